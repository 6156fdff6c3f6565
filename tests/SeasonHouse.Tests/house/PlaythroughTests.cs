using SeasonHouse.Rooms;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.House;

public class PlaythroughTests
{
    private readonly ITestOutputHelper log;

    public PlaythroughTests(ITestOutputHelper log) => this.log = log;

    [Fact]
    public void The_walkthrough_plays_the_house_from_the_title_to_the_links_and_shows_every_view()
    {
        var run = new Playthrough();
        run.Run(Playthrough.ScriptLines);

        var neverShown = MoveManager.ViewCatalog.Keys.Except(run.ViewsShown).ToList();
        Assert.True(neverShown.Count == 0, "never shown: " + string.Join(", ", neverShown));
        log.WriteLine($"{Playthrough.ScriptLines.Count(l => l.StartsWith("tap ", StringComparison.Ordinal))} taps, {run.Frames} frames = {run.Frames / 60.0:0.0} s simulated");
    }

    // Every run of Latin letters on show in Japanese is one the Japanese table writes itself
    // ("Space", "Esc"): an English word left in the code or a scene would show here.
    [Fact]
    public void The_walkthrough_plays_the_house_in_Japanese_and_nothing_on_show_is_left_in_English()
    {
        var japanese = string.Concat(SeasonHouse.Words.StringTables.Load(HouseRig.Content.Root).Get("ja")!.Texts.Values);
        var english = new SortedSet<string>(StringComparer.Ordinal);
        var run = new Playthrough(language: "ja")
        {
            EveryHalfSecond = game =>
            {
                foreach (var o in SeasonHouse.Scene.SceneWalk.Active(game.Roots))
                {
                    if (o.GetComponent<SeasonHouse.Scene.Label>() is not { } label) continue;
                    foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(label.Text, "[A-Za-z]{2,}"))
                    {
                        if (!japanese.Contains(m.Value, StringComparison.Ordinal)) english.Add($"{o.Path}: {label.Text}");
                    }
                }
            },
        };
        run.Run(Playthrough.ScriptLines);

        Assert.True(english.Count == 0, string.Join("\n", english));
        Assert.Equal("ja", run.Game.Translation.Language);
    }

    private static readonly string[] Continue = ["wait 8", "tap ContinueButton", "wait 5.5", "expect scene GameScene", "expect view SAISYO"];

    // Where the player leaves, how long after the marked tap, and what they do after Continue
    // to stand where the walkthrough goes on.
    public static TheoryData<string, double, string[]> QuitPoints => new()
    {
        // Panel placed and saved, the picture not yet out: the board offers it again.
        { "@panel-fade", 0.3, ["tap AAAATou", "tap ZeboPanel"] },
        // The plant bloomed and was saved, the stars not yet out: the pot starts them again.
        { "@stars", 1, ["tap AAAAE2", "tap AAAAZebo2", "wait 1", "tap AAPlant", "tap Aplant_ari"] },
        // The screws are out and saved, the candle not yet given: the opened lantern gives it.
        { "@screws", 0.1, ["tap AAAAE3", "tap AAAAZebo3", "wait 1", "tap AAATigai", "tap AAACandle", "tap Nezi_Go/Push_Item17Get", "tap Slot7", "tap ExamineButton"] },
        // Within the slab's 2 s nothing of step 3 was saved: pour again.
        { "@slab", 1, ["tap AAAAE4", "tap AAAAZebo4", "wait 1", "tap AAAASekiban", "tap AAAASekibanup", "tap Slot6", "tap ASekiban_ari"] },
        // The unlocked door is not saved: unlock it again.
        { "@door", 0, ["tap Slot4", "tap AApushButton_Door"] },
    };

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void Leaving_and_continuing_loses_nothing_that_was_saved_and_the_house_can_be_finished(string marker, double after, string[] resume)
    {
        var lines = Playthrough.ScriptLines;
        var cut = Array.IndexOf(lines, "# " + marker);
        Assert.True(cut > 0, $"no {marker} in the walkthrough");

        var first = new Playthrough();
        first.Run(lines.Take(cut).Append($"wait {after}"));

        var second = new Playthrough(first.Storage);
        second.Run(Continue.Concat(resume).Concat(lines.Skip(cut + 1)));
    }
}
