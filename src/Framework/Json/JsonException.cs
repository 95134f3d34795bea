namespace Pelunor.Framework.Json;

/// <summary>Malformed JSON text, or a misuse of the writer or of a document.</summary>
public class JsonException : ApplicationException
{
    public JsonException(string message)
        : base(message)
    {
    }

    public JsonException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>For a strict reading, the member and the line and column where the text goes wrong; else null.</summary>
    public string? Place { get; init; }
}

/// <summary>A token was used as a kind that it is not.</summary>
public sealed class JInvalidTypeException(string message) : JsonException(message);

/// <summary>An array was indexed outside its elements.</summary>
public sealed class JIndexOutOfRangeException(string message) : JsonException(message);
