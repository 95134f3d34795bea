using System.Globalization;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;

namespace Pelunor.Engine.Widgets;

/// <summary>One line of text that the player edits. It scrolls sideways to keep the caret in view.</summary>
public class TextField : Panel, IClickHandler
{
    private const char Bullet = '•';
    private const float BlinkSeconds = 0.5f;
    private const float CaretWidth = 4;
    private const float PlaceholderAlpha = 0.45f;

    private readonly TextStyle _style;
    private readonly Node _view;
    private readonly Label _line;
    private readonly Label _placeholder;
    private readonly Panel _caretMark;
    private string _text = "";
    private string _composition = "";
    private int _caret;
    private Tween? _blink;

    public TextField(Plate plate, TextStyle style, string placeholder = "")
        : base(plate)
    {
        BlocksPointer = true;
        _style = style with { Align = Anchor.Left, Wraps = false };
        _view = new Node { ClipsChildren = true }.Stretched(style.Size / 2, 0, style.Size / 2, 0);
        _placeholder = _view.Add(new Label(placeholder, _style).Stretched().Faded(PlaceholderAlpha));
        _line = _view.Add(new Label("", _style).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0));
        _caretMark = _view.Add(new Panel(style.Color).Sized(CaretWidth, style.Size).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0));
        _caretMark.Active = false;
        Add(_view);
    }

    public event Action? Submitted;

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shows bullets in place of the text, and never copies it.</summary>
    public bool IsMasked { get; init; }

    public int MaxLength { get; init; } = 256;

    public string Text
    {
        get => _text;
        set
        {
            if (value == _text)
                return;
            (_text, _caret) = (value, value.Length);
            Refresh();
        }
    }

    /// <summary>Whether a click on the middle of the field would miss it.</summary>
    internal bool IsCovered => HitTest.At(WorldRect.Center)?.IsWithin(this) != true;

    public void OnPointerClick(PointerEvent e)
    {
        var x = _line.ToLocal(e.Position).X;
        _caret = Boundaries().MinBy(index => Math.Abs(WidthOf(_text[..index]) - x));
        Keyboard.Focus = this;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    protected override void OnResized() => Refresh();

    internal void OnFocusChanged()
    {
        Compose("");
        if (Keyboard.Focus != this)
            EditEnded?.Invoke(_text);
    }

    internal void Compose(string text)
    {
        _composition = text;
        Refresh();
    }

    internal void Insert(string text)
    {
        text = string.Concat(text.Where(character => !char.IsControl(character)));
        var room = Math.Max(0, MaxLength - _text.Length);
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(index => index <= room)];
        _composition = "";
        Replace(_caret, _caret, text);
    }

    /// <summary>Tells whether the key meant something to the field.</summary>
    internal bool OnKey(Key key)
    {
        var before = Boundaries().LastOrDefault(index => index < _caret);
        var after = Boundaries().FirstOrDefault(index => index > _caret, _caret);
        switch (key)
        {
            case Key.Backspace: Replace(before, _caret, ""); break;
            case Key.Delete: Replace(_caret, after, ""); break;
            case Key.Left: _caret = before; break;
            case Key.Right: _caret = after; break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Paste: Insert(Keyboard.Clipboard.Text); break;
            case Key.Copy when !IsMasked: Keyboard.Clipboard.Text = _text; break;
            case Key.Tab: FocusNext(); break;
            case Key.Enter: Submitted?.Invoke(); break;
            case Key.Escape: Keyboard.Focus = null; break;
            default: return false;
        }

        Refresh();
        return true;
    }

    private void FocusNext()
    {
        var fields = Stage.Root.GetInChildren<TextField>().Where(other => !other.IsCovered).ToList();
        if (fields.Count > 0)
            Keyboard.Focus = fields[(fields.IndexOf(this) + 1) % fields.Count];
    }

    /// <summary>The places where the caret may stand: never inside a character that takes several code units.</summary>
    private int[] Boundaries() => [.. StringInfo.ParseCombiningCharacters(_text), _text.Length];

    private void Replace(int from, int to, string text)
    {
        (_text, _caret) = (_text[..from] + text + _text[to..], from + text.Length);
        Refresh();
    }

    private string Displayed(string text) => IsMasked ? new string(Bullet, text.Length) : text;

    private float WidthOf(string text) => new TextBlock(Displayed(text), _style, default).Size.X;

    private void Refresh()
    {
        var beforeCaret = _text[.._caret] + _composition;
        var caretX = WidthOf(beforeCaret);
        var focused = Keyboard.Focus == this;
        _line.Text = Displayed(beforeCaret + _text[_caret..]);
        _line.X = focused ? Math.Min(0, _view.Width - CaretWidth - caretX) : 0;
        _placeholder.Active = _line.Text.Length == 0;
        (_caretMark.X, _caretMark.Active) = (_line.X + caretX, focused);
        _blink?.Kill();
        if (focused)
            _blink = Sequence().AppendInterval(BlinkSeconds).AppendCallback(Blink).SetLoops(Tween.Forever);

        void Blink() => _caretMark.Active = !_caretMark.Active;
    }
}
