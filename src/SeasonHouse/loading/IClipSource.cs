namespace SeasonHouse.Loading;

/// <summary>Rendered sound: mono samples in −1..1 at <see cref="SampleRate"/>. A loop may
/// have <see cref="FirstTime"/>: its opening as it sounds the first time round, before anything
/// rings on into it from its end; it plays in place of the loop's first samples once.</summary>
public sealed record AudioBuffer(float[] Samples, int SampleRate, float[]? FirstTime = null);

/// <summary>Turns a clip id into sound (the synthesiser renders content/audio data).</summary>
public interface IClipSource
{
    AudioBuffer Render(string clipId);

    /// <summary>Drops a clip that <see cref="Render"/> kept: the next render makes it again.</summary>
    void Forget(string clipId);
}
