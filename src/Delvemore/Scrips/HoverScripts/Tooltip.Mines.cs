using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The mines' hover panels: an upgrade button's now-and-next, and what a mine has made of all you own.</summary>
public partial class Tooltip
{
    /// <summary>The panel of an upgrade button on the right edge sits this far left of it (world units).</summary>
    public bool isMineUpgradeRight;
    public float minesXoffset;
    /// <summary>The mine whose share an element explains: 1 bar, 2 XP, 3 gem.</summary>
    public int mineNumber;
    public GameObject tooltip_TheMines, tooltip_minesPercent;
    public Label theMinesName, totalGeneratedText, generatedPercentText;

    partial void EnterMinesUpgrade(float x)
    {
        float y = Transform.Position.Y + 1.3f * CanvasUnitsPerWorldUnit;
        if (!MobileScript.isMobile && tooltip_TheMines != null)
        {
            float px = isMineUpgradeRight ? x - minesXoffset * CanvasUnitsPerWorldUnit : x - 0.2f * CanvasUnitsPerWorldUnit;
            tooltip_TheMines.Transform.Position = new Vector3(px, y, 0);
            tooltip_TheMines.SetActive(true);
        }
        locScript.SetTheMinesTooltipText(GameObject.Name);
    }

    partial void HideMinesUpgrade() => tooltip_TheMines.SetActive(false);

    partial void EnterMinesPercent(float x)
    {
        if (!MobileScript.isMobile) audioManager.Play("HoverUI");
        (bool owned, string stem, double total, double whole, double shown) = mineNumber switch
        {
            1 => (TheMines.isBarMinePurchased, "bar", Stats.totalBarsFromBarMine, Stats.totalBarsCrafted, Stats.totalBarsFromBarMine),
            2 => (TheMines.isXpMinePurchased, "xp", Stats.totalXPFromXPMine, Stats.totalXPReceived, Stats.totalXPFromXPMine * 100),
            3 => (TheMines.isGemMinePurchased, "gem", Stats.totalGemsFromGemMine, Stats.totalGemsReceived, Stats.totalGemsFromGemMine),
            _ => (false, null, 0d, 0d, 0d),
        };
        if (!owned) return;
        int lang = Math.Max(0, LocalizationScript.CurrentLanguageIndex());
        string key = "mines.percent." + stem;
        // Nothing made yet of nothing owned reads as no share, not as a division by zero.
        double percent = whole > 0 ? total / whole * 100 : 0;
        if (theMinesName != null) theMinesName.Text = TextTables.Get(lang, key + ".name");
        if (totalGeneratedText != null)
            totalGeneratedText.Text = TextTables.Get(lang, key + ".total1") + FormatNumbers.FormatPoints(shown) + TextTables.Get(lang, key + ".total2");
        if (generatedPercentText != null)
            generatedPercentText.Text = TextTables.Get(lang, key + ".share1") + percent.ToString("F2", Device.Culture) + TextTables.Get(lang, key + ".share2");
        if (MobileScript.isMobile || tooltip_minesPercent == null) return;
        tooltip_minesPercent.Transform.Position = new Vector3(x, Transform.Position.Y + 2f * CanvasUnitsPerWorldUnit, 0);
        tooltip_minesPercent.SetActive(true);
    }

    partial void HideMinesPercent() => tooltip_minesPercent.SetActive(false);
}
