/*
 * Show activates the node at once but leaves it transparent for a second before fading in; Hide
 * deactivates it, and OnDisable then resets it for the next wait.
 */
using Pelunor.Framework.Components;

namespace Pelunor.Game.Screens.Common;

/// <summary>The wait indicator, which shows only when a wait lasts longer than a second.</summary>
public sealed class WaitTip : Singleton<WaitTip>
{
    private const float PatienceSeconds = 1;
    private const float FadeSeconds = 0.1f;

    public static Node Create() => new Node { new Spinner() }.Stretched().Blocking().Faded(0).Hidden().With(new WaitTip());

    public static void Show()
    {
        if (Ins?.Node is not { } node)
            return;
        node.Active = true;
        node.FadeTo(1, FadeSeconds).SetDelay(PatienceSeconds).SetUnscaled();
    }

    public static void Hide() => Ins?.Node.Active = false;

    protected override void OnDisable()
    {
        // Cancels a fade still in its delay, so a short wait shows nothing.
        Node.KillTweens();
        Node.Alpha = 0;
    }
}
