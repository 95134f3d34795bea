using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Localization;

/// <summary>The texts of the current language, from all loaded tables, by key.</summary>
public static class LocalizedDict
{
    private static readonly Dictionary<string, string> Texts = [];

    static LocalizedDict() => Runtime.OnReset(UnLoad);

    public static IReadOnlyDictionary<string, string> Dict => Texts;

    /// <summary>Merges in a table of the current language's folder. Of two texts for one key, the later wins.</summary>
    public static void Load(string dictionaryPath)
    {
        if (LResources.Load<TextAsset>(dictionaryPath) is not { } asset)
        {
            Log.Error("没有找到当前语言对应的资源" + dictionaryPath);
            return;
        }

        var table = JToken.Parse(asset.Text) ?? new JNone(dictionaryPath);
        foreach (var (key, text) in table.AsObject().Members)
        {
            if (Texts.ContainsKey(key))
                Log.Error($"发现重复的key{key},将替换该key对应的值");
            Texts[key] = text.AsString();
        }
    }

    public static void UnLoad() => Texts.Clear();

    /// <summary>A key's text, formatted only when there are arguments. A missing text is logged and the key stands in.</summary>
    public static string Localized(string key, params object?[]? args)
    {
        if (Texts.TryGetValue(key, out var text) && args is { Length: > 0 })
            text = string.Format(text, args);
        if (!string.IsNullOrEmpty(text))
            return LocalizedUtil.RecoverNewLine(text);

        Log.Error("没有找到相应的本地化字符串:" + key);
        return key;
    }
}
