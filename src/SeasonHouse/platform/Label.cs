namespace SeasonHouse.Platform;

public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>A line or a few lines of text drawn inside the object's rectangle.</summary>
public sealed class Label : Component
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            if (text == value) return;
            text = value;
            Owner.Game?.MarkChanged();
        }
    }
    public float FontSize { get; set; } = 28f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Centre;
}
