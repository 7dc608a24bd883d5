namespace Delvemore;

// Per-kind access to the wallet, the records and the kind flags, written out so that every read and
// write goes straight to the shared field.
public partial class SetMiningSceen
{
    public static double GetSessionOre(int k) => k switch
    {
        1 => OreGemsAndCoins.totalGoldOre,
        2 => OreGemsAndCoins.totalSilverOre,
        3 => OreGemsAndCoins.totalCopperOre,
        4 => OreGemsAndCoins.totalSulfurOre,
        5 => OreGemsAndCoins.totalObsidianOre,
        6 => OreGemsAndCoins.totalTitaniumOre,
        7 => OreGemsAndCoins.totalRealgarOre,
        8 => OreGemsAndCoins.totalRhodoniteOre,
        9 => OreGemsAndCoins.totalMeteoriteOre,
        10 => OreGemsAndCoins.totalAmberiteOre,
        11 => OreGemsAndCoins.totalViridiumOre,
        12 => OreGemsAndCoins.totalMythrilOre,
        13 => OreGemsAndCoins.totalDigititeOre,
        14 => OreGemsAndCoins.totalMagisiteOre,
        15 => OreGemsAndCoins.totalEdeniteOre,
        16 => OreGemsAndCoins.totalPrismiteOre,
        _ => default,
    };

    public static void SetSessionOre(int k, double v)
    {
        switch (k)
        {
            case 1: OreGemsAndCoins.totalGoldOre = v; break;
            case 2: OreGemsAndCoins.totalSilverOre = v; break;
            case 3: OreGemsAndCoins.totalCopperOre = v; break;
            case 4: OreGemsAndCoins.totalSulfurOre = v; break;
            case 5: OreGemsAndCoins.totalObsidianOre = v; break;
            case 6: OreGemsAndCoins.totalTitaniumOre = v; break;
            case 7: OreGemsAndCoins.totalRealgarOre = v; break;
            case 8: OreGemsAndCoins.totalRhodoniteOre = v; break;
            case 9: OreGemsAndCoins.totalMeteoriteOre = v; break;
            case 10: OreGemsAndCoins.totalAmberiteOre = v; break;
            case 11: OreGemsAndCoins.totalViridiumOre = v; break;
            case 12: OreGemsAndCoins.totalMythrilOre = v; break;
            case 13: OreGemsAndCoins.totalDigititeOre = v; break;
            case 14: OreGemsAndCoins.totalMagisiteOre = v; break;
            case 15: OreGemsAndCoins.totalEdeniteOre = v; break;
            case 16: OreGemsAndCoins.totalPrismiteOre = v; break;
        }
    }

    public static double GetBars(int k) => k switch
    {
        1 => OreGemsAndCoins.totalGoldBars,
        2 => OreGemsAndCoins.totalSilverBars,
        3 => OreGemsAndCoins.totalCopperBars,
        4 => OreGemsAndCoins.totalSulfurBars,
        5 => OreGemsAndCoins.totalObsidianBars,
        6 => OreGemsAndCoins.totalTitaniumBars,
        7 => OreGemsAndCoins.totalRealgarBars,
        8 => OreGemsAndCoins.totalRhodoniteBars,
        9 => OreGemsAndCoins.totalMeteoriteBars,
        10 => OreGemsAndCoins.totalAmberiteBars,
        11 => OreGemsAndCoins.totalViridiumBars,
        12 => OreGemsAndCoins.totalMythrilBars,
        13 => OreGemsAndCoins.totalDigititeBars,
        14 => OreGemsAndCoins.totalMagisiteBars,
        15 => OreGemsAndCoins.totalEdeniteBars,
        16 => OreGemsAndCoins.totalPrismiteBars,
        _ => default,
    };

    public static void SetBars(int k, double v)
    {
        switch (k)
        {
            case 1: OreGemsAndCoins.totalGoldBars = v; break;
            case 2: OreGemsAndCoins.totalSilverBars = v; break;
            case 3: OreGemsAndCoins.totalCopperBars = v; break;
            case 4: OreGemsAndCoins.totalSulfurBars = v; break;
            case 5: OreGemsAndCoins.totalObsidianBars = v; break;
            case 6: OreGemsAndCoins.totalTitaniumBars = v; break;
            case 7: OreGemsAndCoins.totalRealgarBars = v; break;
            case 8: OreGemsAndCoins.totalRhodoniteBars = v; break;
            case 9: OreGemsAndCoins.totalMeteoriteBars = v; break;
            case 10: OreGemsAndCoins.totalAmberiteBars = v; break;
            case 11: OreGemsAndCoins.totalViridiumBars = v; break;
            case 12: OreGemsAndCoins.totalMythrilBars = v; break;
            case 13: OreGemsAndCoins.totalDigititeBars = v; break;
            case 14: OreGemsAndCoins.totalMagisiteBars = v; break;
            case 15: OreGemsAndCoins.totalEdeniteBars = v; break;
            case 16: OreGemsAndCoins.totalPrismiteBars = v; break;
        }
    }

    public static double GetCoins(int k) => k switch
    {
        1 => OreGemsAndCoins.totalGoldCoins,
        2 => OreGemsAndCoins.totalSilverCoins,
        3 => OreGemsAndCoins.totalCopperCoins,
        4 => OreGemsAndCoins.totalSulfurCoins,
        5 => OreGemsAndCoins.totalObsidianCoins,
        6 => OreGemsAndCoins.totalTitaniumCoins,
        7 => OreGemsAndCoins.totalRealgarCoins,
        8 => OreGemsAndCoins.totalRhodoniteCoins,
        9 => OreGemsAndCoins.totalMeteoriteCoins,
        10 => OreGemsAndCoins.totalAmberiteCoins,
        11 => OreGemsAndCoins.totalViridiumCoins,
        12 => OreGemsAndCoins.totalMythrilCoins,
        13 => OreGemsAndCoins.totalDigititeCoins,
        14 => OreGemsAndCoins.totalMagisiteCoins,
        15 => OreGemsAndCoins.totalEdeniteCoins,
        16 => OreGemsAndCoins.totalPrismiteCoins,
        _ => default,
    };

    public static void SetCoins(int k, double v)
    {
        switch (k)
        {
            case 1: OreGemsAndCoins.totalGoldCoins = v; break;
            case 2: OreGemsAndCoins.totalSilverCoins = v; break;
            case 3: OreGemsAndCoins.totalCopperCoins = v; break;
            case 4: OreGemsAndCoins.totalSulfurCoins = v; break;
            case 5: OreGemsAndCoins.totalObsidianCoins = v; break;
            case 6: OreGemsAndCoins.totalTitaniumCoins = v; break;
            case 7: OreGemsAndCoins.totalRealgarCoins = v; break;
            case 8: OreGemsAndCoins.totalRhodoniteCoins = v; break;
            case 9: OreGemsAndCoins.totalMeteoriteCoins = v; break;
            case 10: OreGemsAndCoins.totalAmberiteCoins = v; break;
            case 11: OreGemsAndCoins.totalViridiumCoins = v; break;
            case 12: OreGemsAndCoins.totalMythrilCoins = v; break;
            case 13: OreGemsAndCoins.totalDigititeCoins = v; break;
            case 14: OreGemsAndCoins.totalMagisiteCoins = v; break;
            case 15: OreGemsAndCoins.totalEdeniteCoins = v; break;
            case 16: OreGemsAndCoins.totalPrismiteCoins = v; break;
        }
    }

    public static double GetSessionGems(int k) => k switch
    {
        1 => OreGemsAndCoins.totalRuby_thisRound,
        2 => OreGemsAndCoins.totalQuartz_thisRound,
        3 => OreGemsAndCoins.totalAmethyst_thisRound,
        4 => OreGemsAndCoins.totalPeridot_thisRound,
        5 => OreGemsAndCoins.totalSphene_thisRound,
        6 => OreGemsAndCoins.totalEmerald_thisRound,
        7 => OreGemsAndCoins.totalFireOpal_thisRound,
        8 => OreGemsAndCoins.totalDiamond_thisRound,
        9 => OreGemsAndCoins.totalSpinel_thisRound,
        10 => OreGemsAndCoins.totalSlimestone_thisRound,
        11 => OreGemsAndCoins.totalTanzanite_thisRound,
        12 => OreGemsAndCoins.totalAmmolite_thisRound,
        13 => OreGemsAndCoins.totalRedOpal_thisRound,
        14 => OreGemsAndCoins.totalAlexandrite_thisRound,
        15 => OreGemsAndCoins.totalMoonstone_thisRound,
        16 => OreGemsAndCoins.totalSolarite_thisRound,
        _ => default,
    };

    public static void SetSessionGems(int k, double v)
    {
        switch (k)
        {
            case 1: OreGemsAndCoins.totalRuby_thisRound = v; break;
            case 2: OreGemsAndCoins.totalQuartz_thisRound = v; break;
            case 3: OreGemsAndCoins.totalAmethyst_thisRound = v; break;
            case 4: OreGemsAndCoins.totalPeridot_thisRound = v; break;
            case 5: OreGemsAndCoins.totalSphene_thisRound = v; break;
            case 6: OreGemsAndCoins.totalEmerald_thisRound = v; break;
            case 7: OreGemsAndCoins.totalFireOpal_thisRound = v; break;
            case 8: OreGemsAndCoins.totalDiamond_thisRound = v; break;
            case 9: OreGemsAndCoins.totalSpinel_thisRound = v; break;
            case 10: OreGemsAndCoins.totalSlimestone_thisRound = v; break;
            case 11: OreGemsAndCoins.totalTanzanite_thisRound = v; break;
            case 12: OreGemsAndCoins.totalAmmolite_thisRound = v; break;
            case 13: OreGemsAndCoins.totalRedOpal_thisRound = v; break;
            case 14: OreGemsAndCoins.totalAlexandrite_thisRound = v; break;
            case 15: OreGemsAndCoins.totalMoonstone_thisRound = v; break;
            case 16: OreGemsAndCoins.totalSolarite_thisRound = v; break;
        }
    }

    public static double GetGems(int k) => k switch
    {
        1 => OreGemsAndCoins.totalRuby,
        2 => OreGemsAndCoins.totalQuartz,
        3 => OreGemsAndCoins.totalAmethyst,
        4 => OreGemsAndCoins.totalPeridot,
        5 => OreGemsAndCoins.totalSphene,
        6 => OreGemsAndCoins.totalEmerald,
        7 => OreGemsAndCoins.totalFireOpal,
        8 => OreGemsAndCoins.totalDiamond,
        9 => OreGemsAndCoins.totalSpinel,
        10 => OreGemsAndCoins.totalSlimestone,
        11 => OreGemsAndCoins.totalTanzanite,
        12 => OreGemsAndCoins.totalAmmolite,
        13 => OreGemsAndCoins.totalRedOpal,
        14 => OreGemsAndCoins.totalAlexandrite,
        15 => OreGemsAndCoins.totalMoonstone,
        16 => OreGemsAndCoins.totalSolarite,
        _ => default,
    };

    public static void SetGems(int k, double v)
    {
        switch (k)
        {
            case 1: OreGemsAndCoins.totalRuby = v; break;
            case 2: OreGemsAndCoins.totalQuartz = v; break;
            case 3: OreGemsAndCoins.totalAmethyst = v; break;
            case 4: OreGemsAndCoins.totalPeridot = v; break;
            case 5: OreGemsAndCoins.totalSphene = v; break;
            case 6: OreGemsAndCoins.totalEmerald = v; break;
            case 7: OreGemsAndCoins.totalFireOpal = v; break;
            case 8: OreGemsAndCoins.totalDiamond = v; break;
            case 9: OreGemsAndCoins.totalSpinel = v; break;
            case 10: OreGemsAndCoins.totalSlimestone = v; break;
            case 11: OreGemsAndCoins.totalTanzanite = v; break;
            case 12: OreGemsAndCoins.totalAmmolite = v; break;
            case 13: OreGemsAndCoins.totalRedOpal = v; break;
            case 14: OreGemsAndCoins.totalAlexandrite = v; break;
            case 15: OreGemsAndCoins.totalMoonstone = v; break;
            case 16: OreGemsAndCoins.totalSolarite = v; break;
        }
    }

    public static double GetOreRecord(int k) => k switch
    {
        1 => SetMiningSceen.goldCurrentHighscore,
        2 => SetMiningSceen.silverCurrentHighscore,
        3 => SetMiningSceen.copperCurrentHighscore,
        4 => SetMiningSceen.sulfurCurrentHighscore,
        5 => SetMiningSceen.obsidianCurrentHighscore,
        6 => SetMiningSceen.titaniumCurrentHighscore,
        7 => SetMiningSceen.realgarCurrentHighscore,
        8 => SetMiningSceen.rhodoniteCurrentHighscore,
        9 => SetMiningSceen.meteoriteCurrentHighscore,
        10 => SetMiningSceen.amberiteCurrentHighscore,
        11 => SetMiningSceen.viridiumCurrentHighscore,
        12 => SetMiningSceen.mythrilCurrentHighscore,
        13 => SetMiningSceen.digititeCurrentHighscore,
        14 => SetMiningSceen.magisiteCurrentHighscore,
        15 => SetMiningSceen.edeniteCurrentHighscore,
        16 => SetMiningSceen.prismiteCurrentHighscore,
        _ => default,
    };

    public static void SetOreRecord(int k, double v)
    {
        switch (k)
        {
            case 1: SetMiningSceen.goldCurrentHighscore = v; break;
            case 2: SetMiningSceen.silverCurrentHighscore = v; break;
            case 3: SetMiningSceen.copperCurrentHighscore = v; break;
            case 4: SetMiningSceen.sulfurCurrentHighscore = v; break;
            case 5: SetMiningSceen.obsidianCurrentHighscore = v; break;
            case 6: SetMiningSceen.titaniumCurrentHighscore = v; break;
            case 7: SetMiningSceen.realgarCurrentHighscore = v; break;
            case 8: SetMiningSceen.rhodoniteCurrentHighscore = v; break;
            case 9: SetMiningSceen.meteoriteCurrentHighscore = v; break;
            case 10: SetMiningSceen.amberiteCurrentHighscore = v; break;
            case 11: SetMiningSceen.viridiumCurrentHighscore = v; break;
            case 12: SetMiningSceen.mythrilCurrentHighscore = v; break;
            case 13: SetMiningSceen.digititeCurrentHighscore = v; break;
            case 14: SetMiningSceen.magisiteCurrentHighscore = v; break;
            case 15: SetMiningSceen.edeniteCurrentHighscore = v; break;
            case 16: SetMiningSceen.prismiteCurrentHighscore = v; break;
        }
    }

    public static double GetGemRecord(int k) => k switch
    {
        1 => SetMiningSceen.rubyCurrentHighscore,
        2 => SetMiningSceen.quartzCurrentHighscore,
        3 => SetMiningSceen.amethystCurrentHighscore,
        4 => SetMiningSceen.peridotCurrentHighscore,
        5 => SetMiningSceen.spheneCurrentHighscore,
        6 => SetMiningSceen.emeraldCurrentHighscore,
        7 => SetMiningSceen.fireOpalCurrentHighscore,
        8 => SetMiningSceen.diamondCurrentHighscore,
        9 => SetMiningSceen.spinelCurrentHighscore,
        10 => SetMiningSceen.slimestoneCurrentHighscore,
        11 => SetMiningSceen.tanzaniteCurrentHighscore,
        12 => SetMiningSceen.ammoliteCurrentHighscore,
        13 => SetMiningSceen.redOpalCurrentHighscore,
        14 => SetMiningSceen.alexandriteCurrentHighscore,
        15 => SetMiningSceen.moonstoneCurrentHighscore,
        16 => SetMiningSceen.solariteCurrentHighscore,
        _ => default,
    };

    public static void SetGemRecord(int k, double v)
    {
        switch (k)
        {
            case 1: SetMiningSceen.rubyCurrentHighscore = v; break;
            case 2: SetMiningSceen.quartzCurrentHighscore = v; break;
            case 3: SetMiningSceen.amethystCurrentHighscore = v; break;
            case 4: SetMiningSceen.peridotCurrentHighscore = v; break;
            case 5: SetMiningSceen.spheneCurrentHighscore = v; break;
            case 6: SetMiningSceen.emeraldCurrentHighscore = v; break;
            case 7: SetMiningSceen.fireOpalCurrentHighscore = v; break;
            case 8: SetMiningSceen.diamondCurrentHighscore = v; break;
            case 9: SetMiningSceen.spinelCurrentHighscore = v; break;
            case 10: SetMiningSceen.slimestoneCurrentHighscore = v; break;
            case 11: SetMiningSceen.tanzaniteCurrentHighscore = v; break;
            case 12: SetMiningSceen.ammoliteCurrentHighscore = v; break;
            case 13: SetMiningSceen.redOpalCurrentHighscore = v; break;
            case 14: SetMiningSceen.alexandriteCurrentHighscore = v; break;
            case 15: SetMiningSceen.moonstoneCurrentHighscore = v; break;
            case 16: SetMiningSceen.solariteCurrentHighscore = v; break;
        }
    }

    public static bool IsMetalSpawning(int k) => k switch
    {
        1 => true,
        2 => SkillTree.isSilverRocksSpawning,
        3 => SkillTree.isCopperRocksSpawning,
        4 => SkillTree.isSulfurRocksSpawning,
        5 => SkillTree.isObsidianRocksSpawning,
        6 => SkillTree.isTitaniumRocksSpawning,
        7 => SkillTree.isRealgarRocksSpawning,
        8 => SkillTree.isRhodoniteRocksSpawning,
        9 => SkillTree.isMeteoriteRocksSpawning,
        10 => SkillTree.isAmberiteRocksSpawning,
        11 => SkillTree.isViridiumRocksSpawning,
        12 => SkillTree.isMythrilRocksSpawning,
        13 => SkillTree.isDigititeRocksSpawning,
        14 => SkillTree.isMagisiteRocksSpawning,
        15 => SkillTree.isEdeniteRocksSpawning,
        16 => SkillTree.isPrismiteRocksSpawning,
        _ => false,
    };

    public static bool IsGemBought(int g) => g switch
    {
        1 => SkillTree.spawnRuby_purchased,
        2 => SkillTree.spawnQuartz_purchased,
        3 => SkillTree.spawnAmethyst_purchased,
        4 => SkillTree.spawnPeridot_purchased,
        5 => SkillTree.spawnSphene_purchased,
        6 => SkillTree.spawnEmerald_purchased,
        7 => SkillTree.spawnFireOpal_purchased,
        8 => SkillTree.spawnDiamond_purchased,
        9 => SkillTree.spawnSpinel_purchased,
        10 => SkillTree.spawnSlimestone_purchased,
        11 => SkillTree.spawnTanzanite_purchased,
        12 => SkillTree.spawnAmmolite_purchased,
        13 => SkillTree.spawnRedOpal_purchased,
        14 => SkillTree.spawnAlexandrite_purchased,
        15 => SkillTree.spawnMoonstone_purchased,
        16 => SkillTree.spawnSolarite_purchased,
        _ => false,
    };

    /// <summary>Whether artifact i (0..35) was placed in this session's rocks.</summary>
    public static bool IsArtifactSpawned(int i) => i switch
    {
        0 => Artifacts.brick_spawned,
        1 => Artifacts.coolrock_spawned,
        2 => Artifacts.acorn_spawned,
        3 => Artifacts.wood_spawned,
        4 => Artifacts.satchel_spawned,
        5 => Artifacts.crystal_spawned,
        6 => Artifacts.stonerune_spawned,
        7 => Artifacts.hourglass_spawned,
        8 => Artifacts.compass_spawned,
        9 => Artifacts.boxingglove_spawned,
        10 => Artifacts.magnet_spawned,
        11 => Artifacts.magicwand_spawned,
        12 => Artifacts.sonicring_spawned,
        13 => Artifacts.knife_spawned,
        14 => Artifacts.sword_spawned,
        15 => Artifacts.axe_spawned,
        16 => Artifacts.fistsculpture_spawned,
        17 => Artifacts.goldrune_spawned,
        18 => Artifacts.envelope_spawned,
        19 => Artifacts.goldring_spawned,
        20 => Artifacts.arrows_spawned,
        21 => Artifacts.creeperhead_spawned,
        22 => Artifacts.detonator_spawned,
        23 => Artifacts.fallingstar_spawned,
        24 => Artifacts.diamondrune_spawned,
        25 => Artifacts.mappiece1_spawned,
        26 => Artifacts.mappiece2_spawned,
        27 => Artifacts.necklace_spawned,
        28 => Artifacts.estusflask_spawned,
        29 => Artifacts.bluering_spawned,
        30 => Artifacts.chesspiece_spawned,
        31 => Artifacts.mushroom_spawned,
        32 => Artifacts.goldendice_spawned,
        33 => Artifacts.gemring_spawned,
        34 => Artifacts.crown_spawned,
        35 => Artifacts.cookie_spawned,
        _ => false,
    };

    public static string ArtifactName(int i) => i switch
    {
        0 => LocalizationScript.brick_name,
        1 => LocalizationScript.coolrock_name,
        2 => LocalizationScript.acorn_name,
        3 => LocalizationScript.wood_name,
        4 => LocalizationScript.satchel_name,
        5 => LocalizationScript.crystal_name,
        6 => LocalizationScript.stonerune_name,
        7 => LocalizationScript.hourglass_name,
        8 => LocalizationScript.compass_name,
        9 => LocalizationScript.boxingglove_name,
        10 => LocalizationScript.magnet_name,
        11 => LocalizationScript.magicwand_name,
        12 => LocalizationScript.sonicring_name,
        13 => LocalizationScript.knife_name,
        14 => LocalizationScript.sword_name,
        15 => LocalizationScript.axe_name,
        16 => LocalizationScript.fistsculpture_name,
        17 => LocalizationScript.goldrune_name,
        18 => LocalizationScript.envelope_name,
        19 => LocalizationScript.goldring_name,
        20 => LocalizationScript.arrows_name,
        21 => LocalizationScript.creeperhead_name,
        22 => LocalizationScript.detonator_name,
        23 => LocalizationScript.fallingstar_name,
        24 => LocalizationScript.diamondrune_name,
        25 => LocalizationScript.mappiece1_name,
        26 => LocalizationScript.mappiece2_name,
        27 => LocalizationScript.necklace_name,
        28 => LocalizationScript.estusflask_name,
        29 => LocalizationScript.bluering_name,
        30 => LocalizationScript.chesspiece_name,
        31 => LocalizationScript.mushroom_name,
        32 => LocalizationScript.goldendice_name,
        33 => LocalizationScript.gemring_name,
        34 => LocalizationScript.crown_name,
        35 => LocalizationScript.cookie_name,
        _ => "",
    };

    /// <summary>Clears the 36 per-session artifact placement flags (the swap calls this).</summary>
    public static void ClearArtifactSpawnedFlags()
    {
        Artifacts.brick_spawned = false;
        Artifacts.coolrock_spawned = false;
        Artifacts.acorn_spawned = false;
        Artifacts.wood_spawned = false;
        Artifacts.satchel_spawned = false;
        Artifacts.crystal_spawned = false;
        Artifacts.stonerune_spawned = false;
        Artifacts.hourglass_spawned = false;
        Artifacts.compass_spawned = false;
        Artifacts.boxingglove_spawned = false;
        Artifacts.magnet_spawned = false;
        Artifacts.magicwand_spawned = false;
        Artifacts.sonicring_spawned = false;
        Artifacts.knife_spawned = false;
        Artifacts.sword_spawned = false;
        Artifacts.axe_spawned = false;
        Artifacts.fistsculpture_spawned = false;
        Artifacts.goldrune_spawned = false;
        Artifacts.envelope_spawned = false;
        Artifacts.goldring_spawned = false;
        Artifacts.arrows_spawned = false;
        Artifacts.creeperhead_spawned = false;
        Artifacts.detonator_spawned = false;
        Artifacts.fallingstar_spawned = false;
        Artifacts.diamondrune_spawned = false;
        Artifacts.mappiece1_spawned = false;
        Artifacts.mappiece2_spawned = false;
        Artifacts.necklace_spawned = false;
        Artifacts.estusflask_spawned = false;
        Artifacts.bluering_spawned = false;
        Artifacts.chesspiece_spawned = false;
        Artifacts.mushroom_spawned = false;
        Artifacts.goldendice_spawned = false;
        Artifacts.gemring_spawned = false;
        Artifacts.crown_spawned = false;
        Artifacts.cookie_spawned = false;
    }
}
