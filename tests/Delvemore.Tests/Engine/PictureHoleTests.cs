using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class PictureHoleTests
{
    const int Margin = 2;

    // A picture whose texels have colour where the test says, and its box as the atlas trims it
    // (every texel with colour and the filtering margin round them).
    static (byte[] rgba, int left, int top, int right, int bottom) Picture(int w, int h, Func<float, float, bool> coloured)
    {
        var rgba = new byte[w * h * 4];
        int left = w, top = h, right = 0, bottom = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!coloured(x + 0.5f, y + 0.5f)) continue;
                rgba[(y * w + x) * 4 + 3] = 255;
                left = Math.Min(left, x); right = Math.Max(right, x + 1);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y + 1);
            }
        return (rgba, Math.Max(0, left - Margin), Math.Max(0, top - Margin), Math.Min(w, right + Margin), Math.Min(h, bottom + Margin));
    }

    static Func<float, float, bool> Ring(float cx, float cy, float inner, float outer) => (x, y) =>
    {
        float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return d >= inner && d <= outer;
    };

    public static TheoryData<string, int, int, float, bool> Hollow => new()
    {
        // name, width, height, the hole's least share of the box, whether the hole is a rectangle
        { "thin ring", 128, 128, 0.45f, false },
        { "ring in a wide picture", 200, 128, 0.35f, false },
        { "frame", 316, 100, 0.7f, true },
        // The dot leaves more room in a centred rectangle beside it than in a circle short of it.
        { "ring with a dot beside the centre", 160, 160, 0.25f, true },
    };

    static Func<float, float, bool> Shape(string name) => name switch
    {
        "thin ring" => Ring(64, 64, 56, 63),
        "ring in a wide picture" => Ring(100, 64, 50, 62),
        "frame" => (x, y) => x < 5 || x > 311 || y < 5 || y > 95,
        "ring with a dot beside the centre" => (x, y) => Ring(80, 80, 70, 78)(x, y) || Ring(120, 80, 0, 4)(x, y),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Hollow))]
    public void A_hollow_picture_is_drawn_as_a_band_over_all_its_colour_and_nothing_twice(string name, int w, int h, float least, bool rectangle)
    {
        Func<float, float, bool> coloured = Shape(name);
        var (rgba, left, top, right, bottom) = Picture(w, h, coloured);
        PictureHole hole = PictureHole.Find(rgba, w, h, Margin, left, top, right, bottom);
        Assert.NotNull(hole);
        Assert.True(hole.HoleShare >= least, $"{name}: the hole is only {hole.HoleShare:P0} of the box");
        Assert.Equal(rectangle, hole.HalfWidth > 0);

        // Sample the box finely, off the texel grid: a point that filtering would give colour (a
        // coloured texel within the margin) lies in exactly one of the band's triangles, and no point
        // lies in two.
        float bw = right - left, bh = bottom - top;
        for (float sy = 0.013f; sy < 1; sy += 0.0071f)
            for (float sx = 0.017f; sx < 1; sx += 0.0067f)
            {
                int covers = Covers(hole.Band, sx, sy);
                Assert.True(covers <= 1, $"{name}: ({sx}, {sy}) is drawn {covers} times");
                float px = left + sx * bw, py = top + sy * bh;
                if (covers == 0) Assert.False(ColourNear(coloured, w, h, px, py), $"{name}: ({px}, {py}) has colour but is left out");
            }
    }

    [Theory]
    [InlineData("disc")]
    [InlineData("thick ring")]
    [InlineData("ring away from the centre")]
    public void A_picture_with_no_clear_middle_has_no_hole(string name)
    {
        Func<float, float, bool> coloured = name switch
        {
            "disc" => Ring(64, 64, 0, 60),
            // What is left inside is too little of the box to pay for a band.
            "thick ring" => Ring(64, 64, 20, 63),
            // The hole is beside the picture's centre, which has colour.
            "ring away from the centre" => Ring(40, 64, 20, 36),
            _ => throw new ArgumentException(name),
        };
        var (rgba, left, top, right, bottom) = Picture(128, 128, coloured);
        Assert.Null(PictureHole.Find(rgba, 128, 128, Margin, left, top, right, bottom));
    }

    // Whether a texel with colour lies within the margin of the point (filtering reads half a texel
    // past a texel's edge; the margin leaves more for rounding).
    static bool ColourNear(Func<float, float, bool> coloured, int w, int h, float px, float py)
    {
        for (int y = (int)MathF.Floor(py - Margin - 1); y <= py + Margin; y++)
            for (int x = (int)MathF.Floor(px - Margin - 1); x <= px + Margin; x++)
                if (x >= 0 && y >= 0 && x < w && y < h && px > x - Margin && px < x + 1 + Margin && py > y - Margin && py < y + 1 + Margin
                    && coloured(x + 0.5f, y + 0.5f)) return true;
        return false;
    }

    // How many of the band's triangles hold the point (each quad is two triangles fanned from its first corner).
    static int Covers(float[] band, float x, float y)
    {
        int n = 0;
        for (int q = 0; q < band.Length; q += 8)
        {
            if (Inside(band, q, q + 2, q + 4, x, y)) n++;
            if (Inside(band, q, q + 4, q + 6, x, y)) n++;
        }
        return n;
    }

    static bool Inside(float[] b, int a, int p, int q, float x, float y)
    {
        float Cross(int i, int j) => (b[j] - b[i]) * (y - b[i + 1]) - (b[j + 1] - b[i + 1]) * (x - b[i]);
        float area = (b[p] - b[a]) * (b[q + 1] - b[a + 1]) - (b[p + 1] - b[a + 1]) * (b[q] - b[a]);
        if (MathF.Abs(area) < 1e-9f) return false;
        // Wound as a whole picture's quad: every triangle turns the same way.
        Assert.True(area < 0, "a band triangle is wound the wrong way");
        return Cross(a, p) < 0 && Cross(p, q) < 0 && Cross(q, a) < 0;
    }
}
