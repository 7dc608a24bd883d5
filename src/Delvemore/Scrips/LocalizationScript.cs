using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The interface language: chosen at launch from the stored preference (or, on the very first
/// start, from the device's region), switched by the settings' language button, applied through
/// twelve flags that every text table reads, with the font of every text. It also holds the
/// artifact constants and counters, and hands a shown skill node's price to the skill-node texts.
/// </summary>
public partial class LocalizationScript : Component
{
    public const string LanguagePrefKey = "languageNumber";
    public const int LanguageCount = 12;

    /// <summary>The current interface language (see <see cref="LanguageNames"/> for the numbering).</summary>
    public int languageNumber;

    // Exactly one is set once a language is applied.
    public static bool isEnglish, isJapanese, isChinese, isKorean, isPolish, isFrench, isItalian, isRussian, isGerman, isSpanish, isPortugese, isTurkish;

    /// <summary>Each language's own name, as its button shows it, by language number.</summary>
    public static readonly string[] LanguageNames =
    {
        "ENGLISH", "FRANÇAIS", "ITALIANO", "DEUTSCH", "ESPAÑOL", "日本語", "한국어", "POLSKI", "PORTUGUÊS", "РУССКИЙ", "TÜRKÇE", "简体中文",
    };

    public Label languageButtonText;

    // The faces of each language.
    public FontFace englishFont1 = FontFace.Latin, englishFont2 = FontFace.Latin, frenchFont = FontFace.Latin, italianFont = FontFace.Latin,
        germanFont = FontFace.Latin, spanishFont = FontFace.Latin, japaneseFont = FontFace.Japanese, koreanFont = FontFace.Korean,
        polishFont = FontFace.Latin, portugeseFont = FontFace.Latin, russianFont = FontFace.Latin, turkishFont = FontFace.Latin,
        chineseFont = FontFace.Chinese;

    public Stats statsScript;

    // The shown skill node: its rounded price and counts.
    public static double currentHoverPrice;
    public static int currentPurchaseCount, currentTotalPurchaseCount;

    // Artifact constants (never saved; rewritten with the same values whenever a language is applied).
    public static int brickCountTotal = 123, coolRockCountTotal = 100, acornCountTotal = 50, satchelCountTotal = 50, crystalCountTotal = 15, hourglassTime = 2;
    public static float compassChanceAdd = 2f, boxingGloveMultiplier = 0.04f, magnetChanceAdd = 1.2f, wandMultiplier = 0.07f, zonicRingChance = 8f,
        knifeMultiplier = 0.1f, swordMultiplier = 0.1f, axeInstaChance = 1.5f, fistCritDoubleChance = 5f, goldRingMultiplier = 0.4f,
        necklaseMultiplier = 1.6f, cookieMultiplierOre = 10f, cookieMultiplierXP = 4f, cookieMultiplierGem = 1f, arrowDamage = 0.1f,
        creeperExplosionIncrease = 0.07f;
    public static int detonatorCountTotal = 20, starCountTotal = 10;
    public static float map1healthReduction = 0.05f, map2worldMultiplierIncrease = 0.11f;
    public static int map1moreMaxRocks = 25;
    public static float estusFlaskDoubleChance = 20f, blueRingChance = 4f, gemRingChance = 20f;
    public static int stoneRuneCounTotal = 15, goldRuneCountTotal = 10, diamondRuneCountTotal = 6;

    // Running counts that go with the count thresholds; 0 at launch, kept across sessions, never saved.
    public static int brickCount, detonatorCount, satchelCount, crystalCount, stoneRuneCount, goldRuneCount, diamondRuneCount;
    public static int coolRockCount, acornCount;
    /// <summary>Anomalies placed towards the falling-star artifact's next bonus one.</summary>
    public static int starCount;

    /// <summary>Labels that keep their own face whatever the language.</summary>
    static readonly HashSet<string> OwnFaceLabels = new() { "autoBuyText", "useAllText", "okWorldCore", "pickaxeBuffText1", "pickaxeBuffText2" };

    /// <summary>Tab labels and the continue-mining label: the second English face in bold in English.</summary>
    /// A tab's caption is matched by its own name or by its tab button's (the anvil, market and mines
    /// tabs also go by their short names). The challenges tab sits in the same bar, so it follows the
    /// same rule: one bar, one weight.
    static readonly HashSet<string> TabLabels = new() { "skillTreeText", "worldsText", "theAnvilText", "theMarketText", "theMinesText", "artifactsText", "delvemore_manuMenu",
        "anvilText", "marketText", "minesText", "challengesText" };

    static bool IsTabLabel(Label l)
    {
        if (TabLabels.Contains(l.GameObject.Name)) return true;
        Transform parent = l.Transform.Parent;
        return parent != null && TabLabels.Contains(parent.gameObject.Name) && parent.GetChild(0) == l.Transform;
    }

    readonly List<Label> labels = new();

    protected override void Awake()
    {
        bool stored = Prefs.HasKey(LanguagePrefKey);
        languageNumber = Prefs.GetInt(LanguagePrefKey, 0);
        if (stored) CheckLanguage();
        else SetLanguageByRegion(RegionCode(Device.RegionName));
        StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        // By now the save has been handed out, so the cards show their loaded levels.
        yield return Platform.Wait.Seconds(1.5f);
        for (int card = 0; card < 22; card++) SetTalentCardTexts(card, false);
    }

    /// <summary>The two-letter code of a region given by its English name (or already as a code); empty when unknown.</summary>
    public static string RegionCode(string regionName)
    {
        if (string.IsNullOrEmpty(regionName)) return string.Empty;
        if (regionName.Length == 2) return regionName;
        switch (regionName)
        {
            case "France": return "FR";
            case "Italy": return "IT";
            case "Germany": return "DE";
            case "Spain": return "ES";
            case "Japan": return "JP";
            case "South Korea": case "Korea": case "Republic of Korea": case "Korea, Republic of": return "KR";
            case "Poland": return "PL";
            case "Brazil": return "BR";
            case "Portugal": return "PT";
            case "Russia": case "Russian Federation": return "RU";
            case "Turkey": case "Türkiye": case "Turkiye": return "TR";
            case "China": case "People's Republic of China": case "China mainland": return "CN";
            default: return string.Empty;
        }
    }

    /// <summary>First start only: the language of the device's region (English for every region not listed).</summary>
    public void SetLanguageByRegion(string regionName)
    {
        switch (regionName)
        {
            case "FR": languageNumber = 1; break;
            case "IT": languageNumber = 2; break;
            case "DE": languageNumber = 3; break;
            case "ES": languageNumber = 4; break;
            case "JP": languageNumber = 5; break;
            case "KR": languageNumber = 6; break;
            case "PL": languageNumber = 7; break;
            case "BR": case "PT": languageNumber = 8; break;
            case "RU": languageNumber = 9; break;
            case "TR": languageNumber = 10; break;
            case "CN": languageNumber = 11; break;
            default: languageNumber = 0; break;
        }
        CheckLanguage();
    }

    /// <summary>The set flag's language number, tested in language-number order; -1 when none is set.</summary>
    public static int CurrentLanguageIndex()
    {
        if (isEnglish) return 0;
        if (isFrench) return 1;
        if (isItalian) return 2;
        if (isGerman) return 3;
        if (isSpanish) return 4;
        if (isJapanese) return 5;
        if (isKorean) return 6;
        if (isPolish) return 7;
        if (isPortugese) return 8;
        if (isRussian) return 9;
        if (isTurkish) return 10;
        if (isChinese) return 11;
        return -1;
    }

    public void CheckLanguage()
    {
        // A stored number no language has would set no flag at all: it is English, and stored as such.
        if (languageNumber < 0 || languageNumber >= LanguageCount) languageNumber = 0;
        isEnglish = isJapanese = isChinese = isKorean = isPolish = isFrench = isItalian = isRussian = isGerman = isSpanish = isPortugese = isTurkish = false;
        switch (languageNumber)
        {
            case 0: isEnglish = true; break;
            case 1: isFrench = true; break;
            case 2: isItalian = true; break;
            case 3: isGerman = true; break;
            case 4: isSpanish = true; break;
            case 5: isJapanese = true; break;
            case 6: isKorean = true; break;
            case 7: isPolish = true; break;
            case 8: isPortugese = true; break;
            case 9: isRussian = true; break;
            case 10: isTurkish = true; break;
            case 11: isChinese = true; break;
        }
        if (languageButtonText != null) languageButtonText.Text = LanguageNames[languageNumber];
        Prefs.SetInt(LanguagePrefKey, languageNumber);
        SetLanguageFonts();
        SetArtifactBuffs();
        NoChangeStrings();
        for (int card = 0; card < 22; card++) SetTalentCardTexts(card, false);
    }

    public void ChooseLanguage()
    {
        languageNumber = languageNumber >= LanguageCount - 1 ? 0 : languageNumber + 1;
        CheckLanguage();
    }

    /// <summary>The face of the set language.</summary>
    public FontFace CurrentFont()
    {
        if (isEnglish) return englishFont1;
        if (isFrench) return frenchFont;
        if (isItalian) return italianFont;
        if (isGerman) return germanFont;
        if (isSpanish) return spanishFont;
        if (isJapanese) return japaneseFont;
        if (isKorean) return koreanFont;
        if (isPolish) return polishFont;
        if (isPortugese) return portugeseFont;
        if (isRussian) return russianFont;
        if (isTurkish) return turkishFont;
        if (isChinese) return chineseFont;
        return englishFont1;
    }

    public void SetLanguageFonts()
    {
        FontFace font = CurrentFont();
        labels.Clear();
        if (Engine.HasCurrent) Engine.Current.Scene.FindComponents(labels, true);
        foreach (Label l in labels)
        {
            string name = l.GameObject.Name;
            if (OwnFaceLabels.Contains(name)) continue;
            if (IsTabLabel(l))
            {
                l.Face = isEnglish ? englishFont2 : font;
                l.Bold = isEnglish;
                continue;
            }
            l.Face = font;
        }
        labels.Clear();
        statsScript.SetTextsFont(font);
    }

    public void SetArtifactBuffs()
    {
        brickCountTotal = 123;
        coolRockCountTotal = 100;
        acornCountTotal = 50;
        satchelCountTotal = 50;
        crystalCountTotal = 15;
        hourglassTime = 2;
        compassChanceAdd = 2f;
        boxingGloveMultiplier = 0.04f;
        magnetChanceAdd = 1.2f;
        wandMultiplier = 0.07f;
        zonicRingChance = 8f;
        knifeMultiplier = 0.1f;
        swordMultiplier = 0.1f;
        axeInstaChance = 1.5f;
        fistCritDoubleChance = 5f;
        goldRingMultiplier = 0.4f;
        necklaseMultiplier = 1.6f;
        cookieMultiplierOre = 10f;
        cookieMultiplierXP = 4f;
        cookieMultiplierGem = 1f;
        arrowDamage = 0.1f;
        creeperExplosionIncrease = 0.07f;
        detonatorCountTotal = 20;
        starCountTotal = 10;
        map1healthReduction = 0.05f;
        map2worldMultiplierIncrease = 0.11f;
        map1moreMaxRocks = 25;
        estusFlaskDoubleChance = 20f;
        blueRingChance = 4f;
        gemRingChance = 20f;
        stoneRuneCounTotal = 15;
        goldRuneCountTotal = 10;
        diamondRuneCountTotal = 6;
    }

    /// <summary>The shown skill node's hand-over: its price rounded to a whole number (halves away from zero) and counts, then its texts.</summary>
    public void SetSkillTreeTexts(string upgradeName, int upgradeType, double upgradePrice, int purchaseCount, int totalPurchaseCount)
    {
        double price = RoundPrice(upgradePrice);
        currentHoverPrice = price;
        currentPurchaseCount = purchaseCount;
        currentTotalPurchaseCount = totalPurchaseCount;
        SkillTreeText(upgradeName, upgradeType, price, purchaseCount, totalPurchaseCount);
    }

    /// <summary>A price as a whole number, halves away from zero, so the price shown, tested and paid agree.</summary>
    public static double RoundPrice(double price)
    {
        if (double.IsNaN(price) || double.IsInfinity(price)) return price;
        return Math.Round(price, MidpointRounding.AwayFromZero);
    }
}
