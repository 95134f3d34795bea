using Pelunor.Desktop.Host;
using Pelunor.Drive.Service;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>The whole game, for tests, the gallery and the robot players. A new one has not been launched yet.</summary>
public sealed class TestGame(HeadlessOptions? options = null, Settings? settings = null, StandInService? service = null)
    : HostedGame(options, settings, service)
{
    private const float BootPatience = 60;

    public int Gold { get => Amount(ItemType.Gold); set => SetAmount(ItemType.Gold, value); }

    public int Level => Client.Ins.Game.CurrentLevel;

    /// <summary>Launches a game and waits for its main screen.</summary>
    /// <param name="prepare">Changes the player's state once the client is ready, before the main screen opens.</param>
    public static TestGame Start(
        HeadlessOptions? options = null, int? level = null, int? gold = null,
        Action<Client>? prepare = null, Settings? settings = null, StandInService? service = null)
    {
        var game = new TestGame(options, settings, service).Launch();
        game.WaitUntil(() => Client.IsInited, "the client", BootPatience);
        var client = Client.Ins;
        for (; client.Game.CurrentLevel < level; client.Game.CurrentLevel++)
            client.Game.Boxes.AdvanceJourneyBox();
        game.Gold = gold ?? game.Gold;
        prepare?.Invoke(client);
        client.Save();
        return game.WaitFor<MainBoard>();
    }

    public int Amount(ItemType item) => Client.Ins.Bag.AcquireItemInfo(item)!.Amount;

    public void SetAmount(ItemType item, int amount)
    {
        if (amount != Amount(item))
            Client.Ins.Bag.AcquireItemInfo(item)!.ChangeAmount(amount - Amount(item), false);
    }

    /// <summary>Begins a new run on the same data folder, as starting the program does. Nothing is saved first.</summary>
    public TestGame Launch()
    {
        StartEngine();
        InstallHost();
        BootScene.Load();
        return this;
    }

    /// <summary>Quits as closing the window does, starts again and waits for the main screen.</summary>
    public TestGame Restart()
    {
        Runtime.Quit();
        return Crash();
    }

    /// <summary>Starts again without quitting, as after a power cut: only what was saved is there.</summary>
    public TestGame Crash() => Launch().WaitUntil(() => Sight.Find<MainBoard>() != null, "the main screen", BootPatience);

    public new TestGame WaitFor<T>()
        where T : Behaviour => (TestGame)base.WaitFor<T>();

    public new TestGame WaitWhile<T>()
        where T : Behaviour => (TestGame)base.WaitWhile<T>();

    public TestGame Settle() => this.WaitUntil(() => MainBoard.IsIdle, "the main screen to take input");

    /// <summary>Waits until the doors have closed and opened again.</summary>
    public TestGame PassDoors() => WaitFor<ChangePageView>().WaitWhile<ChangePageView>();
}
