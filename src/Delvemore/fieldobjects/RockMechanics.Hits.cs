/*
 * Decides what happens when something touches a rock. OnTriggerEnter2D turns the toucher's layer,
 * and for hazards its tag, into an amount of damage; swings, anomalies and explosions first pass
 * through their own methods, which add rolls, second hits and bombs. Apart from the ore beam,
 * which changes the ore and leaves the hit points alone, these paths end in DamageRock, which
 * lowers rockHP, moves the crack stage and calls BreakRock. Its isRockBroken flag is what makes
 * the remaining hits of the same touch harmless to a rock already broken.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// What touches a rock: the hit table by the toucher's layer and tag, the pickaxe hit with its rolls
// and bombs, the ore beam, the damage, cracks and squash.
public sealed partial class RockMechanics
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isRockBroken) return;
        int layer = other.Layer;
        string tag = other.GameObject.Tag;
        bool session = SetMiningSceen.isInMiningSession;
        float d = TheAnvil.currentPickaxeDamage;
        // This is the value held in Worlds, not what this rock has left, so a hazard worth h / 3
        // takes as much from a cracked rock as from a fresh one.
        float h = Worlds.currentRockHP;
        // The bonuses are summed before they multiply: 0.2 and 0.1 give a factor of 1.3.
        float m = 1f + (Worlds.isEnvironmentalBuffChosen ? Worlds.environmentalBuffPercent : 0f)
                     + (Artifacts.arrows_found ? LocalizationScript.arrowDamage : 0f);
        float c = Artifacts.creeperhead_found ? LocalizationScript.creeperExplosionIncrease : 0f;

        // Tested before the session check, so pickaxe swings also work outside a session.
        if (layer == HitLayer.SwingRight || layer == HitLayer.SwingLeft) { PickaxeHit(other, d); return; }
        if (!session && layer != HitLayer.Bullet) return; // only bullets act outside a session
        switch (layer)
        {
            case HitLayer.MolotovFire: DamageRock(d * (SkillTree.molotoveFireDamage + 1f), false); return;
            case HitLayer.InstantBreak: DamageRock(1000f * d, false); return;
            case HitLayer.Anomaly: AnomalyHit(0.6f * d); return;
            case HitLayer.FlameAnomaly: AnomalyHit(d * (SkillTree.flameAnomalyDamage + 1f)); return;
            case HitLayer.Meteor:
                // On any other level the hit goes on to HazardDamage, which has no entry for
                // meteors, and does nothing.
                if (Worlds.levelSelected == 8) { DamageRock(m * h / 3f, false); return; }
                break;
            case HitLayer.ChessPiece: DamageRock(m * h / 3f, false); return;
            // The second amount is for the critical follow-up, the only place c counts. With d =
            // 10, an upgrade of 0.5 and c = 0.2 the blast deals 30 and the follow-up 17.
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
        // Layer and tag must both match. With m = 1.3 and h = 70 an ice spike takes 65 and a
        // firework 6.5.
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
        // The mark is set before the damage, so that a hit which breaks the rock already pays the
        // anomaly bonus in BreakRock.
        if (TheAnvil.PickaxeBuffActive(17) && Random2.Range(0f, 100f) < TheAnvil.pickaxe17AnomalyAnoamalyDamageChance) hitByAnomalies = true;
        DamageRock(damage, false);
        if (SkillTree.STU_AllProjectileCritChance_IsPurchased && Random2.Range(0f, 100f) < SkillTree.allProjectileCritChance) DamageRock(damage, false);
    }

    void ExplosionHit(float damage, float critDamage)
    {
        DamageRock(damage, false);
        // A critical explosion is a second hit with its own amount, not a multiple of the first.
        if (SkillTree.STU_AllExplosionCritChance_IsPurchased && Random2.Range(0f, 100f) < SkillTree.allExplosionCritChance) DamageRock(critDamage, false);
    }

    void PickaxeHit(Collider2D other, float d)
    {
        Stats.totalPickaxeHits++;
        if (Artifacts.brick_found)
        {
            LocalizationScript.brickCount++;
            // The test is above, not at, the total: with a total of 10 the eleventh hit is the
            // heavy one, and the count returns to 0.
            if (LocalizationScript.brickCount > LocalizationScript.brickCountTotal)
            {
                LocalizationScript.brickCount = 0;
                DamageRock(100f * d, true);
            }
        }
        overlappingScript.PlaySound(1, GameTime.time);

        int beef = ItemUses(6);
        float b = beef >= 1 ? TheMarket.beefInstaMineChance * beef : 0f;
        // The item's chance and the skill's are added into one percent roll, so 2 uses at 1.5 and
        // a skill of 4 give 7 percent.
        if (Random2.Range(0f, 100f) < b + SkillTree.instaMineChance)
        {
            DamageRock(100f * d, true);
            Stats.totalPickaxeInstaMineHits++;
        }

        // The ordinary or critical hit follows even after a brick or instant-mine hit. If the rock
        // is already broken DamageRock ignores it, but the statistics and bomb rolls still run.
        if (Random2.Range(0f, 100f) < TheAnvil.currentCritChance)
        {
            DamageRock(d * TheAnvil.currentCritDamage, true);
            Stats.totalPickaxeCrits++;
            if (Worlds.isCritHitEffectChosen && Random2.Range(0f, 100f) < Worlds.critHitEffectChance)
            {
                Stats.criticalStrikesTriggers++;
                // Allows five effects at once; the strike is counted above even when no effect is
                // shown.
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
            // Cleared before the throw, because SpawnBombs counts its own bomb: after a successful
            // throw the count stands at 1.
            LocalizationScript.detonatorCount = 0;
            int k = Random2.Range(1, 4);
            // A drawn bomb that is still locked is replaced by a molotov, which is thrown without
            // an unlock test.
            if (k == 2 && SkillTree.spawnBigBomg) SpawnBombs(3);
            else if (k == 3 && SkillTree.spawnDynamites) SpawnBombs(2);
            else SpawnBombs(1);
        }
    }

    /// <summary>
    /// Makes two independent rolls, so one call can throw two bombs. The first compares with a
    /// whole number: a chance of 12.5 wins on 12 and loses on 13.
    /// </summary>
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
                // The caps are tested before a bomb leaves the pool: 28 molotovs, 10 dynamites and
                // 10 big bombs at once. A bomb refused here adds neither gunpowder nor detonator
                // count.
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
        // The gunpowder total grows from throw to throw and half of it enlarges the bomb. At a
        // total of 1 a molotov has 1.5 × 0.4 = 0.6; from a total of 3 on it stays at its cap of 1.
        float s = MathF.Min((TheMarket.totalGunpowderIncrease * 0.5f + 1f) * size, cap);
        bomb.Transform.LocalScale = new Vector3(s, s, 0f);
        if (Artifacts.detonator_found) LocalizationScript.detonatorCount++;
    }

    void OreBeam()
    {
        // A full rock is already the beam's result, so a second touch does not draw a new ore.
        if (isFull || !isRockSpawnedIn) return;
        SetAllOff(true);
        isChunk = false;
        isFull = true;
        int n = SkillTree.totalMaterialRocksSpawning;
        int k = Random2.Range(1, n + 1);
        int r = Random2.Range(0, 2);
        int i = r == 1 ? k - 1 : 0;
        // With r = 1 the ore is k itself, if it spawns: k = 5 gives i = 4 and ore 5. With r = 0,
        // or for an ore that does not spawn, it is ore 1.
        int ore = i >= 1 && i <= 15 && FieldKinds.OreSpawns(i + 1) ? i + 1 : 1;
        // The pictures must be looked up before one of them is shown below.
        if (!FoundFlag(ore)) LookUpOre(ore);
        FullFlag(ore) = true;
        // The rock keeps the crack stage it had reached; only the ore in the picture changes.
        if (isCrack1) Show(Broken1Object(ore));
        else if (isCrack2) Show(Broken2Object(ore));
        else Show(FullObject(ore));
        SetCurrentRocks(ore);
    }

    /// <summary>Lowers the hit points, shows the crack stage they reach, and breaks the rock at zero.</summary>
    public void DamageRock(float damage, bool isCritOrInsta)
    {
        // Keeps a rock from breaking, and paying out, twice.
        if (!isRockSpawnedIn || isRockBroken) return;
        rockHP -= damage;
        if (rockHP > 0f && rockHP <= rockHP_Crack1)
        {
            Hide(currentActiveRock);
            // With crack limits of 60 and 30, a hit down to 50 shows the first stage and one down
            // to 20 the second, even straight from full. At zero or below neither is shown, as the
            // rock breaks.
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
            // Set before BreakRock so that any hit arriving during or after the payout is turned
            // away.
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
        // Returns to the original size first, so a hit in mid-squash does not build on an already
        // stretched rock.
        Transform.LocalScale = originalScale;
    }
}
