/*
 * Stores named whole numbers as one JSON object, read and written whole.
 */
using System.Text.Json;

namespace SeasonHouse.Platform;

/// <summary>The preferences store kept in one file under the player's data folder.</summary>
public sealed class PreferenceFile : IPreferenceStorage
{
    private readonly string path;
    private readonly ILog log;

    public PreferenceFile(string path, ILog log)
    {
        this.path = path;
        this.log = log;
    }

    public IReadOnlyDictionary<string, int> Load()
    {
        if (!File.Exists(path)) return new Dictionary<string, int>();
        // A file holding just the JSON literal null deserializes to null, which becomes an empty
        // set, as a missing file does.
        return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? new Dictionary<string, int>();
    }

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Replaces the previous contents, so values must hold the full set, not only the changed
        // ones.
        File.WriteAllText(path, JsonSerializer.Serialize(values));
    }
}
