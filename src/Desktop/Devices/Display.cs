using Pelunor.Desktop.Startup;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>The connection to the desktop's display.</summary>
internal sealed class Display : IDisposable
{
    private const string SoundLibraryLogLevel = "PIPEWIRE_DEBUG";

    /// <exception cref="StartupException">There is no display.</exception>
    public Display()
    {
        SDL_SetAppMetadata(GameWindow.Title, null, "pelunor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a sound server, PipeWire's client library says on the console that it has no configuration, before
        // the game says itself that it has no sound. It reads this when it is loaded; a level that the user set stands.
        SDL_setenv_unsafe(SoundLibraryLogLevel, "0", 0);

        // With XInput 2, a quick tap arrives twice under a window manager that grabs clicks to raise windows.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself the library falls back on a display that nobody can see. X11 comes first because only it
        // shows a window's pixels without a GPU driver; a Wayland desktop offers it too.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetCurrentVideoDriver() is "x11")
            X11Errors.Catch();
    }

    public void Dispose() => SDL_Quit();
}
