/*
 * Pins how SDL keys and gamepad buttons become the game's own keys, and which of those act again
 * while held. The tests call KeyMap directly, with no window or event loop.
 */
using Lumenbrook.Engine;
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Lumenbrook.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// Alt outranks Ctrl: Ctrl+V pastes, but V with both held is Other, as is Tab with Alt.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, Key> Keys => new()
    {
        { SDLK_ESCAPE, SDL_KMOD_NONE, Key.Back },
        { SDLK_AC_BACK, SDL_KMOD_NONE, Key.Back },
        { SDLK_TAB, SDL_KMOD_LSHIFT, Key.BackTab },
        { SDLK_V, SDL_KMOD_LCTRL, Key.Paste },
        { SDLK_V, SDL_KMOD_NONE, Key.Other },
        { SDLK_TAB, SDL_KMOD_LALT, Key.Other },
        { SDLK_V, SDL_KMOD_RCTRL | SDL_KMOD_RALT, Key.Other },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void EscapeIsTheBackKeyAndTheDesktopKeepsAltsKeys(SDL_Keycode key, SDL_Keymod modifiers, Key meaning) =>
        Assert.Equal(meaning, KeyMap.Translate(key, modifiers));

    [Fact]
    public void AGamepadConfirmsGoesBackAndMovesTheFocus() =>
        Assert.Equal(
            [Key.Enter, Key.Back, Key.Up, Key.PageDown],
            new[] { SDL_GAMEPAD_BUTTON_SOUTH, SDL_GAMEPAD_BUTTON_EAST, SDL_GAMEPAD_BUTTON_DPAD_UP, SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER }
                .Select(KeyMap.Translate));

    /// <summary>
    /// The expected values follow the order of the keys: only Down repeats, so holding Enter cannot
    /// confirm a second time.
    /// </summary>
    [Fact]
    public void HoldingAKeyMovesButNeverConfirmsOrClosesAgain() =>
        Assert.Equal([true, false, false, false], new[] { Key.Down, Key.Enter, Key.Space, Key.Back }.Select(KeyMap.Repeats));
}
