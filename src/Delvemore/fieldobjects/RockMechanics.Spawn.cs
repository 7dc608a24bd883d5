using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// A rock's set-up when dealt: its kind, size and hit points, its stuck gem and artifact, its depth
// order and its grow-in.
public sealed partial class RockMechanics
{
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
}
