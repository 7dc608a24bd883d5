using System.Diagnostics;

namespace Delvemore.Tests.Saving;

/// <summary>
/// A game that is killed at any moment while it saves (power cut, task killer, crash) still starts
/// with the last or the one-before-last saved progress: the save and its backup are never missing
/// or half written.
/// </summary>
public class SaveKillTests
{
    static readonly Lazy<string> killer = new(BuildKiller);

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tests", "SaveKiller", "SaveKiller.csproj"))) return dir.FullName;
        throw new InvalidOperationException("The repository holding tests/SaveKiller was not found above " + AppContext.BaseDirectory);
    }

    static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p && File.Exists(p) ? p : "dotnet";

    /// <summary>Builds the child once per run, into a folder of its own.</summary>
    static string BuildKiller()
    {
        string output = Path.Combine(Path.GetTempPath(), "delvemore-savekiller-" + Environment.ProcessId);
        string config = AppContext.BaseDirectory.Contains("Release", StringComparison.Ordinal) ? "Release" : "Debug";
        var psi = new ProcessStartInfo(Dotnet())
        {
            ArgumentList = { "build", Path.Combine(RepoRoot(), "tests", "SaveKiller", "SaveKiller.csproj"), "-c", config, "-o", output, "-nologo", "-v", "q" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process p = Process.Start(psi);
        Task<string> stdout = p.StandardOutput.ReadToEndAsync(), stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000)) { p.Kill(true); throw new TimeoutException("building SaveKiller took too long"); }
        Assert.True(p.ExitCode == 0, "building SaveKiller failed:\n" + stdout.Result + stderr.Result);
        return Path.Combine(output, "SaveKiller.dll");
    }

    sealed class Child
    {
        public int Saved = -1, Backup = -1, Loaded = -1;
        public readonly TaskCompletionSource Started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    [Fact]
    public void KilledAtRandomMomentsTheSaveAlwaysLoadsOneOfTheLastStates()
    {
        string dll = killer.Value;
        using var folder = new SaveFolder();
        var random = new Random(11);
        int kills = 0, withProgress = 0;
        var clock = Stopwatch.StartNew();
        int expectedStart = 0;
        while (kills < 30 && clock.Elapsed < TimeSpan.FromSeconds(40))
        {
            var child = new Child();
            var psi = new ProcessStartInfo(Dotnet()) { ArgumentList = { dll, folder.Dir }, RedirectStandardOutput = true, RedirectStandardError = true };
            using Process p = Process.Start(psi);
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                string[] w = e.Data.Split(' ');
                int v = int.Parse(w[1]);
                if (w[0] == "loaded") { child.Loaded = v; child.Started.TrySetResult(); }
                else if (w[0] == "saved") Volatile.Write(ref child.Saved, v);
                else if (w[0] == "backup") Volatile.Write(ref child.Backup, v);
            };
            p.BeginOutputReadLine();
            Assert.True(child.Started.Task.Wait(30_000), "the child started saving");
            Assert.Equal(expectedStart, child.Loaded);

            Thread.Sleep(random.Next(1, 120));
            p.Kill();
            p.WaitForExit();
            kills++;
            int saved = Volatile.Read(ref child.Saved), backup = Volatile.Read(ref child.Backup);

            // The save holds the last completed write, or the one under way if its rename made it.
            int inSave = SaveFolder.MarkerIn(folder.SavePath);
            if (saved < 0) Assert.True(inSave == expectedStart || inSave == expectedStart + 1, $"kill {kills}: save {inSave}, start {expectedStart}");
            else Assert.True(inSave == saved || inSave == saved + 1, $"kill {kills}: save {inSave}, last write {saved}");
            if (backup >= 0)
            {
                int inBackup = SaveFolder.MarkerIn(folder.BackupPath);
                Assert.True(inBackup == backup || inBackup == backup + 1, $"kill {kills}: backup {inBackup}, last backup {backup}");
                withProgress++;
            }
            Assert.Empty(folder.KeptAside()); // nothing unreadable ever appeared
            expectedStart = inSave;
        }
        Assert.True(kills >= 10, $"only {kills} kills in the time");
        Assert.True(withProgress >= kills / 2, $"only {withProgress} of {kills} children got to save and back up");
    }

    [Fact]
    public void AReaderNeverSeesTheSaveOrBackupMissingOrHalfWritten()
    {
        using var folder = new SaveFolder();
        folder.Boot();
        DataPersistenceManager manager = DataPersistenceManager.instance;
        manager.SaveTheGameData();
        manager.SaveGame();

        // What a crash would leave is what a reader sees at that moment: watch both files while saving.
        int reads = 0, missing = 0, broken = 0;
        bool stop = false;
        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                foreach (string path in new[] { folder.SavePath, folder.BackupPath })
                {
                    byte[] bytes;
                    try { bytes = File.ReadAllBytes(path); }
                    catch (FileNotFoundException) { missing++; continue; }
                    catch (IOException) { continue; }
                    try { SaveJson.Read(bytes); }
                    catch (SaveFileUnreadableException) { broken++; }
                    reads++;
                }
            }
        });
        watcher.Start();
        for (int i = 1; i <= 300; i++)
        {
            SkillTree.totalSkillTreeUpgradesPurchased = i;
            manager.SaveTheGameData();
            manager.SaveGame();
        }
        Volatile.Write(ref stop, true);
        watcher.Join();
        Assert.True(reads > 50, $"only {reads} reads");
        Assert.Equal(0, missing);
        Assert.Equal(0, broken);
        Assert.Equal(300, SaveFolder.MarkerIn(folder.BackupPath));
    }
}
