namespace Pelunor.Drive;

/// <summary>Finds this tool's benchmarks and shots by their interface, so that adding one is adding a file.</summary>
public static class Catalog
{
    /// <summary>One instance of each class that is a <typeparamref name="T"/>, in the order of their names.</summary>
    public static IEnumerable<T> Of<T>() => typeof(Catalog).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    /// <summary>Whether a name passes the --only filter.</summary>
    public static bool Matches(string name, string? only) => name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase);
}
