using System.Numerics;

namespace Delvemore.Platform;

public sealed class PointerEventData
{
    public Vector2 Position;
    public Vector2 Delta;
    public int Button;
    public GameObject PressTarget;
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IDragHandler
{
    void OnDrag(PointerEventData e);

    /// <summary>
    /// A slider or a stick follows the pointer from the press itself; everything else (a panel that
    /// pans) drags only once the press has travelled past <see cref="UiEvents.DragThreshold"/>.
    /// </summary>
    bool DragsFromPress => false;
}
public interface IScrollHandler { void OnScroll(PointerEventData e, float delta); }

/// <summary>
/// Sends pointer events to widgets: the top-most raycast target under the pointer is hit (drawing
/// order, reversed), and each event goes to the nearest handler from that object up its parents.
/// A target without handlers (an <see cref="InputBlocker"/>, a panel) swallows the pointer.
/// </summary>
public sealed class UiEvents
{
    readonly Engine engine;
    readonly PointerEventData data = new();
    readonly List<Renderer> order = new();
    GameObject hovered, lastHit;
    // The nearest objects with enter and exit handlers above what the pointer is over, and the exit
    // handlers owed a leaving: those live when the pointer arrived, kept so that one switched off,
    // hidden or destroyed under the pointer still hears that the pointer is no longer over it.
    GameObject entered, exitObject;
    readonly List<Component> exitOwed = new();
    GameObject pressedDown, pressedClick, dragging;
    Vector2 pressedAt, dragFrom;
    bool dragLive;
    public bool Enabled = true;

    /// <summary>How far (canvas units) a press may travel over something that drags and still be a click.</summary>
    public const float DragThreshold = 10f;

    internal UiEvents(Engine engine) => this.engine = engine;

    /// <summary>The object the pointer is over (the hit raycast target), or null.</summary>
    public GameObject Hovered => hovered;

    internal void Dispatch()
    {
        if (!Enabled) return;
        InputState input = engine.Input;
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        data.Button = 0;
        // The scene is walked for the pointer only when something could change what it is over
        // or what it does: it moved, a button changed, the wheel turned, or every few frames for
        // widgets that moved under a still pointer.
        bool needed = data.Delta != Vector2.Zero || input.Pressed(0) || input.Released(0) || input.Wheel != 0 || (engine.Time.FrameCount & 3) == 0
            || hovered != null && !hovered.ActiveInHierarchy || exitObject != null && !exitObject.ActiveInHierarchy;
        GameObject hit = needed ? Raycast(input.PointerPosition) : lastHit;
        lastHit = hit;

        ExitWhatWentAway();
        if (needed || hit != hovered) Hover(hit);

        if (input.Pressed(0) && hit != null)
        {
            pressedDown = FindHandler<IPointerDownHandler>(hit);
            pressedClick = FindHandler<IPointerClickHandler>(hit);
            dragging = FindHandler<IDragHandler>(hit);
            data.PressTarget = hit;
            // A press is often the frame's whole move (a finger lands somewhere new): the drag's
            // travel counts from here, so that jump is never dragged.
            pressedAt = dragFrom = data.Position;
            dragLive = dragging != null && DragsFromPress(dragging);
            if (pressedDown != null) Send<IPointerDownHandler>(pressedDown, static (h, e) => h.OnPointerDown(e));
        }
        if (input.Held(0) && dragging != null)
        {
            // Panning the skill tree from a node is a drag, not a purchase: past the threshold the
            // press no longer clicks what it started on, and only then does the panel move.
            if (Vector2.Distance(data.Position, pressedAt) > DragThreshold)
            {
                pressedClick = null;
                dragLive = true;
            }
            if (dragLive && data.Position != dragFrom)
            {
                Vector2 frameDelta = data.Delta;
                data.Delta = data.Position - dragFrom;
                dragFrom = data.Position;
                Send<IDragHandler>(dragging, static (h, e) => h.OnDrag(e));
                data.Delta = frameDelta;
            }
        }
        if (input.Wheel != 0 && hit != null)
        {
            GameObject sc = FindHandler<IScrollHandler>(hit);
            if (sc != null)
            {
                float w = input.Wheel;
                foreach (Component c in sc.Components)
                    if (c is IScrollHandler s && c.IsActiveAndEnabled) s.OnScroll(data, w);
            }
        }
        if (input.Released(0))
        {
            if (pressedDown != null)
            {
                GameObject up = FindHandler<IPointerUpHandler>(pressedDown);
                if (up != null) Send<IPointerUpHandler>(up, static (h, e) => h.OnPointerUp(e));
            }
            if (pressedClick != null && hit != null && FindHandler<IPointerClickHandler>(hit) == pressedClick)
                Send<IPointerClickHandler>(pressedClick, static (h, e) => h.OnPointerClick(e));
            pressedDown = pressedClick = dragging = null;
            dragLive = false;
        }
    }

    // The pointer is over a new object, or its handlers may have changed (switched on or off):
    // whatever no longer holds it hears it leave, then whatever now does hears it arrive.
    void Hover(GameObject hit)
    {
        GameObject exitNow = hit == null ? null : FindHandler<IPointerExitHandler>(hit);
        GameObject enterNow = hit == null ? null : FindHandler<IPointerEnterHandler>(hit);
        if (exitNow != exitObject)
        {
            SendOwedExits(all: true);
            exitObject = exitNow;
            if (exitNow != null)
            {
                IReadOnlyList<Component> cs = exitNow.Components;
                for (int i = 0; i < cs.Count; i++)
                    if (cs[i] is IPointerExitHandler && cs[i].IsActiveAndEnabled) exitOwed.Add(cs[i]);
            }
        }
        if (enterNow != entered)
        {
            entered = enterNow;
            if (enterNow != null) Send<IPointerEnterHandler>(enterNow, static (h, e) => h.OnPointerEnter(e));
        }
        hovered = hit;
    }

    // An element hidden, switched off or destroyed while the pointer is over it gets its leaving
    // as if the pointer had left it: its hover state (an enlarged button holding the panels still,
    // a lit price) must not outlive it.
    void ExitWhatWentAway()
    {
        if (exitOwed.Count == 0) return;
        SendOwedExits(all: false);
        if (exitOwed.Count == 0) exitObject = null;
        if (entered != null && !entered.ActiveInHierarchy) entered = null;
    }

    void SendOwedExits(bool all)
    {
        for (int i = 0; i < exitOwed.Count; i++)
        {
            Component c = exitOwed[i];
            if (!all && c.IsActiveAndEnabled && !c.GameObject.Destroyed) continue;
            exitOwed.RemoveAt(i--);
            try { ((IPointerExitHandler)c).OnPointerExit(data); }
            catch (Exception e) { Log.Error($"{c} pointer event failed", e); }
        }
    }

    static bool DragsFromPress(GameObject go)
    {
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IDragHandler d && cs[i].IsActiveAndEnabled) return d.DragsFromPress;
        return false;
    }

    static GameObject FindHandler<T>(GameObject from) where T : class
    {
        for (Transform t = from.Transform; t != null; t = t.Parent)
        {
            IReadOnlyList<Component> cs = t.gameObject.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (!go.ActiveInHierarchy) return;
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is T h && cs[i].IsActiveAndEnabled)
            {
                try { call(h, data); }
                catch (Exception e) { Log.Error($"{cs[i]} pointer event failed", e); }
            }
        }
    }

    /// <summary>The top-most widget under a canvas point that takes the pointer, or null.</summary>
    /// Only the widgets under the point are placed in drawing order (the same order the draw walk
    /// gives), so a pointer moving over a busy interface costs a pass over a kept list.
    public GameObject Raycast(Vector2 p)
    {
        IReadOnlyList<Renderer> widgets = engine.Scene.Widgets;
        Renderer best = null;
        int bestGroup = 0;
        for (int i = 0; i < widgets.Count; i++)
        {
            Renderer r = widgets[i];
            if (!r.RaycastTarget || !r.Enabled || !r.GameObject.ActiveInHierarchy || !r.ContainsWorldPoint(p) || !RectMask.Admits(r, p)) continue;
            // Pointer events go to widgets under canvas roots; the field's pictures never take them.
            if (!DrawOrder.PointerPlace(r, out int group)) continue;
            if (best == null || DrawOrder.DrawsAfter(r, group, best, bestGroup))
            {
                best = r;
                bestGroup = group;
            }
        }
        return best?.GameObject;
    }

    /// <summary>The same hit found by walking and sorting every widget (kept to check the kept-list hit test against).</summary>
    internal GameObject RaycastByWalk(Vector2 p)
    {
        DrawOrder.Collect(engine.Scene, order, canvasesOnly: true);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            Renderer r = order[i];
            if (!r.RaycastTarget || !r.groupBlocksPointer) continue;
            if (r.ContainsWorldPoint(p) && r.Clip.Contains(p)) return r.GameObject;
        }
        return null;
    }
}

/// <summary>
/// Drawing order: the field (objects under no canvas) and every canvas are ordered by sort order
/// (the field counts as 0; ties keep creation order); within one, renderers sort by their sorting
/// order, ties kept in hierarchy order.
/// </summary>
public static class DrawOrder
{
    struct Entry { public Renderer R; public int Group, Order, Seq; }

    [ThreadStatic] static Entry[] entries;
    [ThreadStatic] static List<GameObject> roots;

    public static void Collect(Scene scene, List<Renderer> into) => Collect(scene, into, false);

    /// <summary>With <paramref name="canvasesOnly"/>, only subtrees under a canvas root (the widgets pointer events go to).</summary>
    public static void Collect(Scene scene, List<Renderer> into, bool canvasesOnly)
    {
        entries ??= new Entry[256];
        roots ??= new List<GameObject>();
        into.Clear();
        int n = 0;
        scene.Roots(roots);
        int seq = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            Canvas c = root.GetComponent<Canvas>();
            if (canvasesOnly && c == null) continue;
            Walk(root, c != null ? c.SortOrder : 0, 1f, true, ClipBox.None, ref n, ref seq);
        }
        Sort(n);
        for (int i = 0; i < n; i++) into.Add(entries[i].R);
        Array.Clear(entries, 0, n);
    }

    // The walk also gathers what enclosing groups impose (their alpha, whether they take the
    // pointer), so each renderer learns it once per walk instead of searching its parents.
    static void Walk(GameObject go, int group, float alpha, bool blocks, ClipBox clip, ref int n, ref int seq)
    {
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            Component c = cs[i];
            if (c is Canvas canvas && c.Enabled) group = canvas.SortOrder;
            else if (c is CanvasGroup g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            else if (c is RectMask mask && c.Enabled) clip = clip.Intersect(mask.WorldBox);
        }
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is Renderer r && r.Enabled)
            {
                r.groupAlpha = alpha;
                r.groupBlocksPointer = blocks;
                r.Clip = clip;
                if (n == entries.Length) Array.Resize(ref entries, n * 2);
                entries[n++] = new Entry { R = r, Group = group, Order = r.SortingOrder, Seq = seq++ };
            }
        }
        List<Transform> kids = go.Transform.ActiveChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            GameObject k = kids[i].gameObject;
            if (k.ActiveInHierarchy) Walk(k, group, alpha, blocks, clip, ref n, ref seq);
        }
    }

    /// <summary>
    /// Where a switched-on widget sits for the pointer: false when it is under no canvas root or a
    /// group above it lets the pointer through; otherwise its drawing group (the nearest switched-on
    /// canvas, or the root canvas), as the draw walk would give it.
    /// </summary>
    public static bool PointerPlace(Renderer r, out int group)
    {
        group = 0;
        bool grouped = false;
        Transform t = r.Transform, root = t;
        for (; t != null; t = t.Parent)
        {
            root = t;
            IReadOnlyList<Component> cs = t.gameObject.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                Component c = cs[i];
                if (c is CanvasGroup g && !g.BlocksRaycasts) return false;
                if (!grouped && c is Canvas canvas && c.Enabled)
                {
                    group = canvas.SortOrder;
                    grouped = true;
                }
            }
        }
        Canvas rootCanvas = root.gameObject.GetComponent<Canvas>();
        if (rootCanvas == null) return false;
        if (!grouped) group = rootCanvas.SortOrder;
        return true;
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

    sealed class EntryComparer
    {
        public static bool Before(in Entry x, in Entry y)
        {
            if (x.Group != y.Group) return x.Group < y.Group;
            if (x.Order != y.Order) return x.Order < y.Order;
            return x.Seq < y.Seq;
        }
    }

    [ThreadStatic] static Entry[] buffer;

    // A stable bottom-up merge sort on a kept buffer: the library sort makes a delegate per call,
    // which would allocate on every frame.
    static void Sort(int n)
    {
        if (buffer == null || buffer.Length < entries.Length) buffer = new Entry[entries.Length];
        Entry[] src = entries, dst = buffer;
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + 2 * width, n);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) dst[k++] = EntryComparer.Before(src[j], src[i]) ? src[j++] : src[i++];
                while (i < mid) dst[k++] = src[i++];
                while (j < hi) dst[k++] = src[j++];
            }
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, entries)) Array.Copy(src, entries, n);
        Array.Clear(buffer, 0, Math.Min(buffer.Length, n));
    }
}
