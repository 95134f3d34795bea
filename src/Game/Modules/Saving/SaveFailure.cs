using Pelunor.Engine.Storage;

namespace Pelunor.Game.Modules.Saving;

/// <summary>Names, in the player's words, the cause that the system gave for a file that could not be written.</summary>
public static class SaveFailure
{
    // What the system's error numbers are on Linux, and the disk's full on Windows.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int OverQuota = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static string Describe(Exception failure) => failure switch
    {
        UnreadFileException unread => LocalizedUtil.T(SaveTexts.Unread, Path.GetFileName(unread.Path)),
        UnauthorizedAccessException => LocalizedUtil.T(SaveTexts.NoAccess),
        IOException { HResult: NoSpace or OverQuota or WindowsDiskFull or WindowsHandleDiskFull } =>
            LocalizedUtil.T(SaveTexts.DiskFull),
        IOException { HResult: ReadOnlyDisk } => LocalizedUtil.T(SaveTexts.ReadOnly),
        _ => failure.Message,
    };
}
