/*
 * Builds the pieces that flights borrow through Flight.Generate. EffectPool files idle pieces
 * under the delegate itself, so flights share pieces by passing the same field. A template runs
 * only when no idle piece is left, and a reused piece keeps its old text or icon until the flight
 * sets it again.
 */
namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>The templates of everything that flies, trails or sparkles.</summary>
internal static class EffectPieces
{
    public static readonly Func<Node> Coin = () => new Picture(Icons.Gold).Sized(92);
    public static readonly Func<Node> Heart = () => WithTrail(Icons.Heart, Theme.Coral.Light);
    public static readonly Func<Node> Crystal = () => WithTrail(Icons.Crystal, Colors.Rgb(0xA5E4FF));
    public static readonly Func<Node> HoneyPot = () => new Picture(Icons.HoneyPot).Sized(116);
    /// <summary>
    /// One template serves every item, because Init sets the icon and ribbon on each use.
    /// </summary>
    public static readonly Func<UpdatePropUI> Prop = () => new UpdatePropUI();
    public static readonly Func<Label> AddNumber = () => new Label("", Theme.Amber.Text(96));

    public static readonly Func<Node> GoldBlock = () =>
        new Picture(Icons.GoldBlock).Sized(120).With(new Label("", Theme.Outlined(56)).At(48, -48));

    public static readonly Func<ParticleEmitter> Sparkle = () => new ParticleEmitter(Sparks(Theme.Amber.Light) with
    {
        Burst = 9,
        Speed = (260, 520),
        Drag = 4,
    });

    /// <summary>
    /// SwarmFlight finds the emitter among the children and starts it when the piece launches.
    /// </summary>
    private static Node WithTrail(string icon, SKColor color) => new()
    {
        new ParticleEmitter(Sparks(color) with { Rate = 50, Speed = (10, 70), LeavesTrail = true }).Sized(40),
        new Picture(icon).Sized(108),
    };

    /// <summary>
    /// The longest life, 0.55 seconds, ends within the 0.6 that ShowOff waits before returning a
    /// sparkle.
    /// </summary>
    private static ParticleStyle Sparks(SKColor color) => new(Picture.Load(Icons.Sparkle))
    {
        Life = (0.3f, 0.55f),
        Size = 52,
        StartScale = (0.6f, 1.1f),
        EndScale = 0.3f,
        Tints = [SKColors.White, color, color],
    };
}
