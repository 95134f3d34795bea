/*
 * Wraps a value so that values of different types can be kept side by side and reached as objects
 * or, through Value, by their own type.
 */
namespace Pelunor.Kit.StateMachines;

/// <summary>A typed value that a state machine keeps under a name.</summary>
public abstract class Variable
{
    public abstract Type Type { get; }

    public abstract object? GetValue();

    public abstract void SetValue(object? value);

    public abstract void Reset();
}

/// <inheritdoc/>
public class Variable<T>(T? value = default) : Variable
{
    public T? Value { get; set; } = value;

    public override Type Type => typeof(T);

    public override object? GetValue() => Value;

    /// <summary>
    /// Null gives the default, so an int becomes 0. Unboxing does not convert: a boxed int given to
    /// a Variable of long throws InvalidCastException.
    /// </summary>
    public override void SetValue(object? value) => Value = value is null ? default : (T)value;

    public override void Reset() => Value = default;

    public override string ToString() => Value?.ToString() ?? "<Null>";
}
