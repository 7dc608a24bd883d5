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
}
