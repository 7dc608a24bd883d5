/*
 * Checks the hover panels of the shop tabs by moving the headless pointer over scene objects and
 * reading the labels that appear. A test opens a tab, funds and buys what the panel depends on,
 * then calls HoverOver, which also steps the frames needed before the asserts. Moving the pointer
 * to an empty spot is how the tests leave a panel. Expected texts are literals, or are built from
 * the same statics and text tables the game uses.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Shops;

public class ShopPanelTests
{
    /// <summary>
    /// Aims at the centre of the object's renderer, so the named object must exist and carry one.
    /// The two frames let the pointer's new position take effect before a panel is read.
    /// </summary>
    static void HoverOver(ShopGame game, string name)
    {
        Renderer r = SceneBuilder.Find(name).GetComponent<Renderer>();
        game.Host.PointerAt(r.WorldCenter);
        game.Host.Step(2);
    }

    [Fact]
    public void HoveringAnItemsBuyAndUpgradeShowsItsPanelAndLightsWhatItCosts()
    {
        using var game = new ShopGame("Market");
        game.Market.UnlockNewItem(2);
        HoverOver(game, "buyItemButton4");
        Assert.True(game.Active("tooltip_Market"));
        Assert.Equal("Chicken", game.Text("marketTooltipName").Text);
        Assert.Equal("Adds a 0.20X crit chance multiplier.", game.Text("marketTooltipDesc").Text);
        Assert.True(HighlightCurrency.hovering_copperCoin);
        // The same item's two buttons share one panel: buying shows the present value and lights
        // copper coins, upgrading shows the present and next values and lights amethyst.
        HoverOver(game, "upgradeItemButton4");
        Assert.Equal("Adds a 0.20X -> 0.23X crit chance multiplier.", game.Text("marketTooltipDesc").Text);
        Assert.True(HighlightCurrency.hovering_amethyst);
        game.Host.PointerAt(new Vector2(0, 460));
        game.Host.Step(2);
        Assert.False(game.Active("tooltip_Market"));
    }

    [Fact]
    public void AMineWithNothingMadeYetShowsANoughtShareNotADivisionByZero()
    {
        using var game = new ShopGame("Mines");
        // Ten gems and one talent point fund the two mines; without owning them no share panel
        // would show.
        OreGemsAndCoins.GemTotal(1) = 10;
        LevelMechanics.totalTalentPoints = 1;
        game.Mines.PurchaseMines("GemMine");
        game.Mines.PurchaseMines("XPMine");
        // Both sides of the share are zero, and 0 divided by 0 has no number to print, so the
        // panel must fall back to 0.00%.
        Stats.totalGemsFromGemMine = 0;
        Stats.totalGemsReceived = 0;
        HoverOver(game, "gemMinePicture");
        Assert.True(game.Active("tooltip_minesPercent"));
        Assert.Equal("The Gem Mine has generated <color=green>0.00%<color=white> of your total gems.", game.Text("generatedPercentText").Text);
        // The XP total reads as the statistics page shows experience, the share is not multiplied twice.
        Stats.totalXPFromXPMine = 2;
        // 2 of 8 is the 25.00% share, while the amount itself is shown times 100, hence 200 XP.
        Stats.totalXPReceived = 8;
        HoverOver(game, "xpMinePicture");
        Assert.Equal("The XP Mine has generated a total of <color=purple>200<color=white> XP.", game.Text("totalGeneratedText").Text);
        Assert.Equal("The XP Mine has generated <color=green>25.00%<color=white> of your total XP.", game.Text("generatedPercentText").Text);
    }

    [Fact]
    public void AMineNotBoughtShowsNoSharePanel()
    {
        using var game = new ShopGame("Mines");
        HoverOver(game, "barMinePicture");
        Assert.False(game.Active("tooltip_minesPercent"));
    }

    [Fact]
    public void AnOreIconShowsTwoChancesAndAGemIconOne()
    {
        using var game = new ShopGame("Mines");
        OreGemsAndCoins.GemTotal(1) = 10;
        OreGemsAndCoins.BarTotal(1) = 200;
        game.Mines.PurchaseMines("GemMine");
        game.Mines.PurchaseMines("BarMine");
        // Ores and gems use the same panel with different lines, so the test goes from one kind to
        // the other and checks that the first kind's chance line is hidden again.
        HoverOver(game, "barChance2Icon");
        Assert.True(game.Active("tooltip_oreAndGem"));
        Assert.EndsWith(" Silver", game.Text("oreOrGemNameText").Text);
        Assert.EndsWith(" " + SkillTree.silverChunkChance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%", game.Text("chunkRockSpawnChanceText").Text);
        Assert.True(game.Active("fullMareiralRockSpawnChanceText"));
        Assert.False(game.Active("gemSpawnChanceText"));
        HoverOver(game, "gemChance2Icon");
        Assert.Equal(SkillTree.quartzSpawnChance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%", game.Text("gemSpawnChanceText").Text);
        Assert.False(game.Active("chunkRockSpawnChanceText"));
    }

    /// <summary>
    /// Each row gives the tab, whether mastery was explained, and the text keys in the order they
    /// fill the three labels. A null third key means that label must be blank.
    /// </summary>
    [Theory]
    [InlineData("Anvil", false, "anvilInfo1", "anvilInfo2", "anvilInfo3")]
    [InlineData("Market", false, "marketInfo1", "marketInfo2", "marketInfo3")]
    [InlineData("Mines", false, "minesInfo3", "minesInfo2", null)]
    [InlineData("Artifacts", false, "artifactInfo1", "artifactInfo2", "artifactInfo3")]
    // The worlds tab leads with buying worlds until the mastery points have been explained.
    [InlineData("Worlds", false, "worldsTooltipInfo4", "worldsTooltipInfo1", "worldsTooltipInfo2")]
    [InlineData("Worlds", true, "worldsTooltipInfo1", "worldsTooltipInfo2", "worldsTooltipInfo3")]
    public void TheInfoButtonExplainsTheOpenTabAndLeavingHidesIt(string tab, bool masteryExplained, string key1, string key2, string key3)
    {
        using var game = new ShopGame();
        // ShopGame unlocks the anvil, the market and the mines; these two tabs have to be unlocked
        // here before they can be selected.
        TabScenes.isWorldsUnlocked = TabScenes.isArtifactsUnlocked = true;
        Tutorials.tutPlayed_masteryPoints = masteryExplained;
        game.Tabs.SelectTab(tab);
        game.Host.Step();
        Assert.True(game.Active("infoIcon"));
        Assert.False(game.Active("tooltip_Info"));
        HoverOver(game, "infoIcon");
        Assert.True(game.Active("tooltip_Info"));
        string[] shown = { game.Text("infoText1").Text, game.Text("infoText2").Text, game.Text("infoText3").Text };
        string[] expected = { TextTables.Get(0, key1), TextTables.Get(0, key2), key3 == null ? "" : TextTables.Get(0, key3) };
        // Guards the comparison below: if a key had no text, an empty label would match it and the
        // test would prove nothing. The third entry is left out because it may rightly be blank.
        Assert.All(expected[..2], e => Assert.False(string.IsNullOrEmpty(e)));
        Assert.Equal(expected, shown);
        // The mines' two texts sit apart: the second is a list of several lines.
        Assert.Equal(tab == "Mines" ? -69f : 0f, game.Text("infoText2").Transform.LocalPosition.Y);

        game.Host.PointerAt(new Vector2(0, 460));
        game.Host.Step(2);
        Assert.False(game.Active("tooltip_Info"));
    }

    [Fact]
    public void TheRightColumnsGemPanelStaysOnTheScreen()
    {
        using var game = new ShopGame("Mines");
        OreGemsAndCoins.GemTotal(1) = 10;
        game.Mines.PurchaseMines("GemMine");
        HoverOver(game, "gemChance9Icon");
        game.Host.Step(3);
        Transform panel = SceneBuilder.Find("tooltip_oreAndGem").Transform;
        Assert.True(game.Active("tooltip_oreAndGem"));
        // Position is the panel's centre, so its right edge is half a width further. With the
        // screen's edge at 960, a panel 400 wide may be centred at 760 at most; the 0.01 absorbs
        // rounding.
        Assert.True(panel.Position.X + panel.Size.X / 2 <= 960.01f);
        // A zero shift means the off-screen check has nothing left to correct.
        Assert.Equal(Vector2.Zero, CheckToolTipOffScreen.ShiftInside(panel));
    }
}
