namespace SeasonHouse.Audio;

/// <summary>
/// Keeps the reconstructed peaks under a ceiling by turning the level down just around them:
/// the gain falls over 1.5 ms before a peak (it looks ahead) and comes back over about 60 ms.
/// Nothing is clipped or bent, so a peak costs no distortion, only a moment's level.
/// </summary>
internal static class PeakLimiter
{
    private const double AttackSeconds = 0.0015;
    private const double ReleaseSeconds = 0.06;

    /// <summary>Limits the samples; <paramref name="follower"/>, where given, gets the same gain
    /// at the same places (a loop's first time round). False when no peak needed it.</summary>
    public static bool Apply(Span<float> samples, bool loop, double ceiling, int rate, float[]? follower = null)
    {
        var n = samples.Length;
        var window = Math.Max(1, (int)(AttackSeconds * rate));
        var overs = TruePeak.Standard.Overs(samples, loop, ceiling);
        if (overs.Count == 0) return false;
        // Every gain a peak asks for, held over the window after it ...
        var held = new float[n];
        Array.Fill(held, 1f);
        foreach (var (i, peak) in overs)
        {
            var wanted = (float)(ceiling / peak);
            for (var k = 0; k < window; k++)
            {
                var at = i + k;
                if (at >= n)
                {
                    if (!loop) break;
                    at -= n;
                }
                held[at] = Math.Min(held[at], wanted);
            }
        }
        // ... averaged over the window ahead of each sample: the gain is then at or under what
        // every peak asks, and slides into it.
        var gain = new float[n];
        var sum = 0.0;
        for (var k = 0; k < window; k++) sum += At(held, k, loop);
        for (var i = 0; i < n; i++)
        {
            gain[i] = (float)(sum / window);
            sum += At(held, i + window, loop) - held[i];
        }
        Release(gain, loop, rate);
        for (var i = 0; i < n; i++) samples[i] *= gain[i];
        if (follower == null) return true;
        for (var i = 0; i < Math.Min(n, follower.Length); i++) follower[i] *= gain[i];
        return true;
    }

    /// <summary>The gain comes back up no faster than the release allows; a loop twice round, so
    /// that its start follows on from its end.</summary>
    private static void Release(float[] gain, bool loop, int rate)
    {
        var step = 1 - Math.Exp(-1 / (ReleaseSeconds * rate));
        var last = 1.0;
        for (var round = loop ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < gain.Length; i++)
            {
                last = Math.Min(gain[i], last + (1 - last) * step);
                if (round == 1) gain[i] = (float)last;
            }
        }
    }

    private static float At(float[] values, int i, bool loop) =>
        i < values.Length ? values[i] : loop ? values[i % values.Length] : 1f;
}
