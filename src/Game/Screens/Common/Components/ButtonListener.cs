namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Fades a node away while it is held, so that the player can look at what lies beneath.</summary>
public sealed class ButtonListener : Component, IPressHandler
{
    private const float FadeOutSeconds = 0.7f;
    private const float FadeInSeconds = 0.3f;

    private Tween? _fade;

    public void OnPointerDown(PointerEvent e) => Fade(0, FadeOutSeconds);

    public void OnPointerUp(PointerEvent e) => Fade(1, FadeInSeconds);

    private void Fade(float alpha, float seconds)
    {
        _fade?.Kill();
        _fade = Node.FadeTo(alpha, seconds);
    }
}
