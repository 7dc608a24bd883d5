namespace Delvemore;

/// <summary>
/// One node of the skill tree, as its row of the node table (Scrips/SkillTreeData/nodes.tsv) gives it:
/// its purchase key, field stems, cap, price, text type, paying metal and effect. The node's four shared
/// fields live on <see cref="SkillTree"/> under their exact names; this row reaches them by index.
/// </summary>
public sealed class SkillNode
{
    /// <summary>0-based place in the table (the order the purchase compares keys in).</summary>
    public int Index { get; init; }
    /// <summary>The key the node's button passes, such as "TreeUpgrade_MoreRocks_1".</summary>
    public string Key { get; init; }
    /// <summary>The stem of the flag, count and cap fields (STU_&lt;Stem&gt;_IsPurchased ...).</summary>
    public string Stem { get; init; }
    /// <summary>The stem of the price field, which differs for the More Rocks family.</summary>
    public string PriceStem { get; init; }
    /// <summary>The stem of the tree's objects for the node (STU_&lt;ObjectStem&gt;_Upgrade ...).</summary>
    public string ObjectStem { get; init; }
    public int Cap { get; init; }
    public double TablePrice { get; init; }
    /// <summary>The text type of the node's own key.</summary>
    public int TextType { get; init; }
    /// <summary>The metal whose bars pay the node, 1 (gold) to 16 (prismite).</summary>
    public int Metal { get; init; }
    /// <summary>The name of the node's object on the tree, which its tooltip shows (the key, but for one node).</summary>
    public string TooltipName { get; init; }
    /// <summary>The text type the node's tooltip carries.</summary>
    public int TooltipType { get; init; }
    /// <summary>What one purchase does, as steps (see <see cref="SkillTree"/>'s effect runner).</summary>
    public string Effect { get; init; }

    public ref bool IsPurchased => ref SkillTree.PurchasedOf(Index);
    public ref int PurchaseCount => ref SkillTree.CountOf(Index);
    public ref double Price => ref SkillTree.PriceOf(Index);
    public ref int Max => ref SkillTree.MaxOf(Index);

    /// <summary>At or above its cap: the tree offers it no more.</summary>
    public bool IsMaxed => PurchaseCount >= Max;

    public override string ToString() => Key;
}

/// <summary>The node table, read once from the embedded file.</summary>
public static class SkillNodes
{
    public const int Count = 243;

    static SkillNode[] all;
    static Dictionary<string, SkillNode> byKey, byStem, byTooltipName;
    static readonly object Gate = new();

    public static IReadOnlyList<SkillNode> All => Load();

    /// <summary>The node a button's purchase key names, or null.</summary>
    public static SkillNode ByKey(string key) { Load(); return key != null && byKey.TryGetValue(key, out SkillNode n) ? n : null; }

    /// <summary>The node of a field stem (such as "MoreRock1" or "SpawnSlimesstone"), or null.</summary>
    public static SkillNode ByStem(string stem) { Load(); return stem != null && byStem.TryGetValue(stem, out SkillNode n) ? n : null; }

    /// <summary>
    /// The node whose tooltip carries this object name and text type, or null. A name is known only with a type of
    /// its group: the four tab unlocks answer to any type from 4 to 7, the four mine nodes to 21 or 22, and the node
    /// shown as "TreeUpgrade_ArtifactSpawnChance4" (type 20) is also known under its own key with its own type.
    /// </summary>
    public static SkillNode ByTooltip(string name, int type)
    {
        Load();
        if (name == null) return null;
        if (byTooltipName.TryGetValue(name, out SkillNode n) && TypeMatches(n, n.TooltipType, type)) return n;
        if (byKey.TryGetValue(name, out n) && TypeMatches(n, n.TextType, type)) return n;
        return null;
    }

    static bool TypeMatches(SkillNode n, int own, int type)
    {
        if (type == own) return true;
        if (own >= 4 && own <= 7) return type >= 4 && type <= 7;
        if (own == 21 || own == 22) return type == 21 || type == 22;
        return false;
    }

    static readonly string[] MetalNames =
        { "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite" };

    /// <summary>A metal's name in ore order, 1 (Gold) to 16 (Prismite).</summary>
    public static string MetalName(int kind) => MetalNames[kind - 1];

    static SkillNode[] Load()
    {
        if (all != null) return all;
        lock (Gate)
        {
            if (all != null) return all;
            var list = new List<SkillNode>(Count);
            foreach (string[] c in SkillTreeData.Rows("nodes.tsv"))
            {
                list.Add(new SkillNode
                {
                    Index = int.Parse(c[0]) - 1, Key = c[1], Stem = c[2], PriceStem = c[3], ObjectStem = c[4],
                    Cap = int.Parse(c[5]), TablePrice = double.Parse(c[6], System.Globalization.CultureInfo.InvariantCulture),
                    TextType = int.Parse(c[7]), Metal = Array.IndexOf(MetalNames, c[8]) + 1, TooltipName = c[9], TooltipType = int.Parse(c[10]),
                    Effect = c[11] == "-" ? "" : c[11],
                });
            }
            byKey = list.ToDictionary(n => n.Key, StringComparer.Ordinal);
            byStem = list.ToDictionary(n => n.Stem, StringComparer.Ordinal);
            byTooltipName = list.ToDictionary(n => n.TooltipName, StringComparer.Ordinal);
            return all = list.ToArray();
        }
    }
}

/// <summary>The skill tree's embedded tables: tab-separated rows, '#' lines are comments.</summary>
public static class SkillTreeData
{
    public static IEnumerable<string[]> Rows(string file)
    {
        using Stream s = typeof(SkillTreeData).Assembly.GetManifestResourceStream("Delvemore.SkillTreeData." + file)
            ?? throw new InvalidOperationException("the skill tree's table " + file + " is not in the game");
        using var r = new StreamReader(s);
        var rows = new List<string[]>();
        string line;
        while ((line = r.ReadLine()) != null)
        {
            if (line.Length == 0 || line[0] == '#') continue;
            rows.Add(line.Split('\t'));
        }
        return rows;
    }
}
