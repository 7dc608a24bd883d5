/*
 * Composes, inverts and measures 2-D placements held as six floats; in m * n the map n acts on a
 * point first, then m.
 */
using System.Numerics;

namespace Delvemore.Platform;

/// <summary>A 2-D affine map (x' = a x + c y + tx, y' = b x + d y + ty) for object-to-world placement.</summary>
public readonly struct Affine
{
    public readonly float a, b, c, d, tx, ty;

    public Affine(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translation, then rotation (degrees, counter-clockwise), then scale, the usual object order.</summary>
    public static Affine Trs(Vector2 t, float degrees, Vector2 s)
    {
        // A point is scaled, then turned, then moved: with t (5, 0), 90 degrees and s (2, 1), the
        // point (1, 0) goes to (2, 0), (0, 2) and ends at (5, 2).
        float rad = degrees * (MathF.PI / 180f);
        float cs = MathF.Cos(rad), sn = MathF.Sin(rad);
        return new Affine(cs * s.X, sn * s.X, -sn * s.Y, cs * s.Y, t.X, t.Y);
    }

    public Vector2 Apply(Vector2 p) => new(a * p.X + c * p.Y + tx, b * p.X + d * p.Y + ty);
    /// <summary>
    /// Leaves out tx and ty, as a direction or offset has no place to move.
    /// </summary>
    public Vector2 ApplyVector(Vector2 v) => new(a * v.X + c * v.Y, b * v.X + d * v.Y);

    public static Affine operator *(Affine m, Affine n) => new(
        m.a * n.a + m.c * n.b, m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d, m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx, m.b * n.tx + m.d * n.ty + m.ty);

    public Affine Inverse()
    {
        float det = a * d - b * c;
        // A map that flattens the plane has no inverse; returning Identity avoids dividing by a
        // near-zero determinant.
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float ia = d / det, ib = -b / det, ic = -c / det, id = a / det;
        return new Affine(ia, ib, ic, id, -(ia * tx + ic * ty), -(ib * tx + id * ty));
    }

    /// <summary>
    /// A length, so a negative scale reads as positive here.
    /// </summary>
    public float ScaleX => MathF.Sqrt(a * a + b * b);
    public float ScaleY => MathF.Sqrt(c * c + d * d);
    public float RotationDegrees => MathF.Atan2(b, a) * (180f / MathF.PI);
    public bool Mirrored => a * d - b * c < 0;
}
