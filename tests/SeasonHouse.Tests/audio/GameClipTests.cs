/*
 * Checks the game's real clips by ear-like measures: peak, loudness, length and, for music, how
 * the loop joins. xUnit builds one GameClips and hands it to each test case, so the clips come
 * ready rendered and Render gives back the stored buffer. The ids come from the static lists in
 * GameClips, and one starting with "music/" is measured as music.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Tests.Audio;

public class GameClipTests : IClassFixture<GameClips>
{
    private const int Rate = 44100;
    /// <summary>
    /// An amplitude, not a level: 10^(-1/20) is about 0.891 of full scale.
    /// </summary>
    private static readonly double MinusOneDb = Math.Pow(10, -1 / 20.0);
    private readonly GameClips clips;

    public GameClipTests(GameClips clips) => this.clips = clips;

    [Theory]
    [MemberData(nameof(GameClips.AllIds), MemberType = typeof(GameClips))]
    public void Every_clip_sounds_without_clipping(string id)
    {
        var buffer = clips.Source.Render(id);
        // A clip that could not be made is logged by its id and replaced by silence, so this
        // reports the cause before the loudness check sees only the effect.
        Assert.DoesNotContain(clips.Log.Lines, l => l.Contains(id));
        Assert.Equal(Rate, buffer.SampleRate);
        var peak = Loudness.Peak(buffer.Samples);
        Assert.True(peak < MinusOneDb, $"{id}: peak {peak:0.000} is above -1 dBFS");
        var loudness = Loudness.Measure(buffer.Samples, id.StartsWith("music/"), Rate);
        Assert.True(loudness > 0.01, $"{id}: loudness {loudness:0.0000} is next to silence");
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
    public void Music_loops_are_long_and_join_without_a_jump(string id)
    {
        var s = clips.Source.Render(id).Samples;
        Assert.InRange(s.Length / (double)Rate, 15, 90);
        // The step from the last sample back to the first must be like the steps around it.
        var around = 0.0;
        // Covers 440 steps at either end, about 10 ms each, and keeps the largest.
        for (var i = 1; i < Rate / 100; i++)
        {
            around = Math.Max(around, Math.Abs(s[i] - s[i - 1]));
            around = Math.Max(around, Math.Abs(s[^i] - s[^(i + 1)]));
        }
        var join = Math.Abs(s[0] - s[^1]);
        // The 1e-4 leaves room for a loop that is almost still at its ends, where 1.2 times nearly
        // nothing would refuse a harmless step.
        Assert.True(join <= around * 1.2 + 1e-4, $"{id}: the loop jumps by {join:0.0000} where nearby steps reach {around:0.0000}");
    }

    [Theory]
    [MemberData(nameof(GameClips.AllIds), MemberType = typeof(GameClips))]
    public void Levels_are_even(string id)
    {
        var buffer = clips.Source.Render(id);
        var loudness = Loudness.Measure(buffer.Samples, id.StartsWith("music/"), Rate);
        // The clip's own trim is taken off first: one with a trim of -6 dB is even when it
        // measures about half of Loudness.Target.
        var off = 20 * Math.Log10(loudness / Loudness.Target) - clips.LevelDb(id);
        Assert.True(Math.Abs(off) < 2, $"{id}: {off:+0.0;-0.0} dB away from the common loudness");
    }
}
