namespace SeasonHouse.Platform;

/// <summary>Rendered sound: mono samples in −1..1 at <see cref="SampleRate"/>.</summary>
public sealed record AudioBuffer(float[] Samples, int SampleRate);

/// <summary>Turns a clip id into sound (the synthesiser renders content/audio data).</summary>
public interface IClipSource
{
    AudioBuffer Render(string clipId);

    /// <summary>Drops a clip that <see cref="Render"/> kept: the next render makes it again.</summary>
    void Forget(string clipId);
}
