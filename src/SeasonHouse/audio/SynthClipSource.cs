using System.Collections.Concurrent;
using SeasonHouse.Files;
using SeasonHouse.Loading;
using SeasonHouse.Services;

namespace SeasonHouse.Audio;

/// <summary>
/// Every clip of the game, synthesised from its data file (content/audio/ID.json) the first time
/// it is asked for and kept until it is forgotten. A clip file that is missing or broken is logged with its reason and
/// plays as a moment of silence: the game goes on without that one sound.
/// </summary>
public sealed class SynthClipSource : IClipSource
{
    private readonly ContentFolder content;
    private readonly ILog log;
    private readonly ConcurrentDictionary<string, Lazy<AudioBuffer>> rendered = new(StringComparer.Ordinal);

    public SynthClipSource(ContentFolder content, ILog log)
    {
        this.content = content;
        this.log = log;
    }

    public static int SampleRate => ClipRenderer.SampleRate;

    /// <summary>What a broken clip plays: a tenth of a second of nothing.</summary>
    public static AudioBuffer Silence { get; } = new(new float[ClipRenderer.SampleRate / 10], ClipRenderer.SampleRate);

    /// <summary>The clip's samples, rendered once; safe to call from several threads.</summary>
    public AudioBuffer Render(string clipId) =>
        rendered.GetOrAdd(clipId, id => new Lazy<AudioBuffer>(() => RenderOrSilence(id))).Value;

    public void Forget(string clipId) => rendered.TryRemove(clipId, out _);

    /// <summary>Every clip file under content/audio, by id ("sfx/push1").</summary>
    public IReadOnlyList<string> ClipIds()
    {
        var audio = Path.Combine(content.Root, "audio");
        if (!Directory.Exists(audio)) return [];
        return Directory.EnumerateFiles(audio, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(audio, f).Replace('\\', '/')[..^".json".Length])
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Renders every clip at once, on all cores: for a loading screen, so that no sound
    /// is synthesised in the middle of play.</summary>
    public void RenderAll() => Parallel.ForEach(ClipIds(), id => Render(id));

    /// <summary>Reads and renders one clip, throwing <see cref="ClipDataException"/> naming the file.</summary>
    private AudioBuffer RenderStrict(string clipId)
    {
        var shown = $"audio/{clipId}.json";
        if (!content.HasClip(clipId)) throw new ClipDataException($"{shown}: no such clip file");
        string text;
        try
        {
            text = RegularFile.ReadAllText(content.ClipPath(clipId), RegularFile.ContentFileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ClipDataException($"{shown}: cannot be read ({e.Message})");
        }
        return ClipRenderer.Render(ClipFileReader.Read(shown, text));
    }

    private AudioBuffer RenderOrSilence(string clipId)
    {
        try
        {
            return RenderStrict(clipId);
        }
        catch (ClipDataException e)
        {
            log.Warn($"{e.Message}; the clip stays silent");
            return Silence;
        }
    }
}
