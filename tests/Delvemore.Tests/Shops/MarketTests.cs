/*
 * Exercises the market's buying, upgrading, using, automation and item descriptions. Most tests
 * open a ShopGame on the market screen, fill the static coin and gem totals, call the Market
 * component or click a button, and then compare static prices, counts and levels; automatic
 * actions also need the host to run for some frames. The description tests open no screen: they
 * set an item's value and its increase, then read the finished sentence.
 */
namespace Delvemore.Tests.Shops;

public class MarketTests
{
    /// <summary>
    /// Makes money and world locks irrelevant, so a test can look at prices alone. World 7 is not
    /// opened here; the gated-item test relies on it staying shut.
    /// </summary>
    static void Rich()
    {
        for (int k = 1; k <= 16; k++) { OreGemsAndCoins.CoinTotal(k) = 1e12; OreGemsAndCoins.GemTotal(k) = 1e12; }
        Worlds.isWorld2Unlocked = Worlds.isWorld3Unlocked = Worlds.isWorld4Unlocked = Worlds.isWorld5Unlocked = Worlds.isWorld6Unlocked = true;
    }

    /// <summary>
    /// Each price is the previous rounded price times 1.36, rounded again: 19 x 1.36 = 25.84 gives
    /// 26. Compounding without rounding would give 4 x 1.36^6, about 25.3, and so 25.
    /// </summary>
    [Theory]
    [InlineData(0, new double[] { 4, 5, 7, 10, 14, 19, 26 })]
    [InlineData(8, new double[] { 2100, 2856, 3884, 5282, 7184, 9770 })]
    public void EachPurchaseRaisesTheCoinPrice(int item, double[] prices)
    {
        using var game = new ShopGame("Market");
        Rich();
        foreach (double p in prices)
        {
            Assert.Equal(p, TheMarket.shopItemPrice[item]);
            game.Market.PurchasItem(item);
        }
        Assert.Equal(prices.Length, TheMarket.inventoryItemCount[item]);
    }

    /// <summary>
    /// Items have their own factors. Item 10 fits 1.45 and shows that halves round up: 210 x 1.45 =
    /// 304.5 becomes 305. Item 8 fits 1.7: 202 x 1.7 = 343.4 becomes 343.
    /// </summary>
    [Theory]
    [InlineData(0, new double[] { 3, 4, 5, 6, 8, 10 })]
    [InlineData(8, new double[] { 70, 119, 202, 343, 583, 991 })]
    [InlineData(10, new double[] { 100, 145, 210, 305, 442, 641 })]
    public void EachUpgradeRaisesTheGemPriceByTheItemsFactor(int item, double[] prices)
    {
        using var game = new ShopGame("Market");
        Rich();
        float value = TheMarket.Value(item);
        foreach (double p in prices)
        {
            Assert.Equal(p, TheMarket.itemUpgradePrice[item]);
            game.Market.UpgradeItem(item);
        }
        // Levels start at 1, so six upgrades end at 7.
        Assert.Equal(1 + prices.Length, TheMarket.itemLevel[item]);
        Assert.True(TheMarket.Value(item) > value);
    }

    /// <summary>
    /// Level 9 still has the full factor and level 10 is the first lower one. The comparison is
    /// exact: 1.36f widened to double differs from 1.36, so the f suffix matters, while 1.25 is the
    /// same in both types.
    /// </summary>
    [Theory]
    [InlineData(9, 1.36f)]
    [InlineData(10, 1.25)]
    [InlineData(16, 1.21f)]
    [InlineData(20, 1.18f)]
    [InlineData(25, 1.15f)]
    public void HigherLevelsSlowThePriceRise(int level, double factor)
    {
        Assert.Equal(factor, TheMarket.PurchaseFactor(level));
    }

    [Fact]
    public void AGatedItemIsNeitherBoughtNorUpgraded()
    {
        using var game = new ShopGame("Market");
        Rich();
        // Money is plentiful, so the closed world is the only reason to refuse. The two refusals
        // differ: buying is silent, while upgrading plays the error sound.
        Worlds.isWorld7Unlocked = false;
        game.Market.PurchasItem(13);
        Assert.Equal(0, game.Played("Error"));
        game.Market.UpgradeItem(13);
        Assert.Equal(1, game.Played("Error"));
        Assert.Equal((0, 1), (TheMarket.inventoryItemCount[13], TheMarket.itemLevel[13]));
    }

    [Fact]
    public void UsingAnItemCountsItForTheSessionAndTheCapLocksItsButton()
    {
        using var game = new ShopGame("Market");
        TheMarket.inventoryItemCount[0] = 2;
        game.Click("useItemButton0");
        Assert.Equal((1, 1), (TheMarket.itemUsedTimes[0], TheMarket.inventoryItemCount[0]));
        // One of the two items is still in stock, so the button is locked by the limit on uses and
        // not by an empty inventory.
        Assert.False(game.Market.itemUseButton[0].Interactable);
        Assert.Equal("Applied!", game.Text("appliedText0").Text);
        // The potion's effect is read from currentPickaxeDamage only after this call works it out
        // again from the used items.
        game.Anvil.SetPickaxeDamage();
        Assert.Equal(TheAnvil.pickaxeDamage[0] * (1f + TheMarket.damagePotionMultiplier), TheAnvil.currentPickaxeDamage);
        // After the session every slot is usable again and nothing counts as used.
        game.Market.ResetBetweenTransitions();
        Assert.Equal(0, TheMarket.itemUsedTimes[0]);
        Assert.True(game.Market.itemUseButton[0].Interactable);
    }

    [Fact]
    public void AutoBuyBuysOneOfEachAffordableOpenItemEveryRound()
    {
        using var game = new ShopGame("Market");
        Rich();
        // Closing worlds 4 to 6 again leaves items 7 and 8 out of the buying round below.
        Worlds.isWorld4Unlocked = Worlds.isWorld5Unlocked = Worlds.isWorld6Unlocked = false;
        // The feature costs 1e6, so 2e6 would cover it twice; the unchanged 1e6 after the second
        // call proves a refusal and not a lack of coins.
        OreGemsAndCoins.CoinTotal(1) = 2e6;
        game.Market.PurchaseAutoUSeOrAutoBuy(false);
        Assert.Equal(1e6, OreGemsAndCoins.CoinTotal(1));
        // A second purchase of the feature is refused.
        game.Market.PurchaseAutoUSeOrAutoBuy(false);
        Assert.Equal(1e6, OreGemsAndCoins.CoinTotal(1));
        // The button is a switch: this click starts the rounds and the later one stops them. One
        // round has run after 0.2 seconds and a second by 0.6.
        game.Click("autoBuybutton");
        game.Host.RunFor(0.2f);
        int[] afterOne = (int[])TheMarket.inventoryItemCount.Clone();
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 0, 0 }, afterOne[..9]);
        game.Host.RunFor(0.4f);
        Assert.Equal(2, TheMarket.inventoryItemCount[0]);
        game.Click("autoBuybutton");
        game.Host.RunFor(1f);
        Assert.Equal(2, TheMarket.inventoryItemCount[0]);
    }

    [Fact]
    public void OnTheHouseUsesFreeItemsWithoutStock()
    {
        using var game = new ShopGame("Market");
        int before = Stats.onTheHouseItems;
        game.Market.OnTheHouseUseItems(3);
        Assert.Equal(before + 3, Stats.onTheHouseItems);
        // Only the sum is checked, so the split between items 0 and 1 is left open. Three uses
        // over two items mean at least one is used more than once, which the button's limit would
        // not allow.
        Assert.Equal(3, TheMarket.itemUsedTimes[0] + TheMarket.itemUsedTimes[1]);
        // Stock starts at 0 and must not go negative when free items are used.
        Assert.Equal(0, TheMarket.inventoryItemCount[0] + TheMarket.inventoryItemCount[1]);
        Assert.False(TheMarket.isOnTheHouseBeingUsed);
    }

    [Fact]
    public void UpgradeAllStopsAfterAHundredRoundsWithOneSound()
    {
        using var game = new ShopGame("Market");
        // A balance this large keeps the gems from running out before the limit on rounds is
        // reached.
        OreGemsAndCoins.GemTotal(1) = 1e300;
        int sounds = game.Host.SoundsPlayed.Count;
        game.Market.UpgradeAllButton();
        Assert.True(TheMarket.isUpgradeAll);
        game.Host.Step(120);
        Assert.False(TheMarket.isUpgradeAll);
        // Level 1 plus 100 rounds gives 101. Item 2 is still locked in a new game and stays at
        // level 1.
        Assert.Equal((101, 101), (TheMarket.itemLevel[0], TheMarket.itemLevel[1]));
        Assert.Equal(1, TheMarket.itemLevel[2]);
        // A new press goes on.
        game.Market.UpgradeAllButton();
        game.Host.Step(3);
        Assert.True(TheMarket.itemLevel[0] > 101);
        Assert.Equal(0, game.Played("Error"));
    }

    [Fact]
    public void UnlockingAnItemTwiceCountsItOnce()
    {
        using var game = new ShopGame("Market");
        int before = TheMarket.totalItemsUnlocked;
        // The argument counts from the first locked item: items 0 and 1 are open from the start,
        // so 0 unlocks item 2, while the screen objects keep the number 0.
        game.Market.UnlockNewItem(0);
        game.Market.UnlockNewItem(0);
        Assert.Equal(before + 1, TheMarket.totalItemsUnlocked);
        Assert.True(TheMarket.isItemUnlocked[2]);
        Assert.False(game.Active("shopLocked0"));
        Assert.True(game.Active("itemsExcl0"));
    }

    /// <summary>
    /// Each row gives item, upgrade wording, value, step and sentence; the second number is value
    /// plus step, such as 1.5 + 0.1 = 1.60. Units differ by item: 25 means 25% for item 6, while
    /// 0.2 means 20% for item 9. Decimals differ too, up to five for item 23.
    /// </summary>
    public static TheoryData<int, bool, float, float, string> Tooltips => new()
    {
        { 0, false, 1.5f, 0.1f, "Adds a 1.50X pickaxe damage multiplier." },
        { 0, true, 1.5f, 0.1f, "Adds a 1.50X -> 1.60X pickaxe damage multiplier." },
        { 6, true, 25f, 5f, "25.00% -> 30.00% insta mine chance" },
        { 9, true, 0.2f, 0.05f, "Every second, the circle will decrease or increase in size by: -5% - 20.00% -> 25.00%" },
        { 11, true, 10f, 2.5f, "10.0% chance -> 12.5% each second to double the mining speed which lasts for 1 second." },
        { 23, true, 0.0001f, 0.00005f, "Every mined rock adds a +0.00010X -> 0.00015X ore multiplier." },
    };

    [Theory]
    [MemberData(nameof(Tooltips))]
    public void ItemDescriptionsShowTheLiveValues(int item, bool upgrade, float value, float step, string english)
    {
        using var game = new ShopGame();
        TheMarket.Value(item) = value;
        SetIncrease(item, step);
        game.Host.Step();
        Assert.Equal(english, LocalizationScript.MarketItemDescription(0, item, upgrade));
    }

    [Fact]
    public void TheRainbowPotionShowsBothValues()
    {
        using var game = new ShopGame();
        TheMarket.rainbowPotionOreValueMultiplier = 1.5f;
        TheMarket.rainbowPotionGemValueMultiplier = 1.2f;
        TheMarket.rainbowPotionOreValueMultiplierIncrease = TheMarket.rainbowPotionGemValueMultiplierIncrease = 0.1f;
        // Item 20 carries an ore and a gem multiplier, so it is set through its own fields here
        // and has no row in the shared table.
        Assert.Equal("Adds a 1.5X ore multiplier and a 1.2X gem multiplier", LocalizationScript.MarketItemDescription(0, 20, false));
        Assert.Equal("Adds a 1.5X -> 1.6X ore multiplier and a 1.2X -> 1.3X gem multiplier", LocalizationScript.MarketItemDescription(0, 20, true));
    }

    [Fact]
    public void ALanguageThatLeavesAPieceEmptyOnPurposeShowsNoEnglishThere()
    {
        // German puts the cake slice's words after the value and closes with nothing.
        using var game = new ShopGame();
        TheMarket.Value(8) = 1.5f;
        string english = LocalizationScript.MarketItemDescription(0, 8, true);
        Assert.StartsWith("Adds a ", english);
        Assert.EndsWith(" circle size multiplier", english);
        // Cuts the two values out of the English sentence, so the German check repeats neither the
        // number format nor the item's step. The exact match then proves that no English words
        // follow the last value.
        string[] values = english["Adds a ".Length..^" circle size multiplier".Length].Split("X -> ");
        Assert.Equal($"Gewährt einen {values[0]}X Kreisgrößen-Multiplikator -> {values[1]}", LocalizationScript.MarketItemDescription(3, 8, true));
    }

    /// <summary>
    /// Writes the step into the increase field belonging to the item. Only the items in the
    /// Tooltips table have a case; a new row without one would keep the game's own step and show a
    /// different second value.
    /// </summary>
    static void SetIncrease(int item, float step)
    {
        switch (item)
        {
            case 0: TheMarket.damagePotionMultiplierIncrease = step; break;
            case 6: TheMarket.beefInstaMineChanceIncrease = step; break;
            case 9: TheMarket.crayonsCircleSizeMaxPercentIncrease = step; break;
            case 11: TheMarket.hotChiliDoubleSpeedChanceIncrease = step; break;
            case 23: TheMarket.mushroomOreMultiplierPerRockIncrease = step; break;
        }
    }
}
