using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Desktop.Tests.Host;

public sealed class SettingsTests
{
    [Fact]
    public void The_settings_file_sets_servers_cloud_folder_keys_and_configuration_and_outlives_a_reset()
    {
        using var game = PlatformRig.Start();
        var file = Write(game.DataFolder, """
            {
              "servers": { "website": "https://example.org/" },
              "cloudFolder": "../shared",
              "keys": { "preferences": { "key": "0123456789abcdef", "iv": "fedcba9876543210" } },
              "config": { "is_level": 9 }
            }
            """);
        File.Delete(Path.Combine(game.DataFolder, Preferences.FileName));

        game.Restart();
        Client.Ins.Save();
        Client.Ins.Native.UploadCloudArchive(SaveFile.FullPath, null);
        Client.Ins.Native.Review();
        CacheFile.Clear();

        Assert.Equal(["https://example.org/"], game.Desktop);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "../shared", SaveFile.Name)));
        Assert.Equal(("0123456789abcdef", 9), (AESKey.DefaultKey, Client.Ins.Config.is_level));
        Assert.True(File.Exists(file));
    }

    [Theory]
    [InlineData("""{"servers":""", "does not hold a valid JSON object")]
    [InlineData("""{"servers":[]}""", "\"servers\" must be an object")]
    [InlineData("""{"servers":{"gameservice":""}}""", "\"servers.gameservice\" is not a setting")]
    [InlineData("""{"servers":{"content":"ftp://example.org"}}""", "\"servers.content\" must be an http or https address")]
    [InlineData("""{"servers":{"account":"http://example.org"}}""", "\"servers.account\" must be an https address")]
    [InlineData("""{"servers":{"onlineProducts":true}}""", "\"servers.onlineProducts\" needs a game service")]
    [InlineData("""{"cloudFolder":3}""", "\"cloudFolder\" must be a text")]
    [InlineData("""{"keys":{"configuration":{"key":"secret","iv":"12345678"}}}""", "\"keys.configuration.key\" must be 8 ASCII")]
    public void A_bad_file_is_reported_by_file_and_member_and_left_as_it_is(string text, string problem)
    {
        using var game = new HeadlessGame();
        var file = Write(game.DataFolder, text);

        var message = Assert.Throws<SettingsException>(() => new DesktopHost(game.DataFolder)).Message;

        Assert.StartsWith(file, message);
        Assert.Contains(problem, message);
        Assert.DoesNotContain("secret", message);
        Assert.Equal(text, File.ReadAllText(file));
    }

    private static string Write(string folder, string text)
    {
        var file = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(file, text);
        return file;
    }
}
