/*
 * Adds shorthands to TestGame for level tests, above all a burst of clicks that exposes buttons
 * whose action could run twice.
 */
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Level;

internal static class LevelTestActions
{
    extension(TestGame game)
    {
        public int Lives => Client.Ins.Player.GetStamina();

        /// <summary>Clicks a button twice within one frame, and once more in the next.</summary>
        public TestGame Hammer(string name)
        {
            // Waits until the button can be clicked, then lets a dialog finish popping in, since
            // earlier clicks would be ignored.
            game.WaitUntil(() => Sight.Named(name).Any(node => Sight.ClickPoint(node) != null), name).Run(0.6f);
            // Several nodes may share the name; the last clickable one is taken.
            var point = Sight.Named(name).Select(Sight.ClickPoint).Last(found => found != null)!.Value;
            Pointer.Down(Stage.WorldToScreen(point));
            Pointer.Up(Stage.WorldToScreen(point));
            return game.ClickAt(point).ClickAt(point);
        }
    }
}
