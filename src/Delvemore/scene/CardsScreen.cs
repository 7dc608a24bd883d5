/*
 * Builds the talent-card interface in two passes. Build creates the canvas, the hand, the
 * collection, the upgrade and convert frames and the hover panel, storing what it makes in fields
 * of Worlds; Wire then names the card labels and passes them to LocalizationScript, so it needs
 * Build to have run first. One index from 0 to 21 stands for the same card in Stems, in the label
 * rows, in the arrays of Worlds and in the seed of its picture. Clicks go back to methods of
 * Worlds, and no game state is kept here.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The talent cards: the dealt hand over a dark overlay with its confirm button, the collection grid
/// on the worlds tab, a card's upgrade frame (this level beside the next), the convert frame after
/// the ending and the hover panel of a card. Card faces are drawn once per card.
/// </summary>
public sealed class CardsScreen : IScreenBuilder
{
    public int Order => 36;

    /// <summary>
    /// The position in this list is the card's index. Wire reads one stem for each of the 22 cards,
    /// so a shorter list would make it throw, and a reordered one would put a card's names on
    /// another card's labels.
    /// </summary>
    public static readonly string[] Stems =
    {
        "oreBeam", "onTheHouse", "beamOfDestruction", "thorsHammer", "explorer", "collector", "goldenHour", "gigaExplosion",
        "expansion", "moreSkillsMoreGains", "halo", "excavator", "risingPower", "forger", "rainbowRock", "critHitEffect",
        "goldenClover", "steadyGains", "bigRocks", "takComplete", "environmentalBuffs", "sharedBuffs",
    };

    /// <summary>
    /// Twice the 100 × 140 of the face sprite, so the picture keeps its proportions. The positions
    /// inside a card are in these units, before the scale its parent frame adds.
    /// </summary>
    const float CardW = 200, CardH = 280;

    Worlds worlds;
    LocalizationScript loc;
    /// <summary>
    /// Six rows of 22 labels: rows 0 to 2 hold the names in the hand, on the current upgrade card
    /// and on the next-level card, and rows 3 to 5 hold the descriptions in the same order. Row r +
    /// 3 therefore describes the cards named in row r.
    /// </summary>
    readonly Label[][] texts = new Label[6][];
    /// <summary>
    /// Filled while the collection is built, which is before the hover panel exists; Wire links the
    /// two afterwards.
    /// </summary>
    readonly List<Tooltip> cardTips = new();
    GameObject cardPanel;

    /// <summary>
    /// Finds its hosts by name: Worlds, LocalizationScript, worldsScreen, talentCardCollection and
    /// totalTalentPointFrame must be in the scene by the time this runs.
    /// </summary>
    public void Build()
    {
        worlds = SceneBuilder.Find<Worlds>("Worlds");
        loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        for (int i = 0; i < 6; i++) texts[i] = new Label[22];

        // At 45 the cards lie above the upgrade screen's canvases (28 to 30) and below the menu's
        // (50 to 52).
        GameObject canvas = Ui.Canvas("canvas_talentCards", 45);
        Transform c = canvas.Transform;

        // The dark overlay; its image is switched on for a choice or an upgrade and fades.
        Image dark = Ui.Backdrop("darkAnim", c, Color.Black.WithAlpha(0.78f));
        ClipPlayer fades = dark.GameObject.AddComponent<ClipPlayer>();
        // Both fades meet at 0.78, the alpha the overlay is created with. Change the three
        // together, or the overlay jumps in darkness where a fade starts or ends.
        fades.Add(new AnimationClip("DarkFadeIn").Track(ClipProperty.Alpha, Ease.OutQuad, (0f, 0f), (0.25f, 0.78f)));
        fades.Add(new AnimationClip("DarkFadeOut").Track(ClipProperty.Alpha, Ease.InQuad, (0f, 0.78f), (0.1f, 0f)));
        // Just the picture is switched off; its object stays active, and with it the clip player
        // that runs the fades.
        dark.Enabled = false;
        worlds.darkAnim = dark.GameObject;

        Label unlocked = Ui.Text("newWorldUnlockedText", c, 0, 250, 1400, 200, "", 80, Palette.Gold, TextAlign.Center, true);
        unlocked.GameObject.AddComponent<ClipPlayer>().Add(new AnimationClip("NewWorldText").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.2f), (0.35f, 1f)));
        unlocked.GameObject.SetActive(false);
        worlds.newWorldUnlockedText = unlocked;
        ParticleEmitter burst = new GameObject("unlockWorldParticle", SceneBuilder.Find("worldsScreen").Transform).AddComponent<ParticleEmitter>();
        burst.Palette = new[] { Palette.Gold, Color.White, Palette.Xp };
        burst.Capacity = 60;
        worlds.unlockWorldParticle = burst;

        Label choose = Ui.Text("chooseTalentCardsText", c, 0, 400, 1200, 90, "", 56, Palette.Gold, TextAlign.Center, true);
        choose.Text = TextTables.Get("cards.chooseTwo");
        choose.GameObject.SetActive(false);
        worlds.chooseTalentCardsText = choose.GameObject;

        // The hand: a frame whose units are a tenth of the screen's, as the deal's slots are laid out.
        GameObject hand = Ui.Node("allCardsFrame", c, 0, 40, 100, 100);
        hand.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        // The clip drives the vertical scale alone and has to end on 0.1, the frame's resting
        // scale. Ending on 1 would leave the dealt cards ten times too tall.
        hand.AddComponent<ClipPlayer>().Add(new AnimationClip("DealIn").Track(ClipProperty.ScaleY, Ease.OutBack, (0f, 0.06f), (0.25f, 0.1f)));
        hand.SetActive(false);
        worlds.allCardsFrame = hand;
        for (int i = 0; i < 22; i++)
        {
            GameObject card = Card("talentCard" + i, hand.Transform, i, 0, texts[0], texts[3]);
            // 13 times the frame's 0.1 gives 1.3, so a 200 × 280 card shows at 260 × 364.
            card.Transform.LocalScale = new Vector3(13f, 13f, 1f);
            Image glow = Ui.Picture("cardGlow" + i, card.Transform, 0, 0, CardW + 26, CardH + 26, GlowSprite(), Palette.Gold);
            glow.GameObject.SetActive(false);
            worlds.cardGlow[i] = glow.GameObject;
            Button b = card.AddComponent<Button>();
            b.TargetGraphic = card.GetComponent<Image>();
            // The click handler needs a copy for each pass: a for loop has a single variable, so
            // handlers that captured i itself would all send 22 once the loop is over.
            int n = i;
            b.OnClick += () => worlds.SelectCard(n);
            // Despite its name the clip turns no card over: it straightens a card from a tilt of
            // 8.5 degrees to level.
            card.AddComponent<ClipPlayer>().Add(new AnimationClip("CardFlip").Track(ClipProperty.Rotation, Ease.OutQuad, (0f, 8.5f), (0.25f, 0f)));
            card.SetActive(false);
            worlds.cards[i] = card;
            worlds.cardButtons[i] = b;
        }
        Button confirm = Ui.Button("chooseSelectedBTN", c, 0, -360, 560, 110, "", Palette.PanelLight, () => worlds.ChooseCardsBTN(), 40);
        worlds.chooseSelectedBTN = confirm;
        // The caption is taken as child 0, which holds only until the purple picture is moved to
        // the front of the children below. Keep this lookup ahead of that move.
        worlds.chooseSelectedText = confirm.Transform.GetChild(0).gameObject.GetComponent<Label>();
        worlds.chooseSelectedText.GameObject.Name = "chooseSelectedText";
        Image purple = Ui.Picture("purpleChosenBTN", confirm.Transform, 0, 0, 560, 110, Art.RoundedBox(560, 110, 22), Color.Rgb(150, 80, 220));
        // First among the siblings means drawn first, so the purple fill lies under the caption
        // instead of hiding it.
        purple.Transform.SetAsFirstSibling();
        purple.GameObject.SetActive(false);
        worlds.purpleChosenBTN = purple.GameObject;
        confirm.GameObject.SetActive(false);
        worlds.cardParticle1 = Sparkles("cardParticle1", c);
        worlds.cardParticle2 = Sparkles("cardParticle2", c);
        worlds.upgradeParticle1 = Sparkles("upgradeParticle1", c);
        // Sits over the next-level card of the upgrade frame, whose centre is at 3354 × 0.1, about
        // 335, across.
        worlds.upgradeParticle1.Transform.LocalPosition = new Vector3(335f, 60f, 0f);

        BuildCollection();
        BuildUpgradeFrame(c);
        BuildConvert(c);
        // Built last, so the hover panel is the canvas's last child and draws over the frames made
        // before it.
        BuildTooltip(c);
    }

    static ParticleEmitter Sparkles(string name, Transform parent)
    {
        var e = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        e.Palette = new[] { Palette.Gold, Color.White, Color.Rgb(190, 120, 255) };
        e.Capacity = 40;
        return e;
    }

    /// <summary>A card face: the card's colour, its emblem, name and description labels.</summary>
    GameObject Card(string name, Transform parent, int i, float x, Label[] names, Label[] descs)
    {
        Image face = Ui.Panel(name, parent, x, 0, CardW, CardH, Color.White, CardFace(i));
        // The new labels are written to slot i of the rows the caller passes in, which is how Wire
        // reaches them later. They start empty, as LocalizationScript gets them only in Wire.
        names[i] = Ui.Text(name + "Name", face.Transform, 0, 108, 176, 40, "", 20, Palette.Text, TextAlign.Center, true);
        names[i].TagBaseSize = SizeTagBases.CardName;
        // Labels that took the pointer would come between it and the card's button beneath them.
        names[i].RaycastTarget = false;
        // The description takes the card's lower half, under a small emblem: most read at 18, and the
        // longest (the Romance languages' two-clause ones) fit at no less than 14.
        descs[i] = Ui.Text(name + "Desc", face.Transform, 0, -59, 184, 146, "", 18, Palette.Text, TextAlign.Center);
        descs[i].RaycastTarget = false;
        descs[i].MinFontSize = 14;
        return face.GameObject;
    }

    // The collection's grid: eight columns of 60 × 80 cells, three rows, from its top-left corner.
    const float GridLeft = -262f, GridTop = 96f, GridWidth = 8 * 60f, GridHeight = 3 * 80f;

    void BuildCollection()
    {
        // The collection the tabs show on the worlds tab once world 2 is bought; a confirmed choice shows it at once.
        GameObject holder = SceneBuilder.Find("talentCardCollection");
        // This holder is looked up, not created: the method moves and resizes it and fills it with
        // children, so its visibility stays with whoever shows the worlds tab.
        worlds.talentCardsCollected = holder;
        holder.Transform.LocalPosition = new Vector3(640f, -195f, 0f);
        holder.Transform.Size = new Vector2(540f, 290f);
        Transform h = holder.Transform;
        Image back = Ui.Panel("talentCollectionFrame", h, 0, 0, 540, 290, Palette.Panel.WithAlpha(0.85f));
        back.RaycastTarget = false;
        worlds.talentCollectionFrame = back.GameObject;
        Ui.Text("talentCollectionTitle", h, -40, 118, 400, 40, TextTables.Get("cards.collection"), 28, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Button toggle = Ui.Button("talentGridToggle", h, 230, 118, 56, 40, "", Palette.PanelLight, () => worlds.RevlearTalentCardCollection(), 24);
        // The pair starts with the up arrow active and the down arrow off; both objects go to
        // Worlds.
        worlds.talentGridArrowUp = Ui.Picture("talentGridArrowUp", toggle.Transform, 0, 0, 30, 20, ArrowSprite(true)).GameObject;
        GameObject down = Ui.Picture("talentGridArrowDown", toggle.Transform, 0, 0, 30, 20, ArrowSprite(false)).GameObject;
        down.SetActive(false);
        worlds.talentGridArrowDown = down;
        // The dark line takes its place and size in the units of a column of cards two wide, eleven
        // pairs (746) tall, its top 25 below the column's head; this frame maps that column onto the
        // grid of three rows of eight, so the line grows with the cards collected inside the panel.
        GameObject lineFrame = Ui.Node("talentGridDarkLineFrame", h, GridLeft + GridWidth / 2f, GridTop + 25f * GridHeight / 746f, 10, 10);
        // The scale is 480 / 143 across and 240 / 746 down, so a line of the full 143 × 746 covers
        // the 480 × 240 grid exactly. The frame sits 25 × 240 / 746, about 8, above the grid's
        // top, so a line that starts 25 of its own units down begins right at that top.
        lineFrame.Transform.LocalScale = new Vector3(GridWidth / 143f, GridHeight / 746f, 1f);
        // Opaque: a see-through black over the see-through panel came out lighter than the panel.
        Image line = Ui.Picture("talentGridDarkLine", lineFrame.Transform, 0, 0, 143, 0, Art.White, Color.Lerp(Palette.Panel, Color.Black, 0.35f).WithAlpha(1f));
        line.RaycastTarget = false;
        // The line is created with a height of 0, so nothing of it shows until it is given a size.
        worlds.talentGridDarkLine = line.GameObject;
        // Made after the dark line so that the cards draw over it.
        GameObject grid = Ui.Node("talentGrid", h, GridLeft, GridTop, GridWidth, GridHeight);
        // With the pivot in the top-left corner, GridLeft and GridTop give that corner. The grid
        // then spans -262 to 218 and 96 to -144, just inside the 540 × 290 panel; a centred pivot
        // would shift it by half its size.
        grid.Transform.Pivot = new Vector2(0f, 1f);
        GridLayout g = grid.AddComponent<GridLayout>();
        // Column count and cell size must agree with GridWidth and GridHeight, from which the dark
        // line is scaled. The 22 cards fill two rows and six cells of the third.
        g.Columns = 8;
        g.CellSize = new Vector2(60f, 80f);
        worlds.talentGrid = grid;
        worlds.MoveCardTo = Ui.Node("MoveCardTo", h, 0, -20, 10, 10);
        for (int i = 0; i < 22; i++)
        {
            // The small cards use the bare face and skip Card, since they carry no labels; a
            // card's name and text are read from the hover panel instead.
            Image small = Ui.Panel("collectedCard" + i, grid.Transform, 0, 0, 52, 72, Color.White, CardFace(i));
            Button b = small.GameObject.AddComponent<Button>();
            b.TargetGraphic = small;
            int n = i;
            b.OnClick += () => worlds.OpenUpgradeTalentCard(n);
            Tooltip tip = small.GameObject.AddComponent<Tooltip>();
            tip.isTalentCardTooltip = true;
            // Tells the one shared hover panel's tooltip code which card is under the pointer, by
            // the same index as everywhere else.
            tip.talentCardNumber = n;
            cardTips.Add(tip);
            Image red = Ui.Picture("chosenRED" + i, small.Transform, 18, 30, 16, 16, Art.Disc(32), Palette.ButtonRed);
            red.GameObject.SetActive(false);
            worlds.chosenRED[i] = red.GameObject;
            small.GameObject.SetActive(false);
            worlds.collectedCards[i] = small.GameObject;
        }
    }

    void BuildUpgradeFrame(Transform c)
    {
        GameObject frame = Ui.Node("allCardsUpgradeFrame", c, 0, 0, 1920, 1080);
        GameObject cardsRoot = Ui.Node("cardsUpgradedRoot", frame.Transform, 0, 20, 100, 100);
        // A tenth again, as in the hand: a card at 3354 with scale 16 shows 335.4 from the middle
        // at 320 × 448, and its height of 216 becomes 21.6 on top of the root's 20.
        cardsRoot.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        for (int i = 0; i < 22; i++)
        {
            GameObject now = Card("cardsUpgraded1_" + i, cardsRoot.Transform, i, -3354, texts[1], texts[4]);
            // Replaces the position Card has just set, so move the card here and not through the
            // argument above; the same goes for the next-level card.
            now.Transform.LocalPosition = new Vector3(-3354f, 216f, 0f);
            now.Transform.LocalScale = new Vector3(16f, 16f, 1f);
            Image border = Ui.Picture("cardsUpgraded1RedBorder" + i, now.Transform, 0, 0, CardW + 14, CardH + 14, Art.Frame((int)CardW + 14, (int)CardH + 14, 5), Palette.ButtonRed);
            border.GameObject.SetActive(false);
            Image banner = Ui.Picture("cardsUpgraded1RedBanner" + i, now.Transform, 0, -128, 150, 22, Art.RoundedBox(150, 22, 8), Palette.ButtonRed);
            TableLabels.Text("cardsUpgraded1RedBannerText" + i, banner.Transform, 0, 0, 140, 20, "cards.upgraded", 13, Color.White, TextAlign.Center, true).RaycastTarget = false;
            banner.GameObject.SetActive(false);
            worlds.cardsUpgraded1RedBorder[i] = border.GameObject;
            worlds.cardsUpgraded1RedBanner[i] = banner.GameObject;
            now.SetActive(false);
            worlds.cardsUpgraded1[i] = now;
            GameObject next = Card("cardsUpgraded2_" + i, cardsRoot.Transform, i, 3354, texts[2], texts[5]);
            next.Transform.LocalPosition = new Vector3(3354f, 216f, 0f);
            next.Transform.LocalScale = new Vector3(16f, 16f, 1f);
            next.SetActive(false);
            worlds.cardsUpgraded2[i] = next;
            // Centred 20 below the card's lower edge at -140. As a child of the card, the label
            // scales with it and is hidden with it.
            worlds.cardsLevelText[i] = Ui.Text("cardsLevelText" + i, now.Transform, 0, -160, 200, 30, "", 22, Palette.Gold, TextAlign.Center, true);
            worlds.cardsNextLevelText[i] = Ui.Text("cardsNextLevelText" + i, next.Transform, 0, -160, 200, 30, "", 22, Palette.Gold, TextAlign.Center, true);
        }
        worlds.arrowUpgradeIcon = Ui.Picture("arrowUpgradeIcon", frame.Transform, 0, 40, 120, 90, ArrowRightSprite()).GameObject;
        // Stands under the next-level card, as the close button stands under the current one. The
        // level text ends near -238 on the screen and the button's top is at -280, so they don't
        // touch.
        Button up = Ui.Button("upgradeCardButton", frame.Transform, 335, -330, 380, 100, TextTables.Get("cards.upgrade"), Palette.ButtonGreen, () => worlds.UpgradeTalentCard(), 36);
        Ui.Picture("upgradeCardButtonIcon", up.Transform, -150, 0, 50, 50, Art.Disc(64), Color.Rgb(190, 120, 255));
        // The caption keeps to the right of the mastery-point dot, shrinking where a language runs long.
        Label upCaption = up.Transform.GetChild(0).gameObject.GetComponent<Label>();
        // The caption spans -117 to 173 around the button's centre, and the dot's right edge is at
        // -125, which leaves a gap of 8.
        upCaption.Transform.LocalPosition = new Vector3(28f, 2f, 0f);
        upCaption.Transform.Size = new Vector2(290f, 88f);
        upCaption.AutoSize = true;
        worlds.upgradeCardButton = up;
        worlds.upgradeCardCloseButton = Ui.Button("upgradeCardCloseButton", frame.Transform, -335, -330, 380, 100, TextTables.Get("cards.close"), Palette.ButtonRed, () => worlds.CloseUpgradeCard(), 36).GameObject;
        // Frame and cards are switched off separately: showing a card takes both the frame and
        // that card's own object.
        frame.SetActive(false);
        worlds.allCardsUpgradeFrame = frame;
    }

    void BuildConvert(Transform c)
    {
        // The outline on the talent points' panel opens the convert frame once the ending is done.
        GameObject panel = SceneBuilder.Find("totalTalentPointFrame");
        // The outline belongs to the talent points' panel on another screen, while the frame it
        // opens is built on this canvas.
        Image outline = Ui.Panel("convertOutline", panel.Transform, 0, 0, 346, 166, Palette.Gold.WithAlpha(0.9f), Art.Frame(346, 166, 5));
        Button open = outline.GameObject.AddComponent<Button>();
        open.TargetGraphic = outline;
        open.OnClick += () => worlds.OpenConvertFrame();
        outline.GameObject.SetActive(false);
        worlds.convertOutline = outline.GameObject;

        Image frame = Ui.Panel("convertFrame", c, 0, 0, 900, 520, Palette.Panel);
        Transform f = frame.Transform;
        Ui.Text("convertTitle", f, 0, 190, 800, 70, TextTables.Get("cards.convertTitle"), 50, Palette.Gold, TextAlign.Center, true);
        Ui.Text("convertNote", f, 0, 100, 800, 70, TextTables.Get("cards.convertNote"), 30, Palette.Text);
        Ui.Picture("convertTalentIcon", f, -240, 0, 80, 80, WorldsScreen.TalentSprite());
        // Talent points stand on the left and mastery points on the right of the arrow, the
        // direction of the conversion. Both amounts start empty and are handed to Worlds.
        worlds.currentTalentPoints = Ui.Text("currentTalentPoints", f, -240, -70, 240, 50, "", 34, Palette.Text);
        Ui.Picture("convertMasteryIcon", f, 240, 0, 80, 80, Art.Disc(64), Color.Rgb(190, 120, 255));
        worlds.currentMasteryPoints = Ui.Text("currentMasteryPoints", f, 240, -70, 240, 50, "", 34, Palette.Text);
        Ui.Picture("convertArrow", f, 0, 0, 120, 90, ArrowRightSprite());
        worlds.convertButton = Ui.Button("convertButton", f, 170, -190, 300, 90, TextTables.Get("cards.convert"), Palette.ButtonGreen, () => worlds.ConvertToMasteryPoint(), 34);
        worlds.closeConvertButton = Ui.Button("closeConvertButton", f, -170, -190, 300, 90, TextTables.Get("cards.close"), Palette.ButtonRed, () => worlds.CloseConvertFrame(), 34).GameObject;
        frame.GameObject.SetActive(false);
        worlds.convertFrame = frame.GameObject;
    }

    void BuildTooltip(Transform c)
    {
        Image panel = Ui.Panel("tooltip_talentCards", c, 0, 0, 460, 260, Palette.Tooltip);
        panel.RaycastTarget = false;
        loc.talentCardTooltipName_text = Ui.Text("talentCardTooltipName_text", panel.Transform, 0, 95, 430, 44, "", 28, Palette.Gold, TextAlign.Center, true);
        loc.talentCardTooltipName_text.TagBaseSize = SizeTagBases.CardName;
        loc.talentCardTooltipDesc_text = Ui.Text("talentCardTooltipDesc_text", panel.Transform, 0, -25, 430, 180, "", 22, Palette.Text);
        panel.GameObject.SetActive(false);
        // Kept for Wire, which gives this single panel to the tooltips of all 22 collected cards.
        cardPanel = panel.GameObject;
    }

    public void Wire()
    {
        foreach (Tooltip t in cardTips)
        {
            t.tooltip_talentCards = cardPanel;
            t.locScript = loc;
        }
        // Each label's object name is the card's stem plus a suffix for its row: for card 0, row 1
        // becomes oreBeamNameUpgrade1_text and row 3 oreBeamDesc_text.
        for (int i = 0; i < 22; i++)
        {
            // The labels go by the card's own names, so each can be found as its card's text.
            Name(texts[0][i], Stems[i] + "Name_text");
            Name(texts[1][i], Stems[i] + "NameUpgrade1_text");
            Name(texts[2][i], Stems[i] + "NameUpgrade2_text");
            Name(texts[3][i], Stems[i] + "Desc_text");
            Name(texts[4][i], Stems[i] + "DescUpgrade1_text");
            Name(texts[5][i], Stems[i] + "DescUpgrade2_text");
        }
        // Rows are handed over whole, so LocalizationScript reaches a label by card index. The
        // pairing must match the suffixes above, or descriptions would land in name labels.
        loc.cardName_text = texts[0];
        loc.cardNameUpgrade1_text = texts[1];
        loc.cardNameUpgrade2_text = texts[2];
        loc.cardDesc_text = texts[3];
        loc.cardDescUpgrade1_text = texts[4];
        loc.cardDescUpgrade2_text = texts[5];
        // The field is called convertFrame, but it receives the outline that opens the frame, not
        // the frame Worlds holds under that name.
        SceneBuilder.Find<TabScenes>("TabScenes").convertFrame = worlds.convertOutline;
    }

    static void Name(Label l, string name) => l.GameObject.Name = name;

    // ---- Pictures -----------------------------------------------------------------------------

    /// <summary>Each card's colour: effect families share a hue (beams, multipliers, chances).</summary>
    public static Color CardColor(int i)
    {
        // The hue follows from the index alone. Steps of 0.61803, with the whole part dropped,
        // keep neighbouring cards far apart in colour: cards 0 to 3 get 0, 0.618, 0.236 and 0.854.
        float hue = (i * 0.61803f) % 1f;
        return Hsv(hue, 0.55f, 0.78f);
    }

    static Color Hsv(float h, float s, float v)
    {
        // Gives the pure hue as three clamped ramps for h from 0 to 1; h = 0 yields (1, 0, 0),
        // red. The next line blends it towards white by 1 - s and scales by v, so card 0 ends at
        // (0.78, 0.351, 0.351).
        float r = Math.Clamp(Math.Abs(h * 6f - 3f) - 1f, 0f, 1f), g = Math.Clamp(2f - Math.Abs(h * 6f - 2f), 0f, 1f), b = Math.Clamp(2f - Math.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(((r - 1f) * s + 1f) * v, ((g - 1f) * s + 1f) * v, ((b - 1f) * s + 1f) * v, 1f);
    }

    /// <summary>
    /// The hand, the collection and both upgrade cards share one sprite per card through the cache
    /// key, so anything that changes the picture must be part of that key. Sprite y runs downwards:
    /// the emblem's centre at 44 lands 52 above the card's middle, and its disc ends at 18, just
    /// above the description's top edge at 14.
    /// </summary>
    static Sprite CardFace(int i) => Art.Get("cardFace" + i, () =>
    {
        var s = new Sprite("cardFace" + i, 100, 140);
        Color col = CardColor(i), dark = Color.Lerp(col, Color.Black, 0.55f), light = Color.Lerp(col, Color.White, 0.35f);
        s.RoundedRect(Color.Rgb(250, 230, 170), 0, 0, 100, 140, 10);
        s.RoundedRect(dark, 3, 3, 94, 134, 8);
        s.Gradient(col, dark, 6, 20, 88, 44);
        // The emblem: a shape of its own per card over a soft disc, small, so the description has room.
        s.Circle(light.WithAlpha(0.45f), 50, 44, 17);
        // The emblem is a star of 3 to 7 points. Card 7, for example, gets 3 + 7 % 5 = 5 points,
        // with an inner radius of 10 because 7 is not a multiple of 3.
        int sides = 3 + i % 5;
        var pts = new Vector2[sides * 2];
        for (int k = 0; k < pts.Length; k++)
        {
            // Steps of π / sides over twice as many points make one full turn, alternating outer
            // and inner corners; the 0.37 per index turns each card's star differently.
            float a = i * 0.37f + k * MathF.PI / sides;
            float r = k % 2 == 0 ? 14 : (i % 3 == 0 ? 6 : 10);
            pts[k] = new Vector2(50 + MathF.Cos(a) * r, 44 + MathF.Sin(a) * r);
        }
        s.Polygon(Color.Rgb(255, 240, 200), pts);
        s.Circle(col, 50, 44, 4);
        return s;
    });

    /// <summary>A selected card's glowing border (open in the middle, so the face shows through).</summary>
    static Sprite GlowSprite() => Art.Get("cardGlowBorder", () =>
    {
        // Half the 226 × 306 it is shown at. The solid band at 3 to 7 becomes 6 to 14 there and
        // just covers the card's edge, 13 in from the border's outside; the faint bands spread
        // around it.
        var s = new Sprite("cardGlowBorder", 113, 153);
        Color c = Color.White;
        s.RoundedRect(c.WithAlpha(0.35f), 0, 0, 113, 8, 4); s.RoundedRect(c.WithAlpha(0.35f), 0, 145, 113, 8, 4);
        s.RoundedRect(c.WithAlpha(0.35f), 0, 0, 8, 153, 4); s.RoundedRect(c.WithAlpha(0.35f), 105, 0, 8, 153, 4);
        s.Rect(c, 3, 3, 107, 4); s.Rect(c, 3, 146, 107, 4); s.Rect(c, 3, 3, 4, 147); s.Rect(c, 106, 3, 4, 147);
        return s;
    });

    static Sprite ArrowSprite(bool up) => Art.Get(up ? "arrowUpSmall" : "arrowDownSmall", () =>
    {
        var s = new Sprite(up ? "arrowUpSmall" : "arrowDownSmall", 30, 20);
        // With y running downwards, the point at 2 is the top and the base at 18 the bottom.
        if (up) s.Polygon(Palette.Text, new Vector2(15, 2), new Vector2(28, 18), new Vector2(2, 18));
        else s.Polygon(Palette.Text, new Vector2(2, 2), new Vector2(28, 2), new Vector2(15, 18));
        return s;
    });

    static Sprite ArrowRightSprite() => Art.Get("arrowRightBig", () =>
    {
        var s = new Sprite("arrowRightBig", 120, 90);
        s.Rect(Palette.Gold, 6, 30, 64, 30);
        // The head starts at 64 while the shaft runs to 70, so the two overlap and leave no seam.
        s.Polygon(Palette.Gold, new Vector2(64, 4), new Vector2(116, 45), new Vector2(64, 86));
        return s;
    });
}
