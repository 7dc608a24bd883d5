using Delvemore.Platform;

namespace Delvemore;

/// <summary>The market item panel: an item's name and what it does, now and after one more upgrade.</summary>
public partial class LocalizationScript
{
    public Label marketTooltipName, marketTooltipDesc;
    /// <summary>The currency highlight the shop panels start.</summary>
    public HighlightCurrency highlightScript;

    // Per item: the number format, whether the value is a fraction shown as a percentage, and its unit.
    static readonly string[] ItemFormat =
    {
        "F2", "F2", "F2", "F2", "F2", "F2", "F2", "F2", "F3", "F2", "F2", "F1", "F0", "F2",
        "F3", "F2", "F0", "F1", "F0", "F0", "F1", "F0", "F0", "F5", "F6", "F5", "F5",
    };
    static readonly string[] ItemUnit =
    {
        "X", "X", "X", "s", "X", "X", "%", "%", "X", "%", "X", "%", "%", "%",
        "%", "%", "%", "%", "%", "%", "X", "%", "%", "X", "X", "X", "X",
    };
    static bool ShownAsPercent(int k) => k is 9 or 12 or 13 or 14 or 15 or 17;

    /// <summary>
    /// Writes item <paramref name="itemNumber"/>'s name and description; with <paramref name="isUpgrade"/>
    /// the description also shows the value after one more upgrade, and the gem it costs is highlighted
    /// (its coin otherwise). An item number outside 0..26 does nothing at all.
    /// </summary>
    public void MarketTooltipText(int itemNumber, bool isUpgrade)
    {
        if (itemNumber < 0 || itemNumber >= TheMarket.Count) return;
        int k = TheMarket.CurrencyKind[itemNumber] - 1;
        highlightScript.PlayHoverCoroutine(isUpgrade ? 32 + k : 16 + k);
        int lang = CurrentLanguageIndex();
        if (lang < 0) return;
        string name = TextTables.Get(lang, $"market.item{itemNumber}.name");
        string desc = MarketItemDescription(lang, itemNumber, isUpgrade);
        if (marketTooltipName != null) marketTooltipName.Text = name;
        if (marketTooltipDesc != null) marketTooltipDesc.Text = desc;
    }

    /// <summary>The description of an item in one language, from the market's live values.</summary>
    public static string MarketItemDescription(int lang, int item, bool isUpgrade)
    {
        string stem = $"market.item{item}.";
        string format = ItemFormat[item], unit = ItemUnit[item];
        // Languages spread an item's words differently over the lead, after-value and closing texts,
        // so once a language has written the item, an empty piece of it is meant empty, not missing.
        bool own = lang > 0 && TextTables.Table(lang).TryGetValue(stem + "name", out string ownName) && ownName.Length > 0;
        string T(string piece) => own ? TextTables.Table(lang).GetValueOrDefault(stem + piece, "") : TextTables.Get(lang, stem + piece);
        if (item == 20)
        {
            string ore = Piece(TheMarket.rainbowPotionOreValueMultiplier, TheMarket.rainbowPotionOreValueMultiplierIncrease, false, format, "X", isUpgrade);
            string gem = Piece(TheMarket.rainbowPotionGemValueMultiplier, TheMarket.rainbowPotionGemValueMultiplierIncrease, false, format, "X", isUpgrade);
            return T("lead") + ore + T("middle") + gem + T("closing");
        }
        float v = TheMarket.Value(item);
        float next = v + TheMarket.Increase(item);
        bool percent = ShownAsPercent(item);
        if (percent) { v *= 100f; next *= 100f; }
        string upgrade = isUpgrade ? " -> " + next.ToString(format, Device.Culture) + unit : "";
        return T("lead") + v.ToString(format, Device.Culture) + T("after") + upgrade + T("closing");
    }

    // A value with its unit and, in the upgrade view, its next value (item 20's two values).
    static string Piece(float value, float step, bool percent, string format, string unit, bool isUpgrade)
    {
        float next = value + step;
        string s = value.ToString(format, Device.Culture) + unit;
        return isUpgrade ? s + " -> " + next.ToString(format, Device.Culture) + unit : s;
    }
}
