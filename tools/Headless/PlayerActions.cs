using System.Numerics;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Headless;

/// <summary>Waiting, clicking and typing through real hit-testing. Each action returns the game, so that they chain.</summary>
public static class PlayerActions
{
    /// <summary>How many seconds of game time a player waits for something before calling the game stuck.</summary>
    public const float Patience = 15;

    extension<TGame>(TGame game)
        where TGame : HeadlessGame
    {
        /// <summary>Runs frames for that long.</summary>
        public TGame Run(float seconds)
        {
            game.Frames((int)MathF.Ceiling((seconds / game.FrameSeconds) - 0.001f));
            return game;
        }

        public TGame WaitUntil(Func<bool> condition, string what = "the condition", float seconds = Patience)
        {
            for (var waited = 0f; !condition(); waited += game.FrameSeconds)
            {
                if (waited > seconds)
                    throw new GameFailure($"Waited {seconds} s for {what}. On screen: {string.Join(" | ", Sight.Texts())}");
                game.Frames();
            }

            return game;
        }

        /// <summary>Waits until a node of that name can be reached, and clicks it.</summary>
        public TGame Click(string name) => game.ClickWhenReached(
            () => Sight.Named(name).Reverse().Select(Sight.ClickPoint).FirstOrDefault(point => point != null), $"\"{name}\"");

        public TGame Click(Node node) => game.ClickWhenReached(() => Sight.ClickPoint(node), node.ToString());

        /// <summary>Clicks a point of the world, whatever is there, and runs one frame.</summary>
        public TGame ClickAt(Vector2 point)
        {
            Pointer.Down(Stage.WorldToScreen(point));
            Pointer.Up(Stage.WorldToScreen(point));
            game.Frames();
            return game;
        }

        public TGame Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
        {
            var steps = Math.Max(1, (int)(seconds / game.FrameSeconds));
            Pointer.Down(Stage.WorldToScreen(from));
            for (var step = 1; step <= steps; step++)
            {
                Pointer.Move(Stage.WorldToScreen(Vector2.Lerp(from, to, (float)step / steps)));
                game.Frames();
            }

            Pointer.Up(Stage.WorldToScreen(to));
            game.Frames();
            return game;
        }

        public TGame Wheel(Vector2 point, float notches)
        {
            Pointer.Wheel(Stage.WorldToScreen(point), notches);
            game.Frames();
            return game;
        }

        public TGame Press(Key key)
        {
            Keyboard.Press(key);
            game.Frames();
            return game;
        }

        public TGame Type(string text)
        {
            Keyboard.Type(text);
            game.Frames();
            return game;
        }

        private TGame ClickWhenReached(Func<Vector2?> find, string what)
        {
            Vector2? point = null;
            game.WaitUntil(() => (point = find()) != null, $"{what} to take a click");
            return game.ClickAt(point!.Value);
        }
    }
}
