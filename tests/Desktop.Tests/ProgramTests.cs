using System.Diagnostics;
using Pelunor.Desktop.Startup;
using Pelunor.Engine;

namespace Pelunor.Desktop.Tests;

/// <summary>Runs the real program, on a display that shows nothing.</summary>
public sealed class ProgramTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _home = Directory.CreateTempSubdirectory("pelunor").FullName;

    private string Data => Path.Combine(_home, "pelunor");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string flag, string expected)
    {
        using var game = Start(display: false, flag);

        Assert.Contains(expected, game.StandardOutput.ReadToEnd());
        Assert.Equal(0, ExitCode(game));
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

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

    [Theory]
    [InlineData(256, 1, "or of the cloud folder beside it, has a name longer than 255 bytes of UTF-8")]
    [InlineData(250, 1, "or of the cloud folder beside it, has a name longer than 255 bytes")]
    [InlineData(200, 20, "or of the cloud folder beside it, is longer than a folder's path can be: ")]
    public void A_data_folder_that_the_system_cant_hold_is_refused_before_anything_is_written(int bytes, int names, string expected)
    {
        var folder = Path.Combine([_home, .. Enumerable.Repeat(new string('d', bytes), names)]);

        using var game = Start(display: true, $"--data-dir {folder}");

        AssertRefused(game, expected);
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    [Fact]
    public void A_setting_out_of_range_stops_the_start_and_nothing_is_written()
    {
        var settings = Path.Combine(Directory.CreateDirectory(Data).FullName, "settings.json");
        File.WriteAllText(settings, """{"config":{"Life_max":-5}}""");

        using var game = Start(display: true, "");

        AssertRefused(game, "\"config.Life_max\" must be a whole number from 1 to 99.");
        Assert.Equal([settings], Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void A_program_copied_away_from_its_assets_says_so()
    {
        var copy = Directory.CreateDirectory(Path.Combine(_home, "copy")).FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        using var game = Start(display: true, "", copy);

        AssertRefused(game, "no assets folder");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void A_folder_serves_one_game_at_a_time_however_that_game_ends(string signal)
    {
        using var first = Start(display: true, "");
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, LogFile.Name)), Patience));
            using var second = Start(display: true, $"--data-dir {Data}/.");
            AssertRefused(second, "already running");
            Assert.False(File.Exists(Path.Combine(Data, LogFile.PreviousName)));

            Process.Start("sh", ["-c", $"kill -{signal} {first.Id}"]).WaitForExit();

            Assert.Equal(signal == "TERM", ExitCode(first) == 0);
            Assert.DoesNotContain(nameof(LogLevel.Error), first.StandardError.ReadToEnd());
            DataFolder.Claim(Data).Dispose();
        }
        finally
        {
            first.Kill();
        }
    }

    [Fact]
    public void A_game_that_ends_leaves_notes_for_the_next_start_to_compile_from_ahead()
    {
        using var game = Start(display: true, "");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, LogFile.Name)), Patience));
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

        Assert.Equal(0, ExitCode(game));
        Assert.True(new FileInfo(Path.Combine(Data, JitProfile.FileName)).Length > 0);
    }

    [Fact]
    public void The_rehearsal_plays_up_to_the_first_tap_of_level_1_and_leaves_its_notes()
    {
        using var game = Start(display: true, $"--rehearse --data-dir {Data}");

        Assert.Equal(0, ExitCode(game));
        Assert.Contains(Rehearsal.ReachedLine, File.ReadAllText(Path.Combine(Data, LogFile.Name)));
        Assert.True(new FileInfo(Path.Combine(Data, JitProfile.FileName)).Length > 0);
    }

    private static void AssertRefused(Process game, string expected)
    {
        Assert.Equal(1, ExitCode(game));
        Assert.Contains(expected, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
    }

    private static int ExitCode(Process game)
    {
        if (!game.WaitForExit(Patience))
            game.Kill();
        return game.ExitCode;
    }

    private Process Start(bool display, string arguments, string? folder = null) =>
        Process.Start(new ProcessStartInfo(Path.Combine(folder ?? AppContext.BaseDirectory, "pelunor"), arguments)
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
        })!;
}
