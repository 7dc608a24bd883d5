/*
 * Drives a simulated pointer through a host and checks which element receives clicks, enter and
 * exit events, and drags. A test builds a small scene under a canvas, moves or presses the
 * pointer, steps frames, and then reads what the buttons or the recording components noted. Where
 * a press, a move and a release must be seen apart, each gets its own step; changes made before
 * the same step reach the engine as one frame. Every test takes a new host first, since the
 * objects it creates afterwards are not handed one.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class PointerTests
{
    /// <summary>
    /// The name is also the entry written to the click list, so the list's order is the order in
    /// which buttons fired. The tests' numbers take the position as the button's centre: 200 wide
    /// at x = 0 reaches from -100 to 100.
    /// </summary>
    static Button MakeButton(string name, Transform parent, Vector2 at, Vector2 size, List<string> clicks)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.Size = size;
        go.AddComponent<Image>();
        Button b = go.AddComponent<Button>();
        b.OnClick += () => clicks.Add(name);
        return b;
    }

    [Fact]
    public void ClicksGoToTheTopMostWidgetAndNotThroughABlocker()
    {
        var host = EngineFixture.NewHost();
        var clicks = new List<string>();
        var low = new GameObject("low");
        low.AddComponent<Canvas>().SortOrder = 10;
        var high = new GameObject("high");
        high.AddComponent<Canvas>().SortOrder = 20;
        MakeButton("under", low.Transform, Vector2.Zero, new Vector2(200, 100), clicks);
        MakeButton("over", high.Transform, new Vector2(50, 0), new Vector2(200, 100), clicks);
        // The upper button spans x from -50 to 150 and the lower from -100 to 100. At 100 the
        // upper one takes the click; at -90 only the lower one is there, which shows that a higher
        // canvas does not shut out what it leaves uncovered.
        host.ClickAt(new Vector2(100, 0));
        host.ClickAt(new Vector2(-90, 0));
        Assert.Equal(new[] { "over", "under" }, clicks);

        var wipe = new GameObject("wipe");
        wipe.AddComponent<Canvas>().SortOrder = 100;
        var blocker = new GameObject("blocker", wipe.Transform);
        blocker.Transform.Size = new Vector2(1920, 1080);
        // No Image and no handler is added here: this component and the object's size are enough
        // to stop a click from reaching the canvases below.
        blocker.AddComponent<InputBlocker>();
        clicks.Clear();
        host.ClickAt(new Vector2(100, 0));
        Assert.Empty(clicks);
        // A true result does not mean that the button fired, so the click list has to be checked
        // as well.
        Assert.True(host.Click("under")); // a player's click on it lands on the blocker
        Assert.Empty(clicks);
        // Switching off the canvas object takes the blocker below it out of play too, and the
        // lower button can be reached again.
        wipe.SetActive(false);
        host.ClickAt(new Vector2(-90, 0));
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicksAndReleasingElsewhereIsNoClick()
    {
        var host = EngineFixture.NewHost();
        var clicks = new List<string>();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        Button b = MakeButton("b", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        b.Interactable = false;
        host.Click("b");
        Assert.Empty(clicks);
        b.Interactable = true;
        host.PointerAt(Vector2.Zero);
        host.Step();
        host.PointerDown();
        host.Step();
        // The button reaches only 50 units from its centre, so the release at 400 falls well
        // outside it. The separate steps let the engine see press, move and release in different
        // frames.
        host.PointerAt(new Vector2(400, 0));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Keeps the events in order, so a test can catch a doubled or missing event as well as a wrong
    /// one.
    /// </summary>
    sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
    }

    [Fact]
    public void FieldPicturesOutsideACanvasNeverTakeThePointer()
    {
        var host = EngineFixture.NewHost();
        var clicks = new List<string>();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        MakeButton("button", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        var rock = new GameObject("rock");
        // The rock has no canvas above it in the hierarchy. It covers the whole button, so the
        // click would be lost if pictures of this kind were hit.
        rock.AddComponent<Image>().Transform.Size = new Vector2(400, 400); // drawn on top, but not a widget
        host.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void EnterAndExitFollowThePointer()
    {
        var host = EngineFixture.NewHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("h", canvas.Transform);
        go.Transform.Size = new Vector2(100, 100);
        go.AddComponent<Image>();
        Hover h = go.AddComponent<Hover>();
        // Starting outside makes the later move to the centre a real arrival.
        host.PointerAt(new Vector2(500, 500));
        host.Step();
        host.PointerAt(Vector2.Zero);
        // The second frame over the element must not log another enter.
        host.Step(2);
        host.PointerAt(new Vector2(500, 0));
        host.Step();
        Assert.Equal(new[] { "enter", "exit" }, h.Log);
    }

    static (GameObject Go, Hover H) HoverUnder(Transform parent, Vector2 at)
    {
        var go = new GameObject("h", parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.Size = new Vector2(100, 100);
        go.AddComponent<Image>();
        return (go, go.AddComponent<Hover>());
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void AnElementThatGoesAwayUnderThePointerGetsItsExit(string how)
    {
        var host = EngineFixture.NewHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        // The extra level lets the "parent hidden" case switch off an ancestor while the element's
        // own active flag stays on.
        var box = new GameObject("box", canvas.Transform);
        (GameObject go, Hover h) = HoverUnder(box.Transform, Vector2.Zero);
        host.PointerAt(new Vector2(500, 500));
        host.Step();
        host.PointerAt(Vector2.Zero);
        host.Step();
        Assert.Equal(new[] { "enter" }, h.Log);

        switch (how)
        {
            case "hidden": go.SetActive(false); break;
            case "parent hidden": box.SetActive(false); break;
            case "disabled": h.Enabled = false; break;
            default: GameObject.Destroy(go); break;
        }
        // Two frames, with the pointer still in place: the exit must come without any movement,
        // and only once.
        host.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, h.Log);

        // Shown again under a pointer that moves on: it is entered afresh, and a later leaving is its own.
        if (how == "destroyed") return;
        // All three switches are set back whichever case ran; the two that were not changed are
        // already on.
        go.SetActive(true);
        box.SetActive(true);
        h.Enabled = true;
        // Ten units from the centre is still inside the element, whose half width is 50.
        host.PointerAt(new Vector2(10, 0));
        host.Step();
        host.PointerAt(new Vector2(500, 0));
        host.Step();
        Assert.Equal(new[] { "enter", "exit", "enter", "exit" }, h.Log);
    }

    /// <summary>
    /// Sums the deltas and counts the calls apart, because movements that cancel out would leave a
    /// travel of zero.
    /// </summary>
    sealed class DragLog : Component, IDragHandler
    {
        public Vector2 Travel;
        public int Calls;
        public void OnDrag(PointerEventData e) { Travel += e.Delta; Calls++; }
    }

    [Fact]
    public void APressOnTheFrameThePointerArrivesDragsNothingAndItsTravelCountsFromThePress()
    {
        var host = EngineFixture.NewHost();
        var clicks = new List<string>();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("panel", canvas.Transform);
        panel.Transform.Size = new Vector2(1920, 1080);
        panel.AddComponent<Image>();
        DragLog drag = panel.AddComponent<DragLog>();
        // The button is a child of the panel that listens for drags, so a press on it could turn
        // into either a click or a panel drag.
        MakeButton("node", panel.Transform, new Vector2(500, -250), new Vector2(80, 80), clicks);

        // A finger lands somewhere new and presses at once: one frame holds both the jump and the press.
        host.PointerAt(new Vector2(0, 0));
        host.Step(3);
        // If the jump from the centre counted as movement under a held button, the panel would log
        // a drag.
        host.PointerAt(new Vector2(500, -250));
        host.PointerDown();
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(0, drag.Calls);
        Assert.Equal(new[] { "node" }, clicks);

        // Within the threshold nothing drags; past it the panel gets the whole travel from the press point.
        host.PointerAt(new Vector2(-300, 100));
        host.PointerDown();
        host.Step();
        // Six units from the press point is still within the threshold.
        host.PointerAt(new Vector2(-294, 100));
        host.Step();
        Assert.Equal(0, drag.Calls);
        // Now 40 across and 30 down from the press, 50 units in all, which is past the threshold.
        host.PointerAt(new Vector2(-260, 70));
        host.Step();
        host.PointerAt(new Vector2(-250, 60));
        host.Step();
        host.PointerUp();
        host.Step();
        // From (-300, 100) to (-250, 60) is (50, -40). The first six units are included; dropping
        // them would give 44 across.
        Assert.Equal(new Vector2(50, -40), drag.Travel);
    }
}
