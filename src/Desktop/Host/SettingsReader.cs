using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Config;

namespace Pelunor.Desktop.Host;

/// <summary>Reads one object of the settings file. A fault names its member but never its value, which may be a key.</summary>
internal sealed class SettingsReader(string file, string prefix, JObject members)
{
    private const string WebAddress = "an http or https address without a query or a fragment";
    private const string FolderAddress = "a folder's address that begins with file://";
    private const string FolderPath = "the path of a folder";

    /// <summary>Far more than any settings file holds, and little enough to read whole whatever the path leads to.</summary>
    private const int MaxBytes = 64 << 10;

    private readonly HashSet<string> _known = [];
    private readonly List<SettingsReader> _sections = [];

    public static SettingsReader Open(string file)
    {
        try
        {
            return Parse(file, ReadText(file)) is JObject root
                ? new SettingsReader(file, "", root)
                : throw new SettingsException($"{file} does not hold a valid JSON object.");
        }
        catch (JsonException exception) when (exception.Place is { } place)
        {
            throw new SettingsException($"{file} does not hold a valid JSON object ({place}): {exception.Message}.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException)
        {
            throw new SettingsException($"{file} does not hold a valid JSON object: {exception.Message}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{file} can't be read: {exception.Message}");
        }
    }

    public SettingsException Fault(string name, string problem) => new($"{file}: \"{prefix}{name}\" {problem}.");

    public SettingsReader Section(string name)
    {
        _sections.Add(new SettingsReader(file, $"{prefix}{name}.", Object(name)));
        return _sections[^1];
    }

    public JObject Object(string name) => Member(name, JType.Object, "an object").OptObject();

    /// <summary>This object as the game's configuration: each member one that the game reads, of its kind and range.</summary>
    public JObject Configuration()
    {
        foreach (var (key, value) in members.Members)
        {
            if (ConfigMembers.Find(key) is not { IsSetting: true } member)
                throw Fault(key, "is not a setting");
            if (value.IsValid && !member.Fits(value))
                throw Fault(key, $"must be {member.Expected}");
            _known.Add(key);
        }

        return members;
    }

    public bool Flag(string name) => Member(name, JType.Bool, "true or false").OptBool();

    public string? Folder(string name, string relativeTo) => Text(name, FolderPath) switch
    {
        "" => null,
        var path when path.Contains('\0') => throw Fault(name, $"must be {FolderPath}"),
        var path => Held(name, Path.GetFullPath(path, Path.GetFullPath(relativeTo))),
    };

    /// <param name="carriesSecrets">Passwords or tokens go there, so plain http will only do on this machine.</param>
    public string Address(string name, bool carriesSecrets = false, bool mayBeFolder = false)
    {
        var form = mayBeFolder ? $"{WebAddress}, or {FolderAddress}" : WebAddress;
        var text = Text(name, form);
        if (text.Length == 0)
            return text;
        if (mayBeFolder && text.StartsWith("file://", StringComparison.Ordinal))
        {
            // Read as the room packs' download reads it.
            _ = Held(name, "/" + Uri.UnescapeDataString(text["file://".Length..]).TrimStart('/'));
            return text;
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var address)
            || address is not { Scheme: "http" or "https", Query: "", Fragment: "" })
            throw Fault(name, $"must be {form}");
        if (carriesSecrets && address is { Scheme: "http", IsLoopback: false })
            throw Fault(name, "must be an https address");
        return text;
    }

    public (string Key, string IV)? Key(string name, int[] keySizes, int ivSize)
    {
        var section = Section(name);
        return members[name].IsValid ? (section.Ascii("key", keySizes), section.Ascii("iv", [ivSize])) : null;
    }

    /// <summary>A misspelt name would otherwise be ignored without a word.</summary>
    public void RejectUnknownMembers()
    {
        if (members.Keys.FirstOrDefault(name => !_known.Contains(name)) is { } unknown)
            throw Fault(unknown, "is not a setting");
        _sections.ForEach(section => section.RejectUnknownMembers());
    }

    /// <param name="form">What the text must be, for the fault when it is not a text at all.</param>
    private string Text(string name, string form) => Member(name, JType.String, form).OptString();

    private string Ascii(string name, int[] sizes)
    {
        var form = $"{string.Join(" or ", sizes)} ASCII characters long";
        return Text(name, form) is var text && sizes.Contains(text.Length) && text.All(char.IsAscii)
            ? text
            : throw Fault(name, $"must be {form}");
    }

    /// <summary>Strict JSON of UTF-8, which the standard asks for and the README promises; UTF-16 is refused by its mark.</summary>
    private static JToken? Parse(string file, byte[] text) => text is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..]
        ? throw new SettingsException($"{file} is in UTF-16, and a settings file must be in UTF-8.")
        : JToken.ParseStrict(text);

    /// <summary>The full path of a folder, when the system can hold it and a file in it.</summary>
    private string Held(string name, string path) => SystemPaths.Problem(path) is { } problem ? throw Fault(name, problem) : path;

    /// <summary>The file's bytes. What is no regular file, or is too long for a settings file, is refused.</summary>
    private static byte[] ReadText(string file)
    {
        try
        {
            return BoundedFile.ReadBytes(file, MaxBytes, "settings file") ?? throw new FileNotFoundException(file);
        }
        catch (UnreadableFileException unreadable)
        {
            throw new SettingsException(unreadable.Message);
        }
    }

    private JToken Member(string name, JType type, string expected)
    {
        _known.Add(name);
        var member = members[name];
        return !member.IsValid || member.Is(type) ? member : throw Fault(name, $"must be {expected}");
    }
}
