namespace Pelunor.Engine.Text;

/// <summary>Whose forms of the Chinese characters are preferred.</summary>
public enum HanStyle
{
    Simplified,
    Traditional,
    Japanese,
}

/// <summary>The game's fonts: a round Latin and Cyrillic one, and behind it those for Chinese and Japanese.</summary>
public static class Fonts
{
    private static readonly Face[] Latin = [new("Nunito-Black.ttf"), new("Nunito-Bold.ttf")];
    private static readonly Face[] Han = [new("NotoSansSC-Bold.otf"), new("NotoSansTC-Bold.otf"), new("NotoSansJP-Bold.otf")];

    static Fonts() => Runtime.OnReset(() => HanStyle = default);

    /// <summary>Set with the language, before any text is shown.</summary>
    public static HanStyle HanStyle { get; set; }

    /// <summary>The first font that has the character; the Latin one, which then draws a box, when none has.</summary>
    internal static Face For(int character, FontWeight weight)
    {
        var latin = Latin[(int)weight];
        if (latin.Has(character))
            return latin;
        return Han[(int)HanStyle].Has(character) ? Han[(int)HanStyle] : Array.Find(Han, face => face.Has(character)) ?? latin;
    }
}
