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
            EveryTab.Unlock();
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
            AssertNothingMissingOrFailed();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The screens a player meets later, from a save that has them: every upgrade tab with its
    /// content unlocked, the settings over the upgrade screen, the talent-card choice of a new world,
    /// the artifact pop-up of a session's results, the ending and the World Core with a purchase.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLateScreensFindEveryObjectTheyLookUp(bool computer)
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-walk-" + Guid.NewGuid().ToString("N"));
        try
        {
            var data = new GameData
            {
                tutPlayed_firstTimelaying = true, tutPlayed_afterFirstSession = true, tutPlayed_worlds = true, tutPlayed_pickaxes = true,
                tutPlayed_theMarket = true, tutPlayed_theMines = true, tutPlayed_artifacts = true, tutPlayed_masteryPoints = true,
                isWorldsUnlocked = true, isTheAnvilUnlocked = true, isTheMarketUnlocked = true, isTheMineUnlocked = true, isArtifactsUnlocked = true,
                totalTalentPoints = 3, totalMasteryPoints = 2, miningSessions = 3, level = 12,
                isBarMinePurchased = true, isGemMinePurchased = true,
            };
            Array.Fill(data.pickaxeCrafted, true, 0, 3);
            Array.Fill(data.isItemUnlocked, true, 0, 6);
            for (int i = 0; i < data.artifactChances.Length; i++) data.artifactChances[i] = 0f;
            data.artifactChances[9] = 1f;
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, Delvemore.Tests.Saving.SaveFolder.FileName), SaveJson.Write(data));
            LaunchWarnings.Seen(dir);
            var host = new HeadlessHost(78);
            GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = computer });
            host.RunFor(1.7f);
            Assert.True(host.Click("menu_play"));
            Assert.True(host.RunUntil(() => !Transitions.isInTransition && Shown(host, "canvas_upgradeScreen"), 3f), "Play never reached the upgrade screen");

            // Every tab, and the settings over the upgrade screen.
            var tabs = SceneBuilder.Find<TabScenes>("TabScenes");
            foreach (string tab in TabScenes.TabNames)
            {
                tabs.SelectTab(tab);
                host.RunFor(0.5f);
            }
            tabs.SelectTab("SkillTree");
            host.RunFor(0.3f);
            Assert.True(host.Click("mainMenuSettingsBtn"));
            host.RunFor(0.3f);
            Assert.True(host.Click("settingsClose"));
            host.RunFor(0.3f);

            // A new world deals the talent cards; two are chosen and fly home.
            var worlds = SceneBuilder.Find<Worlds>("Worlds");
            tabs.SelectTab("Worlds");
            host.RunFor(0.5f);
            worlds.PurchaseNewWorl(2);
            host.RunFor(1.8f);
            var dealt = Enumerable.Range(0, worlds.cards.Length).Where(i => worlds.cards[i].ActiveSelf).ToList();
            Assert.True(dealt.Count >= 2, "no hand was dealt");
            Assert.True(host.Click("talentCard" + dealt[0]));
            worlds.SelectCard(dealt[1]);
            Assert.True(host.Click("chooseSelectedBTN"));
            Assert.True(host.RunUntil(() => !Worlds.isInChooseCards, 4f), "the chosen cards never flew home");

            // A session in which an artifact is found: its pop-up opens over the results and closes.
            Assert.True(host.Click("startMiningBtn"));
            Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f), "the session never went live");
            // The only artifact left to roll is certain, so the first rock shown carries it; that rock breaks.
            var rocks = new List<RockMechanics>();
            Assert.True(host.RunUntil(() =>
            {
                rocks.Clear();
                host.Engine.Scene.FindComponents(rocks, false);
                return rocks.Any(r => r.artifactSpawnOnThisRock);
            }, 5f), "no rock carried the artifact");
            Artifacts.FoundOnRock(rocks.First(r => r.artifactSpawnOnThisRock));
            host.RunFor(1.5f);
            Assert.True(host.Click("endSessionBtn"));
            Assert.True(host.RunUntil(() => Shown(host, "greenBtn"), 15f), "the results never showed the artifact");
            Assert.True(host.Click("greenBtn"));
            Assert.True(host.RunUntil(() => Shown(host, "UPGRADES_btn"), 15f), "the results never offered the upgrade screen");
            Assert.True(host.Click("UPGRADES_btn"));
            Assert.True(host.RunUntil(() => !Transitions.isInTransition && Shown(host, "canvas_upgradeScreen"), 3f));

            // The final world asks before it starts; the player turns back once.
            Worlds.levelSelected = 12;
            Assert.True(host.Click("startMiningBtn"));
            Assert.True(host.RunUntil(() => Shown(host, "closeFinal"), 2f), "the final world's prompt never opened");
            Assert.True(host.Click("closeFinal"));
            host.RunFor(0.3f);

            // The ending, on to the World Core, a purchase there and its skill-tree toggle.
            TheEnding.playEnding = true;
            Assert.True(host.RunUntil(() => Shown(host, "toTheWorldCoreButton"), 12f), "the ending never offered the World Core");
            Assert.True(host.Click("toTheWorldCoreButton"));
            Assert.True(host.RunUntil(() => Shown(host, "corePopUpOk"), 4f), "the World Core never opened");
            Assert.True(host.Click("corePopUpOk"));
            host.RunFor(0.3f);
            var ending = SceneBuilder.Find<TheEnding>("TheEnding");
            ending.UpgradeTheCore(0);
            Assert.True(host.Click("coreBuyAllButton"));
            Assert.True(host.Click("skillTreeToggle"));
            host.RunFor(0.5f);
            host.Quit();
            AssertNothingMissingOrFailed();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>No look-up came back empty and no component, routine or event handler threw on the way.</summary>
    static void AssertNothingMissingOrFailed()
    {
        var errors = Log.Snapshot().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    static bool Shown(HeadlessHost host, string name) => host.Engine.Scene.FindActive(name) != null;
}
