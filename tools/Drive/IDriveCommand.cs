using System.CommandLine;

namespace Pelunor.Drive;

/// <summary>One command of this tool.</summary>
public interface IDriveCommand
{
    Command Create();
}
