/*
 * Shows the pots held toward the next level. It reads the module at creation and in Refresh but
 * listens to no event, so its owner must call Refresh after a change.
 */
namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The honey pots held toward the level that is being filled.</summary>
public sealed class PassPotBar : Node
{
    private const float BarWidth = 640;

    private readonly Bar _bar = new(Theme.Amber, BarWidth, 68);
    private readonly Label _level = new("", Theme.Outlined(46));

    public PassPotBar() => AddRange(
        _bar,
        new Picture(Icons.HoneyPot).Sized(124).At(-(BarWidth / 2) - 20, 8),
        new Picture(PassArt.PointReached).Sized(116).At((BarWidth / 2) + 20, 0).With(_level.At(0, 3)));

    public void Refresh()
    {
        var pass = Client.Ins.OrvPass;
        var (level, pots) = pass.GetOrvPassProgressHorizontalInfo();
        // The next level's row sets the goal: 30 pots toward 120 Cups read "30/120" and fill a
        // quarter.
        var row = pass.GetOrvPassConfig(level + 1);
        (_level.Text, _bar.Label.Text, _bar.Value) = ($"{row.Id}", $"{(int)pots}/{row.Cups}", pots / row.Cups);
    }

    protected override void OnCreate() => Refresh();
}
