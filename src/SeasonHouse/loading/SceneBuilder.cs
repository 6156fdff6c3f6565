/*
 * Builds a scene in passes over one shared error list: SceneParents settles the tree, Create makes
 * the objects from the roots down, AddComponents attaches empty components, then FieldReader fills
 * them and content readers run last. Fail stands between passes, so one pass reports many faults
 * together while the next can rely on what came before. The error list and the collections of
 * built objects are never cleared, so one builder serves one Build call.
 */
using System.Numerics;
using System.Text.Json;
using SeasonHouse.Binding;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Loading;

/// <summary>
/// Turns the declarations of one scene into detached objects, checking everything first:
/// names, parents, pictures, clips, components, fields and button bindings. Any fault throws
/// <see cref="SceneLoadException"/> naming the file and the object, and nothing is handed on.
/// </summary>
internal sealed class SceneBuilder
{
    /// <summary>
    /// The properties an object may carry; Create reports others as errors, so a misspelt name is
    /// not silently ignored. A new property needs an entry here as well as code that reads it. The
    /// name, parent and components keys are listed although Create itself does not read them.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "parent", "active", "pos", "size", "scale", "clip", "blocksTaps", "picture", "color", "text", "music", "components"];

    private readonly Game game;
    private readonly IContentCatalog catalog;
    /// <summary>
    /// Also handed to SceneParents, the field reader and the content readings, so faults from all
    /// of them reach the same Fail.
    /// </summary>
    private readonly List<string> errors = new();
    private readonly Dictionary<ObjectDeclaration, SceneObject> built = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled by Create before it descends, so a parent stands ahead of its children.
    /// </summary>
    private readonly List<SceneObject> order = new();

    public SceneBuilder(Game game, IContentCatalog catalog)
    {
        this.game = game;
        this.catalog = catalog;
    }

    public IReadOnlyList<SceneObject> Build(IReadOnlyList<ObjectDeclaration> declarations)
    {
        var parents = new SceneParents(declarations, errors);
        var roots = parents.Resolve();
        // An object whose parent could not be resolved is not reachable from the roots. Without
        // this stop it would be left out of the scene with no message.
        Fail();
        foreach (var root in roots) Create(root, null, parents);
        Fail();
        // Made only now because it is given the list of objects, which is complete once all roots
        // have been created.
        var fields = new FieldReader(order, game, catalog);
        // Every component exists before any field or tap is read, so a button may bind to an
        // object declared after it.
        var entries = new List<(Component Component, JsonElement Entry, string Where)>();
        foreach (var (decl, obj) in built) AddComponents(decl, obj, entries);
        Fail();
        foreach (var (component, entry, where) in entries) fields.Apply(component, entry, where, errors);
        Fail();
        // A separate pass, so that a component reading content finds the declared fields of all
        // components already applied, not just its own.
        foreach (var (component, _, where) in entries)
        {
            if (component is IReadsContent reader) reader.ReadContent(new ContentReading(catalog, fields, errors, where));
        }
        Fail();
        return roots.Select(r => built[r]).ToList();
    }

    /// <summary>
    /// Throws if any fault has been collected, otherwise does nothing. At most 12 are listed: 15
    /// faults give 12 lines and a last one saying "… and 3 more".
    /// </summary>
    private void Fail()
    {
        if (errors.Count == 0) return;
        var shown = errors.Take(12).ToList();
        if (errors.Count > shown.Count) shown.Add($"… and {errors.Count - shown.Count} more");
        throw new SceneLoadException(string.Join(Environment.NewLine, shown));
    }

    /// <summary>
    /// Makes one object, then calls itself for each child. Faults are recorded and the work goes on
    /// with a substitute value, which is harmless because Fail runs before anything is returned.
    /// </summary>
    private void Create(ObjectDeclaration d, SceneObject? parent, SceneParents parents)
    {
        var o = new SceneObject(d.Name);
        // Joined to its parent before the path is read for the error prefix below, so messages can
        // place the object in the tree.
        parent?.AddChild(o);
        built[d] = o;
        order.Add(o);
        var where = $"{d.File}: object '{o.Path}'";
        foreach (var p in d.Json.EnumerateObject())
        {
            if (!ObjectKeys.Contains(p.Name)) errors.Add($"{where}: unknown property '{p.Name}'");
        }
        var j = d.Json;
        if (j.TryGetProperty("active", out var a)) o.SetActive(Bool(a, where, "active"));
        if (j.TryGetProperty("pos", out var pos))
        {
            var v = Numbers(pos, where, "pos", 2, 3);
            // The third number is optional: [10, 20] gives (10, 20, 0).
            o.LocalPosition = new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0);
        }
        if (j.TryGetProperty("size", out var size))
        {
            var v = Numbers(size, where, "size", 2, 2);
            if (v[0] < 0 || v[1] < 0) errors.Add($"{where}: size cannot be negative");
            o.Size = new Vector2(v[0], v[1]);
        }
        if (j.TryGetProperty("scale", out var scale))
        {
            var v = Numbers(scale, where, "scale", 1, 1)[0];
            if (v <= 0) errors.Add($"{where}: scale must be greater than 0");
            o.Scale = v;
        }
        if (j.TryGetProperty("clip", out var clip)) o.ClipsChildren = Bool(clip, where, "clip");
        if (j.TryGetProperty("blocksTaps", out var blocks)) o.BlocksTaps = Bool(blocks, where, "blocksTaps");
        // Either property calls for an image, and both together still make only one. A color alone
        // gives an image without a picture, and so does a picture of null.
        if (j.TryGetProperty("picture", out _) || j.TryGetProperty("color", out _)) AddImage(o, j, where);
        if (j.TryGetProperty("text", out var text)) AddLabel(o, text, where);
        if (j.TryGetProperty("music", out var music)) AddMusic(o, music, where);
        foreach (var child in parents.ChildrenOf(d)) Create(child, o, parents);
    }

    private void AddImage(SceneObject o, JsonElement j, string where)
    {
        var image = o.AddComponent(new Image());
        if (j.TryGetProperty("picture", out var p) && p.ValueKind != JsonValueKind.Null)
        {
            if (p.ValueKind != JsonValueKind.String) errors.Add($"{where}: picture must be a picture id");
            else if (!catalog.HasPicture(p.GetString()!)) errors.Add($"{where}: unknown picture '{p.GetString()}'");
            else image.Picture = game.Pictures.Get(p.GetString()!);
        }
        if (j.TryGetProperty("color", out var c))
        {
            if (c.ValueKind != JsonValueKind.String || !Rgba.TryParse(c.GetString()!, out var colour)) errors.Add($"{where}: color must be \"#rrggbb\" or \"#rrggbbaa\"");
            else image.Color = colour;
        }
    }

    /// <summary>
    /// Accepts a plain string, which becomes the text as it is, or an object with separate
    /// properties.
    /// </summary>
    private void AddLabel(SceneObject o, JsonElement t, string where)
    {
        var label = o.AddComponent(new Label());
        if (t.ValueKind == JsonValueKind.String)
        {
            label.Text = t.GetString()!;
            return;
        }
        if (t.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}: text must be a string or {{\"value\", \"key\", \"size\", \"color\", \"align\"}}");
            return;
        }
        foreach (var p in t.EnumerateObject())
        {
            // The guards check the kind of value too, so a known name with a wrong value, such as
            // an align of 3, falls through to the default and is reported.
            switch (p.Name)
            {
                // Accepted here but used only after the loop, because it needs the value, which
                // may come later in the JSON.
                case "key" when p.Value.ValueKind == JsonValueKind.String: break;
                case "value" when p.Value.ValueKind == JsonValueKind.String: label.Text = p.Value.GetString()!; break;
                case "size": label.Size = Numbers(p.Value, where, "text size", 1, 1)[0]; break;
                case "maxSize": label.MaxSize = Numbers(p.Value, where, "largest text size", 1, 1)[0]; break;
                case "color" when p.Value.ValueKind == JsonValueKind.String && Rgba.TryParse(p.Value.GetString()!, out var c): label.Color = c; break;
                case "align" when p.Value.ValueKind == JsonValueKind.String && Enum.TryParse<TextAlign>(p.Value.GetString(), true, out var al): label.Align = al; break;
                default: errors.Add($"{where}: bad text property '{p.Name}'"); break;
            }
        }
        // The scene keeps the English; the key gives the text in the game's language.
        if (t.TryGetProperty("key", out var key) && key.ValueKind == JsonValueKind.String)
        {
            // By now the label's text is the declared value whatever the property order, or still
            // the label's initial text if none was given.
            label.Word = new Word(key.GetString()!, label.Text);
            if (game.Translation.Problem(label.Word) is { } problem) errors.Add($"{where}: {problem}");
            label.Text = game.Translation.Text(label.Word);
        }
    }

    private void AddMusic(SceneObject o, JsonElement m, string where)
    {
        if (m.ValueKind != JsonValueKind.String || !catalog.HasClip(m.GetString()!))
        {
            errors.Add($"{where}: unknown music clip '{m}'");
            return;
        }
        o.AddComponent(new Music { Clip = game.Clips.Get(m.GetString()!) });
    }

    /// <summary>
    /// Attaches the components without setting their fields. Each is queued with its JSON and error
    /// prefix for the later passes; a bad entry is reported and skipped so the rest are still
    /// checked.
    /// </summary>
    private void AddComponents(ObjectDeclaration d, SceneObject o, List<(Component, JsonElement, string)> entries)
    {
        if (!d.Json.TryGetProperty("components", out var list)) return;
        var where = $"{d.File}: object '{o.Path}'";
        if (list.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{where}: components must be an array");
            return;
        }
        foreach (var c in list.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
            {
                errors.Add($"{where}: a component needs a \"type\"");
                continue;
            }
            var type = ComponentTypes.Find(t.GetString()!);
            if (type == null)
            {
                errors.Add($"{where}: unknown component '{t.GetString()}'");
                continue;
            }
            // Needs a public constructor without parameters; a type lacking one throws here
            // instead of adding to the error list.
            var component = (Component)Activator.CreateInstance(type)!;
            o.AddComponent(component);
            entries.Add((component, c, $"{where}: {type.Name}"));
        }
    }

    private bool Bool(JsonElement e, string where, string what)
    {
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        errors.Add($"{where}: {what} must be true or false");
        return true;
    }

    /// <summary>
    /// Reads between min and max numbers, taking a bare number as a list of one: 2 and [2] give the
    /// same result. On a fault it returns max zeros, so callers can index the result without
    /// checking.
    /// </summary>
    private float[] Numbers(JsonElement e, string where, string what, int min, int max)
    {
        var items = e.ValueKind == JsonValueKind.Array ? e.EnumerateArray().ToList() : [e];
        if (items.Count < min || items.Count > max || items.Any(i => i.ValueKind != JsonValueKind.Number))
        {
            errors.Add($"{where}: {what} must be {(min == max && min == 1 ? "a number" : $"{min} to {max} numbers")}");
            return new float[max];
        }
        var v = items.Select(i => i.GetSingle()).ToArray();
        // A number too large for a float, such as 1e999, can be read as infinity, so the kind
        // check above is not enough.
        if (v.Any(x => !float.IsFinite(x)))
        {
            errors.Add($"{where}: {what} is not a finite number");
            return new float[max];
        }
        return v;
    }
}
