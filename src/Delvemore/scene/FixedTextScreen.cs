using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// Hands the language component the widgets its fixed-text pass writes: each by the name of its
/// field, or by the name the screen's own component already gives the object (the results frame's
/// headers, the tab captions, the buttons). An object without a label of its own stands for its caption. Lists are gathered from
/// the screens that hold their elements. Runs after every screen is built.
/// </summary>
public sealed class FixedTextScreen : IScreenBuilder
{
    public int Order => 95;

    const string ScreenPrefix = "screens.";

    /// <summary>Widgets whose scene object carries another component's name for it.</summary>
    static readonly Dictionary<string, string> SceneNames = new(StringComparer.Ordinal)
    {
        ["menu_play"] = "menu_playText",
        ["timesUpFrameText"] = "timeIsUpText",
        ["oresGathered"] = "oreGatheredText",
        ["coinsCrafted"] = "coinsCraftedText",
        ["totalCoins"] = "totalCoinsText",
        ["barsCrafted"] = "barsCraftedText",
        ["totalBars"] = "totalBarsText",
        ["gemsGathered"] = "gemsGatheredText",
        ["totalGems"] = "totalGemsText",
        ["xpGained"] = "xpGainedLabel",
        ["rocksMined"] = "rocksMinedLabel",
        ["UPGRADE"] = "UPGRADES_btn",
        ["DELVEMORE"] = "DELVEMORE_btn",
        ["doubleOres"] = "doubleOreCoin",
        ["doubleGems"] = "doubleGemCoin",
        ["endSession"] = "endSessionBtn",
        ["theAnvilText"] = "anvilText",
        ["theMarketText"] = "marketText",
        ["theMinesText"] = "minesText",
        ["backToMainMenu"] = "upgrade_backToMenu",
        ["choose2TalentCards"] = "chooseTalentCardsText",
        ["talentCardCollection"] = "talentCollectionTitle",
        ["convertSkillPoints"] = "convertTitle",
        ["receive1MasteryConvert"] = "convertNote",
        ["convertText"] = "convertButton",
        ["convertClose"] = "closeConvertButton",
        ["CLOSE"] = "upgradeCardCloseButton",
        ["upgradeTalentCard"] = "upgradeCardButton",
        ["worldCorePopUp"] = "corePopUpTitle",
        ["youCanUpgradeCopre"] = "corePopUpText1",
        ["youCanSwitch"] = "corePopUpText2",
        ["okWorldCore"] = "corePopUpOk",
        ["toTheWorldCore"] = "toTheWorldCoreButton",
        ["sharedBuffs"] = "sharedBuffsSmallFrameText",
        ["buyAllEndlessText"] = "coreBuyAllButton",
        ["commonText"] = "artifactRarityText0",
        ["rareText"] = "artifactRarityText1",
        ["epicText"] = "artifactRarityText2",
        ["legendaryText"] = "artifactRarityText3",
        ["viewEquals"] = "artifactToggleBtn",
    };

    static readonly string[] OreStems =
    {
        "gold", "silver", "copper", "sulfur", "obsidian", "titanium", "realgar", "rhodonite",
        "meteorite", "amberite", "viridium", "mythril", "digitite", "magisite", "edenite", "prismite",
    };

    static readonly string[] GemStems =
    {
        "ruby", "quartz", "amethyst", "peridot", "sphene", "emerald", "fireOpal", "diamond",
        "spinel", "slimestone", "tanzanite", "ammolite", "redOpal", "alexandrite", "moonstone", "solarite",
    };

    static readonly string[] TutorialFrames =
    {
        "tutFrame_firstTimelaying", "tutFrame_worlds", "tutFrame_masteryPoints", "tutFrame_afterFirstSession",
        "tutFrame_pickaxes", "tutFrame_theMarket", "tutFrame_theMines", "tutFrame_artifacts",
    };

    public void Build() { }

    public void Wire()
    {
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        foreach (string name in LocalizationScript.WidgetTargetNames())
        {
            string sceneName = SceneNames.TryGetValue(name, out string own) ? own : name;
            Label widget = Widget(sceneName);
            typeof(LocalizationScript).GetField(name).SetValue(loc, widget);
            SizeTagBases.ForWidget(name, widget);
        }

        // The new-record labels: one per ore kind, then the XP and rocks lines; one per gem kind.
        var ores = new List<Label>();
        foreach (string stem in OreStems) Add(ores, stem + "HighscoreText");
        Add(ores, "xpGainedHighscore");
        Add(ores, "rocksMinedHighscore");
        loc.oresHighscore = ores.ToArray();
        var gems = new List<Label>();
        foreach (string stem in GemStems) Add(gems, stem + "HighscoreText");
        loc.gemsHighscore = gems.ToArray();

        // The phone layout's close and purchase buttons: the open panel's, the skill node panel's
        // and the bar and gem note's.
        loc.mobileClose = Labels("mobileCloseBtn", "tooltipClose", "barGemTooltipCloseBtn");
        loc.mobilePurchase = Labels("mobilePurchaseBtn", "tooltipPurchase");

        // Each market item's purchase and level-up words, item by item.
        loc.purchaseShopText = Labels(Enumerable.Range(0, TheMarket.Count).Select(k => "purchaseShopText" + k).ToArray());
        loc.levelUpShopText = Labels(Enumerable.Range(0, TheMarket.Count).Select(k => "levelUpShopText" + k).ToArray());

        // The worlds' purchase buttons, world 2 to 12; the free word under the first world.
        loc.PURCHASE = Labels(Enumerable.Range(2, 11).Select(n => "world" + n + "PurchaseBTN").ToArray());
        loc.freeTexts = Labels("world1FreeText");

        var oks = new List<Label>();
        foreach (string frame in TutorialFrames) Add(oks, frame + "Ok");
        loc.tutOkBtnText = oks.ToArray();

        loc.worldsScript = Required<Worlds>();
        loc.anvilScript = Required<TheAnvil>();
        loc.theMarketScript = Required<TheMarket>();
        loc.endingScript = Required<TheEnding>();

        // Our own screens' labels that no group names, by object name ("screens.<name>" in the tables),
        // besides those the screens bound to their texts as they built them.
        var screenLabels = loc.screenLabels;
        foreach (string key in TextTables.Table(0).Keys)
        {
            if (!key.StartsWith(ScreenPrefix, StringComparison.Ordinal)) continue;
            string name = key.Substring(ScreenPrefix.Length);
            if (!SceneBuilder.Exists(name))
            {
                // A screen that dropped the object leaves its text unused: worth telling, not a broken look-up.
                Log.Warning($"FixedTextScreen: \"{key}\" names no object of the scene");
                continue;
            }
            Label label = Widget(name);
            if (label != null) screenLabels.Add((key, label));
        }

        // The market's applied labels are one list, which the market writes too.
        if (loc.theMarketScript != null) loc.appliedText = loc.theMarketScript.appliedText;
    }

    /// <summary>The text of an object: its own label, or its caption (a button's, a badge's); a missing one is reported.</summary>
    static Label Widget(string name)
    {
        GameObject go = SceneBuilder.Find(name);
        if (go == null) return null;
        Label own = go.GetComponent<Label>();
        if (own != null) return own;
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            Label caption = go.Transform.GetChild(i).gameObject.GetComponent<Label>();
            if (caption != null) return caption;
        }
        Engine.Current.Scene.ReportMissing(name, " with a text", nameof(FixedTextScreen));
        return null;
    }

    static void Add(List<Label> into, string name)
    {
        Label l = Widget(name);
        if (l != null) into.Add(l);
    }

    /// <summary>The texts of the named objects, in order; a missing one is reported and left out.</summary>
    static Label[] Labels(params string[] names)
    {
        var found = new List<Label>();
        foreach (string name in names) Add(found, name);
        return found.ToArray();
    }

    static T Required<T>() where T : class
    {
        T found = ServicesScreen.First<T>();
        if (found == null) Log.Error($"FixedTextScreen: no {typeof(T).Name} in the scene");
        return found;
    }
}
