using System.Collections.Frozen;
using System.Globalization;

namespace SeasonHouse.Controls;

/// <summary>
/// Which keys and gamepad buttons do each action: the settings file's <c>keys</c> map, changed
/// on the controls page. Each action has its keyboard keys and its pad buttons; a key does one
/// action at most. A few keys do the same whatever the map says (<see cref="Fixed"/>): Esc and
/// the pad's Start always reach the menu, Space is tapped to press and held to outline the
/// spots, the right mouse button goes back, and the window keeps F11 and M for itself.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    /// <summary>Every action of the map, in the order the settings file and the controls page list them.</summary>
    public static readonly string[] Actions =
    [
        "press", "back", "next", "previous", "up", "down", "left", "right", "examine", "hint", "notebook", "menu",
        "previous-slot", "next-slot", .. Enumerable.Range(1, 10).Select(n => SlotAction(n)),
    ];

    public static readonly FrozenDictionary<string, KeyAction> Fixed = new Dictionary<string, KeyAction>(StringComparer.Ordinal)
    {
        ["Escape"] = KeyAction.Escape, ["Pad.Start"] = KeyAction.Menu, ["Space"] = KeyAction.Press, ["MouseRight"] = KeyAction.Back,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Keys the window takes before the game sees them.</summary>
    public static readonly string[] WindowKeys = ["F11", "M"];

    public static readonly KeyBindings Default = new(new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["press"] = ["Enter", "KpEnter", "Pad.A"], ["back"] = ["Backspace", "Pad.B"],
        ["next"] = ["Tab"], ["previous"] = ["Shift+Tab"],
        ["up"] = ["Up", "Pad.Up"], ["down"] = ["Down", "Pad.Down"], ["left"] = ["Left", "Pad.Left"], ["right"] = ["Right", "Pad.Right"],
        ["examine"] = ["E", "Pad.X"], ["hint"] = ["H", "Pad.Y"], ["notebook"] = ["N", "Pad.Select"], ["menu"] = ["F1"],
        ["previous-slot"] = ["Pad.LB"], ["next-slot"] = ["Pad.RB"],
        ["slot-1"] = ["1"], ["slot-2"] = ["2"], ["slot-3"] = ["3"], ["slot-4"] = ["4"], ["slot-5"] = ["5"],
        ["slot-6"] = ["6"], ["slot-7"] = ["7"], ["slot-8"] = ["8"], ["slot-9"] = ["9"], ["slot-10"] = ["0"],
    });

    private static readonly Dictionary<string, KeyAction> Kinds = new(StringComparer.Ordinal)
    {
        ["press"] = KeyAction.Press, ["back"] = KeyAction.Back, ["next"] = KeyAction.Next, ["previous"] = KeyAction.Previous,
        ["up"] = KeyAction.Up, ["down"] = KeyAction.Down, ["left"] = KeyAction.Left, ["right"] = KeyAction.Right,
        ["examine"] = KeyAction.Examine, ["hint"] = KeyAction.Hint, ["notebook"] = KeyAction.Notebook, ["menu"] = KeyAction.Menu,
        ["previous-slot"] = KeyAction.PreviousSlot, ["next-slot"] = KeyAction.NextSlot,
    };

    private readonly Dictionary<string, string[]> keys;
    private readonly Dictionary<string, string> actionOf = new(StringComparer.Ordinal);

    private KeyBindings(Dictionary<string, string[]> keys)
    {
        this.keys = keys;
        foreach (var (action, list) in keys)
        {
            foreach (var k in list) actionOf[k] = action;
        }
    }

    public static string SlotAction(int slot) => "slot-" + slot.ToString(CultureInfo.InvariantCulture);

    public static bool IsPad(string key) => key.StartsWith("Pad.", StringComparison.Ordinal);

    /// <summary>The keys and buttons of an action, keyboard first.</summary>
    public IReadOnlyList<string> KeysOf(string action) => keys.TryGetValue(action, out var k) ? k : [];

    /// <summary>The action of the map that a key does, or null (a fixed key, or none).</summary>
    public string? ActionNamed(string key) => actionOf.GetValueOrDefault(key);

    /// <summary>What a key asks for: a fixed key's own action, else the map's.</summary>
    public KeyAction ActionOf(string key)
    {
        if (Fixed.TryGetValue(key, out var fixedAction)) return fixedAction;
        if (actionOf.TryGetValue(key, out var action)) return Kinds.TryGetValue(action, out var kind) ? kind : KeyAction.Slot;
        return KeyAction.None;
    }

    /// <summary>The item slot 1 … 10 a key selects, if it is a slot's key.</summary>
    public int? SlotOf(string key) =>
        actionOf.TryGetValue(key, out var a) && a.StartsWith("slot-", StringComparison.Ordinal) ? int.Parse(a.AsSpan(5), CultureInfo.InvariantCulture) : null;

    /// <summary>Why <paramref name="key"/> cannot do <paramref name="action"/>: a fixed or window key, a
    /// name no key has, or the action that already has it (by its name); null when it can.</summary>
    public (string? Taken, bool Fixed) Conflict(string action, string key)
    {
        if (Fixed.ContainsKey(key) || WindowKeys.Contains(key) || !KeyMap.IsKnown(key)) return (null, true);
        return actionOf.TryGetValue(key, out var other) && other != action ? (other, false) : (null, false);
    }

    /// <summary>The map with <paramref name="key"/> as the action's only key of its kind (keyboard or
    /// pad), the action's keys of the other kind kept; unchanged when <see cref="Conflict"/> says no.</summary>
    public KeyBindings With(string action, string key)
    {
        if (!keys.ContainsKey(action) || Conflict(action, key) != (null, false)) return this;
        var copy = new Dictionary<string, string[]>(keys, StringComparer.Ordinal)
        {
            [action] = [.. keys[action].Where(k => IsPad(k) != IsPad(key)), key],
        };
        copy[action] = [.. copy[action].OrderBy(IsPad)];
        return new KeyBindings(copy);
    }

    /// <summary>A map read from the settings file: every action named there takes the keys given,
    /// the others keep their defaults. Null, with why, for an unknown action or key name, a fixed
    /// key, or a key given to two actions.</summary>
    public static KeyBindings? From(IEnumerable<(string Action, string[] Keys)> entries, out string why)
    {
        var map = new Dictionary<string, string[]>(Default.keys, StringComparer.Ordinal);
        foreach (var (action, list) in entries)
        {
            if (!map.ContainsKey(action))
            {
                why = $"no action '{action}'";
                return null;
            }
            if (list.FirstOrDefault(k => Fixed.ContainsKey(k) || WindowKeys.Contains(k) || !KeyMap.IsKnown(k)) is { } bad)
            {
                why = $"'{bad}' cannot be set ({action})";
                return null;
            }
            map[action] = [.. list.Distinct(StringComparer.Ordinal).OrderBy(IsPad)];
        }
        var twice = map.SelectMany(p => p.Value.Select(k => (Key: k, Action: p.Key))).GroupBy(e => e.Key).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
        {
            why = $"'{twice.Key}' is given to both {string.Join(" and ", twice.Select(e => e.Action))}";
            return null;
        }
        why = "";
        return new KeyBindings(map);
    }

    public bool Equals(KeyBindings? other) =>
        other != null && keys.Count == other.keys.Count && keys.All(p => other.keys.TryGetValue(p.Key, out var o) && o.SequenceEqual(p.Value));

    public override bool Equals(object? obj) => obj is KeyBindings k && Equals(k);

    public override int GetHashCode() => keys.Sum(p => p.Value.Length);
}
