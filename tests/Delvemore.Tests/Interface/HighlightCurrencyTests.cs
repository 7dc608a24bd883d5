/*
 * Boots a game and checks how a currency counter is highlighted, first by direct calls on
 * HighlightCurrency and then by pointing at nodes of the core screen. A highlight shows in three
 * places that the tests read: a static flag for each number, a glow object, and the scale of a
 * frame. The flag changes at once, while the frame grows and shrinks over later steps, so settled
 * scales are read after running 0.2 s. The guards that refuse a highlight are static too, so the
 * test that sets one puts it back itself.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

public class HighlightCurrencyTests
{
    [Fact]
    public void TwoCallsLightOneCounterOnceAndOneClearingEndsIt()
    {
        using var game = new UiGame();
        game.Settle();
        HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
        GameObject frame = game.Find("rubyFrame"), glow = game.Find("rubyGlow");
        Assert.Same(frame, h.frames[32]);
        UiGame.Near(0.40f, frame.Transform.LocalScale.X);

        int routines = game.Host.Engine.Routines.Count;
        h.PlayHoverCoroutine(32);
        // Number 32 is already lit, so this call must not start a second routine on the same
        // frame.
        h.PlayHoverCoroutine(32);
        Assert.Equal(routines + 1, game.Host.Engine.Routines.Count);
        Assert.True(HighlightCurrency.hovering_ruby);
        Assert.True(HighlightCurrency.IsLit(32));
        Assert.True(glow.ActiveSelf);
        game.Host.RunFor(0.2f);
        UiGame.Near(0.43f, frame.Transform.LocalScale.X);

        // Only the flag is lowered here. The running routine has to notice it, shrink the frame,
        // turn the glow off and end, which brings the routine count back to where it started.
        HighlightCurrency.hovering_ruby = false;
        game.Host.RunFor(0.2f);
        UiGame.Near(0.40f, frame.Transform.LocalScale.X);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(routines, game.Host.Engine.Routines.Count);
    }

    [Fact]
    public void ACoinCounterGrowsFromItsRestingScaleWhateverItStoodAt()
    {
        using var game = new UiGame();
        game.Settle();
        HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
        GameObject frame = game.Find("silverCoinFrame");
        // Far from both 0.55 and 0.57, so growth measured from the current scale would show: the
        // first pass must land near 0.5537, since 0.02 * 11 / 60 is about 0.0037.
        frame.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        h.PlayHoverCoroutine(17);
        // The first pass runs within the call: one 60th of a second at 11 per second from 0.55.
        UiGame.Near(0.55f + 0.02f * (11f / 60f), frame.Transform.LocalScale.X, 1e-3f);
        game.Host.RunFor(0.2f);
        UiGame.Near(0.57f, frame.Transform.LocalScale.X);
        // The range takes in 17. The check that follows is exact, so the frame must end on its
        // resting scale and not merely close to it.
        HighlightCurrency.Clear(16, 31);
        game.Host.RunFor(0.2f);
        Assert.Equal(new Vector3(0.55f, 0.55f, 0.55f), frame.Transform.LocalScale);
    }

    [Fact]
    public void NothingLightsOutsideTheFortyEightOrWhileAGuardHolds()
    {
        using var game = new UiGame();
        game.Settle();
        HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
        // -1 and 48 are the first numbers on either side of the valid 0 to 47; both must be
        // ignored without an exception.
        h.PlayHoverCoroutine(-1);
        h.PlayHoverCoroutine(48);
        SettingsOptions.highlightCurrenct = false;
        h.PlayHoverCoroutine(0);
        // Restored before the next guard is tried; left false, it would refuse the next call
        // itself and hide what isUpgradeAll does.
        SettingsOptions.highlightCurrenct = true;
        TheMarket.isUpgradeAll = true;
        h.PlayHoverCoroutine(1);
        TheMarket.isUpgradeAll = false;
        for (int i = 0; i < HighlightCurrency.Count; i++) Assert.False(HighlightCurrency.IsLit(i));
        Assert.False(game.Find("goldBarGlow").ActiveSelf);

        // Every number names its own flag, frame and glow.
        for (int i = 0; i < HighlightCurrency.Count; i++)
        {
            HighlightCurrency.SetLit(i, true);
            for (int j = 0; j < HighlightCurrency.Count; j++) Assert.Equal(i == j, HighlightCurrency.IsLit(j));
            HighlightCurrency.SetLit(i, false);
            Assert.Same(game.Find(HighlightCurrency.FrameNames[i]), h.frames[i]);
            Assert.Same(game.Find(HighlightCurrency.GlowNames[i]), h.glows[i]);
        }
        // Looked up by name at run time, so renaming the public field fails here and not at
        // compile time.
        Assert.True(typeof(HighlightCurrency).GetField("hovering_solarite") != null);
    }

    [Fact]
    public void OnAPhoneTheWorldCoreScreenRefusesHighlights()
    {
        using var game = new UiGame(computer: false);
        game.Settle();
        HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
        TheEnding.isInTheCoreScreen = true;
        h.PlayHoverCoroutine(40);
        Assert.False(HighlightCurrency.IsLit(40));
        TheEnding.isInTheCoreScreen = false;
        // The same call now succeeds, which shows that the flag caused the refusal and not the
        // number 40.
        h.PlayHoverCoroutine(40);
        Assert.True(HighlightCurrency.IsLit(40));
    }

    [Fact]
    public void HoveringACoreNodeLightsTheCurrencyItCostsAndLeavingEndsIt()
    {
        var data = new GameData { isEndingCompleted = true, isInTheCoreScreen = true, isMeteoriteRocksSpawning = true, spawnSpinel_purchased = true };
        using var game = new UiGame(beforeBoot: dir => File.WriteAllBytes(Path.Combine(dir, Delvemore.Tests.Saving.SaveFolder.FileName), SaveJson.Write(data)));
        game.ToUpgradeScreen();
        Assert.True(game.Find("theCoreScreen").ActiveInHierarchy);
        HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
        void HoverOver(string name)
        {
            game.Host.PointerAt(game.Find(name).GetComponent<Renderer>().WorldCenter);
            game.Host.Step(2);
        }

        // The two nodes at the foot of the rings, clear of the tab row at the starting view.
        HoverOver("CoreUpgrade_Meteorite");
        Assert.Equal(("CoreUpgrade_Meteorite", 208), (Tooltip.upgradeName, Tooltip.upgradeType));
        Assert.True(HighlightCurrency.hovering_meteoriteBar);
        Assert.True(h.glows[8].ActiveSelf);
        Assert.True(game.Find("tooltip_SkillTree").ActiveSelf);
        // Moving straight onto a gem node ends the bar's highlight and starts the gem's.
        HoverOver("CoreUpgrade_Spinel");
        Assert.Equal(224, Tooltip.upgradeType);
        // Two steps after the move only 40 may be lit: number 8 must already be dark, even if its
        // frame is still shrinking.
        for (int i = 0; i < HighlightCurrency.Count; i++) Assert.Equal(i == 40, HighlightCurrency.IsLit(i));

        game.Host.PointerAt(new Vector2(0, 470));
        game.Host.RunFor(0.2f);
        Assert.False(HighlightCurrency.hovering_spinel);
        Assert.False(game.Find("tooltip_SkillTree").ActiveSelf);
        Assert.False(h.glows[40].ActiveSelf);
        // Each frame returns to its own resting scale, 0.40 for the gem at 40 and 0.53 for the bar
        // at 8.
        UiGame.Near(0.40f, h.frames[40].Transform.LocalScale.X);
        UiGame.Near(0.53f, h.frames[8].Transform.LocalScale.X);
    }
}
