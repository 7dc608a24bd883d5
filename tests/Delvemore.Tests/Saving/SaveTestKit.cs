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
        return SaveJson.Write(data);
    }

    public static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    public static int MarkerIn(string path) => SaveJson.Read(File.ReadAllBytes(path)).totalSkillTreeUpgradesPurchased;
}
