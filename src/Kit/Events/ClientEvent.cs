using Pelunor.Engine;

namespace Pelunor.Kit.Events;

/// <summary>An event handle that keeps its own listeners, because the kit has no client to keep them.</summary>
public sealed class ClientEvent
{
    private Action<ClientEvent, object[]>? _listeners;

    public void Register(Action<ClientEvent, object[]> listener) => _listeners += listener;

    public void Remove(Action<ClientEvent, object[]> listener) => _listeners -= listener;

    public void RemoveAll() => _listeners = null;

    /// <summary>A listener's failure is logged and ends the dispatch.</summary>
    public void Trigger(params object[] args) => Log.Guard(() => _listeners?.Invoke(this, args));
}
