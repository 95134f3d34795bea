namespace Pelunor.Framework.Json;

/// <summary>Reads JSON text token by token. Comments and single quotes are accepted; the top value is a collection.</summary>
public sealed class JsonReader
{
    /// <summary>Deeper nesting is refused, because whatever walks a document recurses.</summary>
    public const int MaxDepth = 512;

    private readonly Lexer _lexer;

    // The closing bracket that each open collection waits for.
    private readonly Stack<ParserToken> _open = [];
    private TextReader? _ownedSource;
    private ParserToken _lookAhead = ParserToken.None;

    public JsonReader(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _lexer = new Lexer(text);
    }

    /// <param name="owned">Whether closing this reader closes the source too.</param>
    public JsonReader(TextReader reader, bool owned = false)
        : this((reader ?? throw new ArgumentNullException(nameof(reader))).ReadToEnd()) => _ownedSource = owned ? reader : null;

    public JsonToken Token { get; private set; }

    /// <summary>The plain value of the current token; null for brackets.</summary>
    public object? Value => Token switch
    {
        JsonToken.String or JsonToken.PropertyName => Text,
        JsonToken.Boolean => Flag,
        JsonToken.Int or JsonToken.Long or JsonToken.Float or JsonToken.Double => Number.Value,
        _ => null,
    };

    public bool AllowComments
    {
        get => _lexer.AllowComments;
        set => _lexer.AllowComments = value;
    }

    public bool AllowSingleQuotedStrings
    {
        get => _lexer.AllowSingleQuotedStrings;
        set => _lexer.AllowSingleQuotedStrings = value;
    }

    /// <summary>Whether only what the JSON standard allows is taken, besides what the two switches above refuse.</summary>
    internal bool IsStrict
    {
        get => _lexer.IsStrict;
        init => _lexer.IsStrict = value;
    }

    /// <summary>Where the text that this reader was made over stopped being UTF-8; -1 when it never did.</summary>
    internal int NotUtf8At
    {
        init => _lexer.NotUtf8At = value;
    }

    /// <summary>Whether an object mapper passes over members that its target lacks.</summary>
    public bool SkipNonMembers { get; set; } = true;

    public bool EndOfInput { get; private set; }

    /// <summary>Whether the current token completes a top-level value. Another may follow.</summary>
    public bool EndOfJson { get; private set; }

    internal string Text { get; private set; } = "";

    internal bool Flag { get; private set; }

    internal JsonNumber Number { get; private set; }

    /// <summary>Moves to the next token; false at the end of the text.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public bool Read()
    {
        if (Token == JsonToken.None && !EndOfInput)
            Advance();
        if (EndOfInput)
            return false;

        Token = _open.TryPeek(out var closer) ? ReadInside(closer) : Open();
        EndOfJson = _open.Count == 0;
        Advance();
        return true;
    }

    /// <summary>The line and column of the character that the reader has come to.</summary>
    internal string Where() => _lexer.Where();

    public void Close()
    {
        EndOfInput = EndOfJson = true;
        _ownedSource?.Dispose();
        _ownedSource = null;
    }

    private static JsonException CutShort() => new("Input doesn't evaluate to proper JSON text");

    private JsonToken ReadInside(ParserToken closer)
    {
        if (Token == JsonToken.PropertyName)
        {
            Skip(ParserToken.Colon);
            return ReadValue();
        }

        if (_lookAhead == closer)
            return _open.Pop() == ParserToken.ArrayEnd ? JsonToken.ArrayEnd : JsonToken.ObjectEnd;
        if (Token is not (JsonToken.ArrayStart or JsonToken.ObjectStart))
            Skip(ParserToken.Comma);
        if (closer == ParserToken.ArrayEnd)
            return ReadValue();
        return _lookAhead == ParserToken.Quote ? ReadText(JsonToken.PropertyName) : throw Unexpected();
    }

    private JsonToken ReadValue()
    {
        switch (_lookAhead)
        {
            case ParserToken.Quote:
                return ReadText(JsonToken.String);
            case ParserToken.Number:
                // Read as 0, a number too large for any kind would be taken for another that it is not.
                Number = IsStrict
                    ? JsonNumber.Fit(_lexer.NumberText) ?? throw new JsonException($"The number {_lexer.NumberText} fits no kind of number")
                    : JsonNumber.Parse(_lexer.NumberText);
                return Number.Kind;
            case ParserToken.True or ParserToken.False:
                Flag = _lookAhead == ParserToken.True;
                return JsonToken.Boolean;
            case ParserToken.Null:
                return JsonToken.Null;
            default:
                return Open();
        }
    }

    private JsonToken ReadText(JsonToken kind)
    {
        Text = _lexer.ReadString() ?? throw CutShort();
        return kind;
    }

    private JsonToken Open()
    {
        var (token, closer) = _lookAhead switch
        {
            ParserToken.ArrayStart => (JsonToken.ArrayStart, ParserToken.ArrayEnd),
            ParserToken.ObjectStart => (JsonToken.ObjectStart, ParserToken.ObjectEnd),
            _ => throw Unexpected(),
        };
        if (_open.Count == MaxDepth)
            throw new JsonException($"Input is nested deeper than {MaxDepth} levels");
        _open.Push(closer);
        return token;
    }

    private void Skip(ParserToken separator)
    {
        if (_lookAhead != separator)
            throw Unexpected();
        Advance();
    }

    private void Advance()
    {
        _lookAhead = _lexer.Next();
        if (_lookAhead != ParserToken.None)
            return;
        Close();
        if (_open.Count > 0)
            throw CutShort();
    }

    /// <summary>Names the token as it is written: a character as that character, not its code.</summary>
    private JsonException Unexpected() =>
        new($"Invalid token '{(_lookAhead < ParserToken.None ? ((char)_lookAhead).ToString() : _lookAhead.ToString())}' in input string");
}
