/*
 * Creates a Picture at the first request for its id and returns that same object afterwards; ids
 * that differ only in case are separate.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>Hands out the one <see cref="Picture"/> of each id.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);

    public Picture Get(string id)
    {
        if (!pictures.TryGetValue(id, out var p))
        {
            p = new Picture(id);
            pictures.Add(id, p);
        }
        return p;
    }

    public IEnumerable<Picture> All => pictures.Values;
}
