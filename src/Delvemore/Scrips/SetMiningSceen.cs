/*
 * Runs a mining session from laying the tile field to returning its objects to their pools.
 * SetTheLevel prepares the chosen world, StartWaveAnim starts one coroutine per tile row, and the
 * rows deal the rocks and then start the clock. StartTimer counts the session and calls
 * EverySecond, and its closing banner starts the results. The running coroutines are kept in
 * fields so StopSession can break the chain at any point; ReturnObjectsToPool clears the field
 * separately. Much of the state is static and shared with the rest of the game, and tileWaveNumber
 * in particular is written by several callers.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The mining-session driver: lays each world's tile field, runs the starting wave that deals the
/// rocks, the session clock with its once-a-second effects, the end of the session and the clean-up
/// between sessions. Its results frame lives in the other half of this class.
/// </summary>
public partial class SetMiningSceen : Component, IDataPersistence
{
    // ---- rows per world ----
    public static int level1TileRowAmount, level2TileRowAmount, level3TileRowAmount, level4TileRowAmount,
        level5TileRowAmount, level6TileRowAmount, level7TileRowAmount, level8TileRowAmount, level9TileRowAmount,
        level10TileRowAmount, level11TileRowAmount, level12TileRowAmount, secretLevelTileRowAmount;

    /// <summary>
    /// Set when a wave starts and used afterwards as the upper bound when a hazard draws its row,
    /// so it describes the world of the latest wave.
    /// </summary>
    public static int totalRowAmount;
    /// <summary>
    /// The row on which SpawnRockCount and SpawnCactus place things. The wave, its overlapping rows
    /// and SpawnEnvironmentalStuff all write it, so set it immediately before placing and do not
    /// expect it to survive a wait.
    /// </summary>
    public static int tileWaveNumber;
    /// <summary>
    /// Compared with Worlds.currentMaxRocks before rocks are placed, and set to zero at the start
    /// of each wave.
    /// </summary>
    public static int totalRocksOnScreen;

    // ---- the session ----
    public static bool isInMiningSession;
    /// <summary>
    /// Counts upward from zero to reachTime. Moving it back lengthens the session and pushing it
    /// past reachTime ends it, which is how the extra-second upgrades and EndSession work.
    /// </summary>
    public static float currentTime;
    public static float timeLeft;
    public static bool isGoldenHourActive;
    /// <summary>
    /// Raised in the final three seconds, and only with the matching upgrade. While a golden hour
    /// runs, the clock leaves it unchanged.
    /// </summary>
    public static bool isLessThan3;
    public static bool isHalfMiningTime;
    /// <summary>
    /// Stays valid through the results frame, which shows it and checks it against the record.
    /// ReturnObjectsToPool clears it.
    /// </summary>
    public static int rocksMinedThisRound;

    /// <summary>Ore and gem pick-ups flying on the field; the makers compare them with the settings' caps.</summary>
    public static int totalOresOnScreen;
    public static int totalGemsOnScreen;

    // ---- saved: play counts and records ----
    public static int timesPlayedWorld1, timesPlayedWorld2, timesPlayedWorld3, timesPlayedWorld4, timesPlayedWorld5,
        timesPlayedWorld6, timesPlayedWorld7, timesPlayedWorld8, timesPlayedWorld9, timesPlayedWorld10,
        timesPlayedWorld11, timesPlayedWorld12, timesPlayedSecretWord;

    /// <summary>
    /// Best session amount per metal. Zero means no record yet, and CheckHighscore then stores the
    /// first value without celebrating it.
    /// </summary>
    public static double goldCurrentHighscore, silverCurrentHighscore, copperCurrentHighscore, sulfurCurrentHighscore,
        obsidianCurrentHighscore, titaniumCurrentHighscore, realgarCurrentHighscore, rhodoniteCurrentHighscore,
        meteoriteCurrentHighscore, amberiteCurrentHighscore, viridiumCurrentHighscore, mythrilCurrentHighscore,
        digititeCurrentHighscore, magisiteCurrentHighscore, edeniteCurrentHighscore, prismiteCurrentHighscore;

    public static double rubyCurrentHighscore, quartzCurrentHighscore, amethystCurrentHighscore, peridotCurrentHighscore,
        spheneCurrentHighscore, emeraldCurrentHighscore, fireOpalCurrentHighscore, diamondCurrentHighscore,
        spinelCurrentHighscore, slimestoneCurrentHighscore, tanzaniteCurrentHighscore, ammoliteCurrentHighscore,
        redOpalCurrentHighscore, alexandriteCurrentHighscore, moonstoneCurrentHighscore, solariteCurrentHighscore;

    public static int rocksMinedCurrentHighscore;
    public static float xpGainedCurrentHighscore;

    // ---- field set-up (instance) ----
    public int timesSpawnedTHISLEVEL;
    /// <summary>
    /// Progress of SetLevelTiles: tiles laid in the current row here, tiles laid in all in the next
    /// field, and the index of the row being filled in parentFilled.
    /// </summary>
    public int timesSpawned;
    public int totalTimesSpawned;
    public int parentFilled;
    public Vector2 startPos;
    /// <summary>
    /// The number of starting rocks after the world's cap. Each row of the wave sets it again, and
    /// the cactus odds are derived from it.
    /// </summary>
    public int rocksToSpawn;
    /// <summary>
    /// Extra rocks handed out so far from the remainder that does not divide evenly among the rows.
    /// The row coroutines of one wave share it, so it must be zero before the first row runs.
    /// </summary>
    public int rocksLeftAdded;
    /// <summary>
    /// Makes sure one wave starts one clock, although several rows may finish after the last has
    /// begun.
    /// </summary>
    public bool isTimeStarted;

    /// <summary>
    /// Tile rows per world, indexed by row. The rock frames below use the same row index, so the
    /// two lists of a world must agree in order and length.
    /// </summary>
    public GameObject[] grassTileRow, sandTileRow, snowTileRow, voidTileRow, underwaterTileRow, skyTileRow, swampTileRow,
        volcanoTileRow, toxicTileRow, matrixTileRow, spaceTileRow, goldTileRow, chessTileRow;

    public Transform[] rockParent_grass, rockParent_sand, rockParent_snow, rockParent_thevoid, rockParent_underwater,
        rockParent_sky, rockParent_swamp, rockParent_volcano, rockParent_toxic, rockParent_matrix, rockParent_space,
        rockParent_gold, rockParent_chess;

    /// <summary>Each world's field root (1..13): only the selected world's field is shown.</summary>
    public GameObject[] worldFields = new GameObject[14];

    public Transform originalRockParent;
    public Transform projectileParent, haloParent;
    public GameObject textFrameAnim;
    public Label textFrameText;
    public GameObject mobileSideColliders, mobileJoyStick;
    public Collider2D mobileCircleCollider;
    public Rigidbody2D mobileCircleRigidbody;

    // ---- clock (instance) ----
    public int longestMiningSession;
    public Label timerText;
    public GameObject goldenWatch;
    public GameObject normalCursor;
    public GameObject handCollider;
    public GameObject circleObjectForMobile;
    public GameObject timesUpFrame;
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public TheAnvil anvilScript;
    public Achievements achScript;
    public Worlds worldsScript;
    public Tutorials tutorialsScript;
    public Transitions transitionScript;
    public OverlappingSounds overlappingSounds;
    public bool setThis;

    /// <summary>
    /// The moment on currentTime's scale at which the session ends. It is worked out once at the
    /// start, so bonuses bought or used later do not change it.
    /// </summary>
    float reachTime;
    /// <summary>
    /// Time since the last once-a-second tick, kept apart from currentTime because that can be
    /// moved back.
    /// </summary>
    float oneSecondTimer;
    /// <summary>
    /// Ticks collected towards the next 15- or 10-second bonus. They advance only with the upgrade
    /// bought, and start from zero each session.
    /// </summary>
    int oreMultiplier15Sec, oreMultiplier10Sec, xpMultiplier10Sec, circleMultiplier10Sec;

    /// <summary>How many times the once-a-second effects have run this run (a count for checks, not saved).</summary>
    public static int secondsTicked;

    // The routines of one session, kept so that leaving the session screen can stop them all.
    Routine waveRoutine, clockRoutine, bannerRoutine, resultsRoutine, goldenHourRoutine, halfTimeRoutine;
    /// <summary>
    /// One slot per row; 16 is enough for the largest world's 14 rows. The two arrays below
    /// remember a row that is in the air and where it belongs, so a wave stopped midway can put it
    /// back.
    /// </summary>
    readonly Routine[] rowRoutines = new Routine[16];
    readonly Transform[] liftedRows = new Transform[16];
    readonly Vector3[] liftedRowsStart = new Vector3[16];
    // The wave's own row count: other callers move tileWaveNumber for their single rocks.
    int waveRowsStarted;
    /// <summary>
    /// Rows the current wave will start. The clock may start once waveRowsStarted has reached it.
    /// </summary>
    int waveRows;
    /// <summary>
    /// Indexed by world 1 to 13. Remembers that tiles were laid or are being laid, so a second
    /// visit does not add another set on top.
    /// </summary>
    readonly bool[] fieldLaid = new bool[14];

    /// <summary>
    /// Tags ReturnObjectsToPool gathers from the field. Each needs a matching case there that
    /// returns the object to its pool, and the spelling must be that of the tag itself, so do not
    /// tidy these strings.
    /// </summary>
    static readonly string[] TagsToCollect =
    {
        "GemStuck", "Rock", "ToxicBarrel", "Cactus", "CactusSpike", "DarkCloud", "Eel", "MushroomPosion", "Bag",
        "IceBlockObject", "FireworkBox", "Star", "ChessPiece", "GlitchyRock", "SnakeEye", "Halo", "Molotove", "FlameAnomaly",
    };
    /// <summary>
    /// Reused for each tag to avoid a new list every time; it is emptied after the clean-up so it
    /// does not hold on to pooled objects.
    /// </summary>
    readonly List<GameObject> collected = new(64);

    static readonly Color GoldClock = new(1f, 0.92156863f, 0.015686275f, 1f);

    // ------------------------------------------------------------------ creation

    protected override void Awake()
    {
        // The fields are static but filled here, so RowsOf gives zero before this component has
        // awoken. A world has as many tiles per row as rows: 6 means 36 tiles, 14 means 196.
        level1TileRowAmount = 6; level2TileRowAmount = 7; level3TileRowAmount = 8; level4TileRowAmount = 8;
        level5TileRowAmount = 9; level6TileRowAmount = 9; level7TileRowAmount = 10; level8TileRowAmount = 11;
        level9TileRowAmount = 12; level10TileRowAmount = 13; level11TileRowAmount = 14; level12TileRowAmount = 14;
        secretLevelTileRowAmount = 10;
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Waits a second after start-up before choosing between touch and desktop controls. Both
    /// branches set the colliders explicitly, so the scene's own settings do not matter.
    /// </summary>
    IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(1f);
        if (MobileScript.isMobile)
        {
            SetOn(mobileSideColliders, true);
            if (mobileCircleCollider != null) mobileCircleCollider.Enabled = true;
            if (mobileCircleRigidbody != null) mobileCircleRigidbody.Simulated = true;
        }
        else
        {
            SetOn(mobileSideColliders, false);
            SetOn(mobileJoyStick, false);
            if (mobileCircleCollider != null) mobileCircleCollider.Enabled = false;
            if (mobileCircleRigidbody != null) mobileCircleRigidbody.Simulated = false;
        }
    }

    /// <summary>
    /// Only the type is handed over, not this object, so instance fields cannot take part in
    /// saving; anything to be saved has to be static.
    /// </summary>
    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(SetMiningSceen), data);

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(SetMiningSceen), data);

    // ------------------------------------------------------------------ world tables

    public static int RowsOf(int world) => world switch
    {
        1 => level1TileRowAmount, 2 => level2TileRowAmount, 3 => level3TileRowAmount, 4 => level4TileRowAmount,
        5 => level5TileRowAmount, 6 => level6TileRowAmount, 7 => level7TileRowAmount, 8 => level8TileRowAmount,
        9 => level9TileRowAmount, 10 => level10TileRowAmount, 11 => level11TileRowAmount, 12 => level12TileRowAmount,
        13 => secretLevelTileRowAmount, _ => level1TileRowAmount,
    };

    /// <summary>
    /// Seconds between the starts of two rows. The small worlds have slower waves: 6 rows at 0.083
    /// and 7 at 0.071 both take about half a second, while 14 rows at 0.065 take about 0.9.
    /// </summary>
    static float RowDelay(int world) => world == 1 ? 0.083f : world == 2 ? 0.071f : 0.065f;

    /// <summary>
    /// The zero-based row at which the start banner is prepared. Bigger worlds prepare it later in
    /// the wave, and the value stays below the world's row count, otherwise the banner would not be
    /// set up.
    /// </summary>
    static int BannerRow(int world) => world switch
    {
        5 or 6 => 1, 7 => 2, 8 => 3, 9 => 4, 10 => 5, 11 or 12 => 6, 13 => 2, _ => 0,
    };

    /// <summary>A whole-number x within a world's row frame, drawn as the world table asks.</summary>
    static int DrawRockX(int world) => world switch
    {
        1 => Random2.Range(-30, 33),
        2 => Random2.Range(-39, 35),
        3 or 4 => Random2.Range(42, -42),
        5 or 6 => Random2.Range(48, -48),
        7 => Random2.Range(54, -54),
        8 => Random2.Range(60, -60),
        9 => Random2.Range(66, -66),
        10 => Random2.Range(72, -72),
        11 or 12 => Random2.Range(78, -78),
        _ => Random2.Range(-43, 43),
    };

    /// <summary>
    /// World 13 has no case of its own and is covered by the fallback, as is any number out of
    /// range. RockFramesOf does the same, which keeps the two in step.
    /// </summary>
    public GameObject[] TileRowsOf(int world) => world switch
    {
        1 => grassTileRow, 2 => sandTileRow, 3 => snowTileRow, 4 => voidTileRow, 5 => underwaterTileRow,
        6 => skyTileRow, 7 => swampTileRow, 8 => volcanoTileRow, 9 => toxicTileRow, 10 => matrixTileRow,
        11 => spaceTileRow, 12 => goldTileRow, _ => chessTileRow,
    };

    public Transform[] RockFramesOf(int world) => world switch
    {
        1 => rockParent_grass, 2 => rockParent_sand, 3 => rockParent_snow, 4 => rockParent_thevoid,
        5 => rockParent_underwater, 6 => rockParent_sky, 7 => rockParent_swamp, 8 => rockParent_volcano,
        9 => rockParent_toxic, 10 => rockParent_matrix, 11 => rockParent_space, 12 => rockParent_gold,
        _ => rockParent_chess,
    };

    /// <summary>
    /// Gives null for world 13, which has no pooled tiles; SetLevelTiles skips tile laying for that
    /// world as well.
    /// </summary>
    static GameObject TakeTile(int world)
    {
        ObjectPool p = ObjectPool.instance;
        return world switch
        {
            1 => p.GetGrassTileFromPool(), 2 => p.GetSandTileFromPool(), 3 => p.GetSnowTileFromPool(),
            4 => p.GetVoidTileFromPool(), 5 => p.GetUnderwaterTileFromPool(), 6 => p.GetCloudTileFromPool(),
            7 => p.GetSwampTileFromPool(), 8 => p.GetLavaTileFromPool(), 9 => p.GetToxicTileFromPool(),
            10 => p.GetMatrixTileFromPool(), 11 => p.GetSpaceTileFromPool(), 12 => p.GetGoldTileFromPool(),
            _ => null,
        };
    }

    static bool IsLevelLoaded(int world) => world switch
    {
        1 => Worlds.isLevel1Loaded, 2 => Worlds.isLevel2Loaded, 3 => Worlds.isLevel3Loaded, 4 => Worlds.isLevel4Loaded,
        5 => Worlds.isLevel5Loaded, 6 => Worlds.isLevel6Loaded, 7 => Worlds.isLevel7Loaded, 8 => Worlds.isLevel8Loaded,
        9 => Worlds.isLevel9Loaded, 10 => Worlds.isLevel10Loaded, 11 => Worlds.isLevel11Loaded,
        12 => Worlds.isLevel12Loaded, _ => Worlds.isLevelSecretLoaded,
    };

    /// <summary>A world's rock cap as the worlds' table now gives it.</summary>
    public static int WorldRockCap(int world) => world switch
    {
        1 => Worlds.totalRocks_world1, 2 => Worlds.totalRocks_world2, 3 => Worlds.totalRocks_world3,
        4 => Worlds.totalRocks_world4, 5 => Worlds.totalRocks_world5, 6 => Worlds.totalRocks_world6,
        7 => Worlds.totalRocks_world7, 8 => Worlds.totalRocks_world8, 9 => Worlds.totalRocks_world9,
        10 => Worlds.totalRocks_world10, 11 => Worlds.totalRocks_world11, 12 => Worlds.totalRocks_world12,
        _ => Worlds.totalRocks_world13,
    };

    /// <summary>
    /// An out-of-range selection counts as world 1, so the result can index the 14-entry world
    /// arrays directly.
    /// </summary>
    static int SelectedWorld => Worlds.levelSelected is >= 1 and <= 13 ? Worlds.levelSelected : 1;

    // ------------------------------------------------------------------ the field

    /// <summary>Readies the selected world's field for a session: lays its tiles the first time, shows it.</summary>
    public void SetTheLevel()
    {
        // Two checks guard the laying: the worlds' own loaded flag, and fieldLaid, which is set
        // before the coroutine starts so that a quick second call cannot begin another one.
        int w = SelectedWorld;
        if (!IsLevelLoaded(w) && !fieldLaid[w])
        {
            fieldLaid[w] = true;
            StartCoroutine(SetLevelTiles());
        }
        // Set on each visit, not just when tiles are laid, because TileUpAndDown divides the
        // starting rocks by this number.
        timesSpawnedTHISLEVEL = RowsOf(w);
        for (int i = 1; i < worldFields.Length; i++) SetOn(worldFields[i], i == w);
    }

    /// <summary>
    /// Lays rows times rows tiles from the pool, filling one row object after another. The world is
    /// read once at the top, so a change of selection during the short wait does not mix two
    /// fields.
    /// </summary>
    public IEnumerator SetLevelTiles()
    {
        int w = SelectedWorld;
        int rows = RowsOf(w);
        totalTimesSpawned = 0;
        parentFilled = 0;
        timesSpawnedTHISLEVEL = rows;
        GameObject[] levelRows = (GameObject[])TileRowsOf(w).Clone();
        fieldLaid[w] = true;
        if (w != 13)
        {
            // The last row goes to the starting point and each earlier one a step up and to the
            // left. With 6 rows, row 5 sits at (600, -293) and row 0 at (263.5, -124.5). World 13
            // keeps the places its rows have in the scene.
            Vector3 pos = new(600f, -293f, 0f);
            for (int i = rows - 1; i >= 0 && i < levelRows.Length; i--)
            {
                levelRows[i].Transform.LocalScale = new Vector3(0.45562f, 0.45562f, 0f);
                levelRows[i].Transform.LocalPosition = pos;
                pos += new Vector3(-67.3f, 33.7f, 0f);
            }
        }
        yield return Platform.Wait.Seconds(0.25f);
        int total = rows * rows;
        startPos = Vector2.Zero;
        timesSpawned = 0;
        for (int n = 0; n < total; n++)
        {
            // The loop still counts for world 13 without placing anything. The second test
            // protects against a world listing fewer row objects than its row count.
            if (w != 13 && parentFilled < levelRows.Length)
            {
                GameObject tile = TakeTile(w);
                if (tile != null)
                {
                    tile.Transform.SetParent(levelRows[parentFilled].Transform, false);
                    tile.Transform.LocalScale = new Vector3(3f, 3f, 0f);
                    tile.Transform.LocalPosition = new Vector3(startPos.X, startPos.Y, 0f);
                    tile.SetActive(true);
                }
                // The step is in the row's own space. At the row scale of 0.45562 it comes to
                // about 68 left and 34 down on the field, so a row runs across the direction in
                // which the rows are stacked.
                startPos += new Vector2(-149f, -74.6f);
            }
            timesSpawned++;
            totalTimesSpawned++;
            // A full row resets the tile position to the origin and moves on to the next row
            // object.
            if (timesSpawned >= rows)
            {
                timesSpawned = 0;
                startPos = Vector2.Zero;
                parentFilled++;
            }
        }
    }

    /// <summary>Starts the session's wave (the wipe calls this 0.5 s after uncovering a session).</summary>
    public void StartWaveAnim()
    {
        // The old wave is stopped before the new one begins. That also returns lifted rows to
        // their places; otherwise the new lift would take a raised position as its start.
        isTimeStarted = false;
        totalRocksOnScreen = 0;
        tileWaveNumber = 0;
        StopWave();
        waveRoutine = StartCoroutine(TileWaveAnim());
    }

    /// <summary>
    /// Only launches the rows, at short intervals, and does not wait for them. A lift lasts about
    /// 0.21 seconds and the next row starts after 0.083 or less, so neighbouring rows move at the
    /// same time.
    /// </summary>
    public IEnumerator TileWaveAnim()
    {
        SpawnProjectiles.totalCactusSpawned = 0;
        rocksLeftAdded = 0;
        int w = SelectedWorld;
        int waves = RowsOf(w);
        waveRows = waves;
        waveRowsStarted = 0;
        totalRowAmount = waves;
        float waitTime = RowDelay(w);
        int timesToWait = BannerRow(w);
        // During the ending the rows follow one another without delay, and neither the banner nor
        // the lift is shown.
        if (TabScenes.endingIsPlaying) waitTime = 0f;
        GameObject[] rows = TileRowsOf(w);
        for (int i = 0; i < waves; i++)
        {
            // The coroutine is stored under the row's index, the same index StopWave uses to find
            // its lifted row.
            if (rows != null && i < rows.Length && i < rowRoutines.Length)
                rowRoutines[i] = StartCoroutine(TileUpAndDown(rows[i].Transform, i));
            if (i == timesToWait && !TabScenes.endingIsPlaying) SetStartMiningTextWithBounce();
            yield return Platform.Wait.Seconds(waitTime);
        }
    }

    /// <summary>Lifts one row and deals its share of the starting rocks.</summary>
    public IEnumerator TileUpAndDown(Transform tileTransform, int rowIndex)
    {
        int w = SelectedWorld;
        // The upgrade's rock count is limited to what the world may hold.
        int n = Math.Min(SkillTree.totalRocksToSpawn, WorldRockCap(w));
        rocksToSpawn = n;
        // Guards the division below against a row count that has not been set.
        int r = Math.Max(1, timesSpawnedTHISLEVEL);
        // The wave deals on its own row, whatever other callers left in tileWaveNumber.
        tileWaveNumber = rowIndex;
        // Splits the rocks evenly and leaves a remainder. For 20 rocks over 6 rows each row deals
        // 3, and 2 are left over for the random extras below.
        float share = (float)n / r;
        int whole = (int)share;
        SpawnRockCount(whole);
        float u = Random2.Range(0f, 1f);
        int remainder = n % r;
        // The fraction lost in rounding down is the chance of an extra rock, 0.33 for 20 over 6,
        // so the leftovers fall on varying rows. The counter stops more extras from being dealt
        // than there are leftovers.
        if (u <= share - whole)
        {
            if (rocksLeftAdded < remainder) { tileWaveNumber = rowIndex; SpawnRockCount(1); }
            rocksLeftAdded++;
        }
        // The last row deals whatever leftovers the draws did not place, so the shares add up to
        // the full count. This relies on rows starting in index order.
        if (rowIndex == r - 1 && rocksLeftAdded < remainder)
        {
            tileWaveNumber = rowIndex;
            SpawnRockCount(remainder - rocksLeftAdded);
        }
        // Reached before the first wait of this coroutine, so the count goes up as each row
        // starts, not when its lift ends.
        waveRowsStarted = rowIndex + 1;
        tileWaveNumber = waveRowsStarted;

        if (!TabScenes.endingIsPlaying && tileTransform != null)
        {
            AudioManager.Instance.Play("Wave");
            Vector3 start = tileTransform.LocalPosition;
            // Noted before the first movement so that StopWave can restore the row; the entry is
            // cleared once the row is down again.
            liftedRows[rowIndex] = tileTransform;
            liftedRowsStart[rowIndex] = start;
            float t = 0f;
            const float half = 0.105f;
            // Rises 63 units in 0.105 seconds, and the second loop brings it down in the same
            // time. The fraction is capped at 1 so that a long frame cannot overshoot, and the
            // exact start position is written at the end to keep errors from adding up.
            while (t < half)
            {
                t += GameTime.deltaTime;
                tileTransform.LocalPosition = start + new Vector3(0f, 63f * Math.Min(1f, t / half), 0f);
                yield return null;
            }
            t = 0f;
            while (t < half)
            {
                t += GameTime.deltaTime;
                tileTransform.LocalPosition = start + new Vector3(0f, 63f * (1f - Math.Min(1f, t / half)), 0f);
                yield return null;
            }
            tileTransform.LocalPosition = start;
            liftedRows[rowIndex] = null;
        }
        // The first row to finish after the last one has started begins the clock, so it does not
        // wait for the whole wave to settle. Later rows find the flag set and do nothing.
        if (waveRowsStarted == waveRows && !isTimeStarted)
        {
            isTimeStarted = true;
            clockRoutine = StartCoroutine(StartTimer());
        }
    }

    /// <summary>Prepares the start banner flat, with its bouncing text; the clock opens it.</summary>
    public void SetStartMiningTextWithBounce()
    {
        SetOn(textFrameAnim, true);
        if (textFrameText != null)
        {
            textFrameText.GameObject.SetActive(true);
            textFrameText.Text = "<bounce>" + LocalizationScript.startMining;
        }
        if (textFrameAnim != null) textFrameAnim.Transform.LocalScale = new Vector3(1f, 0f, 0f);
    }

    /// <summary>Places count pooled rocks on row tileWaveNumber of the selected world.</summary>
    public void SpawnRockCount(int count)
    {
        // The ceiling is tested once for the whole batch, not per rock, so a batch begun below it
        // may end above it. A count of zero places nothing.
        if (TabScenes.endingIsPlaying || totalRocksOnScreen > Worlds.currentMaxRocks) return;
        int w = SelectedWorld;
        Transform[] frames = RockFramesOf(w);
        if (frames == null || frames.Length == 0) return;
        // Held inside the list because tileWaveNumber can equal the row count once the wave's last
        // row has been dealt.
        int row = Math.Clamp(tileWaveNumber, 0, frames.Length - 1);
        for (int i = 0; i < count; i++)
        {
            Stats.totalRocksSpawned++;
            GameObject rock = ObjectPool.instance.GetRockFromPool();
            // The row frame is used only as a coordinate system: the rock goes under it, gets a
            // local position, and then moves to the common rock parent with its place kept. It
            // does not stay a child of the row.
            rock.Transform.SetParent(frames[row], true);
            rock.Transform.LocalPosition = new Vector3(DrawRockX(w), Random2.Range(-2f, 2f), 0f);
            rock.Transform.SetParent(originalRockParent, true);
            // Cacti come with the starting wave of the sand world alone; rocks added while a
            // session runs bring none.
            if (w == 2 && !isInMiningSession)
            {
                if (rocksToSpawn > Worlds.totalRocks_world2) rocksToSpawn = Worlds.totalRocks_world2;
                if (tileWaveNumber != RowsOf(2) - 1)
                {
                    float p = Random2.Range(0f, 100f);
                    // The chance per rock shrinks as rocks increase: 40 rocks give 5 percent each,
                    // about two cacti in all. Up to three can come from these draws, and if none
                    // has appeared by the last row, that row places one.
                    if (rocksToSpawn > 0 && p < 200f / rocksToSpawn && SpawnProjectiles.totalCactusSpawned <= 2) SpawnCactus();
                }
                else if (SpawnProjectiles.totalCactusSpawned == 0) SpawnCactus();
            }
            if (Random2.Range(1, 3) == 1)
            {
                Vector3 e = rock.Transform.LocalEulerAngles;
                rock.Transform.LocalEulerAngles = new Vector3(e.X, 180f, e.Z);
            }
        }
    }

    // Told once a launch: the field has no cactus yet.
    bool toldNoCactus;

    /// <summary>
    /// Puts a cactus on the current row and lets it grow in. Like a rock it borrows the row frame
    /// for its position, then moves to the projectile parent.
    /// </summary>
    public void SpawnCactus()
    {
        // A kind with no template would come out of its pool as a bare object that no clean-up finds
        // by tag, so every session would leave more of them behind: such a kind is not placed.
        if (!ObjectPool.instance.hasTemplate(ObjectPool.instance.cactusPrefab))
        {
            if (!toldNoCactus) Log.Warning("No cactus template yet: the sand world's wave places no cacti");
            toldNoCactus = true;
            return;
        }
        // Counted after the template check, so a cactus that could not be placed does not affect
        // the limit or the statistics.
        SpawnProjectiles.totalCactusSpawned++;
        Stats.totalEnvironmentalSpawns++;
        GameObject cactus = ObjectPool.instance.GetCactusFromPool();
        if (Random2.Range(0, 2) == 0)
        {
            Vector3 e = cactus.Transform.LocalEulerAngles;
            cactus.Transform.LocalEulerAngles = new Vector3(e.X, 180f, e.Z);
        }
        if (rockParent_sand != null && rockParent_sand.Length > 0)
        {
            int row = Math.Clamp(tileWaveNumber, 0, rockParent_sand.Length - 1);
            cactus.Transform.SetParent(rockParent_sand[row], true);
            cactus.Transform.LocalPosition = new Vector3(Random2.Range(-39, 35), Random2.Range(-2f, 2f), 0f);
        }
        cactus.Transform.SetParent(projectileParent, true);
        StartCoroutine(ScaleObject(true, cactus, 0.65f));
    }

    /// <summary>Places a hazard the scheduler has taken from its pool on a random row.</summary>
    public void SpawnEnvironmentalStuff(GameObject objectToSpawn, bool isFireworkBox, bool isHalo)
    {
        // The caller has already taken the object from its pool. This method finds it a place, or
        // for a firework box that finds none, gives it back.
        if (objectToSpawn == null) return;
        if (!isHalo && Random2.Range(0, 2) == 0)
        {
            Vector3 e = objectToSpawn.Transform.LocalEulerAngles;
            objectToSpawn.Transform.LocalEulerAngles = new Vector3(e.X, 180f, e.Z);
        }
        // Overwrites the shared row number with a random one. This is why the wave sets the number
        // again from its own row index before dealing.
        tileWaveNumber = Random2.Range(0, totalRowAmount);
        if (isFireworkBox)
        {
            // Firework boxes must stand on row 2 or higher. The draw is repeated at most 99 times,
            // so a world with too few rows cannot hold up the game.
            int tries = 1;
            while (tileWaveNumber < 2)
            {
                if (tries >= 100)
                {
                    Log.Warning("Failed to find valid rock after max attempts 1");
                    GiveBackFireworkBox(objectToSpawn);
                    return;
                }
                tileWaveNumber = Random2.Range(0, totalRowAmount);
                tries++;
            }
        }
        int w = SelectedWorld;
        float x = Random2.Range(-39, 35);
        float y = Random2.Range(-2f, 2f);
        Transform[] frames = RockFramesOf(w);
        if (frames != null && frames.Length > 0)
            objectToSpawn.Transform.SetParent(frames[Math.Clamp(tileWaveNumber, 0, frames.Length - 1)], true);
        // In world 4 everything but halos keeps the general draw made above; other cases draw x
        // from the world's own table.
        if (w != 4 || isHalo)
        {
            x = DrawRockX(w);
            y = Random2.Range(-2f, 2f);
        }
        // Firework boxes ignore both earlier draws and pick again until x is 23 or less, with the
        // same limit on tries as for the row.
        if (isFireworkBox)
        {
            int tries = 1;
            x = Random2.Range(42, -42);
            y = Random2.Range(-2f, 2f);
            while (x > 23)
            {
                if (tries >= 100)
                {
                    Log.Warning("Failed to find valid rock after max attempts 2");
                    GiveBackFireworkBox(objectToSpawn);
                    return;
                }
                x = Random2.Range(42, -42);
                y = Random2.Range(-2f, 2f);
                tries++;
            }
        }
        objectToSpawn.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The position was set in the row frame's space, so the move to the final parent has to
        // come after it.
        objectToSpawn.Transform.SetParent(isHalo ? haloParent : projectileParent, true);
    }

    // A box that found no place goes back at once, so it is neither left hanging nor still counted.
    static void GiveBackFireworkBox(GameObject box)
    {
        // The guard keeps the counter from going negative when it has already been reset by the
        // clean-up.
        if (SpawnProjectiles.fireworkboxCount > 0) SpawnProjectiles.fireworkboxCount--;
        ObjectPool.instance.ReturnFireworkBoxToPool(box);
    }

    public IEnumerator ScaleObject(bool scaleUp, GameObject objectToScale, float scaleSize) => GrowIn(scaleUp, objectToScale, scaleSize, 0.4f);

    /// <summary>A placed object's grow-in, from nothing to its size over the duration (the field's hazards and the scheduler's share it).</summary>
    public static IEnumerator GrowIn(bool scaleUp, GameObject objectToScale, float scaleSize, float duration)
    {
        // With scaleUp false nothing happens at all: the object is not shrunk, and its scale stays
        // as it was.
        if (!scaleUp || objectToScale == null) yield break;
        objectToScale.Transform.LocalScale = Vector3.Zero;
        float t = 0f;
        // A duration of zero skips the loop, so there is no division by it and the object gets its
        // full size at once. The final assignment makes the size exact in either case.
        while (t < duration)
        {
            t += GameTime.deltaTime;
            float s = scaleSize * Math.Min(1f, t / duration);
            objectToScale.Transform.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
        objectToScale.Transform.LocalScale = new Vector3(scaleSize, scaleSize, scaleSize);
    }

    // ------------------------------------------------------------------ the clock

    public void SetTimerBeginning()
    {
        // Sets the clock's display before the session begins. The countdown itself runs against
        // reachTime, which StartTimer works out. A negative sum is shown as zero.
        currentTime = 0f;
        float t = SkillTree.miningTimer + TheMarket.timeAddedWhenUseItems
            + (Artifacts.hourglass_found ? LocalizationScript.hourglassTime : 0f)
            + (TimePotionUses() > 0 ? TheMarket.timePotionBonusSeconds * TimePotionUses() : 0f);
        timeLeft = Math.Max(0f, t);
        if (timerText != null)
        {
            timerText.Color = Color.White;
            ShowClock(timeLeft);
        }
    }

    /// <summary>
    /// Counts how often an item was used for this session. A missing table or one too short for the
    /// item reads as zero uses, so callers need no checks of their own.
    /// </summary>
    static int ItemUses(int item) => TheMarket.itemUsedTimes != null && item < TheMarket.itemUsedTimes.Length ? TheMarket.itemUsedTimes[item] : 0;
    static int TimePotionUses() => ItemUses(3);

    public void SetNewSession()
    {
        // Pads single digits: 9 shows as 09:00 and 15 as 15:00.
        if (timerText != null) timerText.Text = (SkillTree.miningTimer <= 9 ? "0" : "") + SkillTree.miningTimer + ":00";
        CloudMove.cloudMoved = 0;
    }

    /// <summary>
    /// The session itself: a one-second lead-in under the start banner, the countdown frame by
    /// frame, then the closing work that leads to the results. StopSession may end it at any wait,
    /// and the closing statements then do not run.
    /// </summary>
    public IEnumerator StartTimer()
    {
        SpawnMineOrTimesUpText(true);
        longestMiningSession = 0;
        yield return Platform.Wait.Seconds(1f);

        // Counted after the lead-in, so a session left within its first second does not count as
        // played.
        CountWorldPlayed(SelectedWorld);
        achScript.CheckAch();
        Stats.miningSessions++;
        anvilScript.SetPickaxeDamage();
        // Progress towards the 10- and 15-second bonuses does not carry over from the previous
        // session.
        oreMultiplier15Sec = oreMultiplier10Sec = xpMultiplier10Sec = circleMultiplier10Sec = 0;
        isInMiningSession = true;
        if (MobileScript.isMobile)
        {
            if (circleObjectForMobile != null) circleObjectForMobile.Transform.Position = Vector3.Zero;
        }
        else
        {
            SetOn(normalCursor, true);
            Display.CursorVisible = false;
        }
        SetOn(handCollider, true);
        currentTime = 0f;

        reachTime = SkillTree.miningTimer + (Artifacts.hourglass_found ? LocalizationScript.hourglassTime : 0f)
            + (TimePotionUses() > 0 ? TheMarket.timePotionBonusSeconds * TimePotionUses() : 0f);
        // The ending runs with a practically endless clock; EndSession finishes it by jumping past
        // this value.
        if (TabScenes.endingIsPlaying) reachTime = 10000f;
        oneSecondTimer = 0f;

        // The condition is read again each frame because currentTime does not only grow:
        // EverySecond may move it back, and EndSession moves it beyond the end.
        while (reachTime > currentTime)
        {
            float dt = GameTime.deltaTime;
            if (timerText != null)
            {
                // Gold takes precedence over red. This branch does not touch isLessThan3, and the
                // branch for a missing label leaves it alone during a golden hour too, so both
                // cases behave alike.
                if (isGoldenHourActive) timerText.Color = GoldClock;
                else if (reachTime - currentTime < 3f)
                {
                    timerText.Color = new Color(1f, 0f, 0f, 1f);
                    if (SkillTree.STU_LessThan3Sec_IsPurchased) isLessThan3 = true;
                }
                else
                {
                    timerText.Color = Color.White;
                    isLessThan3 = false;
                }
            }
            else if (!isGoldenHourActive)
                isLessThan3 = reachTime - currentTime < 3f && SkillTree.STU_LessThan3Sec_IsPurchased;

            // Worked out for the end of this frame and held at zero, so the display does not go
            // negative in the last one. Time added by the tick below appears a frame later.
            timeLeft = Math.Max(0f, reachTime - (currentTime + dt));
            currentTime += dt;
            if (timerText != null) ShowClock(timeLeft);
            oneSecondTimer += dt;
            // The timer restarts from zero and drops the excess, so ticks lie slightly more than a
            // second apart. At most one tick runs per frame, even after a long one.
            if (oneSecondTimer >= 1f)
            {
                EverySecond();
                oneSecondTimer = 0f;
            }
            yield return null;
        }

        for (int k = 0; k <= 16; k++)
        {
            oreGemsAndCoinsScript.GiveOres(k, 0);
            oreGemsAndCoinsScript.GiveGems_ThisRound(k, 0);
        }
        // Adds the closing second by hand. Since ticks drop their fractions, the session can end
        // shortly before its last tick would have come.
        longestMiningSession++;
        Stats.timeSpentInMiningSession += 1;
        if (longestMiningSession > Stats.longestMiningSession) Stats.longestMiningSession = longestMiningSession;
        Display.CursorVisible = true;
        SetOn(normalCursor, false);
        if (timerText != null)
        {
            timerText.Color = new Color(1f, 0f, 0f, 1f);
            timerText.Text = "00:00";
        }
        // The extra time was meant for this session only and must not reach the next.
        TheMarket.timeAddedWhenUseItems = 0f;
        // Besides showing the banner, this call leads to the results frame, which TimesUpBanner
        // starts when its waits are over.
        SpawnMineOrTimesUpText(false);
        isInMiningSession = false;
        clockRoutine = null;
    }

    static void CountWorldPlayed(int w)
    {
        switch (w)
        {
            case 1: timesPlayedWorld1++; break;
            case 2: timesPlayedWorld2++; break;
            case 3: timesPlayedWorld3++; break;
            case 4: timesPlayedWorld4++; break;
            case 5: timesPlayedWorld5++; break;
            case 6: timesPlayedWorld6++; break;
            case 7: timesPlayedWorld7++; break;
            case 8: timesPlayedWorld8++; break;
            case 9: timesPlayedWorld9++; break;
            case 10: timesPlayedWorld10++; break;
            case 11: timesPlayedWorld11++; break;
            case 12: timesPlayedWorld12++; break;
            default: timesPlayedSecretWord++; break;
        }
    }

    /// <summary>The effects of each gathered second of a session, in their fixed order.</summary>
    void EverySecond()
    {
        // Called by the clock about once a second. The order matters where a total is raised first
        // and then applied, as with the pickaxe damage and the circle size.
        secondsTicked++;
        if (Worlds.isExansionChosen)
        {
            Worlds.expansionIncreaseTotal += Worlds.expansionIncrease;
            Stats.totalExpansionCircleSizeIncrease += Worlds.expansionIncrease;
        }
        if (Worlds.isSteadyGainsChosen)
        {
            Worlds.steadyGainsMultiplierTotal += Worlds.steadyGainsMultiplier;
            Stats.totalSteadyGainsOreValueMultiplier += Worlds.steadyGainsMultiplier;
        }
        if (Worlds.isRisingPowerChosen)
        {
            Worlds.risingPowerIncreaseTotal += Worlds.risingPowerIncrease;
            Stats.totalRisingPowerDamageIncrease += Worlds.risingPowerIncrease;
            anvilScript.SetPickaxeDamage();
        }
        // Rolled only while no golden hour runs, so one cannot extend or overlap another.
        // SetGoldenHour takes the flag down again.
        if (Worlds.isGoldenHourChosen && !isGoldenHourActive && Random2.Range(0f, 100f) < Worlds.goldenHourChance)
        {
            isGoldenHourActive = true;
            Stats.goldenHourTriggers++;
            SetOn(goldenWatch, true);
            goldenHourRoutine = StartCoroutine(SetGoldenHour());
        }
        Stats.timeSpentInMiningSession += 1;

        // The counter sits behind the purchase test and so does not advance without the upgrade.
        // On the fifteenth tick the bonus is added and the count starts over; the three blocks
        // below work the same way with ten.
        if (SkillTree.STU_OreMultiplierPer15Seconds_IsPurchased && ++oreMultiplier15Sec >= 15)
        {
            SkillTree.oreMultiplier15SecTotal += SkillTree.oreMultiplier15SecAmount;
            oreMultiplier15Sec = 0;
        }
        if (SkillTree.STU_OreMultiplierPer10Seconds_IsPurchased && ++oreMultiplier10Sec >= 10)
        {
            SkillTree.oreMultiplier10SecTotal += SkillTree.oreMultiplier10SecAmount;
            oreMultiplier10Sec = 0;
        }
        if (SkillTree.STU_XPMultiplierPer10Seconds_IsPurchased && ++xpMultiplier10Sec >= 10)
        {
            SkillTree.xpMultiplier10SecTotal += SkillTree.xpMultiplier10SecAmount;
            xpMultiplier10Sec = 0;
        }
        if (SkillTree.STU_CircleSizeMultiplierPer10Seconds_IsPurchased && ++circleMultiplier10Sec >= 10)
        {
            SkillTree.circleSize10SecTotal += SkillTree.circleSize10SecAmount;
            circleMultiplier10Sec = 0;
        }

        int chili = ItemUses(11);
        // The chance is multiplied by the number of uses. No new effect starts while one is
        // active, so uses raise how often it comes but not its strength or length.
        if (chili > 0 && Random2.Range(0f, 100f) < TheMarket.hotChiliDoubleSpeedChance * chili && !isHalfMiningTime)
            halfTimeRoutine = StartCoroutine(SetHalfMiningTime());

        // Recomputed only when one of the three things that can change the circle during a session
        // is in play.
        if (ItemUses(9) > 0 || Worlds.isExansionChosen || SkillTree.STU_CircleSizeMultiplierPer10Seconds_IsPurchased)
            anvilScript.SetCircleSize();

        // Moving the clock back gives the time to the player. The two draws are independent, so
        // one tick can give 3 seconds: a clock at 10 goes back to 7.
        if (SkillTree.STU_EverySecondAddSecond1_IsPurchased && Random2.Range(0f, 100f) < SkillTree.add1SecPerSecChance1) currentTime -= 1f;
        if (SkillTree.STU_EverySecondAddSecond2_IsPurchased && Random2.Range(0f, 100f) < SkillTree.add2SecPerSecChance2) currentTime -= 2f;

        longestMiningSession++;
        oreGemsAndCoinsScript.DisplayCurrentMultiplier();
    }

    public IEnumerator SetGoldenHour()
    {
        yield return Platform.Wait.Seconds(Worlds.goldenHourTimer);
        isGoldenHourActive = false;
        SetOn(goldenWatch, false);
    }

    /// <summary>
    /// The state lasts a second, and the flag also blocks a second start meanwhile.
    /// </summary>
    public IEnumerator SetHalfMiningTime()
    {
        isHalfMiningTime = true;
        yield return Platform.Wait.Seconds(1f);
        isHalfMiningTime = false;
    }

    /// <summary>Ends the running session at once (the ending sequence and the end-session button use it).</summary>
    public void EndSession()
    {
        // Does not stop the clock coroutine but lets its loop run out, so the statistics, the
        // closing banner and the results follow as after a normal session.
        Display.CursorVisible = true;
        SetOn(normalCursor, false);
        // Past the clock's end however far potions pushed it (the ending's clock is 10000 s).
        currentTime = Math.Max(10001f, reachTime);
    }

    /// <summary>
    /// For callers that need a string. The clock on screen uses the buffer version through
    /// ShowClock.
    /// </summary>
    public static string ClockText(float seconds)
    {
        Span<char> text = stackalloc char[ClockMaxLength];
        return new string(text[..ClockText(seconds, text)]);
    }

    // A long's digits, the colon and two more.
    const int ClockMaxLength = 24;

    /// <summary>The clock's text, whole seconds and hundredths, written into <paramref name="into"/>; returns its length.</summary>
    public static int ClockText(float seconds, Span<char> into)
    {
        // The negated test sends negative values and values that are not a number to zero alike.
        // The result has at least two digits on each side: 5.25 gives 05:25.
        if (!(seconds > 0f)) seconds = 0f;
        long whole;
        int hundredths;
        if (seconds >= 1000f)
        {
            // Counted in a long, so a clock lengthened by many potions never wraps.
            double longWhole = Math.Floor((double)seconds);
            whole = (long)Math.Min(longWhole, long.MaxValue);
            hundredths = Math.Min(99, (int)((seconds - longWhole) * 100d));
        }
        else
        {
            whole = (int)seconds;
            // Digits are cut off, not rounded, and held at 99 so the part after the colon never
            // grows to three digits.
            hundredths = Math.Min(99, (int)((seconds - whole) * 100f));
        }
        System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;
        // The buffer must hold the longest result: 19 digits of a long, the colon and two digits
        // are 22 characters, within the 24 reserved.
        whole.TryFormat(into, out int n, "00", culture);
        into[n++] = ':';
        hundredths.TryFormat(into[n..], out int m, "00", culture);
        return n + m;
    }

    // The clock rewrites its text every frame of a session: into the label's buffer, not a string.
    void ShowClock(float seconds)
    {
        // The buffer is on the stack and ends with this call, so the text has to be handed to the
        // label before returning.
        Span<char> text = stackalloc char[ClockMaxLength];
        timerText.SetText(text[..ClockText(seconds, text)]);
    }

    // ------------------------------------------------------------------ banners

    public void SpawnMineOrTimesUpText(bool miningStarted)
    {
        // One banner at a time: the running one is stopped first, or its closing steps would hide
        // the new banner partway through.
        if (bannerRoutine != null) StopCoroutine(bannerRoutine);
        bannerRoutine = StartCoroutine(miningStarted ? StartBanner() : TimesUpBanner());
    }

    IEnumerator StartBanner()
    {
        AudioManager.Instance.Play("StartMining");
        SetOn(textFrameAnim, true);
        if (textFrameText != null) textFrameText.GameObject.SetActive(true);
        PlayClip(textFrameAnim, "StartMiningAnim");
        // The two waits add up to one second, the same as the lead-in in StartTimer, so mining
        // begins as the banner goes away.
        yield return Platform.Wait.Seconds(0.75f);
        PlayClip(textFrameAnim, "OutOfTimeAnim");
        yield return Platform.Wait.Seconds(0.25f);
        SetOn(textFrameAnim, false);
        if (textFrameText != null) textFrameText.GameObject.SetActive(false);
        bannerRoutine = null;
    }

    IEnumerator TimesUpBanner()
    {
        // Read once, so both halves of the coroutine agree even if the flag changes during the
        // waits. In the ending it shows no banner and opens no results.
        bool ending = TabScenes.endingIsPlaying;
        if (!ending)
        {
            AudioManager.Instance.Play("OutOfTime");
            if (textFrameText != null) textFrameText.Text = "<wave a*0.3>" + LocalizationScript.timesUp + "</wave>";
            SetOn(handCollider, false);
            SetOn(textFrameAnim, true);
            if (textFrameText != null) textFrameText.GameObject.SetActive(true);
            PlayClip(textFrameAnim, "StartMiningAnim");
        }
        yield return Platform.Wait.Seconds(0.75f);
        yield return Platform.Wait.Seconds(0.37f);
        SetOn(textFrameAnim, false);
        if (textFrameText != null) textFrameText.GameObject.SetActive(false);
        bannerRoutine = null;
        if (!ending)
        {
            // The artifact pop-up is raised first, and the results then start beneath it without
            // waiting for it to be closed.
            if (Artifacts.setArtifactFrame) SetArtifactPopUp();
            resultsRoutine = StartCoroutine(OpenTimeIsOutFrame());
        }
    }

    /// <summary>
    /// Unlike SetOn this does not accept null: the object must exist and carry a ClipPlayer.
    /// </summary>
    static void PlayClip(GameObject go, string clip) => go.GetComponent<ClipPlayer>().Play(clip);

    // ------------------------------------------------------------------ between sessions

    /// <summary>
    /// Stops whatever of a session still runs (wave, clock, banners, results): called by every screen
    /// swap, so no session goes on unseen behind another screen; a wipe into a session starts a new wave.
    /// </summary>
    public void StopSession()
    {
        // The wave goes first, because a row finishing later could start a new clock. May be
        // called with nothing running, as empty routine fields are ignored. Objects on the field
        // stay until ReturnObjectsToPool is called.
        StopWave();
        StopRoutine(ref clockRoutine);
        StopRoutine(ref bannerRoutine);
        StopRoutine(ref resultsRoutine);
        isInMiningSession = false;
        isTimeStarted = false;
        isLessThan3 = false;
        SetOn(textFrameAnim, false);
        if (textFrameText != null) textFrameText.GameObject.SetActive(false);
        SetOn(handCollider, false);
        SetOn(normalCursor, false);
        if (Engine.HasCurrent) Display.CursorVisible = true;
    }

    /// <summary>
    /// Stops the launcher and the rows, then sets any row caught in the air back to its noted
    /// position. Without that the row would stay raised and the next wave would lift it from there.
    /// </summary>
    void StopWave()
    {
        StopRoutine(ref waveRoutine);
        for (int i = 0; i < rowRoutines.Length; i++)
        {
            StopRoutine(ref rowRoutines[i]);
            if (liftedRows[i] != null)
            {
                liftedRows[i].LocalPosition = liftedRowsStart[i];
                liftedRows[i] = null;
            }
        }
    }

    /// <summary>
    /// Takes the field by reference so that it is emptied along with the stop, and a second call
    /// does nothing.
    /// </summary>
    void StopRoutine(ref Routine r)
    {
        if (r != null) StopCoroutine(r);
        r = null;
    }

    /// <summary>True while the starting wave is dealing or lifting rows.</summary>
    public bool IsWaveRunning => waveRoutine != null && !waveRoutine.IsDone;

    /// <summary>True while the session clock routine runs (including its first second).</summary>
    public bool IsClockRunning => clockRoutine != null && !clockRoutine.IsDone;

    /// <summary>
    /// Clears the field for the next session. It must run after the results have been worked out,
    /// since it resets the mined-rock count and hides the frame.
    /// </summary>
    public void ReturnObjectsToPool()
    {
        isGoldenHourActive = false;
        SetOn(goldenWatch, false);
        SpawnProjectiles.totalPoisonMushroom = 0;
        SpawnProjectiles.totalDarkClouds = 1;
        SpawnProjectiles.totalEels = 1;
        rocksMinedThisRound = 0;
        SetOn(timesUpFrame, false);
        ObjectPool pool = ObjectPool.instance;
        for (int k = 0; k < TagsToCollect.Length; k++)
        {
            string tag = TagsToCollect[k];
            switch (tag)
            {
                case "ToxicBarrel": SpawnProjectiles.barrelCount = 0; break;
                case "MushroomPosion": SpawnProjectiles.mushroomCount = 0; break;
                case "Bag": SpawnProjectiles.moneyBagsCount = 0; break;
                case "IceBlockObject": SpawnProjectiles.iceBlocksCount = 0; break;
                case "FireworkBox": SpawnProjectiles.fireworkboxCount = 0; break;
                case "GlitchyRock": SpawnProjectiles.glitchyRockCount = 0; break;
            }
            // The objects of one tag are collected first and returned afterwards, so that
            // returning them does not disturb the search.
            collected.Clear();
            GameObject.FindGameObjectsWithTag(tag, collected);
            for (int i = 0; i < collected.Count; i++)
            {
                GameObject go = collected[i];
                // Inactive objects are taken to be back in their pool already; returning them
                // again would put the same object there twice.
                if (go == null || !go.ActiveInHierarchy) continue;
                switch (tag)
                {
                    // Both kinds of rock are put back under the common rock parent before they go
                    // to the pool, wherever they were attached during play.
                    case "GemStuck": go.Transform.SetParent(originalRockParent, true); pool.ReturnGemStuckRockToPool(go); break;
                    case "Rock": go.Transform.SetParent(originalRockParent, true); pool.ReturnRockFromPool(go); break;
                    case "ToxicBarrel": pool.ReturnToxicBarrelToPool(go); break;
                    case "Cactus": pool.ReturnCactusToPool(go); break;
                    case "CactusSpike": pool.ReturnCactusSpikeToPool(go); break;
                    case "DarkCloud": pool.ReturnDarkCloudToPool(go); break;
                    case "Eel": pool.ReturnUnderwaterObjectToPool(go); break;
                    case "MushroomPosion": pool.ReturnPoisonMushroomToPool(go); break;
                    case "Bag": pool.ReturnTreasureBagToPool(go); break;
                    case "IceBlockObject": pool.ReturnIceBlockToPool(go); break;
                    case "FireworkBox": pool.ReturnFireworkBoxToPool(go); break;
                    case "Star": pool.ReturnFallingStarToPool(go); break;
                    case "ChessPiece": pool.ReturnChessPiecesToPool(go); break;
                    case "GlitchyRock": pool.ReturnGlitchyRockToPool(go); break;
                    case "SnakeEye": pool.ReturnSnakeEyeToPool(go); break;
                    case "Halo": pool.ReturnHaloToPool(go); break;
                    case "Molotove": pool.ReturnMolotovToPool(go); break;
                    case "FlameAnomaly": pool.ReturnFireAnomalyToPool(go); break;
                }
            }
        }
        collected.Clear();
    }

    /// <summary>Fades a named sound in real time (music fades before the final session and on style changes).</summary>
    public void SoundVolumeSet(string name, bool turnDown, float startVolume, float endVolume, float fadeTime, bool stopMusic)
    {
        StartCoroutine(SongVolume(name, turnDown, startVolume, endVolume, fadeTime, stopMusic));
    }

    /// <summary>
    /// The same pair of volumes serves both directions: with turnDown false the fade runs from
    /// endVolume to startVolume. Given 0.8 and 0, it falls from 0.8 or rises to 0.8. Unscaled time
    /// keeps the fade going while the game's own time is slowed or stopped.
    /// </summary>
    IEnumerator SongVolume(string name, bool turnDown, float startVolume, float endVolume, float fadeTime, bool stopMusic)
    {
        float from = turnDown ? startVolume : endVolume;
        float to = turnDown ? endVolume : startVolume;
        float t = 0f;
        while (t < fadeTime)
        {
            AudioManager.Instance.ChangeVolume(name, from + (to - from) * (t / fadeTime));
            yield return null;
            t += GameTime.unscaledDeltaTime;
        }
        // Sets the target exactly, because the loop ends before reaching it. With a fade time of
        // zero this is the only volume change.
        AudioManager.Instance.ChangeVolume(name, to);
        if (stopMusic) AudioManager.Instance.Stop(name);
    }

    public void TakeScreenshot()
    {
        string folder = Path.Combine(DataFolder.Path, "Screenshots");
        try
        {
            // The data folder is written only in place: a Screenshots entry that is a link (or a file)
            // would send the picture somewhere else, so none is taken.
            var info = new DirectoryInfo(folder);
            // A file of that name or a link is refused before anything is created. A folder that
            // does not exist yet passes and is made below.
            if (info.LinkTarget != null || File.Exists(folder))
            {
                Log.Warning("Screenshot not taken: " + folder + " is not a folder of the data folder's own");
                return;
            }
            // Does nothing if the folder is there. Refused access and input or output errors are
            // logged and end the attempt, so a failed picture does not interrupt play.
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Screenshot not taken: the Screenshots folder cannot be made\n" + e.Message);
            return;
        }
        // The name carries the time down to the second, so two pictures taken within the same
        // second share a name.
        string path = Path.Combine(folder, "Screenshot_" + DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss") + ".png");
        Display.CaptureScreenshot(path);
        if (Display.TakesPictures) Log.Info("Screenshot saved to: " + path);
        else Log.Warning("Screenshot not taken: there is no picture without a window (" + path + " is not written)");
    }

    /// <summary>
    /// Unlocks the secret world and the market and adds the next metal. The count is raised first
    /// and then names the kind: from 1 it becomes 2, which switches silver on.
    /// </summary>
    public void TestBTN()
    {
        Worlds.isSecretWorldUnlocked = true;
        worldsScript.SetWorldsUnlockedAndPrice();
        SkillTree.totalMaterialRocksSpawning++;
        SetOreSpawning(SkillTree.totalMaterialRocksSpawning, true);
        TabScenes.isTheMarketUnlocked = true;
    }

    /// <summary>
    /// The first metal has no case, and a number outside 2 to 16 changes nothing, so a count raised
    /// past the last metal is harmless here.
    /// </summary>
    static void SetOreSpawning(int kind, bool on)
    {
        switch (kind)
        {
            case 2: SkillTree.isSilverRocksSpawning = on; break;
            case 3: SkillTree.isCopperRocksSpawning = on; break;
            case 4: SkillTree.isSulfurRocksSpawning = on; break;
            case 5: SkillTree.isObsidianRocksSpawning = on; break;
            case 6: SkillTree.isTitaniumRocksSpawning = on; break;
            case 7: SkillTree.isRealgarRocksSpawning = on; break;
            case 8: SkillTree.isRhodoniteRocksSpawning = on; break;
            case 9: SkillTree.isMeteoriteRocksSpawning = on; break;
            case 10: SkillTree.isAmberiteRocksSpawning = on; break;
            case 11: SkillTree.isViridiumRocksSpawning = on; break;
            case 12: SkillTree.isMythrilRocksSpawning = on; break;
            case 13: SkillTree.isDigititeRocksSpawning = on; break;
            case 14: SkillTree.isMagisiteRocksSpawning = on; break;
            case 15: SkillTree.isEdeniteRocksSpawning = on; break;
            case 16: SkillTree.isPrismiteRocksSpawning = on; break;
        }
    }

    /// <summary>
    /// Accepts a missing object, which is why callers switch optional scene parts without checking.
    /// An object already in the wanted state is left alone, so its activation is not triggered
    /// again.
    /// </summary>
    internal static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
