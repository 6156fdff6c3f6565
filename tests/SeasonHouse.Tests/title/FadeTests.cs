/*
 * Tests the fadein and fadeout components on a full-canvas wall with a fade time of 2 seconds.
 * Boot loads the scene without stepping it, so the first frame that Run steps is the first frame
 * of the fade.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Title;

public class FadeTests
{
    private static (Game Game, Image Image) Boot(string fade)
    {
        var scene = $$"""
            { "objects": [ { "name": "Wall", "size": [720, 1280], "color": "#204060",
                             "components": [ { "type": "{{fade}}", "fadetime": 2 } ] } ] }
            """;
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("S", scene) });
        game.Boot("S");
        return (game, game.Find("Wall")!.GetComponent<Image>()!);
    }

    private static void Run(Game game, double seconds)
    {
        // Rounding keeps a product such as 1.0 / 60 * 60 from being cut down to zero frames if it
        // falls just under 1.
        for (var i = (int)Math.Round(seconds * 60); i > 0; i--) game.Step();
    }

    /// <summary>
    /// Alpha changes by half a unit a second, or 1/120 a frame. After 3 s a fade-in stands at 1 -
    /// 1.5 = -0.5 but is drawn at 0; after 4 s a fade-out stands at 2 and is drawn at 1.
    /// </summary>
    [Theory]
    [InlineData("fadein", 1.0 / 60, 1 - 1.0 / 120, 1 - 1.0 / 120)]
    [InlineData("fadein", 1, 0.5, 0.5)]
    [InlineData("fadein", 3, -0.5, 0)]
    [InlineData("fadeout", 1.0 / 60, 1.0 / 120, 1.0 / 120)]
    [InlineData("fadeout", 1, 0.5, 0.5)]
    [InlineData("fadeout", 4, 2, 1)]
    public void Alpha_moves_linearly_from_the_first_frame_and_keeps_going_past_the_end(string fade, double seconds, double alpha, double drawn)
    {
        var (game, image) = Boot(fade);
        Run(game, seconds);
        Assert.Equal(alpha, image.Color.A, 3);
        Assert.Equal(drawn, image.Color.DrawnAlpha, 3);
        Assert.Equal((0x20 / 255f, 0x40 / 255f, 0x60 / 255f), (image.Color.R, image.Color.G, image.Color.B));
    }

    [Theory]
    [InlineData("fadein")]
    [InlineData("fadeout")]
    public void A_hidden_fade_pauses_and_goes_on_from_where_it_was(string fade)
    {
        var (game, image) = Boot(fade);
        Run(game, 1);
        game.Find("Wall")!.SetActive(false);
        Run(game, 3);
        game.Find("Wall")!.SetActive(true);
        game.Step();
        // Only the first second and the one frame after showing count; the 3 hidden seconds would
        // have moved alpha by another 1.5.
        Assert.Equal(fade == "fadein" ? 0.5 - 1.0 / 120 : 0.5 + 1.0 / 120, image.Color.A, 3);
    }
}
