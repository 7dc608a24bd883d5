/*
 * Pays out a rock once its hit points are gone. BreakRock runs the whole sequence: it advances the
 * shared counters of mushrooms, artifacts and pickaxe buffs, grants experience, shows the debris
 * burst, then pays ores and gems and hands the stuck gem and the rock back to their pools. The
 * payout follows this rock's flags (size, anomaly mark, rainbow, chunk, full, gem), so they must
 * stay set until the rock is returned at the end. Drops appear as pooled pop-ups while the screen
 * caps allow and are otherwise credited directly, so a full screen costs the player nothing.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// The break: counters, experience, the debris burst and the ores and gems it pays out.
public sealed partial class RockMechanics
{
    /// <summary>The break: counters, experience, the burst, ores and gems, the stuck gem and the rock back to their pools.</summary>
    public void BreakRock(bool instaOrCrit)
    {
        overlappingScript.PlaySoundRockBreaking(1, GameTime.time);

        int u;
        // Each total grows by its per-rock step times what ItemUses returns: a return of 3 adds
        // three steps for one rock.
        if ((u = ItemUses(23)) > 0) TheMarket.totalOreMushroom += TheMarket.mushroomOreMultiplierPerRock * u;
        if ((u = ItemUses(24)) > 0) TheMarket.totalGemMushroom += TheMarket.mushroomGemMultiplierPerRock * u;
        if ((u = ItemUses(25)) > 0) TheMarket.totalDamageMushroom += TheMarket.mushroomDamageMultiplierPerRock * u;
        if ((u = ItemUses(26)) > 0) TheMarket.totalXpMushroom += TheMarket.mushroomXpMultiplierPerRock * u;

        bool satchel = false;
        if (Artifacts.satchel_found)
        {
            // The count restarts at 1, not 0, so with a total of 10 the satchel fires again on the
            // ninth break after the last time.
            int n = LocalizationScript.satchelCount + 1;
            if (n >= LocalizationScript.satchelCountTotal) { satchel = true; LocalizationScript.satchelCount = 1; }
            else LocalizationScript.satchelCount = n;
        }

        if (Random2.Range(0f, 100f) < SkillTree.rockSpawnWhenMinedChance) AddRockOnRandomRow();

        // The && leaves a rune's count untouched until its artifact is found. The three runes and
        // the roll above are independent, so one break can add up to four rocks.
        if (Artifacts.stonerune_found && RuneStrikes(ref LocalizationScript.stoneRuneCount, LocalizationScript.stoneRuneCounTotal)) AddRockOnRandomRow();
        if (Artifacts.goldrune_found && RuneStrikes(ref LocalizationScript.goldRuneCount, LocalizationScript.goldRuneCountTotal)) AddRockOnRandomRow();
        if (Artifacts.diamondrune_found && RuneStrikes(ref LocalizationScript.diamondRuneCount, LocalizationScript.diamondRuneCountTotal)) AddRockOnRandomRow();

        // Only a break by a brick, instant-mine or critical hit can win this; for other breaks no
        // number is drawn.
        bool fist = Artifacts.fistsculpture_found && instaOrCrit && Random2.Range(0f, 100f) < LocalizationScript.fistCritDoubleChance;

        SetMiningSceen.rocksMinedThisRound++;

        if (TheAnvil.PickaxeBuffActive(8))
        {
            TheAnvil.pickaxe8RocksMined++;
            if (TheAnvil.pickaxe8RocksMined >= TheAnvil.pickaxe8RocksMinedThreshold) TheAnvil.pickaxe8ThresholdReached = true;
        }
        if (TheAnvil.PickaxeBuffActive(15))
        {
            // Unlike the counters of buffs 8 and 20, this one starts over and records how often it
            // was filled: with a threshold of 20, 45 rocks give two fills and leave 5.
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
        // Satchel and fist together still double only once.
        bool doubled = satchel || fist;
        GiveExperience(big, anomaly, doubled);

        if (rockRigidbody != null) rockRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
        RockBreakParticle();

        // Ores are paid only during a session; the burst above and the gems below are not bound to
        // it.
        if (SetMiningSceen.isInMiningSession)
        {
            // A rainbow rock pays in whole passes over the kinds: a size factor of 2 and an
            // anomaly mark make 3 passes. The doubling does not reach this branch.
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
                // A complete second payout, anomaly mark included: a chunk rock worth 3 with a
                // size factor of 2 has n = 6, which the mark makes 12 and this call 24.
                if (doubled) SpawnMaterialPopUp(n);
            }
        }

        bool crystal = false;
        if (Artifacts.crystal_found && didGemSpawn)
        {
            // Advances only on rocks that carried a gem, with the same restart at 1 as the
            // satchel.
            int n = LocalizationScript.crystalCount + 1;
            if (n >= LocalizationScript.crystalCountTotal) { crystal = true; LocalizationScript.crystalCount = 1; }
            else LocalizationScript.crystalCount = n;
        }

        if (didGemSpawn)
        {
            // Gem bonuses add up instead of multiplying: a size factor of 2 with fist, crystal and
            // anomaly gives 2 + 1 + 1 + 1 = 5.
            GemDrops(big + (fist ? 1 : 0) + (crystal ? 1 : 0) + anomaly);
            // The returnedGem flag keeps one gem from being handed to the pool twice.
            if (!returnedGem && currentGem != null)
            {
                if (originalRockParent != null) currentGem.Transform.SetParent(originalRockParent, true);
                ObjectPool.instance.ReturnGemStuckRockToPool(currentGem);
                returnedGem = true;
            }
        }

        CheckArtifactSpawned();

        SetMiningSceen.totalRocksOnScreen--;
        // Comes last because the steps above read the rock's flags and position, and a pooled rock
        // can be handed out again.
        if (ObjectPool.instance != null) ObjectPool.instance.ReturnRockFromPool(GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>
    /// Counts one break in the caller's own counter, through ref, and reports when it reaches the
    /// total. After the restart at 1, a total of 5 strikes on every fourth break.
    /// </summary>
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

    /// <summary>
    /// A double-size rock gets one round per size step, each with one grant plus one for the
    /// doubling and one for the anomaly: 2 rounds with both make 6. It returns before the gem
    /// bonus, so only normal rocks get those 4 extra grants, for at most 7.
    /// </summary>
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
            // Tested anew for each drop, so one rock can pay partly in pop-ups and partly as
            // credit. A plain rock's direct credit is ore 1, without the salad roll below.
            if (SetMiningSceen.totalOresOnScreen >= SettingsOptions.maxOreSpawn || pool == null)
            {
                if (++grants > MaxSingleGrantsPerRock)
                {
                    // The rest still includes the current drop: of 10000 drops with no room for
                    // pop-ups, 4096 are credited singly and this grant covers the other 5904.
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
                    // Index 4 gives ore 5 if that ore spawns; index 0, or an ore that does not
                    // spawn, leaves the drop at ore 1.
                    if (idx >= 1 && idx <= 15 && FieldKinds.OreSpawns(idx + 1)) kind = idx + 1;
                }
            }
            GameObject popUp = pool.GetOrePopUpFromPool();
            // Scale is the only thing set here that differs by kind, so X and Y must carry the
            // code unchanged.
            float c = FieldKinds.KindScaleCode(kind);
            popUp.Transform.LocalScale = new Vector3(c, c, 0f);
            popUp.Transform.Position = DropPosition();
        }
    }

    /// <summary>
    /// Draws a new spot on each call, up to 0.52 units to either side of the rock and 0.4 to 0.62
    /// units above it.
    /// </summary>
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
                // Ore 1 drops without asking OreSpawns, so a pass pays at least one ore.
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
                // No pop-up exists when the ore does not spawn or was credited directly, but the
                // gem of the same number still uses the position.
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
            // GemMined returns a reference, so the increment changes the stored counter itself.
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
        // Without a gem flag nothing is paid, whatever the count.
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
        // The statistics come before the cap test below, so a rock whose burst is left out is
        // still counted.
        Stats.totalRocksMined++;
        for (int k = 1; k <= 16; k++)
        {
            if (ChunkFlag(k)) { FieldKinds.ChunkMined(k)++; break; }
            if (FullFlag(k)) { FieldKinds.FullMined(k)++; break; }
        }
        if (isRainbwoRock) Stats.rainbowRocksMined++;
        if (SpawnProjectiles.brokenRocksOnScreen >= BreakBurstsAtOnce) return;
        // RockBreakingParticleMechanics lowers this count when its second is over. The two must
        // stay paired, or the cap would fill up and bursts would stop showing.
        SpawnProjectiles.brokenRocksOnScreen++;
        GameObject fx = ObjectPool.instance.GetRockBreakFromPool();
        fx.Transform.Position = Transform.Position;
        // Both ranges keep clear of the limit of 16 in Burst: a big rock throws 26 pieces and a
        // normal one 14. Speeds and sizes there scale with s / 13, so 13 is the neutral value.
        float s = isDoubleInSize ? Random2.Range(20f, 23f) : Random2.Range(12f, 14f);
        fx.Transform.LocalScale = new Vector3(s, s, 0f);
        // White is the signal by which Burst picks the rainbow colours, so an ordinary ore must
        // not use pure white. The colour is looked up by RockOre, which needs entries 0 to 16 in
        // debrisColors.
        fx.GetComponent<RockBreakingParticleMechanics>().Burst(RockColor(), s);
    }

    /// <summary>The debris colours by ore (0 plain stone, 1 to 16 the ores), handed over with the rock's pictures.</summary>
    public Color[] debrisColors;

    /// <summary>The colour of the rock's debris: its ore's colour, or plain stone.</summary>
    Color RockColor() => isRainbwoRock ? Color.White : debrisColors[RockOre()];
}
