using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The 64 achievements, earned in the background and only reported to the store platform's hook,
/// which takes no action here: no screen of the game shows them. Each is reported once per run;
/// nothing is saved, so the first check after a launch reports every one still earned.
/// </summary>
public sealed class Achievements : Component
{
    /// <summary>One achievement: its flag's name, its id and its condition.</summary>
    public readonly record struct Row(string Flag, string Id, Func<bool> Holds);

    /// <summary>The achievements in the order a check reports them.</summary>
    public static readonly Row[] Rows =
    {
        new("UnlockLevel2", "ach_level2", () => Worlds.isWorld2Unlocked),
        new("UnlockLevel3", "ach_level3", () => Worlds.isWorld3Unlocked),
        new("UnlockLevel4", "ach_level4", () => Worlds.isWorld4Unlocked),
        new("UnlockLevel5", "ach_level5", () => Worlds.isWorld5Unlocked),
        new("UnlockLevel6", "ach_level6", () => Worlds.isWorld6Unlocked),
        new("UnlockLevel7", "ach_level7", () => Worlds.isWorld7Unlocked),
        new("UnlockLevel8", "ach_level8", () => Worlds.isWorld8Unlocked),
        new("UnlockLevel9", "ach_level9", () => Worlds.isWorld9Unlocked),
        new("UnlockLevel10", "ach_level10", () => Worlds.isWorld10Unlocked),
        new("UnlockLevel11", "ach_level11", () => Worlds.isWorld11Unlocked),
        new("UnlockLevel12", "ach_level12", () => Worlds.isWorld12Unlocked),
        new("PlaySecretLevel", "ach_secretWorld", () => SetMiningSceen.timesPlayedSecretWord >= 1),
        new("LevelUpTalentCard", "ach_levelUpCard", () => Worlds.totalTimesUpgradedTalentCard >= 1),
        new("LevelUp10TalentCards", "ach_level10Unique", () => Worlds.totalUniqueTalentCardsUpgraded >= 5),
        new("LevelUpTalent15Times", "ach_levelUp15Times", () => Worlds.totalTimesUpgradedTalentCard >= 20),
        new("UnlockAllMines", "ach_3mines", () => TheMines.isBarMinePurchased && TheMines.isGemMinePurchased && TheMines.isXpMinePurchased),
        new("CraftPickaxe", "ach_pickaxe", () => TheAnvil.totalPickaxesCrafted >= 2),
        new("Craft10Pickaxes", "ach_pickaxe10", () => TheAnvil.totalPickaxesCrafted >= 11),
        new("CraftAllPickaxes", "ach_allPickaxes", () => TheAnvil.totalPickaxesCrafted >= 22),
        // The two level rows read the saved levels rather than the unsaved level-up flags, so that a
        // relaunch reports them again like every other achievement still earned.
        new("PickaxeLevel10", "ach_pickaxeLevel", () => AnyAtLeast(TheAnvil.pickaxeLevel, 10)),
        new("ItemLevel20", "ach_itemLevel", () => AnyAtLeast(TheMarket.itemLevel, 20)),
        new("LevelUpOnce", "ach_levelUp", () => LevelMechanics.level >= 2),
        new("ReachLevel25", "ach_level25", () => LevelMechanics.level >= 25),
        new("ReachLevel50", "ach_level50", () => LevelMechanics.level >= 50),
        new("ReachLevel100", "ach_level100", () => LevelMechanics.level >= 100),
        new("PurchaseItem", "ach_purchaseItem", () => Stats.itemsPurchased >= 1),
        new("Purchase1000Items", "ach_PurchaseItem2", () => Stats.itemsPurchased >= 1000),
        new("Use100Items", "ach_useItem1", () => Stats.itemsUsed >= 100),
        new("Use1000Items", "ach_useItem2", () => Stats.itemsUsed >= 1000),
        new("FindArtifact", "ach_artifact1", () => Artifacts.totalArtifactsFound >= 1),
        new("FindAllCommonArtifacts", "ach_artifactCommon", () => Artifacts.totalCommonArtifacts >= 12),
        new("FindAllRareArtifacts", "ach_artifactRare", () => Artifacts.totalRareArtifacts >= 10),
        new("FindAllEpicArtifacts", "ach_artifactEpic", () => Artifacts.totalEpicArtifacts >= 8),
        new("FindAllLegendaryArtifacts", "ach_allLegenadyArtifacts", () => Artifacts.totalLegendaryArtifacts >= 6),
        new("FindLegendaryArtifact", "ach_legendary", () => Artifacts.totalLegendaryArtifacts >= 1),
        new("Gather1000Ores", "ach_ores1", () => Stats.totalOresMined > 999),
        new("Gather10TrillionOres", "ach_ores2", () => Stats.totalOresMined >= 1_000_000_000_000d),
        new("Craft100Bars", "ach_bars1", () => Stats.totalBarsCrafted > 99),
        new("Craft10MillionBars", "ach_bars2", () => Stats.totalBarsCrafted > 10_000_000d),
        new("Craft1TrillionBars", "ach_bars3", () => Stats.totalBarsCrafted > 1_000_000_000_000d),
        new("Craft100Coins", "ach_coins1", () => Stats.totalCoinsCrafted > 99),
        new("Craft10kCoins", "ach_coins2", () => Stats.totalCoinsCrafted >= 100_000d),
        new("Craft100kCoins", "ach_coins3", () => Stats.totalCoinsCrafted >= 100_000_000d),
        new("Purchase50SkillUpgrades", "ach_skilltreeupgrade1", () => SkillTree.totalSkillTreeUpgradesPurchased >= 50),
        new("Purchase200SkillUpgrades", "ach_skilltreeupgrade2", () => SkillTree.totalSkillTreeUpgradesPurchased >= 300),
        new("PurchaseAllSkillUpgrades", "ach_skilltreeupgrade3", () => SkillTree.totalSkillTreeUpgradesPurchased >= 615),
        new("UnlockRubys", "ach_ruby", () => SkillTree.spawnRuby_purchased),
        new("Unlock8Gems", "ach_8gems", () => SkillTree.totalGemsSpawning >= 8),
        new("UnlockAllGems", "ach_allGems", () => SkillTree.totalGemsSpawning >= 16),
        new("UnlockSilver", "ach_silver", () => SkillTree.isSilverRocksSpawning),
        new("Unlock8Ores", "ach_8Ores", () => SkillTree.totalMaterialRocksSpawning >= 8),
        new("UnlockAllOres", "ach_16Ores", () => SkillTree.totalMaterialRocksSpawning >= 16),
        new("BeatGame", "ach_beatGame", () => TheEnding.isEndingCompleted),
        new("CoreLevel100", "ach_wordCore", () => TheEnding.theCoreLevel >= 101),
        new("Mine1000Rocks", "ach_mineRocks1", () => Stats.totalRocksMined >= 1000),
        new("Mine100MillionRocks", "ach_mineRocks2", () => Stats.totalRocksMined >= 1_000_000),
        new("UnlockMolotovs", "ach_molotoves", () => SkillTree.spawnMolotoves),
        new("UnlockBigBombs", "ach_bigBoms", () => SkillTree.spawnBigBomg),
        new("UnlockDynamite", "ach_dynamite", () => SkillTree.spawnDynamites),
        new("UnlockBullets", "ach_bullets", () => SkillTree.isBulletSpawning),
        new("UnlockElectricityAnomaly", "ach_electricityAnomaly", () => SkillTree.isElectricityAnomalySpawning),
        new("UnlockFlamePuddleAnomaly", "ach_flameAnomaly", () => SkillTree.isFlameAnomalySpawning),
        new("UnlockExplosionAnomaly", "ach_explosionAnomaly", () => SkillTree.isExplosionAnomalySpawning),
        new("UnlockEyeAnomaly", "ach_eyeAnomaly", () => SkillTree.isSnakeEyeSpawning),
    };

    /// <summary>The achievements earned in this run, by row; never saved, never cleared while the game runs.</summary>
    public static bool[] earned = new bool[64];

    static bool AnyAtLeast(int[] levels, int level)
    {
        if (levels == null) return false;
        foreach (int l in levels) if (l >= level) return true;
        return false;
    }

    protected override void Awake() => StartCoroutine(Wait());

    public IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(0.2f);
        CheckAch();
    }

    /// <summary>Reports, in table order, every achievement whose condition now holds for the first time in this run.</summary>
    public void CheckAch()
    {
        if (!SteamIntgr.didFindSteam) return;
        for (int i = 0; i < Rows.Length; i++)
        {
            if (earned[i] || !Rows[i].Holds()) continue;
            earned[i] = true;
            TriggerACH(Rows[i].Id);
        }
    }

    /// <summary>The store platform's report hook. There is no store service here: the id is only logged.</summary>
    public void TriggerACH(string achNAME) => Log.Info("Achievement earned: " + achNAME);

    /// <summary>The store platform's clear hook; it takes no action.</summary>
    public void AchClear(string achNAME) { }

    /// <summary>Hands every id to the clear hook (nothing calls it).</summary>
    public void ResetACH()
    {
        foreach (Row r in Rows) AchClear(r.Id);
    }
}

/// <summary>
/// The store platform's stand-in. There is no store service here, so its gate always opens: the
/// achievements are checked and their ids handed to a hook that takes no action.
/// </summary>
public sealed class SteamIntgr : Component
{
    public static bool noSteamInt;
    public static bool didFindSteam;

    protected override void Awake() => noSteamInt = false;

    protected override void Start()
    {
        if (!noSteamInt) didFindSteam = true;
    }
}
