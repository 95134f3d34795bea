using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Modules;

/// <summary>Notes what the game asks of the real host, and keeps back the operations that a test answers itself.</summary>
public sealed class SpyHost : IHost
{
    private IHost? _host;

    public List<(HostOperation Operation, object[] Arguments)> Calls { get; } = [];

    public HashSet<HostOperation> Held { get; } = [];

    public IHost Around(IHost host)
    {
        _host = host;
        return this;
    }

    public List<object[]> CallsOf(HostOperation operation) =>
        [.. Calls.Where(call => call.Operation == operation).Select(call => call.Arguments)];

    /// <summary>Answers the last callback of the last such call.</summary>
    public void Answer(HostOperation operation, string answer) =>
        ((IHostCallback)CallsOf(HostOperation.SetCallback)[^1][0])
            .OnCallback(CallsOf(operation)[^1].OfType<int>().Last(), answer);

    public object? Call(HostOperation operation, params object[] arguments)
    {
        Calls.Add((operation, arguments));
        return Held.Contains(operation) ? null : _host?.Call(operation, arguments);
    }
}
