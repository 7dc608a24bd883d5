/*
 * Checks how a pick-up becomes wallet credit: the value of one unit, the bonus factors on top, the
 * doubling of every Nth credit, and when the shown text follows the total. Each credit call takes
 * a kind, 1 to 16, and an amount, and its results are read from static totals in OreGemsAndCoins
 * and Stats and from labels. The bonuses are statics too, spread over SkillTree, Worlds, TheAnvil
 * and other classes, so a test boots a game first and then sets what it needs. Many tests equip
 * pickaxe number 5 to keep counted doublings out of the sums.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Services;

public class WalletTests
{
    /// <summary>
    /// Bonuses are added together, not multiplied, and the factor is 1 when none applies. Golden
    /// hour gives 5, or 8 in its last three seconds, and a double gives 2, so golden hour with a
    /// double is 5 + 2 = 7. With the clover chosen, a second draw can turn the double into 5 (0.01)
    /// or 10 (0.99), while 0.5 leaves it at 2. The row expecting 13 is 8 + 5.
    /// </summary>
    [Theory]
    // golden hour, last three seconds, double chance, clover chosen, queued draws, expected factor
    [InlineData(false, false, 0f, false, new[] { 0.5 }, 1)]
    [InlineData(true, false, 0f, false, new[] { 0.5 }, 5)]
    [InlineData(true, true, 0f, false, new[] { 0.5 }, 8)]
    [InlineData(false, false, 50f, false, new[] { 0.1 }, 2)]
    [InlineData(true, false, 50f, false, new[] { 0.1 }, 7)]
    [InlineData(true, true, 50f, true, new[] { 0.1, 0.01 }, 13)]
    [InlineData(false, false, 50f, true, new[] { 0.1, 0.99 }, 10)]
    [InlineData(false, false, 50f, true, new[] { 0.1, 0.5 }, 2)]
    public void OreCreditCountsEveryBonusFactor(bool goldenHour, bool lessThan3, float doubleChance, bool clover, double[] draws, int factor)
    {
        using var game = new ServicesGame();
        SetMiningSceen.isGoldenHourActive = goldenHour;
        SetMiningSceen.isLessThan3 = lessThan3;
        SkillTree.doubleOreGemXpChance = doubleChance;
        Worlds.isGoldenCloverChosen = clover;
        Worlds.goldenClover5XChance = 10f;
        Worlds.goldenClover10XChance = 10f;
        TheAnvil.pickaxeNumberEquipped = 5; // no every-Nth buff in the way
        game.Host.Engine.Random.Queue(draws);
        game.Wallet.GiveOres(1, 3);
        Assert.Equal(3d * factor, OreGemsAndCoins.totalGoldOre, 4);
        Assert.Equal(3d * factor, Stats.totalOresMined, 4);
        // One call counts as one ore mined, whatever its amount or factor.
        Assert.Equal(1, OreGemsAndCoins.mostOresMined);
        Assert.Equal(FormatNumbers.FormatPoints(3d * factor), game.Text("totalGoldOre_text").Text);
    }

    [Fact]
    public void PickaxeOneDoublesEveryEightiethOreAndCoolRockEveryHundredth()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 0;
        TheAnvil.pickaxe1MinedOreDoubleMax = 80;
        // 79 plain credits give 79, and the 80th counts twice, which makes 81.
        for (int i = 1; i <= 79; i++) game.Wallet.GiveOres(2, 1);
        Assert.Equal(79d, OreGemsAndCoins.totalSilverOre, 4);
        game.Wallet.GiveOres(2, 1);
        Assert.Equal(81d, OreGemsAndCoins.totalSilverOre, 4);
        Assert.Equal(1, Stats.timedReceivedDoubleOres);

        // Another pickaxe switches off the 80th-ore doubling, so only the cool rock can double
        // from here on.
        TheAnvil.pickaxeNumberEquipped = 3;
        Artifacts.coolrock_found = true;
        double before = OreGemsAndCoins.totalSilverOre;
        // The cool rock starts counting once it is found: had the 80 earlier ores counted, a
        // double would fall within these 99. The 100th credit adds 2, giving 101, and the counter
        // returns to 0.
        for (int i = 1; i < 100; i++) game.Wallet.GiveOres(2, 1);
        Assert.Equal(before + 99, OreGemsAndCoins.totalSilverOre, 4);
        game.Wallet.GiveOres(2, 1);
        Assert.Equal(before + 101, OreGemsAndCoins.totalSilverOre, 4);
        Assert.Equal(0, LocalizationScript.coolRockCount);
    }

    [Fact]
    public void OreValueSumAddsInSinglePrecision()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        Worlds.explorerMultiplierTotal = 0.1f;
        Worlds.currentOreMultiplier = 0.2f;
        SkillTree.materialsTotalWorth = 1.3f;
        game.Wallet.GiveOres(1, 7);
        // The expected value repeats the float additions in the same order and is widened to
        // double only at the end. The comparison has no tolerance, so adding the terms in another
        // order or in double precision may change the last digits and fail the test.
        float s = 1f;
        s += 0.1f; s += 0.2f;
        float expected = 1.3f * s * 1 * 7;
        Assert.Equal((double)expected, OreGemsAndCoins.totalGoldOre);
    }

    [Fact]
    public void KindOutsideTheRangeCreditsNothingButCounts()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        game.Wallet.GiveOres(17, 2);
        game.Wallet.GiveOres(0, 2);
        game.Wallet.GiveGems_ThisRound(-1, 2);
        // Kinds 17 and 0 have no wallet total, but both calls still count as ores mined and their
        // amounts still reach the statistics, 2 + 2 = 4. The gem call with kind -1 is counted in
        // the same way.
        Assert.Equal(2, OreGemsAndCoins.mostOresMined);
        Assert.Equal(1, OreGemsAndCoins.mostGemsMined);
        Assert.Equal(4d, Stats.totalOresMined, 4);
        Assert.Equal(0d, OreGemsAndCoins.totalGoldOre);
    }

    [Fact]
    public void HugeCreditIsClampedToTheLargestFiniteSingle()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        // Ten times the largest float overflows to infinity in single precision. The credit must
        // be held at float.MaxValue, because an infinite total could never be brought back down by
        // spending.
        SkillTree.materialsTotalWorth = float.MaxValue;
        game.Wallet.GiveOres(1, 10);
        game.Wallet.GiveCoins(1, 10);
        Assert.Equal((double)float.MaxValue, OreGemsAndCoins.totalGoldOre);
        Assert.Equal((double)float.MaxValue, OreGemsAndCoins.totalGoldCoins);
        Assert.False(double.IsInfinity(Stats.totalOresMined));
    }

    [Fact]
    public void CrowdedFieldRefreshesTheOreTextOnlyEverySixthCredit()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        Worlds.levelSelected = 9;
        SetMiningSceen.totalOresOnScreen = 150;
        // The total grows with each credit and only the label lags behind. With 150 ores on screen
        // the sixth credit redraws it, and with 250 it takes twelve, so the label goes from 0 to 6
        // and then to 18.
        for (int i = 0; i < 5; i++) game.Wallet.GiveOres(3, 1);
        Assert.Equal("0", game.Text("totalCopperOre_text").Text);
        game.Wallet.GiveOres(3, 1);
        Assert.Equal("6", game.Text("totalCopperOre_text").Text);
        SetMiningSceen.totalOresOnScreen = 250;
        for (int i = 0; i < 11; i++) game.Wallet.GiveOres(3, 1);
        Assert.Equal("6", game.Text("totalCopperOre_text").Text);
        game.Wallet.GiveOres(3, 1);
        Assert.Equal("18", game.Text("totalCopperOre_text").Text);
    }

    [Fact]
    public void SessionGemsUseTheirOwnValueAndFactor()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 4; // pickaxe 5: every 20th session gem doubles
        TheAnvil.pickaxe5GemDoubleMax = 20;
        // One gem is worth 2 × (1 + 0.5) = 3. Nineteen gems give 57, and the 20th counts twice, so
        // the total is 21 × 3 = 63.
        SkillTree.gemsTotalWorth = 2f;
        TheEnding.core_GemValueMultiplier = 0.5f;
        for (int i = 0; i < 19; i++) game.Wallet.GiveGems_ThisRound(1, 1);
        Assert.Equal(19 * 3d, OreGemsAndCoins.totalRuby_thisRound, 4);
        game.Wallet.GiveGems_ThisRound(1, 1);
        Assert.Equal(21 * 3d, OreGemsAndCoins.totalRuby_thisRound, 4);
        Assert.Equal(21 * 3d, Stats.totalGemsReceived, 4);
        // This record counts the gems picked up, before value and doubling, hence 20 and not 21 or
        // 63.
        Assert.Equal(20d, Stats.mostGemsGathered);
    }

    [Fact]
    public void MineCreditsUseTheLatestWorldAndTheirOwnTexts()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(1.3f); // start-up has drawn every total
        Worlds.isWorld2Unlocked = Worlds.isWorld3Unlocked = Worlds.isWorld7Unlocked = Worlds.isSecretWorldUnlocked = true;
        // Worlds 2, 3, 7 and the secret world are open at first, and the secret world's multiplier
        // of 3 is used. Opening world 8 then takes precedence with 4.
        Worlds.world13_oreMultiplier = 3f;
        Worlds.world8_oreMultiplier = 4f;
        game.Wallet.LatestWordMultiplier();
        Assert.Equal(3f, OreGemsAndCoins.latestOreMultiplier);
        Worlds.isWorld8Unlocked = true;
        game.Wallet.LatestWordMultiplier();
        Assert.Equal(4f, OreGemsAndCoins.latestOreMultiplier);

        SetMiningSceen.isInMiningSession = true;
        game.Wallet.GiveBars(2, 2);
        game.Wallet.GiveCoins(2, 2);
        // The world multiplier is added to 1, so two bars give 2 × (1 + 4) = 10, and the same goes
        // for coins.
        Assert.Equal(10d, OreGemsAndCoins.totalSilverBars, 4);
        Assert.Equal(10d, OreGemsAndCoins.totalSilverCoins, 4);
        // During a session a bar credit leaves its label alone, while a coin credit redraws its
        // own. The label catches up with the next bar credited outside a session: 10 + 5 = 15.
        Assert.Equal("0", game.Text("totalSilverBars_text").Text);
        Assert.Equal("10", game.Text("totalSilverCoins_text").Text);
        Assert.Equal(10d, Stats.totalBarsFromBarMine, 4);
        SetMiningSceen.isInMiningSession = false;
        game.Wallet.GiveBars(2, 1);
        Assert.Equal("15", game.Text("totalSilverBars_text").Text);

        // Mined gems don't get the ore multiplier: three of kind 5 add exactly 3.
        game.Wallet.GiveGems(5, 3);
        Assert.Equal(3d, OreGemsAndCoins.totalSphene, 4);
        Assert.Equal("3", game.Text("totalSphene_text").Text);
    }

    [Fact]
    public void MultiplierTextsFollowTheLanguage()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        Worlds.currentOreMultiplier = 0.25f;
        game.Wallet.DisplayCurrentMultiplier();
        // The shown number is 1 plus the bonus, 1 + 0.25, with two decimals. The size tag belongs
        // to the language's text, so it changes together with the words.
        Assert.Equal("<size=26.5>1.25X Ore value Multiplier", game.Text("oreMultiplierText").Text);
        Assert.Equal("<size=26.5>1.00X XP Multiplier", game.Text("xpMultiplierText").Text);
        Assert.Equal("<size=26.5>1.00X Gem value Multiplier", game.Text("gemMultiplierText").Text);
        game.Localization.languageNumber = 5;
        game.Localization.CheckLanguage();
        // The language change applies the selected world again, which resets its multiplier.
        Worlds.currentOreMultiplier = 0.25f;
        game.Wallet.DisplayCurrentMultiplier();
        Assert.Equal("<size=31>1.25X 鉱石倍率", game.Text("oreMultiplierText").Text);
    }

    [Fact]
    public void SpentGoldBarsNeverStayNegativeAfterStartUp()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(1.3f);
        OreGemsAndCoins.totalGoldBars = -5;
        OreGemsAndCoins.totalSilverBars = -5;
        // One frame is enough to bring gold bars back to 0. Silver bars keep their -5, so the
        // correction applies to gold and not to every bar.
        game.Host.Step();
        Assert.Equal(0d, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(-5d, OreGemsAndCoins.totalSilverBars);
    }

    [Fact]
    public void EveryPickUpCounterHoldsTheTextItsCreditShows()
    {
        using var game = new ServicesGame();
        // The screens move the counters into their own frames; what matters is that the object a
        // pick-up finds by name is the one holding the wallet's text.
        var families = new (string[] cells, string[] fields)[]
        {
            (MoveOreMechanics.oreFrameNames, Fields("Ore_text", true)),
            (MoveOreMechanics.gemThisRoundFrameNames, Fields("ThisRound_text", false)),
            (MoveOreMechanics.barFrameNames, Fields("Bars_text", true)),
            (MoveOreMechanics.coinFrameNames, Fields("Coins_text", true)),
            (MoveOreMechanics.gemTotalFrameNames, Fields("_text", false)),
        };
        foreach (var (cells, fields) in families)
        {
            // The cell names are indexed by kind, from 1, and the field names from 0, hence k - 1.
            // For kind 5 in the gem families, cells[5] is paired with the Sphene field at
            // fields[4].
            for (int k = 1; k <= 16; k++)
            {
                GameObject cell = Delvemore.Scene.SceneBuilder.Find(cells[k]);
                Assert.True(cell != null, cells[k]);
                Label shown = (Label)typeof(OreGemsAndCoins).GetField(fields[k - 1]).GetValue(game.Wallet);
                Assert.True(shown != null && Holds(cell.Transform, shown.Transform), cells[k] + " does not hold " + fields[k - 1]);
            }
        }
        // The results frame has rows named like some wallet texts; the wallet writes its own.
        Assert.True(Holds(Delvemore.Scene.SceneBuilder.Find("TotalGoldCoins").Transform, game.Wallet.totalGoldCoins_text.Transform));
        Assert.True(Holds(Delvemore.Scene.SceneBuilder.Find("TotalRubys").Transform, game.Wallet.totalRuby_text.Transform));
    }

    // The counter's cell holds its text, directly or inside the frame the currency highlight grows.
    static bool Holds(Transform cell, Transform text)
    {
        // The search starts at the text's parent, so a label is never taken for its own cell, and
        // it ends without a match once there is no parent left.
        for (Transform t = text.Parent; t != null; t = t.Parent)
            if (t == cell) return true;
        return false;
    }

    /// <summary>
    /// The names are in kind order, so index 0 is kind 1: "Ore_text" with metals gives
    /// totalGoldOre_text first. They are looked up as fields of OreGemsAndCoins, so renaming one of
    /// those fields means changing the lists here as well.
    /// </summary>
    static string[] Fields(string suffix, bool metals)
    {
        string[] metal = { "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite" };
        string[] gem = { "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel", "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite" };
        var names = new string[16];
        for (int i = 0; i < 16; i++) names[i] = "total" + (metals ? metal[i] : gem[i]) + suffix;
        return names;
    }
}
