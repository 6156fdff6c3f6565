using System.Numerics;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Turns a gamepad's state, read once a frame, into the game's key names: a button counts once
/// when it goes down ("Pad.A"). The left stick acts as the D-pad: pushed past half way it
/// presses the direction it points to most, once, and must come back near the middle (or turn
/// to another direction) before it presses again, so a resting stick that drifts presses nothing.
/// </summary>
public sealed class GamepadReader
{
    private const float Press = 0.5f;
    private const float Release = 0.3f;
    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    private readonly bool[] down = new bool[Buttons.Length];
    private PadButton? stick;

    /// <summary>Whether the outline button is held (read with the last frame's buttons).</summary>
    public bool Outlining => down[(int)PadButton.LT];

    /// <summary>Adds the names of this frame's presses to <paramref name="into"/>.</summary>
    public void Read(IGamepadSource pad, List<string> into)
    {
        if (!pad.Connected)
        {
            Array.Clear(down);
            stick = null;
            return;
        }
        foreach (var b in Buttons)
        {
            var now = pad.IsDown(b);
            if (now && !down[(int)b] && b != PadButton.LT) into.Add(NameOf(b));
            down[(int)b] = now;
        }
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
