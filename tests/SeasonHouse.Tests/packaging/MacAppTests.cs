/*
 * Runs the packaging script on a made-up published folder and inspects the bundle it leaves. Names
 * are followed as macOS would follow them: Plist reads Info.plist, and its values lead to the
 * program and the icon. The game's own content lookup is then run from the program's folder, which
 * ties the bundle's layout to the code that has to find it.
 */
using System.Diagnostics;
using System.Xml.Linq;
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Tests.Desktop;
using SeasonHouse.Tests.Helpers;

namespace SeasonHouse.Tests.Packaging;

/// <summary>make-app.sh lays a published macOS program out as a bundle macOS starts: the program in
/// Contents/MacOS, where Info.plist says, the content where the game finds it, the icon it names.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // the bundle is made by a shell script
public sealed class MacAppTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, removed by Dispose.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_bundle_has_its_program_content_icon_and_a_plist_that_names_them()
    {
        var published = Directory.CreateDirectory(folder.File("published")).FullName;
        // Each file holds its own relative path as text. The program is therefore no real
        // executable, and the test only inspects it.
        foreach (var file in new[] { "season-house", "season-house.dll", "libSkiaSharp.dylib", "LICENSE", "README.md", "licenses/copyright", "content/scenes/TitleScene.json" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(published, file))!);
            File.WriteAllText(Path.Combine(published, file), file);
        }
        // As NuGet unpacks files: rwxr--r--.
        File.SetUnixFileMode(Path.Combine(published, "season-house"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead);
        File.WriteAllText(folder.File("icon.icns"), "icns");
        var app = folder.File("Season House.app");

        // The arguments are passed as a list, so the space in "Season House.app" needs no quoting.
        // Their order is the script's: published folder, icon, identifier, version, bundle to
        // make.
        var make = Process.Start(new ProcessStartInfo(Path.Combine(FixturePaths.RepositoryRoot, "tools", "packaging", "make-app.sh"), [published, folder.File("icon.icns"), AppId.Name, "1.2.3", app]) { RedirectStandardError = true })!;
        // Read to the end before waiting: a script that filled the error pipe would otherwise
        // block, and WaitForExit with it.
        var error = make.StandardError.ReadToEnd();
        make.WaitForExit();

        Assert.True(make.ExitCode == 0, error);
        var plist = Plist(Path.Combine(app, "Contents", "Info.plist"));
        Assert.Equal(AppId.Name, plist["CFBundleIdentifier"]);
        Assert.Equal(("1.2.3", "1.2.3", "APPL"), (plist["CFBundleShortVersionString"], plist["CFBundleVersion"], plist["CFBundlePackageType"]));
        Assert.Equal("public.app-category.puzzle-games", plist["LSApplicationCategoryType"]);
        var program = Path.Combine(app, "Contents", "MacOS", plist["CFBundleExecutable"]);
        // The input gave execute permission to its owner only, so this bit must have been added by
        // the script.
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.OtherExecute), "the program is not executable for every user");
        Assert.True(File.Exists(Path.Combine(app, "Contents", "MacOS", "libSkiaSharp.dylib")));
        Assert.Equal("icns", File.ReadAllText(Path.Combine(app, "Contents", "Resources", plist["CFBundleIconFile"])));
        // Ordinal order puts capitals before small letters. The list is exact, so a program file
        // that strayed into Resources would fail here.
        Assert.Equal(["LICENSE", "README.md", "content", "licenses", "season-house.icns"],
            Directory.GetFileSystemEntries(Path.Combine(app, "Contents", "Resources")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Starting from Contents/MacOS, the lookup must arrive at the content folder under
        // Contents/Resources.
        Assert.Equal(Path.GetFullPath(Path.Combine(app, "Contents", "Resources", "content")), GameContent.Locate(Path.GetDirectoryName(program) + "/", null).Root);
    }

    // The plist's top-level keys and their string values (true and false as "true" and "false").
    private static Dictionary<string, string> Plist(string file)
    {
        // A plist dict is a flat run of key, value, key, value, so the loop goes in steps of two
        // and takes i + 1 as the value of i. True and false are empty elements without text, which
        // is why their element name is stored instead.
        var dict = XDocument.Load(file).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        for (var i = 0; i < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            values[dict[i].Value] = dict[i + 1].Name.LocalName is "true" or "false" ? dict[i + 1].Name.LocalName : dict[i + 1].Value;
        }
        return values;
    }
}
