/*
 * Reads the written icon files back byte by byte, without the writers' own code, so an error in a
 * header or offset shows. The Windows format is little-endian with a directory at the front; the
 * macOS one is big-endian, a chain of typed blocks. Both tests pass each embedded image to Decoded
 * and compare the sides found with the list the writer publishes.
 */
using System.Buffers.Binary;
using System.Text;
using SeasonHouse.Packaging.Icons;
using SeasonHouse.Tests.Desktop;
using SkiaSharp;

namespace SeasonHouse.Tests.Packaging;

/// <summary>The Windows and macOS icon files hold the game's icon at every size their type says,
/// and a reader finds each image where the file's directory points.</summary>
public sealed class IconFileTests
{
    private static readonly IconImages Icon = IconImages.From(File.ReadAllBytes(Path.Combine(FixturePaths.RepositoryRoot, "content", "art", "ui", "icon.svg")))!;

    [Fact]
    public void The_windows_icon_lists_each_size_once_and_points_at_its_png()
    {
        using var file = new MemoryStream();
        IcoFile.Write(file, Icon);
        var ico = file.ToArray();

        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The header takes 6 bytes and each entry 16, so entry 1 starts at byte 22. Within an
            // entry the image's length is at 8 and its offset from the start of the file at 12.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var size = Decoded(ico.AsSpan(offset, length));
            // 256 is written as 0: a byte holds no more.
            Assert.Equal((size % 256, size % 256), (entry[0], entry[1]));
            sizes.Add(size);
        }
        Assert.Equal(IcoFile.Sizes, sizes);
        // Comparing with Sizes alone would still pass if 256 were dropped from that list.
        Assert.Contains(256, sizes);
    }

    [Fact]
    public void The_macos_icon_holds_every_size_up_to_the_retina_1024_and_its_lengths_add_up()
    {
        using var file = new MemoryStream();
        IcnsFile.Write(file, Icon);
        var icns = file.ToArray();

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string, int)>();
        // A block's length counts its own 8 bytes of type and length, so a block of 108 holds a
        // 100-byte image and the next starts 108 further on. A length that runs past the end makes
        // the slice throw.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found.Add((Encoding.ASCII.GetString(icns, at, 4), Decoded(icns.AsSpan(at + 8, length - 8))));
            at += length;
        }
        Assert.Equal(IcnsFile.Images, found);
        Assert.Contains(("ic10", 1024), found);
    }

    // The side of a square PNG image.
    private static int Decoded(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png.ToArray());
        Assert.NotNull(bitmap);
        Assert.Equal(bitmap.Width, bitmap.Height);
        // A fully transparent image would decode at the right size, so the side alone proves too
        // little.
        Assert.True(bitmap.Pixels.Any(p => p.Alpha > 0), "a blank icon image");
        return bitmap.Width;
    }
}
