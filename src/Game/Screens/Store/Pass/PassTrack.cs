using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The two columns of rewards, and between them the pipe down which honey runs from level to level.</summary>
public sealed class PassTrack : ScrollView
{
    public const float ColumnX = 300;

    private const float FirstSegment = 150;
    private const float Segment = 236;
    private const float Foot = 540;
    private const float PipeWidth = 64;
    private const float HoneyWidth = 44;

    /// <summary>How far the pipe starts above the view, which hides its round end.</summary>
    private const float Inlet = 40;

    private const float StepSeconds = 1;
    private const float HopSeconds = 0.4f;

    private static readonly Vector2 Perch = new(62, 76);

    private readonly Panel _honey = new(Theme.Amber.Flat(Plate.Round));
    private readonly Picture _marker = new Picture(PassArt.Bee).Named("Marker").Sized(128).Hidden();
    private Tween? _scroll;

    public PassTrack()
        : base(new Node())
    {
        var levels = Pass.OrvPassConfigs.Count;
        Content.Sized(Stage.CanvasSize.X, DepthOf(levels) + Foot);
        var pipe = new Panel(new Plate(Theme.Bark) { Radius = Plate.Round, Line = Theme.Ink, LineWidth = 5 });
        Content.AddRange(
            pipe.Sized(PipeWidth, DepthOf(levels + 1) + Inlet).Pivoted(Anchor.Top).At(Anchor.Top, 0, Inlet),
            _honey.Sized(HoneyWidth, Inlet + FillAt(ShownPots)).Pivoted(Anchor.Top).At(Anchor.Top, 0, Inlet),
            new Picture(PassArt.Feast).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 10));
        for (var level = 1; level <= levels; level++)
        {
            Content.AddRange(
                new OrvPassItem(OrvPassItemType.Grand, level).At(Anchor.Top, -ColumnX, -DepthOf(level)),
                new OrvPassItem(OrvPassItemType.Free, level).At(Anchor.Top, ColumnX, -DepthOf(level)),
                new OrvPassProgressLevelItem(level).At(Anchor.Top, 0, -DepthOf(level)));
        }

        Content.Add(_marker);
    }

    private static OrvPassModule Pass => Client.Ins.OrvPass;

    private static int ShownPots => (int)Pass.LastHoneyPotCountVertical;

    /// <summary>Brings a level to the middle of the view, or as near to it as the track's ends allow.</summary>
    public void ScrollTo(int level, bool animated)
    {
        _scroll?.Kill();
        var target = Math.Clamp(DepthOf(level) - (Height / 2), 0, MaxOffset);
        if (level >= Pass.OrvPassConfigs.Count)
            Offset = MaxOffset;
        else if (animated && level > 1)
            _scroll = TweenValue(Offset, target, StepSeconds, offset => Offset = offset);
        else
            Offset = target;
    }

    /// <summary>Lets the honey run, a level at a time, until the track shows as many pots as the bar.</summary>
    public void CatchUp()
    {
        var (from, level) = (ShownPots, Pass.CurPassLevel);
        var goal = Pass.GetHoneyPotCountFromLevel(level + 1);
        var to = Math.Min((int)Pass.LastHoneyPotCountHorizontal, goal);
        if (to <= from)
            return;

        TweenValue(FillAt(from), FillAt(to), StepSeconds, depth => _honey.Height = Inlet + depth).OnComplete(() =>
        {
            Pass.LastHoneyPotCountVertical = to;
            OrvPassModule.EventUpdateOrvPassInfo.Trigger();
            if (to == goal && !IsDragging)
                ScrollTo(level + 1, animated: true);
            CatchUp();
        });
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        _scroll?.Kill();
        base.OnBeginDrag(e);
    }

    protected override void OnCreate() => OrvPassModule.EventUpdateSelectImgPos.Listen<Vector2>(this, MoveMarker);

    /// <summary>How far below the track's top a level's point lies.</summary>
    private static float DepthOf(int level) => level <= 0 ? 0 : FirstSegment + ((level - 1) * Segment);

    private static float FillAt(int pots)
    {
        var level = Pass.GetLevelFromHoneyPotCount(pots);

        // Past the last level the honey runs on into the great pot.
        if (level == Pass.OrvPassConfigs.Count)
            return DepthOf(level + 1);

        var share = (float)(pots - Pass.GetHoneyPotCountFromLevel(level)) / Pass.GetOrvPassConfig(level + 1).Cups;
        return float.Lerp(DepthOf(level), DepthOf(level + 1), share);
    }

    private void MoveMarker(Vector2 point)
    {
        var place = Content.ToLocal(point) + Perch;
        _marker.KillTweens();
        if (_marker.Active)
            _marker.MoveLocalTo(place, HopSeconds).SetEase(Ease.OutBack);
        else
            (_marker.LocalPosition, _marker.Active) = (place, true);
    }
}
