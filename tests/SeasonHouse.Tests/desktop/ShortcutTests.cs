using System.Numerics;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Platform;

namespace SeasonHouse.Tests.Desktop;

public sealed class PressCounter : Component
{
    public int back;
    public int start;

    public void Back() => back++;

    public void Begin() => start++;
}

public class ShortcutTests
{
    // Back at canvas pixels x 80–200, y 1080–1160; "Cover" is a blocking overlay over it while active.
    private const string Scene = """
        { "objects": [
          { "name": "Counter", "components": [ { "type": "PressCounter" } ] },
          { "name": "BackButton", "pos": [-220, -480], "size": [120, 80],
            "components": [ { "type": "Button", "taps": ["Counter.Back"], "keys": ["Escape", "Backspace", "MouseRight"] } ] },
          { "name": "Start", "pos": [0, 0], "size": [300, 100],
            "components": [ { "type": "Button", "taps": ["Counter.Begin"] } ] },
          { "name": "Cover", "active": false, "pos": [-220, -480], "size": [200, 120], "blocksTaps": true }
        ] }
        """;

    private static (Game Game, PressCounter Counter) Boot()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", Scene) });
        game.Boot("S");
        game.Step();
        return (game, game.Find("Counter")!.GetComponent<PressCounter>()!);
    }

    [Theory]
    [InlineData(new[] { "F11" }, false, false, true, false, new string[0])]
    [InlineData(new[] { "Enter" }, true, false, true, false, new string[0])]
    [InlineData(new[] { "Enter" }, false, false, false, false, new[] { "Enter" })]
    [InlineData(new[] { "M" }, false, false, false, true, new string[0])]
    [InlineData(new[] { "M", "M" }, false, false, false, false, new string[0])]
    [InlineData(new[] { "Escape", "Backspace", "A" }, false, false, false, false, new[] { "Escape", "Backspace", "A" })]
    [InlineData(new string[0], false, true, false, false, new[] { "MouseRight" })]
    public void Host_keys_are_taken_and_the_rest_reach_the_game(string[] pressed, bool alt, bool rightClick, bool fullscreen, bool mute, string[] game)
    {
        var actions = Shortcuts.Route(pressed, alt, rightClick);
        Assert.Equal(fullscreen, actions.ToggleFullscreen);
        Assert.Equal(mute, actions.ToggleMute);
        Assert.Equal(game, actions.GameKeys);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)] // a blocking overlay over Back stops its keys and the right button too
    public void Back_keys_and_the_right_button_act_only_where_a_click_would(bool covered, int expected)
    {
        var (game, counter) = Boot();
        game.Find("Cover")!.SetActive(covered);
        foreach (var key in Shortcuts.Route(["Escape", "Backspace"], altDown: false, rightClick: true).GameKeys) game.PressKey(key);
        game.Step();
        Assert.Equal(expected, counter.back);
    }

    [Theory]
    [InlineData(360, 640, 360, 640, 1)] // down and up on the control
    [InlineData(360, 640, 300, 660, 1)] // moved, but still on it
    [InlineData(360, 640, 360, 900, 0)] // slid off before letting go
    [InlineData(360, 900, 360, 640, 0)] // pressed elsewhere, released on it
    public void A_click_is_a_tap_only_when_it_starts_and_ends_on_the_same_control(float downX, float downY, float upX, float upY, int taps)
    {
        var (game, counter) = Boot();
        var pointer = new PointerTaps();
        pointer.Press(game, new Vector2(downX, downY));
        if (pointer.Release(game, new Vector2(upX, upY)) is { } tap) game.TapScreen(tap.X, tap.Y);
        game.Step();
        Assert.Equal(taps, counter.start);
    }

    [Fact]
    public void A_click_released_over_the_bars_is_no_tap()
    {
        var (game, _) = Boot();
        var pointer = new PointerTaps();
        pointer.Press(game, new Vector2(360, 640));
        Assert.Null(pointer.Release(game, null));
    }
}
