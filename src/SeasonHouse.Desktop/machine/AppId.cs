namespace SeasonHouse.Desktop.Machine;

/// <summary>The game's application id: the name of its desktop entry and metainfo
/// (tools/packaging/), and its window's class.</summary>
public static class AppId
{
    public const string Name = "example.season_house.SeasonHouse";
}
