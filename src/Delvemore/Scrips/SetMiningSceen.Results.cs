/*
 * Turns a finished session's haul into saved totals and plays the results frame as a timed
 * sequence. OpenTimeIsOutFrame drives it: CraftSessionHaul settles the amounts and writes the
 * number texts, the layout helpers then measure those texts to size and place the rows, and
 * SetTimesIsUpFrameStuffInactive blanks the frame before the reveal starts. CheckHighscore runs
 * after that blanking, because it switches record marks on. Metals and gems are addressed by kind
 * number 1 to 16 throughout, and the session amounts live in OreGemsAndCoins, which the crafting
 * step changes in place. The artifact pop-up and the two exit buttons work apart from this
 * sequence.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The results frame that closes every session: it turns the session's ore into bars and coins, adds
/// the gems, keeps the records, and reveals its rows one pop at a time before offering the two ways on.
/// </summary>
public partial class SetMiningSceen
{
    /// <summary>
    /// The position in this list is the metal's kind number, the same numbering SetOreSpawning uses
    /// (2 is Silver, 16 is Prismite). Entry 0 only keeps the kinds starting at 1, so reordering
    /// would attach names to the wrong metals.
    /// </summary>
    public static readonly string[] MetalStems =
    {
        "", "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite",
        "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite",
    };

    /// <summary>
    /// Indexed by gem kind 1 to 16 in the same way as the metals, but a separate numbering: kind 7
    /// is FireOpal here and Realgar there.
    /// </summary>
    public static readonly string[] GemStems =
    {
        "", "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel",
        "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite",
    };

    /// <summary>
    /// Lowers the first letter alone, so "FireOpal" becomes "fireOpal", the form the record fields'
    /// names begin with. An empty stem goes back unchanged, since reading its first character would
    /// throw.
    /// </summary>
    public static string Lower(string stem) => stem.Length == 0 ? stem : char.ToLowerInvariant(stem[0]) + stem.Substring(1);

    /// <summary>
    /// Reads the live amount, not a snapshot: CraftSessionHaul may double it and later take the
    /// coin share out, so the answer depends on whether crafting has run.
    /// </summary>
    public static double SessionOre(int k) => OreGemsAndCoins.OreTotal(k);
    public static double SessionGems(int g) => OreGemsAndCoins.GemThisRoundTotal(g);

    // ---- the frame's scene objects (index = kind 1..16; entry 0 unused) ----
    public GameObject timesUpFrameAnim;
    public GameObject timeIsUpText;
    /// <summary>
    /// Column headers. OpenTimeIsOutFrame lists them in the column order of HeaderX, which differs
    /// from the order of this declaration.
    /// </summary>
    public GameObject oreGatheredText, coinsCraftedText, totalCoinsText, barsCraftedText, totalBarsText, gemsGatheredText, totalGemsText;
    /// <summary>Per metal the five row objects: ore gathered, coins crafted, total coins, bars crafted, total bars.</summary>
    public GameObject[][] metalRows = new GameObject[17][];
    /// <summary>Per gem kind its two row objects: gathered, total.</summary>
    public GameObject[][] gemRows = new GameObject[17][];
    /// <summary>
    /// Number labels per kind. Crafting fills their texts, and their preferred widths then decide
    /// how large the rows may be and where the record marks start.
    /// </summary>
    public Label[] oreGatheredCells = new Label[17], coinsCraftedCells = new Label[17], barsCraftedCells = new Label[17],
        totalBarsCells = new Label[17], totalCoinsCells = new Label[17], gemGatheredCells = new Label[17], totalGemCells = new Label[17];
    /// <summary>
    /// Shown when a kind beats an earlier, non-zero record. CheckHighscore decides that, while
    /// LayOutRows has already given the marks their place and width.
    /// </summary>
    public GameObject[] oreHighscoreMarks = new GameObject[17], gemHighscoreMarks = new GameObject[17];
    public GameObject xpGainedHighscore, rocksMinedHighscore;
    public GameObject doubleOreCoin, doubleGemCoin;
    /// <summary>
    /// These hold 16 entries without an unused first one, so kind k is found at k - 1, unlike the
    /// 17-entry arrays around them.
    /// </summary>
    public GameObject[] oreDiceIdon = new GameObject[16], gemDiceIcon = new GameObject[16];
    public GameObject totalXPGatheredText, totalRocksMinedText;
    public Label xpThisRoundText, rocksMinedThisRoundText;
    public GameObject leveledUPText;
    public GameObject UPGRADES_btn, DELVEMORE_btn;
    public GameObject artifactFoundFrameDark, artifactNameAndTextPopUp;
    public Label artifactFoundText;
    public GameObject greenBtn, blueBtn, redBtn, yellowBtn;
    public ParticleEmitter artifactGlowParticle;
    /// <summary>
    /// One icon per artifact number, 0 to 35, the same range SetArtifactPopUp asks
    /// IsArtifactSpawned about.
    /// </summary>
    public GameObject[] artifactPopUpIcons = new GameObject[36];

    /// <summary>
    /// Seconds between two reveals, indexed by how many kinds are in play. The pause shrinks from
    /// 0.15 with one kind to 0.06 with sixteen, which keeps a long list from dragging.
    /// </summary>
    static readonly float[] RowWait = { 0.15f, 0.15f, 0.15f, 0.15f, 0.14f, 0.135f, 0.13f, 0.125f, 0.12f, 0.11f, 0.095f, 0.09f, 0.08f, 0.075f, 0.07f, 0.065f, 0.06f };
    /// <summary>
    /// This table and those below share the index of RowWait, so all of them need 17 entries.
    /// Header height, panel height and the XP line's height are tuned together: LayOutRows fits the
    /// rows between HeaderY and LinesY.
    /// </summary>
    static readonly float[] HeaderY = { 105, 105, 105, 105, 118, 131, 131, 140, 150, 165, 167, 173, 185, 189, 200, 210, 221 };
    static readonly float[] HeaderScale = { 1.2f, 1.2f, 1.19f, 1.19f, 1.19f, 1.19f, 1.19f, 1.14f, 1.12f, 1.085f, 1.055f, 1.04f, 1.025f, 1.01f, 0.99f, 0.96f, 0.97f };
    static readonly float[] LinesY = { -157, -157, -189, -171, -184, -200, -222, -222, -237, -250, -258, -269, -283, -295, -305, -313, -324 };
    static readonly float[] LinesScale = { 1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.3f, 1.3f, 1.18f, 1.17f, 1.17f, 1.11f, 1.104f, 0.97f, 0.95f, 0.91f, 0.86f };
    /// <summary>
    /// The first two entries are not applied, because the level-up line is moved only from two
    /// kinds upward; with fewer it keeps its scene position.
    /// </summary>
    static readonly float[] LevelUpY = { 0, 0, -186, -171, -184, -198, -221, -219, -236, -247, -254, -266, -281, -293, -306, -312, -322 };
    static readonly float[] LevelUpScale = { 0.72f, 0.72f, 0.73f, 0.68f, 0.68f, 0.66f, 0.67f, 0.64f, 0.61f, 0.6f, 0.59f, 0.58f, 0.55f, 0.53f, 0.52f, 0.5f, 0.48f };
    /// <summary>
    /// Panel height stays 620 up to seven kinds and then grows to 780 at sixteen. The title and the
    /// two buttons are placed from this value too.
    /// </summary>
    static readonly float[] PanelHeight = { 620, 620, 620, 620, 620, 620, 620, 620, 640, 660, 673, 687, 700, 720, 740, 760, 780 };

    // Header x per column set: ore gathered, coins crafted, total coins, bars crafted, total bars, gems gathered, total gems.
    static readonly float[][] HeaderX =
    {
        new float[] { -310, 0, 0, 0, 310, 0, 0 },
        new float[] { -443, -220, 0, 220, 443, 0, 0 },
        new float[] { 0, 0, 0, 220, 443, -443, -220 },
        new float[] { -190, 0, 190, 374, 553, -553, -374 },
    };

    /// <summary>The reveal's pace and layout for the frame now shown (read by checks).</summary>
    public float resultsWaitTime;

    /// <summary>
    /// Runs as a coroutine started by TimesUpBanner and kept in resultsRoutine, so StopSession can
    /// cut it off at any wait. Everything up to the first wait happens in one go: crafting, layout,
    /// hiding, opening. Crafting therefore is already complete if the player leaves halfway through
    /// the reveal.
    /// </summary>
    public IEnumerator OpenTimeIsOutFrame()
    {
        float waitTime = 0.15f;
        bool leveled = LevelMechanics.didLevelUp;
        // The XP and rock lines sit at minus and plus this distance from the centre. After a
        // level-up they move out from 170 to 257, leaving the middle to the level-up line.
        float linesX = leveled ? 257f : 170f;
        bool setCoinsActive = false, setGemsActive = false;
        Vector2 panel;
        bool market = TabScenes.isTheMarketUnlocked, gemsOn = SkillTree.isFirstGemUnlocked;
        // Coins need the market and gem columns need the first gem unlock; each set adds two
        // columns, hence the widths 1000, 1150 and 1300. The height of 620 is provisional and is
        // replaced from PanelHeight further down.
        if (market && gemsOn) { setCoinsActive = setGemsActive = true; panel = new Vector2(1300, 620); }
        else if (market) { setCoinsActive = true; panel = new Vector2(1150, 620); }
        else if (gemsOn) { setGemsActive = true; panel = new Vector2(1150, 620); }
        else panel = new Vector2(1000, 620);
        if (timesUpFrameAnim != null) timesUpFrameAnim.Transform.Size = panel;
        float width = timesUpFrameAnim != null ? timesUpFrameAnim.Transform.Size.X : panel.X;

        // The larger of the metal and gem counts picks the table row, capped at 16 and raised to
        // at least 1 so the lookups stay in range. With 5 metals and 7 gems the index is 7 and the
        // pause 0.125 seconds.
        int m = Math.Min(16, Math.Max(SkillTree.totalMaterialRocksSpawning, SkillTree.totalGemsSpawning));
        int mi = Math.Max(1, m);
        waitTime = RowWait[mi];
        resultsWaitTime = waitTime;
        if (m >= 2 && leveledUPText != null) leveledUPText.Transform.LocalPosition = new Vector3(0, LevelUpY[mi], 0);

        // Has to come before LayOutRows, which measures the number texts this call writes. It also
        // adds to the saved totals, so a second call for the same session would pay the haul out
        // twice.
        CraftSessionHaul();

        if (timesUpFrameAnim != null) timesUpFrameAnim.Transform.Size = new Vector2(width, PanelHeight[mi]);
        // The title stays above the headers and the two buttons hang just below the panel, whatever its height.
        if (timeIsUpText != null) timeIsUpText.Transform.LocalPosition = new Vector3(0f, PanelHeight[mi] * 0.5f - 75f, 0f);
        // Half the panel height plus 60 below the centre: y is -370 for a 620 panel and -450 for a
        // 780 one.
        if (UPGRADES_btn != null) UPGRADES_btn.Transform.LocalPosition = new Vector3(-200f, -PanelHeight[mi] * 0.5f - 60f, 0f);
        if (DELVEMORE_btn != null) DELVEMORE_btn.Transform.LocalPosition = new Vector3(200f, -PanelHeight[mi] * 0.5f - 60f, 0f);
        int shown = (setCoinsActive ? 1 : 0) + (setGemsActive ? 1 : 0);
        // Headers shrink as columns are added. With one kind the base is 1.2, giving 1.0 when one
        // extra set shows and 0.83 when both do.
        float hs = HeaderScale[mi] - (shown == 0 ? 0f : shown == 1 ? 0.2f : 0.37f);
        // Picks the x positions for the visible column sets. The zeros in a set stand for columns
        // that are hidden in that case, so they must not be read as real positions.
        float[] xs = HeaderX[setCoinsActive && setGemsActive ? 3 : setCoinsActive ? 1 : setGemsActive ? 2 : 0];
        // The order here must match the columns of HeaderX and the shown array in LayOutRows,
        // because the three are joined by index alone.
        GameObject[] headers = { oreGatheredText, coinsCraftedText, totalCoinsText, barsCraftedText, totalBarsText, gemsGatheredText, totalGemsText };
        for (int i = 0; i < headers.Length; i++)
        {
            if (headers[i] == null) continue;
            headers[i].Transform.LocalScale = new Vector3(hs, hs, 0);
            headers[i].Transform.LocalPosition = new Vector3(xs[i], HeaderY[mi], 0);
        }
        if (totalXPGatheredText != null)
        {
            totalXPGatheredText.Transform.LocalPosition = new Vector3(-linesX, LinesY[mi], 0);
            totalXPGatheredText.Transform.LocalScale = new Vector3(LinesScale[mi], LinesScale[mi], 0);
        }
        if (totalRocksMinedText != null)
        {
            totalRocksMinedText.Transform.LocalPosition = new Vector3(linesX, LinesY[mi], 0);
            totalRocksMinedText.Transform.LocalScale = new Vector3(LinesScale[mi], LinesScale[mi], 0);
        }
        if (leveledUPText != null) leveledUPText.Transform.LocalScale = new Vector3(LevelUpScale[mi], LevelUpScale[mi], 0);
        LayOutRows(xs, HeaderY[mi], LinesY[mi], hs, setCoinsActive, setGemsActive);
        PlaceDoubleMarks(width, PanelHeight[mi]);

        // The frame is emptied before it is switched on, so rows and marks from the previous
        // session are not seen while the opening clip plays.
        SetTimesIsUpFrameStuffInactive();
        SetOn(timesUpFrame, true);
        if (!Tutorials.tutPlayed_afterFirstSession) tutorialsScript.TutorialPopUp(4);
        PlayClip(timesUpFrameAnim, "Open");
        yield return Platform.Wait.Seconds(waitTime);

        // Title and records.
        SetOn(timeIsUpText, true);
        Pop();
        // Must follow the blanking above, which would switch the record marks off again. The marks
        // hang on numbers that appear later, so they come into view together with their rows.
        CheckHighscore();
        yield return Platform.Wait.Seconds(waitTime);

        // Headers, with the first gem row.
        Pop();
        SetOn(oreGatheredText, true);
        SetOn(barsCraftedText, true);
        SetOn(totalBarsText, true);
        if (setCoinsActive) { SetOn(coinsCraftedText, true); SetOn(totalCoinsText, true); }
        if (setGemsActive) { SetOn(gemsGatheredText, true); SetOn(totalGemsText, true); }
        // Needs the frame to be active already, because the method finds the next row by checking
        // which cells are visible. The argument is not used.
        SetGemsPopUpsSpawns(0);

        // Starts at 2 because the first metal's row is not hidden by the blanking step and so
        // shows with the frame. Kinds that do not spawn are skipped without a pause.
        for (int k = 2; k <= 16; k++)
        {
            if (!IsMetalSpawning(k)) continue;
            yield return Platform.Wait.Seconds(waitTime);
            GameObject[] row = metalRows[k];
            if (row != null)
            {
                SetOn(row[0], true); SetOn(row[3], true); SetOn(row[4], true);
                if (setCoinsActive) { SetOn(row[1], true); SetOn(row[2], true); }
            }
            ShowCell(oreGatheredCells[k]); ShowCell(barsCraftedCells[k]); ShowCell(totalBarsCells[k]);
            if (setCoinsActive) { ShowCell(coinsCraftedCells[k]); ShowCell(totalCoinsCells[k]); }
            Pop();
            // One gem row rides along with each metal row, so both lists fill at the same pace.
            // Any gem rows beyond the number of metals are caught up after the loop.
            SetGemsPopUpsSpawns(0);
        }
        yield return Platform.Wait.Seconds(waitTime);

        // XP, rocks and the level-up line; gem rows the metals left over come too.
        while (SetGemsPopUpsSpawns(0)) { }
        // XP is shown at a hundred times its internal value: 1.5 gained goes to the formatter as
        // 150.
        if (xpThisRoundText != null)
            xpThisRoundText.Text = "+" + FormatNumbers.FormatPoints(100f * LevelMechanics.xpThisRound) + "XP";
        if (rocksMinedThisRoundText != null) rocksMinedThisRoundText.Text = "X" + rocksMinedThisRound;
        if (LevelMechanics.didLevelUp)
        {
            SetOn(leveledUPText, true);
            leveledUPText.GetComponent<Label>().Text = LevelUpLine();
        }
        SetOn(totalRocksMinedText, true);
        SetOn(totalXPGatheredText, true);
        Pop();
        yield return Platform.Wait.Seconds(0.14f);

        Pop();
        SetOn(UPGRADES_btn, true);
        SetOn(DELVEMORE_btn, true);
        achScript.CheckAch();
        // The last step, so StopSession finds nothing left to stop.
        resultsRoutine = null;
    }

    /// <summary>Places the revealed rows under their headers, one slot per shown metal or bought gem.</summary>
    void LayOutRows(float[] xs, float headerY, float linesY, float scale, bool coinsOn, bool gemsOn)
    {
        // Counts the rows that will be shown on each side. The longer list sets the spacing, since
        // metals and gems share the same lines.
        int metals = 0;
        for (int k = 1; k <= 16; k++) if (IsMetalSpawning(k)) metals++;
        int gemKinds = 0;
        for (int g = 1; g <= 16; g++) if (IsGemBought(g)) gemKinds++;
        int slots = Math.Max(1, Math.Max(metals, gemKinds));
        float top = headerY - 62f, bottom = linesY + 58f;
        // Spreads the rows evenly between header and XP line, at most 62 apart. With five metals
        // the space runs from 69 to -142, so 211 over four gaps gives about 52.7; with sixteen it
        // is 425 over fifteen gaps, about 28.3.
        float step = Math.Min(62f, (top - bottom) / Math.Max(1, slots - 1 + 0.0001f));
        if (slots == 1) step = 62f;
        // A row is drawn full size from 50 units of spacing upward and shrinks with it below that:
        // 28.3 gives about 0.57. The floor of 0.55 applies to this step only, as the room checks
        // that follow may lower the scale further.
        float cellScale = Math.Clamp(step / 50f, 0.55f, 1f);
        // Same column order as HeaderX. Hidden columns have x = 0, so the neighbour searches must
        // consult this array before trusting a position.
        bool[] shown = { true, coinsOn, coinsOn, true, true, gemsOn, gemsOn };
        float edge = timesUpFrameAnim.Transform.Size.X * 0.5f - 20f;
        // Rows small enough that a record mark fits after the widest number of the gathered columns.
        cellScale = Math.Min(cellScale, RoomScale(xs, shown, 0, oreGatheredCells, IsMetalSpawning, edge));
        // Checked only with gems on, because column 5 has no real position otherwise. Both sides
        // share one scale, so the tighter of the two decides.
        if (gemsOn) cellScale = Math.Min(cellScale, RoomScale(xs, shown, 5, gemGatheredCells, IsGemBought, edge));
        // Computed after the scale is final, since the left edge of the neighbouring column
        // depends on how large its picture is drawn.
        float oreNext = NextColumnLeft(xs, shown, xs[0], cellScale, edge), gemNext = NextColumnLeft(xs, shown, xs[5], cellScale, edge);
        int slot = 0;
        for (int k = 1; k <= 16; k++)
        {
            GameObject[] row = metalRows[k];
            if (row == null) continue;
            if (!IsMetalSpawning(k)) continue;
            // The position follows the slot, not the kind, so kinds that are not spawning leave no
            // gap in the list.
            float y = top - slot * step;
            for (int c = 0; c < 5; c++)
            {
                if (row[c] == null) continue;
                row[c].Transform.LocalPosition = new Vector3(xs[c], y, 0);
                row[c].Transform.LocalScale = new Vector3(cellScale, cellScale, 0);
            }
            // The first metal's row is outside the reveal loop, so its two coin cells are switched
            // here according to the market.
            if (k == 1) { SetOn(row[1], coinsOn); SetOn(row[2], coinsOn); }
            PlaceRecordMark(oreHighscoreMarks[k], oreGatheredCells[k], xs[0], oreNext, cellScale);
            slot++;
        }
        // Gem rows start from the top again and stand beside the metal rows on the same lines.
        slot = 0;
        for (int g = 1; g <= 16; g++)
        {
            GameObject[] row = gemRows[g];
            if (row == null || !IsGemBought(g)) continue;
            float y = top - slot * step;
            for (int c = 0; c < 2; c++)
            {
                if (row[c] == null) continue;
                row[c].Transform.LocalPosition = new Vector3(xs[5 + c], y, 0);
                row[c].Transform.LocalScale = new Vector3(cellScale, cellScale, 0);
            }
            PlaceRecordMark(gemHighscoreMarks[g], gemGatheredCells[g], xs[5], gemNext, cellScale);
            slot++;
        }
    }

    /// <summary>
    /// The doubled-haul marks hang on the panel's top edge at its corners, like tabs: clear of the title
    /// between them and of the headings below, however many rows push the headings up.
    /// </summary>
    void PlaceDoubleMarks(float width, float height)
    {
        // For a 1300 by 620 panel the marks land at x = -510 and 510, y = 316, which is 6 above
        // the top edge. The ore mark is on the left, the gem mark on the right.
        const float fromCorner = 140f, Lift = 6f;
        doubleOreCoin.Transform.LocalPosition = new Vector3(-width * 0.5f + fromCorner, height * 0.5f + Lift, 0);
        doubleGemCoin.Transform.LocalPosition = new Vector3(width * 0.5f - fromCorner, height * 0.5f + Lift, 0);
    }

    // A row's picture spans 93 units left of its centre, its number starts 45 units left of it (row units).
    const float RowLeft = 93f, CellLeft = 45f, MarkGap = 8f;

    /// <summary>
    /// A record mark sits on its own row's line, just after the row's number, as wide as the room before
    /// the next column (or the panel's edge): rows are packed too closely for a mark above one to read as its.
    /// </summary>
    static void PlaceRecordMark(GameObject mark, Label cell, float columnX, float nextLeft, float scale)
    {
        // The text's natural width, but no more than its box, so an overlong number does not push
        // the mark past the cell.
        float number = Math.Min(cell.PreferredSize.X, cell.Transform.Size.X);
        float left = -CellLeft + number + MarkGap;
        // The distance to the next column is in panel units, and dividing by the row scale turns
        // it into row units. For a number 80 wide the mark starts at 43; at scale 1 with the next
        // column's edge 200 away, 149 units remain for it.
        float room = (nextLeft - columnX) / scale - left - MarkGap;
        Transform t = mark.Transform;
        // With the pivot at the left middle, the position set next is the mark's left edge and its
        // width grows to the right, away from the number.
        t.Pivot = new Vector2(0f, 0.5f);
        t.LocalPosition = new Vector3(left, 0f, 0f);
        // The width never falls below 48, even when the room works out smaller or negative.
        t.Size = new Vector2(Math.Max(room, 48f), 48f);
        mark.GetComponent<Label>().Alignment = TextAlign.Left;
    }

    /// <summary>Room a record mark keeps after its number, in row units (its words wrap onto two lines).</summary>
    const float MarkRoom = 64f;

    /// <summary>The largest row scale at which column <paramref name="c"/>'s widest number and a record mark fit before what lies right of it.</summary>
    static float RoomScale(float[] xs, bool[] shown, int c, Label[] cells, Func<int, bool> rowShown, float panelEdge)
    {
        // Takes the widest number among the shown kinds, limited to its cell as in
        // PlaceRecordMark, because one scale has to suit every row.
        float widest = 0;
        for (int k = 1; k <= 16; k++)
            if (rowShown(k)) widest = Math.Max(widest, Math.Min(cells[k].PreferredSize.X, cells[k].Transform.Size.X));
        // Finds the nearest visible column to the right. The extra unit in the comparison keeps
        // the column from matching itself, and an untouched maximum means nothing lies to the
        // right.
        float next = float.MaxValue;
        for (int i = 0; i < xs.Length; i++)
            if (shown[i] && xs[i] > xs[c] + 1f) next = Math.Min(next, xs[i]);
        // Before a column, its pictures' left part; before the panel's edge, nothing.
        float beyond = RowLeft;
        if (next == float.MaxValue) { next = panelEdge; beyond = 0; }
        // Solves for the scale at which number, mark, gaps and the neighbour's picture exactly
        // fill the distance. For columns at -443 and -220 with a number 90 wide, 223 / 218 gives
        // about 1.02. The divisor stays positive: with no number and no neighbour it is still 35.
        return (next - xs[c]) / (-CellLeft + widest + 2 * MarkGap + MarkRoom + beyond);
    }

    /// <summary>The left edge of the shown column nearest to the right of x, or the panel's inner edge.</summary>
    static float NextColumnLeft(float[] xs, bool[] shown, float x, float scale, float panelEdge)
    {
        // Starts from the panel's inner edge, which remains the answer for the last column. Unlike
        // RoomScale, this needs a known scale, so it can only run once that is settled.
        float best = panelEdge;
        for (int c = 0; c < xs.Length; c++)
            if (shown[c] && xs[c] > x + 1f) best = Math.Min(best, xs[c] - RowLeft * scale);
        return best;
    }

    void Pop() => overlappingSounds.TimesUpPopSound();

    static void ShowCell(Label l)
    {
        if (l != null) l.GameObject.SetActive(true);
    }

    static void HideCell(Label l)
    {
        if (l != null) l.GameObject.SetActive(false);
    }

    /// <summary>
    /// Puts the frame into its state before the reveal. Metals start at 2, which leaves the first
    /// metal's row and cells as they are; gem rows and record marks are hidden from 1.
    /// </summary>
    public void SetTimesIsUpFrameStuffInactive()
    {
        for (int k = 2; k <= 16; k++)
        {
            GameObject[] row = metalRows[k];
            if (row != null) for (int c = 0; c < row.Length; c++) SetOn(row[c], false);
        }
        for (int g = 1; g <= 16; g++)
        {
            GameObject[] row = gemRows[g];
            if (row != null) for (int c = 0; c < row.Length; c++) SetOn(row[c], false);
        }
        SetOn(oreGatheredText, false); SetOn(coinsCraftedText, false); SetOn(totalCoinsText, false);
        SetOn(barsCraftedText, false); SetOn(totalBarsText, false); SetOn(gemsGatheredText, false); SetOn(totalGemsText, false);
        SetOn(totalRocksMinedText, false); SetOn(totalXPGatheredText, false); SetOn(leveledUPText, false);
        for (int k = 2; k <= 16; k++)
        {
            HideCell(oreGatheredCells[k]); HideCell(coinsCraftedCells[k]); HideCell(totalCoinsCells[k]);
            HideCell(barsCraftedCells[k]); HideCell(totalBarsCells[k]);
        }
        for (int g = 1; g <= 16; g++) { HideCell(gemGatheredCells[g]); HideCell(totalGemCells[g]); }
        for (int k = 1; k <= 16; k++) { SetOn(oreHighscoreMarks[k], false); SetOn(gemHighscoreMarks[k], false); }
        SetOn(timeIsUpText, false);
        SetOn(UPGRADES_btn, false);
        SetOn(DELVEMORE_btn, false);
        SetOn(xpGainedHighscore, false);
        SetOn(rocksMinedHighscore, false);
    }

    /// <summary>Reveals the next bought gem kind's row; false when every bought kind already shows.</summary>
    public bool SetGemsPopUpsSpawns(int gemType)
    {
        // Keeps no counter: the next row is the first bought gem whose cell is not yet visible, so
        // the scene itself holds the progress. Hiding the cells is enough to start over.
        for (int g = 1; g <= 16; g++)
        {
            if (!IsGemBought(g)) continue;
            Label cell = gemGatheredCells[g];
            if (cell == null || cell.GameObject.ActiveInHierarchy) continue;
            GameObject[] row = gemRows[g];
            if (row != null) { SetOn(row[0], true); SetOn(row[1], true); }
            ShowCell(cell);
            ShowCell(totalGemCells[g]);
            // Success is reported only if the cell really became visible. Were true returned under
            // an inactive frame, the loop in OpenTimeIsOutFrame that calls this until false would
            // never end.
            if (!cell.GameObject.ActiveInHierarchy) continue; // frame hidden: nothing more can show
            return true;
        }
        return false;
    }

    public static string LevelUpLine()
    {
        // Each listed language gets its own text size, and with none of these flags set no size
        // tag is written. The first flag found true decides.
        string size = LocalizationScript.isFrench ? "<size=48>" : LocalizationScript.isItalian ? "<size=56>"
            : LocalizationScript.isGerman ? "<size=53>" : LocalizationScript.isSpanish ? "<size=49>"
            : LocalizationScript.isJapanese ? "<size=51>" : LocalizationScript.isPolish ? "<size=52>"
            : LocalizationScript.isPortugese ? "<size=54>" : LocalizationScript.isRussian ? "<size=50>" : "";
        string format = LevelMechanics.didLevelUpMasery
            ? "{0}\n<color=purple>+{1} {2}\n<color=red>+1 {3}"
            : "{0}\n<color=purple>+{1} {2}";
        // The size tag is joined on before formatting, which works because it holds no braces. The
        // shorter format does not mention the mastery text, and the unused argument is ignored.
        return string.Format(size + format, LocalizationScript.levelUp, LevelMechanics.didLevelUpTotalTalentPoints,
            LocalizationScript.skillPoints, LocalizationScript.masteryPoint);
    }

    // ------------------------------------------------------------------ artifact pop-up

    public void SetArtifactPopUp()
    {
        // Clears the buttons and icons first, since the tests below only switch things on. The
        // rarity flags are tested one after another, so if several were set, the text would carry
        // the last one.
        SetOn(greenBtn, false); SetOn(blueBtn, false); SetOn(redBtn, false); SetOn(yellowBtn, false);
        for (int i = 0; i < artifactPopUpIcons.Length; i++) SetOn(artifactPopUpIcons[i], false);
        string tag = "", rarity = "";
        if (Artifacts.isCommon) { SetOn(greenBtn, true); Glow("#0A3C00", "#1A3A0E"); tag = "<color=green>"; rarity = LocalizationScript.common; }
        if (Artifacts.isRare) { SetOn(blueBtn, true); Glow("#00043C", "#001652"); tag = "<color=blue>"; rarity = LocalizationScript.rare; }
        if (Artifacts.isEpic) { SetOn(redBtn, true); Glow("#3C0003", "#520300"); tag = "<color=red>"; rarity = LocalizationScript.epic; }
        if (Artifacts.isLegendary) { SetOn(yellowBtn, true); Glow("#D69F00", "#C88F00"); tag = "<color=yellow>"; rarity = LocalizationScript.legendary; }
        string name = "";
        // Every spawned artifact's icon is lit, but the text names one: the highest number found.
        // A missing name becomes empty text, not null.
        for (int i = 0; i < 36; i++)
        {
            if (!IsArtifactSpawned(i)) continue;
            SetOn(artifactPopUpIcons[i], true);
            name = ArtifactName(i) ?? "";
        }
        if (artifactFoundText != null)
            artifactFoundText.Text = "<wave = 5>" + LocalizationScript.artifactFound + "\n" + name + " - " + tag + rarity + "</wave>";
        SetOn(artifactFoundFrameDark, true);
        SetOn(artifactNameAndTextPopUp, true);
        AudioManager.Instance.Play("FoundArtifact");
    }

    /// <summary>
    /// Draws one colour on the line between two hex colours, so the glow differs a little from one
    /// find to the next within its rarity.
    /// </summary>
    void Glow(string min, string max)
    {
        if (artifactGlowParticle == null) return;
        Color.TryParseHex(min, out Color a);
        Color.TryParseHex(max, out Color b);
        artifactGlowParticle.StartColor = Color.Lerp(a, b, Random2.value);
    }

    public void SetFoundArtifactFrameOff()
    {
        AudioManager.Instance.Play("UIClick1");
        SetOn(artifactFoundFrameDark, false);
        SetOn(artifactNameAndTextPopUp, false);
    }

    // ------------------------------------------------------------------ the two buttons

    public void Upgrades_BTN()
    {
        // Ignoring presses during a wipe matters because each button raises its own flag: two
        // quick presses would otherwise leave both destinations set. The flag is raised before the
        // wipe starts.
        if (Transitions.isInTransition) return;
        Transitions.isMiningSessionTransition_upgrades = true;
        transitionScript.StartTransition(true);
    }

    public void DelvemoreBTN()
    {
        if (Transitions.isInTransition) return;
        Transitions.isMiningSessionTransition_zvr = true;
        transitionScript.StartTransition(true);
    }

    // ------------------------------------------------------------------ the haul

    static double OresPerBar() => SkillTree.STU_1OresToCraftBar_IsPurchased ? 1 : SkillTree.STU_2OresToCraftBar_IsPurchased ? 2 : 3;

    /// <summary>
    /// Bars round up, so a leftover still yields one: 10 ores at 3 per bar make 4 bars, 9 make 3,
    /// and none make none. Fractional ore counts as a leftover too.
    /// </summary>
    public void CraftOres(double totalOre, Label craftedText, int materialToAdd)
    {
        double d = OresPerBar();
        double made = totalOre / d;
        if (totalOre % d > 0) made += 1;
        made = Math.Truncate(made);
        if (craftedText != null) craftedText.Text = FormatNumbers.FormatPoints(made);
        Stats.totalBarsCrafted += made;
        // A kind outside 1 to 16 still gets its text and counts in the overall statistic, but has
        // no total of its own to add to.
        if (materialToAdd < 1 || materialToAdd > 16) return;
        OreGemsAndCoins.BarTotal(materialToAdd) += made;
    }

    /// <summary>
    /// Coins round down, unlike bars: 10 ores at 3 each make 3 coins and the rest is lost. They
    /// cost the same number of ores as a bar, and nothing happens while the market is locked.
    /// </summary>
    public void CraftCoins(double totalOre, Label craftedText, int materialToAdd)
    {
        if (!TabScenes.isTheMarketUnlocked) return;
        double made = Math.Truncate(totalOre / OresPerBar());
        if (craftedText != null) craftedText.Text = FormatNumbers.FormatPoints(made);
        Stats.totalCoinsCrafted += made;
        if (materialToAdd < 1 || materialToAdd > 16) return;
        OreGemsAndCoins.CoinTotal(materialToAdd) += made;
        oreGemsAndCoinsScript.SetTotalCointText(materialToAdd);
    }

    /// <summary>
    /// Settles the session in a fixed order: doubling, then the coin share, then bars from what is
    /// left. With 100 ore, half set aside and 3 ores per item, 50 ore gives 16 coins and the other
    /// 50 gives 17 bars. It writes both the running totals and the cell texts.
    /// </summary>
    public void CraftSessionHaul()
    {
        SetOn(doubleOreCoin, false);
        SetOn(doubleGemCoin, false);
        for (int i = 0; i < gemDiceIcon.Length; i++)
        {
            SetOn(gemDiceIcon[i], false);
            if (i < oreDiceIdon.Length) SetOn(oreDiceIdon[i], false);
        }
        // Coins are made, and ore is set aside for them, under one and the same condition.
        bool coinsOn = SkillTree.STU_UnlockTheMarket_IsPurchased && TabScenes.isTheMarketUnlocked && TheMarket.coinsCraftingPecentage != 0;
        float p = TheMarket.coinsCraftingPecentage / 100f;
        // A kind whose share is too small never reaches CraftCoins, so without this its cell would
        // still show the previous session's figure.
        for (int k = 1; k <= 16; k++) if (coinsCraftedCells[k] != null) coinsCraftedCells[k].Text = "0";

        float r = Random2.Range(0f, 100f);
        int coin1 = ItemUses(21);
        // The chance grows with the number of uses: a chance of 5 used twice wins on draws below
        // 10. One draw covers all metals together.
        bool oreDoubled = coin1 >= 1 && r < TheMarket.brokenCoinOresDoubleChance * coin1;
        if (oreDoubled)
        {
            SetOn(doubleOreCoin, true);
            for (int k = 1; k <= 16; k++) OreGemsAndCoins.OreTotal(k) *= 2;
        }
        for (int k = 1; k <= 16; k++)
        {
            // A separate draw for each metal, about one in six. It is skipped when the whole haul
            // was already doubled, so no metal is doubled twice here.
            if (Artifacts.goldendice_found && !oreDoubled && Random2.Range(0f, 100f) < 16.6f)
            {
                OreGemsAndCoins.OreTotal(k) *= 2;
                SetOn(oreDiceIdon[k - 1], true);
            }
            double ore = OreGemsAndCoins.OreTotal(k);
            double share = 0;
            bool taken = false;
            if (coinsOn)
            {
                share = ore * (double)p;
                // Below 3 ore no coins are made and nothing is taken away, so the entire amount
                // goes to bars. The limit is the same however few ores a coin costs.
                if (share >= 3)
                {
                    CraftCoins(share, coinsCraftedCells[k], k);
                    taken = true;
                }
            }
            // Written before the coin share is removed, so the column shows what was gathered and
            // not what was left for bars.
            if (oreGatheredCells[k] != null) oreGatheredCells[k].Text = FormatNumbers.FormatPoints(ore);
            if (taken)
            {
                ore -= share;
                // The lowered amount is stored back, and whatever reads the session's ore after
                // this point, CheckHighscore included, sees it.
                OreGemsAndCoins.OreTotal(k) = ore;
            }
            CraftOres(ore, barsCraftedCells[k], k);
            if (totalBarsCells[k] != null) totalBarsCells[k].Text = FormatNumbers.FormatPoints(OreGemsAndCoins.BarTotal(k));
        }
        for (int k = 1; k <= 16; k++)
            if (totalCoinsCells[k] != null) totalCoinsCells[k].Text = FormatNumbers.FormatPoints(OreGemsAndCoins.CoinTotal(k));

        // A fresh draw, so doubling the ore and doubling the gems are independent of each other.
        r = Random2.Range(0f, 100f);
        int coin2 = ItemUses(22);
        bool gemDoubled = coin2 >= 1 && r < TheMarket.brokenCoinGemsDoubleChance * coin2;
        if (gemDoubled)
        {
            SetOn(doubleGemCoin, true);
            for (int g = 1; g <= 16; g++) OreGemsAndCoins.GemThisRoundTotal(g) *= 2;
        }
        for (int g = 1; g <= 16; g++)
        {
            // Gem kinds not bought are passed over, and nothing from them reaches the saved
            // totals. Gems need no crafting: the session's count is added as it stands.
            if (!IsGemBought(g)) continue;
            if (Artifacts.goldendice_found && !gemDoubled && Random2.Range(0f, 100f) < 16.6f)
            {
                OreGemsAndCoins.GemThisRoundTotal(g) *= 2;
                SetOn(gemDiceIcon[g - 1], true);
            }
            double got = OreGemsAndCoins.GemThisRoundTotal(g);
            if (gemGatheredCells[g] != null) gemGatheredCells[g].Text = FormatNumbers.FormatPoints(got);
            OreGemsAndCoins.GemTotal(g) += got;
            if (totalGemCells[g] != null) totalGemCells[g].Text = FormatNumbers.FormatPoints(OreGemsAndCoins.GemTotal(g));
        }
        for (int k = 0; k <= 16; k++)
        {
            oreGemsAndCoinsScript.SetTotalBarsText(k);
            oreGemsAndCoinsScript.SetTotalGemsText(k);
        }
    }

    /// <summary>
    /// Runs after crafting, so it compares the figures with doubling included. It also has to run
    /// before ReturnObjectsToPool, which sets the session's rock count back to zero. A tie does not
    /// count as a record.
    /// </summary>
    public void CheckHighscore()
    {
        float xp = LevelMechanics.xpThisRound;
        if (xp > xpGainedCurrentHighscore)
        {
            // An old value of zero means there was no record to beat, so the first one is stored
            // without showing the mark. Ore and gems below follow the same rule.
            if (xpGainedCurrentHighscore != 0) SetOn(xpGainedHighscore, true);
            xpGainedCurrentHighscore = xp;
            Stats.mostXPReceived = xp;
        }
        if (rocksMinedThisRound > rocksMinedCurrentHighscore)
        {
            if (rocksMinedCurrentHighscore != 0) SetOn(rocksMinedHighscore, true);
            rocksMinedCurrentHighscore = rocksMinedThisRound;
            Stats.mostRocksMined = rocksMinedThisRound;
        }
        for (int k = 1; k <= 16; k++)
        {
            double best = GetOreRecord(k), value = OreGemsAndCoins.OreTotal(k);
            // Written as a negated comparison so that a value that is not a number is skipped as
            // well and cannot be stored as a record.
            if (!(value > best)) continue;
            if (best != 0) SetOn(oreHighscoreMarks[k], true);
            SetOreRecord(k, value);
        }
        for (int g = 1; g <= 16; g++)
        {
            double best = GetGemRecord(g), value = OreGemsAndCoins.GemThisRoundTotal(g);
            if (!(value > best)) continue;
            if (best != 0) SetOn(gemHighscoreMarks[g], true);
            SetGemRecord(g, value);
        }
    }
}
