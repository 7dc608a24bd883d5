using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

public class SaveCadenceTests
{
    [Fact]
    public void NewGameWritesAt20AndBacksUpAt40ThenAlternates()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        Assert.True(Log.Contains("No data was found. Initialzing data to defaults"));
        Assert.Equal(0, SkillTree.totalSkillTreeUpgradesPurchased);

        // (time just before the autosave, what the save then holds, what the backup then holds)
        // The marker changes before every autosave, so each file shows which save last touched it.
        (float at, int save, int backup)[] steps =
        {
            (20, 1, -1), // write
            (40, 1, 1),  // verify into the backup: the file keeps the older state
            (60, 3, 1),  // write
            (80, 3, 3),  // verify
            (100, 5, 3), // write
        };
        int marker = 0;
        foreach ((float at, int save, int backup) in steps)
        {
            SkillTree.totalSkillTreeUpgradesPurchased = ++marker;
            host.RunFor(at - 0.1f - host.Time);
            if (at == 20)
                Assert.False(File.Exists(folder.SavePath), "nothing is written before the first autosave");
            host.RunFor(0.2f);
            Assert.Equal(save, SaveFolder.MarkerIn(folder.SavePath));
            if (backup < 0) Assert.False(File.Exists(folder.BackupPath));
            else Assert.Equal(backup, SaveFolder.MarkerIn(folder.BackupPath));
        }
        Assert.Empty(folder.KeptAside());
    }

    [Fact]
    public void SaveButtonAlwaysWritesAndTheNextAutosaveVerifies()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        host.RunFor(29);
        SkillTree.totalSkillTreeUpgradesPurchased = 4;
        DataPersistenceManager.instance.SaveTheGameData();
        Assert.Equal(4, SaveFolder.MarkerIn(folder.SavePath));
        Assert.Equal(1, DataPersistenceManager.saveIncrement);

        SkillTree.totalSkillTreeUpgradesPurchased = 6;
        host.RunFor(11.2f); // past 40 s: verifies the button's file into the backup
        Assert.Equal(4, SaveFolder.MarkerIn(folder.SavePath));
        Assert.Equal(4, SaveFolder.MarkerIn(folder.BackupPath));
        host.RunFor(20); // past 60 s: writes
        Assert.Equal(6, SaveFolder.MarkerIn(folder.SavePath));
    }

    [Fact]
    public void TheEndingsLastStepWritesASaveAtOnce()
    {
        using var g = new Delvemore.Tests.EndGame.WorldsGame(d => d.totalRocksMined = 4321);
        TheEnding.playEnding = true;
        g.Host.RunFor(8); // the ending's last step, long before the autosave at 20 s
        Assert.True(TheEnding.isEndingCompleted);
        Assert.True(SaveJson.Read(File.ReadAllBytes(g.SavePath)).isEndingCompleted);

        g.Relaunch(); // as if the game crashed right after
        Assert.True(TheEnding.isEndingCompleted);
        Assert.Equal(4321, Stats.totalRocksMined);
    }

    [Fact]
    public void QuitWritesTheFile()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        host.RunFor(3);
        TheEnding.theCoreLevel = 9;
        host.Quit();
        Assert.Equal(9, SaveJson.Read(File.ReadAllBytes(folder.SavePath)).theCoreLevel);
    }

    [Fact]
    public void NothingIsSavedWhileTalentCardsAreChosenAndThePendingWriteFollows()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        Worlds.isInChooseCards = true;
        SkillTree.totalSkillTreeUpgradesPurchased = 3;
        host.RunFor(45);
        DataPersistenceManager.instance.SaveTheGameData();
        Assert.False(File.Exists(folder.SavePath));
        Assert.Equal(0, DataPersistenceManager.saveIncrement);

        // The button's write stays pending: the first autosave after the choice writes (not verifies).
        Worlds.isInChooseCards = false;
        host.RunFor(16);
        Assert.Equal(3, SaveFolder.MarkerIn(folder.SavePath));
        Assert.False(File.Exists(folder.BackupPath));
    }

    [Fact]
    public void SaveDeletedBeforeItsVerifyLeavesTheBackupAndIsWrittenAgain()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        SkillTree.totalSkillTreeUpgradesPurchased = 1;
        host.RunFor(40.1f); // written at 20, backed up at 40
        SkillTree.totalSkillTreeUpgradesPurchased = 2;
        host.RunFor(20); // written at 60
        File.Delete(folder.SavePath);
        host.RunFor(20); // the verify at 80 finds nothing
        Assert.True(Log.Contains("Error occured when trying to save data to file: " + folder.SavePath));
        Assert.True(Log.Contains("Save file could not be verified and backup could not be created."));
        Assert.False(Log.Contains("Had to roll back"));
        Assert.Equal(1, SaveFolder.MarkerIn(folder.BackupPath));
        host.RunFor(20); // and the one at 100 writes again
        Assert.Equal(2, SaveFolder.MarkerIn(folder.SavePath));
    }

    [Fact]
    public void ASecondManagerLogsOneErrorAndTakesOver()
    {
        using var folder = new SaveFolder();
        folder.Boot();
        DataPersistenceManager first = DataPersistenceManager.instance;
        var second = new GameObject("DataPersistenceManager2").AddComponent<DataPersistenceManager>();
        Assert.Same(second, DataPersistenceManager.instance);
        Assert.NotSame(first, second);
        Assert.Single(Log.Snapshot(), e => e.Message == "Found more than one Data Persistance Manager in the scene" && e.Level == LogLevel.Error);
    }
}
