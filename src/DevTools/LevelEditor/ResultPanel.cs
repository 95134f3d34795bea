/*
 * Covers the editor with the generated text until it is closed. Open fills and shows it, Close
 * empties and hides it, and the copy button and the copy key both end in Copy. Closing by button
 * or by the back action goes through the callback, so the editor decides.
 */
using Pelunor.Game.Board.Blocks;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>Shows the generated text, and puts it on the clipboard.</summary>
internal sealed class ResultPanel : Panel, IBackHandler
{
    private const float TextWidth = 860;
    private const float OrbitScale = 0.4f;
    private const float OrbitSpeed = 1.5f;

    private readonly Action _onClose;
    private readonly Label _txtData =
        new Label("", Theme.Body(36) with { Align = Anchor.TopLeft }).Named("Data").Sized(TextWidth, 0);
    private readonly Button _copy;
    /// <summary>
    /// The text as it was generated, kept apart from the label's spaced version so that Copy hands
    /// out the exact cells.
    /// </summary>
    private string _data = "";

    public ResultPanel(Action onClose)
        : base(Theme.Night.WithOpacity(0.7f))
    {
        (_onClose, SortOrder) = (onClose, EditorOrder.Result);
        _copy = new Button(Theme.Green, "", Copy).Named("Copy").Sized(420, 112);
        // The scaled parent shrinks the picture and its orbit together: a radius of 250 shows as
        // 100.
        var sparkle = new Picture("Art/Icons/Sparkle").Sized(110).At(190, 0).With(new RotateAnim(OrbitSpeed));
        this.Stretched().Blocking().Hidden().Add(new Panel(Theme.Card).Sized(1000, 1440).At(0, -40).With(
            new BlockFace(1).At(Anchor.Top, 0, 0).With(new Node().Scaled(OrbitScale).With(sparkle)),
            new Panel(Theme.Well).Stretched(40, 130, 40, 210).With(new ScrollView(_txtData).Stretched(30)),
            _copy.At(Anchor.Bottom, 0, 116),
            Button.Close(onClose).At(Anchor.TopRight, -30, -20)));
    }

    public void Open(string text)
    {
        (_data, _copy.Text, Active) = (text, "复制", true);

        // The spaces let long lines of cells wrap; they are not copied.
        _txtData.Text = text.Replace(",", ", ").Replace("|", " | ");
    }

    public void Close() => (_data, _txtData.Text, Active) = ("", "", false);

    public void OnBack() => _onClose();

    /// <summary>
    /// Tied to being enabled, so the copy key does nothing here while the panel is hidden.
    /// </summary>
    protected override void OnEnable() => Keyboard.Pressed += OnKey;

    protected override void OnDisable() => Keyboard.Pressed -= OnKey;

    private void OnKey(Key key)
    {
        if (key == Key.Copy)
            Copy();
    }

    private void Copy() => (Keyboard.Clipboard.Text, _copy.Text) = (_data, "已复制");
}
