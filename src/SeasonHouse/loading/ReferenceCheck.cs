using System.Reflection;
using System.Text.Json;
using SeasonHouse.Binding;
using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>
/// The start check that every picture and clip any scene names is a file of the content folder,
/// so that a missing one is found before New game builds the house.
/// </summary>
public static class ReferenceCheck
{
    /// <summary>Throws <see cref="SceneLoadException"/> with the first fault (and how many more) on one line.</summary>
    public static void Run(ContentFolder content)
    {
        var problems = Problems(content);
        if (problems.Count == 0) return;
        throw new SceneLoadException(problems.Count == 1 ? problems[0] : $"{problems[0]} (and {problems.Count - 1} more)");
    }

    public static List<string> Problems(ContentFolder content)
    {
        var problems = new List<string>();
        foreach (var scene in content.SceneNames())
        {
            foreach (var d in content.Declarations(scene))
            {
                var where = $"{d.File}: object '{d.Name}'";
                if (d.Json.TryGetProperty("picture", out var picture)) Picture(content, picture, where, problems);
                if (d.Json.TryGetProperty("music", out var music)) Clip(content, music, where, problems);
                if (!d.Json.TryGetProperty("components", out var components) || components.ValueKind != JsonValueKind.Array) continue;
                foreach (var c in components.EnumerateArray())
                {
                    if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String) continue;
                    if (ComponentTypes.Find(t.GetString()!) is not { } type) continue;
                    foreach (var p in c.EnumerateObject())
                    {
                        var field = type.GetField(p.Name, BindingFlags.Instance | BindingFlags.Public);
                        var at = $"{where}: {type.Name}.{p.Name}";
                        if (field?.FieldType == typeof(Picture)) Picture(content, p.Value, at, problems);
                        else if (field?.FieldType == typeof(AudioClip)) Clip(content, p.Value, at, problems);
                        else if (field?.FieldType == typeof(Picture[]) && p.Value.ValueKind == JsonValueKind.Array)
                        {
                            foreach (var e in p.Value.EnumerateArray()) Picture(content, e, at, problems);
                        }
                    }
                }
            }
        }
        return problems;
    }

    // Values of the wrong kind are the scene load's to report, with the rest of its checks.
    private static void Picture(ContentFolder content, JsonElement id, string where, List<string> problems)
    {
        if (id.ValueKind != JsonValueKind.String) return;
        var s = id.GetString()!;
        if (!ContentFolder.IsSafeId(s)) problems.Add($"{where}: picture '{s}' lies outside the content folder");
        else if (!content.HasPicture(s)) problems.Add($"{where}: no picture '{s}' in the content folder");
    }

    private static void Clip(ContentFolder content, JsonElement id, string where, List<string> problems)
    {
        if (id.ValueKind != JsonValueKind.String) return;
        var s = id.GetString()!;
        if (!ContentFolder.IsSafeId(s)) problems.Add($"{where}: clip '{s}' lies outside the content folder");
        else if (!content.HasClip(s)) problems.Add($"{where}: no clip '{s}' (audio/{s}.json) in the content folder");
    }
}
