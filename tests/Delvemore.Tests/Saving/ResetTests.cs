/*
 * Checks the game's reset against the saved record, first by reflection alone and then on a booted
 * game. Named turns the reset's owner and field pairs into plain names, which the count and
 * coverage tests compare with hand-kept numbers and with LeftAlone, so a new saved field has to be
 * placed on one side or the other. The behaviour tests boot inside a SaveFolder, run
 * ResetBalanceVariables and then ResetNonBalanceVariables, and compare the owners' static fields
 * with a fresh GameData. Values must be moved off their starting state before the reset, or a
 * match would prove nothing.
 */
using System.Collections;
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Saving;

public class ResetTests
{
    static readonly FieldInfo[] RecordFields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Saved fields a reset leaves alone: the owners' own resets, the tutorials and the settings.</summary>
    static readonly string[] LeftAlone =
    {
        "timesPlayedWorld1", "timesPlayedWorld2", "timesPlayedWorld3", "timesPlayedWorld4", "timesPlayedWorld5",
        "timesPlayedWorld6", "timesPlayedWorld7", "timesPlayedWorld8", "timesPlayedWorld9", "timesPlayedWorld10",
        "timesPlayedWorld11", "timesPlayedWorld12", "timesPlayedSecretWord",
        "sharedBuffsEquipped", "isInMiningSessionWithItems",
        "theCoreLevel", "core_OreMultiplier", "core_xpMultiplier", "core_GemValueMultiplier", "isEndingCompleted", "isInTheCoreScreen",
        "shouldTutotialBlocksAppear", "tutPlayed_firstTimelaying", "tutPlayed_worlds", "tutPlayed_masteryPoints",
        "tutPlayed_afterFirstSession", "tutPlayed_pickaxes", "tutPlayed_theMarket", "tutPlayed_theMines", "tutPlayed_artifacts",
        "viewGemsInSkillTree", "playTooltipAnim", "displayOres", "displayGemS", "displayXP", "isLofiOn",
        "highlightCurrenct", "displaySkillTreeIcons", "showJoystick", "maxOreSpawn", "maxGemSpawn",
    };

    /// <summary>
    /// The array flag comes from the GameData field of the same name, so a reset field the record
    /// lacks throws here instead of being skipped.
    /// </summary>
    static IEnumerable<(string owner, string field, bool array)> Named(ResetAs kind)
    {
        foreach ((Type owner, string field) in SaveGroups.ResetFields(kind))
            yield return (owner.Name, field, typeof(GameData).GetField(field).FieldType.IsArray);
    }

    static IEnumerable<(string owner, string field, bool array)> EveryReset() => Named(ResetAs.Balance).Concat(Named(ResetAs.Progress));

    [Fact]
    public void EveryFieldTheResetWritesHasAWritableSharedFieldOfItsOwner()
    {
        foreach ((Type owner, string field) in SaveGroups.ResetFields(ResetAs.Balance).Concat(SaveGroups.ResetFields(ResetAs.Progress)))
        {
            // The record and the owner are joined by field name alone, so renaming a field on one
            // side breaks the pair and shows up here.
            FieldInfo rec = typeof(GameData).GetField(field);
            FieldInfo shared = owner.GetField(field, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            Assert.True(shared != null && shared.FieldType == rec.FieldType, $"{owner.Name} has no shared {field} of the record's type");
            // A readonly array passes because its elements can still be overwritten in place; a
            // readonly single value could not be put back.
            Assert.True(rec.FieldType.IsArray || !shared.IsInitOnly, $"{owner.Name}.{field} cannot be written");
        }

        // Distinct makes a repeated name lower the count, so a flag pasted twice cannot stand in
        // for a missing one.
        Assert.Equal(48, ResetVariables.HoverFlags.Distinct().Count());
        Assert.All(ResetVariables.HoverFlags, f => Assert.StartsWith("hovering_", f));
        // Hover flags are not part of the save, so they have no starting value in GameData and
        // must stay out of it.
        Assert.All(ResetVariables.HoverFlags, f => Assert.Null(typeof(GameData).GetField(f)));
    }

    /// <summary>
    /// Balance fields per owner, 162 in all. An owner can also appear in ProgressCounts with its
    /// other fields, as SkillTree does with 58 here and 558 there.
    /// </summary>
    public static TheoryData<string, int> BalanceCounts => new()
    {
        { "SkillTree", 58 }, { "Worlds", 26 }, { "LevelMechanics", 1 }, { "TheAnvil", 27 },
        { "TheMarket", 31 }, { "TheMines", 16 }, { "TheEnding", 2 }, { "Artifacts", 1 },
    };

    /// <summary>
    /// Progress fields per owner, 880 in all. Moving a field between the two resets means changing
    /// a number in both tables.
    /// </summary>
    public static TheoryData<string, int> ProgressCounts => new()
    {
        { "SkillTree", 558 }, { "Artifacts", 42 }, { "Worlds", 43 }, { "LevelMechanics", 5 }, { "TabScenes", 5 },
        { "TheAnvil", 5 }, { "OreGemsAndCoins", 48 }, { "TheMarket", 11 }, { "TheMines", 4 }, { "Stats", 125 },
        { "SetMiningSceen", 34 },
    };

    [Theory]
    [MemberData(nameof(BalanceCounts))]
    public void OwnerHasItsCountOfBalanceValues(string owner, int count)
    {
        Assert.Equal(count, Named(ResetAs.Balance).Count(n => n.owner == owner));
    }

    [Theory]
    [MemberData(nameof(ProgressCounts))]
    public void OwnerHasItsCountOfProgressValues(string owner, int count)
    {
        Assert.Equal(count, Named(ResetAs.Progress).Count(n => n.owner == owner));
    }

    [Fact]
    public void EverySavedFieldIsResetExactlyOnceOrLeftAloneByName()
    {
        Assert.Equal(162, Named(ResetAs.Balance).Count());
        // The per-owner theories cannot see an owner missing from the tables. Comparing the sums
        // with the totals does: a field of an unlisted owner would make the right side larger.
        Assert.Equal(BalanceCounts.Sum(row => (int)row[1]), Named(ResetAs.Balance).Count());
        Assert.Equal(ProgressCounts.Sum(row => (int)row[1]), Named(ResetAs.Progress).Count());
        var named = EveryReset().Select(n => n.field).ToList();
        // Both resets are joined first, so a field named in the balance and the progress reset
        // counts as a duplicate too.
        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.Empty(named.Intersect(LeftAlone));

        var saved = SaveGroups.All.Where(g => g.Owner != null).SelectMany(g => g.Fields).ToList();
        // Sorted sequences are compared, so this fails both for a saved field nobody resets or
        // excuses and for a listed name that is no longer saved. Groups without an owner are left
        // out.
        Assert.Equal(saved.OrderBy(f => f), named.Concat(LeftAlone).OrderBy(f => f));
    }

    /// <summary>
    /// Collects the live state the way a save does, by passing one record through the participants.
    /// A field no participant writes keeps its new-game value.
    /// </summary>
    static GameData Snapshot()
    {
        var rec = new GameData();
        foreach (IDataPersistence p in DataPersistenceManager.instance.dataPersistenceObjects) p.SaveData(ref rec);
        return rec;
    }

    /// <summary>
    /// Arrays are compared element by element, since Equals on two arrays only compares references.
    /// Strings are enumerable as well and are sent to Equals instead; numbers must match exactly,
    /// with no tolerance.
    /// </summary>
    static bool Same(object a, object b) =>
        a is IEnumerable ea && a is not string ? ea.Cast<object>().SequenceEqual(((IEnumerable)b).Cast<object>()) : Equals(a, b);

    static string Show(object v) => v is IEnumerable e && v is not string ? "[" + string.Join(",", e.Cast<object>()) + "]" : v?.ToString();

    [Fact]
    public void ResetGivesANewGameButKeepsTutorialsSettingsAndArraysAndWritesNothing()
    {
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, SaveJson.Write(SaveRoundTripTests.Played()));
        folder.Boot();
        // Read after the boot, so the later comparison covers the reset and nothing the boot may
        // have done to the file.
        byte[] fileBefore = File.ReadAllBytes(folder.SavePath);

        var present = DataPersistenceManager.instance.dataPersistenceObjects.Select(p => p.GetType().Name).ToHashSet();
        Assert.Contains("SkillTree", present);
        // An owner with no participant in the scene neither loads nor saves its fields, so
        // Snapshot could say nothing about them and they are left out.
        var checkedFields = RecordFields.Where(f => SaveGroups.All.Any(g => g.Owner != null && present.Contains(g.Owner) && g.Fields.Contains(f.Name))).ToList();

        // The arrays the owners hold before the reset; screens keep these, so they must survive it.
        var held = new List<(string name, object array)>();
        foreach ((string owner, string field, bool array) in EveryReset())
        {
            // Owners are looked up by name in the Delvemore namespace; a type or public field that
            // is not found gives null and is skipped.
            FieldInfo shared = present.Contains(owner) && array ? typeof(GameData).Assembly.GetType("Delvemore." + owner)?.GetField(field) : null;
            if (shared != null) held.Add((owner + "." + field, shared.GetValue(null)));
        }
        // Guards the loop at the end: if the look-ups had all come back null, that loop would pass
        // without checking an array.
        Assert.NotEmpty(held);

        GameData before = Snapshot();
        var fresh = new GameData();
        int played = checkedFields.Count(f => !Same(f.GetValue(before), f.GetValue(fresh)));
        // Shows that the played save really loaded; otherwise the fields would already equal a new
        // game's and the reset would seem to work. The bound is rounded down: 50 fields need 50 *
        // 95 / 100 = 47 that differ.
        Assert.True(played >= checkedFields.Count * 95 / 100, $"only {played} of {checkedFields.Count} fields were loaded as played");

        var reset = SceneBuilder.Find<ResetVariables>("ResetVariables");
        Assert.Same(SceneBuilder.Find<TheMarket>("TheMarket"), reset.marketScript);
        reset.ResetBalanceVariables();
        reset.ResetNonBalanceVariables();
        GameData after = Snapshot();

        var wrong = new List<string>();
        foreach (FieldInfo f in checkedFields)
        {
            // Names in LeftAlone must still hold the played value, the others the new game's.
            object expected = LeftAlone.Contains(f.Name) ? f.GetValue(before) : f.GetValue(fresh);
            // Mismatches are gathered so that one run reports all the wrong fields, not just the
            // first.
            if (!Same(expected, f.GetValue(after))) wrong.Add($"{f.Name}: {Show(f.GetValue(after))}, expected {Show(expected)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        foreach ((string name, object array) in held)
        {
            string[] parts = name.Split('.');
            object now = typeof(GameData).Assembly.GetType("Delvemore." + parts[0]).GetField(parts[1]).GetValue(null);
            // Equal contents are not enough here: code that took the array earlier would go on
            // reading the old one if the reset assigned a new one.
            Assert.True(ReferenceEquals(array, now), name + " was replaced");
        }

        // The player's old progress stays on disk until the next save writes the reset state.
        Assert.Equal(fileBefore, File.ReadAllBytes(folder.SavePath));
        DataPersistenceManager.instance.SaveTheGameData();
        GameData written = SaveJson.Read(File.ReadAllBytes(folder.SavePath));
        Assert.Equal(15, written.miningTimer);
        Assert.Equal(0, written.totalSkillTreeUpgradesPurchased);
        // A setting from LeftAlone has to reach the file with the player's value, next to the
        // reset ones above.
        Assert.Equal(before.maxOreSpawn, written.maxOreSpawn);
    }

    [Fact]
    public void RaisedNodeEffectsAndPurchasesGoBackAndTheMarketShowsTheStartingPrices()
    {
        using var folder = new SaveFolder();
        folder.Boot();
        SkillTree.miningTimer = 40;
        SkillTree.STU_MoreRock1_PurchaseCount = 3;
        SkillTree.STU_MoreRock1_IsPurchased = true;
        SkillTree.materialsTotalWorth = 7f;
        // Not saved, so not the reset's to clear.
        SkillTree.spawnMolotoves = true;

        // The highlight's hover flags, once the highlight is in the build.
        FieldInfo[] hover = typeof(GameData).Assembly.GetType("Delvemore." + ResetVariables.HoverOwner) is Type highlight
            ? ResetVariables.HoverFlags.Select(f => highlight.GetField(f)).ToArray()
            : Array.Empty<FieldInfo>();
        foreach (FieldInfo f in hover) f.SetValue(null, true);

        var reset = SceneBuilder.Find<ResetVariables>("ResetVariables");
        TheMarket market = reset.marketScript;
        for (int i = 0; i < ResetVariables.MarketItemCount; i++)
        {
            market.shopItemPriceText[i] = new GameObject("shopPrice" + i, null).AddComponent<Label>();
            market.itemUpgradePriceText[i] = new GameObject("upgradePrice" + i, null).AddComponent<Label>();
            // The prices are moved as well as the labels made, so a label filled from the old
            // price would show a different text below.
            TheMarket.shopItemPrice[i] = 5e12;
            TheMarket.itemUpgradePrice[i] = 7e9;
        }

        reset.ResetBalanceVariables();
        reset.ResetNonBalanceVariables();

        Assert.Equal(15, SkillTree.miningTimer);
        Assert.Equal(0, SkillTree.STU_MoreRock1_PurchaseCount);
        Assert.False(SkillTree.STU_MoreRock1_IsPurchased);
        Assert.Equal(1f, SkillTree.materialsTotalWorth);
        Assert.True(SkillTree.spawnMolotoves);
        Assert.All(hover, f => Assert.False((bool)f.GetValue(null), f.Name));
        // With no highlight type the hover check above runs over an empty array and passes, so the
        // log line is what shows that the reset noticed the absence.
        if (hover.Length == 0) Assert.True(Log.Contains("no " + ResetVariables.HoverOwner + " in this build"));

        var fresh = new GameData();
        for (int i = 0; i < ResetVariables.MarketItemCount; i++)
        {
            // The expected text goes through the same formatter as the prices, so this checks
            // which price is shown, not how it is written.
            Assert.Equal(FormatNumbers.FormatPoints(fresh.shopItemPrice[i]), market.shopItemPriceText[i].Text);
            Assert.Equal(FormatNumbers.FormatPoints(fresh.itemUpgradePrice[i]), market.itemUpgradePriceText[i].Text);
        }
        // A literal text, so a change in FormatPoints itself is noticed at least for this item.
        Assert.Equal("20m", market.shopItemPriceText[26].Text);
    }
}
