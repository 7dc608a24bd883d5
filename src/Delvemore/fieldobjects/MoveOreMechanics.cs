/*
 * Runs one pooled collectable from being shown to being paid for. OnEnable counts it on screen,
 * finds its counters and calls PopUpText; from then on Update steps a phase number through wait,
 * grow, pause and flight, each stage starting the next in the same frame. A kind from 1 to 16
 * indexes the icons, counters, flags and name tables, and the family flags choose which set is
 * meant. The life ends either by arrival in FlightStep or by OnDisable, and isReturned is the
 * shared guard that keeps those two from paying twice. SetMiningSceen supplies the session clock
 * and holds the on-screen totals.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A flying pick-up: it reads the kind its maker put in its scale, pops up, pauses, flies to its
/// counter on screen and credits the wallet on arrival. Five families share it: field ores and gems,
/// and the mines' bars, coins and gems.
/// </summary>
public sealed class MoveOreMechanics : Component
{
    /// <summary>
    /// The object's family, which must be set before Awake because Awake uses it to choose the
    /// icons to look up. Exactly one flag should be on. With none, Icon gives null and SetOff
    /// throws on it; with two, the first test of each if chain wins, and the chains do not all ask
    /// in the same order.
    /// </summary>
    public bool isOrePopUp, isGemPopUp, isMinePopUp, isCoinPopUp, isGemPopUp_MINE;

    /// <summary>
    /// Awake fills just the icon set of the object's own family, so the other families' icon fields
    /// are not set by this class. Within a set the order of the fields is the order of the kinds, 1
    /// to 16.
    /// </summary>
    public GameObject goldOre, silverOre, copperOre, sulfurOre, obsidianOre, titaniumOre, realgarOre, rhodoniteOre, meteoriteOre, amberiteOre, viridiumOre, mythrilOre, digititeOre, magisiteOre, edeniteOre, prismiteOre;
    public GameObject goldBar, silverBar, copperBar, sulfurBar, obsidianBar, titaniumBar, realgarBar, rhodoniteBar, meteoriteBar, amberiteBar, viridiumBar, mythrilBar, digititeBar, magisiteBar, edeniteBar, prismiteBar;
    public GameObject rubyIcon, quartzIcon, amethystIcon, peridotIcon, spheneIcon, emeraldIcon, fireOpalIcon, diamondIcon, spinelIcon, slimestoneIcon, tanzaniteIcon, ammoliteIcon, redOpalIcon, alexandriteIcon, moonstoneIcon, solariteIcon;
    public GameObject goldCoinsIcon, silverCoinsIcon, copperCoinsIcon, sulfurCoinsIcon, obsidianCoinsIcon, titaniumCoinsIcon, realgarCoinsIcon, rhodoniteCoinsIcon, meteoriteCoinsIcon, amberiteCoinsIcon, viridiumCoinsIcon, mythrilCoinsIcon, digititeCoinsIcon, magisiteCoinsIcon, edeniteCoinsIcon, prismiteCoinsIcon;
    /// <summary>
    /// The on-screen counters a pick-up flies to. They belong to the scene, not to this object, and
    /// are kept from one use of the object to the next once they have been found.
    /// </summary>
    public GameObject goldOreFrame, silverOreFrame, copperOreFrame, sulfurOreFrame, obsidianOreFrame, titaniumOreFrame, realgarOreFrame, rhodoniteOreFrame, meteoriteOreFrame, amberiteOreFrame, viridiumOreFrame, mythrilOreFrame, digititeOreFrame, magisiteOreFrame, edeniteOreFrame, prismiteOreFrame;
    public GameObject goldBarFrame, silverBarFrame, copperBarFrame, sulfurBarFrame, obsidianBarFrame, titaniumBarFrame, realgarBarFrame, rhodoniteBarFrame, meteoriteBarFrame, amberiteBarFrame, viridiumBarFrame, mythrilBarFrame, digititeBarFrame, magisiteBarFrame, edeniteBarFrame, prismiteBarFrame;
    public GameObject rubyThisRoundFrame, quartzThisRoundFrame, amethystThisRoundFrame, peridotThisRoundFrame, spheneThisRoundFrame, emeraldThisRoundFrame, fireOpalThisRoundFrame, diamondThisRoundFrame, spinelThisRoundFrame, slimestoneThisRoundFrame, tanzaniteThisRoundFrame, ammoliteThisRoundFrame, redOpalThisRoundFrame, alexandriteThisRoundFrame, moonstoneThisRoundFrame, solariteThisRoundFrame;
    public GameObject rubyTotalFrame, quartzTotalFrame, amethystTotalFrame, peridotTotalFrame, spheneTotalFrame, emeraldTotalFrame, fireOpalTotalFrame, diamondTotalFrame, spinelTotalFrame, slimestoneTotalFrame, tanzaniteTotalFrame, ammoliteTotalFrame, redOpalTotalFrame, alexandriteTotalFrame, moonstoneTotalFrame, solariteTotalFrame;
    public GameObject goldCoinsFrame, silverCoinsFrame, copperCoinsFrame, sulfurCoinsFrame, obsidianCoinsFrame, titaniumCoinsFrame, realgarCoinsFrame, rhodoniteCoinsFrame, meteoriteCoinsFrame, amberiteCoinsFrame, viridiumCoinsFrame, mythrilCoinsFrame, digititeCoinsFrame, magisiteCoinsFrame, edeniteCoinsFrame, prismiteCoinsFrame;
    /// <summary>
    /// Each of these goes with the counter of the same kind and turns true once that counter has
    /// been found, which stops FindCounter from searching by name again. Nothing here turns one
    /// back off, so a counter object must outlive the pick-ups that point at it.
    /// </summary>
    public bool foundGoldOre, foundSilverOre, foundCopperOre, foundSulfurOre, foundObsidianOre, foundTitaniumOre, foundRealgarOre, foundRhodoniteOre, foundMeteoriteOre, foundAmberiteOre, foundViridiumOre, foundMythrilOre, foundDigititeOre, foundMagisiteOre, foundEdeniteOre, foundPrismiteOre;
    public bool foundGoldBar, foundSilverBar, foundCopperBar, foundSulfurBar, foundObsidianBar, foundTitaniumBar, foundRealgarBar, foundRhodoniteBar, foundMeteoriteBar, foundAmberiteBar, foundViridiumBar, foundMythrilBar, foundDigititeBar, foundMagisiteBar, foundEdeniteBar, foundPrismiteBar;
    public bool foundRubyBarThisRound, foundQuartzBarThisRound, foundAmethystBarThisRound, foundPeridotBarThisRound, foundSpheneBarThisRound, foundEmeraldBarThisRound, foundFireOpalBarThisRound, foundDiamondBarThisRound, foundSpinelBarThisRound, foundSlimestoneBarThisRound, foundTanzaniteBarThisRound, foundAmmoliteBarThisRound, foundRedOpalBarThisRound, foundAlexandriteBarThisRound, foundMoonstoneBarThisRound, foundSolariteBarThisRound;
    public bool foundRubyTotalBar, foundQuartzTotalBar, foundAmethystTotalBar, foundPeridotTotalBar, foundSpheneTotalBar, foundEmeraldTotalBar, foundFireOpalTotalBar, foundDiamondTotalBar, foundSpinelTotalBar, foundSlimestoneTotalBar, foundTanzaniteTotalBar, foundAmmoliteTotalBar, foundRedOpalTotalBar, foundAlexandriteTotalBar, foundMoonstoneTotalBar, foundSolariteTotalBar;
    public bool foundGoldCoin, foundSilverCoin, foundCopperCoin, foundSulfurCoin, foundObsidianCoin, foundTitaniumCoin, foundRealgarCoin, foundRhodoniteCoin, foundMeteoriteCoin, foundAmberiteCoin, foundViridiumCoin, foundMythrilCoin, foundDigititeCoin, foundMagisiteCoin, foundEdeniteCoin, foundPrismiteCoin;
    /// <summary>
    /// The kind of the present use, spelled out as flags: BeginGrow raises the one that matches the
    /// decoded kind, and ClearKinds lowers them all when the next life starts.
    /// </summary>
    public bool isGoldOre, isSilverOre, isCopperOre, isSulfurOre, isObsidianOre, isTitaniumOre, isRealgarOre, isRhodoniteOre, isMeteoriteOre, isAmberiteOre, isViridiumOre, isMythrilOre, isDigititeOre, isMagisiteOre, isEdeniteOre, isPrismiteOre;
    public bool isGoldBar, isSilverBar, isCopperBar, isSulfurBar, isObsidianBar, isTitaniumBar, isRealgarBar, isRhodoniteBar, isMeteoriteBar, isAmberiteBar, isViridiumBar, isMythrilBar, isDigititeBar, isMagisiteBar, isEdeniteBar, isPrismiteBar;
    public bool isRuby, isQuartz, isAmethyst, isPeridot, isSphene, isEmerald, isFireOpal, isDiamond, isSpinel, isSlimestone, isTanzanite, isAmmolite, isRedOpal, isAlexandrite, isMoonstone, isSolarite;
    public bool isGoldCoins, isSilverCoins, isCopperCoins, isSulfurCoins, isObsidianCoins, isTitaniumCoins, isRealgarCoins, isRhodoniteCoins, isMeteoriteCoins, isAmberiteCoins, isViridiumCoins, isMythrilCoins, isDigititeCoins, isMagisiteCoins, isEdeniteCoins, isPrismiteCoins;
    /// <summary>
    /// isReturned means this use is settled, so neither arrival nor hiding may pay or lower a total
    /// again. It must be raised before GiveBack, which can switch the object off and so lead into
    /// OnDisable. isDisabled holds from OnDisable to the next OnEnable.
    /// </summary>
    public bool isReturned, isDisabled;
    /// <summary>
    /// The wallet. Credit leaves without paying when this was not found.
    /// </summary>
    public OreGemsAndCoins oreGemsCoinsScript;
    public OverlappingSounds overlappingScript;

    /// <summary>The kind decoded from the scale on this take, 0 for none.</summary>
    int kind;

    /// <summary>
    /// Child names looked up under this object in Awake. The index is the kind, so entry 0 is an
    /// empty filler, and the order must match the switch in OreIcon: entry 8 is "RhodoniteOre" and
    /// case 8 is rhodoniteOre.
    /// </summary>
    public static readonly string[] oreIconNames = { "", "GoldOre", "SilverOre", "CopperOre", "SulfurOre", "ObsidianOre", "TitaniumOre", "RealgarOre", "RhodoniteOre", "MeteoriteOre", "AmberiteOre", "ViridiumOre", "MythrilOre", "DigititeOre", "MagisiteOre", "EdeniteOre", "PrismiteOre" };
    /// <summary>
    /// Both gem families use these child names. The order of gem kinds is the same as in
    /// GemStuck.Child (1 ruby, 8 diamond, 16 solarite), so a change of order has to be made in both
    /// places.
    /// </summary>
    public static readonly string[] gemIconNames = { "", "RubyOre", "QuartzOre", "AmethystOre", "PeridotOre", "SpheneOre", "EmeraldOre", "FireOpalOre", "DiamondOre", "SpinelOre", "SlimestoneOre", "TanzaniteOre", "AmmoliteOre", "RedOpalOre", "AlexandriteOre", "MoonstoneOre", "SolariteOre" };
    public static readonly string[] barIconNames = { "", "goldBar", "silverBar", "copperBar", "sulfurBar", "obsidianBar", "titaniumBar", "realgarBar", "rhodoniteBar", "meteoriteBar", "amberiteBar", "viridiumBar", "mythrilBar", "digititeBar", "magisiteBar", "edeniteBar", "prismiteBar" };
    public static readonly string[] coinIconNames = { "", "goldCoin", "silverCoin", "copperCoin", "sulfurCoin", "obsidianCoin", "titaniumCoin", "realgarCoin", "rhodoniteCoin", "meteoriteCoin", "amberiteCoin", "viridiumCoin", "mythrilCoin", "digititeCoin", "magisiteCoin", "edeniteCoin", "prismiteCoin" };
    /// <summary>
    /// From here on the names are keys for GameObject.Find rather than children of this object.
    /// They have to match the scene objects letter for letter, odd spellings and capitals included;
    /// a name that matches nothing leaves its counter null and the pick-up flies to the world
    /// origin.
    /// </summary>
    public static readonly string[] oreFrameNames = { "", "TotalGoldOreFrame", "TotalSilverOreFrame", "TotalCopperOreFrame", "TotalSulfurOreFrame", "TotalObsidianOreFrame", "TotalTitaniumOreFrame", "TotalRealgarOreFrame", "TotalRhodoniteOreFrame", "TotalMeteoriteOreFrame", "TotalAmberiteOreFrame", "TotalViridiumOreFrame", "TotalMythrilOreFrame", "TotalDigititeOreFrame", "TotalMagisiteOreFrame", "TotalEdeniteOreFrame", "TotalPrismiteOreFrame" };
    /// <summary>
    /// Counters for gems picked up in the field, as opposed to gemTotalFrameNames, which serves the
    /// gems from the mines.
    /// </summary>
    public static readonly string[] gemThisRoundFrameNames = { "", "TotalRubyFrame", "TotalQuartzFrame", "TotalAmethystFrame", "TotalPeridotFrame", "TotalSpehneFrame", "TotalEmeraldFrame", "TotalFireOpalFrame", "TotalDiamondFrame", "TotalSpinelFrame", "TotalSlimeStoneFrame", "TotalTanzaniteFrame", "TotalAmmoliteFrame", "TotalRedOpalFrame", "TotalAlexandriteFrame", "TotalMoonstoneFrame", "TotalSolariteFrame" };
    public static readonly string[] barFrameNames = { "", "TotalGoldBars", "TotalSilverBars", "TotalCopperBars", "TotalSulfurBars", "TotalObsidianBars", "TotalTitaniumBars", "TotalRealgarBars", "TotalRhodoniteBars", "TotalMeteoriteBars", "TotalAmberiteBars", "TotalViridiumBars", "TotalMythrilBars", "TotalDigititeBars", "TotalMagisiteBars", "TotalEdeniteBars", "TotalPrismiteBars" };
    public static readonly string[] coinFrameNames = { "", "TotalGoldCoins", "TotalSilverCoins", "TotalCopperCoins", "TotalSulfurCoins", "TotalObsidianCoins", "TotalTitaniumCoins", "TotalRealgarCoins", "TotalRhodoniteCoins", "TotalMeteoriteCoins", "TotalAmberiteCoins", "TotalViridiumCoins", "TotalMythrilCoins", "TotalDigititeCoins", "TotalMagisiteCoins", "TotalEdeniteCoins", "TotalPrismiteCoins" };
    public static readonly string[] gemTotalFrameNames = { "", "TotalRubys", "totalQuartz", "TotalAmethyst", "TotalPeridot", "TotalSphene", "TotalEmerald", "TotalFireOpal", "TotalDiamond", "TotalSpinel", "TotalSlimestone", "TotalTanzanite", "TotalAmmolite", "TotalRedOpal", "TotalAlexandrite", "TotalMoonstone", "TotalSloarite" };

    /// <summary>
    /// Returns the field itself by reference, so one index can both read and assign it: Awake
    /// writes OreIcon(k) = Child(...) and Icon reads it back. A ref return cannot be null, so a k
    /// outside 1 to 16 gets the scratch field instead. The accessors below all work this way.
    /// </summary>
    ref GameObject OreIcon(int k)
    {
        switch (k)
        {
            case 1: return ref goldOre;
            case 2: return ref silverOre;
            case 3: return ref copperOre;
            case 4: return ref sulfurOre;
            case 5: return ref obsidianOre;
            case 6: return ref titaniumOre;
            case 7: return ref realgarOre;
            case 8: return ref rhodoniteOre;
            case 9: return ref meteoriteOre;
            case 10: return ref amberiteOre;
            case 11: return ref viridiumOre;
            case 12: return ref mythrilOre;
            case 13: return ref digititeOre;
            case 14: return ref magisiteOre;
            case 15: return ref edeniteOre;
            case 16: return ref prismiteOre;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Kinds of bar follow the ores' numbering, which is why FindCounter can ask
    /// FieldKinds.OreSpawns about a bar.
    /// </summary>
    ref GameObject BarIcon(int k)
    {
        switch (k)
        {
            case 1: return ref goldBar;
            case 2: return ref silverBar;
            case 3: return ref copperBar;
            case 4: return ref sulfurBar;
            case 5: return ref obsidianBar;
            case 6: return ref titaniumBar;
            case 7: return ref realgarBar;
            case 8: return ref rhodoniteBar;
            case 9: return ref meteoriteBar;
            case 10: return ref amberiteBar;
            case 11: return ref viridiumBar;
            case 12: return ref mythrilBar;
            case 13: return ref digititeBar;
            case 14: return ref magisiteBar;
            case 15: return ref edeniteBar;
            case 16: return ref prismiteBar;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Serves field gems and mine gems alike; the two families differ in their counters and in how
    /// they are credited, not in their icons.
    /// </summary>
    ref GameObject GemIcon(int k)
    {
        switch (k)
        {
            case 1: return ref rubyIcon;
            case 2: return ref quartzIcon;
            case 3: return ref amethystIcon;
            case 4: return ref peridotIcon;
            case 5: return ref spheneIcon;
            case 6: return ref emeraldIcon;
            case 7: return ref fireOpalIcon;
            case 8: return ref diamondIcon;
            case 9: return ref spinelIcon;
            case 10: return ref slimestoneIcon;
            case 11: return ref tanzaniteIcon;
            case 12: return ref ammoliteIcon;
            case 13: return ref redOpalIcon;
            case 14: return ref alexandriteIcon;
            case 15: return ref moonstoneIcon;
            case 16: return ref solariteIcon;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Coins also share the ores' numbering: kind 3 is copper as an ore, a bar and a coin.
    /// </summary>
    ref GameObject CoinIcon(int k)
    {
        switch (k)
        {
            case 1: return ref goldCoinsIcon;
            case 2: return ref silverCoinsIcon;
            case 3: return ref copperCoinsIcon;
            case 4: return ref sulfurCoinsIcon;
            case 5: return ref obsidianCoinsIcon;
            case 6: return ref titaniumCoinsIcon;
            case 7: return ref realgarCoinsIcon;
            case 8: return ref rhodoniteCoinsIcon;
            case 9: return ref meteoriteCoinsIcon;
            case 10: return ref amberiteCoinsIcon;
            case 11: return ref viridiumCoinsIcon;
            case 12: return ref mythrilCoinsIcon;
            case 13: return ref digititeCoinsIcon;
            case 14: return ref magisiteCoinsIcon;
            case 15: return ref edeniteCoinsIcon;
            case 16: return ref prismiteCoinsIcon;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// FindCounter assigns through this and then reads the same slot back to decide whether the
    /// search succeeded.
    /// </summary>
    ref GameObject OreFrame(int k)
    {
        switch (k)
        {
            case 1: return ref goldOreFrame;
            case 2: return ref silverOreFrame;
            case 3: return ref copperOreFrame;
            case 4: return ref sulfurOreFrame;
            case 5: return ref obsidianOreFrame;
            case 6: return ref titaniumOreFrame;
            case 7: return ref realgarOreFrame;
            case 8: return ref rhodoniteOreFrame;
            case 9: return ref meteoriteOreFrame;
            case 10: return ref amberiteOreFrame;
            case 11: return ref viridiumOreFrame;
            case 12: return ref mythrilOreFrame;
            case 13: return ref digititeOreFrame;
            case 14: return ref magisiteOreFrame;
            case 15: return ref edeniteOreFrame;
            case 16: return ref prismiteOreFrame;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Filled by FindCounter for the bar family only; for a bar whose counter has not been found it
    /// yields null, and BeginFlight then aims at the origin.
    /// </summary>
    ref GameObject BarFrame(int k)
    {
        switch (k)
        {
            case 1: return ref goldBarFrame;
            case 2: return ref silverBarFrame;
            case 3: return ref copperBarFrame;
            case 4: return ref sulfurBarFrame;
            case 5: return ref obsidianBarFrame;
            case 6: return ref titaniumBarFrame;
            case 7: return ref realgarBarFrame;
            case 8: return ref rhodoniteBarFrame;
            case 9: return ref meteoriteBarFrame;
            case 10: return ref amberiteBarFrame;
            case 11: return ref viridiumBarFrame;
            case 12: return ref mythrilBarFrame;
            case 13: return ref digititeBarFrame;
            case 14: return ref magisiteBarFrame;
            case 15: return ref edeniteBarFrame;
            case 16: return ref prismiteBarFrame;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// The target of a gem mined in the field, matching the GiveGems_ThisRound credit it earns.
    /// </summary>
    ref GameObject GemThisRoundFrame(int k)
    {
        switch (k)
        {
            case 1: return ref rubyThisRoundFrame;
            case 2: return ref quartzThisRoundFrame;
            case 3: return ref amethystThisRoundFrame;
            case 4: return ref peridotThisRoundFrame;
            case 5: return ref spheneThisRoundFrame;
            case 6: return ref emeraldThisRoundFrame;
            case 7: return ref fireOpalThisRoundFrame;
            case 8: return ref diamondThisRoundFrame;
            case 9: return ref spinelThisRoundFrame;
            case 10: return ref slimestoneThisRoundFrame;
            case 11: return ref tanzaniteThisRoundFrame;
            case 12: return ref ammoliteThisRoundFrame;
            case 13: return ref redOpalThisRoundFrame;
            case 14: return ref alexandriteThisRoundFrame;
            case 15: return ref moonstoneThisRoundFrame;
            case 16: return ref solariteThisRoundFrame;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// The target of a gem from the mines, matching the GiveGems credit it earns.
    /// </summary>
    ref GameObject GemTotalFrame(int k)
    {
        switch (k)
        {
            case 1: return ref rubyTotalFrame;
            case 2: return ref quartzTotalFrame;
            case 3: return ref amethystTotalFrame;
            case 4: return ref peridotTotalFrame;
            case 5: return ref spheneTotalFrame;
            case 6: return ref emeraldTotalFrame;
            case 7: return ref fireOpalTotalFrame;
            case 8: return ref diamondTotalFrame;
            case 9: return ref spinelTotalFrame;
            case 10: return ref slimestoneTotalFrame;
            case 11: return ref tanzaniteTotalFrame;
            case 12: return ref ammoliteTotalFrame;
            case 13: return ref redOpalTotalFrame;
            case 14: return ref alexandriteTotalFrame;
            case 15: return ref moonstoneTotalFrame;
            case 16: return ref solariteTotalFrame;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// The target of a coin; kind 1 is looked up whether or not FieldKinds.OreSpawns allows it.
    /// </summary>
    ref GameObject CoinFrame(int k)
    {
        switch (k)
        {
            case 1: return ref goldCoinsFrame;
            case 2: return ref silverCoinsFrame;
            case 3: return ref copperCoinsFrame;
            case 4: return ref sulfurCoinsFrame;
            case 5: return ref obsidianCoinsFrame;
            case 6: return ref titaniumCoinsFrame;
            case 7: return ref realgarCoinsFrame;
            case 8: return ref rhodoniteCoinsFrame;
            case 9: return ref meteoriteCoinsFrame;
            case 10: return ref amberiteCoinsFrame;
            case 11: return ref viridiumCoinsFrame;
            case 12: return ref mythrilCoinsFrame;
            case 13: return ref digititeCoinsFrame;
            case 14: return ref magisiteCoinsFrame;
            case 15: return ref edeniteCoinsFrame;
            case 16: return ref prismiteCoinsFrame;
            default: return ref scratchGameObject;
        }
    }

    /// <summary>
    /// Says whether OreFrame(k) may be used without another search. Awake can raise the flag for
    /// kind 1 ahead of FindCounter.
    /// </summary>
    ref bool FoundOre(int k)
    {
        switch (k)
        {
            case 1: return ref foundGoldOre;
            case 2: return ref foundSilverOre;
            case 3: return ref foundCopperOre;
            case 4: return ref foundSulfurOre;
            case 5: return ref foundObsidianOre;
            case 6: return ref foundTitaniumOre;
            case 7: return ref foundRealgarOre;
            case 8: return ref foundRhodoniteOre;
            case 9: return ref foundMeteoriteOre;
            case 10: return ref foundAmberiteOre;
            case 11: return ref foundViridiumOre;
            case 12: return ref foundMythrilOre;
            case 13: return ref foundDigititeOre;
            case 14: return ref foundMagisiteOre;
            case 15: return ref foundEdeniteOre;
            case 16: return ref foundPrismiteOre;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Guards the search for BarFrame(k) in the same way.
    /// </summary>
    ref bool FoundBar(int k)
    {
        switch (k)
        {
            case 1: return ref foundGoldBar;
            case 2: return ref foundSilverBar;
            case 3: return ref foundCopperBar;
            case 4: return ref foundSulfurBar;
            case 5: return ref foundObsidianBar;
            case 6: return ref foundTitaniumBar;
            case 7: return ref foundRealgarBar;
            case 8: return ref foundRhodoniteBar;
            case 9: return ref foundMeteoriteBar;
            case 10: return ref foundAmberiteBar;
            case 11: return ref foundViridiumBar;
            case 12: return ref foundMythrilBar;
            case 13: return ref foundDigititeBar;
            case 14: return ref foundMagisiteBar;
            case 15: return ref foundEdeniteBar;
            case 16: return ref foundPrismiteBar;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// The fields say Bar, but they guard the search for GemThisRoundFrame(k).
    /// </summary>
    ref bool FoundGemThisRound(int k)
    {
        switch (k)
        {
            case 1: return ref foundRubyBarThisRound;
            case 2: return ref foundQuartzBarThisRound;
            case 3: return ref foundAmethystBarThisRound;
            case 4: return ref foundPeridotBarThisRound;
            case 5: return ref foundSpheneBarThisRound;
            case 6: return ref foundEmeraldBarThisRound;
            case 7: return ref foundFireOpalBarThisRound;
            case 8: return ref foundDiamondBarThisRound;
            case 9: return ref foundSpinelBarThisRound;
            case 10: return ref foundSlimestoneBarThisRound;
            case 11: return ref foundTanzaniteBarThisRound;
            case 12: return ref foundAmmoliteBarThisRound;
            case 13: return ref foundRedOpalBarThisRound;
            case 14: return ref foundAlexandriteBarThisRound;
            case 15: return ref foundMoonstoneBarThisRound;
            case 16: return ref foundSolariteBarThisRound;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Guards GemTotalFrame(k), and is kept apart from the flags for this round because the two gem
    /// families fly to different counters.
    /// </summary>
    ref bool FoundGemTotal(int k)
    {
        switch (k)
        {
            case 1: return ref foundRubyTotalBar;
            case 2: return ref foundQuartzTotalBar;
            case 3: return ref foundAmethystTotalBar;
            case 4: return ref foundPeridotTotalBar;
            case 5: return ref foundSpheneTotalBar;
            case 6: return ref foundEmeraldTotalBar;
            case 7: return ref foundFireOpalTotalBar;
            case 8: return ref foundDiamondTotalBar;
            case 9: return ref foundSpinelTotalBar;
            case 10: return ref foundSlimestoneTotalBar;
            case 11: return ref foundTanzaniteTotalBar;
            case 12: return ref foundAmmoliteTotalBar;
            case 13: return ref foundRedOpalTotalBar;
            case 14: return ref foundAlexandriteTotalBar;
            case 15: return ref foundMoonstoneTotalBar;
            case 16: return ref foundSolariteTotalBar;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Guards the search for CoinFrame(k).
    /// </summary>
    ref bool FoundCoin(int k)
    {
        switch (k)
        {
            case 1: return ref foundGoldCoin;
            case 2: return ref foundSilverCoin;
            case 3: return ref foundCopperCoin;
            case 4: return ref foundSulfurCoin;
            case 5: return ref foundObsidianCoin;
            case 6: return ref foundTitaniumCoin;
            case 7: return ref foundRealgarCoin;
            case 8: return ref foundRhodoniteCoin;
            case 9: return ref foundMeteoriteCoin;
            case 10: return ref foundAmberiteCoin;
            case 11: return ref foundViridiumCoin;
            case 12: return ref foundMythrilCoin;
            case 13: return ref foundDigititeCoin;
            case 14: return ref foundMagisiteCoin;
            case 15: return ref foundEdeniteCoin;
            case 16: return ref foundPrismiteCoin;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Writable by reference so that ClearKinds can lower the flags in a loop and BeginGrow can
    /// raise one through KindFlag.
    /// </summary>
    ref bool IsOre(int k)
    {
        switch (k)
        {
            case 1: return ref isGoldOre;
            case 2: return ref isSilverOre;
            case 3: return ref isCopperOre;
            case 4: return ref isSulfurOre;
            case 5: return ref isObsidianOre;
            case 6: return ref isTitaniumOre;
            case 7: return ref isRealgarOre;
            case 8: return ref isRhodoniteOre;
            case 9: return ref isMeteoriteOre;
            case 10: return ref isAmberiteOre;
            case 11: return ref isViridiumOre;
            case 12: return ref isMythrilOre;
            case 13: return ref isDigititeOre;
            case 14: return ref isMagisiteOre;
            case 15: return ref isEdeniteOre;
            case 16: return ref isPrismiteOre;
            default: return ref scratchbool;
        }
    }

    ref bool IsBar(int k)
    {
        switch (k)
        {
            case 1: return ref isGoldBar;
            case 2: return ref isSilverBar;
            case 3: return ref isCopperBar;
            case 4: return ref isSulfurBar;
            case 5: return ref isObsidianBar;
            case 6: return ref isTitaniumBar;
            case 7: return ref isRealgarBar;
            case 8: return ref isRhodoniteBar;
            case 9: return ref isMeteoriteBar;
            case 10: return ref isAmberiteBar;
            case 11: return ref isViridiumBar;
            case 12: return ref isMythrilBar;
            case 13: return ref isDigititeBar;
            case 14: return ref isMagisiteBar;
            case 15: return ref isEdeniteBar;
            case 16: return ref isPrismiteBar;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Shared by both gem families, as the icons are.
    /// </summary>
    ref bool IsGem(int k)
    {
        switch (k)
        {
            case 1: return ref isRuby;
            case 2: return ref isQuartz;
            case 3: return ref isAmethyst;
            case 4: return ref isPeridot;
            case 5: return ref isSphene;
            case 6: return ref isEmerald;
            case 7: return ref isFireOpal;
            case 8: return ref isDiamond;
            case 9: return ref isSpinel;
            case 10: return ref isSlimestone;
            case 11: return ref isTanzanite;
            case 12: return ref isAmmolite;
            case 13: return ref isRedOpal;
            case 14: return ref isAlexandrite;
            case 15: return ref isMoonstone;
            case 16: return ref isSolarite;
            default: return ref scratchbool;
        }
    }

    ref bool IsCoin(int k)
    {
        switch (k)
        {
            case 1: return ref isGoldCoins;
            case 2: return ref isSilverCoins;
            case 3: return ref isCopperCoins;
            case 4: return ref isSulfurCoins;
            case 5: return ref isObsidianCoins;
            case 6: return ref isTitaniumCoins;
            case 7: return ref isRealgarCoins;
            case 8: return ref isRhodoniteCoins;
            case 9: return ref isMeteoriteCoins;
            case 10: return ref isAmberiteCoins;
            case 11: return ref isViridiumCoins;
            case 12: return ref isMythrilCoins;
            case 13: return ref isDigititeCoins;
            case 14: return ref isMagisiteCoins;
            case 15: return ref isEdeniteCoins;
            case 16: return ref isPrismiteCoins;
            default: return ref scratchbool;
        }
    }

    /// <summary>
    /// Landing places for the accessors' default cases. A write with a kind outside 1 to 16 ends up
    /// here and leaves the real fields alone; a read gives whatever was written last, or null and
    /// false if nothing was.
    /// </summary>
    GameObject scratchGameObject;
    bool scratchbool;

    /// <summary>
    /// Field pick-ups are the ones tied to the mining session: they are counted in the on-screen
    /// totals, grow faster, have their flight cut short after the session and are paid when their
    /// screen is hidden.
    /// </summary>
    bool IsField => isOrePopUp || isGemPopUp;

    /// <summary>
    /// Does the lookups that hold for the object's whole life. It has to come before the first
    /// OnEnable, since SetOff there already uses the icons found here.
    /// </summary>
    protected override void Awake()
    {
        overlappingScript = GameObject.FindComponent<OverlappingSounds>("OverlappingSounds");
        // The counter for gold ore is tried here without asking whether kind 1 spawns, and for
        // every family. If it is missing now, FindCounter tries again on a later OnEnable, but
        // then only for ore pick-ups and only if OreSpawns(1) holds.
        goldOreFrame = GameObject.Find("TotalGoldOreFrame");
        if (goldOreFrame != null) foundGoldOre = true;
        oreGemsCoinsScript = GameObject.FindComponent<OreGemsAndCoins>("OreGemsAndCoins");
        for (int k = 1; k <= 16; k++)
        {
            if (isOrePopUp) OreIcon(k) = Child(oreIconNames[k]);
            else if (isGemPopUp || isGemPopUp_MINE) GemIcon(k) = Child(gemIconNames[k]);
            else if (isMinePopUp) BarIcon(k) = Child(barIconNames[k]);
            else if (isCoinPopUp) CoinIcon(k) = Child(coinIconNames[k]);
        }
    }

    // Each family's template carries its sixteen icons; a missing one fails here, loudly.
    GameObject Child(string name) => Transform.Find(name).gameObject;

    /// <summary>
    /// Starts a new use of a pooled object, so whatever the last use left behind is reset first.
    /// The kind goes back to 0 because the scale is not decoded until BeginGrow; a pick-up hidden
    /// before that pays nothing.
    /// </summary>
    protected override void OnEnable()
    {
        isReturned = false;
        isDisabled = false;
        kind = 0;
        // Counted before the kind is known, so a pick-up that turns out to have no kind is counted
        // too. Each increment is matched by a Lower on arrival or when the object is hidden with
        // its screen.
        if (isOrePopUp) SetMiningSceen.totalOresOnScreen++;
        else if (isGemPopUp) SetMiningSceen.totalGemsOnScreen++;
        // The counters are tried again at each use because a kind may have been unlocked, or its
        // counter may have appeared, since the last one.
        for (int k = 1; k <= 16; k++) FindCounter(k);
        SetOff();
        PopUpText();
    }

    // The counter of each unlocked kind is looked up by name once per object.
    void FindCounter(int k)
    {
        // Kinds that do not spawn are skipped, which saves a search by name for each. A failed
        // search leaves the found flag false, so it is repeated at the next OnEnable, while a
        // successful one is not.
        if (isOrePopUp)
        {
            if (FieldKinds.OreSpawns(k) && !FoundOre(k)) { OreFrame(k) = GameObject.Find(oreFrameNames[k]); FoundOre(k) = OreFrame(k) != null; }
        }
        else if (isGemPopUp)
        {
            if (FieldKinds.GemSpawns(k) && !FoundGemThisRound(k)) { GemThisRoundFrame(k) = GameObject.Find(gemThisRoundFrameNames[k]); FoundGemThisRound(k) = GemThisRoundFrame(k) != null; }
        }
        else if (isMinePopUp)
        {
            // Kind 1 is exempt from the unlock test for bars and coins, so the gold counter is
            // looked for in any case.
            if ((k == 1 || FieldKinds.OreSpawns(k)) && !FoundBar(k)) { BarFrame(k) = GameObject.Find(barFrameNames[k]); FoundBar(k) = BarFrame(k) != null; }
        }
        else if (isCoinPopUp)
        {
            if ((k == 1 || FieldKinds.OreSpawns(k)) && !FoundCoin(k)) { CoinFrame(k) = GameObject.Find(coinFrameNames[k]); FoundCoin(k) = CoinFrame(k) != null; }
        }
        else if (isGemPopUp_MINE)
        {
            if (FieldKinds.GemSpawns(k) && !FoundGemTotal(k)) { GemTotalFrame(k) = GameObject.Find(gemTotalFrameNames[k]); FoundGemTotal(k) = GemTotalFrame(k) != null; }
        }
    }

    /// <summary>Hides the sixteen icons of this pick-up's family.</summary>
    public void SetOff()
    {
        // A pooled object still shows the icon of its last use, so all sixteen go off before
        // BeginGrow turns on the right one. This relies on Awake having filled them, since a null
        // icon throws here.
        for (int k = 1; k <= 16; k++) Icon(k).SetActive(false);
    }

    /// <summary>
    /// Turns a kind into an icon by family. The result is dereferenced by both callers, so k must
    /// be 1 to 16 and a family flag must be set.
    /// </summary>
    GameObject Icon(int k)
    {
        if (isOrePopUp) return OreIcon(k);
        if (isGemPopUp || isGemPopUp_MINE) return GemIcon(k);
        if (isMinePopUp) return BarIcon(k);
        if (isCoinPopUp) return CoinIcon(k);
        return null;
    }

    /// <summary>
    /// Unlike Icon, this may well give null, for a kind whose counter was not found; BeginFlight
    /// checks for it.
    /// </summary>
    GameObject Counter(int k)
    {
        if (isOrePopUp) return OreFrame(k);
        if (isGemPopUp) return GemThisRoundFrame(k);
        if (isMinePopUp) return BarFrame(k);
        if (isCoinPopUp) return CoinFrame(k);
        if (isGemPopUp_MINE) return GemTotalFrame(k);
        return null;
    }

    /// <summary>
    /// Both gem families fall through to the last line. A ref return needs some field to point at,
    /// so there is no null case as there is in Icon.
    /// </summary>
    ref bool KindFlag(int k)
    {
        if (isOrePopUp) return ref IsOre(k);
        if (isMinePopUp) return ref IsBar(k);
        if (isCoinPopUp) return ref IsCoin(k);
        return ref IsGem(k);
    }

    /// <summary>
    /// Clears all four sets and not just the object's own, so no flag is left up whatever the
    /// family.
    /// </summary>
    void ClearKinds()
    {
        for (int k = 1; k <= 16; k++) { IsOre(k) = false; IsBar(k) = false; IsGem(k) = false; IsCoin(k) = false; }
    }

    // The life of a pick-up runs off its own frame step rather than a routine: hundreds start every
    // second on a busy field. Each wait counts down from the frame after it began, as a routine's does.
    int phase = -1;
    /// <summary>
    /// All times are in seconds. remaining is what is left of a wait (phases 0 and 2); growStart,
    /// growEnd and flightStart are readings of GameTime.time; flight is a length of time; size is
    /// the final scale.
    /// </summary>
    float remaining, size, growStart, growEnd, flight, flightStart;
    /// <summary>
    /// The frame in which the last step was made. Update does nothing in that frame, so a wait
    /// begun in it does not lose that frame's deltaTime.
    /// </summary>
    int stepFrame;
    /// <summary>
    /// World positions, fixed when the flight starts: a counter that moves afterwards is not
    /// followed.
    /// </summary>
    Vector3 from, target;

    /// <summary>Starts the pick-up's life: pop up, pause, fly to its counter, credit once.</summary>
    public void PopUpText()
    {
        // Flags go down before the phase is set, so during the first wait the pick-up has no kind
        // flag raised.
        ClearKinds();
        phase = 0;
        // The maker's scale is read only when this wait ends, so it can be written after the
        // object is enabled. At 60 frames a second a wait of 0.035 goes to 0.018, then 0.002, then
        // below zero, and the growth starts on the third frame.
        remaining = Random2.Range(0.03f, 0.04f);
        stepFrame = GameTime.frameCount;
    }

    /// <summary>
    /// Phase -1 is idle, 0 the wait before the scale is read, 1 growing, 2 the pause at full size,
    /// 3 the flight.
    /// </summary>
    protected override void Update()
    {
        if (phase < 0 || stepFrame == GameTime.frameCount) return;
        switch (phase)
        {
            case 0:
                remaining -= GameTime.deltaTime;
                // A leftover of a hundred-thousandth of a second or less counts as ended, so a
                // rounding remainder does not cost a whole extra frame.
                if (remaining > 1e-5f) return;
                // The first GrowStep must follow in the same frame: BeginGrow has just shown the
                // icon, and the scale still holds the kind's code until GrowStep overwrites it.
                BeginGrow();
                GrowStep();
                return;
            case 1:
                GrowStep();
                return;
            case 2:
                remaining -= GameTime.deltaTime;
                if (remaining > 1e-5f) return;
                // As with the growth, the first flight step runs at once. No time has passed since
                // flightStart, so it leaves the pick-up where it is.
                BeginFlight();
                FlightStep();
                return;
            case 3:
                FlightStep();
                return;
        }
    }

    void BeginGrow()
    {
        // This is the last moment the code can be read, because GrowStep reuses the scale for the
        // animation. A kind of 0 shows no icon, yet the pick-up still runs through its phases so
        // that it is uncounted and given back at the end.
        kind = FieldKinds.DecodeKind(Transform.LocalScale.X);
        if (kind != 0)
        {
            Icon(kind).SetActive(true);
            KindFlag(kind) = true;
        }
        // Field pick-ups grow in 0.25 s, those of the mines in 0.4 s. The final size also depends
        // on the family, with field gems the largest range and the mines' three families sharing
        // the smallest.
        float grow = IsField ? 0.25f : 0.4f;
        size = isOrePopUp ? Random2.Range(0.13f, 0.20f) : isGemPopUp ? Random2.Range(0.15f, 0.23f) : Random2.Range(0.11f, 0.16f);
        growStart = GameTime.time;
        growEnd = growStart + grow;
        phase = 1;
    }

    void GrowStep()
    {
        float now = GameTime.time;
        // An ore outside a session with under 5 on the clock skips the rest of its growth and
        // takes its full size at once.
        bool rushed = !SetMiningSceen.isInMiningSession && isOrePopUp && SetMiningSceen.timeLeft < 5f;
        if (now < growEnd && !rushed)
        {
            // Growth is linear from zero: with a size of 0.16 and 0.25 s to grow, 0.1 s gives 0.16
            // * 0.4 = 0.064.
            float f = size * FieldKinds.Clamp01((now - growStart) / (growEnd - growStart));
            Transform.LocalScale = new Vector3(f, f, f);
            stepFrame = GameTime.frameCount;
            return;
        }
        // Sets the exact size, since the last partial step normally falls short of it.
        Transform.LocalScale = new Vector3(size, size, size);

        // The pause is drawn from the row of the moment it starts.
        int row = MomentRow();
        // Row 1 is shorter than one frame at 60 a second, so the pause is over at the next Update
        // there. Row 0, the common case and the only one for gems and the mines' families, waits
        // the longest at up to 0.52 s.
        float pause = row == 1 ? Random2.Range(0.005f, 0.007f)
            : row == 2 ? Random2.Range(0.01f, 0.02f)
            : row == 3 ? Random2.Range(0.09f, 0.15f)
            : row == 4 ? Random2.Range(0.1f, 0.45f)
            : Random2.Range(0.1f, 0.52f);
        remaining = pause;
        phase = 2;
        stepFrame = GameTime.frameCount;
    }

    // Which row of the timing table the present moment reads: 1 no session, 2 to 4 the last three
    // seconds of one, 0 otherwise (and always 0 for all but ore pick-ups).
    int MomentRow()
    {
        // The limits are strict: inside a session 0.4 left gives row 2, exactly 1 gives row 3, 2.5
        // gives row 4, and exactly 3 is already row 0.
        float t = SetMiningSceen.timeLeft;
        return !isOrePopUp ? 0 : !SetMiningSceen.isInMiningSession ? 1 : t < 1f ? 2 : t < 2f ? 3 : t < 3f ? 4 : 0;
    }

    void BeginFlight()
    {
        // The flight time is drawn when the flight starts, from the moment's row: a pick-up whose pause
        // ran into the session's last seconds (or past its end) flies as fast as one made then. It is
        // drawn from the common range first and then replaced where the row asks for another.
        int row = MomentRow();
        // The row is read afresh and may differ from the pause's: an ore that began a 0.4 s pause
        // with 2.2 s left (row 4) starts its flight with about 1.8 s left, so row 3 gives it 0.1
        // to 0.16 s.
        flight = Random2.Range(0.25f, 0.4f);
        // Field gems need their own test, because MomentRow gives 0 for them even when no session
        // runs.
        if (row == 1 || (isGemPopUp && !SetMiningSceen.isInMiningSession)) flight = 0.006f;
        else if (row == 2) flight = Random2.Range(0.02f, 0.03f);
        else if (row == 3) flight = Random2.Range(0.1f, 0.16f);
        else if (row == 4) flight = Random2.Range(0.14f, 0.2f);

        from = Transform.Position;
        // Without a kind there is no counter to ask for. A missing counter sends the pick-up to
        // the world origin, but that does not affect the payment, which goes by kind.
        GameObject counter = kind != 0 ? Counter(kind) : null;
        target = counter != null ? counter.Transform.Position : Vector3.Zero;
        // Only x and y come from the counter; the flight always ends at depth 0.
        target.Z = 0f;
        flightStart = GameTime.time;
        phase = 3;
    }

    void FlightStep()
    {
        float now = GameTime.time;
        if (now < flightStart + flight)
        {
            // A field pick-up caught in the air when the session ends gets a new duration at each
            // step. With 5 or less on the clock it is 0.015: at 0.1 s into a 0.3 s flight the
            // fraction becomes 6.7, is clamped to 1, and the pick-up sits on its target until the
            // next frame's test lets it arrive. The 0.006 set by BeginFlight is replaced here too,
            // on the first step.
            if (IsField && !SetMiningSceen.isInMiningSession)
                flight = SetMiningSceen.timeLeft > 5f ? Random2.Range(0.25f, 0.4f) : 0.015f;
            float f = FieldKinds.Clamp01((now - flightStart) / flight);
            Transform.Position = Vector3.Lerp(from, target, f);
            stepFrame = GameTime.frameCount;
            return;
        }
        // The phase is ended before anything else, so no later Update can arrive a second time.
        phase = -1;
        if (isReturned) return;
        // Raised before Credit and GiveBack, because giving back can disable the object and
        // OnDisable must then find the matter settled.
        isReturned = true;
        overlappingScript.PlaySoundMaterialCollect(1, GameTime.time);
        // The last step usually stops short of the counter, so the position is set outright.
        Transform.Position = target;
        Credit();
        // Runs for kind 0 as well, since OnEnable counted the pick-up without knowing its kind.
        if (isOrePopUp) Lower(ref SetMiningSceen.totalOresOnScreen);
        else if (isGemPopUp) Lower(ref SetMiningSceen.totalGemsOnScreen);
        GiveBack();
    }

    /// <summary>
    /// Takes the counter by reference so that the static total itself is changed. It is the
    /// counterpart of the increments in OnEnable.
    /// </summary>
    static void Lower(ref int counter)
    {
        // The screen swap may already have set the counter back to 0.
        if (counter > 0) counter--;
    }

    /// <summary>
    /// Pays exactly one unit to the wallet entry of the family. It does not check or set
    /// isReturned, so each caller must do that to keep the payment single.
    /// </summary>
    void Credit()
    {
        // No kind means nothing to pay, and without a wallet the unit is dropped silently while
        // the pick-up is still given back.
        if (kind == 0 || oreGemsCoinsScript == null) return;
        if (isOrePopUp)
        {
            oreGemsCoinsScript.GiveOres(kind, 1);
            oreGemsCoinsScript.ScaleOreAnim(kind);
        }
        else if (isGemPopUp) oreGemsCoinsScript.GiveGems_ThisRound(kind, 1);
        else if (isMinePopUp) oreGemsCoinsScript.GiveBars(kind, 1);
        else if (isCoinPopUp) oreGemsCoinsScript.GiveCoins(kind, 1);
        else if (isGemPopUp_MINE) oreGemsCoinsScript.GiveGems(kind, 1);
    }

    /// <summary>
    /// Each family has its own pool, and the object must go back to the one for its family, as its
    /// icons were fixed in Awake. With no pool, or no family flag, it is just switched off.
    /// </summary>
    void GiveBack()
    {
        ObjectPool pool = ObjectPool.instance;
        if (pool == null) { GameObject.SetActive(false); return; }
        if (isOrePopUp) pool.ReturnOrePopUpToPool(GameObject);
        else if (isGemPopUp) pool.ReturnGemsPopUpToPool(GameObject);
        else if (isMinePopUp) pool.ReturnBarPopUpToPool(GameObject);
        else if (isCoinPopUp) pool.ReturnCoinPopUpToPool(GameObject);
        else if (isGemPopUp_MINE) pool.ReturnGemMinePopUpToPool(GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>
    /// Reached both after a normal arrival and when the pick-up is hidden early; only the second
    /// case has anything left to settle.
    /// </summary>
    protected override void OnDisable()
    {
        isDisabled = true;
        // Stops the life where it stands. A later OnEnable starts over from the first wait rather
        // than resuming.
        phase = -1;
        // Arrival has already paid, lowered the total and given the object back.
        if (isReturned) return;
        // A mine pop-up hidden on its way (the mines screen left, leftovers returned) still pays its one unit.
        if (!IsField && kind != 0 && !TabScenes.isInMines)
        {
            isReturned = true;
            Credit();
        }
        // ActiveSelf still on means a parent was hidden, not this object. One that was switched
        // off directly skips this part, as it needs no giving back here.
        if (GameObject.ActiveSelf)
        {
            // Hidden with its screen rather than given back: it can never arrive now, so it goes back to
            // its pool at once instead of waking up again, and pays at most once.
            if (IsField && kind != 0)
            {
                // Only field pick-ups are paid here, as those of the mines had their chance above,
                // so the two payments cannot both happen. An ore hidden during its pause pays its
                // one ore; one hidden during the first wait still has kind 0 and pays nothing.
                isReturned = true;
                Credit();
            }
            if (isOrePopUp) Lower(ref SetMiningSceen.totalOresOnScreen);
            else if (isGemPopUp) Lower(ref SetMiningSceen.totalGemsOnScreen);
            // Raised again for the cases that paid nothing, a pick-up without a kind or one from
            // the mines while isInMines holds, so that an OnDisable set off by GiveBack stops at
            // the guard.
            isReturned = true;
            GiveBack();
        }
    }
}
