using System.Text.RegularExpressions;

namespace SeasonHouse.Words;

/// <summary>
/// The one name of each lock, item and place (<c>lock.fortune</c>), taken into hints and captions
/// by a placeholder (<c>{lock.fortune}</c>, <c>{Lock.fortune}</c> capitalised), so nothing is called two things.
/// </summary>
public static partial class Names
{
    /// <summary>The name key of each room by its main view, as answers must name it.</summary>
    public static IReadOnlyDictionary<string, string> Rooms { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["SAISYO"] = "place.hall", ["NIWA"] = "place.spring", ["NATU"] = "place.summer", ["AKIHEYA"] = "place.autumn", ["HUYU"] = "place.winter",
    };

    [GeneratedRegex(@"\{([A-Za-z][a-z0-9]*(?:[.-][a-z0-9]+)+)\}")]
    private static partial Regex Placeholder();

    /// <summary>The keys of the names <paramref name="text"/> takes, as the table spells them.</summary>
    public static IEnumerable<string> In(string text) => Placeholder().Matches(text).Select(m => Key(m.Groups[1].Value));

    /// <summary><paramref name="text"/> with every name it takes from <paramref name="table"/>
    /// written in; a name the table lacks stays as it is (the check at start refuses that).</summary>
    public static string Fill(string text, StringTable? table)
    {
        if (table == null || !text.Contains('{')) return text;
        return Placeholder().Replace(text, m =>
        {
            var asked = m.Groups[1].Value;
            if (!table.Texts.TryGetValue(Key(asked), out var name)) return m.Value;
            return char.IsUpper(asked[0]) ? char.ToUpperInvariant(name[0]) + name[1..] : name;
        });
    }

    /// <summary><paramref name="text"/> with its placeholders taken out, so that what is left is the
    /// text's own words.</summary>
    public static string Without(string text) => Placeholder().Replace(text, " ");

    private static string Key(string asked) => char.ToLowerInvariant(asked[0]) + asked[1..];
}
