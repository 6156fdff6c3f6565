namespace SeasonHouse.Automation;

/// <summary>The kinds of system the game is built for, as far as where its files go and what its
/// help says differ between them.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
