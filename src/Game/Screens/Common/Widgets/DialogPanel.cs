namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>The wooden frame of a dialog. What is added is stacked from top to bottom, and the frame grows to hold it.</summary>
public sealed class DialogPanel : Node
{
    /// <summary>How wide a dialog's content may be.</summary>
    public const float ContentWidth = 720;

    private const float FrameWidth = 32;
    private const float Foot = 84;
    private const float HeadWithTitle = 112;
    private const float HeadWithoutTitle = 76;

    private readonly Column _content;
    private readonly float _head;

    /// <param name="title">Null for no plaque.</param>
    /// <param name="onClose">Null for no close button.</param>
    public DialogPanel(string? title, Action? onClose, float width = 860, float spacing = 28)
    {
        Width = width;
        _head = title is null ? HeadWithoutTitle : HeadWithTitle;
        _content = new Column(spacing).Pivoted(Anchor.Top).At(Anchor.Top, 0, -_head);
        base.Add(new Panel(Theme.Wood.Flat(70) with { LineWidth = 6, Lip = 20 }).Stretched());
        base.Add(new Panel(Theme.Card).Stretched(FrameWidth));
        base.Add(_content);
        if (title != null)
            Title = base.Add(new Plaque(Theme.Teal, title, Math.Min(620, width - 260)).At(Anchor.Top, 0, -8));
        if (onClose != null)
            base.Add(Button.Close(onClose).At(Anchor.TopRight, -30, -32));
    }

    public Plaque? Title { get; }

    public override T Add<T>(T child) => _content.Add(child);

    /// <summary>Adds something that is placed by hand, outside the stack.</summary>
    public T Pin<T>(T child)
        where T : Node => base.Add(child);

    protected override void OnChildrenChanged() => Height = _head + _content.Height + Foot;
}
