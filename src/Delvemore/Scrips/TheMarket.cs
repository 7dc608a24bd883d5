using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The market of consumable items: unlocks, stock, levels, prices and per-use effects, and the
/// session sums that used items build up.
/// </summary>
public class TheMarket : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Market items (arrays indexed by market item).
    public static int totalItemsUnlocked = 2;
    public static int coinsCraftingPecentage = 3;
    public static bool[] isItemUnlocked = new bool[27]
    {
        true, true, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false,
    };
    public static int[] itemLevel = new int[27]
    {
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1,
    };
    public static bool isAutoUseOn = false;
    public static bool isAutoBuyOn = false;
    public static int[] inventoryItemCount = new int[27]
    {
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0,
    };
    public static double[] shopItemPrice = new double[27]
    {
        4, 4, 8, 8, 25, 25, 50, 50,
        2100, 2100, 2600, 2600, 3500, 10000, 65000, 65000,
        70000, 100000, 110000, 120000, 250000, 11000000, 13000000, 20000000,
        20000000, 20000000, 20000000,
    };
    public static double[] itemUpgradePrice = new double[27]
    {
        3, 3, 5, 5, 7, 7, 12, 12,
        70, 70, 100, 100, 120, 200, 500, 500,
        650, 800, 850, 1000, 1300, 5000, 6000, 23000,
        23000, 23000, 23000,
    };
    public static float damagePotionMultiplier = 0.15f;
    public static float orePotionValueMultiplier = 0.2f;
    public static float xpPotionMultiplier = 0.1f;
    public static float timePotionBonusSeconds = 1.5f;
    public static float chickenCritChanceMultiplier = 0.2f;
    public static float fishCritDamageMultiplier = 0.2f;
    public static float beefInstaMineChance = 1f;
    public static float muffinDoubleDropChanceBonus = 5f;
    public static float cakeCircleSizeMultiplier = 0.05f;
    public static float crayonsCircleSizeMaxPercent = 0.1f;
    public static float coffeePickaxeSpeedMultiplier = 0.12f;
    public static float hotChiliDoubleSpeedChance = 12f;
    public static float artifactRuneSpawnChanceMultiplier = 0.65f;
    public static float lavaBeerRockHpMultiplier = 0.03f;
    public static float gunpowderMultiplier = 0.0005f;
    public static float anomalyDrinkSizeIncreasePerAnomaly = 0.003f;
    public static float lightningCrystalBeamIntervalSeconds = 25f;
    public static float bucketOfOilMineSpeedMultiplier = 0.7f;
    public static float rockSaladDoubleOreDropChance = 50f;
    public static float oreSaladRandomOreInsteadOfGoldChance = 50f;
    public static float rainbowPotionOreValueMultiplier = 10f;
    public static float rainbowPotionGemValueMultiplier = 1f;
    public static float brokenCoinOresDoubleChance = 25f;
    public static float brokenCoinGemsDoubleChance = 25f;
    public static float mushroomOreMultiplierPerRock = 0.0015f;
    public static float mushroomDamageMultiplierPerRock = 0.0013f;
    public static float mushroomXpMultiplierPerRock = 0.0005f;
    public static float mushroomGemMultiplierPerRock = 0.00005f;
    public static int[] itemUsedTimes = new int[27]
    {
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0,
    };
    public static bool isAutoUSePurchased = false;
    public static bool isAutoPurchasePurcased = false;
    public static bool isAutoBuyingItems = false;
    public static bool isAutoUseItems = false;
    public static bool isInMiningSessionWithItems = false;

    /// <summary>The upgrade-all run is under way (the currency highlight stays off meanwhile).</summary>
    public static bool isUpgradeAll;

    // Not saved: sums built up during one mining session; the screen swap zeroes them.
    public static float totalGunpowderIncrease;
    public static float totalAnomalyBottleIncrease;
    public static float totalOreMushroom;
    public static float totalGemMushroom;
    public static float totalDamageMushroom;
    public static float totalXpMushroom;
    /// <summary>Added to the shown length of the coming session; only ever set back to 0.</summary>
    public static float timeAddedWhenUseItems;

    // The market screen's price labels, one per item (coin price and upgrade price); empty until the screen is built.
    public Label[] shopItemPriceText = new Label[27];
    public Label[] itemUpgradePriceText = new Label[27];

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheMarket), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheMarket), data);

    /// <summary>After a session: no item counts as used any more.</summary>
    public void ResetBetweenTransitions()
    {
        Array.Clear(itemUsedTimes);
    }

    /// <summary>The market's own part of the full reset.</summary>
    public void ResetTheMarket()
    {
        isInMiningSessionWithItems = false;
    }

    /// <summary>The coin-crafting slider: the percentage of each metal's ore that becomes coins.</summary>
    public void SetCoinsCraftingPercentage(float value)
    {
        coinsCraftingPecentage = (int)value;
    }

    /// <summary>Brings every item up to one use this session (the item use itself comes with the market screen).</summary>
    public void UseAllAvialableItems()
    {
    }

    /// <summary>Free items of the On The House card (the item use itself comes with the market screen).</summary>
    public void OnTheHouseUseItems(int itemsToUse)
    {
    }

    public void SetShopPriceText(int itemType)
    {
        Label text = shopItemPriceText[itemType];
        if (text != null) text.Text = FormatNumbers.FormatPoints(shopItemPrice[itemType]);
    }

    public void SetUpgradeItemPriceTect(int itemNumber)
    {
        Label text = itemUpgradePriceText[itemNumber];
        if (text != null) text.Text = FormatNumbers.FormatPoints(itemUpgradePrice[itemNumber]);
    }

    public void SetItemTexts()
    {
    }

    public void SetAllExclOff()
    {
    }
}
