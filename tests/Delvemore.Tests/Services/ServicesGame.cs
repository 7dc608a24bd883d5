using System.Globalization;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Services;

/// <summary>The real game booted on the headless host in a fresh data folder.</summary>
public sealed class ServicesGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly string Dir;

    public ServicesGame(int seed = 777, string dir = null, Action<string> beforeBoot = null, int frames = 2)
    {
        Device.CultureOverride = CultureInfo.InvariantCulture;
        Device.RegionOverride = Device.RegionOverride ?? "United States";
        Dir = dir ?? Path.Combine(Path.GetTempPath(), "delvemore-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        LaunchWarnings.Seen(Dir);
        beforeBoot?.Invoke(Dir);
        Host = new HeadlessHost(seed);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = Dir });
        // The first frame loads the save (a new game here); the player is then one who has seen the
        // welcome frame, which would otherwise cover every screen from 0.1 s on.
        Host.Step();
        Tutorials.tutPlayed_firstTimelaying = true;
        Host.Step(Math.Max(0, frames - 1));
    }

    /// <summary>
    /// Runs the launch out: the screen starts covered and the wipe uncovers it from 1.2 s, taking
    /// every click until it has opened. Tests that press buttons wait for it as a player does.
    /// </summary>
    public void Settle()
    {
        Assert.True(Host.RunUntil(() => Host.Time > 1.2f && !Transitions.isInTransition, 3f), "the launch wipe never opened");
        Host.Step();
    }

    public T Get<T>(string name) where T : class => SceneBuilder.Find<T>(name);

    public OreGemsAndCoins Wallet => Get<OreGemsAndCoins>("OreGemsAndCoins");
    public LevelMechanics Level => Get<LevelMechanics>("LevelMechanics");
    public Stats Stats => Get<Stats>("Stats");
    public ObjectPool Pool => ObjectPool.instance;
    public AudioManager Audio => Get<AudioManager>("AudioManager");
    public OverlappingSounds Overlapping => Get<OverlappingSounds>("OverlappingSounds");
    public LocalizationScript Localization => Get<LocalizationScript>("LocalizationScript");
    public Label Text(string name) => Get<Label>(name);

    public int Played(string name)
    {
        int n = 0;
        foreach (var p in Host.SoundsPlayed) if (p.Name == name) n++;
        return n;
    }

    public void Dispose()
    {
        Device.RegionOverride = null;
        Device.CultureOverride = null;
        try { Log.Close(); } catch { }
        try { Directory.Delete(Dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
