using System.Collections.Concurrent;
using SeasonHouse.Files;
using SeasonHouse.Loading;
using SeasonHouse.Words;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>The SVG text of each picture, read and checked once (<see cref="PictureCheck"/>), with
/// its content hash; what is handed out here needs no further check. A picture that cannot be
/// read or is refused is remembered as missing and reported once through <see cref="Problems"/>;
/// a blank one (<see cref="BlankPicture"/>) has no source either, silently: there is nothing to draw.</summary>
public sealed class PictureSources
{
    private readonly ContentFolder content;
    private readonly ConcurrentDictionary<string, Lazy<SvgSource?>> sources = new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<(string Id, string Language), string> localised = new();

    public PictureSources(ContentFolder content) => this.content = content;

    /// <summary>The picture drawn for <paramref name="id"/> in <paramref name="language"/>: the
    /// language's own version, content/art-LANG/ under the same path as under art/, where the
    /// content has one (its words are in that language), else the picture itself. The content is
    /// asked as for any picture, so a language that is no plain code never leads out of it.</summary>
    public string Localised(string id, string language)
    {
        if (language == StringTables.English || !id.StartsWith("art/", StringComparison.Ordinal)) return id;
        return localised.GetOrAdd((id, language), static (k, content) =>
        {
            var own = $"art-{k.Language}/{k.Id[4..]}";
            return content.HasPicture(own) ? own : k.Id;
        }, content);
    }

    /// <summary>Messages for the log, written by any thread, read by the main one.</summary>
    public ConcurrentQueue<string> Problems { get; } = new();

    public SvgSource? Get(string id) => sources.GetOrAdd(id, i => new Lazy<SvgSource?>(() => Read(i))).Value;

    /// <summary>The cache hash of every SVG file of the content as it is now (pictures are read
    /// straight from their files, without their checks or problems).</summary>
    public IReadOnlySet<string> ContentHashes()
    {
        var hashes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(content.Root, "*.svg", SearchOption.AllDirectories))
        {
            try
            {
                hashes.Add(PictureDiskCache.Hash(RegularFile.ReadAllBytes(file, RegularFile.ContentFileLimit)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Its cached pictures go; it cannot be drawn anyway.
            }
        }
        return hashes;
    }

    /// <summary>Called when an SVG was read but could not be drawn.</summary>
    public void MarkBroken(string id)
    {
        sources[id] = new Lazy<SvgSource?>((SvgSource?)null);
        Problems.Enqueue($"picture {id} cannot be drawn (not a usable SVG); it is left out");
    }

    private SvgSource? Read(string id)
    {
        try
        {
            var bytes = RegularFile.ReadAllBytes(content.PicturePath(id), RegularFile.ContentFileLimit);
            if (PictureCheck.Problem(bytes) is { } problem)
            {
                Problems.Enqueue($"picture {id} cannot be drawn ({problem}); it is left out");
                return null;
            }
            return BlankPicture.Is(bytes) ? null : new SvgSource(bytes, PictureDiskCache.Hash(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problems.Enqueue($"picture {id} cannot be read ({e.Message}); it is left out");
            return null;
        }
    }
}

public sealed record SvgSource(byte[] Bytes, string Hash);
