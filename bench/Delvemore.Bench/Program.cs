using System.Diagnostics;
using System.Reflection;
using Delvemore;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Bench;

/// <summary>
/// Runs every benchmark: each is a public static <c>RunBench(BenchContext)</c> on a class of this
/// assembly. "--quick" shortens every run (CI checks nothing about time, it only runs them);
/// DELVEMORE_ALLOC_SAMPLES=1 lists what the measured frames allocate, by type.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var ctx = new BenchContext { Quick = args.Contains("--quick") };
        Log.ToConsole = false;
        var benches = new List<MethodInfo>();
        foreach (Type t in typeof(Program).Assembly.GetTypes())
        {
            MethodInfo m = t.GetMethod("RunBench", BindingFlags.Public | BindingFlags.Static, new[] { typeof(BenchContext) });
            if (m != null) benches.Add(m);
        }
        benches.Sort((a, b) => string.CompareOrdinal(a.DeclaringType.Name, b.DeclaringType.Name));
        // "--only NAME" runs the benchmarks whose class name contains NAME.
        int only = Array.IndexOf(args, "--only");
        if (only >= 0 && only + 1 < args.Length) benches.RemoveAll(m => !m.DeclaringType.Name.Contains(args[only + 1], StringComparison.OrdinalIgnoreCase));
        foreach (MethodInfo m in benches)
        {
            Console.WriteLine($"== {m.DeclaringType.Name}");
            try { m.Invoke(null, new object[] { ctx }); }
            catch (TargetInvocationException e) { Console.WriteLine($"   failed: {e.InnerException}"); return 1; }
        }
        return 0;
    }
}

public sealed class BenchContext
{
    public bool Quick;

    /// <summary>A booted game on the headless host with a fresh data folder.</summary>
    public HeadlessHost Boot(bool computer = false)
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-bench-" + Guid.NewGuid().ToString("N")[..8]);
        var host = new HeadlessHost(seed: 7);
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = computer });
        return host;
    }

    /// <summary>Measures frames: game-logic time per frame and managed bytes allocated per frame once warm.</summary>
    public void MeasureFrames(string name, HeadlessHost host, int warm, int frames)
    {
        if (Quick) { warm = Math.Min(warm, 30); frames = Math.Min(frames, 600); }
        host.Step(warm);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"   {name}: {ms:0.000} ms per frame ({ms / 16.667 * 100:0.0}% of a 60 Hz frame), {bytes / (double)frames:0} bytes allocated per frame");
    }
}

public static class MenuBench
{
    public static void RunBench(BenchContext ctx)
    {
        var sw = Stopwatch.StartNew();
        HeadlessHost host = ctx.Boot();
        host.Step();
        Console.WriteLine($"   launch to first frame: {sw.Elapsed.TotalMilliseconds:0} ms");
        using (Environment.GetEnvironmentVariable("DELVEMORE_ALLOC_SAMPLES") != null ? new AllocSampler { On = true } : null)
        {
            ctx.MeasureFrames("main menu", host, 120, ctx.Quick ? 600 : 6000);
        }
    }
}
