/*
 * Boots the game on unreadable, damaged or missing save files and checks what it loads, logs and
 * keeps. Corpus pairs a save with a backup, and the theory writes both, boots, then runs past a
 * write and a verify to see that nothing unreadable was lost. The purchase count serves as a
 * marker: 7 is put in the save, 5 in the backup and 0 means a new game, so the loaded number tells
 * which source won. A file that cannot be read is set aside and the backup tried, while one with
 * bad fields is repaired and used.
 */
using System.Text;
using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>Bad save files and backups: the game always boots, loads the right progress and keeps every unreadable byte.</summary>
public class SaveCorpusTests
{
    /// <summary>
    /// These texts are looked for in the log as they stand, misspellings included, so correcting
    /// one here without the message it matches fails the cases.
    /// </summary>
    const string RollBack = "Failed to load data file. Attempting to roll back.";
    /// <summary>
    /// Ends where the path begins, so the match holds whatever folder the test runs in.
    /// </summary>
    const string RolledBack = "Had to roll back to backup file at: ";
    const string NoBackup = "Tried to roll back, but to backup file exists to roll back to";
    const string NoRollBackError = "Error occured when tryinh to roll back to backup file at: ";
    const string BackupDidNotWork = " and backup did not work.";
    const string Defaults = "No data was found. Initialzing data to defaults";
    const string Damaged = "damaged field(s) were repaired";
    const string KeptAt = " kept at: ";

    static string Truncated()
    {
        string good = Encoding.UTF8.GetString(SaveFolder.GoodSave(7));
        // Eight characters from the opening quote keep "isGoldR, so the text stops inside a key,
        // with no closing quote or brace.
        int cut = good.IndexOf("\"isGoldRocksSpawning", StringComparison.Ordinal) + 8;
        return good[..cut];
    }

    static byte[] Garbage()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each call, so a failing case can be repeated.
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A good save (marker 7) with some of its lines replaced.</summary>
    static byte[] Edited(params (string key, string value)[] edits) => SaveFolder.Edited(SaveFolder.GoodSave(7), edits);

    /// <summary>
    /// A null Save or Backup means that file is absent. Loaded is the marker expected after the
    /// boot, Logs holds fragments that must appear in the log, and the two flags say whether that
    /// file's exact bytes must turn up among those set aside.
    /// </summary>
    public sealed record Case(string Name, byte[] Save, byte[] Backup, int Loaded, string[] Logs, bool SaveKept, bool BackupKept)
    {
        /// <summary>
        /// A record would print all its members, arrays as bare type names; the name alone keeps
        /// the cases apart in test results.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// In the cases with the Damaged text the save still loads with marker 7 and nothing is set
    /// aside. The last case is well-formed text carrying a 7, yet it must count as unreadable and
    /// give a new game.
    /// </summary>
    public static TheoryData<Case> Corpus => new()
    {
        new Case("empty file, no backup", new byte[0], null, 0, new[] { RollBack, NoRollBackError, NoBackup, Defaults, KeptAt }, true, false),
        new Case("truncated mid-key, good backup", SaveFolder.Text(Truncated()), SaveFolder.GoodSave(5), 5, new[] { RollBack, RolledBack, KeptAt }, true, false),
        new Case("binary garbage, no backup", Garbage(), null, 0, new[] { RollBack, NoBackup, Defaults, KeptAt }, true, false),
        new Case("an array instead of an object, good backup", SaveFolder.Text("[1, 2, 3]"), SaveFolder.GoodSave(5), 5, new[] { RollBack, RolledBack }, true, false),
        new Case("a bare number", SaveFolder.Text("42"), null, 0, new[] { RollBack, Defaults }, true, false),
        new Case("good save, bad backup", SaveFolder.GoodSave(7), SaveFolder.Text("{\"totalSkill"), 7, new string[0], false, true),
        new Case("bad save, good backup", Garbage(), SaveFolder.GoodSave(5), 5, new[] { RollBack, RolledBack }, true, false),
        new Case("both bad", SaveFolder.Text("{ nope"), Garbage(), 0, new[] { RollBack, RolledBack, BackupDidNotWork, Defaults }, true, true),
        new Case("save missing, good backup", null, SaveFolder.GoodSave(5), 5, new[] { RolledBack }, false, false),
        new Case("wrong types", Edited(("theCoreLevel", "\"high\""), ("isGoldRocksSpawning", "5"), ("artifactChances", "{}"), ("levelSelected", "2.0")), null, 7, new[] { Damaged, "theCoreLevel", "isGoldRocksSpawning", "artifactChances" }, false, false),
        new Case("huge, empty and null arrays", Edited(("artifactChances", "[" + string.Join(",", Enumerable.Repeat("0.5", 200000)) + "]"), ("cardLevel", "[]"), ("pickaxeDamage", "null")), null, 7, new[] { Damaged, "artifactChances", "cardLevel", "pickaxeDamage" }, false, false),
        new Case("out-of-range indices", Edited(("levelSelected", "99"), ("pickaxeNumberEquipped", "-5"), ("totalGemsSpawning", "4000000000")), null, 7, new[] { Damaged, "levelSelected", "pickaxeNumberEquipped", "totalGemsSpawning" }, false, false),
        new Case("NaN and Infinity", Edited(("materialsTotalWorth", "NaN"), ("gemsTotalWorth", "Infinity"), ("xpFromRock", "\"-Infinity\""), ("corePrices", "[1e999, -Infinity, 3]")), null, 7, new[] { Damaged, "materialsTotalWorth", "gemsTotalWorth", "xpFromRock", "corePrices" }, false, false),
        new Case("two of the keys and an unknown one, no backup", SaveFolder.Text("{\"totalSkillTreeUpgradesPurchased\": 7, \"someFutureField\": " + new string('[', 100) + new string(']', 100) + ", \"theCoreLevel\": 8}"), null, 0, new[] { RollBack, NoBackup, Defaults, KeptAt }, true, false),
    };

    [Theory]
    [MemberData(nameof(Corpus))]
    public void BootsLoadsTheReadableProgressAndKeepsEveryUnreadableByte(Case c)
    {
        using var folder = new SaveFolder();
        // Both files have to be in place before Boot, which is when they are loaded.
        folder.Write(folder.SavePath, c.Save);
        folder.Write(folder.BackupPath, c.Backup);

        var host = folder.Boot();
        Assert.NotNull(DataPersistenceManager.instance.gameDataJSON);
        Assert.Equal(c.Loaded, SkillTree.totalSkillTreeUpgradesPurchased);
        foreach (string text in c.Logs) Assert.True(Log.Contains(text), $"log has \"{text}\"");
        Assert.DoesNotContain(Log.Snapshot(), e => e.Message.Contains(" failed\n", StringComparison.Ordinal)); // no component crashed

        // A write and a verify later, every unreadable file is still somewhere in the folder.
        host.RunFor(41);
        // By 41 s the autosave at 20 s has written the save and the one at 40 s has copied it to
        // the backup, so both hold the loaded marker, even where the backup began as garbage.
        Assert.Equal(c.Loaded, SaveFolder.MarkerIn(folder.SavePath));
        Assert.Equal(c.Loaded, SaveFolder.MarkerIn(folder.BackupPath));
        string[] kept = folder.KeptAside();
        // Compared byte by byte, so a copy that was re-encoded or cut short does not count as
        // kept.
        if (c.SaveKept) Assert.Contains(kept, k => File.ReadAllBytes(k).AsSpan().SequenceEqual(c.Save));
        if (c.BackupKept) Assert.Contains(kept, k => File.ReadAllBytes(k).AsSpan().SequenceEqual(c.Backup));
        // The exact count also fails when a readable file is set aside needlessly. "Both bad"
        // needs two kept files, "good save, bad backup" one.
        Assert.True((c.SaveKept ? 1 : 0) + (c.BackupKept ? 1 : 0) == kept.Length, string.Join("\n", Log.Snapshot().Select(e => e.Message)));
        foreach (string k in kept) Assert.True(Log.Contains(k), "the log says where " + k + " is");
    }

    [Fact]
    public void DamagedFieldsAreRepairedAndTheRestIsKept()
    {
        using var folder = new SaveFolder();
        // One save carries all the damage at once, so a bad field that spoiled its neighbours
        // would show in the asserts below.
        folder.Write(folder.SavePath, Edited(
            ("levelSelected", "99"), ("pickaxeNumberEquipped", "-5"), ("theCoreLevel", "\"high\""),
            ("cardLevel", "[4, 5]"), ("artifactChances", "[" + string.Join(",", Enumerable.Repeat("0.5", 200000)) + "]"),
            ("pickaxeDamage", "null"), ("gemsTotalWorth", "Infinity"), ("materialsTotalWorth", "NaN"), ("corePrices", "[1e999, -Infinity, 3]"),
            ("miningTimer", "2147483647"), ("maxOreSpawn", "1000000"), ("maxGemSpawn", "-3")));
        folder.Boot();
        var fresh = new GameData();

        Assert.Equal(7, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Equal(1, Worlds.levelSelected);
        Assert.Equal(0, TheAnvil.pickaxeNumberEquipped);
        Assert.Equal(8, TheEnding.theCoreLevel); // unreadable, it follows the save's 7 core purchases
        // A short array keeps what it has: 4 and 5 stay in front and the remaining places take a
        // new game's values.
        Assert.Equal(new[] { 4, 5 }.Concat(fresh.cardLevel.Skip(2)), Worlds.cardLevel);
        // The oversized array is cut from 200000 entries to 36, and those that remain keep the
        // saved 0.5.
        Assert.Equal(36, Artifacts.artifactChances.Length);
        Assert.All(Artifacts.artifactChances, x => Assert.Equal(0.5f, x));
        // A null array comes back as the new game's, so code that indexes it still finds its
        // elements.
        Assert.Equal(fresh.pickaxeDamage, TheAnvil.pickaxeDamage);
        // Past what the tree and the core can add, and below a new game's (values that only grow).
        Assert.InRange(SkillTree.gemsTotalWorth, fresh.gemsTotalWorth, 1e9f);
        Assert.Equal(fresh.materialsTotalWorth, SkillTree.materialsTotalWorth);
        // 1e999 is too large for a double and becomes the largest finite one, -Infinity falls back
        // to the new game's price, and the 3 ends as the new game's third price.
        Assert.Equal(new[] { double.MaxValue, fresh.corePrices[1], fresh.corePrices[2] }, TheEnding.corePrices.Take(3));
        Assert.Equal(fresh.corePrices.Skip(3), TheEnding.corePrices.Skip(3));
        // Values come back inside what play reaches: the session length the tree's time nodes add up to, the pick-up caps' sliders.
        Assert.Equal(32, SkillTree.miningTimer);
        // The timer was saved as 2147483647 and is pulled down to 32, which the clock shows as
        // minutes.
        Assert.Equal("32:00", SetMiningSceen.ClockText(SkillTree.miningTimer));
        // The caps are bounded at both ends: 1000000 comes down to 1000, and -3 comes up to 10 in
        // the next line.
        Assert.Equal(1000, SettingsOptions.maxOreSpawn);
        Assert.Equal(10, SettingsOptions.maxGemSpawn);
        // Single requires one warning that names the repaired fields together, not a warning for
        // each.
        Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains("damaged field(s) were repaired", StringComparison.Ordinal) && e.Message.Contains("miningTimer", StringComparison.Ordinal) && e.Message.Contains("maxOreSpawn", StringComparison.Ordinal));
        Assert.Empty(folder.KeptAside()); // damaged fields do not make a file unreadable
    }

    [Fact]
    public void LeftoverTemporaryFilesOfAnInterruptedWriteAreRemoved()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, SaveFolder.GoodSave(7));
        // Named like the temporary files of a write: a leading dot, the target's file name, two
        // more parts and .tmp. The clean-up has to recognise this pattern for the save and for the
        // preferences below.
        string tmp = Path.Combine(folder.Dir, "." + SaveFolder.FileName + ".1234.abcd.tmp");
        File.WriteAllText(tmp, "{\"totalSkillTreeUpg");
        string prefsTmp = Path.Combine(folder.Dir, ".prefs.json.1234.abcd.tmp");
        File.WriteAllText(prefsTmp, "{\"langu");
        folder.Boot();
        Assert.False(File.Exists(tmp));
        Assert.False(File.Exists(prefsTmp));
        // Removing the leftovers must not touch the finished save beside them, which still loads
        // with its marker.
        Assert.Equal(7, SkillTree.totalSkillTreeUpgradesPurchased);
    }
}
