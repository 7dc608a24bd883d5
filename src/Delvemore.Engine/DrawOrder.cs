using System.Runtime.InteropServices;

namespace Delvemore.Platform;

/// <summary>
/// Drawing order: the field (objects under no canvas) and every canvas are ordered by sort order
/// (the field counts as 0; ties keep creation order); within one, renderers sort by their sorting
/// order, ties kept in hierarchy order. The widgets of canvases that float over every screen then go
/// beneath the lowest backdrop shown (see <see cref="Backdrop"/>).
/// </summary>
public static class DrawOrder
{
    struct Entry { public Renderer R; public int Group, Order, Seq; public bool UnderBackdrops; }

    [ThreadStatic] static Entry[] entries, buffer;
    [ThreadStatic] static int[] runStarts;

    public static void Collect(Scene scene, List<Renderer> into) => Collect(scene, into, false);

    /// <summary>With <paramref name="canvasesOnly"/>, only subtrees under a canvas root (the widgets pointer events go to).</summary>
    public static void Collect(Scene scene, List<Renderer> into, bool canvasesOnly)
    {
        entries ??= new Entry[256];
        int n = 0, seq = 0;
        // The walk adds no object, so the scene's own list of roots serves as it stands.
        IReadOnlyList<GameObject> roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            Canvas c = RootCanvas(root);
            if (canvasesOnly && c == null) continue;
            Walk(root, c != null ? c.SortOrder : 0, 1f, true, false, ClipBox.None, ref n, ref seq);
        }
        Sort(n);
        if (scene.backdrops.Count > 0) SinkUnderBackdrop(n);
        CollectionsMarshal.SetCount(into, n);
        Span<Renderer> list = CollectionsMarshal.AsSpan(into);
        for (int i = 0; i < n; i++) list[i] = entries[i].R;
        Array.Clear(entries, 0, n);
    }

    // A root's canvas, switched on or not, places its whole subtree.
    static Canvas RootCanvas(GameObject root)
    {
        List<Component> cs = root.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Canvas c) return c;
        return null;
    }

    // The walk also gathers what enclosing groups impose (their alpha, whether they take the
    // pointer), so each renderer learns it once per walk instead of searching its parents. It runs
    // over every switched-on object of the scene each frame, so it reads the lists themselves.
    static void Walk(GameObject go, int group, float alpha, bool blocks, bool under, ClipBox clip, ref int n, ref int seq)
    {
        List<Component> cs = go.components;
        int count = cs.Count;
        bool drawn = false;
        for (int i = 0; i < count; i++)
        {
            Component c = cs[i];
            if (c is Canvas canvas)
            {
                if (c.Enabled)
                {
                    group = canvas.SortOrder;
                    under |= canvas.UnderBackdrops;
                }
            }
            else if (c is CanvasGroup g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            else if (c is RectMask mask) { if (c.Enabled) clip = clip.Intersect(mask.WorldBox); }
            else if (c is Renderer) drawn = true;
        }
        if (drawn)
        {
            if (n + count > entries.Length) Array.Resize(ref entries, Math.Max(entries.Length * 2, n + count));
            for (int i = 0; i < count; i++)
            {
                if (cs[i] is Renderer r && r.Enabled)
                {
                    r.groupAlpha = alpha;
                    r.groupBlocksPointer = blocks;
                    r.Clip = clip;
                    ref Entry e = ref entries[n++];
                    e.R = r;
                    e.Group = group;
                    e.Order = r.SortingOrder;
                    e.Seq = seq++;
                    e.UnderBackdrops = under;
                }
            }
        }
        List<Transform> kids = go.Transform.ActiveChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            GameObject k = kids[i].gameObject;
            if (k.ActiveInHierarchy) Walk(k, group, alpha, blocks, under, clip, ref n, ref seq);
        }
    }

    // The floating buttons drawn after the first backdrop in the list move to just before it, in
    // their own order: dimmed by it like everything else beneath it.
    static void SinkUnderBackdrop(int n)
    {
        int b = 0;
        while (b < n && !entries[b].R.isBackdrop) b++;
        if (b >= n) return;
        if (buffer == null || buffer.Length < n) buffer = new Entry[entries.Length];
        int k = 0;
        for (int i = b + 1; i < n; i++)
            if (entries[i].UnderBackdrops) buffer[k++] = entries[i];
        if (k == 0) return;
        for (int i = b; i < n; i++)
            if (!entries[i].UnderBackdrops) buffer[k++] = entries[i];
        Array.Copy(buffer, 0, entries, b, k);
        Array.Clear(buffer, 0, k);
    }

    /// <summary>
    /// Where a switched-on widget sits for the pointer: false when it is under no canvas root or a
    /// group above it lets the pointer through; otherwise its drawing group (the nearest switched-on
    /// canvas, or the root canvas), as the draw walk would give it.
    /// </summary>
    public static bool PointerPlace(Renderer r, out int group) => Place(r, out group, out _) == PlaceKind.Pointer;

    internal enum PlaceKind { Nowhere, Drawn, Pointer }

    /// <summary>
    /// Where a switched-on widget under a canvas root draws (its group, and whether a canvas above it
    /// floats under backdrops), and whether it takes the pointer there.
    /// </summary>
    internal static PlaceKind Place(Renderer r, out int group, out bool underBackdrops)
    {
        group = 0;
        underBackdrops = false;
        bool grouped = false, blocks = true;
        Transform t = r.Transform, root = t;
        for (; t != null; t = t.Parent)
        {
            root = t;
            IReadOnlyList<Component> cs = t.gameObject.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                Component c = cs[i];
                if (c is CanvasGroup g && !g.BlocksRaycasts) blocks = false;
                if (c is Canvas canvas && c.Enabled)
                {
                    underBackdrops |= canvas.UnderBackdrops;
                    if (!grouped)
                    {
                        group = canvas.SortOrder;
                        grouped = true;
                    }
                }
            }
        }
        Canvas rootCanvas = root.gameObject.GetComponent<Canvas>();
        if (rootCanvas == null) return PlaceKind.Nowhere;
        if (!grouped) group = rootCanvas.SortOrder;
        return blocks ? PlaceKind.Pointer : PlaceKind.Drawn;
    }

    /// <summary>Whether <paramref name="a"/> draws after (over) <paramref name="b"/>: group, then sorting order, then hierarchy order.</summary>
    public static bool DrawsAfter(Renderer a, int groupA, Renderer b, int groupB)
    {
        if (groupA != groupB) return groupA > groupB;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return HierarchyCompare(a, b) > 0;
    }

    [ThreadStatic] static List<Transform> chainA, chainB;

    // Walk order of two renderers: roots by creation, children in order, an object's own pictures
    // (in component order) before its children's.
    static int HierarchyCompare(Renderer a, Renderer b)
    {
        chainA ??= new List<Transform>();
        chainB ??= new List<Transform>();
        Chain(a.Transform, chainA);
        Chain(b.Transform, chainB);
        int n = Math.Min(chainA.Count, chainB.Count);
        for (int i = 0; i < n; i++)
        {
            Transform x = chainA[i], y = chainB[i];
            if (x == y) continue;
            if (i == 0) return x.gameObject.Id.CompareTo(y.gameObject.Id);
            List<Transform> siblings = chainA[i - 1].ActiveChildren;
            return siblings.IndexOf(x).CompareTo(siblings.IndexOf(y));
        }
        if (chainA.Count != chainB.Count) return chainA.Count.CompareTo(chainB.Count);
        IReadOnlyList<Component> cs = a.GameObject.Components;
        int ia = -1, ib = -1;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] == a) ia = i;
            if (cs[i] == b) ib = i;
        }
        return ia.CompareTo(ib);
    }

    static void Chain(Transform t, List<Transform> into)
    {
        into.Clear();
        for (; t != null; t = t.Parent) into.Add(t);
        into.Reverse();
    }

    static bool Before(in Entry x, in Entry y)
    {
        if (x.Group != y.Group) return x.Group < y.Group;
        if (x.Order != y.Order) return x.Order < y.Order;
        return x.Seq < y.Seq;
    }

    // A stable merge sort of the runs already in order. The walk gives renderers in hierarchy order,
    // which is drawing order but for the few groups and sorting orders that differ from it, so a
    // frame's list is a handful of runs: found in one pass, merged in a few, and a list already in
    // order costs one pass. Kept buffers: the library sort makes a delegate per call, which would
    // allocate on every frame.
    static void Sort(int n)
    {
        if (n < 2) return;
        if (buffer == null || buffer.Length < entries.Length) buffer = new Entry[entries.Length];
        if (runStarts == null || runStarts.Length < n + 1) runStarts = new int[Math.Max(n + 1, 256)];
        int runs = 0;
        runStarts[runs++] = 0;
        for (int i = 1; i < n; i++)
            if (Before(entries[i], entries[i - 1])) runStarts[runs++] = i;
        if (runs == 1) return;
        runStarts[runs] = n;
        Entry[] src = entries, dst = buffer;
        while (runs > 1)
        {
            int merged = 0;
            for (int r = 0; r < runs; r += 2)
            {
                int lo = runStarts[r], mid = runStarts[Math.Min(r + 1, runs)], hi = runStarts[Math.Min(r + 2, runs)];
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) dst[k++] = Before(src[j], src[i]) ? src[j++] : src[i++];
                if (i < mid) Array.Copy(src, i, dst, k, mid - i);
                else if (j < hi) Array.Copy(src, j, dst, k, hi - j);
                runStarts[merged++] = lo;
            }
            runStarts[merged] = n;
            runs = merged;
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, entries)) Array.Copy(src, entries, n);
        Array.Clear(buffer, 0, n);
    }
}
