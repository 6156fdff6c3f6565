using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

/// <summary>
/// A room object that shows from afar whether a piece of a close-up is shown (a candle of the
/// winter board lit, seen from the desk): picture 1 of <see cref="Pictures_Sp"/> while the piece
/// <see cref="Of_Go"/> is active, picture 0 otherwise. The pieces are not saved, so neither is this.
/// </summary>
public sealed class ShownLike : Component
{
    public SceneObject? Of_Go;
    public Picture[] Pictures_Sp = [];

    private Image? image;

    protected internal override void Awake() => image = GetComponent<Image>();

    // A piece is shown or hidden by a tap or a delayed call, which run before every update of their frame.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if (image == null || Of_Go == null || Pictures_Sp.Length < 2) return;
        var picture = Pictures_Sp[Of_Go.ActiveSelf ? 1 : 0];
        if (!ReferenceEquals(image.Picture, picture)) image.Picture = picture;
    }
}
