using System.Globalization;

namespace SeasonHouse.Controls;

/// <summary>
/// The names keys and gamepad buttons have in scripts and scene files, and what each asks for.
/// Keyboard keys go by their own names ("Escape", "Enter", "Tab", "Left", "F1", "E"), digits as
/// "0" … "9", Tab with Shift as "Shift+Tab", the right mouse button as "MouseRight"; gamepad
/// buttons start with "Pad." ("Pad.A", "Pad.Start"; the stick moves as the D-pad does).
/// </summary>
public static class KeyMap
{
    private static readonly Dictionary<string, KeyAction> Actions = new(StringComparer.Ordinal)
    {
        ["F1"] = KeyAction.Menu, ["Pad.Start"] = KeyAction.Menu,
        ["Tab"] = KeyAction.Next, ["Shift+Tab"] = KeyAction.Previous,
        ["Up"] = KeyAction.Up, ["Pad.Up"] = KeyAction.Up,
        ["Down"] = KeyAction.Down, ["Pad.Down"] = KeyAction.Down,
        ["Left"] = KeyAction.Left, ["Pad.Left"] = KeyAction.Left,
        ["Right"] = KeyAction.Right, ["Pad.Right"] = KeyAction.Right,
        ["Enter"] = KeyAction.Press, ["KpEnter"] = KeyAction.Press, ["Space"] = KeyAction.Press, ["Pad.A"] = KeyAction.Press,
        ["Escape"] = KeyAction.Escape,
        ["Pad.B"] = KeyAction.Back, ["MouseRight"] = KeyAction.Back,
        ["E"] = KeyAction.Examine, ["Pad.X"] = KeyAction.Examine,
        ["Pad.Y"] = KeyAction.Hint,
        ["Pad.Back"] = KeyAction.Notebook,
        ["Pad.LB"] = KeyAction.PreviousSlot, ["Pad.RB"] = KeyAction.NextSlot,
    };

    /// <summary>Every gamepad button a script may press.</summary>
    public static readonly string[] PadButtons = ["Pad.A", "Pad.B", "Pad.X", "Pad.Y", "Pad.LB", "Pad.RB", "Pad.Start", "Pad.Back", "Pad.Up", "Pad.Down", "Pad.Left", "Pad.Right"];

    private static readonly HashSet<string> Others = new(StringComparer.Ordinal)
    {
        "Escape", "Enter", "KpEnter", "Backspace", "Tab", "Shift+Tab", "Space", "Up", "Down", "Left", "Right", "MouseRight",
    };

    public static KeyAction ActionOf(string key) => Actions.GetValueOrDefault(key);

    /// <summary>The item slot a digit key selects: "1" … "9" are slots 1 … 9, "0" is slot 10.</summary>
    public static int? SlotOf(string key) => key.Length == 1 && key[0] is >= '0' and <= '9' ? (key[0] == '0' ? 10 : key[0] - '0') : null;

    /// <summary>Whether a script may press this key: letters, digits, F1 … F12, the named keys and the gamepad's buttons.</summary>
    public static bool IsKnown(string key) =>
        Others.Contains(key) || PadButtons.Contains(key) || SlotOf(key) != null
        || (key.Length == 1 && key[0] is >= 'A' and <= 'Z')
        || (key.StartsWith('F') && int.TryParse(key.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f is >= 1 and <= 12);
}
