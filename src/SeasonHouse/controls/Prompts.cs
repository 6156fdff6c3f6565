using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Controls;

/// <summary>The names of the keys of the device in the player's hands, as the prompts write
/// them: the keyboard's keys after a key or a tap, the gamepad's buttons (by the pad's kind)
/// after a button.</summary>
public static class Prompts
{
    public static bool OnPad(Game game) => game.LastDevice == PlayerDevice.Gamepad;

    /// <summary>The first key of the action on the device in hand ("–" when it has none there).</summary>
    public static string Key(Game game, string action)
    {
        var pad = OnPad(game);
        var key = game.Player.Settings.Keys.KeysOf(action).FirstOrDefault(k => KeyBindings.IsPad(k) == pad);
        return key == null ? "–" : ControlsPage.KeyName(key, game.Player.Pad);
    }

    /// <summary>A fixed key or button by its name ("Pad.Start", "Escape").</summary>
    public static string Fixed(Game game, string key) => ControlsPage.KeyName(key, game.Player.Pad);

    /// <summary>What goes back on the device in hand: Esc, or the pad's back button.</summary>
    public static string Back(Game game) => OnPad(game) ? Key(game, "back") : Fixed(game, "Escape");
}
