/*
 * Checks the precedence of the locale variables by passing SystemLocale.From a lookup in a
 * dictionary, so the machine's own environment plays no part.
 */
using Pelunor.Desktop.Startup;

namespace Pelunor.Desktop.Tests.Startup;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("LANG=ja_JP.UTF-8 LC_ALL=", "ja_JP.UTF-8")]
    [InlineData("LANG=ja_JP LC_MESSAGES=ru_RU", "ru_RU")]
    [InlineData("LANG=ja_JP LC_MESSAGES=ru_RU LC_ALL=pt_PT", "pt_PT")]
    [InlineData("LANG=en_US LANGUAGE=zh_TW:zh:en", "zh_TW")]
    [InlineData("LC_ALL=C LANGUAGE=zh_TW", "C")]
    public void The_locale_follows_the_usual_order_of_variables(string environment, string? expected)
    {
        // "LC_ALL=" splits into a name and an empty value, and the expected result falls through
        // to LANG.
        var variables = environment.Split(' ').Select(entry => entry.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);

        Assert.Equal(expected, SystemLocale.From(variables.GetValueOrDefault));
    }
}
