namespace Delvemore.Platform;

/// <summary>
/// What of a frame's draw list can be seen. Under a software renderer the cost of a frame is the
/// pixels it fills, so pictures hidden under an opaque full-screen picture, or lying wholly off the
/// canvas, are skipped before they reach the backend.
/// </summary>
public static class DrawCulling
{
    public const float CanvasHalfWidth = 960f, CanvasHalfHeight = 540f;

    /// <summary>The index of the last renderer in draw order that paints the whole canvas with solid
    /// colour (0 when none does): drawing can start there.</summary>
    public static int FirstVisible(List<Renderer> order)
    {
        for (int i = order.Count - 1; i > 0; i--)
            if (CoversCanvas(order[i])) return i;
        return 0;
    }

    /// <summary>A solid, unrotated picture over the whole canvas.</summary>
    public static bool CoversCanvas(Renderer r)
    {
        Sprite s;
        if (r is Image im)
        {
            if (im.Filled && im.FillAmount < 1f) return false;
            s = im.Sprite;
        }
        else if (r is SpriteRenderer sr) s = sr.Sprite;
        else return false;
        if (s == null || !s.Opaque || r.EffectiveColor.a < 0.999f) return false;
        Affine m = r.Transform.WorldMatrix;
        if (MathF.Abs(m.b) > 1e-4f || MathF.Abs(m.c) > 1e-4f || m.a <= 0 || m.d <= 0) return false;
        r.LocalRect(out float x, out float y, out float w, out float h);
        float left = m.tx + x * m.a, right = m.tx + (x + w) * m.a;
        float bottom = m.ty + y * m.d, top = m.ty + (y + h) * m.d;
        return left <= -CanvasHalfWidth + 0.5f && right >= CanvasHalfWidth - 0.5f && bottom <= -CanvasHalfHeight + 0.5f && top >= CanvasHalfHeight - 0.5f;
    }

    /// <summary>Whether a renderer's picture lies wholly outside the canvas or its masks (its bounds, rotation included).</summary>
    public static bool OffCanvas(Renderer r)
    {
        r.LocalRect(out float x, out float y, out float w, out float h);
        Affine m = r.Transform.WorldMatrix;
        // The picture's corners' reach from its position is at most the transformed half-diagonal
        // plus the offset of its centre: a cheap bound that never culls a visible picture.
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        float wx = m.tx + m.a * cx + m.c * cy, wy = m.ty + m.b * cx + m.d * cy;
        float ex = (MathF.Abs(m.a) * w + MathF.Abs(m.c) * h) * 0.5f;
        float ey = (MathF.Abs(m.b) * w + MathF.Abs(m.d) * h) * 0.5f;
        if (wx + ex < -CanvasHalfWidth || wx - ex > CanvasHalfWidth || wy + ey < -CanvasHalfHeight || wy - ey > CanvasHalfHeight) return true;
        // Wholly outside the masks above it is as unseen as off the canvas.
        ClipBox clip = r.Clip;
        return clip.On && (wx + ex < clip.Left || wx - ex > clip.Right || wy + ey < clip.Bottom || wy - ey > clip.Top);
    }
}
