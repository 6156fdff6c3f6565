namespace SeasonHouse.Desktop.Input;

/// <summary>
/// The desktop's own keys, taken before the game sees them, one row each: F11 and Alt+Enter
/// toggle full screen, M mutes. Whether Alt is held is read from the key's own press, not from
/// the keyboard a frame later. Every other key goes to the game (the right mouse button arrives
/// here as "MouseRight", which acts as Esc does where a control takes Esc, but never opens the menu).
/// </summary>
public static class Shortcuts
{
    private static readonly ShortcutRow[] Rows =
    [
        new("F11", _ => true, HostAction.ToggleFullscreen),
        new("Enter", m => m.HasFlag(InputMods.Alt), HostAction.ToggleFullscreen),
        new("KpEnter", m => m.HasFlag(InputMods.Alt), HostAction.ToggleFullscreen),
        new("M", m => !m.HasFlag(InputMods.Alt), HostAction.ToggleMute),
    ];

    public static HostActions Route(IEnumerable<KeyPress> pressed)
    {
        var fullscreen = false;
        var mute = false;
        var game = new List<string>();
        foreach (var press in pressed)
        {
            var row = Array.Find(Rows, r => r.Key == press.Name && r.When(press.Mods));
            switch (row?.Action)
            {
                case HostAction.ToggleFullscreen:
                    fullscreen = true;
                    break;
                case HostAction.ToggleMute:
                    mute = !mute;
                    break;
                default:
                    game.Add(press.Name);
                    break;
            }
        }
        return new HostActions(fullscreen, mute, game);
    }

    private enum HostAction
    {
        ToggleFullscreen,
        ToggleMute,
    }

    private sealed record ShortcutRow(string Key, Func<InputMods, bool> When, HostAction Action);
}
