/*
 * Computes CRC-32 checksums of byte arrays and files, and leaves MD5 to MD5Util. Both public CRC
 * methods open a stream and pass it to the private one, which runs Crc32 over it. There
 * HashAlgorithm drives the order: HashCore folds in chunk after chunk, then HashFinal gives the
 * result, and Initialize returns to the seed. The running value lives in the instance, so one
 * instance can serve only one computation at a time.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Utilities;

public static partial class Utility
{
    /// <summary>Checksums. A CRC is four bytes, most significant first, and all zero when there is nothing to check.</summary>
    public static class Verifier
    {
        /// <summary>
        /// Builds a new array on each read, so a caller may change its copy.
        /// </summary>
        public static byte[] Zero => new byte[sizeof(uint)];

        /// <summary>
        /// An empty array also gives four zero bytes, as inverting the untouched seed 0xFFFFFFFF
        /// yields 0. The result cannot tell empty from null.
        /// </summary>
        public static byte[] GetCrc32(byte[]? bytes) => bytes is null ? Zero : GetCrc32(new MemoryStream(bytes));

        public static byte[] GetCrc32(string fileName) =>
            Disk.IsFile(fileName) && BoundedFile.OpenRead(fileName, long.MaxValue) is { } file ? GetCrc32(file) : Zero;

        public static string GetMD5(byte[] bytes) => MD5Util.GetMD5(bytes);

        /// <summary>
        /// Takes over the stream and closes it, even when hashing throws.
        /// </summary>
        private static byte[] GetCrc32(Stream owned)
        {
            using var stream = owned;
            using var crc = new Crc32();
            return crc.ComputeHash(stream);
        }

        /// <summary>The reflected CRC-32 of a polynomial.</summary>
        public sealed class Crc32(uint polynomial = Crc32.DefaultPolynomial, uint seed = Crc32.DefaultSeed) : HashAlgorithm
        {
            public const uint DefaultPolynomial = 0xEDB88320;
            public const uint DefaultSeed = 0xFFFFFFFF;

            /// <summary>
            /// Shared by the instances with the default polynomial, so it must not be changed once
            /// built.
            /// </summary>
            private static readonly uint[] DefaultTable = BuildTable(DefaultPolynomial);

            private readonly uint[] _table = polynomial == DefaultPolynomial ? DefaultTable : BuildTable(polynomial);
            private readonly uint _seed = seed;
            private uint _hash = seed;

            public override int HashSize => 32;

            public override void Initialize() => _hash = _seed;

            protected override void HashCore(byte[] array, int ibStart, int cbSize)
            {
                // The low byte of the running value, XORed with the input byte, picks the table
                // entry. The cast keeps the index within 0 to 255.
                foreach (var value in array.AsSpan(ibStart, cbSize))
                    _hash = (_hash >> 8) ^ _table[(byte)(_hash ^ value)];
            }

            protected override byte[] HashFinal()
            {
                var bytes = new byte[sizeof(uint)];
                // With the default polynomial and seed, the ASCII text 123456789 gives CB F4 39
                // 26.
                BinaryPrimitives.WriteUInt32BigEndian(bytes, ~_hash);
                return bytes;
            }

            private static uint[] BuildTable(uint polynomial)
            {
                var table = new uint[256];
                for (var i = 0u; i < table.Length; i++)
                {
                    table[i] = i;
                    // One step per bit: shift right, and XOR the polynomial in if the bit shifted
                    // out was 1. Entry 128 shifts seven times down to 1, and the eighth step
                    // leaves the polynomial itself.
                    for (var bit = 0; bit < 8; bit++)
                        table[i] = (table[i] >> 1) ^ ((table[i] & 1) * polynomial);
                }

                return table;
            }
        }
    }
}
