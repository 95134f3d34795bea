/*
 * Creates, finds, updates and destroys state machines, which it keeps by owner type and name.
 * CreateFsm builds a machine and registers it, but its creator still has to start it. OnUpdate
 * passes the time on to the machines, and destruction by type, name or reference ends in one
 * DestroyFsm method that removes the machine and shuts it down.
 */
using Pelunor.Kit.Modules;
using Pelunor.Kit.Utilities;

namespace Pelunor.Kit.StateMachines;

/// <summary>The registry of state machines. It updates the newest first.</summary>
public sealed class FsmManager : MossfinModule, IFsmManager
{
    /// <summary>
    /// Keeps the order of creation, which OnUpdate walks backwards.
    /// </summary>
    private readonly OrderedDictionary<string, FsmBase> _machines = [];
    /// <summary>
    /// Scratch list for OnUpdate, kept as a field so that its storage is reused between updates.
    /// </summary>
    private readonly List<FsmBase> _updating = [];

    public override int Priority => 60;

    public int Count => _machines.Count;

    public bool HasFsm<T>(string name = "") where T : class => HasFsm(typeof(T), name);

    public bool HasFsm(Type ownerType, string name = "") => GetFsm(ownerType, name) != null;

    /// <summary>
    /// The cast holds because CreateFsm stores an Fsm&lt;T&gt; under the key made from the same T.
    /// </summary>
    public IFsm<T>? GetFsm<T>(string name = "") where T : class => (IFsm<T>?)GetFsm(typeof(T), name);

    public FsmBase? GetFsm(Type ownerType, string name = "") => _machines.GetValueOrDefault(Key(ownerType, name));

    public FsmBase[] GetAllFsms() => [.. _machines.Values];

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm("", owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states)
        where T : class
    {
        var key = Key(typeof(T), name);
        // Checked before the machine is built, so that a refused name does not run OnInit on the
        // states.
        if (_machines.ContainsKey(key))
            throw new MossfinException($"Already exist FSM '{key}'.");
        var fsm = new Fsm<T>(name, owner, states);
        // Added after construction, so states cannot find their machine in the registry during
        // OnInit, and a constructor that throws leaves nothing behind.
        _machines.Add(key, fsm);
        return fsm;
    }

    public bool DestroyFsm<T>(string name = "") where T : class => DestroyFsm(typeof(T), name);

    public bool DestroyFsm(Type ownerType, string name = "")
    {
        // Removed first, so that a state which destroys its machine as it leaves does not shut it down without end.
        if (!_machines.Remove(Key(ownerType, name), out var fsm))
            return false;
        fsm.Shutdown();
        return true;
    }

    /// <summary>
    /// Goes by owner type and name, not by reference, and returns false when nothing is registered
    /// under them.
    /// </summary>
    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class => DestroyFsm<T>(MossfinException.Require(fsm, "FSM").Name);

    public bool DestroyFsm(FsmBase fsm) => DestroyFsm(MossfinException.Require(fsm, "FSM").OwnerType, fsm.Name);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A copy, because states may create and destroy machines. One that was destroyed has no state left to update.
        _updating.Clear();
        _updating.AddRange(_machines.Values);
        // Machines created in the order A, B, C are updated C, B, A. One created during the pass
        // waits for the next.
        for (var i = _updating.Count - 1; i >= 0; i--)
            _updating[i].Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        // Walks a copy, since DestroyFsm changes the registry. A machine that another one
        // destroyed in the meantime is no longer found and is skipped.
        foreach (var fsm in GetAllFsms())
            DestroyFsm(fsm);
    }

    /// <summary>
    /// The owner type is part of the key, so machines of different owners may share a name.
    /// </summary>
    private static string Key(Type ownerType, string name) =>
        Utility.Text.GetFullName(MossfinException.Require(ownerType, "Owner type"), name);
}
