/*
 * Checks which programs SystemShell launches and with what arguments, by putting a recording
 * script in place of the real one. The constructor points PATH at an empty temporary folder,
 * ArgumentsOf adds a script there and reads back what it was given, and Dispose restores PATH,
 * which the whole process shares.
 */
using System.Runtime.Versioning;
using Pelunor.Desktop.Host;

namespace Pelunor.Desktop.Tests.Host;

/// <summary>The search path holds one folder, with only the programs that a test puts there.</summary>
[SupportedOSPlatform("linux")]
public sealed class SystemShellTests : IDisposable
{
    private readonly DirectoryInfo _programs = Directory.CreateTempSubdirectory();
    private readonly string? _searchPath = Environment.GetEnvironmentVariable("PATH");
    private readonly SystemShell _shell = new();

    public SystemShellTests() => Environment.SetEnvironmentVariable("PATH", _programs.FullName);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", _searchPath);
        _programs.Delete(recursive: true);
    }

    [Fact]
    public void A_page_reaches_the_browser_as_one_untouched_argument()
    {
        const string address = "https://example.org/my.html?a=$(id);b&c=%7B'd'%7D";
        Assert.Equal([address], ArgumentsOf("xdg-open", () => _shell.Browse(new Uri(address))));
    }

    /// <summary>
    /// The title looks like an option on purpose: the "--" before it makes the program take it as
    /// plain text.
    /// </summary>
    [Fact]
    public void A_reminder_is_never_taken_for_an_option() => Assert.Equal(
        ["--app-name=Pelunor", "--", "--help", "Жизни \"восстановлены\" $HOME"],
        ArgumentsOf("notify-send", () => _shell.Notify("--help", "Жизни \"восстановлены\" $HOME")));

    [Fact]
    public void A_desktop_without_the_programs_says_so() =>
        Assert.Equal((false, false), (_shell.Browse(new Uri("https://example.org")), _shell.Notify("Title", "Text")));

    private string[] ArgumentsOf(string program, Func<bool> launch)
    {
        var script = Path.Combine(_programs.FullName, program);
        // Writes one argument per line, and creates the .done file only afterwards, so whoever
        // sees that file can read complete arguments. Only shell built-ins are used, as PATH
        // offers nothing else.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.arguments\"\n: > \"$0.done\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.True(launch());
        Assert.True(SpinWait.SpinUntil(() => File.Exists(script + ".done"), TimeSpan.FromSeconds(30)));
        return File.ReadAllLines(script + ".arguments");
    }
}
