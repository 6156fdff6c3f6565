using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

/// <summary>The review prompt on the screen of links, offered once the door is open.</summary>
public sealed class ReviewManager : Component
{
    /// <summary>The scene object "MoveManager", found at start-up.</summary>
    public SceneObject conect = null!;

    protected internal override void Start()
    {
        conect = FindObject("MoveManager") ?? throw new InvalidOperationException("the game scene has no object 'MoveManager'; ReviewManager needs it");
    }

    public void PushButtonReview_0()
    {
        if (conect.GetComponent<MoveManager>()!.door == 1) Invoke(nameof(PushButtonReview_1), 10f);
    }

    // Nothing follows the prompt yet; the step keeps its 10 s moment in place.
    private void PushButtonReview_1() { }
}
