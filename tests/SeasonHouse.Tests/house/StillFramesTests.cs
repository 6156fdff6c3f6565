/*
 * Checks the promise made by Game.StillUntil in two ways. ScriptRunner plays the walkthrough on
 * StillWatch, which steps the game itself, compares its state before and after each promised
 * frame, and collects the differences in Broken. A three-object scene then pins down the exact
 * answers around a delayed call, a move, a tap and a fade.
 */
using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.House;

/// <summary>
/// The window sleeps through the frames the game says change nothing (<see cref="Game.StillUntil"/>)
/// and draws, saves and plays nothing for them. Over the whole walkthrough, every frame inside
/// such a promise, with no tap or key since it was made, must indeed change nothing: nothing
/// drawn, saved, scheduled or heard, and no player setting.
/// </summary>
public sealed class StillFramesTests(ITestOutputHelper log)
{
    [Fact]
    public void Every_frame_the_game_called_still_changes_nothing_over_the_walkthrough()
    {
        var run = new StillWatch();
        var code = new ScriptRunner(run, new StringWriter(), new StringWriter()).Run(string.Join('\n', Playthrough.ScriptLines), "walkthrough.script");

        Assert.Equal(ScriptRunner.Done, code);
        Assert.Empty(run.Broken);
        log.WriteLine($"{run.Still} of {run.Frames} frames were promised still");
        // The scripted waits (the title, the fades, the views between taps) are largely still.
        Assert.True(run.Still > run.Frames / 10, $"only {run.Still} of {run.Frames} frames were promised still");
    }

    [Fact]
    public void Still_until_the_next_delayed_call_and_never_after_a_change_a_tap_or_with_a_fade_running()
    {
        var scene = """
            { "objects": [
                { "name": "Shown", "components": [ { "type": "StatePicture" } ] },
                { "name": "Later", "components": [ { "type": "Cue", "delay": 2 } ] },
                { "name": "Wall", "active": false, "components": [ { "type": "fadein", "fadetime": 1 } ] } ] }
            """;
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", scene) });
        game.Boot("S");
        game.Step();
        // Measured after the first step because that frame schedules the cue, so its two seconds
        // count from here.
        var due = game.Time + 2;
        // An answer equal to the present time promises nothing.
        Assert.Equal(game.Time, game.StillUntil()); // the first frame scheduled the cue
        game.Step();
        // The promise may end a hair before the cue is due but not after it, or the call would
        // come late.
        Assert.InRange(game.StillUntil(), due - 1e-5, due);

        game.Find("Shown")!.SetLocalPosition(5, 0);
        Assert.Equal(game.Time, game.StillUntil());
        game.Step();
        Assert.InRange(game.StillUntil(), due - 1e-5, due);

        game.Tap(default);
        Assert.Equal(game.Time, game.StillUntil());
        game.Step();
        game.Step();
        Assert.InRange(game.StillUntil(), due - 1e-5, due);

        game.Find("Wall")!.SetActive(true);
        // Several frames are checked because a single change, like the move above, is still again
        // after one step; only the running fade keeps the later ones from being still.
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            Assert.Equal(game.Time, game.StillUntil());
        }
    }

    private sealed class StillWatch : IScriptHost
    {
        /// <summary>
        /// The latest promise, as a game time. Negative infinity means none, since no frame time
        /// lies below it.
        /// </summary>
        private double promise = double.NegativeInfinity;

        public Game Game { get; } = new(new GameServices
        {
            Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content,
            Strings = SeasonHouse.Words.StringTables.Load(HouseRig.Content.Root),
        });

        public StillWatch() => Game.Boot(HeadlessRun.FirstScene);

        public List<string> Broken { get; } = new();
        public int Frames { get; private set; }
        public int Still { get; private set; }

        public void Advance(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Taken before the step, so that the tuple compared after it shows what this one
                // frame changed.
                var before = (Game.Revision, Game.Prefs.Changes, Game.Scheduler.Scheduled, Game.SoundsPlayed, Game.Player.Settings);
                Game.Step();
                Frames++;
                // Strictly before: with a promise of 2 s, the frame at 1.983 s is checked, while
                // the one at 2 s may already run the delayed call.
                if (Game.Time < promise)
                {
                    Still++;
                    var after = (Game.Revision, Game.Prefs.Changes, Game.Scheduler.Scheduled, Game.SoundsPlayed, Game.Player.Settings);
                    // Stops collecting at ten to keep the failure readable; one entry is enough to
                    // fail the test.
                    if (after != before && Broken.Count < 10) Broken.Add($"frame {Game.Frame} ({Game.SceneName}, {Game.Time:0.000} s, still until {promise:0.000}): {before} became {after}");
                }
                // Asked anew after each step, so a frame is judged by the promise made just before
                // it.
                promise = Game.StillUntil();
            }
        }

        public void Tap(System.Numerics.Vector2 point)
        {
            // Input ends the promise, so the frame that answers the tap is not counted as still;
            // the next step makes a new one.
            promise = double.NegativeInfinity;
            Game.Tap(point);
        }

        public void PressKey(string key)
        {
            promise = double.NegativeInfinity;
            Game.PressKey(key);
        }

        public bool Screenshot(string path) => false;
    }
}
