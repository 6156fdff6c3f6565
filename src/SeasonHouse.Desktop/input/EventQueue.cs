using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// SDL's event queue, read once a pass: every key, mouse button and gamepad button press and
/// release in the order they came, with the modifiers of that moment and the mouse position of
/// that event in window pixels, so a click of any length is one tap; and what happened to the
/// window (closed, resized, moved to another display, focus, shown again) and to the gamepads
/// (plugged in, pulled out). <see cref="Wait"/> sleeps until the next event.
/// </summary>
public sealed unsafe class EventQueue
{
    private readonly Gamepads pads;
    private readonly Func<float> pixelDensity;

    /// <param name="pixelDensity">Window pixels per unit of the mouse's positions.</param>
    public EventQueue(Gamepads pads, Func<float> pixelDensity)
    {
        this.pads = pads;
        this.pixelDensity = pixelDensity;
    }

    /// <summary>The window's close button, or the system, asked the game to end.</summary>
    public bool CloseAsked { get; private set; }

    /// <summary>Something made the window's pixels stale (a new size, display or focus, the window
    /// shown again) since the last <see cref="Take"/>.</summary>
    public bool Stale { get; private set; }

    /// <summary>Adds the presses and releases since the last call to <paramref name="into"/>, in order.</summary>
    public void Take(List<InputEvent> into)
    {
        Stale = false;
        var density = pixelDensity();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                    into.Add(InputEvent.Key(e.key.scancode, e.key.down, Mods(e.key.mod)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    into.Add(new InputEvent(InputDevice.Mouse, e.button.button, e.button.down, Mods(SDL_GetModState()), new Vector2(e.button.x, e.button.y) * density));
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                    pads.Used(e.gbutton.which);
                    if (Gamepads.ButtonOf(e.gbutton.Button) is { } b) into.Add(InputEvent.Pad(b, e.gbutton.down));
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                    pads.Added(e.gdevice.which);
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                    pads.Removed(e.gdevice.which);
                    break;
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    CloseAsked = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                    or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
                    or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                    or SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET or SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    Stale = true;
                    break;
            }
        }
    }

    /// <summary>Sleeps until an event arrives or <paramref name="seconds"/> pass; the event stays
    /// in the queue for the next <see cref="Take"/>.</summary>
    public static void Wait(double seconds) => SDL_WaitEventTimeout(null, Math.Max(1, (int)Math.Ceiling(seconds * 1000)));

    private static InputMods Mods(SDL_Keymod mod) =>
        ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? InputMods.Shift : 0)
        | ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? InputMods.Control : 0)
        | ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0 ? InputMods.Alt : 0)
        | ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0 ? InputMods.Super : 0);
}
