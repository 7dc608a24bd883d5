/*
 * Each call to Step turns the live colliders into a set of overlapping pairs and tells both
 * objects of a pair when it appears or disappears. Two numberings run side by side: bounds, grid
 * cells and the wide list hold positions in the live list, which hold for one step only, while
 * pair keys hold permanent ids that index byId. That is why a pair can still be looked up and
 * given its exit after one collider has left the live list. Overlapping solid pairs are also
 * pushed apart as they are found, before any message goes out. OverlapCircle stands apart from the
 * step and scans the live list directly.
 */
using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// Trigger contacts and simple bodies. Every fixed step: bodies move, then every live collider is
/// put into a uniform grid; pairs sharing a cell whose layers may meet are tested, and the pair set
/// is compared with the last step's to fire enter and exit. A collider switched on therefore gets
/// enter for what already overlaps it at the next step, and one switched off (or whose object is
/// switched off) gets exit.
/// </summary>
public sealed class Physics2D
{
    public const float CellSize = 128f;
    public static Vector2 Gravity = new(0, -981f);

    readonly Engine engine;
    /// <summary>
    /// A collider's id is its index here. Entries are not removed, since a key in the previous set
    /// may still name a collider that has been switched off.
    /// </summary>
    readonly List<Collider2D> byId = new();
    readonly List<Collider2D> live = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly bool[,] matrix = new bool[32, 32];
    readonly Dictionary<long, List<int>> grid = new();
    readonly List<long> usedCells = new();
    readonly List<int> wide = new();
    readonly Stack<List<int>> spareLists = new();
    HashSet<long> current = new(), previous = new();
    /// <summary>
    /// Parallel to the live list: slot i holds the bounds of live[i], refilled in every step before
    /// the grid reads them.
    /// </summary>
    float[] minX = new float[256], minY = new float[256], maxX = new float[256], maxY = new float[256];

    internal Physics2D(Engine engine)
    {
        this.engine = engine;
        for (int i = 0; i < 32; i++)
            for (int j = 0; j < 32; j++) matrix[i, j] = true;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // Both halves are written because TestPair looks the layers up in whichever order the pair
        // arrives.
        matrix[a, b] = !ignore;
        matrix[b, a] = !ignore;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !matrix[a, b];

    public int LiveColliderCount => live.Count;

    internal void OnColliderLive(Collider2D c, bool on)
    {
        // A negative id marks a collider not seen before. Switching it off and on again keeps its
        // id, so its pair keys stay comparable between steps.
        if (c.id < 0)
        {
            c.id = byId.Count;
            byId.Add(c);
        }
        if (on) live.Add(c);
        else live.Remove(c);
    }

    public void RegisterBody(Rigidbody2D b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    internal void Step(float dt)
    {
        // Bodies move before the bounds are taken, so this step's contacts are those of the new
        // positions.
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            if (b.IsActiveAndEnabled) b.Integrate(dt, Gravity);
        }

        int n = live.Count;
        if (minX.Length < n)
        {
            // At least doubles, so a slowly growing scene seldom reallocates: 300 colliders take
            // the arrays from 256 to 512. Old values are not copied, as the next loop writes them
            // all.
            int size = Math.Max(n, minX.Length * 2);
            minX = new float[size]; minY = new float[size]; maxX = new float[size]; maxY = new float[size];
        }
        for (int i = 0; i < n; i++) live[i].Bounds(out minX[i], out minY[i], out maxX[i], out maxY[i]);

        // Only cells filled in the last step need emptying; their lists stay in the dictionary for
        // reuse.
        for (int i = 0; i < usedCells.Count; i++)
        {
            List<int> l = grid[usedCells[i]];
            l.Clear();
        }
        usedCells.Clear();
        for (int i = 0; i < n; i++)
        {
            // Floor, not a plain cast, keeps cells equal in width across zero: bounds -10 to 130
            // cover cells -1, 0 and 1. The upper cell is included, so boxes that only touch at 128
            // still share cell 1.
            int x0 = (int)MathF.Floor(minX[i] / CellSize), x1 = (int)MathF.Floor(maxX[i] / CellSize);
            int y0 = (int)MathF.Floor(minY[i] / CellSize), y1 = (int)MathF.Floor(maxY[i] / CellSize);
            // A collider spanning more cells than this is tested against every other one instead:
            // filling its cells would cost without bound, and a cut-down span would miss what it covers.
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 256 || float.IsNaN(minX[i] + minY[i] + maxX[i] + maxY[i]))
            {
                wide.Add(i);
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    // Column in the high 32 bits, row in the low. The uint cast stops a negative
                    // row from spreading its sign bits over the column.
                    long key = ((long)x << 32) ^ (uint)y;
                    if (!grid.TryGetValue(key, out List<int> l))
                    {
                        l = spareLists.Count > 0 ? spareLists.Pop() : new List<int>(8);
                        grid[key] = l;
                    }
                    // An empty list means the first use in this step, so each cell is listed once
                    // and its pairs are walked once.
                    if (l.Count == 0) usedCells.Add(key);
                    l.Add(i);
                }
        }

        (previous, current) = (current, previous);
        // After the swap this is the set from two steps ago, emptied and reused.
        current.Clear();
        for (int k = 0; k < usedCells.Count; k++)
        {
            List<int> l = grid[usedCells[k]];
            for (int p = 0; p < l.Count; p++)
                for (int q = p + 1; q < l.Count; q++) TestPair(l[p], l[q]);
        }
        for (int w = 0; w < wide.Count; w++)
        {
            int i = wide[w];
            // Two wide colliders would meet twice, so the pair is left to the lower index: with 2
            // and 5 both wide, it is tested at 2 and skipped at 5.
            for (int j = 0; j < n; j++)
                if (j != i && !(wide.Contains(j) && j < i)) TestPair(i, j);
        }
        wide.Clear();

        // Messages wait until all pairs are tested, so a handler that switches colliders on or off
        // changes the live list but not the sets walked here.
        foreach (long key in current)
        {
            if (previous.Contains(key)) continue;
            Collider2D a = byId[(int)(key >> 32)], b = byId[(int)(key & 0xffffffff)];
            bool solid = !a.IsTrigger && !b.IsTrigger;
            Deliver(a, b, true, solid);
            Deliver(b, a, true, solid);
        }
        foreach (long key in previous)
        {
            if (current.Contains(key)) continue;
            Collider2D a = byId[(int)(key >> 32)], b = byId[(int)(key & 0xffffffff)];
            // Solid pairs get an enter message but no exit.
            if (!a.IsTrigger && !b.IsTrigger) continue;
            Deliver(a, b, false, false);
            Deliver(b, a, false, false);
        }
    }

    /// <summary>Records the contact of live colliders <paramref name="i"/> and <paramref name="j"/> when their layers meet and they overlap; solid pairs are pushed apart.</summary>
    void TestPair(int i, int j)
    {
        Collider2D a = live[i], b = live[j];
        if (a.GameObject == b.GameObject) return;
        if (!matrix[a.Layer & 31, b.Layer & 31]) return;
        if (maxX[i] < minX[j] || maxX[j] < minX[i] || maxY[i] < minY[j] || maxY[j] < minY[i]) return;
        long key = PairKey(a.id, b.id);
        // A pair sharing several cells comes here once for each; stopping at a recorded key also
        // keeps it from being pushed apart twice.
        if (current.Contains(key)) return;
        if (!Overlap(a, b, i, j)) return;
        current.Add(key);
        if (!a.IsTrigger && !b.IsTrigger) Separate(a, b);
    }

    /// <summary>
    /// The smaller id goes in the high half, so ids 3 and 7 give one key in either order.
    /// </summary>
    static long PairKey(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    bool Overlap(Collider2D a, Collider2D b, int i, int j)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            float r = ca.WorldRadius + cb.WorldRadius;
            return Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= r * r;
        }
        if (a is CircleCollider2D c1) return CircleBox(c1, j);
        if (b is CircleCollider2D c2) return CircleBox(c2, i);
        return true; // two boxes: their bounds overlap
    }

    /// <summary>
    /// Measures from the circle's centre to the nearest point of the box: centre (0, 0), radius 5
    /// and a box whose nearest corner is (3, 4) give 25 &lt;= 25, a contact.
    /// </summary>
    bool CircleBox(CircleCollider2D c, int box)
    {
        Vector2 p = c.WorldCenter;
        float cx = Math.Clamp(p.X, minX[box], maxX[box]);
        float cy = Math.Clamp(p.Y, minY[box], maxY[box]);
        float r = c.WorldRadius;
        float dx = p.X - cx, dy = p.Y - cy;
        return dx * dx + dy * dy <= r * r;
    }

    // Pushes a dynamic body out of a solid collider (the phone circle against the field's edges).
    void Separate(Collider2D a, Collider2D b)
    {
        Rigidbody2D ra = a.AttachedRigidbody, rb = b.AttachedRigidbody;
        bool da = ra != null && ra.Simulated && ra.BodyType == RigidbodyType2D.Dynamic;
        bool db = rb != null && rb.Simulated && rb.BodyType == RigidbodyType2D.Dynamic;
        // Exactly one side must be a simulated dynamic body. Otherwise nothing moves, though the
        // contact is already recorded.
        if (da == db) return;
        Collider2D mover = da ? a : b, wall = da ? b : a;
        Rigidbody2D body = da ? ra : rb;
        if (mover is not CircleCollider2D circle) return;
        wall.Bounds(out float x0, out float y0, out float x1, out float y1);
        Vector2 p = circle.WorldCenter;
        float r = circle.WorldRadius;
        Vector2 push;
        if (wall is CircleCollider2D wc)
        {
            Vector2 d = p - wc.WorldCenter;
            float len = d.Length();
            // Coinciding centres give no direction, so the circle is pushed straight up.
            if (len < 1e-4f) d = new Vector2(0, 1); else d /= len;
            push = d * (wc.WorldRadius + r - len);
        }
        else
        {
            // Each value is the distance that clears the circle through that side, and the
            // smallest wins. With centre 10, radius 5 and a wall starting at 12, left is 3, and
            // moving by -3 puts the circle's edge at 12.
            float left = p.X + r - x0, right = x1 - (p.X - r), down = p.Y + r - y0, up = y1 - (p.Y - r);
            float m = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
            push = m == left ? new Vector2(-left, 0) : m == right ? new Vector2(right, 0) : m == down ? new Vector2(0, -down) : new Vector2(0, up);
        }
        Vector3 pos = body.Transform.Position;
        body.Transform.Position = new Vector3(pos.X + push.X, pos.Y + push.Y, pos.Z);
        // Only speed directed into the wall is stopped; sliding along it or leaving it is kept.
        if (push.X != 0 && MathF.Sign(body.Velocity.X) == -MathF.Sign(push.X)) body.Velocity.X = 0;
        if (push.Y != 0 && MathF.Sign(body.Velocity.Y) == -MathF.Sign(push.Y)) body.Velocity.Y = 0;
    }

    static void Deliver(Collider2D self, Collider2D other, bool enter, bool solid)
    {
        GameObject go = self.GameObject;
        // An object switched off by now hears nothing, while the other side of the pair still gets
        // its exit.
        if (!go.ActiveInHierarchy) return;
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            Component c = cs[i];
            try
            {
                if (enter)
                {
                    if (solid) c.OnCollisionEnter2D(other);
                    else c.OnTriggerEnter2D(other);
                }
                else c.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                // A failing handler is logged and the object's remaining components still get the
                // message.
                Log.Error($"{c} contact failed", e);
            }
        }
    }

    /// <summary>Every live collider overlapping a circle, into the caller's list.</summary>
    public void OverlapCircle(Vector2 center, float radius, List<Collider2D> into, int layer = -1)
    {
        // Results replace whatever the list held. A negative layer accepts all layers, and the
        // layer matrix plays no part. Bounds are read afresh, so the answer does not depend on
        // when the last step ran.
        into.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            Collider2D c = live[i];
            if (layer >= 0 && c.Layer != layer) continue;
            c.Bounds(out float x0, out float y0, out float x1, out float y1);
            float cx = Math.Clamp(center.X, x0, x1), cy = Math.Clamp(center.Y, y0, y1);
            if (c is CircleCollider2D cc)
            {
                float r = cc.WorldRadius + radius;
                if (Vector2.DistanceSquared(cc.WorldCenter, center) <= r * r) into.Add(c);
            }
            else if ((center.X - cx) * (center.X - cx) + (center.Y - cy) * (center.Y - cy) <= radius * radius) into.Add(c);
        }
    }
}
