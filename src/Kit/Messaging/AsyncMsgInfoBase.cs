namespace Pelunor.Kit.Messaging;

/// <summary>A queued message: the listeners of the moment at which it was sent, and its arguments.</summary>
internal abstract class AsyncMsgInfoBase
{
    public MessageKey EventType { get; init; }

    public abstract void Execute();
}
