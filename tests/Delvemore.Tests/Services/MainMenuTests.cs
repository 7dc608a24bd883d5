/*
 * Tests the main menu through simulated clicks: the settings and credits panels, the exit button
 * and the phone arrangement of the scene. The click tests call Settle after the boot and then
 * press buttons by object name. Click returning true does not mean that the named button reacted,
 * since a panel may lie over it, so the tests check the effect as well.
 */
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Services;

public class MainMenuTests
{
    [Fact]
    public void SettingsOpenTheSoundAndLanguageOptionsOverTheMenu()
    {
        using var game = new ServicesGame();
        game.Settle();
        Assert.True(game.Host.Click("menu_settings"));
        Assert.True(SceneBuilder.Find("settingsFrame").ActiveSelf);
        Assert.Equal(1, game.Played("UIClick1"));
        // The panel is on top: its own button takes the click, not the menu under it.
        Assert.True(game.Host.Click("languageButton"));
        // One step on from English, number 0, shows that the panel's button got the click.
        Assert.Equal(1, game.Localization.languageNumber);
        Assert.True(game.Host.Click("settingsClose"));
        Assert.False(SceneBuilder.Find("settingsFrame").ActiveSelf);
        Assert.True(SceneBuilder.Find("mainMenyUI").ActiveInHierarchy);
    }

    [Fact]
    public void CreditsShowTheirNamesAndCoverTheMenuUntilClosed()
    {
        using var game = new ServicesGame();
        game.Settle();
        Assert.True(game.Host.Click("menu_credits"));
        Assert.True(SceneBuilder.Find("creditsFrame").ActiveInHierarchy);
        Assert.Equal("Game By: Brindlewick Games", game.Text("gameBy").Text);
        Assert.Equal("Music by: Marrowfen & Tarnvik", game.Text("musicBy").Text);
        Assert.Equal("Custom art by: Pellucant", game.Text("customArtBy").Text);
        // Play lies under the frame: pressing there starts no wipe.
        Assert.True(game.Host.Click("menu_play"));
        Assert.False(Transitions.isInTransition);
        Assert.True(game.Host.Click("creditsCloseButton"));
        Assert.False(SceneBuilder.Find("creditsFrame").ActiveSelf);
        // Two sounds, for opening and closing the credits: the press on the covered Play button
        // must not add a third.
        Assert.Equal(2, game.Played("UIClick1"));
        Assert.True(game.Host.Click("menu_play"));
        Assert.True(Transitions.isInTransition);
    }

    [Fact]
    public void ExitQuitsAsClosingTheWindowDoesAndWritesTheSave()
    {
        using var game = new ServicesGame();
        game.Settle();
        // An arbitrary marker set just before quitting; finding it in the file proves that the
        // exit itself wrote the save.
        Stats.totalRocksMined = 4321;
        string save = Path.Combine(game.Dir, "Delvemore.save");
        Assert.True(game.Host.Click("menu_exitGame"));
        Assert.True(game.Host.Engine.HasQuit);
        Assert.True(File.Exists(save));
        Assert.Equal(4321, SaveJson.Read(File.ReadAllBytes(save)).totalRocksMined);
    }

    [Fact]
    public void PhoneArrangementRunsInTheSceneAndCentresTheCircle()
    {
        using var game = new ServicesGame();
        MobileScript mobile = game.Get<MobileScript>("MobileScript");
        Assert.NotNull(mobile);
        GameObject circle = SceneBuilder.Find(TheAnvil.CircleObjectName);
        // The component must hold the very object found by name, because centring another one
        // would leave the visible circle where it was.
        Assert.Same(circle, mobile.circle);
        Assert.Equal(System.Numerics.Vector3.Zero, circle.Transform.LocalPosition);
        Assert.True(MobileScript.isMobile && MobileScript.isGooglePlay && !MobileScript.isIOS);
        Assert.Equal(60, Display.TargetFrameRate);
    }
}
