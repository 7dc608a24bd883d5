/*
 * Starts the game on its real scene, sets static game state, runs a pass of the localization
 * component, and compares the resulting static strings and labels with literals or with the text
 * tables. NoChangeStrings rewrites the texts for the state as it stands; a change of language sets
 * languageNumber first and then calls CheckLanguage, which takes that number up. Much of the state
 * is static (LocalizationScript, SkillTree, TabScenes, Tutorials), so a test first starts its own
 * game, then sets the state, then runs the pass. Labels that must stay untouched are given a
 * marker word beforehand, since the launch has already written texts by then.
 */
using System.Numerics;
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.Saving;
using Delvemore.Tests.Services;

namespace Delvemore.Tests.Texts;

/// <summary>The fixed-text pass on the real scene: what it writes, from which table, and what it leaves alone.</summary>
public class FixedTextPassTests
{
    /// <summary>
    /// Reads the label on the object's first child, not on the object itself, so a child inserted
    /// before it would be read instead. Labels that sit on the named object are fetched with
    /// SceneBuilder.Find&lt;Label&gt;.
    /// </summary>
    static string Caption(string objectName) => SceneBuilder.Find(objectName).Transform.GetChild(0).gameObject.GetComponent<Label>().Text;

    /// <summary>
    /// Plants a word through the same first-child path that Caption reads, so a test can tell a
    /// rewritten label from one left alone.
    /// </summary>
    static void SetCaption(string objectName, string text) =>
        SceneBuilder.Find(objectName).Transform.GetChild(0).gameObject.GetComponent<Label>().Text = text;

    /// <summary>
    /// The one-ore node outranks the two-ore node: with both purchased the text says 1, and with
    /// neither it says 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    public void TheOresPerBarInfoShowsTheNumberTheNodesLeave(bool twoOreNode, bool oneOreNode, int ores)
    {
        using var game = new ServicesGame();
        // The flags go in before the pass, because the pass is what puts the number into the text.
        SkillTree.STU_2OresToCraftBar_IsPurchased = twoOreNode;
        SkillTree.STU_1OresToCraftBar_IsPurchased = oneOreNode;
        game.Localization.NoChangeStrings();
        // The words stay plural with 1: the number is the only change.
        Assert.Equal($"Ores will be crafted over to bars. {ores} ores will craft 1 bar. ", LocalizationScript.skillTreeInfo2);
    }

    [Fact]
    public void ALoadedGameShowsItsOwnValuesRightAfterLaunch()
    {
        // The launch pass runs before the save is handed out; the texts built from live values must
        // not keep a new game's values until the player happens to change the language.
        using var folder = new SaveFolder();
        // Each value steers one text checked below: the one-ore node gives the 1, the tutorial
        // flag gives NO, the core screen turns the first tab into WORLD CORE, and level 4 opens
        // the worlds tab, whose label is not written at level 1.
        var data = new GameData
        {
            STU_1OresToCraftBar_IsPurchased = true,
            shouldTutotialBlocksAppear = false,
            isInTheCoreScreen = true,
            level = 4,
        };
        // The save has to be on disk before Boot. The test runs no pass of its own, so the texts
        // below can only come from the launch.
        folder.Write(folder.SavePath, SaveJson.Write(data));
        var host = folder.Boot();
        Assert.Equal("Ores will be crafted over to bars. 1 ores will craft 1 bar. ", LocalizationScript.skillTreeInfo2);
        Assert.Equal("NO", SceneBuilder.Find<Label>("tutorialYESNO").Text);
        Assert.Equal("WORLD CORE", Caption("skillTreeText"));
        Assert.Equal("WORLDS", Caption("worldsText"));
        host.Quit();
    }

    [Fact]
    public void ALanguageChangePlaysNoSoundAndLeavesTheAnvilOnTheEquippedPickaxe()
    {
        using var game = new ServicesGame();
        game.Settle();
        TheAnvil.pickaxeNumberEquipped = 3;
        // Selected differs from equipped on purpose: the language change has to bring the
        // selection back to 3, which two equal numbers could not show.
        TheAnvil.pickaxeNumberSelected = 5;
        int sounds = game.Host.SoundsPlayed.Count;
        game.Localization.ChooseLanguage();
        // One call moves the language on by one, here from English (0) to French (1).
        Assert.Equal(1, game.Localization.languageNumber);
        // The flag has to be down again once the change is done, not just during a later pass.
        Assert.False(LocalizationScript.dontPlaySound);
        Assert.Equal(sounds, game.Host.SoundsPlayed.Count);
        Assert.Equal(3, TheAnvil.pickaxeNumberEquipped);
        Assert.Equal(3, TheAnvil.pickaxeNumberSelected);
    }

    [Fact]
    public void TwoPassesWriteTheSameTexts()
    {
        using var game = new ServicesGame();
        // Takes a snapshot of the public static strings by field name and of the scene's labels,
        // so two passes can be compared as a whole.
        Dictionary<string, string> Texts()
        {
            var all = new Dictionary<string, string>();
            foreach (FieldInfo f in typeof(LocalizationScript).GetFields(BindingFlags.Public | BindingFlags.Static))
                if (f.FieldType == typeof(string)) all[f.Name] = (string)f.GetValue(null);
            var labels = new List<Label>();
            Delvemore.Platform.Engine.Current.Scene.FindComponents(labels, true);
            // The index in the key keeps labels of the same object name apart. It also means both
            // snapshots must list the labels in the same order.
            for (int i = 0; i < labels.Count; i++) all[i + labels[i].GameObject.Name] = labels[i].Text;
            return all;
        }
        // This first snapshot holds what the launch wrote; the explicit pass below is the second
        // one.
        var first = Texts();
        game.Localization.NoChangeStrings();
        Assert.Equal(first, Texts());
        // The two literals make sure the equal snapshots are not equally wrong, and that a text's
        // size tag stands there once rather than being added again by the second pass.
        Assert.Equal("Dragons Lair", LocalizationScript.theDragonsLair);
        Assert.Equal("<size=25>More Skills, More Gains ore value multiplier:", LocalizationScript.MoreSkillsMoreGainsOreValueMultiplier);
    }

    [Fact]
    public void EveryTargetReadsTheCurrentLanguagesTableWithEnglishWhereItHasNone()
    {
        using var game = new ServicesGame();
        // French's table as the languages' own texts will fill it, for a shared text of an
        // English-first group, one of a plain group and a widget.
        TextTables.Put(1, "common", "Commun");
        TextTables.Put(1, "theSahara", "Le Sahara");
        TextTables.Put(1, "menu_settings", "Paramètres");
        // Setting the number alone changes no text; CheckLanguage has to follow it.
        game.Localization.languageNumber = 1;
        game.Localization.CheckLanguage();
        Assert.Equal("Commun", LocalizationScript.common);
        Assert.Equal("Le Sahara", LocalizationScript.theSahara);
        Assert.Equal("Paramètres", Caption("menu_settings"));
        Assert.Equal("Rare", LocalizationScript.rare);

        // Going back to English shows that the French words do not linger, neither in a static
        // string nor in a widget.
        game.Localization.languageNumber = 0;
        game.Localization.CheckLanguage();
        Assert.Equal("Common", LocalizationScript.common);
        Assert.Equal("Settings", Caption("menu_settings"));
    }

    [Fact]
    public void WithNoLanguageSetOnlyTheEnglishFirstGroupsAndTheWordListsAreWritten()
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        Label purchase = loc.purchaseShopText[0], levelUp = loc.levelUpShopText[0];
        purchase.Text = levelUp.Text = loc.freeTexts[0].Text = "old";
        // With English switched off and no other language chosen, the pass has no current
        // language.
        LocalizationScript.isEnglish = false;
        // "stale" marks texts the pass must replace, "kept" marks texts it must not touch.
        LocalizationScript.legendary = LocalizationScript.crown_name = "stale";
        LocalizationScript.theSahara = LocalizationScript.levelUp = "kept";
        SetCaption("menu_settings", "kept");

        // NoChangeStrings is called here because CheckLanguage would take up the language in
        // languageNumber again.
        loc.NoChangeStrings();
        Assert.Equal("Legendary", LocalizationScript.legendary);
        Assert.Equal("King's Crown", LocalizationScript.crown_name);
        Assert.Equal("kept", LocalizationScript.theSahara);
        Assert.Equal("kept", LocalizationScript.levelUp);
        Assert.Equal("kept", Caption("menu_settings"));
        // The label lists do not share one rule: without a language the free labels keep their old
        // word, while the purchase and level-up labels are emptied.
        Assert.Equal("old", loc.freeTexts[0].Text);
        Assert.Equal("", purchase.Text);
        Assert.Equal("", levelUp.Text);
        Assert.False(LocalizationScript.dontPlaySound);
    }

    [Fact]
    public void ShopLabelsOfUnequalListsStopAtTheShorterList()
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        Label[] purchase = loc.purchaseShopText;
        // Both lists start with one label per market item. The count in the log message checked at
        // the end rests on this.
        Assert.Equal(TheMarket.Count, purchase.Length);
        Assert.Equal(TheMarket.Count, loc.levelUpShopText.Length);
        // Only the level-up list is cut, to indexes 0 and 1, so index 2 of the purchase list is
        // the first label past the shorter one.
        loc.levelUpShopText = loc.levelUpShopText[..2];
        purchase[2].Text = "untouched";
        loc.NoChangeStrings();
        Assert.Equal(new[] { "Purchase", "Purchase", "untouched" }, purchase[..3].Select(l => l.Text));
        Assert.Equal(new[] { "Level Up", "Level Up" }, loc.levelUpShopText.Select(l => l.Text));
        // The mismatch must also be logged, with the shortened length and the full one.
        Assert.True(Log.Contains($"levelUpShopText has 2 labels for the {TheMarket.Count} of purchaseShopText"));
    }

    /// <summary>
    /// Languages 0 and 11 come back to 0.75 after German's 0.5, so that value is set anew and not
    /// merely left over; 9 and 10 share 0.45.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(3, 0.5f)]
    [InlineData(7, 0.47f)]
    [InlineData(9, 0.45f)]
    [InlineData(10, 0.45f)]
    [InlineData(11, 0.75f)]
    public void OnlyTheFirstFreeLabelTakesItsLanguagesScale(int language, float scale)
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        // The scene's free label, and another of its labels standing second in the list.
        Label[] free = { Assert.Single(loc.freeTexts), loc.PURCHASE[0] };
        // An unusual scale on the second label, z included, shows whether the pass touches it at
        // all.
        free[1].Transform.LocalScale = new Vector3(2f, 2f, 1f);
        loc.freeTexts = free;
        // From German first, so a language without its own value shows it does not keep the last one.
        loc.languageNumber = 3;
        loc.CheckLanguage();
        loc.languageNumber = language;
        loc.CheckLanguage();
        // The whole vector is compared: the pass sets x and y to the language's scale and z to 0.
        Assert.Equal(new Vector3(scale, scale, 0f), free[0].Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 1f), free[1].Transform.LocalScale);
        // The word, unlike the scale, goes to both labels in the list.
        Assert.All(free, l => Assert.Equal(TextTables.Get(language, "freeTexts"), l.Text));
    }

    /// <summary>
    /// French breaks its line only on a phone. German shows the unbroken text even there, so the
    /// choice goes by language and not by whether a phone text exists.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Afficher les icônes d'état\nsur les améliorations")]
    [InlineData(1, false, "Afficher les icônes d'état sur les améliorations")]
    [InlineData(3, true, "Statussymbole auf Upgrades anzeigen")]
    public void TheStatusIconOptionIsLineBrokenOnPhonesInTheLanguagesThatNeedIt(int language, bool phone, string shown)
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        // The languages' own texts, as their tables will hold them.
        TextTables.Put(1, "displayStatsIcons", "Afficher les icônes d'état sur les améliorations");
        TextTables.Put(1, "displayStatsIcons.phone", "Afficher les icônes d'état\nsur les améliorations");
        TextTables.Put(3, "displayStatsIcons", "Statussymbole auf Upgrades anzeigen");
        // This German phone text is there to be ignored; if it were shown, the third case would
        // fail.
        TextTables.Put(3, "displayStatsIcons.phone", "Statussymbole\nauf Upgrades anzeigen");
        // The phone flag is set before CheckLanguage, since the pass picks between the two texts
        // while it runs.
        MobileScript.isMobile = phone;
        loc.languageNumber = language;
        loc.CheckLanguage();
        Assert.Equal(shown, loc.displayStatsIcons.Text);
    }

    /// <summary>
    /// The first tab is written in all three cases and only its word depends on the core screen.
    /// The worlds tab needs level 2, and the anvil and market tabs need their unlock flags.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false, "SKILL TREE", "marker", "marker")]
    [InlineData(2, false, false, true, "SKILL TREE", "WORLDS", "marker")]
    [InlineData(5, true, true, false, "WORLD CORE", "WORLDS", "THE ANVIL")]
    public void TabLabelsAreWrittenOnlyForOpenTabs(int level, bool coreScreen, bool anvil, bool market, string skillTree, string worlds, string theAnvil)
    {
        using var game = new ServicesGame();
        LevelMechanics.level = level;
        TheEnding.isInTheCoreScreen = coreScreen;
        TabScenes.isTheAnvilUnlocked = anvil;
        TabScenes.isTheMarketUnlocked = market;
        // The markers go in after the launch pass and before the next one, so a tab that is
        // skipped still reads "marker".
        foreach (string tab in new[] { "skillTreeText", "worldsText", "anvilText", "marketText" }) SetCaption(tab, "marker");
        game.Localization.NoChangeStrings();
        Assert.Equal(skillTree, Caption("skillTreeText"));
        Assert.Equal(worlds, Caption("worldsText"));
        Assert.Equal(theAnvil, Caption("anvilText"));
        // The market has no column of its own; its expected word follows from the flag.
        Assert.Equal(market ? "THE MARKET" : "marker", Caption("marketText"));
    }

    [Fact]
    public void TheClosingStretchCopiesTheWordsAndInfoTextsIntoTheirWidgets()
    {
        using var game = new ServicesGame();
        // Both values of the flag are run through the same label, so the word has to change from
        // NO to YES and cannot be left from the launch.
        Tutorials.shouldTutotialBlocksAppear = false;
        game.Localization.NoChangeStrings();
        Assert.Equal("NO", SceneBuilder.Find<Label>("tutorialYESNO").Text);
        Tutorials.shouldTutotialBlocksAppear = true;
        game.Localization.NoChangeStrings();
        Assert.Equal("YES", SceneBuilder.Find<Label>("tutorialYESNO").Text);

        // The phone layout's buttons take the chosen words, the skill tree's node and bar-and-gem panels' among them.
        Assert.Equal(new[] { "CLOSE", "CLOSE", "CLOSE" }, game.Localization.mobileClose.Select(l => l.Text));
        Assert.Contains(SceneBuilder.Find<Label>("barGemTooltipCloseBtnText"), game.Localization.mobileClose);
        Assert.Equal(new[] { "PURCHASE", "PURCHASE" }, game.Localization.mobilePurchase.Select(l => l.Text));
        Assert.Contains(SceneBuilder.Find<Label>("tooltipPurchaseText"), game.Localization.mobilePurchase);
        // Assert.All passes on an empty list, so the length is pinned before the words are
        // checked.
        Assert.Equal(8, game.Localization.tutOkBtnText.Length);
        Assert.All(game.Localization.tutOkBtnText, l => Assert.Equal("OK", l.Text));
        // Only the sum of the two lists is fixed here, not how it is split between ores and gems.
        Assert.Equal(34, game.Localization.oresHighscore.Length + game.Localization.gemsHighscore.Length);
        Assert.All(game.Localization.oresHighscore.Concat(game.Localization.gemsHighscore), l => Assert.Equal("NEW BEST!", l.Text));
        Assert.Equal("Here you can purchase new worlds by spending your talent points.", SceneBuilder.Find<Label>("hereYouCan").Text);
        Assert.Equal("Artifacts have 4 rarity tiers. The higher the rarity, the greater the buff.", SceneBuilder.Find<Label>("artifactsHave4").Text);
    }

    [Fact]
    public void EveryTargetIsInTheSceneAndTheLaunchFindsEveryObject()
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        // Reads each widget field by name. The null ones are collected first, so one failure names
        // them all.
        var absent = LocalizationScript.WidgetTargetNames().Where(n => typeof(LocalizationScript).GetField(n).GetValue(loc) == null).ToList();
        Assert.True(absent.Count == 0, "not in the scene: " + string.Join(" ", absent));
        // A list can be present and still hold no label, so these are checked for being empty
        // rather than null.
        foreach (string list in new[] { "mobileClose", "mobilePurchase", "purchaseShopText", "levelUpShopText", "PURCHASE", "freeTexts" })
            Assert.NotEmpty((Label[])typeof(LocalizationScript).GetField(list).GetValue(loc));
        // Lookups that found no object are recognized in the log by their message prefix.
        var missing = Log.Snapshot().Where(e => e.Message.StartsWith(Platform.Scene.MissingPrefix, StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Empty(missing);

        // Every label of our own screens that the tables name is found and written.
        var own = TextTables.Files(0).Single(f => f.File == "screens.json").Texts;
        // screenLabels also holds keys from other tables, hence the filter. Both sides are sorted
        // with duplicates kept, so a key that is missing or bound to two labels fails.
        Assert.Equal(own.Keys.Order(), loc.screenLabels.Select(s => s.Key).Where(own.ContainsKey).Order());
        Assert.All(loc.screenLabels, s => Assert.Equal(TextTables.Get(0, s.Key), s.Label.Text));
    }

    /// <summary>The widgets and lists of the worlds, market, statistics and artifact screens, each with an object it writes and a language whose word differs from English's.</summary>
    public static TheoryData<string, string, int> ScreenTargets() => new()
    {
        { "worldSelectedText", "worldSelectedText", 1 },
        { "purchaseShopText", "purchaseShopText26", 1 },
        { "levelUpShopText", "levelUpShopText0", 1 },
        { "PURCHASE", "world12PurchaseBTNText", 1 },
        { "freeTexts", "world1FreeText", 1 },
        { "marketTooltipItemEffect", "marketTooltipItemEffect", 1 },
        { "rocksMinedStat", "rocksMinedStat", 1 },
        { "progress", "progress", 1 },
        { "gems", "gems", 1 },
        { "generalStats", "generalStats", 1 },
        { "talents", "talents", 3 },
        { "niceButton", "niceButton", 1 },
        { "artifactsFound", "artifactsFound", 1 },
    };

    [Theory]
    [MemberData(nameof(ScreenTargets))]
    public void ALanguageChangeRewritesTheScreensTargets(string target, string objectName, int language)
    {
        using var game = new ServicesGame();
        LocalizationScript loc = game.Localization;
        Label shown = SceneBuilder.Find<Label>(objectName);
        // A target field holds either one label or a list. Anything else, null included, becomes
        // an empty array and fails at the Contains check below.
        Label[] written = typeof(LocalizationScript).GetField(target).GetValue(loc) switch
        {
            Label[] list => list,
            Label one => new[] { one },
            _ => Array.Empty<Label>(),
        };
        Assert.Contains(shown, written);
        Assert.All(written, l => Assert.Equal(TextTables.Get(0, target), l.Text));

        loc.languageNumber = language;
        loc.CheckLanguage();
        string own = TextTables.Get(language, target);
        // If the language's word equalled English's, the last check would pass without any
        // rewrite.
        Assert.NotEqual(TextTables.Get(0, target), own);
        Assert.All(written, l => Assert.Equal(own, l.Text));
    }

    [Theory]
    [InlineData("barGemTooltipText", "labels.barGemNote")]
    [InlineData("selectedPickaxeTitle", "anvil.selected")]
    [InlineData("theCoinMine", "mines.theCoinMine")]
    [InlineData("coinMineLockedText", "mines.locked")]
    [InlineData("settingsCreditsText", "settings.credits")]
    [InlineData("tooltip_ChallengesText", "worlds.challenges")]
    [InlineData("statFrameTitle", "screens.statFrameTitle")]
    public void LabelsNoGroupWritesFollowTheLanguageToo(string objectName, string key)
    {
        using var game = new ServicesGame();
        // The same label object is kept across the language change, so its text must be rewritten
        // in place.
        Label label = SceneBuilder.Find<Label>(objectName);
        Assert.Equal(TextTables.Get(0, key), label.Text);
        game.Localization.languageNumber = 1;
        game.Localization.CheckLanguage();
        // Guards the check after it: equal texts in both languages would hide a label that was
        // never rewritten.
        Assert.NotEqual(TextTables.Get(0, key), TextTables.Get(1, key));
        Assert.Equal(TextTables.Get(1, key), label.Text);
    }

    [Theory]
    [InlineData("totalTimePlayedLeft", "progress")]
    [InlineData("totalXPMultiplierText", "progress")]
    [InlineData("totalOresMinedText", "generalStats")]
    [InlineData("bulletsShotText", "generalStats")]
    [InlineData("totalGemsMinedText", "gems")]
    [InlineData("solariteMinedText", "gems")]
    [InlineData("goldChunkMinedText", "rocksMinedStat")]
    [InlineData("prismiteFullMinedText", "rocksMinedStat")]
    [InlineData("totalSharedBuffsToSelectText", "talents")]
    public void EachStatisticsRowSitsUnderItsSectionsHeader(string row, string header)
    {
        using var game = new ServicesGame();
        Transform page = SceneBuilder.Find(header).Transform.Parent;
        // The row and the header must have the very same parent object, which places them on one
        // page.
        Assert.Same(page, SceneBuilder.Find(row).Transform.Parent);
        // Every row is drawn once, on some page.
        var labels = new List<Label>();
        // One list gathers the labels of all five pages, so the call has to add to the list and
        // not clear it.
        for (int i = 1; i <= 5; i++) SceneBuilder.Find("statsPage" + i).GetComponentsInChildren(labels);
        // Sorted names with duplicates kept: a row missing from the pages and a row drawn twice
        // both fail. totalTimePlayedRight is named separately because it lacks the "_stat" ending.
        Assert.Equal(Enumerable.Range(0, Stats.RowCount).Select(Stats.ValueObjectName).Order(),
            labels.Select(l => l.GameObject.Name).Where(n => n.EndsWith("_stat") || n == "totalTimePlayedRight").Order());
    }

    [Fact]
    public void TheFoundArtifactsWordLiesOverItsButtonWithoutTakingTheClick()
    {
        using var game = new ServicesGame();
        game.Settle();
        // The pop-up opens over the results frame, shown as a session's end shows it.
        SceneBuilder.Find("canvas_results").SetActive(true);
        SceneBuilder.Find("timesUpFrame").SetActive(true);
        // The rarity is set before the pop-up is built by SetArtifactPopUp.
        Artifacts.isEpic = true;
        SceneBuilder.Find<SetMiningSceen>("SetMiningScreen").SetArtifactPopUp();
        // Makes sure the word is really showing; a hidden label could not get in the way of the
        // click tested next.
        Assert.NotNull(game.Host.Engine.Scene.FindActive("niceButton"));
        Assert.Equal("NICE!", game.Text("niceButton").Text);
        Assert.True(game.Host.Click("redBtn"));
        // The pop-up being gone proves the click reached the button beneath the word.
        Assert.Null(game.Host.Engine.Scene.FindActive("artifactNameAndTextPopUp"));
    }
}
