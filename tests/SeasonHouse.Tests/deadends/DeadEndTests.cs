using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Tools.DeadEnds;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.DeadEnds;

/// <summary>
/// The dead-end checker on the house. CI searches the first states (in order of how far they
/// lie from a store the game continues from, so every room is reached through the hints'
/// answers and the stores they write); SEASON_HOUSE_FULL_PROOF=1 searches every state.
/// </summary>
[Trait("Category", "Proof")]
public class DeadEndTests(ITestOutputHelper output)
{
    private const int ShortFormStates = 2500;

    private static SortedDictionary<string, int> NewGame() => new(StringComparer.Ordinal) { ["KEY_DATE2"] = 1 };

    [Fact]
    public void No_state_of_the_house_is_a_dead_end_and_following_the_hint_answers_finishes_it_from_every_state()
    {
        var full = Helpers.Proof.Full;
        // The short form searches with one game: with several, which 2,500 states are reached
        // depends on the threads' timing, and so did the silent taps it met.
        var (explorer, proof, report) = Checker.Run(HouseRig.Content, full ? int.MaxValue : ShortFormStates, workers: full ? 6 : 1);
        output.WriteLine(report);

        Assert.Empty(proof.DeadEnds);
        Assert.Empty(proof.HintFailures);
        // A tap that changes nothing gets a word, or is silent for a reason written down.
        Assert.Empty(explorer.Unvoiced);
        Assert.Empty(explorer.Mute);
        // Nothing is told by a sound alone: with the sound counted as nothing, every move shows something.
        Assert.Empty(explorer.SoundOnly);
        Assert.True(proof.FinishedWins > 0, "the search never reached the clear screen");
        if (full) Assert.Equal(0, proof.Unexplored);
        var chart = ProgressChart.Svg(explorer, SeasonHouse.Help.HintGuide.Of(new HousePlay(new SceneCache(HouseRig.Content), NewGame()).Game)!.Steps);
        Assert.Contains("lantern-lock", chart);
        Assert.True(explorer.Explored >= Math.Min(ShortFormStates, explorer.States.Count));
    }

    [Fact]
    public void A_new_games_hint_answers_played_as_a_script_by_the_headless_runner_finish_the_house()
    {
        var play = new HousePlay(new SceneCache(HouseRig.Content), NewGame()) { Script = [] };
        var steps = HintFollower.Finish(play);
        play.FlushFrames();
        string[] lines = ["wait 8", "tap NewGameButton", "wait 5.5", "expect scene GameScene", .. play.Script, "wait 14", "expect shown OPENURL_Gamen"];
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content });
        game.Boot(HeadlessRun.FirstScene);
        var error = new StringWriter();

        var code = new ScriptRunner(new HeadlessHost(game), TextWriter.Null, error).Run(string.Join('\n', lines), "hints.script");

        Assert.True(code == ScriptRunner.Done, error.ToString());
        output.WriteLine($"{steps.Count} hints, {play.Script.Count(l => l.StartsWith("tap ", StringComparison.Ordinal))} taps, {game.Time:0} simulated seconds");
    }

    // Saves the checker found the hints stuck in: the watering can's hint from a save made as
    // the floor hatch opened (the way to the opened hatch is through the hatch's own spot), and
    // the candle's from a save made between the lantern's screws and its candle (the candle is
    // then taken from the opened lantern).
    [Theory]
    [InlineData("KEY_KEY", "KEY_HAVEITEM6", "watering-can")]
    [InlineData("KEY_NEZI", "KEY_HAVEITEM17", "lantern-screws")]
    public void From_a_save_made_halfway_through_a_step_the_hint_answers_finish_the_house(string saved, string notYet, string hint)
    {
        var (_, store) = ReferenceRun.Walkthrough.Writes.First(w => w.Store.GetValueOrDefault(saved) == 1 && w.Store.GetValueOrDefault(notYet) == 0);
        var play = new HousePlay(new SceneCache(HouseRig.Content), new SortedDictionary<string, int>(store, StringComparer.Ordinal));

        var steps = HintFollower.Finish(play);

        Assert.Contains(hint, steps);
        Assert.True(play.Ended);
    }

    // The full search found the winter slab's diamond set while the triangle stone still lay in
    // the opened snowman box: the hint then gave the kettle's step at the slab, which did nothing.
    [Fact]
    public void With_the_slabs_diamond_set_before_its_triangle_is_found_the_hint_answers_finish_the_house()
    {
        var (_, store) = ReferenceRun.Walkthrough.Writes.First(w => w.Store.GetValueOrDefault("KEY_HAVEITEM23") == 1 && w.Store.GetValueOrDefault("KEY_HAVEITEM16") == 1 && w.Store.GetValueOrDefault("KEY_PANEL2_1") == 0);
        var saved = new SortedDictionary<string, int>(store, StringComparer.Ordinal);
        saved.Remove("KEY_HAVEITEM22");
        var play = new HousePlay(new SceneCache(HouseRig.Content), saved);
        SeasonHouse.Automation.DevView.Show(play.Game, "SEKIBANUP");
        play.Play(new Move("Slot3"), out _);
        play.Play(new Move("ASekiban_ari"), out _);
        Assert.Equal((1, 0), (play.Store.GetValueOrDefault("KEY_PANEL2_2"), play.Store.GetValueOrDefault("KEY_PANEL2_1")));

        var steps = HintFollower.Finish(play);

        Assert.Contains("triangle-stone", steps);
        Assert.True(play.Ended);
    }

    [Fact]
    public void Hint_answers_finish_the_house_from_saves_left_at_random_moments_of_random_play()
    {
        var reference = ReferenceRun.Walkthrough;
        var random = new Random(16);
        var scenes = new SceneCache(HouseRig.Content);
        for (var sample = 0; sample < (Helpers.Proof.Full ? 40 : 8); sample++)
        {
            var frame = random.NextInt64(reference.Writes[0].Frame, reference.Frames);
            var monkey = new Monkey(reference.StoreAt(frame), seed: sample);
            monkey.PlayFor(random.Next(5, 120));
            var saved = new SortedDictionary<string, int>(monkey.Saved.Where(p => p.Value != 0).ToDictionary(), StringComparer.Ordinal);
            if (!saved.ContainsKey("KEY_DATE2")) saved["KEY_DATE2"] = 1;

            var steps = HintFollower.Finish(new HousePlay(scenes, saved));

            output.WriteLine($"save of walkthrough frame {frame} played on at random: {steps.Count} hints to the clear screen");
        }
    }
}
