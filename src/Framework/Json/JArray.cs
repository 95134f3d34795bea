/*
 * Holds JSON elements in a list and reads, edits, merges and writes them. Values stored through
 * the indexer, Add or Insert turn null into a JNull, so readers find a token there. Both indexers
 * end in the same range check, while Insert and RemoveAt leave checking to the list. Copy is built
 * on Merge, which copies what it takes so that the two arrays don't share elements.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pelunor.Framework.Json;

/// <summary>Elements by position.</summary>
public sealed class JArray : JCollection, IList<JToken>
{
    private readonly List<JToken> _elements;

    public JArray() => _elements = [];

    /// <summary>An array of plain values, each converted by <see cref="JToken.Create"/>.</summary>
    public JArray(IEnumerable? values)
        : this() => AddRange(values);

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show in this array.
    /// </summary>
    private JArray(List<JToken> elements) => _elements = elements;

    public override JType Type => JType.Array;

    public override int Count => _elements.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// An empty array gives null here, where the indexer would throw.
    /// </summary>
    public JToken? First => Count > 0 ? _elements[0] : null;

    public JToken? Last => Count > 0 ? _elements[^1] : null;

    [AllowNull]
    public override JToken this[int index]
    {
        get => _elements[InRange(index)];
        // Writing replaces an existing element only; an index equal to Count throws instead of
        // appending.
        set => _elements[InRange(index)] = value ?? new JNull();
    }

    [AllowNull]
    public override JToken this[string name]
    {
        // A path segment such as "2" reads the element at index 2.
        get => this[ToIndex(name, "Get[string]")];
        set => this[ToIndex(name, "Set[string]")] = value;
    }

    public static explicit operator JArray?(string text) => Parse(text);

    /// <summary>The array of a text, or null when the text holds something else.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static new JArray? Parse(string text) => JToken.Parse(text) as JArray;

    /// <summary>The array of a text, or a new empty one.</summary>
    public static JArray OptParse(string? text) => OptParse(text, null) ?? [];

    [return: NotNullIfNotNull(nameof(def))]
    public static JArray? OptParse(string? text, JArray? def) => JToken.OptParse(text, null) as JArray ?? def;

    public static JArray From<T>(IEnumerable<T> items, Func<T, JToken?> convert) => new(items.Select(convert));

    public void Add(JToken? item) => _elements.Add(item ?? new JNull());

    /// <summary>
    /// The converted values are gathered in a list first, so adding an array to itself does not
    /// change it while it is being enumerated.
    /// </summary>
    public void AddRange(IEnumerable? values) => _elements.AddRange(values?.Cast<object?>().Select(Create).ToList() ?? []);

    public void Insert(int index, JToken? item) => _elements.Insert(index, item ?? new JNull());

    public void RemoveAt(int index) => _elements.RemoveAt(index);

    /// <summary>
    /// Removes the first equal element. Numbers of different widths differ, so a JLong 1 does not
    /// remove a JInt 1.
    /// </summary>
    public bool Remove(JToken item) => _elements.Remove(item);

    public void Clear() => _elements.Clear();

    public int IndexOf(JToken item) => _elements.IndexOf(item);

    public bool Contains(JToken item) => _elements.Contains(item);

    public void CopyTo(JToken[] array, int arrayIndex) => _elements.CopyTo(array, arrayIndex);

    public List<T> ToList<T>(Func<JToken, T>? convert) => convert is null ? [] : [.. _elements.Select(convert)];

    /// <summary>
    /// Without a converter the result has Count default values, whereas ToList gives an empty list.
    /// </summary>
    public T[] ToArray<T>(Func<JToken, T>? convert) => convert is null ? new T[Count] : [.. _elements.Select(convert)];

    /// <summary>Merges copies of another array's elements into this one, position by position.</summary>
    public JArray Merge(JArray other)
    {
        if (ReferenceEquals(other, this))
            return this;
        // Merging [9] into [1, 2, 3] gives [9, 2, 3]: positions beyond the other array keep their
        // elements, and extra incoming elements are appended as copies.
        for (var i = 0; i < other.Count; i++)
        {
            if (i < Count)
                _elements[i] = Merged(_elements[i], other[i]);
            else
                _elements.Add(other[i].Copy());
        }

        return this;
    }

    /// <summary>
    /// Merging into an empty array takes the appending branch for each element, so nested
    /// collections are copied too.
    /// </summary>
    public override JArray Copy() => new JArray().Merge(this);

    public override IEnumerator<JToken> GetEnumerator() => _elements.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (var element in _elements)
            element.Write(writer);
        writer.WriteArrayEnd();
    }

    /// <summary>An array that takes the list over as it is.</summary>
    internal static JArray Adopt(List<JToken> elements) => new(elements);

    private int InRange(int index) => index >= 0 && index < Count
        ? index
        : throw new JIndexOutOfRangeException($"Index {index} out of array range! (count={Count},name=\"{Name}\")");

    /// <summary>
    /// Text that is no integer throws; "-1" does parse, and is then refused by the range check.
    /// </summary>
    private int ToIndex(string name, string operation) =>
        int.TryParse(name, CultureInfo.InvariantCulture, out var index) ? index : throw WrongKind(operation);
}
