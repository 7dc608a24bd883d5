using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

/// <summary>
/// A new game walked through every screen a player reaches, in both builds: whatever the code looks
/// up by name on the way must be in the scene, so the log holds no missing-object error at the end.
/// </summary>
public class ScreenWalkTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryScreenFindsEveryObjectItLooksUp(bool computer)
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-walk-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(77);
            GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = computer });
            host.RunFor(1.7f);
            Assert.True(host.Click("warningOK"));
            Assert.True(host.Click("tutFrame_firstTimelayingOk"));

            // Menu: the options' dim lies over the statistics button; credits and settings open and close.
            Assert.True(host.Click("menu_settings"));
            Assert.True(host.Click("statsButton"));
            Assert.False(Shown(host, "statFrame"));
            Assert.True(host.Click("settingsClose"));
            Assert.True(host.Click("menu_credits"));
            host.RunFor(0.3f);
            Assert.True(host.Click("creditsCloseButton"));
            Assert.True(host.Click("menu_settings"));
            host.RunFor(0.3f);
            Assert.True(host.Click("reset"));
            Assert.True(host.Click("resetNoBtn"));
            Assert.True(host.Click("settingsClose"));

            // The first Play leads straight into a session; the player ends it early.
            Assert.True(host.Click("menu_play"));
            Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f), "the session never went live");
            host.RunFor(2f);
            Assert.True(host.Click("endSessionBtn"));
            Assert.True(host.RunUntil(() => Shown(host, "UPGRADES_btn"), 15f), "the results never offered the upgrade screen");

            // Results lead to the upgrade screen; every tab opens, statistics open and page.
            host.RunFor(0.5f);
            if (Shown(host, "tutFrame_afterFirstSessionOk")) Assert.True(host.Click("tutFrame_afterFirstSessionOk"));
            // The statistics button stays with the upgrade screen: it is not shown over the results.
            Assert.False(Shown(host, "statsButton"));
            Assert.True(host.Click("UPGRADES_btn"));
            Assert.True(host.RunUntil(() => !Transitions.isInTransition && Shown(host, "canvas_upgradeScreen"), 3f));
            TabScenes.isWorldsUnlocked = TabScenes.isTheAnvilUnlocked = TabScenes.isTheMarketUnlocked = true;
            TabScenes.isTheMineUnlocked = TabScenes.isArtifactsUnlocked = true;
            // Each tab's first-visit tutorial has its own test; here they would only cover the buttons.
            Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_pickaxes = Tutorials.tutPlayed_theMarket = true;
            Tutorials.tutPlayed_theMines = Tutorials.tutPlayed_artifacts = Tutorials.tutPlayed_masteryPoints = true;
            var tabs = SceneBuilder.Find<TabScenes>("TabScenes");
            foreach (string tab in TabScenes.TabNames)
            {
                tabs.SelectTab(tab);
                host.RunFor(0.5f);
            }
            Assert.True(host.Click("statsButton"));
            Assert.True(host.Click("statsNextPage"));
            Assert.True(host.Click("statsCloseButton"));

            // A second session from the upgrade screen, then back to the menu.
            Assert.True(host.Click("startMiningBtn"));
            Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f), "the second session never went live");
            host.RunFor(1f);
            Assert.True(host.Click("endSessionBtn"));
            Assert.True(host.RunUntil(() => Shown(host, "UPGRADES_btn"), 15f), "the second results never offered the upgrade screen");
            host.RunFor(0.5f);
            Assert.True(host.Click("UPGRADES_btn"));
            Assert.True(host.RunUntil(() => !Transitions.isInTransition && Shown(host, "upgrade_backToMenu"), 3f));
            Assert.True(host.Click("upgrade_backToMenu"));
            Assert.True(host.RunUntil(() => !Transitions.isInTransition && Shown(host, "menu_play"), 3f));
            host.Quit();

            var missing = Log.Snapshot().Where(e => e.Message.StartsWith(Platform.Scene.MissingPrefix, StringComparison.Ordinal))
                .Select(e => e.Message).ToList();
            Assert.True(missing.Count == 0, string.Join("\n", missing));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static bool Shown(HeadlessHost host, string name) => host.Engine.Scene.FindActive(name) != null;
}
