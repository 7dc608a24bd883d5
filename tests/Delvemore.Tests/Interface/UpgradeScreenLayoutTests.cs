using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

/// <summary>Buttons of the upgrade screen and its panels that other panels must leave free: the scene's own hit test finds each at its centre.</summary>
public class UpgradeScreenLayoutTests
{
    static Vector2 Centre(UiGame game, string name) => game.Find(name).GetComponent<Renderer>().WorldCenter;

    static bool Within(GameObject hit, GameObject of)
    {
        for (Transform t = hit?.Transform; t != null; t = t.Parent)
            if (t == of.Transform) return true;
        return false;
    }

    static void AssertHitAtCentre(UiGame game, string name, string where)
    {
        GameObject hit = game.Host.Engine.Ui.Raycast(Centre(game, name));
        Assert.True(Within(hit, game.Find(name)), $"{where}: {name} is covered by {hit?.Name}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStatisticsButtonIsFreeOnEveryTabAndGoneWhileASessionRuns(bool computer)
    {
        using var game = new UiGame(computer);
        game.Settle();
        AssertHitAtCentre(game, "statsButton", "main menu");
        game.ToUpgradeScreen();
        TabScenes.isWorldsUnlocked = TabScenes.isTheAnvilUnlocked = TabScenes.isTheMarketUnlocked = true;
        TabScenes.isTheMineUnlocked = TabScenes.isArtifactsUnlocked = true;
        Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_pickaxes = Tutorials.tutPlayed_theMarket = true;
        Tutorials.tutPlayed_theMines = Tutorials.tutPlayed_artifacts = Tutorials.tutPlayed_masteryPoints = true;
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        foreach (string tab in TabScenes.TabNames)
        {
            tabs.SelectTab(tab);
            game.Host.Step(2);
            AssertHitAtCentre(game, "statsButton", tab);
        }

        tabs.SelectTab("SkillTree");
        tabs.DelvemoreBTN();
        Assert.True(game.Host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f));
        Assert.False(game.Find("statsButton").ActiveInHierarchy);
    }

    [Fact]
    public void OnAPhoneATapOnASessionButtonDoesNotPullTheCircle()
    {
        using var game = new UiGame(computer: false);
        game.ToUpgradeScreen();
        game.Get<TabScenes>("TabScenes").DelvemoreBTN();
        Assert.True(game.Host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f));
        Transform circle = game.Find(TheAnvil.CircleObjectName).Transform;
        Vector3 before = circle.Position;

        // As a finger does: it lands on the settings button and presses in the same frame.
        game.Host.PointerAt(Centre(game, "mainMenuSettingsBtn"));
        game.Host.PointerDown();
        game.Host.Step(3);
        game.Host.PointerUp();
        game.Host.Step(3);
        Assert.Equal(before, circle.Position);

        // A finger on the open field still steers it.
        game.Host.PointerAt(new Vector2(-200, -100));
        game.Host.PointerDown();
        game.Host.Step(2);
        game.Host.PointerUp();
        game.Host.Step();
        Assert.Equal(new Vector2(-200, -100), new Vector2(circle.Position.X, circle.Position.Y));
    }

    [Fact]
    public void OnAPhoneThePanelsCloseButtonIsOverItsPanel()
    {
        using var game = new UiGame(computer: false);
        game.ToUpgradeScreen();
        TabScenes.isWorldsUnlocked = true;
        Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_masteryPoints = true;
        game.Get<TabScenes>("TabScenes").SelectTab("Worlds");
        game.Host.Step();
        Assert.True(game.Host.Click("infoIcon"));
        Assert.True(game.Find("tooltip_Info").ActiveInHierarchy);
        // The panel takes no pointer, so the hit test alone cannot tell: the button must also be drawn over it.
        var order = new List<Renderer>();
        DrawOrder.Collect(game.Host.Engine.Scene, order, canvasesOnly: true);
        int panel = order.IndexOf(game.Find("tooltip_Info").GetComponent<Renderer>());
        int close = order.IndexOf(game.Find("mobileCloseBtn").GetComponent<Renderer>());
        Assert.True(panel >= 0 && close > panel, $"the close button draws at {close}, its panel at {panel}");
        AssertHitAtCentre(game, "mobileCloseBtn", "info panel");
    }
}
