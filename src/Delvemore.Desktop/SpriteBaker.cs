using System.Numerics;
using Raylib_cs;
using Color = Delvemore.Platform.Color;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using Image = Delvemore.Platform.Image;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Bakes a vector sprite into a texture once: its shapes are drawn at twice the size into a render
/// texture (with blending), then scaled down with filtering, which smooths the edges.
/// </summary>
internal static class SpriteBaker
{
    const int Supersample = 2;

    public static RColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255 + 0.5f), 0, 255));

    /// <summary>The sprite's picture at its own size, in RGBA, ready to pack (the caller unloads it).</summary>
    public static RImage BakeImage(Sprite s)
    {
        int w = s.Width * Supersample, h = s.Height * Supersample;
        RenderTexture2D rt = Raylib.LoadRenderTexture(w, h);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // Shapes are written with alpha kept, so transparent edges stay transparent in the texture.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        foreach (SpriteShape shape in s.Shapes) Draw(shape, Supersample);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        RImage img = Raylib.LoadImageFromTexture(rt.Texture);
        Raylib.ImageFlipVertical(ref img);
        Raylib.ImageResize(ref img, s.Width, s.Height);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.UnloadRenderTexture(rt);
        return img;
    }

    static void Draw(SpriteShape shape, float k)
    {
        RColor c = ToRaylib(shape.Color);
        Vector2[] p = shape.Points;
        switch (shape.Kind)
        {
            case ShapeKind.Polygon:
                Fan(p, k, c);
                break;
            case ShapeKind.Circle:
                if (MathF.Abs(p[1].X - p[1].Y) < 0.01f) Raylib.DrawCircleV(p[0] * k, p[1].X * k, c);
                else Raylib.DrawEllipse((int)(p[0].X * k), (int)(p[0].Y * k), p[1].X * k, p[1].Y * k, c);
                break;
            case ShapeKind.Ring:
                Raylib.DrawRing(p[0] * k, (p[1].X - shape.Value) * k, p[1].X * k, 0, 360, 64, c);
                break;
            case ShapeKind.Rect:
                Raylib.DrawRectangleRec(new Rectangle(p[0].X * k, p[0].Y * k, p[1].X * k, p[1].Y * k), c);
                break;
            case ShapeKind.RoundedRect:
            {
                float minSide = MathF.Max(1, MathF.Min(p[1].X, p[1].Y));
                float roundness = Math.Clamp(shape.Value * 2 / minSide, 0, 1);
                Raylib.DrawRectangleRounded(new Rectangle(p[0].X * k, p[0].Y * k, p[1].X * k, p[1].Y * k), roundness, 12, c);
                break;
            }
            case ShapeKind.Line:
                Raylib.DrawLineEx(p[0] * k, p[1] * k, shape.Value * k, c);
                Raylib.DrawCircleV(p[0] * k, shape.Value * k / 2, c);
                Raylib.DrawCircleV(p[1] * k, shape.Value * k / 2, c);
                break;
            case ShapeKind.Gradient:
                Raylib.DrawRectangleGradientV((int)(p[0].X * k), (int)(p[0].Y * k), (int)(p[1].X * k), (int)(p[1].Y * k), c, ToRaylib(shape.Color2));
                break;
        }
    }

    // Polygons are star-shaped around their centroid (rocks, gems), so a fan from it fills them.
    static void Fan(Vector2[] pts, float k, RColor c)
    {
        if (pts.Length < 3) return;
        Vector2 centre = Vector2.Zero;
        for (int i = 0; i < pts.Length; i++) centre += pts[i];
        centre = centre / pts.Length * k;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i] * k, b = pts[(i + 1) % pts.Length] * k;
            Raylib.DrawTriangle(centre, a, b, c); // culling is off while baking, so winding does not matter
        }
    }
}
