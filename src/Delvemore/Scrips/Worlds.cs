using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The world map and the talent cards: the selected world with its rock hit points, rock cap and
/// multipliers, the bought worlds, the chosen cards and their values.
/// </summary>
public class Worlds : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Worlds and talent cards.
    public static int levelSelected = 1;
    public static bool isWorld2Unlocked = false;
    public static bool isWorld3Unlocked = false;
    public static bool isWorld4Unlocked = false;
    public static bool isWorld5Unlocked = false;
    public static bool isWorld6Unlocked = false;
    public static bool isWorld7Unlocked = false;
    public static bool isWorld8Unlocked = false;
    public static bool isWorld9Unlocked = false;
    public static bool isWorld10Unlocked = false;
    public static bool isWorld11Unlocked = false;
    public static bool isWorld12Unlocked = false;
    public static bool isSecretWorldUnlocked = false;
    public static bool isOreBeamChosen = false;
    public static bool isOnTheHouseChosen = false;
    public static bool isExplorerChosen = false;
    public static bool isBeamOfDesctructionChosen = false;
    public static bool isThorsHammerChosen = false;
    public static bool isExansionChosen = false;
    public static bool isMoreSkillMoreGainsChosen = false;
    public static bool isExcavatorChosen = false;
    public static bool isRisingPowerChosen = false;
    public static bool isForgerChosen = false;
    public static bool isRainbowRocksChosen = false;
    public static bool isCollectorChosen = false;
    public static bool isGoldenHourChosen = false;
    public static bool isGigaExplosionChosen = false;
    public static bool isHaloChosen = false;
    public static bool isSharedBuffsChosen = false;
    public static bool isCritHitEffectChosen = false;
    public static bool isSteadyGainsChosen = false;
    public static bool isBigRocksChosen = false;
    public static bool isEnvironmentalBuffChosen = false;
    public static bool isGoldenCloverChosen = false;
    public static bool isSwiftPickaxesChosen = false;
    public static int totalWorldsUnlocked = 1;
    public static int totalTalentCardsChosen = 0;
    public static float explorerMultiplier = 0.192f;
    public static float collectorMultiplier = 0.078f;
    public static float moreSkillsMultiplier = 0.004f;
    public static float excavatorMultiplier = 0.069f;
    public static float forgerMultiplier = 0.113f;
    public static float steadyGainsMultiplier = 0.024f;
    public static float expansionIncrease = 0.0044f;
    public static float risingPowerIncrease = 0.005f;
    public static float goldenHourChance = 4f;
    public static int goldenHourTimer = 2;
    public static float haloChance = 6f;
    public static float haloMultiplier = 0.25f;
    public static int oreBeamChance = 6;
    public static int beamOfDescrutionChance = 4;
    public static float rainbowRockSpawnChance = 0.7f;
    public static float goldenClover5XChance = 4f;
    public static float goldenClover10XChance = 2f;
    public static int onTheHouseItemCount = 1;
    public static int totalSharedBuffs = 2;
    public static float environmentalBuffPercent = 0.2f;
    public static float swiftPickaxeChance = 3f;
    public static int rockDoubleSizeIncrease = 4;
    public static float rockDoubleSizeChance = 1.5f;
    public static float critHitEffectChance = 5f;
    public static float gigaExplosionChance = 4f;
    public static float thorsHammerChance = 4f;
    public static bool[] cardsChosen = new bool[22]
    {
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false,
    };
    public static int[] cardLevel = new int[22]
    {
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1,
    };
    public static bool isTalentCollectionRevealed = true;
    public static int totalTimesUpgradedTalentCard = 0;
    public static int totalUniqueTalentCardsUpgraded = 0;
    public static bool[] talentCardUpgraded = new bool[22]
    {
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false,
    };
    // Not saved: the selected world's values (SelectLevel writes them).
    public static float currentRockHP;
    public static int currentMaxRocks;
    public static float currentOreMultiplier;
    public static float currentXpMultiplier;

    // Not saved: every world's rock cap, rock hit points and multipliers, written at every start.
    public static int totalRocks_world1;
    public static int totalRocks_world2;
    public static int totalRocks_world3;
    public static int totalRocks_world4;
    public static int totalRocks_world5;
    public static int totalRocks_world6;
    public static int totalRocks_world7;
    public static int totalRocks_world8;
    public static int totalRocks_world9;
    public static int totalRocks_world10;
    public static int totalRocks_world11;
    public static int totalRocks_world12;
    public static int totalRocks_world13;
    public static float world1_rockHP;
    public static float world2_rockHP;
    public static float world3_rockHP;
    public static float world4_rockHP;
    public static float world5_rockHP;
    public static float world6_rockHP;
    public static float world7_rockHP;
    public static float world8_rockHP;
    public static float world9_rockHP;
    public static float world10_rockHP;
    public static float world11_rockHP;
    public static float world12_rockHP;
    public static float world13_rockHP;
    public static float world1_oreMultiplier;
    public static float world2_oreMultiplier;
    public static float world3_oreMultiplier;
    public static float world4_oreMultiplier;
    public static float world5_oreMultiplier;
    public static float world6_oreMultiplier;
    public static float world7_oreMultiplier;
    public static float world8_oreMultiplier;
    public static float world9_oreMultiplier;
    public static float world10_oreMultiplier;
    public static float world11_oreMultiplier;
    public static float world12_oreMultiplier;
    public static float world13_oreMultiplier;
    public static float world1_xpMultiplier;
    public static float world2_xpMultiplier;
    public static float world3_xpMultiplier;
    public static float world4_xpMultiplier;
    public static float world5_xpMultiplier;
    public static float world6_xpMultiplier;
    public static float world7_xpMultiplier;
    public static float world8_xpMultiplier;
    public static float world9_xpMultiplier;
    public static float world10_xpMultiplier;
    public static float world11_xpMultiplier;
    public static float world12_xpMultiplier;
    public static float world13_xpMultiplier;

    // Not saved: whether a world's tile field was built in this run; never cleared during a run.
    public static bool isLevel1Loaded;
    public static bool isLevel2Loaded;
    public static bool isLevel3Loaded;
    public static bool isLevel4Loaded;
    public static bool isLevel5Loaded;
    public static bool isLevel6Loaded;
    public static bool isLevel7Loaded;
    public static bool isLevel8Loaded;
    public static bool isLevel9Loaded;
    public static bool isLevel10Loaded;
    public static bool isLevel11Loaded;
    public static bool isLevel12Loaded;
    public static bool isLevelSecretLoaded;

    /// <summary>From a world purchase until the chosen talent cards are in the collection; no save happens meanwhile.</summary>
    public static bool isInChooseCards;
    /// <summary>A talent card's upgrade frame, or the point conversion, is open (the settings stay shut meanwhile).</summary>
    public static bool isInUpgradeTalentCard, isInConvert;
    public static bool isAll4KeyPiecesUnlocked;

    // Not saved: the growing cards' totals within a session and the progress-dependent card bonuses.
    public static float expansionIncreaseTotal;
    public static float steadyGainsMultiplierTotal;
    public static float risingPowerIncreaseTotal;
    public static float explorerMultiplierTotal;
    public static float collectorMultiplierTotal;
    public static float moreSkillsMultiplierTotal;
    public static float excavatorMultiplierTotal;
    public static float forgerMultiplierTotal;

    // The worlds' balance table, world 1 to 12 and the secret world 13.
    static readonly float[] rockHP = { 3f, 9f, 21f, 49f, 100f, 190f, 340f, 468f, 610f, 785f, 1000f, 1150f, 350f };
    static readonly int[] rockCaps = { 90, 135, 175, 205, 235, 260, 290, 335, 375, 420, 500, 600, 300 };
    static readonly float[] oreMultipliers = { 0f, 0.4f, 1.2f, 3f, 6.5f, 12.5f, 22.8f, 33f, 48f, 70f, 95f, 130f, 25f };
    static readonly float[] xpMultipliers = { 0f, 0.1f, 0.4f, 1.4f, 3f, 5.3f, 7.8f, 10.1f, 12f, 17.2f, 26f, 40f, 8f };

    protected internal override void Awake()
    {
        WriteRockHP();
        SetMaxRockCoount();
        StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        // The save is loaded during these waits, so the selection below is the loaded one.
        yield return Platform.Wait.Seconds(0.02f);
        yield return Platform.Wait.Seconds(0.1f);
        yield return Platform.Wait.Seconds(0.45f);
        SetOreAndXPMultiplier();
        SetWorldsUnlockedAndPrice();
        SelectLevel(levelSelected);
    }

    static void WriteRockHP()
    {
        world1_rockHP = rockHP[0];
        world2_rockHP = rockHP[1];
        world3_rockHP = rockHP[2];
        world4_rockHP = rockHP[3];
        world5_rockHP = rockHP[4];
        world6_rockHP = rockHP[5];
        world7_rockHP = rockHP[6];
        world8_rockHP = rockHP[7];
        world9_rockHP = rockHP[8];
        world10_rockHP = rockHP[9];
        world11_rockHP = rockHP[10];
        world12_rockHP = rockHP[11];
        world13_rockHP = rockHP[12];
    }

    /// <summary>The 13 rock caps from the balance table; the first map piece adds to every one.</summary>
    public void SetMaxRockCoount()
    {
        int b = Artifacts.mappiece1_found ? LocalizationScript.map1moreMaxRocks : 0;
        totalRocks_world1 = rockCaps[0] + b;
        totalRocks_world2 = rockCaps[1] + b;
        totalRocks_world3 = rockCaps[2] + b;
        totalRocks_world4 = rockCaps[3] + b;
        totalRocks_world5 = rockCaps[4] + b;
        totalRocks_world6 = rockCaps[5] + b;
        totalRocks_world7 = rockCaps[6] + b;
        totalRocks_world8 = rockCaps[7] + b;
        totalRocks_world9 = rockCaps[8] + b;
        totalRocks_world10 = rockCaps[9] + b;
        totalRocks_world11 = rockCaps[10] + b;
        totalRocks_world12 = rockCaps[11] + b;
        totalRocks_world13 = rockCaps[12] + b;
    }

    /// <summary>Every world's ore and experience multipliers from the balance table; the second map piece raises them all.</summary>
    public void SetOreAndXPMultiplier()
    {
        float m = Artifacts.mappiece2_found ? 1f + LocalizationScript.map2worldMultiplierIncrease : 1f;
        world1_oreMultiplier = oreMultipliers[0] * m;
        world1_xpMultiplier = xpMultipliers[0] * m;
        world2_oreMultiplier = oreMultipliers[1] * m;
        world2_xpMultiplier = xpMultipliers[1] * m;
        world3_oreMultiplier = oreMultipliers[2] * m;
        world3_xpMultiplier = xpMultipliers[2] * m;
        world4_oreMultiplier = oreMultipliers[3] * m;
        world4_xpMultiplier = xpMultipliers[3] * m;
        world5_oreMultiplier = oreMultipliers[4] * m;
        world5_xpMultiplier = xpMultipliers[4] * m;
        world6_oreMultiplier = oreMultipliers[5] * m;
        world6_xpMultiplier = xpMultipliers[5] * m;
        world7_oreMultiplier = oreMultipliers[6] * m;
        world7_xpMultiplier = xpMultipliers[6] * m;
        world8_oreMultiplier = oreMultipliers[7] * m;
        world8_xpMultiplier = xpMultipliers[7] * m;
        world9_oreMultiplier = oreMultipliers[8] * m;
        world9_xpMultiplier = xpMultipliers[8] * m;
        world10_oreMultiplier = oreMultipliers[9] * m;
        world10_xpMultiplier = xpMultipliers[9] * m;
        world11_oreMultiplier = oreMultipliers[10] * m;
        world11_xpMultiplier = xpMultipliers[10] * m;
        world12_oreMultiplier = oreMultipliers[11] * m;
        world12_xpMultiplier = xpMultipliers[11] * m;
        world13_oreMultiplier = oreMultipliers[12] * m;
        world13_xpMultiplier = xpMultipliers[12] * m;
    }

    /// <summary>Selects world <paramref name="levelNumber"/> (1 to 13) for the coming sessions.</summary>
    public void SelectLevel(int levelNumber)
    {
        CloudMove.cloudMoved = 0;
        levelSelected = Math.Clamp(levelNumber, 1, 13);
        int w = levelSelected - 1;
        currentMaxRocks = RockCap(levelSelected);
        currentRockHP = rockHP[w];
        currentOreMultiplier = OreMultiplier(levelSelected);
        currentXpMultiplier = XpMultiplier(levelSelected);
    }

    public static int RockCap(int world) => world switch
    {
        1 => totalRocks_world1,
        2 => totalRocks_world2,
        3 => totalRocks_world3,
        4 => totalRocks_world4,
        5 => totalRocks_world5,
        6 => totalRocks_world6,
        7 => totalRocks_world7,
        8 => totalRocks_world8,
        9 => totalRocks_world9,
        10 => totalRocks_world10,
        11 => totalRocks_world11,
        12 => totalRocks_world12,
        _ => totalRocks_world13,
    };

    public static float OreMultiplier(int world) => world switch
    {
        1 => world1_oreMultiplier,
        2 => world2_oreMultiplier,
        3 => world3_oreMultiplier,
        4 => world4_oreMultiplier,
        5 => world5_oreMultiplier,
        6 => world6_oreMultiplier,
        7 => world7_oreMultiplier,
        8 => world8_oreMultiplier,
        9 => world9_oreMultiplier,
        10 => world10_oreMultiplier,
        11 => world11_oreMultiplier,
        12 => world12_oreMultiplier,
        _ => world13_oreMultiplier,
    };

    public static float XpMultiplier(int world) => world switch
    {
        1 => world1_xpMultiplier,
        2 => world2_xpMultiplier,
        3 => world3_xpMultiplier,
        4 => world4_xpMultiplier,
        5 => world5_xpMultiplier,
        6 => world6_xpMultiplier,
        7 => world7_xpMultiplier,
        8 => world8_xpMultiplier,
        9 => world9_xpMultiplier,
        10 => world10_xpMultiplier,
        11 => world11_xpMultiplier,
        12 => world12_xpMultiplier,
        _ => world13_xpMultiplier,
    };

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(Worlds), data);
        ChangeHexColorOfTransition();
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Worlds), data);

    /// <summary>The worlds' own part of the full reset: a new game's map with world 1 selected, and no world played yet.</summary>
    public void WorldsReset()
    {
        SaveFieldCopier.Load(typeof(Worlds), new GameData());
        SetMiningSceen.timesPlayedWorld1 = 0;
        SetMiningSceen.timesPlayedWorld2 = 0;
        SetMiningSceen.timesPlayedWorld3 = 0;
        SetMiningSceen.timesPlayedWorld4 = 0;
        SetMiningSceen.timesPlayedWorld5 = 0;
        SetMiningSceen.timesPlayedWorld6 = 0;
        SetMiningSceen.timesPlayedWorld7 = 0;
        SetMiningSceen.timesPlayedWorld8 = 0;
        SetMiningSceen.timesPlayedWorld9 = 0;
        SetMiningSceen.timesPlayedWorld10 = 0;
        SetMiningSceen.timesPlayedWorld11 = 0;
        SetMiningSceen.timesPlayedWorld12 = 0;
        SetMiningSceen.timesPlayedSecretWord = 0;
        SetMaxRockCoount();
        SetOreAndXPMultiplier();
        SelectLevel(1);
        SetWorldsUnlockedAndPrice();
    }

    /// <summary>Recomputes the card bonuses that follow progress (the card effects come with the cards).</summary>
    public void SetTalentsMultipliers()
    {
    }

    /// <summary>Refreshes the map's unlocked worlds and prices (the map screen comes later).</summary>
    public void SetWorldsUnlockedAndPrice()
    {
    }

    /// <summary>Trades 10 talent points for one mastery point; refused below 10.</summary>
    public void ConvertToMasteryPoint()
    {
        if (LevelMechanics.totalTalentPoints < 10)
        {
            AudioManager.Instance?.Play("Error");
            return;
        }
        AudioManager.Instance?.Play("SkillTreePurchase");
        LevelMechanics.totalTalentPoints -= 10;
        LevelMechanics.totalMasteryPoints += 1;
    }

    /// <summary>World 12 opens once all four key pieces of the skill tree are bought.</summary>
    public void CheckFinalWorldKeys()
    {
        isAll4KeyPiecesUnlocked = SkillTree.keyPiecesPurchased > 3;
    }

    /// <summary>Gives the transition circle the selected world's colour (the transition comes later).</summary>
    public void ChangeHexColorOfTransition()
    {
    }

    /// <summary>Sets the talent-card level fonts (the cards' screen comes later).</summary>
    public void SetLevelFonts()
    {
    }
}
