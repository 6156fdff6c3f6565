namespace SeasonHouse.Audio;

/// <summary>A clip file that cannot be rendered: the message names the file and what is wrong in it.</summary>
public sealed class ClipDataException : Exception
{
    public ClipDataException(string message) : base(message) { }
}
