using SeasonHouse.Player;
using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>The lines of the controls page for each device: every mouse and key control, or
/// every gamepad control, each with the actions of the key map it shows (none: a fixed key).
/// A line with no action word is a heading. A line whose keys are still the defaults shows its
/// own word (a Japanese page says 右クリック, not Right-click); a changed one names its keys.</summary>
internal static class ControlsPage
{
    public sealed record Line(Word Control, Word? Action, string[] Actions);

    public static readonly Line[] Keyboard =
    [
        Heading("mouse", "Mouse"),
        Fixed("click", "Click", "press a spot or a control"),
        Fixed("right-click", "Right-click", "Back, or close a panel"),
        Heading("keyboard", "Keyboard"),
        Fixed("space-hold", "Hold Space", "outline every spot"),
        Keys("tab", "Tab, Shift+Tab", "next / previous control", "next", "previous"),
        Keys("arrows", "Arrow keys", "nearest control that way", "up", "down", "left", "right"),
        Keys("enter", "Enter, tap Space", "press the ringed control; Yes", "press"),
        Fixed("esc", "Esc", "Back, No, close; or the menu"),
        Keys("backspace", "Backspace", "Back", "back"),
        Keys("digits", "1 … 9, 0", "item slots 1 … 10", [.. Enumerable.Range(1, 10).Select(KeyBindings.SlotAction)]),
        Keys("e", "E", "examine the selected item", "examine"),
        Keys("h", "H", "a hint, or close it", "hint"),
        Keys("n", "N", "the notebook", "notebook"),
        Keys("f1", "F1", "this menu", "menu"),
        Fixed("f11", "F11, Alt+Enter", "full screen on or off"),
        Fixed("m", "M", "sound on or off"),
    ];

    public static readonly Line[] Gamepad =
    [
        Heading("gamepad", "Gamepad"),
        Keys("pad-move", "D-pad, left stick", "nearest control that way", "up", "down", "left", "right"),
        Keys("pad-a", "A", "press the ringed control", "press"),
        Keys("pad-b", "B", "Back, or close a panel", "back"),
        Keys("pad-x", "X", "examine the selected item", "examine"),
        Keys("pad-y", "Y", "a hint, or close it", "hint"),
        Keys("pad-select", "View", "the notebook", "notebook"),
        Keys("pad-lb-rb", "LB, RB", "the item slot before, after", "previous-slot", "next-slot"),
        Fixed("pad-hold", "Hold LT", "outline every spot"),
        Fixed("pad-start", "Start", "this menu"),
    ];

    public static Line[] For(PlayerDevice device) => device == PlayerDevice.Gamepad ? Gamepad : Keyboard;

    /// <summary>The words of both pages.</summary>
    public static IEnumerable<Word> Words => Keyboard.Concat(Gamepad).SelectMany(l => l.Action == null ? [l.Control] : new[] { l.Control, l.Action });

    /// <summary>What a line's left column says (with its break marks, for wrapping): its word while
    /// its keys are the defaults (and, on a pad's page, the pad is an Xbox one), else the names of
    /// its keys of that device.</summary>
    public static string ControlText(Line line, PlayerDevice device, KeyBindings keys, PadType pad, Translation words)
    {
        var pads = device == PlayerDevice.Gamepad;
        if (line.Actions.Length == 0)
        {
            return pads && line.Control.Key == "controls.pad-hold" ? Format(words.Marked(GameText.Hold), ("button", PadNames.Of(PadNames.Outline, pad)))
                : pads && line.Control.Key == "controls.pad-start" ? PadNames.Of("Pad.Start", pad) : words.Marked(line.Control);
        }
        var shown = line.Actions.Select(a => keys.KeysOf(a).Where(k => KeyBindings.IsPad(k) == pads).ToList()).ToList();
        var defaults = line.Actions.Select(a => KeyBindings.Default.KeysOf(a).Where(k => KeyBindings.IsPad(k) == pads).ToList()).ToList();
        var same = shown.Zip(defaults).All(p => p.First.SequenceEqual(p.Second));
        if (same && (!pads || pad == PadType.Xbox || line.Control.Key == "controls.pad-move")) return words.Marked(line.Control);
        // Japanese joins names with ・, not a comma.
        return string.Join(words.Language == "ja" ? "・" : ", ", shown.Select(k => k.Count == 0 ? "–" : string.Join(" ", k.Select(n => KeyName(n, pad)))));
    }

    public static string KeyName(string key, PadType pad) => KeyBindings.IsPad(key) ? PadNames.Of(key, pad) : key switch
    {
        "Escape" => "Esc",
        "KpEnter" => "Enter",
        _ => key,
    };

    /// <summary>A text with its {name} places filled.</summary>
    public static string Format(string text, params (string Name, string Value)[] fill)
    {
        foreach (var (name, value) in fill) text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    private static Line Heading(string id, string text) => new(new($"controls.{id}", text), null, []);

    private static Line Fixed(string id, string control, string action) => new(new($"controls.{id}", control), new($"controls.{id}.does", action), []);

    private static Line Keys(string id, string control, string action, params string[] actions) =>
        new(new($"controls.{id}", control), new($"controls.{id}.does", action), actions);
}
