using System.Collections;
using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Helpers;

/// <summary>Eases a number towards its end, each frame from where the last one left it.</summary>
public static class LerpByTime
{
    private const float Arrived = 0.001f;

    /// <param name="finish">Called in every frame from the arrival until the time is up.</param>
    public static void Lerp(Behaviour? owner, float from, float to, float time, Action? finish) =>
        owner?.StartRoutine(Steps(from, to, time, finish));

    private static IEnumerator Steps(float value, float to, float time, Action? finish)
    {
        for (var elapsed = 0f; elapsed <= time;)
        {
            elapsed += Clock.Delta;
            value = float.Lerp(value, to, elapsed < time ? elapsed / time : 1);
            if (Math.Abs(value - to) < Arrived)
                finish?.Invoke();
            yield return null;
        }
    }
}
