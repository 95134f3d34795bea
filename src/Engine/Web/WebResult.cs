namespace Pelunor.Engine.Web;

/// <summary>What a finished transfer hands to the main thread.</summary>
internal sealed record WebResult(int Status, string? Error, byte[] Bytes)
{
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public static WebResult Failure(string error) => new(0, error, []);
}
