/*
 * Draws the field's effect and prop sprites from simple shapes, with each method handing Art.Get a
 * key and a builder that runs when that picture has to be made. Shapes are painted in the order
 * they are added, so shadows and rims come first and highlights last. Drawing coordinates start at
 * the top left with y growing downwards, while a pivot is a fraction measured from the bottom.
 * Methods that take colours add the caller's key to their own prefix; the colours are not part of
 * it, so each colour set needs its own key.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The pictures of the field's bombs, hazards, projectiles and decoration, baked once from shapes in the
/// field's style: flat fills with a darker rim and one highlight, readable at a glance at their sizes.
/// </summary>
public static class ProjectileArt
{
    /// <summary>
    /// Shared by several pictures and partly exposed by the properties at the end, so changing a
    /// shade here changes each place that uses it. An optional fourth value of Rgb is the alpha,
    /// from 0 to 255.
    /// </summary>
    static readonly Color Ink = Color.Rgb(30, 22, 26), Glass = Color.Rgb(70, 170, 90), Flame = Color.Rgb(255, 150, 40),
        FlameCore = Color.Rgb(255, 236, 120), Toxic = Color.Rgb(120, 230, 60), Ice = Color.Rgb(170, 225, 255),
        Storm = Color.Rgb(70, 72, 96), Bolt = Color.Rgb(150, 210, 255), Purple = Color.Rgb(190, 90, 255), Gold = Color.Rgb(255, 206, 64);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Returns a closed outline of points * 2 corners that alternate between r0 (even) and r1
    /// (odd). Taking off a quarter turn puts the first corner straight up when turn is 0. With 5
    /// points there are 10 corners, 36 degrees apart, and corner 0 lies at (cx, cy - r0). The turn
    /// is in radians.
    /// </summary>
    static Vector2[] Star(float cx, float cy, float r0, float r1, int points, float turn = 0f)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = turn + i * MathF.PI / points - MathF.PI / 2;
            float r = i % 2 == 0 ? r0 : r1;
            p[i] = V(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>A round blast: a spiky outer flash, a hot ring and a bright core.</summary>
    public static Sprite Blast(string key, Color outer, Color mid, Color core) => Art.Get("pblast" + key, () =>
    {
        // The hot ring's radius of 42 covers the flash's inner corners at 40, so just the spikes
        // stick out. The core star is turned 0.2 radians and has 8 points against 11, which keeps
        // the two from lining up.
        var s = new Sprite("pblast" + key, 128, 128);
        s.Polygon(outer.WithAlpha(0.85f), Star(64, 64, 63, 40, 11));
        s.Circle(mid, 64, 64, 42);
        s.Polygon(core, Star(64, 64, 34, 22, 8, 0.2f));
        s.Circle(Color.Lerp(core, Color.White, 0.6f), 64, 64, 15);
        return s;
    });

    public static Sprite Fire() => Art.Get("pfire", () =>
    {
        var s = new Sprite("pfire", 128, 128);
        s.Ellipse(Color.Rgb(90, 30, 10, 150), 64, 100, 60, 22);
        // Flames stand 21 apart on the line y = 104 and are 32 wide, so neighbours overlap by 11
        // and leave no gap at the base. Even ones reach up 84, odd ones 64.
        for (int i = 0; i < 5; i++)
        {
            float x = 22 + i * 21, h = i % 2 == 0 ? 84 : 64;
            s.Polygon(Flame, V(x - 16, 104), V(x, 104 - h), V(x + 16, 104));
        }
        // The four bright cores sit about halfway between the five outer flames, at x 32 to 95,
        // and rise 38 or 48 in turn.
        for (int i = 0; i < 4; i++)
        {
            float x = 32 + i * 21;
            s.Polygon(FlameCore, V(x - 9, 104), V(x, 104 - 38 - (i % 2) * 10), V(x + 9, 104));
        }
        return s;
    });

    public static Sprite Bottle() => Art.Get("pbottle", () =>
    {
        var s = new Sprite("pbottle", 64, 64);
        // The rim is a larger dark shape with a smaller light one on top, here 3 units wide at the
        // sides. Many pictures below are built this way, so both shapes have to be moved or
        // resized together.
        s.RoundedRect(Color.Lerp(Glass, Ink, 0.5f), 18, 24, 28, 36, 9);
        s.RoundedRect(Glass, 21, 26, 22, 31, 7);
        s.Rect(Color.Lerp(Glass, Ink, 0.4f), 27, 10, 10, 16);
        s.Rect(Color.Rgb(230, 220, 190), 26, 6, 12, 7);
        s.Polygon(Flame, V(26, 8), V(32, -1), V(38, 8));
        s.Polygon(FlameCore, V(29, 8), V(32, 3), V(35, 8));
        s.Rect(Color.White.WithAlpha(0.45f), 24, 30, 4, 18);
        return s;
    });

    public static Sprite Dynamite() => Art.Get("pdynamite", () =>
    {
        var s = new Sprite("pdynamite", 48, 96);
        s.RoundedRect(Color.Rgb(120, 20, 20), 10, 20, 28, 72, 6);
        s.RoundedRect(Color.Rgb(214, 48, 40), 13, 22, 22, 67, 5);
        // Painted across the full width of the stick, rim included, so it reads as a wrapped band.
        // The highlight comes after it and runs over it.
        s.Rect(Color.Rgb(240, 220, 160), 10, 44, 28, 8);
        s.Rect(Color.White.WithAlpha(0.35f), 15, 24, 4, 60);
        // The fuse starts at the top of the stick and ends at (30, 6), where the spark star is
        // centred one unit to the right. Moving one means moving the other.
        s.Line(Color.Rgb(60, 50, 40), 24, 21, 30, 6, 3);
        s.Polygon(FlameCore, Star(31, 6, 7, 3, 5));
        return s;
    });

    public static Sprite RoundBomb() => Art.Get("pbomb", () =>
    {
        var s = new Sprite("pbomb", 96, 96);
        s.Ellipse(Palette.Shadow, 48, 88, 30, 7);
        s.Circle(Ink, 48, 54, 36);
        // Five units smaller than the ink circle and shifted 2 left and 2 up. That leaves a rim of
        // about 2 at the upper left and 8 at the lower right, as if lit from the upper left.
        s.Circle(Color.Rgb(60, 58, 72), 46, 52, 31);
        s.Ellipse(Color.White.WithAlpha(0.5f), 36, 40, 10, 7);
        s.Rect(Color.Rgb(90, 88, 100), 40, 14, 16, 8);
        s.Line(Color.Rgb(170, 140, 90), 48, 14, 58, 4, 3);
        s.Polygon(FlameCore, Star(60, 4, 8, 3, 5));
        return s;
    });

    /// <summary>A vertical beam (64 × 256, pivot at its foot): soft edge, bright core, a glow where it lands.</summary>
    public static Sprite Beam(string key, Color edge, Color core) => Art.Get("pbeam" + key, () =>
    {
        // A pivot of 0.04 lies about 10 units above the bottom edge, near y 246. The gradients end
        // there and the landing glow is centred at 244, so placing the sprite on a target puts the
        // glow on it.
        var s = new Sprite("pbeam" + key, 64, 256) { Pivot = new Vector2(0.5f, 0.04f) };
        s.Gradient(edge.WithAlpha(0f), edge.WithAlpha(0.75f), 6, 0, 52, 246);
        s.Gradient(core.WithAlpha(0.2f), core, 20, 0, 24, 246);
        s.Ellipse(edge.WithAlpha(0.8f), 32, 244, 31, 11);
        s.Ellipse(core, 32, 244, 16, 6);
        return s;
    });

    public static Sprite Meteor() => Art.Get("pmeteor", () =>
    {
        var s = new Sprite("pmeteor", 64, 64);
        // The flame tail comes first so that the rock covers its root. It points to the upper
        // right, so an unturned meteor looks as if it flies down and left.
        s.Polygon(Flame.WithAlpha(0.7f), V(40, 10), V(62, 0), V(50, 26));
        s.Circle(Color.Rgb(80, 40, 30), 28, 38, 22);
        s.Circle(Color.Rgb(140, 70, 40), 26, 36, 17);
        s.Circle(FlameCore, 33, 31, 5);
        s.Circle(Color.Rgb(70, 34, 26), 20, 44, 4);
        return s;
    });

    public static Sprite Barrel() => Art.Get("pbarrel", () =>
    {
        var s = new Sprite("pbarrel", 96, 96);
        s.Ellipse(Palette.Shadow, 48, 90, 32, 6);
        s.RoundedRect(Color.Rgb(40, 80, 30), 20, 12, 56, 78, 12);
        s.RoundedRect(Color.Rgb(90, 170, 50), 24, 14, 48, 73, 10);
        // The hoops have the rim's colour and its full width of 56, so they merge with the outline
        // on both sides.
        s.Rect(Color.Rgb(40, 80, 30), 20, 30, 56, 5);
        s.Rect(Color.Rgb(40, 80, 30), 20, 66, 56, 5);
        s.Ellipse(Toxic, 48, 14, 24, 6);
        s.Circle(Color.Rgb(250, 220, 60), 48, 50, 11);
        // Three wedges share the disc's centre at (48, 50): one points up, and the two lower ones
        // mirror each other about x = 48.
        s.Polygon(Ink, V(48, 50), V(42, 42), V(54, 42));
        s.Polygon(Ink, V(48, 50), V(40, 55), V(45, 59));
        s.Polygon(Ink, V(48, 50), V(56, 55), V(51, 59));
        s.Rect(Color.White.WithAlpha(0.3f), 29, 18, 5, 64);
        return s;
    });

    public static Sprite Acid() => Art.Get("pacid", () =>
    {
        var s = new Sprite("pacid", 128, 64);
        s.Ellipse(Color.Rgb(60, 140, 30, 200), 64, 34, 62, 26);
        // The inner pool is shifted 4 left and 2 up, leaving a wider dark edge at the lower right.
        // Both layers are partly clear, so the ground still shows.
        s.Ellipse(Toxic.WithAlpha(0.85f), 60, 32, 48, 18);
        s.Circle(Color.Rgb(210, 255, 150), 44, 28, 5);
        s.Circle(Color.Rgb(210, 255, 150), 80, 36, 4);
        return s;
    });

    public static Sprite Cactus() => Art.Get("pcactus", () =>
    {
        // The foot pivot is about 8 units above the bottom edge, near y 88, close to the shadow's
        // centre at 90. The object's position is therefore where the cactus meets the ground.
        var s = new Sprite("pcactus", 64, 96) { Pivot = new Vector2(0.5f, 0.08f) };
        Color g = Color.Rgb(70, 160, 70), d = Color.Rgb(36, 96, 40);
        s.Ellipse(Palette.Shadow, 32, 90, 22, 5);
        s.RoundedRect(d, 21, 10, 22, 82, 11);
        s.RoundedRect(g, 24, 12, 16, 78, 8);
        s.RoundedRect(d, 4, 36, 16, 30, 8);
        s.RoundedRect(g, 6, 38, 12, 26, 6);
        // A bridge from the left arm, which ends at x 20, to the trunk, which starts at 21. The
        // later one at x 40 to 50 does the same for the right arm.
        s.Rect(d, 14, 58, 10, 8);
        s.RoundedRect(d, 44, 26, 16, 30, 8);
        s.RoundedRect(g, 46, 28, 12, 26, 6);
        s.Rect(d, 40, 48, 10, 8);
        // Six needles, 12 apart from y 20 to 80, each leaning 3 left and 2 up.
        for (int i = 0; i < 6; i++) s.Line(Color.Rgb(240, 240, 200), 30, 20 + i * 12, 27, 18 + i * 12, 1.5f);
        s.Circle(Color.Rgb(255, 120, 160), 32, 10, 5);
        return s;
    });

    /// <summary>A spike pointing right (its flight direction).</summary>
    public static Sprite Spike(string key, Color body, Color edge, float length) => Art.Get("pspike" + key, () =>
    {
        var s = new Sprite("pspike" + key, 64, 20);
        // The length is counted from x = 8 on a canvas 64 wide, so values up to 56 fit. A length
        // of 40 puts the dark tip at 48, the body's tip at 44 and the end of the highlight at 38.
        // The highlight starts at 8, so lengths of 10 or less leave it no room to run forward.
        float tip = 8 + length;
        s.Polygon(edge, V(4, 3), V(tip, 10), V(4, 17));
        s.Polygon(body, V(6, 5), V(tip - 4, 10), V(6, 15));
        s.Line(Color.White.WithAlpha(0.6f), 8, 8, tip - 10, 9.5f, 1.5f);
        return s;
    });

    /// <summary>
    /// Shape calls return the sprite, so a picture of one or two shapes can be written as a single
    /// chain.
    /// </summary>
    public static Sprite SpikeShadow() => Art.Get("pspikeshadow", () => new Sprite("pspikeshadow", 48, 16).Ellipse(Color.Rgb(0, 0, 0, 70), 24, 8, 22, 5));

    public static Sprite IceCube() => Art.Get("picecube", () =>
    {
        var s = new Sprite("picecube", 96, 96);
        s.Ellipse(Palette.Shadow, 48, 88, 34, 7);
        // This dark outline stays visible as the rim and as the seams between the faces. The side
        // faces stop at x 46 and start again at 50, which leaves a front edge 4 wide.
        s.Polygon(Color.Rgb(90, 150, 200), V(12, 30), V(48, 14), V(84, 30), V(84, 72), V(48, 90), V(12, 72));
        // The three faces step from light to dark, top, then left, then right, and this is what
        // gives the cube its depth.
        s.Polygon(Ice, V(16, 32), V(48, 18), V(80, 32), V(48, 46));
        s.Polygon(Color.Rgb(130, 195, 240), V(16, 34), V(46, 48), V(46, 85), V(16, 70));
        s.Polygon(Color.Rgb(110, 175, 225), V(50, 48), V(80, 34), V(80, 70), V(50, 85));
        s.Line(Color.White.WithAlpha(0.8f), 24, 40, 24, 62, 3);
        s.Line(Color.White.WithAlpha(0.7f), 36, 26, 56, 20, 2);
        return s;
    });

    public static Sprite FireworkBox() => Art.Get("pfwbox", () =>
    {
        var s = new Sprite("pfwbox", 96, 96);
        s.Ellipse(Palette.Shadow, 48, 90, 34, 6);
        Color[] tubes = { Color.Rgb(80, 160, 255), Color.Rgb(255, 220, 60), Color.Rgb(120, 220, 110), Color.Rgb(240, 90, 200) };
        // Tubes go in before the box, whose top at y 38 hides their lower ends at 44 or 50. Odd
        // tubes and their white tips sit 6 lower, so the row looks uneven.
        for (int i = 0; i < 4; i++)
        {
            float x = 22 + i * 15;
            s.Rect(tubes[i], x, 14 + (i % 2) * 6, 10, 30);
            s.Polygon(Color.Rgb(250, 250, 250), V(x, 14 + (i % 2) * 6), V(x + 5, 6 + (i % 2) * 6), V(x + 10, 14 + (i % 2) * 6));
        }
        s.RoundedRect(Color.Rgb(120, 20, 30), 14, 38, 68, 50, 5);
        s.RoundedRect(Color.Rgb(220, 50, 60), 17, 40, 62, 45, 4);
        s.Polygon(Gold, Star(48, 62, 14, 6, 5));
        return s;
    });

    /// <summary>A ring of sparks, one firework burst.</summary>
    public static Sprite BurstRing(string key, Color c) => Art.Get("pburst" + key, () =>
    {
        var s = new Sprite("pburst" + key, 128, 128);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen rays, about 25.7 degrees apart, run from radius 22 to 58. The dots at their
            // ends reach 62, just inside the half width of 64.
            float a = i * MathF.PI * 2 / 14;
            float x0 = 64 + MathF.Cos(a) * 22, y0 = 64 + MathF.Sin(a) * 22, x1 = 64 + MathF.Cos(a) * 58, y1 = 64 + MathF.Sin(a) * 58;
            s.Line(c, x0, y0, x1, y1, 4);
            s.Circle(Color.Lerp(c, Color.White, 0.6f), x1, y1, 4);
        }
        s.Circle(Color.White.WithAlpha(0.9f), 64, 64, 9);
        return s;
    });

    public static Sprite Cloud(string key, Color body, Color shade) => Art.Get("pcloud" + key, () =>
    {
        var s = new Sprite("pcloud" + key, 256, 128);
        // Drawn first and set lower than the body, so about 8 units of it remain visible as the
        // cloud's dark underside.
        s.Ellipse(shade, 128, 92, 116, 28);
        s.Circle(body, 70, 70, 40);
        s.Circle(body, 120, 52, 50);
        s.Circle(body, 176, 66, 42);
        s.Ellipse(body, 128, 86, 110, 26);
        s.Ellipse(Color.Lerp(body, Color.White, 0.3f), 112, 40, 30, 14);
        return s;
    });

    /// <summary>A zig-zag bolt hanging from its top (64 × 256).</summary>
    public static Sprite BoltDown(string key, Color c) => Art.Get("pbolt" + key, () =>
    {
        // A pivot height of 1 is the top edge, so the bolt hangs from the object's position and
        // turns around that point.
        var s = new Sprite("pbolt" + key, 64, 256) { Pivot = new Vector2(0.5f, 1f) };
        // The outline runs down the right side with steps at y 70 and 170, reaches the tip at 256,
        // and climbs back up the left side.
        Vector2[] glow = { V(26, 0), V(46, 0), V(38, 70), V(56, 70), V(22, 170), V(40, 170), V(30, 256), V(6, 150), V(22, 150), V(10, 86), V(24, 86) };
        s.Polygon(c.WithAlpha(0.55f), glow);
        // The same eleven corners pulled inwards, with the tip at 250, so the glow shows all
        // round. Changing a bend in one list needs the matching corner changed in the other.
        Vector2[] core = { V(30, 0), V(40, 0), V(32, 76), V(48, 76), V(26, 166), V(36, 166), V(30, 250), V(14, 156), V(26, 156), V(16, 92), V(28, 92) };
        s.Polygon(Color.Lerp(c, Color.White, 0.7f), core);
        return s;
    });

    /// <summary>A zig-zag bolt standing on its foot (64 × 256), striking down onto its target.</summary>
    public static Sprite BoltUp(string key, Color c) => Art.Get("pboltu" + key, () =>
    {
        // Takes the shapes of the hanging bolt into a sprite with its own pivot at the bottom
        // edge. Setting the pivot on the hanging bolt itself would also move it for its other
        // users.
        Sprite d = BoltDown(key, c);
        var s = new Sprite("pboltu" + key, 64, 256) { Pivot = new Vector2(0.5f, 0f) };
        s.Shapes.AddRange(d.Shapes);
        return s;
    });

    public static Sprite Eel() => Art.Get("peel", () =>
    {
        var s = new Sprite("peel", 128, 40);
        Color body = Color.Rgb(80, 200, 190), dark = Color.Rgb(30, 110, 120), belly = Color.Rgb(230, 240, 140);
        // The head is on the left and the forked tail on the right, so an unturned eel faces left,
        // opposite to the spike and the bullet.
        s.Polygon(dark, V(6, 20), V(20, 8), V(60, 10), V(100, 14), V(126, 6), V(118, 20), V(126, 34), V(100, 26), V(60, 30), V(20, 32));
        s.Polygon(body, V(10, 20), V(22, 11), V(60, 13), V(100, 17), V(118, 12), V(112, 20), V(118, 28), V(100, 23), V(60, 27), V(22, 29));
        s.Polygon(belly, V(14, 23), V(60, 26), V(96, 23), V(60, 28), V(22, 28));
        // Five back fins, 14 apart, from x 34 to 100. Their bases at y 12 and 13 reach into the
        // body, so no gap shows.
        for (int i = 0; i < 5; i++) s.Polygon(Color.Rgb(255, 240, 90), V(34 + i * 14, 12), V(40 + i * 14, 4), V(44 + i * 14, 13));
        s.Circle(Color.White, 18, 17, 3.5f);
        s.Circle(Ink, 17, 17, 2);
        return s;
    });

    public static Sprite Mushroom() => Art.Get("pmushroom", () =>
    {
        var s = new Sprite("pmushroom", 96, 96) { Pivot = new Vector2(0.5f, 0.08f) };
        s.Ellipse(Palette.Shadow, 48, 90, 28, 5);
        s.RoundedRect(Color.Rgb(200, 190, 170), 38, 46, 20, 44, 8);
        s.RoundedRect(Color.Rgb(240, 232, 214), 40, 46, 14, 42, 6);
        // The cap covers y 14 to 70 and is painted over the stem, which starts at 46, so the join
        // is hidden. The pale spots follow, or the cap would cover them.
        s.Ellipse(Color.Rgb(80, 20, 100), 48, 42, 44, 28);
        s.Ellipse(Color.Rgb(160, 50, 190), 48, 38, 40, 24);
        s.Circle(Color.Rgb(220, 250, 120), 32, 30, 6);
        s.Circle(Color.Rgb(220, 250, 120), 58, 24, 5);
        s.Circle(Color.Rgb(220, 250, 120), 66, 40, 4);
        s.Circle(Color.Rgb(220, 250, 120), 44, 46, 4);
        return s;
    });

    public static Sprite Gas() => Art.Get("pgas", () =>
    {
        var s = new Sprite("pgas", 128, 128);
        // One puff covers about 47% of what is behind it. Where two overlap, ordinary blending
        // brings that to about 72%, so the cloud looks denser towards its middle without a
        // separate shape.
        Color g = Color.Rgb(170, 90, 220, 120);
        s.Circle(g, 44, 70, 34);
        s.Circle(g, 80, 60, 38);
        s.Circle(g, 64, 84, 34);
        s.Circle(Color.Rgb(210, 160, 255, 90), 60, 56, 22);
        return s;
    });

    public static Sprite FallingStar() => Art.Get("pfstar", () =>
    {
        // A pivot of 0.2 is about 26 units above the bottom, near y 102, close to the star's
        // centre at 100. The star marks the object's position and the trail stretches up behind
        // it.
        var s = new Sprite("pfstar", 64, 128) { Pivot = new Vector2(0.5f, 0.2f) };
        s.Polygon(Color.Rgb(255, 240, 160, 110), V(22, 0), V(42, 0), V(40, 96), V(24, 96));
        s.Polygon(Color.Rgb(255, 250, 210, 170), V(28, 20), V(36, 20), V(35, 96), V(29, 96));
        s.Polygon(Color.Rgb(200, 140, 20), Star(32, 100, 26, 11, 5));
        s.Polygon(Gold, Star(32, 100, 22, 9, 5));
        s.Circle(Color.White, 28, 96, 4);
        return s;
    });

    public static Sprite Aura() => Art.Get("paura", () =>
    {
        var s = new Sprite("paura", 128, 128);
        // With an alpha of 60 the fill is a faint tint, so whatever stands inside the aura stays
        // visible; the two rings carry the shape.
        s.Circle(Color.Rgb(255, 230, 120, 60), 64, 64, 62);
        s.Ring(Color.Rgb(255, 236, 150, 200), 64, 64, 60, 6);
        s.Ring(Color.Rgb(255, 250, 210, 150), 64, 64, 44, 3);
        return s;
    });

    public static Sprite Bag() => Art.Get("pbag", () =>
    {
        var s = new Sprite("pbag", 96, 96) { Pivot = new Vector2(0.5f, 0.08f) };
        s.Ellipse(Palette.Shadow, 48, 90, 30, 6);
        s.Ellipse(Color.Rgb(110, 70, 30), 48, 62, 36, 30);
        s.Ellipse(Color.Rgb(170, 116, 56), 46, 60, 31, 26);
        s.Polygon(Color.Rgb(150, 100, 48), V(34, 30), V(48, 38), V(62, 30), V(56, 14), V(40, 14));
        // The gold tie lies across y 32 to 37 and hides the place where the neck, which ends at
        // 38, enters the sack.
        s.Rect(Gold, 36, 32, 24, 5);
        s.Circle(Gold, 48, 62, 13);
        s.Line(Color.Rgb(150, 100, 20), 48, 52, 48, 72, 3);
        s.Line(Color.Rgb(150, 100, 20), 43, 57, 53, 57, 2.5f);
        s.Line(Color.Rgb(150, 100, 20), 43, 67, 53, 67, 2.5f);
        return s;
    });

    /// <summary>Chess pieces (pawn, rook, knight, bishop, queen, king), white or black, standing on their foot.</summary>
    public static Sprite ChessPiece(int piece, bool black) => Art.Get($"pchess{piece}{black}", () =>
    {
        // The key holds the piece number as given, before it is wrapped below. Pieces 0 and 6
        // therefore look the same but are kept as two pictures.
        var s = new Sprite($"pchess{piece}{black}", 64, 96) { Pivot = new Vector2(0.5f, 0.06f) };
        // Black pieces get a rim lighter than their body and white ones a darker rim, so the
        // outline can be read in both colours.
        Color body = black ? Color.Rgb(44, 40, 52) : Color.Rgb(244, 238, 226), rim = black ? Color.Rgb(120, 110, 140) : Color.Rgb(120, 100, 90);
        s.Ellipse(Palette.Shadow, 32, 91, 24, 5);
        s.RoundedRect(rim, 10, 76, 44, 14, 4);
        s.RoundedRect(body, 12, 77, 40, 11, 3);
        s.Polygon(rim, V(18, 78), V(24, 44), V(40, 44), V(46, 78));
        s.Polygon(body, V(20, 77), V(26, 46), V(38, 46), V(44, 77));
        // The base and the tapered stem above are common to the set; the switch adds the head. The
        // remainder wraps the number, so 7 gives the rook like 1. The default takes 5, the king,
        // and also negative remainders such as -1.
        switch (piece % 6)
        {
            case 0: s.Circle(rim, 32, 34, 13); s.Circle(body, 32, 34, 11); break;
            case 1:
                s.Rect(rim, 16, 22, 32, 24); s.Rect(body, 18, 24, 28, 21);
                s.Rect(rim, 16, 14, 8, 10); s.Rect(rim, 28, 14, 8, 10); s.Rect(rim, 40, 14, 8, 10);
                break;
            case 2:
                s.Polygon(rim, V(22, 48), V(18, 24), V(30, 8), V(46, 18), V(50, 34), V(38, 32), V(42, 48));
                s.Polygon(body, V(24, 46), V(21, 25), V(31, 11), V(44, 20), V(47, 31), V(36, 29), V(40, 46));
                s.Circle(rim, 36, 20, 2.5f);
                break;
            case 3:
                s.Ellipse(rim, 32, 30, 12, 18); s.Ellipse(body, 32, 30, 10, 16);
                s.Circle(rim, 32, 10, 4); s.Line(rim, 28, 24, 36, 32, 2.5f);
                break;
            case 4:
                s.Polygon(rim, Star(32, 26, 20, 11, 5)); s.Polygon(body, Star(32, 26, 17, 9, 5));
                s.Circle(rim, 32, 30, 8);
                break;
            default:
                s.RoundedRect(rim, 18, 20, 28, 26, 8); s.RoundedRect(body, 20, 22, 24, 22, 7);
                s.Rect(rim, 29, 2, 6, 20); s.Rect(rim, 24, 8, 16, 5);
                break;
        }
        return s;
    });

    public static Sprite GlitchyRock() => Art.Get("pglitch", () =>
    {
        Sprite baseRock = FieldArt.Rock(313, Color.Rgb(90, 96, 120), 0, "gl");
        var s = new Sprite("pglitch", FieldArt.RockSize, FieldArt.RockSize);
        // The rock's shapes go into a new sprite, so the coloured bands are added here and not to
        // the rock's own picture.
        s.Shapes.AddRange(baseRock.Shapes);
        // The fixed seed gives the same pattern each time the picture is built. The numbers are
        // used in order, x then width for each band, then x and y for each square, so an extra
        // draw in between would change what follows.
        var rng = new System.Random(99);
        Color[] bands = { Color.Rgb(255, 40, 120, 170), Color.Rgb(40, 255, 200, 170), Color.Rgb(120, 255, 60, 200) };
        for (int i = 0; i < 9; i++)
        {
            // Bands are 12 apart from y 30 to 126. They start at x 24 to 84 and are 20 to 70 wide,
            // so their right ends stay below 154.
            float y = 30 + i * 12, x = 24 + (float)rng.NextDouble() * 60, w = 20 + (float)rng.NextDouble() * 50;
            s.Rect(bands[i % 3], x, y, w, 5);
        }
        for (int i = 0; i < 6; i++) s.Rect(Color.Rgb(20, 255, 120), 30 + (float)rng.NextDouble() * 100, 40 + (float)rng.NextDouble() * 80, 7, 7);
        return s;
    });

    public static Sprite Slash() => Art.Get("pslash", () =>
    {
        var s = new Sprite("pslash", 128, 128);
        // The coloured blade runs from the lower left to the upper right. The white sliver drawn
        // after it is narrower and shorter, which leaves colour as a glow around it.
        s.Polygon(Color.Rgb(255, 60, 160, 200), V(8, 116), V(20, 96), V(104, 14), V(124, 6), V(112, 24), V(26, 112));
        s.Polygon(Color.White, V(18, 110), V(108, 16), V(116, 14), V(24, 112));
        return s;
    });

    public static Sprite Hammer() => Art.Get("phammer", () =>
    {
        // The grip is the pivot; the head points up the handle.
        var s = new Sprite("phammer", 64, 96) { Pivot = new Vector2(0.5f, 0.04f) };
        s.Rect(Color.Rgb(90, 56, 30), 27, 30, 10, 64);
        s.Rect(Color.Rgb(140, 92, 52), 29, 30, 5, 64);
        s.Rect(Color.Rgb(200, 170, 80), 25, 82, 14, 6);
        // The head reaches down to y 36 and the shaft starts at 30, so painting the head later
        // hides the join.
        s.RoundedRect(Color.Rgb(70, 80, 100), 4, 2, 56, 34, 5);
        s.RoundedRect(Color.Rgb(170, 186, 210), 7, 4, 50, 28, 4);
        s.Rect(Color.Rgb(230, 240, 255), 9, 7, 46, 6);
        s.Polygon(Color.Rgb(90, 200, 255), V(32, 10), V(27, 19), V(33, 19), V(29, 28), V(38, 16), V(32, 16), V(36, 10));
        return s;
    });

    public static Sprite Eye() => Art.Get("peye", () =>
    {
        var s = new Sprite("peye", 128, 128);
        s.Ellipse(Color.Rgb(40, 10, 50, 200), 64, 64, 62, 40);
        s.Ellipse(Color.Rgb(250, 210, 40), 64, 64, 52, 32);
        s.Ellipse(Color.Rgb(255, 240, 120), 56, 54, 24, 14);
        // The slit pupil is 30 tall from its centre and the yellow eye 32, so a thin line of
        // yellow remains above and below it.
        s.Ellipse(Ink, 64, 64, 8, 30);
        s.Circle(Color.White, 52, 50, 5);
        return s;
    });

    public static Sprite FlamePuddle() => Art.Get("pflamepuddle", () =>
    {
        var s = new Sprite("pflamepuddle", 128, 96);
        s.Ellipse(Color.Rgb(120, 30, 10, 190), 64, 70, 62, 24);
        s.Ellipse(Color.Rgb(255, 90, 30, 220), 64, 68, 50, 18);
        for (int i = 0; i < 6; i++)
        {
            // Multiplication and remainder run from left to right, so i * 7 % 3 goes 0, 1, 2, 0,
            // 1, 2 and the heights repeat 30, 44, 58.
            float x = 22 + i * 17, h = 30 + (i * 7 % 3) * 14;
            s.Polygon(Flame, V(x - 10, 72), V(x, 72 - h), V(x + 10, 72));
            // Half as wide and half as tall as the outer flame, on the same base line, so it stays
            // inside at each height.
            s.Polygon(FlameCore, V(x - 5, 72), V(x, 72 - h * 0.5f), V(x + 5, 72));
        }
        return s;
    });

    public static Sprite ElectricOrb() => Art.Get("pelectric", () =>
    {
        var s = new Sprite("pelectric", 128, 128);
        s.Circle(Color.Rgb(80, 160, 255, 80), 64, 64, 62);
        s.Circle(Color.Rgb(120, 200, 255, 140), 64, 64, 36);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + 0.3f;
            // Each of the six arms bends here: its middle point, at radius 34, is turned a further
            // 0.3 radians (about 17 degrees), and the second line returns to the arm's own angle
            // at radius 58.
            float mx = 64 + MathF.Cos(a + 0.3f) * 34, my = 64 + MathF.Sin(a + 0.3f) * 34;
            s.Line(Color.Rgb(230, 250, 255), 64 + MathF.Cos(a) * 16, 64 + MathF.Sin(a) * 16, mx, my, 4);
            s.Line(Color.Rgb(230, 250, 255), mx, my, 64 + MathF.Cos(a) * 58, 64 + MathF.Sin(a) * 58, 3);
        }
        s.Circle(Color.White, 64, 64, 14);
        return s;
    });

    public static Sprite ExplosionOrb() => Art.Get("pexporb", () =>
    {
        var s = new Sprite("pexporb", 128, 128);
        s.Ring(Color.Rgb(255, 80, 60, 200), 64, 64, 60, 6);
        s.Circle(Color.Rgb(200, 30, 30, 160), 64, 64, 42);
        s.Circle(Color.Rgb(255, 140, 60), 64, 64, 26);
        s.Circle(FlameCore, 64, 64, 12);
        return s;
    });

    public static Sprite Bullet() => Art.Get("pbullet", () =>
    {
        var s = new Sprite("pbullet", 48, 16);
        // The faint streak lies behind the casing and the nose is at x 46, so the bullet points
        // right when it is not turned.
        s.Polygon(Color.Rgb(255, 200, 80, 120), V(0, 6), V(20, 4), V(20, 12), V(0, 10));
        s.RoundedRect(Color.Rgb(120, 90, 40), 18, 3, 20, 10, 3);
        s.Polygon(Color.Rgb(230, 190, 90), V(34, 3), V(46, 8), V(34, 13));
        s.Rect(Color.White.WithAlpha(0.5f), 22, 5, 12, 2);
        return s;
    });

    public static Sprite GoldRing() => Art.Get("pzring", () =>
    {
        var s = new Sprite("pzring", 128, 128);
        // Rings instead of discs keep the middle open, so what is behind shows through. The three
        // get narrower and lighter towards the inside, which gives a bevelled look.
        s.Ring(Color.Rgb(170, 120, 20), 64, 64, 60, 18);
        s.Ring(Gold, 64, 64, 57, 12);
        s.Ring(Color.Rgb(255, 250, 200), 64, 64, 54, 3);
        return s;
    });

    public static Sprite HaloRing() => Art.Get("phalo", () =>
    {
        var s = new Sprite("phalo", 128, 64);
        s.Ellipse(Color.Rgb(190, 140, 30), 64, 32, 62, 28);
        s.Ellipse(Color.Rgb(255, 230, 120), 64, 31, 58, 24);
        // An opaque fill rather than a hole, so what lies behind the halo does not show through
        // its middle.
        s.Ellipse(Color.Rgb(90, 70, 40, 255), 64, 33, 46, 16);
        return s;
    });

    public static Sprite HaloDisc() => Art.Get("phalodisc", () =>
        new Sprite("phalodisc", 128, 128).Circle(Color.Rgb(255, 250, 200), 64, 64, 63).Circle(Color.Rgb(255, 236, 140), 64, 64, 50));

    public static Sprite Crosshair() => Art.Get("pcross", () =>
    {
        var s = new Sprite("pcross", 96, 96);
        s.Ring(Color.Rgb(255, 60, 60), 48, 48, 40, 6);
        // The four lines stop 18 units short of the centre, at 30 and 66, and leave the target
        // point clear. They cross the ring on their way to the edges.
        s.Line(Color.Rgb(255, 60, 60), 48, 0, 48, 30, 5);
        s.Line(Color.Rgb(255, 60, 60), 48, 66, 48, 96, 5);
        s.Line(Color.Rgb(255, 60, 60), 0, 48, 30, 48, 5);
        s.Line(Color.Rgb(255, 60, 60), 66, 48, 96, 48, 5);
        return s;
    });

    public static Sprite Planet(string key, Color body, Color band) => Art.Get("pplanet" + key, () =>
    {
        var s = new Sprite("pplanet" + key, 128, 128);
        s.Circle(Color.Lerp(body, Color.Black, 0.4f), 64, 64, 60);
        // Six units smaller than the dark disc and shifted 4 left and 4 up. The rim nearly
        // vanishes at the upper left and grows to about 12 at the lower right, which reads as the
        // night side.
        s.Circle(body, 60, 60, 54);
        // Ten units below the body's centre the disc is still about 53 wide to each side, so a
        // band of 50 stays within it.
        s.Ellipse(band, 60, 70, 50, 8);
        s.Ellipse(Color.Lerp(body, Color.White, 0.35f), 44, 42, 14, 9);
        return s;
    });

    public static Sprite BackMeteor() => Art.Get("pbgmeteor", () =>
    {
        var s = new Sprite("pbgmeteor", 32, 32);
        // The tail points to the upper right as on the larger meteor, but with an alpha of 90 it
        // is much fainter.
        s.Polygon(Color.Rgb(255, 170, 80, 90), V(14, 12), V(32, 0), V(20, 18));
        s.Circle(Color.Rgb(150, 100, 80), 12, 20, 8);
        s.Circle(Color.Rgb(200, 140, 100), 11, 19, 5);
        return s;
    });

    /// <summary>
    /// These getters give other code the same shades the pictures use, for example as arguments to
    /// the methods that take colours. Ink and Glass stay private.
    /// </summary>
    public static Color StormColor => Storm;
    public static Color BoltColor => Bolt;
    public static Color PurpleColor => Purple;
    public static Color ToxicColor => Toxic;
    public static Color IceColor => Ice;
    public static Color FlameColor => Flame;
    public static Color FlameCoreColor => FlameCore;
    public static Color GoldColor => Gold;
}
