/*
 * Carries requests and pushes in both directions over the connection that the other part of the
 * class keeps. Submit sends a call, queues it or fails it, and CheckToSend empties the queue while
 * no request is in flight. A response, a timeout or a lost connection ends a request through
 * InvokeResp, which then lets the queue move on. Calls from the server go through Serve to the
 * Router.
 */
using Pelunor.Engine;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Rpc;

// Requests and pushes, both ways. A request is in the queue, in flight or ended, and ends exactly once.
public sealed partial class WsClient
{
    /// <summary>
    /// Seconds, measured from the moment of sending, so time spent in the queue does not count.
    /// </summary>
    public const float REQ_TIMEOUT = 30;
    public const string ERR_OFFLINE = "与服务器的连接已断开";
    public const string ERR_TIMEOUT = "请求超时";

    private readonly Queue<RPCReq> _queued = [];
    /// <summary>
    /// Keeps the order of sending, so the first entry is the oldest. FailOverdue depends on that.
    /// </summary>
    private readonly OrderedDictionary<int, RPCReq> _inFlight = [];
    private int _lastId;
    private bool _failingOffline;

    /// <summary>The handlers of the server's calls.</summary>
    public RPCRouter Router { get; set; } = new();

    /// <summary>Sends a request once those before it have ended.</summary>
    public void Req(string action, JObject? param, OnRPCResp? cb) => Submit(action, param, cb, jumpsQueue: false);

    /// <summary>
    /// Skips the queue and does not wait for requests in flight, so several can be in flight
    /// together. Without a connection it behaves like Req.
    /// </summary>
    public void ReqNow(string action, JObject? param, OnRPCResp? cb) => Submit(action, param, cb, jumpsQueue: true);

    public void Push(string action, JObject? param = null) => Req(action, param, null);

    public void PushNow(string action, JObject? param = null) => ReqNow(action, param, null);

    /// <summary>
    /// Contains an exception from user code, so that the caller's next steps, such as sending the
    /// next queued request, still run.
    /// </summary>
    private static void Guarded(string complaint, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Error($"{complaint}\n{exception}");
        }
    }

    private void Submit(string action, JObject? param, OnRPCResp? callback, bool jumpsQueue)
    {
        var req = new RPCReq(++_lastId, action, param) { OnResp = callback };
        if (!IsConnected)
        {
            // A retry from the callback of an offline failure waits for the next attempt, or it would recurse without end.
            if (_failingOffline)
                _queued.Enqueue(req);
            else
                FailOffline([req]);
            Connect();
        }
        else if (jumpsQueue)
        {
            Send(req);
        }
        else
        {
            _queued.Enqueue(req);
            CheckToSend();
        }
    }

    private void CheckToSend()
    {
        // A push never enters _inFlight, so the loop runs on past it. With push, request A,
        // request B queued, the push and A go out now, and B waits until A has ended.
        while (IsConnected && _inFlight.Count == 0 && _queued.TryDequeue(out var req))
            Send(req);
    }

    private void Send(RPCReq req)
    {
        req.StartTime = Now;
        // Requests with a callback are tracked before the frame leaves. They are traced when they
        // end, so here just pushes are traced.
        if (req.NeedResp)
            _inFlight[req.ID] = req;
        else
            Trace($"[WS] >> {req}");
        SendFrame(req.ToFrame());
    }

    private void ReceiveResponse(JObject frame)
    {
        var id = frame["ID"].AsInt();
        // A response that comes after its request has timed out finds no entry and is logged, not
        // delivered.
        if (_inFlight.TryGetValue(id, out var req))
            InvokeResp(new RPCResp(req, frame));
        else
            Log.Error($"收到未知请求ID {id} 的回复");
    }

    private void InvokeResp(RPCResp resp)
    {
        // Removed before the callback runs, so a second response cannot end the request again, and
        // a request made in the callback does not find this one still in the way.
        _inFlight.Remove(resp.Req.ID);
        Trace($"[WS] >> {resp}", failed: !resp.Success);
        Guarded("RPC回调发生异常", () => resp.Req.OnResp?.Invoke(resp));
        CheckToSend();
    }

    private void FailOverdue()
    {
        // Stops at the first request that still has time, as later ones were sent later. A request
        // sent at 10 s fails at 40 s. InvokeResp removes it, which moves the loop on.
        while (_inFlight.Count > 0 && _inFlight.GetAt(0).Value is var oldest && Now - oldest.StartTime >= REQ_TIMEOUT)
            InvokeResp(new RPCResp(oldest, ERR_TIMEOUT) { IsNetErr = true });
    }

    private void FailQueued()
    {
        var queued = _queued.ToArray();
        // Emptied before the callbacks run, so that retries they queue stay for the next attempt
        // and are not failed in this round.
        _queued.Clear();
        FailOffline(queued);
    }

    private void FailOffline(RPCReq[] requests)
    {
        _failingOffline = true;
        foreach (var req in requests)
            InvokeResp(new RPCResp(req, ERR_OFFLINE) { IsNetErr = true });
        _failingOffline = false;
    }

    private void Serve(RPCReq req, bool answered)
    {
        // A push keeps a null OnResp, so whatever its handler returns through Ret goes nowhere.
        if (answered)
            req.OnResp = AnswerOnce();
        else
            Trace($"[WS] << {req}");

        if (Router.Get(req.Action) is { } handler)
            Guarded("RPC处理发生异常", () => handler(req));
        else
            req.RetError("RPC请求不支持");
    }

    // The answer goes to the connection that asked: on a later one, its id would belong to another request.
    private OnRPCResp AnswerOnce()
    {
        // Captured now, because the handler may answer long after _connection has changed.
        var asker = _connection;
        return resp =>
        {
            Trace($"[WS] << {resp}", failed: !resp.Success);
            asker?.Send(Codec.Encode(resp.ToFrame()));
            // Cleared after the first answer, so a handler that answers twice sends one frame.
            asker = null;
        };
    }
}
