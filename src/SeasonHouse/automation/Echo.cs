using System.Globalization;

namespace SeasonHouse.Automation;

/// <summary>Input quoted back in a message (a name, a path, a command): a long one is cut, so
/// that a line of ten million characters still gives a line that can be read.</summary>
public static class Echo
{
    public const int Longest = 80;

    public static string Cut(string text) =>
        text.Length <= Longest ? text : $"{text[..(Longest - 20)]}… ({text.Length.ToString("N0", CultureInfo.InvariantCulture)} characters)";
}
