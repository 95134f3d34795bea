namespace Pelunor.Game.Screens.Home;

/// <summary>Says that something is won by playing, and offers the next level.</summary>
public abstract class PlayPromptDialog(string titleKey, string picture, string textKey) : UIDialog
{
    public void OnClickBtnLevel() => PopOut()?.OnComplete(() =>
    {
        CloseNow();
        BeforeLevel();
        MainBoard.Ins?.OnClickBtnLevel();
    });

    protected override Node Build() => new DialogPanel(T(titleKey), Close)
    {
        new Showcase(picture, 460),
        new Paragraph(T(textKey)),
        new Button(Theme.Green, T(LString.UI_BTN_LEVEL_TEXT, Client.Ins.Game.CurrentLevel), OnClickBtnLevel).Named("Play"),
    };

    /// <summary>Puts the main screen in order before its level button is pressed.</summary>
    protected abstract void BeforeLevel();
}
