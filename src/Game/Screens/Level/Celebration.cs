namespace Pelunor.Game.Screens.Level;

/// <summary>The backdrop, particles and small motions that the win and reward screens share.</summary>
internal static class Celebration
{
    private static readonly SKColor[] PartyColors =
        [Theme.Amber.Light, Theme.Coral.Light, Theme.Green.Light, Theme.Teal.Light, Theme.Plum.Light, Theme.Cream];

    /// <summary>A wash of colour over the whole screen that takes every click.</summary>
    public static Panel Backdrop(Tone tone, float opacity) => new Panel(new Plate(
        Colors.Lerp(tone.Main, tone.Dark, 0.2f).WithOpacity(opacity),
        Colors.Lerp(tone.Dark, Theme.Night, 0.3f).WithOpacity(opacity))).Stretched().Blocking();

    /// <summary>One shower of confetti each time it is played.</summary>
    public static ParticleEmitter Confetti(int pieces) => new(new ParticleStyle(
        Picture.Load(LevelArt.ConfettiStrip), Picture.Load(LevelArt.ConfettiCurl), Picture.Load(LevelArt.ConfettiStar))
    {
        Burst = pieces,
        Life = (1.6f, 2.6f),
        StartScale = (0.7f, 1.3f),
        Speed = (600, 2300),
        Direction = (20, 160),
        Gravity = new Vector2(0, -1100),
        Drag = 2.2f,
        Spin = (-400, 400),
        Tints = PartyColors,
    });

    public static ParticleEmitter Sparkles() => new(new ParticleStyle(Picture.Load(Icons.Sparkle))
    {
        Burst = 10,
        Life = (0.4f, 0.8f),
        Size = 56,
        StartScale = (0.5f, 1.1f),
        EndScale = 0.3f,
        Speed = (120, 320),
        Drag = 2,
        Tints = [Theme.Cream, Theme.Amber.Light],
    });

    extension(Node node)
    {
        /// <summary>Switches the node on and grows it from nothing.</summary>
        public Tween Grow(float seconds, float to = 1)
        {
            (node.Active, node.Scale) = (true, Vector2.Zero);
            return node.ScaleTo(to, seconds);
        }

        /// <summary>The dip with which a button answers a click.</summary>
        public Tween Dip()
        {
            node.KillTweens();
            return node.ScaleTo(0.95f, 0.1f).Then().ScaleTo(1, 0.1f);
        }

        /// <summary>Rocks the node from side to side, ever less, and leaves it upright.</summary>
        public Tween Rattle(float seconds) => node
            .TweenValue(0, 1, seconds, t => node.Rotation = MathF.Sin(t * 3 * MathF.Tau) * 12 * (1 - t))
            .SetEase(Ease.Linear);
    }
}
