using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The wins of the streak's current group of three, on a road that ends at the box.</summary>
public sealed class StreakBar : Node
{
    private const int Points = RoadRichesModule.WinsPerBox;
    private const float BoxSide = 150;
    private const float RoadY = 16;
    private const float RoadHeight = 44;
    private const float PointSide = 72;
    private const float MarkSide = 60;
    private const float RunSeconds = 0.3f;
    private const float MarkSeconds = 0.2f;

    private readonly StreakBarLayout _layout;
    private readonly int _wins;
    private readonly Bar _road;
    private readonly List<Picture> _marks = [];
    private readonly Picture _box;

    /// <param name="pulses">Whether the wins keep fading to grey, to show that they are about to be lost.</param>
    public StreakBar(bool pulses = false)
        : this(StreakBarLayout.Dialog, Client.Ins.RoadRiches.Progress)
    {
        if (pulses && _wins > 0)
            Add(GreyWins()).AddComponent(new RoadRichesProgressPulse());
    }

    /// <param name="progress">The wins that the bar shows as counted.</param>
    internal StreakBar(StreakBarLayout layout, int progress)
    {
        (_layout, _wins, Size) = (layout, progress % Points, new Vector2(layout.Width, BoxSide));
        _road = Add(Road(Theme.Amber));
        for (var i = 0; i < Points; i++)
        {
            Add(Point(i));
            Add(new Label($"{progress - _wins + 1 + i}", layout.Numbers).At(Anchor.Left, layout.PointX(i), RoadY - 64));
            _marks.Add(Add(Mark(i)));
        }

        _box = Add(new Picture(LevelArt.StreakBox).Sized(BoxSide).At(Anchor.Right, -BoxSide / 2, RoadY));
    }

    /// <summary>Runs on to the next point and ticks it off.</summary>
    internal Tween AddWin()
    {
        var mark = _marks[_wins];
        (mark.Active, mark.FillAmount) = (true, 0);
        return Sequence()
            .Append(TweenValue(_road.Value, _layout.FillAfter(_wins + 1) / _road.Width, RunSeconds, share => _road.Value = share))
            .Append(TweenValue(0, 1, MarkSeconds, share => mark.FillAmount = share));
    }

    internal void OpenBox() => _box.Sprite = Picture.Load(LevelArt.StreakBoxOpen);

    private Bar Road(Tone tone) => new Bar(tone, Width - (BoxSide / 2), RoadHeight)
        .Pivoted(Anchor.Left).At(Anchor.Left, 0, RoadY).Set(road => road.Value = _layout.FillAfter(_wins) / road.Width);

    private Panel Point(int index) => new Panel(Theme.Card with { Radius = Plate.Round, Line = Theme.Ink })
        .Sized(PointSide).At(Anchor.Left, _layout.PointX(index), RoadY);

    private Picture Mark(int index) => new Picture(Icons.Check) { Name = "StreakWin", Active = index < _wins }
        .Sized(MarkSide).At(Anchor.Left, _layout.PointX(index), RoadY);

    // A grey copy of the stretch that has been won, to lie over the coloured one.
    private Node GreyWins()
    {
        var wins = new Node { Road(Theme.Stone) }.Pivoted(Anchor.Left).At(Anchor.Left, 0, 0);
        wins.Sized(_layout.PointX(_wins - 1) + (PointSide / 2), Height).ClipsChildren = true;
        for (var i = 0; i < _wins; i++)
            wins.AddRange(Point(i), Mark(i).Named("LostWin").Set(mark => mark.Grey = true));
        return wins;
    }
}
