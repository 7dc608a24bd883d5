using System.Diagnostics;

namespace Delvemore.Tests.Saving;

/// <summary>
/// A game that is killed at any moment while it saves (power cut, task killer, crash) still starts
/// with the last or the one-before-last saved progress: the save and its backup are never missing
/// or half written.
/// </summary>
public class SaveKillTests
{
    sealed class Child
    {
        public int Saved = -1, Backup = -1, Loaded = -1;
        public readonly TaskCompletionSource Started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource BackedUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    // Only guards against a hung child: a child that is merely slow is waited for.
    static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    static async Task<bool> Within(Task task, TimeSpan limit) => await Task.WhenAny(task, Task.Delay(limit)) == task;

    /// <summary>
    /// A fixed number of kills, each of a child that has already written and backed up at least once
    /// and keeps saving as fast as it can, so the kill lands somewhere inside a write or a backup on
    /// a fast machine and on a slow one alike.
    /// </summary>
    [Fact]
    public async Task KilledAtRandomMomentsTheSaveAlwaysLoadsOneOfTheLastStates()
    {
        const int Kills = 20;
        string dll = ChildPrograms.SaveKiller;
        using var folder = new SaveFolder();
        var random = new Random(11);
        int expectedStart = 0;
        for (int kill = 1; kill <= Kills; kill++)
        {
            var child = new Child();
            var psi = new ProcessStartInfo(ChildPrograms.Dotnet()) { ArgumentList = { dll, folder.Dir }, RedirectStandardOutput = true, RedirectStandardError = true };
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
                else if (w[0] == "backup") { Volatile.Write(ref child.Backup, v); child.BackedUp.TrySetResult(); }
            };
            p.BeginOutputReadLine();
            try
            {
                Assert.True(await Within(child.Started.Task, HangGuard), $"kill {kill}: the child started");
                Assert.Equal(expectedStart, child.Loaded);
                Assert.True(await Within(child.BackedUp.Task, HangGuard), $"kill {kill}: the child saved and backed up");
                await Task.Delay(random.Next(0, 25));
            }
            finally
            {
                p.Kill();
                p.WaitForExit();
            }
            int saved = Volatile.Read(ref child.Saved), backup = Volatile.Read(ref child.Backup);

            // Each file holds its last completed write, or the one under way if its rename made it.
            int inSave = SaveFolder.MarkerIn(folder.SavePath);
            Assert.True(inSave == saved || inSave == saved + 1, $"kill {kill}: save {inSave}, last write {saved}");
            int inBackup = SaveFolder.MarkerIn(folder.BackupPath);
            Assert.True(inBackup == backup || inBackup == backup + 1, $"kill {kill}: backup {inBackup}, last backup {backup}");
            Assert.Empty(folder.KeptAside()); // nothing unreadable ever appeared
            expectedStart = inSave;
        }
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
        int started = 0, completed = 0, missing = 0, broken = 0;
        bool stop = false;
        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                Interlocked.Increment(ref started);
                foreach (string path in new[] { folder.SavePath, folder.BackupPath })
                {
                    byte[] bytes;
                    try { bytes = File.ReadAllBytes(path); }
                    catch (FileNotFoundException) { missing++; continue; }
                    catch (IOException) { continue; }
                    try { SaveJson.Read(bytes); }
                    catch (SaveFileUnreadableException) { broken++; }
                }
                Interlocked.Increment(ref completed);
            }
        });
        watcher.Start();
        // Saves go on until 300 of them had a read under way while they wrote, however fast the machine
        // reads or writes; the guard only stops a hang.
        const int Raced = 300;
        int raced = 0, saves = 0;
        var guard = Stopwatch.StartNew();
        while (raced < Raced && guard.Elapsed < TimeSpan.FromMinutes(10))
        {
            int doneBefore = Volatile.Read(ref completed);
            saves++;
            SkillTree.totalSkillTreeUpgradesPurchased = saves;
            manager.SaveTheGameData();
            manager.SaveGame();
            // A read that began before this save ended and ended after it began overlapped it.
            if (Volatile.Read(ref started) > doneBefore) raced++;
        }
        Volatile.Write(ref stop, true);
        watcher.Join();
        Assert.Equal(Raced, raced);
        Assert.Equal(0, missing);
        Assert.Equal(0, broken);
        Assert.Equal(saves, SaveFolder.MarkerIn(folder.BackupPath));
    }
}
