/*
 * Drives hover and press components with a scripted pointer and reads back what they do to scale,
 * tilt, position, sound, cursor and labels. The pointer tests share a pattern: boot and settle the
 * game, add a component to menu_credits or take the one it has, set its fields, move the pointer,
 * and step the host so that the event arrives. A step or two is enough for flags to change, but
 * animated values need 0.2 to 0.4 s to settle. The class at the end looks instead at components
 * the scene itself has placed.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Interface;

/// <summary>The feedback components on a real menu button (they belong to any element the scene gives them to).</summary>
public class HoverFeedbackTests
{
    static readonly Vector2 Away = new(-940, 520);

    static Vector2 Centre(UiGame game, string name) => game.Find(name).GetComponent<Renderer>().WorldCenter;

    [Fact]
    public void APressDraggedOffTheButtonRestoresItAtOnceAndTheReleaseAgain()
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        // A tilt other than zero, so that returning to the resting tilt can be told from resetting
        // to zero.
        b.Transform.LocalRotation = -20f;
        var press = b.AddComponent<ButtonPressDown>();
        Vector3 rest = b.Transform.LocalScale;

        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.RunFor(0.2f);
        Assert.True(press.isPressed);
        UiGame.Near(rest.X * 0.9f, b.Transform.LocalScale.X);
        UiGame.Near(6f, b.Transform.LocalRotation);

        // Off the button while held: the leaving restores it, the release later starts from where it stands.
        game.Host.PointerAt(Away);
        // One step delivers the leaving and drops isPressed; the scale and tilt need the following
        // 0.2 s to travel back.
        game.Host.Step();
        Assert.False(press.isPressed);
        game.Host.RunFor(0.2f);
        UiGame.Near(rest.X, b.Transform.LocalScale.X);
        UiGame.Near(-20f, b.Transform.LocalRotation);
        // The release arrives with the button already at rest and must leave it there.
        game.Host.PointerUp();
        game.Host.RunFor(0.2f);
        UiGame.Near(rest.X, b.Transform.LocalScale.X);
        UiGame.Near(-20f, b.Transform.LocalRotation);

        // A quick press and release reverses from the squeeze it reached, never from the full one.
        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.Step();
        game.Host.PointerDown();
        // Two steps stop the squeeze part way. The check on mid guards the rest of the test: after
        // a finished squeeze, reversing from the point reached and reversing from the full squeeze
        // would look alike.
        game.Host.Step(2);
        float mid = b.Transform.LocalScale.X;
        Assert.True(mid < rest.X && mid > rest.X * 0.9f);
        game.Host.PointerUp();
        game.Host.Step();
        // A release that first jumped to the full squeeze would fall below mid; the 1e-4 only
        // allows for rounding.
        Assert.True(b.Transform.LocalScale.X >= mid - 1e-4f);
        game.Host.RunFor(0.2f);
        UiGame.Near(rest.X, b.Transform.LocalScale.X);
    }

    [Fact]
    public void AScaleOnlyButtonNeverTilts()
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        var press = b.AddComponent<ButtonPressDown>();
        press.isNotRotateZ = true;
        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.RunFor(0.2f);
        UiGame.Near(0.9f, b.Transform.LocalScale.X);
        Assert.Equal(0f, b.Transform.LocalRotation);
        game.Host.PointerUp();
        game.Host.Step();
    }

    /// <summary>
    /// Mine 0 lights counter 0 and mine 1 lights counter 32, the ruby one. Mine 2 has no counter:
    /// its -1 equals no index in the loop, so every flag must stay dark while the button still
    /// grows to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 32)]
    [InlineData(2, -1)]
    public void AMinePurchaseButtonLightsItsPriceWhileEnlarged(int mine, int frame)
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        var grow = b.AddComponent<HoverIncreaseSize>();
        grow.isMinesPurchase = true;
        grow.minesNumber = mine;
        // Never assigned by the test: the component has to find it by itself once added.
        Assert.NotNull(grow.highlightScript);

        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.3f);
        Assert.True(HoverIncreaseSize.isHoveringBtn);
        UiGame.Near(1.2f, b.Transform.LocalScale.X);
        for (int i = 0; i < HighlightCurrency.Count; i++) Assert.Equal(i == frame, HighlightCurrency.IsLit(i));

        game.Host.PointerAt(Away);
        game.Host.RunFor(0.3f);
        Assert.False(HoverIncreaseSize.isHoveringBtn);
        UiGame.Near(1f, b.Transform.LocalScale.X);
        for (int i = 0; i < HighlightCurrency.Count; i++) Assert.False(HighlightCurrency.IsLit(i));
    }

    [Fact]
    public void OnAPhoneHoverFeedbackDoesNothing()
    {
        using var game = new UiGame(computer: false);
        game.Settle();
        GameObject b = game.Find("menu_credits");
        b.AddComponent<HoverIncreaseSize>();
        b.AddComponent<HoverClickable>();
        int hovers = game.Played("HoverUI");
        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.3f);
        Assert.False(HoverIncreaseSize.isHoveringBtn);
        Assert.Equal(1f, b.Transform.LocalScale.X);
        Assert.Equal(hovers, game.Played("HoverUI"));
    }

    /// <summary>
    /// Hovering gives the same result in both rows: system cursor on, cursor image off. On leaving,
    /// the session decides: outside one that state stays, inside one the two swap.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void LeavingTheEndSessionButtonHandsTheCursorBack(bool endSession, bool inSession, bool systemCursorAfter)
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        var cursorImage = new GameObject("cursorImageUnderTest");
        // Every button of the scene carries one already.
        var hover = b.GetComponent<HoverClickable>();
        Assert.NotNull(hover.hoverCursor);
        hover.isEndSessionBtn = endSession;
        hover.normalCursor = cursorImage;
        int hovers = game.Played("HoverUI");
        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.1f);
        Assert.Equal(hovers + 1, game.Played("HoverUI"));
        Assert.False(cursorImage.ActiveSelf);
        Assert.True(Display.CursorVisible);

        // Set after the hover has been checked, so only the leaving can be affected by it.
        SetMiningSceen.isInMiningSession = inSession;
        game.Host.PointerAt(Away);
        game.Host.Step();
        Assert.Equal(systemCursorAfter, Display.CursorVisible);
        Assert.Equal(!systemCursorAfter, cursorImage.ActiveSelf);
        SetMiningSceen.isInMiningSession = false;
    }

    [Fact]
    public void TheLiftRisesAndReturnsAndAMarkedElementLosesOnlyItsOwnMarks()
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        Vector3 home = b.Transform.LocalPosition;
        var lift = b.AddComponent<HoverMoveUp>();
        lift.liftHeight = 12f;
        var marks = b.AddComponent<SetExclOff>();
        // Only newmark may be switched off. Its sibling caption2 stays on, and so does deepMark,
        // which sits one level further down under that sibling.
        GameObject mark = Ui.Node("newmark", b.Transform), other = Ui.Node("caption2", b.Transform);
        GameObject deep = Ui.Node("deepMark", other.Transform);

        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.4f);
        UiGame.Near(home.Y + 12f, b.Transform.LocalPosition.Y);
        Assert.False(mark.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.True(deep.ActiveSelf);
        game.Host.PointerAt(Away);
        game.Host.RunFor(0.4f);
        Assert.Equal(home, b.Transform.LocalPosition);
    }

    /// <summary>
    /// The rows for 11, 12 and 21 fit equipped + 26, giving 37, 38 and 47, but 0 gives 32, so that
    /// sum does not hold down to 0. Both 22 and -1 lie outside the range and give -1, which means
    /// no counter.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(11, 37)]
    [InlineData(12, 38)]
    [InlineData(21, 47)]
    [InlineData(22, -1)]
    public void TheLevelUpPreviewLightsTheGemThatLevellingCosts(int equipped, int frame)
    {
        Assert.Equal(frame, HoverUpgradePickaxeBTN.GemFrame(equipped));
        if (equipped > 21) Assert.Equal(-1, HoverUpgradePickaxeBTN.GemFrame(-1));
    }

    [Fact]
    public void TheLevelUpPreviewWritesTheNextLevelAndThePlainStatsAfter()
    {
        using var game = new UiGame();
        game.Settle();
        GameObject b = game.Find("menu_credits");
        var labels = new Label[5];
        for (int i = 0; i < 5; i++) labels[i] = Ui.Text("statUnderTest" + i, b.Transform, 0, 0, 100, 20, "", 10, Palette.Text);
        var preview = b.AddComponent<HoverUpgradePickaxeBTN>();
        preview.mineTimeIncreaseText = labels[0]; preview.damageIncreaseText = labels[1]; preview.critChanceIncreaseText = labels[2];
        preview.critDamageIncreaseText = labels[3]; preview.circleSizeIncreaseText = labels[4];
        // Number 0 maps to counter 32 in GemFrame, which is why hovering_ruby is expected below.
        TheAnvil.pickaxeNumberEquipped = 0;
        TheAnvil.pickaxeTimeDecrease = 0.012f;
        TheAnvil.pickaxeCritDamageIncrease = 0.05f;
        TheAnvil.pickaxeDamageIncreaxe = 0.25f;

        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.1f);
        Assert.True(HighlightCurrency.hovering_ruby);
        // The amounts set above come back as green suffixes: 0.012 and 0.25 with three decimals,
        // 0.05 as the whole percentage +5%.
        Assert.Equal("0.62s <color=green>(-0.012)", labels[0].Text);
        Assert.Equal("0.75 <color=green>(+0.250)", labels[1].Text);
        Assert.Equal("125% <color=green>(+5%)", labels[3].Text);

        game.Host.PointerAt(Away);
        game.Host.Step();
        // The leading figure is the same as during the hover, so leaving only drops the suffix.
        Assert.Equal("0.62s", labels[0].Text);
        Assert.Equal("125%", labels[3].Text);
        Assert.False(HighlightCurrency.hovering_ruby);

        // A pickaxe number outside the catalogue previews nothing, and nothing fails.
        TheAnvil.pickaxeNumberEquipped = 30;
        game.Host.PointerAt(Centre(game, "menu_credits"));
        game.Host.RunFor(0.1f);
        // The time and critical damage labels still held their plain figures from the last hover,
        // so the preview must blank them and not just skip writing.
        Assert.All(labels, l => Assert.Equal("", l.Text));
        TheAnvil.pickaxeNumberEquipped = 0;
    }
}

/// <summary>
/// Checks only how the scene is wired: it adds no component and moves no pointer. The mine numbers
/// matter because 0 lights counter 0 and 1 lights counter 32 on hover, so swapping them would light
/// the wrong price.
/// </summary>
public class SceneFeedbackTests
{
    [Fact]
    public void TheBarMinesBuyButtonGrowsAndLightsGoldBarsWhileTheSettingsButtonsGiveUnderAPress()
    {
        using var game = new UiGame();
        game.Settle();
        var grow = game.Find("barMineBuyButton").GetComponent<HoverIncreaseSize>();
        Assert.True(grow.isMinesPurchase);
        Assert.Equal(0, grow.minesNumber);
        Assert.Equal(1, game.Find("gemMineBuyButton").GetComponent<HoverIncreaseSize>().minesNumber);
        Assert.NotNull(game.Find("reset").GetComponent<ButtonPressDown>());
        Assert.NotNull(game.Find("warningOK").GetComponent<ButtonPressDown>());
        Assert.NotNull(game.Find("skillTreeText").GetComponent<HoverClickable>());
    }
}
