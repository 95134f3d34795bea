using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Messaging;

/// <summary>Gives the <see cref="Messenger"/> its frames, and clears its listeners when the scene goes.</summary>
public sealed class MessengerHelper : Component
{
    public void CleanMessenger() => Messenger.Cleanup();

    protected override void OnUpdate() => Messenger.Update();

    protected override void OnDisable() => CleanMessenger();
}
