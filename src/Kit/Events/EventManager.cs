/*
 * Creates shared event handles once and hooks each to the runtime's reset. A reset removes the
 * listeners but keeps the handles, so a stored reference stays usable while its listeners must
 * register again.
 */
using Pelunor.Engine;

namespace Pelunor.Kit.Events;

/// <summary>Application-wide event handles.</summary>
public static class EventManager
{
    public static ClientEvent JigsawItem_OnCellDragBegin { get; } = Create();

    public static ClientEvent JigsawItem_OnCellDraging { get; } = Create();

    public static ClientEvent JigsawItem_OnCellDragEnd { get; } = Create();

    public static ClientEvent JigsawItem_OnCellDragCancel { get; } = Create();

    public static ClientEvent jigsawItem_ShadownRefresh { get; } = Create();

    public static ClientEvent RedPointUpdate { get; } = Create();

    public static ClientEvent MainBoardPageChange { get; } = Create();

    private static ClientEvent Create()
    {
        var handle = new ClientEvent();
        Runtime.OnReset(handle.RemoveAll);
        return handle;
    }
}
