using System.Reflection;

namespace Delvemore;

/// <summary>
/// A kind of range a saved number keeps in play; <see cref="SaveRanges"/> defines each kind once (its
/// two ends, computed from the game's tables, and the reason the log gives).
/// </summary>
public enum SaveRange
{
    NodePurchases, AllNodePurchases, TreeAndCoreXp, TreeAndCoreOre, TreeAndCoreGem,
    CoreOreMultiplier, CoreXpMultiplier, CoreGemMultiplier, TreeRaisesOthersToo, Chance,
    ArtifactsFound, Fraction,
    WorldsUnlocked, Cards, CardLevel, CardUpgrades, SetByCards, OnTheHouseItems,
    PlayerLevel, TalentPoints, MasteryPoints, NextLevelNeed,
    PickaxesCrafted, PickaxeLevel, PickaxeTime, PickaxeDamage, PickaxeCritChance, PickaxeCritDamage, PickaxeCircleSize, PriceOnlyGrows,
    Percent, ItemLevel, ItemUses, ItemValue, RainbowGemValue,
    MineTime, BarsMined, GemsMined, CoinsMined, XpMined,
    CorePurchases, CoreLevel,
}

/// <summary>
/// The range a saved number (or each element of a saved array) keeps in play, declared at the field.
/// <see cref="Item"/> is the market item whose level steps an <see cref="SaveRange.ItemValue"/> grows by.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(SaveRange kind) : Attribute
{
    public SaveRange Kind { get; } = kind;
    public int Item { get; set; } = -1;
}

/// <summary>
/// The range every saved number can take in play, applied to a record just read from the disk: a
/// hand-edited or damaged file must not hand the game a count past its cap, a negative wallet or a
/// size no upgrade reaches (such values have hung the field, flooded it with pick-ups or locked every
/// launch). Each number is clamped into its range and each repaired field is named once.
///
/// A field's range is, first match wins: the kind its <see cref="RangeAttribute"/> declares; what the
/// skill tree's nodes add up to, for a field only the tree moves; the kind its name's family shares
/// (<see cref="Patterns"/>); otherwise a total that only grows (at least 0, finite). The caps come
/// from the game's own tables: the node table's caps and effect amounts, the anvil's per-level steps,
/// the growth of the prices that pay for levels (a level whose price no double can hold is never
/// bought), the need for the next player level. After the ranges, <see cref="Agreements"/> make the
/// flags and counts that summarise one another agree.
/// </summary>
public static class SaveRanges
{
    /// <summary>What a rule's end is computed from: the record read, a new game's record and the element's index (0 for a single number).</summary>
    public delegate double End(GameData read, GameData fresh, string field, int index);

    public sealed record Rule(string Pattern, End Min, End Max, string Why);

    static End At(double v) => (_, _, _, _) => v;

    /// <summary>The field's (or element's) new-game value: for values that only ever grow, the lower end; for those that only shrink, the upper one.</summary>
    static readonly End NewGame = (_, fresh, field, i) => NumberAt(typeof(GameData).GetField(field).GetValue(fresh), i);

    /// <summary>No end but the number's type: the largest finite value.</summary>
    static readonly End Finite = At(double.MaxValue);

    // ---------------------------------------------------------------- caps from the game's tables

    static readonly Lazy<Dictionary<string, (double min, double max)>> treeReach = new(TreeReach);

    /// <summary>
    /// What the skill tree alone can make of each field its nodes add to or take from: the new-game
    /// value plus (or minus) every node's amount times its cap. Counted steps ("count F") reach the
    /// new-game value plus the caps of the nodes that count.
    /// </summary>
    static Dictionary<string, (double min, double max)> TreeReach()
    {
        var fresh = new GameData();
        var reach = new Dictionary<string, (double min, double max)>(StringComparer.Ordinal);
        foreach (SkillNode n in SkillNodes.All)
        {
            foreach (string raw in n.Effect.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string[] w = raw.Split(' ');
                double step;
                if (w[0] is "add" or "sub") step = (w[0] == "add" ? 1 : -1) * LocalizationScript.EffectAmount(n.TooltipName, n.TooltipType, w[2]);
                else if (w[0] == "count") step = 1;
                else continue;
                FieldInfo f = typeof(GameData).GetField(w[1]);
                if (f == null) continue; // a flag of another component, not a number of the record
                if (!reach.TryGetValue(w[1], out var r)) r = (NumberAt(f.GetValue(fresh), 0), NumberAt(f.GetValue(fresh), 0));
                if (step > 0) r.max += step * n.Cap;
                else r.min += step * n.Cap;
                reach[w[1]] = r;
            }
        }
        return reach;
    }

    /// <summary>The tree alone moves a field its nodes name, unless the field declares a range of its own (other writers move it too) or is a chunk or full-rock chance, which the worlds also set.</summary>
    static bool TreeOnly(string field) => treeReach.Value.ContainsKey(field) && !field.EndsWith("ChunkChance", StringComparison.Ordinal)
        && !(field.StartsWith("full", StringComparison.Ordinal) && field.EndsWith("RockChance", StringComparison.Ordinal));

    static readonly End TreeMin = (_, _, field, _) => treeReach.Value[field].min;
    static readonly End TreeMax = (_, _, field, _) => treeReach.Value[field].max;

    static readonly End NodeCap = (_, _, field, _) =>
        SkillNodes.ByStem(field["STU_".Length..^"_PurchaseCount".Length]).Cap;

    static readonly Lazy<int> allNodeCaps = new(() => SkillNodes.All.Sum(n => n.Cap));

    /// <summary>How many purchases a price that starts at <paramref name="first"/> and grows by <paramref name="factor"/> each time allows before no double holds it.</summary>
    public static int PurchasesBeforePriceOverflows(double first, double factor) =>
        first <= 0 || factor <= 1 ? int.MaxValue : (int)Math.Ceiling(Math.Log(double.MaxValue / first) / Math.Log(factor)) + 1;

    /// <summary>A pickaxe's level: one purchase per price step, two levels when the gem ring doubles it.</summary>
    static int PickaxeLevelCap(int e) => pickaxeLevelCaps.Value[e];

    static readonly Lazy<int[]> pickaxeLevelCaps = new(() =>
    {
        var fresh = new GameData();
        FieldInfo[] prices = typeof(GameData).GetFields().Where(f => f.Name.StartsWith("pickaxe", StringComparison.Ordinal) && f.Name.Contains("Price_", StringComparison.Ordinal)).OrderBy(f => f.MetadataToken).ToArray();
        return prices.Select(f => 1 + 2 * PurchasesBeforePriceOverflows((double)f.GetValue(fresh), (double)1.36f)).ToArray();
    });

    static readonly End PickaxeLevelMax = (_, _, _, e) => PickaxeLevelCap(e);

    /// <summary>A pickaxe stat grown by every level: its new-game value plus the level cap's worth of its step.</summary>
    static End PickaxeStatMax(float[] step) => (read, fresh, field, e) => NewGame(read, fresh, field, e) + (PickaxeLevelCap(e) - 1) * (double)step[e];

    /// <summary>The need for the next level at each player level (index 1 is a new game's), up to the first level whose need no float holds: past it no experience levels up.</summary>
    static readonly Lazy<float[]> needs = new(() =>
    {
        var list = new List<float> { 0f, new GameData().xpNeedForNextLvl };
        while (list[^1] < float.MaxValue && list.Count < 1_000_000) list.Add(LevelMechanics.NeedAfter(list[^1], list.Count));
        return list.ToArray();
    });

    static readonly Lazy<int> playerLevelCap = new(() => needs.Value.Length - 1);

    /// <summary>Mastery points: one every fifth player level, one per ten talent points traded, one from each mastery node and one from an artifact.</summary>
    static int MasteryCap => playerLevelCap.Value / 5 + playerLevelCap.Value / 10 + SkillNodes.All.Count(n => n.Effect == "mastery") + 1;

    /// <summary>A talent card gains one level per mastery point.</summary>
    static int CardLevelCap => 1 + MasteryCap;

    /// <summary>A market item's level: one upgrade per price step, two levels when the gem ring doubles it.</summary>
    static int ItemLevelCap(int k) => itemLevelCaps.Value[k];

    static readonly Lazy<int[]> itemLevelCaps = new(() =>
    {
        double[] prices = new GameData().itemUpgradePrice;
        return Enumerable.Range(0, prices.Length).Select(k => 1 + 2 * PurchasesBeforePriceOverflows(prices[k], TheMarket.UpgradeFactor(k))).ToArray();
    });

    static readonly End ItemLevelMax = (_, _, _, k) => ItemLevelCap(k);

    /// <summary>Each item's step per level (and the rainbow potion's gem step last), read once from the market's own writer.</summary>
    static readonly Lazy<float[]> marketSteps = new(() =>
    {
        TheMarket.WriteIncreases();
        return Enumerable.Range(0, ItemValues).Select(TheMarket.Increase).Append(TheMarket.rainbowPotionGemValueMultiplierIncrease).ToArray();
    });

    /// <summary>The market items whose effect values grow by a step per level (<see cref="SaveRange.ItemValue"/>).</summary>
    const int ItemValues = 27;

    /// <summary>An item's effect value: its new-game value plus its step (the <paramref name="step"/>th of the market's) for every level the item can reach.</summary>
    static End ItemValueMax(int item, int step) => (read, fresh, field, _) => NewGame(read, fresh, field, 0)
        + (ItemLevelCap(item) - 1) * (double)marketSteps.Value[step];

    static readonly End CoreUpgradeMax = (_, fresh, _, i) => PurchasesBeforePriceOverflows(fresh.corePrices[i], (double)1.17f);

    /// <summary>Every World Core purchase the prices allow, over all 32 upgrades.</summary>
    static readonly Lazy<double> corePurchases = new(() =>
    {
        var fresh = new GameData();
        return Enumerable.Range(0, fresh.corePrices.Length).Sum(i => CoreUpgradeMax(fresh, fresh, null, i));
    });

    /// <summary>The World Core's six purchase steps, read once from the core's own writer.</summary>
    static readonly Lazy<(float ore, float oreMultiplier, float xp, float xpMultiplier, float gem, float gemMultiplier)> coreSteps = new(() =>
    {
        TheEnding.WriteCoreSteps();
        return (TheEnding.core_OreValueIncrease, TheEnding.core_OreMultiplierIncrease, TheEnding.core_xpIncrease,
            TheEnding.core_xpMultiplierIncrease, TheEnding.core_GemValueIncrease, TheEnding.core_GemValueMultiplierIncrease);
    });

    /// <summary>A value the tree raises and every World Core purchase raises by its step.</summary>
    static End TreeAndCoreMax(Func<float> coreStep) => (_, _, field, _) => treeReach.Value[field].max + corePurchases.Value * coreStep();

    static End CoreMax(Func<float> coreStep) => (_, _, _, _) => corePurchases.Value * coreStep();

    /// <summary>The 36 found flags in artifact order (their declaration order).</summary>
    static readonly FieldInfo[] artifactFlags = typeof(GameData).GetFields().Where(f => f.FieldType == typeof(bool) && f.Name.EndsWith("_found", StringComparison.Ordinal)).OrderBy(f => f.MetadataToken).ToArray();

    static int ArtifactsFound(GameData d) => artifactFlags.Count(f => (bool)f.GetValue(d));

    // Every way an ore or a gem comes to spawn (its node, a world, gold from the start) sets its flag
    // and counts it once, so the counts are the flags counted.
    static readonly FieldInfo[] oreSpawnFlags = BoolFields(f => f.StartsWith("is", StringComparison.Ordinal) && f.EndsWith("RocksSpawning", StringComparison.Ordinal));
    static readonly FieldInfo[] gemSpawnFlags = BoolFields(f => f.StartsWith("spawn", StringComparison.Ordinal) && f.EndsWith("_purchased", StringComparison.Ordinal));

    static FieldInfo[] BoolFields(Func<string, bool> named) =>
        typeof(GameData).GetFields().Where(f => f.FieldType == typeof(bool) && named(f.Name)).ToArray();

    static int CountSet(FieldInfo[] flags, GameData d) => flags.Count(f => (bool)f.GetValue(d));

    /// <summary>Found artifacts of one rarity (0 common to 3 legendary).</summary>
    static int ArtifactsFound(GameData d, int rarity) => Enumerable.Range(0, artifactFlags.Length).Count(i => Artifacts.Rarity(i) == rarity && (bool)artifactFlags[i].GetValue(d));

    /// <summary>Counters kept in an int stop this far short of its end, so counting on in play never wraps them negative.</summary>
    public const int IntTotalMax = int.MaxValue / 2;

    /// <summary>A passive mine's units per cycle: its new-game count and one per count purchase its price still pays for.</summary>
    static End MineCountMax(int mine, Func<GameData, double> price) => (read, fresh, field, _) =>
        NewGame(read, fresh, field, 0) + PurchasesBeforePriceOverflows(price(fresh), TheMines.CountFactor[mine]);

    // ---------------------------------------------------------------- the kinds

    /// <summary>The two ends and the reason of one kind of range, for the field (or pattern) <paramref name="name"/>.</summary>
    static Rule Define(string name, SaveRange kind, int item) => kind switch
    {
        // Skill tree: counts up to the node table's caps; values the tree alone moves within what its nodes add up to.
        SaveRange.NodePurchases => new(name, At(0), NodeCap, "a node's purchases, up to its cap"),
        SaveRange.AllNodePurchases => new(name, At(0), (_, _, _, _) => allNodeCaps.Value, "every node bought to its cap"),
        SaveRange.TreeAndCoreXp => new(name, NewGame, TreeAndCoreMax(() => coreSteps.Value.xp), "the tree's nodes and the World Core's purchases"),
        SaveRange.TreeAndCoreOre => new(name, NewGame, TreeAndCoreMax(() => coreSteps.Value.ore), "the tree's nodes and the World Core's purchases"),
        SaveRange.TreeAndCoreGem => new(name, NewGame, TreeAndCoreMax(() => coreSteps.Value.gem), "the tree's nodes and the World Core's purchases"),
        SaveRange.CoreOreMultiplier => new(name, At(0), CoreMax(() => coreSteps.Value.oreMultiplier), "the World Core's purchases"),
        SaveRange.CoreXpMultiplier => new(name, At(0), CoreMax(() => coreSteps.Value.xpMultiplier), "the World Core's purchases"),
        SaveRange.CoreGemMultiplier => new(name, At(0), CoreMax(() => coreSteps.Value.gemMultiplier), "the World Core's purchases"),
        SaveRange.TreeRaisesOthersToo => new(name, TreeMin, Finite, "the tree raises it, others too"),
        // A percentage: past 100 it is as certain as 100; the tree, the cards' levels and the artifacts stay well below 1000.
        SaveRange.Chance => new(name, At(0), At(1000), "a percentage"),

        // Artifacts: 36 to find; chances are fractions.
        SaveRange.ArtifactsFound => new(name, At(0), (read, _, _, _) => ArtifactsFound(read), "no more than were found"),
        SaveRange.Fraction => new(name, At(0), At(1), "a fraction"),

        // Worlds and talent cards.
        SaveRange.WorldsUnlocked => new(name, At(1), At(12), "world 1 and the 11 bought ones"),
        SaveRange.Cards => new(name, At(0), At(22), "22 cards"),
        SaveRange.CardLevel => new(name, At(1), (_, _, _, _) => CardLevelCap, "one level per mastery point"),
        SaveRange.CardUpgrades => new(name, At(0), (_, _, _, _) => 22.0 * (CardLevelCap - 1), "every card's levels"),
        SaveRange.SetByCards => new(name, NewGame, NewGame, "the cards set it and never raise it"),
        SaveRange.OnTheHouseItems => new(name, NewGame, (_, fresh, _, _) => fresh.onTheHouseItemCount + CardLevelCap, "one more per level of its card"),

        // Player level.
        SaveRange.PlayerLevel => new(name, At(1), (_, _, _, _) => playerLevelCap.Value, "the level whose need a float still holds"),
        SaveRange.TalentPoints => new(name, At(0), (_, _, _, _) => playerLevelCap.Value, "one per level"),
        SaveRange.MasteryPoints => new(name, At(0), (_, _, _, _) => MasteryCap, "one per fifth level and mastery node"),
        SaveRange.NextLevelNeed => new(name, NewGame, Finite, "the need only grows (and follows the level, see the agreements)"),

        // Pickaxes: levels as far as their prices reach, stats as far as those levels move them.
        SaveRange.PickaxesCrafted => new(name, At(1), At(22), "22 pickaxes"),
        SaveRange.PickaxeLevel => new(name, At(1), PickaxeLevelMax, "levels the price still pays for"),
        SaveRange.PickaxeTime => new(name, At(MinTime), NewGame, "each level shortens it"),
        SaveRange.PickaxeDamage => new(name, NewGame, PickaxeStatMax(TheAnvil.DamageStep), "each level adds its step"),
        SaveRange.PickaxeCritChance => new(name, NewGame, PickaxeStatMax(TheAnvil.CritChanceStep), "each level adds its step"),
        SaveRange.PickaxeCritDamage => new(name, NewGame, PickaxeStatMax(TheAnvil.CritDamageStep), "each level adds its step"),
        SaveRange.PickaxeCircleSize => new(name, NewGame, PickaxeStatMax(TheAnvil.CircleStep), "each level adds its step"),
        SaveRange.PriceOnlyGrows => new(name, NewGame, Finite, "a price only grows"),

        // Market.
        SaveRange.Percent => new(name, At(0), At(100), "a percentage"),
        SaveRange.ItemLevel => new(name, At(1), ItemLevelMax, "levels the upgrade price still pays for"),
        SaveRange.ItemUses => new(name, At(0), (_, fresh, _, _) => 3 + 2.0 * (fresh.onTheHouseItemCount + CardLevelCap), "two uses (three with the flask's double) and the free items"),
        SaveRange.ItemValue when item >= 0 && item < ItemValues => new(name, NewGame, ItemValueMax(item, item), "each level adds its step"),
        // The rainbow potion (item 20) raises its gem value by a step of its own.
        SaveRange.RainbowGemValue => new(name, NewGame, ItemValueMax(20, ItemValues), "each level adds its step"),

        // Passive mines: times shrink with each speed purchase, counts grow with each count purchase.
        SaveRange.MineTime => new(name, At(MinTime), NewGame, "each speed purchase shortens it"),
        SaveRange.BarsMined => new(name, NewGame, MineCountMax(TheMines.Bar, d => d.barMine_barsMinedUpgradePrice), "one more per count purchase"),
        SaveRange.GemsMined => new(name, NewGame, MineCountMax(TheMines.Gem, d => d.gemMine_gemsMinedUpgradePrice), "one more per count purchase"),
        SaveRange.CoinsMined => new(name, NewGame, MineCountMax(TheMines.Coin, d => d.coinMine_coinsMinedUpgradePrice), "one more per count purchase"),
        SaveRange.XpMined => new(name, NewGame, MineCountMax(TheMines.Xp, d => d.xpMine_xpMinedUpgradePrice), "one more per count purchase"),

        // World Core: purchases as far as their prices reach; the level follows them (see the agreements).
        SaveRange.CorePurchases => new(name, At(0), CoreUpgradeMax, "purchases the price still pays for"),
        SaveRange.CoreLevel => new(name, At(1), Finite, "1 and one per purchase"),
        _ => throw new InvalidOperationException(name + ": no range of kind " + kind + (kind == SaveRange.ItemValue ? " for item " + item : "")),
    };

    /// <summary>
    /// The kinds that families of fields share by their names, first match wins: "prefix*", "*suffix" or
    /// "prefix*suffix". A field's own <see cref="RangeAttribute"/> and the tree's reach come before them.
    /// </summary>
    public static readonly Rule[] Patterns =
    {
        Define("STU_*_PurchaseCount", SaveRange.NodePurchases, -1),
        Define("*Chance", SaveRange.Chance, -1),
        Define("total*Artifacts", SaveRange.ArtifactsFound, -1),
        Define("pickaxe*Price_*", SaveRange.PriceOnlyGrows, -1),
        Define("*MineTime", SaveRange.MineTime, -1),
        Define("*UpgradePrice", SaveRange.PriceOnlyGrows, -1),
    };

    /// <summary>The shortest time a shrinking time is given: above zero, so nothing waits no time at all.</summary>
    public const double MinTime = 1e-6;

    // ---------------------------------------------------------------- agreements

    /// <summary>A repair of values that summarise one another; returns the fields it changed.</summary>
    public delegate IEnumerable<string> Agreement(GameData d);

    public static readonly Agreement[] Agreements =
    {
        NodeFlagsFollowCounts,
        d => Set(d, nameof(GameData.totalWorldsUnlocked), 1 + WorldsBought(d)),
        d => Set(d, nameof(GameData.totalArtifactsFound), ArtifactsFound(d)),
        // The gallery's rarity boxes and achievements read these counts; the found flags are what the player owns.
        d => Set(d, nameof(GameData.totalCommonArtifacts), ArtifactsFound(d, 0)),
        d => Set(d, nameof(GameData.totalRareArtifacts), ArtifactsFound(d, 1)),
        d => Set(d, nameof(GameData.totalEpicArtifacts), ArtifactsFound(d, 2)),
        d => Set(d, nameof(GameData.totalLegendaryArtifacts), ArtifactsFound(d, 3)),
        // The next hand's size follows the count; the collection shows the flags.
        d => Set(d, nameof(GameData.totalTalentCardsChosen), d.cardsChosen.Count(c => c)),
        // The drops draw their kind below these counts and the results frame lays its rows by them.
        d => Set(d, nameof(GameData.totalMaterialRocksSpawning), CountSet(oreSpawnFlags, d)),
        d => Set(d, nameof(GameData.totalGemsSpawning), CountSet(gemSpawnFlags, d)),
        NeedFollowsLevel,
        SelectedWorldIsOpen,
        EquippedPickaxeIsCrafted,
        d => Set(d, nameof(GameData.theCoreLevel), (int)Math.Min(int.MaxValue, 1 + d.coreUpgradePurchased.Sum(x => (long)x))),
    };

    /// <summary>A node bought at least once shows as bought, and one shown as bought has at least its first purchase.</summary>
    static IEnumerable<string> NodeFlagsFollowCounts(GameData d)
    {
        foreach (SkillNode n in SkillNodes.All)
        {
            FieldInfo flag = typeof(GameData).GetField("STU_" + n.Stem + "_IsPurchased");
            FieldInfo count = typeof(GameData).GetField("STU_" + n.Stem + "_PurchaseCount");
            if (flag == null || count == null) continue;
            bool bought = (bool)flag.GetValue(d);
            int c = (int)count.GetValue(d);
            if (c > 0 && !bought) { flag.SetValue(d, true); yield return flag.Name; }
            else if (bought && c == 0) { count.SetValue(d, 1); yield return count.Name; }
        }
    }

    static readonly string[] worldFlags = Enumerable.Range(2, 11).Select(n => "isWorld" + n + "Unlocked").ToArray();

    static bool WorldOpen(GameData d, int n) =>
        n == 1 || n == 13 && d.isSecretWorldUnlocked || n >= 2 && n <= 12 && (bool)typeof(GameData).GetField(worldFlags[n - 2]).GetValue(d);

    static int WorldsBought(GameData d) => Enumerable.Range(2, 11).Count(n => WorldOpen(d, n));

    static IEnumerable<string> SelectedWorldIsOpen(GameData d) =>
        WorldOpen(d, d.levelSelected) ? Array.Empty<string>() : Set(d, nameof(GameData.levelSelected), 1);

    static IEnumerable<string> EquippedPickaxeIsCrafted(GameData d)
    {
        var changed = new List<string>();
        if (!d.pickaxeCrafted[0]) { d.pickaxeCrafted[0] = true; changed.Add(nameof(GameData.pickaxeCrafted)); }
        if (!d.pickaxeCrafted[Math.Clamp(d.pickaxeNumberEquipped, 0, 21)]) changed.AddRange(Set(d, nameof(GameData.pickaxeNumberEquipped), 0));
        changed.AddRange(Set(d, nameof(GameData.totalPickaxesCrafted), d.pickaxeCrafted.Count(c => c)));
        return changed;
    }

    /// <summary>The need for the next level is the level's own; experience past it would have levelled up, so the bar restarts as a level-up leaves it.</summary>
    static IEnumerable<string> NeedFollowsLevel(GameData d)
    {
        var changed = new List<string>();
        float need = needs.Value[Math.Clamp(d.level, 1, playerLevelCap.Value)];
        if (!d.xpNeedForNextLvl.Equals(need)) { d.xpNeedForNextLvl = need; changed.Add(nameof(GameData.xpNeedForNextLvl)); }
        if (d.currentXP >= need) { d.currentXP = 0; changed.Add(nameof(GameData.currentXP)); }
        return changed;
    }

    static IEnumerable<string> Set(GameData d, string field, int value)
    {
        FieldInfo f = typeof(GameData).GetField(field);
        if ((int)f.GetValue(d) == value) return Array.Empty<string>();
        f.SetValue(d, value);
        return new[] { field };
    }

    // ---------------------------------------------------------------- applying

    static readonly Lazy<(FieldInfo field, Rule rule)[]> numbers = new(() =>
    {
        var list = new List<(FieldInfo, Rule)>();
        foreach (FieldInfo f in typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken))
        {
            Type t = f.FieldType;
            bool number = t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(int[]) || t == typeof(float[]) || t == typeof(double[]);
            if (!number && f.IsDefined(typeof(RangeAttribute))) throw new InvalidOperationException(f.Name + " declares a range but is not a number");
            if (!number) continue;
            // A range the field declares itself knows of every writer (the World Core's purchases on top of the
            // tree's nodes, an anvil stat that is also a chance): it outranks the tree's own reach and any pattern.
            RangeAttribute own = f.GetCustomAttribute<RangeAttribute>();
            Rule rule = own == null ? null : Define(f.Name, own.Kind, own.Item);
            if (rule == null && !f.Name.StartsWith("STU_", StringComparison.Ordinal) && TreeOnly(f.Name)) rule = new Rule(f.Name, TreeMin, TreeMax, "what the tree's nodes add up to");
            rule ??= Patterns.FirstOrDefault(r => Matches(r.Pattern, f.Name));
            if (rule == null && treeReach.Value.ContainsKey(f.Name)) rule = Define(f.Name, SaveRange.TreeRaisesOthersToo, -1);
            list.Add((f, rule ?? new Rule("*", At(0), t == typeof(int) || t == typeof(int[]) ? At(IntTotalMax) : Finite, GrowingTotal)));
        }
        return list.ToArray();
    });

    /// <summary>Why a number no rule names has its range: a total that only grows.</summary>
    public const string GrowingTotal = "a total that only grows";

    /// <summary>The rule a field's numbers follow (for tests and the log).</summary>
    public static Rule RuleOf(string field) => numbers.Value.First(p => p.field.Name == field).rule;

    public static bool Matches(string pattern, string name)
    {
        int star = pattern.IndexOf('*');
        if (star < 0) return pattern == name;
        string head = pattern[..star];
        string rest = pattern[(star + 1)..];
        if (!name.StartsWith(head, StringComparison.Ordinal)) return false;
        int star2 = rest.IndexOf('*');
        if (star2 < 0) return name.Length >= head.Length + rest.Length && name.EndsWith(rest, StringComparison.Ordinal);
        string mid = rest[..star2], tail = rest[(star2 + 1)..];
        int at = name.IndexOf(mid, head.Length, StringComparison.Ordinal);
        return at >= 0 && name.Length >= at + mid.Length + tail.Length && name.EndsWith(tail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Clamps every number of <paramref name="data"/> into its range and makes the summarising values
    /// agree; each field changed is added to <paramref name="repaired"/> once.
    /// </summary>
    public static void Repair(GameData data, List<string> repaired)
    {
        var fresh = new GameData();
        var seen = new HashSet<string>(repaired, StringComparer.Ordinal);
        void Note(string name)
        {
            if (seen.Add(name)) repaired.Add(name);
        }
        foreach ((FieldInfo f, Rule rule) in numbers.Value)
        {
            object v = f.GetValue(data);
            bool changed = false;
            switch (v)
            {
                case int x: { int c = ClampInt(x, rule, data, fresh, f.Name, 0); if (c != x) { f.SetValue(data, c); changed = true; } break; }
                case float x: { float c = ClampFloat(x, rule, data, fresh, f.Name, 0); if (!c.Equals(x)) { f.SetValue(data, c); changed = true; } break; }
                case double x: { double c = ClampDouble(x, rule, data, fresh, f.Name, 0); if (!c.Equals(x)) { f.SetValue(data, c); changed = true; } break; }
                case int[] a: for (int i = 0; i < a.Length; i++) { int c = ClampInt(a[i], rule, data, fresh, f.Name, i); if (c != a[i]) { a[i] = c; changed = true; } } break;
                case float[] a: for (int i = 0; i < a.Length; i++) { float c = ClampFloat(a[i], rule, data, fresh, f.Name, i); if (!c.Equals(a[i])) { a[i] = c; changed = true; } } break;
                case double[] a: for (int i = 0; i < a.Length; i++) { double c = ClampDouble(a[i], rule, data, fresh, f.Name, i); if (!c.Equals(a[i])) { a[i] = c; changed = true; } } break;
            }
            if (changed) Note(f.Name);
        }
        foreach (Agreement a in Agreements)
            foreach (string name in a(data)) Note(name);
    }

    static (double min, double max) Ends(Rule r, GameData data, GameData fresh, string field, int i)
    {
        double min = r.Min(data, fresh, field, i), max = r.Max(data, fresh, field, i);
        return (min, Math.Max(min, max));
    }

    static int ClampInt(int x, Rule r, GameData data, GameData fresh, string field, int i)
    {
        (double min, double max) = Ends(r, data, fresh, field, i);
        int lo = min <= int.MinValue ? int.MinValue : (int)Math.Ceiling(Math.Min(min, int.MaxValue));
        int hi = max >= int.MaxValue ? int.MaxValue : (int)Math.Floor(Math.Max(max, int.MinValue));
        return Math.Clamp(x, lo, Math.Max(lo, hi));
    }

    static float ClampFloat(float x, Rule r, GameData data, GameData fresh, string field, int i)
    {
        (double min, double max) = Ends(r, data, fresh, field, i);
        float lo = (float)Math.Max(min, -float.MaxValue), hi = (float)Math.Min(max, float.MaxValue);
        if (float.IsNaN(x)) return Math.Max(lo, 0f);
        // Single-precision sums of many small steps land a little past the exact sum: that is in range.
        if (x < lo && x >= min - Math.Abs(min) * 1e-4) return x;
        if (x > hi && x <= max + Math.Abs(max) * 1e-4 + 1e-6) return x;
        return Math.Clamp(x, lo, Math.Max(lo, hi));
    }

    static double ClampDouble(double x, Rule r, GameData data, GameData fresh, string field, int i)
    {
        (double min, double max) = Ends(r, data, fresh, field, i);
        if (double.IsNaN(x)) return Math.Max(min, 0);
        return Math.Clamp(x, min, max);
    }

    static double NumberAt(object v, int i) => v switch
    {
        int x => x,
        float x => x,
        double x => x,
        int[] a => a[i],
        float[] a => a[i],
        double[] a => a[i],
        _ => throw new InvalidOperationException("not a number: " + v),
    };
}
