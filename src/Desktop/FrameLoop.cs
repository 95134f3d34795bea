using Pelunor.Desktop.Devices;
using Pelunor.Engine;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop;

/// <summary>Runs frames until the window is closed.</summary>
internal sealed unsafe class FrameLoop(GameWindow window, SoundDevice sound, QuitSignals signals)
{
    public void Run()
    {
        sound.SetPaused(false);
        SDL_Event next;
        while (!signals.Received && !(SDL_WaitEventTimeout(&next, 100) && next.Type == SDL_EventType.SDL_EVENT_QUIT))
        {
            window.Acquire(out _);
            Runtime.Tick(0.1f);
        }
    }
}
