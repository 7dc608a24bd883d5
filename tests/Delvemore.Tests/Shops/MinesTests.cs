/*
 * Drives the mines through the running game: buying and upgrading them, letting production cycles
 * pass, and reading the texts that describe them. Mine state, skill values and currency totals are
 * static, so a test builds a ShopGame first, then overwrites the statics it depends on, and then
 * calls into the game. Values written before the constructor would be exposed to the launch, whose
 * start-up routines write constants. Results come back through the same statics, scene labels or
 * played sounds, while Host advances the simulated time.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Shops;

public class MinesTests
{
    /// <summary>
    /// Sets the ownership flags directly, so no price is taken and no purchase code runs. Any
    /// number other than the three named constants selects the XP mine.
    /// </summary>
    static void Own(params int[] mines)
    {
        foreach (int m in mines)
        {
            switch (m)
            {
                case TheMines.Bar: TheMines.isBarMinePurchased = true; break;
                case TheMines.Gem: TheMines.isGemMinePurchased = true; break;
                case TheMines.Coin: TheMines.isCoinMinePurchased = true; break;
                default: TheMines.isXpMinePurchased = true; break;
            }
        }
    }

    /// <summary>
    /// The expected values are the cycle after one upgrade: the bar mine goes from 20 s to 19.13 s,
    /// about 4.3 percent less, and the gem mine from 35 s to 33.70 s, about 3.7 percent less.
    /// </summary>
    [Theory]
    [InlineData("BarMineSpeed", 19.130434f)]
    [InlineData("GemMineSpeed", 33.703705f)]
    [InlineData("CoinMineSpeed", 34.5f)]
    [InlineData("XpMineSpeed", 19.230770f)]
    public void TheFirstSpeedUpgradeTakesAShareOffTheCycle(string key, float time)
    {
        using var game = new ShopGame("Mines");
        Own(0, 1, 2, 3);
        // These accessors return references, which is what lets a call stand on the left of an
        // assignment.
        OreGemsAndCoins.BarTotal(1) = OreGemsAndCoins.BarTotal(2) = OreGemsAndCoins.GemTotal(1) = OreGemsAndCoins.CoinTotal(1) = 1e6;
        game.Mines.UpgradeMines(key);
        float now = key switch { "BarMineSpeed" => TheMines.barMineTime, "GemMineSpeed" => TheMines.gemMineTime, "CoinMineSpeed" => TheMines.coinMineTime, _ => TheMines.xpMineTime };
        Assert.Equal(time, now, 5);
    }

    [Fact]
    public void UpgradePricesGrowByTheirFactors()
    {
        using var game = new ShopGame("Mines");
        Own(TheMines.Bar, TheMines.Gem);
        OreGemsAndCoins.BarTotal(1) = OreGemsAndCoins.GemTotal(1) = 1e6;
        var gem = new List<double>();
        var barSpeed = new List<double>();
        for (int i = 0; i < 3; i++)
        {
            // Prices are read before the upgrade that pays them, so the lists hold the three
            // amounts charged: the gem count doubles (10, 20, 40) and the bar speed grows by half
            // (300, 450, 675).
            gem.Add(TheMines.gemMine_gemsMinedUpgradePrice);
            game.Mines.UpgradeMines("GemMineCount");
            barSpeed.Add(TheMines.barMine_speedUpgradePrice);
            game.Mines.UpgradeMines("BarMineSpeed");
        }
        Assert.Equal(new double[] { 10, 20, 40 }, gem);
        Assert.Equal(new double[] { 300, 450, 675 }, barSpeed);
        Assert.Equal(4, TheMines.gemsMinedCount);
        game.Mines.UpgradeMines("BarMineCount");
        // The odd digits come from a single-precision factor widened to double: 500 * (double)1.7f
        // is 850.0000238418579, not 850.
        Assert.Equal(850.0000238418579, TheMines.barMine_barsMinedUpgradePrice);
        Assert.Equal(1e6 - 300 - 450 - 675 - 500, OreGemsAndCoins.BarTotal(1));
    }

    [Fact]
    public void AMineIsBoughtOnceAndOnlyAnOwnedMineIsUpgraded()
    {
        using var game = new ShopGame("Mines");
        OreGemsAndCoins.BarTotal(1) = 1000;
        // 1000 bars would cover the 300 this upgrade costs, so the refusal can come only from the
        // mine not being owned.
        game.Mines.UpgradeMines("BarMineSpeed");
        Assert.Equal((1, 1000d), (game.Played("Error"), OreGemsAndCoins.BarTotal(1)));
        game.Click("barMineBuyButton");
        Assert.True(TheMines.isBarMinePurchased);
        Assert.Equal(800, OreGemsAndCoins.BarTotal(1));
        Assert.False(game.Active("barMineLocked"));
        Assert.True(game.Active("barMineUpgrades"));
        game.Mines.PurchaseMines("BarMine");
        Assert.Equal((2, 800d), (game.Played("Error"), OreGemsAndCoins.BarTotal(1)));
    }

    [Fact]
    public void TheBarMineDeliversItsCountEveryCycleAndASpeedUpgradeWaitsForTheNextCycle()
    {
        using var game = new ShopGame("Worlds");
        // Without these two skill values the cycle length and the delivered amount are fixed, so
        // both can be checked exactly.
        SkillTree.minesSpeed = 0; SkillTree.mines2XChance = 0;
        // Exactly the mine's price plus its first speed upgrade, leaving zero, so whatever appears
        // later was produced by the mine.
        OreGemsAndCoins.BarTotal(1) = 200 + 300;
        game.Mines.PurchaseMines("BarMine");
        Assert.Equal(300, OreGemsAndCoins.BarTotal(1));
        float start = game.Host.Time;
        game.Host.RunFor(5f);
        // Bought mid-cycle: this cycle keeps its 20 s.
        game.Mines.UpgradeMines("BarMineSpeed");
        Assert.Equal(0, OreGemsAndCoins.BarTotal(1));
        Assert.True(game.Host.RunUntil(() => OreGemsAndCoins.BarTotal(1) > 0, 20f));
        Assert.InRange(game.Host.Time - start, 20f, 20.1f);
        // Off the mines tab the units are credited at once: two gold bars.
        Assert.Equal(2 * SkillTree.materialsTotalWorth * (1 + OreGemsAndCoins.latestOreMultiplier), OreGemsAndCoins.BarTotal(1), 3);
        float second = game.Host.Time;
        // One delivery is worth two units, so a threshold of 2.5 is crossed when the second one
        // lands, which comes after the shortened 19.13 s cycle.
        Assert.True(game.Host.RunUntil(() => OreGemsAndCoins.BarTotal(1) > 2.5 * SkillTree.materialsTotalWorth * (1 + OreGemsAndCoins.latestOreMultiplier), 21f));
        Assert.InRange(game.Host.Time - second, 19.1f, 19.2f);
    }

    [Fact]
    public void OnTheMinesTabBarsArriveAsPopUps()
    {
        using var game = new ShopGame("Mines");
        // Set before the purchase because a running cycle keeps the length it started with.
        TheMines.barMineTime = 0.5f;
        OreGemsAndCoins.BarTotal(1) = 200;
        game.Mines.PurchaseMines("BarMine");
        Assert.True(game.Host.RunUntil(() => GameObject.FindWithTag("BarPopUp") != null, 2f));
        // The purchase spent all 200 bars, so zero here shows that a visible pop-up has not been
        // credited yet.
        Assert.Equal(0, OreGemsAndCoins.BarTotal(1));
        Assert.True(game.Host.RunUntil(() => OreGemsAndCoins.BarTotal(1) > 0, 3f));
    }

    [Fact]
    public void ChancesGiveGoldTheRestAndRubiesEverythingWithoutGemNodes()
    {
        using var game = new ShopGame();
        // The spawn flags are settled before the Mines tab is opened, because the chances are read
        // right after that.
        SkillTree.isSilverRocksSpawning = true;
        for (int k = 1; k <= 16; k++) if (k > 1) SetGem(k, false);
        SetGem(1, false);
        game.Tabs.SelectTab("Mines");
        float silver = SkillTree.silverChunkChance + SkillTree.fullSilverRockChance;
        Assert.Equal(silver, game.Mines.barChance[2]);
        Assert.Equal(100f - silver, game.Mines.barChance[1]);
        Assert.Equal("100.0%", game.Text("gemChance1_text").Text);
        // Ruby takes the full 100 percent even though its own flag was cleared too.
        Assert.Equal(100f, game.Mines.gemChance[1]);
    }

    /// <summary>
    /// Only 1 to 4 map to a flag; other numbers change nothing.
    /// </summary>
    static void SetGem(int k, bool on)
    {
        switch (k)
        {
            case 1: SkillTree.spawnRuby_purchased = on; break;
            case 2: SkillTree.spawnQuartz_purchased = on; break;
            case 3: SkillTree.spawnAmethyst_purchased = on; break;
            case 4: SkillTree.spawnPeridot_purchased = on; break;
            default: break;
        }
    }

    [Theory]
    [InlineData("BarMine_SpeedBTN", "The Bar Mine - Speed", "Current speed: 20.00s", "Upgraded: 19.13s")]
    [InlineData("GemMine_speedBtn", "The Gem Mine - Speed", "Current speed: 35.00s", "Upgraded: 33.70s")]
    [InlineData("CoinMine_coinsMinedBTN", "The Coin Mine - Coins Mined", "Mine Count: 1", "Upgraded: 2")]
    [InlineData("XPMine_xpMinedBTN", "The XP Mine - XP Mined", "Mine Count: 1XP * 2", "Upgraded: 1XP * 3")]
    public void UpgradePanelTextsShowNowAndNext(string key, string name, string current, string upgraded)
    {
        using var game = new ShopGame();
        // Experience is displayed times 100, so 0.01 reads as 1XP in the XP mine's row.
        SkillTree.xpFromRock = 0.01f;
        LocalizationScript loc = Scene.SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.SetTheMinesTooltipText(key);
        Assert.Equal((name, current, upgraded), (loc.minesText_name.Text, loc.minesText_current.Text, loc.minesText_upgraded.Text));
        // Differs from the gem mine's key only by its capital S. It matches no entry, so the name
        // set by the previous call stays.
        loc.SetTheMinesTooltipText("GemMine_SpeedBtn");
        Assert.Equal(name, loc.minesText_name.Text);
    }

    [Fact]
    public void TheNextCountReadsAsASinglePrecisionNumberOnceItOutgrowsSevenDigits()
    {
        using var game = new ShopGame();
        // 9999999 still fits seven digits and prints whole; adding 2 gives 10000001, which rounds
        // to 1E+07 at seven significant digits.
        TheMines.barsMinedCount = 9999999;
        TheMines.barsMinedCountIncrease = 2;
        LocalizationScript loc = Scene.SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.SetTheMinesTooltipText("BarMine_BarsMinedBTN");
        Assert.Equal(("Mine Count: 9999999", "Upgraded: 1E+07"), (loc.minesText_current.Text, loc.minesText_upgraded.Text));
    }
}
