using SeasonHouse.Loading;
using SeasonHouse.Words;

namespace SeasonHouse.Bench;

/// <summary>What the string tables add to the start: reading every table and checking it against
/// every word of the scenes, the data files and the code.</summary>
public class WordCheckBenchmark : IBenchmark
{
    private ContentFolder content = null!;

    public string Name => "start: string tables and their check";

    public void Setup() => content = ContentFolder.Locate();

    public void Run() => WordCheck.Run(content, StringTables.Load(content.Root));
}
