using System.Globalization;
using SDL;

namespace SeasonHouse.Desktop.Input;

/// <summary>The names scene files and scripts give keys, by the key's place on the keyboard (its
/// scancode, as on a US layout): the key's own name ("Escape", "Backspace", "Enter", "Space",
/// "A", "F1", "Left"), digits of either row as "0" … "9", and Tab with Shift held as "Shift+Tab".
/// Keys the game does not name keep SDL's name.</summary>
public static class KeyNames
{
    public static string Of(SDL_Scancode key, bool shiftDown = false) => key switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => ((char)('A' + (key - SDL_Scancode.SDL_SCANCODE_A))).ToString(),
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Digit(key - SDL_Scancode.SDL_SCANCODE_1 + 1),
        >= SDL_Scancode.SDL_SCANCODE_KP_1 and <= SDL_Scancode.SDL_SCANCODE_KP_9 => Digit(key - SDL_Scancode.SDL_SCANCODE_KP_1 + 1),
        SDL_Scancode.SDL_SCANCODE_0 or SDL_Scancode.SDL_SCANCODE_KP_0 => "0",
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => "F" + Digit(key - SDL_Scancode.SDL_SCANCODE_F1 + 1),
        SDL_Scancode.SDL_SCANCODE_RETURN => "Enter",
        SDL_Scancode.SDL_SCANCODE_KP_ENTER => "KpEnter",
        SDL_Scancode.SDL_SCANCODE_ESCAPE => "Escape",
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => "Backspace",
        SDL_Scancode.SDL_SCANCODE_TAB => shiftDown ? "Shift+Tab" : "Tab",
        SDL_Scancode.SDL_SCANCODE_SPACE => "Space",
        SDL_Scancode.SDL_SCANCODE_UP => "Up",
        SDL_Scancode.SDL_SCANCODE_DOWN => "Down",
        SDL_Scancode.SDL_SCANCODE_LEFT => "Left",
        SDL_Scancode.SDL_SCANCODE_RIGHT => "Right",
        _ => key.ToString().Replace("SDL_SCANCODE_", "Key.", StringComparison.Ordinal),
    };

    private static string Digit(int n) => n.ToString(CultureInfo.InvariantCulture);
}
