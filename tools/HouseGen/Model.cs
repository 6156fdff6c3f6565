using System.Text.Json.Nodes;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>A rectangle in its parent's units: centre offset with y up, and size.</summary>
public readonly record struct Box(float X, float Y, float W, float H)
{
    public static readonly Box Cell = new(0, 0, 700, 600);

    /// <summary>This box with room around it: above for an opened lid, at the sides and below for its shadow.</summary>
    public Box Around(float up, float side = 10, float down = 20) => new(X, Y + (up - down) / 2, W + 2 * side, H + up + down);
}

/// <summary>One scene object as the scene file will declare it.</summary>
public sealed class Obj
{
    public Obj(string name, string? parent) { Name = name; Parent = parent; }

    public string Name { get; }
    public string? Parent { get; }
    public bool? Active { get; set; }
    public float[]? Pos { get; set; }
    public float[]? Size { get; set; }
    public float? Scale { get; set; }
    public bool? Clip { get; set; }
    public bool? BlocksTaps { get; set; }
    public string? Picture { get; set; }
    public string? Color { get; set; }
    public JsonNode? Text { get; set; }
    public string? Music { get; set; }
    public List<JsonObject> Components { get; } = new();

    public Obj At(Box b)
    {
        Pos = [b.X, b.Y];
        Size = [b.W, b.H];
        return this;
    }

    public Obj Button(params string[] taps)
    {
        Components.Add(new JsonObject { ["type"] = "Button", ["taps"] = Json.Strings(taps) });
        return this;
    }

    /// <summary>Keys that act like a tap on the button added last.</summary>
    public Obj Keys(params string[] keys)
    {
        Components.Last(c => (string?)c["type"] == "Button")["keys"] = Json.Strings(keys);
        return this;
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name };
        if (Parent != null) o["parent"] = Parent;
        if (Active != null) o["active"] = Active;
        if (Pos != null) o["pos"] = Json.Numbers(Pos);
        if (Size != null) o["size"] = Json.Numbers(Size);
        if (Scale != null) o["scale"] = Scale;
        if (Clip != null) o["clip"] = Clip;
        if (BlocksTaps != null) o["blocksTaps"] = BlocksTaps;
        if (Picture != null) o["picture"] = Picture;
        if (Color != null) o["color"] = Color;
        if (Text != null) o["text"] = Text.DeepClone();
        if (Music != null) o["music"] = Music;
        if (Components.Count > 0) o["components"] = new JsonArray(Components.Select(c => (JsonNode)c.DeepClone()).ToArray());
        return o;
    }
}

public static class Json
{
    public static JsonArray Strings(IEnumerable<string> items) => new(items.Select(s => (JsonNode)JsonValue.Create(s)!).ToArray());

    public static JsonArray Numbers(IEnumerable<float> items) => new(items.Select(f => (JsonNode)JsonValue.Create(f)!).ToArray());
}
