using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// One pooled rock: its set-up when dealt (size, hit points, kind, stuck gem, grow-in), the reaction
/// to everything that touches it (by the toucher's collision layer and tag), its cracks and squash,
/// and its break with the experience, statistics and drops it pays out.
/// </summary>
public sealed class RockMechanics : Component
{
    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    public OreGemsAndCoins oreGemsCoinsScript;
    public Artifacts artifactScript;
    public LevelMechanics levelScript;
    public SpawnProjectiles spawnProjectileScript;
    public SetMiningSceen setMiningScreenScript;
    public GameObject artifactStuckParent;
    public Transform originalRockParent;
    public Rigidbody2D rockRigidbody;

    public GameObject regularRock, rockBroken1, rockBroken2, regularRock2, rock2Broken1, rock2Broken2,
        rainbowRock, rainbowRockBroken1, rainbowRockBroken2;
    public SpriteRenderer regularRock_sprite, rockBroken1Sprite, rockBroken2Sprite, regularRock_sprite2, rock2Broken1Sprite,
        rock2Broken2Sprite, rainbowRockSprite, rainbowRockBroken1Sprite, rainbowRockBroken2Sprite;

    public GameObject currentActiveRock, currentBrokenRock1, currentBrokenRock2;
    public SpriteRenderer currentRockSprite, currentBrokenRock1Sprite, currentBrokenRock2Sprite, currentChunkSprite;

    public bool isChunk, isFull, isRainbwoRock, isDoubleInSize;
    public float rockScale;
    public float rockHP, rockHP_Crack1, rockHP_Crack2;
    public bool isCrack1, isCrack2, isRockSpawnedIn, isRockBroken, hitByAnomalies, artifactSpawnOnThisRock;
    public bool didGemSpawn, returnedGem;
    public GameObject currentGem;

    public Vector3 originalScale;
    public float xScaleTo, yScaleTo;
    public float duration = 0.2f;
    // The squash runs off this rock's own frame step (no routine object per hit); the handle is its running state.
    bool squashRunning;
    float squashElapsed;
    bool squashSecondHalf;

    protected override void Awake()
    {
        audioManager = GameObject.FindComponent<AudioManager>("AudioManager");
        overlappingScript = GameObject.FindComponent<OverlappingSounds>("OverlappingSounds");
        oreGemsCoinsScript = GameObject.FindComponent<OreGemsAndCoins>("OreGemsAndCoins");
        artifactScript = GameObject.FindComponent<Artifacts>("Artifacts");
        levelScript = GameObject.FindComponent<LevelMechanics>("LevelMechanics");
        spawnProjectileScript = GameObject.FindComponent<SpawnProjectiles>("SpawnProjectiles");
        setMiningScreenScript = GameObject.FindComponent<SetMiningSceen>("SetMiningScreen");
        artifactStuckParent = GameObject.Find("ArtifactStuckPrent");
        // The look-up names a miss itself.
        originalRockParent = GameObject.Find("RockParent")?.Transform;
        rockRigidbody = GetComponent<Rigidbody2D>();

        Pick("RegularRock", out regularRock, out regularRock_sprite);
        Pick("rock_broken1", out rockBroken1, out rockBroken1Sprite);
        Pick("rock_broken2", out rockBroken2, out rockBroken2Sprite);
        Pick("RegularRock2", out regularRock2, out regularRock_sprite2);
        Pick("rock2_broken1", out rock2Broken1, out rock2Broken1Sprite);
        Pick("rock2_broken2", out rock2Broken2, out rock2Broken2Sprite);
        Pick("rainbowRock", out rainbowRock, out rainbowRockSprite);
        Pick("rainbowRockBroken1", out rainbowRockBroken1, out rainbowRockBroken1Sprite);
        Pick("rainbowRockBroken2", out rainbowRockBroken2, out rainbowRockBroken2Sprite);

        SpawnProjectiles.AddRock(GameObject);
    }

    void Pick(string child, out GameObject go, out SpriteRenderer sr)
    {
        // Every rock template carries all its pictures; a missing one fails here, loudly.
        go = Transform.Find(child).gameObject;
        sr = go.GetComponent<SpriteRenderer>();
    }

    void LookUpOre(int k)
    {
        string n = FieldKinds.OreNames[k];
        Pick("rock_chunk" + n, out ChunkObject(k), out ChunkSprite(k));
        Pick("rock_full" + n, out FullObject(k), out FullSprite(k));
        Pick(n + "Broken1", out Broken1Object(k), out Broken1Sprite(k));
        Pick(n + "Broken2", out Broken2Object(k), out Broken2Sprite(k));
        FoundFlag(k) = true;
    }

    // ---- Set-up -------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        isRainbwoRock = false;
        hitByAnomalies = false;
        didGemSpawn = false;
        returnedGem = false;
        isRockSpawnedIn = false;
        artifactSpawnOnThisRock = false;
        isDoubleInSize = false;
        currentGem = null;
        squashRunning = false;

        SetMiningSceen.totalRocksOnScreen++;

        for (int k = 1; k <= 16; k++)
        {
            // Gold's rolls never test its spawning flag, so its pictures are always there.
            if ((k == 1 || FieldKinds.OreSpawns(k)) && !FoundFlag(k)) LookUpOre(k);
        }

        SetAllOff(false);

        float s = Random2.Range(0.56f, 0.70f);
        int world = Worlds.levelSelected;
        if (world == 4 || world == 6 || world == 12) s = Random2.Range(0.56f, 0.65f);
        if (Worlds.isBigRocksChosen && Random2.Range(0f, 100f) < Worlds.rockDoubleSizeChance)
        {
            isDoubleInSize = true;
            s *= 1.75f;
        }
        rockScale = s;
        Transform.LocalScale = new Vector3(s, s, 0f);

        if (rockRigidbody != null) rockRigidbody.Constraints = RigidbodyConstraints2D.None;
        isRockBroken = false;

        float h = Worlds.currentRockHP;
        float r = Artifacts.mappiece1_found ? LocalizationScript.map1healthReduction : 0f;
        int lava = ItemUses(13);
        float m = lava >= 1 ? 1f + TheMarket.lavaBeerRockHpMultiplier * lava : 1f;
        rockHP = h / (r + m);
        rockHP_Crack1 = 2f * rockHP / 3f;
        rockHP_Crack2 = rockHP / 3f;
        if (isDoubleInSize)
        {
            rockHP *= 2.5f;
            rockHP_Crack1 *= 2.5f;
            rockHP_Crack2 *= 2.5f;
            Stats.bigRocksSpawned++;
        }

        // Counted in this rock's Update, not a routine: the field deals rocks all session long.
        spawnInWait.Set(SpawnInDelay);
        growing = false;
    }

    protected override void OnDisable()
    {
        // The engine ends this object's routines when it is switched off; the spawn-in, the squash
        // and the waiting depth orders are ours to end.
        spawnInWait.Stop();
        growing = false;
        squashRunning = false;
        Array.Clear(zPending, 0, zCount);
        zCount = 0;
    }

    static int ItemUses(int item)
    {
        int[] used = TheMarket.itemUsedTimes;
        return used != null && item < used.Length ? used[item] : 0;
    }

    // The spawn-in: a short wait while the rock settles, then its kind, then the grow from nothing
    // to its size over 0.17 to 0.2 s, one step a frame.
    const float SpawnInDelay = 0.22f;
    Countdown spawnInWait, growFrame;
    bool growing;
    float growTime, growElapsed;
    Vector3 growTo;

    void SpawnIn()
    {
        SetRandomRocks();
        if (rockRigidbody != null)
        {
            rockRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
            rockRigidbody.Velocity = Vector2.Zero;
            rockRigidbody.AngularVelocity = 0f;
        }
        BeginGrow(rockScale);
    }

    public void SetAllOff(bool onlySetRocks)
    {
        if (!onlySetRocks)
        {
            isCrack1 = false;
            isCrack2 = false;
            didGemSpawn = false;
            for (int g = 1; g <= 16; g++) GemFlag(g) = false;
        }
        Hide(regularRock2); Hide(rock2Broken1); Hide(rock2Broken2);
        Hide(regularRock); Hide(rockBroken1); Hide(rockBroken2);
        Hide(rainbowRock); Hide(rainbowRockBroken1); Hide(rainbowRockBroken2);
        for (int k = 1; k <= 16; k++)
        {
            if (!FoundFlag(k)) continue;
            Hide(ChunkObject(k)); Hide(FullObject(k)); Hide(Broken1Object(k)); Hide(Broken2Object(k));
        }
    }

    // The current-rock slots are empty until a rock picks its kind, and not every kind has every picture.
    static void Hide(GameObject go) => go?.SetActive(false);
    static void Show(GameObject go) => go?.SetActive(true);

    /// <summary>The kind cascade: from the rarest ore down to Silver, then rainbow, then gold.</summary>
    public void SetRandomRocks()
    {
        for (int k = 1; k <= 16; k++) { ChunkFlag(k) = false; FullFlag(k) = false; }
        isChunk = false;
        isFull = false;
        float a = 100f;
        bool taken = false;

        for (int k = 16; k >= 2; k--)
        {
            if (!FieldKinds.OreSpawns(k)) continue;
            float chunk = FieldKinds.ChunkChance(k), full = FieldKinds.FullChance(k);
            float d1 = Random2.Range(0f, a);
            if (d1 < chunk && !taken) { MakeChunk(k); taken = true; }
            float d2 = Random2.Range(0f, a - chunk);
            if (d2 < full && !taken) { MakeFull(k); taken = true; }
            a = a - chunk - full;
        }

        if (Worlds.isRainbowRocksChosen)
        {
            float d = Random2.Range(0f, a);
            if (!taken && d < Worlds.rainbowRockSpawnChance)
            {
                isRainbwoRock = true;
                Stats.rainbowRocksSpawned++;
                Show(rainbowRock);
                SetCurrentRocks(17);
                taken = true;
            }
            if (!taken) a -= Worlds.rainbowRockSpawnChance;
        }

        if (!taken)
        {
            float d1 = Random2.Range(0f, a);
            bool goldChunk = d1 < SkillTree.goldChunkChance;
            if (goldChunk) { MakeChunk(1); taken = true; }
            float d2 = Random2.Range(0f, a - SkillTree.fullGoldRockChance);
            if (!goldChunk && d2 < SkillTree.fullGoldRockChance) { MakeFull(1); taken = true; }
        }

        if (!isFull && !isRainbwoRock)
        {
            if (Random2.Range(1, 3) == 1)
            {
                currentActiveRock = regularRock; currentRockSprite = regularRock_sprite;
                currentBrokenRock1 = rockBroken1; currentBrokenRock1Sprite = rockBroken1Sprite;
                currentBrokenRock2 = rockBroken2; currentBrokenRock2Sprite = rockBroken2Sprite;
            }
            else
            {
                currentActiveRock = regularRock2; currentRockSprite = regularRock_sprite2;
                currentBrokenRock1 = rock2Broken1; currentBrokenRock1Sprite = rock2Broken1Sprite;
                currentBrokenRock2 = rock2Broken2; currentBrokenRock2Sprite = rock2Broken2Sprite;
            }
            if (isChunk) SetZPosSoon(currentChunkSprite, true);
        }

        Hide(currentBrokenRock1);
        Hide(currentBrokenRock2);
        Show(currentActiveRock);
        if (!isFull)
        {
            SetZPosSoon(currentRockSprite, false);
            SetZPosSoon(currentBrokenRock1Sprite, false);
            SetZPosSoon(currentBrokenRock2Sprite, false);
        }
    }

    void MakeChunk(int k)
    {
        isChunk = true;
        ChunkFlag(k) = true;
        Show(ChunkObject(k));
        currentChunkSprite = ChunkSprite(k);
    }

    void MakeFull(int k)
    {
        isFull = true;
        FullFlag(k) = true;
        SetCurrentRocks(k);
    }

    /// <summary>Makes the full rock of ore 1..16, or the rainbow rock for 17, the pictures in use.</summary>
    public void SetCurrentRocks(int rockNumber)
    {
        if (rockNumber >= 1 && rockNumber <= 16)
        {
            if (!FoundFlag(rockNumber)) LookUpOre(rockNumber);
            currentActiveRock = FullObject(rockNumber); currentRockSprite = FullSprite(rockNumber);
            currentBrokenRock1 = Broken1Object(rockNumber); currentBrokenRock1Sprite = Broken1Sprite(rockNumber);
            currentBrokenRock2 = Broken2Object(rockNumber); currentBrokenRock2Sprite = Broken2Sprite(rockNumber);
        }
        else if (rockNumber == 17)
        {
            currentActiveRock = rainbowRock; currentRockSprite = rainbowRockSprite;
            currentBrokenRock1 = rainbowRockBroken1; currentBrokenRock1Sprite = rainbowRockBroken1Sprite;
            currentBrokenRock2 = rainbowRockBroken2; currentBrokenRock2Sprite = rainbowRockBroken2Sprite;
        }
        SetZPosSoon(currentRockSprite, false);
        SetZPosSoon(currentBrokenRock1Sprite, false);
        SetZPosSoon(currentBrokenRock2Sprite, false);
    }

    /// <summary>Lower rocks draw over higher ones; a chunk overlay one step over its rock. The order is
    /// set once the rock has settled in its place, 0.04 s from now.</summary>
    public void SetZPosSoon(SpriteRenderer rendererObject, bool isChunks)
    {
        // Kept in this rock's own slots and counted down in its Update, not a routine per picture:
        // a field respawning rocks all session long would allocate one for each of them.
        int i = Array.IndexOf(zPending, rendererObject, 0, zCount);
        if (i < 0)
        {
            if (zCount == zPending.Length)
            {
                Array.Resize(ref zPending, zCount * 2);
                Array.Resize(ref zWait, zCount * 2);
            }
            i = zCount++;
            zPending[i] = rendererObject;
        }
        zWait[i].Chunks = isChunks;
        zWait[i].Wait.Set(ZPosDelay);
    }

    const float ZPosDelay = 0.04f;

    struct ZWait
    {
        public bool Chunks;
        public Countdown Wait;
    }

    SpriteRenderer[] zPending = new SpriteRenderer[4];
    ZWait[] zWait = new ZWait[4];
    int zCount;

    // Each waiting order is set when its time is up.
    void SettleZPos()
    {
        for (int i = zCount - 1; i >= 0; i--)
        {
            ref ZWait w = ref zWait[i];
            if (!w.Wait.Ended()) continue;
            SpriteRenderer r = zPending[i];
            int t = (int)Transform.LocalPosition.Y;
            if (r != null) r.SortingOrder = w.Chunks ? 1 - t : -t;
            zCount--;
            zPending[i] = zPending[zCount];
            zWait[i] = zWait[zCount];
            zPending[zCount] = null;
        }
    }

    void BeginGrow(float scaleToSize)
    {
        growTime = Random2.Range(0.17f, 0.2f);
        growElapsed = 0f;
        growTo = new Vector3(scaleToSize, scaleToSize, scaleToSize);
        growing = true;
        SpawnGem();
        CheckArtifactSpawn();
        GrowStep();
    }

    void GrowStep()
    {
        if (growElapsed < growTime)
        {
            Transform.LocalScale = growTo * FieldKinds.Clamp01(growElapsed / growTime);
            growElapsed += GameTime.deltaTime;
            growFrame.Set(0f);
            return;
        }
        growing = false;
        isRockSpawnedIn = true;
        Transform.LocalScale = growTo;
        originalScale = growTo;
        xScaleTo = growTo.X / 1.15f;
        yScaleTo = growTo.Y / 0.85f;
    }

    /// <summary>The gem cascade over the unlocked gems, rarest first, and the stuck gem it leaves.</summary>
    public void SpawnGem()
    {
        float a = 100f;
        int chosen = 0;
        for (int g = 16; g >= 1; g--)
        {
            if (!FieldKinds.GemSpawns(g)) continue;
            float chance = FieldKinds.GemChance(g);
            float d = Random2.Range(0f, a);
            if (d < chance && chosen == 0)
            {
                didGemSpawn = true;
                GemFlag(g) = true;
                chosen = g;
            }
            a -= chance;
        }
        if (chosen == 0) return;
        ObjectPool pool = ObjectPool.instance;
        if (pool == null) return;
        currentGem = pool.GetGemStuckRockFromPool();
        currentGem.Transform.SetParent(Transform, false);
        currentGem.Transform.LocalPosition = new Vector3(0f, Transform.LocalPosition.Y, 0f);
        float c = FieldKinds.KindScaleCode(chosen);
        currentGem.Transform.LocalScale = new Vector3(c, c, 0f);
    }

    /// <summary>The session's artifact roll on this rock; the artifact collection owns its odds.</summary>
    public void CheckArtifactSpawn() => Artifacts.RollOnRock(this);

    /// <summary>Hands a carried artifact over to the artifact collection when this rock breaks.</summary>
    public void CheckArtifactSpawned() => Artifacts.FoundOnRock(this);

    // ---- Hits ---------------------------------------------------------------------------------

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isRockBroken) return;
        int layer = other.Layer;
        string tag = other.GameObject.Tag;
        bool session = SetMiningSceen.isInMiningSession;
        float d = TheAnvil.currentPickaxeDamage;
        float h = Worlds.currentRockHP;
        float m = 1f + (Worlds.isEnvironmentalBuffChosen ? Worlds.environmentalBuffPercent : 0f)
                     + (Artifacts.arrows_found ? LocalizationScript.arrowDamage : 0f);
        float c = Artifacts.creeperhead_found ? LocalizationScript.creeperExplosionIncrease : 0f;

        if (layer == HitLayer.SwingRight || layer == HitLayer.SwingLeft) { PickaxeHit(other, d); return; }
        if (!session && layer != HitLayer.Bullet) return; // only bullets act outside a session
        switch (layer)
        {
            case HitLayer.MolotovFire: DamageRock(d * (SkillTree.molotoveFireDamage + 1f), false); return;
            case HitLayer.InstantBreak: DamageRock(1000f * d, false); return;
            case HitLayer.Anomaly: AnomalyHit(0.6f * d); return;
            case HitLayer.FlameAnomaly: AnomalyHit(d * (SkillTree.flameAnomalyDamage + 1f)); return;
            case HitLayer.Meteor:
                if (Worlds.levelSelected == 8) { DamageRock(m * h / 3f, false); return; }
                break;
            case HitLayer.ChessPiece: DamageRock(m * h / 3f, false); return;
            case HitLayer.MolotovBlast: ExplosionHit(2f * d * (SkillTree.molotoveExplosionDamage + 1f), d * (c + SkillTree.molotoveExplosionDamage + 1f)); return;
            case HitLayer.DynamiteBlast: ExplosionHit(3f * d * (SkillTree.dynamiteDamage + 1f), 2f * d * (c + SkillTree.dynamiteDamage + 1f)); return;
            case HitLayer.BigBombBlast: ExplosionHit(0.75f * d * (SkillTree.bigBombDamage + 1f), 0.25f * d * (c + SkillTree.bigBombDamage + 1f)); return;
            case HitLayer.Bullet: DamageRock(0.7f * d, false); return;
            case HitLayer.HalfHitPoints: DamageRock(0.5f * h, false); return;
            case HitLayer.OreBeam: OreBeam(); return;
        }
        float hazard = HazardDamage(layer, tag, m, h);
        if (hazard >= 0f) DamageRock(hazard, false);
    }

    /// <summary>The damage of a hazard layer's tagged object, or -1 when the layer and tag do nothing.</summary>
    public static float HazardDamage(int layer, string tag, float m, float h)
    {
        switch (layer)
        {
            case HitLayer.ToxicBarrel:
                if (tag == "ToxicBarrelExplosion") return m * 0.5f * h;
                if (tag == "AcidCollider") return m * h / 3f;
                break;
            case HitLayer.Hazard:
                if (tag == "Cactus") return m * h / 7f;
                if (tag == "CactusSpike") return m * h / 3f;
                if (tag == "IceSpike") return m * h / 1.4f;
                if (tag == "Firework") return m * h / 14f;
                break;
            case HitLayer.CloudAndEel:
                if (tag == "DarkCloudLightning") return m * h / 3f;
                if (tag == "Eel") return m * 0.25f * h;
                break;
            case HitLayer.Mushroom:
                if (tag == "MushroomPosion") return m * h / 6f;
                break;
            case HitLayer.GlitchyRock:
                if (tag == "GlitchyExplosion") return m * h / 3f;
                if (tag == "GlitchyLightning") return m * 0.5f * h;
                if (tag == "GlitchyBigExplosion") return m * 0.25f * h;
                break;
        }
        return -1f;
    }

    void AnomalyHit(float damage)
    {
        if (TheAnvil.PickaxeBuffActive(17) && Random2.Range(0f, 100f) < TheAnvil.pickaxe17AnomalyAnoamalyDamageChance) hitByAnomalies = true;
        DamageRock(damage, false);
        if (SkillTree.STU_AllProjectileCritChance_IsPurchased && Random2.Range(0f, 100f) < SkillTree.allProjectileCritChance) DamageRock(damage, false);
    }

    void ExplosionHit(float damage, float critDamage)
    {
        DamageRock(damage, false);
        if (SkillTree.STU_AllExplosionCritChance_IsPurchased && Random2.Range(0f, 100f) < SkillTree.allExplosionCritChance) DamageRock(critDamage, false);
    }

    void PickaxeHit(Collider2D other, float d)
    {
        Stats.totalPickaxeHits++;
        if (Artifacts.brick_found)
        {
            LocalizationScript.brickCount++;
            if (LocalizationScript.brickCount > LocalizationScript.brickCountTotal)
            {
                LocalizationScript.brickCount = 0;
                DamageRock(100f * d, true);
            }
        }
        overlappingScript.PlaySound(1, GameTime.time);

        int beef = ItemUses(6);
        float b = beef >= 1 ? TheMarket.beefInstaMineChance * beef : 0f;
        if (Random2.Range(0f, 100f) < b + SkillTree.instaMineChance)
        {
            DamageRock(100f * d, true);
            Stats.totalPickaxeInstaMineHits++;
        }

        if (Random2.Range(0f, 100f) < TheAnvil.currentCritChance)
        {
            DamageRock(d * TheAnvil.currentCritDamage, true);
            Stats.totalPickaxeCrits++;
            if (Worlds.isCritHitEffectChosen && Random2.Range(0f, 100f) < Worlds.critHitEffectChance)
            {
                Stats.criticalStrikesTriggers++;
                if (SpawnProjectiles.totalCritEffectsOnscreen <= 4 && ObjectPool.instance != null)
                {
                    SpawnProjectiles.totalCritEffectsOnscreen++;
                    GameObject fx = ObjectPool.instance.GetCritHitEffectFromPool();
                    fx.Transform.Position = other.Transform.Position;
                }
            }
        }
        else DamageRock(d, false);

        BombRoll(SkillTree.spawnMolotoves, SkillTree.molotoveSpawnChance, 1);
        BombRoll(SkillTree.spawnDynamites, SkillTree.dynamiteSpawnChance, 2);
        BombRoll(SkillTree.spawnBigBomg, SkillTree.bigBombSpawnChance, 3);

        if (Artifacts.detonator_found && LocalizationScript.detonatorCount >= LocalizationScript.detonatorCountTotal)
        {
            LocalizationScript.detonatorCount = 0;
            int k = Random2.Range(1, 4);
            if (k == 2 && SkillTree.spawnBigBomg) SpawnBombs(3);
            else if (k == 3 && SkillTree.spawnDynamites) SpawnBombs(2);
            else SpawnBombs(1);
        }
    }

    void BombRoll(bool unlocked, float chance, int bombNumber)
    {
        if (!unlocked) return;
        int r = Random2.Range(0, 100);
        if (chance > r) SpawnBombs(bombNumber);
        if (TheAnvil.PickaxeBuffActive(9) && Random2.Range(0f, 100f) < TheAnvil.pickaxe9BombChance) SpawnBombs(bombNumber);
    }

    /// <summary>Throws one bomb from the rock: 1 molotov, 2 dynamite, 3 big bomb.</summary>
    public void SpawnBombs(int bombNumber)
    {
        ObjectPool pool = ObjectPool.instance;
        if (pool == null) return;
        GameObject bomb;
        float size, cap;
        switch (bombNumber)
        {
            case 1:
                if (SpawnProjectiles.molotovesOnScreen > 27) return;
                bomb = pool.GetMolotovFromPool(); size = 0.4f; cap = 1.0f;
                break;
            case 2:
                if (SpawnProjectiles.dynamitesOnScreen > 9) return;
                bomb = pool.GetDynamiteFromPool(); size = 0.4f; cap = 0.9f;
                break;
            case 3:
                if (SpawnProjectiles.bigBombsOnScreen > 9) return;
                bomb = pool.GetBigBombFromPool(); size = 0.55f; cap = 1.1f;
                break;
            default:
                return;
        }
        bomb.Transform.Position = Transform.Position;
        int gunpowder = ItemUses(14);
        if (gunpowder > 0) TheMarket.totalGunpowderIncrease += TheMarket.gunpowderMultiplier * gunpowder;
        float s = MathF.Min((TheMarket.totalGunpowderIncrease * 0.5f + 1f) * size, cap);
        bomb.Transform.LocalScale = new Vector3(s, s, 0f);
        if (Artifacts.detonator_found) LocalizationScript.detonatorCount++;
    }

    void OreBeam()
    {
        if (isFull || !isRockSpawnedIn) return;
        SetAllOff(true);
        isChunk = false;
        isFull = true;
        int n = SkillTree.totalMaterialRocksSpawning;
        int k = Random2.Range(1, n + 1);
        int r = Random2.Range(0, 2);
        int i = r == 1 ? k - 1 : 0;
        int ore = i >= 1 && i <= 15 && FieldKinds.OreSpawns(i + 1) ? i + 1 : 1;
        if (!FoundFlag(ore)) LookUpOre(ore);
        FullFlag(ore) = true;
        if (isCrack1) Show(Broken1Object(ore));
        else if (isCrack2) Show(Broken2Object(ore));
        else Show(FullObject(ore));
        SetCurrentRocks(ore);
    }

    /// <summary>Lowers the hit points, shows the crack stage they reach, and breaks the rock at zero.</summary>
    public void DamageRock(float damage, bool isCritOrInsta)
    {
        if (!isRockSpawnedIn || isRockBroken) return;
        rockHP -= damage;
        if (rockHP > 0f && rockHP <= rockHP_Crack1)
        {
            Hide(currentActiveRock);
            if (rockHP <= rockHP_Crack2)
            {
                isCrack2 = true; isCrack1 = false;
                Show(currentBrokenRock2); Hide(currentBrokenRock1);
            }
            else
            {
                isCrack1 = true; isCrack2 = false;
                Show(currentBrokenRock1); Hide(currentBrokenRock2);
            }
        }
        if (rockHP <= 0f)
        {
            isRockBroken = true;
            BreakRock(isCritOrInsta);
        }
        else ScaleXY();
    }

    /// <summary>The squash of a hit: narrower and taller for 0.1 s, then back; a new hit restarts it.</summary>
    public void ScaleXY()
    {
        if (isRockBroken) return;
        squashRunning = true;
        squashElapsed = 0f;
        squashSecondHalf = false;
        Transform.LocalScale = originalScale;
    }

    protected override void Update()
    {
        if (spawnInWait.Ended()) SpawnIn();
        if (growing && growFrame.Ended()) GrowStep();
        if (zCount > 0) SettleZPos();
        if (!squashRunning) return;
        if (isRockBroken) { squashRunning = false; return; }
        float half = duration * 0.5f;
        Vector3 target = new(xScaleTo, yScaleTo, originalScale.Z);
        if (!squashSecondHalf)
        {
            if (squashElapsed < half)
            {
                Transform.LocalScale = originalScale + (target - originalScale) * FieldKinds.Clamp01(squashElapsed / half);
                squashElapsed += GameTime.deltaTime;
                return;
            }
            Transform.LocalScale = target;
            squashElapsed = 0f;
            squashSecondHalf = true;
        }
        if (squashElapsed < half)
        {
            Transform.LocalScale = target + (originalScale - target) * FieldKinds.Clamp01(squashElapsed / half);
            squashElapsed += GameTime.deltaTime;
            return;
        }
        Transform.LocalScale = originalScale;
        squashRunning = false;
    }

    // ---- Break --------------------------------------------------------------------------------

    /// <summary>The break: counters, experience, the burst, ores and gems, the stuck gem and the rock back to their pools.</summary>
    public void BreakRock(bool instaOrCrit)
    {
        overlappingScript.PlaySoundRockBreaking(1, GameTime.time);

        int u;
        if ((u = ItemUses(23)) > 0) TheMarket.totalOreMushroom += TheMarket.mushroomOreMultiplierPerRock * u;
        if ((u = ItemUses(24)) > 0) TheMarket.totalGemMushroom += TheMarket.mushroomGemMultiplierPerRock * u;
        if ((u = ItemUses(25)) > 0) TheMarket.totalDamageMushroom += TheMarket.mushroomDamageMultiplierPerRock * u;
        if ((u = ItemUses(26)) > 0) TheMarket.totalXpMushroom += TheMarket.mushroomXpMultiplierPerRock * u;

        bool satchel = false;
        if (Artifacts.satchel_found)
        {
            int n = LocalizationScript.satchelCount + 1;
            if (n >= LocalizationScript.satchelCountTotal) { satchel = true; LocalizationScript.satchelCount = 1; }
            else LocalizationScript.satchelCount = n;
        }

        if (Random2.Range(0f, 100f) < SkillTree.rockSpawnWhenMinedChance) AddRockOnRandomRow();

        if (Artifacts.stonerune_found && RuneStrikes(ref LocalizationScript.stoneRuneCount, LocalizationScript.stoneRuneCounTotal)) AddRockOnRandomRow();
        if (Artifacts.goldrune_found && RuneStrikes(ref LocalizationScript.goldRuneCount, LocalizationScript.goldRuneCountTotal)) AddRockOnRandomRow();
        if (Artifacts.diamondrune_found && RuneStrikes(ref LocalizationScript.diamondRuneCount, LocalizationScript.diamondRuneCountTotal)) AddRockOnRandomRow();

        bool fist = Artifacts.fistsculpture_found && instaOrCrit && Random2.Range(0f, 100f) < LocalizationScript.fistCritDoubleChance;

        SetMiningSceen.rocksMinedThisRound++;

        if (TheAnvil.PickaxeBuffActive(8))
        {
            TheAnvil.pickaxe8RocksMined++;
            if (TheAnvil.pickaxe8RocksMined >= TheAnvil.pickaxe8RocksMinedThreshold) TheAnvil.pickaxe8ThresholdReached = true;
        }
        if (TheAnvil.PickaxeBuffActive(15))
        {
            TheAnvil.pickaxe15RocksMined++;
            if (TheAnvil.pickaxe15RocksMined >= TheAnvil.pickaxe15RocksMinedThreshold)
            {
                TheAnvil.pickaxe15RocksMined = 0;
                TheAnvil.pickaxe15TimesHitThreshold++;
            }
        }
        if (TheAnvil.PickaxeBuffActive(22)) TheAnvil.pickaxe22OreMultiplierMAX += TheAnvil.pickaxe22OreXpMultiplier;
        if (TheAnvil.PickaxeBuffActive(20))
        {
            TheAnvil.pickaxe20RocksMined++;
            if (TheAnvil.pickaxe20RocksMined >= TheAnvil.pickaxe20RocksMinedThreshold) TheAnvil.pickaxe20ThresholdReached = true;
        }

        int big = isDoubleInSize ? Worlds.rockDoubleSizeIncrease : 1;
        int anomaly = hitByAnomalies ? 1 : 0;
        bool doubled = satchel || fist;
        GiveExperience(big, anomaly, doubled);

        if (rockRigidbody != null) rockRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
        RockBreakParticle();

        if (SetMiningSceen.isInMiningSession)
        {
            if (isRainbwoRock) RainbowDrops(big + anomaly);
            else
            {
                int n;
                if (isChunk) n = Drops(SkillTree.materialsFromChunkRocks, big);
                else if (isFull) n = Drops(SkillTree.materialsFromFullRocks, big);
                else
                {
                    int salad = ItemUses(18);
                    int d = salad > 0 && Random2.Range(0f, 100f) < TheMarket.rockSaladDoubleOreDropChance * salad ? 2 : 1;
                    n = d * big;
                }
                SpawnMaterialPopUp(n);
                if (doubled) SpawnMaterialPopUp(n);
            }
        }

        bool crystal = false;
        if (Artifacts.crystal_found && didGemSpawn)
        {
            int n = LocalizationScript.crystalCount + 1;
            if (n >= LocalizationScript.crystalCountTotal) { crystal = true; LocalizationScript.crystalCount = 1; }
            else LocalizationScript.crystalCount = n;
        }

        if (didGemSpawn)
        {
            GemDrops(big + (fist ? 1 : 0) + (crystal ? 1 : 0) + anomaly);
            if (!returnedGem && currentGem != null)
            {
                if (originalRockParent != null) currentGem.Transform.SetParent(originalRockParent, true);
                ObjectPool.instance.ReturnGemStuckRockToPool(currentGem);
                returnedGem = true;
            }
        }

        CheckArtifactSpawned();

        SetMiningSceen.totalRocksOnScreen--;
        if (ObjectPool.instance != null) ObjectPool.instance.ReturnRockFromPool(GameObject);
        else GameObject.SetActive(false);
    }

    static bool RuneStrikes(ref int count, int total)
    {
        count++;
        if (count < total) return false;
        count = 1;
        return true;
    }

    // The row is drawn all the same, but written only when a rock is placed: between sessions the
    // wave's own row counter is left alone.
    void AddRockOnRandomRow()
    {
        int row = Random2.Range(0, SetMiningSceen.totalRowAmount);
        if (!SetMiningSceen.isInMiningSession) return;
        SetMiningSceen.tileWaveNumber = row;
        setMiningScreenScript.SpawnRockCount(1);
    }

    void GiveExperience(int big, int anomaly, bool doubled)
    {
        if (levelScript == null) return;
        if (isDoubleInSize)
        {
            Stats.bigRocksMined++;
            for (int i = 0; i < big; i++)
            {
                levelScript.GiveXP(false);
                if (doubled) levelScript.GiveXP(false);
                if (anomaly == 1) levelScript.GiveXP(false);
            }
            return;
        }
        if (SkillTree.STU_GemRocksGiveMoreXP_IsPurchased && didGemSpawn)
            for (int i = 0; i < 4; i++) levelScript.GiveXP(false);
        levelScript.GiveXP(false);
        if (anomaly == 1) levelScript.GiveXP(false);
        if (doubled) levelScript.GiveXP(false);
    }

    /// <summary>The ore of this rock: the first ore, in ore order, whose chunk or full flag is set; 0 for a plain rock.</summary>
    int RockOre()
    {
        for (int k = 1; k <= 16; k++)
            if (ChunkFlag(k) || FullFlag(k)) return k;
        return 0;
    }

    /// <summary>A rock's drop count, held inside the int range however large its factors.</summary>
    static int Drops(int perRock, int big) => (int)Math.Clamp((long)perRock * big, 0, int.MaxValue);

    /// <summary>
    /// Past this many drops of one rock credited one by one, the rest is credited in one grant: the
    /// pick-ups on screen are capped by the settings, and a drop count no upgrade reaches must not
    /// hold the frame for one grant per unit.
    /// </summary>
    public const int MaxSingleGrantsPerRock = 4096;

    /// <summary>Throws the ore drops of a chunk, full or plain rock: count × 2 for a rock an anomaly marked.</summary>
    public void SpawnMaterialPopUp(int count)
    {
        int drops = hitByAnomalies ? Drops(count, 2) : count;
        int ore = RockOre();
        ObjectPool pool = ObjectPool.instance;
        int grants = 0;
        for (int i = 0; i < drops; i++)
        {
            if (SetMiningSceen.totalOresOnScreen >= SettingsOptions.maxOreSpawn || pool == null)
            {
                if (++grants > MaxSingleGrantsPerRock)
                {
                    oreGemsCoinsScript.GiveOres(ore == 0 ? 1 : ore, drops - i);
                    return;
                }
                oreGemsCoinsScript.GiveOres(ore == 0 ? 1 : ore, 1);
                continue;
            }
            int kind = ore;
            if (kind == 0)
            {
                kind = 1;
                int salad = ItemUses(19);
                if (salad > 0 && Random2.Range(0f, 100f) < TheMarket.oreSaladRandomOreInsteadOfGoldChance * salad)
                {
                    int idx = Random2.Range(0, SkillTree.totalMaterialRocksSpawning);
                    if (idx >= 1 && idx <= 15 && FieldKinds.OreSpawns(idx + 1)) kind = idx + 1;
                }
            }
            GameObject popUp = pool.GetOrePopUpFromPool();
            float c = FieldKinds.KindScaleCode(kind);
            popUp.Transform.LocalScale = new Vector3(c, c, 0f);
            popUp.Transform.Position = DropPosition();
        }
    }

    Vector3 DropPosition()
    {
        Vector3 p = Transform.Position;
        float x = Random2.Range(-0.52f, 0.52f) * FieldKinds.Unit;
        float y = Random2.Range(0.4f, 0.62f) * FieldKinds.Unit;
        return new Vector3(p.X + x, p.Y + y, 0f);
    }

    void RainbowDrops(int passes)
    {
        ObjectPool pool = ObjectPool.instance;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int k = 1; k <= 16; k++)
            {
                GameObject popUp = null;
                if (k == 1 || FieldKinds.OreSpawns(k))
                {
                    if (SetMiningSceen.totalOresOnScreen < SettingsOptions.maxOreSpawn && pool != null)
                    {
                        popUp = pool.GetOrePopUpFromPool();
                        float c = FieldKinds.KindScaleCode(k);
                        popUp.Transform.LocalScale = new Vector3(c, c, 0f);
                    }
                    else oreGemsCoinsScript.GiveOres(k, 1);
                }
                // One drop position per kind, whether or not the kind drops anything.
                Vector3 at = DropPosition();
                if (popUp != null) popUp.Transform.Position = at;
                if (FieldKinds.GemSpawns(k)) RainbowGem(k, at, pool);
            }
        }
    }

    void RainbowGem(int k, Vector3 at, ObjectPool pool)
    {
        if (SetMiningSceen.totalGemsOnScreen < SettingsOptions.maxGemSpawn && pool != null)
        {
            GameObject gem = pool.GetGemsPopUpFromPool();
            float c = FieldKinds.KindScaleCode(k);
            gem.Transform.LocalScale = new Vector3(c, c, 0f);
            gem.Transform.Position = at;
        }
        else
        {
            oreGemsCoinsScript.GiveGems_ThisRound(k, 1);
            FieldKinds.GemMined(k)++;
        }
    }

    int CarriedGem()
    {
        for (int g = 1; g <= 16; g++)
            if (GemFlag(g)) return g;
        return 0;
    }

    void GemDrops(int count)
    {
        int g = CarriedGem();
        if (g == 0) return;
        ObjectPool pool = ObjectPool.instance;
        for (int i = 0; i < count; i++)
        {
            if (SetMiningSceen.totalGemsOnScreen < SettingsOptions.maxGemSpawn && pool != null)
            {
                Stats.totalGemsMined++;
                FieldKinds.GemMined(g)++;
                GameObject gem = pool.GetGemsPopUpFromPool();
                float c = FieldKinds.KindScaleCode(g);
                gem.Transform.LocalScale = new Vector3(c, c, 0f);
                gem.Transform.Position = DropPosition();
            }
            else
            {
                oreGemsCoinsScript.GiveGems_ThisRound(g, 1);
                FieldKinds.GemMined(g)++;
            }
        }
    }

    /// <summary>The break bursts the field shows at once.</summary>
    public const int BreakBurstsAtOnce = 200;

    /// <summary>Counts the mined rock and shows the break burst (at most <see cref="BreakBurstsAtOnce"/> at once).</summary>
    public void RockBreakParticle()
    {
        Stats.totalRocksMined++;
        for (int k = 1; k <= 16; k++)
        {
            if (ChunkFlag(k)) { FieldKinds.ChunkMined(k)++; break; }
            if (FullFlag(k)) { FieldKinds.FullMined(k)++; break; }
        }
        if (isRainbwoRock) Stats.rainbowRocksMined++;
        if (SpawnProjectiles.brokenRocksOnScreen >= BreakBurstsAtOnce) return;
        SpawnProjectiles.brokenRocksOnScreen++;
        GameObject fx = ObjectPool.instance.GetRockBreakFromPool();
        fx.Transform.Position = Transform.Position;
        float s = isDoubleInSize ? Random2.Range(20f, 23f) : Random2.Range(12f, 14f);
        fx.Transform.LocalScale = new Vector3(s, s, 0f);
        fx.GetComponent<RockBreakingParticleMechanics>().Burst(RockColor(), s);
    }

    /// <summary>The debris colours by ore (0 plain stone, 1 to 16 the ores), handed over with the rock's pictures.</summary>
    public Color[] debrisColors;

    /// <summary>The colour of the rock's debris: its ore's colour, or plain stone.</summary>
    Color RockColor() => isRainbwoRock ? Color.White : debrisColors[RockOre()];

    // Per-ore pictures (looked up the first time the ore's rocks spawn), kind flags and gem flags.
    public GameObject chunkOfGold, fullGold, rockGoldBroken1, rockGoldBroken2;
    public SpriteRenderer chunkOfGoldSprite, fullGoldSprite, rockGoldBrokenSprite1, rockGoldBrokenSprite2;
    public bool foundGold;
    public bool isGoldChunk, isFullGold;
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
    public GameObject chunkOfPrismite, fullPrismite, rockPrismiteBroken1, rockPrismiteBroken2;
    public SpriteRenderer chunkOfPrismiteSprite, fullPrismiteSprite, rockPrismiteBrokenSprite1, rockPrismiteBrokenSprite2;
    public bool foundPrismite;
    public bool isPrismiteChunk, isFullPrismite;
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
            default: return ref scratchGameObject;
        }
    }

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
            default: return ref scratchSprite;
        }
    }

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
            default: return ref scratchbool;
        }
    }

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

    GameObject scratchGameObject;
    SpriteRenderer scratchSprite;
    bool scratchbool;
}
