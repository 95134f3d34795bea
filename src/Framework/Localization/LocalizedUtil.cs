namespace Pelunor.Framework.Localization;

/// <summary>The short way to a text, and small helpers for texts.</summary>
public static class LocalizedUtil
{
    /// <summary>How a table writes a line break.</summary>
    public const string NEWLINE_PLACEHOLDER = "$$$";

    /// <inheritdoc cref="LocalizedDict.Localized"/>
    public static string T(string key, params object?[]? args) => LocalizedDict.Localized(key, args);

    public static string ToLocalized(this string key, params object?[]? args) => T(key, args);

    public static string RecoverNewLine(string str) => str.Replace(NEWLINE_PLACEHOLDER, "\r\n");

    public static string ReplaceNewLine(string str) =>
        str.Replace("\r\n", NEWLINE_PLACEHOLDER).Replace("\r", NEWLINE_PLACEHOLDER).Replace("\n", NEWLINE_PLACEHOLDER);

    public static bool ContainChinese(string str) => str.AsSpan().ContainsAnyInRange('\u4e00', '\u9fa5');

    public static bool ContainChineseOrEnglish(string str) => ContainChinese(str) || str.Any(char.IsAsciiLetter);
}
