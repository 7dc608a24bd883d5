using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Engine;

public class DrawOrderTests
{
    [Fact]
    public void CanvasesThenSortingOrdersThenTheHierarchyPlaceEveryPicture()
    {
        HeadlessHost host = EngineFixture.NewHost();
        GameObject Root(string name, int? sortOrder)
        {
            var go = new GameObject(name);
            if (sortOrder is int s) go.AddComponent<Canvas>().SortOrder = s;
            return go;
        }
        void Picture(string name, GameObject parent, int sortingOrder)
        {
            var go = new GameObject(name, parent.Transform);
            go.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        }
        // Walk order: f1 f2 f3 f4 f5 h1 h2 i1 o1 b1 g1, which is seven runs already in order: the
        // sort has to merge an odd number of them, over several passes.
        GameObject field = Root("field", null);
        foreach (var (name, sorting) in new[] { ("f1", 2), ("f2", 0), ("f3", 2), ("f4", 1), ("f5", 0) }) Picture(name, field, sorting);
        GameObject hud = Root("hud", 5);
        Picture("h1", hud, 0);
        Picture("h2", hud, 0);
        var inner = new GameObject("inner", hud.Transform);
        inner.AddComponent<Canvas>().SortOrder = -1;
        Picture("i1", inner, 0);
        var off = new GameObject("off", hud.Transform);
        Canvas switchedOff = off.AddComponent<Canvas>();
        switchedOff.SortOrder = 9;
        switchedOff.Enabled = false;
        Picture("o1", off, 0);
        Picture("b1", Root("back", -3), 0);
        Picture("g1", Root("field2", null), 1);
        var hidden = new GameObject("hidden", field.Transform);
        Picture("x1", hidden, -5);
        hidden.SetActive(false);
        host.Step(1);

        var order = new List<Renderer>();
        DrawOrder.Collect(host.Engine.Scene, order);
        Assert.Equal(new[] { "b1", "i1", "f2", "f5", "f4", "g1", "f1", "f3", "h1", "h2", "o1" }, order.Select(r => r.Name));

        // The pointer's walk keeps the canvases' subtrees only, in the same order; a second walk
        // into the same list gives the same list.
        DrawOrder.Collect(host.Engine.Scene, order, canvasesOnly: true);
        DrawOrder.Collect(host.Engine.Scene, order, canvasesOnly: true);
        Assert.Equal(new[] { "b1", "i1", "h1", "h2", "o1" }, order.Select(r => r.Name));
    }
}
