using System.Globalization;

namespace Pelunor.Framework.Localization;

/// <summary>
/// How each language writes numbers and dates. The game carries these itself: the system's library of cultures may be
/// missing, and differs from one version to the next.
/// </summary>
internal static class Cultures
{
    private static readonly Dictionary<LanguageEnum, Conventions> ByLanguage = new()
    {
        [LanguageEnum.zh] = new("zh-CN", ".", "yyyy/M/d"),
        [LanguageEnum.zht] = new("zh-TW", ".", "yyyy/M/d", "tth:mm", "上午", "下午"),
        [LanguageEnum.en] = new("en-US", ".", "M/d/yyyy", "h:mm tt"),
        [LanguageEnum.fr] = new("fr-FR", ",", "dd/MM/yyyy"),
        [LanguageEnum.vi] = new("vi-VN", ",", "dd/MM/yyyy"),
        [LanguageEnum.jp] = new("ja-JP", ".", "yyyy/MM/dd", "H:mm"),
        [LanguageEnum.kr] = new("ko-KR", ".", "yyyy. M. d."),
        [LanguageEnum.de] = new("de-DE", ",", "dd.MM.yyyy"),
        [LanguageEnum.ru] = new("ru-RU", ",", "dd.MM.yyyy"),
        [LanguageEnum.pt] = new("pt-BR", ",", "dd/MM/yyyy") { Dollars = "US$ {0:0.00}" },
        [LanguageEnum.es] = new("es-ES", ",", "d/M/yyyy", "H:mm"),
        [LanguageEnum.it] = new("it-IT", ",", "dd/MM/yyyy"),
        [LanguageEnum.nl] = new("nl-NL", ",", "dd-MM-yyyy"),
        [LanguageEnum.th] = new("th-TH", ".", "d/M/yyyy"),
        [LanguageEnum.tr] = new("tr-TR", ",", "d.MM.yyyy"),
        [LanguageEnum.pl] = new("pl-PL", ",", "d.MM.yyyy"),
        [LanguageEnum.ar] = new("ar-EG", ".", "d/M/yyyy"),
    };

    public static bool Has(LanguageEnum language) => ByLanguage.ContainsKey(language);

    /// <summary>The language with a two-letter code such as "ja"; none when it is not listed.</summary>
    public static LanguageEnum Find(string code) => ByLanguage.Keys.FirstOrDefault(key => ByLanguage[key].Name[..2] == code);

    /// <summary>English for a language that is not listed.</summary>
    public static CultureInfo Of(LanguageEnum language)
    {
        var (name, point, date, time, am, pm) = ByLanguage[Has(language) ? language : LanguageEnum.en];
        return new CultureInfo(name)
        {
            NumberFormat = new() { NumberDecimalSeparator = point, NumberGroupSeparator = point == "." ? "," : " " },
            DateTimeFormat = new DateTimeFormatInfo
            {
                ShortDatePattern = date,
                ShortTimePattern = time,
                LongTimePattern = time.Replace("mm", "mm:ss"),
                AMDesignator = am,
                PMDesignator = pm,
            },
        };
    }

    /// <summary>A price in dollars as the language writes it, and as "$1.99" where it has no way of its own.</summary>
    public static string Dollars(LanguageEnum language, float amount) =>
        ByLanguage.GetValueOrDefault(language)?.Dollars is { } pattern
            ? string.Format(Of(language), pattern, amount)
            : FormattableString.Invariant($"${amount:G7}");

    private sealed record Conventions(
        string Name, string DecimalPoint, string Date, string Time = "HH:mm", string Am = "AM", string Pm = "PM")
    {
        /// <summary>How the language writes dollars, with its own decimal point, where it does not write "$1.99".</summary>
        public string? Dollars { get; init; }
    }
}
