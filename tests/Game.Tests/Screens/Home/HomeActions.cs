using Pelunor.Drive;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Boot;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Home;

/// <summary>What the tests of the main screen do again and again.</summary>
internal static class HomeActions
{
    /// <summary>The texts that show on the node of that name.</summary>
    public static string[] TextsOn(string name) =>
        [.. Sight.Named(name).First().GetInChildren<Label>().Where(label => label.IsActiveInScene).Select(label => label.Text)];

    public static bool HasRedPoint(string name) =>
        Sight.Named("RedPoint").Any(point => point.IsWithin(Sight.Named(name).First()));

    extension(TestGame game)
    {
        /// <summary>Waits for a screen and takes it off the stack, whatever its own buttons would do.</summary>
        public TestGame Dismiss<T>()
            where T : Behaviour
        {
            game.WaitFor<T>();
            ModMenu.Ins.Back(destroy: true);
            return game.WaitWhile<T>();
        }

        /// <summary>Announces rewards to the main screen, and credits those that the bag holds.</summary>
        public TestGame Reward(params (ItemType Item, int Count)[] rewards)
        {
            foreach (var (item, count) in rewards)
            {
                if (item <= ItemType.Refresh)
                    Client.Ins.Game.Grant(item, count);
                else
                    Client.Ins.Game.AddReward(item, count);
            }

            GameModule.EventGetReward.Trigger();
            return game;
        }
    }
}
