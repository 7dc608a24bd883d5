/*
 * Boots the whole game on the headless host and checks that chosen buttons can be reached, or are
 * blocked, at the point where they are drawn. Centre supplies that point, the scene's raycast says
 * what lies there, and Within decides whether the hit belongs to the button. Where a raycast is
 * not enough, the tests compare draw order, compare boxes, or tap and look at the resulting state.
 * Each test builds its own UiGame, and sets the static unlock and tutorial flags it needs before
 * it selects a tab. Input is read as frames are stepped, so each pointer change is followed by
 * steps before the result is asserted.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

/// <summary>Buttons of the upgrade screen and its panels that other panels must leave free: the scene's own hit test finds each at its centre.</summary>
public class UpgradeScreenLayoutTests
{
    static Vector2 Centre(UiGame game, string name) => game.Find(name).GetComponent<Renderer>().WorldCenter;

    /// <summary>
    /// Climbs from the hit object through its parents, so a hit on a button's child counts as the
    /// button. A null hit skips the loop and gives false.
    /// </summary>
    static bool Within(GameObject hit, GameObject of)
    {
        for (Transform t = hit?.Transform; t != null; t = t.Parent)
            if (t == of.Transform) return true;
        return false;
    }

    /// <summary>
    /// The place name only goes into the failure message, which also names the object that was hit
    /// instead.
    /// </summary>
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
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        EveryTab.Visit(game, tab => AssertHitAtCentre(game, "statsButton", tab));

        // The visit may end on another tab, so the skill tree is selected again before the session
        // is started.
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
        // Vector3 is a struct, so this keeps the starting place even after the circle moves.
        Vector3 before = circle.Position;

        // As a finger does: it lands on the settings button and presses in the same frame.
        game.Host.PointerAt(Centre(game, "mainMenuSettingsBtn"));
        // No step between placing and pressing: the game sees both in one frame, with no earlier
        // hover over the button.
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
        // Static flags, set before the tab is selected.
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
        // IndexOf gives -1 for a renderer that was not collected. Without the first test, a
        // missing panel would let any collected button pass.
        Assert.True(panel >= 0 && close > panel, $"the close button draws at {close}, its panel at {panel}");
        AssertHitAtCentre(game, "mobileCloseBtn", "info panel");
    }

    /// <summary>
    /// Maps two opposite corners of the local rectangle to world space. Min and Max put them in
    /// order even if the transform flips an axis; a rotated element would need all four corners.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(UiGame game, string name)
    {
        Renderer r = game.Find(name).GetComponent<Renderer>();
        r.LocalRect(out float x, out float y, out float w, out float h);
        Vector2 a = r.Transform.WorldMatrix.Apply(new Vector2(x, y)), b = r.Transform.WorldMatrix.Apply(new Vector2(x + w, y + h));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void ALockedMinesCoverLeavesItsUpgradeBoxFreeAndItsBuyButtonTakesThePointer()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        TabScenes.isTheMineUnlocked = true;
        Tutorials.tutPlayed_theMines = true;
        game.Get<TabScenes>("TabScenes").SelectTab("Mines");
        game.Host.Step(2);
        foreach (string mine in new[] { "bar", "gem", "coin", "xp" })
        {
            var cover = Box(game, mine + "MineLocked");
            var upgrades = Box(game, mine + "MineUpgradesLocked");
            // The boxes are apart if a gap exists on either axis. Touching edges pass: a cover
            // ending at X 100 beside a box starting at X 100 does not overlap it.
            Assert.True(cover.Max.X <= upgrades.Min.X || cover.Min.X >= upgrades.Max.X || cover.Max.Y <= upgrades.Min.Y || cover.Min.Y >= upgrades.Max.Y,
                $"the {mine} mine's cover {cover} overlaps its upgrade box {upgrades}");
            AssertHitAtCentre(game, mine + "MineBuyButton", "mines tab");
        }
    }

    /// <summary>A finger's tap: it lands where it presses, on the frame it arrives, and lifts the next.</summary>
    static void Tap(UiGame game, Vector2 p)
    {
        game.Host.PointerAt(p);
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step(2);
    }

    /// <summary>
    /// Each row gives the element to tap, the backdrop it should open, and the button that closes
    /// it again.
    /// </summary>
    [Theory]
    [InlineData("TreeUpgrade_MoreRocks_1", "skillTreeDark", "tooltipClose")]
    [InlineData("infoIcon", "mobileBackdrop", "mobileCloseBtn")]
    public void APhonePanelsBackdropDimsAndBlocksTheStatisticsAndMenuButtons(string opener, string backdrop, string close)
    {
        using var game = new UiGame(computer: false);
        game.ToUpgradeScreen();
        Tap(game, Centre(game, opener));
        Assert.True(game.Find(backdrop).ActiveInHierarchy, opener + " opened no backdrop");
        foreach (string name in new[] { "statsButton", "mainMenuSettingsBtn" })
        {
            // The buttons must stay active under the backdrop; a hidden one would pass the raycast
            // check below without being blocked.
            Assert.True(game.Find(name).ActiveInHierarchy);
            GameObject hit = game.Host.Engine.Ui.Raycast(Centre(game, name));
            Assert.False(Within(hit, game.Find(name)), name + " is still bright and pressable over " + backdrop);
            // The tap goes through the real input path as well; the page flags after the loop show
            // whether either button reacted.
            Tap(game, Centre(game, name));
        }
        Assert.False(Stats.isInStatFrame, "the statistics page opened under the panel");
        Assert.False(SettingsOptions.isInSettings, "the settings opened under the panel");

        // Closing must also free both buttons again, which a leftover backdrop would prevent.
        Tap(game, Centre(game, close));
        Assert.False(game.Find(backdrop).ActiveInHierarchy);
        AssertHitAtCentre(game, "statsButton", "after the panel");
        AssertHitAtCentre(game, "mainMenuSettingsBtn", "after the panel");
    }
}
