using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The settings' full progress reset: writes a new game's values back into the shared fields of every
/// component that holds progress or balance values, owner by owner. The screen wipe runs it while the
/// circle covers the screen, before the components' own resets; nothing here touches the save file,
/// so the old progress stays on disk until the next save writes.
/// </summary>
public class ResetVariables : Component
{
    /// <summary>The market, whose price texts must show the restored prices at once.</summary>
    public TheMarket marketScript;

    public const int MarketItemCount = 27;

    /// <summary>One owner's fields: single values, and arrays written element by element into the owner's own array.</summary>
    public sealed class Row
    {
        public readonly string Owner;
        public readonly string[] Fields;
        public readonly string[] EveryElementOf;

        public Row(string owner, string[] fields, string[] everyElementOf)
        {
            Owner = owner;
            Fields = fields;
            EveryElementOf = everyElementOf;
        }

        public int Count => Fields.Length + EveryElementOf.Length;

        public bool Names(string field) => Array.IndexOf(Fields, field) >= 0 || Array.IndexOf(EveryElementOf, field) >= 0;
    }

    /// <summary>
    /// The balance values: everything a designer tunes (chances, timings, stats, prices, effect sizes).
    /// A reset must bring these back too, or a player who reset would keep the values their upgrades raised.
    /// </summary>
    public static readonly Row[] BalanceRows =
    {
        new Row("SkillTree",
            [
                nameof(GameData.miningTimer),
                nameof(GameData.totalRocksToSpawn),
                nameof(GameData.rockSpawnEveryXSecond),
                nameof(GameData.materialsFromChunkRocks),
                nameof(GameData.materialsFromFullRocks),
                nameof(GameData.destroyRandomRockTime),
                ..SaveGroups.RockAndGemChances,
                nameof(GameData.molotoveFireTimer),
                nameof(GameData.flameAnomalyTimer),
                nameof(GameData.snakeEyeTimer),
                nameof(GameData.snakeEyeOresPerSecond),
            ],
            everyElementOf: Array.Empty<string>()),
        new Row("Worlds",
            new[]
            {
                nameof(GameData.explorerMultiplier),
                nameof(GameData.collectorMultiplier),
                nameof(GameData.moreSkillsMultiplier),
                nameof(GameData.excavatorMultiplier),
                nameof(GameData.forgerMultiplier),
                nameof(GameData.steadyGainsMultiplier),
                nameof(GameData.expansionIncrease),
                nameof(GameData.risingPowerIncrease),
                nameof(GameData.goldenHourChance),
                nameof(GameData.haloChance),
                nameof(GameData.haloMultiplier),
                nameof(GameData.oreBeamChance),
                nameof(GameData.beamOfDescrutionChance),
                nameof(GameData.rainbowRockSpawnChance),
                nameof(GameData.goldenClover5XChance),
                nameof(GameData.goldenClover10XChance),
                nameof(GameData.goldenHourTimer),
                nameof(GameData.onTheHouseItemCount),
                nameof(GameData.totalSharedBuffs),
                nameof(GameData.environmentalBuffPercent),
                nameof(GameData.swiftPickaxeChance),
                nameof(GameData.rockDoubleSizeIncrease),
                nameof(GameData.rockDoubleSizeChance),
                nameof(GameData.critHitEffectChance),
                nameof(GameData.gigaExplosionChance),
                nameof(GameData.thorsHammerChance),
            },
            everyElementOf: Array.Empty<string>()),
        new Row("LevelMechanics",
            new[]
            {
                nameof(GameData.xpNeedForNextLvl),
            },
            everyElementOf: Array.Empty<string>()),
        new Row("TheAnvil",
            new[]
            {
                nameof(GameData.pickaxe1Price_ruby),
                nameof(GameData.pickaxe2Price_ruby),
                nameof(GameData.pickaxe3Price_quartz),
                nameof(GameData.pickaxe4Price_quartz),
                nameof(GameData.pickaxe5Price_amethyst),
                nameof(GameData.pickaxe6Price_amethyst),
                nameof(GameData.pickaxe7Price_peridot),
                nameof(GameData.pickaxe8Price_peridot),
                nameof(GameData.pickaxe9Price_sphene),
                nameof(GameData.pickaxe10Price_sphene),
                nameof(GameData.pickaxe11Price_emerald),
                nameof(GameData.pickaxe12Price_emerald),
                nameof(GameData.pickaxe13Price_fireOpal),
                nameof(GameData.pickaxe14Price_diamond),
                nameof(GameData.pickaxe15Price_spinel),
                nameof(GameData.pickaxe16Price_slimestone),
                nameof(GameData.pickaxe17Price_tanzanite),
                nameof(GameData.pickaxe18Price_ammolite),
                nameof(GameData.pickaxe19Price_redOpal),
                nameof(GameData.pickaxe20Price_alexandrite),
                nameof(GameData.pickaxe21Price_moonstone),
                nameof(GameData.pickaxe22Price_solarite),
            },
            everyElementOf: new[] { nameof(GameData.pickaxeTime), nameof(GameData.pickaxeDamage), nameof(GameData.pickaxeCritChance), nameof(GameData.pickaxeCritDamage), nameof(GameData.pickaxeCircleSize) }),
        new Row("TheMarket",
            new[]
            {
                nameof(GameData.coinsCraftingPecentage),
                nameof(GameData.damagePotionMultiplier),
                nameof(GameData.orePotionValueMultiplier),
                nameof(GameData.xpPotionMultiplier),
                nameof(GameData.timePotionBonusSeconds),
                nameof(GameData.chickenCritChanceMultiplier),
                nameof(GameData.fishCritDamageMultiplier),
                nameof(GameData.beefInstaMineChance),
                nameof(GameData.muffinDoubleDropChanceBonus),
                nameof(GameData.cakeCircleSizeMultiplier),
                nameof(GameData.crayonsCircleSizeMaxPercent),
                nameof(GameData.coffeePickaxeSpeedMultiplier),
                nameof(GameData.hotChiliDoubleSpeedChance),
                nameof(GameData.artifactRuneSpawnChanceMultiplier),
                nameof(GameData.lavaBeerRockHpMultiplier),
                nameof(GameData.gunpowderMultiplier),
                nameof(GameData.anomalyDrinkSizeIncreasePerAnomaly),
                nameof(GameData.lightningCrystalBeamIntervalSeconds),
                nameof(GameData.bucketOfOilMineSpeedMultiplier),
                nameof(GameData.rockSaladDoubleOreDropChance),
                nameof(GameData.oreSaladRandomOreInsteadOfGoldChance),
                nameof(GameData.rainbowPotionOreValueMultiplier),
                nameof(GameData.rainbowPotionGemValueMultiplier),
                nameof(GameData.brokenCoinOresDoubleChance),
                nameof(GameData.brokenCoinGemsDoubleChance),
                nameof(GameData.mushroomOreMultiplierPerRock),
                nameof(GameData.mushroomDamageMultiplierPerRock),
                nameof(GameData.mushroomXpMultiplierPerRock),
                nameof(GameData.mushroomGemMultiplierPerRock),
            },
            everyElementOf: new[] { nameof(GameData.shopItemPrice), nameof(GameData.itemUpgradePrice) }),
        new Row("TheMines",
            new[]
            {
                nameof(GameData.barMineTime),
                nameof(GameData.gemMineTime),
                nameof(GameData.coinMineTime),
                nameof(GameData.xpMineTime),
                nameof(GameData.barsMinedCount),
                nameof(GameData.gemsMinedCount),
                nameof(GameData.coinsMinedCount),
                nameof(GameData.xpMinedCount),
                nameof(GameData.barMine_speedUpgradePrice),
                nameof(GameData.barMine_barsMinedUpgradePrice),
                nameof(GameData.gemMine_speedUpgradePrice),
                nameof(GameData.gemMine_gemsMinedUpgradePrice),
                nameof(GameData.coinMine_speedUpgradePrice),
                nameof(GameData.coinMine_coinsMinedUpgradePrice),
                nameof(GameData.xpMine_speedUpgradePrice),
                nameof(GameData.xpMine_xpMinedUpgradePrice),
            },
            everyElementOf: Array.Empty<string>()),
        new Row("TheEnding",
            Array.Empty<string>(),
            everyElementOf: new[] { nameof(GameData.corePrices), nameof(GameData.coreUpgradePurchased) }),
        new Row("Artifacts",
            Array.Empty<string>(),
            everyElementOf: new[] { nameof(GameData.artifactChances) }),
    };

    /// <summary>
    /// The progress values: purchases, unlocks, owned amounts, counters and records. Groups that the
    /// reset takes whole are the owner's saved fields less its balance values, so a field added to a
    /// group later is reset with it.
    /// </summary>
    public static readonly Row[] NonBalanceRows =
    {
        // Every node's purchase state and the effect values the nodes raise.
        GroupRow("SkillTree", nameof(GameData.SkillTreeSaves)),
        // What was found; the chances are balance values.
        GroupRow("Artifacts", nameof(GameData.ArtifactSaves)),
        // Bought worlds, the selection and the talent cards; the card values are balance values.
        GroupRow("Worlds", nameof(GameData.WorldsSaves)),
        new Row("LevelMechanics",
            new[]
            {
                nameof(GameData.level),
                nameof(GameData.totalTalentPoints),
                nameof(GameData.totalMasteryPoints),
                nameof(GameData.currentXP),
                nameof(GameData.didUnlockMasteryPoints),
            },
            everyElementOf: Array.Empty<string>()),
        new Row("TabScenes",
            new[]
            {
                nameof(GameData.isWorldsUnlocked),
                nameof(GameData.isTheMarketUnlocked),
                nameof(GameData.isArtifactsUnlocked),
                nameof(GameData.isTheMineUnlocked),
                nameof(GameData.isTheAnvilUnlocked),
            },
            everyElementOf: Array.Empty<string>()),
        new Row("TheAnvil",
            new[]
            {
                nameof(GameData.totalPickaxesCrafted),
                nameof(GameData.pickaxeNumberEquipped),
                nameof(GameData.pickaxeNumberSelected),
            },
            everyElementOf: new[] { nameof(GameData.pickaxeCrafted), nameof(GameData.pickaxeLevel) }),
        new Row("TheMarket",
            new[]
            {
                nameof(GameData.totalItemsUnlocked),
                nameof(GameData.isAutoUseOn),
                nameof(GameData.isAutoBuyOn),
                nameof(GameData.isAutoUSePurchased),
                nameof(GameData.isAutoPurchasePurcased),
                nameof(GameData.isAutoBuyingItems),
                nameof(GameData.isAutoUseItems),
            },
            everyElementOf: new[] { nameof(GameData.isItemUnlocked), nameof(GameData.itemLevel), nameof(GameData.inventoryItemCount), nameof(GameData.itemUsedTimes) }),
        new Row("TheMines",
            new[]
            {
                nameof(GameData.isBarMinePurchased),
                nameof(GameData.isGemMinePurchased),
                nameof(GameData.isCoinMinePurchased),
                nameof(GameData.isXpMinePurchased),
            },
            everyElementOf: Array.Empty<string>()),
        // The 48 owned totals of gems, bars and coins.
        GroupRow("OreGemsAndCoins", nameof(GameData.OresGemsCoinsSaves)),
        // Every statistics counter.
        GroupRow("Stats", nameof(GameData.StatsSaves)),
        // The best session results; the world play counts are the session's own to reset.
        GroupRow("SetMiningSceen", nameof(GameData.HighScoresSaves)),
    };

    /// <summary>The currency highlight's hover flags: not saved, but a reset must not leave a highlight stuck on.</summary>
    public const string HoverOwner = "HighlightCurrency";

    public static readonly string[] HoverFlags =
    {
        "hovering_goldBar",
        "hovering_silverBar",
        "hovering_copperBar",
        "hovering_sulfurBar",
        "hovering_obsidianBar",
        "hovering_titaniumBar",
        "hovering_realgarBar",
        "hovering_rhodoniteBar",
        "hovering_meteoriteBar",
        "hovering_amberiteBar",
        "hovering_viridiumBar",
        "hovering_mythrilBar",
        "hovering_digititeBar",
        "hovering_magisiteBar",
        "hovering_edeniteBar",
        "hovering_prismiteBar",
        "hovering_goldCoin",
        "hovering_silverCoin",
        "hovering_copperCoin",
        "hovering_sulfurCoin",
        "hovering_obsidianCoin",
        "hovering_titaniumCoin",
        "hovering_realgarCoin",
        "hovering_rhodoniteCoin",
        "hovering_meteoriteCoin",
        "hovering_amberiteCoin",
        "hovering_viridiumCoin",
        "hovering_mythrilCoin",
        "hovering_digititeCoin",
        "hovering_magisiteCoin",
        "hovering_edeniteCoin",
        "hovering_prismiteCoin",
        "hovering_ruby",
        "hovering_quartz",
        "hovering_amethyst",
        "hovering_peridot",
        "hovering_sphene",
        "hovering_emerald",
        "hovering_fireOpal",
        "hovering_diamond",
        "hovering_spinel",
        "hovering_slimestone",
        "hovering_tanzanite",
        "hovering_ammolite",
        "hovering_redOpal",
        "hovering_alexandrite",
        "hovering_moonstone",
        "hovering_solarite",
    };

    sealed class Target
    {
        public string Owner;
        public FieldInfo Record;
        public FieldInfo Shared;
        public bool IsArray;
    }

    // Found once per launch, at the first reset.
    static Target[] balanceTargets;
    static Target[] nonBalanceTargets;
    static FieldInfo[] hoverTargets;

    public void ResetBalanceVariables()
    {
        balanceTargets ??= Resolve(BalanceRows);
        Write(balanceTargets, new GameData());
        if (marketScript == null)
        {
            Log.Warning("Progress reset: no market to show the restored prices");
            return;
        }
        for (int item = 0; item < MarketItemCount; item++)
        {
            marketScript.SetUpgradeItemPriceTect(item);
            marketScript.SetShopPriceText(item);
        }
    }

    public void ResetNonBalanceVariables()
    {
        hoverTargets ??= ResolveHoverFlags();
        foreach (FieldInfo f in hoverTargets) f.SetValue(null, false);
        nonBalanceTargets ??= Resolve(NonBalanceRows);
        Write(nonBalanceTargets, new GameData());
    }

    /// <summary>
    /// The row's owner's saved fields from one defaults group, less those the owner's balance row names.
    /// </summary>
    static Row GroupRow(string owner, string defaultsMethod)
    {
        Row balance = null;
        foreach (Row r in BalanceRows)
        {
            if (r.Owner == owner) balance = r;
        }
        var fields = new List<string>();
        var arrays = new List<string>();
        foreach (SaveGroup group in SaveGroups.All)
        {
            if (group.Owner != owner || group.DefaultsMethod != defaultsMethod) continue;
            foreach (string name in group.Fields)
            {
                if (balance != null && balance.Names(name)) continue;
                FieldInfo rec = typeof(GameData).GetField(name);
                if (rec != null && rec.FieldType.IsArray) arrays.Add(name);
                else fields.Add(name);
            }
        }
        return new Row(owner, fields.ToArray(), arrays.ToArray());
    }

    // An owner missing from both tables is named once.
    static HashSet<string> ownersWarned;

    static void WarnMissingOwner(string owner)
    {
        ownersWarned ??= new HashSet<string>();
        if (ownersWarned.Add(owner)) Log.Warning("Progress reset: no " + owner + " in this build; its fields are left as they are");
    }

    static Type OwnerType(string owner) => typeof(ResetVariables).Assembly.GetType("Delvemore." + owner);

    /// <summary>
    /// The owners' fields for the rows. Owners or fields this build lacks are named once in the log and
    /// skipped, so a reset still restores everything that exists.
    /// </summary>
    static Target[] Resolve(Row[] rows)
    {
        var targets = new List<Target>();
        foreach (Row row in rows)
        {
            Type type = OwnerType(row.Owner);
            if (type == null)
            {
                WarnMissingOwner(row.Owner);
                continue;
            }
            List<string> missing = null;
            AddTargets(row, type, row.Fields, false, targets, ref missing);
            AddTargets(row, type, row.EveryElementOf, true, targets, ref missing);
            if (missing != null)
                Log.Warning("Progress reset: " + row.Owner + " has no shared field " + string.Join(", ", missing) + "; left as it is");
        }
        return targets.ToArray();
    }

    static void AddTargets(Row row, Type type, string[] names, bool arrays, List<Target> targets, ref List<string> missing)
    {
        foreach (string name in names)
        {
            FieldInfo rec = typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            FieldInfo shared = type.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            bool fits = rec != null && shared != null && shared.FieldType == rec.FieldType
                && rec.FieldType.IsArray == arrays
                // A read-only single value cannot be written; a read-only array is written in place.
                && (arrays || !shared.IsInitOnly);
            if (!fits)
            {
                (missing ??= new List<string>()).Add(name);
                continue;
            }
            targets.Add(new Target { Owner = row.Owner, Record = rec, Shared = shared, IsArray = arrays });
        }
    }

    static FieldInfo[] ResolveHoverFlags()
    {
        Type type = OwnerType(HoverOwner);
        if (type == null)
        {
            WarnMissingOwner(HoverOwner);
            return Array.Empty<FieldInfo>();
        }
        var found = new List<FieldInfo>();
        List<string> missing = null;
        foreach (string name in HoverFlags)
        {
            FieldInfo f = type.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            if (f != null && f.FieldType == typeof(bool) && !f.IsInitOnly) found.Add(f);
            else (missing ??= new List<string>()).Add(name);
        }
        if (missing != null)
            Log.Warning("Progress reset: " + HoverOwner + " has no shared flag " + string.Join(", ", missing) + "; left as it is");
        return found.ToArray();
    }

    static void Write(Target[] targets, GameData defaults)
    {
        foreach (Target t in targets)
        {
            object value = t.Record.GetValue(defaults);
            if (!t.IsArray)
            {
                t.Shared.SetValue(null, value);
                continue;
            }
            var source = (Array)value;
            // Screens and routines hold on to the owners' arrays, so the values go into those arrays.
            if (t.Shared.GetValue(null) is not Array held)
            {
                Log.Warning("Progress reset: " + t.Owner + "." + t.Record.Name + " held no array; it gets a new one");
                t.Shared.SetValue(null, source.Clone());
                continue;
            }
            if (held.Length != source.Length)
                Log.Warning("Progress reset: " + t.Owner + "." + t.Record.Name + " holds " + held.Length + " elements, a new game " + source.Length + "; only the common ones are written");
            Array.Copy(source, held, Math.Min(held.Length, source.Length));
        }
    }
}
