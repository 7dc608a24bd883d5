/*
 * Sends game records through the save code and checks that they come back unchanged. Played builds
 * a record far from a new game's and AssertSame compares two records field by field, both through
 * the reflected list in Fields. Some tests stay in memory with SaveJson alone; the others boot a
 * headless game on a temporary folder, where the components' static fields hold the live state.
 * There the order counts: a save is written before Boot, statics are changed after it, and the
 * file is read only once a save or Quit has written it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Delvemore.Platform;

namespace Delvemore.Tests.Saving;

public class SaveRoundTripTests
{
    /// <summary>
    /// A field added to GameData joins these tests by itself, but Played leaves it at its new-game
    /// value unless its type has a case in the switch.
    /// </summary>
    static readonly FieldInfo[] Fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A record in which every field and every array element differs from a new game's and from each other.</summary>
    internal static GameData Played()
    {
        var d = new GameData();
        // Shared by the scalar cases so that neighbouring fields get different offsets; bools and
        // arrays don't advance it.
        int n = 0;
        foreach (FieldInfo f in Fields)
        {
            object v = f.GetValue(d);
            switch (v)
            {
                // Adds 2 to 12: the remainder binds first, so n = 0 adds 2, n = 10 adds 12 and n =
                // 11 adds 2 again.
                case int i: f.SetValue(d, i + 2 + n++ % 11); break;
                case bool b: f.SetValue(d, !b); break;
                // Incremented before use, so a field that starts at 0 still moves: with n at 1 it
                // becomes 0.013.
                case float x: f.SetValue(d, x * 1.37f + 0.013f * ++n); break;
                // 1e17 / 7 is about 1.43e16, which needs more digits than a shortened number
                // format would keep.
                case double x: f.SetValue(d, x * 3.3 + 1e17 / 7 + ++n); break;
                // The accented letter, quote and backslash make the writer encode and escape; a
                // null string matches no case and stays null.
                case string s: f.SetValue(d, s + "é\"\\" + n++); break;
                // Arrays are changed in place, so they need no SetValue.
                case int[] a: for (int k = 0; k < a.Length; k++) a[k] += 3 + k; break;
                // Flips indices 0, 3, 6 and so on, leaving a mixed pattern in which a shifted
                // element can show.
                case bool[] a: for (int k = 0; k < a.Length; k++) a[k] = k % 3 == 0 ? !a[k] : a[k]; break;
                case float[] a: for (int k = 0; k < a.Length; k++) a[k] = a[k] * 0.7f + 1f / (k + 3); break;
                case double[] a: for (int k = 0; k < a.Length; k++) a[k] = a[k] * 1.1 + Math.PI * 1e250 / (k + 1); break;
            }
        }
        // Keep the index fields within their tables, so the round trip has nothing to clamp.
        d.levelSelected = 12;
        d.pickaxeNumberEquipped = 21;
        d.pickaxeNumberSelected = 20;
        d.totalMaterialRocksSpawning = 16;
        d.totalGemsSpawning = 9;
        d.totalItemsUnlocked = 27;
        // And every other number within what play can produce, with the flags and counts agreeing.
        SaveRanges.Repair(d, new List<string>());
        return d;
    }

    /// <summary>
    /// Compares exactly, without a tolerance for floats; fields named in recomputed are skipped.
    /// </summary>
    static void AssertSame(GameData expected, GameData actual, params string[] recomputed)
    {
        foreach (FieldInfo f in Fields)
        {
            if (Array.IndexOf(recomputed, f.Name) >= 0) continue;
            object a = f.GetValue(expected), b = f.GetValue(actual);
            // Equals on two arrays would only compare references, so elements and length are
            // compared here; strings go below, where the message shows both values.
            if (a is IEnumerable ea && a is not string) Assert.True(ea.Cast<object>().SequenceEqual(((IEnumerable)b).Cast<object>()), f.Name);
            else Assert.True(Equals(a, b), $"{f.Name}: {a} became {b}");
        }
    }

    [Fact]
    public void EveryFieldSurvivesWriteAndReadWhateverTheCulture()
    {
        GameData played = Played();
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // a decimal comma must not reach the file
            byte[] bytes = SaveJson.Write(played);
            string text = Encoding.UTF8.GetString(bytes);
            // Carriage returns are dropped so that either line ending passes.
            Assert.StartsWith("{\n  \"totalArtifactsFound\": ", text.Replace("\r", ""));
            Assert.Contains("\"materialsTotalWorth\": " + played.materialsTotalWorth.ToString("R", CultureInfo.InvariantCulture), text);
            var damaged = new List<string>();
            AssertSame(played, SaveJson.Read(bytes, damaged));
            // Equal values are not enough: the reader must also have reported nothing as damaged.
            Assert.Empty(damaged);
        }
        finally
        {
            // Restored even when an assertion fails, or later tests on this thread would run with
            // the German culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void KeysAreEveryFieldNameInDeclarationOrder()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(SaveJson.Write(new GameData()));
        string[] keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The comparison is ordered, so a missing, extra or moved key fails as well.
        Assert.Equal(SaveGroups.All.SelectMany(g => g.Fields), keys);
    }

    [Fact]
    public void NonFiniteNumbersNeverReachTheFile()
    {
        using var folder = new SaveFolder();
        folder.Boot();
        // Set after Boot, since loading would overwrite the statics.
        SkillTree.materialsTotalWorth = float.PositiveInfinity;
        SkillTree.gemsTotalWorth = float.NaN;
        TheEnding.corePrices[0] = double.NegativeInfinity;
        TheMarket.shopItemPrice[1] = double.PositiveInfinity;
        DataPersistenceManager.instance.SaveTheGameData();

        string text = File.ReadAllText(folder.SavePath);
        Assert.DoesNotContain("Infinity", text);
        Assert.DoesNotContain("NaN", text);
        // The names come in the order of the record, not of the assignments above: shopItemPrice
        // precedes corePrices although it was set last.
        Assert.True(Log.Contains("Save fields without a finite value were written as the nearest finite one: materialsTotalWorth, gemsTotalWorth, shopItemPrice, corePrices"));
        GameData back = SaveJson.Read(File.ReadAllBytes(folder.SavePath));
        Assert.Equal(float.MaxValue, back.materialsTotalWorth);
        // NaN has no nearest finite number and becomes 0, while the infinities become the largest
        // or smallest value of the field's own type.
        Assert.Equal(0f, back.gemsTotalWorth);
        Assert.Equal(double.MinValue, back.corePrices[0]);
        Assert.Equal(double.MaxValue, back.shopItemPrice[1]);
    }

    static readonly string[] DerivedStatistics = { "totalOreValueMultiplier", "totalGemValueMultiplier", "totalXPMultiplier" };

    [Fact]
    public void ParticipantsCarryTheirProgressAcrossARestart()
    {
        using var folder = new SaveFolder();
        GameData played = Played();
        folder.Write(folder.SavePath, SaveJson.Write(played));
        var host = folder.Boot();

        // Every group of the components in the scene holds the file's values, arrays element by element.
        foreach (Type owner in new[] { typeof(Artifacts), typeof(SkillTree), typeof(Worlds), typeof(TheAnvil), typeof(TheMarket), typeof(TheMines), typeof(TheEnding), typeof(SettingsOptions) })
        {
            foreach (string name in SaveGroups.FieldsOf(owner.Name))
            {
                object expected = typeof(GameData).GetField(name).GetValue(played);
                // Relies on each component keeping a public static field with the same name as the
                // one in GameData; a renamed one would make GetField return null.
                object actual = owner.GetField(name).GetValue(null);
                if (expected is Array ea)
                {
                    Assert.NotSame(expected, actual);
                    Assert.True(ea.Cast<object>().SequenceEqual(((Array)actual).Cast<object>()), owner.Name + "." + name);
                }
                else Assert.True(Equals(expected, actual), $"{owner.Name}.{name}");
            }
        }

        // Saved and loaded again, the file is the same record (the six participants not in this scene keep theirs too).
        host.Quit();
        // The statistics page works these out again from the live multipliers whenever it refreshes.
        AssertSame(played, SaveJson.Read(File.ReadAllBytes(folder.SavePath)), DerivedStatistics);
    }

    sealed class HiddenParticipant : Component, IDataPersistence
    {
        public static int loaded;
        public void LoadData(GameData data) => loaded = data.totalSkillTreeUpgradesPurchased;
        public void SaveData(ref GameData data) { }
    }

    [Fact]
    public void AParticipantOnAHiddenObjectStillLoads()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, SaveFolder.GoodSave(7));
        // The first frame is held back so that the hidden object exists before the Step that loads
        // the participants.
        var host = folder.Boot(firstFrame: false);
        var hidden = new GameObject("hiddenScreen");
        hidden.SetActive(false);
        hidden.AddComponent<HiddenParticipant>();
        // Cleared just before the Step, so a 7 can only come from a load during it.
        HiddenParticipant.loaded = 0;
        host.Step();
        Assert.Equal(7, HiddenParticipant.loaded);
    }

    [Fact]
    public void TheConstantsOfTheLaterOwnersAreWrittenAtStart()
    {
        using var folder = new SaveFolder();
        // No save was written to the folder, so the numbers below are those a new game starts
        // with.
        var host = folder.Boot(firstFrame: false);
        Assert.Equal(0f, TheAnvil.pickaxe2DoubleChance); // before the anvil's start-up routine
        host.RunFor(1);
        Assert.Equal(1.5f, TheAnvil.pickaxe2DoubleChance);
        Assert.Equal(80, TheAnvil.pickaxe1MinedOreDoubleMax);
        Assert.Equal(0.75f, TheAnvil.currentPickaxeDamage);
        Assert.Equal(50f, SkillTree.bulletSpawn1_2_or3);
        Assert.Equal(90, Worlds.currentMaxRocks);
        Assert.Equal(3f, Worlds.currentRockHP);
        Assert.Equal(10, SkillTree.totalRocksToSpawn);
        Assert.True(SettingsOptions.isInMainMenu);
    }
}
