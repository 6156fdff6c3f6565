namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// The music tracks worth keeping rendered: the one playing and the one before it, which a player
/// going between a room and the hall hears again at once. A rendered track takes 6–8 MB, and
/// making one again takes a quarter of a second in the background, so the others are let go.
/// </summary>
public sealed class RecentMusic
{
    public const int Kept = 2;

    private readonly List<string> heard = new();

    /// <summary>Records that <paramref name="id"/> plays now; returns the track no longer kept, if any.</summary>
    public string? Heard(string id)
    {
        heard.Remove(id);
        heard.Insert(0, id);
        if (heard.Count <= Kept) return null;
        var dropped = heard[^1];
        heard.RemoveAt(heard.Count - 1);
        return dropped;
    }
}
