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
                return null;
            var run = text.AsSpan(_position, length);
            _position += length;
            if (Take() == _quote)
                return _unescaped.Length == 0 ? run.ToString() : _unescaped.Append(run).ToString();
            _unescaped.Append(run).Append(ReadEscape());
        }
    }

    private static bool IsSpace(int character) => character is ' ' or (>= '\t' and <= '\r');

    private static bool IsDigit(int character) => character is >= '0' and <= '9';

    /// <summary>The message quotes the character, escaped when it would not print: logs and consoles show it.</summary>
    private static JsonException Invalid(int character) =>
        new($"Invalid character '{Printable((char)character)}' in input string");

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
        else if (Peek() == End)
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
            ScanDigits(sign is '+' or '-' ? '0' : sign);
        }

        // A number that runs into the end of the text may have been cut short, so it does not count.
        var next = Peek();
        if (next == End)
            return ParserToken.None;
        return next is ',' or ']' or '}' || IsSpace(next) ? ParserToken.Number : throw Invalid(next);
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
        var other => other is '"' or '\'' or '/' or '\\' ? (char)other : throw Invalid(other),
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
}
