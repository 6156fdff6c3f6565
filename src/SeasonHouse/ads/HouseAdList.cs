/*
 * Turns the JSON files of the ads folder into the two lists that HouseAdKit cycles through. Load
 * parses one file at a time and hands its root to Read once per list; Read checks each entry and
 * appends the good ones to lists shared by all the files. The ads therefore keep file order, then
 * their order within the file.
 */
using System.Text.Json;
using SeasonHouse.Files;
using SeasonHouse.Loading;
using SeasonHouse.Services;

namespace SeasonHouse.Ads;

/// <summary>
/// The house ads of content/ads/: every *.json file there, in name order, holds
/// <c>{"banners": [ {"picture", "address"} … ], "interstitials": [ … ]}</c>. Ads are never worth
/// stopping the game for: a damaged file or entry is logged, named, and left out.
/// </summary>
public sealed record HouseAdList(IReadOnlyList<HouseAd> Banners, IReadOnlyList<HouseAd> Interstitials)
{
    public static readonly HouseAdList Empty = new([], []);

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static HouseAdList Load(ContentFolder content, ILog log)
    {
        var folder = Path.Combine(content.Root, "ads");
        if (!Directory.Exists(folder))
        {
            log.Info("ads: no folder content/ads, so no house ads");
            return Empty;
        }
        var banners = new List<HouseAd>();
        var interstitials = new List<HouseAd>();
        // Ordinal order compares character codes, so the sequence is the same on every machine,
        // but "10.json" comes before "2.json".
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var shown = Path.GetRelativePath(content.Root, file);
            try
            {
                using var doc = JsonDocument.Parse(RegularFile.ReadAllText(file, RegularFile.ContentFileLimit), Options);
                // Checked first because TryGetProperty throws InvalidOperationException on a
                // non-object, which the catch below does not cover.
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    log.Warn($"{shown}: left out, it must be an object with \"banners\" and \"interstitials\"");
                    continue;
                }
                Read(doc.RootElement, "banners", shown, content, log, banners);
                Read(doc.RootElement, "interstitials", shown, content, log, interstitials);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                log.Warn($"{shown}: left out, it cannot be read ({e.Message})");
            }
        }
        return new HouseAdList(banners, interstitials);
    }

    /// <summary>
    /// A missing list is skipped without a warning, so a file may hold banners alone.
    /// </summary>
    private static void Read(JsonElement root, string list, string file, ContentFolder content, ILog log, List<HouseAd> into)
    {
        if (!root.TryGetProperty(list, out var items)) return;
        if (items.ValueKind != JsonValueKind.Array)
        {
            log.Warn($"{file}: \"{list}\" left out, it must be a list");
            return;
        }
        var index = 0;
        foreach (var item in items.EnumerateArray())
        {
            // The index advances for rejected entries too, so it gives the zero-based place in the
            // file: if the first of two banners is bad, the log names banners[0] and the second is
            // still banners[1].
            var where = $"{file}: {list}[{index++}]";
            var picture = Text(item, "picture");
            var address = Text(item, "address");
            if (picture == null || !content.HasPicture(picture)) log.Warn($"{where} left out: no picture {(picture == null ? "given" : $"'{picture}'")}");
            else if (address == null || !IsWebAddress(address)) log.Warn($"{where} left out: the address must be an http or https address");
            else into.Add(new HouseAd(picture, address));
        }
    }

    /// <summary>
    /// Null stands for a missing name, a value that is not a string, or an item that is not an
    /// object, so Read can reject them all with one test.
    /// </summary>
    private static string? Text(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    // A tap on an ad opens its address in the browser; nothing but a web page may open.
    internal static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
