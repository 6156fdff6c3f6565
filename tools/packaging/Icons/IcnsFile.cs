using System.Buffers.Binary;
using System.Text;

namespace SeasonHouse.Packaging.Icons;

/// <summary>
/// A macOS icon file: big-endian, "icns" and the file's length, then one element per image, each
/// its four-letter type, its length with this header and a PNG. The types say the pixel size and
/// whether it is the double-density (Retina) image of a smaller point size.
/// </summary>
public static class IcnsFile
{
    public static readonly IReadOnlyList<(string Type, int Pixels)> Images =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static void Write(Stream output, IconImages icon)
    {
        var pngs = Images.Select(i => i.Pixels).Distinct().ToDictionary(p => p, icon.Png);
        var length = 8 + Images.Sum(i => 8 + pngs[i.Pixels].Length);
        Header(output, "icns", length);
        foreach (var (type, pixels) in Images)
        {
            Header(output, type, 8 + pngs[pixels].Length);
            output.Write(pngs[pixels]);
        }
    }

    private static void Header(Stream output, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        output.Write(header);
    }
}
