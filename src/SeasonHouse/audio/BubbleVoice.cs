/*
 * Fills a note's buffer with the sum of short decaying sines that start at random moments. The
 * constructor reads and checks the ranges; Generate keeps the sounding bubbles packed at the front
 * of a fixed array and advances each by one step per sample. The note's pitch plays no part.
 */
namespace SeasonHouse.Audio;

/// <summary>
/// "type": "bubbles": water. Bubbles arrive "density" a second, each a short sine between "low"
/// and "high" Hz that rises by the factor "rise" as it rings out, as bubbles do when they form.
/// </summary>
internal sealed class BubbleVoice : Voice
{
    private const int MaxBubbles = 48;
    private readonly double density;
    private readonly double low;
    private readonly double high;
    private readonly double rise;

    public BubbleVoice(ClipJson json) : base(json, rings: false)
    {
        density = json.RequiredNumber("density", 0.1, 5000);
        low = json.Number("low", 400, 50, 15000);
        high = json.Number("high", 2000, 50, 15000);
        if (high < low) throw json.Error("\"high\" must not be below \"low\"");
        rise = json.Number("rise", 1.5, 0.25, 8);
    }

    private struct Bubble
    {
        /// <summary>
        /// Phase counts cycles, not radians; Rise and Fall are factors applied once per sample, and
        /// Left counts down from Life.
        /// </summary>
        public double Phase, Hz, Rise, Level, Fall;
        public int Left, Life;
    }

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var bubbles = new Bubble[MaxBubbles];
        var count = 0;
        var chance = density / sampleRate;
        for (var i = 0; i < signal.Length; i++)
        {
            // At most one bubble starts per sample: density 441 at 44100 Hz gives a chance of
            // 0.01. While the array is full, no arrival is drawn.
            if (count < MaxBubbles && noise.Next() < chance)
            {
                // Spreads bubbles evenly by musical interval, not by Hz: between 400 and 2000, a
                // draw of 0.5 gives about 894 Hz.
                var hz = low * Math.Pow(high / low, noise.Next());
                // Small bubbles ring high and briefly.
                var life = (int)((0.004 + 8.0 / hz) * sampleRate);
                // Over life samples Fall multiplies up to e^-6.9, about 0.001 (−60 dB), and Rise
                // to the whole factor "rise". At 400 Hz, life is 0.024 s, or 1058 samples at 44100
                // Hz.
                bubbles[count++] = new Bubble
                {
                    Hz = hz, Level = 0.3 + 0.7 * noise.Next(), Life = life, Left = life,
                    Fall = Math.Exp(-6.9 / life), Rise = Math.Pow(rise, 1.0 / life),
                };
            }
            var sum = 0.0;
            for (var b = 0; b < count; b++)
            {
                ref var bubble = ref bubbles[b];
                sum += bubble.Level * Math.Sin(2 * Math.PI * bubble.Phase);
                bubble.Phase += bubble.Hz / sampleRate;
                bubble.Hz *= bubble.Rise;
                bubble.Level *= bubble.Fall;
                // The last bubble fills the gap, and stepping b back makes the loop still sound it
                // in this sample.
                if (--bubble.Left <= 0) bubbles[b--] = bubbles[--count];
            }
            signal[i] = (float)sum;
        }
    }
}
