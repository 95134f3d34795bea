using System.ComponentModel;
using System.Diagnostics;

namespace Pelunor.Desktop.Host;

/// <summary>Reaches the desktop through its own programs. Arguments go to them as they are, never through a shell.</summary>
public sealed class SystemShell : ISystemShell
{
    public bool Browse(Uri address) => OperatingSystem.IsWindows()
        ? Launch("rundll32", "url.dll,FileProtocolHandler", address.AbsoluteUri)
        : Launch(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);

    public bool Notify(string title, string message) =>
        OperatingSystem.IsLinux() && Launch("notify-send", "--app-name=Pelunor", "--", title, message);

    private static bool Launch(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(program, arguments);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
