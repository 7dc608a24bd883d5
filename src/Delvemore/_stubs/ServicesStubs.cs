// Temporary: replaced by the real components at merge
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// World and talent state is held in statics, so it outlives any single component. Creating a
/// second Worlds does not reset it; a value changes only when code assigns it.
/// </summary>
public class Worlds : Component
{
    /// <summary>
    /// Floats without an initialiser start at 0, which is neutral for a sum but not for a product.
    /// Multiplying by one before it has been assigned gives 0, for example 5 x 0 = 0.
    /// </summary>
    public static float explorerMultiplierTotal;
    public static float moreSkillsMultiplierTotal;
    public static float excavatorMultiplierTotal;
    public static float forgerMultiplierTotal;
    public static float collectorMultiplierTotal;
    public static float steadyGainsMultiplierTotal;
    public static float goldenClover5XChance;
    public static float goldenClover10XChance;
    public static float currentOreMultiplier;
    public static float currentXpMultiplier;
    public static float haloMultiplier;
    public static float environmentalBuffPercent;
    /// <summary>
    /// Worlds 1 to 13 each have an ore and xp pair in separate fields, not an array. Choosing a
    /// pair from a world number therefore needs one case per world, and a new world needs a new
    /// pair and a new case.
    /// </summary>
    public static float world1_oreMultiplier, world1_xpMultiplier;
    public static float world2_oreMultiplier, world2_xpMultiplier;
    public static float world3_oreMultiplier, world3_xpMultiplier;
    public static float world4_oreMultiplier, world4_xpMultiplier;
    public static float world5_oreMultiplier, world5_xpMultiplier;
    public static float world6_oreMultiplier, world6_xpMultiplier;
    public static float world7_oreMultiplier, world7_xpMultiplier;
    public static float world8_oreMultiplier, world8_xpMultiplier;
    public static float world9_oreMultiplier, world9_xpMultiplier;
    public static float world10_oreMultiplier, world10_xpMultiplier;
    public static float world11_oreMultiplier, world11_xpMultiplier;
    public static float world12_oreMultiplier, world12_xpMultiplier;
    public static float world13_oreMultiplier, world13_xpMultiplier;
    /// <summary>
    /// Each talent choice is an independent flag. Nothing here ties a flag to
    /// totalTalentCardsChosen, so code that sets one must also keep the count in step.
    /// </summary>
    public static bool isGoldenCloverChosen;
    public static bool isSecretWorldUnlocked;
    public static bool isOreBeamChosen;
    public static bool isOnTheHouseChosen;
    public static bool isBeamOfDesctructionChosen;
    public static bool isThorsHammerChosen;
    public static bool isExplorerChosen;
    public static bool isCollectorChosen;
    public static bool isMoreSkillMoreGainsChosen;
    public static bool isExcavatorChosen;
    public static bool isForgerChosen;
    public static bool isGoldenHourChosen;
    public static bool isGigaExplosionChosen;
    public static bool isExansionChosen;
    public static bool isRisingPowerChosen;
    public static bool isSteadyGainsChosen;
    public static bool isHaloChosen;
    public static bool isRainbowRocksChosen;
    public static bool isCritHitEffectChosen;
    public static bool isBigRocksChosen;
    public static bool isSwiftPickaxesChosen;
    public static bool isEnvironmentalBuffChosen;
    public static bool isSharedBuffsChosen;
    /// <summary>
    /// Numbered unlock flags run from world 2 to world 12. World 1 has none, and neither does 13;
    /// isSecretWorldUnlocked is a separate flag.
    /// </summary>
    public static bool isWorld2Unlocked;
    public static bool isWorld3Unlocked;
    public static bool isWorld4Unlocked;
    public static bool isWorld5Unlocked;
    public static bool isWorld6Unlocked;
    public static bool isWorld7Unlocked;
    public static bool isWorld8Unlocked;
    public static bool isWorld9Unlocked;
    public static bool isWorld10Unlocked;
    public static bool isWorld11Unlocked;
    public static bool isWorld12Unlocked;
    /// <summary>
    /// Starts at 1 because the numbered world fields start at 1; the int default of 0 would match
    /// no world.
    /// </summary>
    public static int levelSelected = 1;
    public static int totalTalentCardsChosen;
    public static int totalTimesUpgradedTalentCard;
    public static int totalSharedBuffs;
    public void SetTalentsMultipliers() { }
}

/// <summary>
/// Static upgrade state. Most fields start off or at 0, so the three explicit float defaults matter
/// to code that reads them before any upgrade is applied.
/// </summary>
public class SkillTree : Component
{
    public static float oreMultiplier10SecTotal;
    public static float oreMultiplier15SecTotal;
    public static float doubleOreGemXpChance;
    public static float xpMultiplier10SecTotal;
    /// <summary>
    /// Starts at 1, the neutral factor: a worth of 8 x 1 stays 8. Starting at 0 would wipe out any
    /// product it takes part in.
    /// </summary>
    public static float materialsTotalWorth = 1f;
    public static float gemsTotalWorth = 1f;
    /// <summary>
    /// 0.01 has no exact float form, so sums drift slightly. Compare a running total with a
    /// threshold by &gt;= or a tolerance, not by equality.
    /// </summary>
    public static float xpFromRock = 0.01f;
    public static bool STU_LessThan3Sec_IsPurchased;
    public static bool spawnMolotoves;
    public static bool spawnBigBomg;
    public static bool spawnDynamites;
    public static bool isElectricityAnomalySpawning;
    public static bool isFlameAnomalySpawning;
    public static bool isExplosionAnomalySpawning;
    public static bool isSnakeEyeSpawning;
    public static bool isBulletSpawning;
    /// <summary>
    /// Sixteen gem flags, all off at start. They follow the same gem order, ruby to solarite, used
    /// by the other gem lists.
    /// </summary>
    public static bool spawnRuby_purchased;
    public static bool spawnQuartz_purchased;
    public static bool spawnAmethyst_purchased;
    public static bool spawnPeridot_purchased;
    public static bool spawnSphene_purchased;
    public static bool spawnEmerald_purchased;
    public static bool spawnFireOpal_purchased;
    public static bool spawnDiamond_purchased;
    public static bool spawnSpinel_purchased;
    public static bool spawnSlimestone_purchased;
    public static bool spawnTanzanite_purchased;
    public static bool spawnAmmolite_purchased;
    public static bool spawnRedOpal_purchased;
    public static bool spawnAlexandrite_purchased;
    public static bool spawnMoonstone_purchased;
    public static bool spawnSolarite_purchased;
    /// <summary>
    /// Fifteen metals, silver to prismite, all off at start. Gold has no flag in this class, so a
    /// loop or switch over metals must handle it separately.
    /// </summary>
    public static bool isSilverRocksSpawning;
    public static bool isCopperRocksSpawning;
    public static bool isSulfurRocksSpawning;
    public static bool isObsidianRocksSpawning;
    public static bool isTitaniumRocksSpawning;
    public static bool isRealgarRocksSpawning;
    public static bool isRhodoniteRocksSpawning;
    public static bool isMeteoriteRocksSpawning;
    public static bool isAmberiteRocksSpawning;
    public static bool isViridiumRocksSpawning;
    public static bool isMythrilRocksSpawning;
    public static bool isDigititeRocksSpawning;
    public static bool isMagisiteRocksSpawning;
    public static bool isEdeniteRocksSpawning;
    public static bool isPrismiteRocksSpawning;
}

public class Artifacts : Component
{
    public static bool goldring_found;
    public static bool necklace_found;
    public static bool cookie_found;
    public static bool coolrock_found;
    public static bool acorn_found;
    public static bool magicwand_found;
}

public class TheMarket : Component
{
    /// <summary>
    /// Potion and mushroom values start at 0. Code that uses one as a factor must assign it first
    /// or treat 0 as no bonus.
    /// </summary>
    public static float orePotionValueMultiplier;
    public static float rainbowPotionOreValueMultiplier;
    public static float totalOreMushroom;
    public static float muffinDoubleDropChanceBonus;
    public static float rainbowPotionGemValueMultiplier;
    public static float totalGemMushroom;
    public static float xpPotionMultiplier;
    public static float totalXpMushroom;
    /// <summary>
    /// Valid indexes are 0 to 26; index 27 throws IndexOutOfRangeException. The array is shared, so
    /// writing an element is seen by all readers at once.
    /// </summary>
    public static int[] itemUsedTimes = new int[27];
}

public class TheAnvil : Component
{
    public static int pickaxeNumberEquipped;
    /// <summary>
    /// Holds 22 flags at indexes 0 to 21. An identifier that counts from 1 needs 1 subtracted
    /// before it is used as an index.
    /// </summary>
    public static bool[] sharedBuffsEquipped = new bool[22];
    public static float pickaxe4Multiplier;
    public static float pickaxe11Multiplier;
    public static float pickaxe15Multiplier;
    public static float pickaxe16Multiplier;
    public static float pickaxe21Multiplier;
    /// <summary>
    /// The MAX suffix does not make this a constant: it is an ordinary static that can be assigned
    /// at run time and starts at 0.
    /// </summary>
    public static float pickaxe22OreMultiplierMAX;
    public static float pickaxe19MultiplierMAX;
    public static float pickaxe2DoubleChance;
    public static float pickaxe14GemValue;
    public static float pickaxe18GemValue;
    public static float pickaxe8Multiplier;
    public static int pickaxe15TimesHitThreshold;
    /// <summary>
    /// Count and limit are separate ints that both start at 0. Until the limit is assigned, a test
    /// of count &gt;= limit is already true, since 0 &gt;= 0.
    /// </summary>
    public static int pickaxe1MinedOreDoubleCount;
    public static int pickaxe1MinedOreDoubleMax;
    public static int pickaxe5GemDoubleCount;
    public static int pickaxe5GemDoubleMax;
    public static int totalPickaxesCrafted;
    public static bool pickaxe20ThresholdReached;
    public static bool pickaxe8ThresholdReached;
}

public class TheEnding : Component
{
    /// <summary>
    /// These three start at 0 rather than 1, so a product that includes one is 0 until it is
    /// assigned.
    /// </summary>
    public static float core_OreMultiplier, core_GemValueMultiplier, core_xpMultiplier;
    public static bool isEndingCompleted;
}

public class SetMiningSceen : Component
{
    /// <summary>
    /// Shared session flags and counts; code that adds or removes an on-screen ore or gem has to
    /// adjust the matching total itself.
    /// </summary>
    public static bool isGoldenHourActive, isLessThan3, isInMiningSession;
    public static int totalOresOnScreen, totalGemsOnScreen;
}

public class TabScenes : Component
{
    public static bool isInMines, isInWorlds, playSound;
    public void CheckTabsUnlocked() { }
}

public class Achievements : Component
{
    public void CheckAch() { }
}

public class SpawnProjectiles : Component
{
    public static bool isThorsHammerActive;
}
