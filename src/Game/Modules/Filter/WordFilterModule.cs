/*
 * Searches text for listed words, allowing stray characters between their letters, and masks what
 * it finds. Ready loads the list; until that load lands the list is empty and Filter finds
 * nothing. Filter tries each word at each position, and MatchLength measures the span to replace.
 */
using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Filter;

/// <summary>Finds and masks unwelcome words.</summary>
public sealed class WordFilterModule : BaseModule
{
    private string[] _filterWords = [];

    public void Init(JsonLiteDB db, JObject json, Action cb) => cb();

    public void Ready() =>
        UResources.LoadAsync<TextAsset>("WordFilter", asset => _filterWords = asset?.Text.Split(["\r\n", "\n"], default) ?? []);

    /// <summary>Whether the text holds a listed word, its letters up to <paramref name="depth"/> characters apart.</summary>
    public bool Filter(
        string content, out string result, int depth = 1, bool checkOnly = false, bool trim = false, string mask = "*")
    {
        result = trim ? content.Trim() : content;
        var found = false;
        foreach (var listed in _filterWords)
        {
            // Replace throws on an empty search string, hence the test. A blank line, or a word
            // made only of the mask, ends up empty and is skipped below.
            var word = mask.Length > 0 ? listed.Replace(mask, "") : listed;
            for (var start = 0; word.Length > 0 && start < result.Length; start++)
            {
                var length = MatchLength(result, start, word, depth);
                if (length == 0)
                    continue;
                if (checkOnly)
                    return true;

                found = true;
                result = result[..start] + string.Concat(Enumerable.Repeat(mask, length)) + result[(start + length)..];
                // Steps over the mask just written, less the one that the loop adds. An empty mask
                // gives -1, so the search resumes at the same index, where the text closed up.
                start += (mask.Length * length) - 1;
            }
        }

        return found;
    }

    /// <summary>The length of the span from <paramref name="start"/> that spells the word, or 0.</summary>
    private static int MatchLength(string text, int start, string word, int depth)
    {
        var next = start;
        for (var i = 0; i < word.Length; i++)
        {
            var gap = text.AsSpan(next).IndexOf(word.AsSpan(i, 1), StringComparison.OrdinalIgnoreCase);
            // The first letter must stand at the start itself. With depth 1, "b-a-d" spells "bad"
            // with gaps 0, 1, 1 and length 5; "b--ad" has a gap of 2 and fails.
            if (gap < 0 || gap > (i == 0 ? 0 : depth))
                return 0;
            next += gap + 1;
        }

        return next - start;
    }
}
