/*
 * Fills the skill-tree panel for the node being shown and sets the shared static amount fields
 * that a purchase applies. SkillTreeText is the way in: it sets rowMaxed and rowLanguage, which
 * the write helpers read, then Row chooses name, description and amounts by node type, and Tail
 * adds price, count, currency highlight and the core screen's texts. The amounts come from a table
 * that is parsed once and tied to the fields by reflection. Because all nodes share those fields,
 * StoreEffectAmount has to run before a text reads one; otherwise the text shows what an earlier
 * node left there.
 */
using System.Globalization;
using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The skill-node texts: whenever a node is shown, its name and description in the current language, the
/// price and count lines, and the effect amount that buying the node once more applies. Names and format
/// texts live in texts/&lt;lang&gt;/skilltree.json under "skilltree.t&lt;type&gt;..."; the amounts in
/// Scrips/SkillTreeData/amounts.tsv.
/// </summary>
public partial class LocalizationScript
{
    public Label skillTreeName_text, skillTreeDesc_text, skillTreePrice_text, skillTreePurchased_text;

    /// <summary>
    /// One parsed table row. Key is a node name, or "*" for any node of the type; Value stays a
    /// float even when Field is an int and is converted when it is stored.
    /// </summary>
    sealed class AmountRow { public int Type; public string Key; public FieldInfo Field; public float Value; }

    /// <summary>
    /// Null until AmountRows first succeeds, then kept, so later changes to the table are not
    /// picked up while the program runs.
    /// </summary>
    static List<AmountRow> amountRows;

    /// <summary>
    /// Table columns in order: node type, node key or "*", name of the amount field, amount.
    /// </summary>
    static List<AmountRow> AmountRows()
    {
        if (amountRows != null) return amountRows;
        var rows = new List<AmountRow>();
        foreach (string[] c in SkillTreeData.Rows("amounts.tsv"))
        {
            // Fields are found by name, so renaming an amount field without changing the table
            // makes the first use throw instead of quietly losing that amount. The field has to
            // stay public and static to be found.
            FieldInfo f = typeof(LocalizationScript).GetField(c[2], BindingFlags.Public | BindingFlags.Static)
                ?? throw new InvalidOperationException("no effect amount field " + c[2]);
            // Numbers are parsed with the invariant culture, so "0.25" means the same on a device
            // whose decimal sign is a comma.
            rows.Add(new AmountRow { Type = int.Parse(c[0], CultureInfo.InvariantCulture), Key = c[1], Field = f, Value = float.Parse(c[3], CultureInfo.InvariantCulture) });
        }
        // The list is published only once every row has parsed; after a throw the field is still
        // null and the next call starts again, never working from half a table.
        return amountRows = rows;
    }

    /// <summary>
    /// Stores the effect amount(s) a node of this key and text type applies when bought, as showing the node does.
    /// A key its type does not list stores nothing (the field keeps what the last node of the type left). Returns
    /// whether anything was stored.
    /// </summary>
    public static bool StoreEffectAmount(string upgradeName, int upgradeType)
    {
        bool stored = false;
        // There is no early exit, because one type may fill several fields. If two matching rows
        // name the same field, the later one wins.
        foreach (AmountRow r in AmountRows())
        {
            // && binds before ||: a row is skipped when its type differs, or when its key is
            // neither "*" nor this node's name.
            if (r.Type != upgradeType || r.Key != "*" && r.Key != upgradeName) continue;
            // SetValue does not turn a boxed float into an int, so int fields need a boxed int;
            // the cast cuts off any fraction. The cast to object keeps the conditional from
            // widening the int back to float.
            r.Field.SetValue(null, r.Field.FieldType == typeof(int) ? (object)(int)r.Value : r.Value);
            stored = true;
        }
        return stored;
    }

    /// <summary>The amount of <paramref name="amountField"/> one purchase of this node applies, as <see cref="StoreEffectAmount"/> would store it; 0 when its type lists none.</summary>
    public static float EffectAmount(string upgradeName, int upgradeType, string amountField)
    {
        float amount = 0f;
        // Reads the table alone and leaves the shared fields untouched, so asking about one node
        // does not disturb the node on show. The last matching row wins, as with the repeated
        // writes in StoreEffectAmount.
        foreach (AmountRow r in AmountRows())
            if (r.Type == upgradeType && (r.Key == "*" || r.Key == upgradeName) && r.Field.Name == amountField) amount = r.Value;
        return amount;
    }
}

public partial class LocalizationScript
{
    // The language the texts are written in while a row runs (-1: no language flag set, nothing is written).
    int rowLanguage;
    /// <summary>
    /// True when the shown node has no purchases left. SkillTreeText sets it before Row, and
    /// WriteTwo, Row and Tail rely on it.
    /// </summary>
    bool rowMaxed;

    /// <summary>
    /// For text the player reads; table values, type numbers and key parsing use the invariant
    /// culture instead.
    /// </summary>
    static CultureInfo Culture => Device.Culture;

    // A single-precision value's general form (at most seven significant digits) is G(float), beside the
    // talent cards; a value handed to a placeholder as it is takes that form from FormatNumbers.Texts.
    static string G(int v) => v.ToString(Culture);
    /// <summary>
    /// Fixed decimals, with trailing zeros kept: F(0.5f, 2) gives 0.50, or 0,50 under a comma
    /// culture. The digit count is part of the format string, hence the invariant culture for it.
    /// </summary>
    static string F(float v, int decimals) => v.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), Culture);

    /// <summary>
    /// Callers check rowLanguage first, since -1 stands for no language.
    /// </summary>
    string Text(string key) => TextTables.Get(rowLanguage, "skilltree." + key);

    void WriteName(string key, params object[] args)
    {
        if (rowLanguage < 0) return;
        // A name without arguments skips string.Format, so braces in it would show as they are.
        skillTreeName_text.Text = args.Length == 0 ? Text(key) : string.Format(FormatNumbers.Texts, Text(key), args);
    }

    void WriteDesc(string key, params object[] args)
    {
        if (rowLanguage < 0) return;
        // Descriptions go through string.Format even without arguments, so a literal brace in a
        // description text has to be doubled.
        skillTreeDesc_text.Text = string.Format(FormatNumbers.Texts, Text(key), args);
    }

    /// <summary>The maxed text with the current value, or the upgrade text with the current and the next.</summary>
    void WriteTwo(string type, params object[] args) => WriteDesc(type + (rowMaxed ? ".max" : ".up"), args);

    /// <summary>
    /// A shown node's name and description in the current language, its effect amount, and the panel's
    /// price and count lines. Types without a row leave name and description as they were.
    /// </summary>
    public void SkillTreeText(string upgradeName, int upgradeType, double upgradePrice, int purchaseCount, int totalPurchaseCount)
    {
        // A count above the total also counts as maxed, and so does 0 of 0.
        rowMaxed = purchaseCount >= totalPurchaseCount;
        rowLanguage = CurrentLanguageIndex();
        // If either label is missing, the ordinary name and description writes are both switched
        // off, but Row still runs so that the effect amounts are stored.
        if (skillTreeName_text == null || skillTreeDesc_text == null) rowLanguage = -1;
        Row(upgradeName, upgradeType);
        // Tail comes after Row because on the core screen it replaces the name and description Row
        // has just written.
        Tail(upgradeType, upgradePrice, purchaseCount, totalPurchaseCount);
    }

    /// <summary>
    /// Most cases follow one pattern: write the name, store the node's amounts, then build the
    /// description from the current SkillTree value and the stored amount. Storing does not depend
    /// on the language, so a purchase finds its amounts even when no text was written. Cases that
    /// store nothing have texts that need no amount. A type without a case changes nothing.
    /// </summary>
    void Row(string key, int type)
    {
        bool maxed = rowMaxed;
        string t = "t" + type.ToString(CultureInfo.InvariantCulture);
        switch (type)
        {
            case 1:
                WriteName("t1.name"); StoreEffectAmount(key, type);
                // Both values are passed even for a maxed node: WriteTwo then picks the ".max"
                // text, and string.Format ignores arguments a text does not use.
                WriteTwo(t, G(SkillTree.totalRocksToSpawn), G(SkillTree.totalRocksToSpawn + rockSpawnIncrease));
                return;
            case 2:
            {
                WriteName("t2.name"); StoreEffectAmount(key, type);
                float cur = SkillTree.rockSpawnWhenMinedChance, next = cur + rockSpawnWhenMinedChanceIncrease;
                // Japanese shows the current chance in its general form.
                WriteTwo(t, rowLanguage == 5 ? G(cur) : F(cur, 2), F(next, 2));
                return;
            }
            case 3:
                WriteName("t3.name"); StoreEffectAmount(key, type);
                // A purchase shortens this interval, so the amount is subtracted: 10 with a
                // decrease of 1 shows 9. A maxed node shows the interval as it stands, in the same
                // text.
                WriteDesc("t3.desc", G(maxed ? SkillTree.rockSpawnEveryXSecond : SkillTree.rockSpawnEveryXSecond - rockSpawnEveryXSecondDecrease));
                return;
            case 4: case 5: case 6: case 12:
                WriteName(t + ".name"); WriteDesc(t + ".desc");
                return;
            case 8:
            {
                // The piece number comes from the exact node name; any other key gives 0, which is
                // then shown as the number.
                int n = key switch { "TreeUpgrade_KeyPiece1" => 1, "TreeUpgrade_KeyPiece2" => 2, "TreeUpgrade_KeyPiece3" => 3, "TreeUpgrade_KeyPiece4" => 4, _ => 0 };
                WriteName("t8.name", n); WriteDesc("t8.desc", n);
                return;
            }
            case 9:
            {
                WriteName("t9.name"); StoreEffectAmount(key, type);
                // The worth is kept as a factor and shown times 100: 1.2 with an increase of 0.1
                // reads as 120 and then 130.
                float cur = SkillTree.materialsTotalWorth * 100f, next = (SkillTree.materialsTotalWorth + materialsTotalWorthIncrease) * 100f;
                // The maxed text rounds to a whole number, while the upgrade text uses the general
                // form and can show a fraction such as 112.5.
                if (maxed) WriteDesc("t9.max", F(cur, 0)); else WriteDesc("t9.up", G(cur), G(next));
                return;
            }
            case 10:
            {
                WriteName("t10.name"); StoreEffectAmount(key, type);
                float cur = SkillTree.gemsTotalWorth * 100f, next = (SkillTree.gemsTotalWorth + gemsTotalWorthIncrease) * 100f;
                // Italian shows the next value in its general form.
                WriteTwo(t, F(cur, 0), rowLanguage == 2 && !maxed ? G(next) : F(next, 0));
                return;
            }
            case 11:
            {
                WriteName("t11.name"); StoreEffectAmount(key, type);
                WriteTwo(t, F(SkillTree.xpFromRock * 100f, 0), F((SkillTree.xpFromRock + xpFromRockIncrease) * 100f, 0));
                return;
            }
            case 13: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, G(SkillTree.miningTimer), G(SkillTree.miningTimer + miningTimerIncrease)); return;
            case 14: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, G(SkillTree.doubleOreGemXpChance), G(SkillTree.doubleOreGemXpChance + doubleOreGemXpChanceIncrease)); return;
            case 15: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, G(SkillTree.materialsFromChunkRocks), G(SkillTree.materialsFromChunkRocks + materialsFromChunkRocksIncrease)); return;
            case 16: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, G(SkillTree.materialsFromFullRocks), G(SkillTree.materialsFromFullRocks + materialsFromFullRocksIncrease)); return;
            case 17:
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                // Counts down like type 3: the amount is taken off the time unless the node is
                // maxed.
                WriteDesc("t17.desc", G(maxed ? SkillTree.destroyRandomRockTime : SkillTree.destroyRandomRockTime - destroyRandomRockTimeDecrease));
                return;
            case 18: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.instaMineChance, 2), F(SkillTree.instaMineChance + instaMineChanceIncrease, 2)); return;
            case 19:
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                // The first value is the chance after buying, or the current one when maxed; the
                // second is the stored count amount itself, not a running total.
                WriteDesc("t19.desc", G(maxed ? SkillTree.smallCircleChance : SkillTree.smallCircleChance + smallCircleChanceIncrease), G(smallCircleCountIncrease));
                return;
            case 20:
                // Stored first because the text shows this node's own amount as a percentage, 0.05
                // as 5, whether or not the node is maxed.
                StoreEffectAmount(key, type);
                WriteName(t + ".name"); WriteDesc("t20.desc", F(artifactIncreaseChance * 100f, 0));
                return;
            case 21:
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                if (maxed) WriteDesc("t21.max", G(SkillTree.mines2XChance)); else WriteDesc("t21.up", F(SkillTree.mines2XChance, 0), F(SkillTree.mines2XChance + mines2XChanceIncrease, 0));
                return;
            case 22:
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                if (maxed) WriteDesc("t22.max", G(SkillTree.minesSpeed * 100f)); else WriteDesc("t22.up", F(SkillTree.minesSpeed * 100f, 0), F((SkillTree.minesSpeed + minesSpeedIncrease) * 100f, 0));
                return;
            case >= 23 and <= 35:
                // The type minus 23 indexes GemOfType, whose 13 entries match types 23 to 35: type
                // 25 reads entry 2, which is gem kind 4.
                WriteName(t + ".name"); WriteDesc(t + ".desc", F(FieldKinds.GemChance(GemOfType[type - 23]), 2));
                return;
            case 36: case 81:
            {
                WriteName(t + ".name");
                // How many kinds the node covers is read out of its name; see ShareCount.
                int n = ShareCount(key, type == 36 ? "TreeUpgrade_GemsSpawnChance" : "TreeUpgrade_SpawnChance", type == 36 ? "gems" : "Rocks");
                StoreEffectAmount(key, type);
                float share = (type == 36 ? gemsIncreaseAllChance : oreIncreaseAllChance) * 100f;
                // At 16 the text needs just the share; for any other count, including the 0 of a
                // name that does not parse, the count is passed as the first placeholder and the
                // share as the second.
                if (n == 16) WriteDesc(t + ".all", G(share)); else WriteDesc(t + ".some", n, G(share));
                return;
            }
            case >= 37 and <= 80:
            {
                WriteName(t + ".name");
                // Types in this range with no row in the amount table are unlocks: they have a
                // fixed description and nothing to store.
                if (!ChanceOfType(type, out FieldKind kind))
                {
                    WriteDesc(t + ".desc");
                    return;
                }
                StoreEffectAmount(key, type);
                // Both values are read through reflection here, so Amount must follow the store
                // above to return this node's amount.
                float cur = kind.Chance(), next = cur + kind.Amount();
                WriteTwo(t, F(cur, 2), F(next, 2));
                return;
            }
            case 82: case 88: case 92:
            {
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                float cur = type == 82 ? SkillTree.molotoveSpawnChance : type == 88 ? SkillTree.bigBombSpawnChance : SkillTree.dynamiteSpawnChance;
                float amount = type == 82 ? molotoveSpawnChanceIncrease : type == 88 ? 0.2f : dynamiteSpawnChanceIncrease;
                WriteTwo(t, F(cur, 1), F(cur + amount, 1));
                return;
            }
            case 83: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.molotoveFireTimer, 1), F(SkillTree.molotoveFireTimer + 0.5f, 1)); return;
            case 84: Bonus(key, type, SkillTree.molotoveFireSize, () => molotoveFireSizeIncrease); return;
            case 85: Bonus(key, type, SkillTree.molotoveFireDamage, () => molotoveFireDamageIncrease); return;
            case 86: Bonus(key, type, SkillTree.molotoveExplosionSize, () => molotoveExplosionSizeIncrease); return;
            case 87: Bonus(key, type, SkillTree.molotoveExplosionDamage, () => molotoveExplosionDamageIncrease); return;
            case 89: Bonus(key, type, SkillTree.bigBombDamage, () => bigBombDamageIncrease); return;
            case 90: Bonus(key, type, SkillTree.bigBombExplosionSize, () => bigBombExplosionSizeIncrease); return;
            case 93: Bonus(key, type, SkillTree.dynamiteDamage, () => dynamiteDamageIncrease); return;
            case 96: Bonus(key, type, SkillTree.electricityAnomalySize, () => electricityAnomalySizeIncrease); return;
            case 98: Bonus(key, type, SkillTree.flameAnomalySize, () => flameAnomalySizeIncrease); return;
            case 101: Bonus(key, type, SkillTree.explosionAnomalySize, () => explosionAnomalySizeIncrease); return;
            case 111: Bonus(key, type, SkillTree.bulletSize, () => bulletSizeIncrease); return;
            case 91: WriteName(t + ".name"); WriteDesc("t91.desc", F(7f, 0)); return;
            case 94: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.electricityAnomalyChance, 0), F(SkillTree.electricityAnomalyChance + electricityAnomalyChanceIncrease, 0)); return;
            case 95: WriteName(t + ".name"); WriteDesc("t95.desc", G(SkillTree.electricitiyAnomalySpawn2Chance)); return;
            case 97:
            {
                WriteName(t + ".name"); StoreEffectAmount(key, type);
                float cur = SkillTree.flameAnomalyChance;
                // The two texts number their placeholders differently: the flame time is {1} in
                // the maxed text and {2} in the upgrade text, because the maxed one leaves out the
                // next chance.
                if (maxed) WriteDesc("t97.max", F(cur, 0), G(SkillTree.flameAnomalyTimer));
                else WriteDesc("t97.up", F(cur, 0), F(cur + flameAnomalyChanceIncrease, 0), G(SkillTree.flameAnomalyTimer));
                return;
            }
            case 99:
                // Two nodes share type 99 and are told apart by key: damage uses the t99 texts
                // through Bonus, time the t99b texts. Another key writes and stores nothing.
                if (key == "TreeUpgrade_Anomaly_FlamePuddleDamage") Bonus(key, type, SkillTree.flameAnomalyDamage, () => flameAnomalyDamageIncrease);
                else if (key == "TreeUpgrade_Anomaly_FlamePuddleTime")
                {
                    WriteName("t99b.name"); StoreEffectAmount(key, type);
                    WriteTwo("t99b", F(SkillTree.flameAnomalyTimer, 0), F(SkillTree.flameAnomalyTimer + flameAnomalyTimerIncrease, 0));
                }
                return;
            case 100: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.explosionAnomalyChance, 0), F(SkillTree.explosionAnomalyChance + explosionAnomalyChanceIncrease, 0)); return;
            case 102: WriteName(t + ".name"); WriteDesc(t + ".desc", F(SkillTree.explosionAnomalySpawn2Chance, 0)); return;
            case 103: WriteName(t + ".name"); WriteDesc(t + ".desc", F(SkillTree.explosionAnomalySpawn3Chance, 0)); return;
            case 104:
            {
                // The two keys are spelled differently, Anomaly and Anomely, and are compared
                // exactly. Any other key leaves before the store, so the shared field keeps its
                // earlier value.
                if (key != "TreeUpgrade_Anomaly_Eye1" && key != "TreeUpgrade_Anomely_Eye2") return;
                WriteName("t104.name"); StoreEffectAmount(key, type);
                float cur = SkillTree.snakeEyeSpawnChance, next = cur + snakeEyeSpawnChanceIncrease;
                if (key == "TreeUpgrade_Anomaly_Eye1")
                {
                    if (maxed) WriteDesc("t104.max", F(cur, 1), G(SkillTree.snakeEyeTimer), G(SkillTree.snakeEyeOresPerSecond));
                    else WriteDesc("t104.up", F(cur, 1), F(next, 1), G(SkillTree.snakeEyeTimer), G(SkillTree.snakeEyeOresPerSecond));
                }
                else WriteTwo("t104b", F(cur, 1), F(next, 1));
                return;
            }
            case 105: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.snakeEyeTimer, 0), F(SkillTree.snakeEyeTimer + snakeEyeTimerIncrease, 0)); return;
            case 106: WriteName(t + ".name"); WriteDesc(t + ".desc", F(SkillTree.snakeEyeGemSpawnChance, 0)); return;
            case 107: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, G(SkillTree.snakeEyeOresPerSecond), G(SkillTree.snakeEyeOresPerSecond + snakeEyeOresPerSecondIncrease)); return;
            // Both types show and raise the same bullet chance, each under its own text keys.
            case 108: case 109: WriteName(t + ".name"); StoreEffectAmount(key, type); WriteTwo(t, F(SkillTree.bulletChance, 0), F(SkillTree.bulletChance + bulletChanceIncrease, 0)); return;
            case 110: WriteName(t + ".name"); WriteDesc(t + ".desc", F(SkillTree.bulletSpawn1_2_or3, 0)); return;
            case 112: case 113: case 118: WriteName(t + ".name"); WriteDesc(t + ".desc"); return;
            case 114: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.oreMultiplier10SecAmount)); return;
            case 115: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.oreMultiplier15SecAmount)); return;
            case 116: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.xpMultiplier10SecAmount)); return;
            case 117: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.circleSize10SecAmount * 100f)); return;
            case 119:
                // Two nodes share type 119; the key selects both the text set and the chance that
                // is shown.
                if (key == "TreeUpgrade_EverySecondAddSecond1") { WriteName("t119a.name"); WriteDesc("t119a.desc", G(SkillTree.add1SecPerSecChance1)); }
                else if (key == "TreeUpgrade_EverySecondAddSecond2") { WriteName("t119b.name"); WriteDesc("t119b.desc", G(SkillTree.add2SecPerSecChance2)); }
                return;
            case 120:
                // One name for every language, written even with no language set.
                if (skillTreeName_text != null) skillTreeName_text.Text = TextTables.Get(0, "skilltree.t120.name");
                WriteDesc(t + ".desc");
                return;
            case 121:
                WriteName(t + ".name");
                // The description exists in English only and is written whatever the language.
                if (skillTreeDesc_text != null) skillTreeDesc_text.Text = TextTables.Get(0, "skilltree.t121.desc");
                return;
            case 122: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.allAnomalySpawnChance)); return;
            case 123: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.allProjectileCritChance)); return;
            case 124: WriteName(t + ".name"); WriteDesc(t + ".desc", G(SkillTree.allExplosionCritChance)); return;
        }
    }

    /// <summary>A bonus shown as a percentage: the field times 100, and after one more purchase.</summary>
    void Bonus(string key, int type, float field, Func<float> amount)
    {
        string t = "t" + type.ToString(CultureInfo.InvariantCulture);
        WriteName(t + ".name");
        StoreEffectAmount(key, type);
        // amount is a function so that the field is read here, after the store. A plain float
        // argument would be evaluated before Bonus began and carry the previous node's amount.
        // With a field of 1.5 and an amount of 0.25 the texts show 150 and 175.
        WriteTwo(t, F(field * 100f, 0), F((field + amount()) * 100f, 0));
    }

    // The gem each gem-unlock type (23 to 35) names, by gem kind.
    static readonly int[] GemOfType = { 1, 2, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 16 };

    /// <summary>
    /// Returns the even number from 2 to 16 standing between prefix and suffix, or 0 when the key
    /// has another shape.
    /// </summary>
    static int ShareCount(string key, string prefix, string suffix)
    {
        // Neither prefix ends with the letter its suffix begins with, so the two cannot overlap in
        // a key and the slice length below never goes negative.
        if (key == null || !key.StartsWith(prefix, StringComparison.Ordinal) || !key.EndsWith(suffix, StringComparison.Ordinal)) return 0;
        // NumberStyles.None accepts digits alone, so an empty middle, a sign or a space gives 0.
        // "TreeUpgrade_SpawnChance4Rocks" gives 4, while 3 or 18 in that place gives 0.
        return int.TryParse(key.AsSpan(prefix.Length, key.Length - prefix.Length - suffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n >= 2 && n <= 16 && n % 2 == 0 ? n : 0;
    }

    /// <summary>A per-metal chance type's chance field and amount field.</summary>
    readonly struct FieldKind
    {
        /// <summary>
        /// The fields themselves are held, not their values, so each call to Chance or Amount sees
        /// the current number although the pair is cached.
        /// </summary>
        readonly FieldInfo chance, amount;
        public FieldKind(FieldInfo chance, FieldInfo amount) { this.chance = chance; this.amount = amount; }
        /// <summary>
        /// Unboxing needs the exact type: the field has to be a float, and an int field would throw
        /// here.
        /// </summary>
        public float Chance() => (float)chance.GetValue(null);
        public float Amount() => (float)amount.GetValue(null);
    }

    /// <summary>
    /// Built on the first ChanceOfType call and kept; safe to keep because it holds field handles
    /// and no values.
    /// </summary>
    static Dictionary<int, FieldKind> chanceTypes;

    /// <summary>The chance kinds of the per-metal types 37 to 80 (the unlock types have none), from the amount table.</summary>
    static bool ChanceOfType(int type, out FieldKind kind)
    {
        if (chanceTypes == null)
        {
            var d = new Dictionary<int, FieldKind>();
            foreach (AmountRow r in AmountRows())
            {
                // Unlock types have no amount row, so they never enter the dictionary, and the
                // lookup below returns false for them.
                if (r.Type < 37 || r.Type > 80) continue;
                // The chance field's name is the amount field's without its ending:
                // goldChunkChanceIncrease leads to goldChunkChance in SkillTree. The two names
                // must be changed together. The ending is cut by length, so amount fields of these
                // types have to end in "Increase".
                string chance = r.Field.Name.Substring(0, r.Field.Name.Length - "Increase".Length);
                d[r.Type] = new FieldKind(typeof(SkillTree).GetField(chance, BindingFlags.Public | BindingFlags.Static), r.Field);
            }
            chanceTypes = d;
        }
        return chanceTypes.TryGetValue(type, out kind);
    }

    /// <summary>After every row: the price and count lines, their layout, the currency highlight and the World Core's texts.</summary>
    void Tail(int upgradeType, double upgradePrice, int purchaseCount, int totalPurchaseCount)
    {
        // Set first because the price line below formats this field rather than the parameter.
        currentSkillTreePrice = upgradePrice;
        if (skillTreePurchased_text != null)
        {
            Transform count = skillTreePurchased_text.Transform;
            // With nothing left to buy, or on the core screen, the price is hidden, and the count
            // line moves from -92.6 to -79 and grows from scale 1.72 to 2.45.
            bool small = rowMaxed || TheEnding.isInTheCoreScreen;
            count.LocalPosition = small ? new System.Numerics.Vector3(0, -79, 0) : new System.Numerics.Vector3(0, -92.6f, 0);
            count.LocalScale = small ? new System.Numerics.Vector3(2.45f, 2.45f, 0) : new System.Numerics.Vector3(1.72f, 1.72f, 0);
            skillTreePrice_text.GameObject.SetActive(!small);
            skillTreePurchased_text.Text = string.Format(Culture, "{0}: {1}/{2}", purchased, purchaseCount, totalPurchaseCount);
        }
        if (skillTreePrice_text != null) skillTreePrice_text.Text = price + " " + FormatNumbers.FormatPoints(currentSkillTreePrice);
        if (upgradeType <= 198)
        {
            // A fully bought node clears the highlights. Otherwise PriceST is asked about
            // currencies 1 to 16, and PlayHoverCoroutine takes the same currency counted from 0,
            // so 1 becomes 0 and 16 becomes 15.
            if (purchaseCount == totalPurchaseCount) HighlightCurrency.ClearAll();
            else
                for (int k = 1; k <= 16; k++)
                    if (Tooltip.PriceST(k)) highlightScript.PlayHoverCoroutine(k - 1);
        }
        // Has to stay last: it overwrites the name and description from Row and the count line
        // written above.
        if (TheEnding.isInTheCoreScreen)
        {
            int lang = CurrentLanguageIndex();
            if (lang >= 0 && skillTreeName_text != null)
            {
                skillTreeName_text.Text = TextTables.Get(lang, "skilltree.core.name");
                skillTreeDesc_text.Text = TextTables.Get(lang, "skilltree.core.desc");
            }
            // The core's count is shown against ∞ in place of the total.
            if (skillTreePurchased_text != null) skillTreePurchased_text.Text = string.Format(Culture, "{0}: {1}/∞", purchased, purchaseCount);
        }
    }
}
