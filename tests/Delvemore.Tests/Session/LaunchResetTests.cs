/*
 * Checks that StaticState.ResetForLaunch clears static session state on repeated launches: each
 * pass resets, checks the defaults, then dirties the same fields for the next pass to clear.
 */
namespace Delvemore.Tests.Session;

public class LaunchResetTests
{
    [Fact]
    public void EveryLaunchPutsTheSessionStateBackNotOnlyTheFirst()
    {
        for (int i = 0; i < 4; i++)
        {
            StaticState.ResetForLaunch();
            Assert.Equal(0, SetMiningSceen.timesPlayedWorld1);
            Assert.Equal(0, SetMiningSceen.goldCurrentHighscore);
            Assert.False(Transitions.isUpgradeSceenTransition);
            Assert.Equal(0, TabScenes.currentScreen);
            Assert.False(Tutorials.tutPlayed_afterFirstSession);
            Assert.Equal(0, SpawnProjectiles.totalCactusSpawned);
            // The value differs in each pass, from 5 to 8, so no two launches leave the same
            // leftovers.
            SetMiningSceen.timesPlayedWorld1 = 5 + i;
            SetMiningSceen.goldCurrentHighscore = 5 + i;
            Transitions.isUpgradeSceenTransition = true;
            TabScenes.currentScreen = 3;
            Tutorials.tutPlayed_afterFirstSession = true;
            SpawnProjectiles.totalCactusSpawned = 2;
        }
        // Static fields outlive the test, so the last pass's values are cleared here.
        StaticState.ResetForLaunch();
    }
}
