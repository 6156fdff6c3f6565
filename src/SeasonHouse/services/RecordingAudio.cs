using SeasonHouse.Scene;

namespace SeasonHouse.Services;

/// <summary>Keeps every clip played, in order: what a headless run "hears".</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = new();

    public void PlayClip(AudioClip clip) => Played.Add(clip.Id);

    public void Clear() => Played.Clear();
}
