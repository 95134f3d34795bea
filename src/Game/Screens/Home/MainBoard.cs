using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Home;

/// <summary>The screen between levels. It stays at the bottom of the menu stack until the game restarts.</summary>
public sealed class MainBoard : SingleUiBehaviour<MainBoard>
{
    public static UIGroup? Group => Ins?.OwnGroup;

    public static void Show() => ModMenu.Ins.Cover<MainBoard>();

    /// <summary>What happens behind the doors on every way home: all above the main screen closes, and an advertisement may show.</summary>
    public static void Return(Action? onArrival = null)
    {
        ModMenu.Ins.BackTo(Group, destroy: true);
        onArrival?.Invoke();
        StatEvent.Ad_Is_Play.Trigger("scenes", "Back");
        StatEvent.Ad_Is_Back_Play.Trigger();
        Utility.ShowInter("");
    }

    protected override Node Build() => new Picture("Art/Boot/Garden");
}
