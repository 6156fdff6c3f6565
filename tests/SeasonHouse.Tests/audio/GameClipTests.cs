/*
 * Renders clips by id through one GameClips fixture that xunit shares across the class, so the
 * source and its log outlive a single case. The static id lists supply the cases; ids beginning
 * with "music/" get tighter level and DC limits and two limits of their own. Two further theories
 * bound the length of effects and of music loops.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Tests.Audio;

/// <summary>The mix as a mixing engineer checks it: every clip of the game rendered and measured
/// against the limits below.</summary>
public class GameClipTests : IClassFixture<GameClips>
{
    private const int Rate = 44100;
    private readonly GameClips clips;

    public GameClipTests(GameClips clips) => this.clips = clips;

    [Theory]
    [MemberData(nameof(GameClips.AllIds), MemberType = typeof(GameClips))]
    public void Every_clip_meets_the_mix_limits(string id)
    {
        var music = id.StartsWith("music/");
        var buffer = clips.Source.Render(id);
        // The log is shared with other cases, so only lines naming this id count. A clip that
        // cannot be made comes back as silence with a warning, which this catches before any
        // measuring.
        Assert.DoesNotContain(clips.Log.Lines, l => l.Contains(id));
        Assert.Equal(Rate, buffer.SampleRate);
        var m = ClipMeasure.Of(buffer.Samples, music, Rate);
        // Positive means louder than the target, which depends on the kind of clip and its own
        // level setting.
        var off = m.Integrated - Loudness.Target(music, clips.LevelDb(id));
        // Faults are gathered instead of asserted singly, so one run reports all the limits a clip
        // breaks.
        var faults = new List<string>();
        if (Math.Abs(off) > (music ? 1.5 : 2)) faults.Add($"{m.Integrated:0.0} LUFS is {off:+0.0;-0.0} LU from its target");
        if (m.TruePeakDb > Loudness.CeilingDb) faults.Add($"true peak {m.TruePeakDb:+0.00;-0.00} dBTP");
        if (m.Below30HzDb > -12) faults.Add($"{m.Below30HzDb:0.0} dB of its energy below 30 Hz");
        if (Math.Abs(m.Dc) > (music ? 1e-4 : 1e-3)) faults.Add($"DC {m.Dc:0.0e0}");
        if (music && m.MomentaryMax - m.Integrated > 6) faults.Add($"its loudest 400 ms is {m.MomentaryMax - m.Integrated:0.0} LU over the whole");
        if (music && m.Above10kHzDb > -20) faults.Add($"{m.Above10kHzDb:0.0} dB of its energy above 10 kHz");
        if (m.JoinRatio > 1.2) faults.Add($"the loop's join jumps {m.JoinRatio:0.00} × the steps around it");
        Assert.True(faults.Count == 0, $"{id}: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(GameClips.EffectIds), MemberType = typeof(GameClips))]
    public void Sound_effects_are_short(string id)
    {
        var seconds = clips.Source.Render(id).Samples.Length / (double)Rate;
        Assert.InRange(seconds, 0.05, 6);
    }

    [Theory]
    [MemberData(nameof(GameClips.MusicIds), MemberType = typeof(GameClips))]
    public void Music_loops_are_long(string id)
    {
        Assert.InRange(clips.Source.Render(id).Samples.Length / (double)Rate, 15, 90);
    }
}
