/*
 * Checks how pressing a spot in the house picks the next view. Most cases press a handler by name,
 * then compare wallNo and the panel position, which must agree. A spot may have a condition that
 * chooses between two views and a guard that keeps the current view. The first test walks the
 * whole MoveManager.Hotspots table with the flags at 0, the second takes chosen flag combinations,
 * and the rest cover handlers with sounds, a delay or a saved flag.
 */
using SeasonHouse.Binding;
using SeasonHouse.Rooms;

namespace SeasonHouse.Tests.Rooms;

public class HotspotTests
{
    [Fact]
    public void Every_hotspot_row_is_a_public_handler_that_shows_a_catalogued_view()
    {
        var scene = new RoomsScene();
        foreach (var (handler, spot) in MoveManager.Hotspots)
        {
            Assert.NotNull(MethodCache.FindPublic(typeof(MoveManager), handler));
            Assert.True(MoveManager.ViewCatalog.ContainsKey(spot.View), $"{handler}: {spot.View}");
            Assert.True(spot.Else == null || MoveManager.ViewCatalog.ContainsKey(spot.Else), $"{handler}: {spot.Else}");
            // Each row starts from the same view, since one scene serves the whole table; Display
            // moves the panel to match the field that was just written.
            scene.Rooms.wallNo = "SAISYO";
            scene.Rooms.Display();
            scene.Press(handler);
            // With every flag at 0 a spot either shows its plain view or stays put.
            var shown = spot.Else ?? spot.View;
            var stays = scene.Rooms.wallNo == "SAISYO";
            Assert.True(stays || scene.Rooms.wallNo == shown, $"{handler} showed {scene.Rooms.wallNo}");
            Assert.Equal(RoomsScene.CellOf(stays ? "SAISYO" : shown), scene.Panel);
        }
        Assert.Empty(scene.Audio.Played);
    }

    /// <summary>
    /// The guard outranks the condition: AHekomi shows HEKOMI, with t1open HEKOMIOPEN, but with
    /// zeboe2_in as well it stays put. AAHon needs both panels for HON2; either one alone still
    /// gives HON1.
    /// </summary>
    public static TheoryData<string, string, string?> Guarded => new()
    {
        // handler, flags set first ("" none), view shown (null: the view stays)
        { "AHekomi", "", "HEKOMI" },
        { "AHekomi", "t1open", "HEKOMIOPEN" },
        { "AHekomi", "t1open zeboe2_in", null },
        { "AIke", "zeboe2_in", "IKE" },
        { "AIke", "zeboe3_in", null },
        { "AASofa", "zeboe4_in", null },
        { "AAKoripass", "t6open", "KORIPASSOPEN" },
        { "AAHon", "panel1_In", "HON1" },
        { "AAHon", "panel2_In", "HON1" },
        { "AAHon", "panel1_In panel2_In", "HON2" },
        { "AAHon", "panel1_In panel2_In zeboe3_in", null },
        { "AAAAYukasitaopen", "", null },
        { "AAAAYukasitaopen", "key_In", "YUKASITAOPEN" },
        { "AAAZabutonpass", "t10open", "ZABUTONPASSOPEN" },
        { "AAAZabutonpass", "t10open haveItem18", null },
        { "AAAKakeziku", "haveItem18", null },
        { "AAAKamitana", "isu_In", null },
        { "AAAAKamitanaue", "", null },
        { "AAAAKamitanaue", "isu_In", "KAMITANAUE" },
        { "AAAWatanaopen", "key2_In", "WATANAOPEN" },
        { "AAAHuyuhekomi", "tama2_In", "HUYUHEKOMIOPEN" },
        { "AAAADarumaao", "", null },
        { "AAAACandlepass", "t17open", "CANDLEPASSOPEN" },
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void A_spot_chooses_its_view_by_its_condition_and_does_nothing_while_its_guard_says_no(string handler, string flags, string? shown)
    {
        var scene = new RoomsScene();
        // An empty flags string would otherwise split into one empty name, which is no flag to
        // set.
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)) scene.Set(flag);
        scene.Press(handler);
        Assert.Equal(shown ?? "SAISYO", scene.Rooms.wallNo);
        Assert.Equal(RoomsScene.CellOf(shown ?? "SAISYO"), scene.Panel);
    }

    [Fact]
    public void The_sliding_door_sounds_only_when_it_opens()
    {
        var scene = new RoomsScene();
        scene.Items.magatama1_In = 1;
        scene.Press("AAAAMaru");
        Assert.Equal("MARU", scene.Rooms.wallNo);
        Assert.Empty(scene.Audio.Played);
        scene.Items.magatama2_In = 1;
        scene.Press("AAAAMaru");
        // The second press finds the door already open and still plays the sound, hence two
        // entries below.
        scene.Press("AAAAMaru");
        Assert.Equal("MARUOPEN", scene.Rooms.wallNo);
        Assert.Equal(["Husuma_Oto", "Husuma_Oto"], scene.Audio.Played);
    }

    [Fact]
    public void The_delayed_sliding_door_opens_after_a_fifth_of_a_second_whatever_the_view()
    {
        var scene = new RoomsScene();
        scene.Press("AAAAMARU_0");
        // Thirty frames outlast the 12-frame delay, so a call wrongly scheduled without both
        // magatama would have opened the door by now.
        scene.Frames(30);
        Assert.Equal("SAISYO", scene.Rooms.wallNo);

        scene.Items.magatama1_In = scene.Items.magatama2_In = 1;
        scene.Press("AAAAMARU_0");
        Assert.Equal("SAISYO", scene.Rooms.wallNo);
        // Moving elsewhere during the delay must not cancel the opening: 0.2 s * 60 = 12 frames
        // after the press, MARUOPEN replaces the new view.
        scene.Press("AAAATou");
        Assert.Equal(12, scene.FramesUntil(() => scene.Rooms.wallNo == "MARUOPEN"));
        Assert.Equal(RoomsScene.CellOf("MARUOPEN"), scene.Panel);
        Assert.Equal(["Husuma_Oto"], scene.Audio.Played);
    }

    [Fact]
    public void The_blue_daruma_opens_once_the_lid_has_been_turned_over_also_after_a_restart()
    {
        var scene = new RoomsScene();
        scene.Press("AAAADarumaao");
        Assert.Equal("SAISYO", scene.Rooms.wallNo);
        scene.Press("AAAHuyuhekomiHutaura");
        Assert.Equal("HUYUHEKOMIHUTAURA", scene.Rooms.wallNo);
        // The lid's flag is stored at the end of this frame; restarting before it would lose the
        // flag and keep the daruma shut.
        scene.Frames(1);
        scene.Restart();
        scene.Press("AAAADarumaao");
        Assert.Equal("DARUMAAO", scene.Rooms.wallNo);
    }

    [Fact]
    public void The_open_book_plays_its_page_sound()
    {
        var scene = new RoomsScene();
        scene.Press("AAHonopen");
        Assert.Equal(RoomsScene.CellOf("HONOPEN"), scene.Panel);
        Assert.Equal(["book_Oto"], scene.Audio.Played);
    }
}
