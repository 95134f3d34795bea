/*
 * Shows one tab and animates its selection. Setting IsSelected switches the plate and tweens the
 * holder, while clicks only call the given action, so the owner decides which tab is selected.
 */
namespace Pelunor.Game.Screens.Home;

/// <summary>One tab of the main screen: an icon that, when selected, rises on an amber plate and shows its name.</summary>
public sealed class PageTab : Pressable
{
    private const float IconSide = 132;
    private const float RiseSeconds = 0.2f;
    private const float RaisedY = 42;
    private const float RaisedScale = 1.15f;

    private readonly Panel _plate;
    private readonly Node _holder;

    public PageTab(string icon, string caption, Action onClick)
        : base(onClick)
    {
        Sinks = false;
        AddComponent(new AutoAudioBtn());
        _plate = Add(new Panel(Theme.Amber.Flat(44) with { LineWidth = 6, Gloss = 0.25f }).Stretched(4, -40, 4, -50).Hidden());
        _plate.Add(new Label(caption, Theme.Amber.Text(40) with { Wraps = false }).Sized(212, 56).At(Anchor.Bottom, 0, 92));
        Icon = new Picture(icon).Sized(IconSide);
        RedPoint = new Badge().Named("RedPoint").At(58, 50).Hidden();
        // Icon and red dot share a holder, so they rise and grow together while the plate stays
        // put.
        _holder = Add(new Node { Icon, RedPoint });
    }

    public Picture Icon { get; }

    public Node RedPoint { get; }

    public bool IsSelected
    {
        get;
        set
        {
            // Selecting the same tab again leaves a running tween alone.
            if (!Change(ref field, value))
                return;
            _plate.Active = value;
            // A quick change of mind starts from wherever the stopped tween left the holder.
            _holder.KillTweens();
            _holder.MoveYTo(value ? RaisedY : 0, RiseSeconds).SetEase(Ease.OutBack);
            _holder.ScaleTo(value ? RaisedScale : 1, RiseSeconds);
        }
    }
}
