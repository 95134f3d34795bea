/*
 * Makes one small font per language by gathering the characters it needs and having fontTools cut
 * them from a shared Noto collection. Build handles the subsets in parallel: Characters joins
 * fixed signs, an everyday range and the text found in the project's files, then Cut passes the
 * result to Python and writes the font into the assets. New text in those files can need new
 * glyphs, so the fonts must then be built again.
 */
using System.Diagnostics;
using System.Text;
using Pelunor.Content.Needs;

namespace Pelunor.Content.Fonts;

/// <summary>Cuts the Chinese and Japanese fonts down to size.</summary>
public static class FontsBuilder
{
    private const string Collection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    private const string Python = "/usr/bin/python3";

    /// <summary>Signs that the Latin fonts lack, and the languages' own names, which show in every language.</summary>
    private const string Shared = "∞×★☆♥✓←↑→↓—‘’“”…·简体繁體中文日本語";

    // Players type names and codes, so each font also holds the everyday range of its language's national character set.
    private static readonly Subset[] Subsets =
    [
        new("NotoSansSC-Bold.otf", Face: 2, "zh", CodePage: 936, Everyday: (0xB0A1, 0xD7F9), FirstTrail: 0xA1),
        new("NotoSansTC-Bold.otf", Face: 3, "zht", CodePage: 950, Everyday: (0xA440, 0xC67E), FirstTrail: 0x40),
        new("NotoSansJP-Bold.otf", Face: 0, "jp", CodePage: 932, Everyday: (0x889F, 0x9872), FirstTrail: 0x40),
    ];

    /// <summary>
    /// Uses the same paths as Cut, so the declared needs and the command stay in step.
    /// </summary>
    public static readonly IReadOnlyList<Need> Needs =
    [
        Need.File(Collection, "fonts-noto-cjk"),
        Need.PythonModule(Python, "fontTools.subset", "python3-fonttools"),
    ];

    /// <summary>
    /// The subsets can run side by side because each has its own temporary list and output file.
    /// </summary>
    public static void Build() => Parallel.ForEach(Subsets, subset => Cut(subset, Characters(subset)));

    /// <summary>
    /// Repeated characters do no harm, since the list only says which glyphs to keep.
    /// </summary>
    private static string Characters(Subset subset)
    {
        var text = new StringBuilder(Shared);
        text.Append(Range(' ', '~')).Append(Range('\u3000', '\u301F')).Append(Range('\uFF01', '\uFF65'));
        text.Append(Range('\uFFE0', '\uFFE6')).Append('・').Append(Everyday(subset));
        text.Append(ReadAll(Path.Combine(Folders.Assets, subset.Language), "*.json"));
        // The everyday Japanese range starts at the kanji, so the kana have to be added here.
        if (subset.Language == "jp")
            text.Append(Range('\u3041', '\u30FF'));
        if (subset.Language == "zh")
            text.Append(ReadAll(Path.Combine(Folders.Assets, "..", "src", "DevTools"), "*.cs"));
        return text.ToString();
    }

    private static string Range(char first, char last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(code => (char)code));

    /// <summary>
    /// Walks the codes as 16-bit numbers, high byte first, and skips those whose low byte cannot be
    /// a trail byte. For "zh", 0xB0FF is followed by 0xB1A1, as 0xB100 to 0xB1A0 fall below 0xA1.
    /// </summary>
    private static string Everyday(Subset subset)
    {
        // .NET does not offer these code pages by default, so the provider is asked directly and
        // nothing needs registering.
        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(subset.CodePage)!;
        var (first, last) = subset.Everyday;
        return string.Concat(Enumerable.Range(first, last - first + 1)
            .Where(code => (byte)code >= subset.FirstTrail)
            .Select(code => encoding.GetString([(byte)(code >> 8), (byte)code])));
    }

    private static string ReadAll(string folder, string pattern) =>
        string.Concat(Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Select(File.ReadAllText));

    private static void Cut(Subset subset, string characters)
    {
        // The characters go through a file because they run to thousands, too many for a
        // comfortable argument. The call creates the file at once, so it is deleted even when the
        // cut fails.
        var list = Path.GetTempFileName();
        try
        {
            File.WriteAllText(list, characters);
            using var tool = Process.Start(Python,
            [
                "-m", "fontTools.subset", Collection, $"--font-number={subset.Face}", $"--text-file={list}",
                "--layout-features=", "--no-hinting", "--name-IDs=*", "--notdef-outline",
                $"--output-file={Path.Combine(Folders.Assets, "Fonts", subset.File)}",
            ]);
            // ExitCode can be read only after the process has ended, and the list must outlive the
            // tool that reads it.
            tool.WaitForExit();
            if (tool.ExitCode != 0)
                throw new InvalidOperationException($"Could not cut {subset.File} from {Collection}.");
        }
        finally
        {
            File.Delete(list);
        }
    }

    /// <summary>A face of the collection, with its everyday characters as a range of two-byte codes.</summary>
    private sealed record Subset(
        string File, int Face, string Language, int CodePage, (int First, int Last) Everyday, int FirstTrail);
}
