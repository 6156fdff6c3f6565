using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Help;

/// <summary>
/// What the front door shows once the last key has unlocked it: the key stands turned in the
/// lock (<see cref="Unlocked_Go"/>) and the caption strip says so (<see cref="line"/>), so that
/// the unlocking is seen and read, not only heard.
/// </summary>
public sealed class DoorCue : Component
{
    public SceneObject? Unlocked_Go;
    public Word? line;

    private MoveManager? rooms;
    private bool shown;

    protected internal override void Start() => Unlocked_Go?.SetActive(false);

    // It follows the door's flag, which only a tap changes.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if ((rooms ??= FindObject("MoveManager")?.GetComponent<MoveManager>()) is not { } r) return;
        var open = r.door == 1;
        if (open == shown) return;
        shown = open;
        Unlocked_Go?.SetActive(open);
        if (open && line != null) CaptionStrip.Say(Game, line);
    }
}
