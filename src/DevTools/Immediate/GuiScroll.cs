namespace Pelunor.DevTools.Immediate;

/// <summary>A hollow through which a longer column of controls is scrolled.</summary>
internal sealed class GuiScroll : Panel
{
    private readonly ScrollView _view;

    public GuiScroll()
        : base(GuiSkin.Hollow) => _view = Add(new ScrollView(Contents).Stretched(GuiGroup.Spacing));

    public GuiGroup Contents { get; } = new();

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate() => Contents.Size = new Vector2(_view.Width, Math.Max(0, Contents.FixedLength));
}
