using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>Each launch starts a new Player.log and keeps the launch before's as Player-prev.log.</summary>
public class PreviousLogTests
{
    static string Read(string path)
    {
        // The running log is open for writing; it is shared for reading.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }

    [Fact]
    public void TheLastLaunchsLogIsKeptBesideTheNewOneAndTheOneBeforeItGoes()
    {
        using var folder = new SaveFolder();
        string log = Path.Combine(folder.Dir, Log.FileName), previous = Path.Combine(folder.Dir, Log.PreviousFileName);
        folder.Boot();
        Log.Warning("first launch: a repair");
        Assert.False(File.Exists(previous));

        folder.Boot();
        Log.Warning("second launch: a lost window");
        Assert.Contains("first launch: a repair", Read(previous));
        Assert.DoesNotContain("first launch", Read(log));
        Assert.Contains("second launch: a lost window", Read(log));

        folder.Boot();
        Assert.Contains("second launch: a lost window", Read(previous));
        Assert.DoesNotContain("first launch", Read(previous));
        Assert.DoesNotContain("second launch", Read(log));
    }

    /// <summary>Links at either name pointing outside the folder: neither is written through, and the new logs are plain files.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkAtEitherNameIsReplacedNotWrittenThrough(bool linkAtPrevious)
    {
        using var folder = new SaveFolder();
        using var outside = new SaveFolder();
        string target = Path.Combine(outside.Dir, "precious.txt");
        File.WriteAllText(target, "precious");
        string log = Path.Combine(folder.Dir, Log.FileName), previous = Path.Combine(folder.Dir, Log.PreviousFileName);
        if (linkAtPrevious) File.WriteAllText(log, "the last launch's log");
        File.CreateSymbolicLink(linkAtPrevious ? previous : log, target);

        folder.Boot();
        Log.Info("a line for the log");
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Null(new FileInfo(log).LinkTarget);
        Assert.Contains("a line for the log", Read(log));
        if (linkAtPrevious)
        {
            Assert.Null(new FileInfo(previous).LinkTarget);
            Assert.Equal("the last launch's log", File.ReadAllText(previous));
        }
        // A link is never kept as the last launch's log.
        else Assert.False(File.Exists(previous));

        folder.Boot();
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Contains("a line for the log", Read(previous));
    }
}
