using System.Globalization;

namespace Pelunor.Engine.Storage;

/// <summary>
/// Small named values, written as soon as they are set, on the file worker, so that no frame waits for the disk. A change
/// that the disk refuses holds at once all the same, and is written by <see cref="Retry"/> or the next change;
/// <see cref="Refused"/> tells of it, and a set gives false while the disk refuses.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences";

    /// <summary>A few dozen short lines are all the game keeps here.</summary>
    private const int MaxBytes = 1 << 20;

    private static Dictionary<string, string>? _values;

    /// <summary>The file is there but would not open. It may be whole, so this run leaves it alone.</summary>
    private static bool _isUnread;

    /// <summary>The file holds lines that were skipped, which the next write would drop.</summary>
    private static bool _isDamaged;

    /// <summary>1 while the damaged file is still to be copied aside, by whichever write of the worker comes first.</summary>
    private static int _isDamageToKeep;

    static Preferences() => Runtime.OnReset(() =>
    {
        (_values, _isUnread, _isDamaged, _isDamageToKeep, Failure) = (null, false, false, 0, null);
        (Refused, Settled) = (null, null);
    });

    /// <summary>Why the values that are held are not on the disk; none while they are.</summary>
    public static Exception? Failure { get; private set; }

    /// <summary>Heard, on the main thread, when a write fails after the values were on the disk.</summary>
    public static event Action? Refused;

    /// <summary>Heard, on the main thread, when the values that the disk refused are on it after all.</summary>
    public static event Action? Settled;

    private static string FilePath => Path.Combine(Runtime.DataFolder, FileName);

    private static Dictionary<string, string> Values => _values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>False when the value can't be written, or the disk refused the last write.</summary>
    public static bool SetString(string key, string value) =>
        (Values.GetValueOrDefault(key) == value && Failure == null) || Store(new(Values) { [key] = value });

    public static bool SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static bool SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static bool Delete(string key) =>
        (!Has(key) && Failure == null) || Store(Values.Where(entry => entry.Key != key).ToDictionary());

    /// <summary>Writes the values that the disk refused, if any; gives whether the disk held them all until now.</summary>
    public static bool Retry() => Failure == null || Store(Values);

    private static bool Store(Dictionary<string, string> values)
    {
        if (_isUnread)
        {
            // Held all the same, as what a full disk refuses is; the player has heard why it is not written.
            _values = values;
            Log.Warning($"Could not store preference value: {Failure!.Message}");
            return false;
        }

        // What the player chose holds from now on, whether or not the disk takes it yet; the disk takes it behind the frame.
        _values = values;
        var (path, text) = (FilePath, string.Concat(values.Select(entry => Line(entry.Key, entry.Value))));
        if (_isDamaged)
            _isDamageToKeep = 1;
        _isDamaged = false;
        FileWorker.Run(() => Write(path, text), Written, key: path);
        return Failure == null;
    }

    /// <summary>On the file worker. What it failed with; none when the values are on the disk.</summary>
    private static Exception? Write(string path, string text)
    {
        try
        {
            if (Interlocked.Exchange(ref _isDamageToKeep, 0) == 1)
                KeepDamaged(path);
            AtomicFile.Write(path, text, MaxBytes, ownerOnly: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception;
        }
    }

    private static void KeepDamaged(string path)
    {
        try
        {
            if (BoundedFile.ReadBytes(path, MaxBytes, "preferences file") is { } damaged)
                AtomicFile.Write(AtomicFile.UnusedDamagedPath(path), damaged, MaxBytes);
        }
        catch
        {
            _isDamageToKeep = 1;
            throw;
        }
    }

    private static void Written(Exception? failure)
    {
        var wasFailing = Failure != null;
        Failure = failure;
        if (failure == null)
        {
            if (wasFailing)
            {
                Log.Info("The preferences that the disk refused are written.");
                Settled?.Invoke();
            }

            return;
        }

        Log.Warning(wasFailing
            ? $"The preferences are still not written: {failure.Message}"
            : $"Could not store preference value, so it is held to be written again: {failure.Message}");
        if (!wasFailing)
            Refused?.Invoke();
    }

    private static Dictionary<string, string> Read()
    {
        var values = new Dictionary<string, string>();
        try
        {
            using var lines = new StringReader(BoundedFile.ReadText(FilePath, MaxBytes, "preferences file") ?? "");
            for (var line = lines.ReadLine(); line != null; line = lines.ReadLine())
            {
                if (line.Split(' ') is [var key, var value, var sum] && sum == Checksum($"{key} {value}"))
                    values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
                else
                    _isDamaged = true;
            }

            if (_isDamaged)
                Log.Warning($"Skipped the damaged entries of {FilePath}.");
        }
        catch (UnreadableFileException unreadable)
        {
            // Nothing in it can be read, so nothing is lost when it is kept aside and a new file takes its place.
            if (BoundedFile.SetAside(FilePath, unreadable.Reason) == null)
                Unread(unreadable);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Unread(exception);
            Log.Error($"Could not read the preferences: {exception.Message}");
        }

        return values;
    }

    /// <summary>Every write is refused from now on, which is as much a failure to keep what the player chose as a full disk.</summary>
    private static void Unread(Exception cause) => (_isUnread, Failure) = (true, new UnreadFileException(FilePath, cause));

    // One entry to a line, each with its own checksum, so that damage costs only the entry that it touches.
    private static string Line(string key, string value)
    {
        var entry = $"{Uri.EscapeDataString(key)} {Uri.EscapeDataString(value)}";
        return $"{entry} {Checksum(entry)}\n";
    }

    /// <summary>The 32-bit FNV-1a hash.</summary>
    private static string Checksum(string text) =>
        text.Aggregate(2166136261, (hash, character) => (hash ^ character) * 16777619).ToString("x8");
}
