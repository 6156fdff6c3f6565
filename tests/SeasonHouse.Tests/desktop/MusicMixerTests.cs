using SeasonHouse.Desktop.Sound;

namespace SeasonHouse.Tests.Desktop;

public class MusicMixerTests
{
    private const int Rate = 1000;

    private static float[] Constant(float v, int n) => Enumerable.Repeat(v, n).ToArray();

    [Fact]
    public void A_new_track_fades_in_while_the_old_one_fades_out_then_loops_alone()
    {
        var mixer = new MusicMixer(Rate);
        var block = new float[(int)(MusicMixer.FadeSeconds * Rate)];
        mixer.Play("a", Constant(1f, 250));
        mixer.Mix(block);
        Assert.True(block[0] < 0.01f && block[^1] > 0.99f); // faded in
        mixer.Play("b", Constant(-1f, 100));
        mixer.Mix(block);
        Assert.InRange(block[block.Length / 2], -0.05f, 0.05f); // half of each: they cancel
        Assert.InRange(block[^1], -1f, -0.99f);
        mixer.Mix(block);
        Assert.All(block, s => Assert.Equal(-1f, s)); // a is gone; b loops over its 100 samples
        mixer.Play("b", Constant(5f, 10)); // the same track keeps playing
        mixer.Mix(block);
        Assert.All(block, s => Assert.Equal(-1f, s));
        mixer.Play(null, null);
        mixer.Mix(block);
        mixer.Mix(block);
        Assert.All(block, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_first_time_round_a_track_plays_its_own_opening_once()
    {
        var mixer = new MusicMixer(Rate);
        var fadeIn = (int)(MusicMixer.FadeSeconds * Rate);
        mixer.Play("a", Constant(1f, fadeIn + 100), firstTime: Constant(0.5f, fadeIn + 10));
        var block = new float[fadeIn + 100];
        mixer.Mix(block);
        Assert.Equal(0.5f, block[fadeIn + 5]); // the opening, faded in
        Assert.Equal(1f, block[fadeIn + 20]); // then the loop itself
        mixer.Mix(block);
        Assert.Equal(1f, block[fadeIn + 5]); // the second time round starts with the loop
    }

    [Fact]
    public void Only_the_track_playing_and_the_one_before_stay_rendered()
    {
        var recent = new RecentMusic();
        // hall, a room, the hall again, the same room, a second room, back to the hall
        var dropped = new[] { "hall", "spring", "hall", "hall", "summer", "hall" }.Select(recent.Heard).ToList();
        Assert.Equal(new string?[] { null, null, null, null, "spring", null }, dropped);
        Assert.Equal("summer", recent.Heard("autumn"));
    }

    [Fact]
    public void Tracks_of_another_rate_are_resampled_to_the_stream()
    {
        var up = MusicMixer.Resample([0f, 1f, 0f, -1f], 22050, 44100);
        Assert.Equal(8, up.Length);
        Assert.Equal(0.5f, up[1], 3);
    }
}
