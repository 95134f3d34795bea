/*
 * Checks which missing programs, files and Python modules make a build refuse to start, and in
 * what words. The table cases ask Preflight.Refusal about a Machine that has just the listed
 * names, so their outcome does not hang on the computer that runs them. One more test puts
 * questions to SystemLookup about the real machine.
 */
using Pelunor.Content.Needs;

namespace Pelunor.Content.Tests.Needs;

public sealed class PreflightTests
{
    private const string Font = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>
    /// A case gives the builders' names, what is installed, and the expected line, or null if the
    /// build may go ahead. In the last one, six builders on an empty machine still get one line,
    /// with their packages gathered in a single apt-get command.
    /// </summary>
    public static TheoryData<string, string[], string?> Cases => new()
    {
        { "levels", [], null },
        { "rooms tables config", [], null },
        { "sounds", ["oggenc"], null },
        { "sounds", [], "sounds needs oggenc. On Debian: apt-get install vorbis-tools" },
        { "fonts", ["oggenc", "fontTools.subset"], "fonts needs NotoSansCJK-Bold.ttc. On Debian: apt-get install fonts-noto-cjk" },
        { "fonts", [Font], "fonts needs Python's fontTools.subset. On Debian: apt-get install python3-fonttools" },
        { "fonts", [Font, "fontTools.subset"], null },
        {
            "rooms levels config fonts sounds tables", [],
            "fonts needs NotoSansCJK-Bold.ttc and Python's fontTools.subset; sounds needs oggenc. "
            + "On Debian: apt-get install fonts-noto-cjk python3-fonttools vorbis-tools"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_build_is_refused_in_one_line_only_for_what_it_needs_itself(string names, string[] installed, string? refusal)
    {
        // Single makes a misspelt name throw when the query is read, instead of passing with
        // nothing to build.
        var builders = names.Split(' ').Select(name => Builders.All.Single(builder => builder.Name == name));

        Assert.Equal(refusal, Preflight.Refusal(builders, new Machine(installed)));
    }

    [Fact]
    public void The_real_machine_is_asked_for_files_programs_and_modules_that_it_has_and_lacks()
    {
        var machine = SystemLookup.Instance;

        Assert.True(machine.HasFile(Environment.ProcessPath!));
        Assert.False(machine.HasFile(Font + ".missing"));
        Assert.True(machine.HasProgram("sh"));
        Assert.False(machine.HasProgram("pelunor-no-such-program"));
        Assert.False(machine.HasPythonModule("/usr/bin/python3", "pelunor_no_such_module"));
        // The module os comes with Python itself, so only the missing interpreter can make this
        // false.
        Assert.False(machine.HasPythonModule("/pelunor/no/python3", "os"));
    }

    /// <summary>A machine on which only these files, programs and Python modules are installed.</summary>
    private sealed class Machine(string[] installed) : ISystemLookup
    {
        public bool HasFile(string path) => installed.Contains(path);

        public bool HasProgram(string name) => installed.Contains(name);

        /// <summary>
        /// A module counts only when this interpreter is asked, so a question to another Python
        /// finds nothing.
        /// </summary>
        public bool HasPythonModule(string python, string module) => python == "/usr/bin/python3" && installed.Contains(module);
    }
}
