/*
 * Fills and places the artifact and talent card panels when their elements are entered, and hides
 * them again. On a phone the texts are still written, but the panels are neither moved nor shown
 * here.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The collections' hover panels: an artifact (its rarity, effect and chance) and a talent card.</summary>
public partial class Tooltip
{
    public int artifactNumber;
    public bool isArtifactCommon, isArtifactRare, isArtifactEpic, isArtifactLegendary;
    public int talentCardNumber;
    public GameObject tooltip_Artifacts, tooltip_talentCards;
    public GameObject commonColor, rareColor, epicColor, legendaryColor;

    partial void EnterArtifact(float x)
    {
        HoverSound();
        // The four frames are shared by all artifacts, so the last one's colour must go out before
        // this one's is lit.
        foreach (GameObject f in new[] { commonColor, rareColor, epicColor, legendaryColor }) f.SetActive(false);
        // The first flag set wins, in the order common, rare, epic, legendary.
        GameObject frame = isArtifactCommon ? commonColor : isArtifactRare ? rareColor : isArtifactEpic ? epicColor : isArtifactLegendary ? legendaryColor : null;
        frame.SetActive(true);
        Vector3 p = Transform.Position;
        if (!MobileScript.isMobile) tooltip_Artifacts.Transform.Position = new Vector3(x, p.Y + 2f * CanvasUnitsPerWorldUnit, 0);
        // Keeps the element's own position, not the panel's, which uses the x passed in.
        artifactTooltipPos = new Vector2(p.X, p.Y);
        // A number outside the chance table gives 0 instead of an index error.
        float chance = artifactNumber >= 0 && artifactNumber < Artifacts.artifactChances.Length ? Artifacts.artifactChances[artifactNumber] : 0f;
        locScript.SetArtifactTooltipText(artifactNumber, chance);
        if (!MobileScript.isMobile) tooltip_Artifacts.SetActive(true);
    }

    partial void HideArtifact() => tooltip_Artifacts.SetActive(false);

    partial void EnterTalentCard(float x)
    {
        locScript.SetTalentCardTexts(talentCardNumber, false);
        if (MobileScript.isMobile) return;
        tooltip_talentCards.Transform.Position = new Vector3(x - 3.23f * CanvasUnitsPerWorldUnit, Transform.Position.Y, 0);
        tooltip_talentCards.SetActive(true);
    }

    partial void HideTalentCard() => tooltip_talentCards.SetActive(false);
}
