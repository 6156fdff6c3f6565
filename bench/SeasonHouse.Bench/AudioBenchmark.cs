/*
 * Times clip synthesis: Setup finds the content folder once, untimed, and each Run gives a new
 * SynthClipSource to the subclass's Render, so nothing a source holds carries over between runs.
 */
using SeasonHouse.Audio;
using SeasonHouse.Loading;
using SeasonHouse.Services;

namespace SeasonHouse.Bench;

/// <summary>Synthesising every clip of the game from content/audio, as the game does at load.</summary>
public abstract class AudioBenchmark : IBenchmark
{
    private ContentFolder? content;

    public abstract string Name { get; }

    public void Setup()
    {
        // Stops at the nearest ancestor whose content folder has an audio folder; a content folder
        // without one is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null && content == null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "audio"))) content = new ContentFolder(candidate);
        }
        if (content == null) throw new DirectoryNotFoundException("no content/audio above the benchmark");
    }

    public void Run()
    {
        var log = new MemoryLog();
        Render(new SynthClipSource(content!, log));
        // One logged line aborts the benchmark, so figures come only from runs that logged
        // nothing.
        if (log.Lines.Count > 0) throw new InvalidOperationException(log.Lines[0]);
    }

    protected abstract void Render(SynthClipSource source);
}
