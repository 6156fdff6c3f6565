/*
 * Feeds the SVGs of HostilePictures to three readers: PictureSources, the rasteriser on its own,
 * and a whole game process drawing its contact sheet. Picture fills in a real file and a real
 * local server as the targets, so that a fetch would leave a trace: a red pixel or a waiting
 * connection. xUnit makes a new instance for each case, which gives it its own folder and port,
 * and Dispose removes them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Pictures that reach outside the content folder or overflow the SVG library: the game
/// refuses them as it reads them, with one "cannot be drawn" line, and the rasteriser given
/// them anyway fetches nothing — no file read, no connection to a server that never answers.
/// </summary>
public sealed class HostilePictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("season-hostile-").FullName;
    /// <summary>
    /// Port 0 lets the system pick a free one. No test accepts a connection, so a client would wait
    /// in the queue, where Pending sees it, and would get no answer.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    /// <summary>
    /// The listener has to run before Picture is called, because LocalEndpoint tells the chosen
    /// port only after Start.
    /// </summary>
    public HostilePictureTests() => server.Start();

    /// <summary>
    /// Only the names are handed to xUnit; Picture looks the SVG up again by name, so names must be
    /// unique or Single throws.
    /// </summary>
    public static TheoryData<string> Names => new(HostilePictures.All.Select(h => h.Name));

    public static TheoryData<string> References => new(HostilePictures.Reaching);

    /// <summary>
    /// Writes the red square that the picture may point at, then puts its file address and the
    /// server's port in place of FILE and HOST. Returns the finished SVG with the words expected in
    /// the refusal.
    /// </summary>
    private (string Svg, string Refused) Picture(string name)
    {
        var red = Path.Combine(folder, "red.svg");
        File.WriteAllText(red, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><defs><linearGradient id="g"><stop offset="0" stop-color="#f00"/></linearGradient></defs><rect id="r" width="10" height="10" fill="#f00"/></svg>""");
        var (_, svg, refused) = HostilePictures.All.Single(h => h.Name == name);
        return (svg.Replace("file:///FILE", new Uri(red).AbsoluteUri).Replace("HOST", $"127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}"), refused);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_that_reaches_outside_or_nests_too_deep_is_left_out_with_one_line(string name)
    {
        var (svg, refused) = Picture(name);
        Directory.CreateDirectory(Path.Combine(folder, "content", "art"));
        File.WriteAllText(Path.Combine(folder, "content", "art", "x.svg"), svg);
        var sources = new PictureSources(new ContentFolder(Path.Combine(folder, "content")));

        Assert.Null(sources.Get("art/x.svg"));

        // Problems is read after Get, since reading the picture is what reports it. Single also
        // fails on a second line about the same picture.
        var line = Assert.Single(sources.Problems);
        Assert.StartsWith("picture art/x.svg cannot be drawn (", line);
        Assert.Contains(refused, line);
        Assert.False(server.Pending(), "the picture was fetched from the server");
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    public void A_pipe_or_a_device_in_place_of_a_picture_is_left_out_with_one_line(string what)
    {
        var path = Path.Combine(folder, "content", "art", "x.svg");
        // Opening a FIFO that has no writer blocks, and /dev/zero never comes to an end, so the
        // kind of file must be checked before its content is read.
        if (what == "a FIFO") SpecialFiles.Fifo(path);
        else SpecialFiles.LinkTo(path, "/dev/zero");
        var sources = new PictureSources(new ContentFolder(Path.Combine(folder, "content")));

        Assert.Null(sources.Get("art/x.svg"));

        Assert.StartsWith("picture art/x.svg cannot be read (is not an ordinary file", Assert.Single(sources.Problems));
    }

    // Past the check, the SVG library itself is set to fetch nothing.
    // Only the pictures that reach outside: past the check the others cost what they are refused for.
    [Theory]
    [MemberData(nameof(References))]
    public async Task The_rasteriser_given_such_a_picture_anyway_reads_no_file_and_asks_no_server(string name)
    {
        var (svg, _) = Picture(name);

        // Run on another thread so that a hanging fetch fails the test after 30 seconds with a
        // TimeoutException instead of blocking the run.
        using var bitmap = await Task.Run(() => SvgRasteriser.Rasterise(Encoding.UTF8.GetBytes(svg), 10, 10)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.False(server.Pending(), "the rasteriser asked the server");
        // Drawing nothing is accepted too. If there is a bitmap, its middle must not show the red
        // of red.svg.
        if (bitmap != null) Assert.NotEqual(new SKColor(255, 0, 0), bitmap.GetPixel(5, 5));
    }

    [Fact]
    public void The_contact_sheet_leaves_out_a_picture_nested_20000_deep_with_one_line()
    {
        var content = Path.Combine(folder, "content");
        // The picture to be spoilt is replaced in a copy, so the repository's own content stays as
        // it is.
        CopyFolder(Path.Combine(FixturePaths.RepositoryRoot, "content"), content);
        File.WriteAllText(Path.Combine(content, "art", "views", "NIWA.svg"), Picture("20,000 nested groups").Svg);
        var sheet = Path.Combine(folder, "sheet.png");

        var (code, output, error) = GameProcess.Run(["--contact-sheet", sheet], content);

        // Leaving a picture out is no failure: the program must still end with 0 and write the
        // sheet. The error text is cut to 2000 characters to keep the message readable.
        Assert.True(code == 0, $"exit {code}: {output}{error[..Math.Min(error.Length, 2000)]}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("season-house: picture art/views/NIWA.svg cannot be drawn (nests elements more than 32 deep); it is left out", line);
        Assert.True(File.Exists(sheet));
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first, as File.Copy does not create them. The target itself is made
        // separately for a source that has no subfolders.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    public void Dispose()
    {
        server.Stop();
        Directory.Delete(folder, recursive: true);
    }
}
