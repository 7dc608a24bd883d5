/*
 * Checks how the ore and gems of a finished session are turned into bars, coins, totals and
 * records. CraftSessionHaul does the conversion and fills the result cells, and CheckHighscore
 * compares what is left in the ore totals with the stored records. The tests write the static
 * wallet directly after creating the host, so no session is played. A last test holds the set of
 * saved fields to its expected size.
 */
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

public class HaulConversionTests
{
    /// <summary>
    /// Bars round up and coins round down: 7 ore at 3 per bar is 2.33, so 3 bars. The coin share
    /// uses the float 3 / 100f, slightly below 0.03, so 1000 ore sets aside 29.9999993, which at 3
    /// per coin is 9.9999998 and gives 9 coins, not 10. The 970.0000007 left makes 324 bars. At 100
    /// ore the share is worth less than one coin, so none is made, nothing is taken out and all 100
    /// go to bars, giving 34.
    /// </summary>
    public static IEnumerable<object[]> Cases => new[]
    {
        // ore, coin %, ores per bar, market bought, coins made, bars made, ore left for the record
        new object[] { 7.0, 0, 3, false, 0.0, 3.0, 7.0 },
        new object[] { 6.0, 0, 3, false, 0.0, 2.0, 6.0 },
        new object[] { 7.0, 0, 2, false, 0.0, 4.0, 7.0 },
        new object[] { 7.0, 0, 1, false, 0.0, 7.0, 7.0 },
        new object[] { 100.0, 3, 3, true, 0.0, 34.0, 100.0 },
        new object[] { 101.0, 3, 3, true, 1.0, 33.0, 101.0 - 101.0 * (double)(3 / 100f) },
        new object[] { 1000.0, 3, 3, true, 9.0, 324.0, 1000.0 - 1000.0 * (double)(3 / 100f) },
        new object[] { 1000.0, 3, 1, true, 29.0, 971.0, 1000.0 - 1000.0 * (double)(3 / 100f) },
        new object[] { 200.0, 3, 2, true, 2.0, 98.0, 200.0 - 200.0 * (double)(3 / 100f) },
        new object[] { 1000.0, 0, 3, true, 0.0, 334.0, 1000.0 },
    };

    // The wallet's totals are stated in full for each case rather than trusted to the launch reset.
    static void EmptyWallet()
    {
        // Kinds are numbered from 1 to 16, with no kind 0.
        for (int k = 1; k <= 16; k++)
        {
            // These methods return references, so assigning to the call writes the wallet field
            // itself.
            OreGemsAndCoins.OreTotal(k) = 0; OreGemsAndCoins.BarTotal(k) = 0; OreGemsAndCoins.CoinTotal(k) = 0;
            OreGemsAndCoins.GemThisRoundTotal(k) = 0; OreGemsAndCoins.GemTotal(k) = 0;
        }
    }

    /// <summary>
    /// Sets both purchases on each call, so no earlier choice lingers. Three ores per bar is the
    /// price with neither bought, which is why 3 leaves both false.
    /// </summary>
    static void OresPerBar(int d)
    {
        SkillTree.STU_1OresToCraftBar_IsPurchased = d == 1;
        SkillTree.STU_2OresToCraftBar_IsPurchased = d == 2;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SessionOreBecomesBarsAndTheCoinShare(double ore, int percent, int perBar, bool market, double coins, double barsMade, double left)
    {
        using var s = new SessionHost();
        EmptyWallet();
        OresPerBar(perBar);
        SkillTree.STU_UnlockTheMarket_IsPurchased = market;
        TabScenes.isTheMarketUnlocked = market;
        TheMarket.coinsCraftingPecentage = percent;
        OreGemsAndCoins.totalGoldOre = ore;
        // Starts at 5 so that the bars made must be added: 7 ore ends at 8 bars, not at 3.
        OreGemsAndCoins.totalGoldBars = 5;
        double crafted = Stats.totalBarsCrafted;

        s.Driver.CraftSessionHaul();

        Assert.Equal(coins, OreGemsAndCoins.totalGoldCoins);
        Assert.Equal(5 + barsMade, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(barsMade, Stats.totalBarsCrafted - crafted);
        // Making bars does not use up the ore total. Only the coin share leaves it, and the rest
        // stays for the record check. Six decimals allow for rounding in the multiplication.
        Assert.Equal(left, OreGemsAndCoins.totalGoldOre, 6);
        // The gathered cell shows the full haul, before the coin share is taken out.
        Assert.Equal(FormatNumbers.FormatPoints(ore), s.Driver.oreGatheredCells[1].Text);
        Assert.Equal(FormatNumbers.FormatPoints(barsMade), s.Driver.barsCraftedCells[1].Text);
        if (coins == 0) Assert.Equal("0", s.Driver.coinsCraftedCells[1].Text);
    }

    [Fact]
    public void OreIsNotSetAsideForCoinsThatCannotBeMade()
    {
        using var s = new SessionHost();
        EmptyWallet();
        OresPerBar(3);
        SkillTree.STU_UnlockTheMarket_IsPurchased = true;
        // Buying the market is not enough while it is still locked. With no coins possible the 3
        // percent must stay in, so all 1000 ore count and make 334 bars; a share taken anyway
        // would leave 970 and make 324.
        TabScenes.isTheMarketUnlocked = false;
        TheMarket.coinsCraftingPecentage = 3;
        OreGemsAndCoins.totalGoldOre = 1000;

        s.Driver.CraftSessionHaul();

        Assert.Equal(0, OreGemsAndCoins.totalGoldCoins);
        Assert.Equal(334, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(1000, OreGemsAndCoins.totalGoldOre);
    }

    [Fact]
    public void OnlyBoughtGemKindsReachTheirTotals()
    {
        using var s = new SessionHost();
        EmptyWallet();
        // Ruby is bought and quartz is not, so 4 rubies join the 10 already owned while the 9
        // quartz of the round are dropped.
        SkillTree.spawnRuby_purchased = true;
        OreGemsAndCoins.totalRuby_thisRound = 4;
        OreGemsAndCoins.totalQuartz_thisRound = 9;
        OreGemsAndCoins.totalRuby = 10;

        s.Driver.CraftSessionHaul();

        Assert.Equal(14, OreGemsAndCoins.totalRuby);
        Assert.Equal(0, OreGemsAndCoins.totalQuartz);
        Assert.Equal("14", s.Driver.totalGemCells[1].Text);
    }

    [Fact]
    public void RecordsTakeOnlyStrictlyBetterValuesAndMarkOnlyBeatenOnes()
    {
        using var s = new SessionHost();
        EmptyWallet();
        SetMiningSceen d = s.Driver;
        // Clears the marks first, so one found active below was set by CheckHighscore.
        d.SetTimesIsUpFrameStuffInactive();
        SetMiningSceen.goldCurrentHighscore = 50;
        SetMiningSceen.silverCurrentHighscore = 50;
        // A record of 0 counts as none yet, so the 12 rocks below become the record without a
        // mark, just as copper does.
        SetMiningSceen.rocksMinedCurrentHighscore = 0;
        OreGemsAndCoins.totalGoldOre = 50;   // equal: no record
        OreGemsAndCoins.totalSilverOre = 51; // beaten: record and mark
        OreGemsAndCoins.totalCopperOre = 3;  // first ever: record without a mark
        SetMiningSceen.rocksMinedThisRound = 12;
        SceneBuilder.Find("timesUpFrame").SetActive(true);

        d.CheckHighscore();

        Assert.Equal(50, SetMiningSceen.goldCurrentHighscore);
        Assert.False(d.oreHighscoreMarks[1].ActiveSelf);
        Assert.Equal(51, SetMiningSceen.silverCurrentHighscore);
        Assert.True(d.oreHighscoreMarks[2].ActiveSelf);
        Assert.Equal(3, SetMiningSceen.copperCurrentHighscore);
        Assert.False(d.oreHighscoreMarks[3].ActiveSelf);
        Assert.Equal(12, SetMiningSceen.rocksMinedCurrentHighscore);
        // The rock record is also copied to the statistics.
        Assert.Equal(12, Stats.mostRocksMined);
        Assert.False(d.rocksMinedHighscore.ActiveSelf);
    }

    [Fact]
    public void SavedFieldsCoverTheDriversTabsAndTutorialsGroups()
    {
        Assert.Empty(SaveFieldCopier.Missing(typeof(SetMiningSceen)));
        Assert.Empty(SaveFieldCopier.Missing(typeof(TabScenes)));
        Assert.Empty(SaveFieldCopier.Missing(typeof(Tutorials)));
        // A fixed count, so adding or removing a saved field of this group fails here until the
        // number is changed on purpose.
        Assert.Equal(47, SaveGroups.FieldsOf("SetMiningSceen").Length);
    }
}
