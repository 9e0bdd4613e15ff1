/*
 * Turns SDL's event queue into engine input and window changes, once per frame. PumpEvents offers
 * each event to Translate first; whatever comes back goes to Input, and a null leaves the event to
 * the checks for quitting, pausing and resizing. Positions pass through ToPixels, and buttons and
 * keys through lookup tables that hide SDL's codes from the engine.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Halvenor.Desktop;

// SDL reports a finger as the left mouse button, so touch screens need no path of their own.
public sealed unsafe partial class GameWindow
{
    /// <summary>Hands everything that has happened since the last frame to the engine.</summary>
    public void PumpEvents()
    {
        // The two flags mean opposite things, so being equal means that SDL is out of step. If the
        // game wants the screen awake (true) while the screen saver is enabled (true), it is
        // disabled; if both are false, it is enabled again. Otherwise SDL is left alone.
        if (App.KeepsScreenAwake == SDL3.SDL_ScreenSaverEnabled())
            _ = App.KeepsScreenAwake ? SDL3.SDL_DisableScreenSaver() : SDL3.SDL_EnableScreenSaver();

        SDL_Event e;
        // Empties the queue, so no event waits for a later frame.
        while (SDL3.SDL_PollEvent(&e))
        {
            if (Translate(e) is { } input)
                Input.Send(input);
            else if (e.Type == SDL_EVENT_QUIT)
                App.Quit();
            else if (e.Type is SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED)
                App.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
            else if (e.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
                ReadSize();
        }
    }

    /// <summary>
    /// Null means that the event is not input. A mouse button without a counterpart fails the guard
    /// and ends as null too, whereas an unknown key is still sent, as Key.None.
    /// </summary>
    InputEvent? Translate(in SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new(InputKind.PointerMove, ToPixels(e.motion.x, e.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button =>
                new(
                    e.button.down ? InputKind.PointerDown : InputKind.PointerUp,
                    ToPixels(e.button.x, e.button.y),
                    button
                ),
            SDL_EVENT_MOUSE_WHEEL => new(InputKind.Wheel, Wheel: new(e.wheel.x, e.wheel.y)),
            SDL_EVENT_KEY_DOWN => new(e.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown, Key: ToKey(e.key.key)),
            SDL_EVENT_KEY_UP => new(InputKind.KeyUp, Key: ToKey(e.key.key)),
            SDL_EVENT_TEXT_INPUT => new(InputKind.Text, Text: e.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new(InputKind.Composition, Text: e.edit.GetText() ?? ""),
            _ => null,
        };

    /// <summary>
    /// SDL measures in window units from the top left; the engine uses pixels from the bottom left.
    /// At density 2 and a screen height of 1440, the point (100, 50) becomes (200, 1340).
    /// </summary>
    Vector2 ToPixels(float x, float y)
    {
        var density = SDL3.SDL_GetWindowPixelDensity(Handle);
        return new(x * density, Screen.Height - y * density);
    }

    /// <summary>
    /// Null drops the side buttons and any others, since Translate's guard then fails.
    /// </summary>
    static MouseButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// The range arms add an offset to the first key of a run, so Key must keep its letters, digits
    /// and function keys consecutive and in order: SDLK_C is 2 past SDLK_A and gives Key.A + 2.
    /// Left and right modifiers share one key, as do the two Enter keys. These are key codes, not
    /// positions, so they follow the keyboard layout.
    /// </summary>
    static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_SPACE => Key.Space,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_GRAVE => Key.BackQuote,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            // The command key does on a Mac what Control does elsewhere.
            SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => Key.None,
        };
}
