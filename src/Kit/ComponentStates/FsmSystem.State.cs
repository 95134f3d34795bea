/*
 * Keeps, for one state of a component-based machine, the table of transitions that lead out of it,
 * and declares the empty hooks that a concrete state overrides. AddTransition fills the table, as
 * MenuState does when it is created, and GetOutputState reads it. A refused edit is logged and
 * leaves the table as it was.
 */
using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.ComponentStates;

public sealed partial class FsmSystem
{
    /// <summary>A state, with the transitions that lead out of it.</summary>
    public abstract class FSMState(StateID id) : Component
    {
        private readonly Dictionary<Transition, StateID> _targets = [];

        public StateID ID { get; } = id;

        public FSMSystem? FSM { get; set; }

        public void AddTransition(Transition trans, StateID id)
        {
            // TryAdd keeps the first target when a transition is added twice.
            if (trans == Transition.NullTransition)
                Log.Error("FSMState ERROR: NullTransition is not allowed for a real transition");
            else if (id == StateID.NullStateID)
                Log.Error("FSMState ERROR: NullStateID is not allowed for a real ID");
            else if (!_targets.TryAdd(trans, id))
                Log.Error($"FSMState ERROR: State {ID} already has transition {trans}Impossible to assign to another state");
        }

        public void DeleteTransition(Transition trans)
        {
            if (trans == Transition.NullTransition)
                Log.Error("FSMState ERROR: NullTransition is not allowed");
            else if (!_targets.Remove(trans))
                Log.Error($"FSMState ERROR: Transition {trans} passed to {ID} was not on the state's transition list");
        }

        /// <summary>
        /// An unlisted transition gives the enum's zero value, NullStateID, so a caller has to
        /// check for it.
        /// </summary>
        public StateID GetOutputState(Transition trans) => _targets.GetValueOrDefault(trans);

        public virtual void DoBeforeEntering() { }

        public virtual void DoBeforeLeaving() { }

        /// <summary>Decides, each frame, whether to leave.</summary>
        public virtual void Reason() { }

        /// <summary>Does this frame's work.</summary>
        public virtual void Act() { }
    }
}
