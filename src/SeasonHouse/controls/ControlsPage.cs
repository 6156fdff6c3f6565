namespace SeasonHouse.Controls;

/// <summary>The lines of the controls page: every mouse, key and gamepad control, grouped by
/// device. A line with no action is a heading.</summary>
internal static class ControlsPage
{
    public static readonly (string Control, string Action)[] Lines =
    [
        ("Mouse", ""),
        ("Click", "press a spot or a control"),
        ("Right-click", "Back, or close a panel"),
        ("Keyboard", ""),
        ("Hold Space", "outline every spot"),
        ("Tab, Shift+Tab", "next / previous control"),
        ("Arrow keys", "nearest control that way"),
        ("Enter, tap Space", "press the ringed control; Yes"),
        ("Esc", "Back, No, close; or the menu"),
        ("Backspace", "Back"),
        ("1 … 9, 0", "item slots 1 … 10"),
        ("E", "examine the selected item"),
        ("H", "a hint, or close it"),
        ("F1", "this menu"),
        ("F11, Alt+Enter", "full screen on or off"),
        ("M", "sound on or off"),
        ("Gamepad", ""),
        ("D-pad, left stick", "nearest control that way"),
        ("A", "press the ringed control"),
        ("B", "Back, or close a panel"),
        ("X", "examine the selected item"),
        ("Y", "a hint, or close it"),
        ("LB, RB", "the item slot before, after"),
        ("Start", "this menu"),
    ];
}
