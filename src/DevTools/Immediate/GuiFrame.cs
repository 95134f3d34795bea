namespace Pelunor.DevTools.Immediate;

/// <summary>A window as it is seen: a title bar over a column of controls. No click passes through it.</summary>
internal sealed class GuiFrame : Panel, IDragHandler
{
    private const float TitleHeight = 20;
    private const float Margin = 10;
    private const float Head = TitleHeight + GuiGroup.Spacing;
    private const float Foot = 6;

    private readonly Label _title = new("", GuiSkin.Lettering(Theme.Teal));
    private readonly GuiGroup _contents = new();
    private Vector2? _grip;

    public GuiFrame()
        : base(GuiSkin.Window)
    {
        var bar = new Panel(GuiSkin.Slab(Theme.Teal)) { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight };
        this.Pivoted(Anchor.TopLeft).Blocking().With(
            bar.Pivoted(Anchor.Top).Sized(0, TitleHeight).With(_title),
            _contents.Stretched(Margin, Head, Margin, Foot));
    }

    /// <summary>The title bar was dragged: where it wants the top left corner, with y down.</summary>
    public event Action<Vector2>? Dragged;

    public bool IsDraggable { get; set; }

    /// <summary>The height that the controls drawn last take.</summary>
    public float LeastHeight => Head + _contents.FixedLength + Foot;

    public void Draw(string title, Action contents)
    {
        (Name, _title.Text) = (title, title);
        Gui.Draw(_contents, contents);
    }

    public void Place(SKRect rect) => this.At(rect.Left, -rect.Top).Sized(rect.Width, rect.Height);

    public void OnBeginDrag(PointerEvent e) =>
        _grip = IsDraggable && ToLocal(e.PressPosition) is { Y: >= -TitleHeight } grip ? grip : null;

    public void OnDrag(PointerEvent e)
    {
        if (_grip is { } grip)
            Dragged?.Invoke((Position + ToLocal(e.Position) - grip) * new Vector2(1, -1));
    }

    public void OnEndDrag(PointerEvent e) => _grip = null;
}
