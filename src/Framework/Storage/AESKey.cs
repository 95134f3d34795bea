namespace Pelunor.Framework.Storage;

/// <summary>The key and IV of the encrypted preferences. The host may set its own once the run has started.</summary>
public static class AESKey
{
    public const string DEFAULT_NAME = "AESKey";

    private static readonly KeySetting KeyText = new(DEFAULT_NAME, "key", 16, 24, 32);
    private static readonly KeySetting IVText = new(DEFAULT_NAME, "iv", 16);

    /// <exception cref="ArgumentException">The new key has the wrong length.</exception>
    public static string DefaultKey { get => KeyText.Value; set => KeyText.Value = value; }

    /// <exception cref="ArgumentException">The new IV has the wrong length.</exception>
    public static string DefaultIV { get => IVText.Value; set => IVText.Value = value; }

    public static string Key(string name) => KeyText.ReadFrom(name);

    public static string IV(string name) => IVText.ReadFrom(name);
}
