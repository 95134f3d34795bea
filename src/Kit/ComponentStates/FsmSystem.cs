using Pelunor.Engine.Scene;

namespace Pelunor.Kit.ComponentStates;

/// <summary>The scope of a state machine whose states are components. What it refuses, it logs as an error.</summary>
public sealed partial class FsmSystem : Component
{
    /// <summary>What moves the machine from one state to another.</summary>
    public enum Transition
    {
        NullTransition,
        MenuToPlay,
    }

    /// <summary>The states that a machine can hold.</summary>
    public enum StateID
    {
        NullStateID,
        Menu,
        Play,
        Pause,
        GameOver,
    }
}
