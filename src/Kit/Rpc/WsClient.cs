/*
 * Keeps one WebSocket connection alive and reconnects it when told to. Connect checks the settings
 * and opens a WsConnection, whose events come back to HandleOpen, Receive and HandleClose on the
 * main thread. OnUpdate drives heartbeats, time limits and reconnects, so it needs an active node.
 * A null _connection means that there is none, and one that has not opened yet is still being
 * attempted. URL and keys must be set before Connect.
 */
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Rpc;

/// <summary>Remote calls in both directions over one WebSocket. This part keeps the connection; the other, the calls.</summary>
public sealed partial class WsClient : Component
{
    public const float PING_INTERVAL = 1;
    public const float PING_TIMEOUT = 30;
    public const float RECON_INTERVAL = 1;
    public const int RECON_TRY = 30;
    public const float RECON_INTERVAL2 = 30;

    private const float ConnectTimeout = 30;

    private WsConnection? _connection;
    /// <summary>
    /// Attempts since the last successful opening, which decide how long HandleClose waits before
    /// the next.
    /// </summary>
    private int _attempts;
    private double _attemptTime;
    /// <summary>
    /// Null when no reconnect is due. Comparing the time with null is false, so OnUpdate then does
    /// not connect.
    /// </summary>
    private double? _reconnectTime;
    private double? _lastPing;
    private double? _lastReceived;
    private bool _ended;

    public event Action? OnConnected;

    public event Action? OnClosed;

    /// <summary>The server ordered a disconnect, for this reason.</summary>
    public event Action<string>? OnServerKill;

    public string URL { get; set; } = "";

    public string EncryptKey { get; set; } = "";

    public string EncryptIV { get; set; } = "";

    public bool AutoReconnect { get; set; }

    public bool AutoPing { get; set; }

    public bool WriteLog { get; set; }

    /// <summary>Milliseconds from the last heartbeat to its answer.</summary>
    public int Ping { get; private set; }

    public bool IsConnected => _connection is { HasOpened: true };

    private static double Now => Clock.UnscaledTime;

    private static long NowMilliseconds => (long)(Now * 1000);

    /// <summary>
    /// Built anew at each use, so a changed key or IV applies from the next frame on.
    /// </summary>
    private FrameCodec Codec => new(EncryptKey, EncryptIV);

    public static WsClient Create() => Stage.Add(new Node("WsClient") { SurvivesSceneLoad = true }).AddComponent(new WsClient());

    public void Connect()
    {
        // An attempt under way counts as a connection too, so repeated calls are harmless.
        if (_connection != null)
            return;
        _reconnectTime = null;
        if (_ended || CheckSettings() is not { } address)
        {
            Node.Active = false;
            // Posted, not called, because Connect can run inside a callback of FailOffline, and a
            // nested run would clear _failingOffline too early.
            Runtime.Post(FailQueued);
            return;
        }

        _attempts++;
        _attemptTime = Now;
        Node.Active = true;
        // Drop runs before HandleClose, so the handler already sees a null _connection and still
        // learns whether the socket had opened.
        _connection = new WsConnection(HandleOpen, Receive, () => HandleClose(Drop()));
        _connection.Open(address);
    }

    public void Close()
    {
        if (_connection is null)
            return;
        var wasOpen = Drop();
        // Drop silences the connection's own close event, so the close is reported from here. By
        // the time it runs, a new connection may exist, which HandleClose allows for.
        Runtime.Post(() => HandleClose(wasOpen));
    }

    protected override void OnUpdate()
    {
        if (IsConnected)
            KeepAlive();
        else if (Now >= _reconnectTime)
            Connect();
        else if (Now - _attemptTime >= ConnectTimeout)
            Close();
    }

    protected override void OnDisable()
    {
        _reconnectTime = null;
        // With a connection, Close leads to HandleClose, which fails the queue. Without one Close
        // returns at once, so the queue is failed from here.
        if (_connection is null)
            Runtime.Post(FailQueued);
        Close();
    }

    // At the end of a run no further frame comes in which the calls could end.
    protected override void OnDestroy()
    {
        // Set first, so that a callback which retries opens no socket that nobody would close.
        _ended = true;
        FailOffline([.. _inFlight.Values]);
        FailQueued();
    }

    private Uri? CheckSettings()
    {
        // Each refusal logs its own reason and ends in null, which makes Connect give up without
        // an attempt.
        if (!URL.StartsWith("ws://", StringComparison.OrdinalIgnoreCase) || !Uri.IsWellFormedUriString(URL, UriKind.Absolute))
            Log.Error($"[WS] URL错误:{URL}");
        else if (!Codec.IsUsable)
            Log.Error("[WS] The key must be 16, 24 or 32 bytes long, and the IV 16.");
        else
            return new Uri(URL);
        return null;
    }

    private void KeepAlive()
    {
        // False until a first frame has arrived on this connection, because _lastReceived is null
        // until then.
        if (Now - _lastReceived >= PING_TIMEOUT)
        {
            Log.Error("[WS] 心跳超时，连接断开");
            Close();
            return;
        }

        if (AutoPing && (_lastPing is null || Now - _lastPing >= PING_INTERVAL))
        {
            _lastPing = Now;
            // Carries this side's own clock, which the peer sends back in its Pong, so the two
            // clocks need not agree.
            SendFrame(FrameCodec.Frame("Ping", ("P", NowMilliseconds)));
        }

        FailOverdue();
    }

    /// <summary>Lets go of the socket, and tells whether it had opened.</summary>
    private bool Drop()
    {
        // Read before the field is cleared, since IsConnected looks at _connection.
        var wasOpen = IsConnected;
        _connection?.Close();
        _connection = null;
        return wasOpen;
    }

    private void HandleOpen()
    {
        Trace("[WS] 已连接到服务器");
        _attempts = 0;
        // Calls already waiting go out before those that OnConnected listeners make.
        CheckToSend();
        OnConnected?.Invoke();
    }

    private void HandleClose(bool wasOpen)
    {
        Trace(_lastReceived is null ? "[WS] 连接失败" : "[WS] 连接已断开");
        // Cleared so that the next connection does not time out on the silence of this one.
        _lastPing = _lastReceived = null;
        // No later connection can answer these, so they end now. The list is a copy because
        // InvokeResp removes entries from _inFlight.
        FailOffline([.. _inFlight.Values]);
        Log.Guard(OnClosed);
        // Checked after OnClosed, whose listeners may have connected again. Failed attempts 1 to
        // 29 are followed by a wait of 1 s, and from the 30th on by 30 s.
        if (_connection is null && IsActiveInScene && AutoReconnect)
            _reconnectTime = Now + (_attempts < RECON_TRY ? RECON_INTERVAL : RECON_INTERVAL2);

        // What is queued outlives a dropped connection, but only until the next attempt fails, so that every call ends.
        if (!wasOpen || (_connection is null && _reconnectTime is null))
            FailQueued();
    }

    private void Receive(string text)
    {
        // Set before decoding, so even a frame that cannot be read counts as a sign of life.
        _lastReceived = Now;
        try
        {
            Dispatch(Codec.Decode(text));
        }
        catch (Exception exception)
        {
            Log.Error($"[WS] 收到数据格式异常：{text}\n{exception}");
        }
    }

    private void Dispatch(JObject frame)
    {
        switch (frame["T"].GetString())
        {
            case "Ping":
                SendFrame(FrameCodec.Frame("Pong", ("P", frame["P"])));
                break;
            case "Pong":
                // A heartbeat sent at 5000 ms whose answer arrives at 5042 ms gives 42.
                Ping = (int)(NowMilliseconds - frame["P"].AsLong());
                break;
            case ("Req" or "Push") and var kind:
                Serve(new RPCReq(frame), answered: kind == "Req");
                break;
            case "Resp":
                ReceiveResponse(frame);
                break;
            case "Kill":
                var reason = frame["R"].OptString();
                Trace($"服务器要求断开连接：{reason}");
                // Raised before Close, whose HandleClose reads AutoReconnect later, so a listener
                // can still switch reconnecting off.
                Log.Guard(() => OnServerKill?.Invoke(reason));
                Close();
                break;
        }
    }

    /// <summary>
    /// Without a connection the frame is dropped silently.
    /// </summary>
    private void SendFrame(JObject frame) => _connection?.Send(Codec.Encode(frame));

    private void Trace(string line, bool failed = false)
    {
        if (WriteLog && failed)
            Log.Error(line);
        else if (WriteLog)
            Log.Info(line);
    }
}
