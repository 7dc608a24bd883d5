/*
 * Follows a mining session in game time, from the press on start mining through the wave of rising
 * rows and the countdown to the results frame and back. Each scenario starts from OnUpgradeScreen,
 * then waits for one state change after another and checks the gaps between them. Counters in
 * static classes are read beforehand and compared by difference. The last test checks the clock's
 * text format alone, without a host.
 */
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

public class SessionClockTests
{
    /// <summary>
    /// Tolerance unit for the gaps; a gap may be one Frame short and two or three long.
    /// </summary>
    const float Frame = 1f / 60f;

    // From the menu to the upgrade screen, ready to press start mining.
    static SessionHost OnUpgradeScreen()
    {
        // The host is handed over still running, so the caller owns it and disposes it with using.
        var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.False(Transitions.isInTransition);
        return s;
    }

    [Fact]
    public void RowsRiseAboutOnePointFiveFiveSecondsAfterStartMiningAndTheSessionGoesLiveOneSecondAfterTheClock()
    {
        using var s = OnUpgradeScreen();
        SkillTree.totalRocksToSpawn = 20;
        Worlds.totalRocks_world1 = 20;
        // The limit lies far above the 20 rocks asked for, so it cannot cut the number counted at
        // the end.
        Worlds.currentMaxRocks = 100;
        int spawnedBefore = Stats.totalRocksSpawned;
        int playedBefore = SetMiningSceen.timesPlayedWorld1, sessionsBefore = Stats.miningSessions;
        float press = s.Click("startMiningBtn");
        Assert.True(Transitions.isUpgradeSceenTransition);
        Transform row0 = SceneBuilder.Find("grassTileRow0").Transform;

        s.Host.RunFor(1.2f);
        Assert.False(s.Active("canvas_upgradeScreen"));
        Assert.True(s.Active("worldField_1"));
        Assert.Equal(6, s.Driver.timesSpawnedTHISLEVEL);
        // Read at 1.2 s, after the swap but before the rows move at about 1.55 s, so this is the
        // true resting height.
        float restY = row0.LocalPosition.Y;

        float rise = s.TimeWhen(() => row0.LocalPosition.Y > restY + 0.01f, 2f);
        Assert.InRange(rise - press, 1.55f - Frame, 1.55f + 3 * Frame);
        Assert.False(SetMiningSceen.isInMiningSession);

        float clock = s.TimeWhen(() => s.Driver.isTimeStarted, 2f);
        Assert.True(s.Driver.IsClockRunning);
        float live = s.TimeWhen(() => SetMiningSceen.isInMiningSession, 2f);
        Assert.InRange(live - clock, 1f - Frame, 1f + 2 * Frame);

        // The wave dealt its rocks and put every row back where it was.
        Assert.Equal(20, Stats.totalRocksSpawned - spawnedBefore);
        // Compared to three decimals, since the row returns by moving and may carry a tiny
        // rounding error.
        Assert.Equal(restY, row0.LocalPosition.Y, 3);
        Assert.Equal(playedBefore + 1, SetMiningSceen.timesPlayedWorld1);
        Assert.Equal(sessionsBefore + 1, Stats.miningSessions);
    }

    [Fact]
    public void RocksPlacedElsewhereDuringTheWaveCannotStopTheClockFromStarting()
    {
        using var s = OnUpgradeScreen();
        s.Click("startMiningBtn");
        s.TimeWhen(() => s.Driver.IsWaveRunning, 2f);
        // Other callers move the shared row index for their own rocks and hazards.
        bool started = s.Host.RunUntil(() =>
        {
            // Forces the index back to 0 at every check, so a wave that relied on it to know when
            // it is finished would never start the clock.
            SetMiningSceen.tileWaveNumber = 0;
            return s.Driver.isTimeStarted;
        }, 3f);
        Assert.True(started);
    }

    [Fact]
    public void LongFrameRunsTheOnceASecondEffectsOnceAndTheClockEndsInTheResults()
    {
        using var s = OnUpgradeScreen();
        SkillTree.miningTimer = 15;
        s.Click("startMiningBtn");
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 5f);
        Label clock = SceneBuilder.Find<Label>("timerText");

        int ticks = SetMiningSceen.secondsTicked;
        float spent = Stats.timeSpentInMiningSession;
        // One single frame of 2.5 s, not many short ones. The effects may run once for it, not
        // twice.
        s.Host.StepBy(2.5f);
        Assert.Equal(ticks + 1, SetMiningSceen.secondsTicked);
        Assert.Equal(spent + 1, Stats.timeSpentInMiningSession);
        // The excess of the long frame was dropped: half a second more gathers no new second.
        s.Host.RunFor(0.5f);
        Assert.Equal(ticks + 1, SetMiningSceen.secondsTicked);
        // The countdown itself does take the whole long frame. Had it taken only one second of it,
        // the text would read about 1.5 s more.
        Assert.StartsWith("11:", clock.Text);

        float end = s.TimeWhen(() => !SetMiningSceen.isInMiningSession, 15f);
        Assert.Equal("00:00", clock.Text);
        Assert.True(s.Active("textFrameAnim"));
        // The out-of-time banner shows for 1.12 s, then the results frame reveals itself.
        float frame = s.TimeWhen(() => s.Active("timesUpFrame"), 3f);
        Assert.InRange(frame - end, 1.12f - Frame, 1.12f + 3 * Frame);
        // Only gold spawns: title, headers, XP step, buttons: 3 × 0.15 + 0.14 s.
        float buttons = s.TimeWhen(() => s.Active("UPGRADES_btn"), 3f);
        Assert.InRange(buttons - frame, 0.59f - Frame, 0.59f + 3 * Frame);
        Assert.True(s.Active("DELVEMORE_btn"));

        // Mine again: a new wave in the same world, the frame hidden by the swap.
        int waves = Transitions.wavesStarted;
        s.Click("DELVEMORE_btn");
        s.Host.RunFor(1.2f);
        Assert.False(s.Active("timesUpFrame"));
        Assert.Equal(waves + 1, Transitions.wavesStarted);
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 5f);

        // Ends the second session early, which must lead to the same results buttons as running
        // out of time.
        SceneBuilder.Find<SetMiningSceen>("SetMiningScreen").EndSession();
        s.TimeWhen(() => s.Active("UPGRADES_btn"), 5f);
        s.Click("UPGRADES_btn");
        s.Host.RunFor(1.2f);
        Assert.True(s.Active("canvas_upgradeScreen"));
        Assert.Equal(1, TabScenes.currentScreen);
        // Leaves time for a wave to start by mistake behind the upgrade screen.
        s.Host.RunFor(2f);
        Assert.False(s.Driver.IsWaveRunning);
    }

    [Fact]
    public void ClockTextShowsWholeSecondsAndHundredths()
    {
        // Hundredths are cut, not rounded: 12.345 gives 34.
        Assert.Equal("12:34", SetMiningSceen.ClockText(12.345f));
        Assert.Equal("15:00", SetMiningSceen.ClockText(15f));
        // A time below zero is shown as zero, so overshooting the end never prints a minus sign.
        Assert.Equal("00:00", SetMiningSceen.ClockText(-1f));
        // Both parts are padded to two digits, and half a second reads as 50 hundredths.
        Assert.Equal("05:50", SetMiningSceen.ClockText(5.5f));
    }
}
