using Delvemore.Tests.Interface;

namespace Delvemore.Tests;

/// <summary>State for tests that walk every upgrade tab.</summary>
static class EveryTab
{
    /// <summary>Every tab unlocked with its first-visit tutorial already seen: each tutorial has its
    /// own test, and over a tab it would only cover the buttons a walk means to reach.</summary>
    public static void Unlock()
    {
        TabScenes.isWorldsUnlocked = TabScenes.isTheAnvilUnlocked = TabScenes.isTheMarketUnlocked = true;
        TabScenes.isTheMineUnlocked = TabScenes.isArtifactsUnlocked = true;
        Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_pickaxes = Tutorials.tutPlayed_theMarket = true;
        Tutorials.tutPlayed_theMines = Tutorials.tutPlayed_artifacts = Tutorials.tutPlayed_masteryPoints = true;
    }

    /// <summary>Every tab unlocked, then each opened in turn and <paramref name="check"/> run on it once it has settled.</summary>
    public static void Visit(UiGame game, Action<string> check)
    {
        Unlock();
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        foreach (string tab in TabScenes.TabNames)
        {
            tabs.SelectTab(tab);
            game.Host.Step(2);
            check(tab);
        }
    }
}
