using System.Globalization;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Shops;

/// <summary>The real game on the headless host (computer build unless asked), launch settled, on the upgrade screen's tab asked for.</summary>
public sealed class ShopGame : IDisposable
{
    public readonly HeadlessHost Host;
    readonly string dir = Path.Combine(Path.GetTempPath(), "delvemore-shops-" + Guid.NewGuid().ToString("N"));

    public ShopGame(string tab = null, int seed = 4242, bool computer = true)
    {
        Device.CultureOverride = CultureInfo.InvariantCulture;
        Directory.CreateDirectory(dir);
        LaunchWarnings.Seen(dir);
        Host = new HeadlessHost(seed);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = dir, Computer = computer });
        Host.Step();
        Tutorials.tutPlayed_firstTimelaying = true;
        // Past the launch: the start-up routines have written their constants and the wipe has opened.
        Assert.True(Host.RunUntil(() => Host.Time > 1.3f && !Transitions.isInTransition, 4f));
        Tutorials.shouldTutotialBlocksAppear = false;
        TabScenes.isTheAnvilUnlocked = TabScenes.isTheMarketUnlocked = TabScenes.isTheMineUnlocked = true;
        Tutorials.tutPlayed_afterFirstSession = true;
        // Play leaves the menu for the upgrade screen, as a player who has had a session.
        Assert.True(Host.Click("menu_play"));
        Assert.True(Host.RunUntil(() => Transitions.isInTransition, 1f));
        Assert.True(Host.RunUntil(() => !Transitions.isInTransition, 3f));
        if (tab != null) Tabs.SelectTab(tab);
        Host.Step();
    }

    public TabScenes Tabs => SceneBuilder.Find<TabScenes>("TabScenes");
    public TheAnvil Anvil => SceneBuilder.Find<TheAnvil>("TheAnvil");
    public TheMarket Market => SceneBuilder.Find<TheMarket>("TheMarket");
    public TheMines Mines => SceneBuilder.Find<TheMines>("TheMines");
    public Label Text(string name) => SceneBuilder.Find<Label>(name);
    public bool Active(string name) => SceneBuilder.Find(name)?.ActiveInHierarchy ?? false;

    public int Played(string name)
    {
        int n = 0;
        foreach (var p in Host.SoundsPlayed) if (p.Name == name) n++;
        return n;
    }

    public void Click(string name) => Assert.True(Host.Click(name), name + " is not clickable");

    public void Dispose()
    {
        Device.CultureOverride = null;
        try { Log.Close(); } catch { }
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
