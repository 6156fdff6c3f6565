namespace SeasonHouse.Automation;

/// <summary>There is no absolute home folder to keep the player's folders in, and no --data-dir:
/// the game would save nowhere, so it does not start (exit code 5, as for progress not saved).</summary>
public sealed class NoHomeFolderException(string home) : Exception(
    $"progress cannot be saved: there is no home folder to keep the data folder in (HOME is {(home.Length == 0 ? "not set" : $"'{Echo.Cut(home)}', not an absolute path")}); set HOME or give --data-dir DIR");
