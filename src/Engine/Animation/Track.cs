namespace Pelunor.Engine.Animation;

/// <summary>The keyframes of one value, in order of time.</summary>
public sealed class Track(Action<float> apply, params (float Time, float Value)[] keys)
{
    /// <summary>How the value moves from each key to the next.</summary>
    public Easing Easing { get; init; } = Ease.InOutSine;

    internal float Length => keys[^1].Time;

    internal void Pose(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
        {
            apply(keys[next == 0 ? 0 : ^1].Value);
            return;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        apply(float.Lerp(from.Value, to.Value, Easing((time - from.Time) / (to.Time - from.Time))));
    }
}
