using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Drive;

/// <summary>Stands between the game and the real host: it records every call, and a test may take an operation over.</summary>
public sealed class SpyHost(IHost real) : IHost
{
    private readonly List<(HostOperation Operation, object[] Arguments)> _calls = [];

    public Dictionary<HostOperation, Func<object[], object?>> Overrides { get; } = [];

    public IHostCallback Game => (IHostCallback)CallsOf(HostOperation.SetCallback)[^1][0];

    /// <summary>The names of the analytics events that it has seen.</summary>
    public List<string> Events => [.. CallsOf(HostOperation.ReportEvent).Select(call => (string)call[1])];

    public List<object[]> CallsOf(HostOperation operation) =>
        [.. _calls.Where(call => call.Operation == operation).Select(call => call.Arguments)];

    /// <summary>Answers the operation's last callback at once with this content.</summary>
    public void Answer(HostOperation operation, string content) => Overrides[operation] = arguments =>
    {
        Game.OnCallback(arguments.OfType<int>().Last(), content);
        return null;
    };

    /// <summary>Keeps an operation's calls waiting. The result lets the latest through.</summary>
    public Action Hold(HostOperation operation)
    {
        Overrides[operation] = _ => null;
        return () =>
        {
            Overrides.Remove(operation);
            Call(operation, CallsOf(operation)[^1]);
        };
    }

    public object? Call(HostOperation operation, params object[] arguments)
    {
        _calls.Add((operation, arguments));
        return Overrides.TryGetValue(operation, out var handle) ? handle(arguments) : real.Call(operation, arguments);
    }
}
