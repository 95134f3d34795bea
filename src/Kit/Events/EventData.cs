namespace Pelunor.Kit.Events;

/// <summary>A value that reports every assignment, also one that changes nothing.</summary>
public class EventData<T>
{
    private T _value = default!;

    /// <summary>Raised with the old value and the new.</summary>
    public event Action<T, T>? OnValueChange;

    public virtual T Value
    {
        get => _value;
        set
        {
            (var old, _value) = (_value, value);
            OnValueChange?.Invoke(old, value);
        }
    }
}
