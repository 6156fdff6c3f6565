/*
 * Drives the menu's language row in a headless game and checks what changes and what must not.
 * House boots GameScene on a game whose save file lies in a temporary folder and whose settings
 * live in the in-memory player host, so the two stores can be looked at apart. Each test pushes
 * the row through PlayerControls and then compares label texts with the entries of the shipped
 * tables. Two tests also flush the save first, keep its bytes and compare them again afterwards.
 */
using SeasonHouse.Controls;
using SeasonHouse.Help;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Words;

/// <summary>The menu's language row: every text on show is written again in the next language
/// at once, the player's settings keep the choice (the system's locale, English, 日本語 in turn),
/// and the save is not touched.</summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class and handed to each game, so the expected texts and the shown texts
    /// come from the same tables.
    /// </summary>
    private static readonly StringTables Tables = StringTables.Load(HouseRig.Content.Root);
    private readonly TempFolder folder = new();
    /// <summary>
    /// The settings start with "en" chosen, so the first push in a test that leaves them alone goes
    /// to Japanese. They are held outside the Game, which is why a test can read the choice from
    /// here after a push.
    /// </summary>
    private readonly MemoryPlayerHost player = new(new PlayerSettings { ControlsLineSeen = true, Language = "en" });

    public void Dispose() => folder.Dispose();

    private string SaveFile => folder.File("save.json");

    /// <summary>
    /// The two arguments play different parts: language is what the game speaks at boot, locale is
    /// what it falls back to when the row stands on the system. They have to be given separately,
    /// because a null choice in the settings takes its words from the locale.
    /// </summary>
    private Game House(string language = "en", string locale = "en")
    {
        var game = new Game(new GameServices
        {
            Storage = new PreferenceFile(SaveFile, new MemoryLog()),
            Scenes = HouseRig.Content,
            Player = player,
            Strings = Tables,
            Language = language,
            LocaleLanguage = locale,
        });
        game.Boot("GameScene");
        for (var i = 0; i < 3; i++) game.Step();
        return game;
    }

    private static string Text(Game game, string name) => game.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Gives the raw table entry, which may still hold break marks and name placeholders. Callers
    /// strip or fill those before they compare with a shown text.
    /// </summary>
    private static string Ja(string key) => Tables.Get("ja")!.Texts[key];

    [Fact]
    public void The_language_row_writes_every_text_on_show_again_at_once_and_keeps_the_choice_but_not_in_the_save()
    {
        var game = House();
        game.Tap(game.Find("AApushButton_Door")!.WorldRect.Centre); // the locked front door: its caption line shows
        game.Step();
        HintGuide.Of(game)!.OpenHint();
        var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
        controls.PushMenu();
        game.Step();
        // The save must be on disk before its bytes are read, or the later comparison would have
        // nothing settled to compare with.
        Assert.True(game.Prefs.Flush());
        Assert.Equal("The front door is locked fast.", CaptionStrip.Of(game)!.Showing);
        var saved = File.ReadAllBytes(SaveFile);
        // Kept so that the test can see the push raise the revision, besides seeing the new texts.
        var revision = game.Revision;

        // One push, and no Step before the checks below: the texts have to be rewritten within the
        // call itself.
        controls.PushLanguage();

        Assert.Equal("ja", game.Translation.Language);
        Assert.Equal("ja", player.Settings.Language);
        Assert.True(game.Revision > revision);
        Assert.Equal(Ja("menu.resume"), Text(game, "MenuResumeText"));
        Assert.Equal(Ja("menu.language") + "日本語", Text(game, "MenuLanguageText"));
        Assert.Equal(Ja("menu.sound.on"), Text(game, "MenuMuteText"));
        // The shown text is wrapped to its column with line feeds, while the table entry holds
        // marks where a break is allowed. Taking both away leaves the words alone to be compared.
        Assert.Equal(LineBreaks.Unmarked(Ja("controls.click.does")), Text(game, "ControlsAction2").Replace("\n", ""));
        Assert.Equal(Ja("hint.level.pointer"), Text(game, "HintPointer"));
        Assert.Equal(Ja("hint.title.nudge"), Text(game, "HintTitle"));
        var hint = HintGuide.Of(game)!;
        // The expected text is built in the order fill, then wrap: a name put in after wrapping
        // would change the width of its line. The hint's own lineLength is used, so the breaks
        // fall in the same places.
        Assert.Equal(HintGuide.Wrap(Names.Fill(Ja(hint.Shown!.Word(1).Key), Tables.Get("ja")), hint.lineLength), Text(game, "HintText"));
        Assert.Equal(LineBreaks.Unmarked(Ja("caption.AApushButton_Door")), CaptionStrip.Of(game)!.Showing);
        // Thirty more frames leave room for a write that comes late. Without them the comparison
        // would only show that the push did not write at once.
        for (var i = 0; i < 30; i++) game.Step();
        Assert.Equal(saved, File.ReadAllBytes(SaveFile));

        controls.PushLanguage();

        // After Japanese comes the system, kept as null and not as a language code. The locale of
        // this house is "en", so the game speaks English while the row says "system".
        Assert.Null(player.Settings.Language);
        Assert.Equal("en", game.Translation.Language);
        Assert.Equal("Resume", Text(game, "MenuResumeText"));
        Assert.Equal("Language: system", Text(game, "MenuLanguageText"));
        Assert.Equal("Hint 1 of 3: where to look", Text(game, "HintTitle"));
    }

    [Fact]
    public void The_row_turns_from_the_system_to_English_to_Japanese_and_back_to_the_system()
    {
        // Starts from the system's choice in place of the "en" the field was made with, so the
        // first push must give English.
        player.Change(player.Settings with { Language = null });
        var game = House(language: "ja", locale: "ja");
        var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
        controls.PushMenu();
        game.Step();
        Assert.True(game.Prefs.Flush());
        var saved = File.ReadAllBytes(SaveFile);
        (string? Chosen, string Spoken, string Row)[] turn =
        [
            ("en", "en", "Language: English"),
            ("ja", "ja", Ja("menu.language") + "日本語"),
            (null, "ja", Ja("menu.language") + Ja("menu.language.system")),
            ("en", "en", "Language: English"),
        ];
        // Before any push the row already shows the system entry, written in Japanese since that
        // is the locale.
        Assert.Equal(Ja("menu.language") + Ja("menu.language.system"), Text(game, "MenuLanguageText"));

        // Four pushes for three choices: the last one repeats the first result, which shows that
        // the row goes round. The third keeps Japanese words although the choice turns from "ja"
        // to null, because the locale is Japanese too.
        foreach (var (chosen, spoken, row) in turn)
        {
            controls.PushLanguage();
            game.Step();

            Assert.Equal((chosen, spoken, row), (player.Settings.Language, game.Translation.Language, Text(game, "MenuLanguageText")));
        }
        // Flushed again so that a change still waiting in memory would reach the file and show up
        // in the comparison.
        Assert.True(game.Prefs.Flush());
        Assert.Equal(saved, File.ReadAllBytes(SaveFile));
    }

    [Fact]
    public void A_scene_loaded_after_the_switch_speaks_the_new_language()
    {
        var game = House();
        // Pushed in one scene and read in the next: the title's labels did not exist at the
        // switch, so they must take the language when they are built.
        game.Find("PlayerControls")!.GetComponent<PlayerControls>()!.PushLanguage();
        game.LoadScene("TitleScene");
        game.Step();

        Assert.Equal(Ja("title.new-game"), Text(game, "NewGameButton"));
        Assert.Equal(Ja("menu.quit-game"), Text(game, "MenuQuitGameText"));
    }
}
