namespace SeasonHouse.Audio;

/// <summary>
/// The work buffers of the clip rendered on this thread: a note's signal and its pitch contour,
/// reused from note to note and let go when the clip is done (<see cref="Release"/>). A shared
/// pool would keep buffers the length of the longest notes for the rest of the game.
/// </summary>
internal static class Scratch
{
    [ThreadStatic] private static float[]? signal;
    [ThreadStatic] private static float[]? contour;

    /// <summary>Cleared: a note's signal starts from silence.</summary>
    public static Span<float> Signal(int length)
    {
        var span = Take(ref signal, length);
        span.Clear();
        return span;
    }

    public static Span<float> Contour(int length) => Take(ref contour, length);

    public static void Release()
    {
        signal = null;
        contour = null;
    }

    private static Span<float> Take(ref float[]? buffer, int length)
    {
        if (buffer == null || buffer.Length < length) buffer = new float[Math.Max(length, 2 * (buffer?.Length ?? 0))];
        return buffer.AsSpan(0, length);
    }
}
