using System.Diagnostics;
using System.Numerics;
using Delvemore;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Bench;

/// <summary>
/// A late game played as a player plays it: a prepared save in world 12 with every ore and gem
/// opened, a long clock and broken rocks replaced, the session started from the menu's Play, the
/// pointer held down and sweeping the field. Reports the spread of frame times, not only the mean,
/// with the bytes allocated on every thread and the collections they cause.
/// </summary>
public static class SessionBench
{
    public static void RunBench(BenchContext ctx)
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "Delvemore.save"), SaveJson.Write(LateGame()));
        // A played game's player has long pressed OK on the one-time photosensitivity warning.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ \"warning\": 1 }");
        // The same save for a run in the window (the desktop half of this benchmark).
        string keep = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_SAVE");
        if (!string.IsNullOrEmpty(keep)) File.WriteAllBytes(keep, SaveJson.Write(LateGame()));

        var host = new HeadlessHost(seed: 11);
        var launch = Stopwatch.StartNew();
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = true });
        host.Step();
        Console.WriteLine($"   launch to first frame: {launch.Elapsed.TotalMilliseconds:0} ms");
        host.RunFor(1.8f);
        // A played game's clock ends a session after half a minute at most; the measured frames need
        // a field that is still being mined, so this session's clock is the longest the timer shows.
        SkillTree.miningTimer = 99;
        // A played game's Play opens the upgrade screen; the session starts from its button.
        if (!host.Click("menu_play")) Console.WriteLine("   warning: the menu's Play could not be clicked");
        host.RunFor(3f);
        if (!host.Click("startMiningBtn")) Console.WriteLine("   warning: START MINING! could not be clicked");
        // The wipe and the starting wave, where pools used to grow by tens of megabytes.
        double startWorst = 0;
        int startGen0 = GC.CollectionCount(0);
        for (int i = 0; i < 8 * 60; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            startWorst = Math.Max(startWorst, (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency);
        }
        Console.WriteLine($"   session start (wipe and wave): worst frame {startWorst:0.0} ms, {GC.CollectionCount(0) - startGen0} collections");
        host.PointerAt(new Vector2(-300, -150));
        host.PointerDown();

        int warm = ctx.Quick ? 60 : 600, frames = ctx.Quick ? 240 : 3000;
        for (int i = 0; i < warm; i++) { Sweep(host, i); host.Step(); }
        var times = new double[frames];
        using var sampler = Environment.GetEnvironmentVariable("DELVEMORE_ALLOC_SAMPLES") != null ? new AllocSampler { On = true } : null;
        long bytes = GC.GetTotalAllocatedBytes(true);
        int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
        long tick = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            Sweep(host, warm + i);
            host.Step();
            long now = Stopwatch.GetTimestamp();
            times[i] = (now - tick) * 1000.0 / Stopwatch.Frequency;
            tick = now;
        }
        bytes = GC.GetTotalAllocatedBytes(true) - bytes;
        int collections = GC.CollectionCount(0) - gen0, full = GC.CollectionCount(2) - gen2;
        double mean = times.Average();
        Array.Sort(times);
        double median = times[frames / 2], p99 = times[(int)(frames * 0.99)], worst = times[^1];
        Console.WriteLine($"   world 12 session, pointer sweeping: mean {mean:0.000} ms ({mean / 16.667 * 100:0.0}% of a 60 Hz frame), median {median:0.000} ms, " +
                          $"99th percentile {p99:0.000} ms, worst {worst:0.0} ms");
        Console.WriteLine($"   {bytes / (double)frames:0} bytes allocated per frame (all threads), {collections * 1000.0 / frames:0.0} collections per 1,000 frames ({full} full)");
        Console.WriteLine($"   on the field: {SetMiningSceen.totalRocksOnScreen} rocks, {SpawnProjectiles.totalPickaxesOnScreen} pickaxes, " +
                          $"{SetMiningSceen.totalOresOnScreen} ores and {SetMiningSceen.totalGemsOnScreen} gems in flight, session running: {SetMiningSceen.isInMiningSession}");
        host.PointerUp();
    }

    // A slow figure-eight over the field, as a player steering the circle.
    static void Sweep(HeadlessHost host, int frame)
    {
        float t = frame / 60f;
        host.PointerAt(new Vector2(MathF.Sin(t * 0.7f) * 700f, -60f + MathF.Sin(t * 1.4f) * 320f));
    }

    /// <summary>
    /// A late game as play leaves it, inside every range the loader holds a save to (it loads with
    /// nothing repaired): world 12 after the ending at a high level, every world, ore, gem, pickaxe and
    /// artifact, the tree's most rocks and fastest respawns. The runes' extra rocks on top of the tree's respawn
    /// chance keep a swept field near its cap (625 with the first map piece) all session long.
    /// </summary>
    static GameData LateGame()
    {
        var d = new GameData
        {
            levelSelected = 12,
            isEndingCompleted = true, // past the end, so START MINING! goes straight into world 12
            pickaxeNumberEquipped = 12,
            pickaxeNumberSelected = 12,
            miningTimer = (int)TreeTop(nameof(GameData.miningTimer)),
            totalRocksToSpawn = (int)TreeTop(nameof(GameData.totalRocksToSpawn)),
            rockSpawnWhenMinedChance = (float)TreeTop(nameof(GameData.rockSpawnWhenMinedChance)),
            rockSpawnEveryXSecond = 0.2f,
            totalMaterialRocksSpawning = 16,
            totalGemsSpawning = 16,
            isFirstGemUnlocked = true,
            totalWorldsUnlocked = 12,
            tutPlayed_firstTimelaying = true,
            tutPlayed_afterFirstSession = true,
            tutPlayed_worlds = true,
            tutPlayed_masteryPoints = true,
            tutPlayed_pickaxes = true,
            tutPlayed_theMarket = true,
            tutPlayed_theMines = true,
            tutPlayed_artifacts = true,
        };
        foreach (var f in typeof(GameData).GetFields())
        {
            bool open = f.FieldType == typeof(bool) &&
                        ((f.Name.StartsWith("is", StringComparison.Ordinal) && f.Name.EndsWith("RocksSpawning", StringComparison.Ordinal)) ||
                         (f.Name.StartsWith("isWorld", StringComparison.Ordinal) && f.Name.EndsWith("Unlocked", StringComparison.Ordinal)) ||
                         (f.Name.StartsWith("spawn", StringComparison.Ordinal) && f.Name.EndsWith("_purchased", StringComparison.Ordinal)) ||
                         (f.Name.StartsWith("isLevel", StringComparison.Ordinal) && f.Name.EndsWith("Purchased", StringComparison.Ordinal)) ||
                         f.Name.EndsWith("_found", StringComparison.Ordinal));
            if (!open) continue;
            f.SetValue(d, true);
            if (f.Name.EndsWith("_found", StringComparison.Ordinal)) d.totalArtifactsFound++;
        }
        // Every artifact, so every one of each rarity.
        (d.totalCommonArtifacts, d.totalRareArtifacts, d.totalEpicArtifacts, d.totalLegendaryArtifacts) = (12, 10, 8, 6);
        for (int i = 0; i < d.pickaxeCrafted.Length; i++) d.pickaxeCrafted[i] = true;
        d.totalPickaxesCrafted = d.pickaxeCrafted.Length;
        // A late player's level, with its need as the level-ups left it: a session levels up now and then, not every few seconds.
        d.level = 700;
        for (int l = 2; l <= d.level; l++) d.xpNeedForNextLvl = LevelMechanics.NeedAfter(d.xpNeedForNextLvl, l);
        // The loader would clamp anything past play's reach and log it; the window's run must play this save as written.
        var repaired = new List<string>();
        SaveRanges.Repair(d, repaired);
        if (repaired.Count > 0) Console.WriteLine("   warning: the late save is outside the game's ranges, repaired: " + string.Join(", ", repaired));
        return d;
    }

    // The highest value the tree's nodes give a field, as the loader's range has it.
    static double TreeTop(string field) => SaveRanges.RuleOf(field).Max(new GameData(), new GameData(), field, 0);
}

public static class PoolGrowthBench
{
    public static void RunBench(BenchContext ctx)
    {
        HeadlessHost host = ctx.Boot(computer: true);
        host.RunFor(1.7f);
        foreach (int kind in new[] { 0, 13, 11 })
        {
            long bytes = GC.GetTotalAllocatedBytes(true);
            var sw = Stopwatch.StartNew();
            var made = new List<GameObject>();
            for (int i = 0; i < 200; i++) made.Add(ObjectPool.instance.Take(kind));
            sw.Stop();
            bytes = GC.GetTotalAllocatedBytes(true) - bytes;
            Console.WriteLine($"   {ObjectPool.Kinds[kind].Name}: 200 taken (150 made) in {sw.Elapsed.TotalMilliseconds:0.0} ms, {bytes / 1024.0:0} KiB");
            foreach (GameObject go in made) ObjectPool.instance.GiveBack(kind, go);
        }
    }
}
