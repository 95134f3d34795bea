/*
 * Runs one showing of the house ad, from the held ad info to the claimed reward. Show passes the
 * info and the caller's callback through the overlay to OnUIShowArgs, which sets the caption,
 * starts the delay before closing is allowed and asks for the pictures. GetReward then claims
 * through the same info object.
 */
using Pelunor.Game.Platform.Ads;

namespace Pelunor.Game.Screens.Account;

/// <summary>Shows the house ad: its picture, the QR code of its page, and a button that claims its reward.</summary>
public sealed class TavoAdDialog : UIBehaviour, IBackHandler, IShownWith<TavoAdInfo, Action<bool>?>
{
    private const float CloseDelay = 3;

    private TavoAdInfo _info = null!;
    private Action<bool>? _onReward;
    private Picture _emptyBoard = null!;
    private TextureView _picture = null!;
    private QRCodeView _code = null!;
    private Paragraph _caption = null!;
    private Button _claim = null!;
    private Button _close = null!;

    /// <summary>Nothing opens when no ad is held.</summary>
    public static void Show(Action<bool>? onReward)
    {
        // The info is taken once here and travels with the dialog, which reads its own _info from
        // then on.
        if (Client.Ins.Ads.TavoAdInfo is { } info)
            ModMenu.Ins.Overlay([Template.PathOf<AlphaBg>(), Template.PathOf<TavoAdDialog>()], info, onReward);
    }

    public void OnUIShowArgs(TavoAdInfo info, Action<bool>? onReward)
    {
        (_info, _onReward) = (info, onReward);
        _caption.Text = info.ADType switch
        {
            TavoAdType.Install => T(AccountTexts.AdInstall),
            TavoAdType.View => T(AccountTexts.AdView),
            _ => "",
        };
        // Build hides the close button; this delay is what reveals it, and OnBack reads the same
        // flag.
        Delay(CloseDelay, () => _close.Active = true);
        info.LoadADTextureAysnc(ShowPictures);
    }

    /// <summary>
    /// Told to the ads module on closing, whether or not the reward was claimed.
    /// </summary>
    public override void OnUIClose() => Client.Ins.Ads.CloseTavoAd();

    public void OnBack()
    {
        // Until the close button shows, the back key is taken and does nothing, so it cannot cut
        // the delay short.
        if (_close.Active)
            CloseNow();
    }

    public void GetReward()
    {
        if (_info.IsRewarded)
        {
            CommonTip.Show(T(AccountTexts.AdClaimed));
            return;
        }

        // Disabled while the claim is under way, or a second click would start another; only a
        // refusal enables it again.
        _claim.Enabled = false;
        _info.GetReward(isRewarded =>
        {
            if (isRewarded)
                CloseNow();
            else if (!IsDestroyed)
                _claim.Enabled = true;
            // Reports success and refusal alike, even if the dialog has gone; the branch for a
            // reward already claimed never gets here.
            _onReward?.Invoke(isRewarded);
        });
    }

    protected override Node Build() => new DialogPanel(T(AccountTexts.AdTitle), null, width: 1000)
    {
        new Panel(Theme.Well)
        {
            new Picture(AccountArt.Billboard).Stretched(90).As(out _emptyBoard),
            new TextureView().Stretched(16).As(out _picture),
        }.Sized(880, 880),
        new Row(32) { new QRCodeView(380).Hidden().As(out _code), new Paragraph("", 42, 460).As(out _caption) },
        new Button(Theme.Green, T(LString.TavoAdDialog_Content_BtnReward_Text), GetReward)
            .WithIcon(Icons.Gift).Named("Reward").Sized(640, 136).As(out _claim),
    }.Set(panel => _close = panel.Pin(Button.Close(CloseNow).At(Anchor.TopRight, -30, -32).Hidden()));

    private void ShowPictures()
    {
        // The pictures may finish loading after the player has closed the dialog. Otherwise a
        // missing picture leaves the billboard up, and a missing code keeps its card hidden.
        if (IsDestroyed)
            return;
        (_picture.Texture, _emptyBoard.Active) = (_info.ADTexture, _info.ADTexture is null);
        (_code.Code, _code.Active) = (_info.QRCodeTexture, _info.QRCodeTexture != null);
    }
}
