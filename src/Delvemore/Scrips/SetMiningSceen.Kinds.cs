/*
 * Turns a small kind number into one particular static field, so that callers can loop over ores,
 * gems or artifacts although each has its own named field. Ores and gems are numbered from 1 to 16
 * in two separate series, while artifacts run from 0 to 35. The get and set methods for records
 * are pairs that must agree on which number means which field, and the artifact flag and name
 * lookups share one order in the same way. Whether a kind spawns at all is not kept here but asked
 * of FieldKinds. Clearing the artifact flags resets exactly what the spawned lookup reads and
 * leaves records and names alone.
 */
namespace Delvemore;

// Per-kind access to the records and the artifact flags, written out so that every read and write
// goes straight to the shared field (the wallet's own per-kind totals are OreGemsAndCoins').
public partial class SetMiningSceen
{
    /// <summary>
    /// Picks the field by ore number, so 3 gives copperCurrentHighscore. Zero, negatives and
    /// anything above 16 fall to the last arm and give 0 without an exception, which a caller can't
    /// tell apart from a record that really is 0.
    /// </summary>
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

    /// <summary>
    /// Overwrites the stored record without comparing it with the old one: setting 5 over a 9
    /// leaves 5. A caller that wants only improvements kept must check GetOreRecord first.
    /// </summary>
    public static void SetOreRecord(int k, double v)
    {
        // There is no default case, so a number outside 1 to 16 writes nothing and throws nothing;
        // reading that same number back gives 0.
        switch (k)
        {
            // These case numbers must stay in step with the arms of GetOreRecord. If one were
            // moved here alone, a value stored for one ore would be read back as another's.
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
            // The last ore has its own case instead of a catch-all, so a stray 17 can't overwrite
            // the prismite record. SetDarkPrice.OreFlag differs: there every number outside 1 to
            // 15 lands on prismite.
            case 16: SetMiningSceen.prismiteCurrentHighscore = v; break;
        }
    }

    /// <summary>
    /// Gems count from 1 again, apart from the ores: 7 is fire opal here but realgar in
    /// GetOreRecord. The number alone doesn't say which series it belongs to, so the caller has to
    /// pick the matching method. Outside 1 to 16 the result is 0.
    /// </summary>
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

    /// <summary>
    /// Stores the value exactly as given, with no clamp and no comparison against the present
    /// record, and ignores a number outside 1 to 16. It is the counterpart of GetGemRecord and has
    /// to keep the same numbering.
    /// </summary>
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

    /// <summary>A metal's row shows on the results when its rocks spawn; gold's always does.</summary>
    public static bool IsMetalSpawning(int k) => k == 1 || FieldKinds.OreSpawns(k);

    /// <summary>
    /// Passes the question straight to FieldKinds.GemSpawns, the same test SetDarkPrice uses for
    /// its gem icons, so both follow one rule. Unlike IsMetalSpawning, it makes no exception for
    /// kind 1: ruby has to pass the test like the other gems.
    /// </summary>
    public static bool IsGemBought(int g) => FieldKinds.GemSpawns(g);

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

    /// <summary>
    /// Uses the same 0 to 35 order as IsArtifactSpawned, so one loop index can test the flag and
    /// then fetch the name; a change of order must be made in both. The text is read from
    /// LocalizationScript on each call, so names reassigned there show up the next time this is
    /// called.
    /// </summary>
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
        // The flags are static and stay true until something assigns them, so one left out of this
        // list would carry over and IsArtifactSpawned would report it for the next session too. A
        // new artifact therefore needs a line here as well as an arm in both lookups. Timing
        // matters: read the finished session's flags before this runs, and place new artifacts
        // after it.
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
        // The two map pieces are separate artifacts, numbers 25 and 26, each with a flag of its
        // own, so both have to be cleared.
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
        // Once this last flag, number 35, is cleared, IsArtifactSpawned gives false for every
        // index until an artifact is placed again.
        Artifacts.cookie_spawned = false;
    }
}
