using SeasonHouse.Desktop.Saving;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Desktop;

public sealed class SaveWriterTests
{
    /// <summary>A disk whose writes wait for a gate and fail while it is full.</summary>
    private sealed class SlowDisk : IPreferenceStorage
    {
        public readonly ManualResetEventSlim Open = new(true);
        public volatile bool Full;
        public readonly List<Dictionary<string, int>> Written = new();

        public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>();

        public void Save(IReadOnlyDictionary<string, int> values)
        {
            // A write made on the frame's own thread would wait here for ever.
            if (!Open.Wait(TimeSpan.FromSeconds(5))) throw new TimeoutException("the write held up the frame");
            if (Full) throw new IOException("No space left on device", 28);
            lock (Written) Written.Add(new Dictionary<string, int>(values));
        }
    }

    [Fact]
    public void A_slow_write_does_not_hold_up_the_frame_and_the_newest_store_is_what_lands()
    {
        var disk = new SlowDisk();
        using var writer = new SaveWriter(disk);
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", writer);
        disk.Open.Reset();

        for (var i = 1; i <= 5; i++)
        {
            game.Prefs.SetInt("KEY_STEP", i);
            game.Step();
        }
        Assert.Empty(disk.Written);
        Assert.False(game.Prefs.HasUnsavedChanges);

        disk.Open.Set();
        Assert.True(game.Prefs.Flush());
        // The first write may have begun before the later stores came; the last one always lands last.
        Assert.InRange(disk.Written.Count, 1, 2);
        Assert.Equal(5, disk.Written[^1]["KEY_STEP"]);
    }

    [Fact]
    public void A_write_that_fails_on_the_thread_makes_the_store_unsaved_until_a_retry_reaches_the_disk()
    {
        var disk = new SlowDisk { Full = true };
        var log = new MemoryLog();
        using var writer = new SaveWriter(disk);
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", writer, log);

        game.Prefs.SetInt("KEY_DATE2", 1);
        game.Step();
        writer.Settle();
        game.Step();
        Assert.True(game.Prefs.SaveFailing);
        Assert.True(game.Prefs.HasUnsavedChanges);
        Assert.Contains(log.Lines, l => l.Contains("cannot save progress"));
        // While the disk fails, a write is tried at once and its failure seen in the same frame.
        Assert.False(game.Prefs.Flush());

        disk.Full = false;
        for (var t = 0.0; t <= Preferences.RetrySeconds + 0.1; t += 1.0 / 60) game.Step();
        Assert.False(game.Prefs.SaveFailing);
        Assert.False(game.Prefs.HasUnsavedChanges);
        Assert.Equal(1, disk.Written[^1]["KEY_DATE2"]);
    }

    [Fact]
    public void Closing_waits_for_the_write_in_flight_and_reports_its_failure()
    {
        var disk = new SlowDisk();
        using var writer = new SaveWriter(disk);
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", writer);
        disk.Open.Reset();
        game.Prefs.SetInt("KEY_DATE2", 1);
        game.Step();
        disk.Full = true;
        disk.Open.Set();

        Assert.False(game.Prefs.Flush());
        Assert.True(game.Prefs.HasUnsavedChanges);
    }
}
