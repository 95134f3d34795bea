using Pelunor.Framework.Json;

namespace Pelunor.Kit.Rpc;

/// <summary>How a request ended.</summary>
public sealed class RPCResp(RPCReq req, string? error, JToken? ret = null, JObject? extra = null)
{
    public RPCResp(RPCReq req, JObject received)
        : this(req, received["E"].IsValid ? received["E"].ToString() : null, received["P"], received["EX"].GetObject())
    {
    }

    public RPCReq Req => req;

    public string? Error => error;

    public JToken? Ret => ret;

    public JObject? Extra => extra;

    /// <summary>Whether the failure arose on this side: no connection, or no answer in time.</summary>
    public bool IsNetErr { get; init; }

    public bool Success => Error is null;

    public override string ToString() => $"{Req} -> E:{Error} R:{(Ret is { IsNone: false } ? Ret : null)}";

    internal JObject ToFrame() => FrameCodec.Frame("Resp", ("ID", Req.ID), ("E", Error), ("P", Ret), ("EX", Extra));
}
