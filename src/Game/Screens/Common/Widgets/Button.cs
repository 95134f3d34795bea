/*
 * Holds the button's parts and derives their look from its state in one place. The constructor
 * builds a slab and a row of caption, icon and amount; property setters, resizing and presses then
 * all end in Restyle. It recomputes colours, sizes and visibility from the height, tone and texts,
 * so a change that bypasses it is not seen until the next one.
 */
namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>The game's button: a glossy slab with a caption and, if wanted, an icon and an amount after it.</summary>
public class Button : Pressable
{
    private const float RadiusShare = 0.34f;
    private const float TextShare = 0.46f;
    private const float IconShare = 0.58f;
    private const float GlyphShare = 0.62f;
    private const float Gap = 14;
    /// <summary>
    /// Must not exceed the lip of 12 that Tone.Slab gives, or a pressed lip would turn negative.
    /// </summary>
    private const float Sinking = 9;

    private readonly Panel _slab;
    private readonly Label _caption;
    private readonly Picture _icon;
    private readonly Label _amount;
    private bool _isPressed;

    public Button(Tone tone, string caption, Action? onClick = null)
        : base(onClick)
    {
        _slab = Add(new Panel(SKColors.Empty).Stretched());
        // Size 0 is only a start; Restyle sets the real one.
        _caption = new Label(caption, tone.Text(0));
        _icon = new Picture();
        _amount = new Label("", tone.Text(0));
        Add(new Row(Gap) { _caption, _icon, _amount });
        AddComponent(new AutoAudioBtn());
        // Restyles at once, so the parts above must exist by now.
        Tone = tone;
        Size = new Vector2(540, 136);
    }

    public Tone Tone { get; set => Restyle(ref field, value); }

    public string Text { get => _caption.Text; set => Restyle(() => _caption.Text = value); }

    /// <summary>The figure after the icon, such as a price.</summary>
    public string Amount { get => _amount.Text; set => Restyle(() => _amount.Text = value); }

    public bool IsRound { get; set => Restyle(ref field, value); }

    /// <summary>False turns the button to stone and ignores its clicks.</summary>
    public bool Enabled
    {
        // Kept in Interactable alone, so setting that directly changes this without a restyle.
        get => Interactable;
        set => Restyle(() => (Interactable, _icon.Grey) = (value, !value));
    }

    /// <summary>A square button with one of the <see cref="Glyphs"/>.</summary>
    public static Button Glyph(Tone tone, string glyph, Action? onClick, float side = 104) =>
        new Button(tone, "", onClick).WithIcon(glyph).Sized(side);

    public static Button Close(Action onClick) =>
        Glyph(Theme.Coral, Glyphs.Close, onClick, 100).Named("Close").Set(button => button.IsRound = true);

    public Button WithIcon(string path, string amount = "")
    {
        // Set before Amount, whose setter runs the restyle that makes the icon visible.
        _icon.Sprite = Picture.Load(path);
        Amount = amount;
        return this;
    }

    protected override void OnResized() => Restyle();

    protected override void ShowPressed(bool pressed) => Restyle(ref _isPressed, pressed);

    private void Restyle<T>(ref T store, T value)
    {
        if (Change(ref store, value))
            Restyle();
    }

    private void Restyle(Action? change = null)
    {
        // Goes first, since all that follows reads the state it sets.
        change?.Invoke();
        var tone = Enabled ? Tone : Theme.Stone;
        var slab = tone.Slab(IsRound ? Plate.Round : Height * RadiusShare);
        // A press shifts the face by 9 and cuts the lip from 12 to 3.
        var sunk = _isPressed ? Sinking : 0;
        (Face.Y, _slab.Plate) = (-sunk, slab with { Lip = slab.Lip - sunk });

        _caption.Active = Text.Length > 0;
        _amount.Active = Amount.Length > 0;
        _icon.Active = _icon.Sprite != null;
        // Larger when it stands alone: at height 136, about 84 against 79 beside text.
        _icon.Sized(Height * (_caption.Active || _amount.Active ? IconShare : GlyphShare));
        _caption.Style = _amount.Style = tone.Text(Math.Max(TextStyle.SmallestSize, MathF.Round(Height * TextShare)));

        var taken = (_icon.Active ? _icon.Width + Gap : 0) + (_amount.Active ? _amount.Block.Size.X + Gap : 0);
        // The caption gets what is left: at 540 by 136 without icon or amount, 540 - 46.24 =
        // 493.76. The floor of 1 keeps a crowded button from a zero or negative width.
        _caption.MaxWidth = Math.Max(1, Width - (Height * RadiusShare) - taken);
    }
}
