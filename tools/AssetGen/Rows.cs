/*
 * Lists the staff row backgrounds and the panel buttons as Sprite records whose callbacks hand the
 * drawing to Cards. The sizes appear twice, once for the canvas and once in the callback, and must
 * agree.
 */
using SkiaSharp;

namespace NetCafe.AssetGen;

// Staff list rows and the panels' raised buttons: primary, destructive and secondary.
static class Rows
{
    public static IEnumerable<Sprite> All()
    {
        yield return new("按钮/员工条", 900, 160, Slice.Uniform(40), "hired-staff row background (warm)",
            c => Cards.Card(c, 900, 160, 8, 30, Palette.Peach, Palette.PeachEdge, 4));
        yield return new("按钮/选择条", 900, 160, Slice.Uniform(40), "applicant row background (mint)",
            c => Cards.Card(c, 900, 160, 8, 30, Palette.Mint, Palette.MintEdge, 4));
        // The three buttons share their geometry and border and differ only in the two colours, so
        // they can be swapped in a layout without moving anything.
        yield return new("按钮/红色按钮", 220, 90, Slice.Uniform(38), "destructive button (dismiss)",
            c => Cards.Button(c, 220, 90, 4, 26, 8, Palette.Red, Palette.RedDeep));
        yield return new("按钮/次要按钮", 220, 90, Slice.Uniform(38), "secondary button (cancel, back)",
            c => Cards.Button(c, 220, 90, 4, 26, 8, Palette.SteelLight, Palette.Steel));
        yield return new("按钮/黄色按钮", 220, 90, Slice.Uniform(38), "primary button (hire, buy, confirm)",
            c => Cards.Button(c, 220, 90, 4, 26, 8, Palette.Yellow, Palette.YellowDeep));
    }
}
