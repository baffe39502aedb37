/*
 * Builds the Markdown text that documents the sprite set. It only returns a string; the main
 * program writes it beside the PNGs, using the same list it rendered, so the table and the images
 * match.
 */
using System.Text;

namespace NetCafe.AssetGen;

// The README beside the sprites, generated so it never drifts from what is drawn.
static class SpriteTable
{
    /// <summary>
    /// Rows follow the order of the input. The slice column comes from Slice.ToString: a uniform 56
    /// prints as 56, while (56, 56, 56, 0) prints as 56 / 56 / 56 / 0.
    /// </summary>
    public static string Markdown(IEnumerable<Sprite> sprites)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Sprites");
        sb.AppendLine();
        sb.AppendLine("Drawn by `tools/AssetGen` (`dotnet run --project tools/AssetGen`); this file and every PNG here are its");
        sb.AppendLine("output. Never edit them by hand: change the generator and run it again.");
        sb.AppendLine();
        sb.AppendLine("Paths are resource paths as the game loads them (no extension). Sizes are in pixels, which are UI units");
        sb.AppendLine("at 1:1 on the 1080 × 2160 reference screen. *Slice* is the nine-slice border in pixels (one number:");
        sb.AppendLine("the same on all sides; four: left / top / right / bottom); `—` means draw at native size only.");
        sb.AppendLine();
        sb.AppendLine("The clock hands point up; rotate them about their pivot at the bottom centre, (0.5, 0) in a");
        sb.AppendLine("y-up rect, placed on the centre of the clock face.");
        sb.AppendLine();
        sb.AppendLine("| sprite | size | slice | purpose |");
        sb.AppendLine("|---|---|---|---|");
        // Values go in unescaped, so a path or purpose must not contain a vertical bar or a line
        // break, either of which would break its table row.
        foreach (var s in sprites)
            sb.AppendLine($"| `素材/{s.Path}` | {s.Width} × {s.Height} | {s.Slice} | {s.Purpose} |");
        sb.AppendLine();
        sb.AppendLine("Licences: see `LICENSES.md`.");
        return sb.ToString();
    }
}
