/*
 * Switches the backdrop between two states, both set through Apply, so that covering and resuming
 * touch the same nodes.
 */
namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Quietens a backdrop's ornaments while the main screen is covered.</summary>
public sealed class MainBGManager(Visual flower, Visual word, params Node[] hide) : Component
{
    private const float CoveredOpacity = 0.58f;

    public void onMainBoardCover() => Apply(covered: true);

    public void onMainBoardResume() => Apply(covered: false);

    private void Apply(bool covered)
    {
        flower.Tint = word.Tint = SKColors.White.WithOpacity(covered ? CoveredOpacity : 1);
        // Resuming activates every one of these nodes, even one that was inactive before the
        // cover.
        Array.ForEach(hide, node => node.Active = !covered);
    }
}
