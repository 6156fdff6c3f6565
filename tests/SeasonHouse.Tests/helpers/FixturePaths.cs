/*
 * Walks up from the test output folder to the nearest one holding SeasonHouse.slnx, and builds the
 * desktop content path from it. With no such folder above, reading either property throws.
 */
namespace SeasonHouse.Tests.Helpers;

/// <summary>Where the repository and the desktop tests' small content folder are.</summary>
public static class FixturePaths
{
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "SeasonHouse.slnx"))) return dir.FullName;
            }
            throw new DirectoryNotFoundException("the repository root (SeasonHouse.slnx) is not above the tests");
        }
    }

    public static string Content => Path.Combine(RepositoryRoot, "tests", "SeasonHouse.Tests", "desktop", "fixture-content");
}
