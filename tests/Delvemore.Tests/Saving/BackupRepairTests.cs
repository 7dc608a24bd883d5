using System.Text.Json.Nodes;
using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>
/// A save that lacks values, or holds some that can't be read, beside a good backup: the player's
/// values come from the backup, and they are still there after the next write and verify.
/// </summary>
public class BackupRepairTests
{
    /// <summary>What the player owned, as the backup holds it (the save's own marker told apart by the caller).</summary>
    sealed record Owned(int Marker, double GoldBars, int Level, int Card1)
    {
        public static Owned InGame() => new(SkillTree.totalSkillTreeUpgradesPurchased, OreGemsAndCoins.totalGoldBars, LevelMechanics.level, Worlds.cardLevel[1]);

        public static Owned In(string file)
        {
            GameData d = SaveJson.Read(File.ReadAllBytes(file));
            return new(d.totalSkillTreeUpgradesPurchased, d.totalGoldBars, d.level, d.cardLevel[1]);
        }
    }

    static byte[] Backup(int marker)
    {
        var data = new GameData { totalSkillTreeUpgradesPurchased = marker, theCoreLevel = marker + 1, totalGoldBars = 777, level = 300 };
        data.coreUpgradePurchased[0] = marker;
        data.cardLevel[1] = 9;
        return SaveJson.Write(data);
    }

    /// <summary>A good save (marker 7, nothing of what the backup owns) with the given keys taken out.</summary>
    static byte[] Without(params string[] keys)
    {
        var o = (JsonObject)JsonNode.Parse(SaveFolder.GoodSave(7));
        foreach (string key in keys) Assert.True(o.Remove(key), key);
        return SaveFolder.Text(o.ToJsonString());
    }

    /// <summary>Boots (<paramref name="loaded"/> checks the launch's log), runs past the write at 20 s and the verify at 40 s, then boots the folder again.</summary>
    static void PlayPastTheVerifyAndReload(SaveFolder folder, Owned expected, Action loaded)
    {
        var host = folder.Boot();
        Assert.Equal(expected, Owned.InGame());
        loaded();
        host.RunFor(41);
        Assert.Equal(expected, Owned.In(folder.SavePath));
        Assert.Equal(expected, Owned.In(folder.BackupPath));
        folder.Boot();
        Assert.Equal(expected, Owned.InGame());
    }

    /// <summary>Every key but the marker's, so a save without them still tells whose progress it is.</summary>
    static string[] KeysButTheMarker() => typeof(GameData).GetFields().Select(f => f.Name).Where(n => n != nameof(GameData.totalSkillTreeUpgradesPurchased)).ToArray();

    public static TheoryData<string, byte[]> FewKeys => new()
    {
        { "no key", SaveFolder.Text("{}") },
        { "one key", SaveFolder.Text("{\"level\": 300}") },
        { "one key fewer than half of them", Without(KeysButTheMarker().Skip(SaveJson.FewestKeys - 2).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(FewKeys))]
    public void ASaveWithFewOfTheKeysIsUnreadableAndTheBackupIsLoaded(string name, byte[] save)
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, save);
        folder.Write(folder.BackupPath, Backup(5));

        PlayPastTheVerifyAndReload(folder, new Owned(5, 777, 300, 9), () => Assert.True(Log.Contains("keys, fewer than the " + SaveJson.FewestKeys), name));
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(folder.KeptAside())));
    }

    [Fact]
    public void MissingKeysAreNamedAndTakeTheBackupsValues()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, Without(nameof(GameData.totalGoldBars), nameof(GameData.level), nameof(GameData.cardLevel)));
        folder.Write(folder.BackupPath, Backup(5));

        PlayPastTheVerifyAndReload(folder, new Owned(7, 777, 300, 9), () => Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Warning
            && e.Message.Contains("3 key(s) are missing", StringComparison.Ordinal) && e.Message.EndsWith(": cardLevel, level, totalGoldBars", StringComparison.Ordinal)));
    }

    [Fact]
    public void FieldsThatCantBeReadTakeTheBackupsValuesAndTheFileAsReadIsKept()
    {
        using var folder = new SaveFolder();
        byte[] save = SaveFolder.Edited(SaveFolder.GoodSave(7), ("totalGoldBars", "null"), ("level", "\"300\""), ("cardLevel", "[4, \"nine\"]"));
        folder.Write(folder.SavePath, save);
        folder.Write(folder.BackupPath, Backup(5));

        var host = folder.Boot();
        Assert.Equal(new Owned(7, 777, 300, 9), Owned.InGame());
        Assert.Equal(4, Worlds.cardLevel[0]); // the save's own readable element
        Assert.True(Log.Contains("3 field(s) it lacks or could not give were taken from the backup"));
        host.RunFor(41);
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Dir, SaveFolder.FileName + ".repaired-*"))));
        Assert.Equal(new Owned(7, 777, 300, 9), Owned.In(folder.BackupPath));
        folder.Boot();
        Assert.Equal(new Owned(7, 777, 300, 9), Owned.InGame());
    }

    [Fact]
    public void AVerifyNeverCopiesASaveWithValuesItCantReadOverTheBackup()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, Backup(5));
        folder.Write(folder.BackupPath, Backup(5));
        var host = folder.Boot();
        host.RunFor(21); // the write at 20 s
        folder.Write(folder.SavePath, SaveFolder.Edited(File.ReadAllBytes(folder.SavePath), ("totalGoldBars", "\"lots\""))); // edited by hand while the game runs

        host.RunFor(20); // the verify at 40 s
        Assert.Equal(777, Owned.In(folder.BackupPath).GoldBars);
        Assert.True(Log.Contains("does not replace the backup"));
        host.RunFor(20); // the write at 60 s puts the played state back
        Assert.Equal(777, Owned.In(folder.SavePath).GoldBars);
    }
}
