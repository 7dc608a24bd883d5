/*
 * Draws the mining field's pictures from simple shapes, each under a name that carries the values
 * that vary it. Random details come from generators with fixed seeds, so the same arguments give
 * the same picture. Rock is the base of the family: Outline and Shrink shape its layers, Cracks
 * adds the damage, and FullRock and RainbowRock copy its shapes into sprites of their own. Shapes
 * are painted in the order they are added, so the order of the calls decides what covers what.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The mining field's pictures: rocks with their ores and cracks, gems, pickaxes, pick-ups and the circle.</summary>
public static class FieldArt
{
    /// <summary>
    /// Side of the square rock pictures. Chunk uses the same size so that its nuggets line up over
    /// a rock. The glints in FullRock and the bands in RainbowRock are placed in fixed units for
    /// 160 and do not follow a change here.
    /// </summary>
    public const int RockSize = 160;

    /// <summary>
    /// Places 11 points around an ellipse, each with a random nudge in angle and radius. The nudge
    /// of at most 0.28 radians is under the step of about 0.57, so the points stay in order and the
    /// outline does not cross itself. For size 160 the radius runs from 64 to 77.6, and the shape
    /// sits 8 units below the middle.
    /// </summary>
    static Vector2[] Outline(int seed, float size, float squash)
    {
        var rng = new System.Random(seed);
        const int n = 11;
        var pts = new Vector2[n];
        float c = size / 2f;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.PI * 2 / n + (float)rng.NextDouble() * 0.28f;
            float r = c * (0.8f + 0.17f * (float)rng.NextDouble());
            pts[i] = new Vector2(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r * squash + size * 0.05f);
        }
        return pts;
    }

    /// <summary>
    /// Moves each point the share t of the way to the target, then shifts it: 0 keeps the size and
    /// 1 collapses it to a point. The result is a new array, so Rock can reuse its outer outline
    /// for several layers.
    /// </summary>
    static Vector2[] Shrink(Vector2[] pts, Vector2 towards, float t, Vector2 shift)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = Vector2.Lerp(pts[i], towards, t) + shift;
        return r;
    }

    /// <summary>A shaded irregular rock; crack stage 0, 1 or 2 adds its cracks.</summary>
    public static Sprite Rock(int seed, Color body, int crack, string key) => Art.Get($"frock{key}{seed}c{crack}", () =>
    {
        int size = RockSize;
        // The name leaves out the body colour, so rocks of different colours need a different key
        // or seed to be told apart.
        var s = new Sprite($"frock{key}{seed}c{crack}", size, size);
        Color dark = Color.Lerp(body, Color.Black, 0.45f), light = Color.Lerp(body, Color.White, 0.35f);
        Vector2 c = new(size / 2f, size / 2f);
        Vector2[] outer = Outline(seed, size, 0.82f);
        // Five shapes come before the cracks: shadow, dark rim, body, lit face and highlight.
        // RainbowRock relies on that count, so a layer added or removed here must be matched
        // there.
        s.Ellipse(Palette.Shadow, c.X, size * 0.84f, size * 0.4f, size * 0.09f);
        s.Polygon(dark, outer);
        // Shrinking by a tenth and lifting by 7.2 units leaves the dark outline showing mostly
        // along the bottom, which reads as thickness.
        s.Polygon(body, Shrink(outer, c, 0.1f, new Vector2(0, -size * 0.045f)));
        s.Polygon(light, Shrink(outer, c + new Vector2(-size * 0.08f, -size * 0.14f), 0.45f, new Vector2(0, -size * 0.05f)));
        s.Ellipse(Color.Lerp(light, Color.White, 0.4f).WithAlpha(0.7f), c.X - size * 0.15f, c.Y - size * 0.2f, size * 0.08f, size * 0.045f);
        if (crack >= 1) Cracks(s, seed, size, dark, crack);
        return s;
    });

    static void Cracks(Sprite s, int seed, int size, Color dark, int stage)
    {
        // A generator apart from the outline's, so cracking a rock does not alter its silhouette.
        // The first draw sets the centre, which is therefore the same at stages 1 and 2.
        var rng = new System.Random(seed * 7 + 3);
        Color line = Color.Lerp(dark, Color.Black, 0.5f);
        int arms = stage == 1 ? 3 : 6;
        float cx = size * 0.5f + (float)(rng.NextDouble() - 0.5) * size * 0.15f, cy = size * 0.5f;
        for (int i = 0; i < arms; i++)
        {
            float a = i * MathF.PI * 2 / arms + (float)rng.NextDouble() * 0.8f;
            // At size 160 an arm is about 25 to 42 long at stage 1 and 34 to 58 at stage 2.
            float len = size * (stage == 1 ? 0.22f : 0.3f) * (0.7f + 0.5f * (float)rng.NextDouble());
            // The extra 0.3 in the sine alone pushes the midpoint off the straight line, giving
            // each arm a kink.
            float mx = cx + MathF.Cos(a) * len * 0.5f, my = cy + MathF.Sin(a + 0.3f) * len * 0.45f;
            float ex = cx + MathF.Cos(a) * len, ey = cy + MathF.Sin(a) * len * 0.8f;
            s.Line(line, cx, cy, mx, my, stage == 1 ? 3 : 4);
            s.Line(line, mx, my, ex, ey, stage == 1 ? 2.5f : 3.5f);
        }
        if (stage == 2) s.Circle(line, cx, cy, size * 0.035f);
    }

    /// <summary>Ore nuggets showing through a plain rock.</summary>
    public static Sprite Chunk(int ore) => Art.Get($"fchunk{ore}", () =>
    {
        int size = RockSize;
        var s = new Sprite($"fchunk{ore}", size, size);
        Color col = Palette.Ores[ore];
        Color dark = Color.Lerp(col, Color.Black, 0.45f), light = Color.Lerp(col, Color.White, 0.55f);
        var rng = new System.Random(ore * 31);
        (float x, float y, float r)[] spots = { (0.36f, 0.46f, 0.13f), (0.62f, 0.38f, 0.1f), (0.58f, 0.64f, 0.12f), (0.32f, 0.7f, 0.07f), (0.72f, 0.56f, 0.06f) };
        foreach (var (x, y, r) in spots)
        {
            // Shifts a nugget by at most 3.2 units each way at size 160.
            float jx = (float)(rng.NextDouble() - 0.5) * 0.04f, jy = (float)(rng.NextDouble() - 0.5) * 0.04f;
            float cx = (x + jx) * size, cy = (y + jy) * size, rr = r * size;
            // The dark shape is a tenth larger and 2 lower, to make a rim. Each Nug call draws new
            // random radii, so the rim only roughly follows the nugget above it.
            s.Polygon(dark, Nug(cx, cy + 2, rr * 1.1f, rng));
            s.Polygon(col, Nug(cx, cy, rr, rng));
            s.Ellipse(light, cx - rr * 0.3f, cy - rr * 0.35f, rr * 0.35f, rr * 0.22f);
        }
        return s;
    });

    /// <summary>
    /// Seven evenly spaced corners with random radii, flattened to 85 percent in height. It
    /// advances the caller's generator by seven draws, so adding a call changes the nuggets that
    /// follow.
    /// </summary>
    static Vector2[] Nug(float cx, float cy, float r, System.Random rng)
    {
        var p = new Vector2[7];
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2 / 7;
            float rr = r * (0.75f + 0.3f * (float)rng.NextDouble());
            p[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr * 0.85f);
        }
        return p;
    }

    /// <summary>A rock made of one ore: its colour all through, with glints.</summary>
    public static Sprite FullRock(int ore, int crack) => Art.Get($"ffull{ore}c{crack}", () =>
    {
        Sprite baseRock = Rock(500 + ore, Color.Lerp(Palette.Ores[ore], Palette.Rock, 0.15f), crack, "ore");
        var s = new Sprite($"ffull{ore}c{crack}", RockSize, RockSize);
        // Copies the shapes into a new sprite, so the glints are not added to the base rock's own
        // list. They land on top of the cracks.
        s.Shapes.AddRange(baseRock.Shapes);
        Color glint = Color.Lerp(Palette.Ores[ore], Color.White, 0.75f);
        s.Polygon(glint, new Vector2(52, 58), new Vector2(58, 50), new Vector2(64, 58), new Vector2(58, 66));
        s.Polygon(glint, new Vector2(100, 88), new Vector2(104, 82), new Vector2(108, 88), new Vector2(104, 94));
        return s;
    });

    static readonly Color[] rainbow =
    {
        Color.Rgb(240, 70, 70), Color.Rgb(250, 160, 50), Color.Rgb(250, 230, 70), Color.Rgb(90, 210, 100), Color.Rgb(70, 160, 240), Color.Rgb(170, 90, 230),
    };

    /// <summary>A pale rock streaked with every colour.</summary>
    public static Sprite RainbowRock(int crack) => Art.Get($"frainbow{crack}", () =>
    {
        Sprite baseRock = Rock(777, Color.Rgb(226, 220, 236), crack, "rb");
        var s = new Sprite($"frainbow{crack}", RockSize, RockSize);
        var shapes = baseRock.Shapes;
        // The cracks go over the colours: keep the body first, then bands, then the crack lines.
        int bodyShapes = 5;
        for (int i = 0; i < bodyShapes && i < shapes.Count; i++) s.Shapes.Add(shapes[i]);
        for (int i = 0; i < rainbow.Length; i++)
        {
            float y = 46 + i * 14;
            // Bands are widest in the middle: half is 25.5 for the first and last colour and 43.5
            // for the third and fourth, roughly following the rock's outline.
            float half = 48 - MathF.Abs(i - 2.5f) * 9;
            s.Polygon(rainbow[i].WithAlpha(0.85f), new Vector2(80 - half, y), new Vector2(80 + half, y - 5), new Vector2(80 + half - 4, y + 9), new Vector2(80 - half + 4, y + 13));
        }
        // Resumes at the index where the first loop stopped, so no shape is lost or doubled. An
        // uncracked rock has nothing left to add.
        for (int i = bodyShapes; i < shapes.Count; i++) s.Shapes.Add(shapes[i]);
        return s;
    });

    public static Sprite GemPicture(int gem) => Art.Gem(Palette.Gems[gem], 64);

    public static Sprite OreIcon(int ore) => Art.Nugget(Palette.Ores[ore], 64);
    public static Sprite BarIcon(int ore) => Art.Bar(Palette.Ores[ore], 64);
    public static Sprite CoinIcon(int ore) => Art.Coin(Palette.Ores[ore], 64);

    /// <summary>The mining circle: a bright rim over a faint fill.</summary>
    public static Sprite Circle() => Art.Get("fcircle", () =>
    {
        const int d = 240;
        var s = new Sprite("fcircle", d, d);
        s.Circle(Color.Rgb(255, 246, 220, 34), d / 2f, d / 2f, d / 2f - 4);
        s.Ring(Color.Rgb(60, 40, 20, 120), d / 2f, d / 2f, d / 2f - 1, 9);
        s.Ring(Color.Rgb(255, 236, 170, 235), d / 2f, d / 2f, d / 2f - 3, 5);
        for (int i = 0; i < 8; i++)
        {
            // Eight studs, 45 degrees apart and 104 from the centre; the first is at (224, 120).
            float a = i * MathF.PI / 4;
            float x = d / 2f + MathF.Cos(a) * (d / 2f - 16), y = d / 2f + MathF.Sin(a) * (d / 2f - 16);
            s.Circle(Color.Rgb(255, 236, 170, 160), x, y, 3);
        }
        return s;
    });

    /// <summary>The looks of the 22 pickaxes: head colour, edge colour, handle colour, head shape.</summary>
    static (Color head, Color edge, Color handle, int shape) Look(int n)
    {
        Color[] heads =
        {
            Color.Rgb(150, 150, 160), Color.Rgb(206, 214, 224), Color.Rgb(212, 120, 60), Color.Rgb(236, 226, 70), Color.Rgb(72, 52, 110),
            Color.Rgb(150, 170, 190), Color.Rgb(230, 80, 50), Color.Rgb(232, 110, 150), Color.Rgb(120, 90, 80), Color.Rgb(250, 160, 40),
            Color.Rgb(60, 210, 120), Color.Rgb(120, 200, 255), Color.Rgb(40, 240, 200), Color.Rgb(190, 90, 240), Color.Rgb(150, 240, 90),
            Color.Rgb(255, 255, 255), Color.Rgb(255, 200, 40), Color.Rgb(230, 30, 70), Color.Rgb(70, 90, 230), Color.Rgb(30, 200, 110),
            Color.Rgb(255, 110, 40), Color.Rgb(250, 230, 90),
        };
        // Pickaxes count from 1 and the array from 0, so 1 takes the first colour and 22 the last,
        // while 23 would wrap to the first. With n = 0 the index would be -1 and throw.
        Color head = heads[(n - 1) % heads.Length];
        Color edge = Color.Lerp(head, Color.White, 0.5f);
        Color handle = n % 3 == 0 ? Color.Rgb(90, 60, 40) : n % 3 == 1 ? Color.Rgb(140, 92, 52) : Color.Rgb(60, 60, 70);
        // The shape repeats every four pickaxes: 1, 5 and 9 get shape 0, and 2, 6 and 10 get shape
        // 1.
        return (head, edge, handle, (n - 1) % 4);
    }

    /// <summary>Pickaxe n (1..22), handle upright with its grip at the bottom (the sprite's pivot).</summary>
    public static Sprite Pickaxe(int n) => Art.Get($"fpick{n}", () =>
    {
        var (head, edge, handle, shape) = Look(n);
        // The pivot is a tenth of the height above the bottom, about y 86 in drawing units, close
        // to the handle's lower end, so turning the sprite swings the head around the grip.
        var s = new Sprite($"fpick{n}", 80, 96) { Pivot = new Vector2(0.5f, 0.1f) };
        Color dark = Color.Lerp(head, Color.Black, 0.45f);
        s.Line(Color.Lerp(handle, Color.Black, 0.4f), 40, 92, 40, 18, 9);
        s.Line(handle, 40, 90, 40, 18, 6);
        float reach = shape == 1 ? 38 : shape == 2 ? 32 : 36;
        // Reach is half the head's width, and droop is how far the tips hang. Pickaxe 1 has reach
        // 36 and droop 11, which puts its tips at (4, 27) and (76, 27).
        float droop = shape == 3 ? 16 : shape == 2 ? 6 : 11;
        s.Polygon(dark, new Vector2(40 - reach, 16 + droop), new Vector2(40, 6), new Vector2(40 + reach, 16 + droop), new Vector2(40, 22));
        s.Polygon(head, new Vector2(40 - reach + 4, 15 + droop), new Vector2(40, 9), new Vector2(40 + reach - 4, 15 + droop), new Vector2(40, 19));
        s.Line(edge, 40 - reach + 6, 14 + droop, 40 - 4, 9.5f, 2.5f);
        s.Line(edge, 40 + 4, 9.5f, 40 + reach - 6, 14 + droop, 2.5f);
        // Drawn after the handle and blades, so it covers the joint where they meet.
        s.RoundedRect(Color.Lerp(head, Color.Black, 0.25f), 33, 6, 14, 16, 3);
        if (shape == 1) s.Circle(Color.Lerp(head, Color.White, 0.7f), 40, 14, 3);
        return s;
    });

    /// <summary>The hand that holds the pickaxe: a fist around the grip.</summary>
    public static Sprite Hand() => Art.Get("fhand", () =>
    {
        var s = new Sprite("fhand", 30, 26);
        Color skin = Color.Rgb(242, 190, 150), shade = Color.Rgb(196, 138, 104);
        // The darker shape extends past the skin and shows as an outline; the three strokes then
        // divide the fist into four fingers.
        s.RoundedRect(shade, 2, 4, 26, 20, 8);
        s.RoundedRect(skin, 3, 3, 24, 18, 8);
        s.Line(shade, 10, 6, 10, 16, 1.5f);
        s.Line(shade, 16, 6, 16, 16, 1.5f);
        s.Line(shade, 22, 6, 22, 16, 1.5f);
        return s;
    });

    public static Sprite StickBase() => Art.Get("fstickbase", () =>
    {
        var s = new Sprite("fstickbase", 220, 220);
        s.Circle(Color.Rgb(20, 16, 30, 120), 110, 110, 108);
        s.Ring(Color.Rgb(255, 255, 255, 150), 110, 110, 107, 5);
        return s;
    });

    public static Sprite StickKnob() => Art.Get("fstickknob", () =>
    {
        var s = new Sprite("fstickknob", 100, 100);
        // The dark disc sits 4 lower than the light one and shows below it as a shadow.
        s.Circle(Color.Rgb(40, 30, 60, 200), 50, 52, 48);
        s.Circle(Color.Rgb(236, 226, 250, 230), 50, 48, 44);
        s.Circle(Color.Rgb(255, 255, 255, 255), 40, 36, 12);
        return s;
    });
}
