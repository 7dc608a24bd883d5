using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The wallet's counters: owned bars, coins and gems, the session's ores and gems, and the three
/// multipliers. Each group is one node under its own canvas, so the screens that show them can
/// take the node as it is.
/// </summary>
public sealed class WalletScreen : IScreenBuilder
{
    public int Order => 30;

    static readonly string[] OreWords =
        { "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite" };

    static readonly string[] GemWords =
        { "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel", "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite" };

    const float CellW = 138, CellH = 44;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("WalletCanvas", 40);
        Transform root = canvas.Transform;

        // Owned totals: three groups of sixteen, eight to a row.
        Image totals = Ui.Panel("walletTotals", root, -380, 230, 8 * CellW + 40, 3 * (2 * CellH + 38) + 24, Palette.Panel);
        // The counters only show; the buttons of the screens beneath them keep taking the pointer.
        totals.RaycastTarget = false;
        for (int group = 0; group < 3; group++)
        {
            float top = totals.Transform.Size.Y / 2 - 16 - group * (2 * CellH + 38);
            string title = TextTables.Get("screens.walletTotalsTitle" + group);
            Ui.Text("walletTotalsTitle" + group, totals.Transform, -totals.Transform.Size.X / 2 + 90, top - 12, 160, 28, title, 22, Palette.TextDim, TextAlign.Left, true).RaycastTarget = false;
            for (int k = 1; k <= 16; k++)
            {
                int col = (k - 1) % 8, row = (k - 1) / 8;
                float x = -totals.Transform.Size.X / 2 + 20 + CellW / 2 + col * CellW;
                float y = top - 30 - CellH / 2 - row * CellH;
                string name = group == 0 ? $"total{OreWords[k - 1]}Bars_text" : group == 1 ? $"total{OreWords[k - 1]}Coins_text" : $"total{GemWords[k - 1]}_text";
                string cell = group == 0 ? MoveOreMechanics.barFrameNames[k] : group == 1 ? MoveOreMechanics.coinFrameNames[k] : MoveOreMechanics.gemTotalFrameNames[k];
                Sprite icon = group == 0 ? Art.Bar(Palette.Ores[k], 48) : group == 1 ? Art.Coin(Palette.Ores[k], 48) : Art.Gem(Palette.Gems[k], 48);
                Counter(totals.Transform, cell, name, x, y, icon, 1.45f);
            }
        }

        // The session's ores and gems, one column each.
        Image session = Ui.Panel("walletSessionCounters", root, 770, -30, 2 * CellW + 40, 16 * CellH + 60, Palette.Panel);
        session.RaycastTarget = false;
        float sTop = session.Transform.Size.Y / 2 - 20;
        for (int k = 1; k <= 16; k++)
        {
            float y = sTop - 10 - CellH / 2 - (k - 1) * CellH;
            Counter(session.Transform, MoveOreMechanics.oreFrameNames[k], $"total{OreWords[k - 1]}Ore_text", -CellW / 2 - 6, y, Art.Nugget(Palette.Ores[k], 48), 1.4f);
            Counter(session.Transform, MoveOreMechanics.gemThisRoundFrameNames[k], $"total{GemWords[k - 1]}ThisRound_text", CellW / 2 + 6, y, Art.Gem(Palette.Gems[k], 48), 1.3f);
        }

        // The three multipliers.
        Image mult = Ui.Panel("walletMultipliers", root, -350, -420, 760, 160, Palette.Panel);
        mult.RaycastTarget = false;
        string[] names = { "oreMultiplierText", "xpMultiplierText", "gemMultiplierText" };
        for (int i = 0; i < 3; i++)
        {
            Label l = Ui.Text(names[i], mult.Transform, 0, 46 - i * 46, 720, 44, "", 28, i == 1 ? Palette.Xp : Palette.Text, TextAlign.Left);
            l.RaycastTarget = false;
            l.TagBaseSize = SizeTagBases.MultiplierLine;
        }
        mult.GameObject.AddComponent<PanelWhileFilled>();
    }

    /// <summary>
    /// One counter: an icon and its text. The cell carries the name the flying pick-ups look their
    /// counter up by, so they land on it. The text rests at the scale its credit pulse starts and ends at.
    /// </summary>
    static void Counter(Transform parent, string cellName, string name, float x, float y, Sprite icon, float restScale)
    {
        GameObject cell = Ui.Node(cellName, parent, x, y, CellW, CellH);
        Ui.Picture(name + "Icon", cell.Transform, -CellW / 2 + 20, 0, 36, 36, icon);
        float w = CellW - 44;
        // Left-aligned text keeps its left edge beside the icon whatever its scale.
        Label l = Ui.Text(name, cell.Transform, -CellW / 2 + 42 + w / 2, 0, w / restScale, (CellH - 6) / restScale, "0", 26 / restScale, Palette.Text, TextAlign.Left, true);
        l.Transform.LocalScale = new System.Numerics.Vector3(restScale, restScale, 1f);
        l.RaycastTarget = false;
    }

    public void Wire() { }
}
