using System.Text;

namespace Pelunor.Framework.Json;

/// <summary>Cuts JSON text into symbols, skipping white space and comments.</summary>
internal sealed class Lexer(string text)
{
    private const int End = -1;

    private readonly StringBuilder _unescaped = new();
    private int _position;
    private int _numberStart;
    private char _quote;

    public bool AllowComments { get; set; } = true;

    public bool AllowSingleQuotedStrings { get; set; } = true;

    /// <summary>
    /// Whether only what the standard allows is taken: no vertical tab or form feed between tokens, no raw control
    /// character or lone surrogate in a string, digits after an exponent's sign, and a number at the very end.
    /// </summary>
    public bool IsStrict { get; set; }

    /// <summary>Where the text's bytes stopped being UTF-8, which a strict reading refuses; -1 when they never did.</summary>
    public int NotUtf8At { get; set; } = -1;

    /// <summary>The text of the number that <see cref="Next"/> has just found.</summary>
    public ReadOnlySpan<char> NumberText => text.AsSpan(_numberStart, _position - _numberStart);

    /// <summary>The next symbol, or None at the end of the text. After a quote, call <see cref="ReadString"/>.</summary>
    public ParserToken Next()
    {
        while (true)
        {
            var next = Take();
            switch (next)
            {
                case End:
                    return ParserToken.None;
                case ',' or ':' or '[' or ']' or '{' or '}':
                    return (ParserToken)next;
                case '"':
                case '\'' when AllowSingleQuotedStrings:
                    _quote = (char)next;
                    return ParserToken.Quote;
                case '-' or (>= '0' and <= '9'):
                    return ScanNumber(next);
                case 't':
                    return ScanWord("rue", ParserToken.True);
                case 'f':
                    return ScanWord("alse", ParserToken.False);
                case 'n':
                    return ScanWord("ull", ParserToken.Null);
                case '/' when AllowComments:
                    SkipComment();
                    break;
                case '/':
                    throw new JsonException("Comments are not allowed");
                default:
                    if (!IsSpace(next))
                        throw Invalid(next);
                    break;
            }
        }
    }

    /// <summary>The rest of the string that a quote has opened, or null when the text ends inside it.</summary>
    public string? ReadString()
    {
        _unescaped.Clear();
        while (true)
        {
            var length = text.AsSpan(_position).IndexOfAny(_quote, '\\');
            if (length < 0)
            {
                _position = text.Length;
                return null;
            }

            var run = text.AsSpan(_position, length);
            if (IsStrict)
                CheckRaw(run);
            _position += length;
            if (Take() == _quote)
                return Checked(_unescaped.Length == 0 ? run.ToString() : _unescaped.Append(run).ToString());
            _unescaped.Append(run).Append(ReadEscape());
        }
    }

    /// <summary>Where the last character taken stands, for a fault that names no member.</summary>
    public string Where()
    {
        var offset = Math.Max(0, Math.Min(_position, text.Length) - 1);
        var lineStart = offset == 0 ? 0 : text.LastIndexOf('\n', offset - 1) + 1;
        var line = text.AsSpan(0, lineStart).Count('\n') + 1;
        return $"line {line}, column {offset - lineStart + 1}";
    }

    private static JsonException NotUtf8() => new("The text is not UTF-8");

    private bool IsSpace(int character) =>
        character is ' ' or '\t' or '\n' or '\r' || (!IsStrict && character is '\v' or '\f');

    private static bool IsDigit(int character) => character is >= '0' and <= '9';

    /// <summary>The message quotes the character, escaped when it would not print: logs and consoles show it.</summary>
    private JsonException Invalid(int character) => character == '\ufffd' && NotUtf8At >= 0
        ? NotUtf8()
        : new($"Invalid character '{Printable((char)character)}' in input string");

    private static string Printable(char character) =>
        char.IsControl(character) || char.IsSurrogate(character) ? $"\\u{(int)character:x4}" : character.ToString();

    private int Peek() => _position < text.Length ? text[_position] : End;

    private int Take() => _position < text.Length ? text[_position++] : End;

    private ParserToken ScanWord(string rest, ParserToken symbol)
    {
        foreach (var letter in rest)
        {
            if (Take() is var next && next != letter)
                throw Invalid(next);
        }

        return symbol;
    }

    private ParserToken ScanNumber(int first)
    {
        _numberStart = _position - 1;
        if (first == '-')
            first = Take();
        if (first != '0')
            ScanDigits(first);
        else if (Peek() == End && !IsStrict)
            throw Invalid(End);

        if (Peek() == '.')
        {
            _position++;
            ScanDigits(Take());
        }

        if (Peek() is 'e' or 'E')
        {
            _position++;
            var sign = Take();
            ScanDigits(sign is '+' or '-' ? (IsStrict ? Take() : '0') : sign);
        }

        // A number that runs into the end of the text may have been cut short, so it does not count; the standard's does.
        var next = Peek();
        if (next == End && !IsStrict)
            return ParserToken.None;
        if (next is ',' or ']' or '}' or End || IsSpace(next))
            return ParserToken.Number;
        _position++;
        throw Invalid(next);
    }

    private void ScanDigits(int first)
    {
        if (!IsDigit(first))
            throw Invalid(first);
        while (IsDigit(Peek()))
            _position++;
    }

    private void SkipComment()
    {
        var closer = Take() switch
        {
            '/' => "\n",
            '*' => "*/",
            var other => throw Invalid(other),
        };
        var found = text.IndexOf(closer, _position, StringComparison.Ordinal);
        _position = found < 0 ? text.Length : found + closer.Length;
    }

    private char ReadEscape() => Take() switch
    {
        'u' => ReadCodeUnit(),
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        var other => other is '"' or '/' or '\\' || (other == '\'' && !IsStrict) ? (char)other : throw Invalid(other),
    };

    private char ReadCodeUnit()
    {
        var unit = 0;
        for (var i = 0; i < 4 && Take() is var digit and not End; i++)
        {
            if (!char.IsAsciiHexDigit((char)digit))
                throw Invalid(digit);
            unit = (unit * 16) + (IsDigit(digit) ? digit - '0' : char.ToLowerInvariant((char)digit) - 'a' + 10);
        }

        return (char)unit;
    }

    /// <summary>What a strict reading refuses in the characters of a string that stand as they are.</summary>
    private void CheckRaw(ReadOnlySpan<char> run)
    {
        if (NotUtf8At >= _position && NotUtf8At < _position + run.Length)
        {
            _position = NotUtf8At + 1;
            throw NotUtf8();
        }

        if (run.IndexOfAnyInRange('\0', '\u001f') is var control and >= 0)
        {
            _position += control + 1;
            throw new JsonException($"A string holds the control character '{Printable(run[control])}', which must be escaped");
        }
    }

    /// <summary>A strict reading refuses half of a surrogate pair, escaped or not: no UTF-8 text can hold one.</summary>
    private string Checked(string value)
    {
        if (!IsStrict)
            return value;
        for (var i = 0; i < value.Length; i++)
        {
            if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                i++;
            else if (char.IsSurrogate(value[i]))
                throw new JsonException($"A string holds the lone surrogate '{Printable(value[i])}'");
        }

        return value;
    }
}
