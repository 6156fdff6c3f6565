using SeasonHouse.Words;

namespace SeasonHouse.Help;

/// <summary>
/// One step of the house as the hints know it: done once every saved value in
/// <see cref="Done"/> is 1 (a step with none is the last one, the front door), possible once
/// every step in <see cref="Needs"/> is done, carried out in <see cref="View"/>. Three texts,
/// each telling more, and the answer as moves (<see cref="Play"/>: "tap NAME" and "wait
/// SECONDS" lines played in that view). The texts are the English; their keys in the string
/// tables are <c>hint.ID.nudge</c>, <c>.pointer</c> and <c>.answer</c>. <see cref="Target"/> names
/// the thing the answer is about by its name's key (<c>lock.star</c>): the answer must name it
/// and the room of <see cref="View"/>.
/// </summary>
public sealed record HintStep(
    string Id, string[] Done, string[] Needs, string View, string Nudge, string Pointer, string Answer, string[] Play, string Target = "")
{
    public static readonly string[] Levels = ["nudge", "pointer", "answer"];

    public string Text(int level) => level switch { 1 => Nudge, 2 => Pointer, _ => Answer };

    public Word Word(int level) => WordOf(Id, level, Text(level));

    public static Word WordOf(string id, int level, string english) => new($"hint.{id}.{Levels[level - 1]}", english);
}
