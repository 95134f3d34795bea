namespace Pelunor.Framework.Storage;

/// <summary>The key and IV of the configuration asset. The host may set its own once the run has started.</summary>
public static class DESKey
{
    public const string DEFAULT_NAME = "DESKey";

    private static readonly KeySetting KeyText = new(DEFAULT_NAME, "key", 8);
    private static readonly KeySetting IVText = new(DEFAULT_NAME, "iv", 8);

    /// <exception cref="ArgumentException">The new key has the wrong length.</exception>
    public static string DefaultKey { get => KeyText.Value; set => KeyText.Value = value; }

    /// <exception cref="ArgumentException">The new IV has the wrong length.</exception>
    public static string DefaultIV { get => IVText.Value; set => IVText.Value = value; }

    public static string Key(string name) => KeyText.ReadFrom(name);

    public static string IV(string name) => IVText.ReadFrom(name);
}
