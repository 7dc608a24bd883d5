/*
 * Builds the anvil tab's widgets under the scene's anvilSreen object and stores nearly all of them
 * in fields of the TheAnvil component. Build finds that component first, because every helper
 * writes into it, then makes the slots, the two panels, the borders and the crafting show. Wire
 * afterwards links TheAnvil to the other components and relies on the field Build has set. Array
 * indexes start at 0, while object names and FieldArt.Pickaxe count from 1. Much of what is built
 * starts switched off, and the button handlers call back into TheAnvil.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The anvil tab: the 22 pickaxe slots in two rows, the selected pickaxe's panel (its stats against the
/// equipped one, its buff, its crafting prices, craft and equip) and the equipped pickaxe's panel (its
/// stats, buff, level and the level-up with its gem price), and the crafting show over both.
/// </summary>
public sealed class AnvilScreen : IScreenBuilder
{
    public int Order => 37;

    /// <summary>
    /// Slots 86 wide at a step of 94 leave a gap of 8 between neighbours.
    /// </summary>
    const float Slot = 86, SlotStep = 94;
    static readonly Color PanelTint = Color.Rgb(30, 22, 18, 220);

    /// <summary>
    /// Set by the first line of Build; the slot, panel and crafting helpers and Wire all fail
    /// without it.
    /// </summary>
    TheAnvil anvil;

    public void Build()
    {
        anvil = SceneBuilder.Find<TheAnvil>("TheAnvil");
        GameObject screen = SceneBuilder.Find("anvilSreen");
        Transform s = screen.Transform;
        // The screen sits 40 below the canvas centre; positions here are the screen's own.
        GameObject content = Ui.Node("pickaxeContent", s, 25, 245, 11 * SlotStep, 2 * SlotStep);
        anvil.pickaxeContent = content;
        // The slots come before the two borders, which are later children of the same node and so
        // draw over them at equal sorting order.
        for (int i = 0; i < TheAnvil.Count; i++) BuildSlot(content.Transform, i);

        // Centred at -268 and 318 with a width of 578, the two panels run from -557 to 21 and from
        // 29 to 607, leaving 8 between them. A change to one width or centre has to keep that gap.
        Image sel = Ui.Panel("selectedPickaxeFrame", s, -268, 3, 578, 280, PanelTint);
        // The backing takes no pointer hits, so only the widgets placed on it can catch a press.
        sel.RaycastTarget = false;
        BuildSelected(sel.Transform);
        Image eq = Ui.Panel("equippedPickaxeFrame2", s, 318, 3, 578, 280, PanelTint);
        eq.RaycastTarget = false;
        BuildEquipped(eq.Transform);

        // The slot's borders ride on the slot they mark.
        Image selected = Ui.Picture("selectedBorder", content.Transform, 0, 0, Slot + 8, Slot + 8, Art.RingSprite(128, 8), Palette.Text);
        anvil.selectedBorder = selected.GameObject;
        // At 88 this ring is smaller than the 94 of the selection ring, so the two differ in size
        // when they mark the same slot.
        Image equipped = Ui.Picture("equippedBorder", content.Transform, 0, 0, Slot + 2, Slot + 2, Art.RingSprite(128, 10), Palette.Gold);
        anvil.equippedBorder = equipped.GameObject;

        BuildCraftingShow(s);

        // Bars are numbered from 1, so element 0 is not filled here.
        for (int k = 1; k <= 16; k++) anvil.barSprites[k] = FieldArt.BarIcon(k);
        for (int i = 0; i < TheAnvil.Count; i++) anvil.pickaxeSprites[i] = FieldArt.Pickaxe(i + 1);
    }

    /// <summary>
    /// Builds one slot for the zero-based index i and stores its parts at that index in TheAnvil's
    /// arrays, except the affordability frame, which sits one lower.
    /// </summary>
    void BuildSlot(Transform parent, int i)
    {
        int row = i / 11, col = i % 11;
        // Column 5 lands on x 0, which centres the eleven columns. For i = 13, row 1 and column 2
        // give x = -470 + 188 = -282 and y = 47 - 94 = -47.
        float x = -5 * SlotStep + col * SlotStep, y = SlotStep / 2 - row * SlotStep;
        Button b = Ui.Button("pickaxeButton" + (i + 1), parent, x, y, Slot, Slot, "", Color.Black, null, 10);
        int index = i;
        // The handler captures this call's own index, so each button keeps selecting its own slot.
        b.OnClick += () => anvil.SelectPickaxe(index);
        // This is only the starting look: the first slot is opaque and its icon untinted, the
        // others are at about 57% opacity with their icons tinted black.
        b.TargetGraphic.Color = new Color(0, 0, 0, i == 0 ? 1f : 145f / 255f);
        anvil.pickaxeButtons[i] = (Image)b.TargetGraphic;
        Image icon = Ui.Picture("pickaxeBtnIcon" + (i + 1), b.Transform, 0, 0, 64, 77, FieldArt.Pickaxe(i + 1), i == 0 ? Color.White : Color.Black);
        anvil.pickaxeBtnIcon[i] = icon;
        Label number = Ui.Text("pickaxeNumber" + (i + 1), b.Transform, -30, 32, 30, 22, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16, Palette.TextDim);
        number.RaycastTarget = false;
        Image mark = Ui.Picture("pickaxeEquippedIcon" + (i + 1), b.Transform, 32, -32, 26, 26, Art.Disc(32), Palette.ButtonGreen);
        mark.GameObject.SetActive(false);
        anvil.pickaxeEquippedIcon[i] = mark.GameObject;
        Image share = Ui.Picture("sharedBuffIcon" + (i + 1), b.Transform, 32, 32, 22, 22, Art.Disc(32), Palette.Xp);
        share.GameObject.SetActive(false);
        anvil.sharedBuffIcons[i] = share.GameObject;
        // The first pickaxe gets no affordability frame, so this array is shifted by one: pickaxe
        // 2, at i = 1, goes into element 0. Code that looks up a frame by pickaxe index must
        // subtract 1.
        if (i >= 1)
        {
            Image frame = Ui.Picture("greenCanAffordFrame" + (i + 1), b.Transform, 0, 0, Slot, Slot, Art.RingSprite(128, 6), Color.Rgb(0, 255, 0));
            frame.GameObject.SetActive(false);
            anvil.greenCanAffordFrame[i - 1] = frame.GameObject;
        }
    }

    // The five stat rows of a column (1 the selected pickaxe, 2 the equipped one), top to bottom.
    static Label[] StatColumn(Transform p, int column)
    {
        // Captions and values pair up by position, and the callers hand the returned labels to
        // named fields by that same position, so reordering one list means changing the other and
        // both callers. Column 1 yields names such as mineTime1 and pickaxeMineTime_text1.
        string[] captions = { "mineTime", "mineDamage", "critChance", "critDamage", "circleSize" };
        string[] values = { "pickaxeMineTime_text", "pickaxeDamage_text", "pickaxeCritChance_text", "pickaxeCritDamage_text", "pickaxeCircleSize_text" };
        var rows = new Label[captions.Length];
        // Rows step down by 28, giving y values of 108, 80, 52, 24 and -4.
        for (int r = 0; r < rows.Length; r++) rows[r] = StatRow(p, captions[r] + column, values[r] + column, -10, 108 - 28 * r, 20);
        return rows;
    }

    // A column's equip-bonus heading and the wrapped buff sentence under it.
    static Label BuffLines(Transform p, int column)
    {
        // The heading is left empty and is not returned; only the buff label goes back to the
        // caller.
        Ui.Text("equipBous" + column, p, -60, -40, 150, 28, "", 22, Palette.Gold, TextAlign.Right).RaycastTarget = false;
        Label buff = Ui.Text("pickaxeBuffText" + column, p, 60, -92, 420, 72, "", 19, Palette.Text, TextAlign.Left);
        buff.Wrap = true;
        buff.RaycastTarget = false;
        return buff;
    }

    /// <summary>
    /// Places a caption and its value on either side of x and returns only the value label. The
    /// caption is right-aligned and ends at x + 13, the value is left-aligned and starts at x + 18,
    /// so the gap stays 5 whatever the length of the texts. With x = -10 the edges are at 3 and 8.
    /// </summary>
    static Label StatRow(Transform parent, string labelName, string valueName, float x, float y, float captionSize)
    {
        Label c = Ui.Text(labelName, parent, x - 62, y, 150, 28, "", captionSize, Palette.TextDim, TextAlign.Right);
        c.RaycastTarget = false;
        Label v = Ui.Text(valueName, parent, x + 81, y, 126, 28, "", 22, Color.White, TextAlign.Left, true);
        v.RaycastTarget = false;
        return v;
    }

    /// <summary>
    /// Fills the left panel; positions are relative to its frame p. Labels and pictures that change
    /// later are stored in TheAnvil, and here they only get an empty text or a placeholder picture.
    /// </summary>
    void BuildSelected(Transform p)
    {
        TableLabels.Text("selectedPickaxeTitle", p, -200, 122, 160, 30, "anvil.selected", 24, Palette.Gold, TextAlign.Left, true).RaycastTarget = false;
        Image showcaseBack = Ui.Picture("pickaxeShowcaseBack", p, -210, 35, 125, 125, Art.Disc(128), Color.Rgb(0, 0, 0, 90));
        for (int i = 0; i < TheAnvil.Count; i++)
        {
            Image img = Ui.Picture("pickaxeShowcase" + (i + 1), showcaseBack.Transform, 0, 0, 100, 120, FieldArt.Pickaxe(i + 1), i == 0 ? Color.White : Color.Black);
            // The showcase pictures all lie on the same spot and start hidden, so whoever shows
            // one has to hide the one shown before.
            img.GameObject.SetActive(false);
            anvil.pickaxeShowcase[i] = img;
        }
        anvil.pickaxeNameDisplayText = Ui.Text("pickaxeNameDisplayText", p, -210, -48, 150, 30, "", 24, Palette.Text, TextAlign.Center, true);
        anvil.pickaxeLevelText2 = Ui.Text("pickaxeLevelText2", p, -210, -76, 150, 26, "", 20, Palette.TextDim);
        Label[] stats = StatColumn(p, 1);
        anvil.pickaxeMineTime_text1 = stats[0]; anvil.pickaxeDamage_text1 = stats[1]; anvil.pickaxeCritChance_text1 = stats[2];
        anvil.pickaxeCritDamage_text1 = stats[3]; anvil.pickaxeCircleSize_text1 = stats[4];
        // This label goes to LocalizationScript instead of TheAnvil, so that object must already
        // be in the scene when Build runs.
        SceneBuilder.Find<LocalizationScript>("LocalizationScript").pickaxeBuffText1 = BuffLines(p, 1);

        // Crafting prices: up to three bars, each darkened while its ore does not spawn yet.
        for (int slot = 0; slot < 3; slot++)
        {
            float y = 108 - slot * 34;
            Label price = Ui.Text("pickaxePrice" + (slot + 1) + "Text", p, 236, y, 96, 30, "", 22, Color.White, TextAlign.Left, true);
            // The bar is a child of the price label and the dark disc a child of the bar, so
            // hiding the label hides the whole price row. The disc has its own switch and starts
            // off.
            Image bar = Ui.Picture("price" + (slot + 1) + "Image", price.Transform, -68, 0, 34, 34, FieldArt.BarIcon(1));
            Image dark = Ui.Picture("pickaxePrice" + (slot + 1) + "DarkIcon", bar.Transform, 0, 0, 34, 34, Art.Disc(64), Color.Rgb(0, 0, 0, 200));
            price.GameObject.SetActive(false);
            dark.GameObject.SetActive(false);
            if (slot == 0) { anvil.pickaxePrice1Text = price; anvil.price1Image = bar; anvil.pickaxePrice1DarkIcon = dark.GameObject; }
            else if (slot == 1) { anvil.pickaxePrice2Text = price; anvil.price2Image = bar; anvil.pickaxePrice2DarkIcon = dark.GameObject; }
            else { anvil.pickaxePrice3Text = price; anvil.price3Image = bar; anvil.pickaxePrice3DarkIcon = dark.GameObject; }
        }
        // The phone layout moves and enlarges both buttons inside their holder.
        Transform holder = Ui.Node("craftAndEquipHolder", p, 212, -10, 140, 52).Transform;
        // Craft and equip have the same place and size in the holder and both start hidden. If
        // both were switched on, equip would cover craft as the later child.
        Button craft = Ui.Button("craftButton", holder, 0, 0, 140, 52, "", Palette.Button, () => anvil.CraftButton(), 28);
        // Renames the button's first child, so this depends on Ui.Button having made one and on
        // nothing being put before it.
        craft.GameObject.Transform.GetChild(0).gameObject.Name = "craftText";
        craft.GameObject.SetActive(false);
        anvil.craftButton = craft.GameObject;
        Button equip = Ui.Button("equipButton", holder, 0, 0, 140, 52, "", Palette.ButtonGreen, () => anvil.EquipPickaxe(), 28);
        equip.GameObject.Transform.GetChild(0).gameObject.Name = "equipText";
        equip.GameObject.SetActive(false);
        anvil.equipButton = equip.GameObject;

        // The shared buff's switch, shown for crafted pickaxes once the Shared Buffs card is chosen, in
        // the right column above the equip button (where a crafted pickaxe shows no prices), clear of
        // the stat values; its word takes two lines where a language needs them.
        // The tabs know this switch by the same name.
        Image share = Ui.Panel("sharedBuffsSmalFrame", p, 205, 98, 160, 54, Palette.PanelLight);
        Button shareButton = share.GameObject.AddComponent<Button>();
        // This button is added by hand to a panel image, so its graphic has to be set here.
        shareButton.TargetGraphic = share;
        shareButton.OnClick += () => anvil.SharedBuffsEquipped();
        Ui.Text("sharedBuffsSmallFrameText", share.Transform, -12, 0, 120, 50, "", 18, Palette.Text).RaycastTarget = false;
        Image check = Ui.Picture("sharedBuffButtonCheckmark", share.Transform, 62, 0, 20, 20, Art.Disc(32), Palette.Xp);
        check.GameObject.SetActive(false);
        share.GameObject.SetActive(false);
        anvil.sharedBuffsSmallFrame = share.GameObject;
        anvil.sharedBuffButtonCheckmark = check.GameObject;
        // TheAnvil and TabScenes now hold the same object, so a change of its active state through
        // one is seen by the other, and replacing it means updating both.
        SceneBuilder.Find<TabScenes>("TabScenes").sharedBuffsSmalFrame = share.GameObject;
    }

    /// <summary>
    /// Fills the right panel, with the same stat and buff layout as the left one but in column 2.
    /// The stat labels must be stored before the level-up button is built, because its hover
    /// preview is given those same labels.
    /// </summary>
    void BuildEquipped(Transform p)
    {
        Ui.Text("equippedTextFrame", p, -200, 122, 160, 30, "", 24, Palette.Gold, TextAlign.Left, true).RaycastTarget = false;
        GameObject frame = Ui.Node("equippedPickaxesParent", p, -210, 35, 125, 125);
        anvil.equippedPickaxesParent = frame;
        Ui.Picture("equippedPickaxeBack", frame.Transform, 0, 0, 130, 130, Art.Disc(128), Color.Rgb(255, 206, 64, 60));
        Image equippedPicture = Ui.Picture("equippedPickaxePicture", frame.Transform, 0, 0, 100, 120, FieldArt.Pickaxe(1));
        anvil.pickaxeNameEquippedText = Ui.Text("pickaxeNameEquippedText", p, -210, -48, 150, 30, "", 24, Palette.Text, TextAlign.Center, true);
        anvil.pickaxeLevelText = Ui.Text("pickaxeLevelText", p, -210, -76, 150, 26, "", 20, Palette.Gold);
        // The level text starts at 1.35 times its size and settles to normal in a quarter of a
        // second. The clip is only added to the player here, not started.
        var levelClip = new AnimationClip("LevelUp").Track(ClipProperty.ScaleXY, Ease.OutQuad, (0f, 1.35f), (0.25f, 1f));
        anvil.pickaxeLevelText.GameObject.AddComponent<ClipPlayer>().Add(levelClip);
        Label[] stats = StatColumn(p, 2);
        anvil.pickaxeMineTime_text2 = stats[0]; anvil.pickaxeDamage_text2 = stats[1]; anvil.pickaxeCritChance_text2 = stats[2];
        anvil.pickaxeCritDamage_text2 = stats[3]; anvil.pickaxeCircleSize_text2 = stats[4];
        SceneBuilder.Find<LocalizationScript>("LocalizationScript").pickaxeBuffText2 = BuffLines(p, 2);

        // The level-up: one gem price per pickaxe (only the equipped one's shows) and the button.
        string[] gemStems = { "ruby", "ruby", "quartz", "quartz", "amethyst", "amethyst", "peridot", "peridot", "sphene", "sphene", "emerald",
            "emerald", "fireOpal", "diamond", "spinel", "slimestone", "tanzanite", "ammolite", "redOpal", "alexandrite", "moonstone", "solarite" };
        // Needs one gem stem per pickaxe. The stem goes only into the label's name, as in
        // pickaxe13Price_fireOpalText for i = 12, while the picture comes from
        // TheAnvil.UpgradeGem; a changed gem has to be changed in both to keep them in step.
        for (int i = 0; i < TheAnvil.Count; i++)
        {
            GameObject holder = Ui.Node("pickaxeUpgradePrice" + (i + 1), p, 212, 100, 150, 40);
            Ui.Picture("pickaxeUpgradeGem" + (i + 1), holder.Transform, -58, 0, 38, 38, FieldArt.GemPicture(TheAnvil.UpgradeGem[i]));
            Label price = Ui.Text($"pickaxe{i + 1}Price_{gemStems[i]}Text", holder.Transform, 20, 0, 110, 34, "", 26, Color.White, TextAlign.Left, true);
            price.RaycastTarget = false;
            anvil.upgradePriceTexts[i] = price;
            // All the price holders share one spot, so they start hidden and are meant to be shown
            // one at a time.
            holder.SetActive(false);
        }
        Button level = Ui.Button("levelUpPickaxeButton", p, 212, 45, 140, 52, "", Palette.Button, () => anvil.LevelUpPickaxe(), 28);
        level.GameObject.Transform.GetChild(0).gameObject.Name = "anvilLevelUpText";
        // Resting on the button previews the next level in the equipped pickaxe's own stat lines.
        HoverUpgradePickaxeBTN preview = level.GameObject.AddComponent<HoverUpgradePickaxeBTN>();
        // These are the label objects stored from StatColumn above, not copies, so the preview and
        // the normal stats write to the same text.
        preview.mineTimeIncreaseText = anvil.pickaxeMineTime_text2;
        preview.damageIncreaseText = anvil.pickaxeDamage_text2;
        preview.critChanceIncreaseText = anvil.pickaxeCritChance_text2;
        preview.critDamageIncreaseText = anvil.pickaxeCritDamage_text2;
        preview.circleSizeIncreaseText = anvil.pickaxeCircleSize_text2;
        anvil.upgradeParticle = Particles("upgradeParticle", p, 212, 45, Palette.Gold);
        Ui.Text("equippedText", p, 212, 2, 150, 30, "", 22, Palette.ButtonGreen).RaycastTarget = false;
        anvil.equippedPickaxePicture = equippedPicture;
    }

    /// <summary>
    /// Makes an emitter set up for bursts of 24 particles that fly out at speeds of 120 to 360 and
    /// are pulled down. The end colour is the start colour at zero alpha, so they fade without
    /// changing hue. Nothing here fires it; the caller keeps the emitter for that.
    /// </summary>
    static ParticleEmitter Particles(string name, Transform parent, float x, float y, Color color)
    {
        GameObject go = Ui.Node(name, parent, x, y, 10, 10);
        ParticleEmitter e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.BurstCount = 24;
        e.SpeedMin = 120; e.SpeedMax = 360;
        e.Gravity = new Vector2(0, -500);
        return e;
    }

    /// <summary>
    /// Builds the dark cover, the pictures of the crafted pickaxes and the burst, all hidden. Build
    /// calls it after the panels, so at equal sorting order the cover draws over them as a later
    /// child of the screen.
    /// </summary>
    void BuildCraftingShow(Transform s)
    {
        Image dark = Ui.Panel("craftPickaxeDark", s, 0, 0, 1880, 900, Color.Rgb(0, 0, 0, 200), Art.White);
        dark.GameObject.AddComponent<Backdrop>();
        var player = dark.GameObject.AddComponent<ClipPlayer>();
        player.Add(new AnimationClip("DarkFadeIn").Track(ClipProperty.Alpha, Ease.Linear, (0f, 0f), (0.3f, 1f)));
        player.Add(new AnimationClip("DarkFadeOut").Track(ClipProperty.Alpha, Ease.Linear, (0f, 1f), (0.167f, 0f)));
        // A CanvasGroup's alpha is multiplied into every renderer below it, so the picture and
        // burst can fade along with the dark.
        dark.GameObject.AddComponent<CanvasGroup>();
        GameObject parent = Ui.Node("pickaxeCraftingParent", dark.Transform, 0, 40, 400, 400);
        // Starts at 1, so the first pickaxe has no crafting picture and element 0 stays unfilled
        // here. Unlike the affordability frames, the index is not shifted: pickaxe 2 is element 1.
        for (int i = 1; i < TheAnvil.Count; i++)
        {
            Image pic = Ui.Picture("pickaxeCraftIcon" + (i + 1), parent.Transform, 0, 0, 240, 288, FieldArt.Pickaxe(i + 1));
            // The picture grows from 0.2 to full size in 0.5 seconds, overshooting slightly
            // through OutBack, while its rotation runs from -40 to 0 and ends a little later, at
            // 0.6.
            pic.GameObject.AddComponent<ClipPlayer>().Add(new AnimationClip("Default")
                .Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.2f), (0.5f, 1f))
                .Track(ClipProperty.Rotation, Ease.OutQuad, (0f, -40f), (0.6f, 0f)));
            pic.GameObject.SetActive(false);
            anvil.pickaxeCraftIcon[i] = pic.GameObject;
        }
        parent.SetActive(false);
        anvil.pickaxeCraftingParent = parent;
        anvil.craftingParticle = Particles("craftingParticle", dark.Transform, 0, 40, Palette.Button);
        // The cover, the parent node and each picture are switched off separately, so a picture is
        // visible only once all three are on.
        dark.GameObject.SetActive(false);
        anvil.craftPickaxeDark = dark.GameObject;
    }

    /// <summary>
    /// Links TheAnvil to components found by object name. It must run after Build and once those
    /// objects exist in the scene.
    /// </summary>
    public void Wire()
    {
        anvil.oreGemsAndCoinsScript = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        anvil.overlappingScript = SceneBuilder.Find<OverlappingSounds>("OverlappingSounds");
        anvil.locScript = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        anvil.highlightScript = SceneBuilder.Find<HighlightCurrency>("HighlightCurrency");
        anvil.miningCircle = SceneBuilder.Find(TheAnvil.CircleObjectName);
        // Uses the two references assigned just above, so it has to stay below both.
        anvil.locScript.highlightScript = anvil.highlightScript;
        // This lookup names only a type, not an object; the component is created in
        // AchievementsScreen.Build.
        anvil.achScript = ServicesScreen.First<Achievements>();
    }
}

