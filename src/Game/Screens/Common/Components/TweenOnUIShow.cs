namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Plays a clip of its node's animators from the beginning each time its screen is shown.</summary>
public sealed class TweenOnUIShow(string clip) : UIBehaviour
{
    public override void OnUIShow(object?[] args)
    {
        foreach (var animator in Node.GetAll<Animator>())
            animator.Play(clip);
    }
}
