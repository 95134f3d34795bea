namespace Pelunor.Game.Screens.Level;

/// <summary>Shows what the golden blocks have earned.</summary>
public sealed class GoldenRewardDialog : UIBehaviour
{
    public static void Show(Action? action) => ModMenu.Ins.Overlay<GoldenRewardDialog>(action);
}
