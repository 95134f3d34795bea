using Pelunor.Engine;

namespace Pelunor.Content.Levels;

/// <summary>Finds a board for each goal by trying designs on the greedy player, and takes the silhouettes in turn.</summary>
public sealed class Tuner(IEnumerable<Silhouette> silhouettes, int iconsOwned)
{
    public const int Deals = 200;

    /// <summary>Past the lessons, a board that is only fair with fewer kinds is too cramped to be fun.</summary>
    private const int MinIcons = 7;

    private const int MaxDepth = 8;
    private const int MaxDesigns = 200;
    private const int DesignsPerSilhouette = 5;
    private const int Choices = 4;
    private const double SizeTolerance = 0.14;

    // Two hundred deals are off by a few points, so a board that looks right has to show it again over more.
    private const int ConfirmingDeals = 4 * Deals;
    private const int CertainDeals = 50 * Deals;
    private const double RoughMargin = 0.6;
    private const double FineMargin = 0.25;
    private const double MarginBase = 0.12;

    /// <summary>The silhouette that has waited longest comes first.</summary>
    private readonly List<Silhouette> _waiting = [.. silhouettes];

    private int _lastIcons = MinIcons;

    public Board Find(Goal goal)
    {
        var board = Designs(goal).Take(MaxDesigns).Select(design => Try(design, goal)).FirstOrDefault(found => found != null)
            ?? throw new InvalidOperationException($"No silhouette makes a board for {goal}.");
        var used = _waiting.Single(silhouette => silhouette.Name == board.Name);
        _waiting.Remove(used);
        _waiting.Add(used);
        return board;
    }

    /// <summary>Whether a rate is near the goal's. The margin narrows for goals that are nearly always won.</summary>
    private static bool IsNear(double rate, Goal goal, double margin) =>
        Math.Abs(rate - goal.WinRate) <= margin * Math.Min(1 - goal.WinRate, MarginBase);

    private static Layout? Size(Design design, int blocks) =>
        Enumerable.Range(2, MaxDepth - 1).Select(design.Raise).OfType<Layout>()
            .Where(layout => Math.Abs(layout.BlockCount - blocks) <= blocks * SizeTolerance)
            .MinBy(layout => Math.Abs(layout.BlockCount - blocks));

    private IEnumerable<Design> Designs(Goal goal)
    {
        var suitable = _waiting.SkipLast(Choices).Where(silhouette => silhouette.Cells.Length < goal.Blocks * 0.8).ToList();
        while (suitable.Count > 0)
        {
            var silhouette = suitable[Rng.Range(0, Math.Min(Choices, suitable.Count))];
            suitable.Remove(silhouette);
            for (var i = 0; i < DesignsPerSilhouette; i++)
            {
                var stacks = goal.StackSize > 0 ? BottomStack.Pair(goal.StackSize, spreadsInwards: Rng.Value < 0.5f) : [];
                yield return Design.Draw(silhouette, stacks);
            }
        }
    }

    private Board? Try(Design design, Goal goal)
    {
        if (Size(design, goal.Blocks) is not { } layout)
            return null;

        var player = new GreedyPlayer(layout);
        var most = Math.Min(goal.MaxIcons, iconsOwned);
        if (goal.WinRate == 1)
            return player.NeverLoses(most, CertainDeals) ? new Board(design.Silhouette.Name, layout, most) : null;

        // More kinds are harder: walk from the last board's count towards the goal until the walk turns back.
        var tried = new HashSet<int>();
        for (var icons = Math.Min(_lastIcons, most); icons >= MinIcons && icons <= most && tried.Add(icons);)
        {
            var rate = player.WinRate(icons, Deals);
            if (IsNear(rate, goal, RoughMargin) && IsNear(player.WinRate(icons, ConfirmingDeals), goal, FineMargin))
                return new Board(design.Silhouette.Name, layout, _lastIcons = icons);
            icons += rate > goal.WinRate ? 1 : -1;
        }

        return null;
    }
}
