namespace Pelunor.Content.Needs;

/// <summary>Looks at what this machine has installed.</summary>
public interface ISystemLookup
{
    bool HasFile(string path);

    /// <summary>Whether a program of this name is on the PATH.</summary>
    bool HasProgram(string name);

    bool HasPythonModule(string python, string module);
}
