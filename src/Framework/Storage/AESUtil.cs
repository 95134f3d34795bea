using System.Security.Cryptography;
using System.Text;

namespace Pelunor.Framework.Storage;

/// <summary>AES-CBC with zero padding, between text and Base64.</summary>
public static class AESUtil
{
    // Zero padding can't reveal a wrong key or a damaged block, but the bytes that result are hardly ever valid UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string DefaultEncrypt(string text) => Encrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    public static string DefaultDecrypt(string text) => Decrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    public static string Encrypt(string data, string key, string iv)
    {
        using var aes = Create(key);
        var encrypted = aes.EncryptCbc(Encoding.UTF8.GetBytes(data), Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
        return Convert.ToBase64String(encrypted);
    }

    public static string Decrypt(string data, string key, string iv)
    {
        using var aes = Create(key);
        var padded = aes.DecryptCbc(Convert.FromBase64String(data), Encoding.UTF8.GetBytes(iv), PaddingMode.None);
        return StrictUtf8.GetString(padded).TrimEnd('\0');
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
