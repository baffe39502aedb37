using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;

namespace NetCafe.Desktop;

/// <summary>
/// A clockwise sweep from twelve o'clock over a textured rectangle: a triangle fan from the centre to
/// the rectangle's edge, drawn outside the sprite batch, which can only draw quads.
/// </summary>
internal sealed class RadialFill : IDisposable
{
    private readonly Canvas _canvas;
    private readonly BasicEffect _effect;
    // Centre, start, up to four corners and the end: at most five triangles.
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[15];
    private readonly Vector2[] _rim = new Vector2[6];

    public RadialFill(Canvas canvas)
    {
        _canvas = canvas;
        _effect = new BasicEffect(canvas.Device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public void Draw(PixelTransform px, TextureRegion region, float amount, Vector2 min, Vector2 size, XColor color)
    {
        Vector2 half = size / 2f;
        Vector2 centre = min + half;
        float sweep = amount * MathF.Tau;
        float corner = MathF.Atan2(half.X, half.Y);

        int n = 0;
        _rim[n++] = Edge(0f, half);
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (float c in corners)
        {
            if (c < sweep)
                _rim[n++] = Edge(c, half);
        }
        _rim[n++] = Edge(sweep, half);

        int v = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            _vertices[v++] = Vertex(px, region, centre, Vector2.Zero, size, color);
            _vertices[v++] = Vertex(px, region, centre, _rim[i], size, color);
            _vertices[v++] = Vertex(px, region, centre, _rim[i + 1], size, color);
        }

        _canvas.End();
        GraphicsDevice device = _canvas.Device;
        Viewport viewport = device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = region.Texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _canvas.Rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (EffectPass pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, v / 3);
        }
        _canvas.Begin();
    }

    /// <summary>Where the ray at <paramref name="angle"/> (clockwise from up) leaves the rectangle, from its centre.</summary>
    private static Vector2 Edge(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    private static VertexPositionColorTexture Vertex(PixelTransform px, TextureRegion region, Vector2 centre, Vector2 offset, Vector2 size, XColor color)
    {
        Vector2 local = centre + offset;
        Vector2 p = px.ToPixels(local);
        // Texture V runs downward while local Y runs upward; the sprite is a rectangle of its texture.
        Texture2D texture = region.Texture;
        float u = region.Bounds.X + (0.5f + offset.X / size.X) * region.Width;
        float v = region.Bounds.Y + (0.5f - offset.Y / size.Y) * region.Height;
        var uv = new Microsoft.Xna.Framework.Vector2(u / texture.Width, v / texture.Height);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), color, uv);
    }

    public void Dispose() => _effect.Dispose();
}
