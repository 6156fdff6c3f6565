using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

public sealed partial class ButtonPassManager
{
    // The other managers are found once; their fields are read through them at every tap.
    protected internal override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        conect = FindObject("MoveManager")!;
        conect2 = FindObject("ItemManager")!;
    }
}
