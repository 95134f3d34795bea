namespace Pelunor.Engine.Scene;

/// <summary>What a routine yields in order to pause.</summary>
public sealed class Wait
{
    private Wait() { }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Real time, whatever the clock's scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Until the condition holds; it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
