using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Tally;

/// <summary>
/// The ending's numbers: the time the house was open and the hints opened at each level, kept
/// beside the save (architecture.md, "Kept beside the save") and written only with other changes
/// of the store, so a still game writes nothing; the clock stops as the clear sequence starts.
/// </summary>
public sealed class PlayRecord : Component
{
    public const string Seconds = "PLAY_SECONDS";
    public static readonly string[] Hints = ["PLAY_HINTS_NUDGE", "PLAY_HINTS_POINTER", "PLAY_HINTS_ANSWER"];

    public SceneObject? ClearFade_Go;
    public SceneObject? Time_Go;
    public SceneObject? Hints_Go;

    private double seconds;
    private long changes = -1;
    private bool paused;
    private bool ended;

    /// <summary>Whether the saved values are this kind's own, beside the house's.</summary>
    public static bool IsOwnKey(string key) => key == Seconds || Hints.Contains(key) || key.StartsWith(Help.NotebookClue.KeyPrefix, StringComparison.Ordinal);

    /// <summary>Counts one hint opened at <paramref name="level"/> (1 to 3).</summary>
    public static void CountHint(Game game, int level) => game.Prefs.SetInt(Hints[level - 1], Math.Max(0, game.Prefs.GetInt(Hints[level - 1])) + 1);

    /// <summary>The play time so far, in seconds.</summary>
    public double PlaySeconds => seconds;

    protected internal override void Start()
    {
        seconds = Math.Max(0, Prefs.GetInt(Seconds));
        changes = Prefs.Changes;
        Prefs.Flushing += SaveOnClose;
    }

    // Counting the clock changes nothing until something else does.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if (ended) return;
        seconds += DeltaTime;
        var pausedNow = Game.Paused;
        if (ClearFade_Go is { ActiveSelf: true })
        {
            ended = true;
            Save();
            Write();
        }
        else if (Prefs.Changes != changes || (pausedNow && !paused)) Save();
        paused = pausedNow;
        changes = Prefs.Changes;
    }

    // The store may be written after this scene ended (a quit from the title): only while it plays.
    private void SaveOnClose()
    {
        if (Owner.Game != Game) Prefs.Flushing -= SaveOnClose;
        else if (!ended) Save();
    }

    private void Save()
    {
        Prefs.SetInt(Seconds, (int)Math.Min(int.MaxValue, seconds));
    }

    private void Write()
    {
        var words = Game.Translation;
        SetText(Time_Go, words.Text(GameText.PlayTime).Replace("{time}", Clock((int)seconds), StringComparison.Ordinal));
        SetText(Hints_Go, words.Text(GameText.HintsOpened)
            .Replace("{nudge}", Count(0), StringComparison.Ordinal)
            .Replace("{pointer}", Count(1), StringComparison.Ordinal)
            .Replace("{answer}", Count(2), StringComparison.Ordinal));
    }

    private string Count(int level) => Math.Max(0, Prefs.GetInt(Hints[level])).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"m:ss", or "h:mm:ss" from an hour on.</summary>
    public static string Clock(int total) =>
        total >= 3600 ? $"{total / 3600}:{total / 60 % 60:00}:{total % 60:00}" : $"{total / 60}:{total % 60:00}";

    private static void SetText(SceneObject? o, string text)
    {
        if (o?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
