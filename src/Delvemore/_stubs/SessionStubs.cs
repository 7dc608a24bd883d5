// Temporary: replaced by the real components at merge
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Hands out scene objects through matching Get and Return methods. A Get asks Templates.Make for
/// an object by string key, activates it and returns it; a Return only deactivates the object it is
/// given. The class keeps no list of objects, so the caller owns the reference between the two
/// calls. The key is the method's middle part with a lower-case first letter: GetSnowTileFromPool
/// uses "snowTile".
/// </summary>
public class ObjectPool : Component
{
    /// <summary>
    /// Created by the static initialiser, so it is non-null without any scene setup. The pool
    /// methods are instance methods and are reached through this field; it is writable, and
    /// replacing it affects all later callers.
    /// </summary>
    public static ObjectPool instance = new ObjectPool();
    /// <summary>
    /// The object is activated before it is returned, so a caller that sets its position or parent
    /// does so on an already active object.
    /// </summary>
    public GameObject GetRockFromPool() { GameObject go = Delvemore.Scene.Templates.Make("rock"); go.SetActive(true); return go; }
    /// <summary>
    /// Despite "From" in the name, this gives the rock back. It makes a single SetActive(false)
    /// call, so anything else the caller changed on the object is left as it was.
    /// </summary>
    public void ReturnRockFromPool(GameObject go) { go.SetActive(false); }
    public GameObject GetSnowTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("snowTile"); go.SetActive(true); return go; }
    /// <summary>
    /// Shares the "From" spelling with the rock and pickaxe returns, while the other returns end in
    /// "ToPool". Search for both spellings when listing the places that give objects back.
    /// </summary>
    public void ReturnSnowTileFromPool(GameObject go) { go.SetActive(false); }
    public GameObject GetGrassTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("grassTile"); go.SetActive(true); return go; }
    /// <summary>
    /// The argument is not checked against its kind. Passing a sand tile here would deactivate it
    /// just the same, so the pairing of Get and Return is a convention kept by callers.
    /// </summary>
    public void ReturnGrassTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetSandTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("sandTile"); go.SetActive(true); return go; }
    public void ReturnSandTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetCloudTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("cloudTile"); go.SetActive(true); return go; }
    public void ReturnCloudTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetLavaTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("lavaTile"); go.SetActive(true); return go; }
    public void ReturnLavaTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetMatrixTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("matrixTile"); go.SetActive(true); return go; }
    public void ReturnMatrixTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetSpaceTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("spaceTile"); go.SetActive(true); return go; }
    public void ReturnSpaceTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetSwampTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("swampTile"); go.SetActive(true); return go; }
    public void ReturnSwampTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetToxicTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("toxicTile"); go.SetActive(true); return go; }
    public void ReturnToxicTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetUnderwaterTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("underwaterTile"); go.SetActive(true); return go; }
    public void ReturnUnderwaterTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetGoldTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("goldTile"); go.SetActive(true); return go; }
    public void ReturnGoldTileToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetVoidTileFromPool() { GameObject go = Delvemore.Scene.Templates.Make("voidTile"); go.SetActive(true); return go; }
    public void ReturnVoidTileToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// The key is a plain string, so a typing mistake compiles and shows up only when
    /// Templates.Make runs. Change a key here and in the template set together.
    /// </summary>
    public GameObject GetPickaxeFromPool() { GameObject go = Delvemore.Scene.Templates.Make("pickaxe"); go.SetActive(true); return go; }
    /// <summary>
    /// Gives the pickaxe back, despite "From" in the name.
    /// </summary>
    public void ReturnPickaxeFromPool(GameObject go) { go.SetActive(false); }
    public GameObject GetOrePopUpFromPool() { GameObject go = Delvemore.Scene.Templates.Make("orePopUp"); go.SetActive(true); return go; }
    public void ReturnOrePopUpToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// Uses "gemsPopUp", a different key from the "gemMinePopUp" used by GetGemMinePopUpFromPool;
    /// swapping the two compiles but requests another template.
    /// </summary>
    public GameObject GetGemsPopUpFromPool() { GameObject go = Delvemore.Scene.Templates.Make("gemsPopUp"); go.SetActive(true); return go; }
    public void ReturnGemsPopUpToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// A separate template from "rock", so code that handles plain rocks does not get these objects
    /// from GetRockFromPool.
    /// </summary>
    public GameObject GetGemStuckRockFromPool() { GameObject go = Delvemore.Scene.Templates.Make("gemStuckRock"); go.SetActive(true); return go; }
    public void ReturnGemStuckRockToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetMolotovFromPool() { GameObject go = Delvemore.Scene.Templates.Make("molotov"); go.SetActive(true); return go; }
    public void ReturnMolotovToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetDynamiteFromPool() { GameObject go = Delvemore.Scene.Templates.Make("dynamite"); go.SetActive(true); return go; }
    public void ReturnDynamiteToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetBigBombFromPool() { GameObject go = Delvemore.Scene.Templates.Make("bigBomb"); go.SetActive(true); return go; }
    public void ReturnBigBombToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// Requests "rockBreak", not "rock". The effect and the rock it belongs to are two objects, and
    /// each needs its own Return call.
    /// </summary>
    public GameObject GetRockBreakFromPool() { GameObject go = Delvemore.Scene.Templates.Make("rockBreak"); go.SetActive(true); return go; }
    public void ReturnRockBreakToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetBeamOfLightFromPool() { GameObject go = Delvemore.Scene.Templates.Make("beamOfLight"); go.SetActive(true); return go; }
    public void ReturnBeamOfLightToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetMeteorFromPool() { GameObject go = Delvemore.Scene.Templates.Make("meteor"); go.SetActive(true); return go; }
    public void ReturnMeteorToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetToxicBarrelFromPool() { GameObject go = Delvemore.Scene.Templates.Make("toxicBarrel"); go.SetActive(true); return go; }
    public void ReturnToxicBarrelToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// The cactus and its spikes come from different templates, "cactus" and "cactusSpike".
    /// Returning the cactus does not return spikes obtained separately.
    /// </summary>
    public GameObject GetCactusFromPool() { GameObject go = Delvemore.Scene.Templates.Make("cactus"); go.SetActive(true); return go; }
    public void ReturnCactusToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetCactusSpikeFromPool() { GameObject go = Delvemore.Scene.Templates.Make("cactusSpike"); go.SetActive(true); return go; }
    public void ReturnCactusSpikeToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// As with the cactus, "iceBlock" and "iceSpike" are requested and returned independently.
    /// </summary>
    public GameObject GetIceBlockFromPool() { GameObject go = Delvemore.Scene.Templates.Make("iceBlock"); go.SetActive(true); return go; }
    public void ReturnIceBlockToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetIceSpikeFromPool() { GameObject go = Delvemore.Scene.Templates.Make("iceSpike"); go.SetActive(true); return go; }
    public void ReturnIceSpikeToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetFireworkBoxFromPool() { GameObject go = Delvemore.Scene.Templates.Make("fireworkBox"); go.SetActive(true); return go; }
    public void ReturnFireworkBoxToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetUnderwaterObjectFromPool() { GameObject go = Delvemore.Scene.Templates.Make("underwaterObject"); go.SetActive(true); return go; }
    public void ReturnUnderwaterObjectToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetDarkCloudFromPool() { GameObject go = Delvemore.Scene.Templates.Make("darkCloud"); go.SetActive(true); return go; }
    public void ReturnDarkCloudToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetBlueLightningFromPool() { GameObject go = Delvemore.Scene.Templates.Make("blueLightning"); go.SetActive(true); return go; }
    public void ReturnBlueLightningToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetPoisonMushroomFromPool() { GameObject go = Delvemore.Scene.Templates.Make("poisonMushroom"); go.SetActive(true); return go; }
    public void ReturnPoisonMushroomToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetFallingStarFromPool() { GameObject go = Delvemore.Scene.Templates.Make("fallingStar"); go.SetActive(true); return go; }
    public void ReturnFallingStarToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetTreasureBagFromPool() { GameObject go = Delvemore.Scene.Templates.Make("treasureBag"); go.SetActive(true); return go; }
    public void ReturnTreasureBagToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetChessPiecesFromPool() { GameObject go = Delvemore.Scene.Templates.Make("chessPieces"); go.SetActive(true); return go; }
    public void ReturnChessPiecesToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// Has its own key and its own Return, so it is not covered by code that gives back only
    /// ordinary rocks.
    /// </summary>
    public GameObject GetGlitchyRockFromPool() { GameObject go = Delvemore.Scene.Templates.Make("glitchyRock"); go.SetActive(true); return go; }
    public void ReturnGlitchyRockToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetBarPopUpFromPool() { GameObject go = Delvemore.Scene.Templates.Make("barPopUp"); go.SetActive(true); return go; }
    public void ReturnBarPopUpToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetCoinPopUpFromPool() { GameObject go = Delvemore.Scene.Templates.Make("coinPopUp"); go.SetActive(true); return go; }
    public void ReturnCoinPopUpToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetGemMinePopUpFromPool() { GameObject go = Delvemore.Scene.Templates.Make("gemMinePopUp"); go.SetActive(true); return go; }
    public void ReturnGemMinePopUpToPool(GameObject go) { go.SetActive(false); }
    /// <summary>
    /// Not the same template as "beamOfLight"; the two beams have separate Get and Return pairs.
    /// </summary>
    public GameObject GetBeamOfDestructionFromPool() { GameObject go = Delvemore.Scene.Templates.Make("beamOfDestruction"); go.SetActive(true); return go; }
    public void ReturnBeamOfDestructionToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetThorsHammerFromPool() { GameObject go = Delvemore.Scene.Templates.Make("thorsHammer"); go.SetActive(true); return go; }
    public void ReturnThorsHammerToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetGigaExplosionFromPool() { GameObject go = Delvemore.Scene.Templates.Make("gigaExplosion"); go.SetActive(true); return go; }
    public void ReturnGigaExplosionToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetCritHitEffectFromPool() { GameObject go = Delvemore.Scene.Templates.Make("critHitEffect"); go.SetActive(true); return go; }
    public void ReturnCritHitEffectToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetSnakeEyeFromPool() { GameObject go = Delvemore.Scene.Templates.Make("snakeEye"); go.SetActive(true); return go; }
    public void ReturnSnakeEyeToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetFireAnomalyFromPool() { GameObject go = Delvemore.Scene.Templates.Make("fireAnomaly"); go.SetActive(true); return go; }
    public void ReturnFireAnomalyToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetElectricityAnomalyFromPool() { GameObject go = Delvemore.Scene.Templates.Make("electricityAnomaly"); go.SetActive(true); return go; }
    public void ReturnElectricityAnomalyToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetExplosionAnomalyFromPool() { GameObject go = Delvemore.Scene.Templates.Make("explosionAnomaly"); go.SetActive(true); return go; }
    public void ReturnExplosionAnomalyToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetBulletFromPool() { GameObject go = Delvemore.Scene.Templates.Make("bullet"); go.SetActive(true); return go; }
    public void ReturnBulletToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetZonicRingFromPool() { GameObject go = Delvemore.Scene.Templates.Make("zonicRing"); go.SetActive(true); return go; }
    public void ReturnZonicRingToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetPurpleLightningBeamFromPool() { GameObject go = Delvemore.Scene.Templates.Make("purpleLightningBeam"); go.SetActive(true); return go; }
    public void ReturnPurpleLightningBeamToPool(GameObject go) { go.SetActive(false); }
    public GameObject GetHaloFromPool() { GameObject go = Delvemore.Scene.Templates.Make("halo"); go.SetActive(true); return go; }
    public void ReturnHaloToPool(GameObject go) { go.SetActive(false); }
}

public class AudioManager : Component
{
    public static AudioManager Instance;
    /// <summary>
    /// Sounds are picked by string name, so the compiler cannot catch a misspelt one.
    /// </summary>
    public void Play(string name) { }
    public void Stop(string name) { }
    public void ChangeVolume(string name, float volume) { }
}

public class OverlappingSounds : Component
{
    public void TimesUpPopSound() { }
}

/// <summary>
/// Currency totals are static and shared by the whole game, while the methods that give, show or
/// reset them need a component reference.
/// </summary>
public class OreGemsAndCoins : Component
{
    /// <summary>
    /// Each of the sixteen metals has an ore, a bar and a coin total in separate fields. They are
    /// doubles, which hold whole numbers exactly up to 9007199254740992; beyond that, adding 1 may
    /// change nothing.
    /// </summary>
    public static double totalGoldOre, totalGoldBars, totalGoldCoins;
    public static double totalSilverOre, totalSilverBars, totalSilverCoins;
    public static double totalCopperOre, totalCopperBars, totalCopperCoins;
    public static double totalSulfurOre, totalSulfurBars, totalSulfurCoins;
    public static double totalObsidianOre, totalObsidianBars, totalObsidianCoins;
    public static double totalTitaniumOre, totalTitaniumBars, totalTitaniumCoins;
    public static double totalRealgarOre, totalRealgarBars, totalRealgarCoins;
    public static double totalRhodoniteOre, totalRhodoniteBars, totalRhodoniteCoins;
    public static double totalMeteoriteOre, totalMeteoriteBars, totalMeteoriteCoins;
    public static double totalAmberiteOre, totalAmberiteBars, totalAmberiteCoins;
    public static double totalViridiumOre, totalViridiumBars, totalViridiumCoins;
    public static double totalMythrilOre, totalMythrilBars, totalMythrilCoins;
    public static double totalDigititeOre, totalDigititeBars, totalDigititeCoins;
    public static double totalMagisiteOre, totalMagisiteBars, totalMagisiteCoins;
    public static double totalEdeniteOre, totalEdeniteBars, totalEdeniteCoins;
    public static double totalPrismiteOre, totalPrismiteBars, totalPrismiteCoins;
    /// <summary>
    /// Gems keep two totals, one for the current round and one overall. The fields are not linked,
    /// so adding to the round total does not change the overall one; code must move the amount
    /// across before clearing the round.
    /// </summary>
    public static double totalRuby_thisRound, totalRuby;
    public static double totalQuartz_thisRound, totalQuartz;
    public static double totalAmethyst_thisRound, totalAmethyst;
    public static double totalPeridot_thisRound, totalPeridot;
    public static double totalSphene_thisRound, totalSphene;
    public static double totalEmerald_thisRound, totalEmerald;
    public static double totalFireOpal_thisRound, totalFireOpal;
    public static double totalDiamond_thisRound, totalDiamond;
    public static double totalSpinel_thisRound, totalSpinel;
    public static double totalSlimestone_thisRound, totalSlimestone;
    public static double totalTanzanite_thisRound, totalTanzanite;
    public static double totalAmmolite_thisRound, totalAmmolite;
    public static double totalRedOpal_thisRound, totalRedOpal;
    public static double totalAlexandrite_thisRound, totalAlexandrite;
    public static double totalMoonstone_thisRound, totalMoonstone;
    public static double totalSolarite_thisRound, totalSolarite;
    /// <summary>
    /// A float beside double currency totals. It starts at 0, so assign it before using it as a
    /// factor.
    /// </summary>
    public static float totalHaloMultiplier;
    public static double mostOresMined, mostGemsMined;
    /// <summary>
    /// The currency is chosen by an int, so the compiler accepts any number as kind. The amount is
    /// a float, which holds whole numbers exactly only up to 16777216, a far smaller range than the
    /// double totals.
    /// </summary>
    public void GiveOres(int kind, float amount) { }
    /// <summary>
    /// Takes the same kind and amount shape as GiveOres but concerns gems. The two int arguments
    /// look alike to the compiler, so a mixed-up call is not reported.
    /// </summary>
    public void GiveGems_ThisRound(int kind, float amount) { }
    public void DisplayCurrentMultiplier() { }
    public void ResetOresAndGemsThisRound() { }
    public void SetTotalBarsText(int kind) { }
    public void SetTotalGemsText(int kind) { }
    public void SetTotalCointText(int kind) { }
    public void LatestWordMultiplier() { }
    public void ResetOresGemsCoins() { }
}

public class LevelMechanics : Component
{
    /// <summary>
    /// These flags stay set until code assigns false. A reader that reacts to one must clear it, or
    /// it will react again on the next check.
    /// </summary>
    public static bool didLevelUp, didLevelUpMasery, didUnlockMasteryPoints;
    public static float xpThisRound;
    /// <summary>
    /// didLevelUpTotalTalentPoints is an int, not a flag, despite sharing its prefix with the
    /// bools. The level starts at 1 while both point totals start at 0.
    /// </summary>
    public static int didLevelUpTotalTalentPoints, level = 1, totalTalentPoints, totalMasteryPoints;
    public void ResetBetweenTransitions() { }
    public void ResetLevel() { }
}

public class Stats : Component
{
    /// <summary>
    /// Lifetime counts as ints. The default unchecked addition wraps to a negative number past
    /// 2147483647.
    /// </summary>
    public static int totalRocksSpawned, totalEnvironmentalSpawns, miningSessions, goldenHourTriggers, mostRocksMined;
    /// <summary>
    /// Floats lose fine steps as they grow: near 1048576 neighbouring values are 0.125 apart, so an
    /// increment under half of that can vanish. Add whole sessions rather than tiny slices when a
    /// total is large.
    /// </summary>
    public static float timeSpentInMiningSession, longestMiningSession, totalExpansionCircleSizeIncrease, totalSteadyGainsOreValueMultiplier, totalRisingPowerDamageIncrease;
    /// <summary>
    /// Doubles, matching the type of the bar and coin totals, so amounts can be added without
    /// narrowing.
    /// </summary>
    public static double totalBarsCrafted, totalCoinsCrafted, mostXPReceived;
}

/// <summary>
/// Upgrade state for a mining session. The starting values describe a game with no upgrades bought,
/// so a reset has to restore these exact values, not just zero the fields.
/// </summary>
public class SkillTree : Component
{
    /// <summary>
    /// A fresh game begins with 10 rocks, a timer of 15 and one material rock type. That single
    /// type agrees with isGoldRocksSpawning being the only metal flag that starts true.
    /// </summary>
    public static int totalRocksToSpawn = 10, miningTimer = 15, totalMaterialRocksSpawning = 1, totalGemsSpawning;
    public static bool isFirstGemUnlocked, STU_1OresToCraftBar_IsPurchased, STU_2OresToCraftBar_IsPurchased, STU_UnlockTheMarket_IsPurchased, STU_LessThan3Sec_IsPurchased;
    public static bool STU_OreMultiplierPer15Seconds_IsPurchased, STU_OreMultiplierPer10Seconds_IsPurchased, STU_XPMultiplierPer10Seconds_IsPurchased, STU_CircleSizeMultiplierPer10Seconds_IsPurchased;
    /// <summary>
    /// Amounts and totals are separate: an amount here has a partner ending in Total on the next
    /// line. Changing the amount does not alter a total that has already been built up.
    /// </summary>
    public static float oreMultiplier15SecAmount, oreMultiplier10SecAmount, xpMultiplier10SecAmount, circleSize10SecAmount;
    /// <summary>
    /// Totals are static, so they carry over between sessions unless code sets them back.
    /// </summary>
    public static float oreMultiplier15SecTotal, oreMultiplier10SecTotal, xpMultiplier10SecTotal, circleSize10SecTotal;
    public static bool STU_EverySecondAddSecond1_IsPurchased, STU_EverySecondAddSecond2_IsPurchased;
    /// <summary>
    /// Chances start at 0. The two numbering schemes differ in name only: add1SecPerSecChance1
    /// pairs with the first purchase flag and add2SecPerSecChance2 with the second.
    /// </summary>
    public static float add1SecPerSecChance1, add2SecPerSecChance2;
    /// <summary>
    /// Starts true so that at least one metal can appear before any purchase. A reset that turned
    /// off all metal flags would leave the count of 1 in totalMaterialRocksSpawning without a
    /// matching flag.
    /// </summary>
    public static bool isGoldRocksSpawning = true;
    /// <summary>
    /// The other fifteen metals start off. Code that turns one on should raise
    /// totalMaterialRocksSpawning too, as nothing links the flags to the count.
    /// </summary>
    public static bool isSilverRocksSpawning, isCopperRocksSpawning, isSulfurRocksSpawning, isObsidianRocksSpawning, isTitaniumRocksSpawning, isRealgarRocksSpawning, isRhodoniteRocksSpawning, isMeteoriteRocksSpawning, isAmberiteRocksSpawning, isViridiumRocksSpawning, isMythrilRocksSpawning, isDigititeRocksSpawning, isMagisiteRocksSpawning, isEdeniteRocksSpawning, isPrismiteRocksSpawning;
    /// <summary>
    /// Sixteen gem flags, all off, which agrees with totalGemsSpawning starting at 0 and
    /// isFirstGemUnlocked starting false. Keep the three in step when unlocking a gem.
    /// </summary>
    public static bool spawnRuby_purchased, spawnQuartz_purchased, spawnAmethyst_purchased, spawnPeridot_purchased, spawnSphene_purchased, spawnEmerald_purchased, spawnFireOpal_purchased, spawnDiamond_purchased, spawnSpinel_purchased, spawnSlimestone_purchased, spawnTanzanite_purchased, spawnAmmolite_purchased, spawnRedOpal_purchased, spawnAlexandrite_purchased, spawnMoonstone_purchased, spawnSolarite_purchased;
    public void CheckFallingParticles(bool off, int order) { }
    public void ResetSkillTree() { }
}

public class Worlds : Component
{
    /// <summary>
    /// currentMaxRocks starts at 30, which is not the world 1 figure of 15 although levelSelected
    /// starts at 1. Assign it from the selected world before relying on it as that world's limit.
    /// </summary>
    public static int levelSelected = 1, currentMaxRocks = 30;
    /// <summary>
    /// The figures rise by 5 per world, following 10 + 5 x world: world 1 gives 15, world 4 gives
    /// 30 and world 13 gives 75. They are separate writable fields, so the pattern holds only until
    /// one is assigned.
    /// </summary>
    public static int totalRocks_world1 = 15, totalRocks_world2 = 20, totalRocks_world3 = 25, totalRocks_world4 = 30, totalRocks_world5 = 35, totalRocks_world6 = 40, totalRocks_world7 = 45, totalRocks_world8 = 50, totalRocks_world9 = 55, totalRocks_world10 = 60, totalRocks_world11 = 65, totalRocks_world12 = 70, totalRocks_world13 = 75;
    /// <summary>
    /// All start false, including level 1, even though levelSelected starts at 1: being selected
    /// and being loaded are different states. Nothing here enforces a single loaded level, so code
    /// that sets one flag must clear the previous one.
    /// </summary>
    public static bool isLevel1Loaded, isLevel2Loaded, isLevel3Loaded, isLevel4Loaded, isLevel5Loaded, isLevel6Loaded, isLevel7Loaded, isLevel8Loaded, isLevel9Loaded, isLevel10Loaded, isLevel11Loaded, isLevel12Loaded, isLevelSecretLoaded;
    public static bool isExansionChosen, isSteadyGainsChosen, isRisingPowerChosen, isGoldenHourChosen, isOnTheHouseChosen, isWorld2Unlocked, isSharedBuffsChosen, isSecretWorldUnlocked;
    /// <summary>
    /// Each increase or multiplier has a matching Total field. The per-step value and the
    /// accumulated value must be reset separately.
    /// </summary>
    public static float expansionIncrease, expansionIncreaseTotal, steadyGainsMultiplier, steadyGainsMultiplierTotal, risingPowerIncrease, risingPowerIncreaseTotal, goldenHourChance;
    /// <summary>
    /// Ints beside the float goldenHourChance, so a fractional value needs an explicit cast, which
    /// cuts off the fraction: 7.9 becomes 7.
    /// </summary>
    public static int goldenHourTimer, onTheHouseItemCount;
    public void SetTalentsMultipliers() { }
    public void SetOreAndXPMultiplier() { }
    public void WorldsReset() { }
    public void SetWorldsUnlockedAndPrice() { }
    public void CheckFinalWorldKeys() { }
}

public class TheMarket : Component
{
    public static float timeAddedWhenUseItems, timePotionBonusSeconds, hotChiliDoubleSpeedChance, brokenCoinOresDoubleChance, brokenCoinGemsDoubleChance;
    /// <summary>
    /// An int, so dividing it by 100 in integer arithmetic drops the fraction: 50 / 100 is 0.
    /// Divide by 100f to get 0.5.
    /// </summary>
    public static int coinsCraftingPecentage;
    /// <summary>
    /// One counter per index from 0 to 26. Clear the elements to reset the counts; assigning a new
    /// array leaves code that kept the old reference reading stale numbers.
    /// </summary>
    public static int[] itemUsedTimes = new int[27];
    /// <summary>
    /// Two independent flags: one says a session is running with items, the other that items are
    /// used automatically. Setting one does not imply the other.
    /// </summary>
    public static bool isInMiningSessionWithItems, isAutoUseItems;
    public static float totalGunpowderIncrease, totalAnomalyBottleIncrease, totalOreMushroom, totalGemMushroom, totalXpMushroom, totalDamageMushroom;
    public void ResetBetweenTransitions() { }
    public void UseAllAvialableItems() { }
    /// <summary>
    /// Receives the number of items as an argument; Worlds.onTheHouseItemCount is a separate static
    /// that a caller may pass in.
    /// </summary>
    public void OnTheHouseUseItems(int itemsToUse) { }
    public void SetAllExclOff() { }
    public void ResetTheMarket() { }
}

public class TheAnvil : Component
{
    /// <summary>
    /// Equipped and selected are held apart, so highlighting a pickaxe need not equip it. Both
    /// start at 0.
    /// </summary>
    public static int pickaxeNumberEquipped, pickaxeNumberSelected;
    /// <summary>
    /// Valid indexes are 0 to 21. The array instance is shared, so a change made by one reader is
    /// visible to the others.
    /// </summary>
    public static bool[] sharedBuffsEquipped = new bool[22];
    public static float pickaxe10ItemUseChance, pickaxe19MultiplierMAX, pickaxe22OreMultiplierMAX;
    /// <summary>
    /// These stay true until cleared. Reset them together with the mined counts for pickaxes 8 and
    /// 20, or a new count starts with its threshold already marked as reached.
    /// </summary>
    public static bool pickaxe8ThresholdReached, pickaxe20ThresholdReached;
    /// <summary>
    /// The counts and pickaxe15TimesHitThreshold start at 0, so a count &gt;= threshold test passes
    /// at once until the threshold is assigned.
    /// </summary>
    public static int pickaxe8RocksMined, pickaxe20RocksMined, pickaxe15RocksMined, pickaxe15TimesHitThreshold;
    public void SetPickaxeDamage() { }
    public void SetCircleSize() { }
    public void SelectPickaxe(int number) { }
    public void ResetTheAnvil() { }
}

public class TheMines : Component
{
    public static bool isXpMinePurchased;
    public void CheckMineUnlocked() { }
    public void UpdateChances() { }
    public void ResetTheMines() { }
}

public class Artifacts : Component
{
    /// <summary>
    /// The rarity flags are four separate bools, not an enum, so more than one can be true. Clear
    /// the earlier one when setting the next.
    /// </summary>
    public static bool hourglass_found, goldendice_found, setArtifactFrame, oneArtifactSpawned, oneArtifactMined, isCommon, isRare, isEpic, isLegendary;
    public static int totalArtifactsFound;
    /// <summary>
    /// Thirty-six artifacts have a spawned flag, in the same order as the name strings in
    /// LocalizationScript. Adding an artifact means adding both, and resetting means clearing each
    /// flag by name.
    /// </summary>
    public static bool brick_spawned, coolrock_spawned, acorn_spawned, wood_spawned, satchel_spawned, crystal_spawned, stonerune_spawned, hourglass_spawned, compass_spawned, boxingglove_spawned, magnet_spawned, magicwand_spawned, sonicring_spawned, knife_spawned, sword_spawned, axe_spawned, fistsculpture_spawned, goldrune_spawned, envelope_spawned, goldring_spawned, arrows_spawned, creeperhead_spawned, detonator_spawned, fallingstar_spawned, diamondrune_spawned, mappiece1_spawned, mappiece2_spawned, necklace_spawned, estusflask_spawned, bluering_spawned, chesspiece_spawned, mushroom_spawned, goldendice_spawned, gemring_spawned, glasses_spawned, cookie_spawned;
    public void ResetArtifacts() { }
}

public class Achievements : Component
{
    public void CheckAch() { }
}

public class TheEnding : Component
{
    /// <summary>
    /// Three separate states: the ending can be completed while the core screen is closed, so test
    /// the one that is needed.
    /// </summary>
    public static bool isEndingCompleted, isInTheCoreScreen, pressedToTheWorldCore;
    public void ResetEnding() { }
}

public class SettingsOptions : Component
{
    /// <summary>
    /// Only isInMainMenu starts true, matching a launch into the main menu. The press flags keep
    /// their value until code clears them, so a reader must reset one after acting on it.
    /// </summary>
    public static bool pressPlayMainMenu, pressBackToMainMenu, pressedResetBTN, viewGemsInSkillTree, isLofiOn, isInSettings, isInMainMenu = true, isInResetFrame;
}

public class ResetVariables : Component
{
    public void ResetBalanceVariables() { }
    public void ResetNonBalanceVariables() { }
}

public class ZoomAndDrag : Component
{
    public void ResetZoom() { }
}

public class HighlightCurrency : Component
{
    /// <summary>
    /// Forty-eight flags: sixteen bars, sixteen coins and sixteen gems, with none for ore. Leaving
    /// an item must clear its own flag, otherwise two items can count as hovered together.
    /// </summary>
    public static bool hovering_goldBar, hovering_silverBar, hovering_copperBar, hovering_sulfurBar, hovering_obsidianBar, hovering_titaniumBar, hovering_realgarBar, hovering_rhodoniteBar, hovering_meteoriteBar, hovering_amberiteBar, hovering_viridiumBar, hovering_mythrilBar, hovering_digititeBar, hovering_magisiteBar, hovering_edeniteBar, hovering_prismiteBar, hovering_goldCoin, hovering_silverCoin, hovering_copperCoin, hovering_sulfurCoin, hovering_obsidianCoin, hovering_titaniumCoin, hovering_realgarCoin, hovering_rhodoniteCoin, hovering_meteoriteCoin, hovering_amberiteCoin, hovering_viridiumCoin, hovering_mythrilCoin, hovering_digititeCoin, hovering_magisiteCoin, hovering_edeniteCoin, hovering_prismiteCoin, hovering_ruby, hovering_quartz, hovering_amethyst, hovering_peridot, hovering_sphene, hovering_emerald, hovering_fireOpal, hovering_diamond, hovering_spinel, hovering_slimestone, hovering_tanzanite, hovering_ammolite, hovering_redOpal, hovering_alexandrite, hovering_moonstone, hovering_solarite;
}

public class CloudMove : Component
{
    /// <summary>
    /// An int, not a flag, so test it by number. Being static, it is shared by all CloudMove
    /// components.
    /// </summary>
    public static int cloudMoved;
}

public class LocalizationScript : Component
{
    /// <summary>
    /// Twelve languages as separate bools with English on at start. Nothing keeps them exclusive:
    /// switching to French means setting isFrench and clearing isEnglish, or code that tests them
    /// in order will pick whichever it checks first.
    /// </summary>
    public static bool isEnglish = true, isFrench, isItalian, isGerman, isSpanish, isJapanese, isKorean, isPolish, isPortugese, isRussian, isTurkish, isChinese;
    /// <summary>
    /// Starts with English text, in line with isEnglish. The strings are writable and do not follow
    /// the language flags, so they must be assigned again after a switch, and text already copied
    /// to the screen must be refreshed.
    /// </summary>
    public static string startMining = "START MINING!", timesUp = "TIME'S UP!", levelUp = "LEVEL UP!", skillPoints = "Skill Point", masteryPoint = "Mastery point", newBest = "NEW BEST!";
    public static string artifactFound = "Artifact found!", common = "Common", rare = "Rare", epic = "Epic", legendary = "Legendary";
    public static string worlds = "WORLDS", theMines = "THE MINES", theAnvil = "THE ANVIL", theMarket = "THE MARKET", artifacts = "ARTIFACTS", YES = "YES", NO = "NO";
    public static float hourglassTime;
    /// <summary>
    /// Names are matched to artifacts by field name only. Keep the same set and order as the
    /// spawned flags in Artifacts so a missing entry is easy to spot.
    /// </summary>
    public static string brick_name = "", coolrock_name = "", acorn_name = "", wood_name = "", satchel_name = "", crystal_name = "", stonerune_name = "", hourglass_name = "", compass_name = "", boxingglove_name = "", magnet_name = "", magicwand_name = "", sonicring_name = "", knife_name = "", sword_name = "", axe_name = "", fistsculpture_name = "", goldrune_name = "", envelope_name = "", goldring_name = "", arrows_name = "", creeperhead_name = "", detonator_name = "", fallingstar_name = "", diamondrune_name = "", mappiece1_name = "", mappiece2_name = "", necklace_name = "", estusflask_name = "", bluering_name = "", chesspiece_name = "", mushroom_name = "", goldendice_name = "", gemring_name = "", glasses_name = "", cookie_name = "";
}
