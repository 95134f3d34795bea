namespace Pelunor.Game.Screens.Common;

/// <summary>A see-through backdrop that keeps clicks from the screens below.</summary>
public sealed class AlphaBg : UIBehaviour
{
    protected override Node Build() => new Panel(Theme.Night.WithOpacity(0.4f)).Stretched().Blocking();
}
