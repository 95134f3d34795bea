using Pelunor.Framework.Json;

namespace Pelunor.Game.Modules.Saving;

/// <summary>
/// Reads an object of the save. A missing value takes its default, but one that can't be read is damage: taking the
/// default there would write it over the player's progress at the next save.
/// </summary>
public readonly struct SavedObject(JObject json)
{
    public IEnumerable<string> Keys => json.Keys;

    public bool IsEmpty => json.Count == 0;

    /// <summary>A whole number; required when no default is given.</summary>
    public int Int(string key, int? fallback = null, int min = int.MinValue, int max = int.MaxValue) =>
        Long(key, fallback) is var value && value >= min && value <= max ? (int)value : throw Unreadable(key);

    public long Long(string key, long? fallback = null) =>
        (json[key].IsValid ? WholeNumber(json[key]) : fallback) ?? throw Unreadable(key);

    public bool Bool(string key, bool fallback = false) =>
        !json[key].IsValid ? fallback : bool.TryParse(json[key].OptString(), out var value) ? value : throw Unreadable(key);

    /// <summary>A text; required when no default is given.</summary>
    public string Text(string key, string? fallback = null) =>
        json[key].IsValue ? json[key].OptString() : (json[key].IsValid ? null : fallback) ?? throw Unreadable(key);

    /// <summary>An inner object, empty when it is missing.</summary>
    public SavedObject Object(string key) =>
        new(json[key].IsValid ? json[key].GetObject() ?? throw Unreadable(key) : new JObject());

    public List<SavedObject> Objects(string key) =>
        [.. Elements(key).Select(element => new SavedObject(element.GetObject() ?? throw Unreadable(key)))];

    public List<int> Ints(string key) =>
        [.. Elements(key).Select(element => (int)(WholeNumber(element) ?? throw Unreadable(key)))];

    public static DamagedSaveException Unreadable(string key) => new($"\"{key}\" can not be read");

    private static long? WholeNumber(JToken token) =>
        token.GetLong() ?? (long.TryParse(token.GetString(), out var parsed) ? parsed : null);

    private JArray Elements(string key) => json[key].IsValid ? json[key].GetArray() ?? throw Unreadable(key) : new JArray();
}
