using SeasonHouse.Scene;

namespace SeasonHouse.Title;

/// <summary>
/// The title screen: the loading screen and the fade-in, New game (with a confirmation when a
/// saved game exists), Continue, the privacy link, and the load of "GameScene" 5 s after a start.
/// The whole preferences store is the one save slot; "KEY_DATE2" = 1 says it holds a game.
/// </summary>
public sealed class TitleManager : Component
{
    private const string SavedGameKey = "KEY_DATE2";
    private const float SceneDelay = 5f;
    private const float LoadingTime = 5f;
    private const float FadeinTime = 2.5f;

    public AudioSource? audioSource;
    public AudioClip? GAME;
    public AudioClip? push2;
    public AudioClip? song1;
    /// <summary>1 when a saved game exists, else 0.</summary>
    public int Date2;
    public SceneObject? Fadewall;
    public SceneObject? NewGameCheck;
    public SceneObject? Load_Gamen;
    public SceneObject? Fadeinwall;
    /// <summary>Drawn dimmed while there is no saved game to continue (its tap does nothing then).</summary>
    public SceneObject? ContinueButton;
    /// <summary>One line, shown while a damaged save set aside at start has left no saved game.</summary>
    public SceneObject? SetAsideNote;

    private const float DimmedAlpha = 0.4f;

    protected internal override void Start()
    {
        // Only the exact value 1 counts; anything else is no saved game.
        if (Prefs.GetInt(SavedGameKey, 0) == 1) Date2 = 1;
        if (Date2 != 1 && ContinueButton != null) Dim(ContinueButton);
        SetAsideNote?.SetActive(Date2 != 1 && Prefs.StartedAfterSetAside);
        audioSource = GetComponent<AudioSource>();
        Invoke(nameof(LoadDelete), LoadingTime);
    }

    public void PushNewGame()
    {
        if (Date2 != 0)
        {
            NewGameCheck?.SetActive(true);
            audioSource?.PlayOneShot(push2);
            return;
        }
        StartNewGame();
    }

    public void NewGameCheck_Yes()
    {
        StartNewGame();
        NewGameCheck?.SetActive(false);
    }

    public void NewGameCheck_No()
    {
        NewGameCheck?.SetActive(false);
        audioSource?.PlayOneShot(push2);
    }

    public void PushLoadGame()
    {
        if (Date2 != 1) return;
        audioSource?.PlayOneShot(GAME);
        Invoke(nameof(GAMESCENE), SceneDelay);
        Fadewall?.SetActive(true);
        NewGameCheck?.SetActive(false);
    }

    public void AAPush_Puraibasi() => Game.Browser.Open(Game.Settings.PrivacyPolicyUrl);

    public void Song1() => audioSource?.PlayOneShot(song1);

    private void GAMESCENE() => Game.LoadScene("GameScene");

    private static void Dim(SceneObject o)
    {
        if (o.GetComponent<Image>() is { } image) image.Color = image.Color with { A = image.Color.A * DimmedAlpha };
        if (o.GetComponent<Label>() is { } label) label.Color = label.Color with { A = label.Color.A * DimmedAlpha };
    }

    private void LoadDelete()
    {
        Load_Gamen?.SetActive(false);
        Fadeinwall?.SetActive(true);
        Invoke(nameof(FadeinDelete), FadeinTime);
    }

    private void FadeinDelete() => Fadeinwall?.SetActive(false);

    // The whole store goes, "KEY_DATE2" included, and 1 is written straight back.
    private void StartNewGame()
    {
        Prefs.DeleteAll();
        audioSource?.PlayOneShot(GAME);
        Invoke(nameof(GAMESCENE), SceneDelay);
        Fadewall?.SetActive(true);
        Date2 = 1;
        Prefs.SetInt(SavedGameKey, 1);
    }
}
