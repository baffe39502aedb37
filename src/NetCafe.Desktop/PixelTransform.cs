using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// An object's local space (Y up, origin at its pivot) mapped to back-buffer pixels (Y down): the
/// world matrix followed by the letterbox. Rotation and scale come from it; skew is assumed absent.
/// </summary>
internal readonly struct PixelTransform
{
    private readonly Vector2 _origin;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;
    private readonly float _rotation;
    private readonly float _lengthX;
    private readonly float _downLength;

    public PixelTransform(RectTransform transform, Letterbox box)
    {
        System.Numerics.Matrix3x2 m = transform.LocalToWorld;
        float s = box.Scale;
        _origin = box.ToPixels(m.Translation);
        _axisX = new Vector2(m.M11 * s, -m.M12 * s);
        _axisY = new Vector2(m.M21 * s, -m.M22 * s);
        _rotation = MathF.Atan2(_axisX.Y, _axisX.X);
        _lengthX = _axisX.Length();
        // How far one unit of local "down" goes along the sprite's down direction; negative when mirrored.
        Vector2 down = new(-MathF.Sin(_rotation), MathF.Cos(_rotation));
        _downLength = Vector2.Dot(-_axisY, down);
    }

    /// <summary>Pixels per local unit along the local Y axis (text sizes follow it).</summary>
    public float ScaleY => _axisY.Length();

    public float ScaleX => _lengthX;

    /// <summary>Neither rotated nor mirrored: local right is pixel right and local up is pixel up.</summary>
    public bool IsUpright => _axisX.X > 0f && _axisY.Y < 0f && MathF.Abs(_axisX.Y) < 1e-5f && MathF.Abs(_axisY.X) < 1e-5f;

    public Vector2 ToPixels(Vector2 local) => _origin + local.X * _axisX + local.Y * _axisY;

    /// <summary>
    /// Draws the <paramref name="source"/> texels over the local rectangle whose lower-left corner is
    /// (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public void Draw(SpriteBatch batch, Texture2D texture, XRectangle source, float x, float y, float w, float h, XColor color)
    {
        if (w <= 0f || h <= 0f || source.Width <= 0 || source.Height <= 0)
            return;
        // The texture's top-left texel goes on the rectangle's upper-left corner.
        Vector2 topLeft = ToPixels(new Vector2(x, y + h));
        var scale = new XVector2(w * _lengthX / source.Width, h * _downLength / source.Height);
        batch.Draw(texture, new XVector2(topLeft.X, topLeft.Y), source, color, _rotation, XVector2.Zero, scale, SpriteEffects.None, 0f);
    }

    /// <summary>The axis-aligned pixel bounds of a local rectangle.</summary>
    public XRectangle Bounds(Vector2 min, Vector2 size)
    {
        Vector2 a = ToPixels(min);
        Vector2 b = ToPixels(min + new Vector2(size.X, 0f));
        Vector2 c = ToPixels(min + size);
        Vector2 d = ToPixels(min + new Vector2(0f, size.Y));
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        int l = (int)MathF.Round(left), t = (int)MathF.Round(top);
        return new XRectangle(l, t, (int)MathF.Round(right) - l, (int)MathF.Round(bottom) - t);
    }
}
