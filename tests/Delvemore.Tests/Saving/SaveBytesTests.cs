using System.Security.Cryptography;
using Delvemore.Scene;
using Delvemore.Tests.Services;

namespace Delvemore.Tests.Saving;

/// <summary>
/// Save files players already hold, byte for byte: a new game's, one after a first short session, a
/// late game's and one in which every field has moved off its new-game value, each written by an
/// earlier build. The game must write the same bytes from the same state (the keys, their order and
/// every number's text), and the settings' reset must put back the same fields to the same values.
/// </summary>
public class SaveBytesTests
{
    static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Saving", "Fixtures", name);

    static byte[] Fixture(string name) => File.ReadAllBytes(FixturePath(name));

    /// <summary>The files as the earlier build wrote them: a file changed to match a new build shows here.</summary>
    public static TheoryData<string, string> Files => new()
    {
        { "new-game.save", "79ba89d82d808038326b2ca26099edd296f23ebfd93ce72e3f9181b079e38535" },
        { "short-session.save", "5769688acf3dddf7b9fe2b68ca311d501e0ae7dbc90a6457720c5fe1ecef9deb" },
        { "late.save", "09dd95b9a1fe290980e770add124dc6fb132dea1f17377adbf87564374c4a8ea" },
        { "every-field-moved.save", "08e08b8272e6160de55f0483d4c2cb5a1859da8e066131c9953421faa5e6c6b6" },
    };

    /// <summary>Equal bytes, or the lines that differ.</summary>
    static void AssertSameBytes(byte[] expected, byte[] actual)
    {
        if (expected.AsSpan().SequenceEqual(actual)) return;
        string[] want = System.Text.Encoding.UTF8.GetString(expected).Split('\n');
        string[] got = System.Text.Encoding.UTF8.GetString(actual).Split('\n');
        var lines = new List<string>();
        for (int i = 0; i < Math.Max(want.Length, got.Length) && lines.Count < 20; i++)
        {
            string w = i < want.Length ? want[i] : "(none)", g = i < got.Length ? got[i] : "(none)";
            if (w != g) lines.Add($"line {i + 1}: {w.Trim()} became {g.Trim()}");
        }
        Assert.Fail("The bytes differ (" + expected.Length + " and " + actual.Length + " bytes):\n" + string.Join("\n", lines));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void FixtureIsTheFileTheEarlierBuildWrote(string name, string sha256)
    {
        Assert.Equal(sha256, Convert.ToHexString(SHA256.HashData(Fixture(name))).ToLowerInvariant());
    }

    [Fact]
    public void ANewGameWritesTheSameBytes()
    {
        using var folder = new SaveFolder();
        folder.Boot();
        DataPersistenceManager.instance.SaveTheGameData();
        AssertSameBytes(Fixture("new-game.save"), File.ReadAllBytes(folder.SavePath));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void LoadedAndSavedAgainTheFileIsTheSameBytes(string name, string _)
    {
        byte[] bytes = Fixture(name);
        var damaged = new List<string>();
        AssertSameBytes(bytes, SaveJson.Write(SaveJson.Read(bytes, damaged)));
        Assert.Empty(damaged);

        // Through the game: loaded into every participant, copied back out and written.
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, bytes);
        folder.Boot();
        DataPersistenceManager.instance.SaveTheGameData();
        AssertSameBytes(bytes, File.ReadAllBytes(folder.SavePath));
    }

    /// <summary>What the reset changed, one shared field a line as "Owner.field = value after".</summary>
    internal static string ResetChanges(string save)
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, Fixture(save));
        folder.Boot();
        Dictionary<string, string> before = BootTwiceTests.Snapshot();
        var reset = SceneBuilder.Find<ResetVariables>("ResetVariables");
        reset.ResetBalanceVariables();
        reset.ResetNonBalanceVariables();
        Dictionary<string, string> after = BootTwiceTests.Snapshot();
        var lines = new List<string>();
        foreach ((string field, string value) in after)
            // The reset's own look-up of the owners' fields is made at the first reset of the process.
            if (!field.StartsWith(nameof(ResetVariables) + ".", StringComparison.Ordinal) && (!before.TryGetValue(field, out string old) || old != value)) lines.Add(field + " = " + value);
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines) + "\n";
    }

    [Theory]
    [InlineData("late.save", "reset-late.txt")]
    [InlineData("every-field-moved.save", "reset-every-field-moved.txt")]
    public void TheResetChangesTheSameFieldsToTheSameValues(string save, string changes)
    {
        Assert.Equal(File.ReadAllText(FixturePath(changes)), ResetChanges(save));
    }
}
