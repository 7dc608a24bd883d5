/*
 * Keeps run-wide counters in static fields and paints them on a page driven by a table of rows.
 * Each row holds delegates, so SetStats, the repaint pass, asks for the current label, reveal
 * condition and value on each call and passes the value to ValueText for formatting. Some rows
 * read totals owned by other classes, and three recompute a multiplier and store it in its counter
 * while being read. A coroutine started in Start advances the play clock, and SetStatFrame opens
 * or closes the page. Awake must pair the clock labels with row 0 before the first repaint.
 */
using System.Collections;
using System.Globalization;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The game's statistics: 125 saved counters raised in place by whoever sees the event, the
/// real-time play clock, and the statistics page that shows every counter beside its label.
/// </summary>
public class Stats : Component, IDataPersistence
{
    // The counters, in the save record's order. Experience counters hold hundredths.
    public static float totalTimePlayed;
    /// <summary>
    /// Length in seconds. The page rounds it to a whole number, so 59.5 reads "60s", whereas the
    /// clock rows drop the fraction.
    /// </summary>
    public static float longestMiningSession;
    public static int mostRocksMined;
    public static double mostOresGathered;
    public static double mostGemsGathered;
    /// <summary>
    /// Kept at a hundredth of the displayed amount: a stored 0.25 reaches the formatter as 25. Code
    /// that raises it must add in the stored scale, or the page will be a hundred times too high.
    /// </summary>
    public static double mostXPReceived;
    /// <summary>
    /// The page's row of this name reads SkillTree.materialsTotalWorth instead of this field, so
    /// assigning here does not change what is drawn.
    /// </summary>
    public static float totalOreValue;
    /// <summary>
    /// Recomputed and stored when its row's value is read, so between repaints it holds the result
    /// of the last one. The gem and experience multipliers below follow the same pattern.
    /// </summary>
    public static float totalOreValueMultiplier;
    /// <summary>
    /// Its row shows the result of GemValue() without storing it here, unlike the multiplier rows,
    /// which write their field back.
    /// </summary>
    public static float totalGemValue;
    public static float totalGemValueMultiplier;
    /// <summary>
    /// Its row takes the number from SkillTree.xpFromRock and scales it by 100 for display.
    /// </summary>
    public static float totalXPFromMinedRocks;
    public static float totalXPMultiplier;
    public static int miningSessions;
    /// <summary>
    /// Seconds, drawn by the same Clock routine as the play time: 3725 reads "01:02:05".
    /// </summary>
    public static float timeSpentInMiningSession;
    public static int totalRocksSpawned;
    public static int totalRocksMined;
    public static double totalBarsCrafted;
    public static double totalCoinsCrafted;
    public static double totalGemsReceived;
    /// <summary>
    /// Uses the hundredth scale of the experience counters, as totalXPFromXPMine does; both go
    /// through Shown.Points100.
    /// </summary>
    public static double totalXPReceived;
    public static double totalBarsFromBarMine;
    public static double totalGemsFromGemMine;
    public static double totalXPFromXPMine;
    public static double totalCoinsFromCoinMine;
    public static int totalPickaxesSpawned;
    public static int totalPickaxeHits;
    public static int totalPickaxeCrits;
    public static int totalPickaxeInstaMineHits;
    public static int timedReceivedDoubleOres;
    public static int timedReceivedDoubleGems;
    public static int timedReceivedDoubleXP;
    public static int totalEnvironmentalSpawns;
    /// <summary>
    /// The displayed count comes from TheAnvil.totalPickaxesCrafted, so that is the number to
    /// change if the page must show something different.
    /// </summary>
    public static int pickaxesCrafted;
    public static int timesUpgradedPickaxes;
    public static int itemsPurchased;
    public static int itemsUsed;
    public static int timesUpgradedItems;
    /// <summary>
    /// From here to the eye anomaly count, each label stays masked until the matching SkillTree
    /// flag is set. The number beside it is written regardless of the flag.
    /// </summary>
    public static int totalMolotovsSpawned;
    public static int totalBigBombSpawned;
    public static int totalDynamiteSpawned;
    public static int totalElectricityAnomalySpawned;
    public static int totalFlamePuddleAnomalySpawned;
    public static int totalExplosionAnomalySpawned;
    public static int totalEyeAnomalySpawned;
    /// <summary>
    /// This row and the upgrade count after it read their totals from Worlds, not from these two
    /// fields.
    /// </summary>
    public static int talentCardsCollected;
    public static int talentCardsUpgraded;
    public static int totalTalentPointsReceived;
    public static int totalMasteryPointsReceived;
    /// <summary>
    /// Label revealed by the chosen flag of its card in Worlds, a rule shared by the card-related
    /// counters that follow. The flag affects the label; counting does not depend on it here.
    /// </summary>
    public static int oreBeamsSpawned;
    public static int onTheHouseItems;
    public static int beamOfDestructionsSpawned;
    public static int mjolnirSpawned;
    /// <summary>
    /// The five multipliers in this group are drawn from the matching totals in Worlds, the same
    /// totals that OreValueMultiplier adds up. The fields themselves are not consulted by the page.
    /// </summary>
    public static float explorerOreValueMultiplier;
    public static float collectorOreValueMultiplier;
    public static float moreSkillsMoreGainsOreValueMultiplier;
    public static float excavatorOreValueMultiplier;
    public static float forgerOreValueMultiplier;
    public static int goldenHourTriggers;
    public static int gigaExplosions;
    /// <summary>
    /// A fraction, not a percentage: 0.25 is drawn as "25%". The rising power increase below uses
    /// the same scale.
    /// </summary>
    public static float totalExpansionCircleSizeIncrease;
    public static float totalRisingPowerDamageIncrease;
    /// <summary>
    /// Drawn with three decimals, halves away from zero, so 0.0625 appears as 0.063 followed by
    /// "X".
    /// </summary>
    public static float totalSteadyGainsOreValueMultiplier;
    public static int haloSpawned;
    public static int haloFullyCharged;
    public static int rainbowRocksSpawned;
    public static int rainbowRocksMined;
    public static int criticalStrikesTriggers;
    public static int goldenClover5XTriggers;
    public static int goldenClover10XTriggers;
    public static int bigRocksSpawned;
    public static int bigRocksMined;
    public static int swiftPickaxeSpawns;
    /// <summary>
    /// The row reads Worlds.environmentalBuffPercent and multiplies it by 100, so despite that name
    /// the source value is a fraction.
    /// </summary>
    public static int environmentalBuffStats;
    /// <summary>
    /// The row reads Worlds.totalSharedBuffs, and its format replaces the number with 0 until the
    /// card is chosen.
    /// </summary>
    public static int totalSharedBuffsToSelect;
    /// <summary>
    /// Has no reveal condition, unlike the per-gem counters after it, whose labels each wait for
    /// that gem's purchase flag in SkillTree.
    /// </summary>
    public static double totalGemsMined;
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
    /// <summary>
    /// The two gold rows have no condition, so their labels are readable from the start. Each later
    /// ore has a chunk and a full counter that share one SkillTree spawning flag, so both labels of
    /// a pair appear together.
    /// </summary>
    public static int goldChunkMined;
    public static int goldFullMined;
    public static int silverChunkMined;
    public static int silverFullMined;
    public static int copperChunkMined;
    public static int copperFullMined;
    public static int sulfurChunkMined;
    public static int sulfurFullMined;
    public static int obsidianChunkMined;
    public static int obsidianFullMined;
    public static int titaniumChunkMined;
    public static int titaniumFullMined;
    public static int realgarChunkMined;
    public static int realgarFullMined;
    public static int rhodoniteChunkMined;
    public static int rhodoniteFullMined;
    public static int meteoriteChunkMined;
    public static int meteoriteFullMined;
    public static int amberiteChunkMined;
    public static int amberiteFullMined;
    public static int viridiumChunkMined;
    public static int viridiumFullMined;
    public static int mythrilChunkMined;
    public static int mythrilFullMined;
    public static int digititeChunkMined;
    public static int digititeFullMined;
    public static int magisiteChunkMined;
    public static int magisiteFullMined;
    public static int edeniteChunkMined;
    public static int edeniteFullMined;
    public static int prismiteChunkMined;
    public static int prismiteFullMined;
    /// <summary>
    /// Declared near the end but drawn right after the eye anomaly row. Page order comes from Rows
    /// and is independent of the declaration order here, so the two can be changed separately.
    /// </summary>
    public static int bulletsShot;
    public static double totalOresMined;

    /// <summary>The page is open (settings and panel zoom stay away meanwhile).</summary>
    public static bool isInStatFrame;

    /// <summary>
    /// Root object of the page; SetStatFrame switches it to match isInStatFrame.
    /// </summary>
    public GameObject statFrame;
    public Worlds worldsScript;
    public AudioManager audioManager;
    /// <summary>
    /// The row 0 labels under their own names. Awake makes them refer to the same objects as
    /// element 0 of the two arrays, which lets the timer repaint the clock without a full pass.
    /// </summary>
    public Label totalTimePlayedLeft, totalTimePlayedRight;

    /// <summary>Label and value texts of every row, in page order (the clock's are row 0).</summary>
    public readonly Label[] labelTexts = new Label[RowCount];
    /// <summary>
    /// Shares its index with labelTexts and Rows. An empty slot is tolerated: the painting and font
    /// loops test for null before touching it.
    /// </summary>
    public readonly Label[] valueTexts = new Label[RowCount];

    /// <summary>
    /// Replaces the label text of a row whose condition is false. The value text is not masked.
    /// </summary>
    public const string Hidden = "????????????????";

    /// <summary>How a row writes its value.</summary>
    public enum Shown
    {
        /// <summary>Whole number ("F0", halves away from zero).</summary>
        Whole,
        /// <summary>Whole number of the value × 100.</summary>
        Whole100,
        /// <summary>Short big-number form.</summary>
        Points,
        /// <summary>Short form of the value × 100 (experience).</summary>
        Points100,
        /// <summary>Hours:minutes:seconds.</summary>
        Clock,
        /// <summary>Whole seconds with an "s".</summary>
        Seconds,
        /// <summary>General form (seven significant digits) of the value × 100, with "%".</summary>
        General100Percent,
        /// <summary>The value × 100 without decimals, with "%".</summary>
        Percent100,
        /// <summary>
        /// The digit is the number of decimals before the "X". A value of 1.5 gives "2X" with
        /// Times0 and "1.50X" with Times2 in a culture that uses a decimal point.
        /// </summary>
        Times0, Times2, Times3, Times4,
        /// <summary>A plain count that reads 0 while its card is not chosen.</summary>
        SharedBuffs,
    }

    /// <summary>
    /// Describes one line of the page. It stores functions, not results, because the table is built
    /// once while language, unlocks and counters change later; the next repaint picks those changes
    /// up.
    /// </summary>
    public sealed class Row
    {
        /// <summary>
        /// Also the stem of the object names built by LabelObjectName and ValueObjectName, so
        /// renaming it changes which names those return. Row 0 has fixed names instead.
        /// </summary>
        public readonly string Counter;
        public readonly Func<string> Label;
        /// <summary>
        /// Null means that the label is shown unconditionally.
        /// </summary>
        public readonly Func<bool> Condition;
        public readonly Shown Format;
        /// <summary>
        /// Reading it can have a side effect: the three total multiplier rows assign their counter
        /// inside this function. Integer and float counters widen to double on return.
        /// </summary>
        public readonly Func<double> Value;

        /// <summary>
        /// The condition comes last and is optional, so rows that are visible from the start simply
        /// omit it.
        /// </summary>
        public Row(string counter, Func<string> label, Shown format, Func<double> value, Func<bool> condition = null)
        {
            Counter = counter; Label = label; Format = format; Value = value; Condition = condition;
        }
    }

    /// <summary>
    /// Sizes both label arrays and bounds the painting loops, so it has to equal the length of
    /// Rows. Too large, and SetStats indexes past the table and throws; too small, and the last
    /// rows are not painted. Change it together with the table.
    /// </summary>
    public const int RowCount = 125;

    /// <summary>The page's rows in drawing order: counter, label text, format, value and the condition that reveals the label.</summary>
    public static readonly Row[] Rows =
    {
        new("totalTimePlayed", () => LocalizationScript.timePlayed, Shown.Clock, () => totalTimePlayed),
        new("longestMiningSession", () => LocalizationScript.LongestMiningSession, Shown.Seconds, () => longestMiningSession),
        new("mostRocksMined", () => LocalizationScript.MostRocksMined, Shown.Whole, () => mostRocksMined),
        new("mostOresGathered", () => LocalizationScript.MostOresGathered, Shown.Whole, () => mostOresGathered),
        new("mostGemsGathered", () => LocalizationScript.MostGemsGathered, Shown.Whole, () => mostGemsGathered),
        new("mostXPReceived", () => LocalizationScript.MostXPReceived, Shown.Points100, () => mostXPReceived),
        new("totalOreValue", () => LocalizationScript.TotalOreValue, Shown.General100Percent, () => SkillTree.materialsTotalWorth),
        new("totalOreValueMultiplier", () => LocalizationScript.TotalOreValueMultiplier, Shown.Times2, () => totalOreValueMultiplier = OreValueMultiplier()),
        new("totalGemValue", () => LocalizationScript.TotalGemValue, Shown.Percent100, () => GemValue()),
        new("totalGemValueMultiplier", () => LocalizationScript.TotalGemValueMultiplier, Shown.Times0, () => totalGemValueMultiplier = GemValueMultiplier()),
        new("totalXPFromMinedRocks", () => LocalizationScript.TotalXPFromMinedRocks, Shown.Whole100, () => SkillTree.xpFromRock),
        new("totalXPMultiplier", () => LocalizationScript.TotalXPMultiplier, Shown.Times0, () => totalXPMultiplier = XpMultiplier()),
        new("miningSessions", () => LocalizationScript.MiningSessions, Shown.Whole, () => miningSessions),
        new("timeSpentInMiningSession", () => LocalizationScript.TimeSpentInMiningSession, Shown.Clock, () => timeSpentInMiningSession),
        new("totalRocksSpawned", () => LocalizationScript.TotalRocksSpawned, Shown.Whole, () => totalRocksSpawned),
        new("totalRocksMined", () => LocalizationScript.TotalRocksMined, Shown.Points, () => totalRocksMined),
        new("totalBarsCrafted", () => LocalizationScript.TotalBarsCrafted, Shown.Points, () => totalBarsCrafted),
        new("totalCoinsCrafted", () => LocalizationScript.TotalCoinsCrafted, Shown.Points, () => totalCoinsCrafted),
        new("totalGemsReceived", () => LocalizationScript.TotalGemsReceived, Shown.Points, () => totalGemsReceived),
        new("totalXPReceived", () => LocalizationScript.TotalXPReceived, Shown.Points100, () => totalXPReceived),
        new("totalBarsFromBarMine", () => LocalizationScript.TotalBarsFromBarMine, Shown.Points, () => totalBarsFromBarMine),
        new("totalGemsFromGemMine", () => LocalizationScript.TotalGemsFromGemMine, Shown.Points, () => totalGemsFromGemMine),
        new("totalXPFromXPMine", () => LocalizationScript.TotalXPFromXPMine, Shown.Points100, () => totalXPFromXPMine),
        new("totalCoinsFromCoinMine", () => LocalizationScript.TotalCoinsFromCoinMine, Shown.Points, () => totalCoinsFromCoinMine),
        new("totalPickaxesSpawned", () => LocalizationScript.TotalPickaxesSpawned, Shown.Points, () => totalPickaxesSpawned),
        new("totalPickaxeHits", () => LocalizationScript.TotalPickaxeHits, Shown.Points, () => totalPickaxeHits),
        new("totalPickaxeCrits", () => LocalizationScript.TotalPickaxeCrits, Shown.Whole, () => totalPickaxeCrits),
        new("totalPickaxeInstaMineHits", () => LocalizationScript.TotalPickaxeInstaMineHits, Shown.Whole, () => totalPickaxeInstaMineHits),
        new("timedReceivedDoubleOres", () => LocalizationScript.TimedReceivedDoubleOres, Shown.Whole, () => timedReceivedDoubleOres),
        new("timedReceivedDoubleGems", () => LocalizationScript.TimedReceivedDoubleGems, Shown.Whole, () => timedReceivedDoubleGems),
        new("timedReceivedDoubleXP", () => LocalizationScript.TimedReceivedDoubleXP, Shown.Whole, () => timedReceivedDoubleXP),
        new("totalEnvironmentalSpawns", () => LocalizationScript.TotalEnvironmentalSpawns, Shown.Whole, () => totalEnvironmentalSpawns),
        new("pickaxesCrafted", () => LocalizationScript.PickaxesCrafted, Shown.Whole, () => TheAnvil.totalPickaxesCrafted),
        new("timesUpgradedPickaxes", () => LocalizationScript.TimesUpgradedPickaxes, Shown.Whole, () => timesUpgradedPickaxes),
        new("itemsPurchased", () => LocalizationScript.ItemsPurchased, Shown.Whole, () => itemsPurchased),
        new("itemsUsed", () => LocalizationScript.ItemsUsed, Shown.Whole, () => itemsUsed),
        new("timesUpgradedItems", () => LocalizationScript.TimesUpgradedItems, Shown.Whole, () => timesUpgradedItems),
        new("totalMolotovsSpawned", () => LocalizationScript.TotalMolotovsSpawned, Shown.Whole, () => totalMolotovsSpawned, () => SkillTree.spawnMolotoves),
        new("totalBigBombSpawned", () => LocalizationScript.TotalBigBombSpawned, Shown.Whole, () => totalBigBombSpawned, () => SkillTree.spawnBigBomg),
        new("totalDynamiteSpawned", () => LocalizationScript.TotalDynamiteSpawned, Shown.Whole, () => totalDynamiteSpawned, () => SkillTree.spawnDynamites),
        new("totalElectricityAnomalySpawned", () => LocalizationScript.TotalElectricityAnomalySpawned, Shown.Whole, () => totalElectricityAnomalySpawned, () => SkillTree.isElectricityAnomalySpawning),
        new("totalFlamePuddleAnomalySpawned", () => LocalizationScript.TotalFlamePuddleAnomalySpawned, Shown.Whole, () => totalFlamePuddleAnomalySpawned, () => SkillTree.isFlameAnomalySpawning),
        new("totalExplosionAnomalySpawned", () => LocalizationScript.TotalExplosionAnomalySpawned, Shown.Whole, () => totalExplosionAnomalySpawned, () => SkillTree.isExplosionAnomalySpawning),
        new("totalEyeAnomalySpawned", () => LocalizationScript.TotalEyeAnomalySpawned, Shown.Whole, () => totalEyeAnomalySpawned, () => SkillTree.isSnakeEyeSpawning),
        new("bulletsShot", () => LocalizationScript.BulletsShot, Shown.Whole, () => bulletsShot, () => SkillTree.isBulletSpawning),
        new("totalGemsMined", () => LocalizationScript.totalGemsGathered, Shown.Points, () => totalGemsMined),
        new("rubyMined", () => LocalizationScript.RubyMined, Shown.Whole, () => rubyMined, () => SkillTree.spawnRuby_purchased),
        new("quartzMined", () => LocalizationScript.QuartzMined, Shown.Whole, () => quartzMined, () => SkillTree.spawnQuartz_purchased),
        new("amethystMined", () => LocalizationScript.AmethystMined, Shown.Whole, () => amethystMined, () => SkillTree.spawnAmethyst_purchased),
        new("peridotMined", () => LocalizationScript.PeridotMined, Shown.Whole, () => peridotMined, () => SkillTree.spawnPeridot_purchased),
        new("spheneMined", () => LocalizationScript.SpheneMined, Shown.Whole, () => spheneMined, () => SkillTree.spawnSphene_purchased),
        new("emeraldMined", () => LocalizationScript.EmeraldMined, Shown.Whole, () => emeraldMined, () => SkillTree.spawnEmerald_purchased),
        new("fireOpalMined", () => LocalizationScript.FireOpalMined, Shown.Whole, () => fireOpalMined, () => SkillTree.spawnFireOpal_purchased),
        new("diamondMined", () => LocalizationScript.DiamondMined, Shown.Whole, () => diamondMined, () => SkillTree.spawnDiamond_purchased),
        new("spinelMined", () => LocalizationScript.SpinelMined, Shown.Whole, () => spinelMined, () => SkillTree.spawnSpinel_purchased),
        new("slimestoneMined", () => LocalizationScript.SlimestoneMined, Shown.Whole, () => slimestoneMined, () => SkillTree.spawnSlimestone_purchased),
        new("tanzaniteMined", () => LocalizationScript.TanzaniteMined, Shown.Whole, () => tanzaniteMined, () => SkillTree.spawnTanzanite_purchased),
        new("ammoliteMined", () => LocalizationScript.AmmoliteMined, Shown.Whole, () => ammoliteMined, () => SkillTree.spawnAmmolite_purchased),
        new("redOpalMined", () => LocalizationScript.RedOpalMined, Shown.Whole, () => redOpalMined, () => SkillTree.spawnRedOpal_purchased),
        new("alexandriteMined", () => LocalizationScript.AlexandriteMined, Shown.Whole, () => alexandriteMined, () => SkillTree.spawnAlexandrite_purchased),
        new("moonstoneMined", () => LocalizationScript.MoonstoneMined, Shown.Whole, () => moonstoneMined, () => SkillTree.spawnMoonstone_purchased),
        new("solariteMined", () => LocalizationScript.SolariteMined, Shown.Whole, () => solariteMined, () => SkillTree.spawnSolarite_purchased),
        new("goldChunkMined", () => LocalizationScript.GoldChunkMined, Shown.Whole, () => goldChunkMined),
        new("goldFullMined", () => LocalizationScript.GoldFullMined, Shown.Whole, () => goldFullMined),
        new("silverChunkMined", () => LocalizationScript.SilverChunkMined, Shown.Whole, () => silverChunkMined, () => SkillTree.isSilverRocksSpawning),
        new("silverFullMined", () => LocalizationScript.SilverFullMined, Shown.Whole, () => silverFullMined, () => SkillTree.isSilverRocksSpawning),
        new("copperChunkMined", () => LocalizationScript.CopperChunkMined, Shown.Whole, () => copperChunkMined, () => SkillTree.isCopperRocksSpawning),
        new("copperFullMined", () => LocalizationScript.CopperFullMined, Shown.Whole, () => copperFullMined, () => SkillTree.isCopperRocksSpawning),
        new("sulfurChunkMined", () => LocalizationScript.SulfurChunkMined, Shown.Whole, () => sulfurChunkMined, () => SkillTree.isSulfurRocksSpawning),
        new("sulfurFullMined", () => LocalizationScript.SulfurFullMined, Shown.Whole, () => sulfurFullMined, () => SkillTree.isSulfurRocksSpawning),
        new("obsidianChunkMined", () => LocalizationScript.ObsidianChunkMined, Shown.Whole, () => obsidianChunkMined, () => SkillTree.isObsidianRocksSpawning),
        new("obsidianFullMined", () => LocalizationScript.ObsidianFullMined, Shown.Whole, () => obsidianFullMined, () => SkillTree.isObsidianRocksSpawning),
        new("titaniumChunkMined", () => LocalizationScript.TitaniumChunkMined, Shown.Whole, () => titaniumChunkMined, () => SkillTree.isTitaniumRocksSpawning),
        new("titaniumFullMined", () => LocalizationScript.TitaniumFullMined, Shown.Whole, () => titaniumFullMined, () => SkillTree.isTitaniumRocksSpawning),
        new("realgarChunkMined", () => LocalizationScript.RealgarChunkMined, Shown.Whole, () => realgarChunkMined, () => SkillTree.isRealgarRocksSpawning),
        new("realgarFullMined", () => LocalizationScript.RealgarFullMined, Shown.Whole, () => realgarFullMined, () => SkillTree.isRealgarRocksSpawning),
        new("rhodoniteChunkMined", () => LocalizationScript.RhodoniteChunkMined, Shown.Whole, () => rhodoniteChunkMined, () => SkillTree.isRhodoniteRocksSpawning),
        new("rhodoniteFullMined", () => LocalizationScript.RhodoniteFullMined, Shown.Whole, () => rhodoniteFullMined, () => SkillTree.isRhodoniteRocksSpawning),
        new("meteoriteChunkMined", () => LocalizationScript.MeteoriteChunkMined, Shown.Whole, () => meteoriteChunkMined, () => SkillTree.isMeteoriteRocksSpawning),
        new("meteoriteFullMined", () => LocalizationScript.MeteoriteFullMined, Shown.Whole, () => meteoriteFullMined, () => SkillTree.isMeteoriteRocksSpawning),
        new("amberiteChunkMined", () => LocalizationScript.AmberiteChunkMined, Shown.Whole, () => amberiteChunkMined, () => SkillTree.isAmberiteRocksSpawning),
        new("amberiteFullMined", () => LocalizationScript.AmberiteFullMined, Shown.Whole, () => amberiteFullMined, () => SkillTree.isAmberiteRocksSpawning),
        new("viridiumChunkMined", () => LocalizationScript.ViridiumChunkMined, Shown.Whole, () => viridiumChunkMined, () => SkillTree.isViridiumRocksSpawning),
        new("viridiumFullMined", () => LocalizationScript.ViridiumFullMined, Shown.Whole, () => viridiumFullMined, () => SkillTree.isViridiumRocksSpawning),
        new("mythrilChunkMined", () => LocalizationScript.MythrilChunkMined, Shown.Whole, () => mythrilChunkMined, () => SkillTree.isMythrilRocksSpawning),
        new("mythrilFullMined", () => LocalizationScript.MythrilFullMined, Shown.Whole, () => mythrilFullMined, () => SkillTree.isMythrilRocksSpawning),
        new("digititeChunkMined", () => LocalizationScript.DigititeChunkMined, Shown.Whole, () => digititeChunkMined, () => SkillTree.isDigititeRocksSpawning),
        new("digititeFullMined", () => LocalizationScript.DigititeFullMined, Shown.Whole, () => digititeFullMined, () => SkillTree.isDigititeRocksSpawning),
        new("magisiteChunkMined", () => LocalizationScript.MagisiteChunkMined, Shown.Whole, () => magisiteChunkMined, () => SkillTree.isMagisiteRocksSpawning),
        new("magisiteFullMined", () => LocalizationScript.MagisiteFullMined, Shown.Whole, () => magisiteFullMined, () => SkillTree.isMagisiteRocksSpawning),
        new("edeniteChunkMined", () => LocalizationScript.EdeniteChunkMined, Shown.Whole, () => edeniteChunkMined, () => SkillTree.isEdeniteRocksSpawning),
        new("edeniteFullMined", () => LocalizationScript.EdeniteFullMined, Shown.Whole, () => edeniteFullMined, () => SkillTree.isEdeniteRocksSpawning),
        new("prismiteChunkMined", () => LocalizationScript.PrismiteChunkMined, Shown.Whole, () => prismiteChunkMined, () => SkillTree.isPrismiteRocksSpawning),
        new("prismiteFullMined", () => LocalizationScript.PrismiteFullMined, Shown.Whole, () => prismiteFullMined, () => SkillTree.isPrismiteRocksSpawning),
        new("talentCardsCollected", () => LocalizationScript.TalentCardsCollected, Shown.Whole, () => Worlds.totalTalentCardsChosen),
        new("talentCardsUpgraded", () => LocalizationScript.TalentCardsUpgraded, Shown.Whole, () => Worlds.totalTimesUpgradedTalentCard),
        new("totalTalentPointsReceived", () => LocalizationScript.TotalTalentPointsReceived, Shown.Whole, () => totalTalentPointsReceived),
        new("totalMasteryPointsReceived", () => LocalizationScript.TotalMasteryPointsReceived, Shown.Whole, () => totalMasteryPointsReceived),
        new("oreBeamsSpawned", () => LocalizationScript.OreBeamsSpawned, Shown.Whole, () => oreBeamsSpawned, () => Worlds.isOreBeamChosen),
        new("onTheHouseItems", () => LocalizationScript.OnTheHouseItems, Shown.Whole, () => onTheHouseItems, () => Worlds.isOnTheHouseChosen),
        new("beamOfDestructionsSpawned", () => LocalizationScript.BeamOfDestructionsSpawned, Shown.Whole, () => beamOfDestructionsSpawned, () => Worlds.isBeamOfDesctructionChosen),
        new("mjolnirSpawned", () => LocalizationScript.MjolnirSpawned, Shown.Whole, () => mjolnirSpawned, () => Worlds.isThorsHammerChosen),
        new("explorerOreValueMultiplier", () => LocalizationScript.ExplorerOreValueMultiplier, Shown.Times2, () => Worlds.explorerMultiplierTotal, () => Worlds.isExplorerChosen),
        new("collectorOreValueMultiplier", () => LocalizationScript.CollectorOreValueMultiplier, Shown.Times2, () => Worlds.collectorMultiplierTotal, () => Worlds.isCollectorChosen),
        new("moreSkillsMoreGainsOreValueMultiplier", () => LocalizationScript.MoreSkillsMoreGainsOreValueMultiplier, Shown.Times4, () => Worlds.moreSkillsMultiplierTotal, () => Worlds.isMoreSkillMoreGainsChosen),
        new("excavatorOreValueMultiplier", () => LocalizationScript.ExcavatorOreValueMultiplier, Shown.Times3, () => Worlds.excavatorMultiplierTotal, () => Worlds.isExcavatorChosen),
        new("forgerOreValueMultiplier", () => LocalizationScript.ForgerOreValueMultiplier, Shown.Times2, () => Worlds.forgerMultiplierTotal, () => Worlds.isForgerChosen),
        new("goldenHourTriggers", () => LocalizationScript.GoldenHourTriggers, Shown.Whole, () => goldenHourTriggers, () => Worlds.isGoldenHourChosen),
        new("gigaExplosions", () => LocalizationScript.GigaExplosions, Shown.Whole, () => gigaExplosions, () => Worlds.isGigaExplosionChosen),
        new("totalExpansionCircleSizeIncrease", () => LocalizationScript.TotalExpansionCircleSizeIncrease, Shown.Percent100, () => totalExpansionCircleSizeIncrease, () => Worlds.isExansionChosen),
        new("totalRisingPowerDamageIncrease", () => LocalizationScript.TotalRisingPowerDamageIncrease, Shown.Percent100, () => totalRisingPowerDamageIncrease, () => Worlds.isRisingPowerChosen),
        new("totalSteadyGainsOreValueMultiplier", () => LocalizationScript.TotalSteadyGainsOreValueMultiplier, Shown.Times3, () => totalSteadyGainsOreValueMultiplier, () => Worlds.isSteadyGainsChosen),
        new("haloSpawned", () => LocalizationScript.HaloSpawned, Shown.Whole, () => haloSpawned, () => Worlds.isHaloChosen),
        new("haloFullyCharged", () => LocalizationScript.HaloFullyCharged, Shown.Whole, () => haloFullyCharged, () => Worlds.isHaloChosen),
        new("rainbowRocksSpawned", () => LocalizationScript.RainbowRocksSpawned, Shown.Whole, () => rainbowRocksSpawned, () => Worlds.isRainbowRocksChosen),
        new("rainbowRocksMined", () => LocalizationScript.RainbowRocksMined, Shown.Whole, () => rainbowRocksMined, () => Worlds.isRainbowRocksChosen),
        new("criticalStrikesTriggers", () => LocalizationScript.CriticalStrikesTriggers, Shown.Whole, () => criticalStrikesTriggers, () => Worlds.isCritHitEffectChosen),
        new("goldenClover5XTriggers", () => LocalizationScript.GoldenClover5XTriggers, Shown.Whole, () => goldenClover5XTriggers, () => Worlds.isGoldenCloverChosen),
        new("goldenClover10XTriggers", () => LocalizationScript.GoldenClover10XTriggers, Shown.Whole, () => goldenClover10XTriggers, () => Worlds.isGoldenCloverChosen),
        new("bigRocksSpawned", () => LocalizationScript.BigRocksSpawned, Shown.Whole, () => bigRocksSpawned, () => Worlds.isBigRocksChosen),
        new("bigRocksMined", () => LocalizationScript.BigRocksMined, Shown.Whole, () => bigRocksMined, () => Worlds.isBigRocksChosen),
        new("swiftPickaxeSpawns", () => LocalizationScript.SwiftPickaxeSpawns, Shown.Whole, () => swiftPickaxeSpawns, () => Worlds.isSwiftPickaxesChosen),
        new("environmentalBuffStats", () => LocalizationScript.EnvironmentalBuffStats, Shown.Percent100, () => Worlds.environmentalBuffPercent, () => Worlds.isEnvironmentalBuffChosen),
        new("totalSharedBuffsToSelect", () => LocalizationScript.TotalSharedBuffsToSelect, Shown.SharedBuffs, () => Worlds.totalSharedBuffs, () => Worlds.isSharedBuffsChosen),
        new("totalOresMined", () => LocalizationScript.totalOresMined, Shown.Points, () => totalOresMined),
    };

    /// <summary>Name of a row's label object.</summary>
    public static string LabelObjectName(int row) => row == 0 ? "totalTimePlayedLeft" : Rows[row].Counter + "Text";

    /// <summary>Name of a row's value object.</summary>
    public static string ValueObjectName(int row) => row == 0 ? "totalTimePlayedRight" : Rows[row].Counter + "Text_stat";

    /// <summary>
    /// Reconciles the two ways of supplying the clock labels. A label set in the named field wins
    /// over one already in slot 0; if the field is empty, the slot's label is adopted. If neither
    /// is set, both remain null and the later writes skip them.
    /// </summary>
    protected override void Awake()
    {
        if (totalTimePlayedLeft != null) labelTexts[0] = totalTimePlayedLeft;
        if (totalTimePlayedRight != null) valueTexts[0] = totalTimePlayedRight;
        // Copies back in the other direction, which matters when just the array was filled.
        // Without it UpdateTimeDisplay would find no field and the clock would not tick between
        // full repaints.
        if (labelTexts[0] != null) totalTimePlayedLeft = labelTexts[0];
        if (valueTexts[0] != null) totalTimePlayedRight = valueTexts[0];
    }

    /// <summary>
    /// Launches the clock and fills every row once, so the page already has text before it is first
    /// opened.
    /// </summary>
    protected override void Start()
    {
        StartCoroutine(TimerRoutine());
        SetStats();
        UpdateTimeDisplay();
    }

    /// <summary>
    /// Runs without an end of its own. It waits before adding, so the first second is counted after
    /// a full step and not at launch.
    /// </summary>
    IEnumerator TimerRoutine()
    {
        // One second per step whatever time passed: a stalled frame never adds more.
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            // Counts whether or not the page is open.
            totalTimePlayed += 1f;
            // Repainting can be skipped while the page is closed because SetStatFrame calls
            // SetStats, which rewrites the clock on opening.
            if (isInStatFrame) UpdateTimeDisplay();
        }
    }

    /// <summary>
    /// Hands over the type and not this instance, so the copier has the static counters to work
    /// with but no access to this component's labels or scene references.
    /// </summary>
    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(Stats), data);

    /// <summary>
    /// Mirror of LoadData over the same type. The data reference itself is not reassigned here; the
    /// copier receives the object it points to.
    /// </summary>
    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Stats), data);

    /// <summary>
    /// One handler for both opening and closing: it flips the flag and makes the object follow it.
    /// Calling it twice restores the earlier state, so callers that need a definite state should
    /// check isInStatFrame first.
    /// </summary>
    public void SetStatFrame()
    {
        isInStatFrame = !isInStatFrame;
        statFrame.SetActive(isInStatFrame);
        // Comes before SetStats because the card rows and the ore multiplier read totals from
        // Worlds. Swapped, the page could be painted from totals that this call is about to
        // update.
        worldsScript.SetTalentsMultipliers();
        SetStats();
        Display.SetCursor(null);
        audioManager.Play("UIClick1");
    }

    /// <summary>
    /// Writes the clock's value alone, which keeps the once-a-second refresh from evaluating the
    /// whole table.
    /// </summary>
    public void UpdateTimeDisplay()
    {
        if (totalTimePlayedRight != null) totalTimePlayedRight.Text = Clock(totalTimePlayed);
    }

    /// <summary>
    /// Applies the font to labels and values alike, skipping empty slots. The text itself stays as
    /// it is, so a language change needs SetStats as well.
    /// </summary>
    public void SetTextsFont(FontFace fontToSet)
    {
        for (int i = 0; i < RowCount; i++)
        {
            if (labelTexts[i] != null) labelTexts[i].Face = fontToSet;
            if (valueTexts[i] != null) valueTexts[i].Face = fontToSet;
        }
    }

    /// <summary>
    /// Repaints every row from current state. Changed counters, unlocks or language show up after
    /// the next call, since the rows cache nothing. Besides drawing, a call refreshes the three
    /// stored multipliers.
    /// </summary>
    public void SetStats()
    {
        UpdateTimeDisplay();
        for (int i = 0; i < RowCount; i++)
        {
            Row row = Rows[i];
            // The null test must come first, as it keeps rows without a condition from invoking a
            // null delegate.
            bool shown = row.Condition == null || row.Condition();
            if (labelTexts[i] != null) labelTexts[i].Text = shown ? row.Label() : Hidden;
            // The value is written even while its label is hidden.
            string value = ValueText(row);
            // The null check comes after the value is computed, so a row with no value label still
            // runs its function and keeps its stored multiplier current.
            if (valueTexts[i] != null) valueTexts[i].Text = value;
        }
    }

    /// <summary>A row's value text in its format.</summary>
    public static string ValueText(Row row)
    {
        // Used by the whole and fixed-point formats. The clock uses the invariant culture instead,
        // and the FormatNumbers calls are not given one.
        CultureInfo c = Device.Culture;
        // Evaluated exactly once per call, since some of these functions also store a result.
        double v = row.Value();
        switch (row.Format)
        {
            case Shown.Whole: return Whole(v, c);
            // Narrows to float before scaling, so the product is rounded to float precision first
            // and then to a whole number.
            case Shown.Whole100: return Whole((float)v * 100f, c);
            case Shown.Points: return FormatNumbers.FormatPoints(v);
            // Scales in double, unlike the float cases, because the experience counters are
            // doubles and can exceed what a float holds exactly.
            case Shown.Points100: return FormatNumbers.FormatPoints(v * 100d);
            // Drops the fraction of a second, so 59.9 stays at 59 and does not roll over to the
            // next minute early.
            case Shown.Clock: return Clock(v);
            case Shown.Seconds: return Whole(v, c) + "s";
            case Shown.General100Percent: return FormatNumbers.General((float)v * 100f) + "%";
            // The float product can decide a half. A float 0.145 times 100 rounds to exactly 14.5
            // and gives "15%", while the same product in double is about 14.4999996 and would give
            // "14%".
            case Shown.Percent100: return Whole((float)v * 100f, c) + "%";
            // Rounding affects the text alone: with a multiplier of 2.25 the page says "2X" while
            // the counter keeps 2.25.
            case Shown.Times0: return Whole(v, c) + "X";
            case Shown.Times2: return Fixed(v, 2, c) + "X";
            case Shown.Times3: return Fixed(v, 3, c) + "X";
            case Shown.Times4: return Fixed(v, 4, c) + "X";
            // Tests the card itself in addition to the row's condition, because that condition
            // masks the label but lets the value through.
            case Shown.SharedBuffs: return Worlds.isSharedBuffsChosen ? ((int)v).ToString(c) : "0";
            // Reached for a format that has no case above. A new member of Shown therefore draws a
            // blank value until it is given one.
            default: return string.Empty;
        }
    }

    static string Whole(double v, CultureInfo c) => Fixed(v, 0, c);

    /// <summary>Fixed point with halves rounded away from zero and no group separators.</summary>
    static string Fixed(double v, int decimals, CultureInfo c)
    {
        // NaN and infinities have no digits to round, so they take the big-number formatter's path
        // instead of the fixed-point one.
        if (double.IsNaN(v) || double.IsInfinity(v)) return FormatNumbers.FormatPoints(v);
        // Rounds before formatting so that halves are settled by the stated rule: 2.5 gives 3 and
        // -2.5 gives -3. The culture supplies the decimal separator. The decimals argument doubles
        // as the index into FixedFormats.
        return Math.Round(v, decimals, MidpointRounding.AwayFromZero).ToString(FixedFormats[decimals], c);
    }

    /// <summary>
    /// The index equals the number of decimals, so the order matters. Asking Fixed for more than
    /// four decimals would run off the end; extend this table first.
    /// </summary>
    static readonly string[] FixedFormats = { "F0", "F1", "F2", "F3", "F4" };

    /// <summary>Hours, minutes and seconds of a count of seconds; hours are not wrapped.</summary>
    public static string Clock(double seconds)
    {
        // Clamps before casting. NaN, zero and negative input become 0, and values beyond the
        // range of long become its maximum, since casting those directly would not give a
        // dependable number.
        long s = double.IsNaN(seconds) || seconds <= 0 ? 0 : seconds >= long.MaxValue ? long.MaxValue : (long)Math.Floor(seconds);
        // Remainder and division run left to right, so minutes are (s % 3600) / 60. For 3725.9 the
        // floor is 3725, giving 1 hour, 125 / 60 = 2 minutes and 5 seconds: "01:02:05". The hour
        // field is at least two digits wide and grows, so 360000 reads "100:00:00".
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);
    }

    /// <summary>
    /// Adds bonuses to a base of 1 instead of multiplying them together: bonuses of 0.25 and 0.5
    /// give 1.75, not 1.875. A source without effect must therefore contribute 0, not 1.
    /// </summary>
    static float OreValueMultiplier()
    {
        float s = 1f;
        // The five card totals are added without checking whether their card is chosen, so each
        // has to be 0 while it grants nothing.
        s += Worlds.explorerMultiplierTotal;
        s += Worlds.moreSkillsMultiplierTotal;
        s += Worlds.excavatorMultiplierTotal;
        s += Worlds.forgerMultiplierTotal;
        s += Worlds.collectorMultiplierTotal;
        if (Artifacts.goldring_found) s += LocalizationScript.goldRingMultiplier;
        if (Artifacts.necklace_found) s += LocalizationScript.necklaseMultiplier;
        if (Artifacts.cookie_found) s += LocalizationScript.cookieMultiplierOre;
        // A pickaxe bonus counts while PickaxeBuffActive returns true for its number, so the
        // result can differ between two repaints without a counter changing.
        if (TheAnvil.PickaxeBuffActive(4)) s += TheAnvil.pickaxe4Multiplier;
        if (TheAnvil.PickaxeBuffActive(11)) s += TheAnvil.pickaxe11Multiplier;
        if (TheAnvil.PickaxeBuffActive(16)) s += TheAnvil.pickaxe16Multiplier;
        if (TheAnvil.PickaxeBuffActive(21)) s += TheAnvil.pickaxe21Multiplier;
        // This term and the next are added unconditionally, under the same rule that no bonus
        // means 0.
        s += TheEnding.core_OreMultiplier;
        s += Worlds.currentOreMultiplier;
        return s;
    }

    /// <summary>
    /// Adds flat pickaxe bonuses to the base worth and leaves the gem multiplier out, as that has
    /// its own row. A worth of 0.5 with a bonus of 0.25 returns 0.75, drawn as "75%".
    /// </summary>
    static float GemValue()
    {
        float v = SkillTree.gemsTotalWorth;
        if (TheAnvil.PickaxeBuffActive(14)) v += TheAnvil.pickaxe14GemValue;
        if (TheAnvil.PickaxeBuffActive(18)) v += TheAnvil.pickaxe18GemValue;
        return v;
    }

    /// <summary>
    /// Starts from 1 and adds its bonuses, like the ore multiplier. With no bonus it returns 1,
    /// which the page draws as "1X".
    /// </summary>
    static float GemValueMultiplier()
    {
        float g = 1f;
        if (Artifacts.cookie_found) g += LocalizationScript.cookieMultiplierGem;
        g += TheEnding.core_GemValueMultiplier;
        return g;
    }

    /// <summary>
    /// Same additive scheme for experience: the artifact bonuses depend on their found flags, while
    /// the Worlds and TheEnding terms are added as they stand and must be 0 when inactive.
    /// </summary>
    static float XpMultiplier()
    {
        float m = 1f;
        if (Artifacts.cookie_found) m += LocalizationScript.cookieMultiplierXP;
        m += Worlds.currentXpMultiplier;
        m += TheEnding.core_xpMultiplier;
        if (Artifacts.magicwand_found) m += LocalizationScript.wandMultiplier;
        return m;
    }
}
