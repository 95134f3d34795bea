/*
 * Runs the content tool as a separate process on a level source that it must refuse, and checks
 * the exit code and the whole of standard error. The tool and its sources go into a temporary
 * folder that each test instance creates in a field and Dispose deletes.
 */
using System.Diagnostics;
using Pelunor.Content.Tables;

namespace Pelunor.Content.Tests.Levels;

/// <summary>Runs the tool on a copy of itself, beside sources of its own, so that nothing of the real assets is touched.</summary>
public sealed class LevelsCommandTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pelunor-content").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_refused_level_is_one_line_and_exit_code_one()
    {
        var tool = Directory.CreateDirectory(Path.Combine(_root, "bin")).FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(tool, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(_root, "assets"));
        var sources = Path.Combine(_root, "tools", "Content", "Sources");
        Directory.CreateDirectory(Path.Combine(sources, "Tables"));
        File.Copy(TablesBuilder.SourceOf("Journey"), Path.Combine(sources, "Tables", "Journey.csv"));
        Directory.CreateDirectory(Path.Combine(sources, "Levels"));
        // The row holds two blocks, 1-1 and 1-3. Two is no multiple of 3, which is the count that
        // the expected message names.
        File.WriteAllText(Path.Combine(sources, "Levels", "Mine.txt"), "关卡：3\n1-1,1-3");

        using var run = Process.Start(new ProcessStartInfo(Path.Combine(tool, "Pelunor.Content"), "levels")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Standard error is read to its end before the wait, because a child that fills the pipe
        // blocks and would not exit.
        var errors = run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("content: Mine.txt: its 2 blocks are not a multiple of 3.", errors.TrimEnd());
    }
}
