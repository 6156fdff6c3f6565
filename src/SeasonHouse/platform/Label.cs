using SeasonHouse.Words;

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
    private float fontSize = 28f;
    private Rgba color = Rgba.White;
    private TextAlign align = TextAlign.Centre;

    /// <summary>The word the label shows, written again in each language; null for a text its
    /// component writes (<see cref="IShowsWords"/>) or that no language changes (a number).</summary>
    public Word? Word { get; set; }

    public string Text
    {
        get => text;
        set => Change(ref text, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public Rgba Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Change(ref align, value);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Owner.Game?.MarkChanged();
    }
}
