/*
 * Drives the upgrade screen's zoom and drag behaviour with simulated wheel and pointer input, then
 * compares panel scale, content position and drag flags with worked values. Each test builds its
 * own UiGame and opens the upgrade screen before looking objects up by name. Pointer calls only
 * set the input, and a following Host.Step or RunFor lets the components act on it. The zoom
 * targets, the published scale and the flags that hold the tree still are static, so a test that
 * raises a flag must lower it before checking the next case.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

public class ZoomAndDragTests
{
    [Fact]
    public void WheelZoomEasesTowardsItsTargetAndStaysWithinBothLimits()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        ZoomAndDrag tree = game.Get<ZoomAndDrag>("skillTreeZoom");
        Assert.True(tree.isSkillTree);
        UiGame.Near(tree.maxZoom, tree.Transform.LocalScale.X);

        // The target starts at the largest zoom: a notch forward cannot pass it.
        game.Wheel(1f);
        UiGame.Near(tree.maxZoom, ZoomAndDrag.targetScale.X);
        // A tiny wheel movement is no movement.
        game.Wheel(-0.01f);
        UiGame.Near(tree.maxZoom, ZoomAndDrag.targetScale.X);
        // One notch back: 10 % of the target, eased towards at 5 per second.
        game.Wheel(-1f);
        UiGame.Near(tree.maxZoom * 0.9f, ZoomAndDrag.targetScale.X);
        // The wheel scales X and Y of the target, while Z stays at 1.
        Assert.Equal(1f, ZoomAndDrag.targetScale.Z);
        float afterOne = tree.Transform.LocalScale.X;
        // Lying strictly between the two values shows that a single wheel movement already moved
        // the panel but did not finish the move.
        Assert.True(afterOne < tree.maxZoom && afterOne > tree.maxZoom * 0.9f, "the panel eases rather than jumps");
        // At 5 per second, two seconds leave about e^-10, or 0.00005, of the gap, far inside the
        // tolerance of 0.001 below.
        game.Host.RunFor(2f);
        UiGame.Near(tree.maxZoom * 0.9f, tree.Transform.LocalScale.X, 1e-3f);
        UiGame.Near(tree.Transform.LocalScale.X, ZoomAndDrag.scaleX);

        // A wheel of -10 makes the factor 0: the target is held at the smallest zoom, and so for -25.
        game.Wheel(-10f);
        UiGame.Near(tree.minZoom, ZoomAndDrag.targetScale.X);
        // At 10 % a notch, -25 gives the factor 1 - 2.5 = -1.5. Without the lower limit the target
        // would turn negative and mirror the panel.
        game.Wheel(-25f);
        UiGame.Near(tree.minZoom, ZoomAndDrag.targetScale.X);
        UiGame.Near(tree.minZoom, ZoomAndDrag.targetScale.Y);
        game.Host.RunFor(3f);
        UiGame.Near(tree.minZoom, tree.Transform.LocalScale.X, 1e-3f);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(101f, true)]
    public void ATreePressBecomesADragOnlyPastOneHundredPixels(float travel, bool drag)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        ZoomAndDrag tree = game.Get<ZoomAndDrag>("skillTreeZoom");
        // Ties the inline data to the component's own threshold: 100 pixels exactly is still a
        // press, 101 is a drag.
        Assert.Equal(100f, tree.dragThreshold);
        // A fresh object in the tooltip field shows what the drag does to it: it starts active and
        // must be inactive once the drag begins.
        var tip = new GameObject("tooltipUnderTest");
        tree.skillTreeTooltip = tip;
        Vector2 start = new(-300, -100);
        game.Host.PointerAt(start);
        // This frame settles the pointer at the start before the press, so the travel is measured
        // from there and not from wherever the pointer was.
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerAt(start + new Vector2(travel, 0));
        game.Host.Step();
        Assert.Equal(drag, tree.isDragging);
        Assert.Equal(!drag, tip.ActiveSelf);
        // Once a drag, it stays one until the release, even back over the start.
        game.Host.PointerAt(start);
        game.Host.Step();
        Assert.Equal(drag, tree.isDragging);
        game.Host.PointerUp();
        game.Host.Step();
        // The release ends the drag in both cases, so the next press starts from a clear flag.
        Assert.False(tree.isDragging);
    }

    [Theory]
    [InlineData(1000f, false)]
    [InlineData(1001f, true)]
    public void TheWorldsMapCountsADragOnlyPastOneThousandPixels(float travel, bool drag)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Assert.True(SelectWorlds(game));
        ZoomAndDrag watch = game.Get<ZoomAndDrag>("worldsDragWatch");
        Assert.False(watch.isSkillTree);
        var tip = new GameObject("worldsTipUnderTest");
        watch.worldsTooltip = tip;
        Vector2 start = new(-900, -400);
        game.Host.PointerAt(start);
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.Step();
        // 0.8 and 0.6 are the sides of a right triangle with hypotenuse 1, so the straight
        // distance equals travel. For 1001 the move is (800.8, 600.6): neither axis passes 1000
        // alone, and only a threshold on the full distance sees a drag.
        game.Host.PointerAt(start + new Vector2(travel * 0.8f, travel * 0.6f));
        game.Host.Step();
        Assert.Equal(drag, watch.isDragging);
        Assert.Equal(!drag, tip.ActiveSelf);
        game.Host.PointerUp();
        game.Host.Step();
    }

    /// <summary>
    /// Opens the Worlds tab, runs one frame and returns the static flag, so that the caller can
    /// stop at once if the view did not open.
    /// </summary>
    static bool SelectWorlds(UiGame game)
    {
        game.Get<TabScenes>("TabScenes").SelectTab("Worlds");
        game.Host.Step();
        return TabScenes.isInWorlds;
    }

    [Fact]
    public void TheTreeHoldsStillUnderTheSettingsAndAnEnlargedButtonButPansByDragging()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        ZoomAndDrag tree = game.Get<ZoomAndDrag>("skillTreeZoom");
        game.Wheel(-3f);
        game.Host.RunFor(1f);
        // The value to hold: after a second at 5 per second less than 1 % of the gap to the target
        // is left.
        float before = tree.Transform.LocalScale.X;

        SettingsOptions.isInSettings = true;
        game.Wheel(-3f);
        game.Host.RunFor(0.5f);
        UiGame.Near(before, tree.Transform.LocalScale.X);
        // Lowered before the next case, because this static flag holds the tree still by itself
        // and would hide what the hover flag does.
        SettingsOptions.isInSettings = false;

        // Over an enlarging button the zoom neither reads the wheel nor eases, but the zoom is still published.
        HoverIncreaseSize.isHoveringBtn = true;
        // Zeroed so that the check below can only pass if the scale is published again while the
        // button is hovered.
        ZoomAndDrag.scaleX = 0;
        game.Wheel(-3f);
        UiGame.Near(before, tree.Transform.LocalScale.X);
        UiGame.Near(before, ZoomAndDrag.scaleX);
        HoverIncreaseSize.isHoveringBtn = false;

        // A drag on the panel carries the content with the pointer, at the panel's zoom.
        Transform content = game.Find("skillTreeContent").Transform;
        Vector3 home = content.LocalPosition;
        float zoom = tree.Transform.LocalScale.X;
        game.Host.PointerAt(new Vector2(0, -200));
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerAt(new Vector2(60, -170));
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();
        // The pointer moves 60 right and 30 up. The content lies inside the scaled panel, so its
        // local move is the pointer's divided by the zoom: at a zoom of 0.5, 60 pixels would be
        // 120 local units. The whole move is about 67 pixels, under the 100 that make a drag, so
        // panning does not wait for isDragging.
        UiGame.Near(home.X + 60 / zoom, content.LocalPosition.X, 0.05f);
        UiGame.Near(home.Y + 30 / zoom, content.LocalPosition.Y, 0.05f);

        // The reset puts the zoom and the content back.
        tree.ResetZoom();
        // No frame runs between the reset and this check, so the scale must be set directly and
        // not eased.
        UiGame.Near(tree.maxZoom, tree.Transform.LocalScale.X);
        Assert.Equal(new Vector3(0, -46, 0), content.LocalPosition);
    }

    [Fact]
    public void OnAPhoneTheSliderIsTheZoomAndTheWheelIsNeverRead()
    {
        using var game = new UiGame(computer: false);
        game.ToUpgradeScreen();
        ZoomAndDrag tree = game.Get<ZoomAndDrag>("skillTreeZoom");
        Slider slider = game.Get<Slider>("skillTreeSlider");
        Assert.Equal(1.85f, tree.maxZoom);
        UiGame.Near(1.85f, slider.Value);
        slider.Value = 1.2f;
        // Read as a wheel movement, -5 would halve the target, so a scale that stays at 1.2 shows
        // that it was ignored.
        game.Wheel(-5f);
        UiGame.Near(1.2f, tree.Transform.LocalScale.X);
        // The slider's value goes to Z as well, unlike the wheel's target, whose Z stays at 1.
        UiGame.Near(1.2f, tree.Transform.LocalScale.Z);
    }

    [Fact]
    public void TheCorePanelZoomsOnlyOnTheCoreScreenAndNotUnderItsPopUp()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        ZoomAndDragForTheCore core = game.Get<ZoomAndDragForTheCore>("coreTreeZoom");
        // Shown as the World Core view shows it, in the skill tree's place.
        game.Find("skillTreeScreen").SetActive(false);
        game.Find("theCoreScreen").SetActive(true);
        // Both flags are set by hand: with the core screen on, the pop-up flag alone decides
        // whether the first wheel movement counts.
        TheEnding.isInTheCoreScreen = true;
        Transitions.isInCorePopUp = true;
        game.Wheel(-2f);
        UiGame.Near(core.maxZoom, ZoomAndDragForTheCore.targetScale.X);
        Transitions.isInCorePopUp = false;
        game.Wheel(-2f);
        // Two notches back make the factor 1 - 0.2 = 0.8. The earlier movement under the pop-up
        // must not have been stored, or the result would be lower.
        UiGame.Near(core.maxZoom * 0.8f, ZoomAndDragForTheCore.targetScale.X);
        // The two panels keep their own targets.
        UiGame.Near(game.Get<ZoomAndDrag>("skillTreeZoom").maxZoom, ZoomAndDrag.targetScale.X);
    }

    [Fact]
    public void AMineBoughtUnderThePointerLeavesTheTreeFreeToPanAndZoom()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        TabScenes.isTheMineUnlocked = true;
        Tutorials.tutPlayed_theMines = true;
        // BarTotal returns a reference, so this assignment changes the balance itself.
        OreGemsAndCoins.BarTotal(1) = 1000;
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        tabs.SelectTab("Mines");
        game.Host.Step();

        // The buy button grows under the pointer, and its own click hides it.
        Vector2 buy = game.Find("barMineBuyButton").GetComponent<Renderer>().WorldCenter;
        game.Host.PointerAt(buy);
        game.Host.RunFor(0.3f);
        Assert.True(HoverIncreaseSize.isHoveringBtn);
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step(2);
        Assert.True(TheMines.isBarMinePurchased);
        Assert.False(game.Find("barMineBuyButton").ActiveInHierarchy);
        // A button hidden while hovered must still clear the static flag. If it stayed set, the
        // tree would ignore the wheel, as the hover case above shows.
        Assert.False(HoverIncreaseSize.isHoveringBtn);

        tabs.SelectTab("SkillTree");
        game.Host.Step();
        ZoomAndDrag tree = game.Get<ZoomAndDrag>("skillTreeZoom");
        Transform content = game.Find("skillTreeContent").Transform;
        Vector3 home = content.LocalPosition;
        Vector2 from = new(-300, -300);
        game.Host.PointerAt(from);
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.Step();
        // 80 by 40 is about 89 pixels, again short of the drag threshold, so this checks plain
        // panning.
        game.Host.PointerAt(from + new Vector2(80, 40));
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();
        float zoom = tree.Transform.LocalScale.X;
        UiGame.Near(home.X + 80 / zoom, content.LocalPosition.X, 0.05f);
        UiGame.Near(home.Y + 40 / zoom, content.LocalPosition.Y, 0.05f);
        game.Wheel(-1f);
        UiGame.Near(tree.maxZoom * 0.9f, ZoomAndDrag.targetScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapThatLandsOnANodeInTheFrameThePointerArrivesOpensItAndMovesNothing(bool computer)
    {
        using var game = new UiGame(computer);
        game.ToUpgradeScreen();
        OreGemsAndCoins.totalGoldBars = 10;
        Transform content = game.Find("skillTreeContent").Transform;
        Vector3 before = content.LocalPosition;
        Vector2 node = game.Find("TreeUpgrade_MoreRocks_1").GetComponent<Renderer>().WorldCenter;

        // The pointer rests elsewhere on the tree; then, as a finger does, it arrives and presses at once.
        game.Host.PointerAt(node + new Vector2(-500, 250));
        game.Host.RunFor(0.2f);
        game.Host.PointerAt(node);
        // The press falls in the same frame as a jump of (500, -250) from the resting place.
        // Counting that jump as pointer travel would throw the content aside and lose the tap.
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();

        Assert.Equal(before, content.LocalPosition);
        // The same tap has two results: on a computer it buys the node with the bars given above,
        // on a phone it opens the tooltip.
        if (computer) Assert.True(SkillTree.STU_MoreRock1_IsPurchased);
        else Assert.True(game.Get<SkillTree>("SkillTree").skillTreeTooltip.ActiveSelf);
    }
}
