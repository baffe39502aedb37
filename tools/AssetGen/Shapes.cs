/*
 * Provides the paints, paths and layered effects that the sprite drawings are built from. Methods
 * that return an SKPaint or SKPath hand over a new native object which the caller must dispose,
 * hence the using at the call sites. Methods that take a canvas draw at once and dispose their own
 * paints. None of them keeps state, so the look depends only on call order: shadow or glow first,
 * then the solid shape on top.
 */
using SkiaSharp;

namespace NetCafe.AssetGen;

// Drawing helpers shared by every family of sprites, so shadows, glows and rounded shapes
// look the same everywhere.
static class Shapes
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Colours are spread evenly from one point to the other, so three of them sit at 0, 0.5 and 1.
    /// Past either end the last colour continues.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The first colour is at the centre and the last at the radius. Ending on alpha 0 makes a glow
    /// that fades out with no visible rim.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Blurs the edge of whatever is drawn, and the soft part spreads outside the shape, so sprites
    /// need spare margin around it.
    /// </summary>
    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        Color = c, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    // Soft shadow offset downwards: the light in the café comes from above the screen.
    public static void Shadow(SKCanvas c, SKPath shape, float dy = 4, float sigma = 4, float alpha = 0.35f)
    {
        using var paint = Blurred(Palette.Shadow.WithAlpha(alpha), sigma);
        // Save and Restore keep the offset from leaking into later drawing; the path itself is not
        // moved.
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(shape, paint);
        c.Restore();
    }

    // Neon: a blurred halo under a crisp core.
    public static void Glow(SKCanvas c, SKPath shape, SKColor colour, float sigma = 5, float alpha = 0.8f)
    {
        // Paints only the halo. The caller draws the crisp shape afterwards, or the blur would
        // cover it.
        using var paint = Blurred(colour.WithAlpha(alpha), sigma);
        c.DrawPath(shape, paint);
    }

    public static void GlowLine(SKCanvas c, SKPoint a, SKPoint b, SKColor colour, float width, float sigma = 4)
    {
        // The halo is 2.2 times the line's width before blurring, so colour still shows on both
        // sides of the lighter core.
        using var halo = Stroke(colour.WithAlpha(0.7f), width * 2.2f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        c.DrawLine(a, b, halo);
        using var core = Stroke(colour.Lighter(0.35f), width);
        c.DrawLine(a, b, core);
    }

    public static void FillPath(SKCanvas c, SKPath p, SKColor colour)
    {
        using var paint = Fill(colour);
        c.DrawPath(p, paint);
    }

    public static void StrokePath(SKCanvas c, SKPath p, SKColor colour, float width)
    {
        using var paint = Stroke(colour, width);
        c.DrawPath(p, paint);
    }

    public static void FillRound(SKCanvas c, SKRect r, float radius, SKColor colour)
    {
        using var paint = Fill(colour);
        c.DrawRoundRect(r, radius, radius, paint);
    }

    public static void FillCircle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var paint = Fill(colour);
        c.DrawCircle(x, y, r, paint);
    }

    // A flat object with a shadow under it, a darker rim and a lighter face: the basic "block" of the style.
    public static void Slab(SKCanvas c, SKRect r, float radius, SKColor face, float rim = 3, float shadowDy = 4)
    {
        using var shape = RoundRect(r, radius);
        Shadow(c, shape, shadowDy, 4);
        FillPath(c, shape, face.Darker(0.22f));
        // The face is inset unevenly, 0.6 of the rim at the top and 1.4 at the bottom, so the
        // block seems to have thickness below. With rim 3 that is 1.8 above and 4.2 below.
        var inner = new SKRect(r.Left + rim, r.Top + rim * 0.6f, r.Right - rim, r.Bottom - rim * 1.4f);
        // The radius shrinks with the inset and stops at 0, as a rim wider than the radius would
        // make it negative.
        FillRound(c, inner, Math.Max(0, radius - rim), face);
    }

    // Five-pointed star centred on (x, y).
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5, float rotation = -90)
    {
        // Two vertices per point, alternating between the outer and inner radius.
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Vertices are 180 / points degrees apart, 36 for five points. Since y grows
            // downwards, the default -90 puts the first tip straight up at (x, y - outer).
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    // Four-pointed sparkle with concave sides.
    public static SKPath Sparkle(float x, float y, float r, float waist)
    {
        // Each side is a curve between two tips whose control point lies waist pixels from the
        // centre on both axes. A smaller waist gives thinner rays: with r = 30 and waist = 4 the
        // middle of a side is 9.5 pixels out on each axis.
        var p = new SKPath();
        p.MoveTo(x, y - r);
        p.QuadTo(x + waist, y - waist, x + r, y);
        p.QuadTo(x + waist, y + waist, x, y + r);
        p.QuadTo(x - waist, y + waist, x - r, y);
        p.QuadTo(x - waist, y - waist, x, y - r);
        p.Close();
        return p;
    }

    public static SKPath Heart(float x, float y, float size)
    {
        // The curves work in half sizes from the centre: the lower tip is at 0.95 s below it and
        // the notch at 0.45 s above. The second curve mirrors the first, so change both together.
        var s = size / 2f;
        var p = new SKPath();
        p.MoveTo(x, y + s * 0.95f);
        p.CubicTo(x - s * 1.25f, y + s * 0.05f, x - s * 1.05f, y - s * 1.05f, x, y - s * 0.45f);
        p.CubicTo(x + s * 1.05f, y - s * 1.05f, x + s * 1.25f, y + s * 0.05f, x, y + s * 0.95f);
        p.Close();
        return p;
    }
}
