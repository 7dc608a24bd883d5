using System.Numerics;
using Delvemore;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Bench;

/// <summary>
/// The busiest field: world 12's rock cap on the field, the circle over enough of them to keep 135
/// pickaxes swinging, and big rainbow rocks breaking twice a second with every ore and gem unlocked,
/// so hundreds of pick-ups are always in flight; then the same field with every bomb, world 12's
/// hazard and every card, skill and artifact projectile rolling at its highest chance.
/// </summary>
public static class FieldBench
{
    public static void RunBench(BenchContext ctx)
    {
        HeadlessHost host = ctx.Boot(computer: true);
        foreach (string n in new[] { "ObjectPool", "OreGemsAndCoins", "LevelMechanics", "OverlappingSounds", "SpawnProjectiles", "SetMiningScreen" })
        {
            if (SceneBuilder.Find(n) != null) continue;
            var go = new GameObject(n);
            switch (n)
            {
                case "ObjectPool": go.AddComponent<ObjectPool>(); break;
                case "OreGemsAndCoins": go.AddComponent<OreGemsAndCoins>(); break;
                case "LevelMechanics": go.AddComponent<LevelMechanics>(); break;
                case "OverlappingSounds": go.AddComponent<OverlappingSounds>(); break;
                case "SpawnProjectiles": go.AddComponent<SpawnProjectiles>(); break;
                case "SetMiningScreen": go.AddComponent<SetMiningSceen>(); break;
            }
        }
        // The services' start-up routines (the anvil's pickaxe values, the selected world's rock hit
        // points, the wallet) run out first, as before any session; the field's values below then hold.
        host.RunFor(1.6f);
        SceneBuilder.Find("MainMenuCanvas")?.SetActive(false);

        Worlds.levelSelected = 12;
        Worlds.currentRockHP = 1e9f; // the field's rocks stand; only the rainbow rocks break
        SetMiningSceen.isInMiningSession = true;
        SetMiningSceen.timeLeft = 1e6f;
        TheAnvil.currentPickaxeTime = 0.3f;
        for (int k = 2; k <= 16; k++) typeof(SkillTree).GetField("is" + FieldKinds.OreNames[k] + "RocksSpawning").SetValue(null, true);
        for (int g = 1; g <= 16; g++) typeof(SkillTree).GetField("spawn" + FieldKinds.GemNames[g] + "_purchased").SetValue(null, true);
        SkillTree.totalMaterialRocksSpawning = 16;
        Worlds.rockDoubleSizeIncrease = 4;

        const int rocks = 625; // world 12's cap with the first map piece
        Transform parent = SceneBuilder.Find("RockParent").Transform;
        for (int i = 0; i < rocks; i++)
        {
            GameObject go = ObjectPool.instance.GetRockFromPool();
            go.Transform.SetParent(parent, false);
            go.Transform.Position = new Vector3(-900 + (i % 25) * 75, -420 + (i / 25) * 34, 0);
        }
        GameObject circle = SceneBuilder.Find(TheAnvil.CircleObjectName);
        circle.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        host.PointerAt(Vector2.Zero);
        new GameObject("benchBreaker").AddComponent<RainbowBreaker>();
        host.RunFor(2f);

        ctx.MeasureFrames("busiest field", host, 120, 900);
        // The pointer's hit test walks and sorts every picture each frame; measured apart to show its share.
        host.Engine.Ui.Enabled = false;
        ctx.MeasureFrames("same field without the pointer's hit test", host, 60, 600);
        host.Engine.Ui.Enabled = true;
        if (Worlds.currentRockHP < 1e9f || TheAnvil.currentPickaxeTime != 0.3f)
            Console.WriteLine("   warning: a start-up routine changed the field's values during the run");
        Console.WriteLine($"   on the field: {SetMiningSceen.totalRocksOnScreen} rocks, {SpawnProjectiles.totalPickaxesOnScreen} pickaxes, " +
                          $"{SetMiningSceen.totalOresOnScreen} ores and {SetMiningSceen.totalGemsOnScreen} gems in flight, {host.Engine.Physics.LiveColliderCount} live colliders");

        EveryProjectile();
        host.RunFor(ctx.Quick ? 3f : 8f);
        Measure(ctx, "busiest field with every bomb, hazard and projectile at its cap", host, ctx.Quick ? 60 : 300, ctx.Quick ? 120 : 900);
        Console.WriteLine($"   projectiles: {Count<ProjectileMechanics>(host)} shown ({SpawnProjectiles.molotovesOnScreen} molotovs, {SpawnProjectiles.dynamitesOnScreen} dynamites, " +
                          $"{SpawnProjectiles.bigBombsOnScreen} big bombs, {SpawnProjectiles.moneyBagsCount} treasure bags, {SpawnProjectiles.totalCritEffectsOnscreen} critical-hit effects), " +
                          $"{SpawnProjectiles.totalPickaxesOnScreen} pickaxes, {SetMiningSceen.totalOresOnScreen} ores and {SetMiningSceen.totalGemsOnScreen} gems in flight, " +
                          $"{host.Engine.Physics.LiveColliderCount} live colliders, {host.Engine.Routines.Count} routines");
    }

    /// <summary>Every bomb, card, skill and artifact projectile rolls at its highest chance, and world 12's bags come.</summary>
    static void EveryProjectile()
    {
        SceneBuilder.Find("worldField_12")?.SetActive(true);
        SetMiningSceen.totalRowAmount = SetMiningSceen.RowsOf(12);
        SkillTree.spawnMolotoves = SkillTree.spawnDynamites = SkillTree.spawnBigBomg = true;
        SkillTree.molotoveSpawnChance = SkillTree.dynamiteSpawnChance = SkillTree.bigBombSpawnChance = 100f;
        SkillTree.molotoveFireTimer = 3f;
        Worlds.isOreBeamChosen = Worlds.isBeamOfDesctructionChosen = Worlds.isThorsHammerChosen = Worlds.isHaloChosen = true;
        Worlds.oreBeamChance = 100;
        Worlds.beamOfDescrutionChance = 100;
        Worlds.thorsHammerChance = 100;
        Worlds.haloChance = 100;
        Worlds.isGigaExplosionChosen = true;
        Worlds.gigaExplosionChance = 30f;
        Worlds.isCritHitEffectChosen = true;
        Worlds.critHitEffectChance = 100f;
        TheAnvil.currentCritChance = 50f;
        SkillTree.isSnakeEyeSpawning = SkillTree.isFlameAnomalySpawning = SkillTree.isElectricityAnomalySpawning = SkillTree.isExplosionAnomalySpawning = true;
        SkillTree.snakeEyeSpawnChance = SkillTree.flameAnomalyChance = SkillTree.electricityAnomalyChance = SkillTree.explosionAnomalyChance = 100f;
        SkillTree.snakeEyeTimer = 5f;
        SkillTree.snakeEyeOresPerSecond = 10;
        SkillTree.flameAnomalyTimer = 3f;
        SkillTree.STU_ProjectileShotChance_IsPurchased = SkillTree.STU_ProjectileShotSpawn3_IsPurchased = true;
        SkillTree.bulletChance = 100f;
        Artifacts.sonicring_found = true;
        LocalizationScript.zonicRingChance = 100f;
        SettingsOptions.maxOreSpawn = Math.Max(SettingsOptions.maxOreSpawn, 151);
    }

    static int Count<T>(HeadlessHost host) where T : class
    {
        var all = new List<T>();
        host.Engine.Scene.FindComponents(all, includeInactive: false);
        return all.Count;
    }

    /// <summary>Logic time per frame and the managed bytes of all threads per frame.</summary>
    static void Measure(BenchContext ctx, string name, HeadlessHost host, int warm, int frames)
    {
        host.Step(warm);
        long before = GC.GetTotalAllocatedBytes(true);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long bytes = GC.GetTotalAllocatedBytes(true) - before;
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"   {name}: {ms:0.000} ms per frame ({ms / 16.667 * 100:0.0}% of a 60 Hz frame), {bytes / (double)frames:0} bytes allocated per frame (all threads)");
    }

    /// <summary>Breaks a big rainbow rock every half second, away from the circle.</summary>
    sealed class RainbowBreaker : Component
    {
        float wait;
        RockMechanics pending;
        Transform parent;

        protected override void Awake() => parent = SceneBuilder.Find("RockParent").Transform;

        protected override void Update()
        {
            if (pending != null && pending.isRockSpawnedIn)
            {
                pending.isRainbwoRock = true;
                pending.isDoubleInSize = true;
                pending.DamageRock(float.MaxValue, false);
                pending = null;
            }
            wait -= GameTime.deltaTime;
            if (wait > 0f || pending != null) return;
            wait = 0.5f;
            GameObject go = ObjectPool.instance.GetRockFromPool();
            go.Transform.SetParent(parent, false);
            go.Transform.Position = new Vector3(700, 380, 0);
            pending = go.GetComponent<RockMechanics>();
        }
    }
}
