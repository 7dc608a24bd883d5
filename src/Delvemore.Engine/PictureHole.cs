namespace Delvemore.Platform;

/// <summary>
/// The wholly transparent middle of a baked picture (a ring, a frame), found once from its pixels,
/// and the band of quads that covers the rest of its box. A software renderer pays for every pixel a
/// quad covers, transparent or not: drawing the band instead of the whole quad leaves the middle
/// unrasterised and changes no pixel, since nothing there had any colour to blend.
/// </summary>
public sealed class PictureHole
{
    /// <summary>Sides of the polygon set inside a round hole. Measured in the window under a software
    /// renderer on rings drawn 128 to 600 pixels across: twelve sides pack into as few quads as eight
    /// and leave more of the middle out; sixteen or more cost more in vertices than they save below
    /// about 600 pixels.</summary>
    public const int Segments = 12;

    /// <summary>A hole smaller than this part of the box saves too little to pay for the band's vertices.</summary>
    public const float MinShare = 0.25f;

    /// <summary>The band, as quads of four corners each in the box's own coordinates (0..1 across,
    /// 0..1 down, the box's corners exactly 0 or 1). Each quad is two triangles fanned from its first
    /// corner, wound as a whole picture's quad is (top-left, bottom-left, bottom-right).</summary>
    public float[] Band { get; private set; }

    /// <summary>The share of the box the band leaves undrawn.</summary>
    public float HoleShare { get; private set; }

    /// <summary>A hole round the picture's centre (radius, in texels) or a centred rectangle (half sizes).</summary>
    public float Radius { get; private set; }
    public float HalfWidth { get; private set; }
    public float HalfHeight { get; private set; }

    /// <summary>
    /// The transparent middle of an RGBA picture (alpha in every fourth byte), about its centre,
    /// within the box [left, right) × [top, bottom) that the picture is drawn as: the larger of the
    /// widest circle and the largest centred rectangle inside which every texel's alpha is zero,
    /// kept <paramref name="margin"/> texels clear of every texel with colour (filtering reads that
    /// far). Null when there is none worth a band.
    /// </summary>
    public static PictureHole Find(ReadOnlySpan<byte> rgba, int width, int height, int margin, int left, int top, int right, int bottom)
    {
        float cx = width / 2f, cy = height / 2f;
        if (cx <= left || cx >= right || cy <= top || cy >= bottom) return null;
        // The hole stays inside the box it is cut from.
        float boxHalfW = MathF.Min(cx - left, right - cx), boxHalfH = MathF.Min(cy - top, bottom - cy);
        float radius = MathF.Min(boxHalfW, boxHalfH);
        float radiusSq = radius * radius;
        // Per column, how far its nearest texel with colour lies above or below the centre, and how
        // far the column lies to the side: a centred rectangle is clear of it while either is larger.
        var columnDx = new float[width];
        var columnDy = new float[width];
        for (int col = 0; col < width; col++)
        {
            columnDx[col] = Gap(col - margin, col + 1 + margin, cx);
            columnDy[col] = float.PositiveInfinity;
        }
        for (int row = 0; row < height; row++)
        {
            float dy = Gap(row - margin, row + 1 + margin, cy);
            int line = row * width * 4 + 3;
            for (int col = 0; col < width; col++)
            {
                if (rgba[line + col * 4] == 0) continue;
                float dx = columnDx[col];
                if (dy < columnDy[col]) columnDy[col] = dy;
                float d = dx * dx + dy * dy;
                if (d < radiusSq) radiusSq = d;
            }
        }
        radius = MathF.Sqrt(radiusSq);
        LargestRectangle(columnDx, columnDy, boxHalfW, boxHalfH, out float halfW, out float halfH);

        float circleArea = Segments / 2f * radius * radius * MathF.Sin(2 * MathF.PI / Segments);
        float rectArea = 4 * halfW * halfH;
        float boxArea = (right - left) * (float)(bottom - top);
        float area = MathF.Max(circleArea, rectArea);
        if (area < MinShare * boxArea) return null;
        var hole = new PictureHole { HoleShare = area / boxArea };
        float[] inner;
        if (circleArea >= rectArea)
        {
            hole.Radius = radius;
            inner = new float[Segments * 2];
            for (int i = 0; i < Segments; i++)
            {
                // Half a step off the axes, so no side lies flat along the middle of a box side.
                float a = (i + 0.5f) * 2 * MathF.PI / Segments - MathF.PI;
                inner[i * 2] = cx + radius * MathF.Cos(a);
                inner[i * 2 + 1] = cy + radius * MathF.Sin(a);
            }
        }
        else
        {
            hole.HalfWidth = halfW;
            hole.HalfHeight = halfH;
            inner = new[] { cx - halfW, cy - halfH, cx + halfW, cy - halfH, cx + halfW, cy + halfH, cx - halfW, cy + halfH };
        }
        hole.Band = Strip(inner, cx, cy, left, top, right, bottom);
        return hole.Band == null ? null : hole;
    }

    // How far the interval [from, to) lies from the point c (0 when it holds it).
    static float Gap(float from, float to, float c) => MathF.Max(0, MathF.Max(from - c, c - to));

    // The centred rectangle of largest area clear of every column: a column blocks a rectangle wider
    // than twice its side distance and taller than twice its nearest texel's height distance.
    static void LargestRectangle(float[] columnDx, float[] columnDy, float boxHalfW, float boxHalfH, out float halfW, out float halfH)
    {
        int[] order = new int[columnDx.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => columnDx[a].CompareTo(columnDx[b]));
        halfW = halfH = 0;
        float tallest = boxHalfH;
        foreach (int col in order)
        {
            float w = MathF.Min(columnDx[col], boxHalfW);
            if (w * tallest > halfW * halfH) { halfW = w; halfH = tallest; }
            if (columnDx[col] >= boxHalfW) break;
            tallest = MathF.Min(tallest, columnDy[col]);
        }
        if (boxHalfW * tallest > halfW * halfH) { halfW = boxHalfW; halfH = tallest; }
    }

    // The triangles between the box's corners and the inner polygon (both going round the centre the
    // same way): each side of the polygon is fanned from the box corner that lies farthest out along
    // the side's outward normal (so it sees the side whole), and where that corner changes from one
    // side to the next a triangle joins the two corners at the polygon vertex between. Packed into
    // fanned quads; null if a triangle would turn the wrong way (a polygon too close to a side).
    static float[] Strip(float[] inner, float cx, float cy, int left, int top, int right, int bottom)
    {
        int n = inner.Length / 2;
        float[] outer = { left, top, right, top, right, bottom, left, bottom };
        float w = right - left, h = bottom - top;
        // The corner for each side: the box's corners take the outward normals a quarter turn each,
        // top-left from straight left to straight up, then top-right, bottom-right, bottom-left.
        var corner = new int[n];
        for (int j = 0; j < n; j++)
        {
            int k = (j + 1) % n;
            float nx = inner[k * 2 + 1] - inner[j * 2 + 1], ny = inner[j * 2] - inner[k * 2];
            float a = MathF.Atan2(ny, nx);
            corner[j] = a <= -MathF.PI / 2 ? 0 : a <= 0 ? 1 : a <= MathF.PI / 2 ? 2 : 3;
        }
        // Start at a side whose corner differs from the one before, so no fan is split in two.
        int first = 0;
        for (int j = 0; j < n; j++)
            if (corner[j] != corner[(j + n - 1) % n]) { first = j; break; }
        var tris = new List<(int apex, int p, int q)>(n + 4);
        // Vertices are numbered corners 0..3, then inner 4..4+n-1.
        for (int step = 0; step < n; step++)
        {
            int j = (first + step) % n, k = (j + 1) % n;
            tris.Add((corner[j], 4 + j, 4 + k));
            for (int c = corner[j]; c != corner[k]; c = (c + 1) % 4) tris.Add((c, 4 + k, (c + 1) % 4));
        }
        float X(int v) => v < 4 ? outer[v * 2] : inner[(v - 4) * 2];
        float Y(int v) => v < 4 ? outer[v * 2 + 1] : inner[(v - 4) * 2 + 1];
        double total = 0;
        foreach (var (a, p, q) in tris)
        {
            double cross = (X(p) - X(a)) * (double)(Y(q) - Y(a)) - (Y(p) - Y(a)) * (double)(X(q) - X(a));
            if (cross > 1e-3) return null;
            total -= cross / 2;
        }
        double innerArea = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            innerArea += inner[i * 2] * (double)inner[j * 2 + 1] - inner[j * 2] * (double)inner[i * 2 + 1];
        }
        if (Math.Abs(total - (w * (double)h - Math.Abs(innerArea) / 2)) > 1e-3 * w * h) return null;

        // Triangles in a row that share an apex and an edge are one fan: two of them make a quad.
        var quads = new List<float>();
        void Vertex(int v)
        {
            // The box's corners stay exact, so the band's outline is the whole quad's.
            quads.Add(v < 4 ? (v == 1 || v == 2 ? 1 : 0) : (X(v) - left) / w);
            quads.Add(v < 4 ? (v >= 2 ? 1 : 0) : (Y(v) - top) / h);
        }
        for (int t = 0; t < tris.Count;)
        {
            var (a, p, q) = tris[t];
            bool pair = t + 1 < tris.Count && tris[t + 1].apex == a && tris[t + 1].p == q;
            Vertex(a); Vertex(p); Vertex(q);
            Vertex(pair ? tris[t + 1].q : q);
            t += pair ? 2 : 1;
        }
        return quads.ToArray();
    }

}
