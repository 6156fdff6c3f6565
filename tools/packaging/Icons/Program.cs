// icons KIND SVG OUT: the game's SVG icon, drawn with the game's own rasteriser, as each system
// wants it. KIND is
//   hicolor  PNG files at the hicolor theme's usual sizes, OUT/SIZExSIZE/apps/ID.png, beside the
//            scalable SVG in OUT/scalable/apps/ID.svg (Linux menus)
//   ico      one Windows icon file OUT, the program's icon in Explorer and the taskbar
//   icns     one macOS icon file OUT, the application bundle's icon in the Finder and the Dock
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Packaging.Icons;

if (args.Length != 3 || args[0] is not ("hicolor" or "ico" or "icns"))
{
    Console.Error.WriteLine("usage: icons hicolor|ico|icns SVG OUT");
    return 2;
}
var (kind, svg, output) = (args[0], args[1], args[2]);
var icon = IconImages.From(File.ReadAllBytes(svg));
if (icon == null)
{
    Console.Error.WriteLine($"icons: {svg} is not a usable SVG");
    return 2;
}
switch (kind)
{
    case "hicolor":
        foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
        {
            var folder = Directory.CreateDirectory(Path.Combine(output, $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(folder, AppId.Name + ".png"), icon.Png(size));
        }
        var scalable = Directory.CreateDirectory(Path.Combine(output, "scalable", "apps")).FullName;
        File.Copy(svg, Path.Combine(scalable, AppId.Name + ".svg"), overwrite: true);
        break;
    case "ico":
        using (var file = File.Create(output)) IcoFile.Write(file, icon);
        break;
    case "icns":
        using (var file = File.Create(output)) IcnsFile.Write(file, icon);
        break;
}
return 0;
