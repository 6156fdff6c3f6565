using SeasonHouse.Automation;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Side by side, a picture or text that a band edge crossed would be shown cut in two, its
/// halves far apart. Over the whole walkthrough (headless, every frame) everything drawn while
/// the house is in bands lies wholly inside one band, except what covers the whole canvas.
/// </summary>
public class BandEdgeTests
{
    [Fact]
    public void Every_frame_of_the_walkthrough_in_bands_draws_each_thing_inside_one_band()
    {
        var host = new Checker();
        var code = new ScriptRunner(host, TextWriter.Null, TextWriter.Null).Run(string.Join('\n', Playthrough.ScriptLines), "walkthrough.script");

        Assert.Equal(ScriptRunner.Done, code);
        Assert.True(host.BandedFrames > 1000, $"only {host.BandedFrames} frames in bands");
        Assert.True(host.Cut.Count == 0, "cut by a band edge: " + string.Join(", ", host.Cut.Order()));
    }

    // Scene rectangles (left, bottom, right, top; the view frame is x -350 … 350, y -80 … 520).
    [Theory]
    [InlineData(-300, 100, -100, 300, true)]    // a spot in the view
    [InlineData(-348, -78, 348, 518, true)]     // the hint panel over the view
    [InlineData(-348, -162, -172, -76, false)]  // the focus ring round Back, its top edge 4 pixels into the frame
    [InlineData(-360, -640, 360, 640, false)]   // the backdrop: the frame's own pictures hide it
    public void The_view_band_shows_only_what_lies_inside_the_view_frame(float left, float bottom, float right, float top, bool shown)
    {
        var view = Assert.Single(Arrangement.Beside(1920, 1080).Bands, b => b.Framed);
        Assert.Equal(shown, view.Shows(new Rect(left, bottom, right, top)));
    }

    private sealed class Checker : IScriptHost
    {
        private readonly Arrangement beside = Arrangement.Beside(1920, 1080);
        private readonly List<DrawItem> items = new();

        public Checker()
        {
            Game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content });
            Game.Boot(HeadlessRun.FirstScene);
        }

        public Game Game { get; }
        public int BandedFrames { get; private set; }
        public HashSet<string> Cut { get; } = new(StringComparer.Ordinal);

        public void Advance(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Game.Step();
                Check();
            }
        }

        public bool Screenshot(string path) => false;

        private void Check()
        {
            DrawList.Collect(Game, items);
            if (!BandedScene.Holds(Game, items)) return;
            BandedFrames++;
            foreach (var item in items)
            {
                var shown = item.Rect.Intersect(item.Clip).Intersect(Canvas.Bounds);
                if (item.Kind == DrawKind.Outline || shown.IsEmpty || Covers(shown)) continue;
                var inside = beside.Bands.Count(b => Contains(b.Area, shown));
                if (inside != 1) Cut.Add(item.Picture?.Id ?? "text " + item.Text);
            }
        }

        private static bool Covers(Rect r) => r.Width >= Canvas.Width && r.Height >= Canvas.Height;

        private static bool Contains(Rect outer, Rect r) =>
            r.Left >= outer.Left - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom >= outer.Bottom - 0.5f && r.Top <= outer.Top + 0.5f;
    }
}
