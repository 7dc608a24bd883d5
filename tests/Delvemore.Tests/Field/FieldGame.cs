using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Field;

/// <summary>
/// A booted game with the field's pieces reachable: rocks placed by hand on the field's rock holder,
/// objects of any layer and tag touched against them, and the managers the field talks to.
/// </summary>
public sealed class FieldGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Transform RockParent;
    public const float StartUpSeconds = 1.6f;
    public static readonly Vector2 ParkedPointer = new(880f, -480f);
    readonly string dir;

    public FieldGame(bool computer = true)
    {
        dir = Path.Combine(Path.GetTempPath(), "delvemore-field-" + Guid.NewGuid().ToString("N")[..8]);
        Host = new HeadlessHost(seed: 4242);
        LaunchWarnings.Seen(dir);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = dir, Computer = computer });
        RockParent = SceneBuilder.Find("RockParent").Transform;
        // The mining circle follows the pointer: it waits in a corner, away from the rocks the tests
        // place, so that only the contacts a test makes hit them.
        Host.PointerAt(ParkedPointer);
        // Let the services' start-up routines run out (the anvil's pickaxe values at 0.1 s, the world's
        // rock hit points at 0.57 s, the wallet at 1.1 s, the talent texts at 1.5 s), as they have
        // before a player can start a session; the values below then stay as set.
        Host.RunFor(StartUpSeconds);
        // A known field whatever the save held: gold only, no cards, items, artifacts or bombs, plain odds.
        Neutral();
        SkillTree.goldChunkChance = 0f;
        SkillTree.fullGoldRockChance = 0f;
        Worlds.currentRockHP = 30f;
        TheAnvil.currentPickaxeDamage = 1f;
        TheAnvil.currentCritChance = 0f;
        SkillTree.instaMineChance = 0f;
    }

    static void Neutral()
    {
        for (int k = 2; k <= 16; k++) SetStatic(typeof(SkillTree), "is" + FieldKinds.OreNames[k] + "RocksSpawning", false);
        for (int g = 1; g <= 16; g++) SetStatic(typeof(SkillTree), "spawn" + FieldKinds.GemNames[g] + "_purchased", false);
        SkillTree.isGoldRocksSpawning = true;
        SkillTree.totalMaterialRocksSpawning = 1;
        SkillTree.spawnMolotoves = SkillTree.spawnDynamites = SkillTree.spawnBigBomg = false;
        SkillTree.rockSpawnWhenMinedChance = 0f;
        SkillTree.STU_GemRocksGiveMoreXP_IsPurchased = false;
        SkillTree.STU_AllProjectileCritChance_IsPurchased = SkillTree.STU_AllExplosionCritChance_IsPurchased = false;
        SkillTree.molotoveFireDamage = SkillTree.molotoveExplosionDamage = SkillTree.dynamiteDamage = SkillTree.bigBombDamage = SkillTree.flameAnomalyDamage = 0f;
        SkillTree.materialsFromChunkRocks = 3;
        SkillTree.materialsFromFullRocks = 6;
        Worlds.levelSelected = 1;
        Worlds.isBigRocksChosen = Worlds.isRainbowRocksChosen = Worlds.isEnvironmentalBuffChosen = false;
        Worlds.isCritHitEffectChosen = Worlds.isSwiftPickaxesChosen = false;
        Worlds.rockDoubleSizeIncrease = 4;
        foreach (string a in new[] { "mappiece1", "brick", "arrows", "creeperhead", "detonator", "satchel", "crystal", "stonerune", "goldrune", "diamondrune", "fistsculpture" })
            SetStatic(typeof(Artifacts), a + "_found", false);
        Array.Clear(TheMarket.itemUsedTimes);
        TheMarket.totalGunpowderIncrease = 0f;
        TheAnvil.pickaxeNumberEquipped = 0;
        Array.Clear(TheAnvil.sharedBuffsEquipped);
        SettingsOptions.maxOreSpawn = 250;
        SettingsOptions.maxGemSpawn = 75;
        SetMiningSceen.isInMiningSession = false;
        SetMiningSceen.isHalfMiningTime = false;
        SetMiningSceen.timeLeft = 60f;
        SetMiningSceen.totalOresOnScreen = SetMiningSceen.totalGemsOnScreen = SetMiningSceen.totalRocksOnScreen = 0;
        SpawnProjectiles.totalPickaxesOnScreen = 0;
        TabScenes.endingIsPlaying = false;
        TabScenes.isInMines = false;
    }

    static void SetStatic(Type t, string name, object value) => t.GetField(name).SetValue(null, value);

    public static double Xp() => Convert.ToDouble(typeof(LevelMechanics).GetField("xpThisRound").GetValue(null));

    /// <summary>A rock taken from its pool onto the field at a canvas point; grown in when <paramref name="grow"/>.</summary>
    public RockMechanics PlaceRock(Vector2 at, bool grow = true)
    {
        GameObject go = ObjectPool.instance.GetRockFromPool();
        go.Transform.SetParent(RockParent, false);
        go.Transform.Position = new Vector3(at, 0);
        RockMechanics rock = go.GetComponent<RockMechanics>();
        if (grow) Host.RunUntil(() => rock.isRockSpawnedIn, 1f);
        return rock;
    }

    /// <summary>Touches the rock with an object of the given layer and tag (a real contact of the physics step).</summary>
    public void Touch(RockMechanics rock, int layer, string tag = "Untagged")
    {
        var hitter = new GameObject("hitter") { Layer = layer, Tag = tag };
        hitter.Transform.Position = rock.Transform.Position;
        CircleCollider2D c = hitter.AddComponent<CircleCollider2D>();
        c.Radius = 5f;
        Host.Step(2);
        GameObject.Destroy(hitter);
        Host.Step();
    }

    public int ActiveWith<T>() where T : class
    {
        var all = new List<T>();
        Host.Engine.Scene.FindComponents(all, includeInactive: false);
        return all.Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
