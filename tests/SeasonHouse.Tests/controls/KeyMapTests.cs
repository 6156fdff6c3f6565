/*
 * Checks the default controls in two steps: KeyNames.Of turns an SDL scancode and the Shift state
 * into a name, and KeyBindings.Default turns that name into an action or an item slot. The name is
 * the only link between the two, so gamepad and mouse buttons are tested from their names on.
 * KeyMap.IsKnown tells which names exist at all, whether or not an action is bound to them.
 */
using SDL;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Input;

namespace SeasonHouse.Tests.Controls;

/// <summary>What each key and button asks for by default, from SDL's scancode to the game's action.</summary>
public class KeyMapTests
{
    /// <summary>
    /// F12 shows that a key can be known and still do nothing: its action is None. The keypad's 0
    /// gets the same name as the 0 of the upper row, so one binding serves both.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_TAB, false, "Tab", KeyAction.Next)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_TAB, true, "Shift+Tab", KeyAction.Previous)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, false, "Enter", KeyAction.Press)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, false, "KpEnter", KeyAction.Press)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, false, "Escape", KeyAction.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F1, false, "F1", KeyAction.Menu)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_E, false, "E", KeyAction.Examine)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, false, "Up", KeyAction.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_BACKSPACE, false, "Backspace", KeyAction.Back)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, false, "F12", KeyAction.None)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_0, false, "0", KeyAction.Slot)]
    public void Keyboard_keys_are_named_and_mapped(SDL_Scancode key, bool shift, string name, KeyAction action)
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

    /// <summary>
    /// The action Slot does not say which slot, so SlotOf reads it from the name: 1 to 9 are
    /// themselves and 0 is the tenth.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, 1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, 9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, 10)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_4, 4)]
    public void Digits_of_either_row_name_the_item_slots(SDL_Scancode key, int slot) =>
        Assert.Equal(slot, KeyBindings.Default.SlotOf(KeyNames.Of(key)));

    /// <summary>
    /// Names have to match exactly: the key is Escape, not Esc, and letters are upper case.
    /// </summary>
    [Theory]
    [InlineData("Pad.Z")]
    [InlineData("F13")]
    [InlineData("Esc")]
    [InlineData("a")]
    public void Names_no_key_has_are_refused(string name) => Assert.False(KeyMap.IsKnown(name));
}
