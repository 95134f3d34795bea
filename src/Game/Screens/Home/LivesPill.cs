using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Home;

/// <summary>The lives on a heart, and beside it the time until the next one or until unlimited lives end.</summary>
public sealed class LivesPill : CounterPill
{
    private const string Unlimited = "∞";
    private const float TimeSize = 40;

    private (int Lives, long Seconds, bool IsUnlimited) _shown = (-1, 0, false);
    private string _count = "";

    public LivesPill(Action? onClick = null)
        : base(Icons.Heart, onClick, hasPlus: onClick != null, TopBarLayout.WidePill)
    {
        Name = "Lives";
        Label.Style = Label.Style with { Size = TimeSize };
        Count = Icon.Add(new Label("", Theme.Coral.Text(48)).At(0, 4));
    }

    public Label Count { get; }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var player = Client.Ins.Player;
        var (lives, unlimited) = (player.GetStamina(), player.UnlimitStaminaLeftTime());
        var isFull = unlimited == 0 && lives >= player.StrengthMax;
        var seconds = unlimited > 0 ? unlimited : isFull ? 0 : Math.Max(1, player.GetStaminaRestoreNextTime());
        if (_shown != (lives, seconds, unlimited > 0))
        {
            _shown = (lives, seconds, unlimited > 0);
            _count = unlimited > 0 ? Unlimited : $"{lives}";
            Label.Text = isFull ? T(HomeTexts.LivesFull) : SUtility.Kit_NumToTime(seconds);

            // Unlimited lives can't be refilled, and their hours need the room.
            ShowPlus(unlimited == 0);
        }

        // Every frame, because a heart that flies in writes on it too.
        Count.Text = _count;
    }
}
