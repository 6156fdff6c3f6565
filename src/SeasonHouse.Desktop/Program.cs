namespace SeasonHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("season-house: the window is not built yet");
        return 2;
    }
}
