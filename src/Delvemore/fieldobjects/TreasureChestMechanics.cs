/*
 * Runs the chest that stands at the end of the game. Contacts arrive in OnTriggerEnter2D and pass
 * to Hit, which sends swings through PickaxeHit and turns other layers straight into damage. Both
 * paths end in DamageChest, which alone lowers the hit points, picks the crack picture, restarts
 * the squash and handles the break. OnEnable resets this state and relies on the references found
 * in Awake. Once isChestBroken is set, Hit and DamageChest ignore further contacts until the
 * object is enabled again.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The final chest: one object in the final session's field that takes pickaxe swings, bombs and
/// anomalies, cracks twice and, at zero hit points, breaks and hands the ending over. Every swing
/// also rolls the bombs the skill tree has bought, thrown from the chest itself.
/// </summary>
public sealed class TreasureChestMechanics : Component
{
    public float hp, chestHP_Crack1, chestHP_Crack2;
    /// <summary>
    /// playedCrack1 guards the sound of the deeper crack and playedCrack2 that of the first, the
    /// other way round from isCrack1 and isCrack2.
    /// </summary>
    public bool isCrack1, isCrack2, playedCrack1, playedCrack2, isChestBroken;
    /// <summary>
    /// Base damage of one plain hit; Hit and PickaxeHit multiply it by source.
    /// </summary>
    public float endingDamage;
    public float duration = 0.2f;
    public Vector3 originalScale;
    public float xScaleTo, yScaleTo;
    public GameObject treasureChestfull, treasureChestBroken1, treasureChestBroken2;
    public ParticleEmitter chestBreakParticle;
    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    /// <summary>
    /// Handle of the running squash, null when none runs, so a new hit can stop the old one first.
    /// </summary>
    Routine squash;

    protected override void Awake()
    {
        // The chest template carries these children; a missing one fails here, loudly.
        chestBreakParticle = Transform.Find("BreakChest").gameObject.GetComponent<ParticleEmitter>();
        treasureChestfull = Transform.Find("treasureChestFull").gameObject;
        treasureChestBroken1 = Transform.Find("treasureChestBroken1").gameObject;
        treasureChestBroken2 = Transform.Find("treasureChestBroken2").gameObject;
        audioManager = GameObject.FindComponent<AudioManager>("AudioManager");
        overlappingScript = GameObject.FindComponent<OverlappingSounds>("OverlappingSounds");
    }

    protected override void OnEnable()
    {
        SetOn(treasureChestfull, true);
        SetOn(treasureChestBroken1, false);
        SetOn(treasureChestBroken2, false);
        playedCrack1 = playedCrack2 = isCrack1 = isCrack2 = isChestBroken = false;
        endingDamage = 125f;
        hp = TheEnding.finalChestHP;
        // The cracks start at two thirds and one third of full: 3000 hit points give 2000 and
        // 1000.
        chestHP_Crack1 = hp / 3f * 2f;
        chestHP_Crack2 = hp / 3f;
        // Read as the rest size, so the scale must not be mid-squash here. After a break it isn't:
        // the 0.2 s squash ends well before the 0.9 s switch-off.
        originalScale = Transform.LocalScale;
        xScaleTo = originalScale.X / 1.1f;
        yScaleTo = originalScale.Y / 0.9f;
        squash = null;
    }

    /// <summary>A contact: the hitting object's layer decides the damage; only pickaxes hit outside a session.</summary>
    protected override void OnTriggerEnter2D(Collider2D other) => Hit(other.Layer);

    public void Hit(int layer)
    {
        if (isChestBroken) return;
        float d = endingDamage;
        // Tested before the session check, so swings still land when no session is running.
        if (layer == HitLayer.SwingRight || layer == HitLayer.SwingLeft) { PickaxeHit(); return; }
        if (!SetMiningSceen.isInMiningSession) return;
        switch (layer)
        {
            case HitLayer.MolotovFire: DamageChest(d * (SkillTree.molotoveFireDamage + 1f)); break;
            case HitLayer.MolotovBlast: DamageChest(d * (SkillTree.molotoveExplosionDamage + 1f)); break;
            // With no skill bonus the base of 125 gives 250 here, 31.25 for a big bomb and 75 for
            // an anomaly. Layers not listed do nothing.
            case HitLayer.DynamiteBlast: DamageChest(2f * d * (SkillTree.dynamiteDamage + 1f)); break;
            case HitLayer.BigBombBlast: DamageChest(0.25f * d * (SkillTree.bigBombDamage + 1f)); break;
            case HitLayer.Anomaly: DamageChest(0.6f * d); break;
            case HitLayer.Hazard: DamageChest(d * (SkillTree.flameAnomalyDamage + 1f)); break;
        }
    }

    void PickaxeHit()
    {
        float d = endingDamage;
        overlappingScript.PlayChestHitSound(GameTime.time);
        Stats.totalPickaxeHits += 1;
        // A 5 in 100 chance of triple damage, 375 instead of 125.
        if (Random2.Range(0f, 100f) < 5f)
        {
            DamageChest(3f * d);
            Stats.totalPickaxeCrits += 1;
        }
        else DamageChest(d);
        RollBomb(1, SkillTree.spawnMolotoves, SkillTree.molotoveSpawnChance);
        RollBomb(2, SkillTree.spawnDynamites, SkillTree.dynamiteSpawnChance);
        RollBomb(3, SkillTree.spawnBigBomg, SkillTree.bigBombSpawnChance);
        // SpawnBombs raises this count, so bombs thrown by this same swing can already fill it.
        if (Artifacts.detonator_found && LocalizationScript.detonatorCount >= LocalizationScript.detonatorCountTotal)
        {
            LocalizationScript.detonatorCount = 0;
            int kind = Random2.Range(1, 4);
            // The numbering differs from SpawnBombs: here 3 is dynamite and 2 the big bomb. A kind
            // not yet bought falls back to a molotov. Place is called directly, so this bomb
            // neither charges the detonator nor grows with gunpowder.
            if (kind == 3 && SkillTree.spawnDynamites) Place(ObjectPool.instance.GetDynamiteFromPool(), 0.4f);
            else if (kind == 2 && SkillTree.spawnBigBomg) Place(ObjectPool.instance.GetBigBombFromPool(), 0.55f);
            else Place(ObjectPool.instance.GetMolotovFromPool(), 0.4f);
        }
    }

    void RollBomb(int kind, bool bought, float chance)
    {
        if (!bought) return;
        if (chance > Random2.Range(0, 100)) SpawnBombs(kind);
        // A separate roll from the one above, so one swing can throw two bombs of the same kind.
        if (TheAnvil.PickaxeBuffActive(9) && Random2.Range(0f, 100f) < TheAnvil.pickaxe9BombChance) SpawnBombs(kind);
    }

    /// <summary>Throws one bomb from the chest: 1 molotov, 2 dynamite, 3 big bomb; gunpowder makes each one larger.</summary>
    public void SpawnBombs(int bombNumber)
    {
        ObjectPool pool = ObjectPool.instance;
        if (pool == null || bombNumber < 1 || bombNumber > 3) return;
        GameObject bomb = bombNumber == 1 ? pool.GetMolotovFromPool() : bombNumber == 2 ? pool.GetDynamiteFromPool() : pool.GetBigBombFromPool();
        int gunpowder = TheMarket.itemUsedTimes != null && TheMarket.itemUsedTimes.Length > 14 ? TheMarket.itemUsedTimes[14] : 0;
        if (gunpowder > 0) TheMarket.totalGunpowderIncrease += TheMarket.gunpowderMultiplier * gunpowder;
        Place(bomb, (TheMarket.totalGunpowderIncrease + 1f) * (bombNumber == 3 ? 0.55f : 0.4f));
        if (Artifacts.detonator_found) LocalizationScript.detonatorCount += 1;
    }

    void Place(GameObject bomb, float scale)
    {
        if (bomb == null) return;
        bomb.Transform.Position = Transform.Position;
        bomb.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Takes <paramref name="damage"/>; the crack shown follows the hit points before this hit.</summary>
    public void DamageChest(float damage)
    {
        if (isChestBroken) return;
        // The deeper threshold comes first because such hit points also pass the other test. With
        // 3000 at full, a 125 hit at 2100 leaves 1975 and the old picture; the next hit shows the
        // first crack.
        if (hp <= chestHP_Crack2)
        {
            if (!playedCrack1) { audioManager.Play("ChestCrack"); playedCrack1 = true; }
            isCrack1 = false; isCrack2 = true;
            SetOn(treasureChestfull, false); SetOn(treasureChestBroken1, false); SetOn(treasureChestBroken2, true);
        }
        else if (hp <= chestHP_Crack1)
        {
            if (!playedCrack2) { audioManager.Play("ChestCrack"); playedCrack2 = true; }
            isCrack1 = true; isCrack2 = false;
            SetOn(treasureChestfull, false); SetOn(treasureChestBroken1, true); SetOn(treasureChestBroken2, false);
        }
        hp -= damage;
        if (hp <= 0f)
        {
            audioManager.Play("Core");
            // Set once, so the ending and the switch-off start only once.
            isChestBroken = true;
            SetOn(treasureChestfull, false); SetOn(treasureChestBroken1, false); SetOn(treasureChestBroken2, false);
            overlappingScript.PlaySoundRockBreaking(1, GameTime.time);
            if (chestBreakParticle != null) { SetOn(chestBreakParticle.GameObject, true); chestBreakParticle.Burst(60); }
            TheEnding.playEnding = true;
            StartCoroutine(SetChestOff());
        }
        // Stops only the squash; the switch-off routine started above must keep running.
        if (squash != null) StopCoroutine(squash);
        squash = StartCoroutine(ScaleXY());
    }

    public IEnumerator SetChestOff()
    {
        // The burst plays on a child of the chest, so switching off at once would cut it short.
        yield return Wait.Seconds(0.9f);
        StopAllCoroutines();
        GameObject.SetActive(false);
    }

    /// <summary>The chest squashes narrower and taller for a moment and springs back.</summary>
    public IEnumerator ScaleXY()
    {
        float half = duration * 0.5f;
        Vector3 target = new(xScaleTo, yScaleTo, originalScale.Z);
        // Two legs of half the duration, 0.1 s each. A restarted squash begins from the rest size,
        // so quick hits never build up distortion.
        foreach ((Vector3 from, Vector3 to) in new[] { (originalScale, target), (target, originalScale) })
        {
            float elapsed = 0f;
            while (elapsed < half)
            {
                Transform.LocalScale = Vector3.Lerp(from, to, Math.Clamp(elapsed / half, 0f, 1f));
                elapsed += GameTime.deltaTime;
                yield return null;
            }
            Transform.LocalScale = to;
        }
        squash = null;
    }

    static void SetOn(GameObject go, bool on)
    {
        // Skips a missing object and one already in the wanted state.
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
