/*
 * Hands the whole set to the source in one RenderAll call instead of looping over the ids.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Bench;

public sealed class AudioAllClipsParallel : AudioBenchmark
{
    public override string Name => "Audio: every clip, all cores (load)";

    protected override void Render(SynthClipSource source) => source.RenderAll();
}
