/*
 * Boots the game, or runs its save handler alone, over folders with damaged, unreadable, linked or
 * unwritable files, and checks what is loaded, logged and left on disk. AtomicFile.Fault is a
 * static hook that receives an operation and a path and returns the exception to raise, or null to
 * let the operation through. Files are put in place before the hook is set and the game boots.
 * Differing upgrade counts serve as markers that tell whether the save or the backup was loaded,
 * and running 41 seconds covers one periodic write and one verify.
 */
using System.Text;
using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>
/// Bad files, folders and disks around the save and the preferences: the game always starts, and no
/// byte the player wrote is lost. The tests run as root, which ignores permissions, so unreadable
/// files and read-only or full folders are played through the file layer's fault hook.
/// </summary>
public class HostileDiskTests
{
    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so this fault checks a
    /// different catch path than the two disk faults below.
    /// </summary>
    static Exception NoPermission(string path) => new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    static Exception DiskError(string path) => new IOException("Input/output error : '" + path + "'");
    static Exception DiskFull(string path) => new IOException("No space left on device : '" + path + "'");

    /// <summary>A fault on the given operations for every path inside the folder.</summary>
    static Func<string, string, Exception> Refuse(SaveFolder folder, Func<string, Exception> fault, params string[] operations) =>
        (op, path) => path.StartsWith(folder.Dir, StringComparison.Ordinal) && operations.Contains(op) ? fault(path) : null;

    /// <summary>A fault on the given operations on one file while it holds the bytes it was given (a replaced file reads again).</summary>
    static Func<string, string, Exception> RefuseFile(string file, Func<string, Exception> fault, params string[] operations)
    {
        // The bytes are taken when the fault is made, so the file must exist by then. The hook
        // compares through File directly and not through the faulted layer.
        byte[] original = File.ReadAllBytes(file);
        return (op, path) => path == file && operations.Contains(op) && File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(original) ? fault(path) : null;
    }

    static string PrefsPath(SaveFolder f) => Path.Combine(f.Dir, "prefs.json");

    /// <summary>
    /// Fault takes the folder as an argument because the cases are built before any test has one,
    /// and null means that the disk behaves. KeptAside tells whether a copy of the bad file is
    /// expected.
    /// </summary>
    public sealed record PrefsCase(string Name, byte[] File, Func<SaveFolder, Func<string, string, Exception>> Fault, bool KeptAside)
    {
        /// <summary>
        /// Gives the case its plain name in test results in place of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Most files hold a 5 for the language, so using any part of them would show. In the UTF-8
    /// case 0xC3 opens a two-byte character, but 0x28 can't continue it. The oversized file is
    /// well-formed JSON with 2 &lt;&lt; 20 = 2,097,152 characters of padding, so only its size
    /// speaks against it.
    /// </summary>
    public static TheoryData<PrefsCase> BadPreferences => new()
    {
        new PrefsCase("a key twice", SaveFolder.Text("{\"languageNumber\": null, \"languageNumber\": 5}"), null, true),
        new PrefsCase("an array", SaveFolder.Text("[{\"languageNumber\": 5}]"), null, true),
        new PrefsCase("null", SaveFolder.Text("null"), null, true),
        new PrefsCase("a string", SaveFolder.Text("\"languageNumber\""), null, true),
        new PrefsCase("a byte that is not UTF-8", new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'5', (byte)'}' }, null, true),
        new PrefsCase("unreadable", SaveFolder.Text("{\"languageNumber\": 5}"), f => RefuseFile(PrefsPath(f), NoPermission, "read"), true),
        new PrefsCase("far larger than the game writes", SaveFolder.Text("{\"languageNumber\": 5, \"x\": \"" + new string('x', 2 << 20) + "\"}"), null, true),
        new PrefsCase("damaged in a read-only folder", SaveFolder.Text("{ \"languageNumber\": 5,"), f => Refuse(f, NoPermission, "write", "move"), false),
    };

    [Theory]
    [MemberData(nameof(BadPreferences))]
    public void PreferencesThatCantBeUsedGiveTheDefaultsWithOneWarningAndAreKeptAside(PrefsCase c)
    {
        using var folder = new SaveFolder();
        folder.Write(PrefsPath(folder), c.File);
        // Set after the file is written, because RefuseFile reads the file when it is called. A
        // case without a fault sets the hook to null.
        AtomicFile.Fault = c.Fault?.Invoke(folder);

        var host = folder.Boot();
        host.RunFor(1);
        // Shows that startup went on to load the game data and did not stop at the preferences.
        Assert.NotNull(DataPersistenceManager.instance.gameDataJSON);
        Assert.Equal(0, Prefs.GetInt("languageNumber", 0)); // the default language, not the file's 5
        Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.StartsWith("Preferences " + PrefsPath(folder) + " could not be used", StringComparison.Ordinal));

        string[] aside = Directory.GetFiles(folder.Dir, "prefs.json.corrupt-*");
        // The copy must match byte for byte, so the player can still recover what the file held.
        if (c.KeptAside) Assert.Equal(c.File, File.ReadAllBytes(Assert.Single(aside)));
        else
        {
            Assert.Empty(aside);
            Assert.Equal(c.File, File.ReadAllBytes(PrefsPath(folder))); // left as it was
        }
    }

    /// <summary>
    /// SaveLeftUntouched marks the cases where the disk refuses writes, so the bad save has to stay
    /// in its place. Log is the piece of the message expected for the case.
    /// </summary>
    public sealed record SaveCase(string Name, byte[] Save, Func<SaveFolder, Func<string, string, Exception>> Fault, bool SaveLeftUntouched, string Log)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Part of the log message for the cases where the backup is played from memory because the
    /// save could not be replaced.
    /// </summary>
    const string InMemory = "without writing it back over";

    /// <summary>
    /// The readable saves carry the marker 9 and the backup 5, so the two can't be confused. The
    /// third case joins two faults with ??: the read fault comes first, and the folder's refusal
    /// answers when it gives null. In the last case the 9 stands before the bad byte 0xFF, which
    /// never occurs in UTF-8, so a reader that kept what it had parsed so far would show 9.
    /// </summary>
    public static TheoryData<SaveCase> UnreadableSaves => new()
    {
        new SaveCase("no permission to read the save", SaveFolder.GoodSave(9), f => RefuseFile(f.SavePath, NoPermission, "read"), false, "kept at: "),
        new SaveCase("an I/O error reading the save", SaveFolder.GoodSave(9), f => RefuseFile(f.SavePath, DiskError, "read"), false, "kept at: "),
        new SaveCase("unreadable in a read-only folder", SaveFolder.GoodSave(9), f => (op, p) => RefuseFile(f.SavePath, DiskError, "read")(op, p) ?? Refuse(f, NoPermission, "write", "move")(op, p), true, "left untouched"),
        new SaveCase("damaged in a read-only folder", SaveFolder.Text("{ \"totalSkillTree"), f => Refuse(f, NoPermission, "write", "move"), true, InMemory),
        new SaveCase("damaged on a full disk", SaveFolder.Text("{ \"totalSkillTree"), f => Refuse(f, DiskFull, "write"), true, InMemory),
        new SaveCase("a key with a byte that is not UTF-8", Encoding.UTF8.GetBytes("{\"totalSkillTreeUpgradesPurchased\": 9, \"x").Concat(new byte[] { 0xFF }).Concat(Encoding.UTF8.GetBytes("\": 1}")).ToArray(), null, false, "kept at: "),
    };

    /// <summary>A good backup (5) beside a save that can't be read: the backup's progress is played and the save's bytes survive.</summary>
    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void ASaveThatCantBeReadIsNeverReplacedWithoutACopy(SaveCase c)
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, c.Save);
        folder.Write(folder.BackupPath, SaveFolder.GoodSave(5));
        AtomicFile.Fault = c.Fault?.Invoke(folder);

        var host = folder.Boot();
        // 5 is the backup's marker, so none of the save's 9 got through.
        Assert.Equal(5, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.True(Log.Contains(c.Log), c.Log);
        host.RunFor(41); // a write and a verify, both of which fail where the disk refuses

        string[] kept = folder.KeptAside();
        if (c.SaveLeftUntouched)
        {
            Assert.Empty(kept);
            Assert.Equal(c.Save, File.ReadAllBytes(folder.SavePath));
        }
        else
        {
            // Exactly one copy may exist: the write and the verify that ran meanwhile must not add
            // others.
            Assert.Equal(c.Save, File.ReadAllBytes(Assert.Single(kept)));
            AtomicFile.Fault = null;
            host.RunFor(41);
            // With the disk working, a further write and verify leave the backup's progress
            // readable in the save's own place.
            Assert.Equal(5, SaveFolder.MarkerIn(folder.SavePath));
        }
        // The backup must still be good in each case, including those where the verify ran against
        // a save that can't be read.
        Assert.Equal(5, SaveFolder.MarkerIn(folder.BackupPath));

        // Once the disk takes writes again, the next save writes the played progress.
        AtomicFile.Fault = null;
        // A new marker tells this write apart from the earlier 5.
        SkillTree.totalSkillTreeUpgradesPurchased = 6;
        DataPersistenceManager.instance.SaveTheGameData();
        Assert.Equal(6, SaveFolder.MarkerIn(folder.SavePath));
        // Where the disk refused, no copy could be made before. The first write that succeeds
        // replaces the bad save, so the copy has to be made at that moment.
        if (c.SaveLeftUntouched) Assert.Equal(c.Save, File.ReadAllBytes(Assert.Single(folder.KeptAside())));
    }

    [Fact]
    public void AnEarlierKeptFileThatCantBeReadDoesNotStopTheNextFromBeingKept()
    {
        using var folder = new SaveFolder();
        // The two texts differ only in their last character, so neither a matching length nor a
        // matching start may pass for the same file.
        byte[] bad = SaveFolder.Text("{ \"totalSkillTree"), earlierBytes = SaveFolder.Text("{ \"totalSkillTreX");
        string earlier = folder.SavePath + ".corrupt-20260101-000000-000";
        File.WriteAllBytes(earlier, earlierBytes); // the same length, so it is compared byte for byte
        folder.Write(folder.SavePath, bad);
        folder.Write(folder.BackupPath, SaveFolder.GoodSave(5));
        // Blocks the comparison with the earlier copy. The new bad save must then be kept as a
        // file of its own and not be taken for one already stored.
        AtomicFile.Fault = RefuseFile(earlier, NoPermission, "read");

        folder.Boot();
        Assert.Equal(5, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Contains(folder.KeptAside(), k => k != earlier && File.ReadAllBytes(k).AsSpan().SequenceEqual(bad));
        Assert.Equal(5, SaveFolder.MarkerIn(folder.SavePath)); // rolled back on disk, not only in memory
    }

    [Fact]
    public void ASaveThatIsAFolderStillLoadsTheBackupAndEverySaveTriesAgain()
    {
        using var folder = new SaveFolder();
        // A directory at the save's path can be neither read nor replaced as a file, and the note
        // inside shows whether its contents survive.
        Directory.CreateDirectory(folder.SavePath);
        File.WriteAllText(Path.Combine(folder.SavePath, "note.txt"), "mine");
        folder.Write(folder.BackupPath, SaveFolder.GoodSave(5));

        var host = folder.Boot();
        Assert.Equal(5, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.True(Log.Contains(InMemory));
        host.RunFor(41);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.SavePath, "note.txt")));
        Assert.Equal(5, SaveFolder.MarkerIn(folder.BackupPath));

        Directory.Delete(folder.SavePath, true);
        // The run stood at 41 seconds, so 20 more pass the write at 60 seconds, which must succeed
        // now that the folder is gone.
        host.RunFor(20);
        Assert.Equal(5, SaveFolder.MarkerIn(folder.SavePath));
    }

    /// <summary>Hundreds of one-byte damages of a good save (7) beside a good backup (5): every run loads one of them and saves again.</summary>
    [Fact]
    public void EveryOneByteDamageLoadsTheSaveOrItsBackupAndSavesAgain()
    {
        byte[] good = SaveFolder.GoodSave(7);
        // The fixed seed repeats the same sequence of positions and values, so a failing run can
        // be reproduced.
        var random = new Random(21);
        using var folder = new SaveFolder();
        for (int run = 0; run < 300; run++)
        {
            // The folder is shared by the runs, and a copy left by an earlier one would break the
            // check for a single kept file.
            foreach (string f in Directory.GetFiles(folder.Dir)) File.Delete(f);
            byte[] bad = (byte[])good.Clone();
            // The new byte can equal the old one, and many changes leave valid JSON. That is why
            // each run works out below whether the file is still readable.
            bad[random.Next(bad.Length)] = (byte)random.Next(256);
            folder.Write(folder.SavePath, bad);
            folder.Write(folder.BackupPath, SaveFolder.GoodSave(5));

            var handler = new FileDataHandler(folder.Dir, SaveFolder.FileName);
            GameData loaded = handler.Load("", true, restoreMissingFromBackup: true);
            Assert.NotNull(loaded);
            int marker = loaded.totalSkillTreeUpgradesPurchased;
            bool readable;
            // Only SaveFileUnreadableException counts as unreadable, so any other exception from
            // the reader fails the test.
            try { SaveJson.Read(bad); readable = true; } catch (SaveFileUnreadableException) { readable = false; }
            // For a readable file the marker is not checked, because the damage may have changed
            // that very digit, such as 7 to 8.
            if (!readable)
            {
                Assert.Equal(5, marker);
                Assert.Equal(bad, File.ReadAllBytes(Assert.Single(folder.KeptAside())));
            }

            // A different number in each run, so a marker left from an earlier state can't pass
            // the checks below.
            loaded.totalSkillTreeUpgradesPurchased = 1000 + run;
            // saveIncrement is static and set by hand before each Save. After the pair, both the
            // save and the backup must hold the new marker.
            DataPersistenceManager.saveIncrement = 1;
            handler.Save(loaded, "");
            DataPersistenceManager.saveIncrement = 2;
            handler.Save(loaded, "");
            Assert.Equal(1000 + run, SaveFolder.MarkerIn(folder.SavePath));
            Assert.Equal(1000 + run, SaveFolder.MarkerIn(folder.BackupPath));
        }
    }

    /// <summary>
    /// The four files that the game itself writes in the data folder, each tried as a link.
    /// </summary>
    public static TheoryData<string> LinkNames => new() { "Player.log", "prefs.json", SaveFolder.FileName, SaveFolder.FileName + ".bak" };

    /// <summary>A symbolic link in the data folder pointing outside it: the game replaces the link, never writes through it.</summary>
    [Theory]
    [MemberData(nameof(LinkNames))]
    public void NoFileIsWrittenThroughALink(string name)
    {
        using var folder = new SaveFolder();
        using var outside = new SaveFolder();
        string target = Path.Combine(outside.Dir, "precious.txt");
        // The target gets usable content, so for a save, backup or preferences link the game is
        // not steered away by damage. Only the handling of the link decides the outcome.
        byte[] precious = name.StartsWith(SaveFolder.FileName, StringComparison.Ordinal) ? SaveFolder.GoodSave(3) : SaveFolder.Text("{\"languageNumber\": 2}");
        File.WriteAllBytes(target, precious);
        // When another file is the link, a good save lets the game start normally. When the save
        // is the link, writing here would occupy its path.
        if (name != SaveFolder.FileName) folder.Write(folder.SavePath, SaveFolder.GoodSave(7));
        File.CreateSymbolicLink(Path.Combine(folder.Dir, name), target);

        var host = folder.Boot();
        // The changed preference, the log line and the save calls give each of the four files a
        // reason to be written.
        Prefs.SetInt("languageNumber", 4);
        Log.Info("a line for the log");
        host.RunFor(41);
        DataPersistenceManager.instance.SaveTheGameData();

        Assert.Equal(precious, File.ReadAllBytes(target));
        var written = new FileInfo(Path.Combine(folder.Dir, name));
        // A null LinkTarget means that an ordinary file now stands where the link was.
        Assert.Null(written.LinkTarget);
        Assert.True(written.Length > 0);
    }

    [Fact]
    public void KeysThisVersionDoesNotKnowAreLoggedOnceAndKeptAsideBeforeTheWriteThatDropsThem()
    {
        using var folder = new SaveFolder();
        string text = Encoding.UTF8.GetString(SaveFolder.GoodSave(7));
        // Level differs from the known key level only in its capital, so it also checks that keys
        // are matched by exact case.
        byte[] save = SaveFolder.Text(text.Replace("{", "{\n  \"Level\": 40,\n  \"someFutureField\": [1, 2],", StringComparison.Ordinal));
        folder.Write(folder.SavePath, save);

        var host = folder.Boot();
        Assert.Equal(7, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Single(Log.Snapshot(), e => e.Message.Contains("2 key(s) this version does not know", StringComparison.Ordinal) && e.Message.Contains("Level, someFutureField", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.unknown-keys-*")); // nothing is dropped before a write

        host.RunFor(41);
        DataPersistenceManager.instance.SaveTheGameData();
        // The copy equals the save as it was read, unknown keys included. It is the only place
        // that still holds them once the save has been rewritten.
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Dir, SaveFolder.FileName + ".unknown-keys-*"))));
        Assert.DoesNotContain("someFutureField", File.ReadAllText(folder.SavePath), StringComparison.Ordinal);
        // Counted again after the periodic writes and an explicit save, to show that later saves
        // do not repeat the message.
        Assert.Single(Log.Snapshot(), e => e.Message.Contains("this version does not know", StringComparison.Ordinal) && e.Message.Contains("Level, someFutureField", StringComparison.Ordinal));
    }
}
