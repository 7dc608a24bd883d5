/*
 * Turns each talent card's current numbers into text and puts it on the card's labels.
 * SetTalentCardTexts picks the language, fetches the name, has TalentCardDescription fill the
 * card's sentence from the static values of Worlds, SkillTree, Artifacts and TheAnvil, and writes
 * both out through Set. The labels hold finished strings, so a changed value or language shows
 * only after another call. CheckLanguage makes that call for all 22 cards, and Wait repeats it 1.5
 * seconds after launch.
 */
using Delvemore.Platform;

namespace Delvemore;

// The talent cards' texts: each card's name and its description with the card's live values, in the
// current language, on the card's face, in its upgrade frame and on the shared card panel.
public partial class LocalizationScript
{
    // By card index 0 to 21: the face, the upgrade frame's current card and its next-level card.
    public Label[] cardName_text = new Label[22], cardNameUpgrade1_text = new Label[22], cardNameUpgrade2_text = new Label[22];
    /// <summary>
    /// All slots start null, and their length of 22 must match the index limit in
    /// SetTalentCardTexts.
    /// </summary>
    public Label[] cardDesc_text = new Label[22], cardDescUpgrade1_text = new Label[22], cardDescUpgrade2_text = new Label[22];
    public Label talentCardTooltipName_text, talentCardTooltipDesc_text;

    /// <summary>
    /// Writes card <paramref name="talentCardNumber"/>'s name and description; with
    /// <paramref name="isCardUpgradeText"/> the description tells the values after one more level.
    /// </summary>
    public void SetTalentCardTexts(int talentCardNumber, bool isCardUpgradeText)
    {
        int n = talentCardNumber;
        if (n < 0 || n > 21) return;
        int language = CurrentLanguageIndex();
        // With no language flag set the index is -1, so fixed words stand in and the text tables
        // are not asked.
        string name = language < 0 ? "lmao" : TextTables.Get(language, "cards.name." + n);
        string desc = language < 0 ? "xD" : TalentCardDescription(language, n, isCardUpgradeText);
        Set(cardName_text[n], name);
        Set(cardNameUpgrade1_text[n], name);
        Set(cardNameUpgrade2_text[n], name);
        // The next-level text goes only to the upgrade frame's second card. Filling the whole
        // frame therefore takes two calls, one with false and one with true.
        if (isCardUpgradeText) Set(cardDescUpgrade2_text[n], desc);
        else
        {
            Set(cardDesc_text[n], desc);
            Set(cardDescUpgrade1_text[n], desc);
        }
        // All cards share this one panel, so the last call wins: after a pass over every card it
        // holds card 21. The level is the stored one even when the description already tells the
        // next level's values.
        Set(talentCardTooltipName_text, name + " - " + level + " " + Worlds.cardLevel[n].ToString(Device.Culture));
        Set(talentCardTooltipDesc_text, desc);
    }

    static void Set(Label l, string text)
    {
        // A label that is not assigned is skipped, so a card may lack some of its places.
        if (l != null) l.Text = text;
    }

    static string G(float v) => FormatNumbers.General(v);
    static string F(float v, string code) => v.ToString(code, Device.Culture);
    static string I(int v) => v.ToString(Device.Culture);

    /// <summary>Card <paramref name="n"/>'s description in <paramref name="language"/>, now or after one more level.</summary>
    public static string TalentCardDescription(int language, int n, bool next)
    {
        // The sentence's placeholders must fit the arguments its case passes: one numbered beyond
        // them makes string.Format throw.
        string text = TextTables.Get(language, "cards.desc." + n);
        var c = Device.Culture;
        switch (n)
        {
            case 0: return string.Format(c, text, G(Worlds.oreBeamChance + (next ? Worlds.oreBeamChanceIncrease : 0)));
            case 1:
            {
                // The word follows the count being shown, so 0 and 1 take the singular; a count of
                // 1 with an increase of 1 reads as plural in the next-level text.
                int count = Worlds.onTheHouseItemCount + (next ? Worlds.onTheHouseItemCountIncrease : 0);
                // The item word in the card's own language (English where that language has none).
                string word = TextTables.Get(language, count < 2 ? "cards.item" : "cards.items");
                return string.Format(c, text, I(count), word);
            }
            case 2: return string.Format(c, text, G(Worlds.beamOfDescrutionChance + (next ? Worlds.beamOfDescrutionChanceIncrease : 0)));
            case 3: return string.Format(c, text, G(Worlds.thorsHammerChance + (next ? Worlds.thorsHammerChanceIncrease : 0f)));
            // Counting needs the count as a number to multiply and as text to show. A step of
            // 0.0124 with a count of 10 shows 0.012, 10 and 0.124, not 0.120.
            case 4: return Counting(c, text, Worlds.explorerMultiplier + (next ? Worlds.explorerMultiplierIncrease : 0f), Worlds.totalWorldsUnlocked, I(Worlds.totalWorldsUnlocked), "F3");
            case 5:
            {
                float count = SkillTree.totalMaterialRocksSpawning + SkillTree.totalGemsSpawning;
                return Counting(c, text, Worlds.collectorMultiplier + (next ? Worlds.collectorMultiplierIncrease : 0f), count, G(count), "F3");
            }
            // Only the chance grows with a level here; the timer reads the same in both texts.
            case 6: return string.Format(c, text, G(Worlds.goldenHourChance + (next ? Worlds.goldenHourChanceIncrease : 0f)), G(Worlds.goldenHourTimer));
            case 7: return string.Format(c, text, G(Worlds.gigaExplosionChance + (next ? Worlds.gigaExplosionChanceIncrease : 0f)));
            // The increase is added while both are fractions, then turned into a percentage: 0.05
            // plus 0.01 shows 6.00.
            case 8: return string.Format(c, text, F((Worlds.expansionIncrease + (next ? Worlds.expansionIncreaseIncrease : 0f)) * 100f, "F2"));
            // Four decimals keep a small step visible: 0.0004 would read 0.000 with three.
            case 9: return Counting(c, text, Worlds.moreSkillsMultiplier + (next ? Worlds.moreSkillsMultiplierIncrease : 0f), SkillTree.totalSkillTreeUpgradesPurchased, I(SkillTree.totalSkillTreeUpgradesPurchased), "F4");
            case 10:
                return string.Format(c, text, G(Worlds.haloChance + (next ? Worlds.haloChanceIncrease : 0f)),
                    F(Worlds.haloMultiplier + (next ? Worlds.haloMultiplierIncrease : 0f), "F2"));
            case 11: return Counting(c, text, Worlds.excavatorMultiplier + (next ? Worlds.excavatorMultiplierIncrease : 0f), Artifacts.totalArtifactsFound, I(Artifacts.totalArtifactsFound), "F3");
            case 12: return string.Format(c, text, G((Worlds.risingPowerIncrease + (next ? Worlds.risingPowerIncreaseIncrease : 0f)) * 100f));
            case 13: return Counting(c, text, Worlds.forgerMultiplier + (next ? Worlds.forgerMultiplierIncrease : 0f), TheAnvil.totalPickaxesCrafted, I(TheAnvil.totalPickaxesCrafted), "F3");
            case 14: return string.Format(c, text, G(Worlds.rainbowRockSpawnChance + (next ? Worlds.rainbowRockSpawnChanceIncrease : 0f)), I(Worlds.rainbowRockDropCount));
            case 15: return string.Format(c, text, G(Worlds.critHitEffectChance + (next ? Worlds.critHitEffectChanceIncrease : 0f)));
            case 16:
                return string.Format(c, text, G(Worlds.goldenClover5XChance + (next ? Worlds.goldenClover5XChanceIncrease : 0f)),
                    G(Worlds.goldenClover10XChance + (next ? Worlds.goldenClover10XChanceIncrease : 0f)));
            case 17: return string.Format(c, text, F(Worlds.steadyGainsMultiplier + (next ? Worlds.steadyGainsMultiplierIncrease : 0f), "F4"));
            case 18:
                return string.Format(c, text, G(Worlds.rockDoubleSizeChance + (next ? Worlds.rockDoubleSizeChanceIncrease : 0f)),
                    G(Worlds.rockDoubleSizeIncrease + (next ? Worlds.rockDoubleSizeIncreaseIncrease : 0)));
            case 19: return string.Format(c, text, G(Worlds.swiftPickaxeChance + (next ? Worlds.swiftPickaxeChanceIncrease : 0f)));
            case 20: return string.Format(c, text, G((Worlds.environmentalBuffPercent + (next ? Worlds.environmentalBuffPercentIncrease : 0f)) * 100f));
            // This is card 21, but any number outside 0 to 20 lands here too, so direct callers
            // must keep to the valid range.
            default: return string.Format(c, text, I(Worlds.totalSharedBuffs + (next ? Worlds.totalSharedBuffsIncrease : 0)));
        }
    }

    // The counting cards: the step per counted thing, the count, and their product from the unrounded step.
    static string Counting(System.Globalization.CultureInfo c, string text, float m, float count, string countText, string code) =>
        string.Format(c, text, F(m, code), countText, F(m, code), F(m * count, code));
}
