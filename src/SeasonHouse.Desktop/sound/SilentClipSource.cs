using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Sound;

/// <summary>Stands in for the synthesiser until it is built: every clip is a moment of silence.</summary>
public sealed class SilentClipSource : IClipSource
{
    public AudioBuffer Render(string clipId) => new(new float[441], 44100);
}
