using System.Numerics;
using NetCafe.Desktop;
using NetCafe.Tests.Platform;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// What the renderer leaves out under opaque images, on small scenes in a 540 × 1080 window (half a pixel
/// per unit): a panel over sprites hides only what lies wholly inside its opaque pixels, never what peeks
/// out by a pixel, what is drawn over it, or anything under a panel that is faded, turned or only partly there.
/// </summary>
[Collection("Engine")]
public sealed class OcclusionTests : EngineFixture
{
    private static readonly Letterbox Window = Letterbox.Fit(540, 1080);
    private static readonly XRectangle Stage = Window.Stage;

    // A plain colour rectangle: one white texel, opaque all over.
    private static readonly (XRectangle Core, (int, int) Texels) Plain = (new XRectangle(0, 0, 1, 1), (1, 1));

    private readonly Occlusion _occlusion = new();

    private static DrawItem Placed(Image image, XRectangle scissor, byte alpha = 255, (XRectangle Core, (int, int) Texels)? sprite = null, bool sliced = false)
    {
        (XRectangle core, (int, int) texels) = sprite ?? Plain;
        var item = new DrawItem { Part = image, Px = new PixelTransform(image.Transform, Window), Alpha = alpha / 255f, Scissor = scissor };
        ImageRenderer.Frame(ref item, image, alpha, core, texels, sliced);
        return item;
    }

    private static Image Sprite(string name, float x, float y, float w, float h) => Box(name, null, x, y, w, h).GetComponent<Image>()!;

    private bool[] Hidden(params DrawItem[] items)
    {
        _occlusion.Hide(items);
        return items.Select(i => i.Hidden).ToArray();
    }

    [Fact]
    public void A_panel_hides_what_lies_inside_it_and_nothing_that_peeks_out_or_is_drawn_over_it()
    {
        Image inside = Sprite("里面", 200, 600, 300, 200);
        Image peeking = Sprite("露一点", 90, 600, 300, 200);
        Image panel = Sprite("面板", 100, 400, 800, 1000);
        Image onTop = Sprite("按钮", 300, 700, 200, 100);

        bool[] hidden = Hidden(Placed(inside, Stage), Placed(peeking, Stage), Placed(panel, Stage), Placed(onTop, Stage));

        Assert.Equal([true, false, false, false], hidden);
    }

    public static TheoryData<string> PanelsThatHideNothing => ["faded", "turned", "mirrored", "half filled", "clipped away"];

    [Theory]
    [MemberData(nameof(PanelsThatHideNothing))]
    public void A_panel_that_lets_anything_through_hides_nothing(string how)
    {
        Image under = Sprite("里面", 200, 600, 300, 200);
        Image panel = Sprite("面板", 100, 400, 800, 1000);
        // Turned and mirrored about its centre, so it would still cover the sprite were that all that counted.
        panel.Transform.Pivot = new Vector2(0.5f);
        panel.Transform.AnchoredPosition = new Vector2(500, 900);
        byte alpha = 255;
        XRectangle scissor = Stage;
        switch (how)
        {
            case "faded":
                alpha = 254;
                break;
            case "turned":
                panel.Transform.LocalRotation = 1f;
                break;
            case "mirrored":
                panel.Transform.LocalScale = new Vector2(-1f, 1f);
                break;
            case "half filled":
                panel.Type = ImageType.Filled;
                panel.FillAmount = 0.5f;
                break;
            case "clipped away":
                // The panel is drawn only in the top half of the window; the sprite lies lower.
                scissor = new XRectangle(0, 0, 540, 200);
                break;
        }

        Assert.Equal([false, false], Hidden(Placed(under, Stage), Placed(panel, scissor, alpha)));
    }

    [Fact]
    public void A_sliced_panel_hides_with_its_opaque_middle_only()
    {
        // A 40 × 30 sprite with 10-texel borders whose rounded corners are see-through: opaque from texel 4 in.
        Image panel = Sprite("面板", 100, 400, 800, 1000);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = new Vector4(10f);
        (XRectangle, (int, int)) sprite = (new XRectangle(4, 4, 32, 22), (40, 30));
        DrawItem placed = Placed(panel, Stage, sprite: sprite, sliced: true);
        // The corners keep their ten units: the opaque middle starts four units (two pixels) in from each edge.
        Assert.Equal(new XRectangle(52, 382, 396, 496), placed.Cover);

        Image inCorner = Sprite("角上", 100, 1390, 8, 8);
        Image inside = Sprite("里面", 110, 410, 780, 980);
        Assert.Equal([false, true, false], Hidden(Placed(inCorner, Stage), Placed(inside, Stage), placed));
    }

    [Fact]
    public void A_sprite_across_the_seam_of_two_panels_is_drawn()
    {
        Image across = Sprite("跨缝", 480, 600, 100, 100);
        Image left = Sprite("左边里面", 100, 600, 100, 100);

        bool[] hidden = Hidden(Placed(across, Stage), Placed(left, Stage), Placed(Sprite("左", 0, 0, 540, 2160), Stage), Placed(Sprite("右", 540, 0, 540, 2160), Stage));

        Assert.Equal([false, true, false, false], hidden);
    }

    [Fact]
    public void Many_small_opaque_sprites_drawn_over_a_big_panel_do_not_push_it_out()
    {
        var items = new List<DrawItem> { Placed(Sprite("底下", 200, 200, 100, 100), Stage) };
        for (int i = 0; i < Occlusion.MostCovers * 2; i++)
            items.Add(Placed(Sprite("小" + i, 20 + i * 30, 2100, 20, 20), Stage));
        items.Add(Placed(Sprite("面板", 0, 0, 1080, 1200), Stage));

        bool[] hidden = Hidden([.. items]);

        Assert.True(hidden[0], "the sprite under the panel was drawn");
        Assert.DoesNotContain(true, hidden[1..]);
    }

    public static TheoryData<string, int, int, string, XRectangle> Cores => new()
    {
        { "opaque all over: every edge is the sprite's own", 6, 4, "######|######|######|######", new XRectangle(0, 0, 6, 4) },
        { "a see-through ring: a texel more is given up inside it", 7, 6, ".......|.#####.|.#####.|.#####.|.#####.|.......", new XRectangle(2, 2, 3, 2) },
        { "an opaque band at the top: only its inner edge shrinks", 5, 4, "#####|#####|.....|.....", new XRectangle(0, 0, 5, 1) },
        { "see-through all over", 3, 2, "...|...", XRectangle.Empty },
    };

    [Theory]
    [MemberData(nameof(Cores))]
    public void The_atlas_finds_each_sprites_opaque_core(string what, int width, int height, string rows, XRectangle expected)
    {
        XColor[] pixels = rows.Replace("|", "", StringComparison.Ordinal).Select(c => c == '#' ? XColor.White : new XColor(255, 255, 255, 254)).ToArray();
        Assert.True(pixels.Length == width * height, what);
        Assert.Equal(expected, SpriteAtlas.OpaqueCore(pixels, width, height));
    }

    public static TheoryData<float[], int[], int[]> Slices => new()
    {
        // A bubble as tall as its sprite: its three rows stretch alike and become one quad.
        { [0f, 50f, 78f, 110f], [110, 60, 32, 0], [0, 3] },
        // Wider than its sprite: the middle column stretches, the corners do not.
        { [0f, 34f, 142f, 176f], [0, 34, 126, 160], [0, 1, 2, 3] },
        // No left border: the empty piece stays apart so nothing is drawn across it.
        { [0f, 0f, 90f, 100f], [0, 0, 90, 100], [0, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(Slices))]
    public void Sliced_pieces_stretched_alike_are_drawn_as_one(float[] dest, int[] source, int[] expected)
    {
        Span<int> kept = stackalloc int[4];
        int n = ImageRenderer.Joined(dest, source, kept);
        Assert.Equal(expected, kept[..n].ToArray());
    }
}
