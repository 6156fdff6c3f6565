/*
 * Builds the menu and its controls page once, hidden, and afterwards only changes their texts,
 * places and which objects are active. The constructor works down the canvas with a running y, so
 * the order of its calls is the order of the rows. Taps reach methods of PlayerControls, or a
 * ControlsRow for a line of the controls page. Show turns on the shade, picks a panel and calls
 * Refresh, which rewrites the values and ends in LayOutLines, where the lines are split into
 * pages. ShowPage and NextPage only change state; the lines follow at the next Refresh.
 */
using System.Globalization;
using System.Numerics;
using SeasonHouse.Binding;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>
/// The menu over the game and its controls page, as scene objects under the controls layer: a
/// shade over the whole canvas that takes every tap, the menu's panel with its rows, and the
/// page listing the controls of the device in hand. Only one panel shows at a time; the values
/// shown are refreshed from the player's settings. One menu is laid out for one text size: its
/// rows and lines are as tall and wide as its texts need, and the controls page runs over as
/// many pages as they fill.
/// </summary>
internal sealed class PlayerMenu
{
    /// <summary>
    /// Canvas coordinates: the contents run from 60 to 660, 600 wide around 360, inside panels 660
    /// wide.
    /// </summary>
    private const float Left = 60, Right = 660, Middle = 360;
    /// <summary>
    /// Sizes before the menu's factor. Heights and Wrap multiply by it here, while labels are given
    /// the plain size.
    /// </summary>
    private const float RowText = 30, LineText = 29, HeadingText = 32, FooterText = 27;
    // The panels stay under the banner, which is drawn over everything of the scene.
    private const float Top = 120, Bottom = 1272;
    // A line's height in ems: the Japanese face's lines are the tallest.
    private const float LineHeight = 1.42f;

    /// <summary>
    /// Parent of both panels, so switching it off hides the whole menu whatever the panels' own
    /// states are.
    /// </summary>
    private readonly SceneObject shade;
    private readonly SceneObject panel;
    private readonly SceneObject page;
    private readonly Label sound;
    private readonly Label fullscreen;
    private readonly Label layout;
    private readonly Label motion;
    private readonly Label language;
    private readonly Label text;
    private readonly Label footer;
    private readonly Label status;
    private readonly PlayerControls owner;
    private readonly float factor;
    private readonly float trackWidth;
    /// <summary>
    /// Left and Y are the canvas place of the bar's left end and centre line, kept so that
    /// SetVolume can resize it from the left.
    /// </summary>
    private readonly (Label Value, SceneObject Fill, float Left, float Y) music;
    private readonly (Label Value, SceneObject Fill, float Left, float Y) effects;
    /// <summary>
    /// One entry for each line of the longer device list, reused for either device; LayOutLines
    /// switches off those left over.
    /// </summary>
    private readonly List<(SceneObject Row, Label Key, Label Action, ControlsRow Change)> lines = [];
    private readonly SceneObject more;
    private readonly (float Top, float Bottom) linesArea;
    /// <summary>
    /// At least 1, since NextPage divides by it; LayOutLines sets it.
    /// </summary>
    private int pages = 1;

    public PlayerMenu(PlayerControls owner, SceneObject layer, Picture solid, bool quitToTitle, TextSize size)
    {
        this.owner = owner;
        factor = TextScale.Factor(size);
        var parts = new MenuParts(owner);
        shade = parts.Box("MenuShade" + size, layer, 360, 640, Canvas.Width, Canvas.Height, "art/ui/shade.svg");
        shade.BlocksTaps = true;

        // The 64 holds until the factor passes about 1.33, where 48 times the factor becomes
        // larger.
        var rowHeight = MathF.Max(64, RowText * factor * 1.6f);
        var pitch = rowHeight + (factor > 1 ? 4 : 8);
        var titleHeight = 40 * factor * 1.2f;
        var footerHeight = 2 * FooterText * factor * LineHeight;
        // Must match the rows made below, the two volume rows included, or the panel's height no
        // longer fits them.
        var rows = quitToTitle ? 12 : 11;
        var height = 30 + titleHeight + rows * pitch + footerHeight + 20;
        // Centred on 640 while it fits, otherwise held at Top and growing downward. At factor 1,
        // 12 rows give a height of about 1038.7 and a top of about 120.7.
        var top = MathF.Max(Top, 640 - height / 2);
        panel = parts.Box("MenuPanel", shade, 360, top + height / 2, 660, height, "art/ui/menu_panel.svg");
        parts.Text("MenuTitle", panel, 360, top + 20 + titleHeight / 2, 600, titleHeight, GameText.Paused, 40, MenuParts.Gold);
        var y = top + 30 + titleHeight + rowHeight / 2;
        // Places a row at the running y and moves y on by one pitch. A null caption leaves the
        // text for Refresh to fill.
        Label Row(string name, Word? caption, string handler)
        {
            var row = parts.Row(name, panel, y, 620, rowHeight, caption, RowText, handler);
            // The longest rows (a language's name after its caption) fit the panel no larger than this.
            row.MaxSize = 42;
            y += pitch;
            return row;
        }
        Resume = Row("MenuResume", GameText.Resume, nameof(PlayerControls.PushResume)).Owner.Parent!;
        var nameWidth = 4.4f * RowText * factor;
        var valueWidth = 2.9f * RowText * factor;
        // What is left of the 600 after the name, the value, two 64-wide step buttons and four
        // gaps of 8: at factor 1, 600 - 132 - 87 - 128 - 32 = 221. Volume reads it, so it is set
        // before the calls below.
        trackWidth = Right - Left - nameWidth - valueWidth - 128 - 32;
        music = Volume(parts, solid, "Music", GameText.Music, ref y, pitch, nameWidth, valueWidth, nameof(PlayerControls.PushMusicDown), nameof(PlayerControls.PushMusicUp));
        effects = Volume(parts, solid, "Effects", GameText.Effects, ref y, pitch, nameWidth, valueWidth, nameof(PlayerControls.PushEffectsDown), nameof(PlayerControls.PushEffectsUp));
        sound = Row("MenuMute", null, nameof(PlayerControls.PushMute));
        fullscreen = Row("MenuFullscreen", null, nameof(PlayerControls.PushFullscreen));
        layout = Row("MenuLayout", null, nameof(PlayerControls.PushLayout));
        motion = Row("MenuReducedMotion", null, nameof(PlayerControls.PushReducedMotion));
        language = Row("MenuLanguage", null, nameof(PlayerControls.PushLanguage));
        text = Row("MenuTextSize", null, nameof(PlayerControls.PushTextSize));
        TextRow = text.Owner.Parent!;
        Row("MenuControls", GameText.Controls, nameof(PlayerControls.PushControls));
        if (quitToTitle) Row("MenuQuitToTitle", GameText.QuitToTitle, nameof(PlayerControls.PushQuitToTitle));
        Row("MenuQuitGame", GameText.QuitGame, nameof(PlayerControls.PushQuitGame));
        // Here y is the centre of the row that would come next, so half a row is taken off to
        // start the hint at that row's top.
        footer = parts.Text("MenuHint", panel, 360, y - rowHeight / 2 + footerHeight / 2, 600, footerHeight, "", FooterText, MenuParts.Cream);

        // The controls page: as tall as the canvas allows, its lines above the status line and the bottom rows.
        var pageTop = Top;
        var pageHeight = Bottom - Top;
        page = parts.Box("ControlsPage", shade, 360, pageTop + pageHeight / 2, 660, pageHeight, "art/ui/menu_panel.svg");
        parts.Text("ControlsTitle", page, 360, pageTop + 14 + titleHeight / 2, 600, titleHeight, GameText.ControlsTitle, 40, MenuParts.Gold);
        // From here the page is filled from its foot upward, and the lines get the height that
        // remains.
        var bottom = pageTop + pageHeight - 24;
        PageBack = parts.Row("ControlsBack", page, bottom - rowHeight / 2, 600, rowHeight, GameText.ControlsBack, RowText, nameof(PlayerControls.PushControlsBack)).Owner.Parent!;
        bottom -= pitch;
        parts.Row("ControlsReset", page, bottom - rowHeight / 2, 600, rowHeight, GameText.ResetKeys, RowText, nameof(PlayerControls.PushResetKeys), centreX: 210, widthX: 296);
        more = parts.Row("ControlsMore", page, bottom - rowHeight / 2, 600, rowHeight, GameText.ControlsMore, RowText, nameof(PlayerControls.PushMoreControls), centreX: 510, widthX: 296).Owner.Parent!;
        bottom -= pitch;
        var statusHeight = 2 * LineText * factor * LineHeight;
        status = parts.Text("ControlsStatus", page, 360, bottom - statusHeight / 2, 600, statusHeight, "", LineText, MenuParts.Gold);
        // At factor 1 this runs from 188 to about 1017.6.
        linesArea = (pageTop + 20 + titleHeight, bottom - statusHeight - 4);
        var longest = Math.Max(ControlsPage.Keyboard.Length, ControlsPage.Gamepad.Length);
        for (var i = 0; i < longest; i++)
        {
            // The places and sizes given here are provisional; LayOutLines sets the real ones once
            // the device and the wrapped texts are known.
            var row = parts.Box($"ControlsLine{i + 1}", page, 360, 640, 600, 40);
            // Carries the line's index, so that one Push method can serve each row.
            var change = row.AddComponent(new ControlsRow { Controls = owner, Line = i });
            row.AddComponent(new Button()).Bindings.Add(new ButtonBinding(change, MethodCache.FindPublic(typeof(ControlsRow), nameof(ControlsRow.Push))!));
            var key = parts.Text($"ControlsKey{i + 1}", row, 360, 640, 250, 40, "", LineText, MenuParts.Cream, TextAlign.Left);
            var action = parts.Text($"ControlsAction{i + 1}", row, 360, 640, 340, 40, "", LineText, MenuParts.Cream, TextAlign.Left);
            lines.Add((row, key, action, change));
        }
        page.SetActive(false);
        shade.SetActive(false);
    }

    public bool Open => shade.ActiveSelf;

    /// <summary>
    /// Hide leaves the page's own state as it was, so the shade has to be asked as well.
    /// </summary>
    public bool OnControlsPage => Open && page.ActiveSelf;

    /// <summary>The first row of the menu, which the focus goes to when keys open it.</summary>
    public SceneObject Resume { get; }

    public SceneObject TextRow { get; }

    public SceneObject PageBack { get; }

    /// <summary>The page of the controls on show (0 for the first).</summary>
    public int PageShown { get; private set; }

    /// <summary>
    /// ShowPage comes before Refresh because LayOutLines picks the active lines by PageShown, which
    /// ShowPage sets back to 0.
    /// </summary>
    public void Show(PlayerSettings settings, bool controls = false)
    {
        shade.SetActive(true);
        ShowPage(controls);
        Refresh(settings);
    }

    public void Hide() => shade.SetActive(false);

    public void ShowPage(bool controls)
    {
        panel.SetActive(!controls);
        page.SetActive(controls);
        PageShown = 0;
    }

    /// <summary>
    /// Goes round to the first page after the last: with 3 pages, 0, 1, 2, 0. The lines on show
    /// change only at the next Refresh.
    /// </summary>
    public void NextPage() => PageShown = (PageShown + 1) % pages;

    /// <summary>
    /// Reads back the wrapped text, which can hold line breaks that the value set did not have.
    /// </summary>
    public string Status
    {
        get => status.Text;
        set => status.Text = Wrap(value, 600, LineText);
    }

    public void Refresh(PlayerSettings s)
    {
        SetVolume(music, s.MusicVolume);
        SetVolume(effects, s.EffectsVolume);
        var game = owner.Game;
        var words = game.Translation;
        sound.Text = words.Text(s.Mute ? GameText.SoundMuted : GameText.SoundOn);
        fullscreen.Text = words.Text(s.Fullscreen ? GameText.FullscreenOn : GameText.FullscreenOff);
        layout.Text = words.Text(s.Layout switch
        {
            LayoutChoice.Portrait => GameText.LayoutPortrait,
            LayoutChoice.Landscape => GameText.LayoutLandscape,
            _ => GameText.LayoutAutomatic,
        });
        motion.Text = words.Text(s.ReducedMotion ? GameText.MotionOn : GameText.MotionOff);
        // A chosen language is shown by the name of the translation in use, not by the setting's
        // own value.
        language.Text = words.Text(GameText.Language) + (s.Language == null ? words.Text(GameText.LanguageSystem) : words.Name);
        text.Text = words.Text(s.TextSize switch { TextSize.Large => GameText.TextLarge, TextSize.Larger => GameText.TextLarger, _ => GameText.TextNormal });
        // On a pad its back button closes the menu as Start does.
        var menuKey = Prompts.Key(game, Prompts.OnPad(game) ? "back" : "menu");
        footer.Text = Wrap(ControlsPage.Format(words.Marked(GameText.MenuKeys), ("menu", menuKey), ("start", Prompts.Fixed(game, "Pad.Start"))), 600, FooterText);
        LayOutLines(s);
    }

    // The device's lines, each as tall as its wrapped texts, page after page; only the page on show is active.
    private void LayOutLines(PlayerSettings s)
    {
        var game = owner.Game;
        var device = game.LastDevice;
        var list = ControlsPage.For(device);
        var (keyWidth, actionWidth) = (250f, 340f);
        var y = linesArea.Top;
        var pageOf = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var (row, key, action, _) = lines[i];
            // The other device's list is longer, so this row has nothing to show.
            if (i >= list.Length)
            {
                row.SetActive(false);
                continue;
            }
            var line = list[i];
            // An entry without an action is a heading: its text takes the full width and its
            // action label stays empty.
            var heading = line.Action == null;
            var size = heading ? HeadingText : LineText;
            key.Size = size;
            key.Color = heading ? MenuParts.Gold : MenuParts.Cream;
            key.Text = heading ? game.Translation.Text(line.Control) : Wrap(ControlsPage.ControlText(line, device, s.Keys, game.Player.Pad, game.Translation), keyWidth, size);
            action.Text = heading ? "" : Wrap(game.Translation.Marked(line.Action!), actionWidth, size);
            // The taller of the two columns decides the row's height; an empty text still counts
            // as one line.
            var count = Math.Max(key.Text.Split('\n').Length, action.Text.Split('\n').Length);
            // At factor 1 a two-line entry takes 2 * 29 * 1.42 + 2 = 84.36, and a heading after
            // the first entry 32 * 1.42 + 10 = 55.44.
            var height = count * size * factor * LineHeight + (heading && i > 0 ? 10 * factor : 2);
            // An entry is not split: one that would cross the bottom moves whole to the top of the
            // next page.
            if (y + height > linesArea.Bottom)
            {
                pageOf++;
                y = linesArea.Top;
            }
            // A heading's row has no size, so that nothing can ring or tap it.
            Place(row, Middle, y + height / 2, heading ? 0 : 600, heading ? 0 : height);
            // The row is placed before its labels because Place measures from the parent's centre.
            // Keys span 60 to 310 and actions 320 to 660.
            Place(key.Owner, Left + (heading ? 300 : keyWidth / 2), y + height / 2, heading ? 600 : keyWidth, height);
            Place(action.Owner, Right - actionWidth / 2, y + height / 2, actionWidth, height);
            row.SetActive(pageOf == PageShown);
            y += height;
        }
        pages = pageOf + 1;
        more.SetActive(pages > 1);
    }

    /// <summary>
    /// Takes a centre in canvas coordinates and turns it into an offset from the parent's centre,
    /// so the parent must already be in its final place.
    /// </summary>
    private static void Place(SceneObject o, float x, float y, float width, float height)
    {
        var local = Canvas.FromScreen(x, y) - o.Parent!.WorldCentre;
        o.SetLocalPosition(local.X, local.Y);
        o.Size = new Vector2(width, height);
    }

    // Lines that fit a width at a text's size at this menu's text size.
    private string Wrap(string text, float width, float size) => LineBreaks.Fit(text, width, size * factor);

    /// <summary>
    /// Lays out one volume row from left to right: name, minus, track, plus, value. It needs panel
    /// and trackWidth set, and moves the caller's y on by one pitch.
    /// </summary>
    private (Label, SceneObject, float, float) Volume(MenuParts parts, Picture solid, string name, Word caption, ref float y, float pitch, float nameWidth, float valueWidth, string down, string up)
    {
        var x = Left;
        parts.Text($"Menu{name}Name", panel, x + nameWidth / 2, y, nameWidth, pitch - 8, caption, RowText, MenuParts.Cream, TextAlign.Left);
        x += nameWidth + 8;
        parts.Control($"Menu{name}Down", panel, x + 32, y, 64, 64, "art/ui/menu_step.svg", down);
        parts.Text($"Menu{name}DownText", panel, x + 32, y - 2, 60, 60, "−", 36, MenuParts.Ink).MaxSize = 36;
        x += 72;
        var trackLeft = x;
        parts.Box($"Menu{name}Track", panel, x + trackWidth / 2, y, trackWidth, 24, "art/ui/menu_track.svg");
        // Made at full length, 4 narrower than the track to leave a margin of 2 at each end;
        // SetVolume then cuts it to the volume.
        var fill = parts.Box($"Menu{name}Fill", panel, x + trackWidth / 2, y, trackWidth - 4, 18);
        var image = fill.AddComponent(new Image());
        image.Picture = solid;
        image.Color = MenuParts.Gold;
        x += trackWidth + 8;
        parts.Control($"Menu{name}Up", panel, x + 32, y, 64, 64, "art/ui/menu_step.svg", up);
        parts.Text($"Menu{name}UpText", panel, x + 32, y - 2, 60, 60, "+", 36, MenuParts.Ink).MaxSize = 36;
        var value = parts.Text($"Menu{name}Value", panel, Right - valueWidth / 2, y, valueWidth, pitch - 8, "", RowText, MenuParts.Cream, TextAlign.Right);
        y += pitch;
        // y has already moved on, so the pitch is taken off again to give this row's own centre.
        return (value, fill, trackLeft + 2, y - pitch);
    }

    /// <summary>
    /// Expects a volume from 0 to 1. The bar is placed by its centre, so centre and width change
    /// together to keep the left end still: with a track of 221, 0.5 gives a width of 108.5 and a
    /// centre 54.25 right of Left.
    /// </summary>
    private void SetVolume((Label Value, SceneObject Fill, float Left, float Y) slider, float volume)
    {
        slider.Value.Text = (volume * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
        // At volume 0 the bar keeps a sliver of 0.5 instead of a zero width.
        var width = Math.Max(0.5f, (trackWidth - 4) * volume);
        var centre = Canvas.FromScreen(slider.Left + width / 2, slider.Y) - slider.Fill.Parent!.WorldCentre;
        slider.Fill.SetLocalPosition(centre.X, centre.Y);
        slider.Fill.Size = new Vector2(width, 18);
    }
}
