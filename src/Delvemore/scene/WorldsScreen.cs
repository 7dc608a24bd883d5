/*
 * Builds the worlds tab's map, the backdrops a mining session shows for each world, and the panels
 * that describe a world or the challenges, and hands the pieces to the Worlds script. Build finds
 * that script first, then BuildMap, BuildSessionLook and BuildPanels fill its fields and arrays,
 * mostly indexed by world number from 1 to 13. The tooltips on the islands are made before their
 * panels exist, so they wait in worldTips while panelParts holds the shared panel parts. Wire must
 * follow Build: it joins those two and looks up the other scripts and objects by name. The
 * pictures are drawn in code by the sprite methods at the end.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The worlds tab's map (thirteen islands joined by dotted lines, each in its tile field's colours,
/// with the one world on offer showing its price and buy button) and the mining screen's per-world
/// look: sky, drifting particles, shadows and the named row groups the selection switches.
/// </summary>
public sealed class WorldsScreen : IScreenBuilder
{
    /// <summary>
    /// Must build after UpgradeScreen, whose Order is 30: BuildMap looks up worldsScreen,
    /// worldsTextParent and worldsText by name, and all three are made there.
    /// </summary>
    public int Order => 35;

    // The map is drawn in its own units, shrunk to the screen; a world sits where the content's
    // start-up scroll for it brings it to the middle.
    const float MapScale = 0.14f;
    /// <summary>
    /// Index 0 is padding, so world n reads at index n. World n is centred across the map when the
    /// content's x is -WorldX[n], for example 5300 for world 2. World 13, the secret one, lies to
    /// the left of world 1.
    /// </summary>
    static readonly float[] WorldX = { 0, -6500, -5300, -4322, -3095, -1869, -669, 542, 1735, 2953, 4150, 5150, 6300, -7750 };
    static readonly float[] WorldY = { 0, -60, 240, -200, 230, -220, 200, -230, 220, -180, 240, -200, 150, 220 };
    /// <summary>
    /// Also indexed by world number, with an empty entry at 0. The words do not follow the numbers
    /// (world 12 has world9Rows), so go by the position in the list, not by the name.
    /// </summary>
    static readonly string[] RowNames = { "", "grassRows", "sandRows", "snowRows", "finalWorldRows", "underwaterRows", "skyRows", "swampRows", "volcanoRows", "toxicRows", "matrixRows", "spaceRows", "world9Rows", "chessRows" };

    Worlds worlds;
    GameObject mapRoot;
    /// <summary>
    /// BuildWorld adds one tooltip per island; Wire goes through the list to give each one the
    /// shared panels and the localization script.
    /// </summary>
    readonly List<Tooltip> worldTips = new();
    Tooltip panelParts;

    public void Build()
    {
        // Has to come first: the three steps below write straight into this script's fields and
        // arrays.
        worlds = SceneBuilder.Find<Worlds>("Worlds");
        BuildMap();
        BuildSessionLook();
        BuildPanels();
    }

    void BuildMap()
    {
        GameObject screen = SceneBuilder.Find("worldsScreen");
        Transform s = screen.Transform;

        // A wide strip the map is dragged on; it catches the drag, the islands sit on it.
        Image strip = Ui.Panel("worldsMapStrip", s, 0, 120, 1880, 300, Color.Rgb(12, 30, 44, 150), Art.RoundedBox(1880, 300, 26));
        mapRoot = Ui.Node("worldsMapRoot", s, 0, 140, 100, 100);
        // Everything under this node is measured in map units, and one unit is 0.14 of a screen
        // unit. An island 1000 wide therefore shows 140 wide, which is why the sizes and font
        // sizes further down look so large.
        mapRoot.Transform.LocalScale = new Vector3(MapScale, MapScale, 1f);
        // The content's height is written as 981 wherever it scrolls; this holder takes that back out.
        GameObject offset = Ui.Node("worldsMapOffset", mapRoot.Transform, 0, -981f, 100, 100);
        GameObject scrollAll = Ui.Node("worldsScrollAllContent", offset.Transform, 0, 0, 100, 100);
        // The 981 here cancels the holder's -981, so the islands' heights count from the map root.
        // At x 5520.8 world 2 starts near the middle: (-5300 + 5520.8) * 0.14 is about 31 to the
        // right, while world 1 is about 137 to the left.
        GameObject content = Ui.Node("worldsContent", scrollAll.Transform, 5520.8f, 981f, 14641, 2077.8f);
        WorldsMapDrag drag = strip.GameObject.AddComponent<WorldsMapDrag>();
        drag.content = content.Transform;
        // One screen unit is 1 / 0.14, about 7.14 map units, so a pointer that moves 100 has to
        // shift the content by about 714 to keep the map under it. Deriving it from MapScale keeps
        // the two in step.
        drag.unitsPerPixel = 1f / MapScale;
        // The limits are content positions in map units. They lie just outside the ones that
        // centre world 12 (-6300) and world 1 (6500), so both ends of the main row can reach the
        // middle.
        drag.minX = -6400f;
        drag.maxX = 7000f;
        worlds.worldsScrollAllContent = scrollAll;
        worlds.worldsContent = content;
        Transform c = content.Transform;

        // The dotted lines first, under the islands.
        for (int n = 2; n <= 13; n++)
        {
            // The worlds form a chain in which each is joined to the one before it. World 13
            // branches off world 1 instead of following world 12.
            int from = n == 13 ? 1 : n - 1;
            Vector2 a = new(WorldX[from], WorldY[from]), b = new(WorldX[n], WorldY[n]);
            var dots = new List<Image>();
            GameObject holder = Ui.Node(n == 13 ? "secretWorldLines" : "linesToWorld" + n, c, 0, 0, 10, 10);
            for (int k = 1; k <= 5; k++)
            {
                // Sixths with both ends left out give five evenly spaced dots, none on an island's
                // centre. From world 1 at (-6500, -60) to world 2 at (-5300, 240) the first dot
                // falls at (-6300, -10).
                Vector2 p = Vector2.Lerp(a, b, k / 6f);
                Image dot = Ui.Picture(holder.Name + "_" + k, holder.Transform, p.X, p.Y, 110, 110, Art.Disc(32), Color.White);
                dots.Add(dot);
            }
            // The secret world's line is kept as one hidden holder to be shown as a whole. The
            // other lines are kept as arrays of dots under the number of the world they lead to,
            // so entries 2 to 12 are filled.
            if (n == 13) { holder.SetActive(false); worlds.secretWorldLines = holder; }
            else worlds.linesToWorld[n] = dots.ToArray();
        }

        for (int n = 1; n <= 13; n++) BuildWorld(c, n);

        // Made after the islands so that it draws over them. It shares its parent with the
        // position markers from BuildWorld, so a marker's local position fits the checkmark
        // without conversion.
        Image check = Ui.Picture("levelSelectedCheckmark", c, 0, 0, 260, 260, CheckSprite());
        worlds.levelSelectedCheckmark = check.GameObject;

        // The selected world's name over the map.
        GameObject textParent = SceneBuilder.Find("worldsTextParent");
        // UpgradeScreen places this holder at y 200, inside the map strip, which reaches from -30
        // to 270. At 300 the name, 60 high, starts right at the strip's upper edge and stays clear
        // of the islands.
        textParent.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        worlds.wordlSelectedName = Ui.Text("wordlSelectedName", textParent.Transform, 0, 0, 900, 60, "", 40, Palette.Text, TextAlign.Center, true);
        Ui.Text("worldSelectedText", textParent.Transform, 0, 36, 600, 26, "", 20, Palette.TextDim, TextAlign.Center, true).RaycastTarget = false;

        // The "!" on the worlds tab for a world the player can afford.
        GameObject tab = SceneBuilder.Find("worldsText");
        worlds.exclamationMark_WorldAfford = Mark("exclamationMark_WorldAfford", tab.Transform, 100, 30);
    }

    /// <summary>
    /// Builds one island with its number button, tooltip and checkmark marker, then the parts that
    /// depend on the world. World 1 gets a free label, worlds 2 to 12 a price and a buy button,
    /// world 12 four locks as well, and world 13 leaves early with none of these.
    /// </summary>
    void BuildWorld(Transform c, int n)
    {
        bool secret = n == 13;
        string stem = secret ? "secretWorld" : "world" + n;
        float x = WorldX[n], y = WorldY[n];
        GameObject parent = Ui.Node(stem + "Parent", c, x, y, 1000, 800);
        Image island = Ui.Picture(stem + "Island", parent.Transform, 0, 0, 1000, 760, IslandSprite(n));
        // The number button on the island selects the world.
        Image circle = Ui.Panel("world" + n + "Circle", parent.Transform, 0, 60, 360, 360, Color.White, Art.Disc(128));
        Button b = circle.GameObject.AddComponent<Button>();
        b.TargetGraphic = circle;
        int world = n;
        b.OnClick += () => worlds.SelectLevel(world);
        Tooltip tip = circle.GameObject.AddComponent<Tooltip>();
        // The tooltip gets only its kind and world number here. The panels it shows are not built
        // until BuildPanels, so Wire supplies them.
        tip.isWorldsTooltip = true;
        tip.worldNumberHover = n;
        worldTips.Add(tip);
        Ui.Text("world" + n + "Number", circle.Transform, 0, 6, 300, 260, secret ? "?" : n.ToString(), 190, Palette.TextDark, TextAlign.Center, true).RaycastTarget = false;
        // This array starts at world 2, so world 2 is at index 0 and world 12 at index 10. Worlds
        // 1 and 13 have no entry, unlike the arrays indexed directly by world number.
        if (n >= 2 && n <= 12) worlds.circles[n - 2] = circle;

        // An empty node that marks the spot for the checkmark, up and to the right of the island's
        // centre. It hangs on the content and not on the island, so hiding the island does not
        // hide it; the secret world's marker is switched off separately below.
        GameObject pos = Ui.Node(secret ? "secretWorldCheckmarkpos" : "level" + n + "CheckmarkPos", c, x + 300, y + 300, 10, 10);
        worlds.levelCheckmarkPos[n] = pos;

        if (secret)
        {
            // The secret world starts hidden and is kept in fields of its own. Because of the
            // return, worldParent, worldPriceText, worldPriceParent and worldPurchaseBTN get no
            // entry at index 13.
            worlds.secretWorldParent = parent;
            pos.SetActive(false);
            worlds.secretWorldCheckmarkpos = pos;
            parent.SetActive(false);
            return;
        }
        if (n == 1)
        {
            // The first world costs nothing: where the world on offer shows its price, it says so.
            Image free = Ui.Panel("world1FreeParent", c, x, y - 560, 620, 200, Palette.Panel, Art.RoundedBox(620, 200, 60));
            free.RaycastTarget = false;
            Ui.Text("world1FreeText", free.Transform, 0, 0, 600, 190, "", 190, Palette.ButtonGreen, TextAlign.Center, true).RaycastTarget = false;
        }
        if (n >= 2)
        {
            worlds.worldParent[n] = parent;
            // Price and buy button under the island; only the world on offer shows them.
            Image price = Ui.Panel("world" + n + "PriceParent", c, x, y - 560, 620, 200, Palette.Panel, Art.RoundedBox(620, 200, 60));
            price.RaycastTarget = false;
            Ui.Picture("world" + n + "PriceIcon", price.Transform, -190, 0, 150, 150, TalentSprite());
            worlds.worldPriceText[n] = Ui.Text("world" + n + "Price_Text", price.Transform, 80, 0, 380, 180, "", 140, Color.Red, TextAlign.Center, true);
            price.GameObject.SetActive(false);
            worlds.worldPriceParent[n] = price.GameObject;
            // The button hangs on the content below the price. The price panel covers y - 660 to y
            // - 460 and the button y - 930 to y - 710, which leaves 50 units between them, about 7
            // on the screen.
            Button buy = Ui.Button("world" + n + "PurchaseBTN", c, x, y - 820, 620, 220, "", Palette.ButtonGreen, () => worlds.PurchaseNewWorl(world), 140);
            buy.GameObject.SetActive(false);
            worlds.worldPurchaseBTN[n] = buy.GameObject;
        }
        if (n == 12)
        {
            for (int i = 0; i < 4; i++)
            {
                // Four places 220 apart, at -330, -110, 110 and 330, centred on the island. Each
                // holds a lock and a hidden key at the same spot, so one can be swapped for the
                // other without moving anything.
                float lx = -330 + i * 220;
                worlds.world12Lock[i] = Ui.Picture("world12Lock" + (i + 1), parent.Transform, lx, -300, 190, 220, LockSprite()).GameObject;
                Image key = Ui.Picture("world12Unlocked" + (i + 1), parent.Transform, lx, -300, 190, 190, KeySprite());
                key.GameObject.SetActive(false);
                worlds.world12Unlocked[i] = key.GameObject;
            }
        }
        // The new kind a purchase brings is marked on its island.
        string kindMark = n switch { 3 => "excl_amethyst", 5 => "excl_titanium", 6 => "excl_fireOpal", 8 => "excl_meteorite", 10 => "excl_digitite", 11 => "excl_moonstone", _ => null };
        if (kindMark != null)
        {
            // The factor 7 makes up for the map's scale: 40 * 7 * 0.14 is about 39 on the screen,
            // nearly the size of the unscaled mark on the tab.
            GameObject m = Mark(kindMark, parent.Transform, 380, 300, 7f);
            switch (n)
            {
                case 3: worlds.excl_amethyst = m; break;
                case 5: worlds.excl_titanium = m; break;
                case 6: worlds.excl_fireOpal = m; break;
                case 8: worlds.excl_meteorite = m; break;
                case 10: worlds.excl_digitite = m; break;
                case 11: worlds.excl_moonstone = m; break;
            }
        }
    }

    /// <summary>A red "!" mark, hidden until its owner shows it.</summary>
    internal static GameObject Mark(string name, Transform parent, float x, float y, float scale = 1f)
    {
        // The disc, the text box and the font all grow by the same factor, so the mark keeps its
        // proportions at any scale.
        Image m = Ui.Picture(name, parent, x, y, 40 * scale, 40 * scale, Art.Disc(64), Palette.ButtonRed);
        Ui.Text(name + "Text", m.Transform, 0, 1, 30 * scale, 36 * scale, "!", 30 * scale, Color.White, TextAlign.Center, true).RaycastTarget = false;
        m.GameObject.SetActive(false);
        return m.GameObject;
    }

    /// <summary>The mining screen's sky per world, its particles, the overlays the selection tints.</summary>
    void BuildSessionLook()
    {
        GameObject back = SceneBuilder.Find("canvas_sessionBackdrop");
        Transform t = back.Transform;
        GameObject skies = Ui.Node("worldBackgrounds", t, 0, 0, 1920, 1080);
        GameObject shadows = Ui.Node("shadowsForBG", t, 0, 0, 1920, 1080);
        for (int n = 1; n <= 13; n++)
        {
            string stem = n == 13 ? "worldSecret" : "world" + n;
            (Color top, Color side) = Palette.Worlds[n];
            Color.TryParseHex(Worlds.OutlineColours[n], out Color light);
            Color.TryParseHex(Worlds.TransitionColours[n], out Color deep);
            // The first colour is the world's outline colour moved a quarter of the way to its
            // tile top, the second its transition colour. The world number in the picture's key
            // gives each world a sky of its own.
            Image sky = Ui.Picture(stem + "_bg", skies.Transform, 0, 0, 1920, 1080, Art.Gradient("worldSky" + n, Color.Lerp(light, top, 0.25f), deep));
            sky.GameObject.SetActive(false);
            // Worlds 2 and 3 hold each other's sky and particles under their numbers.
            int slot = n == 2 ? 3 : n == 3 ? 2 : n;
            worlds.backgrounds[slot] = sky.GameObject;

            // Drifting motes: a seeded scatter in the world's light colour that sways slowly.
            GameObject p = Motes(stem + "_Particle", t, n, Color.Lerp(light, Color.White, 0.5f));
            var drift = new AnimationClip("Drift") { Loop = true };
            // The motes move 24 units in four seconds and return in the next four. Starting and
            // ending at 0 lets the loop repeat without a jump. World 8 alone goes up first; the
            // others go down.
            drift.Track(ClipProperty.PositionY, Ease.InOutQuad, (0f, 0f), (4f, n == 8 ? 24f : -24f), (8f, 0f));
            ClipPlayer player = p.AddComponent<ClipPlayer>();
            player.Add(drift);
            p.SetActive(false);
            worlds.particles[slot] = p;

            GameObject rows = Ui.Node(RowNames[n], t, 0, 0, 10, 10);
            rows.SetActive(false);
            // The row groups are stored under their own number, without the exchange of 2 and 3
            // used for sky and particles. Keep the two schemes apart when adding something per
            // world.
            worlds.tileRows[n] = rows;
        }
        worlds.shadowsForBG = shadows;
        Image black = Ui.Picture("blackScreen", shadows.Transform, 0, 0, 1920, 1080, Art.White, Color.Black.WithAlpha(0.45f));
        worlds.blackScreen = black.GameObject;
        worlds.edgeShadow1 = Ui.Picture("edgeShadow1", shadows.Transform, -860, 0, 200, 1080, Art.Get("edgeL", () => new Sprite("edgeL", 64, 8).Gradient(Color.White, Color.White, 0, 0, 64, 8)), Color.Black.WithAlpha(0.5f)).GameObject;
        worlds.edgeShadow2 = Ui.Picture("edgeShadow2", shadows.Transform, 860, 0, 200, 1080, Art.White, Color.Black.WithAlpha(0.5f)).GameObject;
        // The frames' outlines that the world tints; the results and upgrade frames draw none yet.
        GameObject outlines = Ui.Node("worldOutlines", t, 0, 0, 10, 10);
        // The holder is hidden, so these outlines do not show. They exist to be tinted, and Wire
        // finds them by the names listed below, so a rename has to be made in both places.
        outlines.SetActive(false);
        foreach (string name in new[] { "timesUpFrameOutline", "UPGRADESOutline", "DELVEMOREOutline" })
            Ui.Picture(name, outlines.Transform, 0, 0, 10, 10, Art.White);
    }

    /// <summary>The world panel (figures or question mark, and what buying brings) and the challenges' panel.</summary>
    void BuildPanels()
    {
        GameObject canvas = Ui.Canvas("canvas_worldsPanels", 44);
        Transform c = canvas.Transform;
        // A tooltip that is never placed on an element: it only holds the shared panels' parts for the others.
        var t = panelParts = new Tooltip();
        Image panel = Ui.Panel("tooltip_Worlds", c, 0, 0, 583, 336, Palette.Tooltip);
        panel.RaycastTarget = false;
        Transform p = panel.Transform;
        t.worldsTooltipNameText = Ui.Text("worldsTooltipNameText", p, 0, Tooltip.NameY, 560, 44, "", 28, Palette.Gold, TextAlign.Center, true);
        // The environment line has room for two lines: in one it shrank to an unreadable size.
        t.worldEnvironmentalSpawnText = Ui.Text("worldEnvironmentalSpawnText", p, 0, Tooltip.EnvironY, 560, 54, "", 20, Palette.TextDim);
        GameObject group = Ui.Node("worldsTextsTooltipParent", p, 0, 3.9f, 560, 150);
        // The four figures sit in one group so that they can be hidden together, with the question
        // mark below as the other face of the panel. Their lines are 32 high and 32 apart, from 44
        // down to -52.
        t.worldsTextsTooltipParent = group;
        t.rockHpText = Ui.Text("rockHpText", group.Transform, 0, 44, 540, 32, "", 22, Palette.Text, TextAlign.Left);
        t.maxRockText = Ui.Text("maxRockText", group.Transform, 0, 12, 540, 32, "", 22, Palette.Text, TextAlign.Left);
        t.oreMultiplierText = Ui.Text("oreMultiplierText", group.Transform, 0, -20, 540, 32, "", 22, Palette.Text, TextAlign.Left);
        t.xpMultiplierText = Ui.Text("xpMultiplierText", group.Transform, 0, -52, 540, 32, "", 22, Palette.Text, TextAlign.Left);
        t.worldsQuestiomark = Ui.Text("worldsQuestiomark", p, 0, 10, 120, 120, "?", 96, Palette.TextDim, TextAlign.Center, true).GameObject;
        t.worldsUnlocksText = Ui.Text("worldsUnlocksText", p, -200, -110, 160, 36, "", 22, Palette.Gold, TextAlign.Left, true);
        // What buying a world makes available: its market items, with the pictures the market tab
        // draws for them (shop item i is market item i + 2), and the new ore or gem.
        for (int i = 0; i < 21; i++)
            t.shopItems[i] = UnlockImage("worldsShopItem" + i, p, MarketScreen.ItemPicture(i + 2));
        // Gem and ore numbers count from 1 in the order of WalletScreen's word lists: gem 3 is
        // Amethyst and ore 6 is Titanium.
        t.amethystShopIcon = UnlockImage("amethystShopIcon", p, FieldArt.GemPicture(3));
        t.fireOpalShopIcon = UnlockImage("fireOpalShopIcon", p, FieldArt.GemPicture(7));
        t.moonstoneShopIcon = UnlockImage("moonstoneShopIcon", p, FieldArt.GemPicture(15));
        t.titaniumShopIcon = UnlockImage("titaniumShopIcon", p, FieldArt.OreIcon(6));
        t.meteoriteShopIcon = UnlockImage("meteoriteShopIcon", p, FieldArt.OreIcon(9));
        t.digititeShopIcon = UnlockImage("digititeShopIcon", p, FieldArt.OreIcon(13));
        // Each picture belongs to one world: it takes its place in that world's row, after the label.
        for (int n = 2; n <= 12; n++)
        {
            // Asked for after all the pictures above are assigned, because the row's entries are
            // used at once to place them.
            Image[] row = t.UnlockImages(n);
            for (int k = 0; k < row.Length; k++) row[k].Transform.LocalPosition = new Vector3(UnlockRowX + k * UnlockStep, UnlockRowY, 0f);
        }
        panel.GameObject.SetActive(false);
        t.tooltip_Worlds = panel.GameObject;

        Image chall = Ui.Panel("tooltip_Challenges", c, 0, 0, 480, 160, Palette.Tooltip);
        chall.RaycastTarget = false;
        TableLabels.Text("tooltip_ChallengesText", chall.Transform, 0, 0, 450, 140, "worlds.challenges", 24, Palette.Text);
        chall.GameObject.SetActive(false);
        t.tooltip_Challenges = chall.GameObject;
    }

    /// <summary>
    /// Pictures 52 wide at steps of 62 leave gaps of 10, at x -60, 2, 64 and so on. The panel ends
    /// at 291.5, so six fit: the sixth is centred at 250 and ends at 276, while a seventh would
    /// stick out.
    /// </summary>
    const float UnlockRowX = -60f, UnlockRowY = -110f, UnlockStep = 62f;

    static Image UnlockImage(string name, Transform panel, Sprite picture)
    {
        // Placed at x 0 for now and hidden; BuildPanels moves it sideways when it deals the
        // pictures out to the worlds' rows.
        Image img = Ui.Picture(name, panel, 0, UnlockRowY, 52, 52, picture);
        img.GameObject.SetActive(false);
        return img;
    }

    /// <summary>Gives a tooltip the shared panels of the worlds tab.</summary>
    public static void UseWorldPanels(Tooltip tip, Tooltip parts)
    {
        // Copies references, not objects: all the tooltips given these parts write to the same
        // labels and pictures, so the panel shows one world at a time. A new panel part on Tooltip
        // has to be added here too, or the islands' tooltips will not receive it.
        tip.tooltip_Worlds = parts.tooltip_Worlds;
        tip.worldsTooltipNameText = parts.worldsTooltipNameText;
        tip.worldEnvironmentalSpawnText = parts.worldEnvironmentalSpawnText;
        tip.worldsTextsTooltipParent = parts.worldsTextsTooltipParent;
        tip.rockHpText = parts.rockHpText;
        tip.maxRockText = parts.maxRockText;
        tip.oreMultiplierText = parts.oreMultiplierText;
        tip.xpMultiplierText = parts.xpMultiplierText;
        tip.worldsQuestiomark = parts.worldsQuestiomark;
        tip.worldsUnlocksText = parts.worldsUnlocksText;
        tip.shopItems = parts.shopItems;
        tip.amethystShopIcon = parts.amethystShopIcon; tip.fireOpalShopIcon = parts.fireOpalShopIcon; tip.moonstoneShopIcon = parts.moonstoneShopIcon;
        tip.titaniumShopIcon = parts.titaniumShopIcon; tip.meteoriteShopIcon = parts.meteoriteShopIcon; tip.digititeShopIcon = parts.digititeShopIcon;
        tip.tooltip_Challenges = parts.tooltip_Challenges;
    }

    public void Wire()
    {
        // These lookups go by name and cover objects this class does not build, so they belong
        // here and not in Build, where other screens may not have been built yet.
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        foreach (Tooltip tip in worldTips)
        {
            UseWorldPanels(tip, panelParts);
            tip.locScript = loc;
        }
        worlds.worldsTooltip = panelParts.tooltip_Worlds;
        worlds.audioManager = SceneBuilder.Find<AudioManager>("AudioManager");
        worlds.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        worlds.themarketScript = SceneBuilder.Find<TheMarket>("TheMarket");
        worlds.skillTreeScript = SceneBuilder.Find<SkillTree>("SkillTree");
        worlds.achScript = SceneBuilder.Find<Achievements>("Achievements");
        worlds.timesUpFrameOutline = SceneBuilder.Find("timesUpFrameOutline");
        worlds.UPGRADESOutline = SceneBuilder.Find("UPGRADESOutline");
        worlds.DELVEMOREOutline = SceneBuilder.Find("DELVEMOREOutline");
        worlds.circleTransObject = SceneBuilder.Find("circleObject");
        worlds.allOresFrame = SceneBuilder.Find("allOresFrame");
        worlds.allGemsFrame = SceneBuilder.Find("allGemsFrame");
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        // Both scripts hold the same mark on the tab, so showing or hiding it through either one
        // changes what the other sees.
        tabs.exclamationMark_worldAfford = worlds.exclamationMark_WorldAfford;
    }

    // ---- Pictures -----------------------------------------------------------------------------

    /// <summary>A floating island in the world's tile colours, with a landmark of its own.</summary>
    static Sprite IslandSprite(int n) => Art.Get("island" + n, () =>
    {
        (Color top, Color side) = Palette.Worlds[n];
        // The sheet is 200 by 152 and is shown five times larger in map units. Its y runs
        // downwards, unlike the scene's.
        var s = new Sprite("island" + n, 200, 152);
        Color sideDark = Color.Lerp(side, Color.Black, 0.35f);
        // Painted from back to front: shadow, left side, right side, top, highlight. The sides
        // share the corners (20, 70), (100, 104) and (180, 70) with the top, so no gap opens along
        // the edges.
        s.Ellipse(Color.Black.WithAlpha(0.25f), 100, 140, 70, 10);
        s.Polygon(sideDark, new Vector2(20, 70), new Vector2(100, 104), new Vector2(100, 146), new Vector2(60, 118));
        s.Polygon(side, new Vector2(180, 70), new Vector2(100, 104), new Vector2(100, 146), new Vector2(140, 118));
        s.Polygon(top, new Vector2(100, 36), new Vector2(180, 70), new Vector2(100, 104), new Vector2(20, 70));
        s.Polygon(Color.Lerp(top, Color.White, 0.25f), new Vector2(100, 40), new Vector2(160, 66), new Vector2(100, 78), new Vector2(40, 66));
        Landmark(s, n);
        return s;
    });

    /// <summary>
    /// Draws on the finished island, in sheet coordinates. The number button later covers a disc of
    /// radius 36 around (100, 64), which hides whatever is drawn there, so the landmarks stand
    /// mainly to the sides. A number without a case adds nothing.
    /// </summary>
    static void Landmark(Sprite s, int n)
    {
        switch (n)
        {
            case 1: s.Circle(Color.Rgb(56, 130, 50), 42, 56, 12); s.Circle(Color.Rgb(70, 150, 60), 160, 58, 10); break;
            case 2: s.Rect(Color.Rgb(70, 140, 60), 150, 36, 8, 30); s.Rect(Color.Rgb(70, 140, 60), 142, 44, 24, 6); break;
            case 3: s.Polygon(Color.Rgb(210, 230, 250), new Vector2(150, 30), new Vector2(166, 64), new Vector2(134, 64)); break;
            case 4: s.Rect(Color.Rgb(90, 90, 100), 146, 24, 18, 44); s.Rect(Color.Rgb(250, 220, 120), 150, 30, 4, 4); break;
            case 5: s.Circle(Color.Rgb(150, 230, 255).WithAlpha(0.8f), 44, 52, 7); s.Circle(Color.Rgb(150, 230, 255).WithAlpha(0.8f), 54, 40, 5); break;
            case 6: s.Ellipse(Color.White, 150, 50, 22, 10); s.Ellipse(Color.White, 40, 48, 18, 8); break;
            case 7: s.Circle(Color.Rgb(120, 60, 160), 150, 54, 12); s.Rect(Color.Rgb(60, 40, 30), 148, 58, 4, 12); break;
            case 8: s.Polygon(Color.Rgb(70, 40, 36), new Vector2(150, 26), new Vector2(176, 68), new Vector2(124, 68)); s.Circle(Color.Rgb(255, 120, 40), 150, 28, 6); break;
            case 9: s.Rect(Color.Rgb(80, 90, 40), 144, 40, 16, 24); s.Rect(Color.Rgb(160, 240, 60), 144, 36, 16, 6); break;
            case 10: s.Rect(Color.Rgb(60, 230, 100), 140, 30, 4, 34); s.Rect(Color.Rgb(60, 230, 100), 152, 22, 4, 42); s.Rect(Color.Rgb(60, 230, 100), 164, 34, 4, 30); break;
            case 11: s.Circle(Color.Rgb(200, 160, 255), 150, 44, 12); s.Ring(Color.Rgb(240, 220, 255), 150, 44, 20, 3); break;
            case 12: s.Polygon(Color.Rgb(170, 40, 30), new Vector2(130, 64), new Vector2(150, 30), new Vector2(170, 64)); s.Circle(Color.Rgb(255, 220, 80), 150, 46, 5); break;
            case 13: s.Rect(Color.Rgb(30, 30, 30), 144, 44, 14, 22); s.Circle(Color.Rgb(30, 30, 30), 151, 38, 8); break;
        }
    }

    // A seeded scatter of small motes over the whole screen, each its own little picture: one
    // screen-sized picture of mostly clear pixels would cost a software renderer a full screen of
    // blending every frame it drifts.
    static GameObject Motes(string name, Transform parent, int n, Color c)
    {
        GameObject group = Ui.Node(name, parent, 0, 0, 1920, 1080);
        // A fixed seed for each world, 138 for world 1, gives the same scatter at each start. Each
        // mote takes four numbers in a set order (x, y, radius, opacity), so adding or moving a
        // draw changes the whole layout.
        var rng = new System.Random(n * 131 + 7);
        bool square = n == 10 || n == 13;
        for (int i = 0; i < 46; i++)
        {
            // Laid out on a 480 x 270 sheet, shown four times larger.
            float x = (float)rng.NextDouble() * 480, y = (float)rng.NextDouble() * 270, r = 0.8f + (float)rng.NextDouble() * 1.8f;
            Color col = c.WithAlpha(0.25f + 0.4f * (float)rng.NextDouble());
            // The radius runs from 0.8 to 2.6 on the sheet. Doubled for the width and multiplied
            // by four for the screen, it gives motes about 6 to 21 across.
            float size = r * 2 * 4;
            // Turns sheet positions, counted from the top left, into scene positions counted from
            // the centre with y upwards. For a round mote x and y are its centre, so (240, 135)
            // lands at (0, 0). For a square one they are its corner, so the radius is added first.
            float cx = square ? (x + r) * 4 - 960 : x * 4 - 960, cy = 540 - (square ? (y + r) * 4 : y * 4);
            Ui.Picture(name + "Mote" + i, group.Transform, cx, cy, size, size, square ? Art.White : Art.Disc(32), col);
        }
        return group;
    }

    static Sprite CheckSprite() => Art.Get("worldCheck", () =>
    {
        var s = new Sprite("worldCheck", 64, 64);
        s.Circle(Palette.ButtonGreen, 32, 32, 30);
        // The two strokes share the point (28, 44), which joins them into one tick.
        s.Line(Color.White, 18, 34, 28, 44, 7);
        s.Line(Color.White, 28, 44, 47, 22, 7);
        return s;
    });

    internal static Sprite TalentSprite() => Art.Get("talentStar", () =>
    {
        var s = new Sprite("talentStar", 64, 64);
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between radius 30 and 13 to make a
            // five-pointed star. The quarter turn back puts the first tip at the top: with y
            // running downwards, point 0 is (32, 3).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 30 : 13;
            pts[i] = new Vector2(32 + MathF.Cos(a) * r, 33 + MathF.Sin(a) * r);
        }
        s.Polygon(Palette.Gold, pts);
        return s;
    });

    static Sprite LockSprite() => Art.Get("worldLock", () =>
    {
        var s = new Sprite("worldLock", 30, 36);
        // The ring goes first because the body, which starts at y 14, then covers its lower half
        // and leaves only the shackle showing.
        s.Ring(Color.Rgb(200, 200, 210), 15, 12, 10, 4);
        s.RoundedRect(Color.Rgb(200, 200, 210), 2, 14, 26, 22, 4);
        s.Circle(Color.Rgb(60, 60, 70), 15, 24, 3);
        return s;
    });

    static Sprite KeySprite() => Art.Get("worldKey", () =>
    {
        var s = new Sprite("worldKey", 40, 40);
        s.Ring(Palette.Gold, 12, 12, 9, 4);
        // The shaft runs diagonally out of the ring. Both teeth start on it, at (28, 28) and (32,
        // 32), and stand at right angles to it.
        s.Line(Palette.Gold, 18, 18, 34, 34, 5);
        s.Line(Palette.Gold, 28, 28, 24, 32, 4);
        s.Line(Palette.Gold, 32, 32, 28, 36, 4);
        return s;
    });
}
