using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The upgrade screen between sessions: a row of seven tabs over seven panels, the totals side panels,
/// the start-mining button and the prompt before the final world. The shops inside the panels come later.
/// </summary>
public sealed class UpgradeScreen : IScreenBuilder
{
    public int Order => 30;

    // Table names of the tab captions and the screens' headings (the fixed texts rewrite both).
    static readonly string[] Captions = { "skillTree", "worlds", "theAnvil", "theMarket", "theMines", "artifacts", "screens.challengesText" };
    static readonly string[] LabelNames = { "skillTreeText", "worldsText", "anvilText", "marketText", "minesText", "artifactsText", "challengesText" };
    static readonly string[] ScreenNames = { "skillTreeScreen", "worldsScreen", "anvilSreen", "marketScreen", "minesScreen", "artifactsScreen", "challengesScreen" };
    static readonly string[] BgNames = { "skillTreeBG", "worldsBG", "anvilBG", "marketBG", "minesBG", "artifactsBG", "challengesBG" };
    static readonly Color[] BgTints =
    {
        Color.Rgb(40, 34, 72), Color.Rgb(24, 52, 70), Color.Rgb(62, 36, 30), Color.Rgb(30, 58, 40),
        Color.Rgb(50, 42, 30), Color.Rgb(56, 30, 62), Color.Rgb(34, 40, 56),
    };

    TabScenes tabs;

    public void Build()
    {
        var tabsObject = new GameObject("TabScenes");
        tabs = tabsObject.AddComponent<TabScenes>();

        GameObject particles = Ui.Canvas("canvas_particlesUpgradeSreen", 29);
        tabs.canvas_Particles = particles;

        GameObject canvas = Ui.Canvas("canvas_upgradeScreen", BackdropLayers.Upgrade);
        tabs.canvas_UpgradeScreen = canvas;
        Transform c = canvas.Transform;
        // The backdrop and the tabs' backgrounds on a canvas of their own under the rest of the screen:
        // the falling specks drift between the two.
        GameObject backdrops = Ui.Node("upgradeBackdrops", c, 0, 0, 1920, 1080);
        backdrops.AddComponent<Canvas>().SortOrder = BackdropLayers.UpgradeBackdrop;
        Image backdrop = Ui.Panel("upgradeBackdrop", backdrops.Transform, 0, 0, 1920, 1080, Color.White, Art.Gradient("upgrade", Palette.Dusk, Palette.Night));
        backdrop.RaycastTarget = true;

        var screens = new GameObject[7];
        var bgs = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            Image bg = Ui.Panel(BgNames[i], backdrops.Transform, 0, -40, 1880, 900, BgTints[i].WithAlpha(0.85f), Art.RoundedBox(1880, 900, 26));
            bg.RaycastTarget = false;
            bg.GameObject.SetActive(false);
            bgs[i] = bg.GameObject;
            GameObject screen = Ui.Node(ScreenNames[i], c, 0, -40, 1880, 900);
            Ui.Text(ScreenNames[i] + "Heading", screen.Transform, 0, 380, 900, 80, TextTables.Get("screens." + ScreenNames[i] + "Heading"), 64, Palette.Gold, TextAlign.Center, true);
            Ui.Text(ScreenNames[i] + "Note", screen.Transform, 0, 300, 1200, 60, "", 32, Palette.TextDim);
            screen.SetActive(false);
            screens[i] = screen;
        }
        tabs.skillTreeScreen = screens[0]; tabs.worldsScreen = screens[1]; tabs.anvilSreen = screens[2]; tabs.marketScreen = screens[3];
        tabs.minesScreen = screens[4]; tabs.artifactsScreen = screens[5]; tabs.challengesScreen = screens[6];
        tabs.skillTreeBG = bgs[0]; tabs.worldsBG = bgs[1]; tabs.anvilBG = bgs[2]; tabs.marketBG = bgs[3];
        tabs.minesBG = bgs[4]; tabs.artifactsBG = bgs[5]; tabs.challengesBG = bgs[6];

        // The tab bar along the top.
        Image bar = Ui.Panel("tabBar", c, 0, 480, 1900, 104, Palette.Panel);
        bar.RaycastTarget = true;
        var labels = new GameObject[7];
        var buttons = new Button[7];
        var captions = new Label[7];
        var locks = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            string name = TabScenes.TabNames[i];
            Button b = Ui.Button("tab_" + name, bar.Transform, -860 + i * 238, 0, 226, 80, TextTables.Get(Captions[i]), Palette.PanelLight, () => tabs.SelectTab(name), 30);
            b.GameObject.Name = LabelNames[i];
            buttons[i] = b;
            labels[i] = b.GameObject;
            captions[i] = b.GameObject.Transform.GetChild(0).gameObject.GetComponent<Label>();
            captions[i].TagBaseSize = SizeTagBases.TabName;
            if (i >= 1 && i <= 5)
            {
                Image lockIcon = Ui.Picture(LabelNames[i] + "Lock", b.Transform, -92, 0, 30, 36, LockSprite());
                locks[i] = lockIcon.GameObject;
            }
        }
        tabs.skillTreeText = labels[0]; tabs.worldsText = labels[1]; tabs.anvilText = labels[2]; tabs.marketText = labels[3];
        tabs.minesText = labels[4]; tabs.artifactsText = labels[5]; tabs.challengesText = labels[6];
        tabs.worldsTabButton = buttons[1]; tabs.theAnilTabButton = buttons[2]; tabs.theMarketTabButton = buttons[3];
        tabs.theMinesTabButton = buttons[4]; tabs.artifactsTabButton = buttons[5];
        tabs.worldsTabText = captions[1]; tabs.theAnilTabText = captions[2]; tabs.theMarketTabText = captions[3];
        tabs.theMinesTabText = captions[4]; tabs.artifactsTabText = captions[5];
        tabs.worldsTabLock = locks[1]; tabs.theAnilTabLock = locks[2]; tabs.theMarketTabLock = locks[3];
        tabs.theMinesTabLock = locks[4]; tabs.artifactsTabLock = locks[5];

        Image marker = Ui.Panel("tabSelected", labels[0].Transform, 0, 0, 226, 80, Palette.Gold.WithAlpha(0.35f));
        marker.RaycastTarget = false;
        tabs.tabSelected = marker.GameObject;

        // Side panels with the totals; the wallet fills their grids.
        tabs.allTotalBarsFrame = BarsPanel(c);
        tabs.allTotalCoinsFrame = SidePanel(c, "allTotalCoinsFrame", -770);
        tabs.allTotalGemsFrame = SidePanel(c, "allTotalGemsFrame", 770);
        tabs.totalTalentPointFrame = PointsPanel(c, "totalTalentPointFrame", -770);
        // Clear of the info button at the right end under the tab bar.
        tabs.masteryPointsFrame = PointsPanel(c, "masteryPointsFrame", 640);
        tabs.allBars = BarsGrid(tabs.allTotalBarsFrame.Transform);
        tabs.allCoins = Grid(tabs.allTotalCoinsFrame.Transform, "allCoins");
        tabs.allGems = Grid(tabs.allTotalGemsFrame.Transform, "allGems");

        tabs.levelUpText = Ui.Text("levelUpText", c, 0, -360, 600, 50, "", 30, Palette.Text).GameObject;
        tabs.infoIcon = Ui.Button("infoIcon", c, 860, 370, 60, 60, "i", Palette.ButtonBlue, null, 36).GameObject;
        tabs.worldsTextParent = Ui.Node("worldsTextParent", screens[1].Transform, 0, 200, 800, 80);
        tabs.equippedPickaxeFrame = Ui.Node("equippedPickaxeFrame", screens[2].Transform, 0, 0, 400, 200);
        tabs.theMineUpgradesFrame = Ui.Node("theMineUpgradesFrame", screens[4].Transform, 0, 0, 400, 200);
        tabs.challengesCompletedText = Ui.Text("challengesCompletedText", c, 0, 240, 800, 50, "0 / 0", 36, Palette.TextDim).GameObject;
        tabs.artifactToggle = Ui.Node("artifactToggle", screens[5].Transform, 0, 0, 200, 60);
        tabs.talentCardCollection = Ui.Node("talentCardCollection", screens[1].Transform, 0, 0, 400, 200);
        tabs.xpSlider = Ui.Bar("xpSlider", c, 0, -470, 600, 26, Palette.Xp, Palette.PanelLight).Transform.Parent.gameObject;
        foreach (GameObject go in new[] { tabs.levelUpText, tabs.worldsTextParent, tabs.equippedPickaxeFrame, tabs.theMineUpgradesFrame,
            tabs.challengesCompletedText, tabs.artifactToggle, tabs.talentCardCollection, tabs.xpSlider })
            go.SetActive(false);

        // The wallet's owned totals are moved in here at wiring, below the final world's prompt.
        Ui.Node("upgradeTotals", c, -70, -300, 1030, 362);

        // Start mining.
        Ui.Button("startMiningBtn", c, 720, -440, 400, 120, TextTables.Get("screens.startMiningBtn"), Palette.ButtonGreen, () => tabs.DelvemoreBTN(), 44);
        // Back to the main menu (the settings screen will carry it later).
        Ui.Button("upgrade_backToMenu", c, -810, -460, 260, 80, "", Palette.PanelLight, BackToMenu, 32);

        // The prompt before the final world.
        Image prompt = Ui.Panel("endingPopUpFrame", c, 0, 0, 1000, 560, Palette.Panel);
        prompt.RaycastTarget = true;
        Ui.Text("theFinalWorld", prompt.Transform, 0, 200, 900, 80, "", 60, Palette.Gold, TextAlign.Center, true);
        Ui.Text("youAreAboutToPlay", prompt.Transform, 0, 75, 880, 160,
            "", 32, Palette.Text).Wrap = true;
        Ui.Text("butDontWorry", prompt.Transform, 0, -70, 880, 90,
            "", 30, Palette.TextDim).Wrap = true;
        Ui.Button("playFinal", prompt.Transform, 180, -200, 280, 90, "", Palette.ButtonGreen, () => tabs.PressPlayEnding(), 40);
        Ui.Button("closeFinal", prompt.Transform, -180, -200, 280, 90, "", Palette.ButtonRed, () => tabs.PressCloseEnding(), 40);
        // It opens with the same swell as the other pop-ups.
        prompt.GameObject.AddComponent<ClipPlayer>().Add(new AnimationClip("Open").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.6f), (0.25f, 1f)));
        prompt.GameObject.SetActive(false);
        tabs.endingPopUpFrame = prompt.GameObject;
        tabs.endingAnimFrame = prompt.GameObject;
    }

    static void BackToMenu()
    {
        if (Transitions.isInTransition) return;
        SettingsOptions.isInMainMenu = true;
        AudioManager.Instance.Play("UIClick1");
        SettingsOptions.pressBackToMainMenu = true;
        MiningFieldScreen.FindComponent<Transitions>().StartTransition(true);
    }

    static void Place(string name, float x, float y)
    {
        GameObject go = SceneBuilder.Find(name);
        if (go != null) go.Transform.LocalPosition = new Vector3(x, y, 0f);
    }

    static GameObject SidePanel(Transform c, string name, float x)
    {
        // Opaque: what lies behind would show through the counts.
        Image p = Ui.Panel(name, c, x, -40, 330, 760, Palette.Tooltip);
        Ui.Text(name + "Title", p.Transform, 0, 345, 300, 50, TextTables.Get("screens." + name + "Title"), 34, Palette.Gold, TextAlign.Center, true);
        p.GameObject.SetActive(false);
        return p.GameObject;
    }

    // The bars panel spans the whole canvas, so the grid's placement reads in canvas units: the
    // grid is laid out from its top-left corner, two columns of eight, shrunk to fit beside the tree.
    const float BarsGridScale = 0.5f, BarCellScale = 1.75f;

    static GameObject BarsPanel(Transform c)
    {
        GameObject frame = Ui.Node("allTotalBarsFrame", c, 0, 0, 1920, 1080);
        // Opaque like the side panels: over the tree, nodes and lines would show through the counts.
        Image p = Ui.Panel("allTotalBarsPanel", frame.Transform, -764, 210, 384, 384, Palette.Tooltip);
        p.RaycastTarget = false;
        Ui.Text("allTotalBarsFrameTitle", p.Transform, 0, 166, 300, 40, TextTables.Get("screens.allTotalBarsFrameTitle"), 30, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        frame.SetActive(false);
        return frame;
    }

    static GameObject BarsGrid(Transform parent)
    {
        GameObject g = Ui.Node("allBars", parent, -940, 342, 2 * 352.9f, 8 * 75.2f);
        g.Transform.Pivot = new Vector2(0f, 1f);
        g.Transform.LocalScale = new Vector3(BarsGridScale, BarsGridScale, 1f);
        GridLayout grid = g.AddComponent<GridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(352.9f, 75.2f);
        return g;
    }

    /// <summary>
    /// The owned bar totals move from the wallet's totals into the bars panel, so each bar count shows
    /// once, on the tabs that spend bars; the coins and gems close up the wallet's panel.
    /// </summary>
    static void MoveBarTotalsIntoPanel(GameObject grid)
    {
        GameObject totals = SceneBuilder.Find("walletTotals");
        if (grid == null || totals == null) return;
        bool moved = false;
        for (int k = 1; k <= 16; k++)
        {
            GameObject cell = SceneBuilder.Find(MoveOreMechanics.barFrameNames[k]);
            if (cell == null || cell.Transform.Parent != totals.Transform) continue;
            cell.Transform.SetParent(grid.Transform, false);
            cell.Transform.LocalScale = new Vector3(BarCellScale, BarCellScale, 1f);
            moved = true;
        }
        if (!moved) return;
        GameObject title = SceneBuilder.Find("walletTotalsTitle0");
        if (title != null) title.SetActive(false);
        // One group of the wallet's panel is gone: shrink it and lift the two left by half of that.
        const float group = 2 * 44 + 38;
        Transform t = totals.Transform;
        t.Size = new Vector2(t.Size.X, t.Size.Y - group);
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            child.LocalPosition += new Vector3(0f, group / 2f, 0f);
        }
        Image img = totals.GetComponent<Image>();
        if (img != null)
            img.Sprite = Art.RoundedBox(Math.Clamp((int)t.Size.X, 8, 2048), Math.Clamp((int)t.Size.Y, 8, 2048), (int)Math.Min(22, Math.Min(t.Size.X, t.Size.Y) * 0.3f));
        grid.GetComponent<GridLayout>().Arrange();
    }

    // A short panel for one count: the worlds tab's talent and mastery points.
    static GameObject PointsPanel(Transform c, string name, float x)
    {
        Image p = Ui.Panel(name, c, x, 330, 330, 150, Palette.Panel.WithAlpha(0.8f));
        p.RaycastTarget = false;
        Label title = Ui.Text(name + "Title", p.Transform, 0, 40, 300, 44, TextTables.Get("screens." + name + "Title"), 30, Palette.Gold, TextAlign.Center, true);
        title.RaycastTarget = false;
        // Long words (German, Russian) shrink to the panel rather than run out of it.
        title.AutoSize = true;
        title.Wrap = false;
        p.GameObject.SetActive(false);
        return p.GameObject;
    }

    /// <summary>Moves a points count into its panel, below the panel's title, and drops its own label.</summary>
    static void MovePointsInto(GameObject panel, string countName, string labelName)
    {
        GameObject count = SceneBuilder.Find(countName);
        if (panel == null || count == null) return;
        count.Transform.SetParent(panel.Transform, false);
        count.Transform.LocalPosition = new Vector3(0f, -22f, 0f);
        count.Transform.Size = new Vector2(300f, 60f);
        Label l = count.GetComponent<Label>();
        if (l != null) { l.Alignment = TextAlign.Center; l.FontSize = 48; }
        SceneBuilder.Find(labelName).SetActive(false);
    }

    static GameObject Grid(Transform parent, string name)
    {
        GameObject g = Ui.Node(name, parent, 0, -20, 300, 680);
        g.AddComponent<GridLayout>().Columns = 1;
        return g;
    }

    internal static Sprite LockSprite() => Art.Get("lock", () =>
    {
        var s = new Sprite("lock", 30, 36);
        s.Ring(Color.Rgb(200, 200, 210), 15, 12, 10, 4);
        s.RoundedRect(Color.Rgb(200, 200, 210), 2, 14, 26, 22, 4);
        s.Circle(Color.Rgb(60, 60, 70), 15, 24, 3);
        return s;
    });

    public void Wire()
    {
        tabs.worldsScript = MiningFieldScreen.FindComponent<Worlds>();
        tabs.oreGemScript = MiningFieldScreen.FindComponent<OreGemsAndCoins>();
        tabs.tutorialsScript = MiningFieldScreen.FindComponent<Tutorials>();
        tabs.theAnvilScript = MiningFieldScreen.FindComponent<TheAnvil>();
        tabs.theMarketScript = MiningFieldScreen.FindComponent<TheMarket>();
        tabs.endingScript = MiningFieldScreen.FindComponent<TheEnding>();
        tabs.setMiningScreenScript = MiningFieldScreen.FindComponent<SetMiningSceen>();
        tabs.transitionScript = MiningFieldScreen.FindComponent<Transitions>();
        tabs.theMinesScript = MiningFieldScreen.FindComponent<TheMines>();
        tabs.skillTreeSlider = SceneBuilder.Find("skillTreeSlider");
        tabs.coreSlider = SceneBuilder.Find("coreSlider");
        tabs.theCoreScreen = SceneBuilder.Find("theCoreScreen");
        tabs.world8_bg = SceneBuilder.Find("world8_bg");

        // The owned totals sit along the bottom of the upgrade screen, the talent and mastery
        // points on the worlds tab; the main menu covers both, a session hides them.
        MoveBarTotalsIntoPanel(tabs.allBars);
        GameObject totals = SceneBuilder.Find("walletTotals"), holder = SceneBuilder.Find("upgradeTotals");
        if (totals != null && holder != null)
        {
            totals.Transform.SetParent(holder.Transform, false);
            totals.Transform.LocalPosition = Vector3.Zero;
            totals.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        }
        // The statistics button belongs to the menu and the upgrade screen, whose canvas a session
        // switches off: a page opened over a running session would cost it time, and a tap there would
        // steer the circle too. Its own canvas keeps it over the menu; it sits beside the way back to
        // the menu, below the side panels.
        GameObject statsCanvas = SceneBuilder.Find("StatsButtonCanvas");
        statsCanvas.Transform.SetParent(tabs.canvas_UpgradeScreen.Transform, false);
        Place("statsButton", -585f, -460f);
        // The talent and mastery points show in the worlds tab's two point panels.
        MovePointsInto(tabs.totalTalentPointFrame, "worldsScreen_talentPoints", "worldsScreen_talentPointsLabel");
        MovePointsInto(tabs.masteryPointsFrame, "worldsScreen_masteryPoints", "worldsScreen_masteryPointsLabel");
        GameObject points = SceneBuilder.Find("worldsScreenPoints");
        if (points != null && tabs.worldsScreen != null) points.Transform.SetParent(tabs.worldsScreen.Transform, true);
    }
}
