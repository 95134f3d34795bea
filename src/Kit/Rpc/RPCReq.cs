using Pelunor.Framework.Json;

namespace Pelunor.Kit.Rpc;

public delegate void OnRPCResp(RPCResp resp);

/// <summary>A call in either direction: a request, or a push when nobody waits for its response.</summary>
public sealed class RPCReq(int id, string action, JObject? param)
{
    public RPCReq(JObject received)
        : this(received["ID"].AsInt(), received["A"].AsString(), received["P"].OptObject())
    {
    }

    public int ID => id;

    /// <summary>"Module.Method".</summary>
    public string Action => action;

    public JObject? Param => param;

    public OnRPCResp? OnResp { get; set; }

    /// <summary>The real time at which it was sent, in seconds.</summary>
    public double StartTime { get; internal set; }

    public bool NeedResp => OnResp != null;

    public void RetSuccess(JToken? ret = null) => Ret(null, ret);

    public void RetError(string error, JToken? ret = null) => Ret(error, ret);

    public void Ret(string? error, JToken? ret) => OnResp?.Invoke(new RPCResp(this, error, ret));

    public override string ToString() => $"{Action} P:{Param}";

    internal JObject ToFrame() => FrameCodec.Frame(NeedResp ? "Req" : "Push", ("ID", ID), ("A", Action), ("P", Param));
}
