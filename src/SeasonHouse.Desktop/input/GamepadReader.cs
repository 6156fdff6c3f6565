using System.Numerics;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Turns a gamepad's left stick, read once a frame, into the game's key names of the D-pad
/// (buttons come as events, named by <see cref="NameOf"/>: "Pad.A"). Pushed past half way it
/// presses the direction it points to most, once, and must come back near the middle (or turn
/// to another direction) before it presses again, so a resting stick that drifts presses nothing.
/// </summary>
public sealed class GamepadReader
{
    private const float Press = 0.5f;
    private const float Release = 0.3f;
    private PadButton? stick;

    /// <summary>Whether the outline trigger (LT) is held, as of the last read.</summary>
    public bool Outlining { get; private set; }

    /// <summary>Adds the names of this frame's presses to <paramref name="into"/>.</summary>
    public void Read(IGamepadSource pad, List<string> into)
    {
        if (!pad.Connected)
        {
            stick = null;
            Outlining = false;
            return;
        }
        Outlining = pad.LeftTrigger > Press;
        var pointed = Pointed(pad.LeftStick);
        if (pointed != null && pointed != stick) into.Add(NameOf(pointed.Value));
        if (pointed != null) stick = pointed;
        else if (pad.LeftStick.Length() < Release) stick = null;
    }

    public static string NameOf(PadButton b) => "Pad." + b;

    private static PadButton? Pointed(Vector2 s)
    {
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < Press) return null;
        if (MathF.Abs(s.X) >= MathF.Abs(s.Y)) return s.X > 0 ? PadButton.Right : PadButton.Left;
        return s.Y > 0 ? PadButton.Down : PadButton.Up;
    }
}
