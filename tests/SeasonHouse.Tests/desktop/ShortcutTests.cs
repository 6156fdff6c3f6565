/*
 * Checks the way from window events to the game: which keys the host takes, which it passes on,
 * and when a press and a release make a tap. Boot builds a small game from the Scene text, and its
 * PressCounter records what the buttons did. Keys go through Shortcuts.Route and then PressKey,
 * and clicks through PointerTaps and then TapScreen; the last test sends raw events through
 * InputRouter instead. Input takes effect in Step, so the tests step the game before they read a
 * count.
 */
using System.Numerics;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// The scene text names this type and its two methods as strings, so a rename here must be made
/// there too.
/// </summary>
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

    /// <summary>
    /// The game has already run one frame, so a test's input falls into the next. Preferences are
    /// kept in memory, which leaves nothing behind for the next case.
    /// </summary>
    private static (Game Game, PressCounter Counter) Boot()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", Scene) });
        game.Boot("S");
        game.Step();
        return (game, game.Find("Counter")!.GetComponent<PressCounter>()!);
    }

    /// <summary>
    /// Enter counts as a host key only with Alt. Two M presses in one batch cancel out, because
    /// each one flips the mute flag, and neither reaches the game.
    /// </summary>
    [Theory]
    [InlineData(new[] { "F11" }, false, true, false, new string[0])]
    [InlineData(new[] { "Enter" }, true, true, false, new string[0])]
    [InlineData(new[] { "Enter" }, false, false, false, new[] { "Enter" })]
    [InlineData(new[] { "M" }, false, false, true, new string[0])]
    [InlineData(new[] { "M", "M" }, false, false, false, new string[0])]
    [InlineData(new[] { "Escape", "Backspace", "A" }, false, false, false, new[] { "Escape", "Backspace", "A" })]
    [InlineData(new[] { "MouseRight" }, false, false, false, new[] { "MouseRight" })]
    public void Host_keys_are_taken_and_the_rest_reach_the_game(string[] pressed, bool alt, bool fullscreen, bool mute, string[] game)
    {
        // One modifier state applies to all the keys of a case.
        var actions = Shortcuts.Route(pressed.Select(k => new KeyPress(k, alt ? InputMods.Alt : InputMods.None)));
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
        // Cover spans x 40–240 and y 1060–1180, which takes in the whole of Back. It starts
        // inactive, so false leaves it so.
        game.Find("Cover")!.SetActive(covered);
        // Route lets all three through in both cases, so it is the game that stops them under the
        // cover. Uncovered, each one counts, which gives 3 in a single step.
        foreach (var key in Shortcuts.Route([new KeyPress("Escape"), new KeyPress("Backspace"), new KeyPress("MouseRight")]).GameKeys) game.PressKey(key);
        game.Step();
        Assert.Equal(expected, counter.back);
    }

    /// <summary>
    /// Start lies around the canvas centre (360, 640) and spans x 210–510 and y 590–690. So (300,
    /// 660) is still on it, and (360, 900) is below it.
    /// </summary>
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
        // Release gives back a point only if the click counts, and null otherwise, in which case
        // the game is told nothing.
        if (pointer.Release(game, new Vector2(upX, upY)) is { } tap) game.TapScreen(tap.X, tap.Y);
        game.Step();
        Assert.Equal(taps, counter.start);
    }

    /// <summary>
    /// Both (100, 300) and (360, 900) lie outside all the controls. The second case shows that the
    /// distance moved does not matter, only what lies under the two ends.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 120, 310, 1)] // down and up on nothing: a tap on nothing
    [InlineData(100, 300, 360, 900, 1)]
    [InlineData(360, 640, 100, 300, 0)] // slid off a control onto nothing
    public void A_click_that_starts_and_ends_on_no_control_reaches_the_game_as_a_tap_on_nothing(float downX, float downY, float upX, float upY, int empty)
    {
        var (game, counter) = Boot();
        var pointer = new PointerTaps();
        pointer.Press(game, new Vector2(downX, downY));
        if (pointer.Release(game, new Vector2(upX, upY)) is { } tap) game.TapScreen(tap.X, tap.Y);
        game.Step();
        // The list belongs to the frame just stepped, so it has to be read before another Step.
        Assert.Equal(empty, game.EmptyTapsThisFrame.Count);
        Assert.Equal(0, counter.start);
    }

    [Fact]
    public void A_click_released_over_the_bars_is_no_tap()
    {
        var (game, _) = Boot();
        var pointer = new PointerTaps();
        pointer.Press(game, new Vector2(360, 640));
        // A null position stands for a pointer outside the canvas. The press was on Start, so the
        // release alone decides here.
        Assert.Null(pointer.Release(game, null));
    }

    // The window's events of one frame, in order: every press and release pair is one tap or
    // one key, however short, and Alt counts as it was when Enter went down.
    [Theory]
    [InlineData("click", 1, 0, false)]
    [InlineData("click click", 2, 0, false)]
    [InlineData("right", 0, 1, false)]
    [InlineData("right right", 0, 2, false)]
    [InlineData("alt-down enter alt-up", 0, 0, true)]
    [InlineData("alt-down alt-up enter", 0, 0, false)]
    public void Events_within_one_frame_are_each_delivered(string sequence, int starts, int backs, bool fullscreen)
    {
        var (game, counter) = Boot();
        var router = new InputRouter();
        // This is the middle of Start and not over Back. The right button still counts for Back,
        // because it arrives as the key MouseRight and not as a tap at a place.
        var at = new Vector2(360, 640);
        var events = new List<InputEvent>();
        // Follows the modifier state as the events are built. Alt's own press still carries the
        // state from before it.
        var mods = InputMods.None;
        foreach (var step in sequence.Split(' '))
        {
            switch (step)
            {
                case "click":
                    events.Add(InputEvent.Mouse(MouseButton.Left, true, at, mods));
                    events.Add(InputEvent.Mouse(MouseButton.Left, false, at, mods));
                    break;
                case "right":
                    events.Add(InputEvent.Mouse(MouseButton.Right, true, at, mods));
                    events.Add(InputEvent.Mouse(MouseButton.Right, false, at, mods));
                    break;
                case "alt-down":
                    events.Add(InputEvent.Key(SDL.SDL_Scancode.SDL_SCANCODE_LALT, true, mods));
                    mods = InputMods.Alt;
                    break;
                case "alt-up":
                    events.Add(InputEvent.Key(SDL.SDL_Scancode.SDL_SCANCODE_LALT, false, mods));
                    mods = InputMods.None;
                    break;
                case "enter":
                    // Alt is up again at the end of both Alt sequences, so only the state stored
                    // with this event tells them apart.
                    events.Add(InputEvent.Key(SDL.SDL_Scancode.SDL_SCANCODE_RETURN, true, mods));
                    events.Add(InputEvent.Key(SDL.SDL_Scancode.SDL_SCANCODE_RETURN, false, mods));
                    break;
            }
        }
        var toggled = false;

        // The positions are already canvas pixels, so the mapping returns them unchanged. The
        // router gives the taps to the game itself; the callback has to pass on the keys.
        router.Route(game, events, p => p, 0, actions =>
        {
            // Keeps a toggle from an earlier call, should the callback run more than once for the
            // frame.
            toggled |= actions.ToggleFullscreen;
            foreach (var key in actions.GameKeys) game.PressKey(key);
        });
        game.Step();

        Assert.Equal((starts, backs, fullscreen), (counter.start, counter.back, toggled));
    }
}
