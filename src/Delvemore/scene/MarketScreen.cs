/*
 * Builds the widgets of the market tab and hands them to the TheMarket component, which holds the
 * behaviour: the buttons here only call its methods, and its fields and arrays receive the labels,
 * covers and icons. Build comes first; it finds the market, makes the shared hover panels, and
 * only then makes the cards and automation controls, whose tooltips point at those panels. Each
 * tooltip is also kept in a list, so that Wire can later give them the localization script along
 * with the market's other collaborators. Item pictures are drawn from two tables indexed by item
 * number.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The market tab: 27 item cards (use the item by its picture, buy it with coins, upgrade it with gems),
/// the automation row (auto use, auto buy, use all, upgrade all) and the ores-to-coins slider.
/// </summary>
public sealed class MarketScreen : IScreenBuilder
{
    // After the currency highlight, which the item panels start.
    public int Order => 37;

    // Cards are taller than wide: each of the two buttons carries its word above its price, so a
    // six-figure price reads at full size with a clear gap after its coin.
    const float Card = 126, CardHeight = 160, Step = 130, RowStep = 164;
    /// <summary>
    /// The fourth number is alpha: 225 of 255, about 88 percent, so what lies behind the card shows
    /// through faintly.
    /// </summary>
    static readonly Color CardTint = Color.Rgb(20, 40, 28, 225);

    TheMarket market;
    /// <summary>
    /// One panel of each sort serves all the tooltips of this tab. BuildPanels sets these before
    /// the first call of Tip, which copies the references as they are at that moment.
    /// </summary>
    GameObject itemPanel, autoPanel;
    Label autoText;
    /// <summary>
    /// Filled by Tip during Build and read by Wire. A tooltip added to an element without going
    /// through Tip would miss its panels and its localization script.
    /// </summary>
    readonly List<Tooltip> tooltips = new();

    /// <summary>
    /// The TheMarket component and the marketScreen node must already exist, as both are used
    /// without a null check. BuildPanels has to stay ahead of the cards and buttons: a tooltip made
    /// earlier would keep null panels.
    /// </summary>
    public void Build()
    {
        market = SceneBuilder.Find<TheMarket>("TheMarket");
        Transform s = SceneBuilder.Find("marketScreen").Transform;
        BuildPanels();
        // The grid is 1170 by 492, centred at (25, 20), so it spans y from -226 to 266. That
        // leaves 10 below the automation row, whose buttons end at 276, and 4 above the crafting
        // frame, which starts at -230. Changing Step or RowStep moves these edges.
        GameObject grid = Ui.Node("marketItems", s, 25, 20, 9 * Step, 3 * RowStep);
        for (int k = 0; k < TheMarket.Count; k++) BuildCard(grid.Transform, k);

        market.purchaseParticle = Particles("purchaseParticle", s, Palette.Gold);
        market.upgradeParticle = Particles("upgradeItemParticle", s, Palette.Xp);

        Ui.Text("shop", s, -470, 345, 200, 40, "", 30, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Ui.Text("inventory", s, 470, 345, 200, 40, "", 30, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        BuildAutomation(s, true, -470);
        BuildAutomation(s, false, -255);
        Button useAll = Ui.Button("useAllButton", s, 300, 300, 150, 48, "", Palette.ButtonBlue, () => market.UseAllAvialableItems(), 24);
        // The button's own label is its first child, and it takes the name here. A child placed
        // before that label would be renamed in its stead.
        useAll.GameObject.Transform.GetChild(0).gameObject.Name = "useAll";
        // The automation tooltips are told apart by this number: 1 is auto use, 2 use all, 3 auto
        // buy and 4 upgrade all. BuildAutomation gives out 1 and 3.
        Tip(useAll.GameObject).useAutoNumber = 2;
        Button upgradeAll = Ui.Button("upgradeAllButton", s, 470, 300, 170, 48, "", Palette.Button, () => market.UpgradeAllButton(), 24);
        upgradeAll.GameObject.Transform.GetChild(0).gameObject.Name = "upgradeAllText";
        Tip(upgradeAll.GameObject).useAutoNumber = 4;

        // Ores to coins: the share of each ore the results frame crafts into coins.
        GameObject crafting = Ui.Node("coinsCraftingFrame", s, 525, -300, 160, 140);
        // One label, the market's own and the fixed texts' crafting label alike.
        Label label = Ui.Text("coinsToCrafting", crafting.Transform, 0, 30, 160, 70, "", 20, Palette.Text);
        label.Wrap = true;
        label.RaycastTarget = false;
        market.craftingPercentText = label;
        Slider slider = Ui.Slider("craftingPercentageSlider", crafting.Transform, 0, -30, 150, 26, Palette.Gold);
        // The range is set before the handler is attached, so setting it up cannot reach the
        // market through the handler. The value is a percentage in whole steps from 0 to 100.
        slider.MinValue = 0; slider.MaxValue = 100; slider.WholeNumbers = true;
        slider.OnValueChanged += v => market.SetCoinsCraftingPercentage(v);
        market.craftingPercentageSlider = slider;
    }

    /// <summary>
    /// Every widget of item k goes into slot k of the market's arrays, so those must already be
    /// allocated for TheMarket.Count items. The click handlers capture k, which is safe to do
    /// because it is a parameter: each call has its own, where a shared loop variable would leave
    /// all the buttons on its last value.
    /// </summary>
    void BuildCard(Transform parent, int k)
    {
        // Nine items to a row, with the grid's origin at its middle and y growing upward. Item 0
        // lands at (-520, 164), item 13 (row 1, column 4) at (0, 0) and item 26 at (520, -164).
        int row = k / 9, col = k % 9;
        float x = (col - 4) * Step, y = RowStep - row * RowStep;
        Image card = Ui.Panel("marketItem" + k, parent, x, y, Card, CardHeight, CardTint);
        card.RaycastTarget = false;
        Transform c = card.Transform;
        // One kind picks both currencies of the card: the coin on the buy button and the gem on
        // the upgrade button.
        int kind = TheMarket.CurrencyKind[k];

        Button use = Ui.Button("useItemButton" + k, c, -30, 44, 58, 58, "", Color.Rgb(0, 0, 0, 70), () => market.UseItem(k), 10);
        market.itemUseButton[k] = use;
        Image icon = Ui.Picture("itemIcon" + k, use.Transform, 0, 0, 52, 52, ItemPicture(k));
        market.itemIcon[k] = icon;
        // Added after the icon, so it dims the picture, and before the badge and labels below,
        // which stay bright. It starts hidden; the market holds the object to show it.
        Image cover = Ui.Picture("usingItemBlockFrame" + k, use.Transform, 0, 0, 58, 58, Art.RoundedBox(58, 58, 12), Color.Rgb(0, 0, 0, 120));
        cover.GameObject.SetActive(false);
        market.usingItemBlockFrame[k] = cover.GameObject;
        Image inUse = Ui.Picture("useItemIcon" + k, use.Transform, -24, 24, 20, 20, Art.Disc(32), Palette.ButtonGreen);
        inUse.GameObject.SetActive(false);
        market.useItemIcons[k] = inUse.GameObject;
        Label times = Ui.Text("twoOreMoreXUiText" + k, use.Transform, 18, 22, 40, 20, "", 16, Palette.Gold, TextAlign.Center, true);
        times.RaycastTarget = false;
        market.twoOreMoreXUiTexts[k] = times;
        Label applied = Ui.Text("appliedText" + k, use.Transform, 0, -22, 80, 18, "", 14, Palette.ButtonGreen, TextAlign.Center, true);
        applied.RaycastTarget = false;
        market.appliedText[k] = applied;

        // The stock count rests at the scale its purchase pulse starts and ends at.
        Label stock = Ui.Text("inventoryCountText" + k, c, 30, 60, 40 / 1.7f, 30 / 1.7f, "0", 26 / 1.7f, Color.Rgb(255, 0, 0), TextAlign.Center, true);
        // The box and the font size were divided by 1.7, so this scale brings them back to 40 by
        // 30 and size 26. Setting the scale to 1 would show the count at about size 15, so the
        // divisor and the scale must change together.
        stock.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        stock.RaycastTarget = false;
        market.itemStockText[k] = stock;
        Label level = Ui.Text("itemLevelText" + k, c, 32, 30, 60, 24, "", 18, Palette.TextDim);
        level.RaycastTarget = false;
        market.itemLevelText[k] = level;

        // Each button says what it does, then what it costs.
        Button buy = Ui.Button("buyItemButton" + k, c, 0, -12, 118, 42, "", Palette.PanelLight, () => market.PurchasItem(k), 10);
        ActionWord("purchaseShopText" + k, buy.Transform);
        market.shopItemPriceText[k] = PriceRow(buy.Transform, "buyItemCoin" + k, FieldArt.CoinIcon(kind), "shopItemPriceText" + k);
        Button up = Ui.Button("upgradeItemButton" + k, c, 0, -57, 118, 42, "", Color.Rgb(70, 50, 110), () => market.UpgradeItem(k), 10);
        ActionWord("levelUpShopText" + k, up.Transform);
        market.itemUpgradePriceText[k] = PriceRow(up.Transform, "upgradeItemGem" + k, FieldArt.GemPicture(kind), "itemUpgradePriceText" + k);
        // Both tooltips carry the same item number; only isItemUpgrade separates the upgrade text
        // from the purchase text.
        Tooltip buyTip = Tip(buy.GameObject, false);
        buyTip.marketItemNumber = k;
        Tooltip upTip = Tip(up.GameObject, false);
        upTip.marketItemNumber = k;
        upTip.isItemUpgrade = true;

        // The first two items have no lock cover and no exclamation mark, so the arrays for these
        // are shifted by two: item 2 uses slot 0 and item 26 uses slot 24. Code that reads
        // shopLocked or itemsExcl must subtract 2 as well.
        if (k < 2) return;
        // Starts shown, as large as the card and added after its buttons, and it takes the
        // pointer, so a locked item can be neither used, bought nor upgraded by clicking.
        Image locked = Ui.Panel("shopLocked" + (k - 2), c, 0, 0, Card, CardHeight, Color.Rgb(10, 10, 14, 235));
        locked.RaycastTarget = true;
        Ui.Text("shopLockedText" + (k - 2), locked.Transform, 0, 0, 100, 60, "?", 48, Palette.TextDim, TextAlign.Center, true).RaycastTarget = false;
        market.shopLocked[k - 2] = locked.GameObject;
        // A child of the card, not of the lock cover, so hiding the cover does not hide the mark.
        Image excl = Ui.Picture("itemsExcl" + (k - 2), c, 52, 68, 26, 26, Art.Disc(32), Palette.ButtonRed);
        Ui.Text("itemsExclText" + (k - 2), excl.Transform, 0, 1, 20, 22, "!", 20, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        excl.GameObject.SetActive(false);
        market.itemsExcl[k - 2] = excl.GameObject;
    }

    // The word on the top line of an item's buy or upgrade button, written by the fixed texts.
    static void ActionWord(string name, Transform button) =>
        Ui.Text(name, button, 0, 10, 110, 20, "", 16, Palette.TextDim, TextAlign.Center, true).RaycastTarget = false;

    // The bottom line of an item's button: the currency, a gap, then the price beside it, left-aligned
    // so a long price grows away from its icon.
    static Label PriceRow(Transform button, string iconName, Sprite icon, string priceName)
    {
        // The icon ends at -40 + 10 = -30 and the price box starts at 15 - 39 = -24, a gap of 6.
        // The box ends at 54, inside the button's half width of 59.
        Ui.Picture(iconName, button, -40, -9, 20, 20, icon);
        Label price = Ui.Text(priceName, button, 15, -9, 78, 24, "", 18, Palette.Text, TextAlign.Left, true);
        price.RaycastTarget = false;
        return price;
    }

    /// <summary>
    /// Makes one of the two automation controls: a toggle, and over it a cover that sells it. The
    /// flag chooses the names, the handler, the tooltip number and the market fields, so the two
    /// stay alike in layout.
    /// </summary>
    void BuildAutomation(Transform s, bool autoUse, float x)
    {
        string stem = autoUse ? "autoUse" : "autoBuy";
        Button toggle = Ui.Button(stem + "button", s, x, 300, 200, 48, "", Palette.PanelLight, autoUse ? market.AutoUseItems : market.AutoBuyItemToggle, 10);
        // The toggle starts disabled as well as covered. Whatever removes the cover must also set
        // Interactable, or the control stays dead after its purchase.
        toggle.Interactable = false;
        Ui.Text(stem, toggle.Transform, 18, 0, 150, 40, "", 24, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        // Cross and checkmark share one spot and the checkmark starts hidden, so the control first
        // reads as off. Showing one without hiding the other would stack them.
        Image cross = Ui.Picture(stem + "Cross", toggle.Transform, -78, 0, 28, 28, Cross(), Palette.ButtonRed);
        Image check = Ui.Picture(stem + "Checkmark", toggle.Transform, -78, 0, 28, 28, Art.Disc(32), Palette.ButtonGreen);
        check.GameObject.SetActive(false);
        // The same 200 by 48 as the toggle and without an alpha value, so the name and cross
        // beneath are hidden until the cover goes.
        Image cover = Ui.Panel(stem + "Locked", toggle.Transform, 0, 0, 200, 48, Color.Rgb(12, 12, 18));
        Button buy = cover.GameObject.AddComponent<Button>();
        // The panel was not made by Ui.Button, so its new Button component is told which graphic
        // it acts on.
        buy.TargetGraphic = cover;
        buy.OnClick += () => market.PurchaseAutoUSeOrAutoBuy(autoUse);
        // Toggle and cover get the same number, so the hover text is available both before the
        // purchase, over the cover, and after it, over the toggle.
        Tip(toggle.GameObject).useAutoNumber = autoUse ? 1 : 3;
        Tip(cover.GameObject).useAutoNumber = autoUse ? 1 : 3;
        Ui.Picture(stem + "LockedCoin", cover.Transform, -74, 0, 28, 28, FieldArt.CoinIcon(1));
        Label price = Ui.Text(stem + "PriceText", cover.Transform, 16, 0, 150, 40, "", 24, Palette.Text, TextAlign.Center, true);
        price.RaycastTarget = false;
        if (autoUse)
        {
            market.autoUsebutton = toggle; market.autoUseCross = cross.GameObject; market.autoUseCheckmark = check.GameObject;
            market.autoUseLocked = cover.GameObject; market.autoUsePriceText = price;
        }
        else
        {
            market.autoBuyButton = toggle; market.autoBuyCross = cross.GameObject; market.autoBuyCheckmark = check.GameObject;
            market.autoBuyLocked = cover.GameObject; market.autoBuyPriceText = price;
        }
    }

    // The item and automation panels, over every screen of the upgrade screen.
    void BuildPanels()
    {
        GameObject canvas = Ui.Canvas("canvas_marketTooltips", 45);
        Image item = Ui.Panel("tooltip_Market", canvas.Transform, 0, 0, 540, 190, Palette.Tooltip);
        item.RaycastTarget = false;
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        // The localization script receives the name and description labels directly, so the item
        // tooltips carry only the panel and not its texts.
        loc.marketTooltipName = Ui.Text("marketTooltipName", item.Transform, 0, 64, 500, 40, "", 30, Palette.Gold, TextAlign.Center, true);
        // The heading of the item's effect, over the effect itself.
        Ui.Text("marketTooltipItemEffect", item.Transform, 0, 26, 500, 30, "", 22, Palette.TextDim, TextAlign.Left, true).RaycastTarget = false;
        loc.marketTooltipDesc = Ui.Text("marketTooltipDesc", item.Transform, 0, -36, 500, 90, "", 24, Palette.Text);
        loc.marketTooltipDesc.Wrap = true;
        item.GameObject.SetActive(false);
        itemPanel = item.GameObject;
        Image auto = Ui.Panel("tooltipAutoUSe", canvas.Transform, 0, 0, 460, 90, Palette.Tooltip);
        auto.RaycastTarget = false;
        // A single label for all four automation controls; each tooltip made by Tip holds a
        // reference to it.
        autoText = Ui.Text("autoUseText", auto.Transform, 0, 0, 430, 76, "", 24, Palette.Text);
        autoText.Wrap = true;
        auto.GameObject.SetActive(false);
        autoPanel = auto.GameObject;
    }

    /// <summary>A hover panel on an element: the automation one by default, the item one otherwise.</summary>
    Tooltip Tip(GameObject element, bool automation = true)
    {
        Tooltip t = element.AddComponent<Tooltip>();
        if (automation) t.isAutoUseAllAutoBuyTooltip = true;
        else t.isMarketTooltip = true;
        t.tooltip_Market = itemPanel;
        t.tooltipAutoUSe = autoPanel;
        t.autoUseText = autoText;
        tooltips.Add(t);
        return t;
    }

    /// <summary>
    /// The end colour is the start colour with alpha 0, so the specks fade without changing hue.
    /// Gravity is negative because y grows upward here: the burst flies out and then falls.
    /// </summary>
    static ParticleEmitter Particles(string name, Transform parent, Color color)
    {
        GameObject go = Ui.Node(name, parent, 0, 0, 10, 10);
        ParticleEmitter e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.BurstCount = 18;
        e.SpeedMin = 100; e.SpeedMax = 300;
        e.Gravity = new Vector2(0, -500);
        return e;
    }

    /// <summary>
    /// Two white strokes from corner to corner; the caller supplies the colour, which is red on
    /// both automation controls.
    /// </summary>
    static Sprite Cross() => Art.Get("mcross", () =>
        new Sprite("mcross", 32, 32).Line(Color.White, 6, 6, 26, 26, 6).Line(Color.White, 26, 6, 6, 26, 6));

    // ---- The items' pictures: bottles, food, runes and mushrooms from a few shapes. ----

    static readonly Color[] ItemColors =
    {
        Color.Rgb(230, 60, 60), Color.Rgb(250, 200, 50), Color.Rgb(120, 200, 255), Color.Rgb(180, 120, 255),
        Color.Rgb(230, 170, 110), Color.Rgb(250, 130, 110), Color.Rgb(170, 60, 50), Color.Rgb(200, 140, 80),
        Color.Rgb(250, 210, 220), Color.Rgb(90, 170, 250), Color.Rgb(110, 70, 40), Color.Rgb(230, 40, 30),
        Color.Rgb(140, 220, 255), Color.Rgb(250, 120, 30), Color.Rgb(90, 90, 100), Color.Rgb(150, 255, 120),
        Color.Rgb(190, 120, 255), Color.Rgb(60, 60, 60), Color.Rgb(250, 210, 60), Color.Rgb(120, 220, 90),
        Color.Rgb(255, 120, 200), Color.Rgb(210, 170, 60), Color.Rgb(120, 200, 220), Color.Rgb(250, 200, 50),
        Color.Rgb(120, 200, 255), Color.Rgb(230, 60, 60), Color.Rgb(180, 120, 255),
    };

    /// <summary>
    /// Mushroom has no case of its own in ItemPicture and is drawn by the default branch, so a new
    /// shape without a case would come out as a mushroom too.
    /// </summary>
    enum Shape { Bottle, Leg, Fish, Steak, Muffin, Cake, Crayons, Cup, Chili, Rune, Mug, Sack, Crystal, Bucket, Bowl, Coin, Mushroom }

    /// <summary>
    /// Indexed by item number side by side with ItemColors. Both hold 27 entries, and a new item
    /// needs one in each, or ItemPicture runs past the end of a table.
    /// </summary>
    static readonly Shape[] Shapes =
    {
        Shape.Bottle, Shape.Bottle, Shape.Bottle, Shape.Bottle, Shape.Leg, Shape.Fish, Shape.Steak, Shape.Muffin, Shape.Cake, Shape.Crayons,
        Shape.Cup, Shape.Chili, Shape.Rune, Shape.Mug, Shape.Sack, Shape.Bottle, Shape.Crystal, Shape.Bucket, Shape.Bowl, Shape.Bowl,
        Shape.Bottle, Shape.Coin, Shape.Coin, Shape.Mushroom, Shape.Mushroom, Shape.Mushroom, Shape.Mushroom,
    };

    /// <summary>
    /// The key contains k, so each item's picture has a key of its own. Unlike the layout above,
    /// coordinates in a sprite start at the top left and y grows downward: a bottle's neck is at y
    /// 4 and its body at 40.
    /// </summary>
    public static Sprite ItemPicture(int k) => Art.Get("mitem" + k, () =>
    {
        const int n = 64;
        var s = new Sprite("mitem" + k, n, n);
        // The shades follow from the item's one colour. A channel of 200 becomes 110 in dark,
        // which keeps 55 percent, and about 228 in light, halfway to 255.
        Color c = ItemColors[k], dark = Color.Lerp(c, Color.Black, 0.45f), light = Color.Lerp(c, Color.White, 0.5f);
        switch (Shapes[k])
        {
            case Shape.Bottle:
                s.RoundedRect(Color.Rgb(150, 110, 70), 26, 4, 12, 8, 2);
                s.Rect(Color.Rgb(210, 230, 240), 27, 11, 10, 12);
                s.Circle(Color.Rgb(210, 230, 240), 32, 40, 20);
                s.Circle(k == 20 ? Color.Rgb(250, 90, 90) : c, 32, 42, 16);
                // Item 20 is the one bottle with three colours. The circles shrink (16, 12, 7)
                // while their centres sink (42, 45, 48), so their lower edges nearly meet at 58,
                // 57 and 55 and the colours read as layers of liquid.
                if (k == 20) { s.Circle(Color.Rgb(250, 220, 80), 32, 45, 12); s.Circle(Color.Rgb(90, 200, 250), 32, 48, 7); }
                s.Ellipse(light, 25, 35, 5, 3);
                break;
            case Shape.Leg:
                s.Line(Color.Rgb(240, 236, 220), 46, 46, 56, 56, 6);
                // The dark ellipse is larger and sits 2 lower and to the right of the coloured
                // one. The rim it leaves is 5 wide on the right but only 1 on the left, which
                // reads as shading. The steak and mushroom cap layer their ellipses in a similar
                // way.
                s.Ellipse(dark, 30, 30, 22, 18);
                s.Ellipse(c, 28, 28, 19, 15);
                break;
            case Shape.Fish:
                s.Polygon(dark, new Vector2(44, 32), new Vector2(60, 20), new Vector2(60, 44));
                s.Ellipse(c, 28, 32, 22, 13);
                s.Circle(Color.Rgb(30, 30, 40), 14, 29, 3);
                break;
            case Shape.Steak:
                s.Ellipse(dark, 32, 34, 26, 19);
                s.Ellipse(c, 31, 32, 23, 16);
                s.Ellipse(Color.Rgb(250, 230, 220), 40, 28, 6, 4);
                break;
            case Shape.Muffin:
                s.Polygon(Color.Rgb(200, 120, 150), new Vector2(14, 36), new Vector2(50, 36), new Vector2(44, 58), new Vector2(20, 58));
                s.Circle(c, 32, 30, 19);
                s.Circle(Color.Rgb(80, 40, 30), 26, 26, 3); s.Circle(Color.Rgb(80, 40, 30), 38, 30, 3);
                break;
            case Shape.Cake:
                s.Polygon(Color.Rgb(240, 210, 150), new Vector2(8, 50), new Vector2(56, 50), new Vector2(56, 30), new Vector2(8, 40));
                // The topping's lower edge runs through the same points as the sponge's upper
                // edge, (8, 40) and (56, 30). Move both together or a gap opens.
                s.Polygon(c, new Vector2(8, 40), new Vector2(56, 30), new Vector2(56, 22), new Vector2(8, 34));
                s.Circle(Color.Rgb(220, 30, 50), 44, 20, 5);
                break;
            case Shape.Crayons:
                // Crayons use four fixed colours, so this item's entry in ItemColors does not show
                // in its picture.
                Color[] cr = { Color.Rgb(230, 60, 60), Color.Rgb(250, 200, 50), Color.Rgb(80, 170, 250), Color.Rgb(90, 200, 90) };
                for (int i = 0; i < 4; i++)
                {
                    float x = 14 + i * 12;
                    s.Rect(cr[i], x - 4, 20, 8, 36);
                    s.Polygon(cr[i], new Vector2(x - 4, 20), new Vector2(x + 4, 20), new Vector2(x, 8));
                }
                break;
            case Shape.Cup:
                // The ring goes first because the cup's body must cover its left part; what sticks
                // out past x 46 is the handle. The mug does the same.
                s.Ring(Color.Rgb(230, 230, 230), 48, 36, 8, 4);
                s.RoundedRect(Color.Rgb(240, 240, 240), 12, 22, 34, 32, 6);
                s.Ellipse(c, 29, 24, 15, 4);
                break;
            case Shape.Chili:
                s.Line(Color.Rgb(60, 150, 60), 44, 10, 40, 18, 5);
                s.Polygon(c, new Vector2(36, 16), new Vector2(48, 22), new Vector2(22, 56), new Vector2(12, 54));
                break;
            case Shape.Rune:
                s.Polygon(dark, new Vector2(32, 4), new Vector2(58, 30), new Vector2(32, 60), new Vector2(6, 30));
                s.Polygon(Color.Rgb(120, 110, 130), new Vector2(32, 9), new Vector2(53, 30), new Vector2(32, 55), new Vector2(11, 30));
                s.Line(c, 32, 18, 32, 44, 4); s.Line(c, 22, 28, 42, 28, 4);
                break;
            case Shape.Mug:
                s.Ring(Color.Rgb(200, 200, 210), 48, 36, 8, 4);
                s.RoundedRect(c, 12, 18, 34, 38, 5);
                s.Ellipse(Color.Rgb(255, 250, 230), 29, 18, 18, 6);
                break;
            case Shape.Sack:
                s.Circle(c, 32, 38, 20);
                s.Polygon(c, new Vector2(24, 22), new Vector2(40, 22), new Vector2(44, 10), new Vector2(20, 10));
                s.Line(Color.Rgb(250, 200, 80), 26, 8, 18, 2, 3);
                break;
            case Shape.Crystal:
                s.Polygon(dark, new Vector2(32, 2), new Vector2(48, 24), new Vector2(32, 62), new Vector2(16, 24));
                s.Polygon(c, new Vector2(32, 6), new Vector2(44, 24), new Vector2(32, 56), new Vector2(20, 24));
                s.Polygon(light, new Vector2(32, 6), new Vector2(44, 24), new Vector2(32, 28));
                break;
            case Shape.Bucket:
                // Drawn as a whole ring; the body, which starts at y 24, hides the lower part and
                // leaves the bail.
                s.Ring(Color.Rgb(160, 160, 170), 32, 22, 18, 3);
                s.Polygon(Color.Rgb(140, 140, 150), new Vector2(12, 24), new Vector2(52, 24), new Vector2(46, 58), new Vector2(18, 58));
                s.Ellipse(c, 32, 25, 20, 5);
                break;
            case Shape.Bowl:
                // The food comes before the bowl, whose polygon starts at y 34 and cuts the balls
                // off at its rim.
                s.Circle(c, 22, 30, 10); s.Circle(Color.Lerp(c, Color.Rgb(250, 80, 60), 0.5f), 36, 26, 10); s.Circle(light, 44, 32, 9);
                s.Polygon(Color.Rgb(230, 230, 240), new Vector2(6, 34), new Vector2(58, 34), new Vector2(46, 56), new Vector2(18, 56));
                break;
            case Shape.Coin:
                s.Circle(dark, 32, 32, 26);
                s.Circle(c, 32, 32, 22);
                s.Polygon(Color.Rgb(20, 20, 30), new Vector2(30, 8), new Vector2(38, 8), new Vector2(28, 32), new Vector2(36, 56), new Vector2(26, 56), new Vector2(20, 32));
                break;
            default:
                s.RoundedRect(Color.Rgb(240, 230, 210), 24, 32, 16, 26, 5);
                s.Ellipse(dark, 32, 28, 27, 18);
                s.Ellipse(c, 32, 26, 24, 15);
                s.Circle(Color.White, 22, 22, 4); s.Circle(Color.White, 40, 20, 3); s.Circle(Color.White, 34, 32, 3);
                break;
        }
        return s;
    });

    /// <summary>
    /// Needs Build to have run, since it uses the market found there and the tooltips collected
    /// there.
    /// </summary>
    public void Wire()
    {
        market.oreGemsAndCoinsScript = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        market.overlappingScript = SceneBuilder.Find<OverlappingSounds>("OverlappingSounds");
        market.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        market.achScript = ServicesScreen.First<Achievements>();
        // Tooltips are made in Build without a localization script, so this loop has to come after
        // the lookup above.
        foreach (Tooltip t in tooltips) t.locScript = market.locScript;
        // The fixed texts rewrite the same applied labels the market writes.
        market.locScript.appliedText = market.appliedText;
    }
}
