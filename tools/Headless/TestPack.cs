/*
 * Turns name and content pairs into the bytes of a zip, with text encoded as UTF-8 first.
 */
using System.IO.Compression;
using System.Text;

namespace Pelunor.Headless;

/// <summary>Makes asset packs in memory, with whatever entries a test wants.</summary>
public static class TestPack
{
    public static byte[] Zip(params (string Name, string Text)[] entries) =>
        Zip([.. entries.Select(entry => (entry.Name, Encoding.UTF8.GetBytes(entry.Text)))]);

    public static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        using var bytes = new MemoryStream();
        // Disposing the archive writes its central directory, so this block must end before the
        // bytes are copied out.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                // Create mode allows one open entry at a time, so each closes within its pass.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
