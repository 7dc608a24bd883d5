/*
 * Follows the exclamation marks of the worlds tab through the events that raise and clear them, in
 * a game already at the upgrade screen. Both tests seed a save, gain one level through LevelUp and
 * then read the marks by name while tabs are clicked and points spent. The point totals are static
 * fields, set directly once the game has been built.
 */
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.EndGame;

namespace Delvemore.Tests.Interface;

/// <summary>The notice marks of the worlds tab go once what they point at has been seen or spent.</summary>
public class NoticeMarkTests
{
    /// <summary>
    /// Reads the mark's own switch, so one left on inside a hidden tab still counts as shown.
    /// </summary>
    static bool Shown(string name) => SceneBuilder.Find(name).ActiveSelf;

    static void LevelUp(WorldsGame g)
    {
        // Twice the XP needed is sure to pass the threshold, and as both tests assert, it ends
        // just one level higher.
        SkillTree.xpFromRock = LevelMechanics.xpNeedForNextLvl * 2;
        SceneBuilder.Find<LevelMechanics>("LevelMechanics").GiveXP(false);
        g.Host.Step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWorldsTabsMarksStandAsOneAndGoWhenTheTabIsSeen(bool computer)
    {
        using var g = new WorldsGame(d => { d.tutPlayed_worlds = d.tutPlayed_masteryPoints = true; }, toUpgradeScreen: true, computer: computer);
        // One point short of world 2, so the point that the new level gives is what makes it
        // affordable.
        LevelMechanics.totalTalentPoints = Delvemore.Worlds.Price(2) - 1;
        LevelUp(g);
        Assert.Equal(2, LevelMechanics.level);
        Assert.True(Shown("exclamationMark_worlsUnlocked"));
        // The talent point of level 2 makes world 2 affordable: its mark joins the new tab's in the tab's corner, as one "!".
        g.Host.Step(2);
        Assert.True(Shown("exclamationMark_WorldAfford"));
        Renderer unlocked = SceneBuilder.Find<Renderer>("exclamationMark_worlsUnlocked"), afford = SceneBuilder.Find<Renderer>("exclamationMark_WorldAfford");
        Assert.Equal(afford.WorldCenter, unlocked.WorldCenter);
        // Drawn height is scale times size, so marks of different sizes must still match on
        // screen.
        Assert.Equal(afford.Transform.WorldMatrix.ScaleY * afford.Transform.Size.Y, unlocked.Transform.WorldMatrix.ScaleY * unlocked.Transform.Size.Y, 3);

        Assert.True(g.Host.Click("worldsText"));
        Assert.False(Shown("exclamationMark_worlsUnlocked"), "the level-2 mark outlives the visit of its tab");
        Assert.False(Shown("exclamationMark_WorldAfford"), "the affordable world's mark outlives the visit of its tab");
        Assert.True(g.Host.Click("skillTreeText"));
        // Frames run away from the tab, with the point unspent, must not raise the marks again.
        g.Host.Step(2);
        Assert.False(Shown("exclamationMark_worlsUnlocked"));
        Assert.False(Shown("exclamationMark_WorldAfford"));
    }

    [Fact]
    public void TheMarkBesideTheMasteryPointsGoesWithTheLastPointSpent()
    {
        using var g = new WorldsGame(d =>
        {
            d.cardsChosen[4] = true; d.isExplorerChosen = true; d.totalTalentCardsChosen = 1;
            d.level = 9; d.didUnlockMasteryPoints = true;
            d.tutPlayed_worlds = d.tutPlayed_masteryPoints = true;
        }, toUpgradeScreen: true);
        LevelUp(g);
        Assert.Equal(10, LevelMechanics.level);
        LevelMechanics.totalMasteryPoints = 2;
        Assert.True(Shown("exclamationMark_mastery2"));
        Assert.True(g.Host.Click("worldsText"));
        // Two passes, 2 to 1 to 0, each spending a point on card 4, which the save has already
        // chosen.
        for (int points = 2; points > 0; points--)
        {
            // The mark stays while a point is left to spend.
            Assert.True(Shown("exclamationMark_mastery2"));
            g.Map.OpenUpgradeTalentCard(4);
            g.Map.UpgradeTalentCard();
            g.Host.RunFor(0.7f);
        }
        Assert.Equal(0, LevelMechanics.totalMasteryPoints);
        Assert.False(Shown("exclamationMark_mastery2"), "the mark beside the mastery points stays at 0 points");
    }
}
