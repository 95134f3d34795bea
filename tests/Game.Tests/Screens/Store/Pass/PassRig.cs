using Pelunor.Drive;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store.Pass;

/// <summary>What the tests of the pass's screens look at.</summary>
internal static class PassRig
{
    public static OrvPassModule Season => Client.Ins.OrvPass;

    /// <summary>The gold on a track, up to a level.</summary>
    public static int GoldOn(OrvPassItemType track, int level) => Season.OrvPassConfigs.Take(level)
        .Select(row => row.RewardOn(track))
        .Sum(reward => reward.Type == ItemType.Gold ? reward.Count : 0);

    public static void AssertShown(string key) => Assert.Contains(LocalizedUtil.T(key), Sight.Texts());

    /// <summary>Pays for the offer that is open, and waits until it has gone.</summary>
    public static TestGame PayForPass(this TestGame game) => game.Click("Buy").Click("ConfirmPurchase").WaitWhile<OrvPassOffer>();
}
