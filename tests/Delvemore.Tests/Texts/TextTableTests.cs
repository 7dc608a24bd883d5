using System.Text.RegularExpressions;
using Delvemore.Platform;
using Delvemore.Tests.Interface;

namespace Delvemore.Tests.Texts;

/// <summary>
/// The text tables as data: every language has every English text (by file), and a language's text
/// keeps what the code and the screens rely on: English's placeholders with their format codes,
/// English's rich-text tags, the fixed beginnings and endings that readers append to, each
/// language's own size tags, the words and numbers every language writes alike, and the phone's
/// line-broken variant.
/// </summary>
public class TextTableTests
{
    static readonly Regex Placeholder = new(@"\{\d+(:[^}]*)?\}", RegexOptions.Compiled);
    static readonly Regex Tag = new(@"<(/?)([A-Za-z]+)[^>]*>", RegexOptions.Compiled);
    static readonly Regex LeadingSize = new(@"^<size=\d+(\.\d+)?>", RegexOptions.Compiled);

    // A size tag may open any text and stays unclosed: it sizes the whole text in that language only
    // (every language's size-tag tables of the fixed texts; the statistics labels carry one in English too).
    // The wave tag of the talent-card banner opens it in every language and stays unclosed, as English's does.
    static readonly HashSet<string> OpensWithUnclosedWave = new() { "choose2TalentCards" };

    // Texts that are fragments around a number: a colour switch opens in one fragment and the next
    // fragment (or the end of the text) switches back, so the tag stays open; the tags themselves
    // are still English's (the mines' percentage tooltips, the World Core's value lines).
    static readonly string[] FragmentPrefixes =
    {
        "mines.percent.", "core.oreValue", "core.xpFromRocks", "core.xpMultiplier", "core.gemValue", "core.gemMultiplier",
    };

    // Texts whose tags each language carries as given, open or closed differently from English's
    // (the World Core's unlock banner: a wave over the line, the core's name in colour).
    static readonly HashSet<string> OwnTags = new() { "core.youUnlocked" };

    static readonly string[] EnvironmentLines =
    {
        "world2Environ", "world3Environ", "world4Environ", "world5Environ", "world6Environ", "world7Environ",
        "world8Environ", "world9Environ", "world10Environ", "world11Environ", "world12Environ", "secretWorldEnviron",
    };

    /// <summary>What a text must keep in every language, by key: readers append numbers to these endings or cut at these marks.</summary>
    static readonly (string Key, Func<string, bool> Holds, string Rule)[] Forms = BuildForms();

    static (string, Func<string, bool>, string)[] BuildForms()
    {
        static bool EndsInColon(string t) => t.EndsWith(':') || t.EndsWith('：');
        static int Count(string t, string part) => (t.Length - t.Replace(part, "").Length) / part.Length;
        var forms = new List<(string, Func<string, bool>, string)>
        {
            ("maxOreString", t => t.EndsWith(": "), "ends in \": \" (the cap follows)"),
            ("maxGemString", t => t.EndsWith(": "), "ends in \": \" (the cap follows)"),
            ("skillTreeInfo2", t => t.EndsWith(' '), "ends in a blank"),
            ("chunkRock", t => t.EndsWith(" = "), "ends in \" = \""),
            ("fullRock", t => t.EndsWith(" = "), "ends in \" = \""),
            ("spawnChance", t => t.EndsWith(" - "), "ends in \" - \""),
            ("price", EndsInColon, "ends in a colon"),
            ("unlocks", EndsInColon, "ends in a colon"),
            ("unlocked", EndsInColon, "ends in a colon"),
            ("steamDeck", t => t.StartsWith("Steam Deck - "), "begins with \"Steam Deck - \""),
            ("minesInfo2", t => Count(t, "\n- ") == 3, "holds three list lines, each \"\\n- \""),
            ("warningDescText", t => Count(t, "\n\n") == 1, "is two paragraphs"),
            ("gameBy", t => t.EndsWith("Brindlewick Games"), "keeps the studio's name"),
            ("musicBy", t => t.EndsWith("Marrowfen & Tarnvik"), "keeps the composers' names"),
            ("customArtBy", t => t.EndsWith("Pellucant"), "keeps the artist's name"),
            ("halloAndWelcome", t => t.Contains("Delvemore"), "names the game"),
            ("choose2TalentCards", t => t.Contains('2'), "keeps the number 2"),
            ("OK", t => t == "OK", "is \"OK\" in every language"),
            ("xpSettings", t => t == "XP", "is \"XP\" in every language"),
            ("pickaxe18Name", t => t == "0100101101001", "is the digit string in every language"),
            ("skilltree.t121.desc", t => t == TextTables.Get(0, "skilltree.t121.desc"), "is English's text in every language"),
        };
        foreach (string key in EnvironmentLines)
            forms.Add((key, t => LeadingSize.Replace(t, "").StartsWith('-'), "begins with a hyphen"));
        foreach (string key in TextTables.Files(0).Where(f => f.File == "stats.json").SelectMany(f => f.Texts.Keys))
            forms.Add((key, EndsInColon, "ends in a colon"));
        return forms.ToArray();
    }

    /// <summary>What is wrong with one language's text of a key, measured against English's.</summary>
    static List<string> Problems(int lang, string key, string english, string text)
    {
        var problems = new List<string>();
        SizeTagProblem(lang, key, text, problems);
        if (string.IsNullOrEmpty(text)) return problems; // not written yet: English stands in

        var wanted = Placeholder.Matches(english).Select(m => m.Value).Order().ToList();
        var found = Placeholder.Matches(text).Select(m => m.Value).Order().ToList();
        // The free-items card names its items with a word only in English; elsewhere the count stands alone.
        bool countAlone = key == "cards.desc.1" && found.SequenceEqual(new[] { "{0}" });
        if (!wanted.SequenceEqual(found) && !countAlone)
            problems.Add($"placeholders {string.Join(" ", found)} where English has {string.Join(" ", wanted)}");

        string ownBody = LeadingSize.Replace(text, ""), englishBody = LeadingSize.Replace(english, "");
        if (OpensWithUnclosedWave.Contains(key))
        {
            string wave = Tag.Match(englishBody).Value;
            if (!ownBody.StartsWith(wave, StringComparison.Ordinal)) problems.Add($"does not open with {wave}");
            else ownBody = ownBody.Substring(wave.Length);
            englishBody = englishBody.Substring(wave.Length);
        }
        string ownTags = Tags(ownBody, out string unbalanced), englishTags = Tags(englishBody, out _);
        if (!OwnTags.Contains(key))
        {
            if (unbalanced != null && !FragmentPrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal))) problems.Add(unbalanced);
            if (ownTags != englishTags) problems.Add($"tags {ownTags} where English has {englishTags}");
        }

        foreach (var (formKey, holds, rule) in Forms)
            if (formKey == key && !holds(text)) problems.Add(rule);
        foreach (var (keptKey, word, languages) in KeptWords)
            if (keptKey == key && (languages == null || languages.Contains(Code(lang))) && !text.Contains(word, StringComparison.Ordinal))
                problems.Add($"does not keep \"{word}\"");
        foreach (var (numberKey, numbers) in FixedNumbers)
            if (numberKey == key)
                foreach (string number in numbers)
                    if (!HoldsNumber(text, number)) problems.Add($"does not write the fixed number \"{number}\"");
        LineBreakProblem(lang, key, text, problems);
        ContinueButtonProblem(lang, key, text, problems);
        AfterValueProblem(lang, key, english, text, problems);
        return problems;
    }

    static string Code(int lang) => TextTables.LanguageCodes[lang];

    // The size tag each language's text opens with, by key, in language order (en fr it de es ja ko pl pt
    // ru tr zh; "-": none). A tag sizes one label in one language only, so every cell is kept exactly.
    static readonly (string[] Keys, string Cells)[] SizeTagRows =
    {
        // options, pop-ups and the phone's buttons
        (new[] { "showJoystick" }, "- - - - - 24 - - - 26 - 47"),
        (new[] { "mobileLevelUp" }, "- 28 - - - - - - 34 21 32 -"),
        (new[] { "lofiText" }, "- - - - - - - 23 - 20 20 -"),
        (new[] { "skillTreeInfo1" }, "- 16 - - - - - - - - - -"),
        (new[] { "gemsSettings" }, "- - - - - - - - - 17 - -"),
        // info texts and tutorials
        (new[] { "worldsTooltipInfo1", "worldsTooltipInfo2", "worldsTooltipInfo3" }, "- 17 17 17 17 - - - 18 17 - -"),
        (new[] { "thereAreThreeTypes" }, "- - 18 18 - - - - - - - -"),
        // the anvil's second column, the artifacts' view switch
        (new[] { "mineTime2", "mineDamage2", "critChance2", "critDamage2", "circleSize2" }, "- 28.7 29 - 29 - - 27.5 29 33 34 -"),
        (new[] { "ViewEqalsShowcase", "artifacts.viewShowcase" }, "- - - - - - - - 37 - - -"),
        // world texts
        (new[] { "world10Environ" }, "- 14 14 - - - - - - - - -"),
        (new[] { "talentCardCollection" }, "- - - - - 27 - - - - 25 -"),
        // menu, settings, warning
        (new[] { "menu_settings" }, "- - - - - - - - 32 - - -"),
        (new[] { "menu_exitGame" }, "- - - 34 32 - - - - 26 34 -"),
        (new[] { "fullscreen" }, "- - - - - - - - - 30 - -"),
        (new[] { "warningText" }, "- - - - - - - - - 32 - -"),
        // tab names
        (new[] { "skillTree" }, "- 21 23 28 21.5 29 29 17 19 22 27 27"),
        (new[] { "worldCore" }, "- 27 24 24 25 29 29 21 23 22 25 27"),
        (new[] { "worlds", "theAnvil", "theMarket", "theMines" }, "- 27 28 28 28 29 29 21 23 22 27 27"),
        (new[] { "artifacts" }, "- 27 28 28 28 25 29 21 23 22 27 27"),
        // statistics
        (new[] { "MostGemsGathered" }, "- - - - - - - - - 28 - -"),
        (new[] { "TotalOreValueMultiplier" }, "- 27 - - 29 - - - 29 27 - -"),
        (new[] { "TotalGemValueMultiplier" }, "- 29 - - - - - - - 25 - -"),
        (new[] { "TimeSpentInMiningSession" }, "- - - - - - - 29 26 - 23 -"),
        (new[] { "TotalBarsFromBarMine" }, "- 28 - - 28 - - 29 - 27 30 -"),
        (new[] { "TotalGemsFromGemMine" }, "- 28 - 29 - - - 28 - 24 24 -"),
        (new[] { "TimedReceivedDoubleOres" }, "- - - - - - - 24.5 - 28 - -"),
        (new[] { "TimedReceivedDoubleGems" }, "- - - - - - - 24.5 - 23 - -"),
        (new[] { "TimedReceivedDoubleXP" }, "- - - - - - - 24.5 - - - -"),
        (new[] { "TotalEnvironmentalSpawns" }, "- 28 - - - - - - - - - -"),
        (new[] { "TotalMolotovsSpawned" }, "- - - - - - - 27 - 29 28 -"),
        (new[] { "TotalBigBombSpawned", "TotalDynamiteSpawned" }, "- - - - - - - - - - 28 -"),
        (new[] { "TotalElectricityAnomalySpawned" }, "- 29 - 29 - - - 24.5 - 26 28 -"),
        (new[] { "TotalFlamePuddleAnomalySpawned" }, "- 29 - 26 - - - 24.5 - 26 28 -"),
        (new[] { "TotalExplosionAnomalySpawned" }, "- 29 - 29 30 - - 24.5 - 26 28 -"),
        (new[] { "TotalEyeAnomalySpawned" }, "- - - - - - - 24.5 - 26 28 -"),
        (new[] { "TalentCardsUpgraded" }, "- - - - - - - - 26.6 - - -"),
        (new[] { "TotalMasteryPointsReceived" }, "- - - - - - - 27 - - - -"),
        (new[] { "BeamOfDestructionsSpawned" }, "- - - - - - - 29 - - - -"),
        (new[] { "ExplorerOreValueMultiplier", "ForgerOreValueMultiplier" }, "- 22 26 - 24 - - - 24 22 - -"),
        (new[] { "CollectorOreValueMultiplier" }, "- 22 26 - 24 - - 27 24 22 27 -"),
        (new[] { "MoreSkillsMoreGainsOreValueMultiplier" }, "25 15.6 19 23 17 26 26 16.6 17.6 17 16 26"),
        (new[] { "ExcavatorOreValueMultiplier" }, "- 22 26 - 24 - - 29 24 22 - -"),
        (new[] { "TotalExpansionCircleSizeIncrease" }, "26 25 23 31 23 23 23 23 23 23 23 23"),
        (new[] { "TotalRisingPowerDamageIncrease" }, "26 23 23 24 23 23 23 23 23 23 23 23"),
        (new[] { "TotalSteadyGainsOreValueMultiplier" }, "26 30 21 28 21 21 21 21 21 21 21 21"),
        (new[] { "CriticalStrikesTriggers" }, "- - - - - - - - - 29 - -"),
        (new[] { "GoldenClover5XTriggers", "GoldenClover10XTriggers" }, "- - - - - - - - - 27 - -"),
        (new[] { "EnvironmentalBuffStats" }, "- 29 - - - - - 28 - - - -"),
        (new[] { "TotalSharedBuffsToSelect" }, "- - - - - - - 24 28 - 27 -"),
        // talent-card names (the tag also sizes the tooltip title built from the name)
        (new[] { "cards.name.9" }, "- 14 - 15 15 13 16 12 15 11 11 -"),
        (new[] { "cards.name.17" }, "- - - - - - - - - 19 - -"),
    };

    static readonly Dictionary<string, string[]> SizeTags = SizeTagRows
        .SelectMany(r => r.Keys.Select(k => (k, Cells: r.Cells.Split(' '))))
        .ToDictionary(r => r.k, r => r.Cells);

    // The option, pop-up, info, collection, menu, tab and statistics texts carry no size tag but those above.
    static readonly HashSet<string> UntaggedUnlessListed = TextTables.Files(0)
        .Where(f => f.File is "ui.json" or "stats.json").SelectMany(f => f.Texts.Keys).ToHashSet();

    static void SizeTagProblem(int lang, string key, string text, List<string> problems)
    {
        bool listed = SizeTags.TryGetValue(key, out string[] cells);
        if (!listed && !UntaggedUnlessListed.Contains(key)) return;
        string wanted = listed ? cells[lang] : "-";
        // A text not written yet reads as English, so a tag it must carry is missing all the same.
        string shown = string.IsNullOrEmpty(text) ? TextTables.Get(lang, key) : text;
        Match found = LeadingSize.Match(shown);
        string has = found.Success ? found.Value[6..^1] : "-";
        if (has != wanted) problems.Add(wanted == "-" ? $"opens with <size={has}> where no tag belongs" : $"size tag {has} where its table gives {wanted}");
    }

    // Words every language writes in English (the two card names in their statistics rows, the anvil
    // tab on the shared-buffs card, the mines' "XP * " between the two values), or those languages only.
    static readonly (string Key, string Word, string[] Languages)[] KeptWords =
    {
        ("TotalRisingPowerDamageIncrease", "Rising Power", null),
        ("TotalSteadyGainsOreValueMultiplier", "Steady Gains", null),
        ("cards.desc.21", "The Anvil", null),
        ("cards.name.3", "Mjolnir", new[] { "en", "fr", "it", "de", "es", "pl", "pt", "tr" }),
        ("mines.xpCount", "XP * ", null),
        ("mines.xpUpgraded", "XP * ", null),
    };

    // The numbers a text states as fixed words, written alike in every language (a decimal point, not the
    // device culture's comma: they are words of the text, not formatted values).
    static readonly (string Key, string[] Numbers)[] FixedNumbers =
    {
        ("cards.desc.6", new[] { "5X" }),
        ("cards.desc.10", new[] { "1.23" }),
        ("cards.desc.16", new[] { "5X", "10X" }),
        ("cards.desc.18", new[] { "2.5X" }),
        ("artifacts.desc.3", new[] { "0.5" }),
        ("artifacts.desc.6", new[] { "1", "15" }),
        ("artifacts.desc.17", new[] { "1", "10" }),
        ("artifacts.desc.18", new[] { "1" }),
        ("artifacts.desc.24", new[] { "1", "6" }),
        ("artifacts.desc.31", new[] { "4" }),
        ("artifacts.desc.32", new[] { "16.6" }),
        ("worldsTooltipInfo2", new[] { "500", "1.6X", "(1 * 5) * 1.6 = 8" }),
    };

    static bool HoldsNumber(string text, string number) =>
        Regex.IsMatch(text, $@"(?<![\d.,]){Regex.Escape(number)}(?![\d]|[.,]\d)");

    // The languages whose status-icon option breaks its line on a phone; Turkish breaks it everywhere.
    static readonly HashSet<string> PhoneBreaksStatusIcons = new() { "fr", "it", "es", "ja", "pl", "pt", "ru" };

    static void LineBreakProblem(int lang, string key, string text, List<string> problems)
    {
        if (key is not ("displayStatsIcons" or "displayStatsIcons.phone")) return;
        int breaks = text.Count(c => c == '\n');
        bool phone = key.EndsWith(".phone", StringComparison.Ordinal);
        int wanted = Code(lang) == "tr" || (phone && PhoneBreaksStatusIcons.Contains(Code(lang))) ? 1 : 0;
        if (breaks != wanted) problems.Add($"{breaks} line breaks where it takes {wanted}");
        if (phone && Code(lang) != "tr")
        {
            // The same words as the desktop text, the break taking a blank's place or standing inside a word.
            string desktop = TextTables.Get(lang, "displayStatsIcons");
            if (text.Replace("\n", " ") != desktop && text.Replace("\n", "") != desktop) problems.Add("is not the desktop text with one line break");
        }
    }

    // The market items whose after-value piece carries words beside the unit, by language; the level-up
    // view's " -> next" follows that piece, so it stands after those words. Elsewhere the piece is the unit alone.
    static readonly Dictionary<int, string> AfterValueWords = new()
    {
        [2] = "de ja ko tr zh", [4] = "de ja ko tr zh", [5] = "de ja ko tr zh", [8] = "de ja ko tr zh", [10] = "de ja ko tr zh",
        [3] = "ja ko tr zh",
        [11] = "en fr it de es ja ko pl pt ru tr zh",
        [17] = "en fr it de es", [21] = "en fr it de es", [22] = "en fr it de es",
        [18] = "en fr de es", [19] = "en fr de es",
    };

    static readonly Regex AfterValueKey = new(@"^market\.item(\d+)\.after$", RegexOptions.Compiled);

    static void AfterValueProblem(int lang, string key, string english, string text, List<string> problems)
    {
        Match m = AfterValueKey.Match(key);
        if (!m.Success) return;
        string unit = english.Substring(0, 1);
        bool wordsWanted = AfterValueWords.TryGetValue(int.Parse(m.Groups[1].Value), out string languages) && languages.Split(' ').Contains(Code(lang));
        if (!text.StartsWith(unit, StringComparison.Ordinal)) problems.Add($"does not begin with the unit \"{unit}\"");
        else if ((text.Length > 1) != wordsWanted)
            problems.Add(wordsWanted ? "is the unit alone where words follow the value" : "carries words where the unit stands alone");
    }

    static void ContinueButtonProblem(int lang, string key, string text, List<string> problems)
    {
        // The continue-mining button: English shows the title, the others a plain call to go mining,
        // the same on the results frame and on the main menu.
        if (key is not ("DELVEMORE" or "delvemore_manuMenu")) return;
        if (lang == 0 ? text != "DELVEMORE!" : text.Contains("DELVEMORE", StringComparison.OrdinalIgnoreCase))
            problems.Add(lang == 0 ? "is not the title \"DELVEMORE!\"" : "names the title where a call to go mining belongs");
        if (key == "delvemore_manuMenu" && text != TextTables.Get(lang, "DELVEMORE")) problems.Add("differs from the results frame's button");
    }

    /// <summary>The tag names in order, and whether every tag is closed in order.</summary>
    static string Tags(string text, out string unbalanced)
    {
        unbalanced = null;
        var open = new Stack<string>();
        var names = new List<string>();
        foreach (Match m in Tag.Matches(text))
        {
            string name = m.Groups[2].Value.ToLowerInvariant();
            names.Add(m.Groups[1].Value + name);
            if (m.Groups[1].Value.Length == 0) open.Push(name);
            else if (open.Count == 0 || open.Pop() != name) unbalanced ??= $"</{name}> closes nothing it opened";
        }
        if (open.Count > 0) unbalanced ??= $"<{open.Peek()}> is never closed";
        return string.Join(" ", names);
    }

    [Fact]
    public void EveryLanguageHasEveryEnglishTextInTheSameFiles()
    {
        var english = TextTables.Files(0).ToDictionary(f => f.File, f => f.Texts.Keys.ToList());
        Assert.Contains("ui.json", english.Keys);
        Assert.Contains("stats.json", english.Keys);
        var report = new List<string>();
        for (int lang = 1; lang < TextTables.LanguageCodes.Length; lang++)
        {
            string code = TextTables.LanguageCodes[lang];
            var own = TextTables.Files(lang).ToDictionary(f => f.File, f => f.Texts);
            foreach (var (file, keys) in english)
            {
                if (!own.TryGetValue(file, out var texts)) { report.Add($"{code}: no {file}"); continue; }
                foreach (string key in keys) if (!texts.ContainsKey(key)) report.Add($"{code}/{file}: no \"{key}\"");
                foreach (string key in texts.Keys) if (!keys.Contains(key)) report.Add($"{code}/{file}: \"{key}\" is not in English");
            }
            foreach (string file in own.Keys) if (!english.ContainsKey(file)) report.Add($"{code}: {file} has no English file");
        }
        Assert.True(report.Count == 0, "run python3 tools/sync-text-keys.py:\n" + string.Join("\n", report));
    }

    [Fact]
    public void EveryTextKeepsEnglishsPlaceholdersTagsAndForms()
    {
        var report = new List<string>();
        var english = TextTables.Table(0);
        for (int lang = 0; lang < TextTables.LanguageCodes.Length; lang++)
            foreach (var (key, text) in TextTables.Table(lang))
                if (english.TryGetValue(key, out string en))
                    foreach (string p in Problems(lang, key, en, text)) report.Add($"{TextTables.LanguageCodes[lang]} \"{key}\": {p}");
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [Theory]
    [InlineData("fr", "skillTreeInfo2", "Le minerai devient lingot. {1} minerais font 1 lingot. ", "placeholders {1} where English has {0}")]
    [InlineData("fr", "skillTreeInfo2", "Le minerai devient lingot. {0} minerais font 1 lingot.", "ends in a blank")]
    [InlineData("fr", "maxOreString", "Fenêtres de minerai max :", "ends in \": \" (the cap follows)")]
    [InlineData("fr", "theSahara", "<b>Le Sahara", "<b> is never closed")]
    [InlineData("fr", "theSahara", "Le <color=#FFF>Sahara", "tags color where English has ")]
    [InlineData("fr", "choose2TalentCards", "Choisis 2 cartes !", "does not open with <wave s*0.7>")]
    [InlineData("fr", "minesInfo2", "Certaines améliorations :\n- A\n- B", "holds three list lines, each \"\\n- \"")]
    [InlineData("fr", "world3Environ", "<size=14>Des blocs de glace apparaissent.", "begins with a hyphen")]
    [InlineData("fr", "TotalRocksMined", "Roches minées", "ends in a colon")]
    [InlineData("es", "skillTree", "ÁRBOL DE HABILIDADES", "size tag - where its table gives 21.5")]
    [InlineData("ko", "TotalRisingPowerDamageIncrease", "<size=26>총 Rising Power 피해 증가량:", "size tag 26 where its table gives 23")]
    [InlineData("fr", "menu_play", "<size=20>Jouer !", "opens with <size=20> where no tag belongs")]
    [InlineData("es", "TotalSteadyGainsOreValueMultiplier", "<size=21>Multiplicador total de Ganancias Constantes:", "does not keep \"Steady Gains\"")]
    [InlineData("de", "cards.desc.10", "Halte den Kreis 1,23 Sekunden über den Halo.", "does not write the fixed number \"1.23\"")]
    [InlineData("it", "displayStatsIcons.phone", "Mostra le icone di stato sui potenziamenti", "0 line breaks where it takes 1")]
    [InlineData("de", "displayStatsIcons.phone", "Statussymbole bei\nSkillbaum-Upgrades anzeigen", "1 line breaks where it takes 0")]
    [InlineData("es", "DELVEMORE", "¡DELVEMORE!", "names the title where a call to go mining belongs")]
    [InlineData("it", "market.item18.after", "% di probabilità", "carries words where the unit stands alone")]
    [InlineData("ja", "market.item2.after", "X", "is the unit alone where words follow the value")]
    public void TheCheckNamesEachFault(string code, string key, string text, string problem)
    {
        int lang = Array.IndexOf(TextTables.LanguageCodes, code);
        Assert.Contains(problem, Problems(lang, key, TextTables.Get(0, key), text));
    }

    [Theory]
    [InlineData("fr", "skillTree", "<size=21>ARBRE DE COMPÉTENCES")] // a tab name's own size
    [InlineData("fr", "MoreSkillsMoreGainsOreValueMultiplier", "<size=15.6>Multiplicateur de Plus de compétences :")]
    [InlineData("fr", "choose2TalentCards", "<wave s*0.7>Choisis 2 cartes de talent !")]
    [InlineData("fr", "world10Environ", "<size=14>-Des roches buggées apparaissent sans cesse.")]
    [InlineData("fr", "TotalRocksMined", "Roches minées au total：")]
    [InlineData("fr", "skillTreeInfo2", "")] // not written yet
    [InlineData("fr", "mines.percent.bar.total1", "La mine de lingots a produit <color=yellow>")] // a fragment
    [InlineData("ja", "cards.name.3", "ミョルニル")] // the hammer in the language's own script
    [InlineData("tr", "displayStatsIcons", "Yetenek ağacı yükseltmelerinde\ndurum simgelerini göster")] // broken everywhere
    [InlineData("ja", "displayStatsIcons.phone", "スキルツリーのアップグレードにステータス\nアイコンを表示")] // broken inside a word
    public void TheCheckLetsTheKeptQuirksThrough(string code, string key, string text)
    {
        int lang = Array.IndexOf(TextTables.LanguageCodes, code);
        Assert.Empty(Problems(lang, key, TextTables.Get(0, key), text));
    }

    [Fact]
    public void EveryTargetOfTheFixedTextsHasAnEnglishTextAndEveryFixedTextATarget()
    {
        var names = LocalizationScript.FixedTextGroups.SelectMany(g => g).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (string name in names)
        {
            Assert.True(TextTables.Has(name), $"no English text \"{name}\"");
            string target = name.EndsWith(".phone") ? name[..^".phone".Length] : name;
            Assert.True(LocalizationScript.IsTarget(target), $"the language component has no field \"{target}\"");
        }
        var written = names.ToHashSet();
        foreach (var (file, texts) in TextTables.Files(0).Where(f => f.File is "ui.json" or "stats.json"))
            foreach (string key in texts.Keys)
                Assert.True(written.Contains(key), $"{file}: \"{key}\" is written by no group of the fixed texts");
    }

    /// <summary>
    /// The anvil's and the market's own texts are each shown by some widget: every pickaxe chosen and
    /// every item's purchase and upgrade hovered, a text of those tables that nothing asked for is dead.
    /// </summary>
    [Fact]
    public void EveryAnvilAndMarketTextIsShownBySomeWidget()
    {
        var data = new GameData { isTheAnvilUnlocked = true, isTheMarketUnlocked = true, tutPlayed_pickaxes = true, tutPlayed_theMarket = true };
        Array.Fill(data.isItemUnlocked, true);
        Array.Fill(data.pickaxeCrafted, true);
        using var game = new UiGame(beforeBoot: dir => File.WriteAllBytes(Path.Combine(dir, Delvemore.Tests.Saving.SaveFolder.FileName), SaveJson.Write(data)));
        game.ToUpgradeScreen();
        var tabs = game.Get<TabScenes>("TabScenes");

        tabs.SelectTab("Anvil");
        game.Host.RunFor(0.5f);
        var anvil = game.Get<TheAnvil>("TheAnvil");
        for (int p = 0; p < TheAnvil.Count; p++) anvil.SelectPickaxe(p);

        tabs.SelectTab("Market");
        game.Host.RunFor(0.5f);
        for (int item = 0; item < TheMarket.Count; item++)
        {
            foreach (string button in new[] { "buyItemButton", "upgradeItemButton" })
            {
                game.Host.PointerAt(game.Find(button + item).GetComponent<Renderer>().WorldCenter);
                game.Host.Step(2);
            }
        }

        var dead = TextTables.Files(0).Where(f => f.File is "anvil.json" or "market.json")
            .SelectMany(f => f.Texts.Keys.Where(k => !TextTables.WasAskedFor(k)).Select(k => $"{f.File}: \"{k}\""))
            .ToList();
        Assert.True(dead.Count == 0, "shown by no widget:\n" + string.Join("\n", dead));
    }
}
