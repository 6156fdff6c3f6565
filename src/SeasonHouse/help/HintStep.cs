using SeasonHouse.Words;

namespace SeasonHouse.Help;

/// <summary>
/// One step of the house as the hints know it: done once every value in <see cref="Done"/> is 1,
/// possible once its <see cref="Needs"/> are done, carried out in <see cref="View"/>; three texts,
/// the answer as moves (<see cref="Play"/>), and the thing the answer names (<see cref="Target"/>).
/// </summary>
public sealed record HintStep(
    string Id, string[] Done, string[] Needs, string View, string Nudge, string Pointer, string Answer, string[] Play, string Target = "")
{
    public static readonly string[] Levels = ["nudge", "pointer", "answer"];

    public string Text(int level) => level switch { 1 => Nudge, 2 => Pointer, _ => Answer };

    public Word Word(int level) => WordOf(Id, level, Text(level));

    public static Word WordOf(string id, int level, string english) => new($"hint.{id}.{Levels[level - 1]}", english);
}
