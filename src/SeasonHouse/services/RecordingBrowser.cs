namespace SeasonHouse.Services;

/// <summary>Remembers the addresses it was asked to open and opens none.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
