/*
 * Shows one reward with its amount, hidden until Reveal is called. CountUp may then raise the
 * number in steps.
 */
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Level;

/// <summary>One reward of a win: an icon before a glow, with its amount below.</summary>
internal sealed class RewardIcon : Node
{
    public const float GlowSeconds = 0.5f;

    private readonly Node _content;
    private readonly Picture _glow;
    private readonly Picture _icon;
    private readonly Label _amount;

    public RewardIcon(ItemType item, int amount)
        : base(item.ToString())
    {
        Size = new Vector2(250, 220);
        // Only this inner node is hidden; the outer one keeps its size, so a row can place it
        // beforehand.
        _content = Add(new Node
        {
            new Picture(LevelArt.Glow).At(0, 30).Faded(0).As(out _glow),
            new Picture(ItemIcons.Of(item)).Sized(150).At(0, 30).As(out _icon),
            new Label($"{amount}", Theme.Outlined(64)).At(0, -72).As(out _amount),
        }.Hidden());
    }

    public void Reveal()
    {
        _content.Grow(0.3f).SetEase(Ease.OutBack);
        _glow.FadeTo(1, GlowSeconds);
    }

    /// <summary>Counts the amount up in ten beats of the icon.</summary>
    public void CountUp(int from, int to)
    {
        const int Beats = 10;
        var count = Sequence();
        for (var beat = 1; beat <= Beats; beat++)
        {
            // Multiplied before the whole-number division, so small amounts still advance and the
            // last beat gives exactly the target. From 3 to 8, beat 1 shows 3, beat 5 shows 5 and
            // beat 10 shows 8.
            var shown = from + ((to - from) * beat / Beats);
            count.Append(_icon.ScaleTo(1.1f, 0.06f).Then().ScaleTo(1, 0.06f).OnComplete(() => _amount.Text = $"{shown}"));
        }
    }
}
