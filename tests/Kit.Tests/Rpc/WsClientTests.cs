/*
 * Runs WsClient against a TestServer on loopback, over a real network but on a clock the test
 * controls. Frames pass no time, so Until can poll for network events without bringing timeouts
 * nearer, while Skip moves the clock in one step. Most tests call Connect, provoke traffic,
 * compare what the server received through Expect, and compare the client's callbacks through Hear
 * and AssertHeard. Expect takes frames off the server's queue, so its calls must follow the order
 * of sending.
 */
using System.Net;
using System.Net.Sockets;
using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Kit.Rpc;

namespace Pelunor.Kit.Tests.Rpc;

public sealed class WsClientTests : KitTest, IAsyncLifetime
{
    private readonly TestServer _server = new();
    private readonly WsClient _client;
    /// <summary>
    /// Set by Connect, so a test that passes Hear as a callback has to connect first.
    /// </summary>
    private int _mainThread;

    /// <summary>
    /// The base constructor has already made the Game by the time this body runs.
    /// </summary>
    public WsClientTests() => _client = WsClient.Create();

    public async Task InitializeAsync()
    {
        await _server.StartAsync();
        // Read only after the start, because the server listens on port 0 and gets its real port
        // then.
        _client.URL = _server.Url;

        // Frames that wait for the network take no time; only Skip moves the clock.
        Game.FrameSeconds = 0;
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void Queued_calls_go_out_one_request_at_a_time()
    {
        Connect();
        _client.Req("Shop.Buy", new JObject { ["n"] = 2 }, Hear);
        _client.Push("Shop.Seen");
        _client.Req("Shop.List", null, Hear);
        _client.PushNow("Chat.Say");
        // IDs are given out when a call is made, not when it is sent. Request 1 holds back 2 and
        // 3, while PushNow, numbered 4, overtakes them.
        Expect("{'T':'Req','ID':1,'A':'Shop.Buy','P':{'n':2}}", "{'T':'Push','ID':4,'A':'Chat.Say'}");

        // Each of these characters takes three bytes in UTF-8, so the answer is 15,000 bytes long
        // and must be put together whole.
        var longText = new string('蜂', 5000);
        _server.Send($"{{'T':'Resp','ID':1,'P':'{longText}'}}");
        Expect("{'T':'Push','ID':2,'A':'Shop.Seen'}", "{'T':'Req','ID':3,'A':'Shop.List'}");
        _server.Send("{'T':'Resp','ID':3,'E':'closed'}");
        Until(() => Heard.Count == 2);

        AssertHeard($"1 {longText}", "3 closed");
    }

    [Fact]
    public void The_server_calls_handlers_and_each_request_gets_one_answer()
    {
        // A single handler needs a dotted name; a bare one such as Math is accepted with an
        // object, whose methods then become Math.Twice and the like.
        Assert.Throws<ArgumentException>(() => _client.Router.Register("Shop", _ => { }));
        _client.Router.Register("Math", new Calculator());
        _client.Router.Register("Math.Fail", _ => throw new InvalidOperationException());
        Game.ExpectError("RPC处理发生异常");
        Connect();

        _server.Send("{'T':'Req','ID':6,'A':'Math.Fail'}");
        _server.Send("{'T':'Req','ID':7,'A':'Math.Twice','P':{'n':4}}");
        _server.Send("{'T':'Push','ID':8,'A':'No.Such'}");
        _server.Send("{'T':'Req','ID':9,'A':'No.Such'}");

        // The unknown push gets no reply, but the unknown request is answered with an error.
        Expect("{'T':'Resp','ID':7,'P':8}", "{'T':'Resp','ID':9,'E':'RPC请求不支持'}");
    }

    [Fact]
    public void Heartbeats_measure_the_delay_and_silence_closes()
    {
        Connect();
        _client.AutoPing = true;
        Skip(1);
        Expect("{'T':'Ping','P':1000}");
        Skip(0.25f);
        _server.Send("{'T':'Pong','P':1000}");
        _server.Send("{'T':'Ping','P':77}");
        // Frames are handled in order, so this reply also proves that the earlier Pong has been
        // processed. It returned 1000 at clock time 1250, which gives the 250 below.
        Expect("{'T':'Pong','P':77}");
        Assert.Equal(250, _client.Ping);

        // The server last spoke at 1.25 s. After 29 s of silence the connection still stands, and
        // the thirtieth closes it.
        Skip(29);
        Assert.True(_client.IsConnected);
        Game.ExpectError("心跳超时");
        Skip(1);
        Assert.False(_client.IsConnected);
    }

    [Fact]
    public void A_request_times_out_once_and_its_late_answer_is_refused()
    {
        Connect();
        _client.Req("A.Slow", null, Hear);
        _client.Req("A.Next", null, Hear);
        Skip(29);
        AssertHeard();
        Skip(1);
        // The second request leaves only when the first has timed out, and its own 30 seconds do
        // not count the time in the queue: it can still be answered below.
        Expect("{'T':'Req','ID':1,'A':'A.Slow'}", "{'T':'Req','ID':2,'A':'A.Next'}");

        Game.ExpectError("收到未知请求ID 1");
        _server.Send("{'T':'Resp','ID':1,'P':1}");
        _server.Send("{'T':'Resp','ID':2,'P':2}");
        Until(() => Heard.Count >= 2);
        AssertHeard($"1 net {WsClient.ERR_TIMEOUT}", "2 2");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_fails_the_call_in_flight_and_the_queue_waits_for_one_more_attempt(bool serverReturns)
    {
        _client.AutoReconnect = true;
        Connect();
        _client.Req("A.First", null, Hear);
        _client.Req("A.Second", null, Hear);
        Expect("{'T':'Req','ID':1,'A':'A.First'}");

        // Set before the drop, so that the reconnection already meets the chosen behaviour.
        _server.Refuses = !serverReturns;
        _server.Drop();
        Until(() => Heard.Count > 0);
        AssertHeard($"1 net {WsClient.ERR_OFFLINE}");

        Skip(1);
        if (serverReturns)
            Expect("{'T':'Req','ID':2,'A':'A.Second'}");
        else
            Until(() => Heard.Count > 0);
        // If the server came back, request 2 is in flight and quitting fails it. If not, the
        // failed attempt has done so already, and quitting must not report it twice.
        Runtime.Quit();
        AssertHeard($"2 net {WsClient.ERR_OFFLINE}");
    }

    [Fact]
    public void An_offline_request_fails_at_once_and_its_retry_waits_for_the_connection()
    {
        // No Connect comes before this: the failing request itself sets off the connection that
        // its retry waits for.
        _client.Req("A.Try", null, _ => _client.Req("A.Retry", null, resp => Heard.Add($"{resp.Success}")));

        Expect("{'T':'Req','ID':2,'A':'A.Retry'}");
        AssertHeard();
    }

    [Fact]
    public void A_server_that_never_completes_the_handshake_is_given_up_with_what_waited_for_it()
    {
        // The listener never accepts, so the TCP connection opens but the WebSocket handshake gets
        // no answer.
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        _client.URL = $"ws://{mute.LocalEndpoint}";
        _client.OnClosed += () => Heard.Add("closed");
        _client.Req("A.Try", null, _ => _client.Req("A.Retry", null, resp => Heard.Add(resp.Error!)));
        Until(mute.Pending);

        Skip(29);
        Game.Frames(2);
        AssertHeard();
        Skip(1);
        Game.Frames(2);
        // The closing is announced before the waiting retry fails.
        AssertHeard("closed", WsClient.ERR_OFFLINE);
    }

    [Fact]
    public void A_retry_from_a_destroyed_client_fails_without_connecting_again()
    {
        Connect();
        _client.Req("A.Try", null, _ => _client.Req("A.Retry", null, Hear));

        _client.Node.Destroy();
        Game.Frames(2);

        AssertHeard($"2 net {WsClient.ERR_OFFLINE}");
        // Waits half a second of real time, as a wrongly started connection would reach the server
        // outside the game's clock.
        Assert.False(SpinWait.SpinUntil(() => _server.Connections > 1, 500));
    }

    [Fact]
    public void A_frame_beyond_the_limit_ends_the_connection_and_says_why()
    {
        // 16 << 20 is 16,777,216 bytes. The padding is spaces, one byte each and harmless after
        // the JSON, so the first frame fits exactly and the second is one byte too long.
        const int Limit = 16 << 20;
        Connect();
        _client.Req("A.Fits", null, Hear);
        _client.Req("A.Overflows", null, Hear);

        _server.Send("{'T':'Resp','ID':1,'P':1}".PadRight(Limit));
        _server.SendUnheard("{'T':'Resp','ID':2,'P':2}".PadRight(Limit + 1));
        Until(() => Heard.Count == 2);

        AssertHeard("1 1", $"2 net {WsClient.ERR_OFFLINE}");
        Assert.Single(Game.Lines, line => line.Contains("longer than 16 MiB"));
    }

    [Fact]
    public void Reconnection_slows_down_after_thirty_failures()
    {
        var closes = 0;
        _client.OnClosed += () => closes++;
        _client.AutoReconnect = _server.Refuses = true;
        _client.Connect();
        for (var attempt = 1; attempt <= 30; attempt++)
        {
            Until(() => closes == attempt);
            Skip(1);
        }

        _server.Refuses = false;
        // The loop already skipped 1 s after the thirtieth failure, so this makes 29 s without an
        // attempt; the next second completes the new delay of 30.
        Skip(28);
        Assert.False(SpinWait.SpinUntil(() => _server.HasClient, 200));
        Skip(1);
        Until(() => _client.IsConnected);
    }

    [Fact]
    public void Closing_and_connecting_in_one_frame_keeps_the_new_connection_until_the_server_ends_it()
    {
        _client.OnServerKill += Heard.Add;
        Connect();
        _client.Close();
        // No frame runs between Close and this call, so the end of the old connection may be
        // noticed late and must not take the new one down.
        Connect();
        _client.Push("A.Here");
        Expect("{'T':'Push','ID':1,'A':'A.Here'}");

        _server.Send("{'T':'Kill','R':'maintenance'}");
        Until(() => !_client.IsConnected);
        AssertHeard("maintenance");
    }

    /// <summary>
    /// In turn: broken JSON, an array instead of an object, an ID that is not a number, and a
    /// request that names no action.
    /// </summary>
    [Theory]
    [InlineData("{'T':")]
    [InlineData("[]")]
    [InlineData("{'T':'Resp','ID':'one'}")]
    [InlineData("{'T':'Req','ID':1}")]
    public void A_malformed_frame_is_logged_and_the_connection_goes_on(string frame)
    {
        Game.ExpectError("收到数据格式异常");
        Connect();

        _server.Send(frame);
        _server.Send("{'T':'Ping','P':1}");

        Expect("{'T':'Pong','P':1}");
        Assert.Single(Game.Lines, line => line.Contains(frame));
    }

    [Fact]
    public void Encrypted_frames_travel_both_ways_and_the_key_is_never_logged()
    {
        const string Key = "key-0123456789ab", IV = "iv-0123456789abc";
        (_client.EncryptKey, _client.EncryptIV, _client.WriteLog) = (Key, IV, true);
        Game.ExpectError("收到数据格式异常");
        Connect();

        _client.Req("A.B", null, Hear);
        Assert.Equal("""{"T":"Req","ID":1,"A":"A.B"}""", AESUtil.Decrypt(Next(), Key, IV));
        // Sent unencrypted, this must be logged as malformed and leave request 1 open for the
        // encrypted answer that follows.
        _server.Send("{'T':'Resp','ID':1,'P':'forged'}");
        _server.Send(AESUtil.Encrypt("{'T':'Resp','ID':1,'P':'real'}", Key, IV));
        Until(() => Heard.Count > 0);

        AssertHeard("1 real");
        Assert.Contains("[WS] >> A.B P: -> E: R:real", Game.Lines);
        Assert.DoesNotContain(Game.Lines, line => line.Contains(Key) || line.Contains(IV));
    }

    [Theory]
    [InlineData("http://127.0.0.1/", "", "[WS] URL错误:http://127.0.0.1/")]
    [InlineData("ws://127.0.0.1/", "short", "[WS] The key must be 16, 24 or 32 bytes long, and the IV 16.")]
    public void Bad_settings_switch_the_client_off(string url, string key, string error)
    {
        (_client.URL, _client.EncryptKey, _client.EncryptIV) = (url, key, key);
        Game.ExpectError(error);

        _client.Connect();

        // Single also proves that the error is logged once.
        Assert.Equal((false, error), (_client.Node.Active, Game.Lines.Single()));
    }

    private void Hear(RPCResp resp)
    {
        Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
        // Gives "1 net ..." for a network failure, "3 closed" for an error from the server and "2
        // 2" for a result.
        Heard.Add($"{resp.Req.ID} {(resp.IsNetErr ? "net " : "")}{resp.Error ?? resp.Ret?.ToString()}");
    }

    private void Connect()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        _client.Connect();
        Until(() => _client.IsConnected && _server.HasClient);
    }

    private static void Skip(float seconds) => Runtime.Tick(seconds);

    /// <summary>
    /// Runs a frame before each check, so callbacks fire on the test's thread. The limit of 20
    /// seconds is real time, not game time.
    /// </summary>
    private void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Game.Frames();
            return condition();
        },
        TimeSpan.FromSeconds(20)));

    private string Next()
    {
        string? frame = null;
        Until(() => _server.Received.TryDequeue(out frame));
        return frame!;
    }

    /// <summary>
    /// Parsing turns the single quotes of the expected text into the client's own format, but the
    /// order of properties still has to match.
    /// </summary>
    private void Expect(params string[] frames) =>
        Array.ForEach(frames, frame => Assert.Equal(JObject.Parse(frame)!.ToString(), Next()));

    private sealed class Calculator
    {
        [RPCInvoke]
        internal void Twice(RPCReq req)
        {
            req.RetSuccess(req.Param!["n"].AsInt() * 2);
            // The first answer stands: the server must receive 8 for an n of 4 and no second
            // response with this ID.
            req.RetError("a second answer");
        }
    }
}
