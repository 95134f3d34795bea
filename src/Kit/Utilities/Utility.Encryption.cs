using System.Diagnostics.CodeAnalysis;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Utilities;

public static partial class Utility
{
    /// <summary>XOR scrambling, which undoes itself. It deters a glance; it keeps no secret.</summary>
    public static class Encryption
    {
        public const int QuickEncryptLength = 220;

        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetQuickXorBytes(byte[]? bytes, byte[] code) => GetXorBytes(bytes, code, QuickEncryptLength);

        /// <summary>A copy with its first <paramref name="length"/> bytes scrambled; all of them for 0 or less.</summary>
        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetXorBytes(byte[]? bytes, byte[] code, int length = 0)
        {
            if (bytes is null)
                return null;
            if (MossfinException.Require(code, "Code") is [])
                throw new MossfinException("Code length is invalid.");

            var result = bytes.ToArray();
            for (var i = 0; i < result.Length && (length <= 0 || i < length); i++)
                result[i] ^= code[i % code.Length];
            return result;
        }
    }
}
