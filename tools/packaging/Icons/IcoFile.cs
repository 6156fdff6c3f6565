namespace SeasonHouse.Packaging.Icons;

/// <summary>
/// A Windows icon file: a directory of images, each a PNG (Windows reads PNG images in icons since
/// Vista), from the 16 pixels of a list's line to the 256 of a large tile.
/// </summary>
public static class IcoFile
{
    public static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    private const int HeaderBytes = 6, EntryBytes = 16;

    public static void Write(Stream output, IconImages icon)
    {
        var images = Sizes.Select(icon.Png).ToList();
        using var writer = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = HeaderBytes + EntryBytes * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            // A width or height of 256 does not fit its byte and is written as 0.
            writer.Write((byte)(Sizes[i] % 256));
            writer.Write((byte)(Sizes[i] % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) writer.Write(image);
    }
}
