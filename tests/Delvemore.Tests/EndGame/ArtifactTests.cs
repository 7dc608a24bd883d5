/*
 * Drives artifacts from the roll on a rock, through the find, to the pop-up, the results frame and
 * the tooltips. A test starts a WorldsGame with an edited save, rolls on a pooled rock or sets the
 * spawn flags by hand, then reports the rock as broken with FoundOnRock. The results are read from
 * static fields of Artifacts and other classes, so the save has to be loaded before a rock is
 * taken or a starting value is read. Queued random numbers make rolls predictable, and the count
 * left in the queue shows how many were drawn.
 */
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.EndGame;

public class ArtifactTests
{
    static RockMechanics Rock() => ObjectPool.instance.GetRockFromPool().GetComponent<RockMechanics>();

    [Fact]
    public void NoArtifactRollsBeforeTheSecondSession()
    {
        // With all 36 chances at 1 a roll would succeed, which leaves the session count as the
        // reason nothing spawns. At two sessions the same chances give the brick, index 0, because
        // the lowest index is tried first.
        using var g = new WorldsGame(d => { d.miningSessions = 1; for (int i = 0; i < 36; i++) d.artifactChances[i] = 1f; });
        Artifacts.RollOnRock(Rock());
        Assert.False(Artifacts.oneArtifactSpawned);
        Stats.miningSessions = 2;
        RockMechanics rock = Rock();
        Artifacts.RollOnRock(rock);
        Assert.True(Artifacts.brick_spawned && rock.artifactSpawnOnThisRock);
    }

    [Fact]
    public void TheLowestEligibleIndexWinsAndLaterOnesAreNotEvenDrawn()
    {
        using var g = new WorldsGame(d =>
        {
            d.miningSessions = 3;
            d.brick_found = true;                 // found: skipped without a draw
            d.artifactChances[1] = 0.5f;          // cool rock wins with a draw below a half
            d.artifactChances[2] = 0.9f;
        });
        // Both rocks are taken before the queue is filled, so a draw made while taking a rock
        // could not use up a queued value.
        RockMechanics rock = Rock(), next = Rock();
        g.Host.Engine.Random.Queue(0.2, 0.1, 0.1);
        Artifacts.RollOnRock(rock);
        Assert.True(Artifacts.coolrock_spawned);
        Assert.False(Artifacts.acorn_spawned);
        // Three values were queued and one was used: 0.2, below the cool rock's 0.5. A draw for
        // the found brick before it, or for the acorn after it, would leave fewer than two.
        Assert.Equal(2, g.Host.Engine.Random.QueuedCount);
        // One artifact per session: the next rock rolls nothing.
        Artifacts.RollOnRock(next);
        Assert.Equal(2, g.Host.Engine.Random.QueuedCount);
    }

    [Fact]
    public void AGatedArtifactIsSkippedWithoutADraw()
    {
        using var g = new WorldsGame(d =>
        {
            d.miningSessions = 3;
            for (int i = 0; i < 36; i++) d.artifactChances[i] = 0f;
            d.artifactChances[17] = 1f;           // the gold rune, before world 3
        });
        // Counts the artifacts whose gate is open, as each of them takes one draw when nothing
        // wins. The queue then gets that many zeros plus two. A draw of 0.0 does not beat a chance
        // of 0, so the roll passes through the whole list.
        int draws = 0;
        for (int i = 0; i < 36; i++) if (Artifacts.GateOpen(i)) draws++;
        RockMechanics rock = Rock();
        g.Host.Engine.Random.Queue(Enumerable.Repeat(0.0, draws + 2).ToArray());
        Artifacts.RollOnRock(rock);
        Assert.False(Artifacts.oneArtifactSpawned);
        // Two values left means the gold rune took no draw. Had it drawn, 0.0 against its chance
        // of 1 would have spawned it.
        Assert.Equal(2, g.Host.Engine.Random.QueuedCount);
        Assert.Equal(1f, Artifacts.DrawRange(17));
        // Sets the play count directly, since the range is worked out from it at each call: 1
        // before this, 0.094 at seven plays of world 3.
        SetMiningSceen.timesPlayedWorld3 = 7;
        Assert.Equal(0.094f, Artifacts.DrawRange(17));
    }

    [Fact]
    public void TheEnvelopesMasteryPointSurvivesAScreenSwapBeforeItsPopUp()
    {
        using var g = new WorldsGame(d =>
        {
            d.miningSessions = 3; d.isWorld2Unlocked = true; d.isWorld3Unlocked = true; d.totalMasteryPoints = 1;
            for (int i = 0; i < 36; i++) d.artifactChances[i] = 0f;
            d.artifactChances[18] = 1f;
        });
        RockMechanics rock = Rock();
        Artifacts.RollOnRock(rock);
        Assert.True(Artifacts.envelope_spawned);
        // No frame runs between the find and the start of the transition, so the pop-up has had no
        // chance to act on the find yet.
        Artifacts.FoundOnRock(rock);
        // The wipe's swap clears the hand-over before the pop-up's frame comes.
        SceneBuilder.Find<Transitions>("Transitions").StartTransition(true);
        g.Host.RunFor(1.2f);

        // The hand-over flag is gone, yet the points went from 1 to 2 and the totals rose. The
        // reward must therefore not depend on the flag living until the pop-up.
        Assert.False(Artifacts.oneArtifactMined);
        Assert.True(Artifacts.envelope_found);
        Assert.Equal(2, LevelMechanics.totalMasteryPoints);
        Assert.Equal(1, Artifacts.totalArtifactsFound);
        Assert.Equal(1, Artifacts.totalRareArtifacts);
        Assert.True(TabScenes.isArtifactsUnlocked);
        Assert.Equal("1/10\nRare", g.Collection.rareText.Text);
    }

    [Theory]
    [InlineData(0)]    // the brick, once drawn as a red gem
    [InlineData(34)]   // the crown
    public void AFindIsSilentInTheFieldAndTheResultsFrameShowsItsOwnPictureWithOneSound(int artifact)
    {
        // Leaves the artifact under test as the one with a chance above zero, so the roll cannot
        // stop at a lower index.
        using var g = new WorldsGame(d => { d.miningSessions = 3; d.isTheMarketUnlocked = true; d.isWorld10Unlocked = true; for (int i = 0; i < 36; i++) d.artifactChances[i] = 0f; d.artifactChances[artifact] = 1f; });
        RockMechanics rock = Rock();
        Artifacts.RollOnRock(rock);
        Artifacts.FoundOnRock(rock);
        g.Host.RunFor(1.3f);
        Assert.True(SceneBuilder.Find(Artifacts.Stems[artifact] + "_foundIcon").ActiveSelf);
        // The field pop-up has had 1.3 seconds to show the icon, and the sound count must still be
        // zero. The single play comes from SetArtifactPopUp below.
        Assert.Equal(0, g.Played("FoundArtifact"));

        SceneBuilder.Find<SetMiningSceen>("SetMiningScreen").SetArtifactPopUp();
        Assert.Equal(1, g.Played("FoundArtifact"));
        GameObject shown = SceneBuilder.Find(Artifacts.Stems[artifact] + "PopUpIcon");
        Assert.True(shown.ActiveSelf);
        // Compares object identity, so the results frame has to use the very Sprite of the field
        // icon and not a lookalike.
        Assert.Same(SceneBuilder.Find(Artifacts.Stems[artifact] + "_foundIcon").GetComponent<Image>().Sprite, shown.GetComponent<Image>().Sprite);
    }

    [Fact]
    public void ThePopUpShowsWhereTheRockBrokeThenSettlesInItsCorner()
    {
        using var g = new WorldsGame(d => { d.miningSessions = 3; for (int i = 0; i < 36; i++) d.artifactChances[i] = 0f; d.artifactChances[9] = 1f; });
        RockMechanics rock = Rock();
        // Moves the rock away from its pooled place before the find, so that the X of 200 checked
        // after one step can be traced to this rock.
        rock.Transform.Position = new System.Numerics.Vector3(200f, -100f, 0f);
        Artifacts.RollOnRock(rock);
        Assert.True(SceneBuilder.Find("boxingglove_stuck").ActiveSelf);
        Artifacts.FoundOnRock(rock);
        g.Host.Step();
        GameObject pop = SceneBuilder.Find("artifactFoundPopUp");
        Assert.True(pop.ActiveSelf);
        Assert.Equal(200f, pop.Transform.Position.X, 1);
        Assert.True(Artifacts.isCommon && Artifacts.setArtifactFrame);
        Assert.True(SceneBuilder.Find("boxingglove_foundIcon").ActiveSelf);
        g.Host.RunFor(1.3f);
        // After 1.3 seconds the pop-up must sit exactly on its marker, at a scale of 0.93.
        Assert.Equal(SceneBuilder.Find("moveFoundPopUpHere").Transform.Position, pop.Transform.Position);
        Assert.Equal(0.93f, pop.Transform.LocalScale.X, 4);
        Assert.True(SceneBuilder.Find("artifactGalleryIcon9").ActiveSelf);
    }

    [Fact]
    public void OneTimeEffectsApplyOnceAndTheChessPieceComesBackAfterARestart()
    {
        using var g = new WorldsGame(d => { d.miningSessions = 3; d.isWorld7Unlocked = true; d.isWorld10Unlocked = true; });
        // Starting values are read after the save is loaded, so the checks below measure what the
        // finds add and do not rely on the defaults.
        float insta = SkillTree.instaMineChance, dbl = SkillTree.doubleOreGemXpChance, anomaly = SkillTree.flameAnomalyChance;
        foreach (int i in new[] { 8, 10, 15, 30, 31 })
        {
            // Drops the flags of the previous round, so that each find concerns one artifact. The
            // three assignments that follow set up by hand what a successful roll would leave
            // behind, without needing chances or draws.
            Artifacts.ClearSpawned();
            RockMechanics rock = Rock();
            Artifacts.SetSpawned(i, true);
            Artifacts.oneArtifactSpawned = true;
            rock.artifactSpawnOnThisRock = true;
            Artifacts.FoundOnRock(rock);
            Artifacts.FoundOnRock(rock); // a second break of the same rock finds nothing new
        }
        // One step of 1.5 and not 3: the repeated FoundOnRock in the loop must not apply the
        // effect again. The total of five finds below rests on the same rule.
        Assert.Equal(insta + 1.5f, SkillTree.instaMineChance);
        Assert.Equal(dbl + 1.2f, SkillTree.doubleOreGemXpChance);
        Assert.Equal(anomaly + 2f, SkillTree.flameAnomalyChance);
        Assert.True(Delvemore.Worlds.isSecretWorldUnlocked);
        Assert.Equal(new[] { true, true, true, true }, TheMarket.isItemUnlocked.Skip(23).Take(4));
        Assert.Equal(5, Artifacts.totalArtifactsFound);
    }

    /// <summary>
    /// The chance is a fraction shown as a percentage, and the number of decimals changes with the
    /// artifact. For index 0, 0.001 becomes 0.100 with three decimals; for 27, 0.0000041 becomes
    /// 0.0004100 with seven; for 35, 0.000001 becomes 0.000100 with six. A chance of 0 keeps its
    /// six decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0.001f, "0.100% spawn chance")]
    [InlineData(27, 0.0000041f, "0.0004100% spawn chance")]
    [InlineData(35, 0.000001f, "0.000100% spawn chance")]
    [InlineData(30, 0f, "0.000000% spawn chance")]
    public void TheChanceLineFollowsTheRarity(int artifact, float chance, string line)
    {
        using var g = new WorldsGame();
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        // Showing artifact 5 first turns its icon on, so the second call has to turn it off again
        // as well as show its own.
        loc.SetArtifactTooltipText(5, 0.5f);
        loc.SetArtifactTooltipText(artifact, chance);
        Assert.Equal(line, loc.artifactDropChance.Text);
        Assert.True(loc.tooltipIcons[artifact].ActiveSelf);
        Assert.Equal(artifact == 5 ? 1 : 0, loc.tooltipIcons[5].ActiveSelf ? 1 : 0);
    }

    [Theory]
    [InlineData(0, "Every 123'th pickaxe hit will insta mine the rock.")]
    [InlineData(9, "+0.04X pickaxe damage multiplier.")]
    [InlineData(20, "Environmental spawns deal 10% more damage.")]
    [InlineData(25, "All rocks have 5% less HP and all worlds can have 25 more max rocks.")]
    [InlineData(26, "All worlds increases their ore and xp multiplier by +11%.")]
    [InlineData(35, "Yummy. Adds a +10X ore mutiplier, a +4X XP multiplier and a +1X gem multplier!")]
    public void DescriptionsCarryTheArtifactConstants(int artifact, string text)
    {
        using var g = new WorldsGame();
        // The whole string is compared, so a change to one of these constants or to the wording
        // needs the same change in the expected line.
        Assert.Equal(text, LocalizationScript.ArtifactDescription(0, artifact));
    }
}
