using SeasonHouse.Services;

namespace SeasonHouse.Saving;

/// <summary>
/// The preferences store of 32-bit integers. Changes live in memory during a frame; at the
/// end of a frame in which something changed the whole store is written once. A frame
/// without a change writes nothing. A write that fails is kept pending and tried again at
/// the next change, or after <see cref="RetrySeconds"/> of game time if nothing changes, so
/// the game never stops over a disk it cannot write and saves as soon as the disk takes it.
/// </summary>
public sealed class Preferences
{
    /// <summary>How long a failed write waits to be tried again when nothing else changes.</summary>
    public const double RetrySeconds = 1;

    private readonly Dictionary<string, int> values;
    private readonly IPreferenceStorage storage;
    private readonly ILog log;
    private bool changed;
    private bool unsaved;
    private double lastTry;

    public Preferences(IPreferenceStorage storage, ILog log)
    {
        this.storage = storage;
        this.log = log;
        values = new Dictionary<string, int>(storage.Load(), StringComparer.Ordinal);
    }

    /// <summary>True when the save found at start could not be used and was set aside (the game
    /// started with no saved progress).</summary>
    public bool StartedAfterSetAside => storage.SetAside;

    /// <summary>True while the last write failed and progress is only in memory.</summary>
    public bool SaveFailing { get; private set; }

    /// <summary>Why the last write failed, while <see cref="SaveFailing"/>.</summary>
    public Exception? SaveFault { get; private set; }

    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
        Changes++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed = true;
        Changes++;
    }

    /// <summary>Grows with every change of a value (a tap that changed nothing leaves it alone).</summary>
    public long Changes { get; private set; }

    /// <summary>Called by the game at the end of every frame, with the game's time.</summary>
    internal void EndOfFrame(double now)
    {
        NoteLateFailure();
        if (changed || (unsaved && now - lastTry >= RetrySeconds))
        {
            lastTry = now;
            Write();
        }
    }

    /// <summary>Runs first in <see cref="Flush"/>: values kept in memory between writes (the play
    /// clock) are set then, so the last write holds them.</summary>
    public event Action? Flushing;

    /// <summary>Tries once more to write what no write has reached yet (a host calls it as the
    /// game closes); true when nothing is left unsaved.</summary>
    public bool Flush()
    {
        Flushing?.Invoke();
        storage.Settle();
        NoteLateFailure();
        if (HasUnsavedChanges) Write();
        storage.Settle();
        NoteLateFailure();
        return !HasUnsavedChanges;
    }

    // A write the storage finished on another thread failed: the store is unsaved again and
    // retried as any failed write.
    private void NoteLateFailure()
    {
        if (storage.TakeLateFailure() is not { } e) return;
        unsaved = true;
        Failed(e);
    }

    private void Write()
    {
        changed = false;
        unsaved = true;
        try
        {
            storage.Save(values);
            unsaved = false;
            if (SaveFailing) log.Info("progress is being saved again");
            SaveFailing = false;
            SaveFault = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        if (!SaveFailing) log.Warn("cannot save progress: " + e.Message);
        SaveFailing = true;
        SaveFault = e;
    }

    /// <summary>True when the store holds changes that no write has reached yet.</summary>
    public bool HasUnsavedChanges => changed || unsaved;
}
