namespace Pelunor.Game.Screens.Account;

/// <summary>An underlined text that can be clicked, for the lesser ways out of a page.</summary>
public sealed class Link : Pressable
{
    private const float FontSize = 34;

    public Link(string text, Action onClick, float width = 350)
        : base(onClick)
    {
        Size = new Vector2(width, 64);
        var label = Add(new Label(text, new TextStyle(FontSize, Theme.Teal.Main) { Wraps = false }) { MaxWidth = width });
        Add(new Panel(Theme.Teal.Light).Sized(label.Block.Size.X, 3).At(0, -22));
        AddComponent(new AutoAudioBtn());
    }

    /// <summary>The terms and the privacy policy, side by side.</summary>
    public static Row Legal(Action onTerms, Action onPrivacy) => new(20)
    {
        new Link(T(LString.TavoPass_About_TermsButton_Text), onTerms).Named("Terms"),
        new Link(T(LString.TavoPass_About_PrivacyButton_Text), onPrivacy).Named("Privacy"),
    };
}
