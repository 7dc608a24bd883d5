/*
 * Tests how the game picks, stores and applies its language, and the texts and typefaces that
 * follow from it. Most tests boot through BootIn, which fixes the region first, and then read the
 * localization component, its static flags, the stored preference and the labels in the scene.
 * Tests that assign languageNumber directly must call CheckLanguage afterwards, because the
 * assignment alone does not redraw the labels. The price test boots the interface tests' game
 * instead, since it needs the upgrade screen.
 */
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Services;

public class LanguageTests
{
    /// <summary>
    /// The region is set before the game is constructed because the first start reads it during
    /// boot. The before callback receives the data folder ahead of the boot, so a test can plant
    /// preferences there; passing an earlier game's folder as dir makes this a later start.
    /// </summary>
    static ServicesGame BootIn(string region, string dir = null, Action<string> before = null)
    {
        Device.RegionOverride = region;
        return new ServicesGame(dir: dir, beforeBoot: before);
    }

    /// <summary>
    /// One flag for each language, used to check that exactly one is set; the order does not matter
    /// to that check.
    /// </summary>
    static bool[] Flags() => new[]
    {
        LocalizationScript.isEnglish, LocalizationScript.isFrench, LocalizationScript.isItalian, LocalizationScript.isGerman,
        LocalizationScript.isSpanish, LocalizationScript.isJapanese, LocalizationScript.isKorean, LocalizationScript.isPolish,
        LocalizationScript.isPortugese, LocalizationScript.isRussian, LocalizationScript.isTurkish, LocalizationScript.isChinese,
    };

    [Theory]
    [InlineData("Brazil", 8)]
    [InlineData("Portugal", 8)]
    [InlineData("France", 1)]
    [InlineData("Japan", 5)]
    [InlineData("South Korea", 6)]
    [InlineData("China", 11)]
    [InlineData("Russia", 9)]
    [InlineData("Türkiye", 10)]
    [InlineData("Austria", 0)]
    [InlineData("Mexico", 0)]
    [InlineData("Canada", 0)]
    [InlineData("", 0)] // the region cannot be read
    public void FirstStartTakesTheLanguageOfTheRegion(string region, int language)
    {
        using var game = BootIn(region);
        Assert.Equal(language, game.Localization.languageNumber);
        // The default of -1 is no language number, so a preference that was never written cannot
        // pass for English, which is 0.
        Assert.Equal(language, Prefs.GetInt("languageNumber", -1));
        Assert.Equal(language, LocalizationScript.CurrentLanguageIndex());
    }

    [Fact]
    public void LaterStartsReadThePreferenceAndIgnoreTheRegion()
    {
        using var first = BootIn("Brazil");
        // The first game stays open until the test ends, so the second boots over the same folder
        // and finds the 8 stored there. Germany is a region that would not lead to 8, which shows
        // that the stored number wins.
        using var second = BootIn("Germany", first.Dir);
        Assert.Equal(8, second.Localization.languageNumber);
        Assert.True(LocalizationScript.isPortugese);
    }

    [Fact]
    public void StoredNumberNoLanguageHasIsEnglish()
    {
        using var game = BootIn("Germany", null, dir =>
        {
            // The preferences must be loaded from this folder before the number is set, so that
            // the boot finds 42 there. The boot then falls back to 0 and writes that back over the
            // 42, as the last assertion checks.
            Prefs.Load(dir);
            Prefs.SetInt("languageNumber", 42);
        });
        Assert.Equal(0, game.Localization.languageNumber);
        Assert.True(LocalizationScript.isEnglish);
        Assert.Equal(0, Prefs.GetInt("languageNumber", -1));
    }

    [Fact]
    public void TheButtonCyclesEveryLanguageInItsOwnNameAndFace()
    {
        using var game = BootIn("United States");
        game.Settle();
        Assert.True(game.Host.Click("menu_settings"));
        Label caption = game.Text("languageButtonText");
        Label statLabel = game.Text("rubyMinedText");
        // Indexed by language number: 5 is Japanese, 6 Korean and 11 Chinese, and the others share
        // the Latin face.
        FontFace[] faces =
        {
            FontFace.Latin, FontFace.Latin, FontFace.Latin, FontFace.Latin, FontFace.Latin, FontFace.Japanese,
            FontFace.Korean, FontFace.Latin, FontFace.Latin, FontFace.Latin, FontFace.Latin, FontFace.Chinese,
        };
        // The game starts in English, number 0, so step 1 lands on 1 and step 12 wraps round to 0
        // (12 % 12). Twelve clicks therefore visit each language once and prove the wrap.
        for (int step = 1; step <= 12; step++)
        {
            Assert.True(game.Host.Click("languageButton"));
            int lang = step % 12;
            Assert.Equal(lang, game.Localization.languageNumber);
            Assert.Equal(LocalizationScript.LanguageNames[lang], caption.Text);
            Assert.Equal(faces[lang], caption.Face);
            // A label outside the settings panel must change face too, not just the button's own
            // caption.
            Assert.Equal(faces[lang], statLabel.Face);
            Assert.Single(Flags(), f => f);
            Assert.Equal(lang, Prefs.GetInt("languageNumber", -1));
        }
        // The loop compares the caption with the same array it is drawn from, so these names are
        // pinned separately.
        Assert.Equal("日本語", LocalizationScript.LanguageNames[5]);
        Assert.Equal("한국어", LocalizationScript.LanguageNames[6]);
        Assert.Equal("简体中文", LocalizationScript.LanguageNames[11]);
    }

    [Fact]
    public void TabLabelsAreBoldInEnglishOnly()
    {
        using var game = BootIn("United States");
        // The skill-tree tab's caption, and a label that keeps its own face in every language.
        Label tab = SceneBuilder.Find("skillTreeText").Transform.GetChild(0).gameObject.GetComponent<Label>();
        Label own = SceneBuilder.Find<Label>("pickaxeBuffText1");
        // A face set by hand on this label must survive each language change below, while the tab
        // caption's face follows the language.
        own.Face = FontFace.Korean;
        game.Localization.CheckLanguage();
        Assert.True(tab.Bold);
        game.Localization.languageNumber = 3;
        game.Localization.CheckLanguage();
        Assert.False(tab.Bold);
        Assert.Equal(FontFace.Latin, tab.Face);
        game.Localization.languageNumber = 11;
        game.Localization.CheckLanguage();
        Assert.Equal(FontFace.Chinese, tab.Face);
        Assert.Equal(FontFace.Korean, own.Face);
    }

    [Fact]
    public void SceneTabCaptionsAndTheContinueLabelFollowTheTabFaceRule()
    {
        using var game = BootIn("United States");
        // The captions sit under their tab buttons and carry their own names; the rule must reach them.
        var captions = new[]
        {
            SceneBuilder.Find("anvilText").Transform.GetChild(0).gameObject.GetComponent<Label>(),
            SceneBuilder.Find("worldsText").Transform.GetChild(0).gameObject.GetComponent<Label>(),
            SceneBuilder.Find<Label>("delvemore_manuMenu"),
        };
        // The captions are taken out of English first and brought back after, so the bold at the
        // end must have been written by CheckLanguage and cannot be left over from the boot.
        game.Localization.languageNumber = 3;
        game.Localization.CheckLanguage();
        foreach (Label caption in captions) Assert.False(caption.Bold);
        game.Localization.languageNumber = 0;
        game.Localization.CheckLanguage();
        foreach (Label caption in captions) Assert.True(caption.Bold);
    }

    [Fact]
    public void TaggedAndUntaggedStatisticsRowsDrawInTheTagsShareOfTheRowSize()
    {
        using var game = BootIn("United States");
        game.Localization.languageNumber = 7; // Polish: the session-time row carries a 29, the sessions row none
        game.Localization.CheckLanguage();
        // The rows are filled again after the switch because the size tag is part of the Polish
        // text.
        game.Localization.statsScript.SetStats();
        Label tagged = SceneBuilder.Find<Label>("timeSpentInMiningSessionText");
        Label plain = SceneBuilder.Find<Label>("miningSessionsText");
        Assert.StartsWith("<size=29>", tagged.Text);
        Assert.DoesNotContain("<size", plain.Text);
        Assert.Equal(plain.UsedFontSize, tagged.UsedFontSize);
        Assert.Equal(plain.UsedFontSize, plain.Glyphs[0].Size, 3);
        // Both rows have the same fitted size, but the tag scales its glyphs by 29 over the row's
        // base size. An untagged row draws at the full fitted size, so the two differ on screen
        // unless the base is 29 as well.
        Assert.Equal(plain.UsedFontSize * 29f / Delvemore.Scene.SizeTagBases.StatisticsRow, tagged.Glyphs[0].Size, 3);
    }

    [Fact]
    public void ThePlayButtonShowsThePlayWordAndTheContinueCallEachInItsOwnLabel()
    {
        using var game = BootIn("United States");
        Label play = game.Localization.menu_play, call = game.Localization.delvemore_manuMenu;
        Assert.NotSame(play, call);
        Assert.Equal("Play!", play.Text);
        Assert.Equal("DELVEMORE!", call.Text);
        Button button = SceneBuilder.Find<Button>("menu_play");
        Assert.Same(button.Transform, play.Transform.Parent);
        Assert.Same(button.Transform, call.Transform.Parent);
        // A language switch must write each label from its own text; if both were fed from one,
        // they would read the same here.
        game.Localization.languageNumber = 1;
        game.Localization.CheckLanguage();
        Assert.NotEqual(play.Text, call.Text);
    }

    /// <summary>
    /// The halves tell the rounding rules apart: .NET's default rounding to even would turn 12.5
    /// into 12, 2.5 into 2 and 0.5 into 0, where 13, 3 and 1 are expected. 12.49 shows that prices
    /// are not simply rounded up.
    /// </summary>
    [Theory]
    [InlineData(12.5, 13)]
    [InlineData(12.49, 12)]
    [InlineData(12, 12)]
    [InlineData(2.5, 3)]
    [InlineData(0.5, 1)]
    public void ShownNodePriceIsRoundedHalfAwayFromZero(double price, double rounded)
    {
        using var game = new Delvemore.Tests.Interface.UiGame();
        game.ToUpgradeScreen();
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.SetSkillTreeTexts("TreeUpgrade_OreValue1", 9, price, 2, 5);
        // What the player reads on the node panel, and what buying it then tests and pays.
        Assert.Equal("Price: " + rounded.ToString(System.Globalization.CultureInfo.InvariantCulture), loc.skillTreePrice_text.Text);
        Assert.True(loc.skillTreePrice_text.GameObject.ActiveSelf);
        // The static prices must hold the rounded number as well, or the player would read one
        // price and pay another.
        Assert.Equal(rounded, LocalizationScript.currentHoverPrice);
        Assert.Equal(rounded, LocalizationScript.currentSkillTreePrice);
        Assert.Equal(2, LocalizationScript.currentPurchaseCount);
        Assert.Equal(5, LocalizationScript.currentTotalPurchaseCount);
    }

    [Fact]
    public void ArtifactConstantsAndSharedTextsAreWrittenAtLaunch()
    {
        using var game = BootIn("United States");
        Assert.Equal(123, LocalizationScript.brickCountTotal);
        Assert.Equal(6, LocalizationScript.diamondRuneCountTotal);
        Assert.Equal(0.07f, LocalizationScript.wandMultiplier);
        Assert.Equal("LEVEL UP!", LocalizationScript.levelUp);
        Assert.Equal("King's Crown", LocalizationScript.crown_name);
        Assert.Equal("START MINING!", LocalizationScript.startMining);
        Assert.False(LocalizationScript.dontPlaySound);
    }
}
