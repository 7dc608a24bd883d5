using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

/// <summary>A new game played through once with every real component, then booted again on its save.</summary>
public class WholeSessionTests
{
    static GameObject Field => SceneBuilder.Find("miningField");

    static bool UnderField(GameObject go)
    {
        for (Transform t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.gameObject == Field) return true;
        return false;
    }

    static void ActiveRocksOnField(List<GameObject> into)
    {
        into.Clear();
        var all = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Rock", all);
        foreach (GameObject go in all)
            if (go.ActiveInHierarchy && UnderField(go)) into.Add(go);
    }

    static void ClickIfShown(HeadlessHost host, string name)
    {
        if (host.Engine.Scene.FindActive(name) != null) Assert.True(host.Click(name), name);
    }

    [Fact]
    public void NewGameMinesGoldCraftsBarsAndKeepsThemAfterARestart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-whole-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(2024);
            LaunchWarnings.Seen(dir);
            GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = true });
            host.RunFor(1.7f);
            // The first tutorial greets a new game over the menu.
            Assert.True(host.Click("tutFrame_firstTimelayingOk"));
            Assert.True(host.Click("menu_play"));

            // The first Play leads straight into a session in world 1; the wave deals rocks onto the field.
            var rocks = new List<GameObject>();
            Assert.True(host.RunUntil(() => { ActiveRocksOnField(rocks); return rocks.Count > 0; }, 5f), "no rock was dealt");
            var driver = SceneBuilder.Find<SetMiningSceen>("SetMiningScreen");
            Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 6f), "the session never went live");

            // The session's counters and the level bar show in the session's display; the upgrade screen is away.
            var wallet = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
            Assert.True(wallet.totalGoldOre_text.GameObject.ActiveInHierarchy);
            Assert.True(SceneBuilder.Find("levelBar").ActiveInHierarchy);
            Assert.False(SceneBuilder.Find("canvas_upgradeScreen").ActiveInHierarchy);

            // Sweep the pointer from rock to rock until the clock runs out.
            int next = 0, broken = 0;
            var seen = new HashSet<GameObject>();
            Assert.True(host.RunUntil(() =>
            {
                ActiveRocksOnField(rocks);
                if (rocks.Count > 0)
                {
                    GameObject target = rocks[next++ / 20 % rocks.Count];
                    Vector3 p = target.Transform.Position;
                    host.PointerAt(new Vector2(p.X + (next % 4 - 1.5f) * 12f, p.Y));
                }
                return !SetMiningSceen.isInMiningSession;
            }, 40f), "the clock never ran out");
            broken = SetMiningSceen.rocksMinedThisRound;
            Assert.True(broken > 0, "no rock broke");
            // The pick-ups flew in and credited the session's gold.
            Assert.True(host.RunUntil(() => driver.UPGRADES_btn.ActiveInHierarchy, 10f), "the results never showed their buttons");
            double gold = OreGemsAndCoins.totalGoldOre;
            Assert.True(gold > 0);
            Assert.Equal(FormatNumbers.FormatPoints(gold), wallet.totalGoldOre_text.Text);
            Assert.True(SceneBuilder.Find("timesUpFrame").ActiveInHierarchy);
            Assert.Equal(FormatNumbers.FormatPoints(gold), driver.oreGatheredCells[1].Text);
            double bars = Math.Ceiling(gold / 3);
            Assert.Equal(FormatNumbers.FormatPoints(bars), driver.barsCraftedCells[1].Text);
            Assert.Equal(bars, OreGemsAndCoins.totalGoldBars);

            // The after-session tutorial, then the upgrade screen with the new bars in its totals.
            ClickIfShown(host, "tutFrame_afterFirstSessionOk");
            Assert.True(host.Click("UPGRADES_btn"));
            host.RunFor(1.3f);
            Assert.True(SceneBuilder.Find("canvas_upgradeScreen").ActiveInHierarchy);
            Assert.False(SceneBuilder.Find("timesUpFrame").ActiveInHierarchy);
            Label barTotal = wallet.totalGoldBars_text;
            Assert.True(barTotal.GameObject.ActiveInHierarchy);
            Assert.Equal(FormatNumbers.FormatPoints(bars), barTotal.Text);
            host.Quit();

            var again = new HeadlessHost(7);
            GameBoot.Boot(again.Engine, new GameOptions { DataDir = dir, Computer = true });
            again.RunFor(1.7f);
            Assert.Equal(bars, OreGemsAndCoins.totalGoldBars);
            Assert.True(Tutorials.tutPlayed_firstTimelaying);
            Assert.Null(again.Engine.Scene.FindActive("tutFrame_firstTimelaying"));
            // What a played session saves is inside every range the load checks: nothing is repaired.
            Assert.DoesNotContain(Log.Snapshot(), e => e.Message.Contains("damaged field(s) were repaired", StringComparison.Ordinal));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
