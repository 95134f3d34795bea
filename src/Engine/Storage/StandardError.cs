namespace Pelunor.Engine.Storage;

/// <summary>
/// The one way the game writes to its console: behind the caller, so that a full disk under a redirected console or a pipe
/// that nobody reads costs lines, never the game.
/// </summary>
public static class StandardError
{
    private static readonly Lazy<LineWriter> Writer = new(LineWriter.ToStandardError);

    /// <summary>Hands a line over; it ends with its line break.</summary>
    public static void Write(string line) => Writer.Value.Write(line);

    public static void WriteLine(string line) => Write(line + "\n");

    /// <summary>Waits for what was handed over, unless the console stalls: for the last words of a process.</summary>
    public static void Flush()
    {
        if (Writer.IsValueCreated)
            Writer.Value.Flush(LineWriter.CloseWithin);
    }
}
