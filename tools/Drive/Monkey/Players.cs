using Pelunor.Drive.Scenarios;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Boot;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>The saves that the monkey starts from, each in a language, a zone and a season of its own.</summary>
public static class Players
{
    // English first, so that each seed replays the player that it always has.
    private static readonly string[] Locales =
        [.. ModMenu.Shipped.OrderBy(language => language != LanguageEnum.en).Select(Localization.LocaleOf)];
    private static readonly int[] FrameRates = [10, 15, 20, 30, 60];

    private static readonly (string Name, Action<Client, Random> Prepare)[] Kinds =
    [
        ("late-game", BecomeLate),
        ("new", (_, _) => { }),
        ("mid-game", BecomeMiddling),
    ];

    /// <summary>Any three seeds in a row have one player of each kind.</summary>
    public static (string Name, Action<Client, Random> Prepare) KindOf(int seed) => Kinds[(uint)seed % Kinds.Length];

    public static HeadlessOptions Surroundings(Random random) => new()
    {
        Seed = random.Next(1 << 30),
        Locale = random.Pick(Locales),
        Now = new DateTime(2026, 1, 1).AddMinutes(random.Next(3 * 365 * 24 * 60)),
        Zone = TimeZoneInfo.CreateCustomTimeZone("Monkey", TimeSpan.FromMinutes(30 * random.Next(-22, 27)), null, null),
        FrameSeconds = 1f / random.Pick(FrameRates),
    };

    private static void BecomeMiddling(Client client, Random random)
    {
        for (var level = random.Next(5, 90); client.Game.CurrentLevel < level; client.Game.CurrentLevel++)
            client.Game.Boxes.AdvanceJourneyBox();
        var room = random.Next(1, 7);
        var items = client.RoomModule.GetRoomData(room).Count;
        RoomPlay.InstallPacks(room);
        RoomPlay.MoveIn(client, room, items - random.Next(1, 5), crystals: random.Next(60));
        client.Game.IsAlreadyPraise = random.OneIn(2);
        client.Player.GoldBlockNum = client.Game.Golden.CurGoldenReward.MaxNum - 1;
        client.Bag[ItemType.Gold].SetAmount(random.Next(400));
    }

    private static void BecomeLate(Client client, Random random)
    {
        LateGamePlayer.Become();

        // Without its packs it is a save that has just come from another device.
        if (!random.OneIn(3))
            RoomPlay.InstallPacks(client.RoomModule.MAX_ROOM_COUNT);
    }
}
