namespace Pelunor.Kit.StateMachines;

/// <summary>A state machine as its registry sees it, whatever its owner.</summary>
public abstract class FsmBase(string? name)
{
    public string Name { get; } = name ?? "";

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    public abstract string? CurrentStateName { get; }

    /// <summary>Seconds of game time spent in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
