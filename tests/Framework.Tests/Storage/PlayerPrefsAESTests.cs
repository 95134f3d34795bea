/*
 * Checks that PlayerPrefsAES stores records under hashed names with encrypted values and reads
 * them back by type, and that DESUtil works with a key that can be set. Some tests go past it to
 * Preferences, to see or damage the stored form. A value that cannot be read gives the caller's
 * default.
 */
using System.Globalization;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;

namespace Pelunor.Framework.Tests.Storage;

public sealed class PlayerPrefsAESTests : RunTest
{
    private const string HashOfLang = "7572559ca86e781ba8fe8073a0b725c6";

    /// <summary>
    /// The second value fills a 16-byte block exactly, and its stored form is still one block, so
    /// zero padding adds nothing there.
    /// </summary>
    [Theory]
    [InlineData("True", "noN7NrAxMpygaMgxu7ifHQ==")]
    [InlineData("sixteen bytes ok", "Uaz5ifVfBF7sFsTYV+NsUw==")]
    public void A_record_has_a_hashed_name_and_a_zero_padded_value(string value, string stored)
    {
        (AESKey.DefaultKey, AESKey.DefaultIV) = ("0123456789abcdef", "fedcba9876543210");

        PlayerPrefsAES.SetString("lang", value);

        Assert.Equal(stored, Preferences.GetString(HashOfLang));
        Assert.Equal(value, PlayerPrefsAES.GetString("lang"));
    }

    [Fact]
    public void Typed_values_survive_a_restart()
    {
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        PlayerPrefsAES.SetLong("LastUploadTime", 1L << 40);
        Restart();

        Assert.False(PlayerPrefsAES.GetBool("IsNewPlayer", true));
        Assert.Equal(1L << 40, PlayerPrefsAES.GetLong("LastUploadTime"));
        // The record holds a bool, which does not read as a number, so the default of 7 comes back
        // although the key exists.
        Assert.Equal(7, PlayerPrefsAES.GetInt("IsNewPlayer", 7));
        Assert.Equal((true, false), (PlayerPrefsAES.hasKey("IsNewPlayer"), PlayerPrefsAES.hasKey("other")));
    }

    [Fact]
    public void A_fraction_stored_with_a_comma_is_not_misread_under_a_point()
    {
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        PlayerPrefsAES.SetDouble("rate", 1.5);
        Assert.Equal(1.5, PlayerPrefsAES.GetDouble("rate"));

        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        // The stored text has a decimal comma, which en-US takes as a group separator; a lenient
        // parse would give 15.
        Assert.Equal(-1, PlayerPrefsAES.GetDouble("rate", -1));
    }

    /// <summary>
    /// The rows are text that is not Base64, bytes that do not fill a block, and a whole block
    /// encrypted under the key that the first test sets.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("c2hvcnQ=")]
    [InlineData("Uaz5ifVfBF7sFsTYV+NsUw==")]
    public void A_damaged_value_reads_as_its_default_and_the_others_survive(string stored)
    {
        PlayerPrefsAES.SetInt("other", 3);
        Preferences.SetString(HashOfLang, stored);

        Assert.Equal(("en", 3), (PlayerPrefsAES.GetString("lang", "en"), PlayerPrefsAES.GetInt("other")));
    }

    [Fact]
    public void The_configuration_key_is_a_setting_that_defaults_to_the_asset()
    {
        var builtIn = DESUtil.DefaultEncrypt("built in");
        Assert.Throws<ArgumentException>(() => DESKey.DefaultKey = "short");
        (DESKey.DefaultKey, DESKey.DefaultIV) = ("key45678", "iv345678");
        Assert.Equal("""{"Log":true}""", DESUtil.DefaultDecrypt("T2Swwkr1CfV2qY3dZkdA4Q=="));

        Restart();
        // The restart puts the starting key back, so a text encrypted before the change can be
        // read again.
        Assert.Equal("built in", DESUtil.DefaultDecrypt(builtIn));
    }
}
