/*
 * Runs the house with a pad of a given kind and compares the words of the key prompts after
 * keyboard and pad input. A single game goes through the whole test, first with the hint panel and
 * then with the controls page, so each prompt has to change while it is on show.
 */
using SeasonHouse.Controls;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Controls;

/// <summary>The prompts name the keys of the device in hand: the keyboard's after a key or a tap,
/// the pad's buttons by its kind after a button, switching as the player switches.</summary>
public class PromptTests
{
    /// <summary>
    /// Loads the string tables because the test compares whole label texts, and sets the pad's kind
    /// on the player host, from which the prompts take their button names.
    /// </summary>
    private static Game House(PadType pad, PlayerSettings? settings = null)
    {
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = HouseRig.Content,
            Strings = StringTables.Load(HouseRig.Content.Root),
            Player = new MemoryPlayerHost(settings ?? new PlayerSettings { ControlsLineSeen = true }) { Pad = pad },
        });
        game.Boot("GameScene");
        game.Step();
        return game;
    }

    private static void Key(Game game, string key)
    {
        game.PressKey(key);
        game.Step();
    }

    private static string Text(Game game, string name) => game.Find(name)!.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(PadType.Xbox, "Y or B: close", "A")]
    [InlineData(PadType.PlayStation, "△ or ○: close", "×")]
    [InlineData(PadType.Nintendo, "X or A: close", "B")]
    public void The_hint_panel_and_the_controls_page_switch_to_the_pads_buttons_on_a_pad_event_and_back_on_a_key(PadType pad, string hintKeys, string press)
    {
        var game = House(pad);
        Key(game, "H");
        Assert.Equal("H or Esc: close", Text(game, "HintKeys"));

        // Pad.Down brings the pad into use without closing the panel, which Pad.Y or Pad.B would
        // do.
        Key(game, "Pad.Down");
        Assert.Equal(hintKeys, Text(game, "HintKeys"));

        Key(game, "Tab");
        Assert.Equal("H or Esc: close", Text(game, "HintKeys"));

        var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
        // Opens the pages by direct calls, which are no device input, so the Tab before them still
        // decides and the page starts with the mouse and keyboard.
        controls.PushMenu();
        controls.PushControls();
        Assert.Equal("Mouse", Text(game, "ControlsKey1"));
        Key(game, "Pad.Down");
        Assert.Equal("Gamepad", Text(game, "ControlsKey1"));
        Assert.Equal(pad == PadType.Xbox ? "A" : press, Text(game, "ControlsKey3"));
    }
}
