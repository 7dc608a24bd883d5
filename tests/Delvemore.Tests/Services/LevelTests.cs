/*
 * Tests how experience turns into levels, talent points and mastery points, and what the level bar
 * and notices show. Each test boots a game, sets the static fields that feed a grant, calls GiveXP
 * and reads the results from LevelMechanics, Stats and the scene. Experience is stored at a
 * hundredth of what is shown: a need of 0.25 reads as 25XP, and a plain grant of 0.01 as 1.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Services;

public class LevelTests
{
    /// <summary>
    /// Grants twice the current need, so one call is sure to reach the next level. The surplus is
    /// dropped, which is why the level rises by exactly one and the next call starts from an empty
    /// bar. The raised xpFromRock stays set afterwards.
    /// </summary>
    static void LevelUpOnce(ServicesGame game)
    {
        int before = LevelMechanics.level;
        SkillTree.xpFromRock = LevelMechanics.xpNeedForNextLvl * 2;
        game.Level.GiveXP(false);
        Assert.Equal(before + 1, LevelMechanics.level);
    }

    [Fact]
    public void NeedGrowsPerLevelInSinglePrecision()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        Assert.Equal("1", game.Text("levelText").Text);
        Assert.Equal("0/25XP", game.Text("needToReachText").Text);
        // Levels 2 to 6: the need shown and the need stored, as the rules give them (level 6's is 3.4958 × 1.655).
        string[] shown = { "0/55XP", "0/121XP", "0/209XP", "0/350XP", "0/579XP" };
        float[] stored = { 0.55f, 1.21f, 2.0933f, 3.4958f, 5.7856f };
        float[] factors = { 2.2f, 2.2f, 1.73f, 1.67f, 1.655f };
        for (int i = 0; i < shown.Length; i++)
        {
            LevelUpOnce(game);
            Assert.Equal(stored[i], LevelMechanics.xpNeedForNextLvl, 0.0001f);
            // Index 0 is the step onto level 2, so both the growth factor and the shown level are
            // i + 2.
            Assert.Equal(factors[i], LevelMechanics.NeedGrowth(i + 2), 5);
            Assert.Equal(shown[i], game.Text("needToReachText").Text);
            Assert.Equal((i + 2).ToString(), game.Text("levelText").Text);
        }
        // Level 41 is the last step above the floor: from 42 the factor is 1.12, and it is still
        // 1.12 at 300.
        Assert.Equal(1.13f, LevelMechanics.NeedGrowth(41), 5);
        Assert.Equal(1.12f, LevelMechanics.NeedGrowth(42), 5);
        Assert.Equal(1.12f, LevelMechanics.NeedGrowth(300), 5);
    }

    [Fact]
    public void OneGrantGivesAtMostOneLevelAndDropsTheRest()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        // Far above the first need of 0.25, enough for many levels if the surplus were carried
        // over.
        SkillTree.xpFromRock = 1000f;
        game.Level.GiveXP(false);
        Assert.Equal(2, LevelMechanics.level);
        Assert.Equal(0f, LevelMechanics.currentXP);
        Assert.Equal(0f, game.Get<Slider>("xpSlider").Value);
        Assert.Equal(1, LevelMechanics.totalTalentPoints);
        Assert.True(LevelMechanics.didLevelUp);
        // The round and lifetime totals count the whole grant, including the part that the
        // level-up discards.
        Assert.Equal(1000f, LevelMechanics.xpThisRound);
        Assert.Equal(1000d, Stats.totalXPReceived, 3);
        Assert.True(SceneBuilderFind(game, "exclamationMark_worlsUnlocked").ActiveSelf);
        Assert.True(SceneBuilderFind(game, "levelUpAnim").ActiveSelf);
        // The pop-up hides itself, so game time has to pass before it is found inactive.
        game.Host.RunFor(2.2f);
        Assert.False(SceneBuilderFind(game, "levelUpAnim").ActiveSelf);
    }

    static GameObject SceneBuilderFind(ServicesGame game, string name) => Delvemore.Scene.SceneBuilder.Find(name);

    [Fact]
    public void EveryFifthLevelPaysAMasteryPoint()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        TabScenes.isInWorlds = true;
        // Four level-ups lead from level 1 to 5: four talent points and the first mastery point.
        // The five further down reach level 10, for nine talent points and two mastery points in
        // all.
        for (int i = 0; i < 4; i++) LevelUpOnce(game);
        Assert.Equal(5, LevelMechanics.level);
        Assert.True(LevelMechanics.didUnlockMasteryPoints);
        Assert.Equal(1, LevelMechanics.totalMasteryPoints);
        Assert.Equal(4, LevelMechanics.totalTalentPoints);
        Assert.True(LevelMechanics.didLevelUpMasery);
        // With the worlds screen open, the notice goes on the mark beside the point count there
        // and not on the one at the tab button.
        Assert.False(SceneBuilderFind(game, "exclamationMark_mastery1").ActiveSelf);
        Assert.True(SceneBuilderFind(game, "exclamationMark_mastery2").ActiveSelf);
        Assert.True(SceneBuilderFind(game, "levelUpAnim_masteryBook").ActiveSelf);
        Assert.Contains("<color=red>", game.Get<Label>("levelUpAnimText").Text);
        for (int i = 0; i < 5; i++) LevelUpOnce(game);
        Assert.Equal(2, LevelMechanics.totalMasteryPoints);
        Assert.Equal(2, Stats.totalMasteryPointsReceived);
        Assert.Equal(9, Stats.totalTalentPointsReceived);
        game.Level.ResetBetweenTransitions();
        Assert.False(LevelMechanics.didLevelUp);
        Assert.Equal(0, LevelMechanics.didLevelUpTotalTalentPoints);
        // The point counters on the worlds screen are read after a frame has run, so that they
        // have been refreshed.
        game.Host.Step();
        Assert.Equal("9", game.Text("worldsScreen_talentPoints").Text);
        Assert.Equal("2", game.Text("worldsScreen_masteryPoints").Text);
    }

    [Fact]
    public void GoldenHourLastSecondsAndTenfoldCloverMakeEighteen()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        SetMiningSceen.isGoldenHourActive = true;
        SetMiningSceen.isLessThan3 = true;
        SkillTree.STU_LessThan3Sec_IsPurchased = true;
        SkillTree.doubleOreGemXpChance = 50f;
        Worlds.isGoldenCloverChosen = true;
        Worlds.goldenClover5XChance = 10f;
        Worlds.goldenClover10XChance = 10f;
        // Queued values take the place of random draws, so the chance rolls inside GiveXP come out
        // the same on every run and the tenfold clover triggers.
        game.Host.Engine.Random.Queue(0.1, 0.95);
        game.Level.GiveXP(false);
        // Eighteen times the plain grant of 0.01.
        Assert.Equal(0.18f, LevelMechanics.currentXP, 6);
        Assert.Equal(1, Stats.goldenClover10XTriggers);
    }

    [Fact]
    public void MineExperienceCountsApartWithTheLatestWorld()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        OreGemsAndCoins.latestXPMultiplier = 1f;
        Worlds.currentXpMultiplier = 5f;
        game.Level.GiveXP(true);
        // The figures fit 0.01 × (1 + multiplier): the mine grant uses the latest world's 1 and
        // gives 0.02, while the ordinary grant below uses the current world's 5 and gives 0.06.
        // Mine experience stays out of totalXPReceived.
        Assert.Equal(0.02d, Stats.totalXPFromXPMine, 6);
        Assert.Equal(0d, Stats.totalXPReceived);
        game.Level.GiveXP(false);
        Assert.Equal(0.06d, Stats.totalXPReceived, 6);
    }

    [Fact]
    public void CrowdedFieldStopsTheExperienceText()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        SetMiningSceen.totalOresOnScreen = 400;
        // The grants still count while the field is crowded; just the text is held back. The sixth
        // grant, on an emptier field, therefore jumps straight from 0 to 6.
        for (int i = 0; i < 5; i++) game.Level.GiveXP(false);
        Assert.Equal("0/25XP", game.Text("needToReachText").Text);
        SetMiningSceen.totalOresOnScreen = 10;
        game.Level.GiveXP(false);
        Assert.Equal("6/25XP", game.Text("needToReachText").Text);
    }

    [Fact]
    public void HugeNeedStaysFinite()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        TheAnvil.pickaxeNumberEquipped = 5;
        // The first growth factor of 2.2 would take this to about 1.47 times the largest float,
        // which is infinity in single precision. The need must stop at float.MaxValue instead, and
        // the round's total must stay finite too.
        LevelMechanics.xpNeedForNextLvl = float.MaxValue / 1.5f;
        game.Level.ResetLevel();
        SkillTree.xpFromRock = float.MaxValue;
        game.Level.GiveXP(false);
        Assert.Equal(float.MaxValue, LevelMechanics.xpNeedForNextLvl);
        Assert.False(float.IsInfinity(LevelMechanics.xpThisRound));
    }

    /// <summary>
    /// Walks up from the parent to the root, so an object does not count as lying under itself.
    /// </summary>
    static bool Under(GameObject go, string ancestor)
    {
        for (Transform t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.gameObject.Name == ancestor) return true;
        return false;
    }

    [Fact]
    public void NoticeMarksAndPopUpStayOffTheSessionAndMenu()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.4f);
        // The marks belong to the worlds tab and its counters; on the bare level canvas they
        // showed over the session's corner buttons and the main menu.
        Assert.True(Under(SceneBuilderFind(game, "exclamationMark_worlsUnlocked"), "worldsText"));
        Assert.True(Under(SceneBuilderFind(game, "exclamationMark_mastery1"), "worldsText"));
        // The worlds tab shows its point counts in its own side panels; the marks ride with the counts.
        Assert.True(Under(SceneBuilderFind(game, "exclamationMark_mastery2"), "worldsScreen_masteryPoints"));
        Assert.True(Under(SceneBuilderFind(game, "exclMarkConvert"), "worldsScreen_talentPoints"));
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        Assert.Same(SceneBuilderFind(game, "exclamationMark_mastery1"), tabs.exclamationMark_mastery1);
        Assert.Same(SceneBuilderFind(game, "exclamationMark_mastery2"), tabs.exclamationMark_mastery2);
        // The pop-up must not ride in the session bar, or a mine level-up on the upgrade screen shows nothing.
        Assert.False(Under(SceneBuilderFind(game, "levelUpAnim"), "levelBar"));
    }
}
