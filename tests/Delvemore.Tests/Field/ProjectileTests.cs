/*
 * Takes bombs, hazards and projectiles from their pools, or has SpawnProjectiles place them, and
 * follows each to its end. Contacts are made by moving objects together and stepping the host, so
 * physics decides what is hit. Many checks are on timing: a collider is sampled frame by frame and
 * the moments it comes on are compared with the expected pace. Static counters on SpawnProjectiles
 * and SetMiningSceen limit what may be out at once, so tests set or read them around each action.
 * Static values are set after the FieldGame is built, because its constructor resets many of them.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Field;

/// <summary>The field's bombs, hazards and projectiles, and the scheduler that places them, on the real scene.</summary>
public class ProjectileTests
{
    static ObjectPool Pool => ObjectPool.instance;

    /// <summary>A contact of the given layer against the object (a real contact of the physics step), held for some frames.</summary>
    static void Contact(FieldGame game, GameObject target, int layer, int frames = 2)
    {
        var hitter = new GameObject("hitter") { Layer = layer };
        hitter.Transform.Position = target.Transform.Position;
        hitter.AddComponent<CircleCollider2D>().Radius = 5f;
        game.Host.Step(frames);
        // The last step after the removal lets physics report that the contact is over. A call
        // therefore costs frames + 1 steps, three by default, which the time checks have to allow
        // for.
        GameObject.Destroy(hitter);
        game.Host.Step();
    }

    /// <summary>The times, from a start, at which a collider came on, frame by frame while its object lives.</summary>
    static List<float> SwitchOns(FieldGame game, Func<bool> on, GameObject owner, float from, float most)
    {
        var times = new List<float>();
        // Starting from false means a collider that is already on counts as a switch-on at once.
        bool was = false;
        // The loop ends as soon as the owner is switched off, so a caller can read the host's
        // clock afterwards as the time the object ended. The limit in seconds stops a run whose
        // object never goes.
        while (owner.ActiveSelf && game.Host.Time - from < most)
        {
            bool now = on();
            if (now && !was) times.Add(game.Host.Time - from);
            was = now;
            game.Host.Step();
        }
        return times;
    }

    /// <summary>
    /// The object is moved before any frame runs, so its first step and first contacts happen at
    /// the given place.
    /// </summary>
    static GameObject Taken(Func<GameObject> take, Vector2 at)
    {
        GameObject go = take();
        go.Transform.Position = new Vector3(at, 0f);
        return go;
    }

    [Fact]
    public void ToxicBarrelBreaksOnTheFirstSwingAndKeepsItsBlastForFiveSeconds()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        GameObject go = Taken(Pool.GetToxicBarrelFromPool, new Vector2(300, 0));
        var barrel = go.GetComponent<ProjectileMechanics>();
        // Read after the barrel was taken, so the final check sees only the drop that comes with
        // its return.
        int count = SpawnProjectiles.barrelCount;
        Assert.Equal(2, barrel.barrelHP);
        Contact(game, go, 6);
        // One swing breaks the barrel although it had 2 hit points: it goes to 1 and the blast
        // starts.
        Assert.True(barrel.isBarrelBroken);
        Assert.Equal(1, barrel.barrelHP);
        Assert.True(barrel.barrelExplosionCollider.ActiveSelf);
        Assert.False(barrel.barrelIcon.ActiveSelf);
        // A swing from the other pickaxe layer at a broken barrel must neither remove it nor cut
        // the blast short.
        Contact(game, go, 7);
        Assert.True(go.ActiveSelf);
        // The two contacts took about 0.1 s, so this is some 4.7 s into the blast, and the next
        // run passes 5 s.
        game.Host.RunFor(4.6f);
        Assert.True(go.ActiveSelf);
        Assert.True(barrel.barrelExplosionCollider.ActiveSelf);
        game.Host.RunFor(0.4f);
        Assert.False(go.ActiveSelf);
        Assert.Equal(count - 1, SpawnProjectiles.barrelCount);
    }

    // A cactus spike stops at its first rock; an ice spike flies through one and stops at the second.
    [Theory]
    [InlineData("cactus", 1)]
    [InlineData("ice", 2)]
    public void SpikesStopAtTheirRock(string kind, int rocksToStop)
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        RockMechanics first = game.PlaceRock(new Vector2(-300, 0));
        RockMechanics second = game.PlaceRock(new Vector2(300, 0));
        GameObject spike = kind == "cactus" ? Pool.GetCactusSpikeFromPool() : Pool.GetIceSpikeFromPool();
        spike.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0f);
        // The spike is set right on the rock, and three frames are enough for the contact to be
        // handled.
        spike.Transform.Position = first.Transform.Position;
        game.Host.Step(3);
        Assert.Equal(rocksToStop > 1, spike.ActiveSelf);
        if (rocksToStop == 1) return;
        spike.Transform.Position = second.Transform.Position;
        game.Host.Step(3);
        Assert.False(spike.ActiveSelf);
        // The count is raised by both rocks and can still be read after the spike has gone back.
        Assert.Equal(2, spike.GetComponent<ProjectileMechanics>().timesIceSpikePierced);
    }

    [Fact]
    public void FireworkBoxIgnoresEarlySwingsThenBurstsEightTimes()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        GameObject go = Taken(Pool.GetFireworkBoxFromPool, new Vector2(300, 0));
        var box = go.GetComponent<ProjectileMechanics>();
        // This contact falls within the first few frames, before isSpawnedIn is set, and must
        // leave the box unlit.
        Contact(game, go, 6);
        Assert.False(box.isFireworkboxHit);
        game.Host.RunFor(0.3f);
        Assert.True(box.isSpawnedIn);

        // Held for a single frame, so that little time passes between the hit and the clock
        // reading that the bursts are measured from.
        Contact(game, go, 6, 1);
        Assert.True(box.isFireworkboxHit);
        float hitAt = game.Host.Time;
        List<float> bursts = SwitchOns(game, () => box.fireworkCollider.ActiveSelf, go, hitAt, 3f);
        Assert.Equal(8, bursts.Count);
        Assert.InRange(bursts[0], 0.5f, 0.6f);
        // 0.1375 s apart, each half-wait ending on the first frame past it.
        Assert.InRange(bursts[7] - bursts[0], 7 * 0.1375f, 7 * (0.1375f + 2f / 60f));
        Assert.False(go.ActiveSelf);
    }

    // The session's hand collider rides with the circle: 0.6 s over a halo, away, and 0.65 s more fill it
    // (1.23 s in all, a frame to spare); 0.6 + 0.55 do not.
    [Theory]
    [InlineData(0.6f, 0.65f, true)]
    [InlineData(0.6f, 0.55f, false)]
    public void HaloFillsFromOverlapAddedAcrossVisits(float firstVisit, float secondVisit, bool full)
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        // The test sets the session flag directly, so it also switches on the hand collider that
        // does the filling.
        SceneBuilder.Find("handCollider").SetActive(true);
        Vector2 at = new(300, 0);
        GameObject go = Taken(Pool.GetHaloFromPool, at);
        go.Transform.LocalScale = new Vector3(0.72f, 0.72f, 0f);
        var halo = go.GetComponent<ProjectileMechanics>();
        float before = OreGemsAndCoins.totalHaloMultiplier;
        Worlds.haloMultiplier = 0.25f;
        game.Host.PointerAt(at);
        game.Host.RunFor(firstVisit);
        game.Host.PointerAt(FieldGame.ParkedPointer);
        // Time away must neither fill nor drain the halo. If this half second counted, the second
        // row would reach 0.6 + 0.5 + 0.55 = 1.65 s and complete.
        game.Host.RunFor(0.5f);
        Assert.Equal(0, halo.overlapCount);
        game.Host.PointerAt(at);
        game.Host.RunFor(secondVisit);
        Assert.Equal(full, halo.completed);
        // Only a completed halo pays, and it adds the chosen 0.25 to the multiplier once.
        Assert.Equal(full ? before + 0.25f : before, OreGemsAndCoins.totalHaloMultiplier, 4);
        if (full)
        {
            Assert.Equal("+" + 0.25f.ToString("F2") + "X " + LocalizationScript.oreMultiplierHalo, halo.haloText.Text);
            return;
        }
        // Switching the collider off counts as leaving: the count never drifts.
        SceneBuilder.Find("handCollider").SetActive(false);
        game.Host.Step(2);
        Assert.Equal(0, halo.overlapCount);
    }

    [Fact]
    public void MolotovFirePulsesEverySecondAfterItsBlast()
    {
        using var game = new FieldGame();
        // A fire of three seconds gives three pulses, at 1, 2 and 3 s after the blast.
        SkillTree.molotoveFireTimer = 3f;
        GameObject go = Taken(Pool.GetMolotovFromPool, new Vector2(300, 0));
        var m = go.GetComponent<ProjectileMechanics>();
        Assert.True(game.Host.RunUntil(() => m.molotoveExplosionCollider.ActiveSelf, 1f));
        float blast = game.Host.Time;
        // Both the blast and the pulses are timed from the first frame on which the explosion
        // collider is seen on.
        List<float> pulses = SwitchOns(game, () => m.molotoveCollider.ActiveSelf, go, blast, 6f);
        Assert.Equal(3, pulses.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(pulses[i], i + 1 - 0.03f, i + 1 + 0.03f);
        // The bottle outlives its last pulse by 0.35 to 0.5 s; the sampling stopped when it was
        // switched off, so the clock shows its end.
        Assert.InRange(game.Host.Time - blast, 3.35f, 3.5f);
        Assert.Equal(new Vector3(0.114f, -1.43f, 0f), m.molotoveCollider.Transform.LocalPosition);
    }

    // The rock compares the count with 4 before raising it: a sixth effect is never spawned.
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void CriticalHitEffectIsCappedAtFive(int onScreen, bool spawned)
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        Worlds.isCritHitEffectChosen = true;
        // A certain critical hit and a certain effect leave the cap as the only thing that can
        // hold it back.
        Worlds.critHitEffectChance = 100f;
        TheAnvil.currentCritChance = 100f;
        TheAnvil.currentCritDamage = 0f;
        RockMechanics rock = game.PlaceRock(new Vector2(-300, 0));
        SpawnProjectiles.totalCritEffectsOnscreen = onScreen;
        // Active projectiles are counted before and after, so a difference of one is the effect
        // itself.
        int before = game.ActiveWith<ProjectileMechanics>();
        game.Touch(rock, 6);
        Assert.Equal(before + (spawned ? 1 : 0), game.ActiveWith<ProjectileMechanics>());
        Assert.Equal(spawned ? onScreen + 1 : onScreen, SpawnProjectiles.totalCritEffectsOnscreen);
        if (!spawned) return;
        // Half a second is enough for the effect to end and give its place in the count back.
        game.Host.RunFor(0.5f);
        Assert.Equal(onScreen, SpawnProjectiles.totalCritEffectsOnscreen);
    }

    [Fact]
    public void BeamsOfDestructionNeverOverlap()
    {
        using var game = new FieldGame();
        // So many hit points that the rock lives through the beams and stays a target for the
        // whole run.
        Worlds.currentRockHP = 1e9f;
        game.PlaceRock(new Vector2(-300, 0));
        SetMiningSceen.isInMiningSession = true;
        Worlds.isBeamOfDesctructionChosen = true;
        Worlds.beamOfDescrutionChance = 100;
        var beams = new List<ProjectileMechanics>();
        int most = 0, seen = 0;
        bool was = false;
        // The clock here only counts frames: 9 s at 60 a second is about 540 steps.
        for (float t = 0; t < 9f; t += 1f / 60f)
        {
            game.Host.Step();
            beams.Clear();
            game.Host.Engine.Scene.FindComponents(beams, includeInactive: false);
            int n = 0;
            foreach (ProjectileMechanics b in beams) if (b.isBeamOfDestriction) n++;
            most = Math.Max(most, n);
            // Counts the changes from no beam to some beam. Together with a maximum of one, two or
            // more of these show that a new beam can start once the last has ended.
            if (n > 0 && !was) seen++;
            was = n > 0;
        }
        Assert.Equal(1, most);
        Assert.True(seen >= 2);
    }

    [Fact]
    public void OneSchedulerRunsTheFieldsSpawns()
    {
        using var game = new FieldGame();
        var schedulers = new List<SpawnProjectiles>();
        // Inactive objects are searched too, so a second scheduler would be found even if it were
        // switched off.
        game.Host.Engine.Scene.FindComponents(schedulers, true);
        SpawnProjectiles sp = Assert.Single(schedulers);
        Assert.NotNull(sp.setMiningScreenScript);
        Assert.Equal("miningField", sp.Transform.Parent.gameObject.Name);
    }

    [Fact]
    public void NothingIsPlacedWhileNoRockIsShown()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        var sp = SceneBuilder.Find<SpawnProjectiles>("SpawnProjectiles");
        int before = game.ActiveWith<ProjectileMechanics>();
        // Each type from 1 to 23 is asked for with no rock to aim at, and must return without
        // taking anything from a pool or leaving a flag or collider on.
        for (int type = 1; type <= 23; type++) sp.SelectRandomActiveRock(type);
        Assert.Equal(before, game.ActiveWith<ProjectileMechanics>());
        Assert.False(sp.destroyRandomRockCollider.ActiveSelf);
        Assert.False(SpawnProjectiles.isThorsHammerActive);
        // A beam roll that found no rock leaves the one-beam flag clear for the next roll.
        Worlds.isBeamOfDesctructionChosen = true;
        // A chance of 100 makes the roll succeed, so the missing rock is the only reason no beam
        // starts. A flag left set here would block later beams.
        Worlds.beamOfDescrutionChance = 100;
        sp.RollOnce();
        Assert.False(SpawnProjectiles.isBeamofDestructionActive);
    }

    [Fact]
    public void EelTurnsAtTheLeftEdgeAndLeavesPastTheRight()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        var sp = SceneBuilder.Find<SpawnProjectiles>("SpawnProjectiles");
        // Read before the eel is taken, so the count has to come back to this value when it
        // leaves.
        int eels = SpawnProjectiles.totalEels;
        GameObject eel = Pool.GetUnderwaterObjectFromPool();
        eel.Transform.SetParent(sp.setMiningScreenScript.projectileParent, false);
        // One unit beyond the left edge at -1040, where the eel has to be heading right again
        // within 0.2 s.
        eel.Transform.LocalPosition = new Vector3(-1041f, 0f, 0f);
        game.Host.RunFor(0.2f);
        Assert.True(eel.Transform.LocalPosition.X > -1041f);
        float last = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            // The position is noted only while the eel is shown, so the value kept is its last one
            // on the field and not one set after its return.
            if (eel.ActiveSelf) last = eel.Transform.LocalPosition.X;
            return !eel.ActiveSelf;
        }, 16f));
        Assert.True(last > 1025f);
        Assert.Equal(eels, SpawnProjectiles.totalEels);
    }

    [Fact]
    public void SeventhMushroomOfASessionIsRefusedEvenWhenTheFirstSixAreGone()
    {
        using var game = new FieldGame();
        game.PlaceRock(new Vector2(-300, 0));
        SetMiningSceen.isInMiningSession = true;
        SetMiningSceen.totalRowAmount = 6;
        SpawnProjectiles.mushroomCount = 0;
        var sp = SceneBuilder.Find<SpawnProjectiles>("SpawnProjectiles");
        var placed = new List<GameObject>();
        // Type 8 is the mushroom, and six of them use up the session's allowance.
        for (int i = 0; i < 6; i++)
        {
            sp.SelectRandomActiveRock(8);
            placed.Add(Pool.poisonMushroomPool.Count >= 0 ? LastShown("MushroomPosion") : null);
        }
        Assert.Equal(6, SpawnProjectiles.mushroomCount);
        // Handing them back does not lower mushroomCount: the limit is on mushrooms placed in a
        // session, not on those standing, so the next request is still refused.
        foreach (GameObject m in placed) Pool.ReturnPoisonMushroomToPool(m);
        sp.SelectRandomActiveRock(8);
        Assert.Equal(6, SpawnProjectiles.mushroomCount);
        Assert.Null(LastShown("MushroomPosion"));
    }

    /// <summary>
    /// Gives the last active object in the order the tag search lists them, or null when none is
    /// shown.
    /// </summary>
    static GameObject LastShown(string tag)
    {
        var all = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(tag, all);
        GameObject shown = null;
        foreach (GameObject g in all) if (g.ActiveInHierarchy) shown = g;
        return shown;
    }

    // At a rate of 0 the eye drops nothing and still ends after its timer and its 0.8 s fade.
    [Theory]
    [InlineData(0, 2f, 0)]
    [InlineData(2, 2f, 4)]
    public void SnakeEyeDropsAtItsRateAndEnds(int perSecond, float timer, int ores)
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        SkillTree.snakeEyeOresPerSecond = perSecond;
        SkillTree.snakeEyeTimer = timer;
        // Without the gem talent the eye's drops are counted through totalOresOnScreen alone.
        SkillTree.STU_Anomaly_EyeGems_IsPurchased = false;
        GameObject eye = Taken(Pool.GetSnakeEyeFromPool, new Vector2(0, 300));
        int dropped = 0, last = SetMiningSceen.totalOresOnScreen;
        // The condition returns false on purpose: it serves as a sampler that runs through the
        // whole time. Only rises are added up, because ores that land lower the count again.
        game.Host.RunUntil(() =>
        {
            int now = SetMiningSceen.totalOresOnScreen;
            if (now > last) dropped += now - last;
            last = now;
            return false;
        }, timer + 0.7f);
        // The end is due at timer + 0.8 s. The eye must still be there at 2.7 s and be gone at
        // 2.85 s.
        Assert.True(eye.ActiveSelf);
        Assert.Equal(ores, dropped);
        game.Host.RunFor(0.15f);
        Assert.False(eye.ActiveSelf);
    }

    [Fact]
    public void RockEverySecondRoutineYieldsEachFrameAtAWaitOfZero()
    {
        using var game = new FieldGame();
        game.PlaceRock(new Vector2(-300, 0));
        SetMiningSceen.isInMiningSession = true;
        SetMiningSceen.totalRowAmount = 6;
        // A limit far above what the test spawns, so that the number of rocks does not stop the
        // routine.
        Worlds.currentMaxRocks = 1000;
        SkillTree.rockSpawnEveryXSecond = 0f;
        // The wait under way keeps its length; the next ones read the new one.
        game.Host.RunFor(3.1f);
        SkillTree.STU_SpawnRockSecond1_IsPurchased = true;
        int rocks = Stats.totalRocksSpawned;
        game.Host.Step(10);
        // With no wait the routine places about one rock a frame, ten in ten steps, give or take
        // one for where it stands in the frame. A loop that did not yield at zero would never hand
        // control back to the step.
        Assert.InRange(Stats.totalRocksSpawned - rocks, 9, 11);
    }
}
