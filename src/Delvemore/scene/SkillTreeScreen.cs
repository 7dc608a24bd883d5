/*
 * Builds the skill tree's objects in two passes and hands them to the scene's SkillTree, which
 * acts on the clicks. Build reads the layout rows, creates the lines, the nodes, the shared panel
 * and the falling specks, and stores lines, nodes and specks directly in SkillTree's arrays. What
 * has to wait for Wire is kept in this class's fields: the panel parts, the price icons and one
 * Tooltip for each node. Wire must run after Build; it looks up the other components and counters
 * by name or type, fills in the remaining references, and moves the finished tree under the
 * zoomable content.
 */
using System.Globalization;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The skill tree's screen inside its tab: every node at its place from the committed layout
/// (Scrips/SkillTreeData/layout.tsv, made by tools/skilltree-layout.py), each with its family's icon,
/// its level, its frames and its tooltip; the connecting lines beneath them; the node panel with its
/// name, description, price and count lines; and, for the phone, the panel's backdrop and buttons.
/// </summary>
public sealed class SkillTreeScreen : IScreenBuilder
{
    public int Order => 36;

    /// <summary>
    /// BuildNode derives the body and its frames from this size, but the icon, level label, corner
    /// marks and the 96 by 96 body sprite use fixed numbers, so a new size needs those adjusted
    /// too.
    /// </summary>
    public const float NodeSize = 96;
    const float LineWidth = 10;

    static readonly Color LineColor = Color.Rgb(150, 132, 200);
    static readonly Color NodeColor = Color.Rgb(58, 50, 86);
    static readonly Color FrameGreen = Color.Rgb(96, 230, 110);
    static readonly Color FrameYellow = Color.Rgb(255, 214, 72);

    GameObject treeRoot;
    /// <summary>
    /// Stays null when Build stops early, and Wire tests it for that reason.
    /// </summary>
    SkillTree tree;
    /// <summary>
    /// Indexed by SkillNode.Index. Wire walks every slot without a null test, so the indices of
    /// SkillNodes.All must cover 0 to Count - 1 with no gaps.
    /// </summary>
    readonly Tooltip[] tooltips = new Tooltip[SkillNodes.Count];
    GameObject panel, dark, purchaseButton, closeButton, barGemTooltip, barGemClose;
    Label nameText, descText, priceText, countText;
    /// <summary>
    /// Seventeen slots let a metal's number, 1 to 16, serve directly as the index; slot 0 stays
    /// null.
    /// </summary>
    readonly GameObject[] priceIcons = new GameObject[17];
    GameObject oreDarkIcon;

    public void Build()
    {
        GameObject screen = SceneBuilder.Find("skillTreeScreen");
        if (screen == null)
        {
            Log.Error("Skill tree: the upgrade screen has no skillTreeScreen to hold the tree");
            return;
        }
        treeRoot = Ui.Node("skillTreeNodes", screen.Transform, 0, 0, 10, 10);

        // All rows are read before anything is drawn, because a line names its two end nodes and
        // needs both positions, whatever the order of the rows.
        var pos = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        var lineEnds = new List<(string Kind, int Index, string From, string To)>();
        foreach (string[] c in SkillTreeData.Rows("layout.tsv"))
        {
            // A node row holds its stem, x and y; any other row holds a kind, an index and the
            // stems of its two ends. Parsing is culture-invariant because under a German locale,
            // for example, "12.5" would be read as 125.
            if (c[0] == "node") pos[c[1]] = new Vector2(float.Parse(c[2], CultureInfo.InvariantCulture), float.Parse(c[3], CultureInfo.InvariantCulture));
            else lineEnds.Add((c[0], int.Parse(c[1], CultureInfo.InvariantCulture), c[2], c[3]));
        }

        tree = SceneBuilder.Find<SkillTree>("SkillTree");
        if (tree == null)
        {
            Log.Error("Skill tree: no scene object named SkillTree");
            return;
        }

        // Lines first, so the nodes draw over their ends.
        GameObject lineLayer = Ui.Node("skillTreeLines", treeRoot.Transform, 0, 0, 10, 10);
        // A stem with no node row makes the position lookup throw, so a bad layout stops the build
        // here instead of leaving a line out.
        foreach (var (kind, index, from, to) in lineEnds)
        {
            string name = kind == "line" ? "skillTreeLine" + index : "lastLine" + index;
            GameObject line = Line(name, lineLayer.Transform, pos[from], pos[to]);
            // Rows of kind "line" go into the array under their own number. Any other kind is one
            // of the last lines, which have separate fields: 1, 2 and 3 are matched and every
            // other index lands in lastLine4.
            if (kind == "line") tree.lines[index] = line;
            else if (index == 1) tree.lastLine1 = line;
            else if (index == 2) tree.lastLine2 = line;
            else if (index == 3) tree.lastLine3 = line;
            else tree.lastLine4 = line;
        }

        GameObject nodeLayer = Ui.Node("skillTreeNodeLayer", treeRoot.Transform, 0, 0, 10, 10);
        foreach (SkillNode n in SkillNodes.All) BuildNode(n, nodeLayer.Transform, pos[n.Stem]);

        // The small-circle marks ring the first small-circle node; the mastery notices sit on the mastery nodes.
        Vector2 sc = pos["SmallCircle1"];
        // Eight marks at steps of 45 degrees on a circle of radius 70 around the node's centre.
        // Mark 0 sits at (70, 0), which is 22 beyond the node's edge at 48; mark 1 sits at about
        // (49.5, 49.5). The object names count from 1 and the array from 0.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Image mark = Ui.Picture("smallCircle" + (i + 1), nodeLayer.Transform, sc.X + MathF.Cos(a) * 70, sc.Y + MathF.Sin(a) * 70, 22, 22, Art.Disc(32), Palette.Xp);
            mark.GameObject.SetActive(false);
            tree.smallCircles[i] = mark.GameObject;
        }

        // Both calls need tree to be set: the panel's buttons capture it, and the specks are
        // stored in it.
        BuildPanel();
        BuildFallingParticles();
    }

    /// <summary>
    /// Specks of each unlocked metal drifting down behind the main menu and the upgrade screen: one emitter per
    /// metal along the top edge, gold's shown from the start, the others shown by the tree as metals unlock.
    /// Each emitter's own canvas follows the drawing order the tree gives it, just over the backdrop of the
    /// screen it decorates.
    /// </summary>
    void BuildFallingParticles()
    {
        GameObject canvas = Ui.Canvas("canvas_fallingParticles", BackdropLayers.MenuSpecks);
        tree.fallingParticlesCanvas = canvas;
        for (int k = 1; k <= 16; k++)
        {
            GameObject go = Ui.Node(FieldKinds.OreNames[k].ToLowerInvariant() + "Particle", canvas.Transform, 0, 0, 10, 10);
            FallingSpecks specks = go.AddComponent<FallingSpecks>();
            specks.CanvasOrderFor = BackdropLayers.SpecksFor;
            specks.SortingOrder = 550;
            // Six specks share one starting point; their movement is left to the FallingSpecks
            // component they are added to.
            for (int i = 0; i < 6; i++)
            {
                Image speck = Ui.Picture(go.Name + i, go.Transform, 0, 0, 7, 7, Art.White, Palette.Ores[k].WithAlpha(0.5f));
                specks.Add(speck.Transform);
            }
            go.SetActive(k == 1);
            tree.fallingParticles[k] = specks;
        }
    }

    void BuildNode(SkillNode n, Transform parent, Vector2 at)
    {
        Image body = Ui.Panel(n.TooltipName, parent, at.X, at.Y, NodeSize, NodeSize, NodeColor, Art.RoundedBox(96, 96, 18));
        Button b = body.GameObject.AddComponent<Button>();
        b.TargetGraphic = body;
        // The click handler captures these two locals, so each button keeps its own node's key and
        // the tree found by this build.
        string key = n.Key;
        SkillTree t = tree;
        b.OnClick += () => t.PurchaseSkillTreeUpgrade(key);

        // Both frames take their names from Tooltip's constants, so the two classes agree on them.
        // At 96 + 14 = 110 they match the ring sprite's size and reach 7 beyond the body on each
        // side.
        Image green = Ui.Picture(Tooltip.GreenFrameName, body.Transform, 0, 0, NodeSize + 14, NodeSize + 14, Art.RingSprite(110, 8), FrameGreen);
        green.GameObject.SetActive(false);
        Image yellow = Ui.Picture(Tooltip.YellowFrameName, body.Transform, 0, 0, NodeSize + 14, NodeSize + 14, Art.RingSprite(110, 8), FrameYellow);
        yellow.GameObject.SetActive(false);
        var (icon, tint) = Icon(n);
        Ui.Picture(n.TooltipName + "Icon", body.Transform, 0, 8, 58, 58, icon, tint);
        Label level = Ui.Text(n.TooltipName + "Level", body.Transform, 0, -33, 88, 24, "0/" + n.Cap, 20, Palette.Text, TextAlign.Center, true);
        level.RaycastTarget = false;

        GameObject icons = Ui.Node("plussCheckParent", body.Transform, 36, 36, 30, 30);
        Label plus = Ui.Text("plussIcon_rock1", icons.Transform, 0, 0, 30, 30, "+", 30, FrameGreen, TextAlign.Center, true);
        plus.RaycastTarget = false;
        plus.GameObject.SetActive(false);
        Image check = Ui.Picture("checkMark_rock1", icons.Transform, 0, 0, 24, 24, Art.Disc(32), FrameYellow);
        check.GameObject.SetActive(false);

        Tooltip tip = body.GameObject.AddComponent<Tooltip>();
        tip.isSkillTreeTooltip = true;
        tip.upgradeTypeSet = n.TooltipType;
        // PriceFlag returns a reference, so this assignment sets the flag for the node's metal
        // inside the tooltip itself.
        tip.PriceFlag(n.Metal) = true;
        tooltips[n.Index] = tip;

        // These arrays share the node's index, so one index reaches the body, button, frame and
        // level label of the same node.
        tree.upgradeObjects[n.Index] = body.GameObject;
        tree.upgradeButtons[n.Index] = b;
        tree.yellowFrames[n.Index] = yellow.GameObject;
        tree.levelTexts[n.Index] = level;
        // Every node but the root starts hidden; the unlock graph shows the bought part of the tree.
        if (n.Index != 0) body.GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a line as a thin box centred between its ends, as long as their distance and turned to
    /// their angle in degrees. From (0, 0) to (30, 40) the centre is (15, 20), the length 50 and
    /// the angle about 53.1. It starts hidden, like the nodes it joins other than the root.
    /// </summary>
    static GameObject Line(string name, Transform parent, Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        Image line = Ui.Panel(name, parent, (a.X + b.X) / 2, (a.Y + b.Y) / 2, d.Length(), LineWidth, LineColor, Art.White);
        line.RaycastTarget = false;
        line.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        line.GameObject.SetActive(false);
        return line.GameObject;
    }

    /// <summary>A node's picture by its family: rocks, values, gems, metals, bombs, anomalies, time and specials.</summary>
    static (Sprite, Color) Icon(SkillNode n)
    {
        int t = n.TextType;
        // These keys must start with a prefix as long as "TreeUpgrade_Spawn", because what follows
        // it is looked up as the gem's name. An unknown name gives -1, which Math.Max turns into
        // gem 1.
        if (t >= 23 && t <= 35)
        {
            int gem = Array.IndexOf(FieldKinds.GemNames, n.Key.Substring("TreeUpgrade_Spawn".Length));
            return (Art.Gem(Palette.Gems[Math.Max(1, gem)], 64), Color.White);
        }
        if (t >= 37 && t <= 80)
        {
            int ore = Math.Max(1, OreOf(n.Key));
            // The order of the tests matters: a Chunk key is settled first, then a Full key or any
            // remaining Rhealgar key gets the full rock, and what is left gets the nugget.
            if (n.Key.Contains("Chunk", StringComparison.Ordinal)) return (FieldArt.Chunk(ore), Color.White);
            if (n.Key.Contains("Full", StringComparison.Ordinal) || n.Key.Contains("Rhealgar", StringComparison.Ordinal) && !n.Key.Contains("Chunk", StringComparison.Ordinal))
                return (FieldArt.FullRock(ore, 0), Color.White);
            return (Art.Nugget(Palette.Ores[ore], 64), Color.White);
        }
        // Types 23 to 35 and 37 to 80 have already returned above. The arms cover the rest of 1 to
        // 113, so the default serves only numbers outside that range. The second value of each
        // pair is the tint; white is used where the sprite already has its colours.
        return t switch
        {
            1 => (Art.Rock(1, 64, Palette.Rock, Palette.RockLight, Palette.RockDark), Color.White),
            2 => (Art.Rock(2, 64, Palette.Rock, Palette.RockLight, Palette.RockDark), Palette.Gold),
            3 => (Art.Rock(3, 64, Palette.Rock, Palette.RockLight, Palette.RockDark), Palette.Xp),
            >= 4 and <= 7 => (Art.RoundedBox(64, 64, 12), Palette.ButtonBlue),
            8 => (Art.Bar(Palette.Gold, 64), Color.White),
            9 => (Art.Coin(Palette.Ores[1], 64), Color.White),
            10 => (Art.Gem(Palette.Gems[8], 64), Color.White),
            11 => (Art.Disc(64), Palette.Xp),
            12 => (Art.Disc(64), Palette.Gold),
            13 => (Art.RingSprite(64, 10), Palette.Text),
            14 => (Art.Coin(Palette.ButtonGreen, 64), Color.White),
            15 => (FieldArt.Chunk(1), Color.White),
            16 => (FieldArt.FullRock(1, 0), Color.White),
            17 => (Art.Disc(64), Palette.ButtonRed),
            18 => (FieldArt.Pickaxe(1), Color.White),
            19 => (Art.RingSprite(64, 8), Palette.Xp),
            20 => (Art.Gem(Palette.Gems[3], 64), Color.White),
            21 or 22 => (Art.Bar(Palette.Ores[3], 64), Color.White),
            36 => (Art.Gem(Palette.Gems[1], 64), Palette.Gold),
            81 => (Art.Nugget(Palette.Ores[2], 64), Palette.Gold),
            >= 82 and <= 87 => (Art.Disc(64), Color.Rgb(255, 120, 40)),
            >= 88 and <= 91 => (Art.Disc(64), Color.Rgb(60, 60, 70)),
            92 or 93 => (Art.RoundedBox(64, 64, 8), Palette.ButtonRed),
            >= 94 and <= 96 => (Art.RingSprite(64, 12), Color.Rgb(120, 200, 255)),
            >= 97 and <= 99 => (Art.RingSprite(64, 12), Color.Rgb(255, 110, 40)),
            >= 100 and <= 103 => (Art.RingSprite(64, 12), Color.Rgb(255, 220, 90)),
            >= 104 and <= 107 => (Art.Disc(64), Color.Rgb(150, 255, 120)),
            >= 108 and <= 111 => (Art.Disc(32), Palette.Text),
            112 or 113 => (Art.Bar(Palette.Ores[2], 64), Color.White),
            _ => (Art.Gem(Palette.Gems[16], 64), Palette.Text),
        };
    }

    /// <summary>
    /// Finds the metal number named in a key. Rhealgar is answered with 7 before the name search;
    /// otherwise the lowest-numbered metal whose name occurs in the key wins, with exact case, and
    /// a key naming none counts as metal 1.
    /// </summary>
    static int OreOf(string key)
    {
        if (key.Contains("Rhealgar", StringComparison.Ordinal)) return 7;
        for (int k = 1; k <= 16; k++) if (key.Contains(FieldKinds.OreNames[k], StringComparison.Ordinal)) return k;
        return 1;
    }

    /// <summary>The node panel: name, description, price and count; on a phone also its backdrop and buttons.</summary>
    void BuildPanel()
    {
        GameObject canvas = SceneBuilder.Find("canvas_upgradeScreen");
        Transform c = canvas.Transform;
        // Created before the box on the same canvas, so that the box draws over it.
        Image darkImg = Ui.Backdrop("skillTreeDark", c, Color.Rgb(0, 0, 0, 150));
        darkImg.GameObject.SetActive(false);
        dark = darkImg.GameObject;

        Image box = Ui.Panel("tooltip_SkillTree", c, 0, 0, 460, 290, Palette.Tooltip, Art.RoundedBox(460, 290, 24));
        box.RaycastTarget = false;
        // Must be set before the first PanelText call, which parents its label to this panel.
        panel = box.GameObject;
        nameText = PanelText("skillTreeName_text", 0, 112, 420, 44, 34, Palette.Gold, true);
        descText = PanelText("skillTreeDesc_text", 0, 30, 430, 110, 22, Palette.Text, false);
        // A size tag is read against this base of 15, not the label's own 22: a tag of 12 comes
        // out at 12/15 of 22, or 17.6.
        descText.TagBaseSize = SizeTagBases.SkillDescription;
        priceText = PanelText("skillTreePrice_text", 0, -50, 380, 34, 26, Palette.Text, true);
        countText = PanelText("skillTreePurchased_text", 0, -92.6f, 380, 30, 18, Palette.TextDim, false);
        // The price icons belong to the price line: a maxed node hides the line, and its icons with it.
        for (int k = 1; k <= 16; k++)
        {
            // All sixteen icons occupy the same spot at the left end of the price line and start
            // hidden, so they would overlap if more than one were shown.
            Image ic = Ui.Picture(FieldKinds.OreNames[k].ToLowerInvariant() + "Icon", priceText.Transform, -200, 0, 34, 34, Art.Bar(Palette.Ores[k], 48));
            ic.GameObject.SetActive(false);
            priceIcons[k] = ic.GameObject;
        }
        Image darkOre = Ui.Picture("oreDarkIcon", priceText.Transform, 200, 0, 34, 34, Art.Nugget(Color.Rgb(30, 30, 36), 48));
        darkOre.GameObject.SetActive(false);
        oreDarkIcon = darkOre.GameObject;

        SkillTree t = tree;
        // The buttons hang below the box: its lower edge is at -145, while their tops are at -211
        // + 32 = -179. As children of the box they appear and vanish with it.
        Button buy = Ui.Button("tooltipPurchase", box.Transform, 213, -211, 180, 64, "", Palette.ButtonGreen, () => t.PurchaseMobileBTN(), 30);
        Button close = Ui.Button("tooltipClose", box.Transform, -213, -211, 180, 64, "", Palette.ButtonRed, () => t.CloseTooltip(), 30);
        // The captions are the phone layout's purchase and close words, which the fixed texts write.
        purchaseButton = buy.GameObject;
        closeButton = close.GameObject;
        panel.SetActive(false);

        // The phone's panel of the bar and gem counters.
        Image bg = Ui.Panel("barGemTooltip", c, 0, 83, 420, 200, Palette.Tooltip);
        TableLabels.Text("barGemTooltipText", bg.Transform, 0, 10, 380, 160, "labels.barGemNote", 22, Palette.Text);
        bg.GameObject.SetActive(false);
        barGemTooltip = bg.GameObject;
        // This button is a child of the canvas, not of the counter panel, so hiding the panel does
        // not hide it; SkillTree receives both objects and has to switch each one.
        Button bgClose = Ui.Button("barGemTooltipCloseBtn", c, 0, -162, 180, 64, "", Palette.ButtonRed, () => t.CloseBarGemTooltip(), 30);
        bgClose.GameObject.SetActive(false);
        barGemClose = bgClose.GameObject;
    }

    /// <summary>
    /// A missing counter is logged and returned as null, so wiring goes on and that slot in the
    /// tree stays empty.
    /// </summary>
    static GameObject Counter(string name)
    {
        GameObject go = SceneBuilder.Find(name);
        if (go == null) Log.Error("Skill tree: no counter named " + name);
        return go;
    }

    /// <summary>
    /// The label starts empty; Wire passes the four panel labels to LocalizationScript. It takes no
    /// pointer hits.
    /// </summary>
    Label PanelText(string name, float x, float y, float w, float h, float size, Color color, bool bold)
    {
        Label l = Ui.Text(name, panel.Transform, x, y, w, h, "", size, color, TextAlign.Center, bold);
        l.RaycastTarget = false;
        return l;
    }

    public void Wire()
    {
        if (tree == null) return;
        tree.audioManager = SceneBuilder.Find<AudioManager>("AudioManager");
        tree.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        tree.theMinesScript = MiningFieldScreen.FindComponent<TheMines>();
        tree.oreGemsAndCoinsScript = MiningFieldScreen.FindComponent<OreGemsAndCoins>();
        tree.achScript = MiningFieldScreen.FindComponent<Achievements>();
        tree.tabsScript = SceneBuilder.Find<TabScenes>("TabScenes");
        tree.worldsScript = MiningFieldScreen.FindComponent<Worlds>();
        tree.skillTreePriceText = priceText;
        tree.skillTreeDark = dark;
        tree.upgradeScreenParticles = SceneBuilder.Find("canvas_particlesUpgradeSreen");
        tree.mainMenuBackground = SceneBuilder.Find("mainMenuBackground");
        tree.skillTreeTooltip = panel;
        tree.tooltipPurchase = purchaseButton;
        tree.tooltipClose = closeButton;
        tree.barGemTooltip = barGemTooltip;
        tree.barGemTooltipCloseBtn = barGemClose;
        // A bought mastery point is announced by the same marks as one earned by levelling: on the
        // worlds tab and its mastery-point counter, where the point is spent.
        tree.exclamationMark_mastery1 = SceneBuilder.Find("exclamationMark_mastery1");
        tree.exclamationMark_mastery2 = SceneBuilder.Find("exclamationMark_mastery2");
        for (int k = 1; k <= 16; k++)
        {
            // Metal 1's ore, bar and coin slots are not assigned here, while the gem counters are
            // looked up for all sixteen numbers.
            if (k >= 2)
            {
                tree.oreUI[k] = Counter(MoveOreMechanics.oreFrameNames[k]);
                tree.barUI[k] = Counter(MoveOreMechanics.barFrameNames[k]);
                tree.coinUI[k] = Counter(MoveOreMechanics.coinFrameNames[k]);
            }
            tree.gemUI[k] = Counter(MoveOreMechanics.gemTotalFrameNames[k]);
            tree.gemThisRoundUI[k] = Counter(MoveOreMechanics.gemThisRoundFrameNames[k]);
        }

        LocalizationScript loc = tree.locScript;
        loc.skillTreeName_text = nameText;
        loc.skillTreeDesc_text = descText;
        loc.skillTreePrice_text = priceText;
        loc.skillTreePurchased_text = countText;
        loc.highlightScript = SceneBuilder.Find<HighlightCurrency>("HighlightCurrency");

        // Done here and not in BuildNode because the panel and its icons are made after the nodes,
        // and LocalizationScript is only looked up in this pass. All tooltips share one panel,
        // which serves as both the desktop and the phone tooltip.
        foreach (Tooltip tip in tooltips)
        {
            tip.tooltip_SkillTree = panel;
            tip.skillTreeTooltip_Mobile = panel;
            tip.locScript = loc;
            tip.oreDarkIcon = oreDarkIcon;
            for (int k = 1; k <= 16; k++) tip.priceIcons[k] = priceIcons[k];
        }

        // The tab's zoomable panel pans and zooms the tree.
        GameObject content = SceneBuilder.Find("skillTreeContent");
        // Passing false keeps the root's local placement, so the layout's coordinates now count
        // from the content's origin. Without the content object the tree stays under
        // skillTreeScreen.
        if (content != null) treeRoot.Transform.SetParent(content.Transform, false);
        else Log.Error("Skill tree: no scene object named skillTreeContent to hold the tree");
    }
}
