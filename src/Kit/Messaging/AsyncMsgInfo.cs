namespace Pelunor.Kit.Messaging;

/// <inheritdoc/>
internal sealed class AsyncMsgInfo : AsyncMsgInfoBase
{
    private Callback? _cb;

    public void SetParam(Callback cb) => _cb = cb;

    public override void Execute() => _cb?.Invoke();
}

/// <inheritdoc/>
internal sealed class AsyncMsgInfo<T> : AsyncMsgInfoBase
{
    private (Callback<T> Cb, T Param1) _call;

    public void SetParam(Callback<T> cb, T param1) => _call = (cb, param1);

    public override void Execute() => _call.Cb(_call.Param1);
}

/// <inheritdoc/>
internal sealed class AsyncMsgInfo<T, U> : AsyncMsgInfoBase
{
    private (Callback<T, U> Cb, T Param1, U Param2) _call;

    public void SetParam(Callback<T, U> cb, T param1, U param2) => _call = (cb, param1, param2);

    public override void Execute() => _call.Cb(_call.Param1, _call.Param2);
}

/// <inheritdoc/>
internal sealed class AsyncMsgInfo<T, U, V> : AsyncMsgInfoBase
{
    private (Callback<T, U, V> Cb, T Param1, U Param2, V Param3) _call;

    public void SetParam(Callback<T, U, V> cb, T param1, U param2, V param3) => _call = (cb, param1, param2, param3);

    public override void Execute() => _call.Cb(_call.Param1, _call.Param2, _call.Param3);
}
