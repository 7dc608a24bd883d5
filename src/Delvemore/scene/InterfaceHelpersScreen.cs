using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The interface helpers' objects: the currency highlight with a frame and a glow around each of the
/// 48 owned-total counters, and the zoomable panels. The skill-tree tab holds
/// "skillTreeViewport" (it takes the pointer and pans) > "skillTreeZoom" (the zoom) >
/// "skillTreeContent" (where the tree's nodes go); the World Core view "theCoreScreen" holds the
/// same three as "coreTreeViewport", "coreTreeZoom" and "coreTreeContent"; the worlds tab holds
/// "worldsDragWatch", which tells a drag across the map from a click.
/// </summary>
public sealed class InterfaceHelpersScreen : IScreenBuilder
{
    // After the upgrade screen and the wallet, whose objects these wrap and fill.
    public int Order => 36;

    public void Build()
    {
        var highlight = new GameObject("HighlightCurrency").AddComponent<HighlightCurrency>();
        BuildHighlightFrames(highlight);
        BuildZoomPanels();
    }

    public void Wire()
    {
        // Every screen's hover panels light the currency they price and reach the sound manager.
        var tips = new List<Tooltip>();
        Engine.Current.Scene.FindComponents(tips, true);
        HighlightCurrency highlight = SceneBuilder.Find<HighlightCurrency>("HighlightCurrency");
        AudioManager audio = SceneBuilder.Find<AudioManager>("AudioManager");
        foreach (Tooltip t in tips)
        {
            t.highlightScript = highlight;
            t.audioManager = audio;
        }

        // The hover panels keep on screen and pop in; each screen makes its own panel.
        // The skill panel is fitted to its description, which the tree's own panel names as its text.
        Panel("tooltip_SkillTree", c =>
        {
            c.isSkillTreeTooltip = true;
            if (SceneBuilder.Exists("skillTreeDesc_text")) c.upgradeDescText = SceneBuilder.Find<Label>("skillTreeDesc_text");
        });
        Panel("tooltip_Worlds", c => c.isWorldsTooltip = true);
        Panel("tooltip_Artifacts", c => c.isArtifactTooltip = true);
        Panel("tooltip_Market", c => c.isMarketTooltip = true);

        // The mines' purchase buttons grow under the pointer; the bar and gem mines light their price.
        string[] mineButtons = { "barMineBuyButton", "gemMineBuyButton", "coinMineBuyButton", "xpMineBuyButton" };
        for (int m = 0; m < mineButtons.Length; m++)
        {
            if (!SceneBuilder.Exists(mineButtons[m])) continue;
            HoverIncreaseSize grow = SceneBuilder.Find(mineButtons[m]).AddComponent<HoverIncreaseSize>();
            grow.isMinesPurchase = true;
            grow.minesNumber = m;
        }
        // The settings screen's, the reset question's and the launch warnings' buttons give under a press.
        foreach (string root in new[] { "settingsFrame", "resetFrame", "epilepsyFrame", "steamDeckFrame" })
        {
            var pressable = new List<Button>();
            Engine.Current.Scene.FindAny(root).GetComponentsInChildren(pressable, true);
            // A button may sit at the top of its tree, with no parent to name.
            foreach (Button b in pressable)
                if (b.GetComponent<ButtonPressDown>() == null && b.Transform.Parent?.gameObject.Name != "resolutionDropdownList") b.GameObject.AddComponent<ButtonPressDown>();
        }

        // Every button: the hover sound and the hand cursor on a computer.
        Sprite hand = HandCursor();
        var buttons = new List<Button>();
        Engine.Current.Scene.FindComponents(buttons, true);
        foreach (Button b in buttons)
        {
            if (b.GetComponent<HoverClickable>() != null) continue;
            HoverClickable h = b.GameObject.AddComponent<HoverClickable>();
            h.hoverCursor = hand;
            if (b.Name == "endSessionBtn")
            {
                h.isEndSessionBtn = true;
                h.normalCursor = SceneBuilder.Find("normalCursor");
            }
        }
    }

    static void Panel(string name, Action<CheckToolTipOffScreen> kind)
    {
        if (!SceneBuilder.Exists(name)) return;
        GameObject panel = SceneBuilder.Find(name);
        CheckToolTipOffScreen fit = panel.GetComponent<CheckToolTipOffScreen>() ?? panel.AddComponent<CheckToolTipOffScreen>();
        kind(fit);
        if (panel.GetComponent<TooltipAnim>() == null) panel.AddComponent<TooltipAnim>();
    }

    /// <summary>The hand the pointer becomes over a button: its fingertip is the hot spot, at the picture's top-left corner.</summary>
    static Sprite HandCursor() => Art.Get("hoverCursor", () =>
    {
        var s = new Sprite("hoverCursor", 36, 44) { Pivot = new Vector2(0, 1) };
        Color edge = Color.Rgb(30, 24, 40), skin = Color.Rgb(255, 236, 214);
        s.RoundedRect(edge, 0, 0, 12, 26, 6);
        s.RoundedRect(edge, 0, 14, 34, 28, 9);
        s.RoundedRect(skin, 2, 2, 8, 24, 4);
        s.RoundedRect(skin, 2, 16, 30, 24, 7);
        s.Line(edge, 14, 18, 14, 26, 2);
        s.Line(edge, 21, 18, 21, 26, 2);
        s.Line(edge, 27, 19, 27, 26, 2);
        return s;
    });

    static readonly string[] CounterCells = Cells();

    static string[] Cells()
    {
        var all = new string[HighlightCurrency.Count];
        for (int k = 1; k <= 16; k++)
        {
            all[k - 1] = MoveOreMechanics.barFrameNames[k];
            all[15 + k] = MoveOreMechanics.coinFrameNames[k];
            all[31 + k] = MoveOreMechanics.gemTotalFrameNames[k];
        }
        return all;
    }

    /// <summary>
    /// Each counter's pictures move into a frame that rests at its range's scale (with an inner
    /// node undoing that scale, so the counter looks as before); the highlight grows the frame.
    /// </summary>
    static void BuildHighlightFrames(HighlightCurrency highlight)
    {
        for (int i = 0; i < HighlightCurrency.Count; i++)
        {
            GameObject cell = SceneBuilder.Find(CounterCells[i]);
            if (cell == null)
            {
                Log.Error($"Currency highlight: no counter \"{CounterCells[i]}\" to frame");
                continue;
            }
            float rest = HighlightCurrency.Scales(i).Resting;
            Vector2 size = cell.Transform.Size;
            GameObject frame = Ui.Node(HighlightCurrency.FrameNames[i], cell.Transform, 0, 0, size.X / rest, size.Y / rest);
            frame.Transform.LocalScale = new Vector3(rest, rest, rest);
            Image glow = Ui.Panel(HighlightCurrency.GlowNames[i], frame.Transform, 0, 0, (size.X + 14) / rest, (size.Y + 8) / rest,
                Palette.Gold.WithAlpha(0.45f), Art.RoundedBox(160, 56, 20));
            glow.RaycastTarget = false;
            glow.GameObject.SetActive(false);
            GameObject inner = Ui.Node(HighlightCurrency.FrameNames[i] + "Inner", frame.Transform, 0, 0, size.X, size.Y);
            inner.Transform.LocalScale = new Vector3(1f / rest, 1f / rest, 1f);
            for (int c = cell.Transform.ChildCount - 1; c >= 0; c--)
            {
                Transform child = cell.Transform.GetChild(c);
                if (child.gameObject == frame) continue;
                child.SetParent(inner.Transform, false);
                child.SetAsFirstSibling();
            }
            highlight.frames[i] = frame;
            highlight.glows[i] = glow.GameObject;
        }
    }

    static void BuildZoomPanels()
    {
        GameObject skillTreeScreen = SceneBuilder.Find("skillTreeScreen"), worldsScreen = SceneBuilder.Find("worldsScreen");
        GameObject upgradeCanvas = SceneBuilder.Find("canvas_upgradeScreen");
        if (skillTreeScreen == null || worldsScreen == null || upgradeCanvas == null)
        {
            Log.Error("Panel zoom: the upgrade screen's skill-tree and worlds tabs are missing");
            return;
        }
        Transform canvas = upgradeCanvas.Transform;

        // The phone's two zoom sliders, on the right edge of the upgrade screen, hidden until a phone shows them.
        Slider treeSlider = ZoomSlider("skillTreeSlider", canvas);
        Slider coreSlider = ZoomSlider("coreSlider", canvas);

        // The tree's view starts under the tab's heading, so no node is ever drawn behind the title.
        var (treeZoom, treeContent) = ZoomPanel("skillTree", skillTreeScreen.Transform, TreeViewTopGap);
        ZoomAndDrag tree = treeZoom.AddComponent<ZoomAndDrag>();
        tree.isSkillTree = true;
        tree.contentFrame = treeContent;
        tree.zoomSliderMobile = treeSlider;

        GameObject watch = Ui.Node("worldsDragWatch", worldsScreen.Transform, 0, 0, 10, 10);
        ZoomAndDrag worlds = watch.AddComponent<ZoomAndDrag>();
        worlds.isSkillTree = false;
        worlds.zoomSliderMobile = treeSlider;

        // The World Core is a second view of the skill-tree tab, shown in its place.
        GameObject core = SceneBuilder.Exists("theCoreScreen") ? SceneBuilder.Find("theCoreScreen") : null;
        if (core == null)
        {
            core = Ui.Node("theCoreScreen", canvas, skillTreeScreen.Transform.LocalPosition.X, skillTreeScreen.Transform.LocalPosition.Y, 1880, 900);
            core.Transform.SetSiblingIndex(skillTreeScreen.Transform.SiblingIndex + 1);
            core.SetActive(false);
        }
        var (coreZoom, coreContent) = ZoomPanel("coreTree", core.Transform);
        ZoomAndDragForTheCore coreZd = coreZoom.AddComponent<ZoomAndDragForTheCore>();
        coreZd.contentFrame = coreContent;
        coreZd.zoomSliderMobile = coreSlider;
    }

    /// <summary>How far the tree's view stops below the top of the tab's area: the heading's lower half.</summary>
    const float TreeViewTopGap = 44f;

    /// <summary>
    /// The viewport (takes the pointer, pans), the zoomed node and the content at its home place; the
    /// view may leave a gap at its top for the screen's heading (its bottom edge stays where it is).
    /// </summary>
    static (GameObject Zoom, GameObject Content) ZoomPanel(string stem, Transform screen, float topGap = 0f)
    {
        Image viewport = Ui.Panel(stem + "Viewport", screen, 0, -30 - topGap / 2, 1860, 820 - topGap, Color.Clear, Art.White);
        viewport.RaycastTarget = true;
        viewport.Transform.SetAsFirstSibling();
        // The zoom keeps the full view's centre, so the tree stands where it stood before the gap.
        GameObject zoom = Ui.Node(stem + "Zoom", viewport.Transform, 0, topGap / 2, 1860, 820);
        GameObject content = Ui.Node(stem + "Content", zoom.Transform, ZoomAndDrag.ContentHome.X, ZoomAndDrag.ContentHome.Y, 3000, 2000);
        PanelDrag pan = viewport.GameObject.AddComponent<PanelDrag>();
        pan.zoomed = zoom.Transform;
        pan.content = content.Transform;
        return (zoom, content);
    }

    static Slider ZoomSlider(string name, Transform canvas)
    {
        Slider s = Ui.Slider(name, canvas, 820, -40, 260, 34, Palette.ButtonBlue);
        s.Transform.LocalRotation = 90f;
        s.MinValue = 0.6f;
        s.MaxValue = 2.6f;
        s.SetValueWithoutNotify(1.85f);
        s.GameObject.GetComponent<Image>().Sprite = Art.RoundedBox(260, 34, 15);
        s.GameObject.SetActive(false);
        return s;
    }
}
