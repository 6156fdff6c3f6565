using System.Numerics;

namespace SeasonHouse.Desktop.Input;

/// <summary>One press or release as the window received it: a key (its raylib key code) or a
/// mouse button (its raylib button number), the modifier keys held at that moment, and the
/// mouse position then, in window pixels.</summary>
public readonly record struct InputEvent(InputDevice Device, int Code, bool Down, InputMods Mods, Vector2 Position)
{
    public static InputEvent Key(Raylib_cs.KeyboardKey key, bool down, InputMods mods = InputMods.None) => new(InputDevice.Key, (int)key, down, mods, default);

    public static InputEvent Mouse(Raylib_cs.MouseButton button, bool down, Vector2 position, InputMods mods = InputMods.None) => new(InputDevice.Mouse, (int)button, down, mods, position);
}

public enum InputDevice
{
    Key,
    Mouse,
}

/// <summary>The modifier bits as GLFW reports them with each key and button.</summary>
[Flags]
public enum InputMods
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Super = 8,
}
