/*
 * Keeps the list of running tweens and moves them on with each Update. Play adds a tween; Update
 * adds the clock's step to its Elapsed and seeks it there. Tweens inside a sequence are skipped
 * and then dropped from the list, because their container seeks them.
 */
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>Advances every tween that is playing.</summary>
internal static class Tweens
{
    /// <summary>The frame that makes a tween is often a slow one, or ends a sleep; that must not swallow its beginning.</summary>
    private const float MaxFirstStep = 1f / 30;

    private static readonly List<Tween> Playing = [];

    public static float IdleSeconds
    {
        get
        {
            var idle = float.PositiveInfinity;
            foreach (var tween in Playing)
                idle = Math.Min(idle, tween.IdleSeconds(tween.Elapsed));
            return idle;
        }
    }

    public static T Play<T>(T tween)
        where T : Tween
    {
        Playing.Add(tween);
        return tween;
    }

    public static void KillAll(Behaviour owner)
    {
        foreach (var tween in Playing)
        {
            // Kill acts on the outermost tween, so killing a contained one would end a sequence
            // that may have another owner.
            if (tween.Owner == owner && tween.Container is null)
                tween.Kill();
        }
    }

    public static void Update()
    {
        // The count is taken first, so tweens that callbacks add wait for the next frame.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            if (tween.Container != null)
                continue;
            var step = tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
            tween.Elapsed += tween.Elapsed == 0 ? Math.Min(step, MaxFirstStep) : step;
            try
            {
                tween.Seek(tween.Elapsed);
            }
            catch (Exception exception)
            {
                // Killed, it leaves the list below instead of throwing again each frame, and the
                // others still advance.
                tween.Kill();
                Log.Exception(exception);
            }
        }

        Playing.RemoveAll(static tween => tween.Container != null || !tween.IsPlaying);
    }

    public static void Reset() => Playing.Clear();
}
