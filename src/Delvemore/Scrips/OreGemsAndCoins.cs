/*
 * Keeps the amounts of sixteen kinds of material and gem in static fields that are reached by
 * number: one ref-returning switch per currency maps a kind to its field, and the label arrays
 * hold the counters in the same order. A grant method adds up the bonuses, rolls for a multiplier,
 * raises the statistics, adds to the total through the ref and then redraws the counter. Mine
 * grants take a shorter bonus sum, built on the latest world's multipliers that start-up fetches.
 * Awake has to run before any counter can be drawn, since it fills the label arrays; credits made
 * without them still reach the totals. Counter pulses live in a small array that Update steps once
 * per frame.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The wallet: every ore, gem, bar and coin amount of the game, and the only place currency is
/// credited. Credits apply every bonus in single precision and then go into double totals;
/// spenders subtract from the shared totals themselves and ask for the counter to be redrawn.
/// </summary>
public class OreGemsAndCoins : Component, IDataPersistence
{
    // Owned gems, bars and coins (saved).
    public static double totalRuby, totalQuartz, totalAmethyst, totalPeridot, totalSphene, totalEmerald, totalFireOpal, totalDiamond, totalSpinel, totalSlimestone, totalTanzanite, totalAmmolite, totalRedOpal, totalAlexandrite, totalMoonstone, totalSolarite;
    /// <summary>
    /// Bars, coins and ores list their materials in one common order, so a kind number means the
    /// same material in all three: 1 is gold, 2 silver, 16 prismite. Gems have their own list under
    /// the same numbers.
    /// </summary>
    public static double totalGoldBars, totalSilverBars, totalCopperBars, totalSulfurBars, totalObsidianBars, totalTitaniumBars, totalRealgarBars, totalRhodoniteBars, totalMeteoriteBars, totalAmberiteBars, totalViridiumBars, totalMythrilBars, totalDigititeBars, totalMagisiteBars, totalEdeniteBars, totalPrismiteBars;
    public static double totalGoldCoins, totalSilverCoins, totalCopperCoins, totalSulfurCoins, totalObsidianCoins, totalTitaniumCoins, totalRealgarCoins, totalRhodoniteCoins, totalMeteoriteCoins, totalAmberiteCoins, totalViridiumCoins, totalMythrilCoins, totalDigititeCoins, totalMagisiteCoins, totalEdeniteCoins, totalPrismiteCoins;

    // Gathered this session (zeroed at every screen swap).
    public static double totalRuby_thisRound, totalQuartz_thisRound, totalAmethyst_thisRound, totalPeridot_thisRound, totalSphene_thisRound, totalEmerald_thisRound, totalFireOpal_thisRound, totalDiamond_thisRound, totalSpinel_thisRound, totalSlimestone_thisRound, totalTanzanite_thisRound, totalAmmolite_thisRound, totalRedOpal_thisRound, totalAlexandrite_thisRound, totalMoonstone_thisRound, totalSolarite_thisRound;
    /// <summary>
    /// Ore has this one total per kind, where a gem has both a session total and an owned one.
    /// </summary>
    public static double totalGoldOre, totalSilverOre, totalCopperOre, totalSulfurOre, totalObsidianOre, totalTitaniumOre, totalRealgarOre, totalRhodoniteOre, totalMeteoriteOre, totalAmberiteOre, totalViridiumOre, totalMythrilOre, totalDigititeOre, totalMagisiteOre, totalEdeniteOre, totalPrismiteOre;

    /// <summary>Ore and session-gem credits since the last screen swap, one per call.</summary>
    public static int mostOresMined, mostGemsMined;
    /// <summary>The halo's ore bonus of this session.</summary>
    public static float totalHaloMultiplier;
    /// <summary>Ore and experience multipliers of the highest unlocked world, for the mines.</summary>
    public static float latestOreMultiplier, latestXPMultiplier;

    // Counter texts, one per kind and kind of total.
    public Label totalGoldOre_text, totalSilverOre_text, totalCopperOre_text, totalSulfurOre_text, totalObsidianOre_text, totalTitaniumOre_text, totalRealgarOre_text, totalRhodoniteOre_text, totalMeteoriteOre_text, totalAmberiteOre_text, totalViridiumOre_text, totalMythrilOre_text, totalDigititeOre_text, totalMagisiteOre_text, totalEdeniteOre_text, totalPrismiteOre_text;
    public Label totalGoldBars_text, totalSilverBars_text, totalCopperBars_text, totalSulfurBars_text, totalObsidianBars_text, totalTitaniumBars_text, totalRealgarBars_text, totalRhodoniteBars_text, totalMeteoriteBars_text, totalAmberiteBars_text, totalViridiumBars_text, totalMythrilBars_text, totalDigititeBars_text, totalMagisiteBars_text, totalEdeniteBars_text, totalPrismiteBars_text;
    public Label totalGoldCoins_text, totalSilverCoins_text, totalCopperCoins_text, totalSulfurCoins_text, totalObsidianCoins_text, totalTitaniumCoins_text, totalRealgarCoins_text, totalRhodoniteCoins_text, totalMeteoriteCoins_text, totalAmberiteCoins_text, totalViridiumCoins_text, totalMythrilCoins_text, totalDigititeCoins_text, totalMagisiteCoins_text, totalEdeniteCoins_text, totalPrismiteCoins_text;
    public Label totalRuby_text, totalQuartz_text, totalAmethyst_text, totalPeridot_text, totalSphene_text, totalEmerald_text, totalFireOpal_text, totalDiamond_text, totalSpinel_text, totalSlimestone_text, totalTanzanite_text, totalAmmolite_text, totalRedOpal_text, totalAlexandrite_text, totalMoonstone_text, totalSolarite_text;
    public Label totalRubyThisRound_text, totalQuartzThisRound_text, totalAmethystThisRound_text, totalPeridotThisRound_text, totalSpheneThisRound_text, totalEmeraldThisRound_text, totalFireOpalThisRound_text, totalDiamondThisRound_text, totalSpinelThisRound_text, totalSlimestoneThisRound_text, totalTanzaniteThisRound_text, totalAmmoliteThisRound_text, totalRedOpalThisRound_text, totalAlexandriteThisRound_text, totalMoonstoneThisRound_text, totalSolariteThisRound_text;
    /// <summary>
    /// Written by DisplayCurrentMultiplier, which skips whichever of the three is null.
    /// </summary>
    public Label oreMultiplierText, xpMultiplierText, gemMultiplierText;

    /// <summary>
    /// False until StartUp has run through; it gates the correction of a negative gold bar total in
    /// Update.
    /// </summary>
    public bool checkUpdate;
    /// <summary>
    /// Credits since the last redraw while redraws are being thinned out, one counter for ore and
    /// one for session gems. All kinds share them, so the credit that completes the count redraws
    /// its own kind, and the other labels lag until a later redraw.
    /// </summary>
    public int setTextMaxCount, setTextMaxCountGem;

    /// <summary>
    /// Filled once by CollectTexts, with kind k at index k - 1. They are null before Awake, which
    /// TextOf allows for.
    /// </summary>
    Label[] oreTexts, barTexts, coinTexts, gemTexts, gemThisRoundTexts;

    /// <summary>The shared Gem total of a kind (1 to 16).</summary>
    public static ref double GemTotal(int kind)
    {
        // The field itself is returned by reference, so GemTotal(3) += 5 changes totalAmethyst
        // directly. An unknown kind throws, which is why the grant and text methods test Valid
        // before they call this.
        switch (kind)
        {
            case 1: return ref totalRuby;
            case 2: return ref totalQuartz;
            case 3: return ref totalAmethyst;
            case 4: return ref totalPeridot;
            case 5: return ref totalSphene;
            case 6: return ref totalEmerald;
            case 7: return ref totalFireOpal;
            case 8: return ref totalDiamond;
            case 9: return ref totalSpinel;
            case 10: return ref totalSlimestone;
            case 11: return ref totalTanzanite;
            case 12: return ref totalAmmolite;
            case 13: return ref totalRedOpal;
            case 14: return ref totalAlexandrite;
            case 15: return ref totalMoonstone;
            case 16: return ref totalSolarite;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The shared Bar total of a kind (1 to 16).</summary>
    public static ref double BarTotal(int kind)
    {
        // Assigning to the result writes the shared static, as the developer buttons do when they
        // halve or overwrite every kind.
        switch (kind)
        {
            case 1: return ref totalGoldBars;
            case 2: return ref totalSilverBars;
            case 3: return ref totalCopperBars;
            case 4: return ref totalSulfurBars;
            case 5: return ref totalObsidianBars;
            case 6: return ref totalTitaniumBars;
            case 7: return ref totalRealgarBars;
            case 8: return ref totalRhodoniteBars;
            case 9: return ref totalMeteoriteBars;
            case 10: return ref totalAmberiteBars;
            case 11: return ref totalViridiumBars;
            case 12: return ref totalMythrilBars;
            case 13: return ref totalDigititeBars;
            case 14: return ref totalMagisiteBars;
            case 15: return ref totalEdeniteBars;
            case 16: return ref totalPrismiteBars;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The shared Coin total of a kind (1 to 16).</summary>
    public static ref double CoinTotal(int kind)
    {
        // The case numbers must stay in step with the order of coinTexts, or a credit would be
        // shown on another coin's counter.
        switch (kind)
        {
            case 1: return ref totalGoldCoins;
            case 2: return ref totalSilverCoins;
            case 3: return ref totalCopperCoins;
            case 4: return ref totalSulfurCoins;
            case 5: return ref totalObsidianCoins;
            case 6: return ref totalTitaniumCoins;
            case 7: return ref totalRealgarCoins;
            case 8: return ref totalRhodoniteCoins;
            case 9: return ref totalMeteoriteCoins;
            case 10: return ref totalAmberiteCoins;
            case 11: return ref totalViridiumCoins;
            case 12: return ref totalMythrilCoins;
            case 13: return ref totalDigititeCoins;
            case 14: return ref totalMagisiteCoins;
            case 15: return ref totalEdeniteCoins;
            case 16: return ref totalPrismiteCoins;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The shared GemThisRound total of a kind (1 to 16).</summary>
    public static ref double GemThisRoundTotal(int kind)
    {
        // These are the session amounts; a credit here leaves the owned amount behind GemTotal
        // untouched.
        switch (kind)
        {
            case 1: return ref totalRuby_thisRound;
            case 2: return ref totalQuartz_thisRound;
            case 3: return ref totalAmethyst_thisRound;
            case 4: return ref totalPeridot_thisRound;
            case 5: return ref totalSphene_thisRound;
            case 6: return ref totalEmerald_thisRound;
            case 7: return ref totalFireOpal_thisRound;
            case 8: return ref totalDiamond_thisRound;
            case 9: return ref totalSpinel_thisRound;
            case 10: return ref totalSlimestone_thisRound;
            case 11: return ref totalTanzanite_thisRound;
            case 12: return ref totalAmmolite_thisRound;
            case 13: return ref totalRedOpal_thisRound;
            case 14: return ref totalAlexandrite_thisRound;
            case 15: return ref totalMoonstone_thisRound;
            case 16: return ref totalSolarite_thisRound;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The shared Ore total of a kind (1 to 16).</summary>
    public static ref double OreTotal(int kind)
    {
        // The numbers match those of BarTotal and CoinTotal, so one material number addresses the
        // ore, its bar and its coin.
        switch (kind)
        {
            case 1: return ref totalGoldOre;
            case 2: return ref totalSilverOre;
            case 3: return ref totalCopperOre;
            case 4: return ref totalSulfurOre;
            case 5: return ref totalObsidianOre;
            case 6: return ref totalTitaniumOre;
            case 7: return ref totalRealgarOre;
            case 8: return ref totalRhodoniteOre;
            case 9: return ref totalMeteoriteOre;
            case 10: return ref totalAmberiteOre;
            case 11: return ref totalViridiumOre;
            case 12: return ref totalMythrilOre;
            case 13: return ref totalDigititeOre;
            case 14: return ref totalMagisiteOre;
            case 15: return ref totalEdeniteOre;
            case 16: return ref totalPrismiteOre;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// The position in each array is the kind minus one, so the order here must equal the order of
    /// the switches above. The references are copied at this moment: a label assigned to a field
    /// later is not seen until this runs again. Entries may be null, and drawing then skips that
    /// kind.
    /// </summary>
    void CollectTexts()
    {
        oreTexts = new[] { totalGoldOre_text, totalSilverOre_text, totalCopperOre_text, totalSulfurOre_text, totalObsidianOre_text, totalTitaniumOre_text, totalRealgarOre_text, totalRhodoniteOre_text, totalMeteoriteOre_text, totalAmberiteOre_text, totalViridiumOre_text, totalMythrilOre_text, totalDigititeOre_text, totalMagisiteOre_text, totalEdeniteOre_text, totalPrismiteOre_text };
        barTexts = new[] { totalGoldBars_text, totalSilverBars_text, totalCopperBars_text, totalSulfurBars_text, totalObsidianBars_text, totalTitaniumBars_text, totalRealgarBars_text, totalRhodoniteBars_text, totalMeteoriteBars_text, totalAmberiteBars_text, totalViridiumBars_text, totalMythrilBars_text, totalDigititeBars_text, totalMagisiteBars_text, totalEdeniteBars_text, totalPrismiteBars_text };
        coinTexts = new[] { totalGoldCoins_text, totalSilverCoins_text, totalCopperCoins_text, totalSulfurCoins_text, totalObsidianCoins_text, totalTitaniumCoins_text, totalRealgarCoins_text, totalRhodoniteCoins_text, totalMeteoriteCoins_text, totalAmberiteCoins_text, totalViridiumCoins_text, totalMythrilCoins_text, totalDigititeCoins_text, totalMagisiteCoins_text, totalEdeniteCoins_text, totalPrismiteCoins_text };
        gemTexts = new[] { totalRuby_text, totalQuartz_text, totalAmethyst_text, totalPeridot_text, totalSphene_text, totalEmerald_text, totalFireOpal_text, totalDiamond_text, totalSpinel_text, totalSlimestone_text, totalTanzanite_text, totalAmmolite_text, totalRedOpal_text, totalAlexandrite_text, totalMoonstone_text, totalSolarite_text };
        gemThisRoundTexts = new[] { totalRubyThisRound_text, totalQuartzThisRound_text, totalAmethystThisRound_text, totalPeridotThisRound_text, totalSpheneThisRound_text, totalEmeraldThisRound_text, totalFireOpalThisRound_text, totalDiamondThisRound_text, totalSpinelThisRound_text, totalSlimestoneThisRound_text, totalTanzaniteThisRound_text, totalAmmoliteThisRound_text, totalRedOpalThisRound_text, totalAlexandriteThisRound_text, totalMoonstoneThisRound_text, totalSolariteThisRound_text };
    }

    /// <summary>
    /// World 13 is the number LatestWorld gives the secret world. An unknown number yields 0, which
    /// adds nothing to the sum in MineMaterialValue and so leaves its base of 1.
    /// </summary>
    static float WorldOreMultiplier(int world)
    {
        switch (world)
        {
            case 1: return Worlds.world1_oreMultiplier;
            case 2: return Worlds.world2_oreMultiplier;
            case 3: return Worlds.world3_oreMultiplier;
            case 4: return Worlds.world4_oreMultiplier;
            case 5: return Worlds.world5_oreMultiplier;
            case 6: return Worlds.world6_oreMultiplier;
            case 7: return Worlds.world7_oreMultiplier;
            case 8: return Worlds.world8_oreMultiplier;
            case 9: return Worlds.world9_oreMultiplier;
            case 10: return Worlds.world10_oreMultiplier;
            case 11: return Worlds.world11_oreMultiplier;
            case 12: return Worlds.world12_oreMultiplier;
            case 13: return Worlds.world13_oreMultiplier;
            default: return 0f;
        }
    }

    /// <summary>
    /// Takes the same world numbers as WorldOreMultiplier and must cover the same ones, because
    /// LatestWordMultiplier passes one world to both.
    /// </summary>
    static float WorldXpMultiplier(int world)
    {
        switch (world)
        {
            case 1: return Worlds.world1_xpMultiplier;
            case 2: return Worlds.world2_xpMultiplier;
            case 3: return Worlds.world3_xpMultiplier;
            case 4: return Worlds.world4_xpMultiplier;
            case 5: return Worlds.world5_xpMultiplier;
            case 6: return Worlds.world6_xpMultiplier;
            case 7: return Worlds.world7_xpMultiplier;
            case 8: return Worlds.world8_xpMultiplier;
            case 9: return Worlds.world9_xpMultiplier;
            case 10: return Worlds.world10_xpMultiplier;
            case 11: return Worlds.world11_xpMultiplier;
            case 12: return Worlds.world12_xpMultiplier;
            case 13: return Worlds.world13_xpMultiplier;
            default: return 0f;
        }
    }

    /// <summary>The highest unlocked world, the secret world counting below world 8.</summary>
    static int LatestWorld()
    {
        // The flags are tested from the top and the first one set wins, so gaps below it don't
        // matter. With world 7 and the secret world open the result is 13; once world 8 is open
        // too it is 8. World 1 needs no flag and is the fallback.
        if (Worlds.isWorld12Unlocked) return 12;
        if (Worlds.isWorld11Unlocked) return 11;
        if (Worlds.isWorld10Unlocked) return 10;
        if (Worlds.isWorld9Unlocked) return 9;
        if (Worlds.isWorld8Unlocked) return 8;
        if (Worlds.isSecretWorldUnlocked) return 13;
        if (Worlds.isWorld7Unlocked) return 7;
        if (Worlds.isWorld6Unlocked) return 6;
        if (Worlds.isWorld5Unlocked) return 5;
        if (Worlds.isWorld4Unlocked) return 4;
        if (Worlds.isWorld3Unlocked) return 3;
        if (Worlds.isWorld2Unlocked) return 2;
        return 1;
    }
    /// <summary>
    /// The labels are collected before the routine starts, as StartUp draws through the arrays. The
    /// ore totals are static and outlive a former instance of this object, so gold ore is cleared
    /// here by hand.
    /// </summary>
    protected override void Awake()
    {
        CollectTexts();
        totalGoldOre = 0;
        StartCoroutine(StartUp());
    }

    /// <summary>
    /// Draws the owned totals after 0.1 seconds and fetches the mine multipliers a further second
    /// later. Until that second step the latest multipliers keep their previous value, which is 0
    /// in a fresh process, so a mine grant made earlier counts the world bonus as nothing.
    /// </summary>
    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        ResetOresGemsCoins();
        yield return Wait.Seconds(1f);
        LatestWordMultiplier();
        checkUpdate = true;
    }

    protected override void Update()
    {
        // Spending is done outside by plain subtraction, so the gold total can dip below zero; it
        // is lifted back to 0 on the next frame. The label is not redrawn here.
        if (checkUpdate && totalGoldBars < 0) totalGoldBars = 0;
        if (pulseCount > 0) StepPulses();
    }

    // Routines would end with this object; so do the pulses.
    protected override void OnDisable() => pulseCount = 0;

    /// <summary>
    /// The copier is handed the type and not this instance, so it can reach static state alone.
    /// Loading draws nothing; the counters need a redraw afterwards.
    /// </summary>
    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(OreGemsAndCoins), data);

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(OreGemsAndCoins), data);

    /// <summary>
    /// The range shared by the switches and the label arrays. Credits with a kind outside it still
    /// raise the statistics but reach no total.
    /// </summary>
    static bool Valid(int kind) => kind >= 1 && kind <= 16;

    /// <summary>
    /// A missing table, or one too short for the item, counts as no uses, so the bonus sums need no
    /// check of their own. The item number must not be negative.
    /// </summary>
    static int ItemUses(int item)
    {
        int[] uses = TheMarket.itemUsedTimes;
        return uses != null && item < uses.Length ? uses[item] : 0;
    }

    /// <summary>An amount too large for single precision is the largest finite one, so totals stay saveable.</summary>
    static float Finite(float v) => float.IsPositiveInfinity(v) || float.IsNaN(v) ? float.MaxValue : float.IsNegativeInfinity(v) ? -float.MaxValue : v;

    /// <summary>Advances an every-Nth counter; true on the call that completes the period.</summary>
    static bool EveryNth(ref int count, int period)
    {
        // With a period of 3 the calls give false, false, true, and the count starts over at 0. A
        // period of 0 or less never hits, though the count still grows. The comparison is "at
        // least", so a period shortened below the present count hits on the next call.
        count++;
        if (period <= 0 || count < period) return false;
        count = 0;
        return true;
    }

    /// <summary>The chance of a doubled session grant (ore, session gems, experience).</summary>
    internal static float SessionDoubleChance()
    {
        // A percentage, compared with a roll between 0 and 100. The sources add up, and each
        // muffin used adds its bonus once more, so three muffins give three times the bonus. A sum
        // of 0 can never succeed.
        float chance = TheAnvil.PickaxeBuffActive(2) ? TheAnvil.pickaxe2DoubleChance : 0f;
        int muffins = ItemUses(7);
        if (muffins >= 1) chance += TheMarket.muffinDoubleDropChanceBonus * muffins;
        chance += SkillTree.doubleOreGemXpChance;
        return chance;
    }

    /// <summary>The ore value sum, in the order the bonuses are added.</summary>
    public static float OreValueSum()
    {
        // Bonuses add to a base of 1 and don't compound: three bonuses of 0.5 give 2.5, not 3.375.
        // Single-precision addition rounds after each step, so changing the order of the terms can
        // change the last digits of the result.
        float s = 1f;
        s += Worlds.explorerMultiplierTotal;
        s += Worlds.moreSkillsMultiplierTotal;
        s += Worlds.excavatorMultiplierTotal;
        s += Worlds.forgerMultiplierTotal;
        s += Worlds.collectorMultiplierTotal;
        s += Worlds.steadyGainsMultiplierTotal;
        s += SkillTree.oreMultiplier10SecTotal;
        s += SkillTree.oreMultiplier15SecTotal;
        if (Artifacts.goldring_found) s += LocalizationScript.goldRingMultiplier;
        if (Artifacts.necklace_found) s += LocalizationScript.necklaseMultiplier;
        if (Artifacts.cookie_found) s += LocalizationScript.cookieMultiplierOre;
        int potions = ItemUses(1);
        // Each use adds the full bonus again, so the gain is linear: two potions give twice the
        // bonus of one.
        if (potions >= 1) s += TheMarket.orePotionValueMultiplier * potions;
        int rainbow = ItemUses(20);
        if (rainbow >= 1) s += TheMarket.rainbowPotionOreValueMultiplier * rainbow;
        s += TheMarket.totalOreMushroom;
        s += totalHaloMultiplier;
        if (TheAnvil.PickaxeBuffActive(4)) s += TheAnvil.pickaxe4Multiplier;
        if (TheAnvil.PickaxeBuffActive(11)) s += TheAnvil.pickaxe11Multiplier;
        // Starts at the second threshold and then counts all of them: one gives nothing, two give
        // twice the multiplier, three give three times.
        if (TheAnvil.pickaxe15TimesHitThreshold >= 2) s += TheAnvil.pickaxe15Multiplier * TheAnvil.pickaxe15TimesHitThreshold;
        if (TheAnvil.PickaxeBuffActive(16)) s += TheAnvil.pickaxe16Multiplier;
        if (TheAnvil.PickaxeBuffActive(21)) s += TheAnvil.pickaxe21Multiplier;
        // Added without asking which pickaxe is active, so whatever this field holds counts.
        // XpValueSum adds the same field to experience.
        s += TheAnvil.pickaxe22OreMultiplierMAX;
        if (TheAnvil.PickaxeBuffActive(19)) s += TheAnvil.pickaxe19MultiplierMAX;
        s += TheEnding.core_OreMultiplier;
        // The multiplier of the world now selected. Mine grants use latestOreMultiplier in its
        // place.
        s += Worlds.currentOreMultiplier;
        return s;
    }

    /// <summary>The session gem value sum.</summary>
    public static float GemValueSum()
    {
        // Built the same way as the ore sum, but with fewer sources. The worth of a gem and the
        // pickaxe gem values are not in it; GiveGems_ThisRound multiplies them in separately.
        float g = 1f;
        int rainbow = ItemUses(20);
        if (rainbow >= 1) g += TheMarket.rainbowPotionGemValueMultiplier * rainbow;
        g += TheMarket.totalGemMushroom;
        if (Artifacts.cookie_found) g += LocalizationScript.cookieMultiplierGem;
        g += TheEnding.core_GemValueMultiplier;
        return g;
    }

    /// <summary>The experience multiplier sum of rock grants (the world term is the selected world's, or the latest world's for the mine).</summary>
    public static float XpValueSum(bool mine)
    {
        // The sum is returned to the caller and no experience is granted here.
        // DisplayCurrentMultiplier asks for it with mine set to false.
        float m = 1f;
        m += SkillTree.xpMultiplier10SecTotal;
        if (Artifacts.cookie_found) m += LocalizationScript.cookieMultiplierXP;
        int potions = ItemUses(2);
        // Experience potions need a running mining session, unlike the ore potions in OreValueSum,
        // which count whenever that sum is taken.
        if (SetMiningSceen.isInMiningSession && potions >= 1) m += TheMarket.xpPotionMultiplier * potions;
        m += TheMarket.totalXpMushroom;
        m += mine ? latestXPMultiplier : Worlds.currentXpMultiplier;
        m += TheEnding.core_xpMultiplier;
        // Both conditions are needed: the threshold alone adds nothing once the buff is no longer
        // active.
        if (TheAnvil.PickaxeBuffActive(8) && TheAnvil.pickaxe8ThresholdReached) m += TheAnvil.pickaxe8Multiplier;
        m += TheAnvil.pickaxe22OreMultiplierMAX;
        if (Artifacts.magicwand_found) m += LocalizationScript.wandMultiplier;
        return m;
    }

    /// <summary>The double roll of a session grant: 0 when it fails, else 2, 5 or 10 (counting the clover results).</summary>
    static int SessionDoubleRoll(ref int plainDoubleCounter)
    {
        // Failure is 0 and not 1 because the callers add the result to other bonuses. The counter
        // passed in is raised on a plain double alone; clover results have statistics of their
        // own.
        float roll = Random2.Range(0f, 100f);
        if (roll >= SessionDoubleChance()) return 0;
        return CloverOrDouble(ref plainDoubleCounter);
    }

    /// <summary>
    /// Turns a roll that has already succeeded into its size. The counter is passed by reference so
    /// that ore, gems and other callers can each keep their own statistic.
    /// </summary>
    internal static int CloverOrDouble(ref int plainDoubleCounter)
    {
        if (Worlds.isGoldenCloverChosen)
        {
            // One roll serves both clover results, ×5 from the bottom of the range and ×10 from
            // the top. With chances of 10 and 3, a roll below 10 gives 5, a roll above 97 gives
            // 10, and the rest falls through to a plain 2. Should the two bands ever overlap, ×5
            // wins because it is tested first.
            float r2 = Random2.Range(0f, 100f);
            if (r2 < Worlds.goldenClover5XChance) { Stats.goldenClover5XTriggers++; return 5; }
            if (r2 > 100f - Worlds.goldenClover10XChance) { Stats.goldenClover10XTriggers++; return 10; }
        }
        plainDoubleCounter++;
        return 2;
    }

    /// <summary>The double roll of a mine grant: ×5, ×10 or ×2 on success, no statistics.</summary>
    static float MineDoubleFactor()
    {
        // Uses the skill tree's chance alone, without the pickaxe and muffin parts of
        // SessionDoubleChance. Failure is 1 here, since the callers multiply by the result
        // directly.
        float roll = Random2.Range(0f, 100f);
        if (roll >= SkillTree.doubleOreGemXpChance) return 1f;
        if (Worlds.isGoldenCloverChosen)
        {
            float r2 = Random2.Range(0f, 100f);
            if (r2 < Worlds.goldenClover5XChance) return 5f;
            if (r2 > 100f - Worlds.goldenClover10XChance) return 10f;
        }
        return 2f;
    }

    /// <summary>
    /// Credits mined ore: worth × bonus sum × factor × amount, added to the session total of the
    /// kind. The record, the every-Nth counters and the rolls all move before the kind is checked,
    /// so a call with an unknown kind affects them too. The counter's pulse is not started here;
    /// ScaleOreAnim does that.
    /// </summary>
    public void GiveOres(int materialType, int materialAmount)
    {
        // A credit of nothing (the session's end refreshes every counter so) only shows the total:
        // it is no grant, so it counts toward no record, streak or double roll.
        if (materialAmount == 0)
        {
            // Ignores the thinning further down, so it brings a counter that was left behind up to
            // date.
            if (Valid(materialType)) SetText(oreTexts, materialType, OreTotal(materialType));
            return;
        }
        mostOresMined++;
        if (Stats.mostOresGathered < mostOresMined) Stats.mostOresGathered = mostOresMined;

        float s = OreValueSum();

        // Sums the multipliers that hit, which add and don't multiply. Golden hour at 8, a plain
        // double and an every-Nth hit make 8 + 2 + 2 = 12.
        int f = 0;
        bool nthHit = false;
        // The two finds are tested in separate statements so that both counters advance on each
        // credit; joining them with a short-circuit "or" would hold the acorn's back whenever the
        // rock hits. When both hit at once they still give a single +2.
        if (Artifacts.coolrock_found && EveryNth(ref LocalizationScript.coolRockCount, LocalizationScript.coolRockCountTotal)) nthHit = true;
        if (Artifacts.acorn_found && EveryNth(ref LocalizationScript.acornCount, LocalizationScript.acornCountTotal)) nthHit = true;
        // The buff is tested first, so its counter stands still while the pickaxe's buff is
        // inactive.
        bool buff1Hit = TheAnvil.PickaxeBuffActive(1) && EveryNth(ref TheAnvil.pickaxe1MinedOreDoubleCount, TheAnvil.pickaxe1MinedOreDoubleMax);
        // This assigns and the later steps add, so it must stay ahead of them.
        if (SetMiningSceen.isGoldenHourActive) f = SetMiningSceen.isLessThan3 ? 8 : 5;
        f += SessionDoubleRoll(ref Stats.timedReceivedDoubleOres);
        // The statistic counts sources and not credits: one credit can raise it up to four times,
        // by the roll, the Nth hit, the first pickaxe and the twentieth.
        if (nthHit) { f += 2; Stats.timedReceivedDoubleOres++; }
        if (buff1Hit) { f += 2; Stats.timedReceivedDoubleOres++; }
        if (TheAnvil.pickaxe20ThresholdReached) { f += 2; Stats.timedReceivedDoubleOres++; }
        // Any hit gives at least 2, so a smaller f means that nothing hit and the plain amount is
        // kept.
        int factor = f >= 2 ? f : 1;

        // The product is formed in single precision and therefore carries about seven significant
        // digits. Finite caps an overflow before it can reach the statistics and the total.
        float amount = Finite(SkillTree.materialsTotalWorth * s * factor * materialAmount);
        Stats.totalOresMined += amount;
        if (!Valid(materialType)) return;
        // Held by reference, so the label below shows the total with this credit already in it.
        ref double total = ref OreTotal(materialType);
        total += amount;

        // From level 9 on, a crowded screen thins out the redraws: every 12th credit at 201 ores
        // or more, every 6th from 126 to 200. The total is already updated, so the display alone
        // lags. Both bands share one counter, so a count of 8 carried over from the upper band
        // redraws at once in the lower one.
        if (Worlds.levelSelected >= 9 && SetMiningSceen.totalOresOnScreen >= 201)
        {
            if (++setTextMaxCount < 12) return;
            setTextMaxCount = 0;
        }
        else if (Worlds.levelSelected >= 9 && SetMiningSceen.totalOresOnScreen >= 126)
        {
            if (++setTextMaxCount < 6) return;
            setTextMaxCount = 0;
        }
        SetText(oreTexts, materialType, total);
    }

    /// <summary>
    /// The session counterpart of GiveOres for gems, with fewer bonus sources. An amount of 0
    /// redraws and leaves records, counters and rolls alone. The credit goes to the session total
    /// and not to the owned gems.
    /// </summary>
    public void GiveGems_ThisRound(int gemType, int gemAmount)
    {
        if (gemAmount == 0)
        {
            if (Valid(gemType)) SetText(gemThisRoundTexts, gemType, GemThisRoundTotal(gemType));
            return;
        }
        mostGemsMined++;
        if (Stats.mostGemsGathered < mostGemsMined) Stats.mostGemsGathered = mostGemsMined;

        // The pickaxe values raise the worth of the gem itself, so the bonus sum and the factor
        // below multiply them as well.
        float v = SkillTree.gemsTotalWorth;
        if (TheAnvil.PickaxeBuffActive(14)) v += TheAnvil.pickaxe14GemValue;
        if (TheAnvil.PickaxeBuffActive(18)) v += TheAnvil.pickaxe18GemValue;
        float g = GemValueSum();

        // Works as f does in GiveOres: results add up, and 0 means no hit. Golden hour at 5 with a
        // clover ×10 gives 15. The fifth pickaxe's double raises no statistic, whereas the
        // twentieth's does. It assigns d, so it has to come first.
        float d = 0f;
        if (TheAnvil.PickaxeBuffActive(5) && EveryNth(ref TheAnvil.pickaxe5GemDoubleCount, TheAnvil.pickaxe5GemDoubleMax)) d = 2f;
        if (SetMiningSceen.isGoldenHourActive) d += SetMiningSceen.isLessThan3 ? 8f : 5f;
        d += SessionDoubleRoll(ref Stats.timedReceivedDoubleGems);
        if (TheAnvil.pickaxe20ThresholdReached) { d += 2f; Stats.timedReceivedDoubleGems++; }
        float factor = d == 0f ? 1f : d;

        float amount = Finite(v * g * factor * gemAmount);
        Stats.totalGemsReceived += amount;
        if (!Valid(gemType)) return;
        ref double total = ref GemThisRoundTotal(gemType);
        total += amount;

        // The same thinning as for ore with its own limits: every 10th credit at 61 gems or more
        // on screen, every 5th from 36 to 60. A skipped redraw skips the pulse too.
        if (Worlds.levelSelected >= 9 && SetMiningSceen.totalGemsOnScreen >= 61)
        {
            if (++setTextMaxCountGem < 10) return;
            setTextMaxCountGem = 0;
        }
        else if (Worlds.levelSelected >= 9 && SetMiningSceen.totalGemsOnScreen >= 36)
        {
            if (++setTextMaxCountGem < 5) return;
            setTextMaxCountGem = 0;
        }
        Label text = SetText(gemThisRoundTexts, gemType, total);
        if (text != null) ScaleTotalGoldText(text, 1.3f);
    }

    /// <summary>
    /// Credits mined gems straight to the owned total. Session bonuses, golden hour and the session
    /// record play no part: the value is worth × (core bonus + 1) × the mine's double factor. An
    /// amount of 0 adds nothing but still redraws and pulses.
    /// </summary>
    public void GiveGems(int gemType, int gemAmount)
    {
        float v = SkillTree.gemsTotalWorth;
        if (TheAnvil.PickaxeBuffActive(14)) v += TheAnvil.pickaxe14GemValue;
        if (TheAnvil.PickaxeBuffActive(18)) v += TheAnvil.pickaxe18GemValue;
        // Capped once per gem and again after the amount is multiplied in. The first cap keeps an
        // amount of 0 from meeting infinity, which would give NaN and in turn the largest float;
        // the second catches an overflow caused by the amount.
        float a = Finite(v * (TheEnding.core_GemValueMultiplier + 1f) * MineDoubleFactor());
        float credit = Finite(a * gemAmount);
        Stats.totalGemsFromGemMine += credit;
        if (!Valid(gemType)) return;
        GemTotal(gemType) += credit;
        Label text = TextOf(gemTexts, gemType);
        if (text != null) ScaleTotalGoldText(text, 1.45f);
        SetTotalGemsText(gemType);
    }

    /// <summary>
    /// Value of one bar or coin from a mine. A latest multiplier of 2 and a core bonus of 0.5 give
    /// 3.5 times the material's worth, or 7 times on a plain double. Each call rolls anew, so a
    /// grant must call it once and multiply by the amount.
    /// </summary>
    static float MineMaterialValue() =>
        Finite(SkillTree.materialsTotalWorth * (latestOreMultiplier + 1f + TheEnding.core_OreMultiplier) * MineDoubleFactor());

    /// <summary>
    /// The statistic takes the credit before the kind is checked, as in the other grants.
    /// </summary>
    public void GiveBars(int materialType, int materialAmount)
    {
        float credit = Finite(MineMaterialValue() * materialAmount);
        Stats.totalBarsFromBarMine += credit;
        if (!Valid(materialType)) return;
        BarTotal(materialType) += credit;
        // During a mining session the bars are credited in silence. The label stays behind until
        // something calls SetTotalBarsText.
        if (SetMiningSceen.isInMiningSession) return;
        Label text = TextOf(barTexts, materialType);
        if (text != null) ScaleTotalGoldText(text, 1.45f);
        SetTotalBarsText(materialType);
    }

    /// <summary>
    /// Takes its value from the same source as bars but rolls separately. The counter is redrawn
    /// during a mining session too.
    /// </summary>
    public void GiveCoins(int materialType, int materialAmount)
    {
        float credit = Finite(MineMaterialValue() * materialAmount);
        Stats.totalCoinsFromCoinMine += credit;
        if (!Valid(materialType)) return;
        ref double total = ref CoinTotal(materialType);
        total += credit;
        Label text = SetText(coinTexts, materialType, total);
        if (text != null) ScaleTotalGoldText(text, 1.45f);
    }

    /// <summary>
    /// Gives null for an unknown kind, for an empty slot and for any call before Awake, so callers
    /// need a single null test.
    /// </summary>
    static Label TextOf(Label[] texts, int kind) => texts != null && Valid(kind) ? texts[kind - 1] : null;

    /// <summary>
    /// Hands back the label it drew, or null, so that a grant can start the pulse without a second
    /// lookup.
    /// </summary>
    static Label SetText(Label[] texts, int kind, double value)
    {
        Label text = TextOf(texts, kind);
        if (text != null) FormatNumbers.ShowPoints(text, value);
        return text;
    }

    /// <summary>
    /// Reads the shared total at the moment of the call, so a spender has to subtract first and
    /// call this second. An unknown kind is ignored here instead of throwing from GemTotal.
    /// </summary>
    public void SetTotalGemsText(int gemType)
    {
        if (Valid(gemType)) SetText(gemTexts, gemType, GemTotal(gemType));
    }

    public void SetTotalBarsText(int barType)
    {
        if (Valid(barType)) SetText(barTexts, barType, BarTotal(barType));
    }

    public void SetTotalCointText(int materialType)
    {
        if (Valid(materialType)) SetText(coinTexts, materialType, CoinTotal(materialType));
    }

    /// <summary>
    /// Starts the swell alone and leaves the number as it is; GiveOres writes the number without a
    /// swell.
    /// </summary>
    public void ScaleOreAnim(int materialType)
    {
        Label text = TextOf(oreTexts, materialType);
        if (text != null) StartPulse(text.Transform, 1.4f);
    }

    /// <summary>
    /// The scale passed in is the one the label starts from and settles on, whatever its present
    /// scale is. Callers must therefore pass the label's resting scale.
    /// </summary>
    public void ScaleTotalGoldText(Label text, float originalScale)
    {
        if (text != null) StartPulse(text.Transform, originalScale);
    }

    /// <summary>
    /// A quick swell and settle of a counter, so a credit is seen. Every pick-up starts one, so they
    /// are kept here and stepped in this Update, a frame at a time, rather than a routine each. A new
    /// pulse on the same text does not stop a running one: they step in the order they started, so
    /// the latest one's scale shows, as routines stepped in their order would.
    /// </summary>
    struct Pulse
    {
        /// <summary>
        /// Held by value in the array, so it has to be changed through a ref; changes to a copy
        /// would be lost.
        /// </summary>
        public Transform Text;
        /// <summary>
        /// Start is also where the fall ends. Rise and Fall are the lengths of the two halves, and
        /// Fall is drawn when the rise is over. Elapsed counts within the current half and goes
        /// back to 0 between them.
        /// </summary>
        public float Start, Target, Rise, Fall, Elapsed;
        public bool Falling;
        public Countdown NextFrame;
    }

    /// <summary>
    /// The first pulseCount slots are live and stand in the order they were started. The array
    /// doubles when it is full and is not shrunk.
    /// </summary>
    Pulse[] pulses = new Pulse[32];
    int pulseCount;

    void StartPulse(Transform t, float s)
    {
        // An inactive object starts no routine, and so no pulse.
        if (!GameObject.ActiveInHierarchy) return;
        // Snaps to the resting scale first, so a label caught in the middle of a pulse swells from
        // there. The depth scale is kept.
        t.LocalScale = new Vector3(s, s, t.LocalScale.Z);
        // The array must grow before the ref below is taken, since Resize puts a new array in
        // place and an earlier ref would go on writing to the old one.
        if (pulseCount == pulses.Length) Array.Resize(ref pulses, pulseCount * 2);
        ref Pulse p = ref pulses[pulseCount];
        // The peak is 1.1 to 1.4 times the resting scale: for 1.45 that is about 1.6 to 2.03. Peak
        // and duration are drawn per pulse, so counters credited together don't move in step.
        p = new Pulse { Text = t, Start = s, Target = Random2.Range(1.1f * s, 1.4f * s), Rise = Random2.Range(0.06f, 0.12f) };
        // The first step is taken at once, in the frame of the credit. The slot becomes live by
        // raising the count, which happens if the pulse is still running.
        if (StepPulse(ref p)) pulseCount++;
        else p.Text = null;
    }

    /// <summary>
    /// Steps the live pulses and closes the gaps in the same pass. If the second of three ends, the
    /// third moves to index 1, index 2 is cleared and the count becomes 2. The write position never
    /// passes the read position, so no pulse is overwritten before its turn, and the starting order
    /// is kept.
    /// </summary>
    void StepPulses()
    {
        int kept = 0;
        for (int i = 0; i < pulseCount; i++)
        {
            ref Pulse p = ref pulses[i];
            // A pulse whose wait has not ended is kept without a step; StepPulse runs for the
            // others alone.
            if (!p.NextFrame.Ended() || StepPulse(ref p))
            {
                if (kept != i) pulses[kept] = p;
                kept++;
            }
        }
        // Clears the vacated slots, so they no longer hold on to the transforms of finished
        // pulses.
        for (int i = kept; i < pulseCount; i++) pulses[i].Text = null;
        pulseCount = kept;
    }

    // One frame of a pulse: the rise from the start scale to the target, then the fall back, each
    // over its own drawn time; false once it is over.
    static bool StepPulse(ref Pulse p)
    {
        if (!p.Falling)
        {
            // When the rise is over the code runs on into the fall within the same call, so no
            // frame is spent standing at the peak.
            if (Blend(ref p, p.Start, p.Target, p.Rise)) return true;
            SetScale(p.Text, p.Target);
            p.Fall = Random2.Range(0.06f, 0.12f);
            p.Elapsed = 0f;
            p.Falling = true;
        }
        if (Blend(ref p, p.Target, p.Start, p.Fall)) return true;
        SetScale(p.Text, p.Start);
        return false;
    }

    // A frame of one half while its time has not passed: the scale blended from one end to the other.
    static bool Blend(ref Pulse p, float from, float to, float span)
    {
        // Time is tested before it is added, so the frame that passes the end is still drawn,
        // clamped to the end scale. With a span of 0.1 and frames of 0.04 the fractions are 0.4,
        // 0.8 and 1, and the fourth call returns false.
        if (p.Elapsed >= span) return false;
        p.Elapsed += GameTime.deltaTime;
        SetScale(p.Text, from + (to - from) * Math.Clamp(p.Elapsed / span, 0f, 1f));
        // Marks this frame as done; StepPulses asks this countdown before it takes the next step.
        p.NextFrame.Set(0f);
        return true;
    }

    static void SetScale(Transform t, float v) => t.LocalScale = new Vector3(v, v, t.LocalScale.Z);

    /// <summary>
    /// Wipes the session amounts for good, so whoever still needs them must read them first. Owned
    /// gems, bars and coins stay, and so do the two session counts of credits.
    /// </summary>
    public void ResetOresAndGemsThisRound()
    {
        for (int k = 1; k <= 16; k++)
        {
            OreTotal(k) = 0;
            GemThisRoundTotal(k) = 0;
            Label o = TextOf(oreTexts, k), g = TextOf(gemThisRoundTexts, k);
            if (o != null) o.Text = "0";
            if (g != null) g.Text = "0";
        }
    }

    /// <summary>
    /// Resets no amount despite its name: it redraws the bar, gem and coin counters from the
    /// current totals.
    /// </summary>
    public void ResetOresGemsCoins()
    {
        for (int k = 1; k <= 16; k++)
        {
            SetTotalBarsText(k);
            SetTotalGemsText(k);
            SetTotalCointText(k);
        }
    }

    /// <summary>
    /// Copies both multipliers of the highest open world into the statics that the mines read. They
    /// are snapshots, so a world opened later does not change them by itself.
    /// </summary>
    public void LatestWordMultiplier()
    {
        int world = LatestWorld();
        latestOreMultiplier = WorldOreMultiplier(world);
        latestXPMultiplier = WorldXpMultiplier(world);
    }

    /// <summary>
    /// Shows the bonus sums that grants use, without the material's worth and without golden hour
    /// or doubles, so a single credit can be larger than the figure suggests.
    /// </summary>
    public void DisplayCurrentMultiplier()
    {
        float ore = OreValueSum();
        float gem = GemValueSum();
        float xp = XpValueSum(false);
        int lang = LocalizationScript.CurrentLanguageIndex();
        // A negative index means there is no language to show, and the labels keep their text. The
        // size and suffix tables share this index, so a new language needs an entry in each of
        // them at the same position.
        if (lang < 0) return;
        string size = MultiplierSizeTags[lang];
        System.Globalization.CultureInfo culture = Device.Culture;
        if (oreMultiplierText != null) ShowMultiplier(oreMultiplierText, size, ore, OreSuffixes[lang], culture);
        if (xpMultiplierText != null) ShowMultiplier(xpMultiplierText, size, xp, XpSuffixes[lang], culture);
        if (gemMultiplierText != null) ShowMultiplier(gemMultiplierText, size, gem, GemSuffixes[lang], culture);
    }

    // Rewritten every second of a session: built in the label's buffer, and a change only when the value moved.
    static void ShowMultiplier(Label label, string size, float value, string suffix, System.Globalization.CultureInfo culture)
    {
        // A float's widest two-decimal form is 43 characters.
        Span<char> text = stackalloc char[size.Length + 48 + suffix.Length];
        // The parts are laid end to end: size tag, number, suffix. In English the tag takes 11
        // characters, 2.50 takes 4 and the ore suffix 22, so 37 characters go to the label.
        size.CopyTo(text);
        value.TryFormat(text[size.Length..], out int n, "F2", culture);
        // From here on n counts from the start of the buffer and marks where the suffix begins.
        n += size.Length;
        suffix.CopyTo(text[n..]);
        label.SetText(text[..(n + suffix.Length)]);
    }

    // By language number: English, French, Italian, German, Spanish, Japanese, Korean, Polish, Portuguese, Russian, Turkish, Chinese.
    static readonly string[] MultiplierSizeTags =
    {
        "<size=26.5>", "<size=23.7>", "<size=24>", "<size=25>", "<size=23>", "<size=31>", "<size=31>", "<size=26>", "<size=22.5>", "<size=21>", "<size=26>", "<size=31>",
    };

    /// <summary>
    /// Same language order as MultiplierSizeTags. The leading X follows the number directly, so a
    /// value of 2.5 reads 2.50X in English.
    /// </summary>
    static readonly string[] OreSuffixes =
    {
        "X Ore value Multiplier", "X Multiplicateur de minerai", "X Moltiplicatore minerale", "X Erz-Multiplikator", "X Multiplicador de mineral",
        "X 鉱石倍率", "X 광석 배율", "X Mnożnik rudy", "X Multiplicador de minério", "X Множитель руды", "X Maden Çarpanı", "X 矿石倍率",
    };

    static readonly string[] XpSuffixes =
    {
        "X XP Multiplier", "X Multiplicateur d’XP", "X Moltiplicatore XP", "X XP-Multiplikator", "X Multiplicador de XP",
        "X XP倍率", "X XP 배율", "X Mnożnik XP", "X Multiplicador de XP", "X Множитель XP", "X XP Çarpanı", "X XP倍率",
    };

    static readonly string[] GemSuffixes =
    {
        "X Gem value Multiplier", "X Multiplicateur de gemmes", "X Moltiplicatore gemme", "X Edelstein-Multiplikator", "X Multiplicador de gemas",
        "X ジェム倍率", "X 보석 배율", "X Mnożnik klejnotów", "X Multiplicador de gemas", "X Множитель самоцветов", "X Mücevher Çarpanı", "X 宝石倍率",
    };

    // Developer buttons: nothing a player can press calls these.
    public void GiveStuffButton()
    {
        // At 1e17 neighbouring doubles lie 16 apart, so on a total of exactly that size a later
        // credit below 8 is rounded away.
        for (int k = 1; k <= 16; k++) { BarTotal(k) += 1e17; SetTotalBarsText(k); }
        LevelMechanics.totalTalentPoints += 1;
    }

    public void SetStuffToZero()
    {
        // Halves each bar total and does not clear it. Mastery points go down by one while above
        // 1: 2 becomes 1, and 1 stays.
        for (int k = 1; k <= 16; k++) { BarTotal(k) /= 2; SetTotalBarsText(k); }
        if (LevelMechanics.totalMasteryPoints > 1) LevelMechanics.totalMasteryPoints -= 1;
    }

    /// <summary>
    /// Sets bars to a small fraction and owned gems to 0, then redraws both. Coins, ore and session
    /// gems are left as they are.
    /// </summary>
    public void ResetBars()
    {
        for (int k = 1; k <= 16; k++)
        {
            BarTotal(k) = 0.494;
            GemTotal(k) = 0;
            SetTotalBarsText(k);
            SetTotalGemsText(k);
        }
    }
}
