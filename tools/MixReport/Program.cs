using System.Globalization;
using SeasonHouse.Audio;
using SeasonHouse.Loading;
using SeasonHouse.Services;
using SeasonHouse.Tools.MixReport;

// Renders every clip of content/audio and prints what it measures, one row a clip (Markdown);
// with --wav DIR it also writes each clip there as a 32-bit float WAV file, for other meters and
// spectrograms.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
string? wavFolder = null;
var root = "content";
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--wav" when i + 1 < args.Length: wavFolder = args[++i]; break;
        case "--content" when i + 1 < args.Length: root = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: MixReport [--content DIR] [--wav DIR]");
            return 2;
    }
}
var content = new ContentFolder(Path.GetFullPath(root));
var ids = new SynthClipSource(content, new MemoryLog()).ClipIds();
Console.WriteLine("| clip | LUFS | loudest 3 s | loudest 0.4 s | dBTP | sample peak dBFS | DC | < 30 Hz dB | > 10 kHz dB | join |");
Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
foreach (var id in ids)
{
    // The name the game reads it by: it seeds the clip's noise.
    var clip = ClipFileReader.Read($"audio/{id}.json", File.ReadAllText(content.ClipPath(id)));
    var samples = ClipRenderer.Render(clip).Samples;
    var m = ClipMeasure.Of(samples, clip.Loop, ClipRenderer.SampleRate);
    Console.WriteLine($"| {id} | {m.Integrated:0.0} | {m.ShortTermMax:0.0} | {m.MomentaryMax:0.0} | {m.TruePeakDb:0.00} | {m.SamplePeakDb:0.00} | {m.Dc:0.0e0} | {m.Below30HzDb:0.0} | {m.Above10kHzDb:0.0} | {(m.JoinRatio is { } j ? j.ToString("0.00") : "")} |");
    if (wavFolder != null) Wav.Write(Path.Combine(wavFolder, id.Replace('/', '-') + ".wav"), samples, ClipRenderer.SampleRate);
}
return 0;
