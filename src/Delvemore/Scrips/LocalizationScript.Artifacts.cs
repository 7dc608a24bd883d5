/*
 * Fills the hover panel for one artifact index: its picture, name, effect and chance per rock.
 * SetArtifactTooltipText drives the panel and calls the static ArtifactDescription, which takes a
 * template from the text tables and inserts the current artifact constants. A negative language
 * index means no language is set; the picture and name are still updated then, while the effect
 * and chance labels keep their previous text.
 */
using Delvemore.Platform;

namespace Delvemore;

// The artifact hover panel's texts: the artifact's picture, name, what it does and its chance per rock.
public partial class LocalizationScript
{
    /// <summary>One picture per artifact on the panel, by artifact index.</summary>
    public List<GameObject> tooltipIcons = new();
    public Label artifactName, artifactDescrption, artifactDropChance;

    /// <summary>
    /// Indexed by Artifacts.Rarity, which must stay within 0 to 3 here. At rarity 1 a dropChance of
    /// 0.00025 becomes 0.025 percent and shows as 0.0250.
    /// </summary>
    static readonly string[] ChanceCodes = { "F3", "F4", "F5", "F6" };

    /// <summary>Shows artifact <paramref name="artifactType"/> on its panel with its spawn chance (a fraction, shown in percent).</summary>
    public void SetArtifactTooltipText(int artifactType, float dropChance)
    {
        float p = dropChance * 100f;
        foreach (GameObject icon in tooltipIcons) icon.SetActive(false);
        // The list's own length is the bound here, separate from the 0 to 35 check on the texts,
        // so a short icon list leaves no picture showing but the texts still appear.
        if (artifactType >= 0 && artifactType < tooltipIcons.Count) tooltipIcons[artifactType].SetActive(true);
        string code = "F4";
        int language = CurrentLanguageIndex();
        if (artifactType >= 0 && artifactType <= 35)
        {
            if (artifactName != null) artifactName.Text = SetMiningSceen.ArtifactName(artifactType) ?? "";
            if (language >= 0 && artifactDescrption != null) artifactDescrption.Text = ArtifactDescription(language, artifactType);
            // Indexes 27 and 28 bypass the rarity table and get seven decimals. An index outside 0
            // to 35 never reaches this line and keeps F4.
            code = artifactType is 27 or 28 ? "F7" : ChanceCodes[Artifacts.Rarity(artifactType)];
        }
        if (language < 0 || artifactDropChance == null) return;
        // Seven significant digits first, then the rarity's decimals.
        string number = double.Parse(p.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture)
            .ToString(code, Device.Culture);
        artifactDropChance.Text = string.Format(TextTables.Get(language, "artifacts.chanceLine"), number);
    }

    /// <summary>Artifact <paramref name="i"/>'s effect in <paramref name="language"/>, with the artifact constants.</summary>
    public static string ArtifactDescription(int language, int i)
    {
        string text = TextTables.Get(language, "artifacts.desc." + i);
        object[] values = i switch
        {
            0 => new object[] { brickCountTotal },
            1 => new object[] { coolRockCountTotal },
            2 => new object[] { acornCountTotal },
            4 => new object[] { satchelCountTotal },
            5 => new object[] { crystalCountTotal },
            7 => new object[] { hourglassTime },
            8 => new object[] { compassChanceAdd },
            9 => new object[] { boxingGloveMultiplier },
            10 => new object[] { magnetChanceAdd },
            11 => new object[] { wandMultiplier },
            12 => new object[] { zonicRingChance },
            13 => new object[] { knifeMultiplier },
            14 => new object[] { swordMultiplier },
            15 => new object[] { axeInstaChance },
            16 => new object[] { fistCritDoubleChance },
            19 => new object[] { goldRingMultiplier },
            20 => new object[] { arrowDamage * 100f },
            21 => new object[] { creeperExplosionIncrease * 100f },
            22 => new object[] { detonatorCountTotal },
            23 => new object[] { starCountTotal },
            25 => new object[] { map1healthReduction * 100f, map1moreMaxRocks },
            26 => new object[] { map2worldMultiplierIncrease * 100f },
            27 => new object[] { necklaseMultiplier },
            28 => new object[] { estusFlaskDoubleChance },
            29 => new object[] { blueRingChance },
            33 => new object[] { gemRingChance },
            35 => new object[] { cookieMultiplierOre, cookieMultiplierXP, cookieMultiplierGem },
            _ => null,
        };
        // An index with no constants, such as 3, returns its text without formatting, so braces in
        // that entry would show literally.
        if (values == null) return text;
        // The array order fixes the placeholder numbers: for index 35, {0} is ore, {1} XP and {2}
        // gem. A template asking for a higher number throws.
        return string.Format(FormatNumbers.Texts, text, values);
    }
}
