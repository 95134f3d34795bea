/*
 * Encrypts and decrypts with a key and IV given as text, or with those that DESKey holds at the
 * moment of the call. Text passes through UTF-8 and Base64 around the byte overloads, which each
 * build and dispose their own cipher, so calls share no cipher state.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pelunor.Framework.Storage;

/// <summary>DES-CBC with PKCS #7 padding, the format of the configuration asset. It deters edits; it keeps no secret.</summary>
public static class DESUtil
{
    public static string DefaultEncrypt(string text) => Encrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string DefaultDecrypt(string text) => Decrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string Encrypt(string text, string key, string iv) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key, iv));

    public static string Decrypt(string text, string key, string iv) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), key, iv));

    public static byte[] Encrypt(byte[] data, string key, string iv)
    {
        using var des = Create(key);
        return des.EncryptCbc(data, Encoding.ASCII.GetBytes(iv));
    }

    public static byte[] Decrypt(byte[] data, string key, string iv)
    {
        using var des = Create(key);
        return des.DecryptCbc(data, Encoding.ASCII.GetBytes(iv));
    }

    /// <summary>
    /// The key must come to 8 ASCII bytes, and the Key setter also throws for a known weak key. The
    /// caller disposes the result.
    /// </summary>
    private static DES Create(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
