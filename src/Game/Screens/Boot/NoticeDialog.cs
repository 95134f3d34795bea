namespace Pelunor.Game.Screens.Boot;

/// <summary>Tells the player something about their save that a toast would not give them time to read.</summary>
public sealed class NoticeDialog : UIDialog, IShownWith<string>
{
    public const string Picture = "Art/Boot/MendedBook";

    private Paragraph _message = null!;

    public static void Show(string message) =>
        ModTip.Ins.Overlay([Template.PathOf<BlackBg>(), Template.PathOf<NoticeDialog>()], message);

    public void OnUIShowArgs(string message) => _message.Text = message;

    protected override Node Build() => new DialogPanel(null, Close)
    {
        new Showcase(Picture),
        new Paragraph("", 40).As(out _message),
        new Button(Theme.Green, T(CommonTexts.Ok), Close).Named("Ok"),
    };
}
