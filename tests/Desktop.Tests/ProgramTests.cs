/*
 * Starts the built program as a separate process and judges it from outside: by exit code, console
 * output and the files it leaves. Start and Info give each process a temporary home and SDL's
 * dummy drivers, or no display at all. A refused start goes through AssertRefused, which wants
 * exit code 1 and one line on the error stream. For a start that succeeds, a test waits for the
 * log or for a line in it, ends the game by a signal and then looks at the data folder. The
 * largest test repeats this for odd files in place of the ones the game reads.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pelunor.Desktop.Host;
using Pelunor.Desktop.Startup;
using Pelunor.Engine;
using Pelunor.Engine.Tests.Storage;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Desktop.Tests;

/// <summary>Runs the real program, on a display that shows nothing.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>The discard port of loopback, where nothing listens.</summary>
    private const string NobodysService = "http://127.0.0.1:9";

    /// <summary>
    /// The most that one wait may take. Waits end as soon as their condition holds, so a high value
    /// costs time only when something fails.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _home = Directory.CreateTempSubdirectory("pelunor").FullName;

    /// <summary>
    /// The program's default data folder, since Info sets XDG_DATA_HOME to the temporary home.
    /// </summary>
    private string Data => Path.Combine(_home, "pelunor");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string flag, string expected)
    {
        using var game = Start(display: false, flag);

        // Reading to the end returns once the program has closed its output, so the exit code
        // below is soon there.
        Assert.Contains(expected, game.StandardOutput.ReadToEnd());
        Assert.Equal(0, ExitCode(game));
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    /// <summary>
    /// In the third row --fast stands where a folder should. The complaint names --data-dir, so a
    /// word that looks like an option is not taken as its value.
    /// </summary>
    [Theory]
    [InlineData(true, "--fast", "'--fast'")]
    [InlineData(true, "--data-dir", "'--data-dir'")]
    [InlineData(true, "--data-dir --fast", "'--data-dir'")]
    [InlineData(true, "--data-dir /dev/null/save", "/dev/null/save can't be written")]
    [InlineData(true, "--data-dir /proc/nope", "The data folder /proc/nope can't be written: no folder can be made there.")]
    [InlineData(false, "", "no display")]
    public void A_bad_start_is_one_line_and_writes_nothing(bool display, string arguments, string expected)
    {
        using var game = Start(display, arguments);

        AssertRefused(game, expected);
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    /// <summary>
    /// The first name is one byte over the limit of 255. The second fits, but the name derived from
    /// it for the cloud folder does not. In the third each name fits, and the sum is too long: 20
    /// names with their slashes add 4,020 bytes to the home's path.
    /// </summary>
    [Theory]
    [InlineData(256, 1, "The path of the data folder has a name longer than 255 bytes of UTF-8")]
    [InlineData(250, 1, "The path of the cloud folder beside the data folder has a name longer than 255 bytes")]
    [InlineData(200, 20, "The path of the data folder is longer than a folder's path can be: ")]
    public void A_data_folder_that_the_system_cant_hold_is_refused_before_anything_is_written(int bytes, int names, string expected)
    {
        var folder = Path.Combine([_home, .. Enumerable.Repeat(new string('d', bytes), names)]);

        using var game = Start(display: true, $"--data-dir {folder}");

        AssertRefused(game, expected);
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    [Fact]
    public void A_data_folder_of_the_longest_name_starts_when_its_cloud_folder_is_elsewhere()
    {
        var data = Directory.CreateDirectory(Path.Combine(_home, new string('d', SystemPaths.MaxNameBytes))).FullName;
        // By default the cloud folder lies beside the data folder under a longer name, which could
        // not exist here, so the settings move it elsewhere.
        File.WriteAllText(Path.Combine(data, Settings.FileName), $$"""{"cloudFolder":"{{_home}}/cloud"}""");

        using var game = Start(display: true, $"--data-dir {data}");

        // The wait also ends when the game exits, so a refusal shows at once as a wrong exit code
        // and not after a full minute.
        Assert.True(SpinWait.SpinUntil(() => game.HasExited || File.Exists(Path.Combine(data, LogFile.Name)), Patience));
        // Process.Kill would send SIGKILL, which leaves a program no chance to save, so the
        // system's kill sends the polite signal.
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, ExitCode(game));
    }

    /// <summary>The shell hands the program bytes that are no UTF-8, which a .NET caller can't.</summary>
    [Theory]
    [InlineData("""exec "$0" --data-dir "$XDG_DATA_HOME/$(printf 'save\377')" """)]
    [InlineData("""XDG_DATA_HOME="$XDG_DATA_HOME/$(printf 'home\377')" exec "$0" """)]
    public void A_path_that_is_not_utf8_is_refused_in_one_line_and_no_other_folder_is_used(string command)
    {
        // The argument after the command becomes $0 in the shell, which is how the command finds
        // the program. The octal 377 is the byte 0xFF, which occurs in no valid UTF-8.
        using var game = Process.Start(Info("sh", ["-c", command, Path.Combine(AppContext.BaseDirectory, "pelunor")], display: true))!;

        AssertRefused(game, "is not UTF-8, so the game can't name it: ");
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    [Fact]
    public void A_setting_out_of_range_stops_the_start_and_nothing_is_written()
    {
        var settings = Path.Combine(Directory.CreateDirectory(Data).FullName, "settings.json");
        File.WriteAllText(settings, """{"config":{"Life_max":-5}}""");

        using var game = Start(display: true, "");

        AssertRefused(game, "\"config.Life_max\" must be a whole number from 1 to 99.");
        // The settings file alone may be there: a log, a lock or a saved game would mean that the
        // start went on too far.
        Assert.Equal([settings], Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void A_program_copied_away_from_its_assets_says_so()
    {
        var copy = Directory.CreateDirectory(Path.Combine(_home, "copy")).FullName;
        // GetFiles lists only the top level, so the program comes along while the folders beside
        // it stay behind.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        using var game = Start(display: true, "", copy);

        AssertRefused(game, "no assets folder");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("QUIT")]
    [InlineData("KILL")]
    public void A_folder_serves_one_game_at_a_time_however_that_game_ends(string signal)
    {
        using var first = Start(display: true, "");
        try
        {
            // The log shows that the first game has got as far as using the folder; a second start
            // before that could win the race for it.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, LogFile.Name)), Patience));
            // The added "/." spells the same folder differently, so the lock must not depend on
            // how the path is written.
            using var second = Start(display: true, $"--data-dir {Data}/.");
            AssertRefused(second, "already running");
            // A refused second start must not set the running game's log aside as the previous
            // one.
            Assert.False(File.Exists(Path.Combine(Data, LogFile.PreviousName)));

            Process.Start("sh", ["-c", $"kill -{signal} {first.Id}"]).WaitForExit();

            // TERM and QUIT must lead to an orderly end with code 0. KILL can't be handled, so
            // there any other code is right.
            Assert.Equal(signal != "KILL", ExitCode(first) == 0);
            Assert.DoesNotContain(nameof(LogLevel.Error), first.StandardError.ReadToEnd());
            // Claims the folder from the test's own process, to show that the lock is free again
            // even after a KILL, when the game could not clean up.
            DataFolder.Claim(Data).Dispose();
        }
        finally
        {
            // Disposing a Process does not end it, so a failed assertion would otherwise leave the
            // game running.
            first.Kill();
        }
    }

    [Fact]
    public void A_data_folder_deleted_under_the_game_is_locked_again_when_the_quit_saves_into_it()
    {
        using var game = Start(display: true, "");
        var log = Path.Combine(Data, LogFile.Name);
        // The log file alone is not enough here, as it appears while the game is still starting.
        // This line in it marks the client as initialised, and only then is the folder taken away.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains("[客户端]初始化完成"), Patience));
        Directory.Delete(Data, recursive: true);
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();

        Assert.Equal(0, ExitCode(game));
        Assert.True(File.Exists(Path.Combine(Data, SaveFile.Name)));
        // The game has to make the folder anew in order to save, and must lock it again or a
        // second game could enter.
        Assert.True(File.Exists(Path.Combine(Data, DataFolder.LockName)));
    }

    [Fact]
    public void A_game_that_ends_leaves_notes_for_the_next_start_to_compile_from_ahead()
    {
        using var game = Start(display: true, "");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, LogFile.Name)), Patience));
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

        Assert.Equal(0, ExitCode(game));
        // Length throws when the file is missing, so this covers both a missing and an empty file.
        Assert.True(new FileInfo(Path.Combine(Data, JitProfile.FileName)).Length > 0);
    }

    [Fact]
    public void The_rehearsal_plays_up_to_the_first_tap_of_level_1_and_leaves_its_notes()
    {
        // No signal is sent: the rehearsal has to end by itself within the time that ExitCode
        // allows.
        using var game = Start(display: true, $"--rehearse --data-dir {Data}");

        Assert.Equal(0, ExitCode(game));
        Assert.Contains(Rehearsal.ReachedLine, File.ReadAllText(Path.Combine(Data, LogFile.Name)));
        Assert.True(new FileInfo(Path.Combine(Data, JitProfile.FileName)).Length > 0);
    }

    [Fact]
    public void A_console_on_a_full_disk_costs_its_lines_and_not_the_game()
    {
        Directory.CreateDirectory(Data);
        // The damaged line makes the start log a warning, so that there is something to write to
        // the console.
        File.WriteAllText(Path.Combine(Data, "Preferences"), "a damaged line, which is warned of\n");
        var program = Path.Combine(AppContext.BaseDirectory, "pelunor");
        // Each write to /dev/full fails as on a full disk. Through exec the game takes over the
        // shell's process, so the TERM sent to game.Id below reaches the game.
        using var game = Start(display: true, "", shell: $"exec '{program}' 2>/dev/full");
        var log = Path.Combine(Data, LogFile.Name);

        Assert.True(SpinWait.SpinUntil(
            () => game.HasExited || (File.Exists(log) && ReadShared(log).Contains("[客户端]初始化完成")), Patience));
        Assert.False(game.HasExited, $"ended with {(game.HasExited ? game.ExitCode : 0)}");
        // The warning failed on the console but must still be in the log.
        Assert.Contains("Warning: Skipped the damaged entries", ReadShared(log));
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, ExitCode(game));
    }

    /// <summary>Every file that the game reads at its start, with the most that one of its kind holds.</summary>
    public static TheoryData<string> OddPlaces => [.. OddFile.Refused.Union(OddFile.Unopened).Append("link")];

    [Theory]
    [MemberData(nameof(OddPlaces))]
    public async Task Whatever_is_in_a_files_place_the_start_shows_or_refuses_in_one_line_and_a_signal_ends_it(string place)
    {
        (string Name, int Limit, string Content)[] files =
        [
            (Settings.FileName, 64 << 10, "{}"), (DataFolder.LockName, 1 << 20, ""), (SaveFile.Name, SaveFile.MaxBytes, "{}"),
            (SaveFile.BackupName, SaveFile.MaxBytes, "{}"), ("Preferences", 1 << 20, ""), (JitProfile.FileName, 64 << 20, ""),
            ("Android/AndroidMD5.txt", CacheFile.MaxReadBytes, ""), ("purchases.json", CacheFile.MaxReadBytes, "[]"),
            ("quenra/session", CacheFile.MaxReadBytes, "{}"), ("quenra/param", CacheFile.MaxReadBytes, "{}"),
            ("quenra/config", CacheFile.MaxReadBytes, "{}"), ("Update/en_!_ScriptText", CacheFile.MaxReadBytes, ""),
        ];

        // Twelve games are started for each place, and the gate lets four run at once.
        var outcomes = await Task.WhenAll(files.Select(async file =>
        {
            // Waiting outside the try keeps the finally from releasing a slot that was never
            // taken.
            await Gate.WaitAsync();
            try
            {
                // Outcome blocks while it waits for its game. Run directly, it would hold up the
                // loop that starts the others.
                return await Task.Run(() => Outcome(place, file.Name, file.Limit, file.Content));
            }
            finally
            {
                Gate.Release();
            }
        }));

        // Problems are returned and not thrown, so one run names each file that failed.
        Assert.All(outcomes, outcome => Assert.True(outcome.Problem == null, outcome.Problem));
    }

    private static readonly SemaphoreSlim Gate = new(4);

    /// <summary>What went wrong with a start on a data folder with the odd file in place; none when all went well.</summary>
    private (string Name, string? Problem) Outcome(string place, string name, int limit, string content)
    {
        // Each file gets a data folder of its own, such as quenra-session for quenra/session, as
        // games sharing one would be refused by its lock.
        var data = Path.Combine(_home, name.Replace('/', '-'));
        // This comes first because nothing else creates the data folder, which the settings file
        // below is written into.
        var path = OddFile.Make(place, Path.Combine(data, name), limit, Encoding.UTF8.GetBytes(content));

        // Only a game with a service reads the service's files: here one on loopback that nobody answers.
        if (name.StartsWith("quenra/", StringComparison.Ordinal))
            File.WriteAllText(Path.Combine(data, Settings.FileName), $$$"""{"servers":{"gameService":"{{{NobodysService}}}"}}""");

        using var game = Start(display: true, $"--data-dir {data}");
        var log = Path.Combine(data, LogFile.Name);
        // A running game and a refusal are both good outcomes; only silence until the time runs
        // out is not.
        var isShown = SpinWait.SpinUntil(
            () => game.HasExited || (File.Exists(log) && ReadShared(log).Contains("[客户端]初始化完成")), Patience);
        if (!isShown)
            return (name, $"{name} as a {place}: neither a window nor a refusal in {Patience}");

        string? problem = null;
        if (game.HasExited)
        {
            var lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
            if (game.ExitCode != 1 || lines.Length != 1 || !lines[0].StartsWith("pelunor: ", StringComparison.Ordinal))
                problem = $"{name} as a {place}: ended with {game.ExitCode} and said {string.Join(" | ", lines)}";
        }
        else
        {
            // A start that was shown must also end within one second of the signal, with code 0
            // and no error in its log. The watch only serves the report.
            var signalled = Stopwatch.StartNew();
            Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            var hasEnded = game.WaitForExit(TimeSpan.FromSeconds(1));
            if (!hasEnded)
                game.Kill();
            // The exit code can be read only after the process has ended, also when it was killed
            // just above.
            game.WaitForExit();
            if (!hasEnded || game.ExitCode != 0 || ReadShared(log).Contains(" Error: "))
                problem = $"{name} as a {place}: SIGTERM ended it with {game.ExitCode} in {signalled.Elapsed}: {ReadShared(log)}";
        }

        // Nothing is lost: what was there stays, in its place or beside it.
        var kept = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*");
        // The pattern also finds a file moved aside under a longer name. A link is left out of the
        // check, and ??= keeps an earlier problem, which is the more telling one.
        if (place != "link" && !kept.Any(entry => IsLike(place, entry)))
            problem ??= $"{name} as a {place} is gone: {string.Join(", ", kept)}";
        return (name, problem);
    }

    /// <summary>
    /// Tells whether an entry is still the odd thing that was put there. LinkTarget reads the link
    /// itself, which matters for a loop, as following it leads nowhere. Places not named here are
    /// taken to be folders.
    /// </summary>
    private static bool IsLike(string place, string entry) => place switch
    {
        "pipe" or "long" => File.Exists(entry) && new FileInfo(entry).LinkTarget == null,
        "endless" => new FileInfo(entry).LinkTarget == "/dev/zero",
        "loop" => new FileInfo(entry).LinkTarget != null,
        "socket" => Path.Exists(entry) && !Directory.Exists(entry),
        _ => Directory.Exists(entry),
    };

    private static string ReadShared(string file)
    {
        // The game may still have the log open for writing. File.ReadAllText does not share
        // writing and could fail then.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private static void AssertRefused(Process game, string expected)
    {
        Assert.Equal(1, ExitCode(game));
        // The whole error output must be one line. Empty output also splits into one, but an empty
        // one, which then lacks the expected text.
        Assert.Contains(expected, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
    }

    private static int ExitCode(Process game)
    {
        // A game that hangs is killed, so the test fails on its exit code and does not wait for
        // good.
        if (!game.WaitForExit(Patience))
            game.Kill();
        return game.ExitCode;
    }

    /// <param name="shell">A shell's command that starts the program in place of it, as with its console redirected.</param>
    private Process Start(bool display, string arguments, string? folder = null, string? shell = null)
    {
        // With a shell command, arguments and folder are ignored; the command has to name the
        // program itself.
        if (shell != null)
            return Process.Start(Info("sh", ["-c", shell], display))!;
        var info = Info(Path.Combine(folder ?? AppContext.BaseDirectory, "pelunor"), [], display);
        // One string is split at spaces, so a test can write an option with its value. Info must
        // get no arguments here, because a process can't start with both a string and a list.
        info.Arguments = arguments;
        return Process.Start(info)!;
    }

    /// <summary>
    /// The other variables, PATH among them, are inherited, and null removes one, so a real display
    /// on the test machine is never used. Files written to relative paths land in the temporary
    /// home, where the checks for an empty folder see them.
    /// </summary>
    private ProcessStartInfo Info(string program, string[] arguments, bool display) =>
        new(program, arguments)
        {
            WorkingDirectory = _home,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = _home,
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = display ? "dummy" : null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
}
