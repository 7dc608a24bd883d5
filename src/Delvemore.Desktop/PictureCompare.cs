using Raylib_cs;
using Delvemore.Platform;
using RImage = Raylib_cs.Image;

namespace Delvemore.Desktop;

/// <summary>
/// The benchmark's pixel-by-pixel check of two pictures of one frame (the window's copy against the
/// canvas, a screenshot against the same frame drawn without a change): logs how many pixels differ
/// and by how much, so a change that was meant to keep the picture shows when it did not.
/// </summary>
internal static unsafe class PictureCompare
{
    /// <summary>Compares the colour channels (and alpha with <paramref name="alpha"/>) of two RGBA pictures of one size.</summary>
    public static void Log(string what, RImage a, RImage b, bool alpha)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Platform.Log.Warning($"Picture check, {what}: the pictures differ in size or format ({a.Width} x {a.Height}, {b.Width} x {b.Height})");
            return;
        }
        byte* p = (byte*)a.Data, q = (byte*)b.Data;
        long n = (long)a.Width * a.Height;
        long differing = 0;
        int worst = 0;
        long worstAt = 0;
        int channels = alpha ? 4 : 3;
        for (long i = 0; i < n; i++)
        {
            int d = 0;
            for (int c = 0; c < channels; c++) d = Math.Max(d, Math.Abs(p[i * 4 + c] - q[i * 4 + c]));
            if (d == 0) continue;
            differing++;
            if (d > worst) { worst = d; worstAt = i; }
        }
        Platform.Log.Info($"Picture check, {what}: {differing} of {n} pixels differ{(differing > 0 ? $", by at most {worst} of 255 (at {worstAt % a.Width}, {worstAt / a.Width})" : "")}");
    }
}
