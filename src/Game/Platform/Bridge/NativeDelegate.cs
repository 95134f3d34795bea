using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Bridge;

/// <summary>Holds the callbacks and listeners that wait for the host. Answers arrive a frame later, events at once.</summary>
public sealed class NativeDelegate : IHostCallback
{
    public const int NoCallback = -1;

    private readonly Dictionary<string, Action<JObject?>?> _listeners = [];
    private readonly Dictionary<int, Action<JObject?>> _callbacks = [];
    private int _lastId;
    private bool _closed;

    /// <summary>The id under which the host is to answer a callback.</summary>
    public int WrapCallback(Action<JObject?>? callback)
    {
        if (callback == null)
            return NoCallback;

        _callbacks[++_lastId] = callback;
        return _lastId;
    }

    public void RegisterEvent(string evt, Action<JObject?> listener) =>
        _listeners[evt] = _listeners.GetValueOrDefault(evt) + listener;

    public void RemoveEvent(string evt, Action<JObject?> listener) =>
        _listeners[evt] = _listeners.GetValueOrDefault(evt) - listener;

    public void OnCallback(int id, string content)
    {
        if (!_callbacks.Remove(id, out var callback))
            return;

        Runtime.Post(() =>
        {
            if (!_closed)
                callback(JObject.OptParse(content, null));
        });
    }

    public void OnEvent(string evt, string content)
    {
        if (!_closed)
            _listeners.GetValueOrDefault(evt)?.Invoke(JObject.OptParse(content, null));
    }

    /// <summary>Drops whatever is still to come: it was meant for a client that is gone.</summary>
    public void Close() => _closed = true;
}
