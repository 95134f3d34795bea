using Pelunor.Drive.Service;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>
/// The stand-in game service of a round, which holds, fails and drops requests by the round's seed, and the rule that it
/// checks: every payment that it has handed out is credited once, and nothing else is.
/// </summary>
public sealed class Payments : IDisposable
{
    private static readonly string[] Watched = [StandInService.PayResult, StandInService.CreateOrder, StandInService.GetList];

    private readonly Dictionary<string, int> _asked = Watched.ToDictionary(action => action, _ => 0);
    private readonly int _seed;

    public Payments(int seed)
    {
        _seed = seed;
        Service.Plan = Plan;
    }

    public StandInService Service { get; } = new();

    public void Dispose() => Service.Dispose();

    /// <summary>Lets every held request go, with what has been paid by now.</summary>
    public void Release(Action<string> tell)
    {
        tell($"the service answers {Service.Held} held requests");
        Service.Release();
    }

    /// <summary>
    /// Runs frames until no answer is on its way, so that a restart comes between frames, as the monkey's mishaps do, and
    /// not while an answer is being read: one lost so is lost to any client of the service.
    /// </summary>
    public void Settle(HeadlessGame game)
    {
        do
            game.Frames();
        while (WebRequest.InFlight > Service.Held);
    }

    /// <exception cref="GameFailure">What was credited is not what was handed out, pair by pair.</exception>
    public void Check(HeadlessGame game)
    {
        var handedOut = Pairs(Service.HandedOut);
        var credited = Pairs(game.Lines.Where(line => line.StartsWith(IAPModule.CreditedLine, StringComparison.Ordinal))
            .Select(line => JArray.Parse(line[IAPModule.CreditedLine.Length..])!));
        if (!handedOut.SequenceEqual(credited))
            throw new GameFailure($"The service handed out {Join(handedOut)}, and the game credited {Join(credited)}.");
    }

    private static List<string> Pairs(IEnumerable<JArray> goods) =>
        [.. goods.SelectMany(each => each).Select(pair => pair.ToString()).Order(StringComparer.Ordinal)];

    private static string Join(List<string> pairs) => pairs.Count == 0 ? "nothing" : string.Join(" ", pairs);

    /// <summary>Decided by the round's seed and the count of requests of the action, which come one at a time.</summary>
    private Reply Plan(string action)
    {
        if (!_asked.ContainsKey(action))
            return Reply.Answers;

        int count;
        lock (_asked)
            count = ++_asked[action];
        return new Random((_seed * Watched.Length) + Array.IndexOf(Watched, action) + (count << 16)).Next(10) switch
        {
            0 => Reply.Holds,
            1 => Reply.Fails,
            2 => Reply.Drops,
            _ => Reply.Answers,
        };
    }
}
