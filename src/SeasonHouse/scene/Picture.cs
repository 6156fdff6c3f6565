namespace SeasonHouse.Scene;

/// <summary>
/// A picture of the content (an SVG file under content/). One instance per id and game,
/// so pictures compare by identity exactly as the boards expect.
/// </summary>
public sealed class Picture
{
    internal Picture(string id) => Id = id;

    public string Id { get; }

    public override string ToString() => Id;
}
