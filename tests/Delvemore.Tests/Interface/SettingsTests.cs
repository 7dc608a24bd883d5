/*
 * Drives the settings in a headless game and checks what each control changes: the static
 * SettingsOptions flags, the objects shown, the stored Prefs and the resolution calls the backend
 * records. Most tests build a UiGame, let its start-up pass, click or press Escape, and read the
 * result. Prefer stores values before boot, so that start-up itself reads them. Tests of what
 * outlives a restart run two games on one directory, quit and dispose the first, and remove the
 * directory in a finally. FullScreenKey is stored the other way round: 1 means a window, 0 full
 * screen.
 */
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Interface;

public class SettingsTests
{
    /// <summary>
    /// Passed as beforeBoot: it loads the directory of the game about to start and only then sets
    /// the values, so they land in that game's preferences.
    /// </summary>
    static void Prefer(string dir, params (string Key, int Value)[] prefs)
    {
        Prefs.Load(dir);
        foreach (var (k, v) in prefs) Prefs.SetInt(k, v);
    }

    // A press on a frame of its own: taps on two frames in a row read as the key held.
    static void Escape(UiGame game)
    {
        game.Host.Step();
        game.Host.TapKey(Key.Escape);
        game.Host.Step();
    }

    /// <summary>
    /// Each name needs its case in Block. An unknown one sets nothing, and the theory then fails
    /// because Escape opens the settings.
    /// </summary>
    public static TheoryData<string> Blockers => new()
    {
        "session", "crafting", "cards", "stats", "transition", "credits", "reset", "corePopUp", "cardUpgrade", "convert", "dontOpen",
    };

    /// <summary>
    /// Sets the flag directly instead of playing up to that state, so each one is tried alone. The
    /// flags are static, so what is set here has to be released with on = false.
    /// </summary>
    static void Block(string what, bool on)
    {
        switch (what)
        {
            case "session": SetMiningSceen.isInMiningSession = on; break;
            case "crafting": TheAnvil.isInCrafting = on; break;
            case "cards": Worlds.isInChooseCards = on; break;
            case "stats": Stats.isInStatFrame = on; break;
            case "transition": Transitions.isInTransition = on; break;
            case "credits": SettingsOptions.isInCredits = on; break;
            case "reset": SettingsOptions.isInResetFrame = on; break;
            case "corePopUp": Transitions.isInCorePopUp = on; break;
            case "cardUpgrade": Worlds.isInUpgradeTalentCard = on; break;
            case "convert": Worlds.isInConvert = on; break;
            case "dontOpen": Transitions.dontOpenSettings = on; break;
        }
    }

    [Theory]
    [MemberData(nameof(Blockers))]
    public void EscapeOpensAndClosesTheSettingsUnlessSomethingHoldsIt(string blocker)
    {
        using var game = new UiGame();
        game.Settle();
        GameObject frame = game.Find("settingsFrame");
        // An open and a close with nothing in the way come first, so that the refusal below can
        // only be the blocker's doing.
        Escape(game);
        Assert.True(frame.ActiveSelf);
        Assert.True(SettingsOptions.isInSettings);
        Escape(game);
        Assert.False(frame.ActiveSelf);
        Assert.False(SettingsOptions.isInSettings);

        Block(blocker, true);
        // A refused press must be silent too, so the clicks are counted before it and compared
        // after.
        int clicks = game.Played("UIClick1");
        Escape(game);
        Assert.False(frame.ActiveSelf);
        Assert.False(SettingsOptions.isInSettings);
        Assert.Equal(clicks, game.Played("UIClick1"));
        // With only this flag released, the same key opens the settings again, which shows that
        // nothing else was holding them.
        Block(blocker, false);
        Escape(game);
        Assert.True(frame.ActiveSelf);
    }

    [Fact]
    public void TheButtonsOpenTheSettingsAndTheWayBackToTheMenuShowsOnlyAwayFromIt()
    {
        using var game = new UiGame();
        game.Settle();
        Assert.True(game.Host.Click("menu_settings"));
        Assert.True(SettingsOptions.isInSettings);
        Assert.False(game.Find("settings").ActiveSelf);
        Assert.True(game.Host.Click("settingsClose"));
        Assert.False(SettingsOptions.isInSettings);

        game.ToUpgradeScreen();
        Assert.True(game.Host.Click("mainMenuSettingsBtn"));
        Assert.True(game.Find("settingsBackToMenu").ActiveInHierarchy);
        Assert.True(game.Host.Click("settingsBackToMenu"));
        // Waits for both: no transition on its own could also be true on a frame before the change
        // of screen has begun.
        Assert.True(game.Host.RunUntil(() => !Transitions.isInTransition && SettingsOptions.isInMainMenu, 3f));
        Assert.True(game.Find("mainMenyUI").ActiveInHierarchy);
    }

    [Fact]
    public void TheFirstLaunchOnAComputerFillsTheScreenAndIgnoresTheDropDownForItsFirstSecond()
    {
        using var game = new UiGame();
        HeadlessBackend b = game.Host.Backend;
        SettingsOptions s = game.Get<SettingsOptions>("SettingsOptions");
        // Nothing has been stored yet, so this is the default: full screen, with the check mark
        // on.
        Assert.True(Display.FullScreen);
        Assert.True(game.Find("fullScreenCheck").ActiveSelf);
        // The headless window is 1920 x 1080: the drop-down shows that row.
        Dropdown dd = game.Get<Dropdown>("resolutionDropdown");
        // Sixteen rows, so valid indexes run from 0 to 15.
        Assert.Equal(16, dd.Options.Count);
        Assert.Equal("1920 x 1080", dd.Options[7]);
        Assert.Equal(7, dd.Value);
        Assert.Equal("1920 x 1080", dd.CaptionText.Text);

        int calls = b.ResolutionsSet.Count;
        // Still within the first second: the choice must neither reach the backend nor be stored.
        dd.Value = 2;
        Assert.Equal(calls, b.ResolutionsSet.Count);
        Assert.False(Prefs.HasKey(SettingsOptions.SaveIndexKey));
        // Just past that second, after which a choice counts.
        game.Host.RunFor(1.1f);
        // Another row than the 2 set above, so that the value really changes.
        dd.Value = 3;
        Assert.Equal(new Resolution(1280, 800), b.ResolutionsSet[^1].Size);
        Assert.True(b.ResolutionsSet[^1].FullScreen);
        Assert.Equal(3, Prefs.GetInt(SettingsOptions.SaveIndexKey));
        Assert.Equal(1280, Prefs.GetInt(SettingsOptions.ScreenWidthKey));
        Assert.Equal(800, Prefs.GetInt(SettingsOptions.ScreenHeightKey));
        Assert.Equal("", game.Get<Label>("testingTexts").Text);

        // A row the list does not have changes nothing.
        s.SetResolution(16);
        // 16 and -1 are the nearest indexes outside the list on either side; the row kept stays 3.
        s.SetResolution(-1);
        Assert.Equal(3, s.resolutionIndexSave);
    }

    [Fact]
    public void AWindowChosenOnceOpensAgainAtItsSizeAndFullScreenAppliesTheRowBeforeThenTheRow()
    {
        // Both games share this directory, which is how the second one finds what the first
        // stored.
        string dir = UiGame.NewDir();
        try
        {
            using (var first = new UiGame(dir: dir))
            {
                first.Settle();
                SettingsOptions s = first.Get<SettingsOptions>("SettingsOptions");
                // Row 0 is 800 x 600, the size the second game has to open at.
                first.Get<Dropdown>("resolutionDropdown").Value = 0;
                Assert.True(first.Host.Click("menu_settings"));
                Assert.True(first.Host.Click("fullscreenBox"));
                Assert.False(Display.FullScreen);
                Assert.False(first.Find("fullScreenCheck").ActiveSelf);
                // A window is stored as 1, the reverse of what the key's name suggests.
                Assert.Equal(1, Prefs.GetInt(SettingsOptions.FullScreenKey));
                // The first game has to be quit and disposed before the second boots, because
                // Prefs and Display are static and both use the same directory.
                first.Host.Quit();
            }
            using var again = new UiGame(dir: dir);
            HeadlessBackend b = again.Host.Backend;
            Assert.False(Display.FullScreen);
            Assert.False(again.Find("fullScreenCheck").ActiveSelf);
            // The last call made while booting: the stored size, in a window.
            Assert.Equal((new Resolution(800, 600), false), b.ResolutionsSet[^1]);
            Assert.Equal(0, again.Get<Dropdown>("resolutionDropdown").Value);

            again.Get<SettingsOptions>("SettingsOptions").SetFullSCreen();
            // Going full screen makes two calls in a set order, another size first and the kept
            // 800 x 600 last. Both are pinned, so leaving out the first or swapping them fails
            // here.
            Assert.Equal(new[] { (new Resolution(1024, 768), true), (new Resolution(800, 600), true) }, b.ResolutionsSet.TakeLast(2));
            Assert.True(again.Find("fullScreenCheck").ActiveSelf);
            Assert.Equal(0, Prefs.GetInt(SettingsOptions.FullScreenKey));
        }
        finally { UiGame.Remove(dir); }
    }

    /// <summary>
    /// Index and size are judged apart. Row 99 with 1280 x 720 loses only its index and opens at
    /// that size; width 0, width 99999 and height -1 each make the size unusable, and a listed one
    /// is taken instead.
    /// </summary>
    [Theory]
    [InlineData(99, 1280, 720)]
    [InlineData(2, 0, 720)]
    [InlineData(2, 99999, 720)]
    [InlineData(-4, 1280, -1)]
    public void ABadStoredResolutionIsIgnored(int index, int width, int height)
    {
        // FullScreenKey 1 asks for a window, where the stored size counts; full screen would take
        // the monitor's size and hide the difference.
        using var game = new UiGame(beforeBoot: dir => Prefer(dir, (SettingsOptions.SaveIndexKey, index), (SettingsOptions.ScreenWidthKey, width),
            (SettingsOptions.ScreenHeightKey, height), (SettingsOptions.FullScreenKey, 1)));
        SettingsOptions s = game.Get<SettingsOptions>("SettingsOptions");
        Assert.InRange(s.resolutionIndexSave, 0, 15);
        Assert.InRange(game.Get<Dropdown>("resolutionDropdown").Value, 0, 15);
        Resolution now = Display.Current;
        Assert.True(now.Width > 0 && now.Width <= 1920 && now.Height > 0 && now.Height <= 1080, $"{now}");
        // Restates the rule for the 1920 x 1080 headless screen. Height has no upper test because
        // no row of the theory goes above 720.
        if (width > 0 && width <= 1920 && height > 0) Assert.Equal(new Resolution(width, height), now);
        else Assert.Contains(now, SettingsOptions.ResolutionList);
    }

    [Fact]
    public void ARowLargerThanTheScreenBecomesTheLargestRowThatFitsAndTheLabelSaysSo()
    {
        using var game = new UiGame();
        // Gets past the first second, in which the drop-down is ignored.
        game.Host.RunFor(1.1f);
        HeadlessBackend b = game.Host.Backend;
        SettingsOptions s = game.Get<SettingsOptions>("SettingsOptions");
        Dropdown dd = game.Get<Dropdown>("resolutionDropdown");
        // A toggle: the first launch is in full screen, so one call leads to a window, where the
        // chosen row decides the size.
        s.SetFullSCreen();
        Assert.False(Display.FullScreen);
        Assert.Equal(16, dd.Options.Count);

        // The 1920 x 1080 screen cannot hold 3840 x 2160: the window takes 1920 x 1080 and says so.
        dd.Choose(14);
        Assert.Equal((new Resolution(1920, 1080), false), b.ResolutionsSet[^1]);
        Assert.Equal((7, "1920 x 1080"), (dd.Value, dd.CaptionText.Text));
        // What is stored is the row applied, 7, and its size, not the row 14 that was asked for.
        Assert.Equal((7, 1920, 1080), (Prefs.GetInt(SettingsOptions.SaveIndexKey), Prefs.GetInt(SettingsOptions.ScreenWidthKey),
            Prefs.GetInt(SettingsOptions.ScreenHeightKey)));

        // On a smaller screen the largest listed size that fits it is taken, a row that fits as it is.
        b.Monitor = new Resolution(1600, 900);
        // Row 12 does not fit, while row 6 is exactly the monitor's size: equal counts as fitting.
        dd.Choose(12);
        Assert.Equal((new Resolution(1600, 900), false), b.ResolutionsSet[^1]);
        Assert.Equal((6, "1600 x 900"), (dd.Value, dd.CaptionText.Text));
        dd.Choose(5);
        Assert.Equal((new Resolution(1366, 768), false), b.ResolutionsSet[^1]);
        // A screen too small for every row keeps the window and its label.
        b.Monitor = new Resolution(640, 480);
        // When nothing fits, no call may reach the backend, and the drop-down goes back from the 7
        // just chosen to row 5, the last one applied.
        int calls = b.ResolutionsSet.Count;
        dd.Choose(7);
        Assert.Equal(calls, b.ResolutionsSet.Count);
        Assert.Equal((5, "1366 x 768"), (dd.Value, dd.CaptionText.Text));
    }

    /// <summary>Full screen is the monitor's size, whatever row is kept for the window: the caption names it and the open list marks it.</summary>
    [Fact]
    public void TheDropDownNamesAndMarksTheWindowsRealSizeInFullScreenToo()
    {
        // Stores row 2, 1280 x 720, as the window's size, with 0 for full screen.
        using var game = new UiGame(beforeBoot: dir => Prefer(dir, (SettingsOptions.SaveIndexKey, 2), (SettingsOptions.ScreenWidthKey, 1280),
            (SettingsOptions.ScreenHeightKey, 720), (SettingsOptions.FullScreenKey, 0)));
        game.Settle();
        Assert.True(Display.FullScreen);
        Assert.Equal(new Resolution(1920, 1080), Display.Current);
        Dropdown dd = game.Get<Dropdown>("resolutionDropdown");
        Assert.Equal((7, "1920 x 1080"), (dd.Value, dd.CaptionText.Text));
        // The row shown and the row kept are separate: 7 names the monitor's size while 2 waits
        // for the return to a window.
        Assert.Equal(2, game.Get<SettingsOptions>("SettingsOptions").resolutionIndexSave);

        // The drop-down lies within the settings, which have to be open before AssertMarked can
        // click it.
        Assert.True(game.Host.Click("menu_settings"));
        game.Host.Step();
        // Opens the list and checks each row's colour, so a second marked row fails as well. With
        // -1 no index matches and all rows must be plain. The list is hidden at the end so that
        // the next call's click opens it again.
        void AssertMarked(int row)
        {
            Assert.True(game.Host.Click("resolutionDropdown"));
            Assert.True(dd.IsExpanded);
            for (int i = 0; i < dd.Rows.Count; i++) Assert.Equal(i == row ? dd.MarkedRowColor : dd.RowColor, dd.Rows[i].Color);
            dd.Hide();
        }
        AssertMarked(7);

        // A monitor of a size no row has: named all the same, no row marked.
        game.Host.Backend.Monitor = new Resolution(1680, 1050);
        // A frame has to pass before the caption follows the new monitor.
        game.Host.Step();
        Assert.Equal((-1, "1680 x 1050"), (dd.Value, dd.CaptionText.Text));
        AssertMarked(-1);

        // Back in a window, the kept row is the window's size again.
        game.Get<SettingsOptions>("SettingsOptions").SetFullSCreen();
        // Nobody chooses a row here: 1280 x 720 comes back from the index kept since boot.
        game.Host.Step();
        Assert.False(Display.FullScreen);
        Assert.Equal((2, "1280 x 720"), (dd.Value, dd.CaptionText.Text));
        AssertMarked(2);
    }

    [Fact]
    public void AStoredSizeTooLargeForTheScreenOpensAtTheLargestRowThatFitsAndNamesIt()
    {
        // As a build that applied any row stored a 3840 x 2160 window.
        using var game = new UiGame(beforeBoot: dir => Prefer(dir, (SettingsOptions.SaveIndexKey, 14), (SettingsOptions.ScreenWidthKey, 3840),
            (SettingsOptions.ScreenHeightKey, 2160), (SettingsOptions.FullScreenKey, 1)));
        // The stored flag asks for a window, and it stays a window although its size had to be cut
        // down to the screen.
        Assert.False(Display.FullScreen);
        Assert.Equal(new Resolution(1920, 1080), Display.Current);
        Dropdown dd = game.Get<Dropdown>("resolutionDropdown");
        Assert.Equal((7, "1920 x 1080"), (dd.Value, dd.CaptionText.Text));
        // In a window the kept row is corrected as well, from 14 to 7, whereas full screen leaves
        // it alone.
        Assert.Equal(7, game.Get<SettingsOptions>("SettingsOptions").resolutionIndexSave);
    }

    [Fact]
    public void WindowedWithoutAStoredSizeEndsInFullScreenWithTheCheckMarkHidden()
    {
        using var game = new UiGame(beforeBoot: dir => Prefer(dir, (SettingsOptions.FullScreenKey, 1)));
        Assert.True(Display.FullScreen);
        Assert.False(game.Find("fullScreenCheck").ActiveSelf);
    }

    [Fact]
    public void OnAPhoneTheWindowIsLeftAloneAndItsRowsAreNotShown()
    {
        // On a computer these values would open an 800 x 600 window; here the backend must not
        // receive a single call.
        using var game = new UiGame(computer: false, beforeBoot: dir => Prefer(dir, (SettingsOptions.FullScreenKey, 1), (SettingsOptions.ScreenWidthKey, 800),
            (SettingsOptions.ScreenHeightKey, 600)));
        Assert.Empty(game.Host.Backend.ResolutionsSet);
        Assert.False(Display.FullScreen);
        Assert.False(game.Find("settingsWindowRows").ActiveSelf);
        // The phone build offers the joystick option and hides the window rows.
        Assert.True(game.Find("joystickBox").ActiveSelf);
    }

    [Fact]
    public void OptionsTakeEffectAtOnceAndComeBackAfterARestart()
    {
        string dir = UiGame.NewDir();
        try
        {
            using (var game = new UiGame(dir: dir))
            {
                game.Settle();
                Assert.True(game.Host.Click("menu_settings"));
                // A highlighted counter goes out the moment the option is switched off.
                HighlightCurrency h = game.Get<HighlightCurrency>("HighlightCurrency");
                // The counter is lit first, so that switching the option off has something to put
                // out.
                h.PlayHoverCoroutine(0);
                Assert.True(game.Host.Click("highlightBox"));
                Assert.False(SettingsOptions.highlightCurrenct);
                Assert.False(HighlightCurrency.hovering_goldBar);
                Assert.False(game.Find("highlightBoxCheck").ActiveSelf);
                Assert.True(game.Host.Click("tooltipAnimBox"));
                Assert.False(SettingsOptions.playTooltipAnim);
                Assert.True(game.Host.Click("viewGemsBox"));
                Assert.True(SettingsOptions.viewGemsInSkillTree);
                Assert.True(game.Host.Click("xpBox"));
                Assert.True(SettingsOptions.displayXP);
                Assert.True(game.Find("xpMultiplierText").ActiveSelf);
                Assert.False(game.Find("oreMultiplierText").ActiveSelf);
                Assert.True(game.Host.Click("lofiBox"));
                Assert.True(SettingsOptions.isLofiOn);
                int toggles = game.Played("Toggle");
                // Called with 7, it still plays the sound once and turns on neither ores nor gems;
                // the restart below finds displayXP still on.
                game.Get<SettingsOptions>("SettingsOptions").DisplayMultiplier(7);
                Assert.Equal(toggles + 1, game.Played("Toggle"));
                Assert.False(SettingsOptions.displayOres || SettingsOptions.displayGemS);

                Slider ore = game.Get<Slider>("maxOreSlider");
                // The slider holds a float and the option a whole number: 400.4 becomes 400, which
                // is also what the label shows and the next game reads back.
                ore.Value = 400.4f;
                Assert.Equal(400, SettingsOptions.maxOreSpawn);
                Assert.Equal(LocalizationScript.maxOreString + "400", game.Get<Label>("maxOreText").Text);
                // The line above takes its prefix from the same string as the game; this one pins
                // the English words themselves.
                Assert.StartsWith("Max Ore Pop-ups: ", game.Get<Label>("maxOreText").Text);
                game.Host.Quit();
            }
            using var again = new UiGame(dir: dir);
            // Half a second is run first, so that whatever start-up sets over several frames is in
            // place.
            again.Host.RunFor(0.5f);
            Assert.False(SettingsOptions.highlightCurrenct);
            Assert.False(SettingsOptions.playTooltipAnim);
            Assert.True(SettingsOptions.viewGemsInSkillTree && SettingsOptions.displayXP && SettingsOptions.isLofiOn);
            Assert.Equal(400, SettingsOptions.maxOreSpawn);
            // The slider is checked besides the option, since the value has to be restored to the
            // control too.
            Assert.Equal(400f, again.Get<Slider>("maxOreSlider").Value);
            Assert.Equal("Max Ore Pop-ups: 400", again.Get<Label>("maxOreText").Text);
            Assert.False(again.Find("highlightBoxCheck").ActiveSelf);
            Assert.True(again.Find("lofiBoxCheck").ActiveSelf);
            Assert.False(again.Find("oreMultiplierText").ActiveSelf);
            Assert.True(again.Find("xpMultiplierText").ActiveSelf);
        }
        finally { UiGame.Remove(dir); }
    }

    [Fact]
    public void TheResetAsksFirstAndNoOnlyClosesTheQuestion()
    {
        using var game = new UiGame();
        game.Settle();
        // A value other than 0, so that a reset can be told from a game left untouched.
        Stats.totalRocksMined = 55;
        Assert.True(game.Host.Click("menu_settings"));
        Assert.True(game.Host.Click("reset"));
        Assert.True(SettingsOptions.isInResetFrame);
        // The question holds the settings open.
        Escape(game);
        Assert.True(SettingsOptions.isInSettings);
        Assert.True(game.Host.Click("resetNoBtn"));
        Assert.False(SettingsOptions.isInResetFrame);
        Assert.False(game.Find("resetFrame").ActiveSelf);
        // Yes goes through a transition, so none may be running after No.
        Assert.False(Transitions.isInTransition);
        Assert.Equal(55, Stats.totalRocksMined);

        Assert.True(game.Host.Click("reset"));
        Assert.True(game.Host.Click("reseyYesBtn"));
        // The count is read only once the transition has ended.
        Assert.True(game.Host.RunUntil(() => !Transitions.isInTransition, 3f));
        Assert.Equal(0, Stats.totalRocksMined);
        Assert.False(SettingsOptions.isInSettings);
        Assert.False(SettingsOptions.isInResetFrame);
        Assert.False(game.Find("settingsFrame").ActiveSelf);
    }

    [Fact]
    public void ThePhotosensitivityWarningShowsOnceUntilItsOkIsPressed()
    {
        string dir = UiGame.NewDir();
        try
        {
            // warningSeen: false leaves the warning unanswered before boot. The second game passes
            // it too, so only the key stored by the first can keep the warning away.
            using (var game = new UiGame(dir: dir, warningSeen: false))
            {
                game.Settle();
                Assert.True(game.Find("epilepsyFrame").ActiveSelf);
                // It covers the menu: Play under it starts nothing.
                Assert.True(game.Host.Click("menu_play"));
                // A true from Click does not mean that Play took the press; the proof is that no
                // transition starts.
                Assert.False(Transitions.isInTransition);
                Assert.True(game.Host.Click("warningOK"));
                Assert.False(game.Find("epilepsyFrame").ActiveSelf);
                // This key, present once OK has been pressed, is what the next start goes by.
                Assert.True(Prefs.HasKey(SettingsOptions.WarningKey));
                Assert.False(game.Find("steamDeckFrame").ActiveSelf);
                game.Host.Quit();
            }
            using var again = new UiGame(dir: dir, warningSeen: false);
            Assert.False(again.Find("epilepsyFrame").ActiveSelf);
        }
        finally { UiGame.Remove(dir); }
    }

    [Fact]
    public void CreditsOpenFromTheSettingsAndHoldThemOpen()
    {
        using var game = new UiGame();
        game.Settle();
        Assert.True(game.Host.Click("menu_settings"));
        Assert.True(game.Host.Click("settingsCredits"));
        Assert.True(SettingsOptions.isInCredits);
        // The blocker theory shows that the credits flag keeps Escape from opening the settings;
        // here it keeps Escape from closing them.
        Escape(game);
        Assert.True(SettingsOptions.isInSettings);
        Assert.True(game.Host.Click("creditsCloseButton"));
        Assert.False(SettingsOptions.isInCredits);
        Assert.False(game.Find("creditsFrame").ActiveSelf);
    }

    [Fact]
    public void LinksOpenOnlyTheirFixedAddressAndAnEmptyOneOpensNothing()
    {
        using var game = new UiGame();
        SettingsOptions s = game.Get<SettingsOptions>("SettingsOptions");
        // A dry run lists addresses in Links.Opened instead of opening them. The switch and the
        // list are static, so the list is emptied before use and both are put back in the finally,
        // even when an assert fails.
        Links.DryRun = true;
        Links.Opened.Clear();
        try
        {
            s.SteamLink();
            // With no address set, the call opens nothing and leaves a line in the log.
            Assert.Empty(Links.Opened);
            Assert.True(Log.Contains("link has no address"));
            SettingsOptions.discordAddress = "https://chat.example/invite";
            s.OpenIosGame();
            s.OpenGooglePlayGame();
            // Both store buttons lead to the one address set above, so it is listed twice.
            Assert.Equal(new[] { "https://chat.example/invite", "https://chat.example/invite" }, Links.Opened);
            SettingsOptions.youtubeAddress = "http://video.example/; rm -rf ~";
            s.YoutubeLink();
            // An address in plain http with a space and further text behind it is refused, so the
            // count stays at the two from before.
            Assert.Equal(2, Links.Opened.Count);
        }
        finally
        {
            Links.DryRun = false;
            Links.Opened.Clear();
        }
    }
}
