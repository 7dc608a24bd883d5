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
/// A target without handlers (an <see cref="InputBlocker"/>, a panel) swallows the pointer, and a
/// shown <see cref="Backdrop"/> holds beneath it the buttons that float over every screen.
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
        FindFloor();
        Renderer best = null;
        int bestGroup = 0;
        bool bestSunk = false;
        for (int i = 0; i < widgets.Count; i++)
        {
            Renderer r = widgets[i];
            if (!r.RaycastTarget || !r.Enabled || !r.GameObject.ActiveInHierarchy || !r.ContainsWorldPoint(p) || !RectMask.Admits(r, p)) continue;
            // Pointer events go to widgets under canvas roots; the field's pictures never take them.
            if (DrawOrder.Place(r, out int group, out bool under) != DrawOrder.PlaceKind.Pointer) continue;
            bool sunk = under && floor != null && DrawOrder.DrawsAfter(r, group, floor, floorGroup);
            if (best == null || Over(r, group, sunk, best, bestGroup, bestSunk))
            {
                best = r;
                bestGroup = group;
                bestSunk = sunk;
            }
        }
        floor = null;
        return best?.GameObject;
    }

    // The lowest backdrop shown, which the floating buttons drawn after it go beneath.
    Renderer floor;
    int floorGroup;

    void FindFloor()
    {
        floor = null;
        List<Backdrop> shown = engine.Scene.backdrops;
        for (int i = 0; i < shown.Count; i++)
        {
            if (!shown[i].Shown) continue;
            Renderer r = shown[i].Image;
            if (DrawOrder.Place(r, out int group, out _) == DrawOrder.PlaceKind.Nowhere) continue;
            if (floor == null || DrawOrder.DrawsAfter(floor, floorGroup, r, group))
            {
                floor = r;
                floorGroup = group;
            }
        }
    }

    // Drawing order with the sunk widgets placed just before the floor: above what draws before it.
    bool Over(Renderer a, int ga, bool sunkA, Renderer b, int gb, bool sunkB)
    {
        if (sunkA == sunkB) return DrawOrder.DrawsAfter(a, ga, b, gb);
        if (sunkA) return b != floor && !DrawOrder.DrawsAfter(b, gb, floor, floorGroup);
        return a == floor || DrawOrder.DrawsAfter(a, ga, floor, floorGroup);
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
