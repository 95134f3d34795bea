using System.Text;

namespace Pelunor.Kit.Helpers;

/// <summary>Breaks mixed text into lines, where a Chinese character is two columns wide.</summary>
public static class StringUtility
{
    public static bool IsChinese(char c) => c is >= '\u4E00' and <= '\u9FA5';

    /// <summary>The indexes at which lines start. The character that starts a line is not counted.</summary>
    public static List<int> buildInsertIndexList(string str, int maxLen)
    {
        var indexes = new List<int>();
        for (var (i, width) = (1, 0); i < str.Length; i++)
        {
            width += IsChinese(str[i]) ? 2 : 1;

            // A break inside a surrogate pair would destroy its character.
            if (width <= maxLen || char.IsLowSurrogate(str[i]))
                continue;
            indexes.Add(i);
            width = 0;
        }

        return indexes;
    }

    public static string BreakLongString(string subject, int lineLength, char symbol)
    {
        var text = new StringBuilder(subject);
        foreach (var (inserted, index) in buildInsertIndexList(subject, lineLength).Index())
            text.Insert(index + inserted, symbol);
        return text.ToString();
    }

    public static string Replace(string text, string before, string after) => text.Replace(before, after);
}
