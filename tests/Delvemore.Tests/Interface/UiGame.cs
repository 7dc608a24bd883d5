using System.Globalization;
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Interface;

/// <summary>The real game on the headless host, for the interface helpers: the computer build unless asked otherwise.</summary>
public sealed class UiGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly string Dir;
    // A folder handed in belongs to the test (a second launch reads it); only an own one is removed.
    readonly bool ownDir;

    public UiGame(bool computer = true, Action<string> beforeBoot = null, string dir = null, bool warningSeen = true)
    {
        Device.CultureOverride = CultureInfo.InvariantCulture;
        Device.RegionOverride = Device.RegionOverride ?? "United States";
        ownDir = dir == null;
        Dir = dir ?? Path.Combine(Path.GetTempPath(), "delvemore-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        if (warningSeen) LaunchWarnings.Seen(Dir);
        beforeBoot?.Invoke(Dir);
        Host = new HeadlessHost(4242);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = Dir, Computer = computer });
        Host.Step();
        Tutorials.tutPlayed_firstTimelaying = true;
        Tutorials.tutPlayed_afterFirstSession = true;
        Host.Step();
    }

    /// <summary>Runs the launch out until the uncovering wipe has ended.</summary>
    public void Settle()
    {
        Assert.True(Host.RunUntil(() => Host.Time > 1.6f && !Transitions.isInTransition, 4f), "the launch wipe never opened");
        Host.Step();
    }

    /// <summary>From the main menu through Play's wipe to the upgrade screen (the skill-tree tab after launch).</summary>
    public void ToUpgradeScreen()
    {
        Settle();
        Assert.True(Host.Click("menu_play"));
        Assert.True(Host.RunUntil(() => !Transitions.isInTransition && !SettingsOptions.isInMainMenu, 3f), "Play never reached the upgrade screen");
        Host.Step();
        Assert.True(TabScenes.isInSkillTree);
    }

    public T Get<T>(string name) where T : class => SceneBuilder.Find<T>(name);
    public GameObject Find(string name) => SceneBuilder.Find(name);

    /// <summary>One wheel movement, read in the next frame.</summary>
    public void Wheel(float w)
    {
        Host.Backend.Wheel = w;
        Host.Step();
    }

    public int Played(string name)
    {
        int n = 0;
        foreach (var p in Host.SoundsPlayed) if (p.Name == name) n++;
        return n;
    }

    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose()
    {
        Device.RegionOverride = null;
        Device.CultureOverride = null;
        try { Log.Close(); } catch { }
        if (ownDir) Remove(Dir);
    }

    public static string NewDir() => Path.Combine(Path.GetTempPath(), "delvemore-ui-" + Guid.NewGuid().ToString("N"));

    public static void Remove(string dir)
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
