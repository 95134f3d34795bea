namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Gives a click its sound.</summary>
public sealed class AutoAudioBtn : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent e) => AudioManager.Play(AudioManager.Btn_Down);
}
