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

/// <summary>The gamepads' left stick and left trigger, read once a frame (a fake in tests).
/// Buttons arrive as events.</summary>
public interface IGamepadSource
{
    bool Connected { get; }

    /// <summary>The left stick, each axis −1 … 1, y growing downward.</summary>
    Vector2 LeftStick { get; }

    /// <summary>How far the left trigger (LT) is pulled, 0 … 1.</summary>
    float LeftTrigger { get; }
}
