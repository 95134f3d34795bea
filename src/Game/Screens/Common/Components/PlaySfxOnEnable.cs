namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Plays the clip at a resource path each time its node is shown.</summary>
public sealed class PlaySfxOnEnable(string clip) : Component
{
    protected override void OnEnable() => AudioManager.Ins?.SfxPlayer.Play(clip);
}
