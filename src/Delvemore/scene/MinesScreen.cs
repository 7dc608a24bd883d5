/*
 * Builds the four mine cards and registers their parts with the TheMines component, which runs the
 * mines and receives the purchase and upgrade clicks. Build first makes three shared hover panels,
 * then runs BuildMine once per mine; that in turn calls UpgradeButton and BuildChances, and the
 * tooltips they make through Tip point at the shared panels. The per-mine tables and the
 * component's arrays are read with the same index, so their order must agree. Wire follows Build:
 * it connects the other components, completes the collected tooltips and records where the
 * experience bar sits during a session.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The mines tab: four mine cards (coin and XP above, bar and gem below), each with its picture, its
/// cycle's progress, its buy cover, its speed and count upgrades and, for the bar, coin and gem mines,
/// the chance of each kind it produces. The mines' pop-ups rise from here.
/// </summary>
public sealed class MinesScreen : IScreenBuilder
{
    // After the currency highlight, which the upgrade panels start.
    public int Order => 37;

    /// <summary>
    /// Alpha 225 of 255, so the card is slightly see-through.
    /// </summary>
    static readonly Color CardTint = Color.Rgb(40, 30, 18, 225);
    /// <summary>
    /// Shared by BuildMine, UpgradeButton and BuildChances: the chance columns take their start and
    /// width from the card and the upgrade box, so changing one of these moves them too.
    /// </summary>
    const float CardWidth = 578, UpgradesX = 25, UpgradeWidth = 190, ChanceIcon = 18, ChanceGap = 5;
    TheMines mines;
    /// <summary>
    /// Set by BuildPanels and copied by Tip into each tooltip, so no tooltip may be made before
    /// them.
    /// </summary>
    GameObject upgradePanel, percentPanel, kindPanel;
    Label kindName, kindChunk, kindFull, kindGem;
    Label percentName, percentTotal, percentShare;
    /// <summary>
    /// Collected by Tip so that Wire can set the localization script on each of them once it is
    /// looked up.
    /// </summary>
    readonly List<Tooltip> tooltips = new();

    // Per mine (bar, gem, coin, XP): card centre, stems, currency pictures and the fixed-text widgets' names.
    static readonly Vector2[] Centres = { new(-268, -22), new(318, -22), new(-268, 217), new(318, 217) };
    /// <summary>
    /// Prefix of the card's object names, such as barMineCard or gemMineSlider. Renaming a stem
    /// renames all the widgets built from it.
    /// </summary>
    static readonly string[] Stems = { "bar", "gem", "coin", "xp" };
    static readonly string[] BuyNames = { "BarMine", "GemMine", "CoinMine", "XPMine" };
    static readonly string[] NameWidgets = { "theBarMine", "theGemMine", "theCoinMine", "theXpMine" };
    static readonly string[] NameKeys = { "mines.theBarMine", "mines.theGemMine", "mines.theCoinMine", "mines.theXpMine" };
    static readonly string[] SpeedWidgets = { "speed1", "speed3", "speedCoin", "speed2" };
    static readonly string[] CountWidgets = { "barsMined", "gemsMined", "coinsMined", "xpMined" };
    static readonly string[] CountKeys = { "mines.barsMined", "mines.gemsMined", "mines.coinsMined", "mines.xpMined" };
    /// <summary>
    /// Passed unchanged to UpgradeMines when a speed button is clicked; the table below does the
    /// same for the count buttons. The strings are identifiers, not display text.
    /// </summary>
    static readonly string[] UpgradeKeys = { "BarMineSpeed", "GemMineSpeed", "CoinMineSpeed", "XpMineSpeed" };
    static readonly string[] CountUpgradeKeys = { "BarMineCount", "GemMineCount", "CountMineCount", "XpMineCount" };

    public void Build()
    {
        mines = SceneBuilder.Find<TheMines>("TheMines");
        Transform s = SceneBuilder.Find("minesScreen").Transform;
        BuildPanels();
        // Four matches the length of the per-mine tables. A fifth mine would need an entry in each
        // of them and in the arrays of TheMines.
        for (int m = 0; m < 4; m++) BuildMine(s, m);
        // With the XP mine the experience bar shows here, beside the heading.
        mines.levelSliderParent_theMines = Ui.Node("levelSliderParent_theMines", s, 400, 375, 10, 10);
        mines.levelSliderScaleOnMines = 0.55f;
        // The pop-ups' parent: bar pop-ups rise over the bar mine, gem pop-ups over the gem mine.
        Ui.Node("theMineParent", s, -28, 68, 10, 10);
    }

    /// <summary>
    /// Leaves the card in the state of a mine not yet built: progress bar and upgrade buttons
    /// hidden, both lock covers shown. TheMines holds each of these objects and so can switch them.
    /// Cards are 578 wide with centres 586 apart, which leaves 8 between the columns.
    /// </summary>
    void BuildMine(Transform s, int m)
    {
        Vector2 at = Centres[m];
        Image card = Ui.Panel(Stems[m] + "MineCard", s, at.X, at.Y, CardWidth, 225, CardTint);
        card.RaycastTarget = false;
        Transform c = card.Transform;
        TableLabels.TextOrWidget(NameWidgets[m], c, -150, 88, 260, 36, NameKeys[m], 28, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;

        Image pic = Ui.Picture(Stems[m] + "MinePicture", c, -215, 5, 120, 120, MinePicture(m));
        // The coin mine's picture gets no share tooltip, and so no pointer handling either.
        if (m != TheMines.Coin)
        {
            pic.RaycastTarget = true;
            Tooltip share = Tip(pic.GameObject);
            share.isMinesPercentTooltip = true;
            // This numbering differs from the mine index: bar is 1, XP is 2 and gem is 3. Do not
            // replace it with m + 1.
            share.mineNumber = m == TheMines.Bar ? 1 : m == TheMines.Xp ? 2 : 3;
        }
        var anim = pic.GameObject.AddComponent<ClipPlayer>();
        // A short pop: the picture jumps to 115 percent and eases back to its normal size within
        // 0.3 seconds. It ends at 1, so a finished run leaves no change in size.
        anim.Add(new AnimationClip("Mine").Track(ClipProperty.ScaleXY, Ease.OutQuad, (0f, 1.15f), (0.3f, 1f)));
        mines.mineAnim[m] = anim;
        GameObject fx = Ui.Node(Stems[m] + "MineParticle", c, -215, 20, 10, 10);
        ParticleEmitter e = fx.AddComponent<ParticleEmitter>();
        e.StartColor = Color.Rgb(200, 190, 180, 200);
        e.EndColor = Color.Rgb(200, 190, 180, 0);
        // Gravity is positive, and y grows upward, so this pale dust drifts up while it fades out.
        e.BurstCount = 14; e.SpeedMin = 40; e.SpeedMax = 140; e.Gravity = new Vector2(0, 60); e.SizeMin = 10; e.SizeMax = 24;
        mines.mineParticle[m] = e;

        // The cycle's share reads beside its bar, light on the card, not over the fill and the track.
        Image fill = Ui.Bar(Stems[m] + "MineSlider", c, -155, -90, 150, 24, Palette.Gold, Palette.PanelLight);
        mines.mineSlider[m] = fill;
        // Ui.Bar returns the fill, and the track is its parent. Hiding the track takes the fill
        // with it, and also the percentage, which is added to the track below.
        fill.Transform.Parent.gameObject.SetActive(false);
        // Half the track (75), a gap of 8 and half the label (32) put the label's left edge 8 past
        // the track's end.
        Label percent = Ui.Text(Stems[m] + "MinePercentText", fill.Transform.Parent, 75 + 8 + 32, 0, 64, 24, "0%", 20, Palette.Text, TextAlign.Left, true);
        percent.RaycastTarget = false;
        mines.minePercentText[m] = percent;

        // Upgrades: speed and count, each a button named as its tooltip key.
        GameObject upgrades = Ui.Node(Stems[m] + "MineUpgrades", c, UpgradesX, 0, UpgradeWidth + 10, 200);
        mines.mineUpgrades[m] = upgrades;
        UpgradeButton(upgrades.Transform, TheMines.SpeedTooltipKeys[m], SpeedWidgets[m], "mines.speed", 40, UpgradeKeys[m], m, true);
        UpgradeButton(upgrades.Transform, TheMines.CountTooltipKeys[m], CountWidgets[m], CountKeys[m], -40, CountUpgradeKeys[m], m, false);
        upgrades.SetActive(false);
        // Lies over the two upgrade buttons and takes the pointer. Those span 76 above and below
        // the middle, and the cover's 85 goes a little past them.
        Image upLocked = Ui.Panel(Stems[m] + "MineUpgradesLocked", c, UpgradesX, 0, UpgradeWidth, 170, Color.Rgb(10, 10, 14, 200));
        upLocked.RaycastTarget = true;
        Ui.Picture(Stems[m] + "MineUpgradesLockIcon", upLocked.Transform, 0, 0, 30, 36, UpgradeScreen.LockSprite());
        mines.mineUpgradesLocked[m] = upLocked.GameObject;

        // The XP mine has no kinds to list, so its card stays empty on the right.
        if (m != TheMines.Xp) BuildChances(c, m);

        // The cover of a mine not built: its price and the buy button, in the card's left half, clear of
        // the upgrade box beside it (which starts 70 left of the card's middle). The button is no green
        // of its own: the price on it turns green when affordable.
        Image locked = Ui.Panel(Stems[m] + "MineLocked", c, -180, -15, 204, 150, Color.Rgb(10, 10, 14, 225));
        locked.RaycastTarget = true;
        TableLabels.Text(Stems[m] + "MineLockedText", locked.Transform, 0, 42, 190, 30, "mines.locked", 20, Palette.TextDim).RaycastTarget = false;
        Button buy = Ui.Button(Stems[m] + "MineBuyButton", locked.Transform, 0, -20, 188, 60, "", Palette.PanelLight, () => mines.PurchaseMines(BuyNames[m]), 10);
        // The icon is the price's currency: kind 1 of the mine's own product, or a talent point
        // for the XP mine.
        Ui.Picture(Stems[m] + "MineBuyCurrency", buy.Transform, -70, 0, 38, 38, Currency(m, true));
        Label price = Ui.Text(Stems[m] + "MinePrice_text", buy.Transform, 20, 0, 140, 44, "", 30, Palette.Text, TextAlign.Center, true);
        price.RaycastTarget = false;
        mines.minePriceText[m] = price;
        mines.mineLocked[m] = locked.GameObject;
    }

    /// <summary>
    /// The object is named by its tooltip key, so the name is more than a label for the hierarchy.
    /// The speed flag chooses the currency picture and which price array of TheMines gets the
    /// label; key is what a click sends to UpgradeMines.
    /// </summary>
    void UpgradeButton(Transform parent, string name, string captionName, string captionKey, float y, string key, int m, bool speed)
    {
        Button b = Ui.Button(name, parent, 0, y, UpgradeWidth, 72, "", Palette.PanelLight, () => mines.UpgradeMines(key), 10);
        TableLabels.TextOrWidget(captionName, b.Transform, 0, 18, UpgradeWidth - 16, 28, captionKey, 22, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        Tooltip tip = Tip(b.GameObject);
        tip.isTheMinesTooltip = true;
        // The right column's panels open toward the middle.
        tip.isMineUpgradeRight = m == TheMines.Gem || m == TheMines.Xp;
        tip.minesXoffset = 1.2f;
        Ui.Picture(name + "Currency", b.Transform, -60, -16, 28, 28, UpgradeCurrency(m, speed));
        Label price = Ui.Text(name + "_price", b.Transform, 14, -16, 120, 28, "", 22, Palette.Text, TextAlign.Center, true);
        price.RaycastTarget = false;
        if (speed) mines.speedPriceText[m] = price;
        else mines.countPriceText[m] = price;
    }

    void BuildChances(Transform c, int m)
    {
        // The array belongs to TheMines, and filling texts[k] registers the label there. Kinds
        // count from 1, so it needs at least 17 slots and slot 0 is not written here.
        Label[] texts = m == TheMines.Bar ? mines.barChanceText : m == TheMines.Coin ? mines.coinChanceText : mines.gemChanceText;
        // Two columns of icon, gap and share, filling the card right of its upgrade box.
        float left = UpgradesX + UpgradeWidth / 2 + 8, column = (CardWidth / 2 - 4 - left) / 2;
        for (int k = 1; k <= 16; k++)
        {
            // Kinds 1 to 8 fill the first column from the top and 9 to 16 the second. Kind 9 has
            // column 1 and row 0, so its icon is centred at x 215.5, y 90; kind 16 ends the column
            // at y -85.
            int col = (k - 1) / 8, row = (k - 1) % 8;
            float iconX = left + col * column + ChanceIcon / 2, y = 90 - row * 25;
            Sprite icon = m == TheMines.Gem ? FieldArt.GemPicture(k) : m == TheMines.Bar ? FieldArt.BarIcon(k) : FieldArt.CoinIcon(k);
            Image kindIcon = Ui.Picture($"{Stems[m]}Chance{k}Icon", c, iconX, y, ChanceIcon, ChanceIcon, icon);
            kindIcon.RaycastTarget = true;
            Tooltip tip = Tip(kindIcon.GameObject);
            tip.isOreAndGemTooltip = true;
            tip.isOreHover = m != TheMines.Gem;
            // The tooltip counts kinds from 0, unlike the pictures and the text array, which count
            // from 1.
            tip.oreGemHover = k - 1;
            float textWidth = column - ChanceIcon - ChanceGap;
            Label l = Ui.Text($"{Stems[m]}Chance{k}_text", c, iconX + ChanceIcon / 2 + ChanceGap + textWidth / 2, y, textWidth, 24, "", 18, Palette.Text, TextAlign.Left);
            l.RaycastTarget = false;
            texts[k] = l;
        }
    }

    // The upgrade and share panels, over every screen of the upgrade screen.
    void BuildPanels()
    {
        GameObject canvas = Ui.Canvas("canvas_minesTooltips", 45);
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        Image up = Ui.Panel("tooltip_TheMines", canvas.Transform, 0, 0, 420, 130, Palette.Tooltip);
        up.RaycastTarget = false;
        loc.minesText_name = Ui.Text("minesText_name", up.Transform, 0, 38, 400, 36, "", 26, Palette.Gold, TextAlign.Center, true);
        loc.minesText_current = Ui.Text("minesText_current", up.Transform, 0, -4, 400, 30, "", 22, Palette.Text);
        loc.minesText_upgraded = Ui.Text("minesText_upgraded", up.Transform, 0, -38, 400, 30, "", 22, Palette.ButtonGreen);
        up.GameObject.SetActive(false);
        upgradePanel = up.GameObject;
        Image share = Ui.Panel("tooltip_minesPercent", canvas.Transform, 0, 0, 600, 160, Palette.Tooltip);
        share.RaycastTarget = false;
        percentName = Ui.Text("theMinesName", share.Transform, 0, 50, 560, 36, "", 28, Palette.Gold, TextAlign.Center, true);
        percentTotal = Ui.Text("totalGeneratedText", share.Transform, 0, 4, 570, 40, "", 22, Palette.Text);
        percentShare = Ui.Text("generatedPercentText", share.Transform, 0, -44, 570, 40, "", 22, Palette.Text);
        // Both sentences may take a second line in their boxes, so both wrap.
        percentTotal.Wrap = percentShare.Wrap = true;
        share.GameObject.SetActive(false);
        percentPanel = share.GameObject;
        Image kind = Ui.Panel("tooltip_oreAndGem", canvas.Transform, 0, 0, 360, 120, Palette.Tooltip);
        kind.RaycastTarget = false;
        kindName = Ui.Text("oreOrGemNameText", kind.Transform, 0, 34, 340, 34, "", 24, Palette.Gold, TextAlign.Center, true);
        kindChunk = Ui.Text("chunkRockSpawnChanceText", kind.Transform, 0, -2, 340, 30, "", 22, Palette.Text);
        kindFull = Ui.Text("fullMareiralRockSpawnChanceText", kind.Transform, 0, -34, 340, 30, "", 22, Palette.Text);
        // Overlaps the chunk and full-material lines above, so the panel can show either those two
        // or this one, not all three together.
        kindGem = Ui.Text("gemSpawnChanceText", kind.Transform, 0, -10, 340, 30, "", 24, Palette.Text);
        kind.GameObject.SetActive(false);
        kindPanel = kind.GameObject;
    }

    /// <summary>
    /// Fills in all the panels and labels whatever the tooltip is for; the caller then sets the
    /// flag that says which one applies. The localization script is still missing at this point and
    /// comes in Wire.
    /// </summary>
    Tooltip Tip(GameObject element)
    {
        Tooltip t = element.AddComponent<Tooltip>();
        t.tooltip_TheMines = upgradePanel;
        t.tooltip_minesPercent = percentPanel;
        t.theMinesName = percentName;
        t.totalGeneratedText = percentTotal;
        t.generatedPercentText = percentShare;
        t.tooltip_oreAndGem = kindPanel;
        t.oreOrGemNameText = kindName;
        t.chunkRockSpawnChanceText = kindChunk;
        t.fullMareiralRockSpawnChanceText = kindFull;
        t.gemSpawnChanceText = kindGem;
        tooltips.Add(t);
        return t;
    }

    /// <summary>
    /// Any index other than bar, gem or coin, which here means the XP mine, falls to the talent
    /// point.
    /// </summary>
    static Sprite Currency(int m, bool buy) => m switch
    {
        TheMines.Bar => FieldArt.BarIcon(1),
        TheMines.Gem => FieldArt.GemPicture(1),
        TheMines.Coin => FieldArt.CoinIcon(1),
        _ => TalentPoint(),
    };

    /// <summary>
    /// The XP mine is upgraded with bars, of kind 2 for speed and kind 3 for count, although it is
    /// bought with talent points. The other mines use the same currency for both.
    /// </summary>
    static Sprite UpgradeCurrency(int m, bool speed) => m == TheMines.Xp ? FieldArt.BarIcon(speed ? 2 : 3) : Currency(m, false);

    static Sprite TalentPoint() => Art.Get("mtalent", () =>
    {
        var s = new Sprite("mtalent", 48, 48);
        s.Circle(Color.Rgb(60, 140, 230), 24, 24, 22);
        // Ten points, alternating between the star's tips and its inner corners, mirrored about x
        // 24.
        s.Polygon(Color.Rgb(250, 240, 200), new Vector2(24, 8), new Vector2(29, 20), new Vector2(42, 20), new Vector2(31, 28),
            new Vector2(36, 41), new Vector2(24, 33), new Vector2(12, 41), new Vector2(17, 28), new Vector2(6, 20), new Vector2(19, 20));
        return s;
    });

    /// <summary>A mine's entrance: a timber frame over a dark shaft, with a cart of what it yields.</summary>
    static Sprite MinePicture(int m) => Art.Get("mine" + m, () =>
    {
        var s = new Sprite("mine" + m, 120, 120);
        Color rock = Color.Rgb(110, 100, 92), wood = Color.Rgb(140, 92, 52), woodDark = Color.Rgb(90, 58, 32);
        // Painted from back to front: the dark rock leaves a rim around the lighter one, then come
        // the shaft, the timbers and the cart. The posts cover 4 of the shaft on each side, so the
        // opening is 40 wide, the same as the cart.
        s.Polygon(Color.Lerp(rock, Color.Black, 0.3f), new Vector2(4, 110), new Vector2(20, 30), new Vector2(60, 6), new Vector2(100, 30), new Vector2(116, 110));
        s.Polygon(rock, new Vector2(12, 110), new Vector2(26, 36), new Vector2(60, 14), new Vector2(94, 36), new Vector2(108, 110));
        s.Rect(Color.Rgb(20, 16, 14), 36, 46, 48, 64);
        s.Rect(wood, 30, 40, 10, 70); s.Rect(wood, 80, 40, 10, 70);
        s.Rect(woodDark, 26, 36, 68, 10);
        // Bar and coin mines share the same load colour, so their pictures look alike.
        Color load = m switch
        {
            TheMines.Bar => Palette.Ores[1], TheMines.Gem => Palette.Gems[1], TheMines.Coin => Palette.Ores[1], _ => Palette.Xp,
        };
        s.RoundedRect(Color.Rgb(70, 70, 80), 40, 84, 40, 20, 4);
        s.Circle(load, 50, 84, 7); s.Circle(load, 62, 81, 8); s.Circle(Color.Lerp(load, Color.White, 0.4f), 72, 85, 6);
        s.Circle(Color.Rgb(30, 30, 34), 48, 106, 5); s.Circle(Color.Rgb(30, 30, 34), 72, 106, 5);
        return s;
    });

    /// <summary>
    /// Must follow Build, which sets mines and collects the tooltips.
    /// </summary>
    public void Wire()
    {
        mines.oreGemsAndCoinsScript = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        mines.levelScript = SceneBuilder.Find<LevelMechanics>("LevelMechanics");
        mines.overlappingScript = SceneBuilder.Find<OverlappingSounds>("OverlappingSounds");
        mines.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        mines.achScript = ServicesScreen.First<Achievements>();
        foreach (Tooltip t in tooltips) t.locScript = mines.locScript;
        // The experience bar's home is the session's holder it was given; it comes back there.
        GameObject bar = SceneBuilder.Find("levelBar");
        // Without a level bar these four fields keep the values they had. With one, its parent,
        // position and scale are read while it is still in its session place; reading them after a
        // move to this tab would record the wrong home. Only the X scale is kept, which is enough
        // for a bar scaled evenly.
        if (bar != null)
        {
            mines.levelUpSlider = bar;
            mines.levelSliderParent_miningSession = bar.Transform.Parent.gameObject;
            mines.levelSliderInSession = bar.Transform.LocalPosition;
            mines.levelSliderScaleInSession = bar.Transform.LocalScale.X;
        }
        // The tab component already holds the three currency frames, so the mines take their
        // references from it. It must exist by now, as there is no null check.
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        mines.allBarsFrame = tabs.allBars;
        mines.allCoinsFrame = tabs.allTotalCoinsFrame;
        mines.allGemsFrame = tabs.allGems;
    }
}
