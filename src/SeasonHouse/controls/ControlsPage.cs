using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>The lines of the controls page: every mouse, key and gamepad control, grouped by
/// device. A line with no action is a heading.</summary>
internal static class ControlsPage
{
    public static readonly (Word Control, Word? Action)[] Lines =
    [
        Heading("mouse", "Mouse"),
        Line("click", "Click", "press a spot or a control"),
        Line("right-click", "Right-click", "Back, or close a panel"),
        Heading("keyboard", "Keyboard"),
        Line("space-hold", "Hold Space", "outline every spot"),
        Line("tab", "Tab, Shift+Tab", "next / previous control"),
        Line("arrows", "Arrow keys", "nearest control that way"),
        Line("enter", "Enter, tap Space", "press the ringed control; Yes"),
        Line("esc", "Esc", "Back, No, close; or the menu"),
        Line("backspace", "Backspace", "Back"),
        Line("digits", "1 … 9, 0", "item slots 1 … 10"),
        Line("e", "E", "examine the selected item"),
        Line("h", "H, N", "a hint, the notebook; or close"),
        Line("f1", "F1", "this menu"),
        Line("f11", "F11, Alt+Enter", "full screen on or off"),
        Line("m", "M", "sound on or off"),
        Heading("gamepad", "Gamepad"),
        Line("pad-move", "D-pad, left stick", "nearest control that way"),
        Line("pad-a", "A", "press the ringed control"),
        Line("pad-b", "B", "Back, or close a panel"),
        Line("pad-x", "X", "examine the selected item"),
        Line("pad-y", "Y, View", "a hint, the notebook; or close"),
        Line("pad-lb-rb", "LB, RB", "the item slot before, after"),
        Line("pad-start", "Start", "this menu"),
    ];

    private static (Word, Word?) Heading(string id, string text) => (new($"controls.{id}", text), null);

    // The names of keys and buttons are words too: a Japanese page says 右クリック, not Right-click.
    private static (Word, Word?) Line(string id, string control, string action) =>
        (new($"controls.{id}", control), new($"controls.{id}.does", action));
}
