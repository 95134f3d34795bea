/*
 * Covers the screen with a dark panel and fades it away, running the caller's callbacks on the
 * way. Both public fades start in Begin and end in Clear, and without an instance neither runs a
 * callback.
 */
using Pelunor.Framework.Components;

namespace Pelunor.Game.Screens.Common;

/// <summary>Fades the whole screen from or through darkness.</summary>
public sealed class Black : Singleton<Black>
{
    public static Node Create() => new Panel(Theme.Night).Stretched().Hidden().With(new Black());

    public static void FadeIn(float duration, Action? onFadeIn) => Ins?.Clear(Ins.Begin(alpha: 1), duration, onFadeIn);

    /// <summary>
    /// A duration of 1 darkens for 0.5 s, runs onFadeOut while all is dark, then clears for 0.5 s.
    /// </summary>
    public static void FadeOutIn(float duration, Action? onFadeOut, Action? onFadeIn) =>
        Ins?.Clear(Ins.Begin(alpha: 0).Append(Ins.Node.FadeTo(1, duration / 2).OnComplete(onFadeOut)), duration / 2, onFadeIn);

    private Sequence Begin(float alpha)
    {
        // Stops an earlier fade from pulling at the same alpha.
        KillTweens();
        (Node.Active, Node.Alpha) = (true, alpha);
        return Sequence();
    }

    private void Clear(Sequence fade, float seconds, Action? onDone) =>
        fade.Append(Node.FadeTo(0, seconds)).OnComplete(() => Node.Active = false).OnComplete(onDone);
}
