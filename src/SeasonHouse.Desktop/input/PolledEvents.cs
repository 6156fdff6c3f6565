using Raylib_cs;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// The fallback where the window's callbacks cannot be taken (<see cref="WindowEvents"/>):
/// events made from raylib's once-a-frame state. Keys pressed come from raylib's queue, in
/// order; a mouse button pressed and released within one frame is not seen.
/// </summary>
public sealed class PolledEvents : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public void TakeEvents(List<InputEvent> into)
    {
        var position = Raylib.GetMousePosition();
        var mods = (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? InputMods.Shift : 0)
            | (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? InputMods.Control : 0)
            | (Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt) ? InputMods.Alt : 0);
        foreach (var b in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(b)) into.Add(InputEvent.Mouse(b, true, position, mods));
            if (Raylib.IsMouseButtonReleased(b)) into.Add(InputEvent.Mouse(b, false, position, mods));
        }
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) into.Add(InputEvent.Key((KeyboardKey)k, true, mods));
        if (Raylib.IsKeyReleased(KeyboardKey.Space)) into.Add(InputEvent.Key(KeyboardKey.Space, false, mods));
    }

    private static bool Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);
}
