/*
 * Draws one level's number on the track and keeps its look in step with the player's level.
 * SetItem compares the two at creation and on EventUpdateOrvPassInfo, and the current level's cell
 * then reports where it lies, on which PassTrack moves its marker. A click on a level still ahead
 * shows a tip; on a reached one it does nothing.
 */
using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>A level's cell of honeycomb on the track. It fills with honey when the level is reached.</summary>
public sealed class OrvPassProgressLevelItem : Pressable
{
    private const float ReportSeconds = 0.2f;
    private const float TextSize = 54;

    private readonly Picture _point = new Picture(PassArt.PointAhead).Stretched();
    private readonly Label _number;

    public OrvPassProgressLevelItem(int level)
    {
        (Level, Name, Size) = (level, $"Point{level}", new Vector2(136));
        _number = new Label($"{level}", Theme.Outlined(TextSize));
        AddRange(_point, _number.At(0, 4));
        Clicked += OnClick;
    }

    public int Level { get; }

    private static int CurPassLevel => Client.Ins.OrvPass.CurPassLevel;

    public void SetItem()
    {
        var isReached = Level <= CurPassLevel;
        _point.Sprite = Picture.Load(isReached ? PassArt.PointReached : PassArt.PointAhead);
        _number.Style = isReached ? Theme.Outlined(TextSize) : new TextStyle(TextSize, Theme.Sand);
        // Just the cell equal to the current level reports. WorldPosition is read when the delay
        // ends, not when it is set up.
        if (Level == CurPassLevel)
            Delay(ReportSeconds, () => OrvPassModule.EventUpdateSelectImgPos.Trigger(WorldPosition));
    }

    protected override void OnCreate()
    {
        SetItem();
        OrvPassModule.EventUpdateOrvPassInfo.Listen(this, SetItem);
    }

    private void OnClick()
    {
        if (Level > CurPassLevel)
            PassTip.Show(T(LString.UI_ORVPASS_BTN_LEVEL_TIP_TXT), this, Parent!);
    }
}
