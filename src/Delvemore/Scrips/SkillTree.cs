using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The skill tree: the purchase state of its 243 nodes and most of the balance values the game's
/// mechanics read (ore kinds, chances, values, session timing, bombs, anomalies and bullets).
/// </summary>
public partial class SkillTree : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Skill tree, balance and unlock values.
    public static int totalSkillTreeUpgradesPurchased = 0;
    public static float materialsTotalWorth = 1f;
    public static float gemsTotalWorth = 1f;
    public static int miningTimer = 15;
    public static int totalRocksToSpawn = 10;
    public static float rockSpawnWhenMinedChance = 0f;
    public static float rockSpawnEveryXSecond = 3f;
    public static float xpFromRock = 0.01f;
    public static float doubleOreGemXpChance = 0f;
    public static int materialsFromChunkRocks = 3;
    public static int materialsFromFullRocks = 6;
    public static int totalMaterialRocksSpawning = 1;
    public static int totalGemsSpawning = 0;
    public static float destroyRandomRockTime = 5f;
    public static float instaMineChance = 0f;
    public static float minesSpeed = 0f;
    public static float mines2XChance = 0f;
    public static bool isFirstGemUnlocked = false;
    public static int keyPiecesPurchased = 0;
    public static float smallCircleChance = 0f;
    public static int smallCircleCount = 0;
    public static float goldChunkChance = 7.5f;
    public static float fullGoldRockChance = 3.5f;
    public static float silverChunkChance = 2.46f;
    public static float fullSilverRockChance = 1.4f;
    public static float copperChunkChance = 2.05f;
    public static float fullCopperRockChance = 1.23f;
    public static float sulfurChunkChance = 1.88f;
    public static float fullSulfurRockChance = 1.07f;
    public static float obsidianChunkChance = 1.72f;
    public static float fullObsidianRockChance = 0.95f;
    public static float titaniumChunkChance = 1.56f;
    public static float fullTitaniumRockChance = 0.91f;
    public static float realgarChunkChance = 1.39f;
    public static float fullRealgarRockChance = 0.82f;
    public static float rhodoniteChunkChance = 1.27f;
    public static float fullRhodoniteRockChance = 0.75f;
    public static float meteoriteChunkChance = 1.198f;
    public static float fullMeteoriteRockChance = 0.7f;
    public static float amberiteChunkChance = 1.07f;
    public static float fullAmberiteRockChance = 0.62f;
    public static float viridiumChunkChance = 0.95f;
    public static float fullViridiumRockChance = 0.57f;
    public static float mythrilChunkChance = 0.91f;
    public static float fullMythrilRockChance = 0.5f;
    public static float digititeChunkChance = 0.83f;
    public static float fullDigititeRockChance = 0.41f;
    public static float magisiteChunkChance = 0.67f;
    public static float fullMagisiteRockChance = 0.36f;
    public static float edeniteChunkChance = 0.55f;
    public static float fullEdeniteRockChance = 0.29f;
    public static float prismiteChunkChance = 0.41f;
    public static float fullPrismiteRockChance = 0.21f;
    public static float rubySpawnChance = 3.3f;
    public static float quartzSpawnChance = 2.8f;
    public static float amethystSpawnChance = 2.6f;
    public static float peridotSpawnChance = 2.25f;
    public static float spheneSpawnChance = 2.1f;
    public static float emeraldSpawnChance = 1.89f;
    public static float fireOpalSpawnChance = 1.67f;
    public static float diamondSpawnChance = 1.35f;
    public static float spinelSpawnChance = 1.17f;
    public static float slimestoneSpawnChance = 1.02f;
    public static float tanzaniteSpawnChance = 0.91f;
    public static float ammoliteSpawnChance = 0.78f;
    public static float redOpalSpawnChance = 0.65f;
    public static float alexandriteSpawnChance = 0.45f;
    public static float moonstoneSpawnChance = 0.34f;
    public static float solariteSpawnChance = 0.3f;
    public static bool isGoldRocksSpawning = true;
    public static bool isSilverRocksSpawning = false;
    public static bool isCopperRocksSpawning = false;
    public static bool isSulfurRocksSpawning = false;
    public static bool isObsidianRocksSpawning = false;
    public static bool isTitaniumRocksSpawning = false;
    public static bool isRealgarRocksSpawning = false;
    public static bool isRhodoniteRocksSpawning = false;
    public static bool isMeteoriteRocksSpawning = false;
    public static bool isAmberiteRocksSpawning = false;
    public static bool isViridiumRocksSpawning = false;
    public static bool isMythrilRocksSpawning = false;
    public static bool isDigititeRocksSpawning = false;
    public static bool isMagisiteRocksSpawning = false;
    public static bool isEdeniteRocksSpawning = false;
    public static bool isPrismiteRocksSpawning = false;
    public static bool spawnRuby_purchased = false;
    public static bool spawnQuartz_purchased = false;
    public static bool spawnAmethyst_purchased = false;
    public static bool spawnPeridot_purchased = false;
    public static bool spawnSphene_purchased = false;
    public static bool spawnEmerald_purchased = false;
    public static bool spawnFireOpal_purchased = false;
    public static bool spawnDiamond_purchased = false;
    public static bool spawnSpinel_purchased = false;
    public static bool spawnSlimestone_purchased = false;
    public static bool spawnTanzanite_purchased = false;
    public static bool spawnAmmolite_purchased = false;
    public static bool spawnRedOpal_purchased = false;
    public static bool spawnAlexandrite_purchased = false;
    public static bool spawnMoonstone_purchased = false;
    public static bool spawnSolarite_purchased = false;
    // Skill tree, bomb and anomaly values and the purchase state of every node.
    public static float molotoveSpawnChance = 0f;
    public static float molotoveFireTimer = 3f;
    public static float molotoveFireSize = 0f;
    public static float molotoveFireDamage = 0f;
    public static float molotoveExplosionSize = 0f;
    public static float molotoveExplosionDamage = 0f;
    public static float bigBombSpawnChance = 0f;
    public static float bigBombDamage = 0f;
    public static float bigBombExplosionSize = 0f;
    public static float dynamiteSpawnChance = 0f;
    public static float dynamiteDamage = 0f;
    public static bool isSnakeEyeSpawning = false;
    public static bool isFlameAnomalySpawning = false;
    public static bool isElectricityAnomalySpawning = false;
    public static bool isExplosionAnomalySpawning = false;
    public static bool isBulletSpawning = false;
    public static float electricityAnomalyChance = 0f;
    public static float electricityAnomalySize = 0f;
    public static float flameAnomalyChance = 0f;
    public static float flameAnomalySize = 0f;
    public static float flameAnomalyDamage = 0f;
    public static float flameAnomalyTimer = 3f;
    public static float explosionAnomalyChance = 0f;
    public static float explosionAnomalySize = 0f;
    public static float snakeEyeSpawnChance = 0f;
    public static float snakeEyeTimer = 5f;
    public static int snakeEyeOresPerSecond = 10;
    public static float bulletChance = 0f;
    public static float bulletSize = 0f;

    // Not saved: the bomb switches follow their nodes' purchase flags whenever the unlock graph runs.
    public static bool spawnMolotoves;
    public static bool spawnDynamites;
    public static bool spawnBigBomg;

    // Not saved: bonuses gathered by the timed nodes during the current session; every screen swap zeroes them.
    public static float oreMultiplier15SecTotal;
    public static float oreMultiplier10SecTotal;
    public static float xpMultiplier10SecTotal;
    public static float circleSize10SecTotal;

    // Not saved: the phone's purchase confirmation.
    public static bool pressedPurchaseMobile;
    public static string upgradeNameMobile = "";

    // Not saved: constants written when the component is created (0 before).
    public static float add1SecPerSecChance1;
    public static float add2SecPerSecChance2;
    public static float allAnomalySpawnChance;
    public static float allProjectileCritChance;
    public static float allExplosionCritChance;
    public static float explosionAnomalySpawn2Chance;
    public static float explosionAnomalySpawn3Chance;
    public static float bigBombDoubleExplosionSizeChance;
    public static float snakeEyeGemSpawnChance;
    public static float oreMultiplier10SecAmount;
    public static float oreMultiplier15SecAmount;
    public static float xpMultiplier10SecAmount;
    public static float circleSize10SecAmount;
    public static float electricitiyAnomalySpawn2Chance;
    public static float bulletSpawn1_2_or3;

    protected internal override void Awake()
    {
        add1SecPerSecChance1 = 7f;
        add2SecPerSecChance2 = 4f;
        allAnomalySpawnChance = 15f;
        allProjectileCritChance = 15f;
        allExplosionCritChance = 10f;
        explosionAnomalySpawn2Chance = 10f;
        explosionAnomalySpawn3Chance = 5f;
        bigBombDoubleExplosionSizeChance = 6f;
        snakeEyeGemSpawnChance = 8f;
        oreMultiplier10SecAmount = 1.6f;
        oreMultiplier15SecAmount = 0.4f;
        xpMultiplier10SecAmount = 0.25f;
        circleSize10SecAmount = 0.05f;
        electricitiyAnomalySpawn2Chance = 15f;
        bulletSpawn1_2_or3 = 50f;
    }

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(SkillTree), data);
        CheckUpgrades();
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(SkillTree), data);

    /// <summary>The upgrade screen's tabs, whose locks follow the tree's unlock nodes; found by name on first use.</summary>
    public TabScenes tabsScript;

    /// <summary>
    /// Redraws the tree from the purchase flags and shows the tabs the bought nodes unlocked (the unlock
    /// graph and tree screen come later).
    /// </summary>
    public void CheckUpgrades()
    {
        tabsScript ??= Scene.SceneBuilder.Find<TabScenes>("TabScenes");
        tabsScript?.CheckTabsUnlocked();
    }

    /// <summary>
    /// Run once every participant has loaded: the tree's refresh also shows the unlocked tabs, whose
    /// flags are loaded after the tree's own, so it runs again when they all hold.
    /// </summary>
    public void RefreshAfterEveryLoad()
    {
        CheckUpgrades();
    }

    /// <summary>Switches the menus' falling particles off, or on with the given drawing order (they come with the menus' look).</summary>
    public void CheckFallingParticles(bool setAllOff, int orderInLayer)
    {
    }

    /// <summary>The tree screen's own part of the full reset.</summary>
    public void ResetSkillTree()
    {
        spawnMolotoves = false;
        spawnDynamites = false;
        spawnBigBomg = false;
    }
}
