using Raylib_cs;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Input;

namespace SeasonHouse.Tests.Controls;

/// <summary>What each key and button asks for by default, from raylib's key to the game's action.</summary>
public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Tab, false, "Tab", KeyAction.Next)]
    [InlineData(KeyboardKey.Tab, true, "Shift+Tab", KeyAction.Previous)]
    [InlineData(KeyboardKey.Enter, false, "Enter", KeyAction.Press)]
    [InlineData(KeyboardKey.KpEnter, false, "KpEnter", KeyAction.Press)]
    [InlineData(KeyboardKey.Escape, false, "Escape", KeyAction.Escape)]
    [InlineData(KeyboardKey.F1, false, "F1", KeyAction.Menu)]
    [InlineData(KeyboardKey.E, false, "E", KeyAction.Examine)]
    [InlineData(KeyboardKey.Up, false, "Up", KeyAction.Up)]
    [InlineData(KeyboardKey.Backspace, false, "Backspace", KeyAction.Back)]
    public void Keyboard_keys_are_named_and_mapped(KeyboardKey key, bool shift, string name, KeyAction action)
    {
        Assert.Equal(name, KeyNames.Of(key, shift));
        Assert.Equal(action, KeyBindings.Default.ActionOf(name));
        Assert.True(KeyMap.IsKnown(name));
    }

    [Theory]
    [InlineData("Pad.A", KeyAction.Press)]
    [InlineData("Pad.B", KeyAction.Back)]
    [InlineData("Pad.X", KeyAction.Examine)]
    [InlineData("Pad.Y", KeyAction.Hint)]
    [InlineData("Pad.LB", KeyAction.PreviousSlot)]
    [InlineData("Pad.RB", KeyAction.NextSlot)]
    [InlineData("Pad.Start", KeyAction.Menu)]
    [InlineData("Pad.Down", KeyAction.Down)]
    [InlineData("Pad.Select", KeyAction.Notebook)]
    [InlineData("MouseRight", KeyAction.Back)]
    public void Gamepad_buttons_and_the_right_mouse_button_are_mapped(string name, KeyAction action) =>
        Assert.Equal(action, KeyBindings.Default.ActionOf(name));

    [Theory]
    [InlineData(KeyboardKey.One, 1)]
    [InlineData(KeyboardKey.Nine, 9)]
    [InlineData(KeyboardKey.Zero, 10)]
    [InlineData(KeyboardKey.Kp4, 4)]
    public void Digits_of_either_row_name_the_item_slots(KeyboardKey key, int slot) =>
        Assert.Equal(slot, KeyBindings.Default.SlotOf(KeyNames.Of(key)));

    [Theory]
    [InlineData("Pad.Z")]
    [InlineData("F13")]
    [InlineData("Esc")]
    [InlineData("a")]
    public void Names_no_key_has_are_refused(string name) => Assert.False(KeyMap.IsKnown(name));
}
