/*
 * Writes a throwaway content folder with one good and one broken clip, then checks how
 * SynthClipSource renders, caches and logs them. xunit builds a new instance for each case, so the
 * folder, source and log start fresh and the exact log counts hold. Clips that fail must come back
 * as the shared Silence buffer with a single warning.
 */
using SeasonHouse.Audio;
using SeasonHouse.Loading;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Audio;

public sealed class SynthClipSourceTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("season-audio-").FullName;
    private readonly MemoryLog log = new();
    private readonly SynthClipSource source;

    public SynthClipSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "audio", "sfx"));
        Write("sfx/good", """{ "length": 0.5, "voices": { "v": { "type": "pluck" } }, "events": [ { "voice": "v", "pitch": "A4" } ] }""");
        // The closing brace of the root object is left out, so parsing fails only at the end of
        // the text.
        Write("sfx/broken", """{ "length": 0.5, "voices": { "v": { "type": "pluck" } }, "events": [ { "voice": "v", "pitch": "A4" } ]""");
        source = new SynthClipSource(new ContentFolder(root), log);
    }

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData("sfx/broken", "audio/sfx/broken.json: not valid JSON")]
    [InlineData("sfx/missing", "audio/sfx/missing.json: no such clip file")]
    [InlineData("../secret", "audio/../secret.json: no such clip file")]
    [InlineData("sfx/fifo", "audio/sfx/fifo.json: cannot be read (is not an ordinary file")]
    [InlineData("sfx/zero", "audio/sfx/zero.json: cannot be read (is not an ordinary file")]
    public void A_clip_that_cannot_be_made_is_logged_and_stays_silent(string id, string message)
    {
        // Read, a FIFO would hang the clip's thread and a device would fill the memory.
        if (id == "sfx/fifo") SpecialFiles.Fifo(Path.Combine(root, "audio", "sfx", "fifo.json"));
        // The link has an ordinary .json name, so the refusal must come from the kind of file it
        // leads to.
        if (id == "sfx/zero") SpecialFiles.LinkTo(Path.Combine(root, "audio", "sfx", "zero.json"), "/dev/zero");
        var buffer = source.Render(id);
        // The shared instance itself is expected, not just a buffer of zeros.
        Assert.Same(SynthClipSource.Silence, buffer);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("warn: " + message, line);
        Assert.EndsWith("the clip stays silent", line);
    }

    [Fact]
    public void A_broken_clip_spoils_no_other_and_each_is_rendered_once()
    {
        source.RenderAll();
        var good = source.Render("sfx/good");
        // The same instance shows that the clip came from the cache.
        Assert.Same(good, source.Render("sfx/good"));
        Assert.True(Loudness.Peak(good.Samples) > 0.1);
        Assert.Single(log.Lines); // the broken one, once, however often it is asked for
        source.Render("sfx/broken");
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_forgotten_clip_is_rendered_again_alike()
    {
        var first = source.Render("sfx/good");
        source.Forget("sfx/good");
        var again = source.Render("sfx/good");
        // A different instance proves that Forget dropped the cached buffer; the next line then
        // compares the samples exactly, so rendering must be repeatable.
        Assert.NotSame(first, again);
        Assert.Equal(first.Samples, again.Samples);
    }

    private void Write(string id, string json) => File.WriteAllText(Path.Combine(root, "audio", id + ".json"), json);
}
