using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Home;

/// <summary>The gold and lives above the store and the lives refill, and the target of what is bought there.</summary>
public sealed class TopPanel : UIBehaviour
{
    /// <summary>Above every dialog of the menu stack.</summary>
    private const int SharedOrder = ModTip.Order / 4;

    private readonly Node _bar = new Node { IgnoresPointer = true }.Stretched();
    private readonly LivesPill _lives = new();
    private readonly AmountPill _gold = new(ItemType.Gold, Icons.Gold);

    static TopPanel() => Runtime.OnReset(() => Ins = null);

    /// <summary>The latest bar. It is there from its creation, so the dialog that it opens with finds it when shown.</summary>
    public static TopPanel? Ins { get => field is { IsDestroyed: false, Node.IsDoomed: false } ? field : null; private set; }

    /// <summary>How many further dialogs share this bar. While any does, it lies above their backdrops.</summary>
    public int ShowCount
    {
        get;
        private set
        {
            field = Math.Max(0, value);
            _bar.SortOrder = field > 0 ? SharedOrder : null;
        }
    }

    public Label TxtGold => _gold.Label;

    public Label TxtStamina => _lives.Count;

    public Label TxtStaminaLeftTime => _lives.Label;

    public Node TransGold => _gold.Icon;

    public Node TransStamina => _lives.Icon;

    /// <summary>The store's icon, to which bought props fly.</summary>
    public Node TransShop { get; } = new Picture(Icons.Shop).Sized(104);

    public void AddShowCount() => ShowCount++;

    public void MinusShowCount() => ShowCount--;

    protected override Node Build() => _bar.With(
        _lives.At(Anchor.Top, TopBarLayout.LivesX, TopBarLayout.Y),
        _gold.Sized(TopBarLayout.WidePill, _gold.Height).At(Anchor.Top, TopBarLayout.GoldX, TopBarLayout.Y),
        TransShop.At(Anchor.Top, TopBarLayout.CrystalsX, TopBarLayout.Y));

    protected override void OnCreate() => Ins = this;
}
