using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The results frame that opens when a session's time is up: title, column headers, one row per metal
/// and gem kind, the XP and rocks lines, the level-up line, the two buttons and the artifact pop-up.
/// The session driver lays it out and reveals it.
/// </summary>
public sealed class ResultsScreen : IScreenBuilder
{
    public int Order => 25;

    SetMiningSceen driver;
    GameObject root;
    Transform panelT;

    public void Build()
    {
        // Over the statistics and sound buttons (and everything else of a session), so that its dim
        // takes the pointer from them while the frame is open; under the statistics page and credits.
        GameObject canvas = Ui.Canvas("canvas_results", 71);
        root = Ui.Node("timesUpFrame", canvas.Transform, 0, 0, 1920, 1080);
        Image dim = Ui.Backdrop("timesUpDim", root.Transform, Color.Black.WithAlpha(0.45f));
        Image panel = Ui.Panel("timesUpFrameAnim", root.Transform, 0, 0, 1000, 620, Palette.Panel.WithAlpha(1f), Art.RoundedBox(1000, 620, 26));
        panel.RaycastTarget = true;
        panelT = panel.Transform;
        ClipPlayer clip = panel.GameObject.AddComponent<ClipPlayer>();
        clip.Add(new AnimationClip("Open").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.6f), (0.25f, 1f)));
        root.SetActive(false);
    }

    const float HeadingHeight = 84f;

    GameObject Header(string name)
    {
        // Room for a second line above the first: a long heading wraps instead of shrinking its row.
        // The first line's foot stays where a one-line heading's would be, just above the numbers.
        Label l = Ui.Text(name, panelT, 0, 0, 210, HeadingHeight, "", 30, Palette.Gold, TextAlign.Bottom, true);
        l.Transform.Pivot = new Vector2(0.5f, 22f / HeadingHeight);
        return l.GameObject;
    }

    // A row object: an icon and its number cell, placed beneath a header by the driver.
    GameObject RowObject(string name, Sprite icon, out Label cell, string cellName)
    {
        GameObject row = Ui.Node(name, panelT, 0, 0, 200, 52);
        Ui.Picture(name + "Icon", row.Transform, -70, 0, 46, 46, icon);
        cell = Ui.Text(cellName, row.Transform, 30, 0, 150, 48, "0", 34, Palette.Text, TextAlign.Left, true);
        return row;
    }

    public void Wire()
    {
        driver = MiningFieldScreen.FindComponent<SetMiningSceen>();
        driver.timesUpFrame = root;
        driver.timesUpFrameAnim = panelT.gameObject;
        driver.timeIsUpText = Ui.Text("timeIsUpText", panelT, 0, 230, 800, 100, "", 76, Palette.Gold, TextAlign.Center, true).GameObject;
        driver.oreGatheredText = Header("oreGatheredText");
        driver.coinsCraftedText = Header("coinsCraftedText");
        driver.totalCoinsText = Header("totalCoinsText");
        driver.barsCraftedText = Header("barsCraftedText");
        driver.totalBarsText = Header("totalBarsText");
        driver.gemsGatheredText = Header("gemsGatheredText");
        driver.totalGemsText = Header("totalGemsText");
        // The column headings read as one row: one size for all of them.
        SharedTextSize headings = panelT.gameObject.AddComponent<SharedTextSize>();
        foreach (GameObject h in new[] { driver.oreGatheredText, driver.coinsCraftedText, driver.totalCoinsText, driver.barsCraftedText,
            driver.totalBarsText, driver.gemsGatheredText, driver.totalGemsText })
            headings.Add(h.GetComponent<Label>());

        for (int k = 1; k <= 16; k++)
        {
            string m = SetMiningSceen.MetalStems[k], lm = SetMiningSceen.Lower(m);
            Color ore = Palette.Ores[k];
            var rows = new GameObject[5];
            rows[0] = RowObject(lm + "OresGathered", Art.Nugget(ore, 48), out driver.oreGatheredCells[k], lm + "OreGathered_text");
            rows[1] = RowObject(lm + "CoinsCrafted", Art.Coin(ore, 48), out driver.coinsCraftedCells[k], lm + "CoinsCrafted_text");
            rows[2] = RowObject("total" + m + "Coins", Art.Coin(ore, 48), out driver.totalCoinsCells[k], "total" + m + "Coins_text");
            rows[3] = RowObject(lm + "BarsCrafted", Art.Bar(ore, 48), out driver.barsCraftedCells[k], lm + "BarsCrafted_text");
            rows[4] = RowObject("total" + m + "Bars", Art.Bar(ore, 48), out driver.totalBarsCells[k], "total" + m + "Bars_Text");
            driver.metalRows[k] = rows;
            // The session lays the record marks out beside their numbers.
            driver.oreHighscoreMarks[k] = Mark(rows[0].Transform, lm + "HighscoreText");
            Image dice = Ui.Picture("oreDice" + k, rows[0].Transform, -100, 18, 24, 24, Art.RoundedBox(24, 24, 5), Palette.Gold);
            dice.GameObject.SetActive(false);
            driver.oreDiceIdon[k - 1] = dice.GameObject;

            string g = SetMiningSceen.GemStems[k], lg = SetMiningSceen.Lower(g);
            Color gem = Palette.Gems[k];
            string plural = lg + "s";
            var grows = new GameObject[2];
            grows[0] = RowObject(plural + "Gathered", Art.Gem(gem, 48), out driver.gemGatheredCells[k], lg + "Gathered_text");
            grows[1] = RowObject("total" + g + "s", Art.Gem(gem, 48), out driver.totalGemCells[k], "total" + g + "_text");
            driver.gemRows[k] = grows;
            driver.gemHighscoreMarks[k] = Mark(grows[0].Transform, lg + "HighscoreText");
            Image gdice = Ui.Picture("gemDice" + k, grows[0].Transform, -100, 18, 24, 24, Art.RoundedBox(24, 24, 5), Palette.Gold);
            gdice.GameObject.SetActive(false);
            driver.gemDiceIcon[k - 1] = gdice.GameObject;
            foreach (GameObject r in grows) r.SetActive(false);
            if (k > 1) foreach (GameObject r in rows) r.SetActive(false);
        }

        GameObject xpLine = Ui.Node("totalXPGatheredText", panelT, -170, -157, 300, 60);
        Ui.Text("xpGainedLabel", xpLine.Transform, 0, 26, 280, 30, "", 22, Palette.TextDim);
        driver.xpThisRoundText = Ui.Text("xpThisRoundText", xpLine.Transform, 0, -8, 280, 40, "+0XP", 32, Palette.Xp, TextAlign.Center, true);
        // The two line records sit above their captions, clear of them.
        driver.xpGainedHighscore = Mark(xpLine.Transform, "xpGainedHighscore", LineMarkY);
        driver.totalXPGatheredText = xpLine;
        GameObject rockLine = Ui.Node("totalRocksMinedText", panelT, 170, -157, 300, 60);
        Ui.Text("rocksMinedLabel", rockLine.Transform, 0, 26, 280, 30, "", 22, Palette.TextDim);
        driver.rocksMinedThisRoundText = Ui.Text("rocksMinedThisRoundText", rockLine.Transform, 0, -8, 280, 40, "X0", 32, Palette.Text, TextAlign.Center, true);
        driver.rocksMinedHighscore = Mark(rockLine.Transform, "rocksMinedHighscore", LineMarkY);
        driver.totalRocksMinedText = rockLine;
        // As wide as the gap between the XP and rocks lines beside it.
        Label lvl = Ui.Text("leveledUPText", panelT, 0, -157, 480, 180, "", 60, Palette.Gold, TextAlign.Center, true);
        lvl.TagBaseSize = SizeTagBases.LevelUpLine;
        driver.leveledUPText = lvl.GameObject;

        Button up = Ui.Button("UPGRADES_btn", panelT, -200, -255, 330, 90, "", Palette.ButtonBlue, () => driver.Upgrades_BTN(), 40);
        Button again = Ui.Button("DELVEMORE_btn", panelT, 200, -255, 330, 90, "", Palette.ButtonGreen, () => driver.DelvemoreBTN(), 40);
        driver.UPGRADES_btn = up.GameObject;
        driver.DELVEMORE_btn = again.GameObject;

        driver.doubleOreCoin = Badge("doubleOreCoin", -330);
        driver.doubleGemCoin = Badge("doubleGemCoin", 330);

        // The artifact-found pop-up over the frame.
        Image dark = Ui.Backdrop("artifactFoundFrameDark", root.Transform, Color.Black.WithAlpha(0.6f));
        dark.GameObject.SetActive(false);
        driver.artifactFoundFrameDark = dark.GameObject;
        Image pop = Ui.Panel("artifactNameAndTextPopUp", root.Transform, 0, 0, 760, 460, Palette.PanelLight);
        pop.RaycastTarget = true;
        ParticleEmitter glow = Ui.Node("artifactGlowParticle", pop.Transform, 0, 60, 10, 10).AddComponent<ParticleEmitter>();
        driver.artifactGlowParticle = glow;
        for (int i = 0; i < 36; i++)
        {
            // The same picture the in-session pop-up and the collection show.
            Image icon = Ui.Picture(Artifacts.Stems[i] + "PopUpIcon", pop.Transform, 0, 70, 160, 160, ArtifactsScreen.Icon(i));
            icon.GameObject.SetActive(false);
            driver.artifactPopUpIcons[i] = icon.GameObject;
        }
        driver.artifactFoundText = Ui.Text("artifactFoundText", pop.Transform, 0, -80, 700, 120, "", 40, Palette.Text, TextAlign.Center, true);
        Color[] rarity = { Palette.ButtonGreen, Palette.ButtonBlue, Palette.ButtonRed, Palette.Gold };
        string[] names = { "greenBtn", "blueBtn", "redBtn", "yellowBtn" };
        var rb = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            rb[i] = Ui.Button(names[i], pop.Transform, 0, -180, 260, 80, "", rarity[i], () => driver.SetFoundArtifactFrameOff(), 40).GameObject;
            rb[i].SetActive(false);
        }
        // One word over whichever rarity's button is shown; the click goes through to the button.
        Ui.Text("niceButton", pop.Transform, 0, -178, 236, 68, "", 40, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        driver.greenBtn = rb[0]; driver.blueBtn = rb[1]; driver.redBtn = rb[2]; driver.yellowBtn = rb[3];
        pop.GameObject.SetActive(false);
        driver.artifactNameAndTextPopUp = pop.GameObject;

        HandTextsToLanguage(xpLine, rockLine, up, again);
    }

    // The language component writes the frame's fixed texts whenever the language changes.
    void HandTextsToLanguage(GameObject xpLine, GameObject rockLine, Button up, Button again)
    {
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.timesUpFrameText = driver.timeIsUpText.GetComponent<Label>();
        loc.oresGathered = driver.oreGatheredText.GetComponent<Label>();
        loc.coinsCrafted = driver.coinsCraftedText.GetComponent<Label>();
        loc.totalCoins = driver.totalCoinsText.GetComponent<Label>();
        loc.barsCrafted = driver.barsCraftedText.GetComponent<Label>();
        loc.totalBars = driver.totalBarsText.GetComponent<Label>();
        loc.gemsGathered = driver.gemsGatheredText.GetComponent<Label>();
        loc.totalGems = driver.totalGemsText.GetComponent<Label>();
        loc.xpGained = xpLine.Transform.Find("xpGainedLabel").gameObject.GetComponent<Label>();
        loc.rocksMined = rockLine.Transform.Find("rocksMinedLabel").gameObject.GetComponent<Label>();
        loc.UPGRADE = up.GameObject.GetComponentInChildren<Label>(true);
        loc.DELVEMORE = again.GameObject.GetComponentInChildren<Label>(true);
        loc.doubleOres = driver.doubleOreCoin.GetComponentInChildren<Label>(true);
        loc.doubleGems = driver.doubleGemCoin.GetComponentInChildren<Label>(true);
        loc.oresHighscore = new Label[16];
        loc.gemsHighscore = new Label[16];
        for (int k = 1; k <= 16; k++)
        {
            loc.oresHighscore[k - 1] = driver.oreHighscoreMarks[k].GetComponent<Label>();
            loc.gemsHighscore[k - 1] = driver.gemHighscoreMarks[k].GetComponent<Label>();
        }
    }

    // The caption of the XP and rocks lines spans 11 .. 41 above the line's centre.
    const float LineMarkY = 58f;

    static GameObject Mark(Transform parent, string name, float y = 34f)
    {
        Label l = Ui.Text(name, parent, 0, y, 180, 26, "", 22, Palette.ButtonRed, TextAlign.Center, true);
        l.GameObject.SetActive(false);
        return l.GameObject;
    }

    GameObject Badge(string name, float x)
    {
        Image b = Ui.Panel(name, panelT, x, 230, 220, 56, Palette.ButtonDark);
        Ui.Text(name + "Text", b.Transform, 0, 0, 200, 48, "", 26, Palette.Text, TextAlign.Center, true);
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
