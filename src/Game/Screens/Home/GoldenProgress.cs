using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Home.Effects;

namespace Pelunor.Game.Screens.Home;

/// <summary>The golden blocks collected toward the next reward, that reward, and the time until the count resets.</summary>
public sealed class GoldenProgress : Pressable
{
    public const float FillSeconds = 0.5f;

    private const float EndX = 232;

    private readonly Bar _bar = new(Theme.Amber, 430, 58);
    private readonly UpdatePropUI _reward = new();
    private readonly Chip _time = new("", 232, 44, dark: true, Icons.Clock);

    public GoldenProgress()
        : base(CheckGoldenBlockDialog.Show)
    {
        (Name, Size) = ("GoldenProgress", new Vector2(580, 130));
        AddComponent(new AutoAudioBtn());
        Add(_time.At(0, -46));
        Add(_bar.At(0, 10));
        Marker = Add(new Picture(Icons.GoldBlock).Sized(104).At(-EndX, 12).Rotated(8));
        RewardPlace = Add(new Node { _reward }.At(EndX, 12));
    }

    /// <summary>Where golden blocks land.</summary>
    public Node Marker { get; }

    /// <summary>Where the next reward lands.</summary>
    public Node RewardPlace { get; }

    /// <summary>The count on the bar. It lags behind the player's until the blocks have flown in.</summary>
    public int Count { get; private set; }

    public int Max { get; private set; }

    private static GoldenBlockRewardData Step => Client.Ins.Game.Golden.CurGoldenReward;

    public void Refresh()
    {
        _bar.KillTweens();
        ShowStep(Client.Ins.Player.GoldBlockNum);
        GameModule.EventRefreshGoldRewardIcon.Trigger();
    }

    /// <summary>Shows a count toward the step now being collected for.</summary>
    public void ShowStep(int count)
    {
        Max = Math.Max(1, Step.MaxNum);
        Draw(count);
    }

    public void FillTo(int count) => _bar.TweenValue(Count, count, FillSeconds, Draw);

    /// <summary>Writes the countdown, and opens a new window when the last has run out.</summary>
    public void RefreshTime()
    {
        var player = Client.Ins.Player;
        if (player.GetGoldBlockResetLeftTime() <= 0)
            player.ResetGoldBlock();
        _time.Label.Text = Countdown.InDays(player.GetGoldBlockResetLeftTime());
    }

    protected override void OnCreate()
    {
        GameModule.EventOnRefreshGoldBLockProgress.Listen(this, Refresh);
        GameModule.EventRefreshGoldRewardIcon.Listen(this, ShowReward);
        GameModule.EventHideGoldRewardIcon.Listen(this, () => _reward.Active = false);
        Refresh();
    }

    private void ShowReward()
    {
        _reward.Active = true;
        _reward.Init((ItemType)Step.RewardItem, isReward: true, Step.Num);
    }

    private void Draw(float count)
    {
        Count = (int)count;
        (_bar.Value, _bar.Label.Text) = (count / Max, $"{Count}/{Max}");
    }
}
