/*
 * Builds the whole menu once, in the constructor, and from then on only switches objects on and
 * off and rewrites the values on them. The panel and the page are children of the shade, so the
 * shade's active flag alone decides whether the menu is open. Buttons call back into
 * PlayerControls, which changes the settings and then calls Refresh to bring the labels and volume
 * bars up to date. Pausing the game and moving the focus are left to PlayerControls; Show and Hide
 * touch neither.
 */
using System.Globalization;
using System.Numerics;
using SeasonHouse.Platform;
using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>
/// The menu over the game and its controls page, as scene objects under the controls layer: a
/// shade over the whole canvas that takes every tap, the menu's panel with its rows, and the
/// page listing the controls. Only one panel shows at a time; the values shown are refreshed
/// from the player's settings.
/// </summary>
internal sealed class PlayerMenu
{
    private const float TrackWidth = 196f;

    private readonly SceneObject shade;
    private readonly SceneObject panel;
    private readonly SceneObject page;
    private readonly Label sound;
    private readonly Label fullscreen;
    private readonly Label layout;
    private readonly Label motion;
    private readonly Label language;
    /// <summary>
    /// Kept for its Game, whose translation Refresh reads on each call, so the texts follow the
    /// language in use.
    /// </summary>
    private readonly PlayerControls owner;
    /// <summary>
    /// Left is the bar's fixed left edge and Y its centre line, both in top-left canvas pixels;
    /// SetVolume needs them to place the fill again whenever its width changes.
    /// </summary>
    private readonly (Label Value, SceneObject Fill, float Left, float Y) music;
    private readonly (Label Value, SceneObject Fill, float Left, float Y) effects;

    public PlayerMenu(PlayerControls owner, SceneObject layer, Picture solid, bool quitToTitle)
    {
        this.owner = owner;
        var parts = new MenuParts(owner);
        shade = parts.Box("MenuShade", layer, 360, 640, Canvas.Width, Canvas.Height, "art/ui/shade.svg");
        shade.BlocksTaps = true;

        panel = parts.Box("MenuPanel", shade, 360, 690, 600, 1000, "art/ui/menu_panel.svg");
        parts.Text("MenuTitle", panel, 360, 245, 540, 60, GameText.Paused, 40, MenuParts.Gold);
        // Row returns the caption's label; its Owner is the text object and that object's Parent
        // is the row with the Button, which is what the focus must hold.
        Resume = parts.Row("MenuResume", panel, 330, GameText.Resume, nameof(PlayerControls.PushResume)).Owner.Parent!;
        music = Volume(parts, solid, "Music", GameText.Music, 415, nameof(PlayerControls.PushMusicDown), nameof(PlayerControls.PushMusicUp));
        effects = Volume(parts, solid, "Effects", GameText.Effects, 495, nameof(PlayerControls.PushEffectsDown), nameof(PlayerControls.PushEffectsUp));
        // Rows of 64 px, 8 px apart.
        var y = 572f;
        // Moves y on only when a row is really added, so without Quit to title the rows below
        // close up: Quit game is centred at 1004 instead of 1076. The handler must be a public
        // method of PlayerControls, or building the menu throws.
        Label Row(string name, Word? caption, string handler)
        {
            var row = parts.Row(name, panel, y, caption, handler);
            y += 72;
            return row;
        }
        // Rows with a null caption depend on the settings and stay blank until Refresh writes
        // them.
        sound = Row("MenuMute", null, nameof(PlayerControls.PushMute));
        fullscreen = Row("MenuFullscreen", null, nameof(PlayerControls.PushFullscreen));
        layout = Row("MenuLayout", null, nameof(PlayerControls.PushLayout));
        motion = Row("MenuReducedMotion", null, nameof(PlayerControls.PushReducedMotion));
        language = Row("MenuLanguage", null, nameof(PlayerControls.PushLanguage));
        Row("MenuControls", GameText.Controls, nameof(PlayerControls.PushControls));
        if (quitToTitle) Row("MenuQuitToTitle", GameText.QuitToTitle, nameof(PlayerControls.PushQuitToTitle));
        Row("MenuQuitGame", GameText.QuitGame, nameof(PlayerControls.PushQuitGame));
        parts.Text("MenuHint", panel, 360, 1150, 540, 40, GameText.MenuKeys, 22, MenuParts.Cream);

        page = parts.Box("ControlsPage", shade, 360, 690, 600, 1000, "art/ui/menu_panel.svg");
        parts.Text("ControlsTitle", page, 360, 235, 540, 56, GameText.ControlsTitle, 36, MenuParts.Gold);
        var line = 282f;
        for (var i = 0; i < ControlsPage.Lines.Length; i++)
        {
            var (control, action) = ControlsPage.Lines[i];
            // An entry without an action is a heading. Each one but the first gets 12 px of extra
            // space above it: with the first heading at 282 and one key line at 314, a second
            // heading lands at 358, not 346.
            if (action == null)
            {
                if (i > 0) line += 12;
                parts.Text($"ControlsHeading{i + 1}", page, 360, line, 520, 32, control, 25, MenuParts.Gold, TextAlign.Left);
            }
            else
            {
                parts.Text($"ControlsKey{i + 1}", page, 190, line, 180, 30, control, 21, MenuParts.Cream, TextAlign.Left);
                parts.Text($"ControlsAction{i + 1}", page, 455, line, 330, 30, action, 21, MenuParts.Cream, TextAlign.Left);
            }
            line += 32;
        }
        PageBack = parts.Row("ControlsBack", page, 1130, GameText.ControlsBack, nameof(PlayerControls.PushControlsBack)).Owner.Parent!;
        page.SetActive(false);
        shade.SetActive(false);
    }

    public bool Open => shade.ActiveSelf;

    /// <summary>
    /// Needs Open as well, because Hide leaves the page's own flag as it was.
    /// </summary>
    public bool OnControlsPage => Open && page.ActiveSelf;

    /// <summary>The first row of the menu, which the focus goes to when keys open it.</summary>
    public SceneObject Resume { get; }

    public SceneObject PageBack { get; }

    /// <summary>
    /// Always starts on the menu panel, even if the menu was last closed from the controls page.
    /// </summary>
    public void Show(PlayerSettings settings)
    {
        Refresh(settings);
        shade.SetActive(true);
        panel.SetActive(true);
        page.SetActive(false);
    }

    public void Hide() => shade.SetActive(false);

    public void ShowPage(bool controls)
    {
        panel.SetActive(!controls);
        page.SetActive(controls);
    }

    public void Refresh(PlayerSettings s)
    {
        SetVolume(music, s.MusicVolume);
        SetVolume(effects, s.EffectsVolume);
        var words = owner.Game.Translation;
        sound.Text = words.Text(s.Mute ? GameText.SoundMuted : GameText.SoundOn);
        fullscreen.Text = words.Text(s.Fullscreen ? GameText.FullscreenOn : GameText.FullscreenOff);
        layout.Text = words.Text(s.Layout switch
        {
            LayoutChoice.Portrait => GameText.LayoutPortrait,
            LayoutChoice.Landscape => GameText.LayoutLandscape,
            _ => GameText.LayoutAutomatic,
        });
        motion.Text = words.Text(s.ReducedMotion ? GameText.MotionOn : GameText.MotionOff);
        // The name is that of the translation in use, not looked up from s.Language, so after a
        // change of language the row needs a refresh once the translation has switched;
        // PlayerControls.LanguageChanged makes one.
        language.Text = words.Text(GameText.Language) + (s.Language == null ? words.Text(GameText.LanguageSystem) : words.Name);
    }

    /// <summary>
    /// Adds to the panel field, so the panel must be built first. The fill is 196 px wide on a 200
    /// px track, which leaves 2 px at either end and puts its left edge at 400 - 98 = 302.
    /// </summary>
    private (Label, SceneObject, float, float) Volume(MenuParts parts, Picture solid, string name, Word caption, float y, string down, string up)
    {
        parts.Text($"Menu{name}Name", panel, 150, y, 140, 50, caption, 26, MenuParts.Cream, TextAlign.Left);
        parts.Control($"Menu{name}Down", panel, 262, y, 64, 64, "art/ui/menu_step.svg", down);
        parts.Text($"Menu{name}DownText", panel, 262, y - 2, 60, 60, "−", 36, MenuParts.Ink);
        parts.Box($"Menu{name}Track", panel, 400, y, 200, 24, "art/ui/menu_track.svg");
        var fill = parts.Box($"Menu{name}Fill", panel, 400, y, TrackWidth, 18);
        var image = fill.AddComponent(new Image());
        image.Picture = solid;
        image.Color = MenuParts.Gold;
        parts.Control($"Menu{name}Up", panel, 538, y, 64, 64, "art/ui/menu_step.svg", up);
        parts.Text($"Menu{name}UpText", panel, 538, y - 2, 60, 60, "+", 36, MenuParts.Ink);
        var value = parts.Text($"Menu{name}Value", panel, 612, y, 80, 50, "", 24, MenuParts.Cream);
        return (value, fill, 400 - TrackWidth / 2, y);
    }

    private static void SetVolume((Label Value, SceneObject Fill, float Left, float Y) slider, float volume)
    {
        slider.Value.Text = (volume * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
        // Boxes are placed by their centre, so the centre moves with the width to hold the left
        // edge still: at volume 0.5 the bar is 98 px wide and centred at 302 + 49 = 351. At volume
        // 0 a sliver of half a pixel remains, so the width never reaches zero.
        var width = Math.Max(0.5f, TrackWidth * volume);
        var centre = Canvas.FromScreen(slider.Left + width / 2, slider.Y) - slider.Fill.Parent!.WorldCentre;
        slider.Fill.SetLocalPosition(centre.X, centre.Y);
        slider.Fill.Size = new Vector2(width, 18);
    }
}
