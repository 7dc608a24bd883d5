/*
 * Checks two shortcuts of the drawing code against answers worked out independently. The first
 * test compares the scene's kept list of root objects with a plain scan after objects are
 * reparented and destroyed. The second stacks full-screen and smaller pictures on a canvas,
 * collects them in drawing order and asks DrawCulling where drawing may begin, then moves an icon
 * across the canvas edge.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Engine;

public class DrawCullingTests
{
    /// <summary>
    /// The reference answer: parentless objects in the order scene.All yields them, so comparing
    /// lists checks order as well as membership.
    /// </summary>
    static List<GameObject> ScannedRoots(Platform.Scene scene)
    {
        var list = new List<GameObject>();
        foreach (GameObject go in scene.All)
            if (go.Transform.Parent == null) list.Add(go);
        return list;
    }

    [Fact]
    public void TheKeptRootsMatchAScanThroughParentingAndDestroying()
    {
        HeadlessHost host = EngineFixture.NewHost();
        var scene = host.Engine.Scene;
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c", a.Transform);
        var d = new GameObject("d");
        var roots = new List<GameObject>();

        // One object leaves the roots and one joins: b goes under d and c comes out of a, leaving
        // a, c, d.
        b.Transform.SetParent(d.Transform);
        c.Transform.SetParent(null);
        scene.Roots(roots);
        Assert.Equal(ScannedRoots(scene), roots);
        Assert.Equal(new[] { "a", "c", "d" }, roots.Select(r => r.Name));

        // Back to the root: it takes its place by creation order, not at the end.
        b.Transform.SetParent(null);
        // Since b has already left d, it survives this. Destroying a takes its child e along, but
        // not c, which was moved out earlier.
        GameObject.Destroy(d);
        var e = new GameObject("e", a.Transform);
        GameObject.Destroy(a);
        scene.Roots(roots);
        Assert.Equal(ScannedRoots(scene), roots);
        Assert.Equal(new[] { "b", "c" }, roots.Select(r => r.Name));
    }

    [Fact]
    public void DrawingStartsAtTheLastSolidFullScreenPicture()
    {
        HeadlessHost host = EngineFixture.NewHost();
        var solid = new Sprite("solid", 8, 8).Rect(Color.White, 0, 0, 8, 8);
        var see = new Sprite("see", 8, 8).Rect(Color.White.WithAlpha(0.5f), 0, 0, 8, 8);
        var root = new GameObject("canvas");
        root.AddComponent<Canvas>();
        Image Panel(string name, Sprite s, float w, float h, Color tint)
        {
            var go = new GameObject(name, root.Transform);
            go.Transform.Size = new Vector2(w, h);
            Image im = go.AddComponent<Image>();
            im.Sprite = s;
            im.Color = tint;
            return im;
        }
        // Only "below" and "cover" hide what lies under them. The later panels each fail one
        // condition: sprite alpha 0.5, tint alpha 0.7, width 1900 of 1920, or icon size. The start
        // must therefore be "cover", the later of the two.
        Panel("below", solid, 1920, 1080, Color.White);
        Image cover = Panel("cover", solid, 1920, 1080, Color.White);
        Panel("translucent sprite", see, 1920, 1080, Color.White);
        Panel("faded", solid, 1920, 1080, Color.White.WithAlpha(0.7f));
        Panel("small", solid, 1900, 1080, Color.White);
        Panel("icon", solid, 50, 50, Color.White);
        host.Step(1);

        var order = new List<Renderer>();
        DrawOrder.Collect(host.Engine.Scene, order);
        Assert.Same(cover, order[DrawCulling.FirstVisible(order)]);

        GameObject off = Panel("off", solid, 50, 50, Color.White).GameObject;
        // The canvas ends at x = 960. A 50-wide icon centred at 990 begins at 965, fully outside;
        // at 980 it begins at 955 and still shows 5 units.
        off.Transform.LocalPosition = new Vector3(990, 0, 0);
        Assert.True(DrawCulling.OffCanvas(off.GetComponent<Image>()));
        off.Transform.LocalPosition = new Vector3(980, 0, 0);
        Assert.False(DrawCulling.OffCanvas(off.GetComponent<Image>()));
    }
}
