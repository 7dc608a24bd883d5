using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.EndGame;
using Delvemore.Tests.Session;

namespace Delvemore.Tests.Interface;

/// <summary>Panels that close with the screen they were opened over, and panels that come where the screen asks for them.</summary>
public class PanelsTests
{
    static GameObject HitAtCentreOf(Delvemore.Platform.Headless.HeadlessHost host, string name) =>
        host.Engine.Ui.Raycast(SceneBuilder.Find(name).GetComponent<Renderer>().WorldCenter);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsWayBackToTheMenuLeavesTheMenuFree(bool computer)
    {
        using var game = new UiGame(computer);
        game.ToUpgradeScreen();
        Assert.True(game.Host.Click("mainMenuSettingsBtn"));
        Assert.True(SettingsOptions.isInSettings);
        Assert.True(game.Host.Click("settingsBackToMenu"));
        Assert.True(game.Host.RunUntil(() => !Transitions.isInTransition, 3f));
        game.Host.Step();
        Assert.True(SettingsOptions.isInMainMenu);
        Assert.False(game.Find("settingsFrame").ActiveInHierarchy, "the settings stay open over the main menu");
        Assert.False(SettingsOptions.isInSettings);
        foreach (string button in new[] { "menu_play", "menu_settings", "menu_exitGame" })
            Assert.True(WorldsGame.Within(HitAtCentreOf(game.Host, button), game.Find(button)), button + " is covered by " + HitAtCentreOf(game.Host, button)?.Name);
        // The settings open again from the menu at the first press.
        Assert.True(game.Host.Click("menu_settings"));
        Assert.True(game.Find("settingsFrame").ActiveInHierarchy);
    }

    /// <summary>
    /// The gems panel on the tree follows "View gems inside the Skill Tree" after the World Core switch
    /// and back, from a game left on the tree or on the World Core, on both builds.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void AfterTheWorldCoreSwitchTheTreesGemsPanelFollowsTheSetting(bool computer, bool leftOnTheCore, bool viewGems)
    {
        using var g = new WorldsGame(d =>
        {
            WorldsGame.LateGame(d);
            d.isEndingCompleted = true;
            d.isInTheCoreScreen = leftOnTheCore;
            d.viewGemsInSkillTree = viewGems;
        }, toUpgradeScreen: true, computer: computer);
        GameObject gems = SceneBuilder.Find("allTotalGemsFrame");
        Assert.Equal(leftOnTheCore || viewGems, gems.ActiveInHierarchy);
        if (leftOnTheCore) Assert.True(g.Host.Click("skillTreeToggle"));
        else
        {
            Assert.True(g.Host.Click("skillTreeToggle"));
            Assert.True(TheEnding.isInTheCoreScreen);
            Assert.True(gems.ActiveInHierarchy, "the World Core shows no gems");
            Assert.True(g.Host.Click("skillTreeToggle"));
        }
        Assert.False(TheEnding.isInTheCoreScreen);
        Assert.True(SceneBuilder.Find("skillTreeScreen").ActiveInHierarchy);
        g.Host.Step();
        Assert.Equal(viewGems, gems.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UpgradeFromTheResultsOpensTheTreeWithTheGemsPanelTheSettingAsksFor(bool viewGems)
    {
        using var s = new SessionHost();
        SettingsOptions.viewGemsInSkillTree = viewGems;
        s.OneSessionToTheUpgradeScreen();
        Assert.True(TabScenes.isInSkillTree);
        Assert.True(s.Active("skillTreeScreen"));
        Assert.Equal(viewGems, s.Active("allTotalGemsFrame"));
    }

    /// <summary>On a phone a tap on what a computer explains by hovering opens its panel over the backdrop, a world not bought yet included.</summary>
    [Theory]
    [InlineData("Worlds", "world2Circle", "tooltip_Worlds", "world2PurchaseBTN")]
    [InlineData("Mines", "barMinePicture", "tooltip_minesPercent", "BarMine_SpeedBTN")]
    public void OnAPhoneATapOpensTheTapPanelOverTheBackdrop(string tab, string element, string panelName, string beneath)
    {
        using var g = new WorldsGame(d =>
        {
            d.isWorldsUnlocked = d.isTheMineUnlocked = d.isBarMinePurchased = true;
            d.level = 2;
            d.totalTalentPoints = 1;
            d.tutPlayed_worlds = d.tutPlayed_theMines = true;
        }, toUpgradeScreen: true);
        SceneBuilder.Find<TabScenes>("TabScenes").SelectTab(tab);
        g.Host.Step();
        Assert.True(g.Host.Click(element));
        GameObject panel = SceneBuilder.Find(panelName);
        Assert.True(panel.ActiveInHierarchy, "a tap on " + element + " opens no panel");
        Assert.True(g.Active("mobileBackdrop"));
        Assert.True(g.Active("mobileCloseBtn"));
        // The panel's backdrop covers the tab: a tap on the button beneath it buys nothing.
        Assert.False(WorldsGame.Within(HitAtCentreOf(g.Host, beneath), SceneBuilder.Find(beneath)));
        Assert.True(g.Host.Click("mobileCloseBtn"));
        Assert.False(panel.ActiveInHierarchy);
        Assert.False(g.Active("mobileBackdrop"));
    }
}
