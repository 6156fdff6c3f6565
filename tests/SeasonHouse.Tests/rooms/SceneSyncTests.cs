/*
 * Checks what each frame derives from the state of the rooms: effect layers, music, stars,
 * seasonal pictures, the arrow bar and the cover over Back. The tests write the fields directly or
 * press a handler, step one frame and read the scene objects. Layers have two separate properties:
 * their position follows the view, and for blossom and snow the active state follows the season.
 * Music, pictures and cover are read by active state alone.
 */
using System.Numerics;

namespace SeasonHouse.Tests.Rooms;

public class SceneSyncTests
{
    /// <summary>
    /// OnScreen keeps this order, so the layer names in the test rows must be listed in it too.
    /// </summary>
    private static readonly string[] Layers =
    [
        "PHanabi1_Go", "PHanabi2_Go", "PHanabi3_Go", "PHanabi4_Go", "PHanabi5_Go", "PCandle1_Go", "PCandle2_Go",
        "PHuyuCandle1_Go", "PHuyuCandle2_Go", "PHuyuCandle3_Go", "PHuyuCandle4_Go", "PHuyuCandle5_Go",
        "PSakura_Go", "PYuki_Go", "PTuki_Go",
    ];

    private static readonly string[] Music = ["HaruBGM", "NatuBGM", "AkiBGM", "HuyuBGM", "BGM2"];

    /// <summary>
    /// Looks at the position only; a layer that stands here can still be inactive and so not be
    /// seen.
    /// </summary>
    private static string[] OnScreen(RoomsScene scene) =>
        Layers.Where(l => scene[l].LocalPosition == new Vector3(0, 312, 0)).ToArray();

    /// <summary>
    /// Returns all active music objects, so two playing at once would fail a comparison with one
    /// name.
    /// </summary>
    private static string[] Playing(RoomsScene scene) => Music.Where(m => scene[m].ActiveSelf).ToArray();

    [Fact]
    public void The_first_frame_of_a_new_game_is_quiet_with_Back_and_every_layer_out_of_sight()
    {
        // Building the scene already runs the first frame, so no further step is needed here.
        var scene = new RoomsScene();
        Assert.Empty(Playing(scene));
        // On the start view the bar is parked at x = -3000; the views tested below have it at
        // -500.
        Assert.Equal(new Vector3(-3000, -170, 0), scene["LeftRightBack"].LocalPosition);
        Assert.All(Layers, l => Assert.Equal(new Vector3(1000, 312, 0), scene[l].LocalPosition));
        Assert.Equal(new Vector3(2000, 312, 0), scene["PMove_Go"].LocalPosition);
        Assert.False(scene["No_Back"].ActiveSelf);
    }

    [Theory]
    [InlineData("HANABI", "PHanabi1_Go PHanabi2_Go PHanabi3_Go PHanabi4_Go PHanabi5_Go")]
    [InlineData("CANDLE", "PCandle1_Go")]
    [InlineData("TIGAI", "PCandle2_Go")]
    [InlineData("CANDLEPASSOPEN", "PHuyuCandle1_Go PHuyuCandle2_Go PHuyuCandle3_Go PHuyuCandle4_Go PHuyuCandle5_Go")]
    [InlineData("NIWA", "PSakura_Go")]
    [InlineData("IKE", "PSakura_Go")]
    [InlineData("ENGAWA", "PSakura_Go")]
    [InlineData("AKARI", "PSakura_Go")]
    [InlineData("DESK1", "PSakura_Go")]
    [InlineData("HUYU", "PYuki_Go")]
    [InlineData("MARUOPEN", "PTuki_Go")]
    [InlineData("KARUTA", "")]
    public void Each_view_brings_exactly_its_own_effect_layers_on_screen_and_the_arrow_bar(string view, string layers)
    {
        var scene = new RoomsScene();
        // Only the name is set and Display is not called, so the layers must follow wallNo and not
        // the panel.
        scene.Rooms.wallNo = view;
        scene.Frames(1);
        // The whole list is compared: a layer left over from another view fails just as a missing
        // one does, and KARUTA must have none.
        Assert.Equal(layers.Split(' ', StringSplitOptions.RemoveEmptyEntries), OnScreen(scene));
        Assert.Equal(new Vector3(-500, -170, 0), scene["LeftRightBack"].LocalPosition);
    }

    [Theory]
    [InlineData("CANDLE")]
    [InlineData("TIGAI")]
    public void The_candle_flames_are_gone_once_the_candle_has_been_taken(string view)
    {
        var scene = new RoomsScene();
        scene.Rooms.wallNo = view;
        // With this flag at 0 the same two views bring PCandle1_Go and PCandle2_Go on screen.
        scene.Items.haveItem17 = 1;
        scene.Frames(1);
        Assert.Empty(OnScreen(scene));
    }

    /// <summary>
    /// Season 0 is silent. The second music wins over any season, and the row with 7 shows that
    /// values other than 1 choose it as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1, 0, "HaruBGM")]
    [InlineData(2, 0, "NatuBGM")]
    [InlineData(3, 0, "AkiBGM")]
    [InlineData(4, 0, "HuyuBGM")]
    [InlineData(3, 1, "BGM2")]
    [InlineData(0, 7, "BGM2")]
    public void The_music_follows_the_season_unless_the_second_music_is_chosen(int season, int bgm, string playing)
    {
        var scene = new RoomsScene();
        scene.Rooms.zebo_in = season;
        scene.Rooms.BGM_In = bgm;
        scene.Frames(1);
        Assert.Equal(playing.Split(' ', StringSplitOptions.RemoveEmptyEntries), Playing(scene));
    }

    [Fact]
    public void Blossom_and_snow_show_by_season_and_stand_on_screen_by_view()
    {
        var scene = new RoomsScene();
        scene.Press("AAAAZebo1");
        scene.Rooms.wallNo = "NIWA";
        scene.Frames(1);
        Assert.True(scene["PSakura_Go"].ActiveSelf);
        Assert.Equal(["HaruBGM"], Playing(scene));
        // The season stays 1, yet its music must stop when the second one starts.
        scene.Press("AABgmOnOff");
        scene.Frames(1);
        Assert.Equal(["BGM2"], Playing(scene));

        scene.Press("AAAAZebo4");
        scene.Frames(1);
        // The season is now 4 but the view is still NIWA: the blossom keeps its place on screen
        // while inactive, and the snow is active but parked off screen.
        Assert.Equal(["PSakura_Go"], OnScreen(scene));
        Assert.False(scene["PSakura_Go"].ActiveSelf);
        Assert.True(scene["PYuki_Go"].ActiveSelf);
    }

    [Fact]
    public void Stars_and_seasonal_pictures_follow_their_flags_and_go_with_All()
    {
        var scene = new RoomsScene();
        // zeboe3_in stays 0 as a control, so pictures switched on by a neighbour's flag would be
        // noticed.
        scene.Rooms.hosi_in = 1;
        scene.Rooms.zeboe2_in = 1;
        scene.Rooms.zeboe4_in = 1;
        scene.Frames(1);
        // Each of the three flags drives two objects.
        string[] shown = ["Hosi1_Go", "Hosi2_Go", "Zeboe2_Go", "Zeboe2Hiki_Go", "Zeboe4_Go", "Zeboe4Hiki_Go"];
        Assert.All(shown, o => Assert.True(scene[o].ActiveSelf, o));
        Assert.False(scene["Zeboe3_Go"].ActiveSelf || scene["Zeboe3Hiki_Go"].ActiveSelf);
        scene.Press("All");
        // All changes the flags; the objects follow in the next frame.
        scene.Frames(1);
        Assert.All(shown, o => Assert.False(scene[o].ActiveSelf, o));
    }

    /// <summary>
    /// The flags are set separately by different chains, so the cover may go only when both are 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    public void The_Back_cover_is_shown_while_either_blocking_flag_is_1(int noBack, int noBack2, bool covered)
    {
        var scene = new RoomsScene();
        scene.Rooms.NoBack_In = noBack;
        scene.Rooms.NoBack2_In = noBack2;
        scene.Frames(1);
        Assert.Equal(covered, scene["No_Back"].ActiveSelf);
    }
}
