/*
 * Runs DataFolder.Resolve over a table of requested folders and home settings, with the
 * environment and the account's home handed in as delegates. A case names its paths relative to a
 * temporary root, and At turns them into real ones just before the call. The test runner builds a
 * new instance per case, so the constructor and Dispose give each one its own root. A case expects
 * either a folder that exists or an error, and both outcomes end with a check for stray folders.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

/// <summary>
/// Where the game keeps its files: always an absolute folder that exists, or one line saying why
/// there is none (the desktop launch prints it and exits with code 2 before any window).
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The space in the name puts a space into the absolute paths under test, on top of the cases
    /// that add their own.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "dm-folder " + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>
    /// Only "home" is made beforehand; "gone" stays missing on purpose, and "xdg" has to be made by
    /// Resolve.
    /// </summary>
    public DataFolderTests() => Directory.CreateDirectory(Path.Combine(root, "home"));

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Expected and Error exclude each other: the null one tells the test which branch to check.
    /// Error is a fragment of the message, not the full line.
    /// </summary>
    public sealed record Case(string Name, string Requested, string Xdg, string Home, string AccountHome, string Expected, string Error)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("the home's share folder", null, null, "home", null, "home/.local/share/Delvemore", null),
        new Case("an absolute XDG_DATA_HOME", null, "xdg", "home", null, "xdg/Delvemore", null),
        new Case("a relative XDG_DATA_HOME is ignored", null, "rel/xdg", "home", null, "home/.local/share/Delvemore", null),
        new Case("HOME unset: the account's home", null, null, null, "home", "home/.local/share/Delvemore", null),
        new Case("HOME pointing at a missing folder", null, null, "gone", null, null, "no usable home folder"),
        new Case("HOME unset and the account's home missing", null, null, null, "gone", null, "no usable home folder"),
        new Case("no home at all", null, null, null, "", null, "no home folder"),
        new Case("a relative HOME", null, "rel/xdg", "rel/home", null, null, "no usable home folder"),
        new Case("--data-dir with spaces, made when missing", "my saves/new one", null, null, null, "my saves/new one", null),
        new Case("--data-dir that is a file", "a-file", null, "home", null, null, "is a file, not a folder"),
        new Case("--data-dir under a file", "a-file/inner/deeper", null, "home", null, null, "a-file is a file"),
    };

    /// <summary>A case's path inside the test's folder; empty and "rel/..." stay as they are.</summary>
    string At(string p) => p == null || p.Length == 0 || p.StartsWith("rel/", StringComparison.Ordinal) ? p : Path.Combine(root, p);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFolderIsAbsoluteAndUsableOrOneLineSaysWhy(Case c)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "the player's own file");
        // An unset variable is stored as null, which the lookup returns just as it would for an
        // absent name.
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = At(c.Xdg), ["HOME"] = At(c.Home) };
        string dir = DataFolder.Resolve(At(c.Requested), name => env.GetValueOrDefault(name), () => At(c.AccountHome), out string error);

        if (c.Error == null)
        {
            Assert.Null(error);
            Assert.Equal(Path.Combine(root, c.Expected), dir);
            Assert.True(Directory.Exists(dir));
        }
        else
        {
            Assert.Null(dir);
            Assert.Contains(c.Error, error, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error);
            Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(root, "a-file")));
            // A home that does not exist is refused, not created.
            Assert.False(Directory.Exists(Path.Combine(root, "gone")));
        }
        // Resolving a relative path against the working directory would leave "rel" there, so this
        // holds for successes and failures alike.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "rel")));
    }
}
