using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Kit.StateMachines;

namespace Pelunor.Kit.Persistence;

/// <summary>Owns the registry of state machines and gives it its frames.</summary>
public sealed class ModFsm : Component, IMod
{
    static ModFsm() => Runtime.OnReset(() => FsmManager = null);

    /// <summary>Null until the module has loaded.</summary>
    public static FsmManager? FsmManager { get; private set; }

    public void Load() => FsmManager = new FsmManager();

    public void Save() { }

    protected override void OnUpdate() => FsmManager?.OnUpdate(Clock.Delta, Clock.UnscaledDelta);

    protected override void OnQuit() => FsmManager?.Shutdown();
}
