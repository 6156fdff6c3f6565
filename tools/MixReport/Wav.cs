/*
 * Writes a 44-byte header and then the samples unscaled, replacing any existing file.
 */
namespace SeasonHouse.Tools.MixReport;

/// <summary>A mono 32-bit float WAV file.</summary>
internal static class Wav
{
    public static void Write(string path, float[] samples, int rate)
    {
        // GetFullPath gives even a bare file name a parent folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var w = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 4;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: WAVE 4, fmt chunk 24, data header 8, then the
        // samples.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)3); // IEEE float
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 4);
        w.Write((short)4);
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in samples) w.Write(s);
    }
}
