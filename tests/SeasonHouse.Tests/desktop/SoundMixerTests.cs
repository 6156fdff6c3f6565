/*
 * Drives a SoundMixer by hand: each Fill takes the next block as the device would, so time passes
 * only by the samples taken. The clips and music are constant signals, so the value of one sample
 * shows which sounds are in the mix and how loud.
 */
using SeasonHouse.Desktop.Sound;
using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

/// <summary>What the audio device's thread plays: effects and music at their volumes, mute, and
/// a music change that waits for its rendering.</summary>
public class SoundMixerTests
{
    /// <summary>
    /// At 1000 samples a second one sample is a millisecond, which keeps the counts below easy to
    /// follow.
    /// </summary>
    private const int Rate = 1000;

    private static float[] Constant(float v, int n) => Enumerable.Repeat(v, n).ToArray();

    private static Lazy<AudioBuffer?> Rendered(float[]? samples)
    {
        var lazy = new Lazy<AudioBuffer?>(() => samples == null ? null : new AudioBuffer(samples, Rate));
        // Forces the value now, so the mixer finds the music ready. Null samples stand for music
        // that could not be rendered.
        _ = lazy.Value;
        return lazy;
    }

    private static float[] Fill(SoundMixer mixer, int n)
    {
        var block = new float[n];
        mixer.Fill(block);
        return block;
    }

    [Fact]
    public void A_clip_overlaps_itself_up_to_its_voices_and_then_restarts_the_oldest()
    {
        var mixer = new SoundMixer(Rate);
        mixer.SetVolumes(1f, 0.1f, muted: false);
        var clip = new EffectVoices(Constant(1f, 10), count: 2);
        mixer.Play(clip);
        // One voice at effects volume 0.1. Two of them stay far below full scale, so clipping
        // cannot hide a missing voice.
        const float One = 0.1f * SoundMixer.Level;
        Assert.Equal(One, Fill(mixer, 4)[0], 5);
        mixer.Play(clip); // a second voice: both sound
        Assert.Equal(2 * One, Fill(mixer, 4)[0], 5);
        mixer.Play(clip); // no third voice: the first starts again
        // The second voice has played 4 of its 10 samples and the first is back at 0. Both sound
        // in samples 0–5, the first alone in 6–9, and nothing from 10 on.
        var block = Fill(mixer, 12);
        Assert.Equal(2 * One, block[0], 5);
        Assert.Equal(One, block[6], 5); // the second voice ended after its 10 samples
        Assert.Equal(0f, block[10]);
    }

    [Theory]
    [InlineData(0.5f, 0.25f, false, (0.5f + 0.25f * 0.5f) * SoundMixer.Level)]
    [InlineData(1f, 1f, false, 1f)] // 1.5 at −3 dB, clipped at full scale
    [InlineData(0.5f, 0.25f, true, 0f)]
    public void Music_and_effects_sound_at_their_volumes_and_mute_silences_both(float music, float effects, bool muted, float heard)
    {
        var mixer = new SoundMixer(Rate);
        mixer.WantMusic("m", Rendered(Constant(1f, 2000)));
        mixer.SetVolumes(music, effects, muted);
        // Takes the whole fade and one sample more, so the music is at its full volume when the
        // effect starts.
        Fill(mixer, (int)(MusicMixer.FadeSeconds * Rate) + 1); // faded in
        mixer.Play(new EffectVoices(Constant(0.5f, 100), count: 1));
        Assert.Equal(heard, Fill(mixer, 10)[5], 4);
    }

    [Fact]
    public void New_music_waits_for_its_rendering_while_the_old_plays_on_and_unrenderable_music_is_silence()
    {
        var mixer = new SoundMixer(Rate);
        mixer.SetVolumes(1f, 1f, muted: false);
        mixer.WantMusic("hall", Rendered(Constant(1f, 100)));
        // The hall has 100 samples and is still heard after 1000, so music loops.
        Fill(mixer, 1000);
        Assert.Equal("hall", mixer.Music);
        var gate = new ManualResetEventSlim();
        var room = new Lazy<AudioBuffer?>(() =>
        {
            gate.Wait();
            return new AudioBuffer(Constant(-1f, 100), Rate);
        });
        mixer.WantMusic("room", room);
        // The mixer must not ask for the value itself: it would wait at the gate, and this Fill
        // would never return.
        Assert.All(Fill(mixer, 100), s => Assert.Equal(SoundMixer.Level, s)); // not rendered yet: the hall plays on
        gate.Set();
        _ = room.Value;
        Fill(mixer, 1000);
        Assert.Equal("room", mixer.Music);
        // The room's signal is −1, so the sign tells the new music from the old.
        Assert.Equal(-SoundMixer.Level, Fill(mixer, 10)[0]);

        mixer.WantMusic("broken", Rendered(null));
        Fill(mixer, 1000);
        Assert.All(Fill(mixer, 10), s => Assert.Equal(0f, s));
    }
}
