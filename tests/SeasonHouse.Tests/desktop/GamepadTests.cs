/*
 * Checks how pad and keyboard input become the game's key names, with no real device attached.
 * Buttons are sent as events through InputRouter, while stick and trigger are polled: a test sets
 * the FakeGamepad's properties, then reads it once through Frame. GamepadReader remembers the last
 * push between reads, so the stick tests keep one reader and depend on the order of their
 * readings. SpaceKey is given the time as an argument, so holding it needs no real wait.
 */
using System.Numerics;
using SDL;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Input;

namespace SeasonHouse.Tests.Desktop;

/// <summary>A gamepad stick and trigger that are wherever the test says they are.</summary>
public sealed class FakeGamepad : IGamepadSource
{
    public bool Connected { get; set; } = true;
    public Vector2 LeftStick { get; set; }
    public float LeftTrigger { get; set; }
}

public class GamepadTests
{
    /// <summary>
    /// Stands for one frame of the game: a single Read into a fresh list, so the result holds only
    /// the keys pressed by this reading. What carries over from earlier frames lives in the reader,
    /// which the caller must therefore reuse.
    /// </summary>
    private static List<string> Frame(GamepadReader reader, FakeGamepad pad)
    {
        var keys = new List<string>();
        reader.Read(pad, keys);
        return keys;
    }

    // Each button at its place on the pad, whatever the pad calls it (A or ✕), and once: as it goes down.
    [Theory]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, "Pad.A")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, "Pad.B")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, "Pad.X")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, "Pad.Y")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, "Pad.LB")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, "Pad.RB")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, "Pad.Start")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, "Pad.Left")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, "Pad.Select")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE, null)]
    public void A_button_presses_its_key_once_as_it_goes_down(SDL_GamepadButton button, string? key)
    {
        var pressed = new List<string>();
        // ButtonOf gives null for a button the game has no use for, such as the guide button, and
        // then no event is sent at all. Otherwise a press and its release go in together, so a
        // router that also reported the release would give the key twice and fail.
        var events = Gamepads.ButtonOf(button) is { } b ? new[] { InputEvent.Pad(b, true), InputEvent.Pad(b, false) } : [];
        // Nothing on the way of a pad event may use the first argument, as it is null here.
        new InputRouter().Route(null!, events, p => p, 0, actions => pressed.AddRange(actions.GameKeys));
        Assert.Equal(key == null ? [] : [key], pressed);
    }

    [Theory]
    [InlineData(SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE, PadType.Xbox)]
    [InlineData(SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5, PadType.PlayStation)]
    [InlineData(SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR, PadType.Nintendo)]
    [InlineData(SDL_GamepadType.SDL_GAMEPAD_TYPE_STANDARD, PadType.Xbox)] // SDL cannot tell: named as the game names buttons
    [InlineData(SDL_GamepadType.SDL_GAMEPAD_TYPE_STEAM, PadType.Xbox)]
    public void A_pad_is_known_by_its_kind(SDL_GamepadType type, PadType kind) => Assert.Equal(kind, Gamepads.KindOf(type));

    /// <summary>
    /// The fallback here is the same as for an unknown SDL type: a name that tells no maker counts
    /// as Xbox.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", PadType.Xbox)]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", PadType.PlayStation)]
    [InlineData("PS4 Controller", PadType.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", PadType.Nintendo)]
    [InlineData("Generic USB Joystick", PadType.Xbox)]
    public void A_pads_kind_is_told_from_its_name(string name, PadType type) => Assert.Equal(type, PadNames.TypeFromName(name));

    [Fact]
    public void The_left_trigger_outlines_the_spots_while_held_and_presses_no_key()
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad { LeftTrigger = 0.9f };
        Assert.Empty(Frame(reader, pad));
        // Outlining is brought up to date by Read, so it is looked at only after Frame. The
        // threshold lies somewhere between 0.1 and 0.9.
        Assert.True(reader.Outlining);

        pad.LeftTrigger = 0.1f;
        Assert.Empty(Frame(reader, pad));
        Assert.False(reader.Outlining);
    }

    [Fact]
    public void The_stick_moves_as_the_D_pad_once_per_push_and_ignores_a_small_drift()
    {
        // One reader sees the whole sequence: drift gives nothing, 0.9 to the right presses Right,
        // 0.7 is still that push, and 0.8 upward presses Up at once. At 0.4 the push still holds,
        // at 0.1 it ends, and only therefore does 0.9 press Up a second time.
        var reader = new GamepadReader();
        var pad = new FakeGamepad { LeftStick = new(0.2f, 0.1f) };
        Assert.Empty(Frame(reader, pad));

        pad.LeftStick = new(0.9f, 0.3f);
        Assert.Equal(["Pad.Right"], Frame(reader, pad));
        pad.LeftStick = new(0.7f, 0.2f);
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0.1f, -0.8f); // turned upward without resting: SDL's y grows downward
        Assert.Equal(["Pad.Up"], Frame(reader, pad));
        pad.LeftStick = new(0.1f, -0.4f); // between the two thresholds: still that push
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0f, -0.1f);
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0f, -0.9f);
        Assert.Equal(["Pad.Up"], Frame(reader, pad));
    }

    [Fact]
    public void A_pad_pulled_out_with_the_stick_pushed_moves_again_when_it_comes_back()
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad { LeftStick = new(-0.9f, 0f) };
        Assert.Equal(["Pad.Left"], Frame(reader, pad));

        // The reading without a pad must forget the held direction. If it were kept, the stick
        // still at −0.9 after reconnecting would count as the old push and give no key.
        pad.Connected = false;
        Assert.Empty(Frame(reader, pad));
        pad.Connected = true;
        Assert.Equal(["Pad.Left"], Frame(reader, pad));
    }

    [Theory]
    [InlineData(0.1, true, false)]
    [InlineData(0.3, false, true)]
    public void Space_is_a_tap_when_let_go_quickly_and_outlines_the_spots_when_held(double heldFor, bool tap, bool outlined)
    {
        // The limit between tap and hold lies between 0.1 and 0.3 after the press at 10. Both
        // answers must agree on it, so that a press is either a tap or an outline.
        var space = new SpaceKey();
        space.Down(10);
        Assert.False(space.Outlining(10));

        Assert.Equal(outlined, space.Outlining(10 + heldFor));
        Assert.Equal(tap, space.Up(10 + heldFor));
        // At 11 the key would long count as held, so this shows that Up ended the hold.
        Assert.False(space.Outlining(11));
    }
}
