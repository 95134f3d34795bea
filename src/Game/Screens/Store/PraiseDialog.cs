/*
 * Collects a star rating and, for a good one, opens the platform's review. Build makes the stars
 * and the rate button, and OnUIShow then takes the callback and draws the current choice. Sending
 * a rating sets the praised flag and saves, however many stars were given. The callback runs on
 * closing, rated or not.
 */
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Store;

/// <summary>Asks for one to five stars, and passes a pleased player on to the host's review.</summary>
public sealed class PraiseDialog : UIDialog
{
    private const int Stars = 5;
    private const int GoodStars = 4;
    private const float StarSide = 128;
    private const float UnlitAlpha = 0.45f;

    private readonly List<Picture> _stars = [];
    private Button _rate = null!;
    private int _starNum;
    private Action? _onClosed;

    public static void Show(bool isInGame, Action? cb) => ModMenu.Ins.OverlayDialog<PraiseDialog>(isInGame, cb);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        // Matches the order in Show: isInGame comes first, the callback second. A null is kept and
        // skipped on closing.
        _onClosed = args[1] as Action;
        // Needs the button and stars that Build creates, so Build must have run by now.
        ShowStar(_starNum);
    }

    public override void OnUIClose() => _onClosed?.Invoke();

    protected override Node Build() => new DialogPanel(T(LString.PraiseDialog_Panel_Txt_title), Close, spacing: 34)
    {
        new Picture(StoreArt.Bee),
        new Paragraph(T(LString.PraiseDialog_Panel_Text)),
        new Row(14).With([.. Enumerable.Range(1, Stars).Select(NewStar)]),
        new Button(Theme.Green, T(LString.PraiseDialog_Panel_BtnAppraise_txt), OnBtnAppraiseClick)
            .Named("Rate").As(out _rate),
        new Button(Theme.Teal, T(LString.PraiseDialog_Panel_BtnLater_txt), Close).Sized(360, 92).Named("Later"),
    };

    private Pressable NewStar(int number)
    {
        // Build calls this for 1 to 5 in order, so star number n lies at index n - 1.
        _stars.Add(new Picture(Icons.Star).Sized(StarSide));
        return new Pressable(() => OnStarClick(number)) { _stars[^1] }
            .Sized(StarSide).Named($"Star{number}").With(new AutoAudioBtn());
    }

    private void OnStarClick(int index) => ShowStar(_starNum = index);

    private void ShowStar(int count)
    {
        // No rating can be sent before a star is chosen.
        _rate.Enabled = count > 0;
        foreach (var (index, star) in _stars.Index())
        {
            var isLit = index < count;
            // Grey still holds the previous look here, so this must come before the assignment
            // below. Going from 2 stars to 4, just the third and fourth hop.
            if (isLit && star.Grey)
                star.ScaleTo(1.25f, 0.1f).Then().ScaleTo(1, 0.15f);
            (star.Grey, star.Alpha) = (!isLit, isLit ? 1 : UnlitAlpha);
        }
    }

    private void OnBtnAppraiseClick()
    {
        var client = Client.Ins;
        client.Game.IsAlreadyPraise = true;
        client.Save();
        if (_starNum >= GoodStars)
        {
            StatEvent.Rate_Game_Good.Trigger();
            client.Native.Review();
        }
        else
        {
            StatEvent.Rate_Game_Bad.Trigger();
        }

        Close();
    }
}
