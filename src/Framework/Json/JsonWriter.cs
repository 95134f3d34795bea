/*
 * Turns a sequence of calls into JSON text, sent to a TextWriter as it is made. The caller opens a
 * collection, writes its entries, each name in an object before its value, and closes it. Every
 * write first checks the call against the current scope, then lets BeginEntry put the comma and
 * line break that the position needs. Closing the outermost collection completes the text, and a
 * validating writer then refuses more until Reset.
 */
using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Pelunor.Framework.Json;

/// <summary>Writes one JSON value, compact or indented with tabs, in printable ASCII.</summary>
public sealed class JsonWriter
{
    /// <summary>
    /// Seven significant digits can round a float: 16777216 is written as 1.677722E+07.
    /// </summary>
    internal const string FloatFormat = "G7";
    internal const string DoubleFormat = "G15";

    /// <summary>
    /// Must hold the longest number, since the result of TryFormat is not checked. A decimal can
    /// take 31 characters: a sign, a point and 29 digits.
    /// </summary>
    private const int MaxNumberLength = 32;

    /// <summary>
    /// Space to tilde, without the quote and the backslash. Whatever is not in this set gets
    /// escaped.
    /// </summary>
    private static readonly SearchValues<char> Unescaped =
        SearchValues.Create([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code).Except("\"\\")]);

    /// <summary>
    /// Set only by the constructor without parameters; ToString and Reset leave a caller's buffer
    /// alone.
    /// </summary>
    private readonly StringBuilder? _ownBuffer;
    /// <summary>
    /// The scopes around the current one, Root included, so its count is also the nesting depth.
    /// </summary>
    private readonly Stack<Scope> _enclosing = [];
    private Scope _scope;
    /// <summary>
    /// Whether the next entry of the current scope needs a comma before it.
    /// </summary>
    private bool _scopeHasEntries;
    /// <summary>
    /// True between a property name and its value.
    /// </summary>
    private bool _expectingValue;
    private bool _complete;

    public JsonWriter()
        : this(new StringWriter()) => _ownBuffer = ((StringWriter)TextWriter).GetStringBuilder();

    public JsonWriter(StringBuilder buffer)
        : this(new StringWriter(buffer))
    {
    }

    /// <summary>
    /// The writer stays the caller's: nothing here flushes or disposes it.
    /// </summary>
    public JsonWriter(TextWriter writer) => TextWriter = writer ?? throw new ArgumentNullException(nameof(writer));

    private enum Scope
    {
        /// <summary>
        /// Has to stay first: as the default value it is the starting scope, and what a failed
        /// TryPop leaves in Close.
        /// </summary>
        Root,
        Array,
        Object,
    }

    public TextWriter TextWriter { get; }

    public bool PrettyPrint { get; set; }

    /// <summary>Whether a call that would make malformed text throws.</summary>
    public bool Validate { get; set; } = true;

    /// <summary>Tabs for each level of nesting.</summary>
    public int IndentValue { get; set; } = 1;

    private bool ExpectingName => _scope == Scope.Object && !_expectingValue;

    public void Write(bool value) => WriteLiteral(value ? "true" : "false");

    public void Write(int value) => WriteNumber(value);

    public void Write(long value) => WriteNumber(value);

    public void Write(ulong value) => WriteNumber(value);

    public void Write(decimal value) => WriteNumber(value);

    public void Write(float value) => WriteNumber(value, FloatFormat);

    public void Write(double value) => WriteNumber(value, DoubleFormat);

    public void Write(string? value)
    {
        BeginScalar();
        if (value is null)
            TextWriter.Write("null");
        else
            PutQuoted(value);
    }

    public void WriteObjectStart() => Open(Scope.Object, '{');

    public void WritePropertyName(string name)
    {
        Require(ExpectingName, "Can't add a property here");
        BeginEntry();
        PutQuoted(name);
        TextWriter.Write(PrettyPrint ? ": " : ":");
        _expectingValue = true;
    }

    /// <summary>
    /// A name still waiting for its value makes ExpectingName false, so {"a": cannot be closed.
    /// </summary>
    public void WriteObjectEnd() => Close(ExpectingName, "Can't close an object here", '}');

    public void WriteArrayStart() => Open(Scope.Array, '[');

    public void WriteArrayEnd() => Close(_scope == Scope.Array, "Can't close an array here", ']');

    /// <summary>Prepares for another value.</summary>
    public void Reset()
    {
        _enclosing.Clear();
        _scope = Scope.Root;
        _scopeHasEntries = _expectingValue = _complete = false;
        // Text already sent to a caller's buffer or sink stays there, and the next value follows
        // it directly.
        _ownBuffer?.Clear();
    }

    /// <summary>The text written so far; empty when it went to the caller's own buffer or sink.</summary>
    public override string ToString() => _ownBuffer?.ToString() ?? "";

    private void Open(Scope scope, char bracket)
    {
        // A collection may stand at the root, in an array or after a name, but not where an object
        // needs a name.
        Require(!ExpectingName, "Expected a property");
        // Comes before the push, so that the comma and the indentation are those of the outer
        // scope.
        BeginEntry();
        TextWriter.Write(bracket);
        _enclosing.Push(_scope);
        _scope = scope;
        _scopeHasEntries = false;
    }

    private void Close(bool allowed, string complaint, char bracket)
    {
        Require(allowed, complaint);
        _enclosing.TryPop(out _scope);
        // The collection just closed is itself an entry of the outer scope, so the flag needs no
        // stack of its own.
        _scopeHasEntries = true;
        // Matters only with Validate off, when an object can be closed right after a name.
        _expectingValue = false;
        _complete = _scope == Scope.Root;
        // Follows the pop, so the bracket lines up with the outer level. An empty collection is
        // also broken over two lines when PrettyPrint is on.
        BreakLine();
        TextWriter.Write(bracket);
    }

    private void WriteNumber<T>(T value, string? fractionFormat = null)
        where T : INumberBase<T>
    {
        // JSON has no text for NaN or an infinity, and null at least leaves the document readable.
        if (!T.IsFinite(value))
        {
            WriteLiteral("null");
            return;
        }

        Span<char> digits = stackalloc char[MaxNumberLength];
        value.TryFormat(digits, out var length, fractionFormat, CultureInfo.InvariantCulture);
        WriteLiteral(digits[..length]);
        // Keeps a fraction a fraction when read back: 3.0 gives "3", which JsonNumber would take
        // for an int, so it becomes "3.0". A text such as 1E+20 already shows its kind.
        if (fractionFormat != null && !digits[..length].ContainsAny('.', 'E'))
            TextWriter.Write(".0");
    }

    private void WriteLiteral(ReadOnlySpan<char> text)
    {
        BeginScalar();
        TextWriter.Write(text);
    }

    private void BeginScalar()
    {
        // A scalar needs an array or a name before it, so it cannot be the top value; JsonReader
        // also expects a collection there.
        Require(_scope == Scope.Array || _expectingValue, "Can't add a value here");
        BeginEntry();
    }

    private void BeginEntry()
    {
        // The name has already brought the comma and line break, so its value follows on the same
        // line.
        if (_expectingValue)
        {
            _expectingValue = false;
            return;
        }

        if (_scopeHasEntries)
            TextWriter.Write(',');
        // The first value at the root gets no line break, so the text does not start with an empty
        // line.
        if (_scopeHasEntries || _scope != Scope.Root)
            BreakLine();
        _scopeHasEntries = true;
    }

    private void BreakLine()
    {
        if (!PrettyPrint)
            return;
        TextWriter.Write('\n');
        // Two levels deep with an IndentValue of 2 gives four tabs; zero or less gives none.
        for (var tabs = _enclosing.Count * IndentValue; tabs > 0; tabs--)
            TextWriter.Write('\t');
    }

    private void Require(bool allowed, string complaint)
    {
        // With Validate off the state is still kept up to date, but no call is refused.
        if (Validate && (_complete || !allowed))
            throw new JsonException(_complete ? "A complete JSON symbol has already been written" : complaint);
    }

    private void PutQuoted(ReadOnlySpan<char> text)
    {
        TextWriter.Write('"');
        while (text.IndexOfAnyExcept(Unescaped) is var special and >= 0)
        {
            TextWriter.Write(text[..special]);
            TextWriter.Write(text[special] switch
            {
                '\b' => @"\b",
                '\t' => @"\t",
                '\n' => @"\n",
                '\f' => @"\f",
                '\r' => @"\r",
                '"' => "\\\"",
                '\\' => @"\\",
                var other => $@"\u{(int)other:X4}",
            });
            text = text[(special + 1)..];
        }

        TextWriter.Write(text);
        TextWriter.Write('"');
    }
}
