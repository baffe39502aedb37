using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// Draws the shown tree in sibling order (later on top): fade groups multiply the alpha of everything
/// below them, clips narrow the scissor rectangle for their subtree. The frame's images and texts are
/// placed first, then whatever lies wholly under an opaque one drawn later is left out, and a plain
/// colour covering the whole target becomes the clear colour instead of a fill. Nothing is allocated per
/// frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The letterbox bars: the deep navy of the shop floor, a shade darker.</summary>
    public static readonly XColor BarColor = new(10, 14, 28);

    private readonly Canvas _canvas;
    private readonly TextureCache _textures;
    private readonly ImageRenderer _images;
    private readonly TextRenderer _texts;
    private readonly Occlusion _occlusion = new();
    private readonly List<DrawItem> _items = [];

    public SceneRenderer(GraphicsDevice device, IResourceStore resources)
    {
        _canvas = new Canvas(device);
        _textures = new TextureCache(device, resources);
        _images = new ImageRenderer(_canvas, _textures);
        _texts = new TextRenderer(_canvas, resources, _textures.Atlas);
    }

    public TextureCache Textures => _textures;

    /// <inheritdoc cref="TextRenderer.LayoutsMade"/>
    public long LayoutsMade => _texts.LayoutsMade;

    /// <inheritdoc cref="TextRenderer.OutlinesMade"/>
    public long OutlinesMade => _texts.OutlinesMade;

    /// <summary>How many images and texts were left out under an opaque cover, since the start.</summary>
    public long DrawsHidden { get; private set; }

    /// <summary>Clears the current target and draws the tree letterboxed into it.</summary>
    /// <param name="hideCovered">
    /// False draws everything shown, covered or not: for a draw whose point is to make its texts and outlines
    /// ready rather than to be seen.
    /// </param>
    public void Draw(SceneObject root, int width, int height, bool hideCovered = true)
    {
        GraphicsDevice device = _canvas.Device;
        _texts.MakeWantedOutlines();
        Letterbox box = Letterbox.Fit(width, height);
        if (box.IsEmpty)
        {
            device.Clear(BarColor);
            return;
        }
        XRectangle target = new(0, 0, width, height);
        XRectangle stage = XRectangle.Intersect(box.Stage, target);
        _canvas.BeginFrame(box, stage);
        Place(root, 1f, stage);
        Span<DrawItem> items = CollectionsMarshal.AsSpan(_items);
        int first = 0;
        XColor clear = BarColor;
        if (hideCovered)
        {
            DrawsHidden += _occlusion.Hide(items);
            while (first < items.Length && items[first].Hidden)
                first++;
            // Everything before it is hidden already; clearing costs the rasteriser next to nothing, a fill all of it.
            if (first < items.Length && items[first].Part is Image && _images.IsPlain(items[first]) && items[first].Cover.Contains(target))
            {
                clear = items[first].Color;
                first++;
                DrawsHidden++;
            }
        }
        device.Clear(clear);
        for (int i = first; i < items.Length; i++)
        {
            ref DrawItem item = ref items[i];
            if (item.Hidden)
                continue;
            _canvas.SetScissor(item.Scissor);
            if (item.Part is Image)
                _images.Draw(item);
            else
                _texts.Draw(item);
        }
        _canvas.EndFrame();
        // Holds no scene object past its frame.
        _items.Clear();
    }

    /// <summary>Adds the shown images and texts of <paramref name="o"/>'s subtree to the frame, in drawing order.</summary>
    private void Place(SceneObject o, float alpha, XRectangle scissor)
    {
        if (!o.ActiveSelf)
            return;
        IReadOnlyList<Component> components = o.Components;
        bool clips = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is FadeGroup fade)
                alpha *= fade.Alpha;
            else if (components[i] is RectClip)
                clips = true;
        }
        if (alpha <= 0f)
            return;

        if (clips)
        {
            (Vector2 min, Vector2 size) = o.Transform.LocalRect;
            scissor = XRectangle.Intersect(scissor, new PixelTransform(o.Transform, _canvas.Box).Bounds(min, size));
            if (scissor.Width <= 0 || scissor.Height <= 0)
                return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            Component part = components[i];
            if (part is not (Image or Text))
                continue;
            var item = new DrawItem { Part = part, Alpha = alpha, Scissor = scissor };
            if (part is Image image ? _images.Place(image, ref item) : _texts.Place((Text)part, ref item))
                _items.Add(item);
        }
        for (int i = 0; i < o.ChildCount; i++)
            Place(o.DrawnChild(i), alpha, scissor);
    }

    public void Dispose()
    {
        // Reverse of construction: the renderers go before the textures and canvas they were
        // given.
        _texts.Dispose();
        _images.Dispose();
        _textures.Dispose();
        _canvas.Dispose();
    }
}
