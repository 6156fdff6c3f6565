using System.Numerics;

namespace SeasonHouse.Desktop.Input;

/// <summary>The buttons the game reads, by their place on an Xbox-style pad.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LB,
    RB,
    Start,
    Select,
    // Held to outline every spot, as Space is; pressed it asks nothing of the game.
    LT,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>One gamepad as the window library reports it, read once a frame (a fake in tests).</summary>
public interface IGamepadSource
{
    bool Connected { get; }

    /// <summary>The name the pad's driver gives it, which tells its kind (<see cref="Controls.PadNames.TypeFromName"/>).</summary>
    string Name { get; }

    bool IsDown(PadButton button);

    /// <summary>The left stick, each axis −1 … 1, y growing downward as raylib reports it.</summary>
    Vector2 LeftStick { get; }
}
