/*
 * Registers a pool template for the floor tile of each world and paints the sprites those
 * templates show. Build hands Templates one factory per kind; a factory that runs goes through
 * MakeTile to TileSprite, which asks Art for the picture by a key made of the world number and
 * supplies the painting code. World numbers run from 1 to 12 and index TileKinds and
 * Palette.Worlds alike. ChessSprite paints blocks of the same size, but no template is registered
 * for it here.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The isometric floor tiles of the twelve worlds: a diamond top and two darker sides in the world's palette.</summary>
public sealed class TileTemplates : IScreenBuilder
{
    public int Order => 1;

    /// <summary>Pool kinds of the tiles of worlds 1..12 (index 0 unused).</summary>
    public static readonly string[] TileKinds =
    {
        "", "grassTile", "sandTile", "snowTile", "voidTile", "underwaterTile", "cloudTile", "swampTile",
        "lavaTile", "toxicTile", "matrixTile", "spaceTile", "goldTile",
    };

    /// <summary>Tiles draw beneath everything else on the field.</summary>
    public const int TileSortingOrder = -3000;

    public void Build()
    {
        for (int w = 1; w <= 12; w++)
        {
            // Each factory needs its own copy: closures share a for loop's variable, so capturing
            // w would make a factory run after the loop ask for index 13, past the end of
            // TileKinds.
            int world = w;
            Templates.Register(TileKinds[w], () => MakeTile(world));
        }
    }

    public void Wire() { }

    public static GameObject MakeTile(int world)
    {
        var go = new GameObject(TileKinds[world]);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.Sprite = TileSprite(world);
        r.SortingOrder = TileSortingOrder;
        return go;
    }

    /// <summary>One tile, 100 × 72 pixels: the top is 100 × 50, the sides 22 deep.</summary>
    public static Sprite TileSprite(int world) => Art.Get("tile" + world, () =>
    {
        (Color top, Color side) = Palette.Worlds[world];
        Color left = Color.Lerp(side, Color.Black, 0.12f), right = Color.Lerp(side, Color.Black, 0.32f);
        Color rim = Color.Lerp(top, Color.Black, 0.18f), shine = Color.Lerp(top, Color.White, 0.18f);
        var s = new Sprite("tile" + world, 100, 72);
        s.Polygon(left, new Vector2(0, 25), new Vector2(50, 50), new Vector2(50, 72), new Vector2(0, 47));
        s.Polygon(right, new Vector2(50, 50), new Vector2(100, 25), new Vector2(100, 47), new Vector2(50, 72));
        // The rim fills the whole 100 × 50 diamond; the top, painted after it, is inset by 5 at
        // the sides and 3 at the other two corners, so a thin darker border stays visible.
        s.Polygon(rim, new Vector2(50, 0), new Vector2(100, 25), new Vector2(50, 50), new Vector2(0, 25));
        s.Polygon(top, new Vector2(50, 3), new Vector2(95, 25), new Vector2(50, 47), new Vector2(5, 25));
        s.Polygon(shine, new Vector2(50, 6), new Vector2(74, 18), new Vector2(50, 22), new Vector2(27, 15));
        return s;
    });

    /// <summary>A chessboard square for the secret world's ready-made rows.</summary>
    public static Sprite ChessSprite(bool light) => Art.Get(light ? "chessLight" : "chessDark", () =>
    {
        Color top = light ? Color.Rgb(236, 232, 222) : Color.Rgb(44, 42, 48);
        Color side = light ? Color.Rgb(150, 146, 140) : Color.Rgb(24, 22, 28);
        var s = new Sprite(light ? "chessLight" : "chessDark", 100, 72);
        s.Polygon(Color.Lerp(side, Color.Black, 0.1f), new Vector2(0, 25), new Vector2(50, 50), new Vector2(50, 72), new Vector2(0, 47));
        s.Polygon(Color.Lerp(side, Color.Black, 0.3f), new Vector2(50, 50), new Vector2(100, 25), new Vector2(100, 47), new Vector2(50, 72));
        // There is no rim or shine here, so the plain colour reaches the diamond's edges.
        s.Polygon(top, new Vector2(50, 0), new Vector2(100, 25), new Vector2(50, 50), new Vector2(0, 25));
        return s;
    });
}
