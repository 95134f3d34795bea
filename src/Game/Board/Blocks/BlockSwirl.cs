namespace Pelunor.Game.Board.Blocks;

/// <summary>One block's way through a Refresh: across the middle, round and round, and home again.</summary>
internal sealed class BlockSwirl(Node block)
{
    public const float SwingSeconds = 0.5f;
    public const float ChangeTime = 1.5f;
    public const float Seconds = SwingSeconds + CirclingSeconds + ReturnSeconds;

    private const float CirclingSeconds = 1.5f;
    private const float ReturnSeconds = 0.3f;
    private const int NearestSwing = 20;
    private const int FarthestSwing = 200;
    private const float TopSpeed = 17;
    private const float WidestRadius = 222;

    /// <summary>What the speed and the radius each gain in a second: 2 a frame at 60 frames.</summary>
    private const float Growth = 120;

    /// <summary>Radians a second. It is kept, so a second swirl starts at full speed.</summary>
    private float _speed = 1;

    public Tween Play(Vector2 home)
    {
        var swing = new Vector2(Across(home.X), Across(home.Y));
        var (radius, angle, elapsed) = (swing.Length(), MathF.Atan2(swing.Y, swing.X), 0f);
        return block.Sequence()
            .Append(block.MoveTo(swing, SwingSeconds))
            .Append(block.TweenValue(0, CirclingSeconds, CirclingSeconds, Circle).SetEase(Ease.Linear))
            .Append(block.MoveTo(home, ReturnSeconds));

        void Circle(float time)
        {
            var step = time - elapsed;
            elapsed = time;
            angle += _speed * step;
            _speed = Math.Min(TopSpeed, _speed + (Growth * step));
            block.Position = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (radius < WidestRadius)
                radius = Math.Min(WidestRadius, radius + (Growth * step));
        }
    }

    private static int Across(float from) =>
        from < 0 ? Rng.Range(NearestSwing, FarthestSwing) : Rng.Range(-FarthestSwing, -NearestSwing);
}
