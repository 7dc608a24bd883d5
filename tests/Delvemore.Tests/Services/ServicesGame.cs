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
        beforeBoot?.Invoke(Dir);
        Host = new HeadlessHost(seed);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = Dir });
        Host.Step(frames);
        // A new game shows the first tutorial over everything 0.1 s in; these checks press the
        // services' own buttons, so that tutorial counts as seen.
        Tutorials.tutPlayed_firstTimelaying = true;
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
