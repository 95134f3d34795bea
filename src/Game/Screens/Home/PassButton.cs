/*
 * Shows the season pass on the home page through a caption, a bar and a red dot. The refresh event
 * rewrites all three from the module's state, while the animation event only moves the bar to a
 * given fill. Once the bar is full the dot lights.
 */
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Store.Pass;

namespace Pelunor.Game.Screens.Home;

/// <summary>The season pass's button: the season's countdown, and a bar of the honey pots toward its next level.</summary>
public sealed class PassButton : FeatureButton
{
    private const float FillSeconds = 0.5f;

    private readonly ProgressBar _bar = new(
        new Plate(Theme.Ink) { Radius = Plate.Round },
        new Plate(Theme.Amber.Light, Theme.Amber.Main) { Radius = Plate.Round },
        inset: 4);

    public PassButton()
        : base("Pass", Icons.HoneyPot, OnClickOrvPass) => Add(_bar.Sized(116, 22).At(0, -26));

    public float Fill => _bar.Value;

    private static OrvPassModule Pass => Client.Ins.OrvPass;

    public void RefreshProgress()
    {
        // Spent means all rewards are taken, or the pass is complete with nothing left to claim.
        var isSpent = Pass.IsAllRewardGet() || (Pass.IsOrvPassCompleted() && Pass.GetAllUnReceivedRewardData().Count == 0);
        var isFilling = Pass.CurOrvPassState == OrvPassState.Started && !isSpent;
        _bar.KillTweens();
        // The cast avoids integer division: 3 pots of 12 give 0.25, not 0. Outside a running
        // season the bar is empty.
        _bar.Value = isFilling ? (float)Pass.CurHoneyPotCount / Pass.GetHoneyPotNumToNextLevel() : 0;
        RedPoint.Active = Fill >= 1;
    }

    /// <summary>
    /// Before the pass is unlocked no time is running, so the caption shows the full duration.
    /// </summary>
    public void RefreshTime() => Caption.Label.Text = Pass.CurOrvPassState switch
    {
        OrvPassState.Ready => Countdown.InDays(Pass.IsOrvPassUnlocked ? Pass.EndLeftTime() : OrvPassModule.DurationTime),
        OrvPassState.Started when !Pass.IsAllRewardGet() => Countdown.InDays(Pass.EndLeftTime()),
        _ => T(LString.UI_ORVPASS_END_TXT),
    };

    protected override void OnCreate()
    {
        RefreshProgress();
        OrvPassModule.EventOnRefreshOrvPassUI.Listen(this, RefreshProgress);
        OrvPassModule.EventOnRefreshOrvPassUI.Listen(this, RefreshTime);
        OrvPassModule.EventOnPlayBtnProgressAnim.Listen(this, (object[] args) =>
        {
            if (args is [float fill, ..])
                FillTo(fill);
        });
    }

    private static void OnClickOrvPass()
    {
        // The first click on a ready season is what starts it, before the dialog opens.
        if (Pass.CurOrvPassState == OrvPassState.Ready)
            Pass.CurOrvPassState = OrvPassState.Started;
        OrvPassDialog.Show(null);
    }

    /// <summary>
    /// The |= only ever lights the dot; RefreshProgress is what puts it out.
    /// </summary>
    private void FillTo(float fill) =>
        _bar.TweenValue(Fill, fill, FillSeconds, value => _bar.Value = value).OnComplete(() => RedPoint.Active |= Fill >= 1);
}
