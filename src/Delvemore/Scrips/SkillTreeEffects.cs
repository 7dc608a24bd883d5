using System.Globalization;
using System.Reflection;

namespace Delvemore;

/// <summary>
/// What one purchase of a node does, read from the effect column of the node table. Steps, separated by
/// ';': "add F A" and "sub F A" (field F plus or minus the effect amount A, a language-component field),
/// "set F" (flag on), "count F" (plus one), "gems N" and "ores N" (raise the chances of the first N gems or
/// metals by the stored share), "artifacts" (every artifact chance times 1 + the stored share), "mastery",
/// "crafting" (the ores-per-bar line is rewritten) and "anomalies" (the four anomaly chances up by a share).
/// </summary>
public static class SkillTreeEffects
{
    public delegate void Step(SkillTree tree);

    static Step[][] steps;

    public static void Apply(SkillTree tree, SkillNode node)
    {
        steps ??= Build();
        foreach (Step s in steps[node.Index]) s(tree);
    }

    /// <summary>Every node's steps, made once; throws naming the node when a step names a field that does not exist.</summary>
    public static Step[][] Build()
    {
        var all = new Step[SkillNodes.Count][];
        foreach (SkillNode n in SkillNodes.All)
        {
            var list = new List<Step>();
            foreach (string raw in n.Effect.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string[] w = raw.Split(' ');
                try { list.Add(Parse(w)); }
                catch (Exception e) { throw new InvalidOperationException($"skill node {n.Key}: effect step \"{raw}\" does not work: {e.Message}"); }
            }
            all[n.Index] = list.ToArray();
        }
        return all;
    }

    static Step Parse(string[] w)
    {
        switch (w[0])
        {
            case "add": return AddStep(Field(w[1]), Amount(w[2]), 1);
            case "sub": return AddStep(Field(w[1]), Amount(w[2]), -1);
            case "set": { FieldInfo f = Field(w[1]); return _ => f.SetValue(null, true); }
            case "count": { FieldInfo f = Field(w[1]); return _ => f.SetValue(null, (int)f.GetValue(null) + 1); }
            case "gems": return ShareStep(Enumerable.Range(1, int.Parse(w[1], CultureInfo.InvariantCulture)).Select(k => Field(Lower(FieldKinds.GemNames[k]) + "SpawnChance")).ToArray(),
                () => LocalizationScript.gemsIncreaseAllChance);
            case "ores":
            {
                int n = int.Parse(w[1], CultureInfo.InvariantCulture);
                var fields = new List<FieldInfo>();
                for (int k = 1; k <= n; k++)
                {
                    fields.Add(Field(Lower(FieldKinds.OreNames[k]) + "ChunkChance"));
                    fields.Add(Field("full" + FieldKinds.OreNames[k] + "RockChance"));
                }
                return ShareStep(fields.ToArray(), () => LocalizationScript.oreIncreaseAllChance);
            }
            case "anomalies":
                return ShareStep(new[] { Field("flameAnomalyChance"), Field("electricityAnomalyChance"), Field("explosionAnomalyChance"), Field("snakeEyeSpawnChance") },
                    () => SkillTree.allAnomalySpawnChance / 100f);
            case "artifacts":
                return _ =>
                {
                    float[] a = Artifacts.artifactChances;
                    for (int i = 0; i < a.Length; i++) a[i] *= LocalizationScript.artifactIncreaseChance + 1;
                };
            case "mastery":
                return tree =>
                {
                    LevelMechanics.totalMasteryPoints++;
                    Stats.totalMasteryPointsReceived++;
                    tree.exclamationMark_mastery1.SetActive(true);
                    tree.exclamationMark_mastery2.SetActive(true);
                };
            case "crafting": return tree => tree.locScript.NoChangeStrings();
        }
        throw new InvalidOperationException("unknown step " + w[0]);
    }

    static string Lower(string s) => char.ToLowerInvariant(s[0]) + s.Substring(1);

    static Step AddStep(FieldInfo field, FieldInfo amount, int sign)
    {
        if (field.FieldType == typeof(int))
        {
            if (amount.FieldType != typeof(int)) throw new InvalidOperationException($"{field.Name} is a whole number but {amount.Name} is not");
            return _ => field.SetValue(null, (int)field.GetValue(null) + sign * (int)amount.GetValue(null));
        }
        if (field.FieldType != typeof(float)) throw new InvalidOperationException(field.Name + " is not a number");
        // A whole amount joins a single-precision value as single precision.
        return _ => field.SetValue(null, (float)field.GetValue(null) + sign * Convert.ToSingle(amount.GetValue(null), CultureInfo.InvariantCulture));
    }

    static Step ShareStep(FieldInfo[] fields, Func<float> share) => _ =>
    {
        float s = share();
        foreach (FieldInfo f in fields)
        {
            float v = (float)f.GetValue(null);
            f.SetValue(null, v + v * s);
        }
    };

    static FieldInfo Field(string name)
    {
        Type owner = typeof(SkillTree);
        int dot = name.IndexOf('.');
        if (dot > 0)
        {
            owner = typeof(SkillTree).Assembly.GetType("Delvemore." + name.Substring(0, dot)) ?? throw new InvalidOperationException("no component " + name.Substring(0, dot));
            name = name.Substring(dot + 1);
        }
        return owner.GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new InvalidOperationException($"{owner.Name} has no shared field {name}");
    }

    static FieldInfo Amount(string name) =>
        typeof(LocalizationScript).GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new InvalidOperationException("no effect amount " + name);
}
