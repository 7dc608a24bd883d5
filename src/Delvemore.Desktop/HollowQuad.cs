using System.Numerics;
using Raylib_cs;
using Delvemore.Platform;
using RColor = Raylib_cs.Color;

namespace Delvemore.Desktop;

/// <summary>
/// Draws a picture with a transparent middle as the band of quads around its hole instead of one
/// quad over it all. The band's corners are the whole quad's own corners and every other vertex
/// lies on the same straight mapping from picture to screen, so each pixel takes the same texels
/// with the same filtering: the picture is unchanged, and the middle is never rasterised.
/// </summary>
internal static class HollowQuad
{
    /// <summary>A hole smaller than this on the target (in its pixels) saves too little for the
    /// band's vertices. Measured: rings drawn 64 and 96 pixels across cost a half and a seventh more as
    /// bands, 128 across (a hole of about 9,000 pixels) the same either way, 256 across a quarter less.</summary>
    public const float MinHolePixels = 128 * 128;

    /// <summary>Draws <paramref name="source"/> of the texture (a negative width mirrors it) into
    /// <paramref name="dest"/> about <paramref name="origin"/>, turned by <paramref name="rotation"/>
    /// degrees, as a whole-picture quad would be, but only over the band.</summary>
    public static void Draw(Texture2D texture, float[] band, Rectangle source, Rectangle dest, Vector2 origin, float rotation, RColor tint)
    {
        Corners(dest, origin, rotation, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomLeft, out Vector2 bottomRight);
        Draw(texture, band, source, topLeft, topRight, bottomLeft, bottomRight, tint);
    }

    /// <summary>The same, given the corners on the target that the whole quad has (a mirrored
    /// picture's left corners show the right side of <paramref name="source"/>).</summary>
    public static void Draw(Texture2D texture, float[] band, Rectangle source, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, RColor tint)
    {
        bool mirrored = source.Width < 0;
        float sw = MathF.Abs(source.Width), sh = source.Height;
        Vector2 across = topRight - topLeft, down = bottomLeft - topLeft;
        float texW = texture.Width, texH = texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        for (int q = 0; q < band.Length; q += 8)
        {
            for (int k = 0; k < 4; k++)
            {
                // Mirroring flips the band left to right on screen, which turns its triangles the
                // other way: the corners after the first go in reverse to keep them facing the viewer.
                int i = q + 2 * (mirrored && k > 0 ? 4 - k : k);
                float u = band[i], v = band[i + 1];
                Rlgl.TexCoord2f((source.X + u * sw) / texW, (source.Y + v * sh) / texH);
                float x = mirrored ? 1 - u : u;
                Vector2 p;
                // The box's corners are taken as computed, so the band's outline is the quad's to the bit.
                if ((x == 0 || x == 1) && (v == 0 || v == 1)) p = v == 0 ? (x == 0 ? topLeft : topRight) : (x == 0 ? bottomLeft : bottomRight);
                else p = topLeft + x * across + v * down;
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A quad's corners on the target, worked out as the texture drawing of the library does it.
    static void Corners(Rectangle dest, Vector2 origin, float rotation, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomLeft, out Vector2 bottomRight)
    {
        if (rotation == 0)
        {
            float x = dest.X - origin.X, y = dest.Y - origin.Y;
            topLeft = new Vector2(x, y);
            topRight = new Vector2(x + dest.Width, y);
            bottomLeft = new Vector2(x, y + dest.Height);
            bottomRight = new Vector2(x + dest.Width, y + dest.Height);
            return;
        }
        float sin = MathF.Sin(rotation * (MathF.PI / 180f)), cos = MathF.Cos(rotation * (MathF.PI / 180f));
        float dx = -origin.X, dy = -origin.Y;
        topLeft = new Vector2(dest.X + dx * cos - dy * sin, dest.Y + dx * sin + dy * cos);
        topRight = new Vector2(dest.X + (dx + dest.Width) * cos - dy * sin, dest.Y + (dx + dest.Width) * sin + dy * cos);
        bottomLeft = new Vector2(dest.X + dx * cos - (dy + dest.Height) * sin, dest.Y + dx * sin + (dy + dest.Height) * cos);
        bottomRight = new Vector2(dest.X + (dx + dest.Width) * cos - (dy + dest.Height) * sin, dest.Y + (dx + dest.Width) * sin + (dy + dest.Height) * cos);
    }
}
