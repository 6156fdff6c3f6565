// icon-pngs SVG ROOT: the game's SVG icon as PNG files at the hicolor theme's usual sizes,
// ROOT/SIZExSIZE/apps/ID.png, beside the scalable SVG in ROOT/scalable/apps/ID.svg.
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Machine;
using SkiaSharp;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: icon-pngs SVG ROOT");
    return 2;
}
var svg = File.ReadAllBytes(args[0]);
foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
{
    using var bitmap = SvgRasteriser.Rasterise(svg, size, size, SKAlphaType.Unpremul);
    if (bitmap == null)
    {
        Console.Error.WriteLine($"icon-pngs: {args[0]} is not a usable SVG");
        return 2;
    }
    var folder = Directory.CreateDirectory(Path.Combine(args[1], $"{size}x{size}", "apps")).FullName;
    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(Path.Combine(folder, AppId.Name + ".png"), png.ToArray());
}
var scalable = Directory.CreateDirectory(Path.Combine(args[1], "scalable", "apps")).FullName;
File.Copy(args[0], Path.Combine(scalable, AppId.Name + ".svg"), overwrite: true);
return 0;
