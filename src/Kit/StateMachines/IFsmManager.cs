/*
 * Creates, finds and destroys state machines, which are told apart by owner type and name
 * together. Machines of the same owner type therefore need different names.
 */
namespace Pelunor.Kit.StateMachines;

/// <summary>Keeps state machines by the type of their owner and an optional name.</summary>
public interface IFsmManager
{
    int Count { get; }

    bool HasFsm<T>(string name = "") where T : class;

    bool HasFsm(Type ownerType, string name = "");

    IFsm<T>? GetFsm<T>(string name = "") where T : class;

    /// <summary>
    /// With the owner type known only at run time, the result is the untyped base instead of an
    /// IFsm.
    /// </summary>
    FsmBase? GetFsm(Type ownerType, string name = "");

    FsmBase[] GetAllFsms();

    IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class;

    IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class;

    bool DestroyFsm<T>(string name = "") where T : class;

    bool DestroyFsm(Type ownerType, string name = "");

    bool DestroyFsm<T>(IFsm<T> fsm) where T : class;

    bool DestroyFsm(FsmBase fsm);
}
