using SeasonHouse.Help;
using SeasonHouse.Platform;
using SeasonHouse.Tests.House;

namespace SeasonHouse.Tests.Help;

public class CaptionStripTests
{
    private static HouseRig Hall(params (string Key, int Value)[] saved)
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var (k, v) in saved) storage.Values[k] = v;
        var rig = new HouseRig(storage);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return rig;
    }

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
        var before = new Dictionary<string, int>(rig.Game.Prefs.Values);

        Tap(rig, "AApushButton_Door");

        Assert.Equal("The front door is locked fast.", Strip(rig).Showing);
        Assert.True(GameProbeShown(rig, "Caption"));
        for (var i = 0; i < 110; i++) rig.Game.Step();
        Assert.NotNull(Strip(rig).Showing);
        for (var i = 0; i < 15; i++) rig.Game.Step();
        Assert.Null(Strip(rig).Showing);
        Assert.Equal(before, rig.Game.Prefs.Values);
    }

    [Fact]
    public void A_tap_that_does_something_shows_no_line()
    {
        var rig = Hall(("KEY_DATE2", 1), ("KEY_HAVEITEM24", 1));
        Tap(rig, "Slot4");

        Tap(rig, "AApushButton_Door");

        Assert.Null(Strip(rig).Showing);
        Assert.Equal(1, rig.Component<SeasonHouse.Rooms.MoveManager>("MoveManager").door);
    }

    [Fact]
    public void Code_shows_a_line_and_the_strip_takes_no_tap_and_covers_no_control()
    {
        var rig = Hall();

        CaptionStrip.Say(rig.Game, new SeasonHouse.Words.Word("caption.test", "A word from the code."));
        rig.Game.Step();

        Assert.Equal("A word from the code.", Strip(rig).Showing);
        var strip = rig.Find("Caption").WorldRect;
        Assert.Null(rig.Game.HitTest(strip.Centre).Target);
        foreach (var o in SceneWalk.Active(rig.Game.Roots))
        {
            if (o.GetComponent<Button>() == null || HitTesting.VisibleRect(o).IsEmpty) continue;
            Assert.True(HitTesting.VisibleRect(o).Intersect(strip).IsEmpty, $"the caption strip lies over {o.Path}");
        }
    }

    private static bool GameProbeShown(HouseRig rig, string name) => SeasonHouse.Automation.GameProbe.IsShown(rig.Find(name));

    private const string Scene = """
        { "objects": [
          { "name": "Spot", "size": [10, 10], "components": [ { "type": "Button" } ] },
          { "name": "Plain", "size": [10, 10] },
          { "name": "CaptionStrip", "components": [ { "type": "CaptionStrip", "file": "captions/x.json", "Caption_Go": "Caption", "CaptionText_Go": "Caption" } ] },
          { "name": "Caption", "parent": "CaptionStrip", "text": "" } ] }
        """;

    [Theory]
    [InlineData("""{ "lines": { "Spot": "" } }""", "lines 'Spot' has no text")]
    [InlineData("""{ "lines": { "Nowhere": "a line" } }""", "no object 'Nowhere'")]
    [InlineData("""{ "lines": { "Plain": "a line" } }""", "'Plain' is not a control")]
    [InlineData("""{ "lines": { "Spot": "a" }, "silent": { "Spot": "why" } }""", "has a line and is listed as silent")]
    [InlineData("""{ "lines": [] }""", "\"lines\" must be an object")]
    [InlineData("""{ "line": {} }""", "unknown entry 'line'")]
    [InlineData("""{ "lines": { """, "not JSON")]
    [InlineData(null, "no data file 'captions/x.json'")]
    public void A_fault_in_the_lines_stops_the_load_naming_the_file_and_what_is_wrong(string? data, string expected)
    {
        var source = new JsonSceneSource().Add("S", Scene);
        if (data != null) source.Texts["captions/x.json"] = data;
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = source });

        var e = Assert.Throws<SceneLoadException>(() => game.Boot("S"));

        Assert.Contains("CaptionStrip", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
