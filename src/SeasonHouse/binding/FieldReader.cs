/*
 * Turns one component's JSON entry into live state: Apply walks the entry's properties, sets each
 * matching public field by reflection, and hands a button's taps and keys to their own readers.
 * Names of other objects go through Resolve, which searches an index built once in the
 * constructor, so objects must be in that list, under their final names, beforehand. A tap also
 * looks through its target's components, so these must be attached before Apply meets the tap. Bad
 * data is added to the caller's error list and reading goes on, so one pass can report several
 * mistakes.
 */
using System.Reflection;
using System.Text.Json;
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Binding;

/// <summary>
/// Sets a component's public fields from its scene-file entry (architecture.md, "Scene files"),
/// and a button's taps and keys.
/// </summary>
internal sealed class FieldReader
{
    private readonly IReadOnlyList<SceneObject> objects;
    private readonly Game game;
    private readonly IContentCatalog catalog;
    /// <summary>
    /// Objects grouped by their own name, compared by exact case. Names may repeat, so each entry
    /// holds a list, and Resolve picks from it by path.
    /// </summary>
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);

    public FieldReader(IReadOnlyList<SceneObject> objects, Game game, IContentCatalog catalog)
    {
        this.objects = objects;
        this.game = game;
        this.catalog = catalog;
        foreach (var o in objects)
        {
            if (!byName.TryGetValue(o.Name, out var list)) byName[o.Name] = list = new List<SceneObject>();
            list.Add(o);
        }
    }

    public void Apply(Component component, JsonElement entry, string where, List<string> errors)
    {
        foreach (var p in entry.EnumerateObject())
        {
            // The entry's "type" is not a field to set; without this skip it would be looked up
            // like one and reported as unknown.
            if (p.Name == "type") continue;
            // Caught before the field lookup, because these two add to the button's lists instead
            // of replacing a field's value.
            if (component is Button button && p.Name is "taps" or "keys")
            {
                if (p.Name == "taps") ReadTaps(button, p.Value, where, errors);
                else ReadKeys(button, p.Value, where, errors);
                continue;
            }
            // The lookup is case-sensitive and covers inherited public fields, but not properties;
            // a readonly field counts as unknown too.
            var field = component.GetType().GetField(p.Name, BindingFlags.Instance | BindingFlags.Public);
            if (field == null || field.IsInitOnly)
            {
                errors.Add($"{where}: unknown field '{p.Name}'");
                continue;
            }
            // A value that fails leaves the field as it was, and the remaining properties are
            // still read.
            var error = TrySet(component, field, p.Value);
            if (error != null) errors.Add($"{where}: field '{p.Name}': {error}");
        }
    }

    /// <summary>The one object a reference names, or an error.</summary>
    public (SceneObject? Found, string? Error) Resolve(string reference)
    {
        // The last path segment narrows the search, then the whole reference is matched:
        // "Hall/Door" looks up "Door" and keeps those that SceneWalk.Matches accepts for
        // "Hall/Door". Exactly one must remain; two are an error, not a first pick.
        var last = reference.Contains('/') ? reference[(reference.LastIndexOf('/') + 1)..] : reference;
        if (!byName.TryGetValue(last, out var named)) return (null, $"no object '{reference}'");
        var matches = named.Where(o => SceneWalk.Matches(o, reference)).ToList();
        return matches.Count switch
        {
            0 => (null, $"no object '{reference}'"),
            1 => (matches[0], null),
            _ => (null, $"'{reference}' names {matches.Count} objects; give more of its path"),
        };
    }

    // A text the player reads: {"key": "…", "value": "the English"}.
    private Word? WordOf(JsonElement v, ref string? error)
    {
        // The count of 2 turns away extra properties: a key, a value and a note make 3, so the
        // word is refused.
        if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String
            || !v.TryGetProperty("value", out var e) || e.ValueKind != JsonValueKind.String || v.EnumerateObject().Count() != 2)
        {
            error = "expected a word {\"key\", \"value\"}";
            return null;
        }
        var word = new Word(k.GetString()!, e.GetString()!);
        error = game.Translation.Problem(word);
        return error == null ? word : null;
    }

    /// <summary>
    /// Returns null when the field was set, else the reason it was not. The type must match
    /// exactly, so a field of a type not listed here is refused whatever its value.
    /// </summary>
    private string? TrySet(Component c, FieldInfo f, JsonElement v)
    {
        var t = f.FieldType;
        object? value;
        string? error = null;
        if (t == typeof(int)) value = Int(v, ref error);
        else if (t == typeof(float)) value = Float(v, ref error);
        else if (t == typeof(bool)) value = v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : Err(ref error, "expected true or false");
        else if (t == typeof(Word)) value = WordOf(v, ref error);
        else if (t == typeof(string)) value = v.ValueKind == JsonValueKind.String ? v.GetString() : Err(ref error, "expected text");
        else if (t == typeof(SceneObject)) value = Object(v, ref error);
        else if (t == typeof(Picture)) value = PictureOf(v, ref error);
        else if (t == typeof(AudioClip)) value = Clip(v, ref error);
        else if (t == typeof(SceneObject[])) value = Array(v, ref error, (JsonElement e, ref string? err) => Object(e, ref err));
        else if (t == typeof(Picture[])) value = Array(v, ref error, (JsonElement e, ref string? err) => PictureOf(e, ref err));
        else if (t == typeof(int[])) value = Array(v, ref error, (JsonElement e, ref string? err) => (object?)Int(e, ref err));
        else if (t == typeof(string[])) value = Array(v, ref error, (JsonElement e, ref string? err) => e.ValueKind == JsonValueKind.String ? e.GetString() : Err(ref err, "expected text"));
        else return $"a field of type {t.Name} cannot be set from a scene";
        // The error decides, not the value: Int and Float give 0 on failure, which would otherwise
        // be stored as if the scene had asked for it.
        if (error != null) return error;
        if (t.IsArray && value is object?[] items)
        {
            // Array returns object[], which reflection will not store in an int[] or Picture[]
            // field, so the items are copied into an array of the field's own element type.
            var typed = System.Array.CreateInstance(t.GetElementType()!, items.Length);
            for (var i = 0; i < items.Length; i++) typed.SetValue(items[i], i);
            value = typed;
        }
        f.SetValue(c, value);
        return null;
    }

    /// <summary>
    /// A delegate of its own, since Func cannot carry a ref parameter.
    /// </summary>
    private delegate object? Element(JsonElement e, ref string? error);

    /// <summary>
    /// The first bad element ends the reading and drops the whole list; an empty list gives an
    /// empty array.
    /// </summary>
    private static object?[]? Array(JsonElement v, ref string? error, Element element)
    {
        if (v.ValueKind != JsonValueKind.Array)
        {
            error = "expected a list";
            return null;
        }
        var list = new List<object?>();
        foreach (var e in v.EnumerateArray())
        {
            list.Add(element(e, ref error));
            if (error != null) return null;
        }
        return list.ToArray();
    }

    private static object? Err(ref string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. 2.5 and
    /// 3000000000 both fail here.
    /// </summary>
    private static int Int(JsonElement v, ref string? error)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        error = $"expected a whole number from {int.MinValue} to {int.MaxValue}, found {v.GetRawText()}";
        return 0;
    }

    private static float Float(JsonElement v, ref string? error)
    {
        // A number too large for a float, such as 1e39, can parse as infinity, so finiteness is
        // tested separately.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        error = $"expected a finite number, found {v.GetRawText()}";
        return 0;
    }

    private SceneObject? Object(JsonElement v, ref string? error)
    {
        // JSON null is a valid value that clears the reference, unlike in a text field, where it
        // is an error.
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String)
        {
            error = "expected an object name";
            return null;
        }
        var (found, e) = Resolve(v.GetString()!);
        error ??= e;
        return found;
    }

    private Picture? PictureOf(JsonElement v, ref string? error)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        // The catalog is asked first, so Get is called only for names it lists.
        if (v.ValueKind != JsonValueKind.String || !catalog.HasPicture(v.GetString()!))
        {
            error = $"unknown picture {v.GetRawText()}";
            return null;
        }
        return game.Pictures.Get(v.GetString()!);
    }

    private AudioClip? Clip(JsonElement v, ref string? error)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String || !catalog.HasClip(v.GetString()!))
        {
            error = $"unknown clip {v.GetRawText()}";
            return null;
        }
        return game.Clips.Get(v.GetString()!);
    }

    /// <summary>
    /// All or nothing: one entry that is not text rejects the list, and no key is added.
    /// </summary>
    private void ReadKeys(Button button, JsonElement v, string where, List<string> errors)
    {
        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(k => k.ValueKind != JsonValueKind.String))
        {
            errors.Add($"{where}: keys must be a list of key names");
            return;
        }
        button.Keys.AddRange(v.EnumerateArray().Select(k => k.GetString()!));
    }

    /// <summary>
    /// Each tap stands alone, unlike keys: a bad one is reported and skipped, and the others are
    /// still bound, in list order.
    /// </summary>
    private void ReadTaps(Button button, JsonElement v, string where, List<string> errors)
    {
        if (v.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{where}: taps must be a list of \"Object.Method\"");
            return;
        }
        foreach (var t in v.EnumerateArray())
        {
            // An entry that is not text becomes "", which splits into one empty part and so fails
            // the form check below.
            var text = t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            var parts = text.Split('.');
            if (parts.Length is not (2 or 3) || parts.Any(string.IsNullOrEmpty))
            {
                errors.Add($"{where}: tap '{t}' must read \"Object.Method\" or \"Object.Component.Method\"");
                continue;
            }
            // The object part may be a path: "Hall/Door.Open" resolves "Hall/Door" and binds Open.
            var (target, error) = Resolve(parts[0]);
            if (target == null)
            {
                errors.Add($"{where}: tap '{text}': {error}");
                continue;
            }
            var method = parts[^1];
            // With two parts every component of the object is considered; with three, only those
            // whose class name equals the middle part.
            var candidates = target.Components
                .Where(c => parts.Length == 2 || c.GetType().Name == parts[1])
                .Where(c => MethodCache.FindPublic(c.GetType(), method) != null)
                .ToList();
            if (candidates.Count != 1)
            {
                var what = candidates.Count == 0 ? "has no component with a public method" : "has several components with the method";
                errors.Add($"{where}: tap '{text}': object '{target.Path}' {what} '{method}'");
                continue;
            }
            // The method cannot be null here, as the filter above kept only components that have
            // it; the repeated lookup is answered from MethodCache.
            button.Bindings.Add(new ButtonBinding(candidates[0], MethodCache.FindPublic(candidates[0].GetType(), method)!));
        }
    }
}
