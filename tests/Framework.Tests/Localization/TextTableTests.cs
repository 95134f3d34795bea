/*
 * Compares the shipped text tables of each listed translation with the English ones, by keys,
 * placeholders and line breaks. Both tests go through Load, which empties the shared LocalizedDict
 * and fills it for one language. Outline and Breaks therefore copy what they need into a
 * collection of their own before the next language is loaded.
 */
using System.Text;
using System.Text.RegularExpressions;
using Pelunor.Framework.Localization;
using static Pelunor.Framework.Localization.Localization;

namespace Pelunor.Framework.Tests.Localization;

/// <summary>The tables that ship with the game.</summary>
public sealed class TextTableTests : RunTest
{
    public static TheoryData<LanguageEnum> Translations => [LanguageEnum.zh, LanguageEnum.zht, LanguageEnum.jp, LanguageEnum.ru, LanguageEnum.pt];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_has_the_same_keys_and_placeholders_as_English(LanguageEnum language)
    {
        var english = Outline(LanguageEnum.en);
        var translated = Outline(language);

        // Two empty outlines would match each other, so this guards against tables that were not
        // loaded at all.
        Assert.NotEmpty(english);
        Assert.Empty(english.Except(translated));
        Assert.Empty(translated.Except(english));
    }

    /// <summary>A translation may break a line where the English does not, as a narrow script wants, but not join two.</summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_breaks_its_lines_at_least_where_English_does(LanguageEnum language)
    {
        var english = Breaks(LanguageEnum.en);
        var translated = Breaks(language);

        // A key that the translation lacks makes the indexer throw, which fails the test too.
        Assert.Empty(english.Where(entry => translated[entry.Key] < entry.Value).Select(entry => entry.Key));
    }

    private static Dictionary<string, int> Breaks(LanguageEnum language)
    {
        Load(language);
        return LocalizedDict.Dict.ToDictionary(
            entry => entry.Key, entry => Regex.Count(entry.Value, Regex.Escape(LocalizedUtil.NEWLINE_PLACEHOLDER)));
    }

    private static void Load(LanguageEnum language)
    {
        // Without this, entries of the previous language would stay and could hide a missing key.
        // Init comes before the loads because it sets the folder they read from.
        LocalizedDict.UnLoad();
        Init(language);
        LString.Load_TavoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
    }

    /// <summary>Each key with the placeholders of its text, which must be neither empty nor malformed.</summary>
    private static List<string> Outline(LanguageEnum language)
    {
        Load(language);

        // Parse throws on a malformed text, and Format gives back the text it was given, so this
        // also catches empty ones.
        Assert.All(LocalizedDict.Dict, entry => Assert.NotEmpty(CompositeFormat.Parse(entry.Value).Format));
        return [.. LocalizedDict.Dict.Select(entry => $"{entry.Key}: {string.Join(' ', Placeholders(entry.Value))}")];
    }

    /// <summary>
    /// Repeats and word order do not count: "{1} of {0}, {1}" gives 0 and 1.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"(?<=\{)\d+").Select(match => match.Value).Distinct().Order();
}
