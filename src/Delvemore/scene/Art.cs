/*
 * Draws simple pictures in code and keeps them in a dictionary by text key, so a picture is
 * painted on first request and handed out again afterwards. The shape methods pass Get a key and a
 * function that paints a new Sprite; Get runs the function only when the key is missing. Callers
 * using the same key therefore share one Sprite object, and a change made to it shows wherever it
 * is used. In the layered pictures later shapes cover earlier ones, and y grows downwards.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>Sprites drawn from shapes, made once and shared by name.</summary>
public static class Art
{
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// Forgets the sprites without touching them: whoever holds one keeps it, and the next Get for
    /// that key draws a new object.
    /// </summary>
    public static void Clear() => cache.Clear();

    /// <summary>
    /// The key alone decides what comes back. If two callers use one key with different make
    /// functions, the second gets the first one's picture and its own function does not run, so
    /// different pictures need different keys.
    /// </summary>
    public static Sprite Get(string key, Func<Sprite> make)
    {
        if (!cache.TryGetValue(key, out Sprite s))
        {
            s = make();
            cache[key] = s;
        }
        return s;
    }

    /// <summary>A plain white square, tinted by the widget's colour.</summary>
    public static Sprite White => Get("white", () => new Sprite("white", 8, 8).Rect(Color.White, 0, 0, 8, 8));

    /// <summary>A rounded white box (tinted per use), with a subtle darker rim.</summary>
    public static Sprite RoundedBox(int w, int h, int radius) => Get($"rbox{w}x{h}r{radius}", () =>
        new Sprite($"rbox{w}x{h}r{radius}", w, h)
            .RoundedRect(new Color(0.72f, 0.72f, 0.72f), 0, 0, w, h, radius)
            .RoundedRect(Color.White, 3, 3, w - 6, h - 7, Math.Max(1, radius - 3)));

    /// <summary>A white disc for round widgets and the wiping circle.</summary>
    public static Sprite Disc(int d) => Get($"disc{d}", () => new Sprite($"disc{d}", d, d).Circle(Color.White, d / 2f, d / 2f, d / 2f));

    /// <summary>A white rectangular outline, for frames around boxes (a stretched ring would bulge into an ellipse).</summary>
    public static Sprite Frame(int w, int h, int thickness) => Get($"frame{w}x{h}t{thickness}", () =>
        new Sprite($"frame{w}x{h}t{thickness}", w, h)
            .Rect(Color.White, 0, 0, w, thickness).Rect(Color.White, 0, h - thickness, w, thickness)
            .Rect(Color.White, 0, 0, thickness, h).Rect(Color.White, w - thickness, 0, thickness, h));

    public static Sprite RingSprite(int d, int thickness) => Get($"ring{d}t{thickness}", () =>
        new Sprite($"ring{d}t{thickness}", d, d).Ring(Color.White, d / 2f, d / 2f, d / 2f - 1, thickness));

    /// <summary>A soft vertical gradient, for backgrounds.</summary>
    public static Sprite Gradient(string key, Color top, Color bottom) => Get("grad" + key, () =>
        new Sprite("grad" + key, 16, 256).Gradient(top, bottom, 0, 0, 16, 256));

    /// <summary>A seeded irregular rock outline, centred, shaded with a light top and dark base.</summary>
    public static Sprite Rock(int seed, int size, Color body, Color light, Color dark)
    {
        return Get($"rock{seed}s{size}{body}", () =>
        {
            var s = new Sprite($"rock{seed}", size, size);
            // One seed gives one outline. Each corner takes two numbers, angle first and then
            // radius, so adding, dropping or swapping a draw reshapes the rocks of existing seeds.
            var rng = new System.Random(seed);
            int n = 9;
            var outer = new Vector2[n];
            var inner = new Vector2[n];
            float c = size / 2f;
            for (int i = 0; i < n; i++)
            {
                // Corners are 40 degrees apart and the jitter adds less than 0.3 radians, about 17
                // degrees, so they keep their order round the centre and the outline does not
                // cross itself.
                float a = i * MathF.PI * 2 / n + (float)rng.NextDouble() * 0.3f;
                float r = c * (0.78f + 0.2f * (float)rng.NextDouble());
                outer[i] = new Vector2(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r * 0.86f + size * 0.04f);
                inner[i] = new Vector2(c + MathF.Cos(a) * r * 0.72f - size * 0.05f, c + MathF.Sin(a) * r * 0.6f - size * 0.06f);
            }
            s.Polygon(dark, outer);
            var mid = new Vector2[n];
            // Each corner moves a tenth of the way to the centre and then up. For size 100 and
            // radius 40, a corner straight below goes from y 88.4 to 80.6 and one straight above
            // from 19.6 to 18.6, so the dark rim is left at the base and not at the top.
            for (int i = 0; i < n; i++) mid[i] = Vector2.Lerp(outer[i], new Vector2(c, c), 0.1f) - new Vector2(0, size * 0.04f);
            s.Polygon(body, mid);
            s.Polygon(light, inner);
            return s;
        });
    }

    /// <summary>A faceted gem in its colour.</summary>
    public static Sprite Gem(Color color, int size) => Get($"gem{color}{size}", () =>
    {
        var s = new Sprite("gem", size, size);
        float c = size / 2f;
        Color dark = Color.Lerp(color, Color.Black, 0.35f), light = Color.Lerp(color, Color.White, 0.45f);
        s.Polygon(dark, new Vector2(c, size * 0.05f), new Vector2(size * 0.92f, size * 0.38f), new Vector2(c, size * 0.95f), new Vector2(size * 0.08f, size * 0.38f));
        s.Polygon(color, new Vector2(c, size * 0.12f), new Vector2(size * 0.82f, size * 0.38f), new Vector2(c, size * 0.86f), new Vector2(size * 0.18f, size * 0.38f));
        // Shares three corners with the body and lifts the lowest from 0.86 to 0.45 of the size,
        // which leaves the body colour showing as the lower facets.
        s.Polygon(light, new Vector2(c, size * 0.12f), new Vector2(size * 0.82f, size * 0.38f), new Vector2(c, size * 0.45f), new Vector2(size * 0.18f, size * 0.38f));
        return s;
    });

    /// <summary>An ore nugget (a coloured lump with a glint).</summary>
    public static Sprite Nugget(Color color, int size) => Get($"nug{color}{size}", () =>
    {
        var s = new Sprite("nugget", size, size);
        float c = size / 2f;
        // For size 100 the dark lump spans y 15 to 93 and the coloured one 15 to 81, so they meet
        // at the top and the shade shows below.
        s.Ellipse(Color.Lerp(color, Color.Black, 0.4f), c, c + size * 0.04f, c * 0.9f, c * 0.78f);
        s.Ellipse(color, c, c - size * 0.02f, c * 0.78f, c * 0.66f);
        s.Ellipse(Color.Lerp(color, Color.White, 0.6f), c - size * 0.18f, c - size * 0.2f, c * 0.22f, c * 0.16f);
        return s;
    });

    /// <summary>A metal bar (ingot) in its ore colour.</summary>
    public static Sprite Bar(Color color, int size) => Get($"bar{color}{size}", () =>
    {
        var s = new Sprite("bar", size, size);
        Color dark = Color.Lerp(color, Color.Black, 0.35f), light = Color.Lerp(color, Color.White, 0.4f);
        s.Polygon(dark, new Vector2(size * 0.05f, size * 0.8f), new Vector2(size * 0.95f, size * 0.8f), new Vector2(size * 0.8f, size * 0.3f), new Vector2(size * 0.2f, size * 0.3f));
        s.Polygon(color, new Vector2(size * 0.2f, size * 0.3f), new Vector2(size * 0.8f, size * 0.3f), new Vector2(size * 0.72f, size * 0.18f), new Vector2(size * 0.28f, size * 0.18f));
        s.Polygon(light, new Vector2(size * 0.2f, size * 0.62f), new Vector2(size * 0.8f, size * 0.62f), new Vector2(size * 0.86f, size * 0.76f), new Vector2(size * 0.14f, size * 0.76f));
        return s;
    });

    /// <summary>A coin in its ore colour.</summary>
    public static Sprite Coin(Color color, int size) => Get($"coin{color}{size}", () =>
    {
        var s = new Sprite("coin", size, size);
        float c = size / 2f;
        s.Circle(Color.Lerp(color, Color.Black, 0.35f), c, c, c * 0.95f);
        s.Circle(color, c, c, c * 0.8f);
        // The ring is size / 14 thick but at least 2, so it stays 2 up to size 28 and reaches 4 at
        // 56.
        s.Ring(Color.Lerp(color, Color.White, 0.4f), c, c, c * 0.6f, Math.Max(2, size / 14f));
        return s;
    });
}
