/*
 * Shows the season's reward track and decides how the player may leave it. OnUIShowArgs subscribes
 * to the module's events, brings buttons, track and pot bar up to date, and remembers whether the
 * paid track was open. OnUpdate then watches for that to change, while RefreshButtons derives the
 * footer from the season's state. Leaving goes through OnClickClose, which may put a dialog about
 * unclaimed rewards or a last offer in the way; OnUIClose finally runs the caller's callback.
 */
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The pass screen: the season's track of rewards, its countdown, and the ways to the paid track.</summary>
public sealed class OrvPassDialog : SingleUiBehaviour<OrvPassDialog>, IBackHandler, UIQueueDialog, IShownWith<Action?>
{
    private const float ShelfTop = 450;
    private const float ShelfHeight = 170;
    private const float FooterHeight = 220;

    /// <summary>Bars reach this far past the game area, which hides their outlines there.</summary>
    private const float Overhang = 12;

    private readonly PassTrack _track = new();
    private readonly PassPotBar _bar = new();
    private readonly FreePassButton _freePass = new();
    private readonly Button _activate = new(Theme.Green, T(LString.UI_ORVPASS_SHOP_ACTIVE_TXT), OrvPassPurchaseDialog.Show);
    private readonly Button _getAll =
        new(Theme.Green, T(LString.UI_ORVPASS_GIVEUPREWARD_BTNGET_TXT), SeasonEnding.OnClickGetAll);
    /// <summary>
    /// The last seen state of the paid track. OnUpdate compares it with the module to catch the
    /// moment the track opens.
    /// </summary>
    private bool _isGrandPass;

    public static UIGroup? Group => Ins?.OwnGroup;

    public Action? UIQueueCallBack { get; set; }

    private static OrvPassModule Pass => Client.Ins.OrvPass;

    /// <param name="callback">Runs once, when the screen closes, even if it was open already.</param>
    public static void Show(Action? callback)
    {
        if (Ins is { } open)
            open.UIQueueCallBack += callback;
        else
            ModMenu.Ins.Overlay<OrvPassDialog>(callback);
    }

    public void OnUIShowArgs(Action? callback)
    {
        (UIQueueCallBack, _isGrandPass) = (callback, Pass.IsGrandPassUnlocked);
        OrvPassModule.EventOnEndPass.Listen(this, OnEndPass);
        OrvPassModule.EventOnRefreshGetAllBtn.Listen(this, RefreshButtons);
        // Comes before RefreshButtons and ScrollTo, which read the module's rewards and current
        // level, so that they see its result.
        Pass.GiveFirstLevel();
        RefreshButtons();
        _track.ScrollTo(Pass.CurPassLevel, animated: false);
        Pass.UpdateHoneyPotCount(this, _bar.Refresh, _track.CatchUp);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        UIQueueCallBack?.Invoke();
    }

    public void OnBack() => OnClickClose();

    protected override Node Build() => new Node
    {
        new Picture(PassArt.Comb),
        _track.Stretched(0, ShelfTop + ShelfHeight, 0, FooterHeight),
        new Picture(PassArt.Meadow).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0),
        Board(Anchor.Top, -ShelfTop, ShelfHeight).With(
            _bar.At(0, 22),
            Heading(Theme.Plum, LString.UI_ORVPASS_GRANDREWARD_TXT, -PassTrack.ColumnX)
                .With(new Picture(PassArt.Crown).Sized(92).At(Anchor.TopLeft, 6, -14).Rotated(20)),
            Heading(Theme.Teal, LString.UI_ORVPASS_FREEREWARD_TXT, PassTrack.ColumnX)),
        new Plaque(Theme.Amber, T(LString.UI_ORVPASS_TITLE), 600, 124).At(Anchor.Top, 0, -104),
        PassCountdown.Chip(dark: true).At(Anchor.Top, 0, -226),
        Button.Glyph(Theme.Teal, Glyphs.Question, OrvPassIntroDialog.Show, 100).Named("Help").At(Anchor.TopLeft, 84, -90),
        Button.Close(OnClickClose).At(Anchor.TopRight, -84, -90),
        Board(Anchor.Bottom, -Overhang, FooterHeight + Overhang).With(
            _freePass.Sized(420, 116).At(-280, -8),
            _activate.Named("Activate").Sized(520, 136).At(230, 10),
            _getAll.Named("GetAll").Sized(520, 136).At(230, 10)),
    }.Stretched().Blocking();

    // Watched rather than awaited: a payment may arrive after the offer over this screen has closed.
    protected override void OnUpdate()
    {
        if (_isGrandPass || !Pass.IsGrandPassUnlocked)
            return;

        // Set first, so that the steps below run once per unlocking and not on each frame.
        _isGrandPass = true;
        AudioManager.Play(AudioManager.ShopBundleBuy);
        RefreshButtons();
        OrvPassModule.EventUpdateOrvPassInfo.Trigger();
        _track.ScrollTo(1, animated: false);
        _freePass.Refresh();
    }

    /// <summary>A wooden board across the screen, measured from its top or its bottom edge.</summary>
    private static Panel Board(Vector2 edge, float y, float height) =>
        new Panel(Theme.Wood.Flat(0) with { LineWidth = 6, Lip = 10, Shadow = 10 })
        {
            // The anchors span the parent's full width, so the width given below is only what is
            // added to it: 24, or 12 beyond each side.
            AnchorMin = edge with { X = 0 },
            AnchorMax = edge with { X = 1 },
        }.Pivoted(edge).Sized(2 * Overhang, height).At(0, y);

    private static Plaque Heading(Tone tone, string key, float x) => new Plaque(tone, T(key), 380, 78).At(Anchor.Bottom, x, 4);

    private void RefreshButtons()
    {
        var isOver = Pass.CurOrvPassState == OrvPassState.End;
        // "Get all" and "Activate" share one place in the footer, so one hides the other. After
        // the season, waiting rewards bring up "Get all"; with none waiting, "Activate" stays as a
        // disabled button with the end text. During the season it can be pressed only while the
        // paid track is locked.
        _getAll.Active = isOver && Pass.HasRewardsWaiting;
        _activate.Active = !_getAll.Active;
        _activate.Enabled = !isOver && !Pass.IsGrandPassUnlocked;
        _activate.Text = T(isOver ? LString.UI_ORVPASS_BTN_END_TXT
            : Pass.IsGrandPassUnlocked ? LString.UI_ORVPASS_ACTIVATED_TXT
            : LString.UI_ORVPASS_SHOP_ACTIVE_TXT);
    }

    private void OnEndPass()
    {
        // With nothing left to claim, the finished season is reset and the screen closes by
        // itself. Otherwise it stays open, and the buttons and the listeners of
        // EventUpdateOrvPassInfo adapt to the ended season.
        if (Pass.IsAllRewardGet())
        {
            Pass.ResetPass();
            Close();
            return;
        }

        RefreshButtons();
        OrvPassModule.EventUpdateOrvPassInfo.Trigger();
    }

    private void OnClickClose()
    {
        // The order matters: a running season closes at once, a finished one asks about waiting
        // rewards first, and only with none waiting does it offer the locked paid track. With
        // neither left, the season ends through SeasonEnding.
        if (Pass.CurOrvPassState != OrvPassState.End)
            Close();
        else if (Pass.HasRewardsWaiting)
            OrvPassGiveUpRewardDialog.Show();
        else if (!Pass.IsGrandPassUnlocked)
            OrvPassEndPurchaseDialog.Show();
        else
            SeasonEnding.Leave(CloseNow);
    }

    /// <summary>
    /// Leaves without ending the season and lets SeasonEnding show rewards once the screen is gone.
    /// The last branch of OnClickClose passes CloseNow to Leave instead, and so skips that step.
    /// </summary>
    private void Close()
    {
        CloseNow();
        SeasonEnding.ShowRewards();
    }
}
