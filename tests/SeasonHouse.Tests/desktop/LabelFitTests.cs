/*
 * Measures the game's texts with the shipped fonts and compares them with the rectangles of their
 * labels, without opening a window. Started boots a fresh game for one language and text size; the
 * tests then bring it into the states whose texts differ, through the menu's buttons, taps,
 * caption lines or hint steps. Texts that do not fit are gathered in a list and asserted at the
 * end, so one failure names many of them together.
 */
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Help;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>In every language, every line of text the scenes and the menu write on their labels,
/// every line of the caption strip and every hint fits its label in the face the window draws it
/// with (labels do not wrap; hints are broken into lines first).</summary>
public class LabelFitTests
{
    /// <summary>
    /// Taken from the string tables in the content folder, so a language added there is tested
    /// without a change here.
    /// </summary>
    public static readonly TheoryData<string> Languages = new(StringTables.Load(HouseRig.Content.Root).Languages);

    /// <summary>
    /// The face depends on the text as well as the language, so a font is made for the very string
    /// it measures. The caller disposes it.
    /// </summary>
    private static SKFont Font(string text, float size, string language) => new(ShippedFonts.Current.SansFor(text, language), size);

    // The widest of its lines: a label draws each line under the one before.
    private static float Width(string text, float size, string language)
    {
        using var font = Font(text, size, language);
        return text.Split('\n').Max(line => font.MeasureText(line));
    }

    /// <summary>
    /// Without a storage the game starts from an empty one. A storage passed in must be filled
    /// beforehand, because Boot runs in here. One step follows, so callers see the scene after its
    /// first frame.
    /// </summary>
    private static Game Started(string scene, string language, TextSize size = TextSize.Normal, MemoryPreferenceStorage? storage = null)
    {
        var game = new Game(new GameServices
        {
            Player = new MemoryPlayerHost(new PlayerSettings { TextSize = size }),
            Storage = storage ?? new MemoryPreferenceStorage(),
            Scenes = HouseRig.Content,
            Strings = StringTables.Load(HouseRig.Content.Root),
            Language = language,
        });
        game.Boot(scene);
        game.Step();
        return game;
    }

    /// <summary>
    /// The query runs only when it is enumerated and reads the labels as they are then. Callers
    /// must therefore collect the result before they change the game again. Labels without text are
    /// skipped, and a text exactly as wide as its label fits.
    /// </summary>
    private static IEnumerable<string> Overflowing(Game game) =>
        from o in SceneWalk.All(game.Roots)
        let label = o.GetComponent<Label>()
        where label != null && label.Text.Length > 0
        let width = Width(label.Text, label.FontSize, game.Translation.Language)
        where width > o.WorldRect.Width
        select $"{o.Path}: \"{label.Text}\" is {width:0} px wide in a {o.WorldRect.Width:0} px label";

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_labels_of_the_title_the_house_and_the_menu_fit_their_width_with_every_value_of_every_row_at_every_text_size(string language)
    {
        var found = new List<string>();
        foreach (var (scene, size) in new[] { "TitleScene", "GameScene" }.SelectMany(s => Enum.GetValues<TextSize>().Select(t => (s, t))))
        {
            var game = Started(scene, language, size);
            // The menu is worked by calling its buttons' methods directly, so nothing here depends
            // on where the rows lie on the screen.
            var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
            controls.PushMenu();
            found.AddRange(Overflowing(game));
            // Each row's other values: muted, full screen, the two other layouts, reduced motion.
            foreach (var push in new Action[] { controls.PushMute, controls.PushFullscreen, controls.PushLayout, controls.PushLayout, controls.PushReducedMotion })
            {
                push();
                found.AddRange(Overflowing(game).Select(f => $"{size}: {f}"));
            }
            controls.PushControls();
            found.AddRange(Overflowing(game).Select(f => $"{size}: {f}"));
        }

        // A label that no push changes is found again after each of them; Distinct reports it once
        // per text size.
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    // Ten hours less a second, and two-digit counts at every level.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_clear_screens_numbers_fit_with_hours_of_play_and_many_hints_at_every_text_size(string language)
    {
        var found = new List<string>();
        foreach (var size in Enum.GetValues<TextSize>())
        {
            var storage = new MemoryPreferenceStorage();
            storage.Values["KEY_HAVEITEM24"] = 1;
            // 35999 seconds are 9 × 3600 + 59 × 60 + 59, shown as 9:59:59, which fills the widest
            // place for hours below ten.
            storage.Values[SeasonHouse.Tally.PlayRecord.Seconds] = 35999;
            foreach (var key in SeasonHouse.Tally.PlayRecord.Hints) storage.Values[key] = 88;
            var game = Started("GameScene", language, size, storage);
            // These taps bring up the clear screen. The step after each lets the game act on it
            // before the next spot is looked up, and the door is tapped twice.
            foreach (var spot in new[] { "Slot4", "AApushButton_Door", "AApushButton_Door" })
            {
                game.Tap(HitTesting.VisibleRect(game.Find(spot)!).Centre);
                game.Step();
            }
            // Proves that the clear screen was reached with the stored time. Without this, a tap
            // that missed would leave nothing to measure and the test would pass.
            Assert.Contains("9:59:59", game.Find("ClearTime")!.GetComponent<Label>()!.Text);
            found.AddRange(Overflowing(game).Where(l => l.Contains("ClearNumbers", StringComparison.Ordinal)).Select(l => $"{size}: {l}"));
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_of_the_caption_strip_fits_it_at_every_text_size(string language)
    {
        var found = new List<string>();
        foreach (var size in Enum.GetValues<TextSize>())
        {
            var game = Started("GameScene", language, size);
            var strip = CaptionStrip.Of(game)!;
            var text = strip.CaptionText_Go!;
            var label = text.GetComponent<Label>()!;
            // Gathers the lines the strip can be given. For the Empty lines the index is taken
            // before the nulls are dropped, because EmptyWord needs the place in the full list: in
            // a list of null and one line, that line keeps index 1, not 0.
            var words = strip.Lines.Values.Concat(strip.DoneLines.Values).Concat(strip.Empty.SelectMany(v => v.Value.Select((p, i) => (p.Line, i)).Where(l => l.Line != null).Select(l => CaptionStrip.EmptyWord(v.Key, l.i, l.Line!))))
                .Append(GameText.FirstLineKeys).Append(GameText.FirstLinePad)
                .Append(game.Find("DoorCue")!.GetComponent<DoorCue>()!.line!);
            foreach (var word in words)
            {
                // The line goes through the strip itself, with key names for the places that take
                // them, so what is measured below is the label's final text with its line breaks.
                strip.Show(word, 1f, ("menu", "F1"), ("outline", "ZL"), ("back", "A"));
                using var font = Font(label.Text, label.FontSize, language);
                var height = font.Spacing * label.Text.Split('\n').Length;
                // The height is the font's line spacing times the number of lines, and may exceed
                // the strip by up to 2 pixels.
                if (Width(label.Text, label.FontSize, language) > text.WorldRect.Width || height > text.WorldRect.Height + 2)
                {
                    found.Add($"{size}: \"{label.Text}\" in {text.WorldRect.Width:0} × {text.WorldRect.Height:0}");
                }
            }
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_hint_broken_into_lines_fits_the_panel_and_every_title_its_strip_at_every_text_size(string language)
    {
        // HintsFit asserts for itself, so the first text size that fails ends the case and the
        // later ones are not tried.
        foreach (var size in Enum.GetValues<TextSize>()) HintsFit(language, size);
    }

    private static void HintsFit(string language, TextSize textSize)
    {
        var game = Started("GameScene", language, textSize);
        var guide = HintGuide.Of(game)!;
        var box = guide.Text_Go!.WorldRect;
        var size = guide.Text_Go!.GetComponent<Label>()!.FontSize;
        var found = new List<string>();
        foreach (var step in guide.Steps)
        {
            for (var level = 1; level <= 3; level++)
            {
                // Wrap breaks by a number of columns, not by pixels, so a broken line can still be
                // too wide in a given face. That is why both width and height are measured
                // afterwards.
                var wrapped = HintGuide.Wrap(game.Translation.Marked(step.Word(level)), guide.Columns);
                using var font = Font(wrapped, size, language);
                var height = font.Spacing * wrapped.Split('\n').Length;
                var width = Width(wrapped, size, language);
                if (width > box.Width || height > box.Height) found.Add($"{textSize} {step.Word(level).Key}: {width:0} × {height:0} px in {box.Width:0} × {box.Height:0}");
            }
        }
        var title = guide.Title_Go!;
        var titleSize = title.GetComponent<Label>()!.FontSize;
        // Titles are not wrapped, so only their width is compared, at the title label's own font
        // size.
        found.AddRange(GameText.HintTitles.Append(GameText.NothingLeft).Select(game.Translation.Text)
            .Where(t => Width(t, titleSize, language) > title.WorldRect.Width).Select(t => $"title \"{t}\""));

        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
