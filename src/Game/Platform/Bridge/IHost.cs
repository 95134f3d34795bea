namespace Pelunor.Game.Platform.Bridge;

/// <summary>The application around the game: its only way to ads, the store, sign-in, the cloud and the device.</summary>
public interface IHost
{
    /// <summary>
    /// Runs an operation. Structured arguments are JSON text and callbacks are ids, to be answered once each through
    /// the <see cref="IHostCallback"/> that <see cref="HostOperation.SetCallback"/> handed over. An ad's start may go
    /// unanswered when it never starts: its finish lets it go.
    /// </summary>
    /// <returns>The text or boolean of an operation that has a direct result, else null.</returns>
    object? Call(HostOperation operation, params object[] arguments);
}
