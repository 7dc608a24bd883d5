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
        Report(what, differing, n, worst, worstAt % a.Width, worstAt / a.Width);
    }

    static void Report(string what, long differing, long n, int worst, long x, long y) =>
        Platform.Log.Info($"Picture check, {what}: {differing} of {n} pixels differ{(differing > 0 ? $", by at most {worst} of 255 (at {x}, {y})" : "")}");

    /// <summary>
    /// Checks that the bars of a whole window's picture, everything outside the canvas's box, are
    /// black: a copy that missed the box leaves a strip of the picture there.
    /// </summary>
    public static void LogBars(RImage window, Letterbox box)
    {
        const string What = "the window's bars against black";
        if (window.Width != box.WindowWidth || window.Height != box.WindowHeight || window.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Platform.Log.Warning($"Picture check, {What}: the pictures differ in size or format ({window.Width} x {window.Height}, {box.WindowWidth} x {box.WindowHeight})");
            return;
        }
        byte* p = (byte*)window.Data;
        long differing = 0, n = 0;
        int worst = 0, worstX = 0, worstY = 0;
        for (int y = 0; y < window.Height; y++)
        for (int x = 0; x < window.Width; x++)
        {
            if (x >= box.X && x < box.X + box.Width && y >= box.Y && y < box.Y + box.Height) continue;
            n++;
            long i = ((long)y * window.Width + x) * 4;
            int d = Math.Max(p[i], Math.Max(p[i + 1], p[i + 2]));
            if (d == 0) continue;
            differing++;
            if (d > worst) { worst = d; worstX = x; worstY = y; }
        }
        Report(What, differing, n, worst, worstX, worstY);
    }
}
