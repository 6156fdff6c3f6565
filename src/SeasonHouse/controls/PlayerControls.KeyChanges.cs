using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>The controls page's "press a new key" mode: a line waits for its keys, one action
/// after another, and the status line says what it waits for or why a key was refused.</summary>
public sealed partial class PlayerControls
{
    /// <summary>Every key and button back as the game came.</summary>
    public void PushResetKeys()
    {
        changing = null;
        Change(s => s with { Keys = KeyBindings.Default });
        menu.Status = Game.Translation.Marked(GameText.KeysReset);
        Game.Translation.WriteAgain();
    }

    /// <summary>A line of the controls page was pressed: the page waits for its new keys, one
    /// action after another; a fixed key's line says it cannot change.</summary>
    internal void ChangeKeys(int line)
    {
        var list = ControlsPage.For(Game.LastDevice);
        if (line >= list.Length) return;
        var l = list[line];
        if (l.Actions.Length == 0)
        {
            menu.Status = ControlsPage.Format(Game.Translation.Marked(GameText.KeyFixed), ("key", LineBreaks.Unmarked(ControlsPage.ControlText(l, Game.LastDevice, Game.Player.Settings.Keys, Game.Player.Pad, Game.Translation))));
            return;
        }
        changing = (l, 0);
        AskForKey();
    }

    private void AskForKey()
    {
        var (line, next) = changing!.Value;
        var what = Game.Translation.Marked(line.Action!) + (line.Actions.Length > 1 ? $" ({next + 1}/{line.Actions.Length})" : "");
        menu.Status = ControlsPage.Format(Game.Translation.Marked(GameText.PressNewKey), ("action", what));
    }

    // Esc and the pad's Start keep the old keys; a key another action has, or a fixed one, is
    // refused in the status line and the page goes on waiting.
    private void TakeNewKey(string key)
    {
        var (line, next) = changing!.Value;
        if (key is "Escape" or "Pad.Start")
        {
            StopChanging("");
            return;
        }
        var keys = Game.Player.Settings.Keys;
        var action = line.Actions[next];
        var (taken, isFixed) = keys.Conflict(action, key);
        var name = ControlsPage.KeyName(key, Game.Player.Pad);
        if (isFixed)
        {
            menu.Status = ControlsPage.Format(Game.Translation.Marked(GameText.KeyFixed), ("key", name));
            return;
        }
        if (taken != null)
        {
            menu.Status = ControlsPage.Format(Game.Translation.Marked(GameText.KeyTaken), ("key", name), ("action", ActionText(taken)));
            return;
        }
        Change(s => s with { Keys = keys.With(action, key) });
        if (next + 1 < line.Actions.Length)
        {
            changing = (line, next + 1);
            AskForKey();
        }
        else StopChanging(Game.Translation.Marked(GameText.ChangeKeys));
        Game.Translation.WriteAgain();
    }

    private void StopChanging(string status)
    {
        changing = null;
        menu.Status = status;
    }

    // What an action does, in the words of the controls page's line that has it.
    private string ActionText(string action)
    {
        var line = ControlsPage.Keyboard.Concat(ControlsPage.Gamepad).First(l => l.Actions.Contains(action));
        return Game.Translation.Marked(line.Action!);
    }
}
