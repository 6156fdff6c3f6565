using SeasonHouse.Scene;

namespace SeasonHouse.Help;

/// <summary>
/// A mark over a flash-board light for a moment after each press that lit it, so that every
/// press is seen, not only heard: a light pressed again while still lit looks the same, so the
/// mark then turns to its other picture (<see cref="Pictures_Sp"/>: a press, a press again).
/// Each press keeps its mark for <see cref="ShowFor"/> seconds from that press; the boards'
/// own flashes and resets are left as they are.
/// </summary>
public sealed class PressMarks : Component
{
    public SceneObject[] Lights_Go = [];
    public SceneObject[] Marks_Go = [];
    public Picture[] Pictures_Sp = [];
    private const float ShowFor = 0.4f;

    // Every press waits its own hide; all wait alike, so they come due in the order pressed.
    private readonly Queue<int> hides = new();
    private int[] waiting = [];
    private int[] shown = [];

    protected internal override void Start()
    {
        if (Lights_Go.Length != Marks_Go.Length || Pictures_Sp.Length == 0)
        {
            throw new InvalidOperationException($"{Owner.Name}: every light needs its mark ({Lights_Go.Length} lights, {Marks_Go.Length} marks) and the marks a picture");
        }
        waiting = new int[Marks_Go.Length];
        shown = new int[Marks_Go.Length];
        foreach (var m in Marks_Go) m.SetActive(false);
    }

    // It follows taps, which come only with input; its hides are delayed calls.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var taps = Game.TapsThisFrame;
        for (var t = 0; t < taps.Count; t++)
        {
            var spot = taps[t].Button.Owner;
            for (var i = 0; i < Lights_Go.Length; i++)
            {
                // A press the board's lock kept dark shows no mark, as it shows no light.
                if (ReferenceEquals(Lights_Go[i].Parent, spot) && Lights_Go[i].ActiveSelf) Press(i);
            }
        }
    }

    private void Press(int i)
    {
        var mark = Marks_Go[i];
        shown[i] = mark.ActiveSelf ? (shown[i] + 1) % Pictures_Sp.Length : 0;
        if (mark.GetComponent<Image>() is { } image) image.Picture = Pictures_Sp[shown[i]];
        mark.SetActive(true);
        waiting[i]++;
        hides.Enqueue(i);
        Invoke(nameof(HideDue), ShowFor);
    }

    // The oldest press's time is up: its mark goes unless a later press still holds it.
    private void HideDue()
    {
        var i = hides.Dequeue();
        if (--waiting[i] == 0) Marks_Go[i].SetActive(false);
    }
}
