/*
 * Wraps one JSON object so that the clip's readers get checked values or a ClipDataException that
 * says where the problem lies. The typed readers go through TryGet, which notes each name asked
 * for, and numbers also pass the range check in NumberOf. Nested objects become new ClipJson
 * instances with a longer Where and their own record of names. A caller reads all its fields first
 * and calls Done last, once for each object.
 */
using System.Text.Json;

namespace SeasonHouse.Audio;

/// <summary>
/// One JSON object of a clip file, read field by field. Every error names where it is
/// ("audio/sfx/push1.json: voice 'tap': …"), and <see cref="Done"/> refuses fields nobody
/// asked for, so a misspelt key is reported instead of silently ignored.
/// </summary>
internal sealed class ClipJson
{
    /// <summary>
    /// Belongs to the JsonDocument it was parsed from, so this object must not be read after that
    /// document is disposed.
    /// </summary>
    private readonly JsonElement element;
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public ClipJson(JsonElement element, string where)
    {
        // Set before the check below, because Error builds its message from it.
        Where = where;
        if (element.ValueKind != JsonValueKind.Object) throw Error("must be an object");
        this.element = element;
    }

    public string Where { get; }

    public ClipDataException Error(string message) => new($"{Where}: {message}");

    /// <summary>
    /// Does not mark the name as read: a field only tested here still counts as unknown in Done.
    /// </summary>
    public bool Has(string name) => element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// The fallback is returned as it is, without a check against min and max.
    /// </summary>
    public double Number(string name, double fallback, double min, double max) =>
        TryGet(name, out var v) ? NumberOf(v, name, min, max) : fallback;

    public double RequiredNumber(string name, double min, double max) =>
        TryGet(name, out var v) ? NumberOf(v, name, min, max) : throw Error($"needs \"{name}\"");

    public bool Flag(string name)
    {
        if (!TryGet(name, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error($"\"{name}\" must be true or false"),
        };
    }

    public string? Text(string name)
    {
        if (!TryGet(name, out var v)) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Error($"\"{name}\" must be a string");
    }

    public string RequiredText(string name) => Text(name) ?? throw Error($"needs \"{name}\"");

    /// <summary>A number or a string (pitches are "A4" or a frequency in Hz).</summary>
    public JsonElement? Raw(string name) => TryGet(name, out var v) ? v : null;

    /// <summary>
    /// The child keeps its own record of names, so this object's Done does not look inside it; the
    /// caller must call Done on the child too.
    /// </summary>
    public ClipJson? Object(string name) => TryGet(name, out var v) ? new ClipJson(v, $"{Where}: \"{name}\"") : null;

    /// <summary>
    /// Runs lazily: the field is marked as read and its type checked only once the caller starts to
    /// enumerate.
    /// </summary>
    public IEnumerable<(string Name, ClipJson Json)> Members(string name, string what)
    {
        if (!TryGet(name, out var v)) yield break;
        if (v.ValueKind != JsonValueKind.Object) throw Error($"\"{name}\" must be an object of {what}s by name");
        foreach (var p in v.EnumerateObject()) yield return (p.Name, new ClipJson(p.Value, $"{Where}: {what} '{p.Name}'"));
    }

    public IEnumerable<ClipJson> Objects(string name, string what)
    {
        if (!TryGet(name, out var v)) yield break;
        if (v.ValueKind != JsonValueKind.Array) throw Error($"\"{name}\" must be a list");
        var i = 0;
        // Counts from 0, so an error in the second event names "event 1".
        foreach (var e in v.EnumerateArray()) yield return new ClipJson(e, $"{Where}: {what} {i++}");
    }

    /// <summary>A list of numbers, each within min..max, of a length within minCount..maxCount.</summary>
    public double[]? Numbers(string name, int minCount, int maxCount, double min, double max)
    {
        if (!TryGet(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Array) throw Error($"\"{name}\" must be a list of numbers");
        // ToArray runs the range checks here, so a bad value is reported before a wrong count.
        var list = v.EnumerateArray().Select(e => NumberOf(e, name, min, max)).ToArray();
        // A missing list has already returned null; an empty one gets here and fails whenever
        // minCount is above 0.
        if (list.Length < minCount || list.Length > maxCount)
        {
            throw Error(minCount == maxCount ? $"\"{name}\" needs {minCount} numbers" : $"\"{name}\" needs {minCount} to {maxCount} numbers");
        }
        return list;
    }

    /// <summary>A list of lists of numbers (the partials of a modal voice).</summary>
    public double[][]? Rows(string name, int columns, double min, double max)
    {
        if (!TryGet(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Array) throw Error($"\"{name}\" must be a list of [{columns} numbers] rows");
        // The number of rows is not limited here, and an empty list gives an empty array.
        return v.EnumerateArray().Select(row =>
        {
            if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() != columns) throw Error($"every row of \"{name}\" needs {columns} numbers");
            return row.EnumerateArray().Select(e => NumberOf(e, name, min, max)).ToArray();
        }).ToArray();
    }

    public void Done()
    {
        // Names are compared by exact case, so "Tempo" is refused where "tempo" was asked for.
        // Called before the last read, this would refuse valid fields.
        foreach (var p in element.EnumerateObject())
        {
            if (!read.Contains(p.Name)) throw Error($"unknown field \"{p.Name}\"");
        }
    }

    private bool TryGet(string name, out JsonElement value)
    {
        // Noted before the lookup, so a field written as null takes its fallback and still passes
        // Done.
        read.Add(name);
        return element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private double NumberOf(JsonElement v, string name, double min, double max)
    {
        // The kind is tested first because TryGetDouble throws on anything but a number; the
        // finite test turns away a literal such as 1e999 that parses to infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d)) throw Error($"\"{name}\" must be a number");
        if (d < min || d > max) throw Error($"\"{name}\" is {d}, outside {min}..{max}");
        return d;
    }
}
