/*
 * Feeds small JSON clips through ClipFileReader and ClipRenderer and measures the samples that
 * come out. The tests cover how a loop's tail wraps into its start, the separate FirstTime buffer,
 * the tuning of plucked strings and repeatable output. Tuning is judged by Fundamental, which
 * needs the expected pitch because it searches only close to it.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = ClipRenderer.SampleRate;

    private static float[] Render(string json) => RenderBuffer(json).Samples;

    private static SeasonHouse.Loading.AudioBuffer RenderBuffer(string json) => ClipRenderer.Render(ClipFileReader.Read("audio/test.json", json));

    [Fact]
    public void A_note_ringing_past_the_loop_end_is_heard_at_its_start()
    {
        // A sine held to the end of a two-second loop, releasing over the next half second.
        var s = Render("""
            { "loop": true, "tempo": 60, "beats": 2,
              "voices": { "v": { "type": "tone", "envelope": [0.01, 0, 1, 0.5] } },
              "events": [ { "voice": "v", "at": 1, "length": 1, "pitch": 330 } ] }
            """);
        // Two beats at tempo 60 last two seconds; the release must not lengthen the buffer.
        Assert.Equal(2 * Rate, s.Length);
        // The steepest step a sine takes between samples is 2π · frequency / rate times its peak,
        // about 0.047 of the peak for 330 Hz at 44100. A larger step from the last sample to the
        // first would be a click.
        var sineStep = 2 * Math.PI * 330 / Rate * Loudness.Peak(s);
        Assert.True(Math.Abs(s[0] - s[^1]) <= sineStep * 1.05, $"the join jumps by {Math.Abs(s[0] - s[^1]):0.0000}");
        // The only note starts at one second, so sound in this first tenth can only be the release
        // wrapped round from the end.
        var release = s.AsSpan(0, Rate / 10);
        Assert.True(Loudness.Peak(release) > 0.3 * Loudness.Peak(s), "the release is missing from the loop's start");
    }

    [Fact]
    public void The_first_time_round_nothing_rings_on_into_the_start()
    {
        var b = RenderBuffer("""
            { "loop": true, "tempo": 60, "beats": 2,
              "voices": { "v": { "type": "tone", "envelope": [0.01, 0, 1, 0.5] } },
              "events": [ { "voice": "v", "at": 1, "length": 1, "pitch": 330 } ] }
            """);
        Assert.NotNull(b.FirstTime);
        Assert.True(Loudness.Peak(b.Samples.AsSpan(0, Rate / 10)) > 0.1, "the release is missing from the loop's start");
        // FirstTime may be shorter than a tenth of a second, hence the Min before slicing.
        Assert.True(Loudness.Peak(b.FirstTime.AsSpan(0, Math.Min(Rate / 10, b.FirstTime.Length))) < 1e-3, "the first time round begins with the end's release");
    }

    [Theory]
    [InlineData("A2")]
    [InlineData("D4")]
    [InlineData("A5")]
    [InlineData("D6")]
    public void A_plucked_string_is_in_tune(string pitch)
    {
        var s = Render($$"""
            { "length": 1, "voices": { "k": { "type": "pluck", "decay": 3, "bright": 0.6 } },
              "events": [ { "voice": "k", "pitch": "{{pitch}}" } ] }
            """);
        // The reader turns the pitch name into Hz, so the test needs no note table of its own.
        var expected = ClipFileReader.Read("t", $$"""{ "length": 1, "voices": { "k": { "type": "pluck" } }, "events": [ { "voice": "k", "pitch": "{{pitch}}" } ] }""").Notes[0].Hz;
        // Skips the first tenth of a second, where the attack would blur the period.
        var measured = Fundamental(s[(Rate / 10)..(Rate / 2)], expected);
        // An octave is 1200 cents, so the limit of 5 cents allows about 0.29 % either way.
        var cents = 1200 * Math.Log2(measured / expected);
        Assert.True(Math.Abs(cents) < 5, $"{pitch}: {cents:+0.0;-0.0} cents off");
    }

    [Fact]
    public void The_same_file_renders_the_same_sound()
    {
        const string json = """
            { "length": 0.5, "voices": { "n": { "type": "crackle", "density": 200 }, "k": { "type": "pluck" } },
              "events": [ { "voice": "n", "length": 0.4 }, { "voice": "k" } ] }
            """;
        Assert.Equal(Render(json), Render(json));
    }

    /// <summary>The frequency whose period best matches the signal, near the expected one
    /// (autocorrelation with a parabola through the best lag).</summary>
    private static double Fundamental(float[] s, double near)
    {
        var period = Rate / near;
        double Correlation(int lag)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < s.Length; i++) sum += s[i] * s[i + lag];
            // Longer lags sum fewer products; dividing by their number keeps lags comparable.
            return sum / (s.Length - lag);
        }
        var best = (int)Math.Round(period);
        // Searching 3 % either side keeps out octave errors. For 110 Hz at 44100 the period is
        // 400.9 samples, so lags 388 to 413 are tried.
        for (var lag = (int)(period * 0.97); lag <= (int)(period * 1.03) + 1; lag++)
        {
            if (Correlation(lag) > Correlation(best)) best = lag;
        }
        double a = Correlation(best - 1), b = Correlation(best), c = Correlation(best + 1);
        // The top of the parabola through the three points, as a fraction of a sample: 0 when a
        // equals c, positive when c is larger. Near D6 a period is about 37.5 samples and one
        // whole lag is some 46 cents, far too coarse without this.
        var shift = 0.5 * (a - c) / (a - 2 * b + c);
        return Rate / (best + shift);
    }
}
