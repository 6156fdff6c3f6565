namespace SeasonHouse.Audio;

internal enum FilterKind { Lowpass, Highpass, Bandpass }

/// <summary>"filter": {"type": "lowpass"|"highpass"|"bandpass", "cutoff": Hz, "to": Hz, "q": …}:
/// the cutoff moves from "cutoff" to "to" over the note's length.</summary>
internal sealed record FilterSettings(FilterKind Kind, double Cutoff, double To, double Q)
{
    public static FilterSettings? Read(ClipJson parent)
    {
        var json = parent.Object("filter");
        if (json == null) return null;
        var kind = json.RequiredText("type") switch
        {
            "lowpass" => FilterKind.Lowpass,
            "highpass" => FilterKind.Highpass,
            "bandpass" => FilterKind.Bandpass,
            var t => throw json.Error($"unknown filter type '{t}' (lowpass, highpass, bandpass)"),
        };
        var cutoff = json.RequiredNumber("cutoff", 20, 20000);
        var settings = new FilterSettings(kind, cutoff, json.Number("to", cutoff, 20, 20000), json.Number("q", 0.707, 0.1, 30));
        json.Done();
        return settings;
    }

    /// <summary>Filters the signal in place; the sweep covers <paramref name="sweep"/> seconds.</summary>
    public void Apply(Span<float> signal, double sweep, int sampleRate)
    {
        var filter = new Biquad();
        var highest = sampleRate * 0.45;
        filter.Set(Kind, Math.Min(Cutoff, highest), Q, sampleRate);
        if (To == Cutoff)
        {
            filter.Process(signal);
            return;
        }
        // The cutoff moves in small steps; per-sample updates cost more than they are heard.
        const int Block = 32;
        var blocks = Math.Max(1, sweep * sampleRate / Block);
        var factor = Math.Pow(To / Cutoff, 1 / blocks);
        var hz = Cutoff;
        for (var start = 0; start < signal.Length; start += Block)
        {
            filter.Process(signal.Slice(start, Math.Min(Block, signal.Length - start)));
            if (start / Block < blocks) hz *= factor;
            filter.Set(Kind, Math.Min(hz, highest), Q, sampleRate);
        }
    }
}
