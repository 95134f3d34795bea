/*
 * Lets the player try options and confirm or cancel, while Room keeps the selection and does the
 * paying. The tray is built once; each Open refills its cards, Choose marks one, and Close sends
 * it down again. Slide does the moving for both directions.
 */
using Pelunor.Game.Modules.Rooms;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>The tray that slides up with the options of the selected item.</summary>
public sealed class OptionPanel : Node
{
    private const float SlideSeconds = 0.5f;
    private const float UpY = 190;
    private const float DownY = -260;

    private readonly Row _options = new(24);
    private readonly Node _cost;
    private readonly Label _price;
    private readonly Button _confirm;

    public OptionPanel(Action onConfirm, Action onCancel)
        : base("Bottom")
    {
        this.At(Anchor.Bottom, 0, DownY).Sized(1056, 344).Blocking().Hidden().With(
            new Panel(Theme.Wood.Flat(60) with { Lip = 10 }).Stretched(),
            new Panel(Theme.Card).Stretched(16),
            _options.At(0, -14),
            new Row(16)
            {
                new Plaque(Theme.Teal, T(RoomTexts.ChooseStyle), 520, 84),
                new Panel(Theme.Card with { Radius = Plate.Round, Line = Theme.Amber.Main, LineWidth = 6, Shadow = 8 })
                    .Named("Cost").Sized(300, 88).As(out var cost).With(new Row(8)
                    {
                        new Label(T(RoomTexts.Cost), Theme.Body(38)) { MaxWidth = 140 },
                        new Picture(Icons.Crystal).Sized(64),
                        new Label("", Theme.Strong()).As(out _price),
                    }),
            }.At(Anchor.Top, 0, 10),
            Button.Glyph(Theme.Coral, Glyphs.Close, onCancel, 128).Named("Cancel").At(-430, -8),
            Button.Glyph(Theme.Green, Glyphs.Check, onConfirm, 128).Named("Confirm").At(430, -8).As(out _confirm));
        _cost = cost;
    }

    /// <summary>
    /// True from the start of a slide, up or down, until its tween ends; Room takes no item taps
    /// meanwhile.
    /// </summary>
    public bool IsMoving { get; private set; }

    /// <param name="owned">The option that the item has, or 0 when it is bare and so has a price.</param>
    public void Open(RoomData item, int owned, Func<int, Node> thumbnail, Action<int> onOption)
    {
        // Old cards go at the next opening and not at closing, so they stay in view while the tray
        // slides down.
        _options.DestroyChildren();
        foreach (var (index, (color, name)) in item.ColorNum.Zip(item.ColorName).Index())
        {
            // Options count from 1, since 0 means bare: the first colour is option 1. Zip stops at
            // the shorter list, so three colours with two names give two cards.
            var option = index + 1;
            _options.Add(new OptionCard(thumbnail(option), color, T(RoomTexts.Color(name)), () => onOption(option)))
                .Named($"Option{option}").SetChosen(option == owned);
        }

        (_cost.Active, _price.Text, _confirm.Tone) = (owned == 0, $"{item.ConsumeNum}", Theme.Stone);
        Slide(isUp: true);
    }

    /// <summary>Marks the option on trial, which there now is to confirm.</summary>
    public void Choose(int option)
    {
        // Open turns the button to stone, which is only its look: a press before any choice still
        // reaches Room, which then just deselects.
        _confirm.Tone = Theme.Green;
        // Cards are found by the name that Open gave them, so the two formats must agree.
        foreach (var card in _options.Children.OfType<OptionCard>())
            card.SetChosen(card.Name == $"Option{option}");
    }

    public void Close() => Slide(isUp: false);

    private void Slide(bool isUp)
    {
        (Active, IsMoving, Interactable) = (true, true, isUp);
        KillTweens();
        // A closing tray stays active until it is down, or its slide would not be seen.
        this.MoveYTo(isUp ? UpY : DownY, SlideSeconds).OnComplete(() => (Active, IsMoving) = (isUp, false));
    }
}
