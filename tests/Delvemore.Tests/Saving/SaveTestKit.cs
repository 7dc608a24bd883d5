using System.Text;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Saving;

/// <summary>A temporary data folder and boots of the real game on the headless host over it.</summary>
public sealed class SaveFolder : IDisposable
{
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "delvemore-save-" + Guid.NewGuid().ToString("N")[..10]);
    public const string FileName = "Delvemore.save";

    public SaveFolder()
    {
        Directory.CreateDirectory(Dir);
        Log.ToConsole = false;
    }

    public string SavePath => Path.Combine(Dir, FileName);
    public string BackupPath => SavePath + ".bak";

    public string[] KeptAside() => Directory.GetFiles(Dir, FileName + "*.corrupt-*");

    /// <summary>Boots the game and runs its first frame, in which the save is loaded.</summary>
    public HeadlessHost Boot(bool firstFrame = true, bool computer = false)
    {
        var host = new HeadlessHost(seed: 5);
        LaunchWarnings.Seen(Dir);
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = Dir, Computer = computer });
        if (firstFrame) host.Step();
        return host;
    }

    public void Write(string path, byte[] bytes)
    {
        if (bytes == null) { File.Delete(path); return; }
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        AtomicFile.Fault = null;
        Log.Close();
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }

    /// <summary>A good save file whose progress is told by one marker (skill purchases made).</summary>
    public static byte[] GoodSave(int marker)
    {
        var data = new GameData { totalSkillTreeUpgradesPurchased = marker, theCoreLevel = marker + 1 };
        data.coreUpgradePurchased[0] = marker; // the core's level follows its purchases
        return SaveJson.Write(data);
    }

    /// <summary>A save file with the values of some keys replaced by the given JSON texts.</summary>
    public static byte[] Edited(byte[] save, params (string key, string value)[] edits)
    {
        string text = Encoding.UTF8.GetString(save);
        foreach ((string key, string value) in edits)
        {
            int at = text.IndexOf("\"" + key + "\":", StringComparison.Ordinal);
            Assert.True(at >= 0, key);
            int start = at + key.Length + 3;
            int end = start;
            int depth = 0;
            while (true)
            {
                char c = text[end];
                if (c == '[') depth++;
                if (c == ']') depth--;
                if (depth == 0 && (c == ',' || c == '\n') && end > start) break;
                end++;
            }
            text = text[..start] + " " + value + text[end..];
        }
        return Encoding.UTF8.GetBytes(text);
    }

    public static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    public static int MarkerIn(string path) => SaveJson.Read(File.ReadAllBytes(path)).totalSkillTreeUpgradesPurchased;
}

/// <summary>Programs of the repository built once per test run and started as child processes.</summary>
public static class ChildPrograms
{
    static readonly Lazy<string> saveKiller = new(() => Build(Path.Combine("tests", "SaveKiller", "SaveKiller.csproj"), "SaveKiller.dll"));
    static readonly Lazy<string> desktop = new(() => Build(Path.Combine("src", "Delvemore.Desktop", "Delvemore.Desktop.csproj"), "Delvemore.Desktop.dll"));

    /// <summary>The save-in-a-loop child of the kill tests.</summary>
    public static string SaveKiller => saveKiller.Value;

    /// <summary>The game as players launch it (run with --headless in tests).</summary>
    public static string Desktop => desktop.Value;

    public static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p && File.Exists(p) ? p : "dotnet";

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Delvemore.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Builds a project into a folder of its own, in the test run's configuration; the path of its dll.</summary>
    static string Build(string project, string dll)
    {
        string output = Path.Combine(Path.GetTempPath(), "delvemore-child-" + Path.GetFileNameWithoutExtension(dll) + "-" + Environment.ProcessId);
        string config = AppContext.BaseDirectory.Contains("Release", StringComparison.Ordinal) ? "Release" : "Debug";
        var psi = new System.Diagnostics.ProcessStartInfo(Dotnet())
        {
            ArgumentList = { "build", Path.Combine(RepoRoot(), project), "-c", config, "-o", output, "-nologo", "-v", "q" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = System.Diagnostics.Process.Start(psi);
        Task<string> stdout = p.StandardOutput.ReadToEndAsync(), stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000)) { p.Kill(true); throw new TimeoutException("building " + project + " took too long"); }
        Assert.True(p.ExitCode == 0, "building " + project + " failed:\n" + stdout.Result + stderr.Result);
        return Path.Combine(output, dll);
    }
}
