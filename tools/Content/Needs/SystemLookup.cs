/*
 * Answers from the file system, the PATH and a trial run of Python, and keeps no state between
 * calls.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Pelunor.Content.Needs;

/// <summary>The machine that the tool runs on.</summary>
public sealed class SystemLookup : ISystemLookup
{
    public static readonly SystemLookup Instance = new();

    private SystemLookup()
    {
    }

    public bool HasFile(string path) => File.Exists(path);

    public bool HasProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, name)));

    public bool HasPythonModule(string python, string module)
    {
        var import = new ProcessStartInfo(python, ["-c", $"import {module}"]) { RedirectStandardError = true };
        try
        {
            using var run = Process.Start(import)!;
            // Reading to the end before waiting matters: a child that fills the error pipe would
            // otherwise block and never exit. Redirecting also keeps Python's traceback off the
            // console.
            run.StandardError.ReadToEnd();
            run.WaitForExit();
            return run.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            // Python itself could not be started, so the module counts as missing.
            return false;
        }
    }
}
