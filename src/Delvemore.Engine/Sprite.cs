using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// A picture drawn from vector shapes (no art files exist). The desktop backend bakes each sprite
/// once into a texture of <see cref="Width"/> × <see cref="Height"/> pixels, which is also its size
/// in canvas units at scale 1. Shape coordinates are in pixels, origin top-left, y down.
/// </summary>
public sealed class Sprite
{
    public readonly string Name;
    public readonly int Width, Height;
    public readonly List<SpriteShape> Shapes = new();
    /// <summary>Normalised pivot (0,0 bottom-left .. 1,1 top-right), where the object's position sits.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Set by the backend once baked.</summary>
    public object BackendHandle;

    public Sprite(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public Vector2 Size => new(Width, Height);

    int opaque = -1;

    /// <summary>Whether every pixel is fully covered by one solid shape (a filled rectangle or gradient
    /// over the whole picture), so nothing drawn before it under its area can be seen.</summary>
    public bool Opaque
    {
        get
        {
            if (opaque < 0)
            {
                opaque = 0;
                foreach (SpriteShape sh in Shapes)
                {
                    if (sh.Kind != ShapeKind.Rect && sh.Kind != ShapeKind.Gradient) continue;
                    Vector2 at = sh.Points[0], size = sh.Points[1];
                    bool covers = at.X <= 0 && at.Y <= 0 && at.X + size.X >= Width && at.Y + size.Y >= Height;
                    bool solid = sh.Color.a >= 0.999f && (sh.Kind != ShapeKind.Gradient || sh.Color2.a >= 0.999f);
                    if (covers && solid) opaque = 1;
                }
            }
            return opaque == 1;
        }
    }

    public Sprite Polygon(Color c, params Vector2[] points) { Shapes.Add(new SpriteShape(ShapeKind.Polygon, c, points, 0)); return this; }
    public Sprite Circle(Color c, float cx, float cy, float r) { Shapes.Add(new SpriteShape(ShapeKind.Circle, c, new[] { new Vector2(cx, cy), new Vector2(r, r) }, 0)); return this; }
    public Sprite Ellipse(Color c, float cx, float cy, float rx, float ry) { Shapes.Add(new SpriteShape(ShapeKind.Circle, c, new[] { new Vector2(cx, cy), new Vector2(rx, ry) }, 0)); return this; }
    public Sprite Ring(Color c, float cx, float cy, float r, float thickness) { Shapes.Add(new SpriteShape(ShapeKind.Ring, c, new[] { new Vector2(cx, cy), new Vector2(r, r) }, thickness)); return this; }
    public Sprite Rect(Color c, float x, float y, float w, float h) { Shapes.Add(new SpriteShape(ShapeKind.Rect, c, new[] { new Vector2(x, y), new Vector2(w, h) }, 0)); return this; }
    public Sprite RoundedRect(Color c, float x, float y, float w, float h, float radius) { Shapes.Add(new SpriteShape(ShapeKind.RoundedRect, c, new[] { new Vector2(x, y), new Vector2(w, h) }, radius)); return this; }
    public Sprite Line(Color c, float x0, float y0, float x1, float y1, float thickness) { Shapes.Add(new SpriteShape(ShapeKind.Line, c, new[] { new Vector2(x0, y0), new Vector2(x1, y1) }, thickness)); return this; }
    /// <summary>A vertical gradient over a rectangle, top colour to bottom colour.</summary>
    public Sprite Gradient(Color top, Color bottom, float x, float y, float w, float h) { Shapes.Add(new SpriteShape(ShapeKind.Gradient, top, new[] { new Vector2(x, y), new Vector2(w, h) }, 0, bottom)); return this; }

    public override string ToString() => Name;
}

public enum ShapeKind { Polygon, Circle, Ring, Rect, RoundedRect, Line, Gradient }

public sealed class SpriteShape
{
    public readonly ShapeKind Kind;
    public readonly Color Color, Color2;
    public readonly Vector2[] Points;
    public readonly float Value;

    public SpriteShape(ShapeKind kind, Color color, Vector2[] points, float value, Color color2 = default)
    {
        Kind = kind; Color = color; Points = points; Value = value; Color2 = color2;
    }
}
