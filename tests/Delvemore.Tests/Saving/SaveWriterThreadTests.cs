using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>The desktop build writes saves on a worker thread: the same files, in the same order.</summary>
public class SaveWriterThreadTests
{
    [Fact]
    public void SavesOffTheMainThreadLandInOrderAndQuitWaitsForTheLast()
    {
        using var folder = new SaveFolder();
        SaveDiskQueue.RunInBackground = true;
        try
        {
            var host = folder.Boot();
            host.RunFor(29);
            // The record's values are taken at each save, whatever changes after it.
            for (int marker = 1; marker <= 20; marker++)
            {
                SkillTree.totalSkillTreeUpgradesPurchased = marker;
                DataPersistenceManager.instance.SaveTheGameData();
            }
            SkillTree.totalSkillTreeUpgradesPurchased = 99;
            SaveDiskQueue.WaitForAll();
            Assert.Equal(20, SaveFolder.MarkerIn(folder.SavePath));

            host.RunFor(11.2f); // past 40 s: the verify copies the written file into the backup
            SaveDiskQueue.WaitForAll();
            Assert.Equal(20, SaveFolder.MarkerIn(folder.BackupPath));

            SkillTree.totalSkillTreeUpgradesPurchased = 31;
            host.Quit();
            Assert.Equal(31, SaveFolder.MarkerIn(folder.SavePath));
        }
        finally
        {
            SaveDiskQueue.WaitForAll();
            SaveDiskQueue.RunInBackground = false;
        }
    }
}
