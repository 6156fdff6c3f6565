/*
 * Parses a scene file into a flat list of declarations in file order, checking only its outline,
 * names and parent values. Each declaration keeps its whole JSON element, from which SceneBuilder
 * later reads the other properties. The first fault throws, so one file reports one error at a
 * time.
 */
using System.Text.Json;

namespace SeasonHouse.Loading;

/// <summary>One object as a scene file declares it, before anything is built.</summary>
internal sealed record ObjectDeclaration(string File, string Name, string? Parent, JsonElement Json);

/// <summary>Reads scene files: a JSON document <c>{"objects": [ … ]}</c> each.</summary>
internal static class SceneFileReader
{
    /// <summary>
    /// By default the parser rejects comments and trailing commas. Nesting beyond 32 levels raises
    /// a JsonException, which Read reports as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    public static List<ObjectDeclaration> Read(string file, string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new SceneLoadException($"{file}: not valid JSON ({e.Message})");
        }
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new SceneLoadException($"{file}: a scene file must be an object with an \"objects\" array");
        }
        var list = new List<ObjectDeclaration>();
        // Counts from zero and identifies an entry in messages while it has no usable name.
        var index = 0;
        foreach (var o in objects.EnumerateArray())
        {
            if (o.ValueKind != JsonValueKind.Object) throw new SceneLoadException($"{file}: objects[{index}] is not an object");
            if (!o.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(n.GetString()))
            {
                throw new SceneLoadException($"{file}: objects[{index}] has no name");
            }
            string? parent = null;
            // A parent of null means the same as no parent: the object is a root.
            if (o.TryGetProperty("parent", out var p) && p.ValueKind != JsonValueKind.Null)
            {
                if (p.ValueKind != JsonValueKind.String) throw new SceneLoadException($"{file}: object '{n.GetString()}': parent must be a name");
                parent = p.GetString();
            }
            // The clone does not depend on the parsed document's lifetime, so the declaration can
            // be kept after this method returns.
            list.Add(new ObjectDeclaration(file, n.GetString()!, parent, o.Clone()));
            index++;
        }
        return list;
    }
}
