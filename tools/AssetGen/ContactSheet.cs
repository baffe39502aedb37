/*
 * Lays the sprites out in labelled rows on one canvas and saves it as a PNG. Write keeps a cursor
 * (x, y and the row's height) that its local function Place reads and advances, while Block
 * composes a sample scene that is placed like any other image. Pictures are looked up by sprite
 * path, so a missing name throws.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// A review picture, never shipped: every sprite on a night-blue board, the machines also at the
// floor's smallest zoom and at half that, and one block laid out as the game lays it out.
static class ContactSheet
{
    public static void Write(string file, IReadOnlyList<Sprite> sprites, IReadOnlyDictionary<string, SKImage> images, Fonts fonts)
    {
        const int width = 2200;
        using var surface = SKSurface.Create(new SKImageInfo(width, 3600));
        var c = surface.Canvas;
        c.Clear(Palette.NightDeep);
        float x = 20, y = 20, rowH = 0;
        void Place(SKImage img, float scale, string label)
        {
            var w = img.Width * scale;
            var h = img.Height * scale;
            // Starts a new row when the image would cross the right margin. The extra 40 pixels
            // leave room for the label under the old row.
            if (x + w > width - 20) { x = 20; y += rowH + 40; rowH = 0; }
            c.DrawImage(img, SKRect.Create(x, y, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var font = new SKFont(fonts.Kai, 16);
            using var ink = Fill(Palette.SteelLight);
            c.DrawText(label, x, y + h + 18, SKTextAlign.Left, font, ink);
            // Small images still take 90 pixels so that labels have some room: a 24-pixel sprite
            // advances the cursor by 110.
            x += Math.Max(w, 90) + 20;
            rowH = Math.Max(rowH, h);
        }
        var machines = new[] { "空地", "前台", "货架", "台式", "单机", "VR", "全感" };
        foreach (var scale in new[] { 1f, 0.8f, 0.4f })
        {
            foreach (var m in machines) Place(images[m], scale, $"{m} {scale}");
            // Place wraps only on overflow, so a row is ended by hand here.
            x = 20; y += rowH + 40; rowH = 0;
        }
        Place(Block(images), 1f, "block 6 with devices");
        Place(Block(images), 0.8f, "block at 0.8");
        x = 20; y += rowH + 40; rowH = 0;
        foreach (var s in sprites)
        {
            if (machines.Contains(s.Path) || s.Path == "界面/白点") continue;
            // Wide art is shrunk to fit: a 1080-pixel bar takes 270, while a width of exactly 600
            // stays at full size.
            var scale = s.Width >= 1000 ? 0.25f : s.Width > 600 ? 0.5f : 1f;
            Place(images[s.Path], scale, s.Path);
        }
        using var shot = surface.Snapshot();
        // Cuts off the unused board, keeping 60 pixels for the last labels and staying within the
        // surface's height.
        using var cropped = shot.Subset(SKRectI.Create(0, 0, width, (int)Math.Min(3600, y + rowH + 60)));
        using var data = cropped.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    // One block as the map shows it: floor, four slots, a badge, a broken overlay, figures and litter.
    static SKImage Block(IReadOnlyDictionary<string, SKImage> images)
    {
        // Six cells of 70 pixels each way; the devices below sit on multiples of 70.
        using var surface = SKSurface.Create(new SKImageInfo(420, 420));
        var c = surface.Canvas;
        c.DrawImage(images["地图/地块"], 0, 0);
        c.DrawImage(images["前台"], 0, 280);
        c.DrawImage(images["货架"], 350, 280);
        c.DrawImage(images["台式"], 0, 0);
        c.DrawImage(images["全感"], 280, 0);
        c.DrawImage(images["等级/3"], 96, 4);
        c.DrawImage(images["等级/8"], 376, 4);
        // Drawn after the device and its level badge so that it covers both.
        c.DrawImage(images["地图/损坏"], 280, 0);
        c.DrawImage(images["头像/tou_5"], SKRect.Create(150, 60, 47, 47));
        c.DrawImage(images["头像/tou_12"], SKRect.Create(230, 200, 47, 47));
        c.DrawImage(images["头像/tou_30"], SKRect.Create(290, 150, 47, 47));
        c.DrawImage(images["界面/进度底"], 143, 48);
        // Source and target have the same size, so the bar is cropped to its left 36 pixels, not
        // squeezed.
        c.DrawImage(images["界面/进度条"], SKRect.Create(0, 0, 36, 12), SKRect.Create(143, 48, 36, 12));
        c.DrawImage(images["垃圾/垃圾2"], 160, 300);
        c.DrawImage(images["垃圾/垃圾4"], 80, 220);
        return surface.Snapshot();
    }
}
