/*
 * Checks how the desktop host takes the settings file in a game's data folder: what it applies,
 * what it refuses and in which words. The first test restarts a whole game on a good file and
 * looks at the effects. The others write one bad or borderline file, build a DesktopHost or call
 * Settings.Load, and compare the outcome. A refusal must be a SettingsException that opens with
 * the file's path and stays on one line. Where a theory has a null problem, the file must be
 * accepted. The rows hold wording of the messages, so a reworded message needs its rows changed
 * too.
 */
using System.Text;
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Tests.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Desktop.Tests.Host;

public sealed class SettingsTests
{
    /// <summary>
    /// Unlike mistakes share this wording: a file address with one slash, a fragment, a number and
    /// an object in place of a text.
    /// </summary>
    private const string ContentForm =
        "\"servers.content\" must be an http or https address without a query or a fragment, or a folder's address that begins";

    [Fact]
    public void The_settings_file_sets_servers_cloud_folder_keys_and_configuration_and_outlives_a_reset()
    {
        using var game = PlatformRig.Start();
        // Some values sit on the edge of their range: 99 is the most that Life_max takes and -1
        // the least that reward_limit takes, as the refusals in the next test state.
        var file = Write(game.DataFolder, """
            {
              "servers": { "website": "https://example.org/" },
              "cloudFolder": "../shared",
              "keys": {
                "preferences": { "key": "0123456789abcdef", "iv": "fedcba9876543210" },
                "configuration": { "key": "p5Lu9nR2", "iv": "h8Ye3Kd7" }
              },
              "config": { "is_level": 9, "Life_max": 99, "reward_limit": -1, "AdHideTime": [[6, 0], [0, 24]], "UseTavo": false }
            }
            """);
        // The settings bring their own preferences key, so the restart must not meet preferences
        // that an earlier start wrote under another one.
        File.Delete(Path.Combine(game.DataFolder, Preferences.FileName));

        // A new player's first start, as the saved game keeps the number of lives that it began with.
        File.Delete(Path.Combine(game.DataFolder, SaveFile.Name));
        // The rig had started before the settings file was written, so its values are looked for
        // only after this restart.
        game.Restart();
        // The saved game was deleted above, so it is written anew before the upload is given its
        // path.
        Client.Ins.Save();
        Client.Ins.Native.UploadCloudArchive(SaveFile.FullPath, null);
        Client.Ins.Native.Review();
        // This is the reset of the test's name. It comes after the other calls, so that the last
        // assertion can show the settings file still in place.
        CacheFile.Clear();

        Assert.Equal(["https://example.org/"], game.Desktop);
        // A relative cloud folder counts from the data folder and not from the working directory,
        // so ../shared lies beside the data folder.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "../shared", SaveFile.Name)));
        // Three routes in one check: the preferences key, a plain configuration value, and
        // Life_max as it arrives in a new player.
        Assert.Equal(("0123456789abcdef", 9, 99), (AESKey.DefaultKey, Client.Ins.Config.is_level, Client.Ins.Player.StrengthMax));
        Assert.Equal("[[6,0],[0,24]]", Client.Ins.Config.AdHideTime?.ToString());
        Assert.True(File.Exists(file));
    }

    /// <summary>
    /// Columns count from 1 and point at the last character of the offending token: in
    /// {"config":{"is_time":1e400}} the number fills columns 22 to 26, and 26 is reported. A member
    /// given twice is refused rather than one value winning, and so is text after the first object.
    /// One row for the configuration keys is the accepted pair of the first test with a single
    /// character of its iv changed: it has the right form, so only the trial deciphering can refuse
    /// it.
    /// </summary>
    [Theory]
    [InlineData("""{"servers":""", "does not hold a valid JSON object")]
    [InlineData("""{"servers":[]}""", "\"servers\" must be an object")]
    [InlineData("""{"servers":{"gameservice":""}}""", "\"servers.gameservice\" is not a setting")]
    [InlineData("""{"servers":{"content":"ftp://example.org"}}""", "\"servers.content\" must be an http or https address")]
    [InlineData("""{"servers":{"content":"file:/srv/rooms"}}""", ContentForm)]
    [InlineData("""{"servers":{"content":"http://example.org/c#frag"}}""", ContentForm)]
    [InlineData("""{"servers":{"content":42}}""", ContentForm)]
    [InlineData("""{"servers":{"content":{"a":1}}}""", ContentForm)]
    [InlineData("""{"servers":{"ads":"file:///ads"}}""", "ads\" must be an http or https address without a query or a fragment.")]
    [InlineData("""{"servers":{"website":"https://example.org/#top"}}""", "\"servers.website\" must be an http or https address")]
    [InlineData("""{"servers":{"account":"http://example.org"}}""", "\"servers.account\" must be an https address")]
    [InlineData("""{"servers":{"onlineProducts":true}}""", "\"servers.onlineProducts\" needs a game service")]
    [InlineData("""{"cloudFolder":3}""", "\"cloudFolder\" must be the path of a folder.")]
    [InlineData("""{"keys":{"preferences":{"key":16,"iv":"fedcba9876543210"}}}""", "\"keys.preferences.key\" must be 16 or 24")]
    [InlineData("""{"keys":{"configuration":{"key":"secret","iv":"12345678"}}}""", "\"keys.configuration.key\" must be 8 ASCII")]
    [InlineData("""{"keys":{"configuration":{"key":"secret78","iv":"12345678"}}}""", "\"keys.configuration\" does not decipher")]
    [InlineData("""{"keys":{"configuration":{"key":"p5Lu9nR2","iv":"h8Yd3Kd7"}}}""", "\"keys.configuration\" does not decipher")]
    [InlineData("""{"config":{"Life_max":-5}}""", "\"config.Life_max\" must be a whole number from 1 to 99.")]
    [InlineData("""{"config":{"Life_max":99999999999}}""", "\"config.Life_max\" must be a whole number from 1 to 99.")]
    [InlineData("""{"config":{"Life_max":"5"}}""", "\"config.Life_max\" must be a whole number from 1 to 99.")]
    [InlineData("""{"config":{"life_recover_time":0}}""", "\"config.life_recover_time\" must be a whole number from 1 to")]
    [InlineData("""{"config":{"is_level":2.5}}""", "\"config.is_level\" must be a whole number of at least 0.")]
    [InlineData("""{"config":{"is_time":-1}}""", "\"config.is_time\" must be a whole number of at least 0.")]
    [InlineData("""{"config":{"gold_unlock_level":0}}""", "\"config.gold_unlock_level\" must be a whole number of at least 1.")]
    [InlineData("""{"config":{"reward_limit":-2}}""", "\"config.reward_limit\" must be a whole number of at least -1.")]
    [InlineData("""{"config":{"TVMode":"yes"}}""", "\"config.TVMode\" must be true or false.")]
    [InlineData("""{"config":{"TypeName":7}}""", "\"config.TypeName\" must be a text.")]
    [InlineData("""{"config":{"AdHideTime":[[1,5],[9]]}}""", "\"config.AdHideTime\" must be [[first day, last day], [first")]
    [InlineData("""{"config":{"AdHideTime":[[1,7],[9,17]]}}""", "\"config.AdHideTime\" must be [[first day, last day], [first")]
    [InlineData("""{"config":{"nonsense":1}}""", "\"config.nonsense\" is not a setting.")]
    [InlineData("""{"config":{"Life_max":9,"is_level":2,"Life_max":5}}""", "\"config.Life_max\" is given twice.")]
    [InlineData("{\"config\":{}, // the rest\n\"servers\":{}}", "Comments are not allowed.")]
    [InlineData("""{"config":{}} {"config":{"Life_max":-5}}""", "Text follows the value.")]
    [InlineData("{'config':{}}", "Invalid character ''' in input string.")]
    [InlineData("{\"config\":\0}", "Invalid character '\\u0000' in input string.")]
    [InlineData("""{"config":{"is_time":1e400}}""", "(in \"config.is_time\" at line 1, column 26): The number 1e400 fits no kind of number.")]
    [InlineData("""{"config":{"is_level":-1E+999}}""", "(in \"config.is_level\" at line 1, column 29): The number -1E+999 fits no")]
    [InlineData("""{"config":{"is_safe_level":1e309}}""", "\"config.is_safe_level\" at line 1, column 32): The number 1e309 fits no")]
    [InlineData("""{"config":{"reward_limit":99999999999999999999}}""", "The number 99999999999999999999 fits no kind")]
    [InlineData("""{"config":{"Life_max":9}]""", "(at line 1, column 25): Invalid token ']' in input string.")]
    [InlineData("""{"config":{"Life_max" 9}}""", "(in \"config.Life_max\" at line 1, column 23): Invalid token 'Number' in")]
    [InlineData("""{"config":{"Life_max":9,}}""", "(in \"config\" at line 1, column 25): Invalid token '}' in input string.")]
    [InlineData("""{"config" "x"}""", "Invalid token '\"' in input string.")]
    [InlineData("""{"config":{"sale_time":8}}""", "\"config.sale_time\" is not a setting.")]
    [InlineData("""{"config":{"sale_Interval_time":72}}""", "\"config.sale_Interval_time\" is not a setting.")]
    public void A_bad_file_is_reported_by_file_and_member_and_left_as_it_is(string text, string problem)
    {
        // Only this game's data folder is used; the host under test is built by hand below.
        using var game = new HeadlessGame();
        var file = Write(game.DataFolder, text);

        // The constructor itself must throw, so that no host exists that runs on bad settings.
        var message = Assert.Throws<SettingsException>(() => new DesktopHost(game.DataFolder)).Message;

        Assert.StartsWith(file, message);
        Assert.Contains(problem, message);
        Assert.False(message.Any(char.IsControl), message);
        // Two rows give keys that contain this word, so a message that quoted a key's value would
        // fail here.
        Assert.DoesNotContain("secret", message);
        // A refused file is the player's to correct, so it must not be rewritten, replaced by
        // defaults or emptied.
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("folder", "is a folder, not a file.")]
    [InlineData("endless", "is a device, not a file.")]
    [InlineData("pipe", "is a named pipe, not a file.")]
    [InlineData("long", "is longer than 64 KiB, which no settings file is.")]
    [InlineData("long enough", null)]
    public void A_settings_path_that_leads_to_no_settings_file_is_refused_in_one_line(string kind, string? problem)
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.DataFolder, Settings.FileName);
        // 64 << 10 is 65,536. PadRight puts spaces after the braces, so the text stays a valid
        // empty object and its length alone decides: 65,537 bytes are refused and 65,536 are
        // accepted.
        const int limit = 64 << 10;
        // A device can supply bytes without end and a pipe can wait for a writer for good, so the
        // host has to tell the kind of file before it reads; otherwise this test would hang.
        if (kind == "folder")
            Directory.CreateDirectory(file);
        else if (kind is "endless" or "pipe")
            OddFile.Make(kind, file);
        else
            File.WriteAllText(file, "{}".PadRight(kind == "long" ? limit + 1 : limit));

        // Record.Exception gives null when nothing is thrown, so one call serves both the refused
        // and the accepted kinds.
        var error = Record.Exception(() => new DesktopHost(game.DataFolder));

        // The comparison is for equality: the message is the path, a space and the problem, with
        // nothing before or after.
        if (problem == null)
            Assert.Null(error);
        else
            Assert.Equal($"{file} {problem}", Assert.IsType<SettingsException>(error).Message);
    }

    [Theory]
    [InlineData("caf\u00e9 in Latin-1", "does not hold a valid JSON object (in \"cloudFolder\" at line 1, column 25): The text is not UTF-8.")]
    [InlineData("a lone surrogate", "(in \"cloudFolder\" at line 1, column 31): A string holds the lone surrogate '\\ud800'.")]
    [InlineData("UTF-8 with its mark", null)]
    [InlineData("UTF-16 with its mark", " is in UTF-16, and a settings file must be in UTF-8.")]
    [InlineData("UTF-16 big-endian with its mark", " is in UTF-16, and a settings file must be in UTF-8.")]
    [InlineData("an empty text", "does not hold a valid JSON object (at line 1, column 1): The text holds no value.")]
    [InlineData("a long path", ": \"cloudFolder\" is longer than a folder's path can be: ")]
    [InlineData("the longest path", null)]
    [InlineData("a path a byte longer", ": \"cloudFolder\" is longer than a folder's path can be: ")]
    [InlineData("a long name", ": \"cloudFolder\" has a name longer than 255 bytes of UTF-8")]
    [InlineData("the longest name", null)]
    [InlineData("a long folder address", ": \"servers.content\" is longer than a folder's path can be: ")]
    [InlineData("a folder address with NUL", ": \"servers.content\" holds the character NUL, which no path can.")]
    public void A_text_or_a_path_that_would_mean_something_else_is_refused_in_one_line(string kind, string? problem)
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.DataFolder, Settings.FileName);
        // Grows into a path of exactly MaxBytes. The sum counts characters, which equal bytes as
        // long as the data folder's path is ASCII.
        var longest = game.DataFolder;
        // Each round adds a slash and a name of up to 200 characters, well below the limit for one
        // name. One byte of the room is set aside for the slash.
        while (SystemPaths.MaxBytes - longest.Length - 1 is var room and > 0)
            longest += "/" + new string('c', Math.Min(room, 200));
        // The loop can stop one byte short, since a slash alone would add no name. With 202 bytes
        // left it adds 201, and this line then lengthens the last name to 201.
        longest += new string('c', SystemPaths.MaxBytes - longest.Length);
        // 300 names of 200 characters and 299 slashes make 60,299 characters. That is below the
        // 65,536 bytes allowed for the file, so the path is refused and not the file's size.
        var longPath = string.Join('/', Enumerable.Repeat(new string('c', 200), 300));
        byte[] text = kind switch
        {
            "caf\u00e9 in Latin-1" => [.. "{\"cloudFolder\":\"/srv/caf"u8, 0xE9, .. "\"}"u8],
            "a lone surrogate" => "{\"cloudFolder\":\"/srv/caf\\ud800\"}"u8.ToArray(),
            "UTF-8 with its mark" => [0xEF, 0xBB, 0xBF, .. Json(new JObject { ["cloudFolder"] = "caf\u00e9" })],
            "UTF-16 with its mark" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{\"cloudFolder\":\"caf\u00e9\"}")],
            "UTF-16 big-endian with its mark" =>
                [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("{\"cloudFolder\":\"caf\u00e9\"}")],
            "an empty text" => [],
            "a long path" => Json(new JObject { ["cloudFolder"] = longPath }),
            "the longest path" => Json(new JObject { ["cloudFolder"] = longest }),
            "a path a byte longer" => Json(new JObject { ["cloudFolder"] = longest + "c" }),
            "a long name" => Json(new JObject { ["cloudFolder"] = new string('\u00e9', 128) }),
            "the longest name" => Json(new JObject { ["cloudFolder"] = new string('\u00e9', 127) + "e" }),
            "a long folder address" => Json(new JObject { ["servers"] = new JObject { ["content"] = "file:///" + longPath } }),
            _ => Json(new JObject { ["servers"] = new JObject { ["content"] = "file:///srv/%00rooms" } }),
        };
        // Bytes are written as they are, because a text writer would encode them anew and lose the
        // invalid ones.
        File.WriteAllBytes(file, text);

        // Only the loading runs, with no host, so an accepted path need not be one that can be
        // created here.
        var error = Record.Exception(() => Settings.Load(game.DataFolder));

        if (problem == null)
        {
            Assert.Null(error);
            // U+FFFD is what a lenient decoder puts in place of bytes it can't read. Each accepted
            // kind sets cloudFolder, which the null-forgiving mark relies on.
            Assert.DoesNotContain('\ufffd', Settings.Load(game.DataFolder).CloudFolder!);
            return;
        }

        var message = Assert.IsType<SettingsException>(error).Message;
        Assert.StartsWith(file, message);
        Assert.Contains(problem, message);
        // The 200 characters of allowance keep a message from repeating a path of 60,299
        // characters in full.
        Assert.False(message.Any(char.IsControl) || message.Length > file.Length + 200, message);
        Assert.Equal(text, File.ReadAllBytes(file));
    }

    /// <summary>
    /// Replaces any settings file in the folder, which must exist, and returns the path that
    /// messages are expected to begin with.
    /// </summary>
    private static string Write(string folder, string text)
    {
        var file = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// JObject does the quoting and escaping. GetBytes adds no byte order mark, so the case that
    /// wants one puts it in front itself.
    /// </summary>
    private static byte[] Json(JObject settings) => Encoding.UTF8.GetBytes(settings.ToString());
}
