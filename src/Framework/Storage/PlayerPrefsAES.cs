/*
 * Keeps each preference under the MD5 digest of its name, as text encrypted by AESUtil. The typed
 * setters turn their value into text and go through SetString; the typed getters parse what
 * GetString returns. The store holds no readable name, so a key that is renamed in code no longer
 * finds its old value.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pelunor.Engine;
using Pelunor.Engine.Storage;

namespace Pelunor.Framework.Storage;

/// <summary>Preferences with hashed names and encrypted values. A set that the disk refuses holds, and gives false.</summary>
public static class PlayerPrefsAES
{
    public static bool hasKey(string key) => Preferences.Has(MD5Util.GetMD5(key));

    public static bool SetString(string key, string value) =>
        Preferences.SetString(MD5Util.GetMD5(key), AESUtil.DefaultEncrypt(value));

    public static bool SetInt(string key, int value) => SetString(key, value.ToString());

    public static bool SetLong(string key, long value) => SetString(key, value.ToString());

    /// <summary>
    /// Written in the current culture, the one GetFloat parses with: 1.5 saved under a comma
    /// culture is "1,5", which under a dot culture does not parse and gives the default.
    /// </summary>
    public static bool SetFloat(string key, float value) => SetString(key, value.ToString());

    public static bool SetDouble(string key, double value) => SetString(key, value.ToString());

    public static bool SetBool(string key, bool value) => SetString(key, value.ToString());

    /// <summary>A missing, empty or damaged value gives <paramref name="opt"/>.</summary>
    [return: NotNullIfNotNull(nameof(opt))]
    public static string? GetString(string key, string? opt = "")
    {
        try
        {
            return Preferences.GetString(MD5Util.GetMD5(key)) is { Length: > 0 } stored ? AESUtil.DefaultDecrypt(stored) : opt;
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or DecoderFallbackException)
        {
            Log.Warning($"The preference \"{key}\" does not decrypt; its default is used.");
            return opt;
        }
    }

    /// <summary>
    /// A missing or damaged value comes back from GetString as "", which does not parse, so opt is
    /// returned, as it is for text that is no int, such as "1.5".
    /// </summary>
    public static int GetInt(string key, int opt = 0) => int.TryParse(GetString(key), out var value) ? value : opt;

    public static long GetLong(string key, long opt = 0) => long.TryParse(GetString(key), out var value) ? value : opt;

    // No group separators here: "1,5" stored in one language must not read as 15 in another.
    public static float GetFloat(string key, float opt = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, null, out var value) ? value : opt;

    public static double GetDouble(string key, double opt = 0) =>
        double.TryParse(GetString(key), NumberStyles.Float, null, out var value) ? value : opt;

    public static bool GetBool(string key, bool opt = false) => bool.TryParse(GetString(key), out var value) ? value : opt;
}
