using System.Reflection;

namespace SeasonHouse.Words;

/// <summary>The words the game's code writes (the menu, the controls page, the hint panel's titles,
/// the save notice), each with its key. The English tables must hold exactly these, the scenes'
/// words and the data files' words (<see cref="WordCheck"/>).</summary>
public static class GameText
{
    public static readonly Word Paused = new("menu.paused", "Paused");
    public static readonly Word Resume = new("menu.resume", "Resume");
    public static readonly Word Music = new("menu.music", "Music");
    public static readonly Word Effects = new("menu.effects", "Effects");
    public static readonly Word SoundOn = new("menu.sound.on", "Sound: on");
    public static readonly Word SoundMuted = new("menu.sound.muted", "Sound: muted");
    public static readonly Word FullscreenOn = new("menu.fullscreen.on", "Full screen: on");
    public static readonly Word FullscreenOff = new("menu.fullscreen.off", "Full screen: off");
    public static readonly Word LayoutAutomatic = new("menu.layout.automatic", "Layout: automatic");
    public static readonly Word LayoutPortrait = new("menu.layout.portrait", "Layout: portrait");
    public static readonly Word LayoutLandscape = new("menu.layout.landscape", "Layout: landscape");
    public static readonly Word MotionOn = new("menu.motion.on", "Reduced motion: on");
    public static readonly Word MotionOff = new("menu.motion.off", "Reduced motion: off");
    /// <summary>Followed by the language's own name.</summary>
    public static readonly Word Language = new("menu.language", "Language: ");
    /// <summary>After <see cref="Language"/> while the game follows the system's locale.</summary>
    public static readonly Word LanguageSystem = new("menu.language.system", "system");
    public static readonly Word Controls = new("menu.controls", "Controls");
    public static readonly Word QuitToTitle = new("menu.quit-to-title", "Quit to title");
    public static readonly Word QuitGame = new("menu.quit-game", "Quit game");
    public static readonly Word TextNormal = new("menu.text.normal", "Text: normal");
    public static readonly Word TextLarge = new("menu.text.large", "Text: large");
    public static readonly Word TextLarger = new("menu.text.larger", "Text: larger");
    /// <summary>{menu}: the menu's key of the device in hand; {start}: the pad's Start.</summary>
    public static readonly Word MenuKeys = new("menu.keys", "Esc, {menu} or {start}: back to the game");
    public static readonly Word ControlsTitle = new("controls.title", "Controls");
    public static readonly Word ControlsBack = new("controls.back", "Back");
    public static readonly Word ControlsMore = new("controls.more", "More");
    public static readonly Word ResetKeys = new("controls.reset", "Reset keys");
    public static readonly Word ChangeKeys = new("controls.change", "Choose a line to give it a new key");
    /// <summary>{action}: what the line does.</summary>
    public static readonly Word PressNewKey = new("controls.press-new", "Press a new key: {action} (Esc: keep)");
    public static readonly Word KeyTaken = new("controls.taken", "{key} already does: {action}");
    public static readonly Word KeyFixed = new("controls.fixed", "{key} cannot be given another job");
    public static readonly Word KeysReset = new("controls.reset-done", "Every key is back as it was");
    /// <summary>{button}: the button held.</summary>
    public static readonly Word Hold = new("controls.hold", "Hold {button}");
    /// <summary>The first-time line: {menu} the menu key; on a pad {outline}, {back} and {menu} its buttons.</summary>
    public static readonly Word FirstLineKeys = new("controls.first-line", "Hold Space: show spots · Right-click: Back\n{menu} or Menu: sound, controls and quit");
    public static readonly Word FirstLinePad = new("controls.first-line.pad", "Hold {outline}: show spots · {back}: Back\n{menu} or Menu: sound, controls and quit");
    /// <summary>Under the hint panel's buttons: {hint} and {back} name the keys of the device in hand.</summary>
    public static readonly Word HintKeys = new("hint.keys", "{hint} or {back}: close");

    public static readonly Word[] HintTitles =
    [
        new("hint.title.nudge", "Hint 1 of 3: where to look"),
        new("hint.title.pointer", "Hint 2 of 3: what to look at"),
        new("hint.title.answer", "Hint 3 of 3: what to do"),
    ];

    public static readonly Word NothingLeft = new("hint.none.title", "Nothing left to find");
    public static readonly Word DoorOpen = new("hint.none.text", "The front door is open.");

    /// <summary>The clear screen's numbers; {time} is "m:ss" or "h:mm:ss", the others counts.</summary>
    public static readonly Word PlayTime = new("ending.time", "Time in the house: {time}");
    public static readonly Word HintsOpened = new("ending.hints", "Hints: Nudge {nudge} · Pointer {pointer} · Answer {answer}");

    /// <summary>Beside Back while the close-up shows what was examined last, as nothing is held.</summary>
    public static readonly Word NothingHeld = new("examine.nothing-held", "No item is selected: this is the last one you looked at.");

    /// <summary>Beside Back while a used-up item is examined.</summary>
    public static readonly Word UsedUp = new("examine.used-up", "Used up: this has done its part already.");

    /// <summary>Beside Back when the empty watering can is tipped over the sown pot; {can}: its name.</summary>
    public static readonly Word CanEmpty = new("use.can-empty", "The {can} is empty. Fill it first.");

    /// <summary>Beside Back as the puzzle box's lid comes off in the close-up, then as it stays open.</summary>
    public static readonly Word BoxLidOpen = new("examine.box-lid-open", "The lid is off. Tap again to see inside.");
    public static readonly Word BoxOpened = new("examine.box-opened", "A gem lies in the open box. Use the box just as it is.");

    /// <summary>Beside Back as the stars come out on the calendar after the plant bloomed.</summary>
    public static readonly Word StarsOut = new("event.stars", "Stars came out on the calendar! Back leads to its wall.");

    public static readonly Word SaveNotice = new("notice.save", "Progress cannot be saved");

    /// <summary>Every word above and those of the controls page.</summary>
    public static IEnumerable<Word> All =>
        typeof(GameText).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => f.GetValue(null) switch { Word w => [w], Word[] ws => ws, _ => Array.Empty<Word>() })
            .Concat(global::SeasonHouse.Controls.ControlsPage.Words).Concat(global::SeasonHouse.Controls.PadNames.Shapes);
}
