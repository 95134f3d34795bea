using System.Text;
using System.Text.RegularExpressions;
using Pelunor.Framework.Localization;
using static Pelunor.Framework.Localization.Localization;

namespace Pelunor.Framework.Tests.Localization;

/// <summary>The tables that ship with the game.</summary>
public sealed class TextTableTests : RunTest
{
    [Theory]
    [InlineData(LanguageEnum.zh)]
    [InlineData(LanguageEnum.zht)]
    [InlineData(LanguageEnum.jp)]
    [InlineData(LanguageEnum.ru)]
    [InlineData(LanguageEnum.pt)]
    public void A_language_has_the_same_keys_and_placeholders_as_English(LanguageEnum language)
    {
        var english = Outline(LanguageEnum.en);
        var translated = Outline(language);

        Assert.NotEmpty(english);
        Assert.Empty(english.Except(translated));
        Assert.Empty(translated.Except(english));
    }

    /// <summary>Each key with the placeholders of its text, which must be neither empty nor malformed.</summary>
    private static List<string> Outline(LanguageEnum language)
    {
        LocalizedDict.UnLoad();
        Init(language);
        LString.Load_TavoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();

        Assert.All(LocalizedDict.Dict, entry => Assert.NotEmpty(CompositeFormat.Parse(entry.Value).Format));
        return [.. LocalizedDict.Dict.Select(entry => $"{entry.Key}: {string.Join(' ', Placeholders(entry.Value))}")];
    }

    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"(?<=\{)\d+").Select(match => match.Value).Distinct().Order();
}
