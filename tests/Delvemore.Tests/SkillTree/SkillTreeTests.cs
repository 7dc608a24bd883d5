/*
 * Plays purchases on a running UiGame and checks what they leave in static state: counts on
 * SkillTree, bars on OreGemsAndCoins and points on LevelMechanics and Stats. A purchase takes two
 * steps: showing a node's tooltip prepares its price and count, then PurchaseSkillTreeUpgrade acts
 * on the node shown. Some tests drive this through the host's pointer, others through Buy, which
 * calls both steps directly. Each test opens the upgrade screen first and sets its bars
 * afterwards.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.Interface;

namespace Delvemore.Tests.SkillTreeNodes;

/// <summary>Buying nodes on the real tree: the price check, the paying metal, the caps, the phone's two presses.</summary>
public sealed class SkillTreePurchaseTests
{
    /// <summary>
    /// Looked up on each access instead of cached, so the helpers need a running UiGame and do not
    /// hold on to a tree from an earlier test.
    /// </summary>
    internal static SkillTree Tree => SceneBuilder.Find<SkillTree>("SkillTree");

    internal static SkillNode Node(string stem) => SkillNodes.ByStem(stem);

    /// <summary>What the player does before a press: the pointer rests on the node, so its tooltip prepares it.</summary>
    internal static void Hover(SkillNode n) => Tree.upgradeObjects[n.Index].GetComponent<Tooltip>().OnPointerEnter(new PointerEventData());

    /// <summary>
    /// The hover must come first: a purchase for a node other than the one shown is refused. This
    /// path calls the tree directly, so a button that is not interactable does not stop it.
    /// </summary>
    internal static void Buy(SkillNode n)
    {
        Hover(n);
        Tree.PurchaseSkillTreeUpgrade(n.Key);
    }

    [Theory]
    [InlineData(2, true, 0)]     // exactly the price: bought, nothing left
    [InlineData(1, false, 1)]    // one short: refused, nothing taken
    [InlineData(7.5, true, 5.5)]
    public void TheRootIsBoughtWithGoldBarsWhenTheyCoverItsPrice(double gold, bool bought, double left)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = gold;
        // Played gives a running count, so the tests compare it before and after; sounds from
        // opening the screen do not matter.
        int errors = game.Played("Error");

        Assert.True(game.Host.Click("TreeUpgrade_MoreRocks_1"));

        Assert.Equal(bought, SkillTree.STU_MoreRock1_IsPurchased);
        Assert.Equal(bought ? 1 : 0, SkillTree.STU_MoreRock1_PurchaseCount);
        // The root adds 6 rocks to the starting 10.
        Assert.Equal(bought ? 16 : 10, SkillTree.totalRocksToSpawn);
        Assert.Equal(bought ? 1 : 0, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Equal(left, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(bought ? 0 : 1, game.Played("Error") - errors);
    }

    [Theory]
    [InlineData(6, true)]      // a shaky click still buys
    [InlineData(180, false)]   // panning the tree from the node buys nothing
    public void APressThatPansTheTreeIsNoPurchase(float travel, bool bought)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 10;
        Transform content = SceneBuilder.Find("skillTreeContent").Transform;
        Vector3 before = content.LocalPosition;
        Renderer node = SceneBuilder.Find<Renderer>("TreeUpgrade_MoreRocks_1");
        Vector2 at = node.WorldCenter;
        // The pointer rests on the node for a step before the press, so the tooltip is ready when
        // the button goes down.
        game.Host.PointerAt(at); game.Host.Step();
        game.Host.PointerDown(); game.Host.Step();
        // The travel is spread over six steps, as a real drag would be: 1 unit a step for 6, 30
        // for 180. The last step lands on the full distance. The limit between click and pan lies
        // somewhere between the two cases.
        for (int i = 1; i <= 6; i++) { game.Host.PointerAt(at + new Vector2(travel * i / 6, 0)); game.Host.Step(); }
        game.Host.PointerUp(); game.Host.Step();

        Assert.Equal(bought, SkillTree.STU_MoreRock1_IsPurchased);
        Assert.Equal(bought ? 8 : 10, OreGemsAndCoins.totalGoldBars);
        // A shaky click holds the tree still; a pan carries it with the pointer.
        Assert.Equal(bought, before == content.LocalPosition);
    }

    [Fact]
    public void TwoPressesWithoutLeavingBuyTwoLevelsAtTheShownPrice()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 10;
        Assert.True(game.Host.Click("TreeUpgrade_MoreRocks_1"));
        // The pointer is still on the node after Click, so pressing again without moving raises no
        // new hover. The second purchase must work from what the first one left prepared.
        game.Host.PointerDown(); game.Host.Step(); game.Host.PointerUp(); game.Host.Step();

        Assert.Equal(2, SkillTree.STU_MoreRock1_PurchaseCount);
        Assert.Equal(22, SkillTree.totalRocksToSpawn);
        // Both levels cost the shown price of 2: 10 - 2 - 2 = 6. The rocks go 10, 16, 22.
        Assert.Equal(6, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(2, LocalizationScript.currentPurchaseCount);
        Assert.Equal(2, SkillTree.totalSkillTreeUpgradesPurchased);
    }

    [Fact]
    public void ANodeAtItsCapIsRefusedAndASavedCountAboveALoweredCapStaysAsItIs()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        SkillNode root = Node("MoreRock1");
        SkillTree.STU_MoreRock1_IsPurchased = true;
        // No cap in the node table is above 5, so 7 is over the limit whatever this node's cap is.
        SkillTree.STU_MoreRock1_PurchaseCount = 7; // bought when the cap was higher
        // The statics were written directly, so the tree has to be told to bring its nodes in line
        // with them.
        Tree.CheckUpgrades();
        OreGemsAndCoins.totalGoldBars = 100;
        int errors = game.Played("Error");

        // Buy goes round the disabled button, so the refusal checked here comes from the purchase
        // method itself.
        Buy(root);

        Assert.Equal(7, SkillTree.STU_MoreRock1_PurchaseCount);
        Assert.Equal(100, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(1, game.Played("Error") - errors);
        Assert.True(Tree.yellowFrames[root.Index].ActiveSelf);
        Assert.False(Tree.upgradeButtons[root.Index].Interactable);
    }

    [Fact]
    public void APressNeedsItsOwnNodeShownAndAnUnknownKeyChangesNothing()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        SkillTree.STU_MoreRock1_IsPurchased = true;
        SkillTree.STU_MoreRock1_PurchaseCount = 1;
        Tree.CheckUpgrades();
        OreGemsAndCoins.totalGoldBars = 1000;
        int errors = game.Played("Error");

        // The root was shown last; its child's button must not buy at the root's price.
        Hover(Node("MoreRock1"));
        Tree.PurchaseSkillTreeUpgrade(Node("MoreTime1").Key);
        Assert.False(SkillTree.STU_MoreTime1_IsPurchased);
        Assert.Equal(1, game.Played("Error") - errors);

        Tree.PurchaseSkillTreeUpgrade("TreeUpgrade_NoSuchNode");
        // These two checks cover both presses, the wrong node and the unknown key. The total is 0
        // although the root has a level, because that level was written straight to its field and
        // not bought.
        Assert.Equal(1000, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(0, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Contains(Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains("TreeUpgrade_NoSuchNode"));
    }

    [Fact]
    public void FullSilverIsPaidInSilverAndLeavesGoldAlone()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        // Gold is stocked too, so a payment taken from the wrong metal would show. The 35 silver
        // is exactly the price and leaves 0.
        OreGemsAndCoins.totalGoldBars = 500;
        OreGemsAndCoins.totalSilverBars = 35;
        SkillNode n = Node("FullSilver");

        Buy(n);

        Assert.True(Tooltip.silverPriceST);
        Assert.False(Tooltip.goldPriceST);
        Assert.Equal(1, SkillTree.STU_FullSilver_PurchaseCount);
        Assert.Equal(0, OreGemsAndCoins.totalSilverBars);
        Assert.Equal(500, OreGemsAndCoins.totalGoldBars);
        // Float equality is exact here, so the expected value is written as the same float sum,
        // base plus increase, and not as 1.73f.
        Assert.Equal(1.4f + 0.33f, SkillTree.fullSilverRockChance);
    }

    [Fact]
    public void OnAPhoneTheTapOpensThePanelAndTheConfirmButtonBuys()
    {
        using var game = new UiGame(computer: false);
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 5;

        Assert.True(game.Host.Click("TreeUpgrade_MoreRocks_1"));
        // On a phone the tap only opens the panel; on a computer the same click would already have
        // bought the node.
        Assert.False(SkillTree.STU_MoreRock1_IsPurchased);
        Assert.True(Tree.skillTreeTooltip.ActiveSelf);
        Assert.True(Tree.tooltipPurchase.ActiveSelf);

        Assert.True(game.Host.Click("tooltipPurchase"));
        Assert.Equal(1, SkillTree.STU_MoreRock1_PurchaseCount);
        // 5 - 2 = 3, which still covers the second level bought below.
        Assert.Equal(3, OreGemsAndCoins.totalGoldBars);
        // The panel stays open; a further press buys the next level.
        Assert.True(game.Host.Click("tooltipPurchase"));
        Assert.Equal(2, SkillTree.STU_MoreRock1_PurchaseCount);

        Assert.True(game.Host.Click("tooltipClose"));
        Assert.False(Tree.skillTreeTooltip.ActiveSelf);
    }

    [Fact]
    public void TheEightAutoSpawnNodesTakeTheIntervalFromThreeSecondsToAFifth()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        for (int i = 1; i <= 8; i++)
        {
            // Refilled on each pass, so that price never decides the outcome and only the
            // intervals are measured.
            OreGemsAndCoins.totalGoldBars = 1e12;
            Buy(Node("SpawnRockSecond" + i));
        }
        // Eight float steps add up rounding errors, so the result is compared within 0.00001 and
        // not exactly.
        Assert.InRange(SkillTree.rockSpawnEveryXSecond, 0.2f - 1e-5f, 0.2f + 1e-5f);
    }

    [Theory]
    [InlineData("MasteryPoint1")]
    [InlineData("MasteryPoint3")]
    public void AMasteryNodeGivesAPointAndShowsTheWorldsTabMarks(string stem)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 1e9;
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");

        Buy(Node(stem));

        Assert.Equal(1, LevelMechanics.totalMasteryPoints);
        Assert.Equal(1, Stats.totalMasteryPointsReceived);
        // The marks are the level's own, where the point is spent, not marks of the tree's.
        Assert.Same(tabs.exclamationMark_mastery1, Tree.exclamationMark_mastery1);
        Assert.Same(tabs.exclamationMark_mastery2, Tree.exclamationMark_mastery2);
        Assert.True(tabs.exclamationMark_mastery1.ActiveSelf);
        Assert.True(tabs.exclamationMark_mastery2.ActiveSelf);
    }
}
