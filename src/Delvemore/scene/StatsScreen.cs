using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The statistics page: 125 rows of label and value, a page per section, with its open and close buttons.</summary>
public sealed class StatsScreen : IScreenBuilder
{
    public int Order => 32;

    const int RowsPerColumn = 17;
    const float RowH = 42, ColumnW = 760;

    /// <summary>
    /// One page per section, each under its header (a fixed-text widget of that name), by the counter
    /// of its first row: play time and records, the running totals, gems, ore rocks, talent cards.
    /// </summary>
    static readonly (string Header, string FirstCounter)[] Sections =
    {
        ("progress", "totalTimePlayed"),
        ("generalStats", "miningSessions"),
        ("gems", "totalGemsMined"),
        ("rocksMinedStat", "goldChunkMined"),
        ("talents", "talentCardsCollected"),
    };

    /// <summary>The running total that heads its section's page, away from the end of the rows.</summary>
    const string TotalOres = "totalOresMined";

    /// <summary>Each section's rows in page order.</summary>
    static int[][] SectionRows()
    {
        int Row(string counter) => Array.FindIndex(Stats.Rows, r => r.Counter == counter);
        int totalOres = Row(TotalOres);
        var rows = new int[Sections.Length][];
        for (int p = 0; p < Sections.Length; p++)
        {
            int first = Row(Sections[p].FirstCounter);
            int end = p + 1 < Sections.Length ? Row(Sections[p + 1].FirstCounter) : Stats.RowCount;
            var own = Enumerable.Range(first, end - first).Where(i => i != totalOres);
            rows[p] = (Sections[p].Header == "generalStats" ? own.Prepend(totalOres) : own).ToArray();
        }
        return rows;
    }

    public void Build()
    {
        GameObject canvas = Ui.Canvas("StatsCanvas", 70);
        Transform root = canvas.Transform;

        // Its canvas floats over the screens and their panels, but under every backdrop shown (a pop-up's,
        // a dealt hand's, a phone panel's); the page itself is over them all. The upgrade screen gives it
        // its place.
        GameObject buttonCanvas = Ui.Canvas("StatsButtonCanvas", 68);
        buttonCanvas.GetComponent<Canvas>().UnderBackdrops = true;
        Ui.Button("statsButton", buttonCanvas.Transform, 752, 480, 130, 64, TextTables.Get("screens.statsButton"), Palette.PanelLight, null, 24);

        // The page dims everything behind it and takes the pointer while it is open.
        Image frame = Ui.Backdrop("statFrame", root, Palette.Night.WithAlpha(0.7f));
        Image sheet = Ui.Panel("statFrameSheet", frame.Transform, 0, -45, 1640, 970, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Transform f = sheet.Transform;
        Ui.Text("statFrameTitle", f, 0, 430, 800, 70, TextTables.Get("screens.statFrameTitle"), 54, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Ui.Button("statsCloseButton", f, 760, 430, 84, 72, "X", Palette.ButtonRed, null, 40);

        int pageCount = Sections.Length;
        int[][] sectionRows = SectionRows();
        var pages = new GameObject[pageCount];
        for (int p = 0; p < pageCount; p++)
        {
            Transform page = (pages[p] = Ui.Node("statsPage" + (p + 1), f, 0, -10, 1600, 800)).Transform;
            Ui.Text(Sections[p].Header, page, 0, 372, 800, 50, "", 38, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
            int[] rows = sectionRows[p];
            for (int within = 0; within < rows.Length; within++)
            {
                int i = rows[within], col = within / RowsPerColumn, row = within % RowsPerColumn;
                float x = -ColumnW / 2 - 20 + col * (ColumnW + 40);
                float y = 318 - row * RowH;
                if (row % 2 == 0)
                {
                    Image stripe = Ui.Panel("statsRowStripe" + i, page, x, y, ColumnW, RowH - 2, Palette.PanelLight.WithAlpha(0.45f), Art.White);
                    stripe.RaycastTarget = false;
                }
                Label label = Ui.Text(Stats.LabelObjectName(i), page, x - ColumnW / 2 + 12 + 250, y, 500, RowH - 6, "", 24, Palette.TextDim, TextAlign.Left);
                label.RaycastTarget = false;
                label.TagBaseSize = SizeTagBases.StatisticsRow;
                Ui.Text(Stats.ValueObjectName(i), page, x + ColumnW / 2 - 12 - 120, y, 240, RowH - 6, "0", 24, Palette.Text, TextAlign.Right, true).RaycastTarget = false;
            }
        }

        Ui.Button("statsPrevPage", f, -160, -435, 100, 66, "<", Palette.PanelLight, null, 40);
        Ui.Text("statsPageText", f, 0, -435, 180, 60, "1 / " + pageCount, 32, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        Ui.Button("statsNextPage", f, 160, -435, 100, 66, ">", Palette.PanelLight, null, 40);

        StatsPager pager = frame.GameObject.AddComponent<StatsPager>();
        pager.Pages = pages;
        pager.PageText = SceneBuilder.Find<Label>("statsPageText");
        frame.GameObject.SetActive(false);
    }

    public void Wire()
    {
        Stats stats = SceneBuilder.Find<Stats>("Stats");
        stats.statFrame = SceneBuilder.Find("statFrame");
        for (int i = 0; i < Stats.RowCount; i++)
        {
            stats.labelTexts[i] = SceneBuilder.Find<Label>(Stats.LabelObjectName(i));
            stats.valueTexts[i] = SceneBuilder.Find<Label>(Stats.ValueObjectName(i));
        }
        stats.totalTimePlayedLeft = stats.labelTexts[0];
        stats.totalTimePlayedRight = stats.valueTexts[0];

        SceneBuilder.Find<Button>("statsButton").OnClick += stats.SetStatFrame;
        SceneBuilder.Find<Button>("statsCloseButton").OnClick += stats.SetStatFrame;
        StatsPager pager = SceneBuilder.Find<StatsPager>("statFrame");
        SceneBuilder.Find<Button>("statsPrevPage").OnClick += pager.Previous;
        SceneBuilder.Find<Button>("statsNextPage").OnClick += pager.Next;
    }
}

