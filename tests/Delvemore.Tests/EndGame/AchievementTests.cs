/*
 * Boots the game from a written save and reads the log to check which achievements are announced,
 * in what order and how often. Reported cuts the ids out of the log snapshot, so each comparison
 * covers what the snapshot holds at that moment, not just the latest check. A second test checks
 * the achievement table for its size, unique ids and shared prefix.
 */
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.Saving;

namespace Delvemore.Tests.EndGame;

public class AchievementTests
{
    static List<string> Reported() =>
        Log.Snapshot().Select(e => e.Message).Where(m => m.StartsWith("Achievement earned: ")).Select(m => m["Achievement earned: ".Length..]).ToList();

    [Fact]
    public void EarnedAchievementsAreReportedInTableOrderOncePerRunAndAgainAfterARelaunch()
    {
        using var folder = new SaveFolder();
        var data = new GameData
        {
            tutPlayed_firstTimelaying = true, isWorld2Unlocked = true, level = 3, totalBarsCrafted = 10_000_000, totalCoinsCrafted = 100_000,
            isBarMinePurchased = true, isGemMinePurchased = true, isXpMinePurchased = true,
        };
        folder.Write(folder.SavePath, SaveJson.Write(data));
        var host = folder.Boot();
        host.RunFor(0.5f);
        var first = Reported();
        Assert.Equal(new[] { "ach_level2", "ach_3mines", "ach_levelUp", "ach_bars1", "ach_coins1", "ach_coins2" }, first);

        // Later checks report only what is new.
        var ach = SceneBuilder.Find<Achievements>("Achievements");
        ach.CheckAch();
        // The save's 10,000,000 bars did not earn ach_bars2 and one more does, so that bound is
        // exclusive.
        Stats.totalBarsCrafted = 10_000_001;
        ach.CheckAch();
        Assert.Equal(first.Append("ach_bars2"), Reported());

        // A relaunch with the save written at quit reports them all again, in table order.
        host.Quit();
        folder.Boot().RunFor(0.5f);
        // No ids are left over from the first run, so the snapshot must start afresh with the
        // second boot.
        Assert.Equal(new[] { "ach_level2", "ach_3mines", "ach_levelUp", "ach_bars1", "ach_bars2", "ach_coins1", "ach_coins2" }, Reported());
    }

    [Fact]
    public void TheTableHoldsSixtyFourDistinctIds()
    {
        Assert.Equal(64, Achievements.Rows.Length);
        Assert.Equal(64, Achievements.Rows.Select(r => r.Id).Distinct().Count());
        Assert.All(Achievements.Rows, r => Assert.StartsWith("ach_", r.Id));
    }
}
