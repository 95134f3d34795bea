namespace Pelunor.Content.Needs;

/// <summary>Something from outside the SDK that a builder runs or reads, and the Debian package that brings it.</summary>
public sealed record Need(string Thing, string Package, Func<ISystemLookup, bool> IsPresent)
{
    public static Need File(string path, string package) =>
        new(Path.GetFileName(path), package, lookup => lookup.HasFile(path));

    public static Need Program(string name, string package) => new(name, package, lookup => lookup.HasProgram(name));

    public static Need PythonModule(string python, string module, string package) =>
        new($"Python's {module}", package, lookup => lookup.HasPythonModule(python, module));
}
