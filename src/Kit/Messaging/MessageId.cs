namespace Pelunor.Kit.Messaging;

/// <summary>The message ids that have names.</summary>
public enum MessageId : uint
{
    None,
    TouchWrong,
    BlockState,
    GameReStart,
    HintOn,
    TouchBlock,
    ReachEndOfLevel,
    ReStartGame,
    InStartCir,
}
