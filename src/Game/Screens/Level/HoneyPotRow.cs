using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Level;

/// <summary>The honey pots that a win of the current level still gives.</summary>
internal sealed class HoneyPotRow : Panel
{
    /// <param name="showsBroken">Whether the pots that earlier losses have cost stand in the row too.</param>
    public HoneyPotRow(bool showsBroken)
        : base(Theme.Well)
    {
        Size = new Vector2(DialogPanel.ContentWidth, 190);
        var whole = Client.Ins.OrvPass.CurCanGetHoneyPotNum();
        var shown = showsBroken ? OrvPassModule.GetHoneyPotNumByFailTimes(0) : whole;
        var row = Add(new Row(spacing: 30));
        for (var i = 0; i < shown; i++)
            row.Add(new Picture(i < whole ? Icons.HoneyPot : LevelArt.BrokenPot).Named(i < whole ? "Pot" : "BrokenPot"))
                .Sized(150);
    }
}
