namespace Pelunor.Game.Board.Blocks;

/// <summary>The layer of sparks and splinters above the blocks. Places are given in the world.</summary>
internal sealed class BlockEffects : Node
{
    private const float LifeSeconds = 2;
    private const float RingSeconds = 0.35f;

    private static readonly SKColor[] Confetti =
        [Theme.Amber.Light, Theme.Amber.Light, Theme.Coral.Light, Theme.Green.Light, SKColors.White];

    /// <summary>Where a cleared block was.</summary>
    public void Burst(Vector2 place)
    {
        var ring = Add(new Picture("Art/Board/Ring").Scaled(0.3f));
        ring.WorldPosition = place;
        ring.ScaleTo(1, RingSeconds).SetEase(Ease.OutCubic);
        ring.FadeTo(0, RingSeconds).SetEase(Ease.InQuad).OnComplete(ring.Destroy);
        Emit(place, new ParticleStyle(Picture.Load("Art/Board/Star"), Picture.Load(Icons.Sparkle))
        {
            Burst = 12,
            Life = (0.45f, 0.8f),
            Size = 52,
            StartScale = (0.55f, 1),
            EndScale = 0.35f,
            Speed = (300, 720),
            Drag = 4,
            Gravity = new Vector2(0, -500),
            Spin = (-260, 260),
            Tints = Confetti,
        });
    }

    /// <summary>Chips fly off a gold block as it cracks, and all of its gold when it breaks.</summary>
    public void Splinter(Vector2 place, bool isBroken) => Emit(place, new ParticleStyle(Picture.Load("Art/Board/Shard"))
    {
        Burst = isBroken ? 14 : 4,
        Life = (0.5f, 0.9f),
        Size = isBroken ? 44 : 28,
        StartScale = (0.6f, 1),
        Speed = (200, 520),
        Direction = (20, 160),
        Gravity = new Vector2(0, -1900),
        Spin = (-400, 400),
    });

    private void Emit(Vector2 place, ParticleStyle style)
    {
        var emitter = Add(new ParticleEmitter(style).Sized(BoardLayout.BlockSize / 2));
        emitter.WorldPosition = place;
        emitter.Play();
        emitter.Delay(LifeSeconds, emitter.Destroy);
    }
}
