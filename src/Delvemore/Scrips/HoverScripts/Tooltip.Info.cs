/*
 * Picks three lines for the open tab from the TabScenes flags, writes them into one shared panel
 * and shows it unless on a phone. The labels are moved as well as rewritten, because the mines tab
 * spaces its lines differently.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The info button's panel: three lines on how the open tab works.</summary>
public partial class Tooltip
{
    public GameObject tooltip_Info;
    public Label infoText1, infoText2, infoText3;

    partial void EnterInfo(float x)
    {
        if (tooltip_Info == null || infoText1 == null || infoText2 == null || infoText3 == null)
        {
            Log.Error($"Tooltip: {Name} explains the tab but has no info panel with its three texts");
            return;
        }
        if (!MobileScript.isMobile)
            tooltip_Info.Transform.Position = new Vector3(x - 2f * CanvasUnitsPerWorldUnit, Transform.Position.Y - 2.3f * CanvasUnitsPerWorldUnit, 0);
        // Restores the even spacing on every entry; otherwise the layout set for the mines would
        // stay on the shared labels when another tab is explained.
        PlaceInfoTexts(172, 0, -172);

        (string a, string b, string c)? texts = null;
        if (TabScenes.isInWorlds)
            texts = Tutorials.tutPlayed_masteryPoints
                ? (LocalizationScript.worldsTooltipInfo1, LocalizationScript.worldsTooltipInfo2, LocalizationScript.worldsTooltipInfo3)
                : (LocalizationScript.worldsTooltipInfo4, LocalizationScript.worldsTooltipInfo1, LocalizationScript.worldsTooltipInfo2);
        else if (TabScenes.isInAnvil) texts = (LocalizationScript.anvilInfo1, LocalizationScript.anvilInfo2, LocalizationScript.anvilInfo3);
        else if (TabScenes.isInMarket) texts = (LocalizationScript.marketInfo1, LocalizationScript.marketInfo2, LocalizationScript.marketInfo3);
        else if (TabScenes.isInMines)
        {
            // Only two lines are used here, so the second drops from 0 to -69 and the third is
            // emptied.
            PlaceInfoTexts(167, -69, -172);
            texts = (LocalizationScript.minesInfo3, LocalizationScript.minesInfo2, "");
        }
        else if (TabScenes.isInArtifacts) texts = (LocalizationScript.artifactInfo1, LocalizationScript.artifactInfo2, LocalizationScript.artifactInfo3);
        else if (TabScenes.isInSkillTree) texts = (LocalizationScript.skillTreeInfo1, LocalizationScript.skillTreeInfo2, LocalizationScript.skillTreeInfo3);

        // The challenges tab has nothing to explain yet: an empty panel would only cover it.
        if (texts is not { } t) return;
        // A text that is null becomes an empty line, which also overwrites what the previous tab
        // left there.
        infoText1.Text = t.a ?? "";
        infoText2.Text = t.b ?? "";
        infoText3.Text = t.c ?? "";
        if (!MobileScript.isMobile) tooltip_Info.SetActive(true);
    }

    /// <summary>
    /// Sets local heights only: each label keeps its own X, while Z becomes 0.
    /// </summary>
    void PlaceInfoTexts(float y1, float y2, float y3)
    {
        infoText1.Transform.LocalPosition = new Vector3(infoText1.Transform.LocalPosition.X, y1, 0);
        infoText2.Transform.LocalPosition = new Vector3(infoText2.Transform.LocalPosition.X, y2, 0);
        infoText3.Transform.LocalPosition = new Vector3(infoText3.Transform.LocalPosition.X, y3, 0);
    }

    partial void HideInfo() => tooltip_Info.SetActive(false);
}
