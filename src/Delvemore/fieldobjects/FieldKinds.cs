/*
 * Maps a kind number from 1 to 16 onto the separately named static fields of SkillTree and Stats
 * through plain switches, so callers can loop over kinds without a lookup by name. The spawn flags
 * and chances come back as current values, while the mined counters come back by reference so a
 * caller can change them in place. Ores and gems are two families sharing the same numbers: kind 1
 * is Gold to the ore methods and Ruby to the gem methods, so the caller has to know which family
 * it holds. A kind can also travel as an object's scale, written by KindScaleCode and read back by
 * DecodeKind. Kind 0 means no kind, and the switches answer it with a neutral default.
 */
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The sixteen ores and gems by number, reached without reflection: the field's rules name one shared
/// field per kind, and the rocks and pick-ups walk them in kind order.
/// </summary>
public static class FieldKinds
{
    /// <summary>Canvas units per field unit: offsets and speeds on the field are given in field units.</summary>
    public const float Unit = 100f;

    /// <summary>
    /// Indexed directly by kind, with slot 0 as filler so that Gold sits at 1 and Prismite at 16.
    /// The order has to match the case numbers in the ore switches below, or a name would be paired
    /// with another ore's chances and counters. Unlike those switches, an index outside 0..16
    /// throws here.
    /// </summary>
    public static readonly string[] OreNames = { "", "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite" };
    /// <summary>
    /// Follows the same layout for gems, Ruby at 1 to Solarite at 16, and has to stay in step with
    /// the gem switches.
    /// </summary>
    public static readonly string[] GemNames = { "", "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel", "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite" };

    /// <summary>
    /// Reads the SkillTree flag afresh on every call, so a change there shows at the next call. A
    /// number outside 1..16 counts as not spawning.
    /// </summary>
    public static bool OreSpawns(int k)
    {
        switch (k)
        {
            case 1: return SkillTree.isGoldRocksSpawning;
            case 2: return SkillTree.isSilverRocksSpawning;
            case 3: return SkillTree.isCopperRocksSpawning;
            case 4: return SkillTree.isSulfurRocksSpawning;
            case 5: return SkillTree.isObsidianRocksSpawning;
            case 6: return SkillTree.isTitaniumRocksSpawning;
            case 7: return SkillTree.isRealgarRocksSpawning;
            case 8: return SkillTree.isRhodoniteRocksSpawning;
            case 9: return SkillTree.isMeteoriteRocksSpawning;
            case 10: return SkillTree.isAmberiteRocksSpawning;
            case 11: return SkillTree.isViridiumRocksSpawning;
            case 12: return SkillTree.isMythrilRocksSpawning;
            case 13: return SkillTree.isDigititeRocksSpawning;
            case 14: return SkillTree.isMagisiteRocksSpawning;
            case 15: return SkillTree.isEdeniteRocksSpawning;
            case 16: return SkillTree.isPrismiteRocksSpawning;
            default: return false;
        }
    }

    /// <summary>
    /// Returns the stored chance as it stands, unscaled and unclamped, and without consulting
    /// OreSpawns: an ore whose flag is off still reports its chance here, so a caller that cares
    /// must test both. Unknown kinds give 0.
    /// </summary>
    public static float ChunkChance(int k)
    {
        switch (k)
        {
            case 1: return SkillTree.goldChunkChance;
            case 2: return SkillTree.silverChunkChance;
            case 3: return SkillTree.copperChunkChance;
            case 4: return SkillTree.sulfurChunkChance;
            case 5: return SkillTree.obsidianChunkChance;
            case 6: return SkillTree.titaniumChunkChance;
            case 7: return SkillTree.realgarChunkChance;
            case 8: return SkillTree.rhodoniteChunkChance;
            case 9: return SkillTree.meteoriteChunkChance;
            case 10: return SkillTree.amberiteChunkChance;
            case 11: return SkillTree.viridiumChunkChance;
            case 12: return SkillTree.mythrilChunkChance;
            case 13: return SkillTree.digititeChunkChance;
            case 14: return SkillTree.magisiteChunkChance;
            case 15: return SkillTree.edeniteChunkChance;
            case 16: return SkillTree.prismiteChunkChance;
            default: return 0f;
        }
    }

    /// <summary>
    /// Works like ChunkChance but reads the separate full-rock chance of the ore; the two values
    /// are independent fields and neither is derived from the other here.
    /// </summary>
    public static float FullChance(int k)
    {
        switch (k)
        {
            case 1: return SkillTree.fullGoldRockChance;
            case 2: return SkillTree.fullSilverRockChance;
            case 3: return SkillTree.fullCopperRockChance;
            case 4: return SkillTree.fullSulfurRockChance;
            case 5: return SkillTree.fullObsidianRockChance;
            case 6: return SkillTree.fullTitaniumRockChance;
            case 7: return SkillTree.fullRealgarRockChance;
            case 8: return SkillTree.fullRhodoniteRockChance;
            case 9: return SkillTree.fullMeteoriteRockChance;
            case 10: return SkillTree.fullAmberiteRockChance;
            case 11: return SkillTree.fullViridiumRockChance;
            case 12: return SkillTree.fullMythrilRockChance;
            case 13: return SkillTree.fullDigititeRockChance;
            case 14: return SkillTree.fullMagisiteRockChance;
            case 15: return SkillTree.fullEdeniteRockChance;
            case 16: return SkillTree.fullPrismiteRockChance;
            default: return 0f;
        }
    }

    /// <summary>
    /// Takes gem numbers, not ore numbers: 3 asks about Amethyst here, where OreSpawns(3) asks
    /// about Copper. Unknown kinds give false.
    /// </summary>
    public static bool GemSpawns(int k)
    {
        switch (k)
        {
            case 1: return SkillTree.spawnRuby_purchased;
            case 2: return SkillTree.spawnQuartz_purchased;
            case 3: return SkillTree.spawnAmethyst_purchased;
            case 4: return SkillTree.spawnPeridot_purchased;
            case 5: return SkillTree.spawnSphene_purchased;
            case 6: return SkillTree.spawnEmerald_purchased;
            case 7: return SkillTree.spawnFireOpal_purchased;
            case 8: return SkillTree.spawnDiamond_purchased;
            case 9: return SkillTree.spawnSpinel_purchased;
            case 10: return SkillTree.spawnSlimestone_purchased;
            case 11: return SkillTree.spawnTanzanite_purchased;
            case 12: return SkillTree.spawnAmmolite_purchased;
            case 13: return SkillTree.spawnRedOpal_purchased;
            case 14: return SkillTree.spawnAlexandrite_purchased;
            case 15: return SkillTree.spawnMoonstone_purchased;
            case 16: return SkillTree.spawnSolarite_purchased;
            default: return false;
        }
    }

    /// <summary>
    /// Does not check GemSpawns, so a gem that has not been purchased still returns whatever chance
    /// is stored for it.
    /// </summary>
    public static float GemChance(int k)
    {
        switch (k)
        {
            case 1: return SkillTree.rubySpawnChance;
            case 2: return SkillTree.quartzSpawnChance;
            case 3: return SkillTree.amethystSpawnChance;
            case 4: return SkillTree.peridotSpawnChance;
            case 5: return SkillTree.spheneSpawnChance;
            case 6: return SkillTree.emeraldSpawnChance;
            case 7: return SkillTree.fireOpalSpawnChance;
            case 8: return SkillTree.diamondSpawnChance;
            case 9: return SkillTree.spinelSpawnChance;
            case 10: return SkillTree.slimestoneSpawnChance;
            case 11: return SkillTree.tanzaniteSpawnChance;
            case 12: return SkillTree.ammoliteSpawnChance;
            case 13: return SkillTree.redOpalSpawnChance;
            case 14: return SkillTree.alexandriteSpawnChance;
            case 15: return SkillTree.moonstoneSpawnChance;
            case 16: return SkillTree.solariteSpawnChance;
            default: return 0f;
        }
    }

    /// <summary>
    /// Gives the three counter methods something to refer to when the kind is out of range, since a
    /// ref return must point at real storage. All three share it and nothing here resets it, so a
    /// value read through an unknown kind is meaningless.
    /// </summary>
    static int scratch;

    /// <summary>
    /// Hands back the Stats field itself: ChunkMined(3)++ raises Stats.copperChunkMined directly.
    /// Assigning the result to an ordinary int takes a copy, and changes to that copy never reach
    /// Stats. The targets have to remain int fields, because an ordinary property cannot be
    /// returned by ref.
    /// </summary>
    public static ref int ChunkMined(int k)
    {
        switch (k)
        {
            case 1: return ref Stats.goldChunkMined;
            case 2: return ref Stats.silverChunkMined;
            case 3: return ref Stats.copperChunkMined;
            case 4: return ref Stats.sulfurChunkMined;
            case 5: return ref Stats.obsidianChunkMined;
            case 6: return ref Stats.titaniumChunkMined;
            case 7: return ref Stats.realgarChunkMined;
            case 8: return ref Stats.rhodoniteChunkMined;
            case 9: return ref Stats.meteoriteChunkMined;
            case 10: return ref Stats.amberiteChunkMined;
            case 11: return ref Stats.viridiumChunkMined;
            case 12: return ref Stats.mythrilChunkMined;
            case 13: return ref Stats.digititeChunkMined;
            case 14: return ref Stats.magisiteChunkMined;
            case 15: return ref Stats.edeniteChunkMined;
            case 16: return ref Stats.prismiteChunkMined;
            // An increment for an unknown kind, 0 included, lands in scratch and leaves the Stats
            // counters untouched instead of throwing.
            default: return ref scratch;
        }
    }

    /// <summary>
    /// Counts full rocks apart from chunks, by reference in the same way; adding to one counter
    /// does not touch the other.
    /// </summary>
    public static ref int FullMined(int k)
    {
        switch (k)
        {
            case 1: return ref Stats.goldFullMined;
            case 2: return ref Stats.silverFullMined;
            case 3: return ref Stats.copperFullMined;
            case 4: return ref Stats.sulfurFullMined;
            case 5: return ref Stats.obsidianFullMined;
            case 6: return ref Stats.titaniumFullMined;
            case 7: return ref Stats.realgarFullMined;
            case 8: return ref Stats.rhodoniteFullMined;
            case 9: return ref Stats.meteoriteFullMined;
            case 10: return ref Stats.amberiteFullMined;
            case 11: return ref Stats.viridiumFullMined;
            case 12: return ref Stats.mythrilFullMined;
            case 13: return ref Stats.digititeFullMined;
            case 14: return ref Stats.magisiteFullMined;
            case 15: return ref Stats.edeniteFullMined;
            case 16: return ref Stats.prismiteFullMined;
            default: return ref scratch;
        }
    }

    /// <summary>
    /// Expects a gem number; passing an ore number would silently raise the gem counter that shares
    /// it, such as Ruby for Gold.
    /// </summary>
    public static ref int GemMined(int k)
    {
        switch (k)
        {
            case 1: return ref Stats.rubyMined;
            case 2: return ref Stats.quartzMined;
            case 3: return ref Stats.amethystMined;
            case 4: return ref Stats.peridotMined;
            case 5: return ref Stats.spheneMined;
            case 6: return ref Stats.emeraldMined;
            case 7: return ref Stats.fireOpalMined;
            case 8: return ref Stats.diamondMined;
            case 9: return ref Stats.spinelMined;
            case 10: return ref Stats.slimestoneMined;
            case 11: return ref Stats.tanzaniteMined;
            case 12: return ref Stats.ammoliteMined;
            case 13: return ref Stats.redOpalMined;
            case 14: return ref Stats.alexandriteMined;
            case 15: return ref Stats.moonstoneMined;
            case 16: return ref Stats.solariteMined;
            default: return ref scratch;
        }
    }

    /// <summary>The uniform scale that carries kind k (1..16) on a pooled pick-up or stuck gem.</summary>
    public static float KindScaleCode(int k) => 0.15f + 0.1f * k;

    // The thresholds as single-precision constants, 0.2 for kind 1 up to 1.7 for kind 16.
    static readonly float[] thresholds = { 0f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f };

    /// <summary>The kind a scale carries, 1..16, or 0 when it carries none. Strict comparisons from the top.</summary>
    public static int DecodeKind(float x)
    {
        // Going downwards makes the first threshold passed the highest one. KindScaleCode puts
        // each kind 0.05 above its own threshold and 0.05 below the next, which absorbs float
        // rounding: kind 3 is written as 0.45, fails 0.5 and passes 0.4, so 3 returns. Anything
        // above 1.7 reads as 16. An ordinary scale of 1 also decodes, to kind 8, because it is not
        // above 1.0 but is above 0.9.
        for (int k = 16; k >= 1; k--)
            if (x > thresholds[k]) return k;
        // Reached for scales of 0.2 or less, negative ones included, and for NaN, which fails
        // every comparison.
        return 0;
    }

    /// <summary>
    /// Limits v to 0..1 and keeps both ends; NaN fails both tests and passes through unchanged.
    /// </summary>
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
