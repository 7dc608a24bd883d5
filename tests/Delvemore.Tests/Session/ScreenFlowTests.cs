/*
 * Runs the booted game without a display and checks its screen changes: the wipe, the launch
 * circle, the upgrade tabs, the way back to the menu and the full reset. Most tests build a
 * SessionHost, press a named object, let game time pass, then compare which scene objects are
 * active with what the static state classes hold. A change of screen is asked for by raising a
 * static intent flag and starting the wipe; the wipe acts on the flag at its swap and lowers it by
 * its end. The launch tests boot a HeadlessHost themselves, because they look at the moments right
 * after boot. The last test uses reflection to check the scene's wiring instead of its behaviour.
 */
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

public class ScreenFlowTests
{
    /// <summary>
    /// Unit of tolerance for measured times. A moment may come one Frame early or two late, so 0.70
    /// s is accepted from about 0.683 to 0.733 s.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Both moments are measured from the press, not from each other, so the new screen stays
    /// covered for about 0.35 s between the swap at 0.70 s and the opening at 1.05 s.
    /// </summary>
    [Fact]
    public void WipeSwapsAtSeventyHundredthsAndOpensAtOnePointOhFive()
    {
        using var s = new SessionHost();
        Assert.True(s.Active("mainMenyUI"));
        // The time returned by the click is the zero point for both measurements below.
        float press = s.Click("menu_play");
        Assert.True(Transitions.isInTransition);
        Assert.True(s.Active("transitionBlock"));

        // A second start while the wipe runs changes nothing.
        s.Wipe.StartTransition(true);

        // The menu going inactive marks the swap. Had the second StartTransition restarted the
        // wipe or toggled it, this moment or the opening would leave its range.
        float swap = s.TimeWhen(() => !s.Active("mainMenyUI"));
        Assert.InRange(swap - press, 0.70f - Frame, 0.70f + 2 * Frame);
        Assert.True(Transitions.isInTransition);

        float open = s.TimeWhen(() => !Transitions.isInTransition);
        Assert.InRange(open - press, 1.05f - Frame, 1.05f + 2 * Frame);
        Assert.False(s.Active("transitionBlock"));
        Assert.False(s.Active("circleObject"));
        Assert.True(s.Active("canvas_upgradeScreen"));
    }

    /// <summary>
    /// Three samples, counted from boot, bracket the uncovering: at 1.15 s the circle is still
    /// whole, at 1.35 s it is shrinking, and at 1.6 s it is gone and the transition has ended.
    /// </summary>
    [Fact]
    public void LaunchStartsCoveredAndUncoversTheMenuAfterOnePointTwoSeconds()
    {
        var host = new Delvemore.Platform.Headless.HeadlessHost();
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-launch-" + Guid.NewGuid().ToString("N"));
        LaunchWarnings.Seen(dir);
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir });
        try
        {
            var circle = SceneBuilder.Find("circleObject");
            host.RunFor(1.15f);
            Assert.True(circle.ActiveInHierarchy);
            // Exact equality is meant here: a single step of shrinking before 1.2 s would already
            // move the scale off 26.
            Assert.Equal(26f, circle.Transform.LocalScale.X);
            host.RunFor(0.2f);
            // The upper bound lies just under 26 to prove that shrinking has begun, and the lower
            // one shows that it has not run past 1.
            Assert.InRange(circle.Transform.LocalScale.X, 1f, 25.9f);
            Assert.True(Transitions.isInTransition);
            host.RunFor(0.25f);
            Assert.False(circle.ActiveInHierarchy);
            Assert.False(Transitions.isInTransition);
            Assert.True(SceneBuilder.Find("mainMenyUI").ActiveInHierarchy);
            // The launch uses the transition state too, but it must only reveal the menu and never
            // count as the start of a wave.
            Assert.Equal(0, Transitions.wavesStarted);
        }
        finally
        {
            // A folder that is still held open or already gone raises an IOException, which must
            // not hide the test's own result. Other exceptions still surface.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void ThePlayButtonUnderTheLaunchCircleTakesNoClickAndWorksOnceUncovered()
    {
        var host = new Delvemore.Platform.Headless.HeadlessHost();
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-launch-" + Guid.NewGuid().ToString("N"));
        // A player past the welcome tutorial: nothing but the circle lies over the menu at launch.
        Directory.CreateDirectory(dir);
        // The save has to be in the folder before Boot, so that the game starts with the tutorial
        // already marked as played.
        File.WriteAllBytes(Path.Combine(dir, "Delvemore.save"), SaveJson.Write(new GameData { tutPlayed_firstTimelaying = true }));
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir });
        try
        {
            host.RunFor(0.95f);
            // Guards the premise: if the tutorial frame were open, it could swallow the click and
            // the test would pass without the circle doing anything.
            Assert.Null(host.Engine.Scene.FindActive("tutFrame_firstTimelaying"));
            // Click returns true although the play button does not react, so its result alone does
            // not prove that the named button was pressed. The flag checked below does.
            Assert.True(host.Click("menu_play"));
            host.RunFor(0.1f);
            Assert.False(SettingsOptions.pressPlayMainMenu);
            // This brings the time since boot to 1.75 s, past the end of the uncovering. A click
            // that had been taken late would show here as a running wipe or a hidden menu.
            host.RunFor(0.7f);
            Assert.False(Transitions.isInTransition);
            Assert.True(SceneBuilder.Find("mainMenyUI").ActiveInHierarchy);
            Assert.False(SceneBuilder.Find("transitionBlock").ActiveInHierarchy);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void AfterASessionTheMarketsSidePanelsStillShowTheOwnedCoinsAndGems()
    {
        using var s = new SessionHost();
        TabScenes.isTheMarketUnlocked = true;
        Tutorials.tutPlayed_theMarket = true;
        // Only the counters of gems that spawn are shown: rubies do once their node is bought.
        SkillTree.spawnRuby_purchased = true;
        // The ruby flag was set by hand and not through a purchase, so the frames are brought up
        // to date by this call before the session starts.
        SceneBuilder.Find<SkillTree>("SkillTree").CheckOresBarsCoinsAndGemsUIFrames();
        s.OneSessionToTheUpgradeScreen();
        s.Tabs.SelectTab("Market");
        s.Host.Step(2);
        foreach (string counter in new[] { MoveOreMechanics.coinFrameNames[1], MoveOreMechanics.gemTotalFrameNames[1] })
        {
            GameObject c = SceneBuilder.Find(counter);
            Assert.True(c.ActiveInHierarchy, counter + " is not shown");
            // The active check alone could pass with the counter under the wrong panel, so the
            // ShowsAlong found up its parent chain must sit on the very frame the tabs hold for
            // coins or for gems.
            Assert.Same(counter.Contains("Coin") ? s.Tabs.allTotalCoinsFrame : s.Tabs.allTotalGemsFrame, c.GetComponentInParent<ShowsAlong>().GameObject);
        }
    }

    /// <summary>
    /// Raises the intents together, whichever screen each one asks for, because a flag left up
    /// after one wipe would steer the next one to the wrong screen.
    /// </summary>
    [Fact]
    public void EndOfWipeClearsEveryIntent()
    {
        using var s = new SessionHost();
        Transitions.isMiningSessionTransition_upgrades = true;
        Transitions.isMiningSessionTransition_zvr = true;
        SettingsOptions.pressPlayMainMenu = true;
        SettingsOptions.pressBackToMainMenu = true;
        SettingsOptions.pressedResetBTN = true;
        TheEnding.pressedToTheWorldCore = true;
        Transitions.dontOpenSettings = true;
        s.Wipe.StartTransition(true);
        // The wipe lasts about 1.05 s, so 1.2 s leaves some frames to spare after its end.
        s.Host.RunFor(1.2f);

        Assert.False(Transitions.isInTransition);
        Assert.False(Transitions.isUpgradeSceenTransition);
        Assert.False(Transitions.isMiningSessionTransition_upgrades);
        Assert.False(Transitions.isMiningSessionTransition_zvr);
        Assert.False(SettingsOptions.pressPlayMainMenu);
        Assert.False(SettingsOptions.pressBackToMainMenu);
        Assert.False(SettingsOptions.pressedResetBTN);
        Assert.False(TheEnding.pressedToTheWorldCore);
        Assert.False(Transitions.dontOpenSettings);
    }

    [Fact]
    public void FirstPlayGoesIntoWorldOneUntilTheAfterSessionTutorialIsDismissed()
    {
        using var s = new SessionHost(firstSessionSeen: false);
        // Starts from a world other than 1, so that the 1 expected below can only come from Play
        // choosing it.
        Worlds.levelSelected = 4;
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.Equal(1, Worlds.levelSelected);
        Assert.True(Worlds.isLevel1Loaded);
        Assert.False(s.Active("canvas_upgradeScreen"));
        Assert.True(s.Active("worldField_1"));
        Assert.True(s.TimeWhen(() => s.Driver.IsWaveRunning, 1f) > 0);

        // Back to the menu in the middle of the wave: nothing of that session goes on unseen.
        Tutorials.tutPlayed_afterFirstSession = true;
        // The flag is raised before the wipe starts, since it decides what the swap will show.
        // Here the swap has to stop a running wave as well as change the screen.
        SettingsOptions.pressBackToMainMenu = true;
        s.Wipe.StartTransition(true);
        s.Host.RunFor(1.2f);
        Assert.True(s.Active("mainMenyUI"));
        // Waits well past the wipe, so that a wave or clock that was merely hidden would have time
        // to carry on and be noticed.
        s.Host.RunFor(3f);
        Assert.False(s.Driver.IsWaveRunning);
        Assert.False(s.Driver.IsClockRunning);
        Assert.False(SetMiningSceen.isInMiningSession);

        // Once dismissed, Play only uncovers the upgrade screen and starts no wave.
        int waves = Transitions.wavesStarted;
        // The first Play already started a wave, so the counter is compared with its value just
        // before this press and not with zero.
        s.Click("menu_play");
        // About 1.05 s of this is the wipe; the rest gives a wrongly started wave time to show
        // itself.
        s.Host.RunFor(2f);
        Assert.True(s.Active("canvas_upgradeScreen"));
        Assert.Equal(waves, Transitions.wavesStarted);
        Assert.False(s.Driver.IsWaveRunning);
    }

    [Fact]
    public void TabsSwitchAndLockedTabsCannotBePressed()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        // The numbers checked in this test are 1 for the skill tree, 2 for the worlds, 4 for the
        // market and 7 for the challenges. The isIn flags must agree with currentScreen after each
        // change.
        Assert.Equal(1, TabScenes.currentScreen);
        Assert.True(s.Active("skillTreeScreen"));

        s.Click("challengesText");
        Assert.Equal(7, TabScenes.currentScreen);
        Assert.True(TabScenes.isInChallenges);
        Assert.False(TabScenes.isInSkillTree);
        Assert.True(s.Active("challengesScreen"));
        Assert.False(s.Active("skillTreeScreen"));

        // At level 1 the worlds tab is locked and named by question marks.
        s.Click("worldsText");
        // The screen number stays at 7, so the press on the locked tab changed nothing.
        Assert.Equal(7, TabScenes.currentScreen);
        Assert.Equal("???????????", s.Tabs.worldsTabText.Text);

        LevelMechanics.level = 2;
        // Writing the level does not refresh the tabs by itself here; this call turns the new
        // level into an unlocked tab and its real name.
        s.Tabs.CheckTabsUnlocked();
        s.Click("worldsText");
        Assert.Equal(2, TabScenes.currentScreen);
        Assert.Equal(LocalizationScript.worlds, s.Tabs.worldsTabText.Text);

        s.Tabs.SelectTab("Market");
        Assert.Equal(4, TabScenes.currentScreen);
        // Starts from the market so that the reset has something to undo: the number goes from 4
        // back to 1, and the flag of the tab left behind must drop too.
        s.Tabs.TransitionReset();
        Assert.Equal(1, TabScenes.currentScreen);
        Assert.True(TabScenes.isInSkillTree);
        Assert.False(TabScenes.isInMarket);
    }

    [Fact]
    public void SkillTreeBarsPanelHoldsTheOwnedBarTotalsOnScreen()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.Equal(1, TabScenes.currentScreen);
        Assert.True(s.Active("allTotalBarsFrame"));

        // Every bar counter sits in the panel's grid, inside the screen, and shows its total; the skill
        // tree shows only the counters of metals whose rocks spawn (gold from the start).
        GameObject grid = SceneBuilder.Find("allBars");
        // Counts hidden children as well: the sixteen cells stay in the grid and only their active
        // state changes.
        Assert.Equal(16, grid.Transform.ChildCount);
        OreGemsAndCoins wallet = MiningFieldScreen.FindComponent<OreGemsAndCoins>();
        // Bars are given for kind 2, whose rocks do not spawn yet, to separate owning a metal from
        // showing its counter. The call after it writes the new total into the label.
        wallet.GiveBars(2, 7);
        wallet.SetTotalBarsText(2);
        s.Host.Step(2);
        for (int k = 1; k <= 16; k++)
        {
            GameObject cell = SceneBuilder.Find(MoveOreMechanics.barFrameNames[k]);
            Assert.Same(grid.Transform, cell.Transform.Parent);
            // Only kind 1 is shown, even though seven bars of kind 2 are owned.
            Assert.Equal(k == 1, cell.ActiveInHierarchy);
            System.Numerics.Vector3 p = cell.Transform.Position;
            // The position is checked for hidden cells too, so a counter that appears later is
            // already in its place.
            Assert.InRange(p.X, -960f, -560f);
            Assert.InRange(p.Y, 30f, 420f);
        }
        Assert.Equal("7", SceneBuilder.Find("totalSilverBars_text").GetComponent<Label>().Text);

        // The panel goes with the tabs that do not spend bars.
        s.Tabs.SelectTab("Challenges");
        Assert.False(s.Active("allTotalBarsFrame"));
        // The counter goes inactive through its parent panel, which is why the check looks at the
        // hierarchy.
        Assert.False(s.Active(MoveOreMechanics.barFrameNames[1]));
    }

    [Fact]
    public void BackToTheMainMenuAndPlayAgainReturnsToTheUpgradeScreen()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.False(SettingsOptions.isInMainMenu);
        Assert.True(s.Active("skillTreeScreen"));

        // Remembers the length of the sound list, so that the entry at this index is the first
        // sound played by the click.
        int before = s.Host.SoundsPlayed.Count;
        s.Click("upgrade_backToMenu");
        // The menu counts as open from the press on; the click sounds before the wipe's own sound.
        Assert.True(SettingsOptions.isInMainMenu);
        Assert.True(SettingsOptions.pressBackToMainMenu);
        Assert.Equal("UIClick1", s.Host.SoundsPlayed[before].Name);
        s.Host.RunFor(1.2f);
        // The two flags part here: the request to go back ends with the wipe, while isInMainMenu
        // stays up until the player leaves the menu.
        Assert.False(SettingsOptions.pressBackToMainMenu);
        Assert.False(Transitions.isInTransition);
        Assert.True(s.Active("menu_play"));
        Assert.True(SettingsOptions.isInMainMenu);

        // Pretends that settings were left open. Play has to lower the flag at the press itself,
        // which is why it is checked before any time runs.
        SettingsOptions.isInSettings = true;
        s.Click("menu_play");
        Assert.False(SettingsOptions.isInSettings);
        s.Host.RunFor(1.2f);
        Assert.False(SettingsOptions.isInMainMenu);
        Assert.False(s.Active("menu_play"));
        Assert.True(s.Active("skillTreeScreen"));
        Assert.False(SetMiningSceen.isInMiningSession);
    }

    [Fact]
    public void FullResetWipesProgressShowsTheMenuAndKeepsTheTutorialFlags()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        s.Tabs.SelectTab("Challenges");
        // Each value is moved away from what the reset should leave, so that an untouched field
        // cannot pass by chance.
        OreGemsAndCoins.totalGoldBars = 40;
        LevelMechanics.level = 3;
        SetMiningSceen.goldCurrentHighscore = 12;
        SetMiningSceen.rocksMinedCurrentHighscore = 9;
        TabScenes.isTheMarketUnlocked = true;
        SettingsOptions.isInSettings = true;

        // Raises the intent directly, skipping the confirmation buttons; the reset itself takes
        // place during the wipe.
        SettingsOptions.pressedResetBTN = true;
        s.Wipe.StartTransition(true);
        s.Host.RunFor(1.2f);

        Assert.False(SettingsOptions.isInSettings);
        Assert.True(SettingsOptions.isInMainMenu);
        Assert.True(s.Active("menu_play"));
        Assert.Equal(0, OreGemsAndCoins.totalGoldBars);
        // Levels start at 1, so a reset that simply zeroed everything would fail here.
        Assert.Equal(1, LevelMechanics.level);
        Assert.Equal(0, SetMiningSceen.goldCurrentHighscore);
        Assert.Equal(0, SetMiningSceen.rocksMinedCurrentHighscore);
        Assert.False(TabScenes.isTheMarketUnlocked);
        // The tabs are back on the skill tree, and the tutorials already seen stay seen.
        Assert.Equal(1, TabScenes.currentScreen);
        // This flag also decides what Play does next: were it cleared, Play would lead into world
        // 1 as on a first start, and the last check would fail.
        Assert.True(Tutorials.tutPlayed_afterFirstSession);
        Assert.True(Tutorials.tutPlayed_firstTimelaying);

        // Play after a reset leads to the upgrade screen, not into a session.
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.True(s.Active("skillTreeScreen"));
    }

    [Fact]
    public void WorldsTabPointPanelsShowTheTalentAndMasteryCounts()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        // The worlds tab opens from level 2. Mastery points are left locked at first, so that only
        // the talent panel may show.
        LevelMechanics.level = 2;
        LevelMechanics.totalTalentPoints = 3;
        LevelMechanics.didUnlockMasteryPoints = false;
        s.Tabs.SelectTab("Worlds");
        s.Host.Step(2);

        Assert.True(s.Active("totalTalentPointFrame"));
        Assert.False(s.Active("masteryPointsFrame"));
        GameObject talent = SceneBuilder.Find("worldsScreen_talentPoints");
        Assert.Same(SceneBuilder.Find("totalTalentPointFrame").Transform, talent.Transform.Parent);
        Assert.True(talent.ActiveInHierarchy);
        Assert.Equal("3", talent.GetComponent<Label>().Text);

        LevelMechanics.didUnlockMasteryPoints = true;
        LevelMechanics.totalMasteryPoints = 1;
        // The mastery values changed while the worlds tab was open, so the test leaves and enters
        // it again to have the panels set up from them.
        s.Tabs.SelectTab("SkillTree");
        s.Tabs.SelectTab("Worlds");
        s.Host.Step(2);
        Assert.True(SceneBuilder.Find("worldsScreen_masteryPoints").ActiveInHierarchy);
        Assert.Equal("1", SceneBuilder.Find("worldsScreen_masteryPoints").GetComponent<Label>().Text);
    }

    [Fact]
    public void EverySceneReferenceOfTheSessionFlowIsWiredInTheBootedScene()
    {
        // The session driver, the wipe, the tabs and the tutorials step over a missing scene object
        // without a word, so a piece the scene forgot would only show as something never appearing.
        using var s = new SessionHost();
        var all = new List<Component>();
        s.Host.Engine.Scene.FindComponents(all, true);
        var missing = new List<string>();
        foreach (Type t in new[] { typeof(SetMiningSceen), typeof(Transitions), typeof(TabScenes), typeof(Tutorials) })
        {
            // Compares the exact type, so a subclass does not count, and fails when the scene
            // holds none or more than one.
            Component c = Assert.Single(all, x => x.GetType() == t);
            // Covers public instance fields, inherited ones included; static and private fields
            // are not looked at.
            foreach (FieldInfo f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Value types cannot be null, and a null string is no missing scene object.
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                object v = f.GetValue(c);
                // Gaps are collected instead of failing at once, so one run names them all.
                if (v == null) { missing.Add(t.Name + "." + f.Name); continue; }
                if (v is not Array a) continue;
                // Arrays indexed by kind (1..16) or world (1..13) leave entry 0 unused.
                int first = a.Length is 17 or 14 ? 1 : 0;
                // The start depends on the length alone: an array of 17 is checked from 1 to 16,
                // one of 3 from 0 to 2. A new array of 14 or 17 entries that does use entry 0
                // would have that entry skipped.
                for (int i = first; i < a.Length; i++)
                    if (a.GetValue(i) == null) missing.Add(t.Name + "." + f.Name + "[" + i + "]");
            }
        }
        Assert.Empty(missing);
    }
}
