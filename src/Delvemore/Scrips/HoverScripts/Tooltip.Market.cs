using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The market's hover panels: an item (its purchase or its upgrade) and the four automation buttons.</summary>
public partial class Tooltip
{
    /// <summary>The market item an element explains, and whether it explains the item's upgrade.</summary>
    public int marketItemNumber;
    public bool isItemUpgrade;
    /// <summary>The automation button: 1 auto use, 2 use all, 4 upgrade all, any other auto buy.</summary>
    public int useAutoNumber;
    public GameObject tooltip_Market, tooltipAutoUSe;
    public Label autoUseText;

    partial void EnterMarket(float x)
    {
        locScript.MarketTooltipText(marketItemNumber, isItemUpgrade);
        Vector3 p = Transform.Position;
        if (!MobileScript.isMobile)
            tooltip_Market.Transform.Position = new Vector3(x, p.Y + 1.6f * CanvasUnitsPerWorldUnit, 0);
        marketTooltipPos = new Vector2(p.X, p.Y);
        if (!MobileScript.isMobile) tooltip_Market.SetActive(true);
    }

    partial void HideMarket() => tooltip_Market.SetActive(false);

    partial void EnterAutomation(float x)
    {
        string text;
        bool highlight = false;
        float px = x;
        switch (useAutoNumber)
        {
            case 1: text = LocalizationScript.autoUseTooltipText; highlight = !TheMarket.isAutoUSePurchased; break;
            case 2: text = LocalizationScript.useAllTooltipText; break;
            case 4: text = LocalizationScript.upgradeAllTooltipText; break;
            default: text = LocalizationScript.autoBuyTooltipText; highlight = !TheMarket.isAutoPurchasePurcased; px = x - 1.2f * CanvasUnitsPerWorldUnit; break;
        }
        if (autoUseText != null) autoUseText.Text = text;
        if (highlight && !MobileScript.isMobile) highlightScript.PlayHoverCoroutine(16);
        if (tooltipAutoUSe != null) tooltipAutoUSe.Transform.Position = new Vector3(px, Transform.Position.Y + 1.3f * CanvasUnitsPerWorldUnit, 0);
        if (!MobileScript.isMobile) tooltipAutoUSe.SetActive(true);
    }

    partial void HideAutomation() => tooltipAutoUSe.SetActive(false);
}
