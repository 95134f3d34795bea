/*
 * Checks that LogFile keeps the log bounded: lines go through the static Log while the file is
 * open, and the folder is inspected once it is closed.
 */
using Pelunor.Desktop.Startup;
using Pelunor.Engine;

namespace Pelunor.Desktop.Tests.Startup;

public sealed class LogFileTests
{
    [Fact]
    public void An_endless_log_keeps_its_newest_lines_in_two_small_files()
    {
        var folder = Directory.CreateTempSubdirectory("pelunor");
        using (new LogFile(folder.FullName))
        {
            // Each line is over a hundredth of MaxBytes, so 500 make more than five times the
            // limit.
            for (var i = 0; i < 500; i++)
                Log.Info($"{new string('.', LogFile.MaxBytes / 100)} line {i}");
        }

        Assert.Equal([true, true], folder.GetFiles().Select(file => file.Length < LogFile.MaxBytes * 1.1));
        Assert.EndsWith("line 499\n", File.ReadAllText(Path.Combine(folder.FullName, LogFile.Name)));
        folder.Delete(recursive: true);
    }
}
