using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;
using Delvemore.Tests.Saving;

namespace Delvemore.Tests.EndGame;

/// <summary>The real game booted from a save record of the test's making, past its start-up.</summary>
public sealed class WorldsGame : IDisposable
{
    readonly SaveFolder folder = new();
    public readonly HeadlessHost Host;

    public WorldsGame(Action<GameData> shape = null, bool toUpgradeScreen = false, bool computer = false)
    {
        var data = new GameData();
        data.tutPlayed_firstTimelaying = true;
        data.tutPlayed_afterFirstSession = toUpgradeScreen;
        shape?.Invoke(data);
        folder.Write(folder.SavePath, SaveJson.Write(data));
        Host = folder.Boot(computer: computer);
        // The launch wipe and every start-up routine are done by then.
        Host.RunFor(1.7f);
        if (!toUpgradeScreen) return;
        Assert.True(Host.Click("menu_play"));
        Host.RunFor(1.2f);
    }

    public Delvemore.Worlds Map => SceneBuilder.Find<Delvemore.Worlds>("Worlds");
    public Artifacts Collection => SceneBuilder.Find<Artifacts>("Artifacts");
    public TheEnding Ending => SceneBuilder.Find<TheEnding>("TheEnding");
    public string SavePath => folder.SavePath;

    /// <summary>Boots the game again over the same folder, as the next launch after a crash would.</summary>
    public HeadlessHost Relaunch() => folder.Boot();

    /// <summary>Whether the object is switched on itself (its screen may be closed).</summary>
    public bool Active(string name) => SceneBuilder.Find(name)?.ActiveSelf ?? false;

    public int Played(string name)
    {
        int n = 0;
        foreach (var p in Host.SoundsPlayed) if (p.Name == name) n++;
        return n;
    }

    public int CardsShown()
    {
        int n = 0;
        foreach (GameObject c in Map.cards) if (c.ActiveSelf) n++;
        return n;
    }

    /// <summary>A save with every tutorial seen, the worlds bought up to 12 and world 12 selected, gold bars and rubies to spend.</summary>
    public static void LateGame(GameData d)
    {
        foreach (var f in typeof(GameData).GetFields()) if (f.Name.StartsWith("tutPlayed_")) f.SetValue(d, true);
        for (int n = 2; n <= 12; n++) typeof(GameData).GetField("isWorld" + n + "Unlocked").SetValue(d, true);
        d.totalWorldsUnlocked = 12;
        d.levelSelected = 12;
        d.level = 40;
        d.spawnRuby_purchased = true;
        d.totalGemsSpawning = 1;
        d.isFirstGemUnlocked = true;
        d.totalGoldBars = 1e14;
        d.totalRuby = 1e9;
    }

    /// <summary>Whether a hit is the target or lies inside it.</summary>
    public static bool Within(GameObject hit, GameObject target)
    {
        for (Transform t = hit?.Transform; t != null; t = t.Parent) if (t.gameObject == target) return true;
        return false;
    }

    /// <summary>
    /// Points across a widget's box (a 5 × 3 grid, inset from its edges) in canvas units, for
    /// asking the scene's hit test what a press there lands on.
    /// </summary>
    public static IEnumerable<System.Numerics.Vector2> PointsAcross(Renderer r)
    {
        r.LocalRect(out float x, out float y, out float w, out float h);
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 3; j++)
                yield return r.Transform.WorldMatrix.Apply(new System.Numerics.Vector2(x + w * (0.08f + 0.21f * i), y + h * (0.15f + 0.35f * j)));
    }

    /// <summary>Null when a press anywhere on the named button reaches it, else what covers it.</summary>
    public string CoverOf(string buttonName)
    {
        GameObject button = SceneBuilder.Find(buttonName);
        foreach (var p in PointsAcross(button.GetComponent<Renderer>()))
        {
            GameObject hit = Host.Engine.Ui.Raycast(p);
            if (!Within(hit, button)) return (hit?.Name ?? "nothing") + " at " + p;
        }
        return null;
    }

    public void Dispose() => folder.Dispose();
}
