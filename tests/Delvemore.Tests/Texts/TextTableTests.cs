using System.Text.RegularExpressions;
using Delvemore.Platform;
using Delvemore.Tests.Interface;

namespace Delvemore.Tests.Texts;

/// <summary>
/// The text tables as data: every language has every English text (by file), and a language's text
/// keeps what the code and the screens rely on: English's placeholders with their format codes,
/// English's rich-text tags, and the fixed beginnings and endings that readers append to.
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
        };
        foreach (string key in EnvironmentLines)
            forms.Add((key, t => LeadingSize.Replace(t, "").StartsWith('-'), "begins with a hyphen"));
        foreach (string key in TextTables.Files(0).Where(f => f.File == "stats.json").SelectMany(f => f.Texts.Keys))
            forms.Add((key, EndsInColon, "ends in a colon"));
        return forms.ToArray();
    }

    /// <summary>What is wrong with one language's text of a key, measured against English's.</summary>
    static List<string> Problems(string key, string english, string text)
    {
        var problems = new List<string>();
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
        return problems;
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
                    foreach (string p in Problems(key, en, text)) report.Add($"{TextTables.LanguageCodes[lang]} \"{key}\": {p}");
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [Theory]
    [InlineData("skillTreeInfo2", "Le minerai devient lingot. {1} minerais font 1 lingot. ", "placeholders {1} where English has {0}")]
    [InlineData("skillTreeInfo2", "Le minerai devient lingot. {0} minerais font 1 lingot.", "ends in a blank")]
    [InlineData("maxOreString", "Fenêtres de minerai max :", "ends in \": \" (the cap follows)")]
    [InlineData("theSahara", "<b>Le Sahara", "<b> is never closed")]
    [InlineData("theSahara", "Le <color=#FFF>Sahara", "tags color where English has ")]
    [InlineData("choose2TalentCards", "Choisis 2 cartes !", "does not open with <wave s*0.7>")]
    [InlineData("minesInfo2", "Certaines améliorations :\n- A\n- B", "holds three list lines, each \"\\n- \"")]
    [InlineData("world3Environ", "<size=14>Des blocs de glace apparaissent.", "begins with a hyphen")]
    [InlineData("TotalRocksMined", "Roches minées", "ends in a colon")]
    public void TheCheckNamesEachFault(string key, string text, string problem)
    {
        Assert.Contains(problem, Problems(key, TextTables.Get(0, key), text));
    }

    [Theory]
    [InlineData("skillTree", "<size=21>ARBRE DE COMPÉTENCES")] // a tab name's own size
    [InlineData("MoreSkillsMoreGainsOreValueMultiplier", "<size=15.6>Multiplicateur de Plus de compétences :")]
    [InlineData("choose2TalentCards", "<wave s*0.7>Choisis 2 cartes de talent !")]
    [InlineData("world10Environ", "<size=14>-Des roches buggées apparaissent sans cesse.")]
    [InlineData("TotalRocksMined", "Roches minées au total：")]
    [InlineData("skillTreeInfo2", "")] // not written yet
    [InlineData("mines.percent.bar.total1", "La mine de lingots a produit <color=yellow>")] // a fragment
    public void TheCheckLetsTheKeptQuirksThrough(string key, string text)
    {
        Assert.Empty(Problems(key, TextTables.Get(0, key), text));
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
