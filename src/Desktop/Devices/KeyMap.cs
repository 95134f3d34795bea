using Pelunor.Engine.Input;
using SDL;
using static SDL.SDL_Keycode;

namespace Pelunor.Desktop.Devices;

/// <summary>What the desktop's keys and shortcuts mean to the game.</summary>
internal static class KeyMap
{
    public static Key? Translate(SDL_Keycode code, SDL_Keymod modifiers, bool repeat)
    {
        var command = (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        var shift = (modifiers & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return code switch
        {
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,

            // Only editing keys repeat: a held Escape must not close one screen after another.
            _ when repeat => null,
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_F1 => Key.F1,
            SDLK_C when command => Key.Copy,
            SDLK_V when command => Key.Paste,
            SDLK_INSERT when shift => Key.Paste,
            _ => null,
        };
    }
}
