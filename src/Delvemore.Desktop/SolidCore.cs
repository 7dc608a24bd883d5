namespace Delvemore.Desktop;

/// <summary>
/// Finds a picture's solid core: an upright rectangle in which every texel is wholly opaque, grown
/// from the middle of the picture until no side can move out further, then drawn in by the margin the
/// texture's filtering reaches (so every sample taken inside it is wholly opaque too). A picture
/// drawn with its full colour covers whatever lies beneath its core, which a depth-tested pass can
/// then skip.
/// </summary>
internal static unsafe class SolidCore
{
    /// <summary>A core smaller than this share of the picture is not worth a quad of its own.</summary>
    const float LeastShare = 0.2f;

    /// <summary>
    /// The core [left, right) × [top, bottom) of a <paramref name="w"/> × <paramref name="h"/> RGBA
    /// picture (alpha in the top byte), drawn in by <paramref name="margin"/>; false when it has none
    /// worth drawing.
    /// </summary>
    public static bool Find(uint* px, int w, int h, int margin, out int left, out int top, out int right, out int bottom)
    {
        left = top = right = bottom = 0;
        if (w <= 2 * margin + 2 || h <= 2 * margin + 2) return false;
        // Counts of texels that are not wholly opaque, summed over every rectangle from the top-left.
        int stride = w + 1;
        int[] sum = new int[stride * (h + 1)];
        long cx = 0, cy = 0, solid = 0;
        for (int y = 0; y < h; y++)
        {
            int row = 0;
            for (int x = 0; x < w; x++)
            {
                bool opaque = (px[y * w + x] >> 24) == 0xFF;
                if (!opaque) row++;
                else { cx += x; cy += y; solid++; }
                sum[(y + 1) * stride + x + 1] = sum[y * stride + x + 1] + row;
            }
        }
        if (solid == 0) return false;
        int sx = (int)(cx / solid), sy = (int)(cy / solid);
        bool Clear(int l, int t, int r, int b) =>
            l >= 0 && t >= 0 && r <= w && b <= h && sum[b * stride + r] - sum[t * stride + r] - sum[b * stride + l] + sum[t * stride + l] == 0;
        if (!Clear(sx, sy, sx + 1, sy + 1)) return false;
        int L = sx, T = sy, R = sx + 1, B = sy + 1;
        bool grew = true;
        while (grew)
        {
            grew = false;
            if (Clear(L - 1, T, L, B)) { L--; grew = true; }
            if (Clear(R, T, R + 1, B)) { R++; grew = true; }
            if (Clear(L, T - 1, R, T)) { T--; grew = true; }
            if (Clear(L, B, R, B + 1)) { B++; grew = true; }
        }
        L += margin; T += margin; R -= margin; B -= margin;
        if (R <= L || B <= T || (R - L) * (float)(B - T) < LeastShare * w * h) return false;
        left = L; top = T; right = R; bottom = B;
        return true;
    }
}
