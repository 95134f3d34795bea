namespace Pelunor.Engine.Animation;

/// <summary>Maps the share of the time that has passed to the share of the way that is done.</summary>
public delegate float Easing(float t);

/// <summary>The easings that the game uses. Tweens start with <see cref="OutQuad"/>.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);

    public static float InOutSine(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float OutQuart(float t) => 1 - MathF.Pow(1 - t, 4);

    public static float InOutExpo(float t) =>
        t is <= 0 or >= 1 ? t : t < 0.5f ? MathF.Pow(2, (20 * t) - 11) : 1 - MathF.Pow(2, 9 - (20 * t));

    public static float InBack(float t) => t * t * (((Overshoot + 1) * t) - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    public static float OutElastic(float t) => 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f));

    public static float InCirc(float t) => 1 - MathF.Sqrt(1 - (t * t));

    /// <summary>A ball that falls and bounces three times, each time a quarter as high.</summary>
    public static float OutBounce(float t)
    {
        var time = t * 2.75f;
        var (peak, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1 - height + InQuad(time - peak);
    }
}
