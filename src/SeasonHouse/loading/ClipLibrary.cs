using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>Hands out the one <see cref="AudioClip"/> of each id.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public AudioClip Get(string id)
    {
        if (!clips.TryGetValue(id, out var c))
        {
            c = new AudioClip(id);
            clips.Add(id, c);
        }
        return c;
    }
}
