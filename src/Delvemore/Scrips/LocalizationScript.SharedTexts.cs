using Delvemore.Platform;

namespace Delvemore;

// The fixed texts other screens read from shared fields, written by the fixed-text pass from the
// current language's table (texts/<lang>/ui.json and stats.json, keyed by the field's name).
public partial class LocalizationScript
{
    /// <summary>Set while the fixed texts are rewritten, so refreshed widgets make no click.</summary>
    public static bool dontPlaySound;

    /// <summary>The shown skill node's price as the node texts last wrote it.</summary>
    public static double currentSkillTreePrice;

    // The shared texts other components show, by the fixed-text group that writes them (numbers as in
    // FixedTextGroups). Unset until the first pass at launch; every pass rewrites all of them.
    // 2: pop-up caps, talent-point conversion pop-up
    public static string maxOreString, maxGemString;

    // 6: upgrade-all button
    public static string upgradeAllTooltipText;

    // 7: mines and skill-tree info
    public static string minesInfo3, skillTreeInfo1, skillTreeInfo2, skillTreeInfo3;

    // 11: halo word
    public static string oreMultiplierHalo;

    // 12: OK word, info texts
    public static string OK, worldsTooltipInfo1, worldsTooltipInfo2, worldsTooltipInfo3, worldsTooltipInfo4, anvilInfo1, anvilInfo2, anvilInfo3,
        marketInfo1, marketInfo2, marketInfo3, minesInfo1, minesInfo2, artifactInfo1, artifactInfo2, artifactInfo3;

    // 13: YES and NO words, tutorials
    public static string YES, NO;

    // 17: collection words, artifact names (English first)
    public static string artifactFound, ViewEqualsGalley, ViewEqalsShowcase, common, rare, epic, legendary, brick_name, coolrock_name, acorn_name,
        wood_name, satchel_name, crystal_name, stonerune_name, hourglass_name, compass_name, boxingglove_name, magnet_name, magicwand_name,
        sonicring_name, knife_name, sword_name, axe_name, fistsculpture_name, goldrune_name, envelope_name, goldring_name, arrows_name,
        creeperhead_name, detonator_name, fallingstar_name, diamondrune_name, mappiece1_name, mappiece2_name, necklace_name, estusflask_name,
        bluering_name, chesspiece_name, mushroom_name, goldendice_name, gemring_name, crown_name, cookie_name;

    // 19: market
    public static string applied, oresToCrafting;

    // 20: anvil, pickaxe names
    public static string pickaxe1Name, pickaxe2Name, pickaxe3Name, pickaxe4Name, pickaxe5Name, pickaxe6Name, pickaxe7Name, pickaxe8Name,
        pickaxe9Name, pickaxe10Name, pickaxe11Name, pickaxe12Name, pickaxe13Name, pickaxe14Name, pickaxe15Name, pickaxe16Name, pickaxe17Name,
        pickaxe18Name, pickaxe19Name, pickaxe20Name, pickaxe21Name, pickaxe22Name;

    // 21: world environment lines
    public static string unlocks, unlocked, world2Environ, world3Environ, world4Environ, world5Environ, world6Environ, world7Environ, world8Environ,
        world9Environ, world10Environ, world11Environ, world12Environ, secretWorldEnviron;

    // 22: world words and names
    public static string world, secredWorld, worldUnlocked, theGrassFields, theSahara, theFrozenLand, streetCorner, underTheSea, upInTheAir,
        witchSwamp, eruptingVolcano, aToxicPlace, aDigitalWorld, outerSpace, theDragonsLair, chessboard;

    // 24: price and purchased words
    public static string price, purchased;

    // 26: tab names
    public static string skillTree, worldCore, worlds, theAnvil, theMarket, theMines, artifacts;

    // 27: rock words
    public static string chunkRock, fullRock, spawnChance;

    // 28: level word
    public static string level;

    // 30: auto-button tooltips
    public static string autoUseTooltipText, useAllTooltipText, autoBuyTooltipText;

    // 31: session and results
    public static string levelUp, startMining, timesUp, skillPoints, masteryPoint, newBest;

    // 36: statistics: ore rocks
    public static string GoldChunkMined, GoldFullMined, SilverChunkMined, SilverFullMined, CopperChunkMined, CopperFullMined, SulfurChunkMined,
        SulfurFullMined, ObsidianChunkMined, ObsidianFullMined, TitaniumChunkMined, TitaniumFullMined, RealgarChunkMined, RealgarFullMined,
        RhodoniteChunkMined, RhodoniteFullMined, MeteoriteChunkMined, MeteoriteFullMined, AmberiteChunkMined, AmberiteFullMined, ViridiumChunkMined,
        ViridiumFullMined, MythrilChunkMined, MythrilFullMined, DigititeChunkMined, DigititeFullMined, MagisiteChunkMined, MagisiteFullMined,
        EdeniteChunkMined, EdeniteFullMined, PrismiteChunkMined, PrismiteFullMined;

    // 37: statistics: play time and records
    public static string timePlayed, LongestMiningSession, MostRocksMined, MostOresGathered, MostGemsGathered, MostXPReceived, TotalOreValue,
        TotalOreValueMultiplier, TotalGemValue, TotalGemValueMultiplier, TotalXPFromMinedRocks, TotalXPMultiplier;

    // 38: statistics: running totals
    public static string totalOresMined, MiningSessions, TimeSpentInMiningSession, TotalRocksSpawned, TotalRocksMined, TotalBarsCrafted,
        TotalCoinsCrafted, TotalGemsReceived, TotalXPReceived, TotalBarsFromBarMine, TotalGemsFromGemMine, TotalXPFromXPMine, TotalCoinsFromCoinMine,
        TotalPickaxesSpawned, TotalPickaxeHits, TotalPickaxeCrits, TotalPickaxeInstaMineHits, TimedReceivedDoubleOres, TimedReceivedDoubleGems,
        TimedReceivedDoubleXP, TotalEnvironmentalSpawns, PickaxesCrafted, TimesUpgradedPickaxes, ItemsPurchased, ItemsUsed, TimesUpgradedItems,
        TotalMolotovsSpawned, TotalBigBombSpawned, TotalDynamiteSpawned, TotalElectricityAnomalySpawned, TotalFlamePuddleAnomalySpawned,
        TotalExplosionAnomalySpawned, TotalEyeAnomalySpawned, BulletsShot;

    // 39: statistics: talent cards
    public static string TalentCardsCollected, TalentCardsUpgraded, TotalTalentPointsReceived, TotalMasteryPointsReceived, OreBeamsSpawned,
        OnTheHouseItems, BeamOfDestructionsSpawned, MjolnirSpawned, ExplorerOreValueMultiplier, CollectorOreValueMultiplier,
        MoreSkillsMoreGainsOreValueMultiplier, ExcavatorOreValueMultiplier, ForgerOreValueMultiplier, GoldenHourTriggers, GigaExplosions,
        TotalExpansionCircleSizeIncrease, TotalRisingPowerDamageIncrease, TotalSteadyGainsOreValueMultiplier, HaloSpawned, HaloFullyCharged,
        RainbowRocksSpawned, RainbowRocksMined, CriticalStrikesTriggers, GoldenClover5XTriggers, GoldenClover10XTriggers, BigRocksSpawned,
        BigRocksMined, SwiftPickaxeSpawns, EnvironmentalBuffStats, TotalSharedBuffsToSelect;

    // 40: statistics: gems
    public static string totalGemsGathered, RubyMined, QuartzMined, AmethystMined, PeridotMined, SpheneMined, EmeraldMined, FireOpalMined,
        DiamondMined, SpinelMined, SlimestoneMined, TanzaniteMined, AmmoliteMined, RedOpalMined, AlexandriteMined, MoonstoneMined, SolariteMined;
}
