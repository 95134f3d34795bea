namespace Pelunor.Framework.Screens;

/// <summary>A screen that takes arguments when it opens: it is one of the <c>IShownWith</c> of their types.</summary>
public interface IShownWith
{
    void TakeArgs(object?[] args);

    /// <summary>An argument as the screen declares it. A null is a value type's default, as in a call by name.</summary>
    internal static T Arg<T>(IShownWith screen, object?[] args, int index, int count)
    {
        if (args.Length != count)
            throw new ArgumentException($"{screen.GetType().Name} opens with {count} arguments, not {args.Length}.");
        return args[index] switch
        {
            T value => value,
            null => default!,
            var other => throw new ArgumentException(
                $"Argument {index + 1} of {screen.GetType().Name} should be {typeof(T).Name}, not {other.GetType().Name}."),
        };
    }
}

/// <summary>A screen that opens with one argument.</summary>
public interface IShownWith<T> : IShownWith
{
    void OnUIShowArgs(T arg);

    void IShownWith.TakeArgs(object?[] args) => OnUIShowArgs(IShownWith.Arg<T>(this, args, 0, 1));
}

/// <summary>A screen that opens with two arguments.</summary>
public interface IShownWith<T1, T2> : IShownWith
{
    void OnUIShowArgs(T1 first, T2 second);

    void IShownWith.TakeArgs(object?[] args) =>
        OnUIShowArgs(IShownWith.Arg<T1>(this, args, 0, 2), IShownWith.Arg<T2>(this, args, 1, 2));
}

/// <summary>A screen that opens with three arguments.</summary>
public interface IShownWith<T1, T2, T3> : IShownWith
{
    void OnUIShowArgs(T1 first, T2 second, T3 third);

    void IShownWith.TakeArgs(object?[] args) => OnUIShowArgs(
        IShownWith.Arg<T1>(this, args, 0, 3), IShownWith.Arg<T2>(this, args, 1, 3), IShownWith.Arg<T3>(this, args, 2, 3));
}
