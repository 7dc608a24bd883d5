/*
 * Turns timed waits and percent rolls into objects on the mining field. Awake starts the
 * coroutines; each waits, tests what the player has chosen or bought, and then calls
 * SelectRandomActiveRock with a type number or, for timed rocks, RockOnRandomRow.
 * SelectRandomActiveRock needs a session, a pool and at least one shown rock from rockArray, which
 * AddRock must have filled beforehand. It then takes a pooled object, parents, places and sizes it
 * and, for many types, raises a statistic. The static counts and flags are shared state that
 * decides whether another object of a kind may appear.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The field's hazard and projectile scheduler. Six endless routines, started when the game starts,
/// roll for the world's hazards, the talent cards' beams and hammer, the skill tree's anomalies, bullets
/// and small circles, the artifacts' rings and bonus anomalies, and the pickaxes' and market's timed
/// effects; one placement operation takes each object from its pool and puts it on the field. It also
/// owns the field's shared object counters and one-at-a-time flags.
/// </summary>
public class SpawnProjectiles : Component
{
    public static int totalCactusSpawned;
    public static int totalPoisonMushroom;
    public static int totalDarkClouds;
    public static int totalEels;
    /// <summary>
    /// SelectRandomActiveRock compares these counts with their MAX values but does not raise them
    /// itself, so the limits hold only while the counts are kept in step with what is on the field.
    /// </summary>
    public static int barrelCount, mushroomCount, moneyBagsCount, iceBlocksCount, fireworkboxCount, glitchyRockCount;
    public static int bigBombsOnScreen, molotovesOnScreen, dynamitesOnScreen, brokenRocksOnScreen, totalPickaxesOnScreen, totalCritEffectsOnscreen;
    public static bool isBeamofDestructionActive, isThorsHammerActive;

    /// <summary>
    /// Filled in Awake. Until then they are 0, and a count of 0 already meets a limit of 0, so the
    /// limited types are not placed.
    /// </summary>
    public static int iceBlocksMAX, fireworkboxMAX, mushroomMAX, barrelMAX, glitchyRockMAX, moneyBagsMAX;

    /// <summary>Every rock object ever made; hidden pooled rocks stay in it. The scheduler picks targets from it.</summary>
    public static readonly List<GameObject> rockArray = new();

    // Scene data.
    public SetMiningSceen setMiningScreenScript;
    /// <summary>
    /// Each may be absent from the scene, so every use tests for null first.
    /// </summary>
    public GameObject smallCircles, circleObject, destroyRandomRockCollider;

    // The shown rocks of one placement, reused so that a placement allocates nothing.
    readonly List<GameObject> shownRocks = new();
    /// <summary>
    /// Carries the outcome of a type 13 placement back to RollOnce, since SelectRandomActiveRock
    /// returns nothing.
    /// </summary>
    bool beamPlaced;

    /// <summary>Each rock registers itself once when it is created.</summary>
    public static void AddRock(GameObject rock)
    {
        // A rock listed twice would be drawn twice as often as a target, hence the Contains test.
        if (rock != null && !rockArray.Contains(rock)) rockArray.Add(rock);
    }

    /// <summary>The rock's place in the list of every rock; −1 (and a log line) when there is none or it is not listed.</summary>
    public int GetRockIndex(GameObject rock)
    {
        if (rock == null)
        {
            Log.Error("Rock is null. Cannot find index.");
            return -1;
        }
        int i = rockArray.IndexOf(rock);
        if (i < 0) Log.Warning("The provided rock is not in the list.");
        return i;
    }

    protected override void Awake()
    {
        // RollOnce shows the circles only while they are hidden, so they have to start hidden.
        if (smallCircles != null) smallCircles.SetActive(false);
        iceBlocksMAX = 10;
        fireworkboxMAX = 7;
        mushroomMAX = 6;
        barrelMAX = 10;
        glitchyRockMAX = 10;
        moneyBagsMAX = 10;
        // Each routine loops for good, so starting one a second time would double its spawn rate.
        StartCoroutine(CheckEvery1Second());
        StartCoroutine(CheckEnvironmentalSpawns());
        StartCoroutine(SpawnRockEveryXSecond());
        StartCoroutine(SpawnDestroyRandomRockCollider());
        StartCoroutine(SpawnRockPickaxe3());
        StartCoroutine(SpawnLightningPickaxe6());
    }

    static bool InSession => SetMiningSceen.isInMiningSession;
    /// <summary>
    /// A percent roll: "U() &lt; chance" passes about one time in four for a chance of 25, and not
    /// at all for a chance of 0.
    /// </summary>
    static float U() => Random2.Range(0f, 100f);

    // ---- The six routines -------------------------------------------------------------------------

    public IEnumerator CheckEvery1Second()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            RollOnce();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>One second's twelve rolls, in order.</summary>
    public void RollOnce()
    {
        // The choice is tested before the roll, so no random number is drawn for a card that was
        // not chosen. The session is not tested here because SelectRandomActiveRock does that.
        if (Worlds.isOreBeamChosen && U() < Worlds.oreBeamChance) SelectRandomActiveRock(1);
        if (Worlds.isBeamOfDesctructionChosen && U() < Worlds.beamOfDescrutionChance && !isBeamofDestructionActive)
        {
            // The flag goes up before placement and stays up once a beam is placed, which blocks
            // further beam rolls until it is cleared elsewhere.
            isBeamofDestructionActive = true;
            beamPlaced = false;
            SelectRandomActiveRock(13);
            // With no rock shown nothing was placed: a flag left set would keep every later beam away.
            if (!beamPlaced) isBeamofDestructionActive = false;
        }
        if (Worlds.isThorsHammerChosen && U() < Worlds.thorsHammerChance) SelectRandomActiveRock(14);
        // The session is tested here as well as in SelectRandomActiveRock, because SetStarArtifact
        // would otherwise go on counting outside a session.
        if (SkillTree.isSnakeEyeSpawning && InSession && U() < SkillTree.snakeEyeSpawnChance)
        {
            SelectRandomActiveRock(15);
            Pickaxe12Roll(15);
            SetStarArtifact();
        }
        if (SkillTree.isFlameAnomalySpawning && InSession && U() < SkillTree.flameAnomalyChance)
        {
            SelectRandomActiveRock(16);
            Pickaxe12Roll(16);
            SetStarArtifact();
        }
        if (SkillTree.isElectricityAnomalySpawning && InSession && U() < SkillTree.electricityAnomalyChance)
        {
            // The second-spawn roll is made only once the upgrade is bought. Each of the one or
            // two anomalies counts towards the star artifact, while the pickaxe roll below happens
            // once for the whole group.
            int n = SkillTree.STU_Anomaly_ElectricitySpawnTwo_IsPurchased && U() < SkillTree.electricitiyAnomalySpawn2Chance ? 2 : 1;
            for (int i = 0; i < n; i++)
            {
                SelectRandomActiveRock(17);
                SetStarArtifact();
            }
            Pickaxe12Roll(17);
        }
        if (SkillTree.isExplosionAnomalySpawning && InSession && U() < SkillTree.explosionAnomalyChance)
        {
            // One roll decides the number: the low end gives two, the high end three. With chances
            // of 20 and 10, v under 20 gives two, v over 90 gives three and the remaining 70
            // percent give one. Where the ranges overlap, three wins because it is tested last.
            float v = U();
            int n = SkillTree.STU_Anomaly_ExplosionSpawn2Chance_IsPurchased && v < SkillTree.explosionAnomalySpawn2Chance ? 2 : 1;
            if (SkillTree.STU_Anomaly_ExplosionSpawn3Chance_IsPurchased && v > 100f - SkillTree.explosionAnomalySpawn3Chance) n = 3;
            for (int i = 0; i < n; i++)
            {
                SelectRandomActiveRock(18);
                SetStarArtifact();
            }
            Pickaxe12Roll(18);
        }
        // The circles are not started again while showing, so the two-second timer of an earlier
        // start does not cut a new one short.
        if ((SkillTree.STU_SmallCircle1_IsPurchased || SkillTree.STU_SmallCircle2_IsPurchased || SkillTree.STU_SmallCircle3_IsPurchased)
            && U() < SkillTree.smallCircleChance && smallCircles != null && !smallCircles.ActiveSelf && InSession)
        {
            smallCircles.SetActive(true);
            StartCoroutine(SetSmallCircleOff());
        }
        if (SkillTree.STU_ProjectileShotChance_IsPurchased && U() < SkillTree.bulletChance)
        {
            if (SkillTree.STU_ProjectileShotSpawn3_IsPurchased && U() < SkillTree.bulletSpawn1_2_or3)
            {
                SelectRandomActiveRock(20);
                int fired = 1;
                // The limit is drawn anew on each pass, so the counts are not equally likely: one
                // bullet comes 3 times in 9, two 4 times in 9 and three 2 times in 9.
                while (fired < Random2.Range(1, 4))
                {
                    SelectRandomActiveRock(20);
                    fired++;
                }
            }
            else SelectRandomActiveRock(20);
        }
        if (Artifacts.sonicring_found && U() < LocalizationScript.zonicRingChance) SelectRandomActiveRock(21);
        if (ItemUses(16) > 0)
        {
            // Despite its name the value is used as a percent chance per second. Uses beyond the
            // second add nothing, as the next line only asks for at least two.
            if (U() < TheMarket.lightningCrystalBeamIntervalSeconds) SelectRandomActiveRock(22);
            if (U() > 100f - TheMarket.lightningCrystalBeamIntervalSeconds && ItemUses(16) >= 2) SelectRandomActiveRock(22);
        }
        if (Worlds.isHaloChosen && InSession && U() < Worlds.haloChance) SelectRandomActiveRock(23);
    }

    /// <summary>
    /// One more anomaly of the type just rolled. It does not go through SetStarArtifact, so it does
    /// not count towards the falling star.
    /// </summary>
    void Pickaxe12Roll(int type)
    {
        if (TheAnvil.PickaxeBuffActive(12) && U() < TheAnvil.pickaxe12AnomalyspawnChance) SelectRandomActiveRock(type);
    }

    /// <summary>
    /// A missing or too short table counts as an item never used.
    /// </summary>
    static int ItemUses(int item)
    {
        int[] used = TheMarket.itemUsedTimes;
        return used != null && item < used.Length ? used[item] : 0;
    }

    public IEnumerator CheckEnvironmentalSpawns()
    {
        while (true)
        {
            // The buff shortens the wait: 0.25 gives 1 / 1.25 = 0.8 s between rolls. The same buff
            // also enlarges most hazards in SelectRandomActiveRock, so changing it alters both
            // rate and size.
            yield return Wait.Seconds(1f / (1f + Worlds.environmentalBuffPercent));
            // The chances are per pass, not per second. In world 3, 38 percent with a wait of 0.8
            // s comes to about 0.475 tries a second. Worlds 1 and 2 have no case and get no hazard
            // of their own.
            switch (Worlds.levelSelected)
            {
                case 3: if (U() < 38f) SelectRandomActiveRock(4); break;
                case 4: if (U() < 18f) SelectRandomActiveRock(5); break;
                // The test is made before placing, so a count of 5 still lets one more in.
                case 5: if (U() < 20f && totalEels <= 5) SelectRandomActiveRock(7); break;
                case 6: if (U() < 25f && totalDarkClouds <= 6) SelectRandomActiveRock(6); break;
                case 7: if (U() < 16f) SelectRandomActiveRock(8); break;
                case 8:
                    if (U() < 75f)
                    {
                        int placed = 0;
                        // At least one is placed, and up to three, because the limit is redrawn
                        // after each. The short random waits stagger the group and also push back
                        // the next roll of the outer loop.
                        do
                        {
                            yield return Wait.Seconds(Random2.Range(0f, 0.08f));
                            SelectRandomActiveRock(2);
                            placed++;
                        } while (placed < Random2.Range(1, 4));
                    }
                    break;
                case 9: if (U() < 31f) SelectRandomActiveRock(3); break;
                case 10: if (U() < 25f) SelectRandomActiveRock(12); break;
                case 11:
                    if (U() < 50f)
                    {
                        int placed = 0;
                        do
                        {
                            yield return Wait.Seconds(Random2.Range(0f, 0.08f));
                            SelectRandomActiveRock(9);
                            // The limit here is 1 or 2, so one star and two stars are equally
                            // likely.
                            placed++;
                        } while (placed < Random2.Range(1, 3));
                    }
                    break;
                case 12:
                    if (U() < 20f)
                    {
                        int placed = 0;
                        do
                        {
                            yield return Wait.Seconds(Random2.Range(0f, 0.08f));
                            SelectRandomActiveRock(10);
                            placed++;
                        } while (placed < Random2.Range(1, 4));
                    }
                    break;
                case 13:
                    if (U() < 22f)
                    {
                        yield return Wait.Seconds(Random2.Range(0.1f, 0.25f));
                        SelectRandomActiveRock(11);
                    }
                    break;
            }
        }
    }

    // Every wait below is read anew each pass; a wait of 0 or less still lets a frame go by, so no
    // pass can spin without yielding.
    public IEnumerator SpawnRockEveryXSecond()
    {
        while (true)
        {
            yield return Wait.Seconds(SkillTree.rockSpawnEveryXSecond);
            if ((SkillTree.STU_SpawnRockSecond1_IsPurchased || SkillTree.STU_SpawnRockSecond2_IsPurchased || SkillTree.STU_SpawnRockSecond3_IsPurchased) && InSession)
                RockOnRandomRow();
        }
    }

    public IEnumerator SpawnDestroyRandomRockCollider()
    {
        while (true)
        {
            // The 0.15 s taken off is the time the collider stays on below, so a full cycle lasts
            // destroyRandomRockTime: with 3 s it is off for 2.85 s and on for 0.15 s.
            yield return Wait.Seconds(SkillTree.destroyRandomRockTime - 0.15f);
            if (!(SkillTree.STU_DestroyRandomRock1_IsPurchased || SkillTree.STU_DestroyRandomRock2_IsPurchased || SkillTree.STU_DestroyRandomRock3_IsPurchased)) continue;
            if (InSession)
            {
                SelectRandomActiveRock(19);
                yield return Wait.Seconds(0.15f);
            }
            // Runs even if the session ended during the short wait, so the collider is not left
            // on.
            if (destroyRandomRockCollider != null) destroyRandomRockCollider.SetActive(false);
        }
    }

    public IEnumerator SpawnRockPickaxe3()
    {
        while (true)
        {
            yield return Wait.Seconds(TheAnvil.pickaxe3RockSpawnTime);
            if (TheAnvil.PickaxeBuffActive(3) && InSession) RockOnRandomRow();
        }
    }

    public IEnumerator SpawnLightningPickaxe6()
    {
        while (true)
        {
            yield return Wait.Seconds(TheAnvil.pickaxe6LightningTime);
            // Needs no session test of its own, since SelectRandomActiveRock places nothing
            // outside a session.
            if (TheAnvil.PickaxeBuffActive(6)) SelectRandomActiveRock(22);
        }
    }

    /// <summary>
    /// The row is handed over through the shared tileWaveNumber, so it must be written before
    /// SpawnRockCount is called. The upper bound is not drawn: with 8 rows the result is 0 to 7.
    /// </summary>
    void RockOnRandomRow()
    {
        SetMiningSceen.tileWaveNumber = Random2.Range(0, SetMiningSceen.totalRowAmount);
        setMiningScreenScript.SpawnRockCount(1);
    }

    public IEnumerator SetSmallCircleOff()
    {
        yield return Wait.Seconds(2f);
        if (smallCircles != null) smallCircles.SetActive(false);
    }

    // ---- Placement --------------------------------------------------------------------------------

    Transform ProjectileParent => setMiningScreenScript != null ? setMiningScreenScript.projectileParent : null;

    /// <summary>
    /// Reparenting keeps the object's place in the world, which changes its local position. Callers
    /// that use local coordinates therefore set them after this call.
    /// </summary>
    void ToField(GameObject go)
    {
        Transform parent = ProjectileParent;
        if (parent != null && go.Transform.Parent != parent) go.Transform.SetParent(parent, true);
    }

    /// <summary>
    /// Overwrites the whole scale, so a pooled object does not keep the size of its last use.
    /// </summary>
    static void Uniform(GameObject go, float s) => go.Transform.LocalScale = new Vector3(s, s, 0f);

    /// <summary>The object on the field at the rock, at a uniform size.</summary>
    void OnRock(GameObject go, GameObject rock, float size)
    {
        // The parent comes first because the scale is set in the parent's frame; reparenting
        // afterwards could alter it.
        ToField(go);
        AtRock(go, rock);
        Uniform(go, size);
    }

    static void AtRock(GameObject go, GameObject rock)
    {
        Vector3 p = rock.Transform.Position;
        go.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Places one object of a type (1 to 23), mostly at a random shown rock; nothing without a session or a shown rock.</summary>
    public void SelectRandomActiveRock(int projectileType)
    {
        // Refilled on each call, because rocks are shown and hidden all the time. The list is
        // emptied again once a rock is drawn, so it holds no references between placements.
        shownRocks.Clear();
        for (int i = 0; i < rockArray.Count; i++)
        {
            GameObject r = rockArray[i];
            if (r != null && !r.Destroyed && r.ActiveInHierarchy) shownRocks.Add(r);
        }
        // Applies to types that ignore the rock too: with no rock shown, not even a dark cloud or
        // a halo appears.
        if (shownRocks.Count == 0) return;
        GameObject rock = shownRocks[Random2.Range(0, shownRocks.Count)];
        shownRocks.Clear();
        if (!InSession) return;
        ObjectPool pool = ObjectPool.instance;
        if (pool == null) return;
        // Size factor for the world hazards: a buff of 0.25 gives 1.25, so a meteor of size 5
        // becomes 6.25.
        float e = 1f + Worlds.environmentalBuffPercent;
        GameObject go;
        switch (projectileType)
        {
            case 1:
                OnRock(pool.GetBeamOfLightFromPool(), rock, 2f);
                Stats.oreBeamsSpawned++;
                break;
            case 2:
                OnRock(pool.GetMeteorFromPool(), rock, 5f * e);
                Stats.totalEnvironmentalSpawns++;
                break;
            case 3:
                // Tested before the pool is asked, so a refused spawn does not take out an object
                // that nobody would put back. The other limited types do the same.
                if (barrelCount >= barrelMAX) return;
                OnRow(pool.GetToxicBarrelFromPool(), false, 0.55f * e);
                break;
            case 4:
                if (iceBlocksCount >= iceBlocksMAX) return;
                OnRow(pool.GetIceBlockFromPool(), false, 0.5f * e);
                break;
            case 5:
                if (fireworkboxCount >= fireworkboxMAX) return;
                OnRow(pool.GetFireworkBoxFromPool(), true, 0.55f * e);
                break;
            case 6:
                go = pool.GetDarkCloudFromPool();
                ToField(go);
                go.Transform.LocalPosition = new Vector3(-1041f, 429f, 0f);
                Uniform(go, Random2.Range(0.9f, 1.1f));
                Stats.totalEnvironmentalSpawns++;
                break;
            case 7:
            {
                go = pool.GetUnderwaterObjectFromPool();
                ToField(go);
                float y = Random2.Range(-200f, 200f);
                // One draw sets both the edge and the turn, so the two always match: right is x
                // 1041 with 0 degrees, left is x -1041 with 180.
                bool right = Random2.Range(0, 2) == 1;
                go.Transform.LocalPosition = new Vector3(right ? 1041f : -1041f, y, 0f);
                Vector3 eu = go.Transform.LocalEulerAngles;
                go.Transform.LocalEulerAngles = new Vector3(eu.X, right ? 0f : 180f, eu.Z);
                Uniform(go, Random2.Range(10f, 11f) * e);
                Stats.totalEnvironmentalSpawns++;
                break;
            }
            case 8:
                if (mushroomCount >= mushroomMAX) return;
                OnRow(pool.GetPoisonMushroomFromPool(), false, Random2.Range(0.4f * e, 0.45f * e));
                break;
            case 9:
                OnRock(pool.GetFallingStarFromPool(), rock, 4f * e);
                Stats.totalEnvironmentalSpawns++;
                break;
            case 10:
                if (moneyBagsCount >= moneyBagsMAX) return;
                OnRow(pool.GetTreasureBagFromPool(), false, Random2.Range(0.8f * e, 0.85f * e));
                break;
            case 11:
            {
                go = pool.GetChessPiecesFromPool();
                ToField(go);
                Vector2 at = ChessSpots[Random2.Range(0, 8)];
                go.Transform.LocalPosition = new Vector3(at, 0f);
                StartCoroutine(ScaleObject(true, go, 0.75f * e));
                Stats.totalEnvironmentalSpawns++;
                break;
            }
            case 12:
                if (glitchyRockCount >= glitchyRockMAX) return;
                OnRow(pool.GetGlitchyRockFromPool(), false, Random2.Range(0.7f * e, 0.75f * e));
                break;
            case 13:
            {
                go = pool.GetBeamOfDestructionFromPool();
                ToField(go);
                float big = BeamReach(Worlds.levelSelected);
                // The same offset serves for x and y, so beams land on a diagonal through the
                // parent's origin; in world 3 it runs from (-75, -75) to (75, 75).
                float r = Random2.Range(-big, big);
                go.Transform.LocalPosition = new Vector3(r, r, 0f);
                Uniform(go, Random2.Range(3f, 3.1f));
                Stats.beamOfDestructionsSpawned++;
                beamPlaced = true;
                break;
            }
            case 14:
                isThorsHammerActive = true;
                go = pool.GetThorsHammerFromPool();
                // The hammer gets no position or size here and keeps those it has when it leaves
                // the pool.
                ToField(go);
                Stats.mjolnirSpawned++;
                break;
            case 15:
                go = pool.GetSnakeEyeFromPool();
                ToField(go);
                go.Transform.LocalPosition = new Vector3(SnakeEyeSpot(Worlds.levelSelected), 0f);
                Uniform(go, 1.15f);
                Stats.totalEyeAnomalySpawned++;
                break;
            case 16:
                // Must come before the size is worked out, so that this anomaly already includes
                // the growth it adds.
                AnomalyDrink();
                go = pool.GetFireAnomalyFromPool();
                // With a drink total of 0.1 and a flameAnomalySize of 0.2 the size is 1.3 * 1.1 =
                // 1.43, or 4.29 when the blue ring triples it.
                OnRock(go, rock, BlueRing(U(), (TheMarket.totalAnomalyBottleIncrease + SkillTree.flameAnomalySize + 1f) * 1.1f));
                Stats.totalFlamePuddleAnomalySpawned++;
                break;
            case 17:
                AnomalyDrink();
                go = pool.GetElectricityAnomalyFromPool();
                OnRock(go, rock, BlueRing(U(), (TheMarket.totalAnomalyBottleIncrease + SkillTree.electricityAnomalySize + 1f) * 1.1f));
                Stats.totalElectricityAnomalySpawned++;
                break;
            case 18:
            {
                AnomalyDrink();
                go = pool.GetExplosionAnomalyFromPool();
                ToField(go);
                AtRock(go, rock);
                // Explosions go without the 1.1 factor that the flame and electricity anomalies
                // get.
                float s = TheMarket.totalAnomalyBottleIncrease + SkillTree.explosionAnomalySize + 1f;
                Uniform(go, s);
                float u = U();
                if (Artifacts.bluering_found && u < LocalizationScript.blueRingChance) Uniform(go, s * 3f);
                Stats.totalExplosionAnomalySpawned++;
                break;
            }
            case 19:
                if (destroyRandomRockCollider == null) return;
                AtRock(destroyRandomRockCollider, rock);
                destroyRandomRockCollider.SetActive(true);
                break;
            case 20:
                go = pool.GetBulletFromPool();
                Vector3 local = go.Transform.LocalPosition;
                ToField(go);
                // The bullet chose its edge when it was shown, in its parent's frame.
                go.Transform.LocalPosition = local;
                Uniform(go, SkillTree.bulletSize + 1f);
                Stats.bulletsShot++;
                break;
            case 21:
                go = pool.GetZonicRingFromPool();
                ToField(go);
                // The ring appears at circleObject; the drawn rock plays no part.
                if (circleObject != null) go.Transform.Position = circleObject.Transform.Position;
                Uniform(go, 0.5f);
                break;
            case 22:
                OnRock(pool.GetPurpleLightningBeamFromPool(), rock, 1.15f);
                break;
            case 23:
                go = pool.GetHaloFromPool();
                // The halo is placed by the mining screen like the row hazards, but its size
                // ignores the environmental buff and it has its own statistic.
                setMiningScreenScript.SpawnEnvironmentalStuff(go, false, true);
                StartCoroutine(ScaleObject(true, go, Random2.Range(0.7f, 0.75f)));
                Stats.haloSpawned++;
                break;
        }
    }

    void OnRow(GameObject go, bool fireworkBox, float size)
    {
        // This call both places the object and may hide it again, so the active test has to follow
        // it; only objects that stay are grown and counted.
        setMiningScreenScript.SpawnEnvironmentalStuff(go, fireworkBox, false);
        // A box that found no free row went straight back to its pool.
        if (!go.ActiveSelf) return;
        StartCoroutine(ScaleObject(true, go, size));
        Stats.totalEnvironmentalSpawns++;
    }

    /// <summary>
    /// The caller makes the roll, so a random number is drawn even when the ring has not been
    /// found.
    /// </summary>
    static float BlueRing(float u, float size) => Artifacts.bluering_found && u < LocalizationScript.blueRingChance ? size * 3f : size;

    static void AnomalyDrink()
    {
        int uses = ItemUses(15);
        // The total builds up over anomalies of types 16 to 18: at 0.01 per anomaly and 2 uses,
        // ten of them add 0.2 to the size of each later one.
        if (uses > 0) TheMarket.totalAnomalyBottleIncrease += TheMarket.anomalyDrinkSizeIncreasePerAnomaly * uses;
    }

    /// <summary>
    /// Local positions under the projectile parent. Type 11 draws an index from 0 to 7, so that
    /// bound must change along with the number of entries.
    /// </summary>
    static readonly Vector2[] ChessSpots =
    {
        new(-1f, 253f), new(-67f, 219f), new(-130f, 187f), new(-194f, 155f), new(-258f, 122f), new(-323f, 91f), new(-387f, 58f), new(-452f, 26f),
    };

    /// <summary>
    /// Largest offset of the destruction beam from the centre, on either side. It grows with the
    /// world up to 12, then falls back to 105 for 13; unknown worlds get the value of world 1.
    /// </summary>
    public static float BeamReach(int world) => world switch
    {
        1 or 2 => 55f,
        3 => 75f,
        4 or 5 => 85f,
        6 => 95f,
        7 => 105f,
        8 => 110f,
        9 => 115f,
        10 => 120f,
        11 => 125f,
        12 => 130f,
        13 => 105f,
        _ => 55f,
    };

    /// <summary>
    /// Both tables are indexed by world number. Entry 0 is only a filler, as SnakeEyeSpot turns any
    /// world outside 1 to 13 into 1.
    /// </summary>
    static readonly int[] EyeLowY = { 0, 290, 300, 320, 348, 360, 380, 310, 310, 330, 360, 360, 362, 375 };
    static readonly int[] EyeInnerX = { 0, 0, 0, 0, 0, 0, 0, 185, 185, 250, 265, 315, 340, 0 };

    /// <summary>Where a snake eye opens: the sky over the field, clear of the rocks of the bigger worlds.</summary>
    public static Vector2 SnakeEyeSpot(int world)
    {
        int w = world is >= 1 and <= 13 ? world : 1;
        // Drawn for every world, though only the split layout of worlds 7 to 12 uses it.
        int side = Random2.Range(0, 2);
        if (w <= 6 || w == 13)
        {
            int x = Random2.Range(-400, 400);
            int y = Random2.Range(EyeLowY[w], 440);
            return new Vector2(x, y);
        }
        int ylow = EyeLowY[w];
        int m = EyeInnerX[w];
        int yy = Random2.Range(ylow, 440);
        // Keeps the middle free on both sides. In world 9 the inner edge is 250, so x is 250 to
        // 399 on the right and -399 to -250 on the left; the + 1 makes up for the upper bound
        // being left out.
        int xx = side == 1 ? Random2.Range(m, 400) : Random2.Range(-399, -m + 1);
        return new Vector2(xx, yy);
    }

    /// <summary>The falling-star artifact: every so many anomalies bring one more.</summary>
    public void SetStarArtifact()
    {
        // Callers invoke this once per rolled anomaly. The bonus goes straight to
        // SelectRandomActiveRock, so it does not count towards the next star and cannot set off a
        // chain.
        if (!Artifacts.fallingstar_found) return;
        LocalizationScript.starCount++;
        if (LocalizationScript.starCount < LocalizationScript.starCountTotal) return;
        LocalizationScript.starCount = 0;
        // Each of the four kinds is drawn equally often. A drawn kind that is not unlocked falls
        // out of the switch and is replaced by an even draw between types 16 and 17.
        switch (Random2.Range(1, 5))
        {
            case 1: SelectRandomActiveRock(16); return;
            case 2 when SkillTree.isElectricityAnomalySpawning: SelectRandomActiveRock(17); return;
            case 3 when SkillTree.isExplosionAnomalySpawning: SelectRandomActiveRock(18); return;
            case 4 when SkillTree.isSnakeEyeSpawning: SelectRandomActiveRock(15); return;
        }
        SelectRandomActiveRock(Random2.Range(1, 3) == 1 ? 16 : 17);
    }

    /// <summary>The grow-in of a placed hazard: from nothing to its size over 0.3 s.</summary>
    public IEnumerator ScaleObject(bool scaleUp, GameObject objectToScale, float scaleSize) => SetMiningSceen.GrowIn(scaleUp, objectToScale, scaleSize, 0.3f);
}
