/*
 * Covers the world map: buying worlds in order, refusing purchases, selecting a world, and the
 * hover panel that describes one. A purchase goes through PurchaseNewWorl, which spends talent
 * points, sets the world's flag, opens its market items and starts a card choice, so one call is
 * checked across Worlds, LevelMechanics, TheMarket and SkillTree. Those fields are static and are
 * filled from the save callback when WorldsGame starts. For world 12, CheckFinalWorldKeys must run
 * before the purchase, because it turns the number of key pieces into the flag for having all
 * four.
 */
using Delvemore.Platform;
using Delvemore.Scene;
using W = Delvemore.Worlds;

namespace Delvemore.Tests.EndGame;

public class WorldMapTests
{
    /// <summary>
    /// Seven points go in and zero remain, which pins the price of world 3 and shows that having
    /// exactly enough is accepted.
    /// </summary>
    [Fact]
    public void BuyingWorldThreeWithExactlyItsPriceOpensItsItemsTheAmethystAndTheCardChoice()
    {
        using var g = new WorldsGame(d => { d.isWorld2Unlocked = true; d.totalWorldsUnlocked = 2; d.totalTalentPoints = 7; });
        // Taken before the purchase so the later check measures the rise of one and not an
        // absolute count.
        int gems = SkillTree.totalGemsSpawning;
        Display.SetCursor(new Sprite("hand", 16, 16));   // the hand of the hovered purchase button
        g.Map.PurchaseNewWorl(3);
        Assert.Null(g.Host.Backend.Cursor);

        Assert.True(W.isWorld3Unlocked);
        Assert.Equal(0, LevelMechanics.totalTalentPoints);
        Assert.Equal(new[] { true, true, true }, new[] { TheMarket.isItemUnlocked[4], TheMarket.isItemUnlocked[5], TheMarket.isItemUnlocked[6] });
        // Item 7 is the first beyond world 3's own items 4 to 6, so it guards against unlocking
        // too many.
        Assert.False(TheMarket.isItemUnlocked[7]);
        Assert.True(SkillTree.spawnAmethyst_purchased);
        Assert.Equal(gems + 1, SkillTree.totalGemsSpawning);
        Assert.Equal(3, W.totalWorldsUnlocked);
        Assert.Equal(3, W.levelSelected);
        Assert.Equal(21f, W.currentRockHP);
        Assert.True(W.isInChooseCards);
        Assert.Equal(1, g.Played("WorldPurched"));
        Assert.True(g.Active("excl_amethyst"));

        // The hand is dealt once the fanfare is over; world 4's price is then on offer.
        g.Host.RunFor(1.5f);
        Assert.Equal(5, g.CardsShown());
        Assert.True(g.Active("world4PurchaseBTN"));
        Assert.False(g.Active("world3PurchaseBTN"));
    }

    [Theory]
    // world, the counter cells its new kind brings (owned and this session's, or ore, bar and coin)
    [InlineData(3, new[] { "TotalAmethyst", "TotalAmethystFrame" })]
    [InlineData(5, new[] { "TotalTitaniumOreFrame", "TotalTitaniumBars", "TotalTitaniumCoins" })]
    [InlineData(11, new[] { "TotalMoonstone", "TotalMoonstoneFrame" })]
    public void BuyingAWorldShowsTheCountersOfItsNewKindAtOnce(int world, string[] cells)
    {
        using var g = new WorldsGame(d =>
        {
            // Buys every earlier world, since a world is sold only after the one before it. The
            // fields are found by name at run time: renaming one makes GetField return null and
            // the test throw, with no compile error.
            for (int n = 2; n < world; n++) typeof(GameData).GetField("isWorld" + n + "Unlocked").SetValue(d, true);
            d.totalWorldsUnlocked = world - 1;
            d.totalTalentPoints = 40;
        });
        // The cells must start hidden, or their showing after the purchase would prove nothing.
        foreach (string cell in cells) Assert.False(g.Active(cell), cell);
        g.Map.PurchaseNewWorl(world);
        foreach (string cell in cells) Assert.True(g.Active(cell), cell + " stays hidden after the purchase");
    }

    /// <summary>
    /// Two kinds of refusal are told apart: some play the error sound and others stay silent, but
    /// none may touch the points, the world total or the card choice. World 12 costs 17, so 16
    /// points is the closest miss.
    /// </summary>
    [Theory]
    // world, talent points, key pieces, bought up to, error played
    [InlineData(12, 40, 3, 11, true)]   // three key pieces: refused before anything else
    [InlineData(12, 16, 4, 11, true)]   // four pieces but one point short
    [InlineData(5, 40, 0, 3, false)]    // world 4 not bought: nothing at all
    [InlineData(3, 40, 0, 3, false)]    // already bought: never sold twice
    [InlineData(13, 40, 0, 11, true)]   // the secret world is never bought
    public void RefusedPurchasesChangeNothing(int world, int points, int keys, int boughtUpTo, bool error)
    {
        using var g = new WorldsGame(d =>
        {
            for (int n = 2; n <= boughtUpTo; n++) typeof(GameData).GetField("isWorld" + n + "Unlocked").SetValue(d, true);
            d.totalWorldsUnlocked = boughtUpTo;
            d.totalTalentPoints = points;
            d.keyPiecesPurchased = keys;
        });
        g.Map.CheckFinalWorldKeys();
        int errors = g.Played("Error");
        g.Map.PurchaseNewWorl(world);

        Assert.Equal(points, LevelMechanics.totalTalentPoints);
        Assert.Equal(boughtUpTo, W.totalWorldsUnlocked);
        Assert.False(W.isInChooseCards);
        Assert.Equal(error ? errors + 1 : errors, g.Played("Error"));
        if (world == 12) Assert.False(W.isWorld12Unlocked);
    }

    /// <summary>
    /// 17 points are spent down to zero, the exact price. The second CheckFinalWorldKeys call, made
    /// once the world is owned, is what is expected to swap the locks for the unlocked keys.
    /// </summary>
    [Fact]
    public void WorldTwelveNeedsAllFourKeysAndItsPriceThenShowsTheKeysWithoutLocks()
    {
        using var g = new WorldsGame(d =>
        {
            for (int n = 2; n <= 11; n++) typeof(GameData).GetField("isWorld" + n + "Unlocked").SetValue(d, true);
            d.totalWorldsUnlocked = 11;
            d.totalTalentPoints = 17;
            d.keyPiecesPurchased = 4;
        });
        g.Map.CheckFinalWorldKeys();
        Assert.True(W.isAll4KeyPiecesUnlocked);
        g.Map.PurchaseNewWorl(12);
        Assert.True(W.isWorld12Unlocked);
        Assert.Equal(0, LevelMechanics.totalTalentPoints);
        Assert.True(TheMarket.isItemUnlocked[22]);
        g.Map.CheckFinalWorldKeys();
        Assert.True(g.Active("world12Unlocked4"));
        Assert.False(g.Active("world12Lock1"));
    }

    /// <summary>
    /// Object names do not follow world numbers: world 2 uses world3_bg, world 3 uses world2_bg,
    /// and world 12 uses world9Rows. Some labels end in a space, and the comparison includes it.
    /// </summary>
    [Theory]
    [InlineData(2, "world3_bg", "sandRows", "World 2 - The Sahara")]
    [InlineData(3, "world2_bg", "snowRows", "World 3 - The Frozen Land")]
    [InlineData(8, "world8_bg", "volcanoRows", "World 8 - Erupting Volcano")]
    [InlineData(9, "world9_bg", "toxicRows", "World 9 - A Toxic Place ")]
    [InlineData(12, "world12_bg", "world9Rows", "World 12 - Dragons Lair ")]
    [InlineData(13, "worldSecret_bg", "chessRows", "Secret World - Chess Board")]
    public void SelectingAWorldShowsItsLookAndName(int world, string sky, string rows, string label)
    {
        using var g = new WorldsGame();
        g.Map.SelectLevel(world);
        Assert.Equal(label, g.Map.wordlSelectedName.Text);
        Assert.True(SceneBuilder.Find(sky).ActiveSelf);
        Assert.True(SceneBuilder.Find(rows).ActiveSelf);
        // The expected colour comes from the same table the game uses, indexed by world number, so
        // this checks that the right entry is applied and not which colour it is.
        Color.TryParseHex(W.TransitionColours[world], out Color circle);
        Assert.Equal(circle, SceneBuilder.Find<Image>("circleObject").Color);
    }

    [Fact]
    public void MapPiecesRaiseTheCapsAndMultipliersOfEveryWorld()
    {
        using var g = new WorldsGame(d => { d.mappiece1_found = true; d.mappiece2_found = true; });
        // Compared exactly, in single precision, so the game must form the same product; the next
        // line states the figure itself, 144.3, to four decimals.
        Assert.Equal(130f * 1.11f, W.world12_oreMultiplier);
        Assert.Equal(144.3f, W.world12_oreMultiplier, 4);
        // World one's multiplier is zero, and a percentage bonus leaves it there.
        Assert.Equal(0f, W.world1_oreMultiplier);
        Assert.Equal(325, W.totalRocks_world13);
        Assert.Equal(115, W.totalRocks_world1);
    }

    [Fact]
    public void TheAffordableMarkRisesOnceBetweenPurchasesAndNeverOnTheWorldsTab()
    {
        using var g = new WorldsGame(d => d.totalTalentPoints = 3);
        GameObject mark = SceneBuilder.Find("exclamationMark_WorldAfford");
        Assert.True(mark.ActiveSelf);
        mark.SetActive(false);
        LevelMechanics.totalTalentPoints = 0;
        // Each change of points is followed by a step so the game sees the fall to 0 and the
        // return to 3 separately. No purchase happens between them, so the dismissed mark must
        // stay down.
        g.Host.Step();
        LevelMechanics.totalTalentPoints = 3;
        g.Host.Step();
        Assert.False(mark.ActiveSelf);
    }

    /// <summary>
    /// Worlds run from 1 to 13, so 14 is the first value past the end; the rock hit points must
    /// follow the corrected selection too.
    /// </summary>
    [Fact]
    public void AnOutOfRangeSelectionLoadsAsWorldOne()
    {
        using var g = new WorldsGame(d => d.levelSelected = 14);
        Assert.Equal(1, W.levelSelected);
        Assert.Equal(3f, W.currentRockHP);
    }

    [Fact]
    public void TheResetLeavesWorldOneWhiteAndWorldTwoOnOffer()
    {
        using var g = new WorldsGame(d => { d.isWorld2Unlocked = true; d.isSecretWorldUnlocked = true; d.levelSelected = 2; d.timesPlayedWorld2 = 4; });
        Assert.True(g.Active("secretWorldParent"));
        // Loads default values into the static fields of Worlds first, as the reset then draws the
        // map from them. The play count belongs to SetMiningSceen, a different class, so it falls
        // to WorldsReset to clear it.
        SaveFieldCopier.Load(typeof(W), new GameData());
        g.Map.WorldsReset();
        Assert.Equal(1, W.levelSelected);
        Assert.Equal(0, SetMiningSceen.timesPlayedWorld2);
        Assert.False(g.Active("secretWorldParent"));
        Assert.True(g.Active("world2PurchaseBTN"));
        Assert.Equal(0f, SceneBuilder.Find<Image>("world2Island").Color.r);
    }
}

/// <summary>
/// Checks the panel shown on hovering a world's circle. Each test sends pointer events straight to
/// the circle's Tooltip and reads the panel's texts and pictures before the pointer leaves.
/// </summary>
public class WorldPanelTests
{
    [Fact]
    public void EveryWorldsUnlockRowShowsTheMarketsOwnItemPicturesSideBySide()
    {
        using var g = new WorldsGame();
        // One circle's tooltip serves for every world, by changing worldNumberHover before each
        // hover.
        var tip = SceneBuilder.Find("world2Circle").GetComponent<Tooltip>();
        var seen = new HashSet<int>();
        for (int n = 2; n <= 12; n++)
        {
            tip.worldNumberHover = n;
            tip.OnPointerEnter(new PointerEventData());
            var xs = new List<float>();
            for (int i = 0; i < 21; i++)
            {
                if (!tip.shopItems[i].GameObject.ActiveSelf) continue;
                // Shop item i is market item i + 2, drawn as the market tab draws it.
                Assert.Same(SceneBuilder.Find<Image>("itemIcon" + (i + 2)).Sprite, tip.shopItems[i].Sprite);
                seen.Add(i);
            }
            foreach (Image img in tip.UnlockImages(n)) { Assert.True(img.GameObject.ActiveSelf); xs.Add(img.Transform.LocalPosition.X); }
            // Equal counts mean no two pictures share an X position, so none is stacked on
            // another.
            Assert.Equal(xs.Count, xs.Distinct().Count());
            tip.OnPointerExit(new PointerEventData());
        }
        // Gathered over worlds 2 to 12, so every one of the 21 shop items must be shown by at
        // least one world.
        Assert.Equal(21, seen.Count);
    }

    /// <summary>
    /// A null rock line stands for the locked form, where the figures are hidden. Worlds 1 and 13
    /// show their figures although this save has bought neither.
    /// </summary>
    [Theory]
    // world, bought, name line, rock line
    [InlineData(2, true, "World 2 - The Sahara", "-Rock HP: 9")]
    [InlineData(3, false, "???????????", null)]
    [InlineData(13, false, "Secret World - Chess Board", "-Rock HP: 350")]
    [InlineData(1, false, "World 1 - The Grass Fields", "-Rock HP: 3")]
    public void TheWorldPanelShowsFiguresOrTheLockedForm(int world, bool bought, string name, string rock)
    {
        using var g = new WorldsGame(d => d.isWorld2Unlocked = bought && world == 2);
        var tip = SceneBuilder.Find("world" + world + "Circle").GetComponent<Tooltip>();
        tip.OnPointerEnter(new PointerEventData());
        Assert.Equal(name, tip.worldsTooltipNameText.Text);
        Assert.Equal(rock != null, tip.worldsTextsTooltipParent.ActiveSelf);
        if (rock != null) Assert.Equal(rock, tip.rockHpText.Text);
        // Shop item 2 is market item 4, the first that world 3 opens; while the world is locked
        // its picture is darkened to a red value of 22/255.
        if (world == 3) Assert.Equal(0.08627451f, tip.shopItems[2].Color.r, 5);
        tip.OnPointerExit(new PointerEventData());
        Assert.False(tip.tooltip_Worlds.ActiveSelf);
    }

    [Theory]
    // The products in single precision are 8.55 and 19.949999: both print with seven significant digits.
    [InlineData(2, "-Rock HP: 8.55")]
    [InlineData(3, "-Rock HP: 19.95")]
    public void TheMapPieceLowersThePanelsRockHitPointsButNotTheWorlds(int world, string shown)
    {
        using var g = new WorldsGame(d => { d.mappiece1_found = true; d.isWorld2Unlocked = true; d.isWorld3Unlocked = true; });
        var tip = SceneBuilder.Find("world" + world + "Circle").GetComponent<Tooltip>();
        tip.OnPointerEnter(new PointerEventData());
        Assert.Equal(shown, tip.rockHpText.Text);
        // The reduction belongs to the panel's text alone: 9 * 0.95 is displayed while the stored
        // figure for world 2 stays 9.
        Assert.Equal(9f, Delvemore.Worlds.world2_rockHP);
    }
}
