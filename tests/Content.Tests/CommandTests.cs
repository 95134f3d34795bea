/*
 * Checks that the content tool reports a failure as one line on standard error with exit code 1.
 * Run copies the test's output folder into a temporary one, adds an empty assets folder and starts
 * the tool there as a separate process. Sources that a test needs must be written before it calls
 * Run.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pelunor.Content.Tables;

namespace Pelunor.Content.Tests;

/// <summary>Runs the tool on a copy of itself, beside sources of its own, so that nothing of the real assets is touched.</summary>
public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not share this folder, and Dispose
    /// removes it after each.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pelunor-content").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_refused_level_is_one_line_and_exit_code_one()
    {
        var sources = Path.Combine(_root, "tools", "Content", "Sources");
        Directory.CreateDirectory(Path.Combine(sources, "Tables"));
        File.Copy(TablesBuilder.SourceOf("Journey"), Path.Combine(sources, "Tables", "Journey.csv"));
        Directory.CreateDirectory(Path.Combine(sources, "Levels"));
        // The second line holds two blocks, 1-1 and 1-3, and 2 is not a multiple of 3.
        File.WriteAllText(Path.Combine(sources, "Levels", "Mine.txt"), "关卡：3\n1-1,1-3");

        Assert.Equal((1, "content: Mine.txt: its 2 blocks are not a multiple of 3."), Run("levels"));
    }

    [Fact]
    public void A_missing_program_is_one_line_and_exit_code_one_before_anything_is_written()
    {
        // The empty PATH hides oggenc even on a machine that has it installed.
        Assert.Equal((1, "content: sounds needs oggenc. On Debian: apt-get install vorbis-tools"), Run("sounds", path: ""));
        // Run creates this folder empty, so finding it still empty shows that the tool stopped
        // before writing there.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_root, "assets")));
    }

    private (int ExitCode, string Errors) Run(string command, string? path = null)
    {
        var tool = Directory.CreateDirectory(Path.Combine(_root, "bin")).FullName;
        // Copies only the top folder's files. File.Copy does not overwrite, so a test can call Run
        // only once.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(tool, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(_root, "assets"));

        var start = new ProcessStartInfo(Path.Combine(tool, "Pelunor.Content"), command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (path != null)
        {
            // Without a PATH, the program still needs to be told where the runtime is.
            start.Environment["PATH"] = path;
            // The runtime directory lies three levels below the .NET root, in shared, the
            // framework's name and its version.
            start.Environment["DOTNET_ROOT"] = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../.."));
        }

        using var run = Process.Start(start)!;
        // Read to the end before waiting, because a process blocked on a full error pipe would
        // never exit.
        var errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        // Only the line end is trimmed, so a second line of errors would still break the tests'
        // exact comparison.
        return (run.ExitCode, errors.TrimEnd());
    }
}
