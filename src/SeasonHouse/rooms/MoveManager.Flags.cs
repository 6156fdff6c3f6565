using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    protected internal override void Start()
    {
        LoadFlags();
        audioSource = GetComponent<AudioSource>() ?? throw MissingInScene("an AudioSource on 'MoveManager'");
        conect2 = FindObject("ItemManager") ?? throw MissingInScene("the object 'ItemManager'");
        conect3 = FindObject("ButtonPassManager") ?? throw MissingInScene("the object 'ButtonPassManager'");
        Show(StartRoom);
        StartAnimations();
    }

    public void AAAAZebo1() => zebo_in = 1;
    public void AAAAZebo2() => zebo_in = 2;
    public void AAAAZebo3() => zebo_in = 3;
    public void AAAAZebo4() => zebo_in = 4;

    /// <summary>Clears every saved room flag; the season, the view and the blocking flags stay.</summary>
    public void All()
    {
        foreach (var (_, field) in SavedFlags) field(this) = 0;
    }

    // Only an exact 1 counts: a damaged value loads as 0 and is written back as 0.
    private void LoadFlags()
    {
        foreach (var (key, field) in SavedFlags) field(this) = Prefs.GetInt(key, 0) == 1 ? 1 : 0;
    }

    // The store skips values that did not change, so this costs nothing on quiet frames.
    private void SaveFlags()
    {
        foreach (var (key, field) in SavedFlags) Prefs.SetInt(key, field(this));
    }

    private static InvalidOperationException MissingInScene(string what) =>
        new($"the game scene has no {what}; MoveManager needs it");
}
