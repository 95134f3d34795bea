using System.Runtime.InteropServices;
using Pelunor.Engine;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>
/// Turns SIGTERM, SIGINT, SIGHUP and SIGQUIT into a clean quit, as if the window had been closed. A game that has not begun to quit
/// a second later, because its start or a frame is held, ends then all the same: what it had saved is on disk already.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(0.8);

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;
    private volatile bool _hasBegunFrames;
    private volatile bool _isQuitting;
    private Timer? _deadline;

    public QuitSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Receive),
    ];

    public bool Received => _received;

    /// <summary>From now on a quit has something to save, and a held one is a fault.</summary>
    public void BeginFrames() => _hasBegunFrames = true;

    /// <summary>The game is saving to quit, which it is left to finish, however long the disk takes.</summary>
    public void BeginQuit() => _isQuitting = true;

    public void Dispose()
    {
        Array.ForEach(_registrations, registration => registration.Dispose());
        _deadline?.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int status);

    private unsafe void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = true;
        _deadline ??= new Timer(_ => Overdue(context.Signal), null, Deadline, Timeout.InfiniteTimeSpan);

        // The event wakes a sleeping loop; the flag is for a signal that comes before there is an event queue.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Overdue(PosixSignal signal)
    {
        if (_isQuitting)
            return;

        // Before the first frame nothing is the player's yet, so a start that is ended is a quit like any other.
        if (_hasBegunFrames)
            Log.Error($"The game did not begin to quit within a second of {signal}, so it ends now. What was saved is kept.");
        else
            Log.Info($"The start ends on {signal}.");
        ExitNow(_hasBegunFrames ? 1 : 0);
    }
}
