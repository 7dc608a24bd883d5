using System.Numerics;
using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

// The fixed-text pass: every fixed text of the interface, in the current language, from the text
// tables. It runs at launch, again once the save has been handed out (texts built from live values
// then show the loaded game, not a new one), on every language change and after either
// ores-per-bar node is bought.
public partial class LocalizationScript : IDataPersistence
{
    /// <summary>Groups whose texts fall back to English when no language is set.</summary>
    static readonly HashSet<int> EnglishFirstGroups = new() { 17, 32 };

    /// <summary>Groups whose lists get a word chosen by the language (the empty text when none is set).</summary>
    static readonly HashSet<int> ChosenWordGroups = new() { 1, 3 };

    /// <summary>The group that rewrites three tutorial texts in touch wording; it runs on phones only.</summary>
    const int TouchWordingGroup = 14;

    /// <summary>Languages whose status-icon option is line-broken on a phone: French, Italian, Spanish, Japanese, Polish, Portuguese, Russian.</summary>
    static readonly HashSet<int> PhoneBrokenStatusIcons = new() { 1, 2, 4, 5, 7, 8, 9 };

    const string PhoneSuffix = ".phone";

    /// <summary>The rarity counters: found count, then the rarity word on its own line; one format for every language.</summary>
    static readonly string[] RarityFormats = { "{0}/12\n{1}", "{0}/10\n{1}", "{0}/8\n{1}", "{0}/6\n{1}" };

    const string CoinsToCraftingFormat = "{0} - {1}%";
    const int MarketItemCount = 27;

    // The pass's targets by name, found once per launch.
    static Dictionary<string, FieldInfo> targetFields;

    /// <summary>Writes every fixed text in the current language and has the world, anvil, market and World Core components rewrite theirs.</summary>
    public void NoChangeStrings() => WriteFixedTexts(true);

    // Loading hands the record out after the launch pass: the texts built from live values
    // (ores per bar, artifact counts, tab labels, tutorials option, caps) follow the loaded game.
    // The other components rebuild their own screens from the loaded state, and the anvil's saved
    // selection must survive the load, so this pass leaves them alone.
    public void LoadData(GameData data) => WriteFixedTexts(false);

    public void SaveData(ref GameData data) { }

    void WriteFixedTexts(bool refreshOthers)
    {
        dontPlaySound = true;
        int lang = CurrentLanguageIndex();

        // Group 2 reads the pop-up caps before its blocks; the closing stretch builds their captions from these.
        int oreCap = SettingsOptions.maxOreSpawn, gemCap = SettingsOptions.maxGemSpawn;

        for (int group = 1; group <= FixedTextGroups.Length; group++)
        {
            if (group == TouchWordingGroup && !MobileScript.isMobile) continue;
            int blockLang = lang < 0 && EnglishFirstGroups.Contains(group) ? 0 : lang;
            if (ChosenWordGroups.Contains(group)) WriteGroupWithWords(group, blockLang);
            else
                foreach (string name in FixedTextGroups[group - 1]) WriteTarget(group, name, blockLang);
            AfterGroup(group, lang);
        }

        // Our own screens' headings and captions, which no group names.
        if (lang >= 0)
            foreach (var (key, label) in screenLabels) label.Text = TextTables.Get(lang, key);

        ClosingStretch(oreCap, gemCap, refreshOthers);
        dontPlaySound = false;
        if (worldsScript != null) worldsScript.SetLevelFonts();
        else ReportMissing(nameof(worldsScript));
    }

    /// <summary>The number of ores one bar takes, as the ores-per-bar nodes leave it.</summary>
    public static int OresPerBar() => SkillTree.STU_1OresToCraftBar_IsPurchased ? 1 : SkillTree.STU_2OresToCraftBar_IsPurchased ? 2 : 3;

    /// <summary>One target of a group in language <paramref name="lang"/> (-1: no language, nothing written).</summary>
    void WriteTarget(int group, string name, int lang)
    {
        if (lang < 0) return;
        if (name.EndsWith(PhoneSuffix, StringComparison.Ordinal))
        {
            // Touch wording: the phone build's own text for the target before the suffix.
            if (!MobileScript.isMobile) return;
            if (group != TouchWordingGroup && !PhoneBrokenStatusIcons.Contains(lang)) return;
            SetTarget(name.Substring(0, name.Length - PhoneSuffix.Length), TextTables.Get(lang, name));
            return;
        }
        string text = TextTables.Get(lang, name);
        if (name == nameof(skillTreeInfo2)) text = string.Format(Device.Culture, text, OresPerBar());
        SetTarget(name, text);
    }

    /// <summary>Groups 1 and 3: the widgets in the language's block, then the chosen words into every element of the lists.</summary>
    void WriteGroupWithWords(int group, int lang)
    {
        var words = new List<(string list, string word)>();
        foreach (string name in FixedTextGroups[group - 1])
        {
            // A fixed text may be a single target rather than a widget list, or no field at all.
            if (Field(name)?.FieldType == typeof(Label[])) words.Add((name, lang >= 0 ? TextTables.Get(lang, name) : string.Empty));
            else WriteTarget(group, name, lang);
        }
        if (group == 3 && words.Count == 2)
        {
            // Each shop entry's purchase and level-up labels, entry by entry; lists of unequal
            // length stop at the shorter one rather than reading past its end.
            Label[] first = List(words[0].list), second = List(words[1].list);
            if (first.Length != second.Length)
                Log.Error($"LocalizationScript: {words[1].list} has {second.Length} labels for the {first.Length} of {words[0].list}");
            for (int i = 0; i < Math.Min(first.Length, second.Length); i++)
            {
                SetElement(words[0].list, first, i, words[0].word);
                SetElement(words[1].list, second, i, words[1].word);
            }
            return;
        }
        foreach (var (list, word) in words)
        {
            Label[] labels = List(list);
            for (int i = 0; i < labels.Length; i++) SetElement(list, labels, i, word);
        }
    }

    /// <summary>The work a group does after its blocks, from the texts it has just written.</summary>
    void AfterGroup(int group, int lang)
    {
        switch (group)
        {
            case 19:
                SetWidget(nameof(coinsToCrafting), coinsToCrafting,
                    string.Format(Device.Culture, CoinsToCraftingFormat, oresToCrafting ?? string.Empty, TheMarket.coinsCraftingPecentage));
                int[] uses = TheMarket.itemUsedTimes;
                Label[] appliedLabels = List(nameof(appliedText));
                for (int i = 0; i < MarketItemCount && i < appliedLabels.Length && uses != null && i < uses.Length; i++)
                {
                    int n = uses[i];
                    if (n >= 2) SetElement(nameof(appliedText), appliedLabels, i, applied + " X" + n.ToString(Device.Culture));
                    else if (n == 1) SetElement(nameof(appliedText), appliedLabels, i, applied ?? string.Empty);
                }
                break;
            case 26:
                // A tab's label is written only while the tab is open to the player; the skill-tree tab
                // names the screen it shows.
                SetWidget(nameof(skillTreeText), skillTreeText, (TheEnding.isInTheCoreScreen ? worldCore : skillTree) ?? string.Empty);
                if (LevelMechanics.level >= 2) SetWidget(nameof(worldsText), worldsText, worlds ?? string.Empty);
                if (TabScenes.isTheAnvilUnlocked) SetWidget(nameof(theAnvilText), theAnvilText, theAnvil ?? string.Empty);
                if (TabScenes.isTheMarketUnlocked) SetWidget(nameof(theMarketText), theMarketText, theMarket ?? string.Empty);
                if (TabScenes.isTheMineUnlocked) SetWidget(nameof(theMinesText), theMinesText, theMines ?? string.Empty);
                if (TabScenes.isArtifactsUnlocked) SetWidget(nameof(artifactsText), artifactsText, artifacts ?? string.Empty);
                break;
            case 33:
                // The first free label's size: English's, then the four languages with longer words.
                if (freeTexts.Length > 0 && freeTexts[0] != null)
                {
                    float scale = lang switch { 3 => 0.5f, 7 => 0.47f, 9 or 10 => 0.45f, _ => 0.75f };
                    freeTexts[0].Transform.LocalScale = new Vector3(scale, scale, 0f);
                }
                break;
        }
    }

    void ClosingStretch(int oreCap, int gemCap, bool refreshOthers)
    {
        if (refreshOthers) RefreshOtherComponents();
        WriteClosingTexts(oreCap, gemCap);
    }

    void RefreshOtherComponents()
    {
        if (worldsScript != null) worldsScript.SelectLevel(Worlds.levelSelected);
        else ReportMissing(nameof(worldsScript));
        if (anvilScript != null)
        {
            // The anvil's selection returns to the equipped pickaxe without the player's click sound.
            TabScenes.dontPlayPickaxeSound = true;
            anvilScript.SelectPickaxe(TheAnvil.pickaxeNumberEquipped);
            anvilScript.EquipPickaxe();
        }
        else ReportMissing(nameof(anvilScript));
        if (theMarketScript != null) theMarketScript.SetItemTexts();
        else ReportMissing(nameof(theMarketScript));
        if (endingScript != null) endingScript.SetCoreTexts();
        else ReportMissing(nameof(endingScript));
    }

    void WriteClosingTexts(int oreCap, int gemCap)
    {
        SetWidget(nameof(viewEquals), viewEquals, (Artifacts.isInGallery ? ViewEqualsGalley : ViewEqalsShowcase) ?? string.Empty);
        SetWidget(nameof(commonText), commonText, Rarity(0, Artifacts.totalCommonArtifacts, common));
        SetWidget(nameof(rareText), rareText, Rarity(1, Artifacts.totalRareArtifacts, rare));
        SetWidget(nameof(epicText), epicText, Rarity(2, Artifacts.totalEpicArtifacts, epic));
        SetWidget(nameof(legendaryText), legendaryText, Rarity(3, Artifacts.totalLegendaryArtifacts, legendary));

        for (int i = 0; i < oresHighscore.Length; i++) SetElement(nameof(oresHighscore), oresHighscore, i, newBest ?? string.Empty);
        for (int i = 0; i < gemsHighscore.Length; i++) SetElement(nameof(gemsHighscore), gemsHighscore, i, newBest ?? string.Empty);
        SetWidget(nameof(tutorialYESNO), tutorialYESNO, (Tutorials.shouldTutotialBlocksAppear ? YES : NO) ?? string.Empty);
        for (int i = 0; i < tutOkBtnText.Length; i++) SetElement(nameof(tutOkBtnText), tutOkBtnText, i, OK ?? string.Empty);
        SetWidget(nameof(okSteamDeck), okSteamDeck, OK ?? string.Empty);
        SetWidget(nameof(okWorldCore), okWorldCore, OK ?? string.Empty);
        SetWidget(nameof(warningOK), warningOK, OK ?? string.Empty);

        // The tutorial frames repeat the info panels' texts.
        SetWidget(nameof(hereYouCan), hereYouCan, worldsTooltipInfo4 ?? string.Empty);
        SetWidget(nameof(hereYouCanCraft), hereYouCanCraft, anvilInfo1 ?? string.Empty);
        SetWidget(nameof(useGemsToLEvel), useGemsToLEvel, anvilInfo2 ?? string.Empty);
        SetWidget(nameof(eachPickAxealso), eachPickAxealso, anvilInfo3 ?? string.Empty);
        SetWidget(nameof(hereYouCanPurchase), hereYouCanPurchase, marketInfo1 ?? string.Empty);
        SetWidget(nameof(aSmallPercentage), aSmallPercentage, marketInfo2 ?? string.Empty);
        SetWidget(nameof(itemsCanAlsoBe), itemsCanAlsoBe, marketInfo3 ?? string.Empty);
        SetWidget(nameof(onceYouPurchchase), onceYouPurchchase, minesInfo1 ?? string.Empty);
        SetWidget(nameof(artifactsHaveA), artifactsHaveA, artifactInfo1 ?? string.Empty);
        SetWidget(nameof(everyCollectedArtifact), everyCollectedArtifact, artifactInfo2 ?? string.Empty);
        SetWidget(nameof(artifactsHave4), artifactsHave4, artifactInfo3 ?? string.Empty);

        // The caps as group 2 read them, not read again.
        SetWidget(nameof(maxOreText), maxOreText, maxOreString + oreCap.ToString(Device.Culture));
        SetWidget(nameof(maxGemText), maxGemText, maxGemString + gemCap.ToString(Device.Culture));
    }

    static string Rarity(int rarity, int found, string word) =>
        string.Format(Device.Culture, RarityFormats[rarity], found, word ?? string.Empty);

    /// <summary>Every field the pass writes, by name: shared texts, text widgets and widget lists.</summary>
    static FieldInfo Field(string name)
    {
        if (targetFields == null)
        {
            targetFields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
            foreach (FieldInfo f in typeof(LocalizationScript).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance))
            {
                bool shared = f.IsStatic && f.FieldType == typeof(string);
                bool widget = !f.IsStatic && (f.FieldType == typeof(Label) || f.FieldType == typeof(Label[]));
                if (shared || widget) targetFields[f.Name] = f;
            }
        }
        return targetFields.TryGetValue(name, out FieldInfo field) ? field : null;
    }

    /// <summary>The text widgets the scene assigns to this component, by field name (lists excluded).</summary>
    public static IEnumerable<string> WidgetTargetNames()
    {
        Field(string.Empty);
        foreach (var (name, f) in targetFields)
            if (f.FieldType == typeof(Label) && name != nameof(languageButtonText)) yield return name;
    }

    /// <summary>Whether the pass has a shared text, text widget or widget list of that name.</summary>
    public static bool IsTarget(string name) => Field(name) != null;

    /// <summary>A widget list by name.</summary>
    Label[] List(string name) => Field(name)?.GetValue(this) as Label[] ?? Array.Empty<Label>(); // a name with no list: nothing to write

    void SetTarget(string name, string text)
    {
        FieldInfo f = Field(name);
        if (f == null)
        {
            Log.Error($"LocalizationScript: the fixed texts name \"{name}\", which is no field of the language component");
            return;
        }
        if (f.IsStatic) f.SetValue(null, text);
        else if (f.FieldType == typeof(Label)) SetWidget(name, (Label)f.GetValue(this), text);
        else
        {
            Label[] labels = List(name);
            for (int i = 0; i < labels.Length; i++) SetElement(name, labels, i, text);
        }
    }

    void SetWidget(string name, Label label, string text)
    {
        if (label != null) label.Text = text;
        else ReportMissing(name);
    }

    void SetElement(string list, Label[] labels, int i, string text)
    {
        if (labels[i] != null) labels[i].Text = text;
        else ReportMissing($"{list}[{i}]");
    }

    /// <summary>A target the scene lacks: a missing object (told once).</summary>
    static void ReportMissing(string name) => Engine.Current.Scene.ReportMissing(name, "", "LocalizationScript.NoChangeStrings");
}
