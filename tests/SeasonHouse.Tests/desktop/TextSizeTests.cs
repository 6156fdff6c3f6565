using System.Globalization;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Help;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Words;
using SkiaSharp;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Every text the game writes at run time, drawn as a full-screen 1280 × 800 window draws it
/// (the frame's own arrangement of bands, the text's pixel size in its band), has no letter
/// shorter than 9 px at the normal text size and 12 px from "large" on. A letter's height is
/// its glyph's ink in the face the window draws the text with, at the drawn size. Besides what
/// each screen shows, the hint panel and the caption strip are measured with every text they
/// can show.
/// </summary>
public class TextSizeTests(ITestOutputHelper log)
{
    private const int Width = 1280, Height = 800;

    public static TheoryData<string, TextSize> Cases()
    {
        var cases = new TheoryData<string, TextSize>();
        foreach (var language in StringTables.Load(HouseRig.Content.Root).Languages)
        {
            foreach (var size in Enum.GetValues<TextSize>()) cases.Add(language, size);
        }
        return cases;
    }

    private static float Least(TextSize size) => size == TextSize.Normal ? 9f : 12f;

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_letter_of_a_run_time_text_is_drawn_too_small_at_1280_by_800_full_screen(string language, TextSize size)
    {
        var drawn = new List<(string Where, string Text, int Pixels)>();
        foreach (var scene in new[] { "TitleScene", "GameScene" })
        {
            var game = Started(scene, language, size);
            var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
            Collect(game, scene, drawn);
            if (scene == "TitleScene")
            {
                // Every label of the title, shown or not (the check, the loading line, the notice of a set-aside save).
                foreach (var o in SceneWalk.All(game.Roots)) o.SetActive(true);
                Collect(game, "title, all shown", drawn);
                game = Started(scene, language, size);
                controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
            }
            else
            {
                var guide = HintGuide.Of(game)!;
                guide.OpenHint();
                var texts = guide.Steps.SelectMany(s => new[] { 1, 2, 3 }.Select(l => HintGuide.Wrap(game.Translation.Text(s.Word(l)), guide.Columns)));
                Collect(game, "hint panel", drawn, ("HintText", texts));
                guide.CloseHint();
                var strip = CaptionStrip.Of(game)!;
                var lines = strip.Lines.Values.Concat(strip.DoneLines.Values)
                    .Concat(strip.Empty.SelectMany(v => v.Value.Select((p, i) => (p.Line, i)).Where(l => l.Line != null).Select(l => CaptionStrip.EmptyWord(v.Key, l.i, l.Line!))))
                    .Append(GameText.FirstLinePad).Select(game.Translation.Text);
                strip.Show(GameText.FirstLineKeys, 5f, ("menu", "F1"));
                Collect(game, "caption strip", drawn, ("CaptionText", lines));
                strip.Hide();
            }
            controls.PushMenu();
            Collect(game, scene + " menu", drawn);
            controls.PushControls();
            Collect(game, scene + " controls page", drawn);
            controls.PushMoreControls();
            Collect(game, scene + " controls page 2", drawn);
            game.PressKey("Pad.A");
            game.Step();
            Collect(game, scene + " controls page, gamepad", drawn);
        }

        var smallest = drawn.Select(d => (d.Where, d.Text, d.Pixels, Letter: SmallestLetter(d.Text, d.Pixels, language))).Where(d => d.Letter != null).ToList();
        var least = smallest.MinBy(d => d.Letter!.Value.Height);
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{language} {size}: smallest letter '{least.Letter!.Value.Char}' {least.Letter.Value.Height:0.#} px ({least.Pixels} px text, {least.Where}: \"{least.Text.Split('\n')[0]}\")"));
        var small = smallest.Where(d => d.Letter!.Value.Height < Least(size)).Select(d => string.Create(CultureInfo.InvariantCulture, $"{d.Where}: '{d.Letter!.Value.Char}' {d.Letter.Value.Height:0.#} px in \"{d.Text.Split('\n')[0]}\" at {d.Pixels} px")).Distinct().ToList();
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    private static Game Started(string scene, string language, TextSize size)
    {
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = HouseRig.Content,
            Strings = StringTables.Load(HouseRig.Content.Root),
            Language = language,
            Player = new MemoryPlayerHost(new PlayerSettings { TextSize = size, ControlsLineSeen = true }),
        });
        game.Boot(scene);
        game.Step();
        return game;
    }

    // The pixel size of every text of the frame in each band it is drawn in; a label named in
    // 'every' is measured with each of those texts at its size too.
    private static void Collect(Game game, string where, List<(string, string, int)> into, params (string Label, IEnumerable<string> Texts)[] every)
    {
        var frame = new List<DrawItem>();
        var (arrangement, _) = SceneRenderer.Collect(game, Width, Height, LayoutChoice.Automatic, null, false, frame);
        // The notice of a save that fails, as the window draws it over this frame.
        frame.Add(DrawList.Notice(game.TextFactor));
        foreach (var item in frame)
        {
            if (item.Kind is not (DrawKind.Text or DrawKind.Notice)) continue;
            foreach (var band in arrangement.BandsOver(item.Rect.Intersect(item.Clip)))
            {
                var text = item.Kind == DrawKind.Notice ? game.Translation.Text(GameText.SaveNotice) : item.Text!;
                var pixels = Math.Max(1, (int)MathF.Round(item.FontSize * band.Box.Scale));
                into.Add((where, text, pixels));
                foreach (var (label, texts) in every)
                {
                    if (item.Label?.Owner.Name != label) continue;
                    foreach (var t in texts) into.Add((where, t, pixels));
                }
            }
        }
    }

    // The letter or digit (of every script, leaving out marks that only lengthen a sound and
    // strokes that lie flat) with the least ink height in the face the window draws the text in.
    private static (char Char, float Height)? SmallestLetter(string text, int pixels, string language)
    {
        using var font = new SKFont(ShippedFonts.Current.SansFor(text, language), pixels) { Subpixel = true, Edging = SKFontEdging.Antialias };
        (char, float)? least = null;
        foreach (var c in text.Distinct())
        {
            var category = char.GetUnicodeCategory(c);
            if (category is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber)) continue;
            var glyphs = font.GetGlyphs(c.ToString());
            font.GetGlyphWidths(glyphs, out var bounds);
            // A stroke lying flat (一) is as legible as it is wide, not as it is tall.
            if (bounds.Length == 0 || bounds[0].Height <= 0 || bounds[0].Height * 3 < bounds[0].Width) continue;
            if (least == null || bounds[0].Height < least.Value.Item2) least = (c, bounds[0].Height);
        }
        return least;
    }
}
