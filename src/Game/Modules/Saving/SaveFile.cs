using System.Text;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Modules.Saving;

/// <summary>The save on disk. Start-up tries it, then its backup, then a new game, and keeps what it passed over.</summary>
public sealed class SaveFile
{
    public const string Name = "SaveData";
    public const string BackupName = "SaveData.backup";

    private static bool _keepsBackup;

    /// <summary>A save is tens of KiB; a thousand times that is no save, and must not fill the memory.</summary>
    public const int MaxBytes = 16 << 20;

    private readonly List<string> _setAsideAs = [];

    /// <summary>The file being tried; none once only a new game is left.</summary>
    private string? _source = Name;
    private byte[]? _content;

    /// <summary>What is in the file's place is no file that can be read whole, so it is moved aside rather than copied.</summary>
    private bool _isUnreadable;

    /// <summary>The save was not there though its backup was: it is lost, not a first start.</summary>
    private bool _isMissing;

    static SaveFile() => Runtime.OnReset(() => _keepsBackup = false);

    public static string FullPath => CacheFile.RootDir + Name;

    /// <summary>What to tell the player when the save was damaged; none when it loaded.</summary>
    public string? Notice => _setAsideAs switch
    {
        [] when _isMissing && _content != null => LocalizedUtil.T(SaveTexts.MissingRestored),
        [] => null,
        [var save, var backup] when _content == null => LocalizedUtil.T(SaveTexts.BothDamaged, save, backup),
        [var first, ..] => LocalizedUtil.T(_content == null ? SaveTexts.StartedAnew : SaveTexts.RestoredBackup, first),
    };

    /// <summary>Leaves the backup as it is through the next restart: it holds the save that a download replaced.</summary>
    public static void KeepBackupOnce() => _keepsBackup = true;

    /// <summary>The best save that has not been rejected.</summary>
    /// <exception cref="DamagedSaveException">It is not one whole JSON object.</exception>
    /// <exception cref="SaveAccessException">It is there but can't be opened.</exception>
    public JObject Read()
    {
        // A restart within the run reads what its last save wrote.
        FileWorker.Await();
        try
        {
            (_content, _isUnreadable) = (_source == null ? null : ReadBytes(CacheFile.RootDir + _source), false);
        }
        catch (UnreadableFileException unreadable)
        {
            (_content, _isUnreadable) = ([], true);
            throw new DamagedSaveException(unreadable.Reason);
        }

        // A new game beside a backup would be written over it at the next start, so the backup goes on instead; and a link
        // to a disk that is not mounted would be replaced by the next save, so it is kept aside even without one.
        if (_content == null && _source == Name
            && (BoundedFile.KindOf(CacheFile.RootDir + BackupName) != FileKind.Missing || Disk.IsLink(CacheFile.RootDir + Name)))
        {
            PassOverMissing();
            return Read();
        }

        if (_content == null)
            return new JObject();

        using var reader = new StreamReader(new MemoryStream(_content), Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Keeps what was last read under a new name, and moves on. False when nothing is left to try.</summary>
    public bool Reject(string reason)
    {
        if (_content == null)
            return false;

        _setAsideAs.Add(_isUnreadable ? SetAside(reason) : Copy(reason));
        _source = _source == Name ? BackupName : null;
        return true;
    }

    /// <summary>Every module has loaded what was last read, so it becomes the backup.</summary>
    public void Accept()
    {
        if (_source == Name && _content != null && !_keepsBackup)
            CacheFile.Save(BackupName, _content, MaxBytes);
        _keepsBackup = false;
    }

    /// <exception cref="DamagedSaveException">The text is not one whole JSON object.</exception>
    public static JObject Parse(string text)
    {
        try
        {
            return JObject.Parse(text) ?? throw new DamagedSaveException("it is not a JSON object");
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException)
        {
            throw new DamagedSaveException(exception.Message);
        }
    }

    /// <summary>A copy, not a move: a crash before the next save must not look like a first start.</summary>
    private string Copy(string reason)
    {
        var name = Path.GetFileName(AtomicFile.UnusedDamagedPath(CacheFile.RootDir + _source));
        try
        {
            AtomicFile.Write(CacheFile.RootDir + name, _content!, MaxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveAccessException(CacheFile.RootDir + _source, exception) { IsSettingAside = true };
        }

        Log.Warning($"{_source} is damaged ({reason}) and is kept as {name}");
        return name;
    }

    /// <summary>A link that leads nowhere, as to a disk that is not mounted, is kept to tell where the save was.</summary>
    private void PassOverMissing()
    {
        var path = CacheFile.RootDir + Name;
        if (Disk.LinkTarget(path) is { } target)
            _setAsideAs.Add(BoundedFile.SetAside(path, $"it is a link to {target}, where there is nothing") ?? throw new SaveAccessException(path));
        _isMissing = true;
        _source = BackupName;
    }

    /// <summary>A pipe, a device, a folder or a huge file has no bytes to copy, and the next save could not replace it.</summary>
    private string SetAside(string reason) =>
        BoundedFile.SetAside(CacheFile.RootDir + _source, reason) ?? throw new SaveAccessException(CacheFile.RootDir + _source);

    private static byte[]? ReadBytes(string path)
    {
        try
        {
            return BoundedFile.ReadBytes(path, MaxBytes, "save");
        }
        catch (UnreadableFileException)
        {
            throw;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveAccessException(path, exception);
        }
    }
}
