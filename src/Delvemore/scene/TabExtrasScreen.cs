using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The upgrade screen's smaller pieces around the seven tabs: the town tab (kept off the bar: it has
/// no screen and stays locked until its skill node is bought in the same run), and the tab script's
/// references to objects that other screens make, found by name once every screen exists.
/// </summary>
public sealed class TabExtrasScreen : IScreenBuilder
{
    public int Order => 31;

    Button townButton;
    Label townText;
    GameObject townLock;

    public void Build()
    {
        GameObject bar = SceneBuilder.Find("tabBar");
        townButton = Ui.Button("theTownTabButton", bar.Transform, 0, -90, 226, 80, "???????????", Palette.PanelLight, null, 30);
        townText = townButton.Transform.GetChild(0).gameObject.GetComponent<Label>();
        townText.GameObject.Name = "theTownTabText";
        townLock = Ui.Picture("theTownTabLock", townButton.Transform, -92, 0, 30, 36, Art.Disc(36), Palette.TextDim).GameObject;
        townButton.GameObject.SetActive(false);
    }

    public void Wire()
    {
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        tabs.theTownTabButton = townButton;
        tabs.theTownTabText = townText;
        tabs.theTownTabLock = townLock;
        tabs.sharedBuffsSmalFrame = SceneBuilder.Find("sharedBuffsSmalFrame");
        // The tabs and the worlds name the same "!" for a world the player can afford.
        tabs.exclamationMark_worldAfford = SceneBuilder.Find("exclamationMark_WorldAfford");
        tabs.artifactExcl = SceneBuilder.Find("artifactExcl");
        tabs.skillTreeToggle = SceneBuilder.Find("skillTreeToggle");
        tabs.convertFrame = SceneBuilder.Find("convertFrame");

        // The coins and gems grids go inside their side panels and take the owned counters; the bars
        // went to their panel already, so the wallet's own panel is left empty and goes.
        FillGrid(tabs.allTotalCoinsFrame, tabs.allCoins, MoveOreMechanics.coinFrameNames, new Vector2(-944f, 341f), 1.028f, new Vector2(352.9f, 75.2f));
        FillGrid(tabs.allTotalGemsFrame, tabs.allGems, MoveOreMechanics.gemTotalFrameNames, new Vector2(-728.5f, 355.8f), 1f, new Vector2(294.8f, 102f));
        SceneBuilder.Find("walletTotals").SetActive(false);
    }

    // The tab steps place each grid by its top-left corner at a fixed spot with a fixed cell size and
    // scale; a holder inside the panel maps that spot to the top of the panel below its title and
    // fits the cells to two columns of eight across the panel (the counters keep their own shape).
    const float PanelTop = 310f, ColumnWidth = 150f, RowHeight = 41f, CounterScale = 0.8f;

    static void FillGrid(GameObject panel, GameObject grid, string[] counterNames, Vector2 gridAt, float gridScale, Vector2 cell)
    {
        float sx = ColumnWidth / (cell.X * gridScale), sy = RowHeight / (cell.Y * gridScale);
        GameObject holder = Ui.Node(grid.Name + "Holder", panel.Transform, -ColumnWidth - gridAt.X * sx, PanelTop - gridAt.Y * sy, 10, 10);
        holder.Transform.LocalScale = new Vector3(sx, sy, 1f);
        grid.Transform.SetParent(holder.Transform, false);
        grid.Transform.Pivot = new Vector2(0f, 1f);
        grid.Transform.LocalPosition = new Vector3(gridAt, 0f);
        grid.Transform.LocalScale = new Vector3(gridScale, gridScale, 1f);
        GridLayout layout = grid.GetComponent<GridLayout>();
        layout.Columns = 2;
        layout.CellSize = cell;
        var counterScale = new Vector3(CounterScale / (gridScale * sx), CounterScale / (gridScale * sy), 1f);
        for (int k = 1; k <= 16; k++)
        {
            GameObject counter = SceneBuilder.Find(counterNames[k]);
            counter.Transform.SetParent(grid.Transform, false);
            counter.Transform.LocalScale = counterScale;
        }
        layout.Arrange();
        panel.AddComponent<ShowsAlong>().other = grid;
    }
}
