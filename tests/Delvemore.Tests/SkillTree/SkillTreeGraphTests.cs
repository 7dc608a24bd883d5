/*
 * Runs the real skill tree through purchases, screen refreshes, a save and reload, a reset and a
 * complete buy-out. Tests fund the static bar totals, buy nodes by stem, and compare the visible
 * nodes and connecting lines through Shown and LinesShown. Where a test writes the STU_ fields
 * itself instead of buying, it must call CheckUpgrades afterwards to bring the screen in line.
 * Watched takes a text snapshot of the game's values, so that the final test can tell whether a
 * purchase changed anything.
 */
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.Interface;
using static Delvemore.Tests.SkillTreeNodes.SkillTreePurchaseTests;

namespace Delvemore.Tests.SkillTreeNodes;

/// <summary>The unlock graph on the real tree, saving and loading it, the full reset, and the whole tree bought.</summary>
public sealed class SkillTreeGraphTests
{
    /// <summary>
    /// Stems come out in node table order, not in the order of purchase, which is why the reveal
    /// test sorts both sides before comparing.
    /// </summary>
    static List<string> Shown() => SkillNodes.All.Where(n => Tree.upgradeObjects[n.Index].ActiveSelf).Select(n => n.Stem).ToList();

    /// <summary>
    /// A slot in the line array may be empty, so null is tested before the active flag. The results
    /// are array indices.
    /// </summary>
    static List<int> LinesShown() => Enumerable.Range(0, SkillTree.LineCount).Where(i => Tree.lines[i] != null && Tree.lines[i].ActiveSelf).ToList();

    [Fact]
    public void BuyingTheRootRevealsExactlyItsRowAndASecondPassChangesNothing()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Assert.Equal(new[] { "MoreRock1" }, Shown());
        Assert.Empty(LinesShown());

        // Exactly the root's price. One level of five is bought, which reveals the next row but
        // does not complete the root, so no yellow frame may show.
        OreGemsAndCoins.totalGoldBars = 2;
        Buy(Node("MoreRock1"));

        Assert.Equal(new[] { "MoreRock1", "MineRockSpawnRock1", "MoreXp1", "MoreTime1", "DestroyRandomRock1" }.OrderBy(s => s), Shown().OrderBy(s => s));
        Assert.Equal(new[] { 0, 118, 185, 254 }, LinesShown());
        Assert.DoesNotContain(Tree.yellowFrames, f => f.ActiveSelf);

        // Revealing must be repeatable: a second pass over the same purchases may neither add nor
        // hide a node or line.
        Tree.CheckUpgrades();
        Assert.Equal(5, Shown().Count);
        Assert.Equal(4, LinesShown().Count);

        // The rebuild after the icon setting changes shows the same nodes again.
        Tree.SetInactiveUgrades();
        Assert.Equal(5, Shown().Count);
    }

    [Fact]
    public void CountersAndFallingParticlesFollowTheUnlockedMetals()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Assert.False(SceneBuilder.Find("TotalSilverBars").ActiveSelf);
        OreGemsAndCoins.totalGoldBars = 1e6;
        // The order matters, since a node is bought after the one that reveals it; UnlockSilver is
        // the last link.
        foreach (string stem in new[] { "MoreRock1", "MoreTime1", "OreValue1", "UnlockSilver" }) Buy(Node(stem));
        Assert.True(SceneBuilder.Find("TotalSilverBars").ActiveSelf);
        Assert.True(Tree.fallingParticles[2].GameObject.ActiveSelf);
        Assert.Equal(463, Tree.fallingParticles[2].SortingOrder);
        Assert.False(Tree.fallingParticles[3].GameObject.ActiveSelf);

        // The same call that refreshes the particles can also fall back to gold alone, even though
        // silver stays unlocked.
        Tree.CheckFallingParticles(true, 550);
        Assert.False(Tree.fallingParticles[2].GameObject.ActiveSelf);
        Assert.True(Tree.fallingParticles[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void ANodeWithTwoParentsShowsWithEitherAndTheTownNeverShows()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        // Just one of SpawnDiamond's parents is marked as bought, which must be enough to show it.
        // The town is marked as bought as well, yet stays hidden.
        SkillTree.STU_AmberiteFull_IsPurchased = true;
        SkillTree.STU_UnlockTheTown_IsPurchased = true;
        SkillTree.STU_UnlockTheTown_PurchaseCount = 1;
        Tree.CheckUpgrades();
        Assert.Contains("SpawnDiamond", Shown());
        Assert.DoesNotContain("UnlockTheTown", Shown());
        Assert.Equal(new[] { 161, 162 }, LinesShown());
    }

    [Fact]
    public void ASaveRoundTripRestoresTheNodesTheValuesAndTheSameScreen()
    {
        string kept = Path.GetTempFileName();
        List<string> shown;
        List<int> lines;
        float worth;
        using (var game = new UiGame())
        {
            game.ToUpgradeScreen();
            OreGemsAndCoins.totalGoldBars = 1e9;
            OreGemsAndCoins.totalSilverBars = 1e9;
            foreach (string stem in new[] { "MoreRock1", "MoreRock1", "MoreTime1", "OreValue1", "OreValue1", "UnlockSilver", "SilverChunk", "MineRockSpawnRock1", "Molotov1" })
                Buy(Node(stem));
            // MoreTime1 was bought once in the list, so this makes four attempts. Its cap is 3, so
            // the last one is refused and the reloaded count is 3.
            for (int i = 0; i < 3; i++) Buy(Node("MoreTime1"));
            shown = Shown();
            lines = LinesShown();
            worth = SkillTree.materialsTotalWorth;
            // Quitting writes the save, so the copy has to come after it, and the expected values
            // have to be captured while this game is still running.
            game.Host.Quit();
            File.Copy(Path.Combine(game.Dir, "Delvemore.save"), kept, true);
        }
        // The kept save is put in place before the boot, so the second game loads it during its
        // launch.
        using (var game = new UiGame(beforeBoot: d => File.Copy(kept, Path.Combine(d, "Delvemore.save"))))
        {
            game.ToUpgradeScreen();
            Assert.Equal(2, SkillTree.STU_MoreRock1_PurchaseCount);
            Assert.Equal(3, SkillTree.STU_MoreTime1_PurchaseCount);
            Assert.True(SkillTree.isSilverRocksSpawning);
            Assert.True(SkillTree.spawnMolotoves);
            Assert.Equal(worth, SkillTree.materialsTotalWorth);
            Assert.Equal(18, SkillTree.miningTimer);
            Assert.Equal(shown, Shown());
            Assert.Equal(lines, LinesShown());
            // Three of three levels survived the reload, so the completion frame must be rebuilt
            // from the loaded count.
            Assert.True(Tree.yellowFrames[Node("MoreTime1").Index].ActiveSelf);
            Assert.Equal(5, Node("MoreRock1").Max); // caps come from the table, never the file
        }
        File.Delete(kept);
    }

    [Fact]
    public void AfterTheTreesResetOnlyTheRootShows()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 1e9;
        foreach (string stem in new[] { "MoreRock1", "MoreTime1", "OreValue1", "OreValue2" })
            Buy(Node(stem));
        // Marks a small circle directly, so the reset is also shown to clear something the four
        // purchases did not turn on.
        SkillTree.STU_SmallCircle1_IsPurchased = true;
        SkillTree.STU_SmallCircle1_PurchaseCount = 1;
        Tree.CheckUpgrades();
        Assert.True(Tree.smallCircles[0].ActiveSelf);

        Tree.ResetSkillTree();

        Assert.Equal(new[] { "MoreRock1" }, Shown());
        Assert.Empty(LinesShown());
        Assert.DoesNotContain(Tree.yellowFrames, f => f.ActiveSelf);
        Assert.DoesNotContain(Tree.smallCircles, c => c.ActiveSelf);
        Assert.False(SkillTree.spawnMolotoves);
    }

    /// <summary>Everything a purchase could change, as text, to tell whether a node's effect happened.</summary>
    static Dictionary<string, string> Watched()
    {
        var d = new Dictionary<string, string>();
        // Skips the purchase records and the total counter, because a purchase changes those
        // whatever its effect, and no node would ever look ineffective.
        foreach (FieldInfo f in typeof(SkillTree).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!f.Name.StartsWith("STU_", StringComparison.Ordinal) && f.Name != nameof(SkillTree.totalSkillTreeUpgradesPurchased))
                d["SkillTree." + f.Name] = Convert.ToString(f.GetValue(null), System.Globalization.CultureInfo.InvariantCulture);
        foreach (string f in new[] { "isTheMineUnlocked", "isTheAnvilUnlocked", "isTheMarketUnlocked", "isTheTownUnlocked" })
            d["TabScenes." + f] = typeof(TabScenes).GetField(f).GetValue(null).ToString();
        d["mastery"] = LevelMechanics.totalMasteryPoints.ToString();
        // An array converted to text gives just its type name, so the elements are joined to make
        // a changed chance visible.
        d["artifacts"] = string.Join(",", Artifacts.artifactChances);
        return d;
    }

    [Fact]
    public void TheWholeTreeIsReachableByPurchasesAloneAndEveryEffectHappens()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        for (int k = 1; k <= 16; k++) OreGemsAndCoins.BarTotal(k) = 1e15;
        var pending = new HashSet<int>(SkillNodes.All.Select(n => n.Index));
        pending.Remove(Node("UnlockTheTown").Index); // no node reveals the town
        var noEffect = new List<string>();
        bool progress = true;
        // Sweeps the table until nothing is pending or a whole sweep buys nothing. Repeated sweeps
        // are needed because a purchase can reveal a node that the current sweep has already
        // passed; the progress flag ends the loop if some node can never be reached.
        while (pending.Count > 0 && progress)
        {
            progress = false;
            foreach (SkillNode n in SkillNodes.All)
            {
                if (!pending.Contains(n.Index) || !Tree.upgradeObjects[n.Index].ActiveSelf) continue;
                for (int level = 0; level < n.Cap; level++)
                {
                    // The snapshot is retaken for each level, so a level that changes nothing is
                    // caught even when the node's other levels work.
                    var before = Watched();
                    Buy(n);
                    Assert.Equal(level + 1, n.PurchaseCount);
                    // The crafting nodes act where a session's ores are crafted, through their flags.
                    if (n.Effect.Length > 0 && n.Effect != "crafting" && Watched().All(kv => before[kv.Key] == kv.Value)) noEffect.Add(n.Key);
                }
                Assert.True(Tree.yellowFrames[n.Index].ActiveSelf, n.Key + " is complete");
                pending.Remove(n.Index);
                progress = true;
            }
        }
        // Lists the keys of unreached nodes on failure. It uses an index as a position, so the
        // table must be ordered by index.
        Assert.Empty(pending.Select(i => SkillNodes.All[i].Key));
        Assert.Empty(noEffect);
        // The levels of the whole tree add up to 616; the town's single level is the one not
        // bought.
        Assert.Equal(616 - 1, SkillTree.totalSkillTreeUpgradesPurchased);
        // Compared to four decimals, since a value built up in single precision need not land
        // exactly on 0.8.
        Assert.Equal(0.8f, SkillTree.destroyRandomRockTime, 4);
        Assert.Equal(4, SkillTree.keyPiecesPurchased);
        Assert.True(SkillTree.STU_1OresToCraftBar_IsPurchased && SkillTree.STU_2OresToCraftBar_IsPurchased);
        Assert.DoesNotContain(Log.Snapshot(), e => e.Level == LogLevel.Error);
    }
}
