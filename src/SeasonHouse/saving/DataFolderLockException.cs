namespace SeasonHouse.Saving;

/// <summary>The data folder's lock is there but cannot be taken: the game refuses the folder
/// rather than play on a save another copy may write. The message says why, after "the data folder DIR".</summary>
public sealed class DataFolderLockException(string message) : IOException(message);
