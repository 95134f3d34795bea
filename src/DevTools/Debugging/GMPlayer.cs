/*
 * Draws the player's amounts, a button that wins the level, and counters for progress and
 * settings, reading the values from the client on every frame. Amount rows pass a change to add,
 * through AmountButtons, while Counter rows pass the finished new value to a setter. The two
 * differ at the lower limit: an amount's step is shortened to what is left, a counter's is dropped
 * whole.
 */
using Pelunor.DevTools.Immediate;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.DevTools.Debugging;

/// <summary>The console's window on what the player owns and has reached.</summary>
public sealed class GMPlayer() : GMWindow("玩家")
{
    private const float CaptionWidth = 60;
    private const float ButtonWidth = 50;
    private const float WideButtonWidth = 70;
    private const float Gap = 10;

    protected override void DrawControls()
    {
        var (player, game) = (Client.Ins.Player, Client.Ins.Game);
        var (boxes, settings) = (game.Boxes, game.Settings);
        Amount("金币", Client.Ins.Bag[ItemType.Gold].Amount, [10_000, 1_000_000, -10_000, -1_000_000], GMConsole.AddGold);
        Amount("体力", player.GetStamina(), [10, 100, -10, -100], GMConsole.AddStamina);
        Amount("金砖", player.GoldBlockNum, [1, 15, -1, -10], AddGolden);
        Amount("存钱罐", game.Reserve.CurrentStoreGold, [10, 100, -10, -100], GMConsole.AddGoldStore);
        Gui.Space(Gap);
        Gui.Row(() =>
        {
            if (Gui.Button("过关", WideButtonWidth))
                GMConsole.WinLevel();
            Gui.Label("请在游戏内使用");
        });
        Gui.Space(Gap);
        // At level 1 the -1 button does nothing, since 0 is below the least value.
        Counter("当前关卡数", game.CurrentLevel, [1, -1], GMConsole.SetLevel, least: 1);
        Counter("关卡宝箱进度", boxes.LevelBoxProgress, [1, -1], value => boxes.LevelBoxProgress = value, boxes.LevelBoxTarget);
        Counter("旅程宝箱进度", boxes.JourneyBoxProgress, [1, -1], value => boxes.JourneyBoxProgress = value, boxes.JourneyBoxTarget);
        Counter("震动持续时间", settings.VibrationDuration, [1, -1], value => settings.VibrationDuration = value);
        Counter("震幅", settings.VibrationAmplitude, [1, 10, -10], value => settings.VibrationAmplitude = value);
        Gui.Space(Gap);
        if (Gui.Button("解锁全部旅程"))
            GMConsole.UnlockAllJourneys();
    }

    /// <summary>
    /// GMConsole.AddGolden only changes the number, so the progress display's refresh event is
    /// raised here.
    /// </summary>
    private static void AddGolden(int amount)
    {
        GMConsole.AddGolden(amount);
        GameModule.EventOnRefreshGoldBLockProgress.Trigger();
    }

    /// <summary>
    /// In a row 330 wide, the caption, four buttons and five gaps take 60 + 200 + 20 = 280, which
    /// leaves 50 for the value.
    /// </summary>
    private static void Amount(string caption, int amount, int[] steps, Action<int> add) => Gui.Row(() =>
    {
        Gui.Label(caption, CaptionWidth);
        Gui.Value(amount);
        AmountButtons(amount, steps, ButtonWidth, add);
    });

    /// <summary>A step that would go below <paramref name="least"/> is ignored: the game can't play on from there.</summary>
    private static void Counter(string caption, int value, int[] steps, Action<int> set, int? goal = null, int least = 0) =>
        Gui.Row(() =>
        {
            Gui.Label($"{caption}{value}");
            foreach (var step in steps)
            {
                // StepButton must come first, because calling it is what draws the button and
                // takes its click. At a value of 5, a step of -10 would give -5, so nothing is
                // set.
                if (StepButton(step, ButtonWidth) && value + step >= least)
                    set(value + step);
            }

            // Jumps to one short of the goal: a target of 10 sets 9. Rows without a goal get no
            // such button.
            if (goal != null && Gui.Button("总进度-1", WideButtonWidth))
                set(goal.Value - 1);
        });
}
