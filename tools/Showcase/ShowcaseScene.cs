/*
 * Builds one fixed page of test cards under the engine's root, laid out from top to bottom in a
 * space 1080 wide and 2160 high. Build first turns three pixel arrays computed here into sprites,
 * then places nodes and hangs images, text and behaviours on them. The small helpers return what
 * they create, so calls nest and the caller can set further properties afterwards. Two private
 * components keep working after Build returns: one turns a card each frame, the other follows the
 * pointer.
 */
using Microsoft.Xna.Framework.Graphics;
using NetCafe.Desktop;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;

namespace NetCafe.Showcase;

/// <summary>
/// A showcase of everything the renderer draws (slices, fills, rotation, scale, fades, clips, wrapped
/// and outlined text), built in code so the renderer can be looked at apart from the game.
/// </summary>
internal static class ShowcaseScene
{
    private static readonly Color Navy = Color.ParseHtml("#1B2545");
    private static readonly Color Card = Color.ParseHtml("#2C3A66");
    private static readonly Color Wood = Color.ParseHtml("#C98A4B");
    private static readonly Color Gold = Color.ParseHtml("#FFE27A");
    private static readonly Color Wine = Color.ParseHtml("#841029");
    private static readonly Color Neon = Color.ParseHtml("#3FE0D0");
    private static readonly Color Red = Color.ParseHtml("#E5484D");
    private static readonly Color Yellow = Color.ParseHtml("#FFC83D");

    public static void Build(Engine engine, GraphicsDevice device, TextureCache textures)
    {
        Sprite rounded = MakeSprite("演示/圆角", 64, 64, device, textures, RoundedRect(64, 64, 20));
        Sprite disc = MakeSprite("演示/圆", 128, 128, device, textures, Disc(128));
        Sprite ticket = MakeSprite("演示/票", 200, 80, device, textures, Ticket(200, 80));
        // The 22-pixel border covers the 20-pixel corner radius of the 64-pixel sprite and leaves
        // 64 - 44 = 20 pixels in the middle to stretch. A radius above 22 would push the curve
        // into the stretched part. All four sides are equal, so their order does not matter here.
        var slice = new System.Numerics.Vector4(22, 22, 22, 22);

        SceneObject root = engine.Root;
        var background = Node("背景", root, new Vector2(540, 1080), new Vector2(1080, 2160));
        Paint(background, null, Navy);

        // Title: a nine-sliced card and a gold title with a wine outline.
        var title = Node("标题", root, new Vector2(540, 1990), new Vector2(980, 240));
        Sliced(Paint(title, rounded, Wood), slice);
        Label("字", title, new Vector2(490, 150), new Vector2(940, 130), "通宵网吧", 120, Gold, outline: Wine, outlineWidth: 6);
        Label("副", title, new Vector2(490, 45), new Vector2(940, 50), "渲染展示 · Renderer showcase", 40, Color.White);

        // Rotation, scale, fade and aspect.
        var spinner = Node("旋转", root, new Vector2(150, 1720), new Vector2(150, 150));
        Sliced(Paint(spinner, rounded, Neon), slice);
        spinner.Transform.LocalRotation = 30f;
        spinner.AddComponent<Spin>();

        var scaled = Node("缩放", root, new Vector2(400, 1720), new Vector2(300, 200));
        // The node's 300 by 200 shows as 180 by 120. Its label is still placed in unscaled units,
        // so (150, 100) is the card's centre.
        scaled.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        Sliced(Paint(scaled, rounded, Card), slice);
        Label("字", scaled, new Vector2(150, 100), new Vector2(300, 200), "缩放六成", 60, Color.White, outline: Color.Black, outlineWidth: 3);

        var faded = Node("半透明", root, new Vector2(660, 1720), new Vector2(180, 180));
        // The fade is set on the parent only. The red disc below has an opaque colour of its own,
        // so any transparency it shows comes from this group.
        faded.AddComponent<FadeGroup>().Alpha = 0.5f;
        Sliced(Paint(faded, rounded, Color.White), slice);
        Paint(Node("圆", faded, new Vector2(130, 50), new Vector2(140, 140)), disc, Red);

        var aspect = Node("等比", root, new Vector2(920, 1720), new Vector2(200, 200));
        Paint(aspect, null, Card);
        Image fitted = Paint(Node("票", aspect, new Vector2(100, 100), new Vector2(200, 200)), ticket, Color.White);
        // The ticket is 200 by 80 in a square box of 200, so without this it would be stretched to
        // two and a half times its height.
        fitted.PreserveAspect = true;

        // Fills: a horizontal bar, a vertical bar from the top, and a sweeping pie.
        var track = Node("进度", root, new Vector2(360, 1480), new Vector2(600, 56));
        Sliced(Paint(track, rounded, Card), new System.Numerics.Vector4(20, 20, 20, 20));
        Image bar = Paint(Node("条", track, new Vector2(300, 28), new Vector2(600, 56)), null, Yellow);
        bar.Type = ImageType.Filled;
        // 0.65 of 600 units is a bar 390 long. The label beside it is fixed text, so change both
        // together.
        bar.FillAmount = 0.65f;
        Label("字", track, new Vector2(300, 28), new Vector2(600, 56), "65%", 44, Color.White, outline: Color.ParseHtml("#543600"), outlineWidth: 3);

        var column = Node("竖条", root, new Vector2(730, 1480), new Vector2(60, 200));
        Paint(column, null, Card);
        Image fall = Paint(Node("条", column, new Vector2(30, 100), new Vector2(60, 200)), ticket, Neon);
        fall.Type = ImageType.Filled;
        fall.FillMethod = FillMethod.Vertical;
        fall.FillFromEnd = true;
        // Shows 80 of the 200 units. The ticket's two shades tell which end of the picture
        // remains.
        fall.FillAmount = 0.4f;

        var pie = Node("扇形", root, new Vector2(920, 1480), new Vector2(200, 200));
        Paint(pie, disc, Card);
        Image sweep = Paint(Node("扫", pie, new Vector2(100, 100), new Vector2(200, 200)), disc, Yellow);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        // 0.7 of a full circle is a sweep of 252 degrees over the darker disc underneath.
        sweep.FillAmount = 0.7f;

        // Corners keep their size on cards of any shape.
        Sliced(Paint(Node("小卡", root, new Vector2(120, 1240), new Vector2(120, 120)), rounded, Wood), slice);
        // With 22 units kept at each end, 636 of the 680 stretch here, against 36 of 80 across the
        // tall card that follows.
        Sliced(Paint(Node("宽卡", root, new Vector2(560, 1240), new Vector2(680, 120)), rounded, Red), slice);
        Sliced(Paint(Node("高卡", root, new Vector2(980, 1240), new Vector2(80, 200)), rounded, Neon), slice);

        // Wrapping: Chinese breaks anywhere, English at spaces; a missing glyph shows as a box.
        var note = Node("说明", root, new Vector2(540, 950), new Vector2(980, 330));
        Sliced(Paint(note, rounded, Card), slice);
        Label("字", note, new Vector2(490, 165), new Vector2(920, 290),
            "欢迎来到通宵网吧！这里的机器从台式电脑、游戏主机、虚拟现实一直到全感舱，应有尽有。Long English words wrap only at spaces, never inside a word. 缺字：☃",
            44, Color.White, TextAlign.UpperLeft);

        // Alignment: the nine anchors of one box.
        var grid = Node("对齐", root, new Vector2(540, 670), new Vector2(980, 180));
        Paint(grid, null, Card.WithAlpha(0.6f));
        // Listed row by row from the upper left. The loop casts the index straight to TextAlign,
        // so this order has to match the enum's numeric values.
        string[] names = ["左上", "中上", "右上", "左中", "正中", "右中", "左下", "中下", "右下"];
        for (int i = 0; i < names.Length; i++)
            Label(names[i], grid, new Vector2(490, 90), new Vector2(960, 170), names[i], 40, Gold, (TextAlign)i);

        // A clipped scroll list: rows cut at the viewport's edges.
        var list = Node("列表", root, new Vector2(540, 360), new Vector2(980, 380));
        list.AddComponent<ScrollView>();
        var viewport = Node("Viewport", list, new Vector2(490, 190), new Vector2(980, 380));
        viewport.AddComponent<RectClip>();
        Paint(viewport, null, Card);
        var content = new SceneObject("内容", viewport);
        // Anchored across the viewport's top edge with the pivot at the top, so the content takes
        // the viewport's width and any height it gains extends downwards.
        content.Transform.AnchorMin = new Vector2(0f, 1f);
        content.Transform.AnchorMax = new Vector2(1f, 1f);
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        content.Transform.SizeDelta = new Vector2(0f, 0f);
        content.AddComponent<VerticalLayout>().Spacing = 10f;
        // Twelve rows of 90 with eleven gaps of 10 come to 1190 units, well over the viewport's
        // 380, so there is something to scroll and to clip.
        for (int i = 1; i <= 12; i++)
        {
            var row = new SceneObject($"第{i}排", content);
            row.Transform.SizeDelta = new Vector2(0f, 90f);
            Sliced(Paint(row, rounded, i % 2 == 0 ? Wood : Neon.WithAlpha(0.8f)), slice);
            // Node pins its object to a single point, which would not follow the row's width.
            // Position and size are therefore passed as zero and replaced below by stretched
            // anchors; the centred pivot from Node is kept.
            RectTransform label = Label("字", row, Vector2.Zero, Vector2.Zero, $"第 {i} 排 · Row {i}", 48, Color.White, TextAlign.MiddleLeft, Color.Black, 2).Transform;
            // Stretched over the row, 20 units in from each side.
            label.AnchorMin = Vector2.Zero;
            label.AnchorMax = Vector2.One;
            label.AnchoredPosition = Vector2.Zero;
            label.SizeDelta = new Vector2(-40f, 0f);
        }
        // The content was created with zero height, so layout has to run before the list is
        // scrolled.
        engine.UpdateLayout();
        // Half of a row's height, so that a row is cut through the middle at the edge rather than
        // between two rows.
        list.GetComponent<ScrollView>()!.Offset = 45f;

        // A button and a draggable chip to try the mouse by hand.
        var button = Node("按钮", root, new Vector2(300, 90), new Vector2(400, 110));
        Sliced(Paint(button, rounded, Yellow), slice);
        Text count = Label("字", button, new Vector2(200, 55), new Vector2(400, 110), "点我", 56, Color.ParseHtml("#543600"));
        // Captured by the listener, so the count lives as long as the button keeps that listener
        // and starts at zero for each Build.
        int clicks = 0;
        button.AddComponent<Button>().AddListener(() => count.Value = $"点了 {++clicks} 次");

        var chip = Node("拖我", root, new Vector2(800, 90), new Vector2(200, 110));
        Sliced(Paint(chip, rounded, Red), slice);
        Label("字", chip, new Vector2(100, 55), new Vector2(200, 110), "拖我", 56, Color.White);
        chip.AddComponent<Draggable>();
    }

    /// <summary>
    /// Creates a child whose centre is measured from the parent's lower left corner, with y
    /// pointing up. A child centred in its parent therefore sits at half the parent's size: (200,
    /// 55) in the 400 by 110 button.
    /// </summary>
    private static SceneObject Node(string name, SceneObject parent, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectTransform t = o.Transform;
        t.SetAnchor(Vector2.Zero);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.AnchoredPosition = centre;
        return o;
    }

    /// <summary>
    /// Adds a new Image on each call, so a second picture belongs on a child node, as the fill bars
    /// do. A null sprite is passed for plain coloured boxes.
    /// </summary>
    private static Image Paint(SceneObject o, Sprite? sprite, Color color)
    {
        Image image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static Image Sliced(Image image, System.Numerics.Vector4 border)
    {
        image.Type = ImageType.Sliced;
        image.SliceBorder = border;
        return image;
    }

    /// <summary>
    /// Puts the text on a child node of its own, so its box can differ from the parent's. The
    /// returned Text lets the button change its words later and the list rows re-anchor their
    /// labels. Without an outline colour the outline stays null, though the width is still set.
    /// </summary>
    private static Text Label(string name, SceneObject parent, Vector2 centre, Vector2 size, string value, float fontSize, Color color,
        TextAlign align = TextAlign.MiddleCenter, Color? outline = null, float outlineWidth = 3f)
    {
        Text text = Node(name, parent, centre, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = align;
        text.OutlineColor = outline;
        text.OutlineWidth = outlineWidth;
        return text;
    }

    /// <summary>Pixels drawn in code go through PNG, so the demo loads them the way the game's sprites load.</summary>
    private static Sprite MakeSprite(string path, int width, int height, GraphicsDevice device, TextureCache textures, XColor[] pixels)
    {
        // Needed only to encode the PNG; it is disposed on return, and the sprite keeps the
        // texture made from the stream instead. The pixel array must hold width times height
        // entries, row by row.
        using var raw = new Texture2D(device, width, height);
        raw.SetData(pixels);
        using var png = new MemoryStream();
        raw.SaveAsPng(png, width, height);
        // Saving leaves the stream at its end, so it is rewound for the loader to read from the
        // first byte.
        png.Position = 0;
        return new Sprite(path, width, height) { HostTexture = textures.FromStream(png) };
    }

    /// <summary>White with a soft, anti-aliased rounded edge (straight alpha).</summary>
    private static XColor[] RoundedRect(int w, int h, float radius)
    {
        var pixels = new XColor[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // The nearest point of the inner rectangle whose sides lie one radius in from the
                // edges. Along the straight sides only one axis differs, in the corners both do.
                // Math.Clamp throws when its minimum exceeds its maximum, so each side must be at
                // least twice the radius.
                float cx = Math.Clamp(x + 0.5f, radius, w - radius), cy = Math.Clamp(y + 0.5f, radius, h - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // The half pixel keeps straight edges solid: at x = 0 with radius 20 the distance
                // is 19.5, giving full alpha. The corner pixel is about 27.6 away and gets zero.
                pixels[y * w + x] = new XColor(255, 255, 255, (int)(Math.Clamp(radius - d + 0.5f, 0f, 1f) * 255));
            }
        }
        return pixels;
    }

    /// <summary>
    /// A disc shaded from nearly white at the centre to 195 at the rim, so tinted copies still show
    /// some depth.
    /// </summary>
    private static XColor[] Disc(int size)
    {
        var pixels = new XColor[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Past the rim the shade goes on falling, to about 170 in the corners of the
                // 128-pixel disc, but alpha is zero there.
                int shade = (int)(255 - 60 * d / r);
                pixels[y * size + x] = new XColor(shade, shade, shade, (int)(Math.Clamp(r - d, 0f, 1f) * 255));
            }
        }
        return pixels;
    }

    /// <summary>A wide striped ticket, top half lighter, so aspect and fill direction can be told apart.</summary>
    private static XColor[] Ticket(int w, int h)
    {
        var pixels = new XColor[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Stripes 20 pixels wide alternate between 255 and 190; the lower half turns them
                // into 175 and 110, so the values stay within a byte.
                int v = (x / 20) % 2 == 0 ? 255 : 190;
                if (y >= h / 2)
                    v -= 80;
                pixels[y * w + x] = new XColor(v, v, v, 255);
            }
        }
        return pixels;
    }

    /// <summary>Turns steadily, to show the per-frame step runs.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// Scaled by the frame time, so the speed does not depend on the frame rate: a full turn
        /// takes 8 seconds, and 60 frames of 1/60 s take the card from 30 to 75 degrees.
        /// </summary>
        protected internal override void OnUpdate() => Transform.LocalRotation += 45f * Time.DeltaTime;
    }

    private sealed class Draggable : Component, IBeginDragHandler, IDragHandler
    {
        /// <summary>
        /// Required by the interface; there is no start position to record, because OnDrag adds up
        /// the movement step by step.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) { }

        public void OnDrag(PointerEventData e) => Transform.AnchoredPosition += e.Delta;
    }
}
