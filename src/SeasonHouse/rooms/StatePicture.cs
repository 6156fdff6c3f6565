using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

/// <summary>
/// A room object that shows how far the house has come at its place, so an overview shows what
/// its close-up shows: the number of its saved keys that hold 1 chooses from <see cref="Pictures_Sp"/>.
/// </summary>
public sealed class StatePicture : Component
{
    public string[] Keys = [];
    public Picture[] Pictures_Sp = [];

    private Image? image;
    private long seenChanges = -1;

    protected internal override void Awake() => image = GetComponent<Image>();

    // The picture follows saved values only, so it is chosen again only when one has changed.
    // It follows the saved values, and only when they changed.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if (image == null || Pictures_Sp.Length == 0 || Prefs.Changes == seenChanges) return;
        seenChanges = Prefs.Changes;
        var done = 0;
        foreach (var key in Keys)
        {
            if (Prefs.GetInt(key) == 1) done++;
        }
        image.Picture = Pictures_Sp[Math.Min(done, Pictures_Sp.Length - 1)];
    }
}
