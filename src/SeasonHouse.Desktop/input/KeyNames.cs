using System.Globalization;
using Raylib_cs;

namespace SeasonHouse.Desktop.Input;

/// <summary>The names scene files and scripts give keys: the key's own name ("Escape",
/// "Backspace", "Enter", "Space", "A", "F1", "Left"), digits of either row as "0" … "9", and
/// Tab with Shift held as "Shift+Tab".</summary>
public static class KeyNames
{
    public static string Of(KeyboardKey key, bool shiftDown = false) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((int)key - (int)KeyboardKey.Zero).ToString(CultureInfo.InvariantCulture),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((int)key - (int)KeyboardKey.Kp0).ToString(CultureInfo.InvariantCulture),
        KeyboardKey.Tab when shiftDown => "Shift+Tab",
        _ => key.ToString(),
    };
}
