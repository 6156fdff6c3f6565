/*
 * Plays the house scene headless and checks the caption strip: which line a tap brings up, how
 * long it stays, and when the strip keeps silent. Hall boots GameScene on an in-memory store
 * seeded with saved keys, and AtDoor goes on from there to one of the doors. A test then brings up
 * a view, taps an object by name or a point of the view's picture, and reads CaptionStrip.Showing.
 * Taps are followed by a Step, since the game moves only when stepped. The last test boots a tiny
 * scene of its own instead, to see faulty caption data refused at load.
 */
using SeasonHouse.Help;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Help;

public class CaptionStripTests
{
    /// <summary>
    /// The saved keys go into the store before the game boots, so the scene comes up as from an
    /// existing save; with no arguments the store is empty, as in a new game. One step is run so
    /// that a test starts after the first frame.
    /// </summary>
    private static HouseRig Hall(params (string Key, int Value)[] saved)
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var (k, v) in saved) storage.Values[k] = v;
        var rig = new HouseRig(storage);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return rig;
    }

    /// <summary>
    /// Aims at the middle of the object's whole rectangle, so that point must be on screen and
    /// uncovered, or the tap lands on something else. The step that follows counts towards any
    /// caption's time.
    /// </summary>
    private static void Tap(HouseRig rig, string name)
    {
        rig.Game.Tap(rig.Find(name).WorldRect.Centre);
        rig.Game.Step();
    }

    private static CaptionStrip Strip(HouseRig rig) => CaptionStrip.Of(rig.Game)!;

    [Fact]
    public void A_tap_that_changes_nothing_shows_its_line_for_two_seconds_and_saves_nothing()
    {
        var rig = Hall();
        // Copied before the tap, so that a key written later shows up as a difference in the last
        // assertion.
        var before = new Dictionary<string, int>(rig.Game.Prefs.Values);

        Tap(rig, "AApushButton_Door");

        Assert.Equal("The front door is locked fast.", Strip(rig).Showing);
        Assert.True(GameProbeShown(rig, "Caption"));
        // Tap has already run one step, so the line is still up after 111 steps and gone after
        // 126. Two seconds at 60 steps a second is 120, which lies between the two; a change to
        // the caption's length or the step rate has to stay inside that gap.
        for (var i = 0; i < 110; i++) rig.Game.Step();
        Assert.NotNull(Strip(rig).Showing);
        for (var i = 0; i < 15; i++) rig.Game.Step();
        Assert.Null(Strip(rig).Showing);
        Assert.Equal(before, rig.Game.Prefs.Values);
    }

    // The door's unlocking, heard as a sound, is also seen and read: the key turned in the lock
    // and its own line, not the line of a tap that changed nothing.
    [Fact]
    public void A_tap_that_does_something_shows_no_line_of_its_own_and_the_unlocked_door_says_so()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM24", 1));
        Tap(rig, "Slot4");
        // Checked after Slot4 is selected and before the door is tapped: holding the item alone
        // must not unlock anything, so the change below comes from the tap on the door.
        Assert.False(rig.Find("DoorUnlocked").ActiveInHierarchy);

        Tap(rig, "AApushButton_Door");

        Assert.Equal("Unlocked! Tap the door again to leave.", Strip(rig).Showing);
        Assert.True(rig.Find("DoorUnlocked").ActiveInHierarchy);
        Assert.Equal(1, rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager").door);
    }

    // The fountain run again rocks and knocks with nothing new to see: its "done" line says so.
    [Fact]
    public void The_fountain_run_again_says_what_was_heard()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM6", 1), ("KEY_WATER", 1), ("KEY_SISIODOSI", 1));
        Tap(rig, "Slot6");
        var rooms = rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager");
        // Sets the view directly instead of walking there: wallNo names it, Display applies it,
        // and the step lets a frame pass before anything in it is tapped. Keep that order when
        // adding views.
        rooms.wallNo = "SISIODOSI";
        rooms.Display();
        rig.Game.Step();

        Tap(rig, "AAASISIODOSI");

        Assert.Equal("The bamboo fills, tips and knocks.", Strip(rig).Showing);
    }

    [Fact]
    public void Taking_the_kettle_says_it_takes_the_slot_of_the_watering_can_whose_work_is_done()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM6", 1), ("KEY_WATER", 1));
        var rooms = rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager");
        rooms.wallNo = "HUYUDESK";
        rooms.Display();
        rig.Game.Step();

        // The name is a path, parent then child, which picks the button under Item16_Ari.
        Tap(rig, "Item16_Ari/Push_Item16Get");

        Assert.Equal(1, rig.Game.Prefs.GetInt("KEY_HAVEITEM16"));
        Assert.Equal("The kettle takes slot 6; the can is done.", Strip(rig).Showing);
    }

    // The close-up opens with nothing held (on what it showed last) and says so; a used-up item
    // held shows and says it is used up; one still to use says nothing.
    [Theory]
    [InlineData(null, "No item is selected: this is the last one you looked at.")]
    [InlineData("Slot2", "Used up: this has done its part already.")]
    [InlineData("Slot1", null)]
    public void Examine_says_when_nothing_is_held_and_when_the_item_held_is_used_up(string? slot, string? line)
    {
        // KEY_T5OPEN is the only progress key here besides the date and the two items. With it
        // set, the item in Slot2 reads as used up while the one in Slot1 still has a use.
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM1", 1), ("KEY_HAVEITEM2", 1), ("KEY_T5OPEN", 1));
        if (slot != null) Tap(rig, slot);

        Tap(rig, "ExamineButton");

        var items = rig.Component<SeasonHouse.Inventory.ItemManager>("ItemManager");
        // An X of 0 shows that the close-up really opened. Without this check the Slot1 case,
        // which expects no line, would also pass if the tap on ExamineButton did nothing.
        Assert.Equal(0, items.Item_Panel.LocalPosition.X);
        Assert.Equal(line, Strip(rig).Showing);
    }

    // The sown pot's own line says it waits; with the empty can in hand the can is what is wrong.
    [Theory]
    [InlineData(0, "The watering can is empty. Fill it first.")]
    [InlineData(1, null)]
    public void The_empty_can_over_the_sown_pot_says_it_is_empty(int water, string? line)
    {
        // The pot is seeded with its first three stages done and KEY_PLANT3 unset, so watering is
        // the next thing to happen. Only KEY_WATER differs between the two cases.
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM6", 1), ("KEY_WATER", water), ("KEY_PLANT0", 1), ("KEY_PLANT1", 1), ("KEY_PLANT2", 1));
        var rooms = rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager");
        rooms.wallNo = "PLANT";
        rooms.Display();
        rig.Game.Step();
        Tap(rig, "Slot6");

        Tap(rig, "Aplant_ari");

        Assert.Equal(line, Strip(rig).Showing);
        // The water value doubles as the expected result: with 0 the pot stays unwatered and
        // KEY_PLANT3 reads 0, with 1 the tap waters it and the key becomes 1.
        Assert.Equal(water, rig.Game.Prefs.GetInt("KEY_PLANT3"));
    }

    // The puzzle box's card keeps the closed box's words; each tap on it says what it did.
    [Fact]
    public void Opening_the_puzzle_box_in_the_close_up_says_each_step()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM8", 1), ("KEY_NEZIHAKO1", 1));
        Tap(rig, "Slot8");
        Tap(rig, "ExamineButton");

        // The card answers only what is under examination, so Slot8 is selected and the close-up
        // opened first. The same object is tapped twice and must give a different line each time;
        // the saved key is read only after the second tap, so the test does not pin which tap
        // writes it.
        Tap(rig, "About_Item");
        Assert.Equal("The lid is off. Tap again to see inside.", Strip(rig).Showing);
        Tap(rig, "About_Item");
        Assert.Equal("A gem lies in the open box. Use the box just as it is.", Strip(rig).Showing);
        Assert.Equal(1, rig.Game.Prefs.GetInt("KEY_NEZIHAKO2"));
    }

    // The star event cuts from the pot to the calendar's close-up; the line says why and where Back goes.
    [Fact]
    public void The_stars_coming_out_say_so_in_the_calendar_close_up()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_PLANT0", 1), ("KEY_PLANT1", 1), ("KEY_PLANT2", 1), ("KEY_PLANT3", 1));
        var rooms = rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager");
        // Starts the event directly rather than by watering the pot, then waits 245 steps for its
        // timed parts to run. The wait has an upper limit too: if this line lasts about 120 steps
        // like the door's, a much longer wait would find it already gone.
        rooms.AAHosi_0();
        for (var i = 0; i < 245; i++) rig.Game.Step();

        Assert.Equal(1, rooms.hosi_in);
        Assert.Equal("Stars came out on the calendar! Back leads to its wall.", Strip(rig).Showing);
    }

    [Fact]
    public void Code_shows_a_line_and_the_strip_takes_no_tap_and_covers_no_control()
    {
        var rig = Hall();

        CaptionStrip.Say(rig.Game, new SeasonHouse.Words.Word("caption.test", "A word from the code."));
        rig.Game.Step();

        Assert.Equal("A word from the code.", Strip(rig).Showing);
        var strip = rig.Find("Caption").WorldRect;
        // A null target means that the strip lets the tap through and also that nothing behind its
        // centre would take it.
        Assert.Null(rig.Game.HitTest(strip.Centre).Target);
        foreach (var o in SceneWalk.Active(rig.Game.Roots))
        {
            // Objects without a Button, and buttons with no visible part, cannot be covered in a
            // way that matters. The overlap is measured on the visible rectangle, so a clipped-off
            // part does not count.
            if (o.GetComponent<Button>() == null || HitTesting.VisibleRect(o).IsEmpty) continue;
            Assert.True(HitTesting.VisibleRect(o).Intersect(strip).IsEmpty, $"the caption strip lies over {o.Path}");
        }
    }

    // A tap at (x, y) of the shown view's picture (its 700 × 600 pixels, top-left origin).
    private static void TapView(HouseRig rig, float x, float y)
    {
        // The picture's y runs down from the top while world y runs up, hence Top minus y: (350,
        // 280) is 350 right of the cell's left edge and 280 below its top. The cell is looked up
        // through wallNo, so the wanted view must already be the current one.
        var cell = rig.Find("move/" + rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager").wallNo).WorldRect;
        rig.Game.Tap(new System.Numerics.Vector2(cell.Left + x, cell.Top - y));
        rig.Game.Step();
    }

    /// <summary>
    /// Goes through the hall's own door control, so AAAAE2 ends in view E2. The 90 steps let the
    /// change of view finish before a test aims at a point in it.
    /// </summary>
    private static HouseRig AtDoor(string door, params (string Key, int Value)[] saved)
    {
        var rig = Hall([("KEY_DATE2", 1), .. saved]);
        Tap(rig, door);
        for (var i = 0; i < 90; i++) rig.Game.Step();
        return rig;
    }

    /// <summary>
    /// The two AAAAE2 rows share x = 350 and differ only in y, 280 speaking and 570 silent, so it
    /// is the place within the view that decides and not the view itself.
    /// </summary>
    [Theory]
    [InlineData("AAAAE2", 350, 280, true)]   // the panel frame
    [InlineData("AAAAE3", 260, 372, true)]   // a handle
    [InlineData("AAAAE4", 201, 91, true)]    // the door's corner
    [InlineData("AAAAE2", 350, 570, false)]  // the floor
    [InlineData("AAAAE3", 60, 300, false)]   // the wall beside the door
    public void A_tap_that_reaches_no_control_says_its_views_line_only_inside_the_places_listed(string door, float x, float y, bool says)
    {
        var rig = AtDoor(door);
        var before = new Dictionary<string, int>(rig.Game.Prefs.Values);

        TapView(rig, x, y);

        Assert.Equal(says ? "Shut. The season board in the hall opens it." : null, Strip(rig).Showing);
        Assert.Equal(before, rig.Game.Prefs.Values);
    }

    // Things drawn to look at, once nothing there is left to take, still answer a tap; a clue
    // view keeps its picture silent but for the part that points elsewhere.
    [Theory]
    [InlineData("IKEISI", 350, 150, "", "Their numbers order the {lock.tiles} in the {place.spring}'s recess.")]
    [InlineData("IKEISI", 350, 480, "", null)]
    [InlineData("KAMITANA", 530, 420, "KEY_HAVEITEM12", "The dark gap under the {place.shrine} is empty now.")]
    [InlineData("KAMITANA", 530, 420, "", "Something lies in the gap, out of reach.")]
    [InlineData("NATU", 555, 450, "", "A hanging moss ball, green and cool.")]
    [InlineData("SAKAZUKIPASSOPEN", 560, 530, "KEY_HAVEITEM3", "Cups full, drawer empty: nothing more here.")]
    public void Things_to_look_at_say_what_they_are(string view, float x, float y, string saved, string? line)
    {
        // An empty saved string adds no key beyond the date. The two KAMITANA rows tap the same
        // point and differ only in KEY_HAVEITEM12, which shows that a place's line can depend on
        // the save.
        var rig = Hall([("KEY_DATE2", 1), .. saved.Length > 0 ? new[] { (saved, 1) } : []]);
        var rooms = rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager");
        rooms.wallNo = view;
        rooms.Display();
        rig.Game.Step();

        TapView(rig, x, y);

        // Showing is compared with tokens such as {place.shrine} still in braces, so an expected
        // line is written here just as it stands, without the names filled in.
        Assert.Equal(line, Strip(rig).Showing);
    }

    /// <summary>
    /// Both halves tap (350, 280) in E2, the point that speaks in the door test above. The silence
    /// must therefore come from the open hint panel in the first half, and from the control that
    /// the two extra keys bring there in the second.
    /// </summary>
    [Fact]
    public void A_tap_on_a_listed_place_says_nothing_under_the_hint_panel_or_once_a_control_lies_there()
    {
        var rig = AtDoor("AAAAE2");
        Tap(rig, "HintButton");
        TapView(rig, 350, 280);
        Assert.Null(Strip(rig).Showing);

        var open = AtDoor("AAAAE2", ("KEY_ZEBO2", 1), ("KEY_ZEBOE2", 1));
        TapView(open, 350, 280);
        Assert.Null(Strip(open).Showing);
        // Leaving E2 proves that the tap reached the control; a null caption alone could also mean
        // that the tap was lost.
        for (var i = 0; i < 180; i++) open.Game.Step();
        Assert.NotEqual("E2", open.Component<SeasonHouse.Rooms.MoveManager>("MoveManager").wallNo);
    }

    private static bool GameProbeShown(HouseRig rig, string name) => SeasonHouse.Automation.GameProbe.IsShown(rig.Find(name));

    /// <summary>
    /// The smallest scene the caption loader can be tried on: Spot is a control, Plain is an object
    /// without a Button, and Caption serves as both the strip's box and its text.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Spot", "size": [10, 10], "components": [ { "type": "Button" } ] },
          { "name": "Plain", "size": [10, 10] },
          { "name": "CaptionStrip", "components": [ { "type": "CaptionStrip", "file": "captions/x.json", "Caption_Go": "Caption", "CaptionText_Go": "Caption" } ] },
          { "name": "Caption", "parent": "CaptionStrip", "text": "" } ] }
        """;

    /// <summary>
    /// Each row holds one fault and a part of the message it must give; null stands for no data
    /// file at all. In the row with [600, 0, 200, 10] the place ends at 600 + 200 = 800, past the
    /// picture's width of 700. A line of only a space counts as no line.
    /// </summary>
    [Theory]
    [InlineData("""{ "lines": { "Spot": "" } }""", "lines 'Spot' has no text")]
    [InlineData("""{ "lines": { "Nowhere": "a line" } }""", "no object 'Nowhere'")]
    [InlineData("""{ "lines": { "Plain": "a line" } }""", "'Plain' is not a control")]
    [InlineData("""{ "lines": { "Spot": "a" }, "silent": { "Spot": "why" } }""", "has a line and is listed as silent")]
    [InlineData("""{ "lines": [] }""", "\"lines\" must be an object")]
    [InlineData("""{ "line": {} }""", "unknown entry 'line'")]
    [InlineData("""{ "lines": { """, "not JSON")]
    [InlineData(null, "no data file 'captions/x.json'")]
    [InlineData("""{ "empty": { "NOWHERE": [] } }""", "empty 'NOWHERE' is not a view")]
    [InlineData("""{ "empty": { "E2": [{ "at": [600, 0, 200, 10], "line": "a" }] } }""", "'a' lies outside the view's 700 × 600 picture")]
    [InlineData("""{ "empty": { "E2": [{ "at": [0, 0, 10], "line": "a" }] } }""", "'a' needs \"at\": [x, y, width, height]")]
    [InlineData("""{ "empty": { "E2": [{ "at": [0, 0, 10, 10], "line": " " }] } }""", "a place needs either a line or")]
    [InlineData("""{ "empty": { "E2": [{ "at": [0, 0, 10, 10], "line": "a", "silent": "b" }] } }""", "a place needs either a line or")]
    [InlineData("""{ "empty": { "E2": [{ "at": [0, 0, 10, 10], "text": "a" }] } }""", "unknown entry 'text'")]
    [InlineData("""{ "empty": { "E2": {} } }""", "empty 'E2' must be a list of places")]
    public void A_fault_in_the_lines_stops_the_load_naming_the_file_and_what_is_wrong(string? data, string expected)
    {
        var source = new JsonSceneSource().Add("S", Scene);
        if (data != null) source.Texts["captions/x.json"] = data;
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = source });

        // The fault must surface at Boot, not at the first tap that would need the line.
        var e = Assert.Throws<SceneLoadException>(() => game.Boot("S"));

        Assert.Contains("CaptionStrip", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
