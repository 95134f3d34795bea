using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>Turns SIGTERM, SIGINT and SIGHUP into a clean quit, as if the window had been closed.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Receive),
    ];

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private unsafe void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = true;

        // The event wakes a sleeping loop; the flag is for a signal that comes before there is an event queue.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
