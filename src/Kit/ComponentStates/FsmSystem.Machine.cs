/*
 * Keeps a list of states and tracks the current one, both as an object and as an ID. Control fills
 * the list through AddState, picks the start with SetCurrentState and then runs CurrentState on
 * each update. PerformTransition asks the current state for a target ID, and MoveTo makes the
 * switch. Bad input is logged, not thrown.
 */
using Pelunor.Engine;

namespace Pelunor.Kit.ComponentStates;

public sealed partial class FsmSystem
{
    /// <summary>The machine. Only a transition runs the callbacks of entering and leaving.</summary>
    public sealed class FSMSystem
    {
        private readonly List<FSMState> _states = [];

        public StateID CurrentStateID { get; private set; }

        public FSMState? CurrentState { get; private set; }

        /// <summary>The first state becomes the current one.</summary>
        public void AddState(FSMState? state)
        {
            if (state is null)
            {
                Log.Error("FSM ERROR: Null reference is not allowed");
            }
            else if (Find(state.ID) != null)
            {
                Log.Error($"FSM ERROR: Impossible to add state {state.ID} because state has already been added");
            }
            else
            {
                // Gives the machine a current state from the first addition on; Control may
                // replace it with the menu afterwards.
                if (_states.Count == 0)
                    SetCurrentState(state);
                _states.Add(state);
                state.FSM = this;
            }
        }

        public void DeleteState(StateID id)
        {
            if (id == StateID.NullStateID)
                Log.Error("FSM ERROR: NullStateID is not allowed for a real state");
            else if (_states.RemoveAll(state => state.ID == id) == 0)
                Log.Error($"FSM ERROR: Impossible to delete state {id}. It was not on the list of states");
        }

        /// <summary>
        /// Changes the object and the ID together and runs no callbacks, so it suits the choice of
        /// a start, not a move between states.
        /// </summary>
        public void SetCurrentState(FSMState state) => (CurrentState, CurrentStateID) = (state, state.ID);

        public void PerformTransition(Transition trans)
        {
            // No current state, no target and a target of NullStateID all end in the last error.
            if (trans == Transition.NullTransition)
                Log.Error("FSM ERROR: NullTransition is not allowed for a real transition");
            else if (CurrentState?.GetOutputState(trans) is { } target and not StateID.NullStateID)
                MoveTo(target);
            else
                Log.Error($"FSM ERROR: State {CurrentStateID} does not have a target state  for transition {trans}");
        }

        private FSMState? Find(StateID id) => _states.Find(state => state.ID == id);

        private void MoveTo(StateID id)
        {
            CurrentStateID = id;
            if (Find(id) is not { } next)
                return;
            // The old state is still CurrentState while it leaves, and the new one already is when
            // it enters. CurrentStateID names the new state in both callbacks.
            CurrentState?.DoBeforeLeaving();
            CurrentState = next;
            next.DoBeforeEntering();
        }
    }
}
