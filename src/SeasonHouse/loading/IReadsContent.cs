namespace SeasonHouse.Loading;

/// <summary>A component that takes data files of the content folder (lines of text, hints) as its
/// scene is built, so that a fault in them stops the load like a fault in the scene.</summary>
public interface IReadsContent
{
    void ReadContent(ContentReading reading);
}
