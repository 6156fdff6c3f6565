namespace SeasonHouse.Tools.HouseGen;

/// <summary>What a view cell holds, in child order: spots (controls), props (room objects the
/// managers show and hide) and pickups. Captions and labels say what the player sees there, for
/// the reader of these tables and of docs/walkthrough.md; the scene does not carry them.</summary>
public sealed class View
{
    public View(string name, string caption)
    {
        Name = name;
        Caption = caption;
    }

    public string Name { get; }
    public string Caption { get; }
    public List<Element> Elements { get; } = new();

    /// <summary>A spot that only leads to a view: its one tap is the hotspot handler.</summary>
    public View Go(string handler, string label, Box b) => Spot(handler, label, b, "MoveManager." + handler);

    /// <summary>A spot over something the view's picture shows.</summary>
    public View Spot(string name, string label, Box b, params string[] taps) => Add(new Element(name, b) { Label = label, Taps = taps });

    /// <summary>A control with its own picture (a board piece, a page button).</summary>
    public View Piece(string name, Box b, string picture, params string[] taps) => Add(new Element(name, b) { Picture = picture, Taps = taps });

    /// <summary>A room object without taps; hidden at load unless <paramref name="active"/>.</summary>
    public View Prop(string name, Box b, string picture, bool active = false) => Add(new Element(name, b) { Picture = picture, Active = active });

    /// <summary>
    /// How a thing of this view stands in the house: its steps (saved keys, done one after another)
    /// choose its picture. Picture 0 is none (the view's own picture shows the thing untouched);
    /// picture k is the view drawn with the first k steps done, cut to the box (tools/art draws it).
    /// States lie under everything else of the view, so the room objects stay on top.
    /// </summary>
    public View State(string name, Box b, params string[] keys)
    {
        var states = Elements.TakeWhile(e => e.StateKeys != null && e.StatePictures == null).Count();
        Elements.Insert(states, new Element(name, b) { Picture = Art.Empty, StateKeys = keys });
        return this;
    }

    /// <summary>A room object whose own pictures follow its steps: picture k once k of them are done.</summary>
    public View Marker(string name, Box b, string[] keys, params string[] pictures) =>
        Add(new Element(name, b) { Picture = pictures[0], StateKeys = keys, StatePictures = pictures });

    /// <summary>A room object that shows <paramref name="picture"/> while the piece <paramref name="of"/> of a
    /// close-up is shown (a candle lit there, seen from afar), and nothing otherwise.</summary>
    public View ShownLike(string name, Box b, string of, string picture) =>
        Add(new Element(name, b) { Picture = Art.Empty, ShownWith = of, ShownPicture = picture });

    /// <summary>An item lying in the room: its room object carries the pickup control.</summary>
    public View Pickup(int item, Box b)
    {
        var ari = $"Item{item}_Ari";
        Add(new Element(ari, b) { Picture = Art.RoomItem(item), Active = true });
        return Add(new Element($"Push_Item{item}Get", new Box(0, 0, b.W, b.H)) { Parent = ari, Taps = [$"ItemManager.Push_Item{item}Get"] });
    }

    /// <summary>Adds what <paramref name="more"/> adds, in the chain of this view's elements.</summary>
    public View Also(Func<View, View> more) => more(this);

    /// <summary>Puts the next elements under an element already added (a prop that makes them available).</summary>
    public View Under(string parent, Func<View, View> inner)
    {
        var first = Elements.Count;
        inner(this);
        for (var i = first; i < Elements.Count; i++) Elements[i] = Elements[i] with { Parent = Elements[i].Parent ?? parent };
        return this;
    }

    private View Add(Element e)
    {
        Elements.Add(e);
        return this;
    }
}

/// <summary>One child of a view cell (or of another element, by <see cref="Parent"/>).</summary>
public sealed record Element(string Name, Box Box)
{
    public string? Parent { get; init; }
    public string? Label { get; init; }
    public string? Picture { get; init; }
    public string[] Taps { get; init; } = [];
    public bool Active { get; init; } = true;
    public string[]? StateKeys { get; init; }
    public string[]? StatePictures { get; init; }
    public string? ShownWith { get; init; }
    public string? ShownPicture { get; init; }
}
