namespace Pelunor.Game.Screens.Common;

/// <summary>The dark backdrop under a dialog.</summary>
public sealed class BlackBg : UIBehaviour
{
    public static readonly SKColor Shade = Theme.Night.WithOpacity(0.68f);

    protected override Node Build() => new Panel(Shade).Stretched().Blocking();
}
