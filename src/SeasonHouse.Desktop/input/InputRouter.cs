using System.Numerics;
using SDL;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Turns the window's presses and releases into the game's input, one by one in the order they
/// came, however short: the left button taps (down and up on the same control,
/// <see cref="PointerTaps"/>), a button of <see cref="ButtonKeys"/> presses its key as it goes
/// down, Space taps or holds (<see cref="SpaceKey"/>), and every other key and each gamepad
/// button as it goes down goes by its name through <see cref="Shortcuts"/>.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Mouse buttons that press a key of the game's as they go down.</summary>
    public static readonly IReadOnlyDictionary<MouseButton, string> ButtonKeys = new Dictionary<MouseButton, string>
    {
        [MouseButton.Right] = "MouseRight",
    };

    private readonly PointerTaps taps = new();
    private readonly SpaceKey space = new();

    public bool Outlining(double now) => space.Outlining(now);

    /// <param name="toCanvas">Window pixel to canvas pixel (null over the bars).</param>
    /// <param name="apply">Carries out the host's actions and gives the game its keys.</param>
    public void Route(Game game, IEnumerable<InputEvent> events, Func<Vector2, Vector2?> toCanvas, double now, Action<HostActions> apply)
    {
        foreach (var e in events)
        {
            if (e.Device == InputDevice.Mouse)
            {
                if ((MouseButton)e.Code == MouseButton.Left)
                {
                    if (e.Down) taps.Press(game, toCanvas(e.Position));
                    else if (taps.Release(game, toCanvas(e.Position)) is { } tap) game.TapScreen(tap.X, tap.Y);
                }
                else if (e.Down && ButtonKeys.TryGetValue((MouseButton)e.Code, out var name))
                {
                    apply(Shortcuts.Route([new KeyPress(name, e.Mods)]));
                }
                continue;
            }
            if (e.Device == InputDevice.Pad)
            {
                if (e.Down) apply(Shortcuts.Route([new KeyPress(GamepadReader.NameOf((PadButton)e.Code))]));
                continue;
            }
            var key = (SDL_Scancode)e.Code;
            if (key == SDL_Scancode.SDL_SCANCODE_SPACE)
            {
                if (e.Down) space.Down(now);
                else if (space.Up(now)) apply(Shortcuts.Route([new KeyPress("Space", e.Mods)]));
            }
            else if (e.Down)
            {
                apply(Shortcuts.Route([new KeyPress(KeyNames.Of(key, e.Mods.HasFlag(InputMods.Shift)), e.Mods)]));
            }
        }
    }
}
