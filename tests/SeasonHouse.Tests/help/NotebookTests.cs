/*
 * Drives the clue notebook through headless games, by two routes. House fills an in-memory store
 * with chosen saved values, boots straight into the game scene and leaves the test to press, step
 * and inspect objects. Run and Boot instead start at the first scene on a save file, so what one
 * game writes is what the next one reads. The last test needs neither: it loads a tiny scene from
 * text to see a faulty notebook file refused.
 */
using SeasonHouse.Automation;
using SeasonHouse.Help;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Help;

public class NotebookTests
{
    /// <summary>
    /// The store is filled before the game is built on it, so the notebook meets the values as an
    /// existing save. The caller's pairs go in last, so one of them can replace the preset
    /// KEY_DATE2.
    /// </summary>
    private static HouseRig House(params (string Key, int Value)[] saved)
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values["KEY_DATE2"] = 1;
        foreach (var (k, v) in saved) storage.Values[k] = v;
        var rig = new HouseRig(storage);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return rig;
    }

    /// <summary>
    /// Aims at the centre of the part HitTesting reports as visible, then runs one frame so that
    /// the tap has been handled before the caller looks. A misspelled name throws in Find rather
    /// than tapping nothing.
    /// </summary>
    private static void Press(HouseRig rig, string name)
    {
        rig.Game.Tap(HitTesting.VisibleRect(rig.Find(name)).Centre);
        rig.Game.Step();
    }

    // The whole way a player takes: a new game from the title, two clues looked at, quit; then
    // Continue on the same save file, and the notebook holds both, in the order they were found.
    [Fact]
    public void The_notebook_shows_a_clue_after_it_is_seen_keeps_it_through_quit_and_continue_and_a_new_game_clears_it()
    {
        using var folder = new TempFolder();
        var save = folder.File("save.json");
        // The N key shuts the empty notebook again, so the next taps reach the house. KARUTA is
        // opened before MANJU, and that is the order expected after Continue.
        string[] play =
        [
            "wait 8", "tap NewGameButton", "wait 5.5",
            "tap NotebookButton", "expect shown NotebookEmpty", "key N",
            "tap AAAAE1", "tap AAAAZebo1", "wait 1.5", "tap Aengawa", "tap AKaruta", "expect view KARUTA", "tap BackButton",
            "tap AManju", "expect view MANJU", "tap BackButton", "quit",
        ];
        Assert.Equal(ScriptRunner.Done, Run(save, play));

        // This is a second Game on the same path, so the clues can only have come from the file.
        var game = Boot(save);
        string[] resume = ["wait 8", "tap ContinueButton", "wait 5.5", "tap NotebookButton", "expect hidden NotebookEmpty", "expect shown NotebookPlace2", "expect hidden NotebookPlace3"];
        Assert.Equal(ScriptRunner.Done, new ScriptRunner(new HeadlessHost(game), TextWriter.Null, TextWriter.Null).Run(string.Join('\n', resume), "resume.script"));
        Assert.Equal(["KARUTA", "MANJU"], Notebook.Of(game)!.Seen().Select(c => c.Id));
        Assert.Equal("art/views/KARUTA.svg", game.Find("NotebookPlace1PictureLayer0")!.GetComponent<Image>()!.Picture!.Id);
        // The resume script has no quit, so the values are flushed here before the next game reads
        // the file.
        game.Prefs.Flush();

        // A new game over that save starts with an empty notebook.
        string[] fresh = ["wait 8", "tap NewGameButton", "tap YesButton", "wait 5.5", "tap NotebookButton", "expect shown NotebookEmpty"];
        // Unlike the first new game, this one meets an existing save, hence the extra tap on
        // YesButton.
        Assert.Equal(ScriptRunner.Done, Run(save, fresh));
    }

    /// <summary>
    /// Each call boots a fresh game, so calls share nothing but the save file. The runner's text is
    /// thrown away and only its result code comes back.
    /// </summary>
    private static int Run(string save, string[] lines) =>
        new ScriptRunner(new HeadlessHost(Boot(save)), TextWriter.Null, TextWriter.Null).Run(string.Join('\n', lines), "play.script");

    private static Game Boot(string save)
    {
        var game = new Game(new GameServices { Storage = new PreferenceFile(save, new MemoryLog()), Scenes = HouseRig.Content });
        game.Boot(HeadlessRun.FirstScene);
        return game;
    }

    // The order is the saved one; a value the game never writes (0, negative) counts as unseen and
    // a key for no clue is left alone.
    [Fact]
    public void The_page_lists_the_clues_in_the_order_found_and_dims_those_whose_lock_is_done()
    {
        // Sorted by value the positive entries are DANGO 1, GONE 2, KARUTA 3. GONE is no clue, so
        // DANGO and KARUTA take places 1 and 2 without a gap, and place 3 stays hidden.
        var rig = House(("NOTEBOOK_KARUTA", 3), ("NOTEBOOK_DANGO", 1), ("NOTEBOOK_MANJU", -2), ("NOTEBOOK_KAEDE", 0), ("NOTEBOOK_GONE", 2), ("KEY_T3OPEN", 1));

        Press(rig, "NotebookButton");

        Assert.Equal(["DANGO", "KARUTA"], Notebook.Of(rig.Game)!.Seen().Select(c => c.Id));
        Assert.True(rig.Find("NotebookPlace2").ActiveInHierarchy);
        Assert.False(rig.Find("NotebookPlace3").ActiveInHierarchy);
        Assert.Equal(Rgba.White, rig.Find("NotebookPlace1PictureLayer0").GetComponent<Image>()!.Color);
        // KEY_T3OPEN is the saved value that dims KARUTA; DANGO in place 1 keeps plain white.
        Assert.True(rig.Find("NotebookPlace2PictureLayer0").GetComponent<Image>()!.Color.R < 0.5f, "the kana cards' lock is open");
        Assert.Equal(2, rig.Game.Prefs.GetInt("NOTEBOOK_GONE"));
    }

    [Fact]
    public void A_clue_opens_large_and_read_only_without_moving_the_player_and_Escape_goes_back_a_step_at_a_time()
    {
        var rig = House(("NOTEBOOK_HANABI", 1));
        var rooms = rig.Component<MoveManager>("MoveManager");
        Press(rig, "AAAAE1");
        // A copy, taken after the move to E1, so later writes cannot alter it. The comparison at
        // the end then shows that opening the notebook and a clue saved nothing.
        var before = new Dictionary<string, int>(rig.Game.Prefs.Values);

        Press(rig, "NotebookButton");
        Press(rig, "NotebookPlace1");

        Assert.True(rig.Find("NotebookViewer").ActiveInHierarchy);
        Assert.Equal("art/fx/hanabi_still.svg", rig.Find("NotebookPictureLayer1").GetComponent<Image>()!.Picture!.Id);
        // Over the view nothing of the house answers a tap, and Back is shut.
        Assert.Equal("NotebookViewer", rig.Game.HitTest(rig.Find("AAAAZebo1").WorldRect.Centre).Target?.Name);
        Assert.Equal("NotebookBlock", rig.Game.HitTest(rig.Find("BackButton").WorldRect.Centre).Target?.Name);
        // The first Escape shuts only the viewer and the second the page beneath it, with a frame
        // run after each so they count as separate presses.
        rig.Game.PressKey("Escape");
        rig.Game.Step();
        Assert.False(rig.Find("NotebookViewer").ActiveSelf);
        Assert.True(rig.Find("NotebookPanel").ActiveSelf);
        rig.Game.PressKey("Escape");
        rig.Game.Step();
        Assert.False(rig.Find("NotebookPanel").ActiveSelf);
        Assert.Equal("E1", rooms.wallNo);
        Assert.Equal(before, rig.Game.Prefs.Values);
    }

    [Theory]
    [InlineData("N")]
    [InlineData("Pad.Select")]
    public void The_notebooks_key_and_pad_button_open_and_close_it_and_it_never_lies_over_the_hint(string key)
    {
        var rig = House(("NOTEBOOK_KARUTA", 1));

        rig.Game.PressKey(key);
        rig.Game.Step();
        Assert.True(rig.Find("NotebookPanel").ActiveInHierarchy);
        rig.Game.PressKey(key);
        rig.Game.Step();
        Assert.False(rig.Find("NotebookPanel").ActiveInHierarchy);
        // One panel over the view at a time: the hint closes the page, the page the hint.
        foreach (var (press, open, shut) in new[] { (key, "NotebookPanel", "HintPanel"), ("H", "HintPanel", "NotebookPanel"), (key, "NotebookPanel", "HintPanel") })
        {
            rig.Game.PressKey(press);
            rig.Game.Step();
            Assert.True(rig.Find(open).ActiveSelf && !rig.Find(shut).ActiveSelf, $"after {press}");
        }
    }

    // A diary page counts once its page is turned to, and the notebook shows that page.
    [Fact]
    public void A_diary_page_is_noted_only_when_it_is_shown()
    {
        var rig = House();
        var rooms = rig.Component<MoveManager>("MoveManager");
        // Setting the wall and calling Display puts the book's view up directly, without the taps
        // that lead there. That view alone must note nothing.
        rooms.wallNo = "HONOPEN";
        rooms.Display();
        rig.Game.Step();
        Assert.Empty(Notebook.Of(rig.Game)!.Seen());

        Press(rig, "AAPush_Book1_1");
        // The page is not expected at once, so sixty frames are run before the notebook is read.
        for (var i = 0; i < 60; i++) rig.Game.Step();

        Assert.Equal(["diary-1"], Notebook.Of(rig.Game)!.Seen().Select(c => c.Id));
        Press(rig, "NotebookButton");
        Assert.Equal("art/boards/book_1.svg", rig.Find("NotebookPlace1PictureLayer1").GetComponent<Image>()!.Picture!.Id);
    }

    // The notebook keeps every clue the captions keep silent as a clue to read.
    [Fact]
    public void Every_view_the_captions_call_a_clue_is_in_the_notebook()
    {
        var rig = House();
        // A view counts when at least one of its entries has a Silent text with that opening; a
        // null Silent compares as false.
        var clues = CaptionStrip.Of(rig.Game)!.Empty.Where(v => v.Value.Any(p => p.Silent?.StartsWith("A clue to read", StringComparison.Ordinal) == true)).Select(v => v.Key);

        // The check runs one way: the notebook may hold further views, and a failure lists the
        // ones it lacks.
        Assert.Empty(clues.Except(Notebook.Of(rig.Game)!.Clues.Select(c => c.View)));
    }

    /// <summary>
    /// Thing gives the "shows" row an object that exists, so that row fails for its missing picture
    /// and not for an unknown name.
    /// </summary>
    private const string Scene = """
        { "objects": [ { "name": "Thing", "size": [10, 10] },
          { "name": "NotebookHolder", "components": [ { "type": "Notebook", "file": "notebook/x.json" } ] } ] }
        """;

    /// <summary>
    /// Each row is pasted inside the clues array, which is why the duplicate row can hold two
    /// objects. The second value is only part of the expected message.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "a", "view": "NOWHERE" }""", "clue 'a': no view 'NOWHERE'")]
    [InlineData("""{ "view": "KARUTA" }""", "no \"id\"")]
    [InlineData("""{ "id": "a", "view": "KARUTA", "spent": ["T1OPEN"] }""", "names saved values")]
    [InlineData("""{ "id": "a", "view": "KARUTA", "layers": ["Gone"] }""", "no object 'Gone'")]
    [InlineData("""{ "id": "a", "view": "KARUTA", "layers": ["art/fx/none.svg"] }""", "no picture art/fx/none.svg")]
    [InlineData("""{ "id": "a", "view": "KARUTA", "shows": ["Thing"] }""", "\"shows\" is an object and the picture")]
    [InlineData("""{ "id": "a", "view": "KARUTA", "colour": 1 }""", "unknown entry 'colour'")]
    [InlineData("""{ "id": "a", "view": "KARUTA" }, { "id": "a", "view": "DANGO" }""", "clue 'a' is there twice")]
    public void A_fault_in_the_notebooks_file_stops_the_load_naming_the_clue(string clues, string expected)
    {
        var source = new JsonSceneSource().Add("S", Scene);
        source.MissingPictures.Add("art/fx/none.svg");
        // With two dollar signs single braces are plain JSON, and only the doubled ones insert the
        // row's text.
        source.Texts["notebook/x.json"] = $$"""{ "clues": [ {{clues}} ] }""";
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = source });

        // The fault must surface while the scene loads, before anyone opens the notebook.
        var e = Assert.Throws<SceneLoadException>(() => game.Boot("S"));

        Assert.Contains("notebook/x.json", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
