namespace SeasonHouse.Saving;

/// <summary>Where the preferences live between runs (a file under the player's data folder).</summary>
public interface IPreferenceStorage
{
    /// <summary>The stored values; a damaged or unreadable store is set aside and reads as empty.</summary>
    IReadOnlyDictionary<string, int> Load();

    /// <summary>True once <see cref="Load"/> found a stored save it could not use and set it aside.</summary>
    bool SetAside => false;

    /// <summary>Replaces the stored values atomically; throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot. A storage that writes on another
    /// thread may return first, and reports a write that failed there through <see cref="TakeLateFailure"/>.</summary>
    void Save(IReadOnlyDictionary<string, int> values);

    /// <summary>A write that failed after <see cref="Save"/> returned, once (null: none).</summary>
    Exception? TakeLateFailure() => null;

    /// <summary>Waits until every write handed over has ended.</summary>
    void Settle()
    {
    }
}
