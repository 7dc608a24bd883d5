using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// Clips everything under its object to the object's rectangle: a panel whose content pans and zooms
/// (the skill tree, the World Core) never draws over the frame, the tab bar or the wallet around it,
/// and a node panned out of view cannot be hovered or clicked there.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The rectangle in canvas units (left, bottom, right, top), rotation ignored.</summary>
    public ClipBox WorldBox
    {
        get
        {
            Transform t = Transform;
            Vector2 size = t.Size, pv = t.Pivot;
            Affine m = t.WorldMatrix;
            Vector2 a = m.Apply(new Vector2(-pv.X * size.X, -pv.Y * size.Y));
            Vector2 b = m.Apply(new Vector2((1 - pv.X) * size.X, (1 - pv.Y) * size.Y));
            return new ClipBox(true, MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>Whether no enabled mask above the renderer leaves the point outside.</summary>
    public static bool Admits(Renderer r, Vector2 p)
    {
        for (Transform t = r.Transform; t != null; t = t.Parent)
        {
            RectMask mask = t.gameObject.GetComponent<RectMask>();
            if (mask != null && mask.Enabled && !mask.WorldBox.Contains(p)) return false;
        }
        return true;
    }
}

/// <summary>An axis-aligned clip rectangle in canvas units; <see cref="On"/> false clips nothing.</summary>
public readonly record struct ClipBox(bool On, float Left, float Bottom, float Right, float Top)
{
    public static readonly ClipBox None = default;

    public bool Contains(Vector2 p) => !On || (p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top);

    public ClipBox Intersect(ClipBox other)
    {
        if (!On) return other;
        if (!other.On) return this;
        return new ClipBox(true, MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));
    }
}
