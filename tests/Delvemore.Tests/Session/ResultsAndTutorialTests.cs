/*
 * Checks the results frame, the tutorials, the prompt before the final world and the texts of the
 * tutorial frames. The layout tests set the unlocked metals, gems and market by hand, then call
 * Reveal, which runs the driver's opening coroutine until its buttons show, and measure sizes,
 * times and overlaps on the finished frame. The unlock flags and the totals that go with them are
 * separate static fields, so a test has to set both to agree. The tutorial tests work through
 * clicks and direct calls on the Tutorials component.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

public class ResultsAndTutorialTests
{
    /// <summary>
    /// One frame at 60 Hz, the margin allowed on measured times because a step can only end on a
    /// frame.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Switches kinds 2 to 16. Kind 1 has no flag here and keeps its row, so switching all off
    /// still leaves one metal. The matching total is not touched: callers set
    /// totalMaterialRocksSpawning themselves.
    /// </summary>
    static void SpawnAllMetals(bool on)
    {
        SkillTree.isSilverRocksSpawning = SkillTree.isCopperRocksSpawning = SkillTree.isSulfurRocksSpawning = on;
        SkillTree.isObsidianRocksSpawning = SkillTree.isTitaniumRocksSpawning = SkillTree.isRealgarRocksSpawning = on;
        SkillTree.isRhodoniteRocksSpawning = SkillTree.isMeteoriteRocksSpawning = SkillTree.isAmberiteRocksSpawning = on;
        SkillTree.isViridiumRocksSpawning = SkillTree.isMythrilRocksSpawning = SkillTree.isDigititeRocksSpawning = on;
        SkillTree.isMagisiteRocksSpawning = SkillTree.isEdeniteRocksSpawning = SkillTree.isPrismiteRocksSpawning = on;
    }

    // Opens the frame on the session driver and returns the time its buttons appear.
    static float Reveal(SessionHost s, out float opened)
    {
        // Read before the coroutine starts, on the same clock as the returned time, so the
        // difference is the length of the reveal.
        opened = s.Time;
        s.Driver.StartCoroutine(s.Driver.OpenTimeIsOutFrame());
        return s.TimeWhen(() => s.Active("UPGRADES_btn"), 4f);
    }

    /// <summary>
    /// Each extra group, the market's coins or the gems, adds 150 to the base width of 1000, so
    /// both together make 1300. The header scale shrinks in step to keep the headings apart.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1000f, 1.2f)]
    [InlineData(true, false, 1150f, 1.0f)]
    [InlineData(false, true, 1150f, 1.0f)]
    [InlineData(true, true, 1300f, 0.83f)]
    public void PanelWidthAndHeaderScaleFollowTheColumnsShown(bool market, bool gems, float width, float scale)
    {
        using var s = new SessionHost();
        SpawnAllMetals(false);
        // With one metal and no gems the number of rows stays the same in all the cases, so the
        // height is 620 throughout.
        SkillTree.totalMaterialRocksSpawning = 1;
        SkillTree.totalGemsSpawning = 0;
        TabScenes.isTheMarketUnlocked = market;
        SkillTree.isFirstGemUnlocked = gems;
        Reveal(s, out _);
        Assert.Equal(width, s.Driver.timesUpFrameAnim.Transform.Size.X);
        Assert.Equal(620f, s.Driver.timesUpFrameAnim.Transform.Size.Y);
        Assert.Equal(scale, s.Driver.oreGatheredText.Transform.LocalScale.X, 4);
        // With just ore and bars showing, the two headings stand evenly on either side of the
        // centre.
        if (!market && !gems)
        {
            Assert.Equal(-310f, s.Driver.oreGatheredText.Transform.LocalPosition.X);
            Assert.Equal(310f, s.Driver.totalBarsText.Transform.LocalPosition.X);
        }
        Assert.Equal(market, s.Driver.coinsCraftedText.ActiveSelf);
        Assert.Equal(gems, s.Driver.gemsGatheredText.ActiveSelf);
    }

    [Fact]
    public void RevealPaceFollowsTheMetalsThatSpawn()
    {
        using var s = new SessionHost();
        SpawnAllMetals(false);
        SkillTree.totalMaterialRocksSpawning = 1;
        SkillTree.totalGemsSpawning = 0;
        float done = Reveal(s, out float start);
        // One frame early and two late are accepted around the expected 0.59 s.
        Assert.InRange(done - start, 0.59f - Frame, 0.59f + 2 * Frame);
        // The buttons would otherwise still be active from the first reveal, and the second wait
        // would end at once.
        s.Driver.timesUpFrame.SetActive(false);

        SpawnAllMetals(true);
        SkillTree.totalMaterialRocksSpawning = 16;
        s.Host.StepSeconds = 0.001f; // the 0.06 s steps measured without 60 Hz rounding
        done = Reveal(s, out start);
        // At 60 Hz a wait of 0.06 s is 3.6 frames and would take 4, about 0.067 s. Over many rows
        // that excess would add up and leave this window.
        Assert.InRange(done - start, 1.22f - Frame, 1.22f + 3 * Frame);
        Assert.Equal(780f, s.Driver.timesUpFrameAnim.Transform.Size.Y);
        for (int k = 1; k <= 16; k++) Assert.True(s.Driver.metalRows[k][0].ActiveSelf, "metal " + k);
    }

    /// <summary>
    /// Sets a public static field by its name. A renamed or misspelt field makes GetField return
    /// null, so the test stops here with an exception and does not quietly run without the flag.
    /// </summary>
    static void Flag(string name, bool on) => typeof(SkillTree).GetField(name).SetValue(null, on);

    /// <summary>
    /// World-space box of a renderer. Two opposite corners are transformed and sorted by Min and
    /// Max, so the result also holds when a negative scale swaps them. It is exact as long as
    /// nothing is turned at a slant.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(Renderer r)
    {
        r.LocalRect(out float x, out float y, out float w, out float h);
        Vector2 a = r.Transform.WorldMatrix.Apply(new Vector2(x, y)), b = r.Transform.WorldMatrix.Apply(new Vector2(x + w, y + h));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one ending at x = 10
    /// and another starting there are clear of each other.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(16, true, false)]
    [InlineData(16, true, true)]
    public void RecordMarksSitOnTheirOwnRowsAndTheDoubledMarksClearTheHeadings(int metals, bool market, bool gems)
    {
        using var s = new SessionHost();
        SpawnAllMetals(false);
        // Builds the flag's name from the kind's name, as in isSilverRocksSpawning, and starts at
        // 2 because kind 1 has no such flag.
        for (int k = 2; k <= metals; k++) Flag("is" + FieldKinds.OreNames[k] + "RocksSpawning", true);
        SkillTree.totalMaterialRocksSpawning = metals;
        TabScenes.isTheMarketUnlocked = market;
        SkillTree.isFirstGemUnlocked = gems;
        // Writes all sixteen gem flags, true up to the number of metals, so gem and metal rows
        // fill the same lines and marks have close neighbours on both sides.
        for (int g = 1; g <= 16; g++) Flag("spawn" + FieldKinds.GemNames[g] + "_purchased", gems && g <= metals);
        SkillTree.totalGemsSpawning = gems ? metals : 0;
        // Every kind beats a record of 1 with a long number, and both hauls are doubled.
        for (int k = 1; k <= 16; k++)
        {
            // A record of 1 and not 0, because a first record is stored without a mark and this
            // test needs a mark on each shown row.
            SetMiningSceen.SetOreRecord(k, 1);
            SetMiningSceen.SetGemRecord(k, 1);
            OreGemsAndCoins.OreTotal(k) = 44201;
            OreGemsAndCoins.GemThisRoundTotal(k) = 120;
        }
        // Both doubling items count as used once, and a chance of 100 makes their effect certain,
        // so both badges must appear.
        TheMarket.itemUsedTimes[21] = TheMarket.itemUsedTimes[22] = 1;
        TheMarket.brokenCoinOresDoubleChance = TheMarket.brokenCoinGemsDoubleChance = 100f;
        Reveal(s, out _);
        SetMiningSceen d = s.Driver;

        // Every shown picture of the rows, by the row it belongs to.
        var rows = new List<(GameObject Row, Renderer R)>();
        // Entries can be null, since kinds are numbered from 1, and are skipped.
        foreach (GameObject[] set in d.metalRows.Concat(d.gemRows))
            if (set != null)
                foreach (GameObject row in set)
                {
                    if (!row.ActiveInHierarchy) continue;
                    var drawn = new List<Renderer>();
                    row.GetComponentsInChildren(drawn, false);
                    // Pictures named Highscore are the marks themselves and are left out, or a
                    // mark would be found covering itself.
                    foreach (Renderer r in drawn)
                        if (!r.GameObject.Name.Contains("Highscore")) rows.Add((row, r));
                }
        int marks = 0;
        foreach (GameObject mark in d.oreHighscoreMarks.Concat(d.gemHighscoreMarks))
        {
            if (mark == null || !mark.ActiveInHierarchy) continue;
            marks++;
            // A mark is a child of the number it belongs to, so its parent identifies its own row.
            GameObject own = mark.Transform.Parent.gameObject;
            Renderer m = mark.GetComponent<Renderer>();
            // The mark's centre must be level with its row, to one decimal.
            Assert.Equal(own.Transform.Position.Y, m.WorldCenter.Y, 1);
            foreach (var (row, r) in rows)
            {
                if (row == own && r is Label number)
                {
                    // Its own number's box is wider than the number: the mark starts after the digits.
                    float digitsEnd = Box(number).Min.X + number.PreferredSize.X * own.Transform.LocalScale.X;
                    Assert.True(Box(m).Min.X >= digitsEnd, $"{mark.Name} covers its own number");
                }
                else Assert.False(Overlap(Box(m), Box(r)), $"{mark.Name} covers {r.GameObject.Name}");
            }
        }
        // Makes sure the loop had marks to check: 3 metals with gems give 6, and 3 without gems
        // give 3.
        Assert.Equal(metals + (gems ? metals : 0), marks);

        // Both badges are expected in all four cases, including those where the gem columns are
        // closed.
        Assert.True(d.doubleOreCoin.ActiveInHierarchy && d.doubleGemCoin.ActiveInHierarchy);
        GameObject[] headings = { d.oreGatheredText, d.coinsCraftedText, d.totalCoinsText, d.barsCraftedText, d.totalBarsText, d.gemsGatheredText, d.totalGemsText, d.timeIsUpText };
        foreach (GameObject badge in new[] { d.doubleOreCoin, d.doubleGemCoin })
            foreach (GameObject h in headings)
                if (h.ActiveInHierarchy)
                    Assert.False(Overlap(Box(badge.GetComponent<Renderer>()), Box(h.GetComponent<Renderer>())), $"{badge.Name} covers {h.Name}");
    }

    [Fact]
    public void GemRowsBeyondTheMetalRowsShowAtTheExperienceStep()
    {
        using var s = new SessionHost();
        SpawnAllMetals(false);
        // One metal against four gems: gem rows 2 to 4 have no metal row beside them to bring them
        // in, so they depend on the later step of the reveal.
        SkillTree.totalMaterialRocksSpawning = 1;
        SkillTree.isFirstGemUnlocked = true;
        SkillTree.spawnRuby_purchased = SkillTree.spawnQuartz_purchased = SkillTree.spawnAmethyst_purchased = true;
        SkillTree.spawnPeridot_purchased = true;
        SkillTree.totalGemsSpawning = 4;
        Reveal(s, out _);
        for (int g = 1; g <= 4; g++) Assert.True(s.Driver.gemGatheredCells[g].GameObject.ActiveInHierarchy, "gem " + g);
        // The fifth gem was not bought and must stay hidden, so the step does not simply open all
        // the rows.
        Assert.False(s.Driver.gemGatheredCells[5].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ExperienceAndLevelUpLines()
    {
        using var s = new SessionHost();
        // Experience is shown a hundredfold, so 0.5 reads as 50.
        LevelMechanics.xpThisRound = 0.5f;
        LevelMechanics.didLevelUp = true;
        LevelMechanics.didLevelUpMasery = false;
        LevelMechanics.didLevelUpTotalTalentPoints = 2;
        SetMiningSceen.rocksMinedThisRound = 7;
        Reveal(s, out _);
        Assert.Equal("+50XP", s.Driver.xpThisRoundText.Text);
        Assert.Equal("X7", s.Driver.rocksMinedThisRoundText.Text);
        Assert.Equal(-257f, s.Driver.totalXPGatheredText.Transform.LocalPosition.X);
        Assert.True(s.Driver.leveledUPText.ActiveSelf);
        Assert.Equal("LEVEL UP!\n<color=purple>+2 Skill Point", s.Driver.leveledUPText.GetComponent<Label>().Text);

        // One language flag is on at a time. The line reads the same under French and Korean as
        // under English; what changes it is the mastery point, which adds a third line and a size
        // tag in front.
        LocalizationScript.isEnglish = false;
        LocalizationScript.isFrench = true;
        LevelMechanics.didLevelUpMasery = true;
        Assert.Equal("<size=48>LEVEL UP!\n<color=purple>+2 Skill Point\n<color=red>+1 Mastery point", SetMiningSceen.LevelUpLine());
        LocalizationScript.isFrench = false;
        LocalizationScript.isKorean = true;
        LevelMechanics.didLevelUpMasery = false;
        Assert.Equal("LEVEL UP!\n<color=purple>+2 Skill Point", SetMiningSceen.LevelUpLine());
    }

    [Fact]
    public void TutorialsShowOnceAndTheirSwitchTurnsThemOff()
    {
        using var s = new SessionHost();
        Tutorials t = SceneBuilder.Find<Tutorials>("Tutorials");
        // Frames are chosen by number: 5 is the pickaxes, 2 the worlds, 3 the mastery points and 6
        // the market.
        t.TutorialPopUp(5);
        Assert.True(s.Active("tutorialBlackFrame"));
        Assert.True(s.Active("tutFrame_pickaxes"));
        s.Host.RunFor(0.4f); // the frame has opened
        s.Click("tutFrame_pickaxesOk");
        Assert.True(Tutorials.tutPlayed_pickaxes);
        Assert.False(s.Active("tutFrame_pickaxes"));
        Assert.False(s.Active("tutorialBlackFrame"));

        // Worlds and mastery points side by side: the dark frame goes with the second dismissal.
        Tutorials.didBothWorldAndMasteryAppear = true;
        // With the flag set, asking for the worlds frame also brings up the mastery frame, and the
        // two are moved 384 to either side of the centre.
        t.TutorialPopUp(2);
        Assert.Equal(-384f, t.tutFrame_worlds.Transform.LocalPosition.X);
        Assert.Equal(384f, t.tutFrame_masteryPoints.Transform.LocalPosition.X);
        Assert.True(s.Active("tutFrame_masteryPoints"));
        // The first dismissal must leave the dark frame, because the other tutorial is still open
        // on top of it.
        t.OkButton(2);
        Assert.True(s.Active("tutorialBlackFrame"));
        t.OkButton(3);
        Assert.False(s.Active("tutorialBlackFrame"));
        // The flag is cleared with the second dismissal, so a later frame opens alone again.
        Assert.False(Tutorials.didBothWorldAndMasteryAppear);

        t.TutorialBlocksToggle();
        Assert.False(Tutorials.shouldTutotialBlocksAppear);
        Assert.Equal(LocalizationScript.NO, t.toggleYesNo.Text);
        // The cross marks the switch as off, together with the NO text.
        Assert.True(t.toggleCross.ActiveSelf);
        t.TutorialPopUp(6);
        Assert.False(s.Active("tutFrame_theMarket"));
        // A tab whose tutorial is skipped counts it as seen.
        s.Tabs.SelectTab("Market");
        Assert.True(Tutorials.tutPlayed_theMarket);
        // The same call turns the tutorials back on, so it has to flip the current state and not
        // set a fixed one.
        t.TutorialBlocksToggle();
        Assert.Equal(LocalizationScript.YES, t.toggleYesNo.Text);
    }

    [Fact]
    public void TutorialsOffMarkTheFirstSessionSeenAtTheFirstWipe()
    {
        using var s = new SessionHost(firstSessionSeen: false);
        // Set before Play is pressed, since the flag is looked at during the wipe that the press
        // starts.
        Tutorials.shouldTutotialBlocksAppear = false;
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        Assert.True(Tutorials.tutPlayed_afterFirstSession);
        // This Play still went into the first session.
        Assert.False(s.Active("canvas_upgradeScreen"));
    }

    [Fact]
    public void FinalWorldAsksFirstAndItsPromptStartsTheSession()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        // Pressing start on world 12 opens a question and no transition begins. It is the prompt's
        // own button that sets the ending flag, loads the level and starts the transition.
        Worlds.levelSelected = 12;
        s.Click("startMiningBtn");
        Assert.False(Transitions.isInTransition);
        Assert.True(s.Active("endingPopUpFrame"));
        s.Click("playFinal");
        Assert.True(TabScenes.endingIsPlaying);
        Assert.True(Transitions.isInTransition);
        Assert.True(Worlds.isLevel12Loaded);
    }

    [Fact]
    public void BadColourTextLeavesTheColourAndWarns()
    {
        using var s = new SessionHost();
        Label l = s.Tabs.worldsTabText;
        Color before = l.Color;
        // Text that cannot be read as a colour must leave the label as it was and write a warning,
        // not throw or fall back to some other colour.
        TabScenes.SetTextColorFromHex(l, "not a colour");
        Assert.Equal(before, l.Color);
        Assert.True(Log.Contains("Invalid hex color: not a colour"));
        TabScenes.SetTextColorFromHex(l, "#FFFFFF");
        Assert.Equal(Color.White, l.Color);
    }

    [Theory]
    [InlineData(false, "Hover over rocks by moving the joystick, or tap the screen with your finger.", "you can press the")]
    [InlineData(true, "Hover hover rocks with your cursor.", "you can hover over the")]
    public void TutorialFramesCarryTheirWholeTextInTheBuildsWording(bool computer, string minedBy, string infoIcon)
    {
        // Boots the game by hand, without SessionHost, so the test passes its own options and
        // reads the texts straight after launch.
        var host = new Delvemore.Platform.Headless.HeadlessHost();
        // A new identifier in the name gives each run its own data folder, so saves from another
        // run cannot reach this one.
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-tut-" + Guid.NewGuid().ToString("N"));
        try
        {
            LaunchWarnings.Seen(dir);
            GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = computer });
            // Looks a label up by the name of its object, so renaming that object in the scene
            // also breaks the test.
            string Text(string name) => SceneBuilder.Find(name).GetComponent<Label>().Text;
            Assert.StartsWith(minedBy, Text("rocksAreMinedBy"));
            Assert.Equal("There are 3 types of rocks than can spawn. Regular rocks, chunk rocks and full material rocks. Ores will be dropped from the mined rocks.", Text("thereAreThreeTypes"));
            // The example agrees with the conversion at three ores per bar: 10 / 3 is 3.33,
            // rounded up to 4.
            Assert.EndsWith("Example: 10 mined ores will craft 4 bars.", Text("oresWillBeCrafted"));
            Assert.Contains(infoIcon, Text("onceYouProgress"));
            Assert.Equal("There are 3 mines. There is a mine for BARS, GEMS and XP.", Text("thereAre3Mines"));
            // The frames' other sentences repeat the info panels' texts.
            Assert.Equal(LocalizationScript.anvilInfo2, Text("useGemsToLEvel"));
            Assert.Equal("OK", Text("tutFrame_pickaxesOkText"));
        }
        finally
        {
            // A file still held open can block the deletion. That error is swallowed so it neither
            // fails a passing test nor hides the assertion that really failed.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
