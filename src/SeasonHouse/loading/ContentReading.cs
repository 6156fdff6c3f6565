using System.Text.Json;
using SeasonHouse.Binding;
using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>What a component reading content may ask while its scene is built: a data file, an
/// object of the scene by name, and a place to report faults (they name the file and the object).</summary>
public sealed class ContentReading
{
    /// <summary>How data files are parsed (the word check reads them as the scene's load does).</summary>
    internal static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly IContentCatalog catalog;
    private readonly FieldReader fields;
    private readonly List<string> errors;
    private readonly string where;

    internal ContentReading(IContentCatalog catalog, FieldReader fields, List<string> errors, string where)
    {
        this.catalog = catalog;
        this.fields = fields;
        this.errors = errors;
        this.where = where;
    }

    /// <summary>The JSON of data file <paramref name="id"/> (comments and trailing commas allowed),
    /// or null after reporting why it cannot be had.</summary>
    public JsonDocument? Json(string id)
    {
        var text = catalog.ReadText(id);
        if (text == null)
        {
            Error($"no data file '{id}'");
            return null;
        }
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            Error($"{id}: not JSON ({e.Message})");
            return null;
        }
    }

    /// <summary>The one object <paramref name="reference"/> names, or null after reporting it.</summary>
    public SceneObject? Find(string reference, string file)
    {
        var (found, error) = fields.Resolve(reference);
        if (error != null) Error($"{file}: {error}");
        return found;
    }

    /// <summary>Whether the content holds picture <paramref name="id"/>.</summary>
    public bool HasPicture(string id) => catalog.HasPicture(id);

    public void Error(string message) => errors.Add($"{where}: {message}");
}
