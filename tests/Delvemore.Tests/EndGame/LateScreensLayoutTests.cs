/*
 * Drives a late-game save through the real screens and checks with sampled points that nothing
 * drawn over a heading, label, price or button hides it. Each test builds a WorldsGame from a save
 * callback, clicks to the screen it needs, and finds scene objects by name through SceneBuilder.
 * Overlap is judged by taking WorldsGame.PointsAcross one object and asking another whether it
 * contains each point, so a failure reports the exact spot. Order matters: the clicks and any
 * RunFor wait must come before the points are read, because layout changes with tab, view and
 * zoom.
 */
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.EndGame;

/// <summary>The late game's screens keep their own controls and headings clear of what the tabs show beside them.</summary>
public class LateScreensLayoutTests
{
    /// <summary>
    /// Builds on WorldsGame.LateGame and then writes its own fields, so these values hold whatever
    /// LateGame stored in them.
    /// </summary>
    static void Everything(GameData d)
    {
        WorldsGame.LateGame(d);
        d.isEndingCompleted = true;
        d.didUnlockMasteryPoints = true;
        d.totalMasteryPoints = 3;
        d.totalArtifactsFound = 1;
        d.brick_found = true;
    }

    /// <summary>
    /// Each toggle is checked before and after its click, because the click swaps the view and the
    /// new view could lay something else over the same button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewSwitchesAndBuyAllTakeAPressAnywhereOnThem(bool computer)
    {
        using var g = new WorldsGame(Everything, toUpgradeScreen: true, computer: computer);
        Assert.True(g.Host.Click("artifactsText"));
        Assert.Null(g.CoverOf("artifactToggleBtn"));
        Assert.True(g.Host.Click("artifactToggleBtn"));
        Assert.Null(g.CoverOf("artifactToggleBtn"));

        Assert.True(g.Host.Click("skillTreeText"));
        Assert.Null(g.CoverOf("skillTreeToggle"));
        Assert.True(g.Host.Click("skillTreeToggle"));
        Assert.True(TheEnding.isInTheCoreScreen);
        Assert.Null(g.CoverOf("skillTreeToggle"));
        Assert.Null(g.CoverOf("coreBuyAllButton"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]   // German
    [InlineData(5)]   // Japanese
    public void TheMasteryHeadingAndTheFoundLabelAreClearOfWhatIsDrawnOverThem(int language)
    {
        using var g = new WorldsGame(Everything, toUpgradeScreen: true, computer: true);
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.languageNumber = language;
        // Setting languageNumber is followed by CheckLanguage before any label is measured, since
        // text widths depend on the language in force.
        loc.CheckLanguage();
        Renderer info = SceneBuilder.Find<Renderer>("infoIcon");

        Assert.True(g.Host.Click("worldsText"));
        Label mastery = SceneBuilder.Find<Label>("masteryPointsFrameTitle");
        Assert.True(mastery.GameObject.ActiveInHierarchy);
        foreach (var p in WorldsGame.PointsAcross(mastery)) Assert.False(info.ContainsWorldPoint(p), "the info button covers the mastery heading at " + p);

        // In both views of the artifacts tab the found label stays below the tab's heading.
        Assert.True(g.Host.Click("artifactsText"));
        Label heading = SceneBuilder.Find<Label>("artifactsScreenHeading");
        Label found = SceneBuilder.Find<Label>("artifactsFound");
        // The first pass measures the view the tab opens with and then toggles; the second
        // measures the other view, and its click returns to the first.
        for (int view = 0; view < 2; view++)
        {
            foreach (var p in WorldsGame.PointsAcross(found)) Assert.False(heading.ContainsWorldPoint(p), "the heading runs over the found label at " + p);
            Assert.True(g.Host.Click("artifactToggleBtn"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryCorePriceReadsClearOfTheNodesAndPanelsAtTheStartingZoom(bool computer)
    {
        using var g = new WorldsGame(d =>
        {
            Everything(d);
            // && binds tighter than ||, so a bool field qualifies if its name ends in
            // RocksSpawning, or if it both starts with spawn and ends in _purchased. Turning all
            // of these on fills the screen as far as a save can.
            foreach (var f in typeof(GameData).GetFields())
                if (f.FieldType == typeof(bool) && (f.Name.EndsWith("RocksSpawning") || f.Name.StartsWith("spawn") && f.Name.EndsWith("_purchased"))) f.SetValue(d, true);
        }, toUpgradeScreen: true, computer: computer);
        Assert.True(g.Host.Click("skillTreeToggle"));
        g.Host.RunFor(1f);   // the phone's zoom settles on its starting value
        var covers = new List<Renderer>();
        // Only panels showing in this layout count as covers, so the list differs between the two
        // rows.
        foreach (string panel in new[] { "allTotalBarsPanel", "coreStatsPanel", "allTotalGemsFrame", "coreSlider" })
            if (SceneBuilder.Find(panel).ActiveInHierarchy) covers.Add(SceneBuilder.Find<Renderer>(panel));
        // All 32 nodes become covers, the price's own node included, so a price must sit beside
        // its node and not on it.
        for (int i = 0; i < 32; i++) covers.Add(g.Ending.coreUpgrades[i].GetComponent<Renderer>());
        Renderer view = SceneBuilder.Find<Renderer>("coreTreeViewport");
        for (int i = 0; i < 32; i++)
        {
            Label price = g.Ending.coreUpgradePrice_text[i];
            Assert.True(price.GameObject.ActiveInHierarchy, TheEnding.CoreNames[i] + "'s price is hidden");
            foreach (var p in WorldsGame.PointsAcross(price))
            {
                // A price has to pass two tests at each point: inside the tree's viewport, and
                // outside every cover.
                Assert.True(view.ContainsWorldPoint(p), TheEnding.CoreNames[i] + "'s price runs out of the view at " + p);
                foreach (Renderer c in covers)
                    Assert.False(c.ContainsWorldPoint(p), TheEnding.CoreNames[i] + "'s price lies under " + c.GameObject.Name + " at " + p);
            }
        }
        // The gems stay readable beside the phone's slider.
        Renderer slider = SceneBuilder.Find<Renderer>("coreSlider");
        if (slider.GameObject.ActiveInHierarchy)
            foreach (var p in WorldsGame.PointsAcross(SceneBuilder.Find<Renderer>("allTotalGemsFrame"))) Assert.False(slider.ContainsWorldPoint(p), "the slider covers the gems at " + p);
    }

    [Fact]
    public void ThePhonesGemsPanelStepsClearOfTheTreesSliderAndBackWhereNoSliderShows()
    {
        using var g = new WorldsGame(d => { Everything(d); d.viewGemsInSkillTree = true; }, toUpgradeScreen: true);
        GameObject gems = SceneBuilder.Find("allTotalGemsFrame");
        // The panel's resting local X. The last assertion compares it exactly, so the panel must
        // be put back to this value and not merely near it.
        float home = 770f;
        void AssertClear(string slider, string where)
        {
            g.Host.RunFor(1f);   // the tab's start-up routine shows the slider
            Renderer s = SceneBuilder.Find<Renderer>(slider);
            // Both objects must be showing first; otherwise the overlap check would say nothing
            // about what the player sees.
            Assert.True(s.GameObject.ActiveInHierarchy && gems.ActiveInHierarchy, where + ": the slider and the gems show");
            foreach (var p in WorldsGame.PointsAcross(gems.GetComponent<Renderer>())) Assert.False(s.ContainsWorldPoint(p), where + ": the slider covers the gems at " + p);
        }
        Assert.True(g.Host.Click("skillTreeText"));
        AssertClear("skillTreeSlider", "tree");
        Assert.True(g.Host.Click("skillTreeToggle"));
        AssertClear("coreSlider", "core");
        // Going back to the tree covers the return trip, so the panel must step aside on a second
        // visit as well as on the first.
        Assert.True(g.Host.Click("skillTreeToggle"));
        AssertClear("skillTreeSlider", "tree again");
        // The mines show the gems with no slider beside them: the panel is back in its place.
        EveryTab.Unlock();
        SceneBuilder.Find<TabScenes>("TabScenes").SelectTab("Mines");
        g.Host.RunFor(1f);
        Assert.True(gems.ActiveInHierarchy);
        Assert.Equal(home, gems.Transform.LocalPosition.X);
    }
}
