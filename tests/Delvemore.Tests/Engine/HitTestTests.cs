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
}
