/*
 * Packs and unpacks whole byte arrays in memory through DeflateStream.
 */
using System.IO.Compression;

namespace Pelunor.Kit.Utilities;

/// <summary>Serves <see cref="Utility.Zip"/> with raw DEFLATE.</summary>
public sealed class DeflateZipHelper : Utility.IZipHelper
{
    public byte[] Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner block closes the deflater before the output is read, because its last bytes
        // are written on closing. ToArray still works on the MemoryStream that this closes too.
        using (var deflate = new DeflateStream(output, CompressionMode.Compress))
            deflate.Write(bytes);
        return output.ToArray();
    }

    public byte[] Decompress(byte[] bytes)
    {
        using var output = new MemoryStream();
        using var inflate = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
        inflate.CopyTo(output);
        return output.ToArray();
    }
}
