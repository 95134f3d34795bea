/*
 * Shows progress towards a free pass and spends it when pressed. Refresh repaints the tickets and
 * the red dot from OrvPassModule; it runs on creation, and OrvPassDialog calls it again once it
 * sees the paid track open.
 */
using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Collects a ticket for each pass bought, and turns three of them into a free one.</summary>
public sealed class FreePassButton : Button
{
    private const float TicketSpacing = 104;
    private const float MissingAlpha = 0.7f;

    private readonly List<Picture> _tickets = [];
    private readonly Badge _redPoint = new();

    public FreePassButton()
        : base(Theme.Plum, T(LString.UI_ORVPASS_FREEPASS_BTN_TXT))
    {
        Name = "FreePass";
        for (var i = 0; i < OrvPassModule.PurchasesPerFreePass; i++)
            _tickets.Add(Add(new Picture(PassArt.Ticket).Sized(100, 72).At(Anchor.Top, (i - 1) * TicketSpacing, 14)));
        Add(_redPoint.At(Anchor.TopRight, -12, -10));
        Clicked += OnClickFreePass;
    }

    private static OrvPassModule Pass => Client.Ins.OrvPass;

    public void Refresh()
    {
        foreach (var (i, ticket) in _tickets.Index())
            (ticket.Grey, ticket.Alpha) = i < Pass.GrandPassBuyTimes ? (false, 1) : (true, MissingAlpha);
        _redPoint.Active = Pass.HasFreePass;
    }

    protected override void OnCreate() => Refresh();

    private void OnClickFreePass()
    {
        if (!Pass.HasFreePass)
            PassTip.Show(T(LString.UI_ORVPASS_FREEPASS_BTN_TIP_TXT_1), _tickets[1], Parent!);
        else if (Pass.IsGrandPassUnlocked)
            PassTip.Show(T(LString.UI_ORVPASS_FREEPASS_BTN_TIP_TXT_2), _tickets[1], Parent!);
        else
            Pass.UseFreePass();
    }
}
