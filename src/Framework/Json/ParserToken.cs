namespace Pelunor.Framework.Json;

/// <summary>A symbol of the lexer. Punctuation has its character's code; the others lie above every character.</summary>
internal enum ParserToken
{
    Quote = '"',
    Comma = ',',
    Colon = ':',
    ArrayStart = '[',
    ArrayEnd = ']',
    ObjectStart = '{',
    ObjectEnd = '}',
    None = char.MaxValue + 1,
    Number,
    True,
    False,
    Null,
}
