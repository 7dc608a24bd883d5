using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

/// <summary>
/// Copies kept aside, one per damaged launch, must not fill the folder: each kind keeps its ten
/// newest and never the same bytes twice, while the copy of the launch at hand always stays.
/// </summary>
public class KeptAsideTests
{
    /// <summary>A kind of kept copy: the file a launch finds (numbered so each is different), where it lies, and the copies' name pattern.</summary>
    public sealed record Kind(string Name, Func<int, byte[]> File, string FileName, string Copies)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Kind> Kinds => new()
    {
        new Kind("unreadable save", n => SaveFolder.Text("{ \"totalSkillTree" + n), SaveFolder.FileName, SaveFolder.FileName + "*.corrupt-*"),
        new Kind("save with unknown keys", n => SaveFolder.Text(System.Text.Encoding.UTF8.GetString(SaveFolder.GoodSave(7)).Replace("{", "{\"someFutureField\": " + n + ",", StringComparison.Ordinal)), SaveFolder.FileName, SaveFolder.FileName + ".unknown-keys-*"),
        new Kind("save with a damaged field", n => SaveFolder.Edited(SaveFolder.GoodSave(7), ("totalGoldBars", "\"" + n + "\"")), SaveFolder.FileName, SaveFolder.FileName + ".repaired-*"),
        new Kind("unreadable preferences", n => SaveFolder.Text("{ \"languageNumber\": " + n), "prefs.json", "prefs.json.corrupt-*"),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindKeepsItsTenNewestCopiesAndNoBytesTwice(Kind kind)
    {
        using var folder = new SaveFolder();
        string file = Path.Combine(folder.Dir, kind.FileName);
        // Twelve launches over a different damaged file each, the last one twice.
        foreach (int n in Enumerable.Range(1, 12).Append(12))
        {
            folder.Write(file, kind.File(n));
            folder.Boot();
            DataPersistenceManager.instance.SaveTheGameData(); // the write before which a save is kept as read
        }
        string[] copies = Directory.GetFiles(folder.Dir, kind.Copies);
        Assert.Equal(KeptAside.Newest, copies.Length);
        var kept = copies.Select(File.ReadAllBytes).ToList();
        foreach (int n in Enumerable.Range(3, 10))
            Assert.Single(kept, k => k.AsSpan().SequenceEqual(kind.File(n)));
    }

    [Fact]
    public void AFolderAlreadyFullOfCopiesIsBroughtDownToTheNewestAndKeepsTheLaunchsOwn()
    {
        using var folder = new SaveFolder();
        for (int n = 0; n < 50; n++)
            File.WriteAllText(folder.SavePath + ".corrupt-2099" + n.ToString("D4") + "-000000-000", "old " + n); // from a clock far ahead
        byte[] bad = SaveFolder.Text("{ \"totalSkillTree");
        folder.Write(folder.SavePath, bad);
        folder.Write(folder.BackupPath, SaveFolder.GoodSave(5));

        folder.Boot();
        Assert.Equal(5, SkillTree.totalSkillTreeUpgradesPurchased);
        string[] copies = folder.KeptAside();
        Assert.Equal(KeptAside.Newest, copies.Length);
        Assert.Contains(copies, c => File.ReadAllBytes(c).AsSpan().SequenceEqual(bad));
        Assert.Contains(copies, c => File.ReadAllText(c) == "old 41"); // the newest nine of the old ones
        Assert.DoesNotContain(copies, c => File.ReadAllText(c) == "old 40");
    }
}
