/*
 * Runs the market's 27 consumable items, from buying them with coins and upgrading them with gems
 * to using them for a session and automating the buying and using. Saved state sits in static
 * fields and arrays indexed by item number, while the component holds the matching labels, buttons
 * and icons. Awake starts wait(), which lets the save load, then draws the screen from those
 * arrays, writes the upgrade steps and restarts the automation loops that were switched on. Button
 * presses and the loops both go through PurchasItem, UpgradeItem and UseItem, so the checks and
 * price growth live there. Static flags such as isAutoBuyingItems and isOnTheHouseBeingUsed tell
 * these methods who is calling and change which checks and sounds apply.
 */
using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The market of consumable items: unlocks, stock, levels, prices and per-use effects, and the
/// session sums that used items build up.
/// </summary>
public class TheMarket : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static TheMarket() => SaveFieldCopier.Load(typeof(TheMarket), new GameData());

    // Saved: this component's part of the save record.
    // Market items (arrays indexed by market item).
    public static int totalItemsUnlocked;
    /// <summary>
    /// Whole percent: the slider's value is cut to an int on its way in, and ResetTheMarket puts it
    /// back to 3.
    /// </summary>
    public static int coinsCraftingPecentage;
    /// <summary>
    /// Drives the lock covers, the icons and the price colours. PurchasItem and UpgradeItem test
    /// GateOpen instead, so whatever opens a gate must also call UnlockNewItem for the shop to look
    /// open.
    /// </summary>
    public static bool[] isItemUnlocked;
    /// <summary>
    /// Raised by UpgradeItem, by 2 when the gem ring doubles it. It also picks the growth factor of
    /// the item's coin price through PurchaseFactor.
    /// </summary>
    public static int[] itemLevel;
    public static bool isAutoUseOn;
    public static bool isAutoBuyOn;
    public static int[] inventoryItemCount;
    /// <summary>
    /// Coin price of the next single purchase; it grows on each purchase, while itemUpgradePrice is
    /// in gems and grows on each upgrade.
    /// </summary>
    public static double[] shopItemPrice;
    public static double[] itemUpgradePrice;
    public static float damagePotionMultiplier;
    public static float orePotionValueMultiplier;
    public static float xpPotionMultiplier;
    public static float timePotionBonusSeconds;
    public static float chickenCritChanceMultiplier;
    public static float fishCritDamageMultiplier;
    public static float beefInstaMineChance;
    public static float muffinDoubleDropChanceBonus;
    public static float cakeCircleSizeMultiplier;
    public static float crayonsCircleSizeMaxPercent;
    public static float coffeePickaxeSpeedMultiplier;
    public static float hotChiliDoubleSpeedChance;
    public static float artifactRuneSpawnChanceMultiplier;
    public static float lavaBeerRockHpMultiplier;
    public static float gunpowderMultiplier;
    public static float anomalyDrinkSizeIncreasePerAnomaly;
    public static float lightningCrystalBeamIntervalSeconds;
    public static float bucketOfOilMineSpeedMultiplier;
    public static float rockSaladDoubleOreDropChance;
    public static float oreSaladRandomOreInsteadOfGoldChance;
    public static float rainbowPotionOreValueMultiplier;
    public static float rainbowPotionGemValueMultiplier;
    public static float brokenCoinOresDoubleChance;
    public static float brokenCoinGemsDoubleChance;
    /// <summary>
    /// Items 23 to 26 take these four in the order ore, gem, damage, xp, which is not the order
    /// they are declared in; go by the cases of Value.
    /// </summary>
    public static float mushroomOreMultiplierPerRock;
    public static float mushroomDamageMultiplierPerRock;
    public static float mushroomXpMultiplierPerRock;
    public static float mushroomGemMultiplierPerRock;
    /// <summary>
    /// Uses applied to the coming session, not a lifetime count. ResetBetweenTransitions zeroes it,
    /// and so does wait() when the game was closed during a session.
    /// </summary>
    public static int[] itemUsedTimes;
    /// <summary>
    /// Ownership and running are separate flags: this and isAutoPurchasePurcased say the feature is
    /// owned and its button enabled, while isAutoUseItems and isAutoBuyingItems say its loop is
    /// switched on.
    /// </summary>
    public static bool isAutoUSePurchased;
    public static bool isAutoPurchasePurcased;
    public static bool isAutoBuyingItems;
    public static bool isAutoUseItems;
    /// <summary>
    /// Read once by wait() to decide whether saved uses are already spent, then cleared there.
    /// </summary>
    public static bool isInMiningSessionWithItems;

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

    // Not saved: what one upgrade adds to each effect value, written at every start.
    public static float damagePotionMultiplierIncrease, orePotionValueMultiplierIncrease, xpPotionMultiplierIncrease, timePotionBonusSecondsIncrease,
        chickenCritChanceMultiplierIncrease, fishCritDamageMultiplierIncrease, beefInstaMineChanceIncrease, muffinDoubleDropChanceBonusIncrease,
        cakeCircleSizeMultiplierIncrease, crayonsCircleSizeMaxPercentIncrease, coffeePickaxeSpeedMultiplierIncrease, hotChiliDoubleSpeedChanceIncrease,
        artifactRuneSpawnChanceMultiplierIncrease, lavaBeerRockHpMultiplierIncrease, gunpowderMultiplierIncrease, anomalyDrinkSizeIncreasePerAnomalyIncrease,
        lightningCrystalBeamIntervalSecondsIncrease, bucketOfOilMineSpeedMultiplierIncrease, rockSaladDoubleOreDropChanceIncrease,
        oreSaladRandomOreInsteadOfGoldChanceIncrease, rainbowPotionOreValueMultiplierIncrease, rainbowPotionGemValueMultiplierIncrease,
        brokenCoinOresDoubleChanceIncrease, brokenCoinGemsDoubleChanceIncrease, mushroomOreMultiplierPerRockIncrease,
        mushroomGemMultiplierPerRockIncrease, mushroomDamageMultiplierPerRockIncrease, mushroomXpMultiplierPerRockIncrease;

    // Not saved: the automation's and the phone confirmation's running state.
    public static bool isOnTheHouseBeingUsed, doPurchaseItem, doLevelUpItem, isItemLEvel20;
    /// <summary>
    /// The item last passed to PurchasItem or UpgradeItem. On a phone the first tap only records it
    /// here, and the confirm button then calls the method again with the recorded number.
    /// </summary>
    public static int purchaseNumber, levelUpNumber;

    /// <summary>
    /// Items run from 0 to 26. CurrencyKind, GateWorld, the cases of Value and Increase and the
    /// scene arrays all share this numbering, so a new item needs an entry in each of them.
    /// </summary>
    public const int Count = 27;

    /// <summary>The coin kind each item is bought with (the gem it is upgraded with has the same number).</summary>
    public static readonly int[] CurrencyKind = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 10, 11, 12, 13, 14, 15, 16, 16, 16, 16 };

    /// <summary>The world whose purchase opens each item (1: open from the start; 0: the mushroom artifact).</summary>
    static readonly int[] GateWorld = { 1, 1, 2, 2, 3, 3, 3, 4, 5, 5, 6, 6, 6, 7, 8, 8, 8, 9, 9, 9, 10, 11, 12, 0, 0, 0, 0 };

    /// <summary>
    /// Indexes GateWorld directly, so a number outside 0 to 26 throws; callers check InRange first.
    /// For example, item 13 has gate 7 and opens with world 7, while items 23 to 26 have gate 0 and
    /// open with the mushroom artifact.
    /// </summary>
    public static bool GateOpen(int k) => GateWorld[k] switch
    {
        0 => Artifacts.mushroom_found,
        1 => true,
        2 => Worlds.isWorld2Unlocked, 3 => Worlds.isWorld3Unlocked, 4 => Worlds.isWorld4Unlocked, 5 => Worlds.isWorld5Unlocked,
        6 => Worlds.isWorld6Unlocked, 7 => Worlds.isWorld7Unlocked, 8 => Worlds.isWorld8Unlocked, 9 => Worlds.isWorld9Unlocked,
        10 => Worlds.isWorld10Unlocked, 11 => Worlds.isWorld11Unlocked, _ => Worlds.isWorld12Unlocked,
    };

    /// <summary>The gem price's factor per upgrade (single precision, widened to double).</summary>
    public static double UpgradeFactor(int k) => k is 8 or 9 ? 1.7f : k is 10 or 11 ? 1.45f : 1.3f;

    /// <summary>The coin price's factor per purchase: the higher the item's level, the slower its price grows.</summary>
    public static double PurchaseFactor(int level) => level >= 25 ? 1.15f : level >= 20 ? 1.18f : level >= 16 ? 1.21f : level >= 10 ? 1.25 : 1.36f;

    /// <summary>Effect value <paramref name="k"/> (item 20's ore value; <see cref="ValueB"/> is its gem value).</summary>
    public static ref float Value(int k)
    {
        // Returns a reference, so UpgradeItem can add to the saved field in place. The case
        // numbers must match those in Increase, because UpgradeItem pairs the two by item number;
        // the default arm stands for item 26.
        switch (k)
        {
            case 0: return ref damagePotionMultiplier;
            case 1: return ref orePotionValueMultiplier;
            case 2: return ref xpPotionMultiplier;
            case 3: return ref timePotionBonusSeconds;
            case 4: return ref chickenCritChanceMultiplier;
            case 5: return ref fishCritDamageMultiplier;
            case 6: return ref beefInstaMineChance;
            case 7: return ref muffinDoubleDropChanceBonus;
            case 8: return ref cakeCircleSizeMultiplier;
            case 9: return ref crayonsCircleSizeMaxPercent;
            case 10: return ref coffeePickaxeSpeedMultiplier;
            case 11: return ref hotChiliDoubleSpeedChance;
            case 12: return ref artifactRuneSpawnChanceMultiplier;
            case 13: return ref lavaBeerRockHpMultiplier;
            case 14: return ref gunpowderMultiplier;
            case 15: return ref anomalyDrinkSizeIncreasePerAnomaly;
            case 16: return ref lightningCrystalBeamIntervalSeconds;
            case 17: return ref bucketOfOilMineSpeedMultiplier;
            case 18: return ref rockSaladDoubleOreDropChance;
            case 19: return ref oreSaladRandomOreInsteadOfGoldChance;
            case 20: return ref rainbowPotionOreValueMultiplier;
            case 21: return ref brokenCoinOresDoubleChance;
            case 22: return ref brokenCoinGemsDoubleChance;
            case 23: return ref mushroomOreMultiplierPerRock;
            case 24: return ref mushroomGemMultiplierPerRock;
            case 25: return ref mushroomDamageMultiplierPerRock;
            default: return ref mushroomXpMultiplierPerRock;
        }
    }

    /// <summary>
    /// Ignores its argument, since item 20 is the only one with a second effect value.
    /// </summary>
    public static ref float ValueB(int k) => ref rainbowPotionGemValueMultiplier;

    /// <summary>
    /// Reads the steps that WriteIncreases sets, which are 0 until it has run.
    /// </summary>
    public static float Increase(int k) => k switch
    {
        0 => damagePotionMultiplierIncrease, 1 => orePotionValueMultiplierIncrease, 2 => xpPotionMultiplierIncrease,
        3 => timePotionBonusSecondsIncrease, 4 => chickenCritChanceMultiplierIncrease, 5 => fishCritDamageMultiplierIncrease,
        6 => beefInstaMineChanceIncrease, 7 => muffinDoubleDropChanceBonusIncrease, 8 => cakeCircleSizeMultiplierIncrease,
        9 => crayonsCircleSizeMaxPercentIncrease, 10 => coffeePickaxeSpeedMultiplierIncrease, 11 => hotChiliDoubleSpeedChanceIncrease,
        12 => artifactRuneSpawnChanceMultiplierIncrease, 13 => lavaBeerRockHpMultiplierIncrease, 14 => gunpowderMultiplierIncrease,
        15 => anomalyDrinkSizeIncreasePerAnomalyIncrease, 16 => lightningCrystalBeamIntervalSecondsIncrease,
        17 => bucketOfOilMineSpeedMultiplierIncrease, 18 => rockSaladDoubleOreDropChanceIncrease,
        19 => oreSaladRandomOreInsteadOfGoldChanceIncrease, 20 => rainbowPotionOreValueMultiplierIncrease,
        21 => brokenCoinOresDoubleChanceIncrease, 22 => brokenCoinGemsDoubleChanceIncrease, 23 => mushroomOreMultiplierPerRockIncrease,
        24 => mushroomGemMultiplierPerRockIncrease, 25 => mushroomDamageMultiplierPerRockIncrease, _ => mushroomXpMultiplierPerRockIncrease,
    };

    /// <summary>
    /// Has to run before the first upgrade, as UpgradeItem adds these steps to the effect values.
    /// They are not saved, so changing a number here affects later upgrades only, and effect values
    /// already built up stay as they are.
    /// </summary>
    internal static void WriteIncreases()
    {
        damagePotionMultiplierIncrease = 0.02f; orePotionValueMultiplierIncrease = 0.13f; xpPotionMultiplierIncrease = 0.043f;
        timePotionBonusSecondsIncrease = 0.05f; chickenCritChanceMultiplierIncrease = 0.03f; fishCritDamageMultiplierIncrease = 0.03f;
        beefInstaMineChanceIncrease = 0.07f; muffinDoubleDropChanceBonusIncrease = 0.3f; cakeCircleSizeMultiplierIncrease = 0.004f;
        crayonsCircleSizeMaxPercentIncrease = 0.0013f; coffeePickaxeSpeedMultiplierIncrease = 0.01f; hotChiliDoubleSpeedChanceIncrease = 0.4f;
        artifactRuneSpawnChanceMultiplierIncrease = 0.02f; lavaBeerRockHpMultiplierIncrease = 0.0015f; gunpowderMultiplierIncrease = 0.00005f;
        anomalyDrinkSizeIncreasePerAnomalyIncrease = 0.0001f; lightningCrystalBeamIntervalSecondsIncrease = 4f;
        bucketOfOilMineSpeedMultiplierIncrease = 0.12f; rockSaladDoubleOreDropChanceIncrease = 1f; oreSaladRandomOreInsteadOfGoldChanceIncrease = 1f;
        rainbowPotionOreValueMultiplierIncrease = 0.5f; rainbowPotionGemValueMultiplierIncrease = 0.05f; brokenCoinOresDoubleChanceIncrease = 1f;
        brokenCoinGemsDoubleChanceIncrease = 1f; mushroomOreMultiplierPerRockIncrease = 0.00021f; mushroomGemMultiplierPerRockIncrease = 0.0000071f;
        mushroomDamageMultiplierPerRockIncrease = 0.00018f; mushroomXpMultiplierPerRockIncrease = 0.000071f;
    }

    /// <summary>
    /// The locked shade is black at about 84% opacity (213 / 255); as an icon's colour it stands
    /// for a locked item, and White for an open one.
    /// </summary>
    static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1), White = new(1, 1, 1, 1), LockedShade = new(0, 0, 0, 213f / 255f);

    // Scene references, one per item (the market screen's builder sets them).
    public Label[] shopItemPriceText = new Label[Count];
    public Label[] itemUpgradePriceText = new Label[Count];
    public Label[] itemLevelText = new Label[Count];
    public Label[] appliedText = new Label[Count];
    public Label[] twoOreMoreXUiTexts = new Label[Count];
    public Label[] itemStockText = new Label[Count];
    public Button[] itemUseButton = new Button[Count];
    public Image[] itemIcon = new Image[Count];
    public GameObject[] useItemIcons = new GameObject[Count];
    public GameObject[] usingItemBlockFrame = new GameObject[Count];
    /// <summary>Lock covers and new-item marks of items 2..26, at index item − 2.</summary>
    public GameObject[] shopLocked = new GameObject[Count - 2], itemsExcl = new GameObject[Count - 2];
    public Slider craftingPercentageSlider;
    public Label craftingPercentText, autoUsePriceText, autoBuyPriceText;
    public ParticleEmitter purchaseParticle, upgradeParticle;
    public GameObject autoUseLocked, autoBuyLocked, autoUseCross, autoUseCheckmark, autoBuyCross, autoBuyCheckmark;
    public Button autoUsebutton, autoBuyButton;
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public OverlappingSounds overlappingScript;
    public LocalizationScript locScript;
    public Achievements achScript;

    /// <summary>
    /// Both are set to 1,000,000 gold coins by wait(), not by the save.
    /// </summary>
    public double autoUSePrice, autoBuyPrice;
    /// <summary>
    /// Handles kept so that a routine can be stopped later: the two loops by Toggle and
    /// ResetTheMarket, the icon tilt by the next single upgrade.
    /// </summary>
    Routine autoBuyCoroutine, autoUseItemCoroutine, pickaxeFrameCoroutine;
    /// <summary>
    /// isInUpgradeCoroutine blocks a second upgrade-all run and mutes the sounds of single upgrades
    /// while one goes on. oneTimePlayedSound lets the first successful upgrade of a run play the
    /// level-up sound and keeps the rest quiet.
    /// </summary>
    bool oneTimePlayedSound, isInUpgradeCoroutine;

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheMarket), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheMarket), data);

    static void SetOn(GameObject go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    /// <summary>The one market, for the worlds and artifacts that open its items.</summary>
    public static TheMarket instance;

    /// <summary>
    /// Sets the instance at once, but leaves everything that reads saved values to wait(), because
    /// the save is not loaded yet.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        StartCoroutine(wait());
    }

    IEnumerator wait()
    {
        // The save is loaded during this wait.
        yield return Wait.Seconds(0.1f);
        // From here on the saved arrays hold the loaded game, so the locks, levels, stock and
        // prices can be drawn from them.
        autoUSePrice = autoBuyPrice = 1000000;
        ShowLocks();
        foreach (Label l in twoOreMoreXUiTexts) if (l != null) l.Text = "";
        SetItemTexts();
        for (int k = 0; k < Count; k++)
        {
            WriteStock(k, inventoryItemCount[k] <= 0 ? Red : Green);
            SetShopPriceText(k);
            SetUpgradeItemPriceTect(k);
        }
        // Must be done before any UpgradeItem call, which would otherwise add steps of 0.
        WriteIncreases();
        WriteCraftingLabel();
        // Moves the slider to the saved percentage without raising its change event, so loading
        // does not count as the player dragging it.
        craftingPercentageSlider.SetValueWithoutNotify(coinsCraftingPecentage);
        if (isAutoUSePurchased) { if (autoUsebutton != null) autoUsebutton.Interactable = true; SetOn(autoUseLocked, false); }
        // Phones own auto-buy without paying for it, so the next line unlocks the button there.
        if (MobileScript.isMobile) isAutoPurchasePurcased = true;
        if (isAutoPurchasePurcased) { if (autoBuyButton != null) autoBuyButton.Interactable = true; SetOn(autoBuyLocked, false); }
        // Uses left over from the save are either shown again or dropped, depending on
        // isInMiningSessionWithItems. That is why the flag is cleared only after this loop;
        // cleared earlier, the spent uses would come back.
        for (int k = 0; k < Count; k++)
        {
            if (itemUsedTimes[k] <= 0) continue;
            // Items used for a session the game was closed in are spent.
            if (isInMiningSessionWithItems) itemUsedTimes[k] = 0;
            else ShowUses(k);
        }
        // The switch is saved but a routine is not, so a loop that was on has to be started again.
        // Its handle is kept so that Toggle can stop it.
        if (isAutoBuyingItems)
        {
            SetOn(autoBuyCheckmark, true);
            SetOn(autoBuyCross, false);
            autoBuyCoroutine = StartCoroutine(AutoPurchaseItem());
        }
        if (isAutoUseItems)
        {
            SetOn(autoUseCross, false);
            SetOn(autoUseCheckmark, true);
            autoUseItemCoroutine = StartCoroutine(AutoUseItem());
        }
        isInMiningSessionWithItems = false;
    }

    // Lock covers, icons and use buttons of items 2..26 as their unlock flags say.
    void ShowLocks()
    {
        // Items 0 and 1 have no lock cover, so index i stands for item i + 2: cover 0 belongs to
        // item 2 and cover 24 to item 26.
        for (int i = 0; i < Count - 2; i++)
        {
            bool unlocked = isItemUnlocked[i + 2];
            SetOn(shopLocked[i], !unlocked);
            SetImageColor(itemIcon[i + 2], unlocked);
            Button b = itemUseButton[i + 2];
            if (b != null)
            {
                b.Interactable = unlocked;
                // With the raycast target off, the locked button's graphic no longer takes pointer
                // hits, in addition to not being interactable.
                if (b.TargetGraphic != null) b.TargetGraphic.RaycastTarget = unlocked;
            }
        }
    }

    /// <summary>
    /// The caller picks the colour, because the same count is drawn after a purchase, a use, a load
    /// and a reset.
    /// </summary>
    void WriteStock(int k, Color color)
    {
        Label l = itemStockText[k];
        if (l == null) return;
        l.Text = inventoryItemCount[k].ToString(Device.Culture);
        l.Color = color;
    }

    void WriteCraftingLabel()
    {
        if (craftingPercentText != null) craftingPercentText.Text = LocalizationScript.oresToCrafting + " = " + coinsCraftingPecentage.ToString(Device.Culture) + "%";
    }

    /// <summary>
    /// Item numbers reach the public methods from outside, and the tables and arrays throw on a bad
    /// index, so those methods return early when this is false.
    /// </summary>
    static bool InRange(int k) => k >= 0 && k < Count;

    /// <summary>Buys one of item <paramref name="itemType"/> with coins; its coin price then grows.</summary>
    public void PurchasItem(int itemType)
    {
        int k = itemType;
        // Recorded before any check, so that a phone's first tap, which stops at the next line,
        // still leaves the item for PurchaseItem_Mobile.
        purchaseNumber = k;
        if (MobileScript.isMobile && !isAutoBuyingItems && !doPurchaseItem) return;
        // One confirmation covers one purchase. It is used up here even if the purchase is then
        // refused.
        doPurchaseItem = false;
        // InRange comes first because GateOpen would throw on a bad index. A closed gate is
        // refused without a sound, unlike a lack of coins.
        if (!InRange(k) || !GateOpen(k)) return;
        // A reference to the stored coin total, so the subtraction below changes the wallet itself
        // and not a copy.
        ref double coins = ref OreGemsAndCoins.CoinTotal(CurrencyKind[k]);
        if (coins >= shopItemPrice[k]) coins -= shopItemPrice[k];
        else { ErrorSound(); return; }
        if (TabScenes.isInMarket) AudioManager.Instance.Play("PurchaseItem");
        for (int c = 1; c <= 16; c++) oreGemsAndCoinsScript.SetTotalCointText(c);
        inventoryItemCount[k]++;
        Stats.itemsPurchased++;
        if (purchaseParticle != null && itemUseButton[k] != null) purchaseParticle.Transform.Position = itemUseButton[k].Transform.Position;
        WriteStock(k, Green);
        if (itemStockText[k] != null) StartCoroutine(SmallAnim(itemStockText[k].GameObject));
        if (!isAutoBuyingItems) purchaseParticle.Burst(purchaseParticle.BurstCount);
        // Grows only after the old price is paid, with a factor taken from the item's level. At
        // level 12 a price of 100 becomes 125, at level 25 it becomes 115, so upgrading an item
        // slows its later price growth.
        shopItemPrice[k] = TheAnvil.RoundHalfUp(shopItemPrice[k] * PurchaseFactor(itemLevel[k]));
        SetShopPriceText(k);
        // Runs last so that the check sees the new stock and the raised itemsPurchased count.
        achScript.CheckAch();
    }

    /// <summary>The phone's confirm button of a purchase: buys the item its tap recorded.</summary>
    public void PurchaseItem_Mobile()
    {
        doPurchaseItem = true;
        PurchasItem(purchaseNumber);
    }

    /// <summary>The phone's confirm button of an upgrade: upgrades the item its tap recorded.</summary>
    public void UpgradeItem_Mobile()
    {
        doLevelUpItem = true;
        UpgradeItem(levelUpNumber);
    }

    public void ErrorSound()
    {
        // Silent while auto-buy is on, because its loop tries all 27 items every 0.4 s and each
        // unaffordable one ends up here.
        if (!isAutoBuyingItems) AudioManager.Instance.Play("Error");
    }

    void ErrorSoundUpgrade()
    {
        // An upgrade-all round calls UpgradeItem for all 27 items, and those that are refused must
        // not each play the error sound.
        if (!isInUpgradeCoroutine) AudioManager.Instance.Play("Error");
    }

    /// <summary>Raises item <paramref name="itemNumber"/>'s effect with gems (twice with the gem ring's luck, paid once).</summary>
    public void UpgradeItem(int itemNumber)
    {
        int k = itemNumber;
        // Recorded before the phone check, so that the first tap leaves the item for
        // UpgradeItem_Mobile.
        levelUpNumber = k;
        if (MobileScript.isMobile && !doLevelUpItem) return;
        doLevelUpItem = false;
        // Rolled before the price is checked, so a refused upgrade makes a roll too. The draw is
        // from 0 to 100, so gemRingChance is a percentage; without the gem ring no random number
        // is drawn.
        bool doubled = Artifacts.gemring_found && Random2.Range(0f, 100f) < LocalizationScript.gemRingChance;
        if (!InRange(k)) return;
        ref double gems = ref OreGemsAndCoins.GemTotal(CurrencyKind[k]);
        if (gems < itemUpgradePrice[k] || !GateOpen(k)) { ErrorSoundUpgrade(); return; }
        // A doubled upgrade adds the effect step and the level twice, but pays once and raises the
        // price once. Item 0 then gains 0.04 instead of 0.02 and two levels, while a gem price of
        // 100 goes to 130 just as in a normal upgrade.
        int times = doubled ? 2 : 1;
        for (int i = 0; i < times; i++)
        {
            Value(k) += Increase(k);
            // Item 20 has two effects: Value covers its ore value, so its gem value has to be
            // raised separately.
            if (k == 20) rainbowPotionGemValueMultiplier += rainbowPotionGemValueMultiplierIncrease;
        }
        gems -= itemUpgradePrice[k];
        // In an upgrade-all run this plays the sound for the first upgrade that goes through; the
        // check on isInUpgradeCoroutine below keeps the single-upgrade sound out of such a run.
        if (isUpgradeAll && !oneTimePlayedSound)
        {
            oneTimePlayedSound = true;
            overlappingScript.PlayLevelUpSund();
        }
        itemUpgradePrice[k] = TheAnvil.RoundHalfUp(itemUpgradePrice[k] * UpgradeFactor(k));
        if (!isInUpgradeCoroutine) overlappingScript.PlayLevelUpSund();
        itemLevel[k] += times;
        Stats.timesUpgradedItems += times;
        // Tests for more than 19 and not for exactly 20, because a doubled upgrade can jump from
        // 19 to 21.
        if (itemLevel[k] > 19) isItemLEvel20 = true;
        if (itemLevelText[k] != null) itemLevelText[k].Text = LocalizationScript.level + " " + itemLevel[k].ToString(Device.Culture);
        locScript.MarketTooltipText(k, true);
        SetUpgradeItemPriceTect(k);
        if (upgradeParticle != null)
        {
            // An upgrade-all run can raise many items in one frame, so its particles burst at one
            // fixed spot and not at each item's button.
            if (isUpgradeAll) upgradeParticle.Transform.LocalPosition = new System.Numerics.Vector3(1840f, 233f, 0f);
            else if (itemUseButton[k] != null) upgradeParticle.Transform.Position = itemUseButton[k].Transform.Position;
            upgradeParticle.Burst(upgradeParticle.BurstCount);
        }
        if (isUpgradeAll) StartCoroutine(ItemUpgradeAnimation(k, false));
        else
        {
            // Stops a tilt that is still playing before starting the next, so that two routines
            // don't turn an icon at once. Tilts of an upgrade-all run are not tracked here.
            if (pickaxeFrameCoroutine != null) StopCoroutine(pickaxeFrameCoroutine);
            pickaxeFrameCoroutine = StartCoroutine(ItemUpgradeAnimation(k, true));
        }
        for (int g = 1; g <= 16; g++) oreGemsAndCoinsScript.SetTotalGemsText(g);
        achScript.CheckAch();
    }

    /// <summary>Uses one of item <paramref name="itemType"/> for the coming session (free while On The House gives it).</summary>
    public void UseItem(int itemType)
    {
        int k = itemType;
        if (!InRange(k)) return;
        int cap = Artifacts.crown_found ? 2 : 1;
        // An empty stock ends the call quietly, which lets UseRound try every item without
        // checking. Free items skip this test.
        if (inventoryItemCount[k] <= 0 && !isOnTheHouseBeingUsed) return;
        // The flask can make one item count twice. The cap is not tested here, only by the button
        // and by UseRound, so the count can pass it: one use, a cap of 2 and a doubled second use
        // give 3.
        int times = Artifacts.estusflask_found && Random2.Range(0f, 100f) < LocalizationScript.estusFlaskDoubleChance ? 2 : 1;
        for (int i = 0; i < times; i++)
        {
            itemUsedTimes[k]++;
            ShowUses(k);
            if (itemUsedTimes[k] >= cap && itemUseButton[k] != null) itemUseButton[k].Interactable = false;
        }
        Stats.itemsUsed++;
        if (TabScenes.isInMarket) AudioManager.Instance.Play("ItemClick");
        // Takes one from stock per call, even when the flask doubled the use, and nothing for a
        // free item.
        if (!isOnTheHouseBeingUsed) inventoryItemCount[k]--;
        WriteStock(k, inventoryItemCount[k] == 0 ? Red : Green);
        // Added once per call, not once per counted use.
        TheAnvil.pickaxe19MultiplierMAX += TheAnvil.pickaxe19ItemUsedOreMultiplier;
        achScript.CheckAch();
    }

    // The in-use look of an item: its multiplier and applied texts, the in-use icon and the cover.
    void ShowUses(int k)
    {
        // Reads the count as it stands, so it serves both a fresh use and wait() redrawing uses
        // from the save. The "X" text appears only from the second use on; a single use shows the
        // plain applied text.
        int c = itemUsedTimes[k];
        if (c > 1)
        {
            if (twoOreMoreXUiTexts[k] != null) twoOreMoreXUiTexts[k].Text = "X" + c.ToString(Device.Culture);
            if (appliedText[k] != null) appliedText[k].Text = LocalizationScript.applied + " " + c.ToString(Device.Culture) + "X";
        }
        else if (appliedText[k] != null) appliedText[k].Text = LocalizationScript.applied;
        SetOn(useItemIcons[k], true);
        SetOn(usingItemBlockFrame[k], true);
        int cap = Artifacts.crown_found ? 2 : 1;
        if (c >= cap && itemUseButton[k] != null) itemUseButton[k].Interactable = false;
    }

    /// <summary>Opens item <paramref name="unlockItem"/> + 2 in the shop; a second call for the same item changes nothing.</summary>
    public void UnlockNewItem(int unlockItem)
    {
        int k = unlockItem + 2;
        // Unlocking twice must not raise totalItemsUnlocked twice, since OnTheHouseUseItems picks
        // its random item from that count.
        if (k < 2 || k >= Count || isItemUnlocked[k]) return;
        totalItemsUnlocked++;
        isItemUnlocked[k] = true;
        SetOn(itemsExcl[unlockItem], true);
        SetOn(shopLocked[unlockItem], false);
        if (itemIcon[k] != null) itemIcon[k].Color = White;
        if (itemStockText[k] != null) itemStockText[k].Color = Red;
        Button b = itemUseButton[k];
        if (b != null)
        {
            b.Interactable = true;
            if (b.TargetGraphic != null) b.TargetGraphic.RaycastTarget = true;
        }
    }

    protected override void Update()
    {
        // Only the colours and the two automation prices need following every frame, and only
        // while the market is on screen.
        if (!TabScenes.isInMarket) return;
        double gold = OreGemsAndCoins.CoinTotal(1);
        if (!isAutoUSePurchased && autoUsePriceText != null)
        {
            autoUsePriceText.Text = FormatNumbers.FormatPoints(autoUSePrice);
            autoUsePriceText.Color = gold >= autoUSePrice ? Green : Red;
        }
        if (!isAutoPurchasePurcased && autoBuyPriceText != null)
        {
            autoBuyPriceText.Text = FormatNumbers.FormatPoints(autoBuyPrice);
            autoBuyPriceText.Color = gold >= autoBuyPrice ? Green : Red;
        }
        for (int k = 0; k < Count; k++)
        {
            // Locked items are skipped, so their price labels keep whatever colour they had.
            if (!isItemUnlocked[k]) continue;
            int kind = CurrencyKind[k];
            if (shopItemPriceText[k] != null) shopItemPriceText[k].Color = OreGemsAndCoins.CoinTotal(kind) >= shopItemPrice[k] ? Green : Red;
            if (itemUpgradePriceText[k] != null) itemUpgradePriceText[k].Color = OreGemsAndCoins.GemTotal(kind) >= itemUpgradePrice[k] ? Green : Red;
        }
    }

    /// <summary>White when unlocked, else the locked shade; shown either way.</summary>
    public static void SetImageColor(Image imageToSet, bool setUnlocked)
    {
        if (imageToSet == null) return;
        imageToSet.Color = setUnlocked ? White : LockedShade;
        imageToSet.GameObject.SetActive(true);
    }

    /// <summary>After a session: no item counts as used any more and every slot can be used again.</summary>
    public void ResetBetweenTransitions()
    {
        for (int k = 0; k < Count; k++)
        {
            // Undoes what ShowUses switched on. The applied text is left alone, because ShowUses
            // writes it anew at the next use.
            SetOn(useItemIcons[k], false);
            SetOn(usingItemBlockFrame[k], false);
            itemUsedTimes[k] = 0;
            if (twoOreMoreXUiTexts[k] != null) twoOreMoreXUiTexts[k].Text = "";
            if (itemUseButton[k] != null) itemUseButton[k].Interactable = true;
        }
    }

    /// <summary>The market's own part of the full reset.</summary>
    public void ResetTheMarket()
    {
        isInMiningSessionWithItems = false;
        foreach (Label l in twoOreMoreXUiTexts) if (l != null) l.Text = "";
        SetAllExclOff();
        coinsCraftingPecentage = 3;
        WriteCraftingLabel();
        craftingPercentageSlider.SetValueWithoutNotify(coinsCraftingPecentage);
        // Levels, locks and stock are drawn from the arrays as they stand, and this method does
        // not reset those arrays. They must therefore hold the new game's values before it is
        // called.
        SetItemTexts();
        ShowLocks();
        for (int k = 0; k < Count; k++) WriteStock(k, Red);
        if (autoUsebutton != null) autoUsebutton.Interactable = false;
        if (autoBuyButton != null) autoBuyButton.Interactable = false;
        SetOn(autoUseLocked, true); SetOn(autoBuyLocked, true); SetOn(autoBuyCross, true); SetOn(autoUseCross, true);
        SetOn(autoBuyCheckmark, false); SetOn(autoUseCheckmark, false);
        // Both loops run without end, so they have to be stopped from outside. The handles are
        // then emptied so that Toggle does not try to stop them again.
        if (autoBuyCoroutine != null) StopCoroutine(autoBuyCoroutine);
        if (autoUseItemCoroutine != null) StopCoroutine(autoUseItemCoroutine);
        autoBuyCoroutine = autoUseItemCoroutine = null;
        for (int k = 0; k < Count; k++)
        {
            if (itemUsedTimes[k] > 1)
            {
                if (twoOreMoreXUiTexts[k] != null) twoOreMoreXUiTexts[k].Text = "";
                if (appliedText[k] != null) appliedText[k].Text = "";
            }
            SetOn(useItemIcons[k], false);
            SetOn(usingItemBlockFrame[k], false);
        }
        // Only items 0 and 1 are open from the start, so theirs are the only use buttons left
        // enabled.
        for (int k = 0; k < Count; k++)
            if (itemUseButton[k] != null) itemUseButton[k].Interactable = k < 2;
        for (int k = 2; k < Count; k++) if (itemIcon[k] != null) itemIcon[k].Color = LockedShade;
    }

    /// <summary>The coin-crafting slider: the percentage of each metal's ore that becomes coins.</summary>
    public void SetCoinsCraftingPercentage(float value)
    {
        // The cast drops the fraction: 7.9 becomes 7.
        coinsCraftingPecentage = (int)value;
        WriteCraftingLabel();
    }

    public void SetShopPriceText(int itemType)
    {
        if (!InRange(itemType)) return;
        Label text = shopItemPriceText[itemType];
        if (text != null) text.Text = FormatNumbers.FormatPoints(shopItemPrice[itemType]);
    }

    public void SetUpgradeItemPriceTect(int itemNumber)
    {
        if (!InRange(itemNumber)) return;
        Label text = itemUpgradePriceText[itemNumber];
        if (text != null) text.Text = FormatNumbers.FormatPoints(itemUpgradePrice[itemNumber]);
    }

    public void SetItemTexts()
    {
        for (int k = 0; k < Count; k++)
            if (itemLevelText[k] != null) itemLevelText[k].Text = LocalizationScript.level + " " + itemLevel[k].ToString(Device.Culture);
    }

    public void SetAllExclOff()
    {
        foreach (GameObject g in itemsExcl) SetOn(g, false);
    }

    // ---- Automation ----

    /// <summary>Buys auto-use (true) or auto-buy (false) for gold coins; a feature already owned is refused.</summary>
    public void PurchaseAutoUSeOrAutoBuy(bool isPurchaseAutoUse)
    {
        bool owned = isPurchaseAutoUse ? isAutoUSePurchased : isAutoPurchasePurcased;
        double price = isPurchaseAutoUse ? autoUSePrice : autoBuyPrice;
        // Refusing an owned feature keeps a second press from paying for it again.
        if (owned || OreGemsAndCoins.CoinTotal(1) < price) { ErrorSound(); return; }
        OreGemsAndCoins.CoinTotal(1) -= price;
        if (isPurchaseAutoUse)
        {
            if (autoUsebutton != null) autoUsebutton.Interactable = true;
            SetOn(autoUseLocked, false);
            // This saved flag is what makes wait() enable the button again at the next start.
            isAutoUSePurchased = true;
        }
        else
        {
            if (autoBuyButton != null) autoBuyButton.Interactable = true;
            SetOn(autoBuyLocked, false);
            isAutoPurchasePurcased = true;
        }
        oreGemsAndCoinsScript.SetTotalCointText(1);
    }

    public void AutoBuyItemToggle() => Toggle(autoBuyCross, autoBuyCheckmark, ref autoBuyCoroutine, AutoPurchaseItem, ref isAutoBuyingItems);

    public void AutoUseItems() => Toggle(autoUseCross, autoUseCheckmark, ref autoUseItemCoroutine, AutoUseItem, ref isAutoUseItems);

    // One automation switch: its visible cross means off; on starts its loop afresh, off stops it.
    void Toggle(GameObject cross, GameObject checkmark, ref Routine loop, Func<IEnumerator> steps, ref bool running)
    {
        AudioManager.Instance.Play("Toggle");
        // Read before the cross is switched below, as its visibility is the current state. A
        // missing cross counts as off, so the press switches the loop on.
        bool on = cross == null || cross.ActiveSelf;
        // Set before the loop starts, because the loop bodies act only while their flag is true.
        running = on;
        if (loop != null) StopCoroutine(loop);
        // Calls steps() for a new enumerator each time, since a stopped one would not begin again
        // from the top.
        loop = on ? StartCoroutine(steps()) : null;
        SetOn(checkmark, on);
        SetOn(cross, !on);
    }

    /// <summary>Every 0.4 s, one of every affordable, open item.</summary>
    public IEnumerator AutoPurchaseItem()
    {
        while (true)
        {
            // Relies on PurchasItem to pass over closed and unaffordable items; isAutoBuyingItems
            // also lets the calls through on a phone without a confirmation.
            if (isAutoBuyingItems)
                for (int k = 0; k < Count; k++) PurchasItem(k);
            yield return Wait.Seconds(0.4f);
        }
    }

    /// <summary>Every 0.4 s, every item in stock used up to its cap (not while a wipe runs).</summary>
    public IEnumerator AutoUseItem()
    {
        while (true)
        {
            if (isAutoUseItems) UseRound(true);
            yield return Wait.Seconds(0.4f);
        }
    }

    void UseRound(bool skipInTransition)
    {
        for (int k = 0; k < Count; k++)
        {
            // Tested again for each item, so a transition that begins during the round stops the
            // remaining uses.
            if (skipInTransition && (Transitions.dontOpenSettings || Transitions.isInTransition)) continue;
            if (Artifacts.crown_found)
            {
                // With the crown the cap is 2, so an unused item is used twice. If only one is in
                // stock, the second call finds none and returns.
                if (itemUsedTimes[k] == 0) { UseItem(k); UseItem(k); }
                else if (itemUsedTimes[k] == 1) UseItem(k);
            }
            else if (itemUsedTimes[k] == 0) UseItem(k);
        }
    }

    /// <summary>
    /// The button's version of the round, which does not wait for a transition to end.
    /// </summary>
    public void UseAllAvialableItems() => UseRound(false);

    /// <summary>Free items of the On The House card: random unlocked items used without stock.</summary>
    public void OnTheHouseUseItems(int itemsToUse)
    {
        for (int n = 0; n < itemsToUse; n++)
        {
            Stats.onTheHouseItems++;
            // Normally the open items fill the lowest indexes, so a draw below totalItemsUnlocked
            // finds one. The mushrooms (23 to 26) can open before world 12, which leaves a gap
            // that needs its own draw.
            bool mushroomsOnly = Artifacts.mushroom_found && !Worlds.isWorld12Unlocked;
            // Leaves the four mushrooms out of the count, so that the plain draw covers only the
            // low indexes. With 12 items unlocked it draws from the first 8.
            int range = mushroomsOnly ? totalItemsUnlocked - 4 : totalItemsUnlocked;
            // At least 1, so the draw has something to pick from when the count is 0 or less; it
            // then gives item 0.
            int k = Random2.Range(0, Math.Max(1, range));
            // Swaps the plain pick for one of the four mushrooms with chance 4 /
            // (totalItemsUnlocked + 4): with 12 unlocked that is 4 / 16, or 25%.
            if (mushroomsOnly && Random2.Range(0f, 1f) < 4f / (totalItemsUnlocked + 4)) k = Random2.Range(23, 27);
            isOnTheHouseBeingUsed = true;
            UseItem(k);
        }
        // Must be cleared once the free items are given, or later uses would cost no stock either.
        isOnTheHouseBeingUsed = false;
    }

    /// <summary>Upgrades every affordable item once a frame, for at most 100 rounds, with one level-up sound.</summary>
    public void UpgradeAllButton()
    {
        if (isInUpgradeCoroutine) return;
        // With nothing affordable isUpgradeAll stays false. The routine still starts, finds
        // nothing to do and clears isInUpgradeCoroutine again.
        if (AnyAffordable())
        {
            oneTimePlayedSound = false;
            isUpgradeAll = true;
        }
        isInUpgradeCoroutine = true;
        StartCoroutine(UpgradeItemCoroutine());
    }

    static bool AnyAffordable()
    {
        // Compares gems with prices only and does not look at the gates, so a true result does not
        // mean that UpgradeItem will accept an item.
        for (int k = 0; k < Count; k++)
            if (OreGemsAndCoins.GemTotal(CurrencyKind[k]) >= itemUpgradePrice[k]) return true;
        return false;
    }

    public IEnumerator UpgradeItemCoroutine()
    {
        int rounds = 0;
        // Each upgrade raises its price, which ends most runs. The limit of 100 rounds ends the
        // others, such as when the only affordable item has a closed gate and neither its price
        // nor the gems change.
        while (AnyAffordable() && rounds < 100)
        {
            for (int k = 0; k < Count; k++)
            {
                // UpgradeItem uses up the confirmation on each call, so on a phone it has to be
                // given again for every item.
                if (MobileScript.isMobile) doLevelUpItem = true;
                UpgradeItem(k);
            }
            // One round per frame spreads a long run out and lets the screen show the levels
            // rising.
            yield return null;
            rounds++;
        }
        isInUpgradeCoroutine = false;
        isUpgradeAll = false;
    }

    /// <summary>An item icon's upgrade tilt (the single upgrade's one is kept, so the next restarts it).</summary>
    IEnumerator ItemUpgradeAnimation(int k, bool single) =>
        TheAnvil.Tilt(itemIcon[k].Transform, single ? () => pickaxeFrameCoroutine = null : null);

    /// <summary>A bought item's stock count pulses once.</summary>
    IEnumerator SmallAnim(GameObject objectToScale)
    {
        Transform t = objectToScale.Transform;
        for (int phase = 0; phase < 2; phase++)
        {
            float time = 0f;
            while (time < 0.1f)
            {
                time += GameTime.deltaTime;
                float p = Math.Clamp(time / 0.1f, 0f, 1f);
                // Grows from 1.7 to 2.125 in the first 0.1 s and shrinks back in the second;
                // halfway through either phase the scale is 1.9125. The clamp above keeps a long
                // frame from overshooting.
                float sc = phase == 0 ? 1.7f + 0.425f * p : 2.125f - 0.425f * p;
                t.LocalScale = new System.Numerics.Vector3(sc, sc, sc);
                yield return null;
            }
        }
        t.LocalScale = new System.Numerics.Vector3(1.7f, 1.7f, 1.7f);
    }
}
