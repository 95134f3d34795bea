/*
 * Hashes text by its UTF-8 bytes, so a string and its encoded bytes give the same digest; the
 * comparison ignores case, and two nulls are equal.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pelunor.Framework.Storage;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class MD5Util
{
    public static string GetMD5(string text) => GetMD5(Encoding.UTF8.GetBytes(text));

    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static bool EqualIgnoreCase(string? thiz, string? other) =>
        string.Equals(thiz, other, StringComparison.OrdinalIgnoreCase);
}
