namespace SeasonHouse.Bench;

/// <summary>Where content/art is: found by walking up from the benchmark to the repository.</summary>
public static class ArtContent
{
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "SeasonHouse.slnx"))) return Path.Combine(dir.FullName, "content", "art");
            }
            throw new DirectoryNotFoundException("the repository root (SeasonHouse.slnx) is not above the benchmark");
        }
    }
}
