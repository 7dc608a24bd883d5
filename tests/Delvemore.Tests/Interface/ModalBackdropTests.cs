/*
 * Checks that a shown Backdrop puts canvases flagged UnderBackdrops beneath it, in the draw order
 * and for the pointer alike. The first test builds a bare scene of five widgets on four canvases
 * and, after each change, reads DrawOrder.Collect and the UI raycast. The second boots the game,
 * opens one of three modals and asks the same of the floating buttons, found by name. In both,
 * frames are run between a change and the reading of its result.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;
using Delvemore.Tests.EndGame;
using Delvemore.Tests.Engine;

namespace Delvemore.Tests.Interface;

/// <summary>
/// A dark backdrop dims and blocks everything beneath it, the statistics and menu buttons that float
/// over every screen included, wherever its own canvas sits.
/// </summary>
public class ModalBackdropTests
{
    /// <summary>
    /// The theory keeps only those active in the hierarchy and fails if none is, so a modal may
    /// hide one of them.
    /// </summary>
    static readonly string[] Floating = { "statsButton", "mainMenuSettingsBtn" };

    [Fact]
    public void AFloatingCanvasDrawsAndIsHitBeneathTheLowestBackdropShown()
    {
        HeadlessHost host = EngineFixture.NewHost();
        // No position is set, so the widgets stack on one spot and only their order decides which
        // one a shared point hits.
        Image Widget(string name, Transform parent)
        {
            var go = new GameObject(name, parent);
            go.Transform.Size = new Vector2(200, 200);
            return go.AddComponent<Image>();
        }
        // A higher order draws later, nearer to the viewer; under marks a canvas that gives way to
        // a shown backdrop in spite of its order.
        GameObject Root(string name, int order, bool under = false)
        {
            var go = new GameObject(name);
            Canvas c = go.AddComponent<Canvas>();
            c.SortOrder = order;
            c.UnderBackdrops = under;
            return go;
        }
        Image screen = Widget("screen", Root("screens", 10).Transform);
        GameObject modal = Root("modal", 20);
        Image dark = Widget("dark", modal.Transform);
        dark.GameObject.AddComponent<Backdrop>();
        Image card = Widget("card", modal.Transform);
        card.Transform.Size = new Vector2(50, 50);
        // Order 30 is above the modal's 20, so without the flag this button would be drawn after
        // the card.
        Image button = Widget("button", Root("floating", 30, under: true).Transform);
        Image page = Widget("page", Root("page", 40).Transform);
        page.GameObject.SetActive(false);
        host.Step();

        var order = new List<Renderer>();
        string Drawn()
        {
            // The list is reused between calls; the exact strings expected below hold only if
            // Collect starts it afresh.
            DrawOrder.Collect(host.Engine.Scene, order);
            return string.Join(" ", order.Select(r => r.Name));
        }
        GameObject HitAt(Vector2 p)
        {
            // Two hit tests must agree at each probe, so a kept order gone stale after a change of
            // the scene fails here.
            GameObject kept = host.Engine.Ui.Raycast(p), walked = host.Engine.Ui.RaycastByWalk(p);
            Assert.Equal(walked, kept);
            return kept;
        }
        // Within the dark's half size of 100 but outside the card's 25, so this point finds the
        // dark and the centre finds the card.
        var corner = new Vector2(80, 80);

        // By sort order alone this would read screen, dark, card, button (10, 20, 20, 30).
        Assert.Equal("screen button dark card", Drawn());
        Assert.Equal(dark.GameObject, HitAt(corner));
        Assert.Equal(card.GameObject, HitAt(Vector2.Zero));

        // A backdrop above the floating canvas leaves the order as it is; the lowest one shown counts.
        page.GameObject.AddComponent<Backdrop>();
        page.GameObject.SetActive(true);
        host.Step();
        Assert.Equal("screen button dark card page", Drawn());
        Assert.Equal(page.GameObject, HitAt(corner));

        // A backdrop's picture switched off (a fade's end) or its object hidden shows nothing.
        page.GameObject.SetActive(false);
        dark.Enabled = false;
        host.Step();
        // The card's canvas is still active, but with no backdrop shown the plain order 10, 20, 30
        // returns and the button is on top.
        Assert.Equal("screen card button", Drawn());
        Assert.Equal(button.GameObject, HitAt(corner));
        // The picture is switched on again first, so that only the hidden modal object can account
        // for the missing backdrop.
        dark.Enabled = true;
        modal.SetActive(false);
        host.Step();
        Assert.Equal("screen button", Drawn());
        Assert.Equal(button.GameObject, HitAt(corner));
    }

    /// <summary>
    /// The name picks the save and the way in, the bool the computer or the phone build. Crafting
    /// is served by the default arms of both switches in the theory, so a new name needs arms of
    /// its own.
    /// </summary>
    public static TheoryData<string, bool> Modals => new()
    {
        { "deal", false }, { "deal", true },
        { "ending", false }, { "ending", true },
        { "crafting", true },
    };

    /// <summary>The dealt hand, the ending summary and the anvil's crafting show: the floating buttons shown are beneath their dark.</summary>
    [Theory]
    [MemberData(nameof(Modals))]
    public void TheFloatingButtonsAreDimmedAndTakeNoPointerUnderAModalsDark(string modal, bool computer)
    {
        using var g = new WorldsGame(modal switch
        {
            "deal" => d => d.totalTalentPoints = 3,
            "ending" => WorldsGame.LateGame,
            _ => d => { d.isTheAnvilUnlocked = true; d.tutPlayed_pickaxes = true; d.totalGoldBars = 1e9; d.totalCopperBars = 1e9; d.totalSilverBars = 1e9; },
        }, toUpgradeScreen: true, computer: computer);
        string backdrop;
        switch (modal)
        {
            case "deal":
                g.Map.PurchaseNewWorl(2);
                g.Host.RunFor(1.8f);
                Assert.True(Delvemore.Worlds.isInChooseCards);
                backdrop = "darkAnim";
                break;
            case "ending":
                Assert.True(g.Host.Click("startMiningBtn"));
                Assert.True(g.Host.Click("playFinal"));
                g.Host.RunFor(4f);
                // The ending is started by its flag instead of by playing the session out.
                TheEnding.playEnding = true;
                g.Host.RunFor(8f);
                Assert.True(g.Active("toTheWorldCoreButton"));
                backdrop = "endingFrame";
                break;
            default:
                SceneBuilder.Find<TabScenes>("TabScenes").SelectTab("Anvil");
                g.Host.Step();
                Assert.True(g.Host.Click("pickaxeButton2"));
                Assert.True(g.Host.Click("craftButton"));
                g.Host.Step();
                Assert.True(TheAnvil.isInCrafting);
                backdrop = "craftPickaxeDark";
                break;
        }

        var order = new List<Renderer>();
        DrawOrder.Collect(g.Host.Engine.Scene, order);
        // IndexOf gives -1 for a picture that is not drawn; this is ruled out first, or the order
        // check below would blame the button.
        int dark = order.IndexOf(SceneBuilder.Find<Image>(backdrop));
        Assert.True(dark >= 0, backdrop + " is not drawn");
        var shown = Floating.Where(n => SceneBuilder.Find(n).ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (string name in shown)
        {
            Image button = SceneBuilder.Find<Image>(name);
            Assert.True(order.IndexOf(button) < dark, $"{name} draws bright over {backdrop}");
            GameObject hit = g.Host.Engine.Ui.Raycast(button.WorldCenter);
            Assert.False(WorldsGame.Within(hit, button.GameObject), $"{name} takes the pointer over {backdrop}");
            // The pointer rests for five frames, long enough for a hover to set a cursor; none may
            // appear. The click then goes by position and not by name, so whatever lies on top
            // takes it.
            g.Host.PointerAt(button.WorldCenter);
            g.Host.Step(5);
            Assert.Null(g.Host.Backend.Cursor);
            g.Host.ClickAt(button.WorldCenter);
            Assert.False(Stats.isInStatFrame, "the statistics opened under " + backdrop);
            Assert.False(SettingsOptions.isInSettings, "the settings opened under " + backdrop);
        }
    }
}
