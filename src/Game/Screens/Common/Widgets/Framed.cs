namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A plate that keeps the size of what stands on it.</summary>
public sealed class Framed : Panel
{
    private readonly Node _content;

    public Framed(Plate plate, Node content)
        : base(plate) => Add(_content = content);

    protected override void OnChildrenChanged() => Size = _content.Size;
}
