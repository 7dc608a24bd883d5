using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The unlock graph bound to the tree's objects: for each node that reveals something when bought, the
/// lines, child nodes and extra objects it shows and the flag it sets (Scrips/SkillTreeData/graph.tsv).
/// A row naming a node, line or object the tree does not have is reported once when bound and left out.
/// </summary>
public sealed class SkillTreeGraph
{
    public sealed class Row
    {
        public int Node;
        public int[] Lines, Revealed;
        public string[] Extras;
        public GameObject[] ExtraObjects;
        public FieldInfo Flag;
    }

    readonly Row[] byNode = new Row[SkillNodes.Count];

    /// <summary>The row of a node, or null when buying it reveals nothing.</summary>
    public Row Of(int node) => byNode[node];

    /// <summary>Every row of the table, unbound (for tools and checks).</summary>
    public static IEnumerable<Row> Table()
    {
        foreach (string[] c in SkillTreeData.Rows("graph.tsv"))
        {
            // A stem the node table lacks reads as no node (-1); the table check names such rows.
            SkillNode n = SkillNodes.ByStem(c[0]);
            yield return new Row
            {
                Node = n?.Index ?? -1,
                Lines = c[1] == "-" ? Array.Empty<int>() : c[1].Split(',').Select(int.Parse).ToArray(),
                Revealed = c[2].Split(',').Select(s => SkillNodes.ByStem(s)?.Index ?? -1).ToArray(),
                Extras = c.Length > 3 && c[3].Length > 0 && !c[3].StartsWith("set:", StringComparison.Ordinal) ? c[3].Split(',') : Array.Empty<string>(),
                Flag = c.Length > 3 && c[3].StartsWith("set:", StringComparison.Ordinal)
                    ? typeof(SkillTree).GetField(c[3].Substring(4), BindingFlags.Public | BindingFlags.Static) : null,
            };
        }
    }

    public static SkillTreeGraph Bind(SkillTree tree)
    {
        var g = new SkillTreeGraph();
        int rowNumber = 0;
        foreach (Row r in Table())
        {
            rowNumber++;
            string problem = null;
            if (r.Node < 0) problem = "names a node the tree does not have";
            else if (r.Revealed.Any(i => i < 0 || tree.upgradeObjects[i] == null)) problem = "reveals a node the tree does not have";
            else if (r.Lines.Any(i => i < 0 || i >= tree.lines.Length || tree.lines[i] == null)) problem = "shows a line the tree does not have";
            else
            {
                r.ExtraObjects = r.Extras.Select(e => Extra(tree, e)).ToArray();
                if (r.ExtraObjects.Any(o => o == null)) problem = "shows an object the tree does not have";
            }
            if (problem == null && g.byNode[r.Node] != null) problem = "repeats a node";
            if (problem != null)
            {
                Log.Error($"Skill tree: row {rowNumber} of the unlock graph {problem}; it is left out");
                continue;
            }
            g.byNode[r.Node] = r;
        }
        return g;
    }

    static GameObject Extra(SkillTree tree, string name)
    {
        switch (name)
        {
            case "lastLine1": return tree.lastLine1;
            case "lastLine2": return tree.lastLine2;
            case "lastLine3": return tree.lastLine3;
            case "lastLine4": return tree.lastLine4;
        }
        if (name.StartsWith("smallCircle", StringComparison.Ordinal) && int.TryParse(name.AsSpan("smallCircle".Length), out int k) && k >= 1 && k <= 8)
            return tree.smallCircles[k - 1];
        return null;
    }

    /// <summary>What buying the node shows: its lines, children and extras, and its flag.</summary>
    public void Reveal(SkillTree tree, int node)
    {
        Row r = byNode[node];
        if (r == null) return;
        foreach (int l in r.Lines) tree.lines[l].SetActive(true);
        foreach (GameObject o in r.ExtraObjects) o.SetActive(true);
        foreach (int c in r.Revealed) tree.upgradeObjects[c].SetActive(true);
        r.Flag?.SetValue(null, true); // only rows marked "set:" raise a flag
    }
}
