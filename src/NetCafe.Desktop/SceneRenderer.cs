using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// Draws the shown tree in sibling order (later on top): fade groups multiply the alpha of everything
/// below them, clips narrow the scissor rectangle for their subtree. Nothing is allocated per frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The letterbox bars: the deep navy of the shop floor, a shade darker.</summary>
    public static readonly XColor BarColor = new(10, 14, 28);

    private readonly Canvas _canvas;
    private readonly TextureCache _textures;
    private readonly ImageRenderer _images;
    private readonly TextRenderer _texts;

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

    /// <summary>Clears the current target and draws the tree letterboxed into it.</summary>
    public void Draw(SceneObject root, int width, int height)
    {
        GraphicsDevice device = _canvas.Device;
        _texts.MakeWantedOutlines();
        device.Clear(BarColor);
        Letterbox box = Letterbox.Fit(width, height);
        if (box.IsEmpty)
            return;
        XRectangle stage = XRectangle.Intersect(box.Stage, new XRectangle(0, 0, width, height));
        _canvas.BeginFrame(box, stage);
        DrawObject(root, 1f);
        _canvas.EndFrame();
    }

    private void DrawObject(SceneObject o, float alpha)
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

        XRectangle outer = _canvas.Scissor;
        if (clips)
        {
            (Vector2 min, Vector2 size) = o.Transform.LocalRect;
            XRectangle inner = XRectangle.Intersect(outer, new PixelTransform(o.Transform, _canvas.Box).Bounds(min, size));
            if (inner.Width <= 0 || inner.Height <= 0)
                return;
            _canvas.SetScissor(inner);
        }

        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    _images.Draw(image, alpha);
                    break;
                case Text text:
                    _texts.Draw(text, alpha);
                    break;
            }
        }
        for (int i = 0; i < o.ChildCount; i++)
            DrawObject(o.DrawnChild(i), alpha);

        if (clips)
            _canvas.SetScissor(outer);
    }

    public void Dispose()
    {
        _texts.Dispose();
        _images.Dispose();
        _textures.Dispose();
        _canvas.Dispose();
    }
}
