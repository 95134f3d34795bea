/*
 * Fixes the spelling of each key in one place; the values are lookup keys and not the wording
 * shown, so changing one here cuts it off from the text stored under the old key.
 */
namespace Pelunor.Game.Modules.Saving;

/// <summary>The keys of what the player is told about start-up and the save.</summary>
public static class SaveTexts
{
    public const string WriteFailed = "SAVE_WRITE_FAILED";
    public const string WrittenAgain = "SAVE_WRITTEN_AGAIN";
    public const string DiskFull = "SAVE_DISK_FULL";
    public const string NoAccess = "SAVE_NO_ACCESS";
    public const string ReadOnly = "SAVE_READ_ONLY";
    public const string Unread = "SAVE_UNREAD";
    public const string CannotSetAside = "SAVE_CANNOT_SET_ASIDE";
    public const string RestoredBackup = "SAVE_RESTORED_BACKUP";
    public const string StartedAnew = "SAVE_STARTED_ANEW";
    public const string MissingRestored = "SAVE_MISSING_RESTORED";
    public const string BothDamaged = "SAVE_BOTH_DAMAGED";
    public const string CannotOpen = "SAVE_CANNOT_OPEN";
    /// <summary>
    /// Has no SAVE_ prefix, unlike the others, so a search by that prefix misses it.
    /// </summary>
    public const string StartFailed = "START_FAILED";
}
