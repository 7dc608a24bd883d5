using System.Numerics;
using Delvemore.Platform;
using Kind = Delvemore.CheckToolTipOffScreen.Kind;

namespace Delvemore.Tests.Interface;

public class TooltipFitTests
{
    const float U = CheckToolTipOffScreen.U;
    static readonly float[] Shifts = { 1f, 2f, 3f, 4f, 5f, 6f };

    // Kind, edges out (right, left, top), the element's place in world units, the skill frame's width, the gallery,
    // then where the panel goes in world units (NaN: it stays).
    public static TheoryData<Kind, bool, bool, bool, float, float, float, bool, float, float> Cases => new()
    {
        // The skill panel's width buckets: exactly 950 is the fifth, 951 the sixth, 0 no shift.
        { Kind.SkillTree, true, false, false, 3, 2, 950, false, 3 - 5, 2 },
        { Kind.SkillTree, true, false, false, 3, 2, 951, false, 3 - 6, 2 },
        { Kind.SkillTree, true, false, false, 3, 2, 551, false, 3 - 2, 2 },
        { Kind.SkillTree, true, false, false, 3, 2, 550, false, 3 - 1, 2 },
        { Kind.SkillTree, false, true, false, 3, 2, 0, false, 3, 2 },
        // The top and a side: down by 1.7 and sideways; the top alone: straight down.
        { Kind.SkillTree, true, false, true, 3, 2, 700, false, 3 - 3, 2 - 1.7f },
        { Kind.SkillTree, false, true, true, 3, 2, 700, false, 3 + 3, 2 - 1.7f },
        { Kind.SkillTree, false, false, true, 3, 2, 700, false, 3, 2 - 1.7f },
        { Kind.SkillTree, false, false, false, 3, 2, 700, false, float.NaN, float.NaN },
        // The world panel: by how far out its button sits, always at the fixed height 1.16; its top is no matter.
        { Kind.Worlds, false, true, false, -9.5f, 4, 0, false, -9.5f + 3.8f, 1.16f },
        { Kind.Worlds, false, true, false, -10.5f, -3, 0, false, -10.5f + 4.6f, 1.16f },
        { Kind.Worlds, false, true, false, -4f, 0, 0, false, -4f + 1f, 1.16f },
        { Kind.Worlds, true, false, false, 7.5f, 0, 0, false, 7.5f - 2f, 1.16f },
        { Kind.Worlds, false, false, true, 0, 0, 0, false, float.NaN, float.NaN },
        // The artifact panel: the gallery's height or the showcase's.
        { Kind.Artifact, true, false, false, 8.5f, 0, 0, true, 8.5f - 3f, 2.85f },
        { Kind.Artifact, false, true, false, -6.5f, 0, 0, false, -6.5f + 1.2f, 0.65f },
        // The market panel moves for its top only, never sideways.
        { Kind.Market, false, false, true, 2, 3, 0, false, 2, 3 - 1.5f },
        { Kind.Market, true, true, false, 2, 3, 0, false, float.NaN, float.NaN },
        { Kind.None, true, true, true, 2, 3, 0, false, float.NaN, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APanelOffTheScreenGoesBesideItsElement(Kind kind, bool right, bool left, bool top, float bx, float by, float width, bool gallery, float x, float y)
    {
        Vector2? to = CheckToolTipOffScreen.Placement(kind, right, left, top, new Vector2(bx, by) * U, width, Shifts, gallery);
        if (float.IsNaN(x)) Assert.Null(to);
        else
        {
            Assert.NotNull(to);
            UiGame.Near(x * U, to.Value.X, 0.01f);
            UiGame.Near(y * U, to.Value.Y, 0.01f);
        }
    }

    [Fact]
    public void TheMarketPanelOpensHiddenAndIsPlacedBeforeItShows()
    {
        using var game = new UiGame();
        game.Settle();
        GameObject panel = game.Find("tooltip_Market");
        var fit = panel.GetComponent<CheckToolTipOffScreen>();
        Assert.True(fit.isMarketTooltip);

        // An element near the top: the panel opened above it leaves the screen.
        Tooltip.marketTooltipPos = new Vector2(300, 480);
        panel.Transform.Position = new Vector3(300, 480 + 1.6f * U, 0);
        panel.SetActive(true);
        var group = panel.GetComponent<CanvasGroup>();
        Assert.Equal(0f, group.Alpha);
        Assert.False(fit.checkCorners);
        game.Host.Step(3);
        Assert.Equal(1f, group.Alpha);
        Assert.True(fit.checkCorners);
        UiGame.Near(300f, panel.Transform.Position.X);
        UiGame.Near(480 - 1.5f * U, panel.Transform.Position.Y);
        CheckToolTipOffScreen.Corners(panel.Transform, out bool right, out bool left, out bool top);
        Assert.False(right || left || top);

        // Shut within a hundredth of a second of opening: no corner test ever runs.
        panel.SetActive(false);
        panel.Transform.Position = new Vector3(300, 480 + 1.6f * U, 0);
        panel.SetActive(true);
        panel.SetActive(false);
        game.Host.Step(3);
        Assert.False(fit.checkCorners);
        UiGame.Near(480 + 1.6f * U, panel.Transform.Position.Y);
    }

    [Theory]
    [InlineData(-900f, 0f)]
    [InlineData(900f, 0f)]
    [InlineData(0f, 500f)]
    [InlineData(0f, -500f)]
    [InlineData(-900f, 500f)]
    public void APanelWithoutRulesOfItsOwnIsPushedJustInsideTheEdgeItPasses(float x, float y)
    {
        using var game = new UiGame();
        game.Settle();
        GameObject panel = game.Find("tooltip_Info");
        panel.Transform.Position = new Vector3(x, y, 0);
        panel.SetActive(true);
        game.Host.Step(3);
        Vector2 half = panel.Transform.Size / 2;
        Vector3 p = panel.Transform.Position;
        // Exactly at the edge it passed, unmoved along the other axis.
        float ex = x == 0 ? 0 : MathF.Sign(x) * (960 - half.X), ey = y == 0 ? 0 : MathF.Sign(y) * (540 - half.Y);
        UiGame.Near(ex, p.X, 0.01f);
        UiGame.Near(ey, p.Y, 0.01f);
        Assert.Equal(Vector2.Zero, CheckToolTipOffScreen.ShiftInside(panel.Transform));
    }

    [Theory]
    [InlineData(1, -900f)]
    [InlineData(12, 900f)]
    [InlineData(2, 0f)]
    public void AWorldsPanelAtTheScreensEdgeStaysOnItAndHoldsItsTexts(int world, float screenX)
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_masteryPoints = true;
        game.Get<TabScenes>("TabScenes").SelectTab("Worlds");
        game.Host.Step();
        // The map dragged so that the world's island sits at that place across the screen.
        Transform island = game.Find("world" + world + "Circle").Transform, content = game.Get<Worlds>("Worlds").worldsContent.Transform;
        content.Position += new Vector3(screenX - island.Position.X, 0, 0);
        game.Host.PointerAt(game.Find("world" + world + "Circle").GetComponent<Renderer>().WorldCenter);
        // Past the pop-in.
        game.Host.RunFor(0.5f);
        GameObject panel = game.Find("tooltip_Worlds");
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector2.Zero, CheckToolTipOffScreen.ShiftInside(panel.Transform));
        // Sideways only: the panel stands clear of the island it explains (below it, since above the
        // high map it would cover the tab bar) and of the tabs.
        float top = panel.Transform.Position.Y + panel.Transform.Size.Y / 2, bottom = top - panel.Transform.Size.Y;
        Assert.True(bottom > island.Position.Y || top < island.Position.Y, "the panel covers the island");
        Assert.True(top <= Tooltip.WorldsPanelTop, $"the panel reaches {top}, over the tab bar");
        // Every line shown lies within the panel's height.
        foreach (string name in new[] { "worldsTooltipNameText", "rockHpText", "xpMultiplierText" })
        {
            GameObject line = game.Find(name);
            if (!line.ActiveInHierarchy) continue;
            Assert.InRange(line.Transform.Position.Y, bottom, top);
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void PanelsPopInOnAComputerWhenTheOptionIsOn(bool option, bool computer, bool pops)
    {
        using var game = new UiGame(computer);
        game.Settle();
        SettingsOptions.playTooltipAnim = option;
        GameObject panel = game.Find("tooltip_Artifacts");
        panel.Transform.LocalRotation = 12f;
        panel.SetActive(true);
        var clip = panel.GetComponent<ClipPlayer>();
        Assert.Equal(pops, clip.IsPlaying);
        Assert.Equal(pops ? 0f : 12f, panel.Transform.LocalRotation);
        game.Host.RunFor(0.3f);
        UiGame.Near(1f, panel.Transform.LocalScale.X);
    }
}
