/*
 * Checks the skill tree's data without building a UiGame: the node table's counts and prices, the
 * static fields reached by reflection, the graph of what each purchase reveals, and the drawn
 * layout. SkillNodes.All is the common reference: graph rows point into it by index, while layout
 * rows name nodes by Stem. The expected totals are literals, so adding or removing a node or a
 * line means changing several of these tests together.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Delvemore.Tests.SkillTreeNodes;

/// <summary>The node table, the unlock graph and the committed layout, checked as data.</summary>
public sealed class SkillTreeTableTests
{
    [Fact]
    public void TheTableHoldsTheTreesNodesCapsAndPrices()
    {
        var all = SkillNodes.All;
        Assert.Equal(243, all.Count);
        Assert.Equal(616, all.Sum(n => n.Cap));
        var caps = all.GroupBy(n => n.Cap).ToDictionary(g => g.Key, g => g.Count());
        // The spread agrees with both totals above: 102 + 15 + 72 + 2 + 52 = 243 nodes, and 102×1
        // + 15×2 + 72×3 + 2×4 + 52×5 = 616 levels.
        Assert.Equal(new Dictionary<int, int> { [1] = 102, [2] = 15, [3] = 72, [4] = 2, [5] = 52 }, caps);
        Assert.Equal(2, all.Min(n => n.TablePrice));
        Assert.Equal("TreeUpgrade_MoreRocks_1", all.MinBy(n => n.TablePrice).Key);
        Assert.Equal("TreeUpgrade_GemsSpawnChance14gems", all.MaxBy(n => n.TablePrice).Key);
        Assert.Equal(50000000000, all.Max(n => n.TablePrice));
        // Index counts from 0 and the expected numbers from 1, so these are the nodes at indexes
        // 54 and 230.
        Assert.Equal(new[] { 55, 231 }, all.Where(n => n.TablePrice == 45670000000).Select(n => n.Index + 1));
        Assert.Equal(5000000000, SkillNodes.ByKey("TreeUpgrade_MoreRocks_13").TablePrice);
        Assert.All(all, n => Assert.Equal(Math.Floor(n.TablePrice), n.TablePrice));
    }

    [Theory]
    [InlineData("TreeUpgrade_MoreRocks_1", "MoreRock1", "MoreRocks1")]
    [InlineData("TreeUpgrade_SpawnRockEverySecond1", "SpawnRockSecond1", "SpawnRockSecond1")]
    [InlineData("TreeUpgrade_MoreXP1", "MoreXp1", "MoreXp1")]
    [InlineData("TreeUpgrade_SpawnSlimestone", "SpawnSlimesstone", "SpawnSlimesstone")]
    [InlineData("TreeUpgrade_FullRhealgar", "RealgarFull", "RealgarFull")]
    [InlineData("TreeUpgrade_Anomaly_FlamePuddleTime", "Anomaly_FlamePuddleDuration", "Anomaly_FlamePuddleDuration")]
    [InlineData("TreeUpgrade_Anomely_Eye2", "Anomaly_Eye2", "Anomaly_Eye2")]
    [InlineData("TreeUpgrade_Molotove1", "Molotov1", "Molotov1")]
    [InlineData("TreeUpgrade_Gain1MasteryPoint2", "MasteryPoint2", "MasteryPoint2")]
    public void KeysAndStemsKeepTheirSpellingAndTheirFieldsExist(string key, string stem, string priceStem)
    {
        // Key, stem and price stem may all differ: the root's count is in
        // STU_MoreRock1_PurchaseCount but its price in STU_MoreRocks1_Price. A missing field
        // yields null and fails the type comparison instead of throwing.
        SkillNode n = SkillNodes.ByKey(key);
        Assert.Equal(stem, n.Stem);
        Assert.Equal(priceStem, n.PriceStem);
        const BindingFlags S = BindingFlags.Public | BindingFlags.Static;
        Assert.Equal(typeof(bool), typeof(SkillTree).GetField($"STU_{stem}_IsPurchased", S)?.FieldType);
        Assert.Equal(typeof(int), typeof(SkillTree).GetField($"STU_{stem}_PurchaseCount", S)?.FieldType);
        Assert.Equal(typeof(int), typeof(SkillTree).GetField($"STU_{stem}_MAX", S)?.FieldType);
        Assert.Equal(typeof(double), typeof(SkillTree).GetField($"STU_{priceStem}_Price", S)?.FieldType);
    }

    [Fact]
    public void EveryNodeOwnsItsFourFieldsAndTheSaveRecordHoldsItsState()
    {
        const BindingFlags S = BindingFlags.Public | BindingFlags.Static;
        foreach (SkillNode n in SkillNodes.All)
        {
            // The by-index accessors reach the named fields.
            n.PurchaseCount = 3;
            Assert.Equal(3, (int)typeof(SkillTree).GetField($"STU_{n.Stem}_PurchaseCount", S).GetValue(null));
            // The counts are static, so 3 must not stay behind for tests that run later.
            n.PurchaseCount = 0;
            Assert.NotNull(typeof(GameData).GetField($"STU_{n.Stem}_IsPurchased"));
            Assert.NotNull(typeof(GameData).GetField($"STU_{n.Stem}_PurchaseCount"));
        }
        // 972 is 243 nodes times four fields (IsPurchased, PurchaseCount, MAX and Price), so a
        // stray or missing STU_ field changes the total.
        Assert.Equal(972, typeof(SkillTree).GetFields(S).Count(f => f.Name.StartsWith("STU_", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThirtyNodesArePaidInTheirOwnMetalAndTheRestInGold()
    {
        var other = SkillNodes.All.Where(n => n.Metal != 1).ToList();
        Assert.Equal(30, other.Count);
        Assert.All(other, n =>
        {
            string metal = SkillNodes.MetalName(n.Metal);
            // && binds before ||, so the Rhealgar spelling is accepted for Realgar alone.
            Assert.True(n.Key.Contains(metal, StringComparison.Ordinal) || metal == "Realgar" && n.Key.Contains("Rhealgar", StringComparison.Ordinal), n.Key);
            Assert.True(n.Key.Contains("Full", StringComparison.Ordinal) || n.Key.Contains("Chunk", StringComparison.Ordinal), n.Key);
        });
    }

    [Fact]
    public void EveryNodeButTheTownIsReachableFromTheRoot()
    {
        var rows = SkillTreeGraph.Table().ToList();
        Assert.Equal(186, rows.Count);
        Assert.DoesNotContain(rows, r => r.Node < 0 || r.Revealed.Any(i => i < 0));
        // Breadth-first walk from index 0, the root. seen.Add returns false for a node already
        // met, so each node is queued once and a cycle cannot keep the loop running.
        var seen = new HashSet<int> { 0 };
        var queue = new Queue<int>(seen);
        while (queue.Count > 0)
        {
            int n = queue.Dequeue();
            foreach (var r in rows.Where(r => r.Node == n))
                foreach (int c in r.Revealed) if (seen.Add(c)) queue.Enqueue(c);
        }
        Assert.Equal(new[] { "TreeUpgrade_UnlockTheTown" }, SkillNodes.All.Where(n => !seen.Contains(n.Index)).Select(n => n.Key));
        // Each line index belongs to exactly one row: 0 to 269 but for five.
        var lines = rows.SelectMany(r => r.Lines).OrderBy(i => i).ToList();
        // The list keeps duplicates, so an index used by two rows fails just as a missing one
        // does. 270 less five leaves 265 indexes.
        Assert.Equal(Enumerable.Range(0, 270).Except(new[] { 49, 77, 80, 91, 125 }), lines);
    }

    [Fact]
    public void TheLayoutKeepsNodesApartAndLinesClearOfNodesTheyDoNotJoin()
    {
        var pos = new Dictionary<string, Vector2>();
        var lines = new List<(string From, string To)>();
        foreach (string[] c in SkillTreeData.Rows("layout.tsv"))
        {
            // A node row holds stem, x and y in columns 1 to 3; other rows are lines with their
            // end stems in columns 2 and 3. The invariant culture reads the decimal point the same
            // way under any locale.
            if (c[0] == "node") pos[c[1]] = new Vector2(float.Parse(c[2], CultureInfo.InvariantCulture), float.Parse(c[3], CultureInfo.InvariantCulture));
            else lines.Add((c[2], c[3]));
        }
        Assert.Equal(SkillNodes.All.Select(n => n.Stem).OrderBy(s => s), pos.Keys.OrderBy(s => s));
        // 265 is the number of line indexes the graph test expects; the layout draws four more.
        Assert.Equal(265 + 4, lines.Count);
        // Every line joins a node bought to a node it reveals.
        var pairs = SkillTreeGraph.Table().SelectMany(r => r.Revealed.Select(c => (SkillNodes.All[r.Node].Stem, SkillNodes.All[c].Stem))).ToHashSet();
        Assert.All(lines, l => Assert.Contains((l.From, l.To), pairs));

        float size = Scene.SkillTreeScreen.NodeSize;
        var stems = pos.Keys.ToList();
        for (int i = 0; i < stems.Count; i++)
            for (int j = i + 1; j < stems.Count; j++)
            {
                // Nodes are compared as squares and overlap only when both offsets are under the
                // size. With a size of 10, (9, 9) fails while (10, 0) only touches and passes.
                Vector2 d = Vector2.Abs(pos[stems[i]] - pos[stems[j]]);
                Assert.False(d.X < size && d.Y < size, $"{stems[i]} overlaps {stems[j]}");
            }
        foreach (var (from, to) in lines)
            foreach (string s in stems)
            {
                if (s == from || s == to) continue;
                Assert.True(Distance(pos[s], pos[from], pos[to]) >= size / 2, $"the line {from} to {to} runs under {s}");
            }
    }

    /// <summary>
    /// Distance to the segment, not the endless line: t is p's projection along ab, clamped to the
    /// ends. With a = (0,0) and b = (2,0), p = (1,3) gives t = 0.5 and distance 3; p = (6,3) gives
    /// 3, clamped to 1, and distance 5. The ends must differ, or the division is 0/0.
    /// </summary>
    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }
}
