/*
 * Turns SDL events into calls on the event system. Route offers each event to the pointer,
 * keyboard and gamepad methods, whose event types do not overlap, so one of them acts at most.
 * Pointer positions are converted to screen pixels on the way, while keys, buttons and stick
 * movements all become interface keys that pass through Press. The only count kept here is that of
 * open gamepads, which follows the added and removed events.
 */
using System.Numerics;
using Lumenbrook.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>Hands SDL's input events to the stage. SDL reports the first finger on a touch screen as a mouse.</summary>
internal sealed unsafe class InputRouter(GameWindow window, EventSystem events)
{
    private readonly StickAxis horizontal = new(Key.Left, Key.Right);
    private readonly StickAxis vertical = new(Key.Up, Key.Down);
    private int openGamepads;

    /// <summary>A gamepad is open, whose buttons and sticks SDL reads only when it looks at its events.</summary>
    public bool HasGamepads => openGamepads > 0;

    public void Route(in SDL_Event input)
    {
        RoutePointer(input);
        RouteKeyboard(input);
        RouteGamepad(input);
    }

    private void RoutePointer(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // In a window 1000 points high at density 1, the point (0, 0) becomes (0.5,
                // 999.5).
                events.PointerMoved(PixelAt(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                events.PointerPressed(PixelAt(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                events.PointerReleased(PixelAt(input.button.x, input.button.y));
                // A lifted finger points at nothing any more, so the pointer leaves as well, but
                // only after the release has been handled at its position. A mouse stays where it
                // is.
                if (input.button.which == SDL_TOUCH_MOUSEID)
                {
                    events.PointerLeft();
                }

                break;
            case SDL_EVENT_MOUSE_WHEEL:
                events.WheelTurned(input.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                events.PointerLeft();
                break;
        }
    }

    private void RouteKeyboard(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_KEY_DOWN:
                var key = KeyMap.Translate(input.key.key, input.key.mod);
                // The repeat test needs the translated key: a held arrow keeps arriving, while a
                // held Enter, from either part of the keyboard, counts only once.
                Press(!input.key.repeat || KeyMap.Repeats(key) ? key : null);
                break;
            case SDL_EVENT_TEXT_INPUT:
                events.TextTyped(input.text.GetText() ?? "");
                break;
        }
    }

    private void RouteGamepad(in SDL_Event input)
    {
        switch (input.Type)
        {
            // Only a gamepad that did open is counted, so that the count matches what removal
            // closes.
            case SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(input.gdevice.which) != null:
                openGamepads++;
                break;
            // The lookup finds opened gamepads only; one that never opened gives null and leaves
            // the count alone.
            case SDL_EVENT_GAMEPAD_REMOVED when SDL_GetGamepadFromID(input.gdevice.which) is var gamepad && gamepad != null:
                SDL_CloseGamepad(gamepad);
                openGamepads--;
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN:
                Press(KeyMap.Translate(input.gbutton.Button));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when input.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                Press(horizontal.Move(input.gaxis.value));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when input.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                Press(vertical.Move(input.gaxis.value));
                break;
        }
    }

    /// <summary>
    /// Null means that the event amounts to no key press, as with a suppressed repeat.
    /// </summary>
    private void Press(Key? key)
    {
        if (key != null)
        {
            events.KeyPressed(key.Value);
        }
    }

    /// <summary>The middle of the pixel, since the top edge of the window's first row lies just outside the screen.</summary>
    private Vector2 PixelAt(float x, float y) => window.ToScreen(x, y) + new Vector2(0.5f, -0.5f);
}
