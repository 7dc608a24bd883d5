using Delvemore.Platform;

namespace Delvemore;

/// <summary>The anvil's buff sentences: one per pickaxe, filled with the anvil's buff constants as they are now.</summary>
public partial class LocalizationScript
{
    /// <summary>The buff line of the selected pickaxe's panel (1) and of the equipped pickaxe's panel (2).</summary>
    public Label pickaxeBuffText1, pickaxeBuffText2;

    /// <summary>
    /// Writes pickaxe <paramref name="pickaxeNumber"/> (0-based)'s buff sentence into the equipped panel's
    /// line, or into the selected panel's line, where <paramref name="setQuestionMark"/> hides it behind
    /// question marks (a pickaxe not crafted yet).
    /// </summary>
    public void PickaxeBuffText(int pickaxeNumber, bool setEquippedText, bool setQuestionMark)
    {
        string text = PickaxeBuffSentence(pickaxeNumber);
        if (setEquippedText)
        {
            if (pickaxeBuffText2 != null) pickaxeBuffText2.Text = text;
            return;
        }
        if (pickaxeBuffText1 != null) pickaxeBuffText1.Text = setQuestionMark ? "????????????" : text;
    }

    /// <summary>The buff sentence of pickaxe index 0..21 in the current language; empty for any other index or with no language set.</summary>
    public static string PickaxeBuffSentence(int pickaxeNumber)
    {
        int lang = CurrentLanguageIndex();
        if (pickaxeNumber < 0 || pickaxeNumber > 21 || lang < 0) return "";
        string format = TextTables.Get(lang, "anvil.buff" + (pickaxeNumber + 1));
        (string a, string b) = BuffValues(pickaxeNumber + 1);
        return string.Format(Device.Culture, format, a, b);
    }

    // The constants each sentence shows; four of them are fractions shown as percentages.
    static (string, string) BuffValues(int pickaxe) => pickaxe switch
    {
        1 => (I(TheAnvil.pickaxe1MinedOreDoubleMax), null),
        2 => (G(TheAnvil.pickaxe2DoubleChance), null),
        3 => (G(TheAnvil.pickaxe3RockSpawnTime), null),
        4 => (G(TheAnvil.pickaxe4Multiplier), null),
        5 => (I(TheAnvil.pickaxe5GemDoubleMax), null),
        6 => (G(TheAnvil.pickaxe6LightningTime), null),
        7 => (G(TheAnvil.pickaxe7ArtifactIncrease * 100f), null),
        8 => (I(TheAnvil.pickaxe8RocksMinedThreshold), G(TheAnvil.pickaxe8Multiplier)),
        9 => (G(TheAnvil.pickaxe9BombChance), null),
        10 => (G(TheAnvil.pickaxe10ItemUseChance), null),
        11 => (G(TheAnvil.pickaxe11Multiplier), null),
        12 => (G(TheAnvil.pickaxe12AnomalyspawnChance), null),
        13 => (G(TheAnvil.pickaxe13MinesSpeed * 100f), null),
        14 => (G(TheAnvil.pickaxe14GemValue * 100f), null),
        15 => (I(TheAnvil.pickaxe15RocksMinedThreshold), G(TheAnvil.pickaxe15Multiplier)),
        16 => (G(TheAnvil.pickaxe16Multiplier), null),
        17 => (G(TheAnvil.pickaxe17AnomalyAnoamalyDamageChance), null),
        18 => (G(TheAnvil.pickaxe18GemValue * 100f), null),
        19 => (G(TheAnvil.pickaxe19ItemUsedOreMultiplier), null),
        20 => (I(TheAnvil.pickaxe20RocksMinedThreshold), null),
        21 => (G(TheAnvil.pickaxe21Multiplier), null),
        _ => (G(TheAnvil.pickaxe22OreXpMultiplier), null),
    };
}
