using System.Numerics;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Input;

namespace SeasonHouse.Tests.Desktop;

/// <summary>A gamepad that is whatever the test says it is.</summary>
public sealed class FakeGamepad : IGamepadSource
{
    public HashSet<PadButton> Held { get; } = new();
    public bool Connected { get; set; } = true;
    public string Name { get; set; } = "Xbox Wireless Controller";
    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => Held.Contains(button);
}

public class GamepadTests
{
    private static List<string> Frame(GamepadReader reader, FakeGamepad pad)
    {
        var keys = new List<string>();
        reader.Read(pad, keys);
        return keys;
    }

    [Theory]
    [InlineData(PadButton.A, "Pad.A")]
    [InlineData(PadButton.B, "Pad.B")]
    [InlineData(PadButton.X, "Pad.X")]
    [InlineData(PadButton.Y, "Pad.Y")]
    [InlineData(PadButton.LB, "Pad.LB")]
    [InlineData(PadButton.RB, "Pad.RB")]
    [InlineData(PadButton.Start, "Pad.Start")]
    [InlineData(PadButton.Select, "Pad.Select")]
    [InlineData(PadButton.Left, "Pad.Left")]
    public void A_button_counts_once_when_it_goes_down(PadButton button, string key)
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad();
        Assert.Empty(Frame(reader, pad));

        pad.Held.Add(button);
        Assert.Equal([key], Frame(reader, pad));
        Assert.Empty(Frame(reader, pad)); // still held

        pad.Held.Clear();
        Assert.Empty(Frame(reader, pad));
        pad.Held.Add(button);
        Assert.Equal([key], Frame(reader, pad));
    }

    [Fact]
    public void The_left_trigger_outlines_the_spots_while_held_and_presses_no_key()
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad();
        pad.Held.Add(PadButton.LT);
        Assert.Empty(Frame(reader, pad));
        Assert.True(reader.Outlining);

        pad.Held.Clear();
        Assert.Empty(Frame(reader, pad));
        Assert.False(reader.Outlining);
    }

    [Theory]
    [InlineData("Xbox Wireless Controller", PadType.Xbox)]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", PadType.PlayStation)]
    [InlineData("PS4 Controller", PadType.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", PadType.Nintendo)]
    [InlineData("Generic USB Joystick", PadType.Xbox)]
    public void A_pads_kind_is_told_from_its_name(string name, PadType type) => Assert.Equal(type, PadNames.TypeFromName(name));

    [Fact]
    public void The_stick_moves_as_the_D_pad_once_per_push_and_ignores_a_small_drift()
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad { LeftStick = new(0.2f, 0.1f) };
        Assert.Empty(Frame(reader, pad));

        pad.LeftStick = new(0.9f, 0.3f);
        Assert.Equal(["Pad.Right"], Frame(reader, pad));
        pad.LeftStick = new(0.7f, 0.2f);
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0.1f, -0.8f); // turned upward without resting: raylib's y grows downward
        Assert.Equal(["Pad.Up"], Frame(reader, pad));
        pad.LeftStick = new(0.1f, -0.4f); // between the two thresholds: still that push
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0f, -0.1f);
        Assert.Empty(Frame(reader, pad));
        pad.LeftStick = new(0f, -0.9f);
        Assert.Equal(["Pad.Up"], Frame(reader, pad));
    }

    [Fact]
    public void A_pad_unplugged_while_a_button_is_held_presses_it_again_when_it_comes_back()
    {
        var reader = new GamepadReader();
        var pad = new FakeGamepad();
        pad.Held.Add(PadButton.A);
        Assert.Equal(["Pad.A"], Frame(reader, pad));

        pad.Connected = false;
        Assert.Empty(Frame(reader, pad));
        pad.Connected = true;
        Assert.Equal(["Pad.A"], Frame(reader, pad));
    }

    [Theory]
    [InlineData(0.1, true, false)]
    [InlineData(0.3, false, true)]
    public void Space_is_a_tap_when_let_go_quickly_and_outlines_the_spots_when_held(double heldFor, bool tap, bool outlined)
    {
        var space = new SpaceKey();
        space.Down(10);
        Assert.False(space.Outlining(10));

        Assert.Equal(outlined, space.Outlining(10 + heldFor));
        Assert.Equal(tap, space.Up(10 + heldFor));
        Assert.False(space.Outlining(11));
    }
}
