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

    sealed class AmountRow { public int Type; public string Key; public FieldInfo Field; public float Value; }

    static List<AmountRow> amountRows;

    static List<AmountRow> AmountRows()
    {
        if (amountRows != null) return amountRows;
        var rows = new List<AmountRow>();
        foreach (string[] c in SkillTreeData.Rows("amounts.tsv"))
        {
            FieldInfo f = typeof(LocalizationScript).GetField(c[2], BindingFlags.Public | BindingFlags.Static)
                ?? throw new InvalidOperationException("no effect amount field " + c[2]);
            rows.Add(new AmountRow { Type = int.Parse(c[0], CultureInfo.InvariantCulture), Key = c[1], Field = f, Value = float.Parse(c[3], CultureInfo.InvariantCulture) });
        }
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
        foreach (AmountRow r in AmountRows())
        {
            if (r.Type != upgradeType || r.Key != "*" && r.Key != upgradeName) continue;
            r.Field.SetValue(null, r.Field.FieldType == typeof(int) ? (object)(int)r.Value : r.Value);
            stored = true;
        }
        return stored;
    }
}
