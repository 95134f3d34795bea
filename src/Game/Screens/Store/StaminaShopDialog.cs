using Pelunor.Game.Modules.Items;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store;

/// <summary>Refills the player's lives for gold, and counts down to the next free one.</summary>
public sealed class StaminaShopDialog : TopBarDialog
{
    public const int Price = 400;

    private readonly Label _lives = new("", Theme.Coral.Text(140));
    private readonly Chip _countdown = new("");
    private (int Lives, int Seconds)? _shown;

    public static UIGroup? Group => ModMenu.Current?.GroupOf<StaminaShopDialog>();

    public static void Show() => Open<StaminaShopDialog>(Group);

    /// <summary>Whether the player has a life to play with. When not, the refill opens.</summary>
    public static bool RequireLife()
    {
        if (!Client.Ins.Player.IsOutOfLives)
            return true;
        Show();
        return false;
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        TopPanel.Ins?.TransShop.Active = false;
    }

    protected override Node Build() => new DialogPanel(T(LString.StaminaShopDialog_panel_TxtTitle), Close, spacing: 22)
    {
        new Showcase(Icons.Heart).With(_lives.At(0, 8)),
        new Paragraph(T(LString.StaminaShopDialog_panel_Text)),
        _countdown,
        new Button(Theme.Green, T(LString.StaminaShopDialog_panel_BtnRecover_txt), OnClickRecover)
            .WithIcon(Icons.Gold, $"{Price}").Sized(620, 136).Named("Refill"),
    };

    protected override void OnUpdate()
    {
        var player = Client.Ins.Player;
        var now = (Lives: player.GetStamina(), Seconds: player.GetStaminaRestoreNextTime());
        if (now != _shown)
        {
            _shown = now;
            _lives.Text = $"{now.Lives}";
            _countdown.Label.Text = $"{now.Seconds / 60:00}:{now.Seconds % 60:00}";
        }

        // Under the store it stays open, or it would take away the bar that the two share.
        if ((now.Lives >= player.StrengthMax || player.IsUnlimitStaminaState()) && OwnGroup is { IsOnTop: true })
            Close();
    }

    private void OnClickRecover()
    {
        var (client, gold) = (Client.Ins, Client.Ins.Bag[ItemType.Gold]);
        StatEvent.Refill_Lives_Click.Trigger();
        if (gold.Amount < Price)
        {
            StatEvent.Shop_Open.Trigger("scenes", nameof(OnClickRecover), "local", nameof(StaminaShopDialog));
            ShopDialog.Show();
            return;
        }

        StatEvent.Refill_Lives_Finish.Trigger();
        client.SaveTogether(() =>
        {
            gold.ChangeAmount(-Price);
            client.Player.SetStamina(client.Player.StrengthMax, true);

            // Adds nothing, but tells the counters.
            client.Player.ChangeStamina(0);
        });
        Close();
    }
}
