using System.Reflection;
using Pelunor.Desktop.Host;
using Pelunor.Framework.Localization;
using Pelunor.Headless;

namespace Pelunor.Game.Tests;

public sealed class TextKeyTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>English stands for all six languages, whose keys are checked against it elsewhere.</summary>
    [Fact]
    public void Every_key_has_a_text()
    {
        using var game = new HeadlessGame();
        Localization.Init(LanguageEnum.en);
        LString.Load_TavoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();

        var keys = new[] { typeof(LString), typeof(Client), typeof(DesktopHost) }
            .SelectMany(type => type.Assembly.GetTypes()).SelectMany(KeysOf).ToList();

        Assert.Contains(LString.UI_NET_ERROR, keys);
        Assert.Empty(keys.Except(LocalizedDict.Dict.Keys));
    }

    /// <summary>Every text constant of a class of keys, and elsewhere those that are spelt like a key.</summary>
    private static IEnumerable<string> KeysOf(Type type) => type.GetFields(Statics)
        .Where(field => field.IsLiteral).Select(field => field.GetRawConstantValue()).OfType<string>()
        .Where(value => type == typeof(LString) || type.Name.EndsWith("Texts") || value.StartsWith("UI_"));
}
