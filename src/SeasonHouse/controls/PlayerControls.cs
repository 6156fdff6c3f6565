using System.Numerics;
using SeasonHouse.Help;
using SeasonHouse.Inventory;
using SeasonHouse.Player;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>
/// Keyboard and gamepad play and the menu, in both scenes: it sees every key before the scene's
/// controls (architecture.md, "Keys, the focus ring and the menu"), builds the menu and the ring
/// into <see cref="layer"/>, and shows the first-time line (<see cref="controlsLine"/>) once.
/// </summary>
public sealed partial class PlayerControls : Component, IInputRouter, IShowsWords
{
    private static readonly Vector2 Up = new(0, 1);

    /// <summary>The scene's last object; the menu and the focus ring are built inside it.</summary>
    public SceneObject layer = null!;
    /// <summary>The item slot controls 1 … 10 (game scene only).</summary>
    public SceneObject[] slots = [];
    /// <summary>The examine control (game scene only).</summary>
    public SceneObject? examine;
    /// <summary>Shown while the sound is muted.</summary>
    public SceneObject? muteMark;
    /// <summary>Whether the menu offers Quit to title (not on the title itself).</summary>
    public bool quitToTitle;
    /// <summary>Whether the scene shows the first-time line about the controls (game scene only).</summary>
    public bool controlsLine;
    public float controlsLineSeconds = 12f;

    private readonly Focus focus = new();
    private readonly PlayerMenu?[] menus = new PlayerMenu?[3];
    private PlayerMenu menu = null!;
    private FocusRingPicture ring = null!;
    private Picture solid = null!;
    private PlayerSettings? shown;
    private SceneObject? focusBeforeMenu;
    private bool lineShown;
    private CaptionStrip? strip;
    private string? viewShown;
    // The controls page's line whose keys are being changed, and which of its actions is next.
    private (ControlsPage.Line Line, int Next)? changing;

    public bool MenuOpen => menu.Open;

    public SceneObject? Focused => focus.Current;

    /// <summary>Whether the controls page waits for a new key.</summary>
    public bool WaitingForKey => changing != null;

    /// <summary>The controls page's line under its lines (what to press, or why a key was refused).</summary>
    public string ControlsStatus => menu.Status;

    protected internal override void Awake()
    {
        solid = Game.Pictures.Get("art/ui/solid.svg");
        menu = MenuFor(Game.Player.Settings.TextSize);
        ring = new FocusRingPicture(layer, solid);
    }

    // One menu for each text size, laid out for it, made when first needed.
    private PlayerMenu MenuFor(TextSize size) => menus[(int)size] ??= new PlayerMenu(this, layer, solid, quitToTitle, size);

    protected internal override void Start()
    {
        if (controlsLine) strip = CaptionStrip.Of(Game);
    }

    // It follows the player's settings, the caption strip, the overlays and the focus, all
    // changed only by taps, keys, delayed calls and the host; the line's own time is the strip's.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        var settings = Game.Player.Settings;
        if (!ReferenceEquals(settings, shown))
        {
            shown = settings;
            muteMark?.SetActive(settings.Mute);
            if (menu.Open) menu.Refresh(settings);
        }
        ShowControlsLine();
        // A new view rings its own first control, so that in a close-up Tab goes through the
        // puzzle's controls before Back and the item bar.
        var view = Rooms?.wallNo;
        if (view != viewShown)
        {
            viewShown = view;
            if (focus.Current != null && !menu.Open && FirstInView(view) is { } first && !Reached(focus.Current)) focus.Set(first);
        }
        focus.Keep(Game);
        ring.Show(focus.Current is { } f ? HitTesting.VisibleRect(f) : null);
    }

    public void Tapped()
    {
        DismissControlsLine();
        focus.Clear();
        if (changing != null) StopChanging("");
    }

    public bool TakeKey(string key)
    {
        DismissControlsLine();
        if (changing != null)
        {
            TakeNewKey(key);
            return true;
        }
        var keys = Game.Player.Settings.Keys;
        var action = keys.ActionOf(key);
        switch (action)
        {
            case KeyAction.Slot:
                PressSlot(keys.SlotOf(key)!.Value);
                return true;
            case KeyAction.Menu:
                if (menu.Open) CloseMenu();
                else OpenMenu(focusFirst: true);
                return true;
            case KeyAction.Next: focus.Next(Game); return true;
            case KeyAction.Previous: focus.Previous(Game); return true;
            case KeyAction.Up: focus.Move(Game, Up); return true;
            case KeyAction.Down: focus.Move(Game, -Up); return true;
            case KeyAction.Left: focus.Move(Game, new Vector2(-1, 0)); return true;
            case KeyAction.Right: focus.Move(Game, new Vector2(1, 0)); return true;
            case KeyAction.Press:
                // With no ring and no control of its own to press, the key brings the ring out.
                if (!focus.Press(Game) && !Game.PressBoundKey(key)) focus.Next(Game);
                return true;
            case KeyAction.Escape or KeyAction.Back:
                if (menu.Open) GoBackInMenu();
                else if (!Game.PressBoundKey("Escape") && action == KeyAction.Escape) OpenMenu(focusFirst: true);
                return true;
            case KeyAction.Examine:
                if (examine != null) Focus.PressIfReached(Game, examine);
                return true;
            case KeyAction.Hint:
                Game.PressBoundKey("H");
                return true;
            case KeyAction.Notebook:
                Game.PressBoundKey("N");
                return true;
            case KeyAction.PreviousSlot: StepSlot(-1); return true;
            case KeyAction.NextSlot: StepSlot(+1); return true;
            default:
                // A key the map took from its action does nothing, not what a scene binds it to.
                return KeyBindings.Default.ActionNamed(key) != null;
        }
    }

    /// <summary>The menu control.</summary>
    public void PushMenu() => OpenMenu(focusFirst: focus.Current != null);

    public void PushResume() => CloseMenu();

    public void PushMusicDown() => Change(s => s with { MusicVolume = PlayerSettings.Stepped(s.MusicVolume, -1) });
    public void PushMusicUp() => Change(s => s with { MusicVolume = PlayerSettings.Stepped(s.MusicVolume, +1) });
    public void PushEffectsDown() => Change(s => s with { EffectsVolume = PlayerSettings.Stepped(s.EffectsVolume, -1) });
    public void PushEffectsUp() => Change(s => s with { EffectsVolume = PlayerSettings.Stepped(s.EffectsVolume, +1) });
    public void PushMute() => Change(s => s with { Mute = !s.Mute });
    public void PushFullscreen() => Change(s => s with { Fullscreen = !s.Fullscreen });
    public void PushLayout() => Change(s => s with { Layout = PlayerSettings.Next(s.Layout) });
    public void PushReducedMotion() => Change(s => s with { ReducedMotion = !s.ReducedMotion });

    /// <summary>The next choice of language (the system's locale, then each language of the
    /// content's tables): the game speaks it at once, and the player's settings keep it (the save
    /// is not touched).</summary>
    public void PushLanguage()
    {
        var next = Game.Translation.NextChoice(Game.Player.Settings.Language);
        Change(s => s with { Language = next });
        Game.Translation.Use(next ?? Game.Translation.Locale);
    }

    public void LanguageChanged()
    {
        menu.Refresh(shown ?? Game.Player.Settings);
        if (lineShown && strip != null) strip.Show(LineWord, controlsLineSeconds, LineFill());
    }

    /// <summary>The next text size: every text is written at it at once, and the menu is the one laid out for it.</summary>
    public void PushTextSize()
    {
        var ringed = focus.Current != null;
        Change(s => s with { TextSize = TextScale.Next(s.TextSize) });
        var next = MenuFor(Game.Player.Settings.TextSize);
        if (next != menu)
        {
            menu.Hide();
            menu = next;
            menu.Show(Game.Player.Settings);
        }
        Game.TextSizeChanged();
        if (ringed) focus.Set(menu.TextRow);
    }

    public void PushControls()
    {
        menu.ShowPage(controls: true);
        menu.Status = Game.Translation.Marked(GameText.ChangeKeys);
        menu.Refresh(Game.Player.Settings);
        if (focus.Current != null) focus.Set(menu.PageBack);
    }

    public void PushControlsBack()
    {
        changing = null;
        menu.ShowPage(controls: false);
        if (focus.Current != null) focus.Set(menu.Resume);
    }

    /// <summary>The controls page's next page of lines.</summary>
    public void PushMoreControls()
    {
        menu.NextPage();
        menu.Refresh(Game.Player.Settings);
    }

    public void PushQuitToTitle()
    {
        CloseMenu();
        Game.LoadScene("TitleScene");
    }

    public void PushQuitGame() => Game.Player.Quit();

    private void OpenMenu(bool focusFirst)
    {
        if (menu.Open) return;
        Game.Paused = true;
        focusBeforeMenu = focus.Current;
        menu.Show(shown = Game.Player.Settings);
        if (focusFirst) focus.Set(menu.Resume);
        else focus.Clear();
    }

    private void CloseMenu()
    {
        if (!menu.Open) return;
        var ringed = focus.Current != null;
        menu.Hide();
        Game.Paused = false;
        focus.Set(ringed ? focusBeforeMenu : null);
    }

    private void GoBackInMenu()
    {
        if (menu.OnControlsPage) PushControlsBack();
        else CloseMenu();
    }

    private MoveManager? Rooms => FindObject("MoveManager")?.GetComponent<MoveManager>();

    private bool Reached(SceneObject o) => o.GetComponent<Button>() is { } b && HitTesting.Reaches(Game, b);

    // The first control in Tab order that lies in the view shown (none outside the game scene).
    private SceneObject? FirstInView(string? view)
    {
        if (view == null || Game.Find("move/" + view) is not { } cell) return null;
        return Focus.Targets(Game).FirstOrDefault(t => IsUnder(t, cell));
    }

    private static bool IsUnder(SceneObject o, SceneObject parent)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p == parent) return true;
        }
        return false;
    }

    private Word LineWord => Prompts.OnPad(Game) ? GameText.FirstLinePad : GameText.FirstLineKeys;

    private (string, string)[] LineFill() => Prompts.OnPad(Game)
        ? [("outline", Prompts.Fixed(Game, PadNames.Outline)), ("back", Prompts.Key(Game, "back")), ("menu", Prompts.Fixed(Game, "Pad.Start"))]
        : [("menu", Prompts.Key(Game, "menu"))];

    private void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        Game.Player.Change(change(Game.Player.Settings));
        menu.Refresh(shown = Game.Player.Settings);
        muteMark?.SetActive(shown.Mute);
    }

    // Runs every frame, so it walks nothing and allocates nothing.
    private void ShowControlsLine()
    {
        if (!controlsLine || strip == null || (!lineShown && Game.Player.Settings.ControlsLineSeen)) return;
        if (lineShown)
        {
            if (strip.ShowingWord != LineWord) DismissControlsLine();
            return;
        }
        for (var i = 0; i < Game.Overlays.Count; i++)
        {
            if (Game.Overlays[i].ActiveSelf && Game.Overlays[i].BlocksTaps) return;
        }
        strip.Show(LineWord, controlsLineSeconds, LineFill());
        lineShown = true;
    }

    private void DismissControlsLine()
    {
        if (!lineShown) return;
        lineShown = false;
        if (strip != null && strip.ShowingWord == LineWord) strip.Hide();
        Game.Player.Change(Game.Player.Settings with { ControlsLineSeen = true });
    }

    private void PressSlot(int slot)
    {
        if (slot <= slots.Length) Focus.PressIfReached(Game, slots[slot - 1]);
    }

    // Presses slot after slot in that direction until the selection moves: an empty slot
    // changes nothing when pressed.
    private void StepSlot(int direction)
    {
        if (slots.Length == 0 || FindObject("ItemManager")?.GetComponent<ItemManager>() is not { } items) return;
        var from = items.item_Flame_Set;
        var start = from is >= 1 and <= 10 ? from : direction > 0 ? 0 : slots.Length + 1;
        for (var i = 1; i <= slots.Length; i++)
        {
            var slot = ((start - 1 + direction * i) % slots.Length + slots.Length) % slots.Length + 1;
            PressSlot(slot);
            if (items.item_Flame_Set != from) return;
        }
    }
}
