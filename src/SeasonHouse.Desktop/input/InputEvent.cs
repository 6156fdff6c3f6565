using System.Numerics;
using SDL;

namespace SeasonHouse.Desktop.Input;

/// <summary>One press or release as the window received it: a key (its SDL scancode), a mouse
/// button or a gamepad button, the modifier keys held at that moment, and the mouse position
/// then, in window pixels.</summary>
public readonly record struct InputEvent(InputDevice Device, int Code, bool Down, InputMods Mods, Vector2 Position)
{
    public static InputEvent Key(SDL_Scancode key, bool down, InputMods mods = InputMods.None) => new(InputDevice.Key, (int)key, down, mods, default);

    public static InputEvent Mouse(MouseButton button, bool down, Vector2 position, InputMods mods = InputMods.None) => new(InputDevice.Mouse, (int)button, down, mods, position);

    public static InputEvent Pad(PadButton button, bool down) => new(InputDevice.Pad, (int)button, down, InputMods.None, default);
}

public enum InputDevice
{
    Key,
    Mouse,
    Pad,
}

/// <summary>The modifier keys held with a key or button.</summary>
[Flags]
public enum InputMods
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Super = 8,
}
