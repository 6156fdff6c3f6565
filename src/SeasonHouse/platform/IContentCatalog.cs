namespace SeasonHouse.Platform;

/// <summary>Which pictures and clips exist, so that a scene naming a missing one is refused.</summary>
public interface IContentCatalog
{
    bool HasPicture(string id);
    bool HasClip(string id);
}
