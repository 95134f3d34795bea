namespace Pelunor.Game.Screens.Common;

/// <summary>A cell to choose. Unlike a disabled button, one that can't be chosen still lets its page be dragged.</summary>
public abstract class Choice(Action onChoose) : Pressable(onChoose)
{
    protected bool CanBeChosen { get; set => Sinks = field = value; }

    public override void OnPointerClick(PointerEvent e)
    {
        if (!CanBeChosen)
            return;
        AudioManager.Play(AudioManager.Btn_Down);
        base.OnPointerClick(e);
    }
}
