namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>One background of a journey: locked, or a picture to choose, framed when it is the one in use.</summary>
public sealed class JourneyTheme : Pressable
{
    private const float WidestCell = 270;
    private const float HeightPerWidth = 1.5f;

    /// <summary>The share of the selection frame's width that lies on each side of its opening.</summary>
    private const float FrameShare = 1f / 12;

    private readonly int _themeId;
    private readonly Node _lock;
    private readonly Node _picture;
    private readonly Node _frame;

    /// <param name="room">The width that the cell may take.</param>
    public JourneyTheme(int themeId, int themeColorId, float room, Action onChoose)
        : base(onChoose)
    {
        (_themeId, Name) = (themeId, $"Background{themeId}");
        AddComponent(new AutoAudioBtn());
        var width = Math.Min(room, WidestCell);
        var margin = width * FrameShare;
        Size = new Vector2(width, width * HeightPerWidth);
        AddRange(
            new Panel(CardLook.Mount with { Radius = CardLook.PictureRadius + 6 }).Stretched(margin - 9),
            new Panel(CardLook.Blank).Stretched(margin),
            _lock = new Picture(Icons.Lock).Named("Lock").Sized(width * 0.4f),
            _picture = new LazyNode(Thumbnail) { ClipsChildren = true, ClipRadius = CardLook.PictureRadius }.Stretched(margin),
            _frame = new Picture($"Atlas/Theme/border_{themeColorId}").Named("Chosen").Stretched());
    }

    public void UpdateUnlockState(bool isUnlock)
    {
        (_picture.Active, _lock.Active) = (isUnlock, !isUnlock);
        _frame.Active = _themeId == Client.Ins.Game.Journeys.CurrentLevelBG;
        Interactable = isUnlock && !_frame.Active;
    }

    // The third background has a thumbnail of its own.
    private Picture Thumbnail()
    {
        var path = $"Texture/LevelBG/Level_BG_{_themeId}{(_themeId == 3 ? "_1" : "")}";
        return new Picture(path) { FitMode = PictureFit.Cover }.Stretched();
    }
}
