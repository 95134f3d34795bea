using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Screens.Level;

/// <summary>Names what giving up a level costs, and takes it when the player starts again or goes home.</summary>
public abstract class GiveUpConfirmation : UIDialog
{
    private const float PopInSeconds = 0.5f;

    /// <summary>Decided as the dialog opens, so that it takes the life it names and none that it did not.</summary>
    protected bool TakesLife { get; } = Stakes.CostsLife;

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);

        // The second half of a double click would land on a button that pops in under the pointer, and confirm unread.
        Panel.Interactable = false;
        Delay(PopInSeconds, () => Panel.Interactable = true);
    }

    public void OnClickRestart()
    {
        // Playing again wants a life even where giving up takes none, as when none is left.
        if (!StaminaShopDialog.RequireLife())
            return;
        Node.Interactable = false;
        if (!Stakes.TryLeave())
            return;
        ModMenu.Ins.BackTo(GameBoard.Group, destroy: true);
        StatEvent.Ad_Is_Play.Trigger("scenes", "Restar");
        StatEvent.Ad_Is_Restar_Play.Trigger();
        Utility.ShowInter("");
        TakeLife();
        GameModule.EventOnNewGame.Trigger();
        OnGivenUp();
    }

    public override void BackToHome()
    {
        if (!Stakes.TryLeave())
            return;
        TakeLife();
        base.BackToHome();
        OnGivenUp();
    }

    /// <summary>The frame of a confirmation: what is at stake, above the two ways of giving it up.</summary>
    protected DialogPanel Confirmation(params Node[] stakes) =>
        new DialogPanel(T(LevelTexts.GiveUpTitle), Close, spacing: 36).With(stakes).With(
            new Button(Theme.Green, T(LString.GameGiveUpDialog_panel_BtnContinue_txt), OnClickRestart)
                .WithIcon(Glyphs.Retry).Named("Restart").Sized(600, 124),
            new Button(Theme.Coral, T(LString.GameGiveUpDialog_panel_BtnHome_txt), BackToHome)
                .WithIcon(Glyphs.Home).Named("Home").Sized(480, 104));

    /// <summary>The last step of both ways out.</summary>
    protected virtual void OnGivenUp() { }

    private void TakeLife()
    {
        if (TakesLife)
            Client.Ins.Player.ChangeStamina(-1);
    }
}
