namespace SeasonHouse.Desktop.Input;

/// <summary>
/// The desktop's own keys, taken before the game sees them: F11 and Alt+Enter toggle full
/// screen, M mutes. The right mouse button goes to the game as "MouseRight", which acts as Esc
/// does where a control takes Esc (Back, a panel's close control) but never opens the menu.
/// Every other key goes to the game.
/// </summary>
public static class Shortcuts
{
    public static HostActions Route(IEnumerable<string> pressed, bool altDown, bool rightClick)
    {
        var fullscreen = false;
        var mute = false;
        var game = new List<string>();
        foreach (var key in pressed)
        {
            switch (key)
            {
                case "F11":
                case "Enter" or "KpEnter" when altDown:
                    fullscreen = true;
                    break;
                case "M" when !altDown:
                    mute = !mute;
                    break;
                default:
                    game.Add(key);
                    break;
            }
        }
        if (rightClick) game.Add("MouseRight");
        return new HostActions(fullscreen, mute, game);
    }
}
