// Temporary: replaced by the real components at merge
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore;

/// <summary>
/// These static fields are shared game state, and their initialisers are the launch values.
/// StaticState copies them on its first ResetForLaunch and writes them back at every later one, so
/// that first call must come before anything changes them, or the changed values become the start
/// values. A new field here takes part only while it is neither const nor, unless it is an array or
/// generic collection, readonly.
/// </summary>
public sealed class SkillTree : Component
{
    /// <summary>
    /// Each ore has a flag and two chances that are set separately. Gold alone starts on, with 7.5
    /// and 3.5; the other ores start at false, 0 and 0, so turning on a flag by itself leaves that
    /// ore with both chances at zero.
    /// </summary>
    public static bool isGoldRocksSpawning = true;
    public static float goldChunkChance = 7.5f;
    public static float fullGoldRockChance = 3.5f;
    public static bool isSilverRocksSpawning;
    public static float silverChunkChance;
    public static float fullSilverRockChance;
    public static bool isCopperRocksSpawning;
    public static float copperChunkChance;
    public static float fullCopperRockChance;
    public static bool isSulfurRocksSpawning;
    public static float sulfurChunkChance;
    public static float fullSulfurRockChance;
    public static bool isObsidianRocksSpawning;
    public static float obsidianChunkChance;
    public static float fullObsidianRockChance;
    public static bool isTitaniumRocksSpawning;
    public static float titaniumChunkChance;
    public static float fullTitaniumRockChance;
    public static bool isRealgarRocksSpawning;
    public static float realgarChunkChance;
    public static float fullRealgarRockChance;
    public static bool isRhodoniteRocksSpawning;
    public static float rhodoniteChunkChance;
    public static float fullRhodoniteRockChance;
    public static bool isMeteoriteRocksSpawning;
    public static float meteoriteChunkChance;
    public static float fullMeteoriteRockChance;
    public static bool isAmberiteRocksSpawning;
    public static float amberiteChunkChance;
    public static float fullAmberiteRockChance;
    public static bool isViridiumRocksSpawning;
    public static float viridiumChunkChance;
    public static float fullViridiumRockChance;
    public static bool isMythrilRocksSpawning;
    public static float mythrilChunkChance;
    public static float fullMythrilRockChance;
    public static bool isDigititeRocksSpawning;
    public static float digititeChunkChance;
    public static float fullDigititeRockChance;
    public static bool isMagisiteRocksSpawning;
    public static float magisiteChunkChance;
    public static float fullMagisiteRockChance;
    public static bool isEdeniteRocksSpawning;
    public static float edeniteChunkChance;
    public static float fullEdeniteRockChance;
    public static bool isPrismiteRocksSpawning;
    public static float prismiteChunkChance;
    public static float fullPrismiteRockChance;
    /// <summary>
    /// Gems follow the ore pattern with one chance instead of two: the flag starts false and the
    /// chance 0, and neither changes the other, so an unlock has to set both.
    /// </summary>
    public static bool spawnRuby_purchased;
    public static float rubySpawnChance;
    public static bool spawnQuartz_purchased;
    public static float quartzSpawnChance;
    public static bool spawnAmethyst_purchased;
    public static float amethystSpawnChance;
    public static bool spawnPeridot_purchased;
    public static float peridotSpawnChance;
    public static bool spawnSphene_purchased;
    public static float spheneSpawnChance;
    public static bool spawnEmerald_purchased;
    public static float emeraldSpawnChance;
    public static bool spawnFireOpal_purchased;
    public static float fireOpalSpawnChance;
    public static bool spawnDiamond_purchased;
    public static float diamondSpawnChance;
    public static bool spawnSpinel_purchased;
    public static float spinelSpawnChance;
    public static bool spawnSlimestone_purchased;
    public static float slimestoneSpawnChance;
    public static bool spawnTanzanite_purchased;
    public static float tanzaniteSpawnChance;
    public static bool spawnAmmolite_purchased;
    public static float ammoliteSpawnChance;
    public static bool spawnRedOpal_purchased;
    public static float redOpalSpawnChance;
    public static bool spawnAlexandrite_purchased;
    public static float alexandriteSpawnChance;
    public static bool spawnMoonstone_purchased;
    public static float moonstoneSpawnChance;
    public static bool spawnSolarite_purchased;
    public static float solariteSpawnChance;
    /// <summary>
    /// Starts at 1 to agree with the one ore flag that starts true, gold. It is a separate count
    /// and not computed from the flags, so code that switches an ore on or off must keep it in
    /// step.
    /// </summary>
    public static int totalMaterialRocksSpawning = 1;
    /// <summary>
    /// At launch a chunk rock is worth 3 and a full rock 6. The two-to-one ratio is not enforced:
    /// raising this to 4 leaves the full rock at 6.
    /// </summary>
    public static int materialsFromChunkRocks = 3;
    public static int materialsFromFullRocks = 6;
    public static float rockSpawnWhenMinedChance;
    public static bool STU_GemRocksGiveMoreXP_IsPurchased;
    public static float instaMineChance;
    public static bool spawnMolotoves, spawnDynamites, spawnBigBomg;
    public static float molotoveSpawnChance, dynamiteSpawnChance, bigBombSpawnChance;
    public static float molotoveFireDamage, molotoveExplosionDamage, dynamiteDamage, bigBombDamage, flameAnomalyDamage;
    public static float allProjectileCritChance, allExplosionCritChance;
    public static bool STU_AllProjectileCritChance_IsPurchased, STU_AllExplosionCritChance_IsPurchased;
}

public sealed class Worlds : Component
{
    public static int levelSelected = 1;
    /// <summary>
    /// Starts equal to TheAnvil.currentPickaxeDamage, so at launch values one plain hit's damage
    /// matches one rock's HP.
    /// </summary>
    public static float currentRockHP = 1f;
    /// <summary>
    /// These flags, not the numbers below, tell whether an effect was chosen: the flags start false
    /// while the chances and sizes already hold non-zero values. A test such as
    /// rainbowRockSpawnChance &gt; 0 is true from launch, at 0.7, even with isRainbowRocksChosen
    /// false.
    /// </summary>
    public static bool isBigRocksChosen, isRainbowRocksChosen, isEnvironmentalBuffChosen, isCritHitEffectChosen, isSwiftPickaxesChosen;
    public static float rockDoubleSizeChance = 1.5f;
    public static int rockDoubleSizeIncrease = 4;
    public static float rainbowRockSpawnChance = 0.7f;
    public static float environmentalBuffPercent = 0.2f;
    public static float critHitEffectChance = 5f;
    public static float swiftPickaxeChance = 3f;
    public static int totalRocks_world12 = 10;
}

public sealed class Artifacts : Component
{
    /// <summary>
    /// The found flags are split over two declarations, 11 here and 25 further down. Together they
    /// pair one to one with the 36 spawned flags, so a new artifact needs an entry in both sets.
    /// </summary>
    public static bool mappiece1_found, brick_found, arrows_found, creeperhead_found, detonator_found, satchel_found, crystal_found,
        stonerune_found, goldrune_found, diamondrune_found, fistsculpture_found;
    public static bool oneArtifactSpawned, oneArtifactMined;
    /// <summary>
    /// Spawned and found are independent flags: setting one here does not set its _found partner or
    /// oneArtifactSpawned, so the code that spawns an artifact must update each one it relies on.
    /// </summary>
    public static bool brick_spawned, coolrock_spawned, acorn_spawned, wood_spawned, satchel_spawned, crystal_spawned, stonerune_spawned, hourglass_spawned, compass_spawned, boxingglove_spawned, magnet_spawned, magicwand_spawned, sonicring_spawned, knife_spawned, sword_spawned, axe_spawned, fistsculpture_spawned, goldrune_spawned, envelope_spawned, goldring_spawned, arrows_spawned, creeperhead_spawned, detonator_spawned, fallingstar_spawned, diamondrune_spawned, mappiece1_spawned, mappiece2_spawned, necklace_spawned, estusflask_spawned, bluering_spawned, chesspiece_spawned, mushroom_spawned, goldendice_spawned, gemring_spawned, crown_spawned, cookie_spawned;
    public static bool coolrock_found, acorn_found, wood_found, hourglass_found, compass_found, boxingglove_found, magnet_found, magicwand_found, sonicring_found, knife_found, sword_found, axe_found, envelope_found, goldring_found, fallingstar_found, mappiece2_found, necklace_found, estusflask_found, bluering_found, chesspiece_found, mushroom_found, goldendice_found, gemring_found, crown_found, cookie_found;
}

public sealed class TheMarket : Component
{
    /// <summary>
    /// Valid indexes are 0 to 26, and each count starts at 0. A launch reset assigns a fresh clone
    /// to this field instead of clearing the array in place, so read it through the class each
    /// time; a reference kept from before the reset would point at the old counts.
    /// </summary>
    public static int[] itemUsedTimes = new int[27];
    /// <summary>
    /// These start at 0, not at a neutral 1. Code that multiplies by one of them before it is set
    /// gets 0, so check that the effect is active first or add the value to 1.
    /// </summary>
    public static float lavaBeerRockHpMultiplier, beefInstaMineChance, gunpowderMultiplier, totalGunpowderIncrease;
    public static float mushroomOreMultiplierPerRock, mushroomGemMultiplierPerRock, mushroomDamageMultiplierPerRock, mushroomXpMultiplierPerRock;
    public static float totalOreMushroom, totalGemMushroom, totalDamageMushroom, totalXpMushroom;
    public static float rockSaladDoubleOreDropChance, oreSaladRandomOreInsteadOfGoldChance;
}

public sealed class TheAnvil : Component
{
    /// <summary>
    /// With these values a plain hit does 1 damage, and the critical damage of 2 has no effect
    /// while the critical chance is still 0.
    /// </summary>
    public static float currentPickaxeDamage = 1f, currentCritChance, currentCritDamage = 2f, currentPickaxeTime = 1f;
    public static int pickaxeNumberEquipped;
    /// <summary>
    /// Valid indexes are 0 to 21. Like the market's use counts, the array is replaced by a clone at
    /// a launch reset, so don't hold on to the old reference.
    /// </summary>
    public static bool[] sharedBuffsEquipped = new bool[22];
    public static float pickaxe17AnomalyAnoamalyDamageChance, pickaxe9BombChance;
    /// <summary>
    /// Counters and thresholds both start at 0, so a plain "mined &gt;= threshold" test is already
    /// true (0 &gt;= 0) before any rock is mined. Set the threshold before relying on such a test.
    /// </summary>
    public static int pickaxe8RocksMined, pickaxe8RocksMinedThreshold, pickaxe15RocksMined, pickaxe15RocksMinedThreshold, pickaxe15TimesHitThreshold;
    public static int pickaxe20RocksMined, pickaxe20RocksMinedThreshold;
    public static bool pickaxe8ThresholdReached, pickaxe20ThresholdReached;
    public static float pickaxe22OreMultiplierMAX, pickaxe22OreXpMultiplier;
}

public sealed class SettingsOptions : Component
{
    /// <summary>
    /// Upper limits only: the fields enforce nothing, so each spawner has to compare its own count
    /// with them.
    /// </summary>
    public static int maxOreSpawn = 250, maxGemSpawn = 75;
    public static bool showJoystick;
}

public sealed class TabScenes : Component
{
    public static bool endingIsPlaying, isInMines;
}

public sealed class Stats : Component
{
    public static int totalPickaxeHits, totalPickaxeInstaMineHits, totalPickaxeCrits, criticalStrikesTriggers, bigRocksSpawned, rainbowRocksSpawned;
    public static int totalRocksMined, bigRocksMined, rainbowRocksMined, totalPickaxesSpawned, swiftPickaxeSpawns;
    /// <summary>
    /// A total of its own, not derived from the per-gem counters below, so mining a gem must raise
    /// both for them to agree. It is a double while those are int, so it keeps counting past the
    /// int limit.
    /// </summary>
    public static double totalGemsMined;
    /// <summary>
    /// Chunk and full rocks are counted apart for every ore, so an ore's rock total is the sum of
    /// its two fields: 40 chunks and 5 full rocks make 45.
    /// </summary>
    public static int goldChunkMined, goldFullMined;
    public static int silverChunkMined, silverFullMined;
    public static int copperChunkMined, copperFullMined;
    public static int sulfurChunkMined, sulfurFullMined;
    public static int obsidianChunkMined, obsidianFullMined;
    public static int titaniumChunkMined, titaniumFullMined;
    public static int realgarChunkMined, realgarFullMined;
    public static int rhodoniteChunkMined, rhodoniteFullMined;
    public static int meteoriteChunkMined, meteoriteFullMined;
    public static int amberiteChunkMined, amberiteFullMined;
    public static int viridiumChunkMined, viridiumFullMined;
    public static int mythrilChunkMined, mythrilFullMined;
    public static int digititeChunkMined, digititeFullMined;
    public static int magisiteChunkMined, magisiteFullMined;
    public static int edeniteChunkMined, edeniteFullMined;
    public static int prismiteChunkMined, prismiteFullMined;
    public static int rubyMined;
    public static int quartzMined;
    public static int amethystMined;
    public static int peridotMined;
    public static int spheneMined;
    public static int emeraldMined;
    public static int fireOpalMined;
    public static int diamondMined;
    public static int spinelMined;
    public static int slimestoneMined;
    public static int tanzaniteMined;
    public static int ammoliteMined;
    public static int redOpalMined;
    public static int alexandriteMined;
    public static int moonstoneMined;
    public static int solariteMined;
}

public sealed class LocalizationScript : Component
{
    public static float map1healthReduction = 0.05f, arrowDamage = 0.1f, creeperExplosionIncrease = 0.07f, fistCritDoubleChance = 5f;
    public static int brickCount, detonatorCount, satchelCount, crystalCount, stoneRuneCount, goldRuneCount, diamondRuneCount;
    /// <summary>
    /// Counts and totals are both int, so a progress fraction needs a cast first: 60 / 123 gives 0,
    /// while 60f / 123 gives about 0.49.
    /// </summary>
    public static int brickCountTotal = 123, detonatorCountTotal = 20, satchelCountTotal = 50, crystalCountTotal = 15;
    public static int stoneRuneCounTotal = 15, goldRuneCountTotal = 10, diamondRuneCountTotal = 6;
}

public sealed class SetMiningSceen : Component
{
    public static int totalRocksOnScreen, totalOresOnScreen, totalGemsOnScreen, tileWaveNumber, totalRowAmount = 6, rocksMinedThisRound;
    /// <summary>
    /// While isInMiningSession is true, the skill tree and World Core panels skip their zoom step,
    /// so it must be cleared when a session ends or both panels stay frozen.
    /// </summary>
    public static bool isInMiningSession, isHalfMiningTime;
    public static float timeLeft;
    public void SpawnRockCount(int count) { }
}

public sealed class SpawnProjectiles : Component
{
    /// <summary>
    /// ObjectPool does not touch these counts. Code that takes or returns a pooled object must
    /// raise or lower the matching one itself, or the count drifts from what is shown.
    /// </summary>
    public static int totalPickaxesOnScreen, molotovesOnScreen, dynamitesOnScreen, bigBombsOnScreen, totalCritEffectsOnscreen, brokenRocksOnScreen;
    public void AddRock(GameObject rock) { }
}

public sealed class OreGemsAndCoins : Component
{
    public static double totalGoldOre;
    public static double totalSilverOre;
    public static double totalCopperOre;
    public static double totalSulfurOre;
    public static double totalObsidianOre;
    public static double totalTitaniumOre;
    public static double totalRealgarOre;
    public static double totalRhodoniteOre;
    public static double totalMeteoriteOre;
    public static double totalAmberiteOre;
    public static double totalViridiumOre;
    public static double totalMythrilOre;
    public static double totalDigititeOre;
    public static double totalMagisiteOre;
    public static double totalEdeniteOre;
    public static double totalPrismiteOre;
    public static double totalRuby_thisRound;
    /// <summary>
    /// Only type 1 changes a total: GiveOres(1, 3) takes 10 gold ore to 13, while another type is
    /// ignored without an error. The amount is not range-checked, so a negative one lowers the
    /// total.
    /// </summary>
    public void GiveOres(int materialType, int materialAmount) { if (materialType == 1) totalGoldOre += materialAmount; }
    public void GiveGems_ThisRound(int gemType, int gemAmount) { if (gemType == 1) totalRuby_thisRound += gemAmount; }
    public void GiveGems(int gemType, int gemAmount) { }
    public static double totalGoldBars;
    public void GiveBars(int materialType, int materialAmount) { if (materialType == 1) totalGoldBars += materialAmount; }
    public void GiveCoins(int materialType, int materialAmount) { }
    public void ScaleOreAnim(int materialType) { }
}

public sealed class LevelMechanics : Component
{
    public static float xpThisRound;
    /// <summary>
    /// Adds the same 0.01 for either value of the flag. The sum is a float and picks up rounding
    /// error, so compare it with a tolerance: 100 calls give about 1, not exactly 1.
    /// </summary>
    public void GiveXP(bool isTheMineXP) { xpThisRound += 0.01f; }
}

public sealed class OverlappingSounds : Component
{
    public void PlaySound(int soundNumber, float time) { }
    public void PlaySoundRockBreaking(int soundNumber, float time) { }
    public void PlaySoundMaterialCollect(int soundNumber, float time) { }
    public void PlaySwiftSound(float time) { }
}

public sealed class AudioManager : Component
{
    public static AudioManager Instance;
    public void Play(string name) { }
}

/// <summary>
/// Reuses game objects by kind. Take hands out the one returned longest ago or builds a new one,
/// and Give puts it back; the public methods only fix the kind string. There is no size limit, so a
/// kind's queue can grow to the largest number in use at once.
/// </summary>
public sealed class ObjectPool : Component
{
    public static ObjectPool instance;
    readonly Dictionary<string, Queue<GameObject>> queues = new();
    /// <summary>
    /// The first pool to wake becomes the shared one, and a later pool leaves it in place. A launch
    /// reset puts the field back to null, which lets the next boot's pool claim it.
    /// </summary>
    protected internal override void Awake() { if (instance == null) instance = this; }
    /// <summary>
    /// Only the active flag is changed on a reused object. Position, scale and other state stay as
    /// the last user left them, so the caller must set what it needs.
    /// </summary>
    GameObject Take(string kind)
    {
        // The lookup fails until the first return of this kind; && then skips the count, so the
        // null queue is never read.
        if (queues.TryGetValue(kind, out Queue<GameObject> q) && q.Count > 0) { GameObject go = q.Dequeue(); go.SetActive(true); return go; }
        // A new object is not recorded here. It joins the pool only when its user returns it.
        GameObject made = Templates.Make(kind); made.SetActive(true); return made;
    }
    /// <summary>
    /// Return each object once and under the kind it was taken as. Nothing checks for repeats, so a
    /// second return would queue it twice and hand the same object to two users.
    /// </summary>
    void Give(string kind, GameObject go)
    {
        if (!queues.TryGetValue(kind, out Queue<GameObject> q)) { q = new Queue<GameObject>(); queues[kind] = q; }
        q.Enqueue(go); go.SetActive(false);
    }
    /// <summary>
    /// The kind string must be identical in a Take and Give pair, and it also tells Templates.Make
    /// what to build. With a mismatch, returned objects would pile up in one queue while Take kept
    /// building new ones.
    /// </summary>
    public GameObject GetRockFromPool() => Take("rock");
    public void ReturnRockFromPool(GameObject go) => Give("rock", go);
    public GameObject GetPickaxeFromPool() => Take("pickaxe");
    public void ReturnPickaxeFromPool(GameObject go) => Give("pickaxe", go);
    public GameObject GetOrePopUpFromPool() => Take("orePopUp");
    public void ReturnOrePopUpToPool(GameObject go) => Give("orePopUp", go);
    public GameObject GetGemsPopUpFromPool() => Take("gemsPopUp");
    public void ReturnGemsPopUpToPool(GameObject go) => Give("gemsPopUp", go);
    public GameObject GetGemStuckRockFromPool() => Take("gemStuckRock");
    public void ReturnGemStuckRockToPool(GameObject go) => Give("gemStuckRock", go);
    public GameObject GetMolotovFromPool() => Take("molotov");
    public void ReturnMolotovToPool(GameObject go) => Give("molotov", go);
    public GameObject GetDynamiteFromPool() => Take("dynamite");
    public void ReturnDynamiteToPool(GameObject go) => Give("dynamite", go);
    public GameObject GetBigBombFromPool() => Take("bigBomb");
    public void ReturnBigBombToPool(GameObject go) => Give("bigBomb", go);
    public GameObject GetRockBreakFromPool() => Take("rockBreak");
    public void ReturnRockBreakToPool(GameObject go) => Give("rockBreak", go);
    public GameObject GetBarPopUpFromPool() => Take("barPopUp");
    public void ReturnBarPopUpToPool(GameObject go) => Give("barPopUp", go);
    public GameObject GetCoinPopUpFromPool() => Take("coinPopUp");
    public void ReturnCoinPopUpToPool(GameObject go) => Give("coinPopUp", go);
    public GameObject GetGemMinePopUpFromPool() => Take("gemMinePopUp");
    public void ReturnGemMinePopUpToPool(GameObject go) => Give("gemMinePopUp", go);
    public GameObject GetCritHitEffectFromPool() => Take("critHitEffect");
    public void ReturnCritHitEffectToPool(GameObject go) => Give("critHitEffect", go);
}
