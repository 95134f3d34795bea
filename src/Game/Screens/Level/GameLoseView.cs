/*
 * Shows the lost-level panel and offers two ways on: pay gold to continue, or give up.
 * OnUIShowArgs sets the reason and price, then drops the panel in, and the buttons appear only
 * when it has settled. Continuing takes the gold, closes the view and hands the reason for the
 * loss back to the board. Giving up opens one of four confirmations, chosen by what the player
 * stands to lose.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Screens.Level;

/// <summary>Offers to go on with a lost level for gold, or to give it up. There is no other way out.</summary>
public sealed class GameLoseView : UIBehaviour, IShownWith<bool, GameType, int>
{
    private const int FirstPrice = 60;
    private const int DailyPriceStep = 30;
    private const float ButtonsY = -360;

    private Node _touchBg = null!;
    private Button _btnContinue = null!;
    private Button _btnGiveUp = null!;
    private bool _isNonSpaceLeft;
    private bool _isDaily;
    private int _price;

    /// <param name="isNonSpaceLeft">True when the collection area is full, false when the time ran out.</param>
    /// <param name="loseTime">The losses of this attempt, with this one.</param>
    public static void Show(bool isNonSpaceLeft, GameType gameType, int loseTime) =>
        ModMenu.Ins.Overlay<GameLoseView>(isNonSpaceLeft, gameType, loseTime);

    public void OnUIShowArgs(bool isNonSpaceLeft, GameType gameType, int loseTime)
    {
        (_isNonSpaceLeft, _isDaily) = (isNonSpaceLeft, gameType == GameType.Daily);
        // A normal level costs 60 each time. A daily puzzle costs 60 at the first loss, 90 at the
        // second and 120 at the third, so loseTime must count from 1.
        _price = FirstPrice + (_isDaily ? DailyPriceStep * (loseTime - 1) : 0);
        _btnContinue.WithIcon(Icons.Gold, $"{_price}").Text = T(isNonSpaceLeft ? LString.UI_LOSE_TEXT_1 : LString.UI_LOSE_TEXT_2);

        var tip = new DialogPanel(T(isNonSpaceLeft ? LevelTexts.OutOfSpace : LevelTexts.OutOfTime), onClose: null)
        {
            new Picture(isNonSpaceLeft ? LevelArt.TrayFull : LevelArt.TimeUp),
            new Paragraph(T(isNonSpaceLeft ? LString.UI_GAMELOSE_TEXT_1 : LString.UI_GAMELOSE_TEXT_2)),
        };
        // The panel falls to 120, rebounds to 170 and settles at 150, about 0.9 seconds in all.
        // The buttons stay hidden until then, so no choice can be made earlier.
        _touchBg.Add(tip.At(0, 1000)).MoveYTo(120, 0.45f).SetEase(Ease.InQuad)
            .Then().MoveYTo(170, 0.25f)
            .Then().MoveYTo(150, 0.2f).SetEase(Ease.InQuad).OnComplete(RevealButtons);
    }

    public void OnContinueGame()
    {
        _btnContinue.ScaleTo(0.95f, 0.1f).Then().ScaleTo(1, 0.1f);
        ReportContinue(StatEvent.Playon_Click, StatEvent.Playon_Dailypuzzle_Click, StatEvent.Moretime_Dailypuzzle_Click);
        // The gold is taken here. When that fails, the shop opens over this view, which stays open
        // so the player can try again at the same price.
        if (!Client.Ins.Bag[ItemType.Gold].ChangeAmount(-_price))
        {
            StatEvent.Shop_Open.Trigger("scenes", "OnContinueGame", "local", nameof(GameLoseView));
            ShopDialog.Show();
            return;
        }

        // Blocks further clicks once the gold is paid, so a second tap cannot pay again.
        Node.Interactable = false;
        ReportContinue(StatEvent.Playon_Finish, StatEvent.Playon_Dailypuzzle_Finish, StatEvent.Moretime_Dailypuzzle_Finish);
        CloseNow();
        GameBoard.Ins?.OnContinueGame(_isNonSpaceLeft);
    }

    public void OnGiveUp()
    {
        var client = Client.Ins;
        if (_isDaily)
            ReportDaily(StatEvent.Giveup_Dailypuzzle_Click);
        else
            StatEvent.Giveup_Click.Trigger("id", client.Game.CurrentLevel, "fcounts", $"{client.RoadRiches.Progress}");

        // The first match wins, so the order matters: honey pots come before the streak, and the
        // streak before a life or golden blocks. A daily puzzle skips the first two and ignores
        // golden blocks, so only a life can be at stake there.
        if (!_isDaily && client.OrvPass.CanGetHoneyPot())
            GameGiveUpConfirmPassAndRoadDialog.Show();
        else if (!_isDaily && Stakes.HasStreak)
            GameLoseRoadRichesDialog.Show();
        else if (Stakes.CostsLife || (!_isDaily && Stakes.HasGoldBlocks))
            GameGiveUpConfirmGoldBlockAndLifeDialog.Show(null);
        else
            GameGiveUpDialog.Show();
    }

    /// <summary>
    /// The continue button has no caption yet, because its text and price depend on the arguments
    /// that arrive after the build.
    /// </summary>
    protected override Node Build() => new Panel(BlackBg.Shade)
    {
        new Label(T(LString.GameLoseView_TouchBG_BtnTip), Theme.Outlined(38)).Sized(900, 100).At(0, 650),
        new Button(Theme.Green, "", OnContinueGame)
            .Named("Continue").Sized(600, 120).Pivoted(Anchor.Left).Hidden().As(out _btnContinue),
        new Button(Theme.Coral, T(LString.GameLoseView_BtnGiveUp_txt), OnGiveUp)
            .Named("GiveUp").Sized(360, 120).Pivoted(Anchor.Left).Hidden().As(out _btnGiveUp),
    }.Stretched().Blocking().With(new ButtonListener()).As(out _touchBg);

    private static void ReportDaily(StatEvent stat) =>
        stat.Trigger("leveldate", $"{Client.Ins.Game.Daily.CurGameDailyDate}");

    private void ReportContinue(StatEvent level, StatEvent dailySpace, StatEvent dailyTime)
    {
        // Daily puzzles report either kind of loss, with their date. A normal level reports only a
        // full collection area, with its level number.
        if (_isDaily)
            ReportDaily(_isNonSpaceLeft ? dailySpace : dailyTime);
        else if (_isNonSpaceLeft)
            level.Trigger("id", Client.Ins.Game.CurrentLevel);
    }

    private void RevealButtons()
    {
        _btnGiveUp.Active = _btnContinue.Active = true;
        // Both buttons are pivoted on their left edge, so these are left-edge positions: continue
        // ends at -501 and, being 600 wide, reaches 99, which leaves 41 before give up at 140.
        _btnGiveUp.At(540, ButtonsY).MoveXTo(140, 0.5f);
        _btnContinue.At(-140, ButtonsY).MoveXTo(-501, 0.5f);
        // Starts at no width but full height, so the button unfolds sideways from its left edge.
        _btnContinue.Scale = Vector2.UnitY;
        _btnContinue.ScaleTo(1, 0.4f).SetEase(Ease.InCirc);
    }
}
