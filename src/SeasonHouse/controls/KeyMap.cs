using System.Globalization;

namespace SeasonHouse.Controls;

/// <summary>
/// The names keys and gamepad buttons have in scripts, scene files and the settings file's key
/// map (<see cref="KeyBindings"/> says what each does). Keyboard keys go by their own names
/// ("Escape", "Enter", "Tab", "Left", "F1", "E"), digits as "0" … "9", Tab with Shift as
/// "Shift+Tab", the right mouse button as "MouseRight"; gamepad buttons start with "Pad."
/// ("Pad.A", "Pad.Start"; the stick moves as the D-pad does), named by their place on an
/// Xbox-style pad (A is the bottom face button).
/// </summary>
public static class KeyMap
{
    /// <summary>Every gamepad button a script may press.</summary>
    public static readonly string[] PadButtons = ["Pad.A", "Pad.B", "Pad.X", "Pad.Y", "Pad.LB", "Pad.RB", "Pad.Start", "Pad.Select", "Pad.Up", "Pad.Down", "Pad.Left", "Pad.Right"];

    private static readonly HashSet<string> Others = new(StringComparer.Ordinal)
    {
        "Escape", "Enter", "KpEnter", "Backspace", "Tab", "Shift+Tab", "Space", "Up", "Down", "Left", "Right", "MouseRight",
    };

    /// <summary>Whether a key has this name: letters, digits, F1 … F12, the named keys and the gamepad's buttons.</summary>
    public static bool IsKnown(string key) =>
        Others.Contains(key) || PadButtons.Contains(key) || (key.Length == 1 && key[0] is >= '0' and <= '9')
        || (key.Length == 1 && key[0] is >= 'A' and <= 'Z')
        || (key.StartsWith('F') && int.TryParse(key.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f is >= 1 and <= 12);
}
