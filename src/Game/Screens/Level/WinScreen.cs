using System.Collections;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Level;

/// <summary>What the two win screens share: the title, the rewards, the video that triples the gold, and the way home.</summary>
public abstract class WinScreen : UIBehaviour, IBackHandler
{
    protected const float ButtonSeconds = 0.5f;

    private const int WinGold = 10;
    private const int VideoGold = 3 * WinGold;

    private static readonly string[] TitleWords =
    [
        LevelTexts.Remarkable, LevelTexts.Marvellous, LevelTexts.Spectacular,
        LevelTexts.Stellar, LevelTexts.Wonderful, LevelTexts.Lovely,
    ];

    private readonly TitleWord _title = new(LevelArt.WinRibbon, Theme.Coral);
    private readonly ParticleEmitter _confetti = Celebration.Confetti(60);
    private readonly RewardIcon _gold = new(ItemType.Gold, WinGold);
    private Node _hero = null!;

    /// <summary>Whether today's limit leaves room for another video.</summary>
    protected static bool IsVideoAllowed =>
        Client.Ins.Config.reward_limit == -1 || Client.Ins.Player.RewardVideoTimes <= Client.Ins.Config.reward_limit;

    protected Row Rewards { get; } = new(spacing: 20);

    protected Button BtnVideo { get; private set; } = null!;

    /// <summary>The button that the back key stands for, once it is shown.</summary>
    protected abstract Button BtnHome { get; }

    /// <summary>How the statistics name this kind of win.</summary>
    protected abstract string Scene { get; }

    public void OnBack()
    {
        if (BtnHome.Active)
            OnBackHome();
    }

    public void OnBackHome() => Leave(BtnHome, () => MainBoard.Return(OnArrivedHome));

    public void OnGetCoin3x()
    {
        BtnVideo.Interactable = false;
        BtnVideo.Dip().OnComplete(() => BtnVideo.Interactable = true);
        ReportAnyVideo(StatEvent.Ad_Reward_Any_Click);
        StatEvent.Ad_Reward_TriCoin_Click.Trigger("scenes", Scene);
        Utility.Ads_ShowVideo(OnVideoWatched);
    }

    /// <summary>Lays the screen out: the title, a large picture under it, and the screen's own content.</summary>
    protected Node Scenery(Node backdrop, string picture, float pictureY, Node content) => backdrop.With(
        new Node { new Picture(LevelArt.Burst), new Picture(picture) }.At(0, pictureY).As(out _hero),
        content,
        _title,
        _confetti.At(0, pictureY));

    protected Button VideoButton(string captionKey) => BtnVideo =
        new Button(Theme.Amber, T(captionKey), OnGetCoin3x).WithIcon(Icons.Video).Named("Video").Hidden();

    /// <summary>Credits the gold of a win, and its crystals.</summary>
    protected static void PayWin(int crystals)
    {
        Client.Ins.Game.Grant(ItemType.Gold, WinGold);
        Client.Ins.Game.Grant(ItemType.Crustal, crystals);
    }

    /// <summary>Shows the gold and the crystals that <see cref="PayWin"/> credited.</summary>
    protected void ShowWin(int crystals) => Rewards.AddRange(_gold, new RewardIcon(ItemType.Crustal, crystals));

    /// <summary>Spells the title, then lights up the rewards.</summary>
    protected IEnumerator RevealRewards()
    {
        const int Draws = 10;
        _hero.Grow(0.4f).SetEase(Ease.OutBack);
        _confetti.Play();
        yield return _title.ShowTitle(T(TitleWords[Rng.Range(0, Draws) * TitleWords.Length / Draws]));
        foreach (var icon in Rewards.OfType<RewardIcon>())
            icon.Reveal();
        yield return Wait.Seconds(RewardIcon.GlowSeconds);
    }

    /// <summary>Closes the doors on this screen, which takes no more input.</summary>
    protected void Leave(Button pressed, Action behindDoors)
    {
        Node.Interactable = false;
        pressed.Dip();
        ChangePageView.Show(behindDoors);
    }

    protected virtual void OnArrivedHome() { }

    protected abstract void ReportVideoFinished();

    protected void ReportAnyVideo(StatEvent stat) => stat.Trigger("scenes", "TriCoin", "local", GetType().Name);

    private void OnVideoWatched()
    {
        if (!BtnVideo.Active)
            return;
        ReportVideoFinished();
        BtnVideo.Active = false;
        Client.Ins.Bag[ItemType.Gold].ChangeAmount(VideoGold - WinGold, isAnim: true);
        Client.Ins.Game.RewardList[ItemType.Gold] = VideoGold;
        _gold.CountUp(WinGold, VideoGold);
    }
}
