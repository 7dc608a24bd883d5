using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The World Core screen, the skill-tree tab's second view: the core in the middle of two rings of
/// upgrade nodes (the sixteen bars inside, the sixteen gems outside), each with its price, its
/// affordability frame and its line to the core; the seven stat labels, buy-all, and the switch
/// between the tree and the core that the tab carries once the ending is done.
/// </summary>
public sealed class CoreScreen : IScreenBuilder
{
    public int Order => 38;

    TheEnding ending;
    readonly List<Tooltip> tips = new();

    public void Build()
    {
        ending = SceneBuilder.Find<TheEnding>("TheEnding");
        GameObject core = SceneBuilder.Find("theCoreScreen");
        Transform view = core.Transform;
        // The rings are drawn smaller than built, centred in the space the view leaves between the
        // totals panels on either side, the tab bar above and buy-all below.
        // A phone starts the view zoomed in: the rings are drawn smaller there, so they fill the same
        // space at its starting zoom as on a computer.
        float zoom = MobileScript.isMobile ? ZoomAndDragForTheCore.MobileStartZoom : 1f;
        float ringsY = (RingsCentreY - ViewY - ZoomAndDrag.ContentHome.Y * zoom) / zoom;
        GameObject rings = Ui.Node("coreRings", SceneBuilder.Find("coreTreeContent").Transform, 0, ringsY, 10, 10);
        rings.Transform.LocalScale = new Vector3(RingsScale / zoom, RingsScale / zoom, 1f);
        Transform content = rings.Transform;

        // The rings: lines first, then the core, then the nodes over them.
        GameObject lines = Ui.Node("coreLines", content, 0, 0, 10, 10);
        GameObject nodes = Ui.Node("coreNodes", content, 0, 0, 10, 10);
        Image coreIcon = Ui.Picture("coreIcon", content, 0, 0, 300, 300, CoreSprite());
        ending.coreIcon = coreIcon.GameObject;
        ending.coreParticle = Sparkles("coreParticle", content, Color.Rgb(255, 140, 60));
        ending.coreLevelParticle = Sparkles("coreLevelParticle", content, Palette.Gold);
        Label level = Ui.Text("theCoreLevelText", content, 0, -200, 360, 70, "", 56, Palette.Gold, TextAlign.Center, true);
        ClipPlayer pop = level.GameObject.AddComponent<ClipPlayer>();
        pop.Add(new AnimationClip("CoreLevelPop").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 1.3f), (0.25f, 1f)));
        ending.theCoreLevelText = level;
        ending.coreLevelAnimText = pop;

        for (int i = 0; i < 32; i++)
        {
            bool bar = i <= 15;
            int k = bar ? i : i - 16;
            float radius = bar ? InnerRadius : OuterRadius;
            float a = MathF.PI / 2f - k * MathF.PI * 2f / 16f + (bar ? 0f : MathF.PI / 16f);
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a));
            Vector2 p = dir * radius;
            Image line = Ui.Picture("coreLine" + i, lines.Transform, p.X / 2f, p.Y / 2f, radius, 8, Art.White, Color.Rgb(255, 170, 80, 110));
            line.Transform.LocalRotation = a * 180f / MathF.PI;
            ending.coreLines[i] = line.GameObject;

            string name = "CoreUpgrade_" + TheEnding.CoreNames[i];
            Image node = Ui.Panel(name, nodes.Transform, p.X, p.Y, NodeSize, NodeSize, Color.White, NodeSprite(bar));
            Button b = node.GameObject.AddComponent<Button>();
            b.TargetGraphic = node;
            int index = i;
            b.OnClick += () => ending.UpgradeTheCore(index);
            Ui.Picture(name + "Icon", node.Transform, 0, 0, 70, 70, bar ? FieldArt.BarIcon(k + 1) : FieldArt.GemPicture(k + 1));
            Image green = Ui.Picture(name + "_greenFrame", node.Transform, 0, 0, NodeSize + 12, NodeSize + 12, Art.RingSprite(64, 5), Palette.ButtonGreen);
            green.GameObject.SetActive(false);
            ending.coreUpgrades_greenFrame[i] = green.GameObject;
            Image plus = Ui.Picture(name + "_plus", node.Transform, 44, 44, 34, 34, PlusSprite());
            plus.GameObject.SetActive(false);
            ending.corePlussIcon[i] = plus.GameObject;
            ending.coreUpgradePrice_text[i] = PriceLabel(name, node.Transform, PriceOffset(dir));
            ending.coreUpgrades[i] = node.GameObject;
            Tooltip t = node.GameObject.AddComponent<Tooltip>();
            t.isSkillTreeTooltip = true;
            t.isCoreTooltip = true;
            t.upgradeTypeSet = 200 + i;
            tips.Add(t);
        }

        // The stats below the bars on the left and buy-all under the rings: the gems panel the tab
        // shows beside the World Core holds the right-hand column.
        Image stats = Ui.Panel("coreStatsPanel", view, -764, -120, 384, 330, Palette.Panel.WithAlpha(0.9f));
        stats.RaycastTarget = false;
        TableLabels.Text("coreStatsTitle", stats.Transform, 0, 138, 360, 44, "core.tabCore", 32, Palette.Gold, TextAlign.Center, true);
        string[] names = { "oreValueText", "oreValueMultiplierText", "xpFromRocksText", "xpMultiplierText", "gemValueText", "gemValueMultiplierText" };
        var labels = new Label[6];
        for (int r = 0; r < 6; r++)
            labels[r] = Ui.Text(names[r], stats.Transform, 0, 88 - r * 45, 360, 44, "", 20, Palette.Text, TextAlign.Left);
        ending.oreValueText = labels[0]; ending.oreValueMultiplierText = labels[1]; ending.xpFromRocksText = labels[2];
        ending.xpMultiplierText = labels[3]; ending.gemValueText = labels[4]; ending.gemValueMultiplierText = labels[5];
        Button all = Ui.Button("coreBuyAllButton", view, 0, -418, 300, 84, TextTables.Get("core.buyAll"), Palette.Button, () => ending.ButAllButton(), 34);
        Image greenAll = Ui.Picture("greenBuyAllFrame", all.Transform, 0, 0, 316, 100, Art.Frame(316, 100, 5), Palette.ButtonGreen);
        greenAll.GameObject.SetActive(false);
        ending.greenBuyAllFrame = greenAll.GameObject;

        // The switch between the two views, beside the tab bar; the tabs show it on the skill-tree tab.
        Transform canvas = SceneBuilder.Find("canvas_upgradeScreen").Transform;
        // Left of the info button, which sits at the tab row's right end below the settings button.
        Button toggle = Ui.Button("skillTreeToggle", canvas, 660, 360, 300, 70, "", Palette.PanelLight, () => ending.SkillTreeToggle(), 24);
        toggle.Transform.GetChild(0).gameObject.SetActive(false);
        TableLabels.Text("skillTreeToggleTree", toggle.Transform, -70, 0, 130, 50, "core.tabSkillTree", 20, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        TableLabels.Text("skillTreeToggleCore", toggle.Transform, 75, 0, 130, 50, "core.tabCore", 20, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        Image treeMark = Ui.Picture("skillTreeCircle", toggle.Transform, -70, -26, 110, 8, Art.White, Palette.ButtonGreen);
        Image coreMark = Ui.Picture("coreCircle", toggle.Transform, 75, -26, 110, 8, Art.White, Color.Rgb(255, 140, 60));
        coreMark.GameObject.SetActive(false);
        toggle.GameObject.SetActive(false);
        ending.skillTreeToggle = toggle.GameObject;
        ending.skillTreeCircle = treeMark.GameObject;
        ending.coreCircle = coreMark.GameObject;
    }

    // The rings' geometry, in the rings' own units: the bar nodes inside, the gem nodes outside, far
    // enough apart that each price, set outward of its node, sits in the gap between its neighbours.
    const float InnerRadius = 300f, OuterRadius = 540f, NodeSize = 120f, RingsScale = 0.56f;
    // The rings' centre on the canvas, and the canvas height of the zoomed panel's centre (the tab's
    // screen sits 40 below the canvas centre, its viewport 30 below that).
    const float RingsCentreY = -32f, ViewY = -70f;
    const float PriceFont = 44f, PlateWidth = 130f, PriceHeight = 50f;

    /// <summary>Where a price sits from its node's centre: outward, just clear of the node's frame whichever way it points.</summary>
    static Vector2 PriceOffset(Vector2 dir)
    {
        float reach = (NodeSize + 12f) / 2f + PlateWidth / 2f * MathF.Abs(dir.X) + PriceHeight / 2f * MathF.Abs(dir.Y);
        return dir * reach;
    }

    /// <summary>A node's price on a dark plate, so it reads over the lines behind it.</summary>
    static Label PriceLabel(string name, Transform node, Vector2 at)
    {
        Image plate = Ui.Panel(name + "_pricePlate", node, at.X, at.Y, PlateWidth, PriceHeight, Color.Rgb(20, 16, 32, 190));
        plate.RaycastTarget = false;
        Label l = Ui.Text(name + "_price", plate.Transform, 0, 0, PlateWidth - 8f, PriceHeight, "", PriceFont, Color.Red, TextAlign.Center, true);
        l.AutoSize = true;
        l.RaycastTarget = false;
        return l;
    }

    static ParticleEmitter Sparkles(string name, Transform parent, Color c)
    {
        var e = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        e.Palette = new[] { c, Color.White };
        e.Capacity = 40;
        e.Gravity = Vector2.Zero;
        return e;
    }

    public void Wire()
    {
        ending.oreGemScript = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        ending.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        ending.achScript = SceneBuilder.Find<Achievements>("Achievements");
        ending.audioManager = SceneBuilder.Find<AudioManager>("AudioManager");
        ending.overlappingScript = SceneBuilder.Find<OverlappingSounds>("OverlappingSounds");
        ending.transitionScript = SceneBuilder.Find<Transitions>("Transitions");
        ending.setMiningSessionScript = MiningFieldScreen.FindComponent<SetMiningSceen>();
        ending.skillTree = SceneBuilder.Find("skillTreeScreen");
        ending.coreTree = SceneBuilder.Find("theCoreScreen");
        ending.skillTreeSlider = SceneBuilder.Find("skillTreeSlider");
        ending.coreSlider = SceneBuilder.Find("coreSlider");
        ending.allGems = SceneBuilder.Find("allGems");
        ending.skillTreeTabText = SceneBuilder.Find("skillTreeText").Transform.GetChild(0).gameObject.GetComponent<Label>();
        // The tree's own zoom reset puts its panel back; the core's reset leaves it alone.
        ending.skillTreeScrollView = null;
        ending.skillTreeContent = null;
        GameObject panel = SceneBuilder.Exists("tooltip_SkillTree") ? SceneBuilder.Find("tooltip_SkillTree") : null;
        foreach (Tooltip t in tips)
        {
            t.locScript = ending.locScript;
            t.tooltip_SkillTree = panel;
        }
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        tabs.skillTreeToggle = ending.skillTreeToggle;
        ending.coreTree.AddComponent<ShowsAlong>().other = tabs.allTotalGemsFrame;
        ShowsAlong treeGems = ending.skillTree.AddComponent<ShowsAlong>();
        (treeGems.other, treeGems.While) = (tabs.allTotalGemsFrame, () => SettingsOptions.viewGemsInSkillTree);
        foreach (GameObject slider in new[] { ending.skillTreeSlider, ending.coreSlider })
        {
            GemsPanelBesideTheSlider beside = slider.AddComponent<GemsPanelBesideTheSlider>();
            beside.gemsPanel = tabs.allTotalGemsFrame;
            beside.homeX = tabs.allTotalGemsFrame.Transform.LocalPosition.X;
        }
    }

    // ---- Pictures -----------------------------------------------------------------------------

    /// <summary>The World Core: a glowing molten sphere in rings of crust.</summary>
    internal static Sprite CoreSprite() => Art.Get("worldCore", () =>
    {
        var s = new Sprite("worldCore", 128, 128);
        s.Circle(Color.Rgb(255, 120, 40, 60), 64, 64, 63);
        s.Circle(Color.Rgb(255, 140, 50, 110), 64, 64, 54);
        s.Circle(Color.Rgb(120, 50, 30), 64, 64, 46);
        s.Circle(Color.Rgb(230, 90, 30), 64, 64, 40);
        s.Circle(Color.Rgb(255, 170, 60), 64, 64, 30);
        s.Circle(Color.Rgb(255, 230, 140), 64, 64, 18);
        s.Circle(Color.Rgb(255, 255, 230), 60, 58, 7);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f + 0.3f;
            s.Line(Color.Rgb(120, 50, 30), 64 + MathF.Cos(a) * 24, 64 + MathF.Sin(a) * 24, 64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 3);
        }
        return s;
    });

    static Sprite NodeSprite(bool bar) => Art.Get(bar ? "coreNodeBar" : "coreNodeGem", () =>
    {
        var s = new Sprite(bar ? "coreNodeBar" : "coreNodeGem", 64, 64);
        Color rim = bar ? Color.Rgb(255, 160, 70) : Color.Rgb(120, 190, 255);
        s.Circle(rim, 32, 32, 31);
        s.Circle(Color.Rgb(40, 30, 56), 32, 32, 27);
        return s;
    });

    static Sprite PlusSprite() => Art.Get("corePlus", () =>
    {
        var s = new Sprite("corePlus", 32, 32);
        s.Circle(Palette.ButtonGreen, 16, 16, 15);
        s.Rect(Color.White, 13, 7, 6, 18);
        s.Rect(Color.White, 7, 13, 18, 6);
        return s;
    });
}
