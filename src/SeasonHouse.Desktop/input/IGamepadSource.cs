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
}

/// <summary>The gamepads' left stick, read once a frame (a fake in tests). Buttons arrive as events.</summary>
public interface IGamepadSource
{
    bool Connected { get; }

    /// <summary>The left stick, each axis −1 … 1, y growing downward.</summary>
    Vector2 LeftStick { get; }
}
