namespace SeasonHouse.Platform;

/// <summary>
/// The preferences store of 32-bit integers. Changes live in memory during a frame; at the
/// end of a frame in which something changed the whole store is written once. A frame
/// without a change writes nothing. A write that fails is kept pending and tried again at
/// the next change, so the game never stops over a disk it cannot write.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, int> values;
    private readonly IPreferenceStorage storage;
    private readonly ILog log;
    private bool changed;
    private bool unsaved;

    public Preferences(IPreferenceStorage storage, ILog log)
    {
        this.storage = storage;
        this.log = log;
        values = new Dictionary<string, int>(storage.Load(), StringComparer.Ordinal);
    }

    /// <summary>True while the last write failed and progress is only in memory.</summary>
    public bool SaveFailing { get; private set; }

    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed = true;
    }

    /// <summary>Called by the game at the end of every frame.</summary>
    internal void EndOfFrame()
    {
        if (!changed) return;
        changed = false;
        unsaved = true;
        try
        {
            storage.Save(values);
            unsaved = false;
            if (SaveFailing) log.Info("progress is being saved again");
            SaveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!SaveFailing) log.Warn("cannot save progress: " + e.Message);
            SaveFailing = true;
        }
    }

    /// <summary>True when the store holds changes that no write has reached yet.</summary>
    public bool HasUnsavedChanges => changed || unsaved;
}
