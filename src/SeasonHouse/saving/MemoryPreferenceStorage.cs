namespace SeasonHouse.Saving;

/// <summary>Preferences kept in memory; counts its writes so tests can see when the game saves.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>(Values, StringComparer.Ordinal);

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        Writes++;
        Values.Clear();
        foreach (var (k, v) in values) Values[k] = v;
    }
}
