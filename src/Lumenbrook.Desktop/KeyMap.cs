using Lumenbrook.Engine;
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;

namespace Lumenbrook.Desktop;

/// <summary>What the keyboard's keys and a gamepad's buttons mean to the interface.</summary>
internal static class KeyMap
{
    public static Key Translate(SDL_Keycode key, SDL_Keymod modifiers)
    {
        var shift = (modifiers & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var alt = (modifiers & SDL_Keymod.SDL_KMOD_ALT) != 0;
        var command = (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key switch
        {
            // Alt+Tab and its like belong to the desktop, and AltGr can arrive as Ctrl+Alt.
            _ when alt => Key.Other,
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Back,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_SPACE => Key.Space,
            SDLK_TAB => shift ? Key.BackTab : Key.Tab,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_V when command => Key.Paste,
            SDLK_INSERT when shift => Key.Paste,
            _ => Key.Other,
        };
    }

    public static Key Translate(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.Enter,
        SDL_GAMEPAD_BUTTON_EAST => Key.Back,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.Right,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PageUp,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PageDown,
        _ => Key.Other,
    };

    /// <summary>Holding a key down must not confirm a purchase or close layer after layer.</summary>
    public static bool Repeats(Key key) => key is not (Key.Enter or Key.Space or Key.Back or Key.Other);
}
