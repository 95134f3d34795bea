namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Fades its screen in from black when it is shown, and when a screen that covered it closes.</summary>
public sealed class UIFadeIn(bool onlyOnResume = false) : UIBehaviour
{
    private const float Seconds = 0.5f;

    public override void OnUIShow(object?[] args)
    {
        if (!onlyOnResume)
            Black.FadeIn(Seconds, null);
    }

    public override void OnUIResume(bool fromCover)
    {
        if (fromCover)
            Black.FadeIn(Seconds, null);
    }
}
