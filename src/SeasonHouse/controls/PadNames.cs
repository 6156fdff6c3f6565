using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>What each gamepad button is called on a pad of each kind. The game names buttons by
/// their place on an Xbox-style pad ("Pad.A" is the bottom face button): a PlayStation pad has
/// shapes there, a Nintendo pad the letters of the opposite places (its bottom button is B).</summary>
public static class PadNames
{
    /// <summary>The PlayStation face buttons' shapes, kept in the string tables so that every face
    /// the game ships draws them.</summary>
    public static readonly Word[] Shapes = [new("controls.pad-cross", "×"), new("controls.pad-circle", "○"), new("controls.pad-square", "□"), new("controls.pad-triangle", "△")];

    private static readonly Dictionary<string, (string Xbox, string PlayStation, string Nintendo)> Names = new(StringComparer.Ordinal)
    {
        ["Pad.A"] = ("A", "×", "B"),
        ["Pad.B"] = ("B", "○", "A"),
        ["Pad.X"] = ("X", "□", "Y"),
        ["Pad.Y"] = ("Y", "△", "X"),
        ["Pad.LB"] = ("LB", "L1", "L"),
        ["Pad.RB"] = ("RB", "R1", "R"),
        ["Pad.LT"] = ("LT", "L2", "ZL"),
        ["Pad.Start"] = ("Start", "Options", "+"),
        ["Pad.Select"] = ("View", "Create", "−"),
        ["Pad.Up"] = ("Up", "Up", "Up"),
        ["Pad.Down"] = ("Down", "Down", "Down"),
        ["Pad.Left"] = ("Left", "Left", "Left"),
        ["Pad.Right"] = ("Right", "Right", "Right"),
    };

    /// <summary>The button held to outline every spot, as Space is.</summary>
    public const string Outline = "Pad.LT";

    public static string Of(string button, PadType type) => Names.TryGetValue(button, out var n)
        ? type switch { PadType.PlayStation => n.PlayStation, PadType.Nintendo => n.Nintendo, _ => n.Xbox }
        : button;

    /// <summary>How a pad is known by the name its driver gives it ("Xbox 360 Controller",
    /// "Sony DualSense", "Nintendo Switch Pro Controller"); any other pad has Xbox-style names.</summary>
    public static PadType TypeFromName(string? name)
    {
        var n = name ?? "";
        bool Has(string s) => n.Contains(s, StringComparison.OrdinalIgnoreCase);
        if (Has("sony") || Has("playstation") || Has("dualshock") || Has("dualsense") || Has("ps3") || Has("ps4") || Has("ps5")) return PadType.PlayStation;
        if (Has("nintendo") || Has("switch") || Has("joy-con") || Has("joycon")) return PadType.Nintendo;
        return PadType.Xbox;
    }
}
