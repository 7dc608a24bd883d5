using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

/// <summary>The falling specks drift over the backdrop of the screen they decorate and under everything else drawn on it.</summary>
public class FallingSpecksOrderTests
{
    static bool Under(Renderer r, GameObject of)
    {
        for (Transform t = r.Transform; t != null; t = t.Parent)
            if (t == of.Transform) return true;
        return false;
    }

    /// <summary>
    /// In drawing order, from the screen's backdrop on: the backdrop, then every speck, then everything
    /// else (the screen's panels, labels and buttons, and whatever opens over them).
    /// </summary>
    static void AssertSpecksOverTheBackdropOnly(UiGame game, string backdrop, string where)
    {
        var order = new List<Renderer>();
        DrawOrder.Collect(game.Host.Engine.Scene, order);
        GameObject specks = game.Find("canvas_fallingParticles"), back = game.Find(backdrop);
        int first = order.FindIndex(r => Under(r, specks)), last = order.FindLastIndex(r => Under(r, specks));
        int from = order.FindIndex(r => Under(r, back));
        Assert.True(first >= 0 && from >= 0, where + ": no speck or no backdrop is drawn");
        for (int i = from; i < order.Count; i++)
        {
            Renderer r = order[i];
            if (Under(r, specks)) continue;
            if (Under(r, back)) Assert.True(i < first, $"{where}: the backdrop's {r.GameObject.Name} draws over a speck");
            else Assert.True(i > last, $"{where}: {r.GameObject.Name} draws under a speck");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpecksDrawOverTheBackdropAndUnderTheInterface(bool computer)
    {
        using var game = new UiGame(computer);
        game.Settle();
        // The settings routine has set the specks for the menu by now.
        AssertSpecksOverTheBackdropOnly(game, "mainMenuBackground", "main menu");

        game.ToUpgradeScreen();
        TabScenes tabs = game.Get<TabScenes>("TabScenes");
        EveryTab.Visit(game, tab => AssertSpecksOverTheBackdropOnly(game, "upgradeBackdrops", tab));
        if (computer) return;

        // A phone's tap panel and its dark backdrop open over the tree: the specks stay under both.
        tabs.SelectTab("SkillTree");
        game.Host.Step(2);
        game.Host.PointerAt(game.Find("TreeUpgrade_MoreRocks_1").GetComponent<Renderer>().WorldCenter);
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step(2);
        Assert.True(game.Find("skillTreeDark").ActiveInHierarchy);
        AssertSpecksOverTheBackdropOnly(game, "upgradeBackdrops", "node panel");
    }
}
