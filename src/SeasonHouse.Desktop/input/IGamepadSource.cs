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
    Up,
    Down,
    Left,
    Right,
    // View, Select or Share: the button left of Start.
    Back,
}

/// <summary>One gamepad as the window library reports it, read once a frame (a fake in tests).</summary>
public interface IGamepadSource
{
    bool Connected { get; }

    bool IsDown(PadButton button);

    /// <summary>The left stick, each axis −1 … 1, y growing downward as raylib reports it.</summary>
    Vector2 LeftStick { get; }
}
