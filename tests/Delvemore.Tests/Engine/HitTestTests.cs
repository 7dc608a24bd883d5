using System.Numerics;
using Delvemore.Platform;
using Delvemore.Tests.Session;

namespace Delvemore.Tests.Engine;

/// <summary>The kept-list hit test finds what the walk over every widget in drawing order finds.</summary>
public class HitTestTests
{
    static void SameHitsEverywhere(SessionHost game, string screen)
    {
        UiEvents ui = game.Host.Engine.Ui;
        int hits = 0;
        for (float x = -955; x <= 955; x += 37)
        {
            for (float y = -535; y <= 535; y += 29)
            {
                var p = new Vector2(x, y);
                GameObject walked = ui.RaycastByWalk(p), kept = ui.Raycast(p);
                Assert.True(walked == kept, $"{screen} at {p}: the walk hits {walked?.Name ?? "nothing"}, the kept list {kept?.Name ?? "nothing"}");
                if (kept != null) hits++;
            }
        }
        Assert.True(hits > 0, screen + ": nothing was hit at all");
    }

    [Fact]
    public void EveryScreenHitsTheSameWidgetAsTheWalk()
    {
        using var game = new SessionHost();
        SameHitsEverywhere(game, "main menu");
        game.Click("menu_play");
        game.Host.RunFor(2f);
        SameHitsEverywhere(game, "upgrade screen");
        foreach (string tab in TabScenes.TabNames)
        {
            game.Tabs.SelectTab(tab);
            game.Host.RunFor(0.5f);
            SameHitsEverywhere(game, tab + " tab");
        }
        game.Tabs.SelectTab("SkillTree");
        game.Host.RunFor(0.5f);
        game.Click("startMiningBtn");
        game.Host.RunFor(3f);
        SameHitsEverywhere(game, "session");
    }

    [Fact]
    public void ATreeNodePannedOutOfItsPanelIsNeitherDrawnNorHit()
    {
        using var game = new SessionHost();
        game.Click("menu_play");
        game.Host.RunFor(2f);
        ClipBox panel = Delvemore.Scene.SceneBuilder.Find<RectMask>("skillTreeViewport").WorldBox;
        Renderer node = Delvemore.Scene.SceneBuilder.Find<Renderer>("TreeUpgrade_MoreRocks_1");
        Transform content = Delvemore.Scene.SceneBuilder.Find("skillTreeContent").Transform;
        UiEvents ui = game.Host.Engine.Ui;

        game.Host.Step();
        Assert.Equal(node.GameObject, ui.Raycast(node.WorldCenter));
        Assert.False(DrawCulling.OffCanvas(node));

        // Pan the tree until the node's top edge lies just under the panel's lower edge: the strip
        // between the panel and the screen's bottom still shows part of it, where nothing else lies.
        node.LocalRect(out _, out _, out _, out float h);
        float half = h * node.Transform.WorldMatrix.ScaleY / 2;
        content.Position += new Vector3(0, panel.Bottom - 2 - half - node.WorldCenter.Y, 0);
        game.Host.Step();
        var under = new Vector2(node.WorldCenter.X, panel.Bottom - 8);
        Assert.True(node.ContainsWorldPoint(under) && under.Y > -DrawCulling.CanvasHalfHeight);
        Assert.NotEqual(node.GameObject, ui.Raycast(under));
        Assert.NotEqual(node.GameObject, ui.RaycastByWalk(under));
        RectMask mask = Delvemore.Scene.SceneBuilder.Find<RectMask>("skillTreeViewport");
        mask.Enabled = false;
        Assert.Equal(node.GameObject, ui.Raycast(under)); // it is the panel's clip that keeps the pointer off it
        mask.Enabled = true;
        // The window's draw walk gives each picture its panel's clip before culling.
        DrawOrder.Collect(game.Host.Engine.Scene, new List<Renderer>());
        Assert.True(DrawCulling.OffCanvas(node), "a node outside its panel is still drawn");
    }
}
