/*
 * Collects the sprites from each family, renders them to PNG files, then writes the README table
 * and, on request, a contact sheet. Rendered images stay in memory until the end because the
 * contact sheet reuses them.
 */
using System.Text;
using SkiaSharp;
using NetCafe.AssetGen;

// Draws every sprite of the game into src/NetCafe/resources/素材/ and writes the sprite table there.
// Usage: dotnet run --project tools/AssetGen [-- --contact-sheet FILE]
var repo = FindRepoRoot();
var outDir = Path.Combine(repo, "src", "NetCafe", "resources", "素材");
var fonts = new Fonts(Path.Combine(repo, "src", "NetCafe", "resources", "字体", "NetCafeKai-Bold.ttf"));

// The order here is also the order of rows in the README table.
var sprites = new List<Sprite>();
sprites.AddRange(Machines.All(fonts));
sprites.AddRange(Avatars.All());
sprites.AddRange(Trash.All());
sprites.AddRange(Rows.All());
sprites.AddRange(Hud.All());
sprites.AddRange(Panels.All());
sprites.AddRange(FloorArt.All());
sprites.AddRange(Title.All());

// Keyed by sprite path, so paths must be distinct: a repeat replaces the earlier entry and
// overwrites its PNG.
var images = new Dictionary<string, SKImage>();
foreach (var s in sprites)
{
    var image = s.Render();
    images[s.Path] = image;
    var file = Path.Combine(outDir, s.Path.Replace('/', Path.DirectorySeparatorChar) + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(file, data.ToArray());
}
File.WriteAllText(Path.Combine(outDir, "README.md"), SpriteTable.Markdown(sprites), new UTF8Encoding(false));
Console.WriteLine($"{sprites.Count} sprites written to {outDir}");

// IndexOf gives -1 when the flag is absent; a flag with no file name after it is ignored.
var sheetAt = Array.IndexOf(args, "--contact-sheet");
if (sheetAt >= 0 && sheetAt + 1 < args.Length)
{
    ContactSheet.Write(args[sheetAt + 1], sprites, images, fonts);
    Console.WriteLine($"contact sheet written to {args[sheetAt + 1]}");
}
foreach (var image in images.Values) image.Dispose();

static string FindRepoRoot()
{
    // Climbs from the working directory, so any folder below the solution file works as a starting
    // point.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "NetCafe.slnx"))) return dir.FullName;
    throw new InvalidOperationException("run from inside the NetCafe repository");
}
