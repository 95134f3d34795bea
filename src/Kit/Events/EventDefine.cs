/*
 * Supplies the keys of the event table; the listeners of one key must share one delegate type.
 */
namespace Pelunor.Kit.Events;

/// <summary>The events of the <see cref="EventCenter"/>.</summary>
public enum EventDefine
{
    None,
    ExitBlock,
    PointerUp,
    SendBlockPos,
    BlockPos_1,
    BlockPos_2,
    BlockPos_v3,
    Tutorial_1,
    Tutorial_2,
    RestartGame,
    BlockState,
    TouchWrong,
    HintOn,
    GameReStart,
}
