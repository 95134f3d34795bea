namespace Pelunor.Framework.Storage;

/// <summary>A loop whose steps finish by callback.</summary>
public static class AsyncExt
{
    /// <summary>Runs a step for each item, going on whenever a step calls its next action, and then calls back.</summary>
    public static void ForEachAsync<T>(this IEnumerable<T> list, Action<T, Action> block, Action? cb)
    {
        var items = list.GetEnumerator();
        Next();

        void Next()
        {
            if (items.MoveNext())
                block(items.Current, Next);
            else
                cb?.Invoke();
        }
    }
}
