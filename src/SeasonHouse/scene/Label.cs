using SeasonHouse.Words;

namespace SeasonHouse.Scene;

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
    private float size = 28f;
    private float maxSize;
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

    /// <summary>The text's size at the normal text size, in canvas pixels.</summary>
    public float Size
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>The most the text grows to at a larger text size (0: as the factor says), for
    /// texts already large that would no longer fit their box.</summary>
    public float MaxSize
    {
        get => maxSize;
        set => Change(ref maxSize, value);
    }

    /// <summary>The size the text is drawn at now: <see cref="Size"/> at the player's text size.</summary>
    public float FontSize
    {
        get
        {
            var scaled = size * (Owner.Game?.TextFactor ?? 1f);
            return maxSize > 0 ? MathF.Max(size, MathF.Min(scaled, maxSize)) : scaled;
        }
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
