namespace SeasonHouse.Words;

/// <summary>A text the player reads, by its key in the string tables, with the English it says
/// where the game keeps it (a scene, a data file, the code). The English table must say the same:
/// a line changed in English then fails until every table has been looked at again.</summary>
public sealed record Word(string Key, string English);
