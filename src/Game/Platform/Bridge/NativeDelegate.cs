using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Bridge;

/// <summary>Holds the callbacks and listeners that wait for the host. Answers arrive a frame later, events at once.</summary>
public sealed class NativeDelegate : IHostCallback
{
    public const int NoCallback = -1;

    private readonly Dictionary<string, Action<JObject?>?> _listeners = [];
    private readonly Dictionary<int, Action<JObject?>> _callbacks = [];
    private readonly Dictionary<int, int> _startOfFinish = [];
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

    /// <summary>
    /// The ids of a showing's start and finish. A start that has not come by the finish never comes, as a banner that
    /// never shows or a card refused while another is open, so the finish lets it go.
    /// </summary>
    public (int Start, int Finish) WrapShowing(Action<JObject?>? start, Action<JObject?>? finish)
    {
        var startId = WrapCallback(start);
        if (startId == NoCallback)
            return (startId, WrapCallback(finish));

        var finishId = WrapCallback(finish ?? (_ => { }));
        _startOfFinish[finishId] = startId;
        return (startId, finishId);
    }

    /// <summary>The callbacks that the host has yet to answer.</summary>
    public int Waiting => _callbacks.Count;

    public void RegisterEvent(string evt, Action<JObject?> listener) =>
        _listeners[evt] = _listeners.GetValueOrDefault(evt) + listener;

    public void RemoveEvent(string evt, Action<JObject?> listener) =>
        _listeners[evt] = _listeners.GetValueOrDefault(evt) - listener;

    public void OnCallback(int id, string content)
    {
        if (_startOfFinish.Remove(id, out var start))
            _callbacks.Remove(start);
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
