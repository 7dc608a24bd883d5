/*
 * Times the save record first as JSON work in memory, then through the booted game's
 * DataPersistenceManager, whose instance is read after Boot and one Step. Time prints the mean
 * milliseconds and KiB per round.
 */
using System.Diagnostics;
using Delvemore.Platform.Headless;

namespace Delvemore.Bench;

/// <summary>Writing and reading the full save record, in memory and through the save file.</summary>
public static class SavingBench
{
    public static void RunBench(BenchContext ctx)
    {
        int rounds = ctx.Quick ? 20 : 200;
        var data = new GameData();
        // Large prices with many digits, about 3.14e40 for the first item and 6.28e40 for the
        // second, give the JSON code long numbers.
        for (int i = 0; i < data.shopItemPrice.Length; i++) data.shopItemPrice[i] = Math.PI * 1e40 * (i + 1);

        byte[] bytes = SaveJson.Write(data);
        Time("record to JSON", rounds, () => SaveJson.Write(data));
        Time("JSON to record", rounds, () => SaveJson.Read(bytes));
        Console.WriteLine($"   save file size: {bytes.Length / 1024.0:0.0} KiB, {typeof(GameData).GetFields().Length} fields");

        HeadlessHost host = ctx.Boot();
        host.Step();
        DataPersistenceManager manager = DataPersistenceManager.instance;
        Time("save button (participants copy, JSON, atomic write)", rounds, manager.SaveTheGameData);
        Time("verify into the backup (read, parse, atomic copy)", rounds, () =>
        {
            // Set again each round, so every SaveGame call starts from the same count.
            DataPersistenceManager.saveIncrement = 1;
            manager.SaveGame();
        });
        Time("load at launch (read, parse, hand to participants)", rounds, manager.LoadGame);
    }

    static void Time(string name, int rounds, Action action)
    {
        // Three unmeasured calls keep first-call costs such as JIT compilation out of the mean.
        for (int i = 0; i < 3; i++) action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < rounds; i++) action();
        sw.Stop();
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
        Console.WriteLine($"   {name}: {sw.Elapsed.TotalMilliseconds / rounds:0.000} ms, {bytes / 1024.0:0} KiB allocated");
    }
}
