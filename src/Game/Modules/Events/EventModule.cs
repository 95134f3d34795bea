using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Events;

/// <summary>Holds the listeners of every <see cref="ClientEvent"/>.</summary>
public sealed class EventModule : BaseModule
{
    private readonly Dictionary<int, Action<ClientEvent, object[]>?> _evtMap = [];

    public void Init(JsonLiteDB db, JObject json, Action cb) => cb();

    public void Register(ClientEvent evt, Action<ClientEvent, object[]> listener) =>
        _evtMap[evt.ID] = _evtMap.GetValueOrDefault(evt.ID) + listener;

    public void Remove(ClientEvent evt, Action<ClientEvent, object[]> listener) =>
        _evtMap[evt.ID] = _evtMap.GetValueOrDefault(evt.ID) - listener;

    public void RemoveAll(ClientEvent evt) => _evtMap.Remove(evt.ID);

    public void RemoveAll() => _evtMap.Clear();

    /// <summary>Calls, in order, the listeners present now. One that fails is logged and ends this dispatch.</summary>
    public void Trigger(ClientEvent evt, object[] args)
    {
        if (_evtMap.GetValueOrDefault(evt.ID) is { } listeners)
            Log.Guard((listeners, evt, args), static call => call.listeners(call.evt, call.args));
    }
}
