/*
 * Asks raylib afresh on each call and keeps no state, so answers follow raylib's own once-a-frame
 * polling.
 */
using System.Numerics;
using Raylib_cs;

namespace SeasonHouse.Desktop.Input;

/// <summary>The first gamepad raylib knows of.</summary>
public sealed class RaylibGamepad : IGamepadSource
{
    /// <summary>
    /// raylib numbers pads from zero; one in another slot is not read.
    /// </summary>
    private const int Pad = 0;

    public bool Connected => Raylib.IsGamepadAvailable(Pad);

    /// <summary>
    /// Checked first, so that with no pad the name is empty rather than whatever raylib returns.
    /// </summary>
    public string Name => Connected ? Raylib.GetGamepadName_(Pad) : "";

    /// <summary>
    /// Face buttons map by position, so A is the bottom one whatever its label. The last arm takes
    /// Right and any undefined value.
    /// </summary>
    public bool IsDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LB => GamepadButton.LeftTrigger1,
        PadButton.RB => GamepadButton.RightTrigger1,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.LT => GamepadButton.LeftTrigger2,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    });

    public Vector2 LeftStick => new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
}
