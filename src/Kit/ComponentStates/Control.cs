using Pelunor.Engine.Scene;

namespace Pelunor.Kit.ComponentStates;

/// <summary>The demonstration: runs a machine of the states on and under its node, starting in the menu.</summary>
public sealed class Control : Component
{
    public FsmSystem.FSMSystem Fsm { get; } = new();

    public void SetTransition(FsmSystem.Transition transition) => Fsm.PerformTransition(transition);

    protected override void OnStart() => MakeFsm();

    protected override void OnUpdate()
    {
        Fsm.CurrentState?.Reason();
        Fsm.CurrentState?.Act();
    }

    private void MakeFsm()
    {
        foreach (var state in Node.GetInChildren<FsmSystem.FSMState>())
            Fsm.AddState(state);
        if (Node.GetInChildren<MenuState>().FirstOrDefault() is { } menu)
            Fsm.SetCurrentState(menu);
    }
}
