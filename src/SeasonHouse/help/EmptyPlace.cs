using System.Text.Json;

namespace SeasonHouse.Help;

/// <summary>A rectangle of a view's picture (its pixels, 700 × 600, top-left origin, y down)
/// that looks as if a tap would do something there although no control lies there, and the
/// caption line a tap on it shows, or (<see cref="Line"/> null) why it says nothing.</summary>
public sealed record EmptyPlace(float X, float Y, float W, float H, string? Line, string? Silent = null)
{
    public const float Width = 700;
    public const float Height = 600;

    public bool Holds(float x, float y) => x >= X && x <= X + W && y >= Y && y <= Y + H;

    /// <summary><c>{"at": [x, y, w, h], "line": "text"}</c> or <c>{"at": [x, y, w, h], "silent":
    /// "why"}</c>, or null with why not.</summary>
    public static EmptyPlace? Read(JsonElement e, out string why)
    {
        why = "";
        if (e.ValueKind != JsonValueKind.Object)
        {
            why = "a place must be an object with \"at\" and \"line\"";
            return null;
        }
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name is not ("at" or "line" or "silent"))
            {
                why = $"unknown entry '{p.Name}'";
                return null;
            }
        }
        var line = Text(e, "line");
        var silent = Text(e, "silent");
        if ((line.Length == 0) == (silent.Length == 0))
        {
            why = "a place needs either a line or, under \"silent\", why it has none";
            return null;
        }
        var named = line.Length > 0 ? line : silent;
        if (!e.TryGetProperty("at", out var at) || at.ValueKind != JsonValueKind.Array || at.GetArrayLength() != 4
            || at.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.Number))
        {
            why = $"'{named}' needs \"at\": [x, y, width, height]";
            return null;
        }
        var n = at.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        if (n[2] <= 0 || n[3] <= 0 || n[0] < 0 || n[1] < 0 || n[0] + n[2] > Width || n[1] + n[3] > Height)
        {
            why = $"'{named}' lies outside the view's {Width:0} × {Height:0} picture or is empty";
            return null;
        }
        return new EmptyPlace(n[0], n[1], n[2], n[3], line.Length > 0 ? line : null, silent.Length > 0 ? silent : null);
    }

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()!.Trim() : "";
}
