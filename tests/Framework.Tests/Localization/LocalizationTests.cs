/*
 * Checks how a language is chosen and what follows from it: the culture, the asset folder, the
 * text tables and the way prices are written. Each test begins with the run that RunTest starts,
 * under an en_US locale and on an empty data folder. Tests that need tables write packs before
 * loading them, and must take the error lines they provoke, because one left over fails the test
 * on disposal.
 */
using System.Globalization;
using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Storage;
using static Pelunor.Framework.Localization.Localization;

namespace Pelunor.Framework.Tests.Localization;

public sealed class LocalizationTests : RunTest
{
    [Theory]
    [InlineData("ja_JP.UTF-8", LanguageEnum.jp)]
    [InlineData("pt-BR", LanguageEnum.pt)]
    [InlineData("ko", LanguageEnum.kr)]
    [InlineData("zh_CN.GB18030", LanguageEnum.zh)]
    [InlineData("zh-Hans-HK", LanguageEnum.zh)]
    [InlineData("zh_HK", LanguageEnum.zht)]
    [InlineData("zh-Hant", LanguageEnum.zht)]
    [InlineData("C.UTF-8", LanguageEnum.unkonwn)]
    [InlineData("", LanguageEnum.unkonwn)]
    public void The_system_language_follows_the_locale(string locale, LanguageEnum language)
    {
        // The script outranks the region: zh-Hans-HK gives zh, though zh_HK without a script gives
        // zht.
        Restart(locale);
        Assert.Equal(language, SystemLang);
    }

    [Theory]
    [InlineData(" ru\n", LanguageEnum.ru)]
    [InlineData("5000", LanguageEnum.jp)]
    [InlineData("RU", LanguageEnum.en)]
    [InlineData("42", LanguageEnum.en)]
    public void A_language_file_wins_when_it_names_a_language(string text, LanguageEnum language)
    {
        // The run has an en_US locale, so en is the answer whenever the file is not accepted. The
        // file is written after the start, so SystemLang must not be settled before this point.
        CacheFile.Save("Update/language", text);
        Assert.Equal(language, SystemLang);
    }

    [Fact]
    public void Setting_the_language_moves_the_folder_and_tells_the_listeners_each_time()
    {
        var changes = new List<(LanguageEnum, LanguageEnum)>();
        OnLanguageChanged += (old, newer) => changes.Add((old, newer));
        Assert.Equal("Data", ConvertAssetPath("Data"));

        // The second call changes nothing, yet listeners must still be told, with the same
        // language as old and new.
        Init(LanguageEnum.ru);
        Init(LanguageEnum.ru);

        Assert.Equal("ru/Data", ConvertAssetPath("Data"));
        Assert.Equal([(LanguageEnum.unkonwn, LanguageEnum.ru), (LanguageEnum.ru, LanguageEnum.ru)], changes);
    }

    [Fact]
    public void A_text_is_formatted_only_with_arguments_and_then_broken_into_lines()
    {
        // The pack name is the asset path pt/One with "_!_" for the slash. In the text, "$$$"
        // marks a line break and {0} is left as it stands unless T receives arguments.
        WritePack("pt_!_One", ("One.json", "{'KEY':'A$$${0}'}"));
        Init(LanguageEnum.pt);
        LocalizedDict.Load("One");

        Assert.Equal("A\r\n{0}", LocalizedUtil.T("KEY"));
        Assert.Equal("A\r\n1,5", LocalizedUtil.T("KEY", 1.5));
        Assert.Equal("A\r\nB\r\nC", LocalizedUtil.T("KEY", LocalizedUtil.ReplaceNewLine("B\nC")));
    }

    [Theory]
    [InlineData(LanguageEnum.en, "en-US", "1.5 5/4/2026 3:06:07 PM $1.99")]
    [InlineData(LanguageEnum.zht, "zh-TW", "1.5 2026/5/4 下午3:06:07 $1.99")]
    [InlineData(LanguageEnum.ru, "ru-RU", "1,5 04.05.2026 15:06:07 $1.99")]
    [InlineData(LanguageEnum.pt, "pt-BR", "1,5 04/05/2026 15:06:07 US$ 1,99")]
    public void Numbers_dates_and_prices_are_written_as_the_language_writes_them(LanguageEnum language, string culture, string text)
    {
        Init(language);

        Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        // The interpolated string formats with the culture that Init has set. The price follows
        // its own rule: Russian keeps $1.99 with a point, although its numbers take a comma.
        Assert.Equal(text, $"{1.5} {new DateTime(2026, 5, 4, 15, 6, 7)} {Dollars(1.99f)}");
    }

    [Fact]
    public void Faults_in_the_tables_are_logged_and_a_text_still_shows()
    {
        WritePack("One", ("One.json", "{'TWICE':'early','EMPTY':''}"));
        WritePack("Two", ("Two.json", "{'TWICE':'late'}"));

        // Without a call to Init there is no language folder, so the packs are found under their
        // bare names. The order matters: "late" must replace "early".
        Array.ForEach(["One", "Absent", "Two"], LocalizedDict.Load);

        // An empty text counts as a missing one, and T then gives the key itself.
        Assert.Equal(["late", "EMPTY", "MISSING"], new[] { "TWICE", "EMPTY", "MISSING" }.Select(key => LocalizedUtil.T(key)));
        Assert.Equal("没有找到当前语言对应的资源Absent", TakeError());
        Assert.Equal("发现重复的keyTWICE,将替换该key对应的值", TakeError());
        Assert.Equal("没有找到相应的本地化字符串:EMPTY", TakeError());
        Assert.Equal("没有找到相应的本地化字符串:MISSING", TakeError());
    }

    [Fact]
    public void Only_the_asynchronous_load_falls_back_to_the_bare_path()
    {
        Init(LanguageEnum.en);
        TextAsset? loaded = null;

        LResources.LoadAsync<TextAsset>("Data", asset => loaded = asset);
        // One tick completes a load, so the second lets the fallback from en/Data to Data finish.
        Runtime.Tick(0);
        Runtime.Tick(0);

        Assert.NotNull(loaded);
        Assert.Null(LResources.Load<TextAsset>("Data"));
    }
}
