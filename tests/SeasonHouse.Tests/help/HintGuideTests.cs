/*
 * Checks the hint guide against the real house scene: which step it offers for a given save and
 * view, how its panel opens and closes, and that using it leaves the player's progress alone.
 * House seeds the finished keys, boots the game and puts the player in a view; the tests then ask
 * the guide directly or work the panel by key and tap, stepping the game after each input. The
 * last test loads faulty hint steps through a tiny scene and expects the load to stop.
 */
using SeasonHouse.Help;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Tally;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Help;

public class HintGuideTests
{
    /// <summary>
    /// Every key in done is stored as 1 before the boot, together with KEY_DATE2. The view is then
    /// set through wallNo and Display, so a test can stand anywhere without the walk there.
    /// </summary>
    private static HouseRig House(string view, params string[] done)
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values["KEY_DATE2"] = 1;
        foreach (var k in done) storage.Values[k] = 1;
        var rig = new HouseRig(storage);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        var rooms = rig.Component<MoveManager>("MoveManager");
        rooms.wallNo = view;
        rooms.Display();
        rig.Game.Step();
        return rig;
    }

    private static HintGuide Guide(HouseRig rig) => HintGuide.Of(rig.Game)!;

    /// <summary>
    /// Aims at the middle of the part that can be seen, so a control partly clipped away is still
    /// hit.
    /// </summary>
    private static void Press(HouseRig rig, string name)
    {
        rig.Game.Tap(HitTesting.VisibleRect(rig.Find(name)).Centre);
        rig.Game.Step();
    }

    [Theory]
    // A new game: of the two boards that need nothing, the one nearer the player.
    [InlineData("AKARIPASS", new string[0], "lantern-lock")]
    [InlineData("HEKOMI", new string[0], "tile-board")]
    // Out of order: the dango lock solved before the lanterns' lock; the soil taken before the
    // sake bottle. The hint fits what is left, wherever the player stands.
    [InlineData("NIWA", new[] { "KEY_T1OPEN", "KEY_T4OPEN" }, "soil")]
    [InlineData("DESK1", new[] { "KEY_T1OPEN", "KEY_T4OPEN", "KEY_HAVEITEM1", "KEY_T2OPEN" }, "soil-dish")]
    [InlineData("HEKOMIOPEN", new[] { "KEY_T1OPEN", "KEY_T4OPEN", "KEY_HAVEITEM1", "KEY_T2OPEN", "KEY_TUTI" }, "kana-lock")]
    public void The_step_shown_is_the_nearest_one_that_can_be_done_now(string view, string[] done, string expected)
    {
        var rig = House(view, done);

        // Current is asked without opening the panel. Should it find no step it gives null, and
        // the comparison fails instead of throwing.
        Assert.Equal(expected, Guide(rig).Current()?.Id);
    }

    [Fact]
    public void The_panel_opens_on_the_nudge_tells_more_when_asked_closes_with_Escape_and_changes_nothing_of_the_game()
    {
        var rig = House("AKARI");
        // Filtered into a new dictionary, so it stays as it was while the hints are opened.
        var before = House(rig.Game.Prefs.Values);
        var guide = Guide(rig);
        var text = rig.Find("HintText").GetComponent<Label>()!;

        rig.Game.PressKey("H");
        rig.Game.Step();
        Assert.Equal(1, guide.Level);
        // The label holds text already broken into lines, so the expected text is wrapped with the
        // guide's own lineLength.
        Assert.Equal(HintGuide.Wrap(guide.Shown!.Nudge, guide.lineLength), text.Text);
        Press(rig, "HintPointer");
        Assert.Equal(HintGuide.Wrap(guide.Shown!.Pointer, guide.lineLength), text.Text);
        Press(rig, "HintAnswer");
        Assert.Equal(HintGuide.Wrap(guide.Shown!.Answer, guide.lineLength), text.Text);
        // The panel covers the view and Back: a tap there reaches nothing of the house.
        Assert.Equal("HintPanel", rig.Game.HitTest(rig.Find("AAkari1").WorldRect.Centre).Target?.Name);
        Assert.Equal("HintBlock", rig.Game.HitTest(rig.Find("BackButton").WorldRect.Centre).Target?.Name);

        rig.Game.PressKey("Escape");
        rig.Game.Step();

        Assert.Equal(0, guide.Level);
        Assert.False(rig.Find("HintPanel").ActiveSelf);
        // The view is still AKARI, so Escape closed the panel without also taking the player out
        // of the view.
        Assert.Equal("AKARI", rig.Component<MoveManager>("MoveManager").wallNo);
        Assert.Equal(before, House(rig.Game.Prefs.Values));
        // Only the clear screen's count of the levels opened moved, each level once.
        Assert.All(PlayRecord.Hints, k => Assert.Equal(1, rig.Game.Prefs.GetInt(k)));
    }

    /// <summary>
    /// Leaves out the keys that PlayRecord owns: opening a hint level counts up there, and what
    /// remains is the progress that hints must not touch.
    /// </summary>
    private static Dictionary<string, int> House(IReadOnlyDictionary<string, int> store) =>
        store.Where(p => !PlayRecord.IsOwnKey(p.Key)).ToDictionary(p => p.Key, p => p.Value);

    [Fact]
    public void The_hint_control_lies_clear_of_every_other_control()
    {
        var rig = House("SAISYO");
        var hint = HitTesting.VisibleRect(rig.Find("HintButton"));

        Assert.Equal("HintButton", rig.Game.HitTest(hint.Centre).Target?.Name);
        foreach (var o in SceneWalk.Active(rig.Game.Roots))
        {
            // The hint control is skipped because it would overlap itself; objects without a
            // Button or with no visible part cannot clash with it.
            if (o.Name == "HintButton" || o.GetComponent<Button>() == null || HitTesting.VisibleRect(o).IsEmpty) continue;
            Assert.True(HitTesting.VisibleRect(o).Intersect(hint).IsEmpty, $"the hint control overlaps {o.Path}");
        }
    }

    [Fact]
    public void Text_is_broken_into_lines_at_spaces()
    {
        // The limit of 9 is inclusive: "four five" is exactly 9 long and stays whole, while "three
        // four" would be 10 and is broken.
        Assert.Equal("one two\nthree\nfour five", HintGuide.Wrap("one two three four five", 9));
    }

    private const string Scene = """
        { "objects": [
          { "name": "Spot", "size": [10, 10], "components": [ { "type": "Button" } ] },
          { "name": "HintHolder", "components": [ { "type": "HintGuide", "file": "hints/x.json" } ] } ] }
        """;

    /// <summary>
    /// A faultless closing step, the one allowed to have an empty done list. It follows the step
    /// under test, so the only fault in the data is the one in the row.
    /// </summary>
    private const string End = """{ "id": "end", "done": [], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""";

    /// <summary>
    /// The last two rows are faulty only beside End: an empty done list makes two steps without
    /// keys, and the id "end" is then used twice.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "view": "SAISYO", "nudge": "", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""", "no \"nudge\" text")]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "view": "SAISYO", "nudge": "n", "pointer": "p", "play": ["tap Spot"] }""", "no \"answer\" text")]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "needs": ["b"], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""", "needs 'b', which is no step")]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "view": "NOWHERE", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""", "no view 'NOWHERE'")]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Gone"] }""", "no object 'Gone'")]
    [InlineData("""{ "id": "a", "done": ["KEY_X"], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["jump Spot"] }""", "neither \"tap NAME\" nor \"wait SECONDS\"")]
    [InlineData("""{ "id": "a", "done": [], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""", "exactly one step (the last)")]
    [InlineData("""{ "id": "end", "done": ["KEY_X"], "view": "SAISYO", "nudge": "n", "pointer": "p", "answer": "a", "play": ["tap Spot"] }""", "is there twice")]
    public void A_fault_in_the_hints_stops_the_load_naming_the_step(string step, string expected)
    {
        var source = new JsonSceneSource().Add("S", Scene);
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        source.Texts["hints/x.json"] = $$"""{ "steps": [ {{step}}, {{End}} ] }""";
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = source });

        var e = Assert.Throws<SceneLoadException>(() => game.Boot("S"));

        Assert.Contains("hints/x.json", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
