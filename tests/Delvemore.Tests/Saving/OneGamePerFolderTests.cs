using System.Diagnostics;
using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>
/// Two copies of the game on one data folder would write their states over each other's: the game
/// launched second stops before it touches the folder, and a killed game never keeps the folder locked.
/// </summary>
public class OneGamePerFolderTests
{
    // Only guards against a hung child: a child that is merely slow is waited for.
    static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    sealed class Game : IDisposable
    {
        public readonly Process Process;
        public readonly TaskCompletionSource Started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly List<string> errors = new();

        public Game(string dir, params string[] args)
        {
            var psi = new ProcessStartInfo(ChildPrograms.Dotnet()) { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(ChildPrograms.Desktop);
            foreach (string a in new[] { "--headless", "--data-dir", dir }.Concat(args)) psi.ArgumentList.Add(a);
            Process = Process.Start(psi);
            Process.OutputDataReceived += (_, _) => { };
            Process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (errors) errors.Add(e.Data);
                if (e.Data.Contains("Delvemore started", StringComparison.Ordinal)) Started.TrySetResult();
            };
            Process.BeginOutputReadLine();
            Process.BeginErrorReadLine();
        }

        public string[] Errors
        {
            get { lock (errors) return errors.ToArray(); }
        }

        public int Exit()
        {
            Assert.True(Process.WaitForExit(HangGuard), "the game ended");
            Process.WaitForExit(); // the output is read to its end
            return Process.ExitCode;
        }

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }

    [Fact]
    public async Task ASecondGameOnTheFolderStopsWithOneLineAndAKilledGameLeavesItFree()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, SaveFolder.GoodSave(7));
        folder.Write(folder.BackupPath, SaveFolder.GoodSave(7));
        string script = Path.Combine(folder.Dir, "..", Path.GetFileName(folder.Dir) + ".script");
        File.WriteAllText(script, "at 100000 quit\n"); // plays on until it is killed
        try
        {
            using (var first = new Game(folder.Dir, "--script", script))
            {
                Task started = first.Started.Task;
                Assert.True(await Task.WhenAny(started, Task.Delay(HangGuard)) == started, "the first game started");
                string firstLog = File.ReadAllText(Path.Combine(folder.Dir, "Player.log"));

                using (var second = new Game(folder.Dir, "--frames", "5"))
                {
                    Assert.Equal(2, second.Exit());
                    string line = Assert.Single(second.Errors);
                    Assert.Contains("already running on the data folder " + folder.Dir, line, StringComparison.Ordinal);
                }
                Assert.False(first.Process.HasExited);
                Assert.StartsWith(firstLog, File.ReadAllText(Path.Combine(folder.Dir, "Player.log")), StringComparison.Ordinal); // the first game's log, still written
                Assert.Equal(7, SaveFolder.MarkerIn(folder.SavePath));

                first.Process.Kill(); // SIGKILL: the game gets no chance to let go of anything
                first.Process.WaitForExit();
            }

            using var third = new Game(folder.Dir, "--frames", "5");
            Assert.Equal(0, third.Exit());
            Assert.Contains(third.Errors, e => e.Contains("Delvemore started", StringComparison.Ordinal));
            Assert.Equal(7, SaveFolder.MarkerIn(folder.SavePath)); // written at its quit
            Assert.Empty(Directory.GetFiles(folder.Dir, ".*.tmp*"));
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>A link put at the lock's name: the lock is taken on a plain file of the folder, and nothing is made where the link points.</summary>
    [Fact]
    public void ALinkAtTheLocksNameIsReplacedNotFollowed()
    {
        using var folder = new SaveFolder();
        using var outside = new SaveFolder();
        string target = Path.Combine(outside.Dir, "made-through-a-link");
        string lockPath = Path.Combine(folder.Dir, DataFolder.LockFileName);
        File.CreateSymbolicLink(lockPath, target);

        folder.Boot();
        Assert.True(DataFolder.HoldsLock(folder.Dir));
        Assert.False(File.Exists(target));
        Assert.Null(new FileInfo(lockPath).LinkTarget);
    }
}
