using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore;

/// <summary>How a launch was asked for.</summary>
public sealed class GameOptions
{
    /// <summary>The data folder (saves, preferences, log); the player's default when null.</summary>
    public string DataDir;
    /// <summary>The computer build's behaviour instead of the phone build's.</summary>
    public bool Computer;
}

/// <summary>Launch: start values for all shared state, the data folder, the build flags, then the scene.</summary>
public static class GameBoot
{
    public static void Boot(Engine engine, GameOptions options)
    {
        engine.MakeCurrent();
        StaticState.ResetForLaunch();
        string dir = options.DataDir ?? DataFolder.Default();
        Directory.CreateDirectory(dir);
        DataFolder.Path = dir;
        // Before anything in the folder is touched: the log, the leftover clean-up, the save.
        DataFolder.LockResult locked = DataFolder.Lock(dir, out string lockMessage);
        if (locked == DataFolder.LockResult.InUse) throw new IOException(lockMessage);
        Log.Clear();
        Log.Open(dir);
        if (locked == DataFolder.LockResult.Unavailable) Log.Warning(lockMessage);
        Prefs.Load(dir);
        // The platform flags hold before any component exists, so every reader sees the final build.
        MobileScript.phoneBuild = !options.Computer;
        MobileScript.ApplyBuildFlags();
        engine.Input.EmulateTouch = MobileScript.isMobile;
        engine.BeginLoad();
        SceneBuilder.Build();
        engine.EndLoad();
        Log.Info($"Delvemore started ({(MobileScript.isMobile ? "phone" : "computer")} build), data folder {dir}");
    }
}
