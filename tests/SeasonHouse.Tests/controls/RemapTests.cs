/*
 * Changes keys on the controls page and checks the map in the player's settings, the status line
 * and the labels. Page boots a house with that page open, ChangeKeys sets a line waiting, and the
 * next key sent through Key is taken as the answer instead of doing its usual work. A refused key
 * leaves the line waiting, so several can be tried one after another.
 */
using SeasonHouse.Controls;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Controls;

/// <summary>The controls page's "press a new key" mode: a line waits for its keys, a key another
/// action has (or a fixed one) is refused in the status line, Esc keeps the old keys, and Reset
/// brings every default back; Esc and the pad's Start still reach the menu whatever the map says.</summary>
public class RemapTests
{
    /// <summary>
    /// Opens the menu before the controls page, so that the page lies on top of it as it does for a
    /// player.
    /// </summary>
    private static (Game Game, PlayerControls Controls) Page()
    {
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = HouseRig.Content,
            Strings = StringTables.Load(HouseRig.Content.Root),
            Player = new MemoryPlayerHost(new PlayerSettings { ControlsLineSeen = true }),
        });
        game.Boot("GameScene");
        game.Step();
        var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
        controls.PushMenu();
        controls.PushControls();
        return (game, controls);
    }

    private static void Key(Game game, string key)
    {
        game.PressKey(key);
        game.Step();
    }

    /// <summary>
    /// The status is broken into lines on the page; joining them lets a test compare it as one
    /// sentence.
    /// </summary>
    private static string Status(PlayerControls controls) => controls.ControlsStatus.Replace("\n", " ");

    // The keyboard page's line of an action.
    private static int Line(string action) => Array.FindIndex(ControlsPage.Keyboard, l => l.Actions.Contains(action));

    [Fact]
    public void A_line_takes_the_next_key_refuses_one_taken_or_fixed_and_keeps_its_keys_on_Esc()
    {
        var (game, controls) = Page();
        controls.ChangeKeys(Line("examine"));
        Assert.True(controls.WaitingForKey);

        Key(game, "H");
        Assert.Equal("H already does: a hint, or close it", Status(controls));
        Key(game, "M");
        Assert.Equal("M cannot be given another job", Status(controls));
        // Both refusals left the old keys alone. An action holds its keyboard key and its pad
        // button together, and the change below replaces only the first.
        Assert.Equal(["E", "Pad.X"], game.Player.Settings.Keys.KeysOf("examine"));

        Key(game, "X");
        Assert.False(controls.WaitingForKey);
        Assert.Equal(["X", "Pad.X"], game.Player.Settings.Keys.KeysOf("examine"));
        // Lines are counted from 0 and their labels from 1, hence the + 1.
        Assert.Equal("X", game.Find($"ControlsKey{Line("examine") + 1}")!.GetComponent<Label>()!.Text);

        controls.ChangeKeys(Line("hint"));
        Key(game, "Escape");
        Assert.False(controls.WaitingForKey);
        Assert.Equal(["H", "Pad.Y"], game.Player.Settings.Keys.KeysOf("hint"));
        // While a line is waiting, Esc ends only the wait; it does not close the menu too.
        Assert.True(controls.MenuOpen);

        controls.PushResetKeys();
        Assert.Equal(KeyBindings.Default, game.Player.Settings.Keys);
    }

    [Fact]
    public void A_line_of_several_actions_asks_for_each_in_turn()
    {
        var (game, controls) = Page();
        // This line holds two actions, next and previous: K goes to the first, the status then
        // asks for 2/2, and J goes to the second.
        controls.ChangeKeys(Line("next"));
        Key(game, "K");
        Assert.Contains("(2/2)", Status(controls));
        Key(game, "J");

        Assert.Equal(KeyAction.Next, game.Player.Settings.Keys.ActionOf("K"));
        Assert.Equal(KeyAction.Previous, game.Player.Settings.Keys.ActionOf("J"));
        // The new key takes the old one's place instead of joining it, so Tab is left without an
        // action.
        Assert.Equal(KeyAction.None, game.Player.Settings.Keys.ActionOf("Tab"));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Pad.Start")]
    public void Esc_and_Start_open_the_menu_whatever_the_map_says(string key)
    {
        var keys = KeyBindings.Default.With("menu", "F2");
        // With gives back an equal map when the key is a fixed one, so neither of these two can be
        // bound to another action.
        Assert.Equal(keys, keys.With("back", key));
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content, Player = new MemoryPlayerHost(new PlayerSettings { Keys = keys, ControlsLineSeen = true }) });
        game.Boot("GameScene");
        game.Step();

        Key(game, key);

        Assert.True(game.Find("PlayerControls")!.GetComponent<PlayerControls>()!.MenuOpen);
    }
}
