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
