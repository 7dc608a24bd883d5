/*
 * Lets the rest of the class reach a rock's per-ore fields by number instead of by name. Each
 * accessor maps 1 to 16 to one field and returns a reference to it, so callers can read or assign
 * through it, as OreBeam does with FullFlag. All ore accessors must keep the same numbering,
 * because callers pass one number to several of them. Other numbers lead to a scratch field
 * instead of an exception. A seventeenth kind needs its fields, a case in each accessor, and wider
 * loops and index bounds in the methods that use them.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// Per-ore pictures, kind flags and gem flags, and the accessors that reach them by ore number.
public sealed partial class RockMechanics
{
    // Per-ore pictures (looked up the first time the ore's rocks spawn), kind flags and gem flags.
    public GameObject chunkOfGold, fullGold, rockGoldBroken1, rockGoldBroken2;
    /// <summary>
    /// Renderers for the same four pictures, in the same order as the objects above: chunk, full,
    /// first crack, second crack. The stage digit stands at the very end of these names, after
    /// Sprite, unlike in the object names.
    /// </summary>
    public SpriteRenderer chunkOfGoldSprite, fullGoldSprite, rockGoldBrokenSprite1, rockGoldBrokenSprite2;
    /// <summary>
    /// While this is false the ore's picture fields may still be unset. OreBeam tests it through
    /// FoundFlag and calls LookUpOre before it shows anything; new code that reaches for a picture
    /// must do the same.
    /// </summary>
    public bool foundGold;
    /// <summary>
    /// These say which ore the rock holds and in which form. They work beside the general isChunk
    /// and isFull: BreakRock takes the amount from the general flags and the ore from these, so
    /// both kinds must be changed together, as OreBeam does.
    /// </summary>
    public bool isGoldChunk, isFullGold;
    /// <summary>
    /// The same group repeats for each following ore, silver being 2 and prismite 16. The place of
    /// a field in this list does not set its number; the cases in the accessors do.
    /// </summary>
    public GameObject chunkOfSilver, fullSilver, rockSilverBroken1, rockSilverBroken2;
    public SpriteRenderer chunkOfSilverSprite, fullSilverSprite, rockSilverBrokenSprite1, rockSilverBrokenSprite2;
    public bool foundSilver;
    public bool isSilverChunk, isFullSilver;
    public GameObject chunkOfCopper, fullCopper, rockCopperBroken1, rockCopperBroken2;
    public SpriteRenderer chunkOfCopperSprite, fullCopperSprite, rockCopperBrokenSprite1, rockCopperBrokenSprite2;
    public bool foundCopper;
    public bool isCopperChunk, isFullCopper;
    public GameObject chunkOfSulfur, fullSulfur, rockSulfurBroken1, rockSulfurBroken2;
    public SpriteRenderer chunkOfSulfurSprite, fullSulfurSprite, rockSulfurBrokenSprite1, rockSulfurBrokenSprite2;
    public bool foundSulfur;
    public bool isSulfurChunk, isFullSulfur;
    public GameObject chunkOfObsidian, fullObsidian, rockObsidianBroken1, rockObsidianBroken2;
    public SpriteRenderer chunkOfObsidianSprite, fullObsidianSprite, rockObsidianBrokenSprite1, rockObsidianBrokenSprite2;
    public bool foundObsidian;
    public bool isObsidianChunk, isFullObsidian;
    public GameObject chunkOfTitanium, fullTitanium, rockTitaniumBroken1, rockTitaniumBroken2;
    public SpriteRenderer chunkOfTitaniumSprite, fullTitaniumSprite, rockTitaniumBrokenSprite1, rockTitaniumBrokenSprite2;
    public bool foundTitanium;
    public bool isTitaniumChunk, isFullTitanium;
    public GameObject chunkOfRealgar, fullRealgar, rockRealgarBroken1, rockRealgarBroken2;
    public SpriteRenderer chunkOfRealgarSprite, fullRealgarSprite, rockRealgarBrokenSprite1, rockRealgarBrokenSprite2;
    public bool foundRealgar;
    public bool isRealgarChunk, isFullRealgar;
    public GameObject chunkOfRhodonite, fullRhodonite, rockRhodoniteBroken1, rockRhodoniteBroken2;
    public SpriteRenderer chunkOfRhodoniteSprite, fullRhodoniteSprite, rockRhodoniteBrokenSprite1, rockRhodoniteBrokenSprite2;
    public bool foundRhodonite;
    public bool isRhodoniteChunk, isFullRhodonite;
    public GameObject chunkOfMeteorite, fullMeteorite, rockMeteoriteBroken1, rockMeteoriteBroken2;
    public SpriteRenderer chunkOfMeteoriteSprite, fullMeteoriteSprite, rockMeteoriteBrokenSprite1, rockMeteoriteBrokenSprite2;
    public bool foundMeteorite;
    public bool isMeteoriteChunk, isFullMeteorite;
    public GameObject chunkOfAmberite, fullAmberite, rockAmberiteBroken1, rockAmberiteBroken2;
    public SpriteRenderer chunkOfAmberiteSprite, fullAmberiteSprite, rockAmberiteBrokenSprite1, rockAmberiteBrokenSprite2;
    public bool foundAmberite;
    public bool isAmberiteChunk, isFullAmberite;
    public GameObject chunkOfViridium, fullViridium, rockViridiumBroken1, rockViridiumBroken2;
    public SpriteRenderer chunkOfViridiumSprite, fullViridiumSprite, rockViridiumBrokenSprite1, rockViridiumBrokenSprite2;
    public bool foundViridium;
    public bool isViridiumChunk, isFullViridium;
    public GameObject chunkOfMythril, fullMythril, rockMythrilBroken1, rockMythrilBroken2;
    public SpriteRenderer chunkOfMythrilSprite, fullMythrilSprite, rockMythrilBrokenSprite1, rockMythrilBrokenSprite2;
    public bool foundMythril;
    public bool isMythrilChunk, isFullMythril;
    public GameObject chunkOfDigitite, fullDigitite, rockDigititeBroken1, rockDigititeBroken2;
    public SpriteRenderer chunkOfDigititeSprite, fullDigititeSprite, rockDigititeBrokenSprite1, rockDigititeBrokenSprite2;
    public bool foundDigitite;
    public bool isDigititeChunk, isFullDigitite;
    public GameObject chunkOfMagisite, fullMagisite, rockMagisiteBroken1, rockMagisiteBroken2;
    public SpriteRenderer chunkOfMagisiteSprite, fullMagisiteSprite, rockMagisiteBrokenSprite1, rockMagisiteBrokenSprite2;
    public bool foundMagisite;
    public bool isMagisiteChunk, isFullMagisite;
    public GameObject chunkOfEdenite, fullEdenite, rockEdeniteBroken1, rockEdeniteBroken2;
    public SpriteRenderer chunkOfEdeniteSprite, fullEdeniteSprite, rockEdeniteBrokenSprite1, rockEdeniteBrokenSprite2;
    public bool foundEdenite;
    public bool isEdeniteChunk, isFullEdenite;
    /// <summary>
    /// Ore 16 is the last one the loops in RockOre, RainbowDrops and RockBreakParticle reach.
    /// SpawnMaterialPopUp and OreBeam get here with index 15, since they add 1 to a zero-based
    /// index.
    /// </summary>
    public GameObject chunkOfPrismite, fullPrismite, rockPrismiteBroken1, rockPrismiteBroken2;
    public SpriteRenderer chunkOfPrismiteSprite, fullPrismiteSprite, rockPrismiteBrokenSprite1, rockPrismiteBrokenSprite2;
    public bool foundPrismite;
    public bool isPrismiteChunk, isFullPrismite;
    /// <summary>
    /// These say which gem sticks in the rock. CarriedGem returns the first one set, so a rock pays
    /// a single kind of gem, however many GemDrops throws. They do not act alone: BreakRock looks
    /// at them only when didGemSpawn is set, and if that is set while all of these are false, no
    /// gem is paid.
    /// </summary>
    public bool didRubySpawn;
    public bool didQuartzSpawn;
    public bool didAmethystSpawn;
    public bool didPeridotSpawn;
    public bool didSpheneSpawn;
    public bool didEmeraldSpawn;
    public bool didFireOpalSpawn;
    public bool didDiamondSpawn;
    public bool didSpinelSpawn;
    public bool didSlimestoneSpawn;
    public bool didTanzaniteSpawn;
    public bool didAmmoliteSpawn;
    public bool didRedOpalSpawn;
    public bool didAlexandriteSpawn;
    public bool didMoonstoneSpawn;
    public bool didSolariteSpawn;

    /// <summary>
    /// Picture of the rock with a chunk of ore k. Because a reference to the field is returned, an
    /// assignment through the call stores the object in the rock itself: ChunkObject(2) = x sets
    /// chunkOfSilver.
    /// </summary>
    ref GameObject ChunkObject(int k)
    {
        switch (k)
        {
            case 1: return ref chunkOfGold;
            case 2: return ref chunkOfSilver;
            case 3: return ref chunkOfCopper;
            case 4: return ref chunkOfSulfur;
            case 5: return ref chunkOfObsidian;
            case 6: return ref chunkOfTitanium;
            case 7: return ref chunkOfRealgar;
            case 8: return ref chunkOfRhodonite;
            case 9: return ref chunkOfMeteorite;
            case 10: return ref chunkOfAmberite;
            case 11: return ref chunkOfViridium;
            case 12: return ref chunkOfMythril;
            case 13: return ref chunkOfDigitite;
            case 14: return ref chunkOfMagisite;
            case 15: return ref chunkOfEdenite;
            case 16: return ref chunkOfPrismite;
            // A ref return has to point at an existing variable, so there must be a field for
            // numbers outside 1 to 16. The likeliest is 0, which RockOre returns for a plain rock.
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Picture of an uncracked rock full of ore k. OreBeam shows it when neither crack flag is set;
    /// for ore 5 that is fullObsidian.
    /// </summary>
    ref GameObject FullObject(int k)
    {
        switch (k)
        {
            case 1: return ref fullGold;
            case 2: return ref fullSilver;
            case 3: return ref fullCopper;
            case 4: return ref fullSulfur;
            case 5: return ref fullObsidian;
            case 6: return ref fullTitanium;
            case 7: return ref fullRealgar;
            case 8: return ref fullRhodonite;
            case 9: return ref fullMeteorite;
            case 10: return ref fullAmberite;
            case 11: return ref fullViridium;
            case 12: return ref fullMythril;
            case 13: return ref fullDigitite;
            case 14: return ref fullMagisite;
            case 15: return ref fullEdenite;
            case 16: return ref fullPrismite;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Picture for the first crack stage. OreBeam picks it while isCrack1 is set, so a cracked rock
    /// that changes its ore does not look whole again.
    /// </summary>
    ref GameObject Broken1Object(int k)
    {
        switch (k)
        {
            case 1: return ref rockGoldBroken1;
            case 2: return ref rockSilverBroken1;
            case 3: return ref rockCopperBroken1;
            case 4: return ref rockSulfurBroken1;
            case 5: return ref rockObsidianBroken1;
            case 6: return ref rockTitaniumBroken1;
            case 7: return ref rockRealgarBroken1;
            case 8: return ref rockRhodoniteBroken1;
            case 9: return ref rockMeteoriteBroken1;
            case 10: return ref rockAmberiteBroken1;
            case 11: return ref rockViridiumBroken1;
            case 12: return ref rockMythrilBroken1;
            case 13: return ref rockDigititeBroken1;
            case 14: return ref rockMagisiteBroken1;
            case 15: return ref rockEdeniteBroken1;
            case 16: return ref rockPrismiteBroken1;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Picture for the second crack stage, chosen by OreBeam when isCrack2 is set and isCrack1 is
    /// not. DamageRock keeps those two flags exclusive, so the order of the tests does not matter.
    /// </summary>
    ref GameObject Broken2Object(int k)
    {
        switch (k)
        {
            case 1: return ref rockGoldBroken2;
            case 2: return ref rockSilverBroken2;
            case 3: return ref rockCopperBroken2;
            case 4: return ref rockSulfurBroken2;
            case 5: return ref rockObsidianBroken2;
            case 6: return ref rockTitaniumBroken2;
            case 7: return ref rockRealgarBroken2;
            case 8: return ref rockRhodoniteBroken2;
            case 9: return ref rockMeteoriteBroken2;
            case 10: return ref rockAmberiteBroken2;
            case 11: return ref rockViridiumBroken2;
            case 12: return ref rockMythrilBroken2;
            case 13: return ref rockDigititeBroken2;
            case 14: return ref rockMagisiteBroken2;
            case 15: return ref rockEdeniteBroken2;
            case 16: return ref rockPrismiteBroken2;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Follows the numbering of ChunkObject case by case. Number 7 must mean realgar in both, or a
    /// renderer would be paired with another ore's object.
    /// </summary>
    ref SpriteRenderer ChunkSprite(int k)
    {
        switch (k)
        {
            case 1: return ref chunkOfGoldSprite;
            case 2: return ref chunkOfSilverSprite;
            case 3: return ref chunkOfCopperSprite;
            case 4: return ref chunkOfSulfurSprite;
            case 5: return ref chunkOfObsidianSprite;
            case 6: return ref chunkOfTitaniumSprite;
            case 7: return ref chunkOfRealgarSprite;
            case 8: return ref chunkOfRhodoniteSprite;
            case 9: return ref chunkOfMeteoriteSprite;
            case 10: return ref chunkOfAmberiteSprite;
            case 11: return ref chunkOfViridiumSprite;
            case 12: return ref chunkOfMythrilSprite;
            case 13: return ref chunkOfDigititeSprite;
            case 14: return ref chunkOfMagisiteSprite;
            case 15: return ref chunkOfEdeniteSprite;
            case 16: return ref chunkOfPrismiteSprite;
            // The sprite accessors share this one field, so a renderer stored under a bad number
            // comes back from any of them when asked with another bad number.
            default: return ref scratchSprite;
        }
    }

    /// <summary>
    /// Renderer that belongs to the object FullObject gives for the same number, so 12 is mythril
    /// in both.
    /// </summary>
    ref SpriteRenderer FullSprite(int k)
    {
        switch (k)
        {
            case 1: return ref fullGoldSprite;
            case 2: return ref fullSilverSprite;
            case 3: return ref fullCopperSprite;
            case 4: return ref fullSulfurSprite;
            case 5: return ref fullObsidianSprite;
            case 6: return ref fullTitaniumSprite;
            case 7: return ref fullRealgarSprite;
            case 8: return ref fullRhodoniteSprite;
            case 9: return ref fullMeteoriteSprite;
            case 10: return ref fullAmberiteSprite;
            case 11: return ref fullViridiumSprite;
            case 12: return ref fullMythrilSprite;
            case 13: return ref fullDigititeSprite;
            case 14: return ref fullMagisiteSprite;
            case 15: return ref fullEdeniteSprite;
            case 16: return ref fullPrismiteSprite;
            default: return ref scratchSprite;
        }
    }

    /// <summary>
    /// The two crack stages have an accessor each, and their field names differ only in the last
    /// digit. When adding an ore, check that this one gets the names ending in 1.
    /// </summary>
    ref SpriteRenderer Broken1Sprite(int k)
    {
        switch (k)
        {
            case 1: return ref rockGoldBrokenSprite1;
            case 2: return ref rockSilverBrokenSprite1;
            case 3: return ref rockCopperBrokenSprite1;
            case 4: return ref rockSulfurBrokenSprite1;
            case 5: return ref rockObsidianBrokenSprite1;
            case 6: return ref rockTitaniumBrokenSprite1;
            case 7: return ref rockRealgarBrokenSprite1;
            case 8: return ref rockRhodoniteBrokenSprite1;
            case 9: return ref rockMeteoriteBrokenSprite1;
            case 10: return ref rockAmberiteBrokenSprite1;
            case 11: return ref rockViridiumBrokenSprite1;
            case 12: return ref rockMythrilBrokenSprite1;
            case 13: return ref rockDigititeBrokenSprite1;
            case 14: return ref rockMagisiteBrokenSprite1;
            case 15: return ref rockEdeniteBrokenSprite1;
            case 16: return ref rockPrismiteBrokenSprite1;
            default: return ref scratchSprite;
        }
    }

    /// <summary>
    /// Counterpart of the accessor above for the second crack stage; the names here end in 2.
    /// </summary>
    ref SpriteRenderer Broken2Sprite(int k)
    {
        switch (k)
        {
            case 1: return ref rockGoldBrokenSprite2;
            case 2: return ref rockSilverBrokenSprite2;
            case 3: return ref rockCopperBrokenSprite2;
            case 4: return ref rockSulfurBrokenSprite2;
            case 5: return ref rockObsidianBrokenSprite2;
            case 6: return ref rockTitaniumBrokenSprite2;
            case 7: return ref rockRealgarBrokenSprite2;
            case 8: return ref rockRhodoniteBrokenSprite2;
            case 9: return ref rockMeteoriteBrokenSprite2;
            case 10: return ref rockAmberiteBrokenSprite2;
            case 11: return ref rockViridiumBrokenSprite2;
            case 12: return ref rockMythrilBrokenSprite2;
            case 13: return ref rockDigititeBrokenSprite2;
            case 14: return ref rockMagisiteBrokenSprite2;
            case 15: return ref rockEdeniteBrokenSprite2;
            case 16: return ref rockPrismiteBrokenSprite2;
            default: return ref scratchSprite;
        }
    }

    /// <summary>
    /// Tells whether the pictures of ore k have been looked up on this rock. The flag is an
    /// instance field, so each rock keeps its own record, and a lookup done for one rock says
    /// nothing about another.
    /// </summary>
    ref bool FoundFlag(int k)
    {
        switch (k)
        {
            case 1: return ref foundGold;
            case 2: return ref foundSilver;
            case 3: return ref foundCopper;
            case 4: return ref foundSulfur;
            case 5: return ref foundObsidian;
            case 6: return ref foundTitanium;
            case 7: return ref foundRealgar;
            case 8: return ref foundRhodonite;
            case 9: return ref foundMeteorite;
            case 10: return ref foundAmberite;
            case 11: return ref foundViridium;
            case 12: return ref foundMythril;
            case 13: return ref foundDigitite;
            case 14: return ref foundMagisite;
            case 15: return ref foundEdenite;
            case 16: return ref foundPrismite;
            // Shared with the chunk, full and gem flags: a true written here under a bad number
            // would make the others answer true for a bad number as well.
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// RockOre and RockBreakParticle walk these from 1 upwards and stop at the first hit. If
    /// isSilverChunk and isFullCopper were both set, the rock would count and pay as ore 2 and the
    /// copper would be lost, so the old ore's flag has to be cleared before a new one is set.
    /// </summary>
    ref bool ChunkFlag(int k)
    {
        switch (k)
        {
            case 1: return ref isGoldChunk;
            case 2: return ref isSilverChunk;
            case 3: return ref isCopperChunk;
            case 4: return ref isSulfurChunk;
            case 5: return ref isObsidianChunk;
            case 6: return ref isTitaniumChunk;
            case 7: return ref isRealgarChunk;
            case 8: return ref isRhodoniteChunk;
            case 9: return ref isMeteoriteChunk;
            case 10: return ref isAmberiteChunk;
            case 11: return ref isViridiumChunk;
            case 12: return ref isMythrilChunk;
            case 13: return ref isDigititeChunk;
            case 14: return ref isMagisiteChunk;
            case 15: return ref isEdeniteChunk;
            case 16: return ref isPrismiteChunk;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Asked after ChunkFlag for the same number. When both are set for one ore, RockOre gives the
    /// same answer, but RockBreakParticle counts the rock as a chunk and not as a full one.
    /// </summary>
    ref bool FullFlag(int k)
    {
        switch (k)
        {
            case 1: return ref isFullGold;
            case 2: return ref isFullSilver;
            case 3: return ref isFullCopper;
            case 4: return ref isFullSulfur;
            case 5: return ref isFullObsidian;
            case 6: return ref isFullTitanium;
            case 7: return ref isFullRealgar;
            case 8: return ref isFullRhodonite;
            case 9: return ref isFullMeteorite;
            case 10: return ref isFullAmberite;
            case 11: return ref isFullViridium;
            case 12: return ref isFullMythril;
            case 13: return ref isFullDigitite;
            case 14: return ref isFullMagisite;
            case 15: return ref isFullEdenite;
            case 16: return ref isFullPrismite;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Gems have their own list of 16, but share numbers with the ores: 8 is rhodonite as an ore
    /// and diamond as a gem. RainbowDrops relies on this when it uses one number to drop both, and
    /// KindScaleCode gives both the same scale, so the pool a pop-up comes from tells them apart.
    /// </summary>
    ref bool GemFlag(int k)
    {
        switch (k)
        {
            case 1: return ref didRubySpawn;
            case 2: return ref didQuartzSpawn;
            case 3: return ref didAmethystSpawn;
            case 4: return ref didPeridotSpawn;
            case 5: return ref didSpheneSpawn;
            case 6: return ref didEmeraldSpawn;
            case 7: return ref didFireOpalSpawn;
            case 8: return ref didDiamondSpawn;
            case 9: return ref didSpinelSpawn;
            case 10: return ref didSlimestoneSpawn;
            case 11: return ref didTanzaniteSpawn;
            case 12: return ref didAmmoliteSpawn;
            case 13: return ref didRedOpalSpawn;
            case 14: return ref didAlexandriteSpawn;
            case 15: return ref didMoonstoneSpawn;
            case 16: return ref didSolariteSpawn;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Landing places for numbers outside 1 to 16. The accessors do not clear them, so a value
    /// written by mistake stays; callers should keep to the valid range and not read a meaning into
    /// what they find here.
    /// </summary>
    GameObject scratchGameObject;
    SpriteRenderer scratchSprite;
    bool scratchbool;
}
