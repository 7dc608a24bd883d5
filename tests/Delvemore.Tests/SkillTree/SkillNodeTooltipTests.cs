/*
 * Checks what hovering a skill node does to the shared tooltip and what the node's own frames show
 * as bars come and go. Tests enter the upgrade screen first, then use Hover or OnPointerEnter, and
 * step the host so that texts, icons and frames catch up. The price flags, the hovered name and
 * the hovered price are static, so one hover has to replace what the previous one left. The last
 * test binds a separate unlock graph to a tree with one line taken out.
 */
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.Interface;
using static Delvemore.Tests.SkillTreeNodes.SkillTreePurchaseTests;

namespace Delvemore.Tests.SkillTreeNodes;

/// <summary>A skill node's tooltip: the price flags and panel height it sets, and the frames it keeps while shown.</summary>
public sealed class SkillNodeTooltipTests
{
    /// <summary>
    /// Scene objects are found by the node's index, so upgradeObjects must keep the order of the
    /// node table.
    /// </summary>
    static Tooltip TipOf(SkillNode n) => Tree.upgradeObjects[n.Index].GetComponent<Tooltip>();

    /// <summary>
    /// The offset grows as the zoom rises, then holds: 2.99 and 3 both give 2.02.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.45f)]
    [InlineData(0.75f, 1.5f)]
    [InlineData(1.8f, 1.77f)]
    [InlineData(2.99f, 2.02f)]
    [InlineData(3f, 2.02f)] // from 3 up the panel keeps the last row's height instead of dropping onto the node
    public void ThePanelHeightFollowsTheTreeZoom(float zoom, float offset)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Tooltip tip = TipOf(Node("MoreRock1"));
        tip.OnPointerEnter(new PointerEventData());
        Assert.Equal(offset, tip.HeightOffset(zoom));
    }

    [Fact]
    public void ThePriceIconStaysBesideThePriceInsideThePanelNarrowedToItsText()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Hover(Node("MoreRock1"));
        game.Host.Step(3);
        Transform panel = game.Find("tooltip_SkillTree").Transform, icon = game.Find("goldIcon").Transform;
        Label price = game.Get<Label>("skillTreePrice_text");
        Assert.True(icon.gameObject.ActiveSelf);
        // Just left of the price, whatever width the panel was narrowed to.
        float left = panel.Position.X - panel.Size.X / 2, priceLeft = price.Transform.Position.X - price.PreferredSize.X / 2;
        Assert.InRange(icon.Position.X - icon.Size.X / 2, left, priceLeft);
        Assert.InRange(icon.Position.X + icon.Size.X / 2, priceLeft - 20, priceLeft);
        Assert.True(icon.gameObject.ActiveInHierarchy);

        // A maxed node has no price line, and no bar icon left standing without its price.
        SkillTree.STU_MoreRock1_PurchaseCount = 5;
        Hover(Node("MoreRock1"));
        game.Host.Step();
        Assert.False(price.GameObject.ActiveSelf);
        Assert.False(icon.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void EnteringANodeSetsOnlyItsMetalAndANodeWithoutAFlagColoursNoPrice()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Hover(Node("MoreRock1"));
        Assert.True(Tooltip.goldPriceST);
        Hover(Node("SilverChunk"));
        // Gold was flagged by the previous hover, so finding only 2 proves that entering a node
        // clears the old metal as well as setting the new one.
        Assert.Equal(new[] { 2 }, Enumerable.Range(1, 16).Where(k => Tooltip.PriceST(k)));
        Assert.Equal("TreeUpgrade_SilverChunk", Tooltip.upgradeName);
        Assert.Equal(25, LocalizationScript.currentHoverPrice);

        // With every flag cleared and the pointer still on the node, the price has no metal to be
        // compared with and must stay without a colour tag.
        for (int k = 1; k <= 16; k++) Tooltip.PriceST(k) = false;
        game.Host.Step();
        Assert.DoesNotContain("<color", Tree.skillTreePriceText.Text);
    }

    [Fact]
    public void ANodeShownAfterOneOfTheSamePriceAndMetalGetsItsColourToo()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        // 100 bars cover the price of 30, so green is expected on all three hovers, including
        // those where price and metal do not change.
        OreGemsAndCoins.totalGoldBars = 100;
        // The market and the mines unlocks both cost 30 gold bars; the same node shown twice is the same case.
        foreach (string stem in new[] { "UnlockTheMarket", "UnlockTheMines", "UnlockTheMines" })
        {
            Hover(Node(stem));
            game.Host.Step();
            Assert.Equal("Price: <color=green>30", Tree.skillTreePriceText.Text);
        }
    }

    [Fact]
    public void TheGreenFrameFollowsTheBarsAndACompleteNodeShowsItsCheck()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        SettingsOptions.displaySkillTreeIcons = true;
        Tooltip tip = TipOf(Node("MoreRock1"));
        OreGemsAndCoins.totalGoldBars = 2; // exactly the price
        // Frames are given a short time to follow the total instead of being read at once. Holding
        // exactly the price, 2, counts as affordable; 1 does not.
        game.Host.RunFor(0.2f);
        Assert.True(tip.greenFrame.ActiveSelf);
        Assert.True(tip.plussIcon.ActiveSelf);

        OreGemsAndCoins.totalGoldBars = 1;
        game.Host.RunFor(0.15f);
        Assert.False(tip.greenFrame.ActiveSelf);
        Assert.False(tip.plussIcon.ActiveSelf);

        SkillTree.STU_MoreRock1_IsPurchased = true;
        SkillTree.STU_MoreRock1_PurchaseCount = 5;
        // The purchase fields were written directly, so the tree has to be told to re-evaluate its
        // nodes.
        Tree.CheckUpgrades();
        // Plenty of bars again, so a missing green frame can only be due to the node being
        // complete.
        OreGemsAndCoins.totalGoldBars = 100;
        game.Host.RunFor(0.15f);
        Assert.True(tip.checkmarkIcon.ActiveSelf);
        Assert.False(tip.greenFrame.ActiveSelf);
    }

    [Fact]
    public void AGraphRowNamingALineTheTreeLacksIsReportedAndLeftOut()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        GameObject line = Tree.lines[0];
        // The line is removed just while the graph binds and is put back before the asserts, so a
        // failing assert cannot leave the tree without it.
        Tree.lines[0] = null;
        SkillTreeGraph g = SkillTreeGraph.Bind(Tree);
        Tree.lines[0] = line;
        Assert.Null(g.Of(Node("MoreRock1").Index));
        Assert.NotNull(g.Of(Node("MoreRock4").Index));
        // Exactly one error may mention the graph: the bad row is reported once and the other rows
        // still bind, as MoreRock4 shows.
        Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Error && e.Message.Contains("unlock graph"));
    }
}
