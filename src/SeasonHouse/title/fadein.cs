using SeasonHouse.Scene;

namespace SeasonHouse.Title;

// Scenes name this component by the designers' lower-case name.
#pragma warning disable CS8981

/// <summary>Fades its object's image from opaque to transparent over <see cref="fadetime"/>
/// seconds, starting on the object's first active frame. It never stops or clamps: drawing
/// treats alpha below 0 as transparent. Hiding the object pauses the fade.</summary>
public sealed class fadein : Component
#pragma warning restore CS8981
{
    private Image? image;
    private float time;
    /// <summary>Length of the fade in seconds; must be greater than 0.</summary>
    public float fadetime;

    protected internal override void Start()
    {
        time = fadetime;
        image = GetComponent<Image>();
    }

    protected internal override void Update()
    {
        time -= DeltaTime;
        if (image != null) image.Color = image.Color.WithAlpha(time / fadetime);
    }
}
