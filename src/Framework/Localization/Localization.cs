using System.Globalization;
using Pelunor.Engine;
using Pelunor.Framework.Resources;

namespace Pelunor.Framework.Localization;

public delegate void LanguageChange(LanguageEnum old, LanguageEnum newer);

/// <summary>The current language, with its asset folder and its culture.</summary>
public static class Localization
{
    private static LanguageEnum _language;

    static Localization() => Runtime.OnReset(() =>
    {
        OnLanguageChanged = null;
        Apply(LanguageEnum.unkonwn);
    });

    /// <summary>Raised after every assignment, even of the same language.</summary>
    public static event LanguageChange? OnLanguageChanged;

    /// <summary>Setting it also sets the calling thread's culture.</summary>
    public static LanguageEnum Language
    {
        get => _language;
        set
        {
            Log.Info("设置语言:" + value);
            var old = _language;
            Apply(value);
            OnLanguageChanged?.Invoke(old, value);
        }
    }

    /// <summary>The language's folder, such as "en/"; empty until a language is set.</summary>
    public static string CurrentPath => Cultures.Has(Language) ? Language + "/" : "";

    /// <summary>The language that the streaming asset "language.txt" names, else that of the user's locale.</summary>
    public static LanguageEnum SystemLang
    {
        get
        {
            var file = UResources.LoadStreamingAsset("language.txt");
            if (file.Error is null)
            {
                if (Enum.TryParse<LanguageEnum>(file.Text, out var named) && Enum.IsDefined(named))
                {
                    Log.Info($"使用StreamingAsset中的语言:{file.Text} => {named}");
                    return named;
                }

                Log.Warning("language.txt does not name a language; the system's is used.");
            }

            var language = FromLocale(Runtime.Locale);
            Log.Info($"没有找到StreamingAsset中的语言,使用系统语言:{Runtime.Locale} => {language}");
            return language;
        }
    }

    public static void Init(LanguageEnum lang) => Language = lang;

    /// <summary>A price in dollars as the current language writes it.</summary>
    public static string Dollars(float amount) => Cultures.Dollars(Language, amount);

    public static string ConvertAssetPath(string path) => CurrentPath + path;

    private static void Apply(LanguageEnum language)
    {
        _language = language;
        CultureInfo.CurrentCulture = Cultures.Of(language);
    }

    /// <summary>The locale that the system names for a language, such as "ja-JP"; that of English for one not listed.</summary>
    public static string LocaleOf(LanguageEnum language) => Cultures.Of(language).Name;

    /// <summary>The language of a locale such as "pt_BR.UTF-8" or a tag such as "zh-Hans"; unkonwn for one not listed.</summary>
    public static LanguageEnum FromLocale(string locale) => locale.ToLowerInvariant().Split('_', '-', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => LanguageEnum.zht,
        ["zh", ..] => LanguageEnum.zh,
        var parts => Cultures.Find(parts[0]),
    };
}
