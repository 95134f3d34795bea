using Pelunor.Drive.Service;
using Pelunor.Game;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Brings a game to a point of the season pass, and takes the steps that a player takes there.</summary>
public static class PassPlay
{
    /// <summary>A game in a running season whose track has reached a level, with nothing claimed yet.</summary>
    public static TestGame InSeason(
        int passLevel, HeadlessOptions? options = null, Action<OrvPassModule>? prepare = null, StandInService? service = null) =>
        TestGame.Start(options, OrvPassModule.UNLOCKLEVEL, service: service, prepare: client =>
        {
            StartSeason(client);
            var pass = client.OrvPass;
            pass.AddHoneyPot(pass.GetHoneyPotCountFromLevel(passLevel));
            pass.LastHoneyPotCountVertical = pass.LastHoneyPotCountHorizontal = pass.TotalHoneyPotCount;
            prepare?.Invoke(pass);
        }).Settle();

    public static void StartSeason(Client client)
    {
        client.OrvPass.ResetPass();
        (client.OrvPass.IsOrvPassUnlocked, client.OrvPass.CurOrvPassState) = (true, OrvPassState.Started);
    }

    extension(TestGame game)
    {
        public TestGame OpenPass() => game.Click("Pass").WaitFor<OrvPassDialog>();

        /// <summary>Lets the season's time run out.</summary>
        public TestGame EndSeason()
        {
            game.Pass(TimeSpan.FromSeconds(Client.Ins.OrvPass.EndLeftTime()));
            return game.WaitUntil(() => Client.Ins.OrvPass.CurOrvPassState != OrvPassState.Started, "the season's end");
        }
    }
}
