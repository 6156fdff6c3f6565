namespace SeasonHouse.Loading;

/// <summary>Which pictures and clips exist, so that a scene naming a missing one is refused.</summary>
public interface IContentCatalog
{
    bool HasPicture(string id);
    bool HasClip(string id);

    /// <summary>The text of a data file (an id such as "captions/house.json"), or null if there is none.</summary>
    string? ReadText(string id) => null;
}
