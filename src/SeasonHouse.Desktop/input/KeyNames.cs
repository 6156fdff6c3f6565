using Raylib_cs;

namespace SeasonHouse.Desktop.Input;

/// <summary>The names scene files give keys: the key's own name ("Escape", "Backspace",
/// "Enter", "Space", "A", "F1", "Left"), digits as "0" … "9".</summary>
public static class KeyNames
{
    public static string Of(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((int)key - (int)KeyboardKey.Zero).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
