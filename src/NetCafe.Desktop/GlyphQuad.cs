using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>One glyph of a laid-out text: its texels and where it goes from the start of its line.</summary>
internal readonly record struct GlyphQuad(Texture2D Texture, XRectangle Source, XVector2 Offset, XVector2 Scale, int Line);
