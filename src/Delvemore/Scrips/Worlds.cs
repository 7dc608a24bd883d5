/*
 * Runs the 13-world map: static fields hold the bought flags, prices and balance values, while the
 * component drives the scene objects that show them. Awake writes the table values and blackens
 * the map, then starts Wait, which lets the save load before it recolours the map and selects the
 * saved world. SelectLevel copies one world's values into the current fields and restyles the
 * mining screen, so the per-world totals must be written before it runs. PurchaseNewWorl checks,
 * charges and selects a world, then starts NewWorldAnim, which leads into the card choice.
 * SaveFieldCopier moves the saved static fields to and from GameData.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The world map and the talent cards: the selected world with its rock hit points, rock cap and
/// multipliers, the bought worlds, the chosen cards and their values.
/// </summary>
public partial class Worlds : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static Worlds() => SaveFieldCopier.Load(typeof(Worlds), new GameData());

    // Saved: this component's part of the save record.
    // Worlds and talent cards.
    public static int levelSelected;
    /// <summary>
    /// Worlds 2 to 12 are bought in order, so these flags form an unbroken run from world 2.
    /// SetWorldsUnlockedAndPrice looks for the first unset flag and Update for the last set one;
    /// the two agree on the world on offer only while the run has no gap. World 1 has no flag
    /// because IsBought answers true for it.
    /// </summary>
    public static bool isWorld2Unlocked;
    public static bool isWorld3Unlocked;
    public static bool isWorld4Unlocked;
    public static bool isWorld5Unlocked;
    public static bool isWorld6Unlocked;
    public static bool isWorld7Unlocked;
    public static bool isWorld8Unlocked;
    public static bool isWorld9Unlocked;
    public static bool isWorld10Unlocked;
    public static bool isWorld11Unlocked;
    public static bool isWorld12Unlocked;
    /// <summary>
    /// World 13 lies outside the purchase chain: PurchaseNewWorl rejects its number and SetBought
    /// has no case for it. While this is false the map is narrower and the secret world's object is
    /// hidden.
    /// </summary>
    public static bool isSecretWorldUnlocked;
    public static bool isOreBeamChosen;
    public static bool isOnTheHouseChosen;
    public static bool isExplorerChosen;
    public static bool isBeamOfDesctructionChosen;
    public static bool isThorsHammerChosen;
    public static bool isExansionChosen;
    public static bool isMoreSkillMoreGainsChosen;
    public static bool isExcavatorChosen;
    public static bool isRisingPowerChosen;
    public static bool isForgerChosen;
    public static bool isRainbowRocksChosen;
    public static bool isCollectorChosen;
    public static bool isGoldenHourChosen;
    public static bool isGigaExplosionChosen;
    public static bool isHaloChosen;
    public static bool isSharedBuffsChosen;
    public static bool isCritHitEffectChosen;
    public static bool isSteadyGainsChosen;
    public static bool isBigRocksChosen;
    public static bool isEnvironmentalBuffChosen;
    public static bool isGoldenCloverChosen;
    public static bool isSwiftPickaxesChosen;
    /// <summary>
    /// Goes up by one with each successful PurchaseNewWorl. It is a count kept beside the flags,
    /// not derived from them, so code that sets a bought flag elsewhere has to keep the two in
    /// step.
    /// </summary>
    public static int totalWorldsUnlocked;
    /// <summary>
    /// NewWorldAnim compares this with 22, the number of cards: at 21 or below a purchase leads to
    /// a card deal, at 22 it does not.
    /// </summary>
    public static int totalTalentCardsChosen;
    public static float explorerMultiplier;
    public static float collectorMultiplier;
    public static float moreSkillsMultiplier;
    public static float excavatorMultiplier;
    public static float forgerMultiplier;
    public static float steadyGainsMultiplier;
    public static float expansionIncrease;
    public static float risingPowerIncrease;
    public static float goldenHourChance;
    public static int goldenHourTimer;
    public static float haloChance;
    public static float haloMultiplier;
    public static int oreBeamChance;
    public static int beamOfDescrutionChance;
    public static float rainbowRockSpawnChance;
    public static float goldenClover5XChance;
    public static float goldenClover10XChance;
    public static int onTheHouseItemCount;
    public static int totalSharedBuffs;
    public static float environmentalBuffPercent;
    public static float swiftPickaxeChance;
    public static int rockDoubleSizeIncrease;
    public static float rockDoubleSizeChance;
    public static float critHitEffectChance;
    public static float gigaExplosionChance;
    public static float thorsHammerChance;
    public static bool[] cardsChosen;
    public static int[] cardLevel;
    public static bool isTalentCollectionRevealed;
    public static int totalTimesUpgradedTalentCard;
    public static int totalUniqueTalentCardsUpgraded;
    public static bool[] talentCardUpgraded;
    // Not saved: the selected world's values (SelectLevel writes them).
    public static float currentRockHP;
    /// <summary>
    /// A copy of the selected world's cap, taken in SelectLevel. Recomputing the totals with
    /// SetMaxRockCoount does not touch it; the next selection does.
    /// </summary>
    public static int currentMaxRocks;
    public static float currentOreMultiplier;
    public static float currentXpMultiplier;

    // Not saved: every world's rock cap, rock hit points and multipliers, written at every start.
    public static int totalRocks_world1;
    /// <summary>
    /// The table cap plus the first map piece's bonus, written by SetMaxRockCoount. RockCap reads
    /// these fields, so they are zero to its callers until that method has run.
    /// </summary>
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
    /// <summary>
    /// Plain copies of the table made in Awake. SelectLevel and RockHP read the table itself, so
    /// changing one of these fields does not change the hit points of the selected world.
    /// </summary>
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
    /// <summary>
    /// The table value times the second map piece's factor, written by SetOreAndXPMultiplier. They
    /// stay zero until it runs, which is why Wait calls it before selecting a world.
    /// </summary>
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
    /// <summary>
    /// Derived from SkillTree.keyPiecesPurchased by CheckFinalWorldKeys and not kept in the save.
    /// PurchaseNewWorl refuses world 12 while it is false, so CheckFinalWorldKeys must have run
    /// with all four pieces bought before the sale can go through.
    /// </summary>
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
    /// <summary>
    /// Indexed by world minus one, like the other balance rows: rockCaps[0] is world 1's 90 and
    /// rockCaps[12] is the secret world's 300.
    /// </summary>
    static readonly int[] rockCaps = { 90, 135, 175, 205, 235, 260, 290, 335, 375, 420, 500, 600, 300 };
    /// <summary>
    /// World 1 has zero here and in the experience row, and since the map piece bonus is a factor,
    /// it stays zero with the bonus too.
    /// </summary>
    static readonly float[] oreMultipliers = { 0f, 0.4f, 1.2f, 3f, 6.5f, 12.5f, 22.8f, 33f, 48f, 70f, 95f, 130f, 25f };
    static readonly float[] xpMultipliers = { 0f, 0.1f, 0.4f, 1.4f, 3f, 5.3f, 7.8f, 10.1f, 12f, 17.2f, 26f, 40f, 8f };
    /// <summary>
    /// Indexed by the world number itself, unlike the rows above: prices[2] is world 2's 3 points
    /// and prices[12] is world 12's 17. Slots 0 and 1 only pad the table, as world 1 is owned from
    /// the start.
    /// </summary>
    static readonly int[] prices = { 0, 0, 3, 7, 7, 8, 8, 10, 11, 11, 12, 13, 17 };

    // Not saved: the world prices in talent points, written at creation.
    public static int world2Price, world3Price, world4Price, world5Price, world6Price, world7Price, world8Price,
        world9Price, world10Price, world11Price, world12Price;
    /// <summary>The "!" on the worlds tab was raised for the affordable world since the last purchase.</summary>
    public static bool setWorldsAffordExcl;

    /// <summary>Each world's look on the mining screen, by world 1 to 13.</summary>
    public static readonly string[] OutlineColours = { "", "#AFDAFF", "#FFA672", "#8AD2FF", "#8A8A8A", "#72FDFF", "#72A6FF", "#B872FF", "#FF584A", "#7EFF70", "#0B7600", "#E972FF", "#FFD209", "#724040" };
    /// <summary>
    /// Indexed by world, with an empty slot 0 so that no offset is needed.
    /// ChangeHexColorOfTransition checks the range before it reads here.
    /// </summary>
    public static readonly string[] TransitionColours = { "", "#0C3A63", "#723210", "#225191", "#454648", "#135176", "#2A74A2", "#630D58", "#6F2320", "#1E781A", "#092B08", "#550D57", "#A28120", "#492323" };
    /// <summary>
    /// Alpha from 0 to 255 for the black overlay of each world, by world number.
    /// ChangeShadowsColorAndAlpha divides it by 255, so world 1's 125 becomes about 0.49.
    /// </summary>
    static readonly int[] OverlayAlpha = { 0, 125, 101, 105, 146, 128, 71, 146, 146, 146, 146, 65, 146, 170 };
    static readonly int[] EdgeAlpha = { 0, 225, 190, 195, 174, 230, 225, 225, 225, 225, 225, 225, 225, 225 };
    /// <summary>
    /// The size of the background shadow by world number; 1 leaves it as built. World 3 also gets a
    /// vertical offset, which SelectLevel applies separately.
    /// </summary>
    static readonly float[] ShadowScale = { 1, 1, 1.21f, 1.065f, 1.03f, 1, 1, 1.04f, 1.053f, 1, 1, 1, 1, 1 };
    // Where the map content sits when a world is selected at start-up.
    static readonly float[] ScrollX = { 0, 5520.8f, 5520.8f, 4322, 3095, 1869, 669, -542, -1735, -2953, -4150, -5366, -5366, 6094 };
    // The market items each purchase opens (the market numbers them from 2), and the item list's height.
    static readonly int[][] UnlockItems =
    {
        null, null, new[] { 0, 1 }, new[] { 2, 3, 4 }, new[] { 5 }, new[] { 6, 7 }, new[] { 8, 9, 10 }, new[] { 11 },
        new[] { 12, 13, 14 }, new[] { 15, 16, 17 }, new[] { 18 }, new[] { 19 }, new[] { 20 },
    };

    // Scene references (the worlds tab and the mining screen's look), set when the scene is built.
    public AudioManager audioManager;
    public LocalizationScript locScript;
    public TheMarket themarketScript;
    public SkillTree skillTreeScript;
    public Achievements achScript;
    public GameObject levelSelectedCheckmark;
    /// <summary>The checkmark place of each world, by world 1 to 13 (13 is the secret world's).</summary>
    public GameObject[] levelCheckmarkPos = new GameObject[14];
    public Label wordlSelectedName;
    /// <summary>By world 2 to 12: price label, its parent, the purchase button and the map object.</summary>
    public Label[] worldPriceText = new Label[13];
    /// <summary>
    /// Thirteen slots let the world number serve as the index up to 12; slots 0 and 1 stay out of
    /// the loops, which start at 2.
    /// </summary>
    public GameObject[] worldPriceParent = new GameObject[13];
    public GameObject[] worldPurchaseBTN = new GameObject[13];
    public GameObject[] worldParent = new GameObject[13];
    public GameObject secretWorldParent, secretWorldLines, secretWorldCheckmarkpos;
    public GameObject worldsContent, worldsScrollAllContent;
    /// <summary>The map's circle of each world 2 to 12 (index N − 2) and the lines leading to it (by world).</summary>
    public Image[] circles = new Image[11];
    /// <summary>
    /// The inner arrays start out null, and a world without lines may keep it so:
    /// CheckLinesAndCircle tests for null before it walks them.
    /// </summary>
    public Image[][] linesToWorld = new Image[13][];
    /// <summary>
    /// One slot per key piece, paired by index with world12Unlocked: piece i shows either its lock
    /// or its unlocked picture, and both are hidden once world 12 is bought.
    /// </summary>
    public GameObject[] world12Lock = new GameObject[4];
    public GameObject[] world12Unlocked = new GameObject[4];
    public GameObject exclamationMark_WorldAfford;
    /// <summary>The "!" beside the mastery points, which the last point spent takes away.</summary>
    public GameObject exclamationMark_mastery2;
    /// <summary>
    /// The marks for a newly opened gem or rock kind. UnlockKind turns them on with the world that
    /// brings the kind, and WorldsReset turns all six off.
    /// </summary>
    public GameObject excl_amethyst, excl_titanium, excl_fireOpal, excl_meteorite, excl_digitite, excl_moonstone;
    public GameObject[] backgrounds = new GameObject[14];
    public GameObject[] particles = new GameObject[14];
    public GameObject[] tileRows = new GameObject[14];
    public GameObject shadowsForBG, edgeShadow1, edgeShadow2, blackScreen;
    public GameObject timesUpFrameOutline, UPGRADESOutline, DELVEMOREOutline, circleTransObject;
    public GameObject allOresFrame, allGemsFrame;
    public Label newWorldUnlockedText;
    public ParticleEmitter unlockWorldParticle;
    public GameObject darkAnim;
    public GameObject worldsTooltip;

    /// <summary>
    /// Prepares everything that does not depend on the save. The map is blackened first because
    /// SetWorldsUnlockedAndPrice only ever whitens bought worlds; the later pass in Wait then
    /// leaves the unbought ones black. WritePrices comes before the coroutine so that Price gives
    /// real values from the first frame's Update on.
    /// </summary>
    protected override void Awake()
    {
        SetOn(worldsContent, true);
        if (worldsContent != null) worldsContent.Transform.LocalPosition = new Vector3(5520.8f, 981f, 0f);
        WriteRockHP();
        HideCollection();
        SetTalentCardIncreases();
        SetMaxRockCoount();
        for (int n = 2; n <= 12; n++) SetImagesColor(worldParent[n], false);
        SetImagesColor(secretWorldParent, false);
        WritePrices();
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Copies the price table into the public fields, which Price reads back, and then writes the
    /// labels from Price. The fields have to be filled before the loop, or each label would show
    /// zero.
    /// </summary>
    void WritePrices()
    {
        world2Price = prices[2]; world3Price = prices[3]; world4Price = prices[4]; world5Price = prices[5];
        world6Price = prices[6]; world7Price = prices[7]; world8Price = prices[8]; world9Price = prices[9];
        world10Price = prices[10]; world11Price = prices[11]; world12Price = prices[12];
        for (int n = 2; n <= 12; n++)
            if (worldPriceText[n] != null) worldPriceText[n].Text = string.Format("{0}", Price(n));
    }

    /// <summary>
    /// The waits add up to 0.57 seconds: 0.12 before the collection is restored and 0.45 more
    /// before the map is refreshed. The multipliers are computed ahead of SelectLevel because it
    /// copies them into the current fields; the other way round, the session would start with
    /// multipliers of zero.
    /// </summary>
    public IEnumerator Wait()
    {
        // The save is loaded during these waits, so the selection below is the loaded one.
        yield return Platform.Wait.Seconds(0.02f);
        yield return Platform.Wait.Seconds(0.1f);
        RestoreCollection();
        yield return Platform.Wait.Seconds(0.45f);
        CheckLinesAndCircle();
        SetOreAndXPMultiplier();
        SetWorldsUnlockedAndPrice();
        SelectLevel(levelSelected);
        if (isWorld12Unlocked)
            for (int i = 0; i < 4; i++) { SetOn(world12Lock[i], false); SetOn(world12Unlocked[i], false); }
        // Scrolls the map to the selected world. Clamp keeps the index within the table even if
        // the selection has no world; worlds 1 and 2 share one position, as do 11 and 12, at the
        // two ends of the numbered map.
        if (worldsContent != null) worldsContent.Transform.LocalPosition = new Vector3(ScrollX[Clamp(levelSelected)], 981f, 0f);
    }

    /// <summary>
    /// Falls back to world 1 for a number outside 1 to 13 and does not take the nearest end: 0 and
    /// 14 both give 1. SelectLevel and WorldName rely on it to index their tables and choose their
    /// texts.
    /// </summary>
    static int Clamp(int world) => world is >= 1 and <= 13 ? world : 1;

    /// <summary>
    /// Only spreads the table over the named fields, with world N taken from slot N minus one. No
    /// map piece changes hit points, so unlike the caps and multipliers this needs no second run
    /// after the save has loaded.
    /// </summary>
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
        // The bonus is a flat number of rocks, the same for every world. Each cap is rebuilt from
        // the table and not from its present value, so calling this again when the piece is found,
        // or after a reset, neither stacks the bonus nor leaves it behind.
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
        // The increase is a fraction: 0.5, for example, would make the factor 1.5 and turn world
        // 3's ore multiplier from 1.2 into 1.8. Every product starts from the table, so repeated
        // calls do not compound. The selected world's copies follow at the next SelectLevel.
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
        // The sound is held back during a transition, so a selection made by code at such a moment
        // stays silent. SelectLevel also runs from Wait, a purchase and the reset, not just from a
        // click on the map.
        if (TabScenes.playSound && !LocalizationScript.dontPlaySound && !Transitions.isInTransition) audioManager.Play("WorldSelect");
        CloudMove.cloudMoved = 0;
        // From here on the clamped value is used throughout, so the lookups below cannot leave
        // their tables. It is also written before SetBarAndGemFrames, which reads levelSelected
        // and takes no argument.
        levelSelected = Clamp(levelNumber);
        int w = levelSelected;
        // Everything is switched off first, so the previous world's background, particles and tile
        // rows go without the code having to remember which world it was.
        for (int i = 1; i <= 13; i++) { SetOn(backgrounds[i], false); SetOn(particles[i], false); SetOn(tileRows[i], false); }
        ChangeShadowsColorAndAlpha(blackScreen, "#000000", 146);
        ChangeShadowsColorAndAlpha(edgeShadow1, "#000000", 225);
        ChangeShadowsColorAndAlpha(edgeShadow2, "#000000", 225);
        if (shadowsForBG != null)
        {
            // Back to the neutral place and size, because only world 3 sets an offset below;
            // without this its 32 units would stay on for the next world.
            shadowsForBG.Transform.LocalPosition = Vector3.Zero;
            shadowsForBG.Transform.LocalScale = Vector3.One;
        }

        // These four are copies for the session, not live views. Cap and multipliers come from the
        // totals, with any map piece bonus already in them, while the hit points come straight
        // from the balance table.
        currentMaxRocks = RockCap(w);
        currentRockHP = rockHP[w - 1];
        currentOreMultiplier = OreMultiplier(w);
        currentXpMultiplier = XpMultiplier(w);
        SetOn(backgrounds[w], true);
        SetOn(particles[w], true);
        // The clip is started only when the particles are really visible. SetOn sets the object's
        // own state, and a parent that is switched off can still keep it inactive.
        if (particles[w] != null && particles[w].ActiveInHierarchy) particles[w].GetComponent<ClipPlayer>().Play("Drift");
        SetOn(tileRows[w], true);
        if (wordlSelectedName != null) wordlSelectedName.Text = SelectedName(w);
        GameObject pos = levelCheckmarkPos[w];
        // Moves the one shared checkmark to the chosen world's marker. The local position is
        // copied, so the marker and the checkmark need parents with the same frame of reference
        // for the two to coincide.
        if (levelSelectedCheckmark != null && pos != null) levelSelectedCheckmark.Transform.LocalPosition = pos.Transform.LocalPosition;
        ChangeShadowsColorAndAlpha(blackScreen, "#000000", OverlayAlpha[w]);
        ChangeShadowsColorAndAlpha(edgeShadow1, "#000000", EdgeAlpha[w]);
        ChangeShadowsColorAndAlpha(edgeShadow2, "#000000", EdgeAlpha[w]);
        if (shadowsForBG != null)
        {
            float s = ShadowScale[w];
            shadowsForBG.Transform.LocalScale = new Vector3(s, s, 1f);
            // World 3 is the one world whose shadow is shifted as well as scaled. The scale keeps
            // z at 1 because the picture is flat.
            if (w == 3) shadowsForBG.Transform.LocalPosition = new Vector3(0f, 32f, 0f);
        }
        ChangeHexColorOfOutlines(OutlineColours[w]);
        ChangeHexColorOfTransition(TransitionColours[w]);
        // Comes last because the layout depends on the world just selected as well as on the
        // number of unlocked kinds.
        SetBarAndGemFrames();
    }

    /// <summary>The world's name text in the current language, as the fixed-text pass wrote it.</summary>
    public static string WorldName(int world) => Or(Clamp(world) switch
    {
        1 => LocalizationScript.theGrassFields, 2 => LocalizationScript.theSahara, 3 => LocalizationScript.theFrozenLand,
        4 => LocalizationScript.streetCorner, 5 => LocalizationScript.underTheSea, 6 => LocalizationScript.upInTheAir,
        7 => LocalizationScript.witchSwamp, 8 => LocalizationScript.eruptingVolcano, 9 => LocalizationScript.aToxicPlace,
        10 => LocalizationScript.aDigitalWorld, 11 => LocalizationScript.outerSpace, 12 => LocalizationScript.theDragonsLair,
        _ => LocalizationScript.chessboard,
    }, "worlds.name." + Clamp(world));

    /// <summary>A shared text, or this table's own before the fixed-text pass has written it.</summary>
    static string Or(string shared, string key) => string.IsNullOrEmpty(shared) ? TextTables.Get(key) : shared;

    /// <summary>
    /// Falls back to the text table while the shared field is still empty, so a label built early
    /// in start-up shows a word and not a blank.
    /// </summary>
    public static string WorldWord => Or(LocalizationScript.world, "worlds.world");
    public static string SecretWorldWord => Or(LocalizationScript.secredWorld, "worlds.secretWorld");

    /// <summary>The selected world's label: "World 9 - A Toxic Place ", the secret world's "Secret World - Chess Board".</summary>
    public static string SelectedName(int world)
    {
        // The secret world is shown without a number. For the others the number is printed as
        // given while WorldName clamps it, so callers should pass 1 to 13, as SelectLevel does.
        if (world == 13) return SecretWorldWord + " - " + WorldName(13);
        return WorldWord + " " + world + " - " + WorldName(world) + (world >= 9 ? " " : "");
    }

    /// <summary>
    /// Reads the fields that WritePrices fills. Any number outside 2 to 12 costs zero, so a price
    /// of zero does not mean that a world can be bought; PurchaseNewWorl tests the range before it
    /// compares points.
    /// </summary>
    public static int Price(int world) => world switch
    {
        2 => world2Price, 3 => world3Price, 4 => world4Price, 5 => world5Price, 6 => world6Price, 7 => world7Price,
        8 => world8Price, 9 => world9Price, 10 => world10Price, 11 => world11Price, 12 => world12Price, _ => 0,
    };

    /// <summary>
    /// The one place that maps a number to its flag. Unknown numbers count as not bought, so
    /// callers that treat an unbought world as purchasable must check the range themselves.
    /// </summary>
    public static bool IsBought(int world) => world switch
    {
        1 => true,
        2 => isWorld2Unlocked, 3 => isWorld3Unlocked, 4 => isWorld4Unlocked, 5 => isWorld5Unlocked, 6 => isWorld6Unlocked,
        7 => isWorld7Unlocked, 8 => isWorld8Unlocked, 9 => isWorld9Unlocked, 10 => isWorld10Unlocked, 11 => isWorld11Unlocked,
        12 => isWorld12Unlocked, 13 => isSecretWorldUnlocked, _ => false,
    };

    /// <summary>
    /// Sets the flag and nothing more; charging, counting and unlocking are left to
    /// PurchaseNewWorl. Numbers outside 2 to 12 fall through without effect.
    /// </summary>
    static void SetBought(int world)
    {
        switch (world)
        {
            case 2: isWorld2Unlocked = true; break;
            case 3: isWorld3Unlocked = true; break;
            case 4: isWorld4Unlocked = true; break;
            case 5: isWorld5Unlocked = true; break;
            case 6: isWorld6Unlocked = true; break;
            case 7: isWorld7Unlocked = true; break;
            case 8: isWorld8Unlocked = true; break;
            case 9: isWorld9Unlocked = true; break;
            case 10: isWorld10Unlocked = true; break;
            case 11: isWorld11Unlocked = true; break;
            case 12: isWorld12Unlocked = true; break;
        }
    }

    /// <summary>
    /// Gives zero for a number no world has, unlike RockCap and the multiplier lookups, which treat
    /// such a number as world 13.
    /// </summary>
    public static float RockHP(int world) => world is >= 1 and <= 13 ? rockHP[world - 1] : 0f;

    /// <summary>
    /// The default arm is the secret world's and also catches any invalid number, so a caller
    /// should clamp first, as SelectLevel does.
    /// </summary>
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

    /// <summary>Buys world <paramref name="worldNumber"/> (2 to 12) with talent points, in order.</summary>
    public void PurchaseNewWorl(int worldNumber)
    {
        // The refusals differ in what the player notices. An owned world, or one whose predecessor
        // is missing, is passed over silently; missing key pieces or too few points play the error
        // sound. Nothing has been changed when any of them returns.
        int n = worldNumber;
        // A world already owned is never sold again: no second charge, unlock or count.
        if (n >= 2 && n <= 12 && IsBought(n)) return;
        // Tested ahead of the predecessor, so a click on world 12 without the four key pieces
        // gives the error sound even while world 11 is still unbought.
        if (n == 12 && !isAll4KeyPiecesUnlocked) { ErrorSound(); return; }
        // Keeps the bought worlds in an unbroken run: world 5 can be bought only after world 4.
        // World 2 needs no such test, as world 1 is always owned.
        if (n >= 3 && n <= 12 && !IsBought(n - 1)) return;
        // The range is tested first, so the zero that Price gives for an unknown number is never
        // taken for an affordable one. Having exactly the price is enough: 7 points buy world 3 or
        // world 4.
        if (n < 2 || n > 12 || LevelMechanics.totalTalentPoints < Price(n))
        {
            ErrorSound();
            SetWorldsUnlockedAndPrice();
            skillTreeScript.CheckFallingParticles(false, 463);
            return;
        }

        // A quit before this world's talent cards are chosen takes the purchase back out of the save.
        DataPersistenceManager.instance.BeforeWorldPurchase();
        // The steps below change flags, points, market items and counts, so they have to stay
        // after BeforeWorldPurchase, which must see the state from before the sale.
        SetBought(n);
        LevelMechanics.totalTalentPoints -= Price(n);
        // UnlockItems has an entry for each of worlds 2 to 12 and null for 0 and 1; the range test
        // above is what keeps this loop off the null entries. World 3, for example, opens items 2,
        // 3 and 4.
        foreach (int item in UnlockItems[n]) UnlockNewItem(item);
        // Has to precede SelectLevel: it may raise the number of spawning rock or gem kinds, and
        // SelectLevel ends by laying out the counter frames from those numbers.
        UnlockKind(n);
        if (n == 12)
            for (int i = 0; i < 4; i++) { SetOn(world12Lock[i], false); SetOn(world12Unlocked[i], false); }

        // The purchase button hides under the pointer, so its hand cursor would stay behind.
        Display.SetCursor(null);
        // Lowering the mark and its flag together lets Update raise it afresh when the next world
        // becomes affordable.
        SetOn(exclamationMark_WorldAfford, false);
        setWorldsAffordExcl = false;
        SelectLevel(n);
        SetOn(chooseTalentCardsText, false);
        totalWorldsUnlocked += 1;
        // A world that brings a new ore or gem shows its counters now, not at the next skill purchase.
        skillTreeScript.CheckOresBarsCoinsAndGemsUIFrames();
        ClearChoice();
        SetOn(worldsTooltip, false);
        StartCoroutine(NewWorldAnim(n));
        SetOn(allCardsUpgradeFrame, false);
        // All 22 card texts are rewritten, slots 0 to 21, before any card can be dealt from them.
        for (int c = 0; c < 22; c++) locScript.SetTalentCardTexts(c, false);
        // Opens the span in which saving waits. NewWorldAnim closes it only after its pauses and
        // only when no cards are left to deal; otherwise it stays open until the choice is
        // finished. That is why the flag may be set after the coroutine is started.
        isInChooseCards = true;
        cardsWorld = n;
        Log.Info("Saving waits while the talent cards of world " + n + " are chosen");
        CheckLinesAndCircle();
        // Runs after the flag and the world count are updated, so an achievement that depends on
        // either can see this purchase.
        achScript.CheckAch();
        SetWorldsUnlockedAndPrice();
        skillTreeScript.CheckFallingParticles(false, 463);
        DataPersistenceManager.instance.AfterWorldPurchase();
    }

    /// <summary>Opens market item <paramref name="unlockItem"/> + 2: the market counts it and opens its slot and mark.</summary>
    internal static void UnlockNewItem(int unlockItem) => TheMarket.instance.UnlockNewItem(unlockItem);

    /// <summary>
    /// Each kind is counted only if its flag was still off, because the skill tree uses the same
    /// flags and may have opened the kind already; a second count would make SetBarAndGemFrames lay
    /// out for too many kinds. The mark is raised either way. Worlds 2, 4, 7, 9 and 12 bring no
    /// kind.
    /// </summary>
    void UnlockKind(int world)
    {
        switch (world)
        {
            case 3:
                if (!SkillTree.spawnAmethyst_purchased) { SkillTree.spawnAmethyst_purchased = true; SkillTree.totalGemsSpawning += 1; }
                SkillTree.isFirstGemUnlocked = true;
                SetOn(excl_amethyst, true);
                break;
            case 5:
                if (!SkillTree.isTitaniumRocksSpawning) { SkillTree.isTitaniumRocksSpawning = true; SkillTree.totalMaterialRocksSpawning += 1; }
                SetOn(excl_titanium, true);
                break;
            case 6:
                if (!SkillTree.spawnFireOpal_purchased) { SkillTree.spawnFireOpal_purchased = true; SkillTree.totalGemsSpawning += 1; }
                SetOn(excl_fireOpal, true);
                break;
            case 8:
                if (!SkillTree.isMeteoriteRocksSpawning) { SkillTree.isMeteoriteRocksSpawning = true; SkillTree.totalMaterialRocksSpawning += 1; }
                SetOn(excl_meteorite, true);
                break;
            case 10:
                if (!SkillTree.isDigititeRocksSpawning) { SkillTree.isDigititeRocksSpawning = true; SkillTree.totalMaterialRocksSpawning += 1; }
                SetOn(excl_digitite, true);
                break;
            case 11:
                if (!SkillTree.spawnMoonstone_purchased) { SkillTree.spawnMoonstone_purchased = true; SkillTree.totalGemsSpawning += 1; }
                SetOn(excl_moonstone, true);
                break;
        }
    }

    /// <summary>The purchase's fanfare, then the card deal (unless every card is already collected).</summary>
    public IEnumerator NewWorldAnim(int worldNumber)
    {
        audioManager.Play("WorldPurched");
        // Read once before the waits, so the fade at the start and the deal after the pause follow
        // the same decision: 21 chosen cards give both, 22 give neither.
        int chosen = totalTalentCardsChosen;
        if (chosen <= 21) DarkFadeIn();
        if (newWorldUnlockedText != null)
        {
            newWorldUnlockedText.Text = Or(LocalizationScript.worldUnlocked, "worlds.worldUnlocked") + "\n" + WorldName(worldNumber);
            SetOn(newWorldUnlockedText.GameObject, true);
            newWorldUnlockedText.GetComponent<ClipPlayer>().Play("NewWorldText");
        }
        // Stays null for a number outside the map's array, in which case the particles burst from
        // wherever they last stood.
        GameObject map = worldNumber is >= 2 and <= 12 ? worldParent[worldNumber] : null;
        if (unlockWorldParticle != null)
        {
            if (map != null) unlockWorldParticle.Transform.Position = map.Transform.Position;
            SetOn(unlockWorldParticle.GameObject, true);
            unlockWorldParticle.Burst(40);
        }
        yield return Platform.Wait.Seconds(1.4f);
        if (chosen < 22)
        {
            SetOn(chooseTalentCardsText, true);
            SetOn(chooseSelectedBTN.GameObject, true);
            // The buttons are made clickable before the deal starts, so a choice made after an
            // earlier purchase cannot leave them locked.
            foreach (Button b in cardButtons) if (b != null) b.Interactable = true;
            StartCoroutine(SetCards());
            yield return Platform.Wait.Seconds(0.25f);
            SetOn(newWorldUnlockedText.GameObject, false);
        }
        else
        {
            yield return Platform.Wait.Seconds(0.25f);
            SetOn(newWorldUnlockedText.GameObject, false);
            // With the full collection there is no card to choose, and nothing later would end the
            // choosing state. Clearing it here, 1.65 seconds after the purchase, lets saving go
            // on.
            isInChooseCards = false;
        }
    }

    /// <summary>Refreshes the map's bought worlds, the secret world and the one world on offer.</summary>
    public void SetWorldsUnlockedAndPrice()
    {
        // Hides every offer first, so the loop at the end can show exactly one without knowing
        // which was shown before.
        for (int n = 2; n <= 12; n++) { SetOn(worldPriceParent[n], false); SetOn(worldPurchaseBTN[n], false); }
        SetOn(secretWorldParent, false);
        // Only whitens, so it can be repeated at any time, but it never takes a world back.
        // Turning worlds black again is the work of Awake and WorldsReset.
        for (int n = 2; n <= 12; n++)
            if (IsBought(n)) SetImagesColor(worldParent[n], true);
        if (isSecretWorldUnlocked)
        {
            SetOn(secretWorldParent, true);
            SetOn(secretWorldLines, true);
            SetOn(secretWorldCheckmarkpos, true);
            // The secret world makes the map 1147 units wider, from 14641 to 15788, and the whole
            // content moves 639 units to make room. Size and shift belong together, and the other
            // branch restores both.
            if (worldsContent != null) worldsContent.Transform.Size = new Vector2(15788f, 2077.8f);
            if (worldsScrollAllContent != null) worldsScrollAllContent.Transform.LocalPosition = new Vector3(639f, 0f, 0f);
            SetImagesColor(secretWorldParent, true);
        }
        else
        {
            if (worldsContent != null) worldsContent.Transform.Size = new Vector2(14641f, 2077.8f);
            if (worldsScrollAllContent != null) worldsScrollAllContent.Transform.LocalPosition = Vector3.Zero;
        }
        // Stops at the first unbought world: with worlds 2 to 4 owned, only world 5 shows its
        // price and button. With all of them owned, nothing is offered.
        for (int n = 2; n <= 12; n++)
        {
            if (IsBought(n)) continue;
            SetOn(worldPriceParent[n], true);
            SetOn(worldPurchaseBTN[n], true);
            break;
        }
    }

    /// <summary>Bought worlds' circles are clickable and white with their lines; the rest grey.</summary>
    public void CheckLinesAndCircle()
    {
        // World n has its circle in slot n minus two but its lines in slot n. Unbought worlds get
        // a grey at half opacity and a circle that cannot be clicked, which is what stops them
        // from being selected on the map.
        for (int n = 2; n <= 12; n++)
        {
            bool bought = IsBought(n);
            Image circle = circles[n - 2];
            if (circle != null)
            {
                Button b = circle.GetComponent<Button>();
                if (b != null) b.Interactable = bought;
            }
            string hex = bought ? "#FFFFFF" : "#5C5C5C";
            float alpha = bought ? 1f : 0.5f;
            SetLinesAndCircleColors(circle, hex, alpha);
            if (linesToWorld[n] != null)
                foreach (Image line in linesToWorld[n]) SetLinesAndCircleColors(line, hex, alpha);
        }
    }

    /// <summary>Shows the bought key pieces on world 12's locks; all four open the purchase.</summary>
    public void CheckFinalWorldKeys()
    {
        // Goes back to four locks before it opens any, so the picture depends only on the present
        // number of pieces. With two pieces, slots 0 and 1 show as unlocked and 2 and 3 stay
        // locked.
        for (int i = 0; i < 4; i++) { SetOn(world12Lock[i], true); SetOn(world12Unlocked[i], false); }
        int k = SkillTree.keyPiecesPurchased;
        // The minimum keeps the index within the four slots should the count ever be higher.
        for (int i = 0; i < Math.Min(k, 4); i++) { SetOn(world12Lock[i], false); SetOn(world12Unlocked[i], true); }
        isAll4KeyPiecesUnlocked = k > 3;
    }

    /// <summary>The session's ore and gem counter frames, laid out for the world and the unlocked kinds.</summary>
    public void SetBarAndGemFrames()
    {
        // Starts from the base layout, scale 1.412, and replaces it only where a late world has
        // enough kinds to need more room. Worlds 1 to 5 have no case and keep the base. It needs
        // levelSelected and both counts to be up to date when called.
        int w = levelSelected, o = SkillTree.totalMaterialRocksSpawning, g = SkillTree.totalGemsSpawning;
        (float x, float y, float s) ores = (-1030f, 374.5f, 1.412f), gems = (-806.4f, -54f, 1.412f);
        switch (w)
        {
            case 6:
            case 13:
                if (g == 16) gems = (-808f, -66f, 1.35f);
                break;
            case 7:
                if (g == 16) gems = (-808f, -72f, 1.33f);
                break;
            case 8:
                if (o is 15 or 16) ores = (-1024f, 377f, 1.337f);
                if (g is 14 or 15) gems = (-809f, -64f, 1.366f);
                else if (g == 16) gems = (-817f, -94f, 1.246f);
                break;
            case 9:
                if (o is 13 or 14) ores = (-1028f, 376f, 1.374f);
                else if (o is 15 or 16) ores = (-1018f, 382f, 1.255f);
                if (g is 14 or 15) gems = (-816f, -89f, 1.266f);
                else if (g == 16) gems = (-825f, -116f, 1.167f);
                break;
            case 10:
                if (o is 13 or 14) ores = (-1018f, 377.6f, 1.26f);
                else if (o is 15 or 16) ores = (-1008f, 381f, 1.14f);
                if (g is 12 or 13) gems = (-816f, -84.5f, 1.27f);
                else if (g is 14 or 15) gems = (-825f, -118f, 1.15f);
                else if (g == 16) gems = (-832f, -139f, 1.07f);
                break;
            case 11:
            case 12:
                // The two last numbered worlds shrink soonest, from 11 rock kinds or 10 gem kinds
                // on, in steps of two kinds.
                if (o is 11 or 12) ores = (-1018f, 385f, 1.25f);
                else if (o is 13 or 14) ores = (-1009f, 385f, 1.14f);
                else if (o > 14) ores = (-1002f, 385f, 1.05f);
                if (g is 10 or 11) gems = (-811f, -77f, 1.32f);
                else if (g is 12 or 13) gems = (-823f, -113f, 1.18f);
                else if (g is 14 or 15) gems = (-833f, -141f, 1.08f);
                else if (g == 16) gems = (-839f, -167f, 0.98f);
                break;
        }
        barFramePlace = ores;
        gemFramePlace = gems;
        // The session's counters stand in one column of their own frame, so the numbers set the
        // column's scale: more kinds, a smaller column, as the world's layout asks.
        if (allOresFrame != null) allOresFrame.Transform.LocalScale = new Vector3(ores.s / 1.412f, ores.s / 1.412f, 1f);
        // Dividing by the base scale makes the standard layout exactly 1. In world 12 with 16 gem
        // kinds, 0.98 / 1.412 gives about 0.69.
        if (allGemsFrame != null) allGemsFrame.Transform.LocalScale = new Vector3(gems.s / 1.412f, gems.s / 1.412f, 1f);
    }

    /// <summary>The last places the ore and gem frames were given (x, y, scale).</summary>
    public static (float x, float y, float s) barFramePlace, gemFramePlace;

    /// <summary>Every frame: the "!" for an affordable world, its price colour and the convert outline.</summary>
    protected override void Update()
    {
        int n = 2;
        // Finds the highest bought world and takes the one after it. Starting at 11 keeps n at 12
        // at most, within the price labels, even when world 12 is owned; with only world 1 owned,
        // n stays 2.
        for (int w = 11; w >= 2; w--) if (IsBought(w)) { n = w + 1; break; }
        // World 12 needs its four key pieces as well as the points, so its price stays red while a
        // piece is missing, however many points there are.
        bool affordable = LevelMechanics.totalTalentPoints >= Price(n) && (n != 12 || SkillTree.keyPiecesPurchased == 4);
        Label price = worldPriceText[n];
        if (affordable)
        {
            // Raised once per purchase and not while the worlds tab is open. Since the flag stays
            // set, the mark does not come back on its own after something else has hidden it, even
            // if the points drop and rise again.
            if (!setWorldsAffordExcl && !TabScenes.isInWorlds)
            {
                SetOn(exclamationMark_WorldAfford, true);
                setWorldsAffordExcl = true;
            }
            if (price != null) price.Color = Color.Green;
        }
        else if (price != null) price.Color = Color.Red;
        // Must follow the block above, which still treats world 12 as the one on offer after it is
        // bought and could raise the mark in this same frame.
        if (isWorld12Unlocked) SetOn(exclamationMark_WorldAfford, false);
        // The outline needs a completed ending and at least 10 talent points. SetOn does nothing
        // when the state already matches, so asking every frame costs no repeated activation.
        if (TabScenes.isInWorlds) SetOn(convertOutline, TheEnding.isEndingCompleted && LevelMechanics.totalTalentPoints > 9);
    }

    // ---- Colour helpers -----------------------------------------------------------------------

    static bool ParseHex(string hex, out Color c)
    {
        // The null test comes first so that a missing string ends in the warning. On failure the
        // colour is only a default value, and the callers apply it solely when true is returned.
        if (hex != null && Color.TryParseHex(hex, out c)) return true;
        Log.Warning("Invalid hex color: " + hex);
        c = default;
        return false;
    }

    /// <summary>
    /// A missing object or renderer is logged and skipped, so one unset scene reference does not
    /// stop the rest of a world's styling.
    /// </summary>
    public static void SetObjectColor(GameObject obj, Color color)
    {
        if (obj == null) { Log.Warning("SetObjectColor: the object reference is missing"); return; }
        Renderer r = obj.GetComponent<Renderer>();
        if (r != null) { r.Color = color; return; }
        Log.Warning(obj.Name + " does not have a Renderer or UI Graphic component.");
    }

    /// <summary>
    /// Takes alpha on the 0 to 255 scale of the tables, whereas SetLinesAndCircleColors takes 0 to
    /// 1. Passing a fraction here would not compile, but passing 1 would give a nearly invisible
    /// shadow.
    /// </summary>
    public static void ChangeShadowsColorAndAlpha(GameObject objectToSet, string hexColor, int alpha)
    {
        if (ParseHex(hexColor, out Color c)) SetObjectColor(objectToSet, c.WithAlpha(alpha / 255f));
    }

    public void ChangeHexColorOfOutlines(string hexColor)
    {
        if (!ParseHex(hexColor, out Color c)) return;
        // The outlines share one faint opacity, 28 of 255 or about 0.11; only the hue changes with
        // the world.
        Color o = c.WithAlpha(28f / 255f);
        SetObjectColor(timesUpFrameOutline, o);
        SetObjectColor(UPGRADESOutline, o);
        SetObjectColor(DELVEMOREOutline, o);
    }

    public void ChangeHexColorOfTransition(string hexColor)
    {
        if (ParseHex(hexColor, out Color c)) SetObjectColor(circleTransObject, c.WithAlpha(1f));
    }

    /// <summary>The loaded world's transition colour (nothing for a number no world has).</summary>
    public void ChangeHexColorOfTransition()
    {
        // Checks the range itself because it can be called apart from SelectLevel, as LoadData
        // does.
        if (levelSelected is >= 1 and <= 13) ChangeHexColorOfTransition(TransitionColours[levelSelected]);
    }

    public static void SetLinesAndCircleColors(Image imageToSet, string hexColor, float alphaAmount)
    {
        if (imageToSet == null) return;
        if (ParseHex(hexColor, out Color c)) imageToSet.Color = c.WithAlpha(Math.Clamp(alphaAmount, 0f, 1f));
    }

    /// <summary>
    /// Shared by every call of SetImagesColor to avoid a new list each time, so it must not be in
    /// use twice at once. It is emptied at the end too, so that it does not hold on to images of
    /// destroyed objects.
    /// </summary>
    static readonly List<Image> imageScratch = new(32);

    /// <summary>Every image under <paramref name="target"/> white or black, keeping invisible ones invisible.</summary>
    public static void SetImagesColor(GameObject target, bool isWhite)
    {
        if (target == null) return;
        imageScratch.Clear();
        target.GetComponentsInChildren(imageScratch, true);
        float v = isWhite ? 1f : 0f;
        // Only an alpha of exactly zero is kept; a half-transparent image comes out fully opaque.
        // White shows a picture in its own colours, while black leaves just its silhouette.
        foreach (Image img in imageScratch) img.Color = new Color(v, v, v, img.Color.a == 0f ? 0f : 1f);
        imageScratch.Clear();
    }

    public void ErrorSound() => audioManager.Play("Error");

    /// <summary>
    /// Tolerates a missing object and skips a state that is already set, which lets the loops and
    /// Update call it freely. It compares the object's own flag, so a child of a hidden parent is
    /// still switched correctly.
    /// </summary>
    internal static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    // ---- Saving and the reset -----------------------------------------------------------------

    public void LoadData(GameData data)
    {
        // Only the fields are filled here; the map and mining screen catch up when Wait runs its
        // refresh. The type is passed and not the instance because the saved fields are static.
        SaveFieldCopier.Load(typeof(Worlds), data);
        // A selection no world has is world 1, as the save file's reader takes it.
        if (levelSelected < 1 || levelSelected > 13) levelSelected = 1;
        ChangeHexColorOfTransition();
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Worlds), data);

    /// <summary>The worlds' own part of the full reset: a new game's map with world 1 selected, and no world played yet.</summary>
    public void WorldsReset()
    {
        // Loads the defaults first, since the calls further down draw the map from these fields.
        // It is the same load that gives the fields their values when the class is first used.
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
        isAll4KeyPiecesUnlocked = false;
        // All locks are shown again because buying world 12 hides both pictures of each piece.
        for (int i = 0; i < 4; i++) { SetOn(world12Lock[i], true); SetOn(world12Unlocked[i], false); }
        SetOn(exclamationMark_WorldAfford, false);
        foreach (GameObject m in new[] { excl_amethyst, excl_titanium, excl_fireOpal, excl_meteorite, excl_digitite, excl_moonstone }) SetOn(m, false);
        ResetCollection();
        // Needed because the refresh at the end only whitens bought worlds; without it the
        // formerly owned ones would keep their colours.
        for (int n = 2; n <= 12; n++) SetImagesColor(worldParent[n], false);
        SetOn(secretWorldParent, false);
        SetOn(secretWorldLines, false);
        SetOn(secretWorldCheckmarkpos, false);
        if (worldsContent != null)
        {
            // The narrow map and unshifted content match the layout without the secret world, and
            // the position is the one Awake uses, with worlds 1 and 2 in view.
            worldsContent.Transform.Size = new Vector2(14641f, 2077.8f);
            worldsContent.Transform.LocalPosition = new Vector3(5520.8f, 981f, 0f);
        }
        if (worldsScrollAllContent != null) worldsScrollAllContent.Transform.LocalPosition = Vector3.Zero;
        SelectLevel(1);
        CheckLinesAndCircle();
        SetTalentsMultipliers();
        // Recomputed from the map piece flags as they stand at this moment, so the bonuses go only
        // if those flags are already cleared. The same holds for the rock caps on the next line.
        SetOreAndXPMultiplier();
        SetMaxRockCoount();
        // With every flag back at its default, this puts world 2 on offer as the first unbought
        // world.
        SetWorldsUnlockedAndPrice();
    }
}
