/*
 * Renders the clips in turn on the calling thread, as a figure to read the parallel load against.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Bench;

public sealed class AudioAllClipsOneThread : AudioBenchmark
{
    public override string Name => "Audio: every clip, one thread";

    protected override void Render(SynthClipSource source)
    {
        foreach (var id in source.ClipIds()) source.Render(id);
    }
}
