/*
 * Checks the GameData save record through reflection, together with SaveGroups, which divides its
 * fields among the classes that own them. Fields, the record's public fields in declaration order,
 * is the yardstick for the groups, the owners' field lists and the starting values. The expected
 * names, counts and values are written out here and not computed from the record, so a field that
 * is added, moved or retyped on purpose needs the matching tables changed too. The test of the
 * defaults methods scrambles whole records with Scramble and Moved, then uses AssertSameValues to
 * show what was restored and what was left alone.
 */
using System.Collections;
using System.Reflection;

namespace Delvemore.Tests;

public class GameDataTests
{
    /// <summary>
    /// GetFields promises no order, so the fields are sorted by metadata token, which follows the
    /// order of declaration. The order tests below rest on this.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(GameData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>
    /// Finds public instance fields only, and turns a misspelt name in a table into a clear failure
    /// instead of a null reference later.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new Xunit.Sdk.XunitException("GameData has no field " + name);

    private static string[] DeclaredNames() => Fields.Select(f => f.Name).ToArray();

    [Fact]
    public void RecordHoldsExactly1086FieldsAndNothingElse()
    {
        Assert.Equal(1086, Fields.Length);
        // Any hidden state would be lost on a save round trip, so every field must be a public one.
        Assert.Equal(1086, typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Length);
        // Static fields and properties are ruled out too: the first would be shared between
        // records, and neither would be among the fields the groups list.
        Assert.Empty(typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static));
        Assert.Empty(typeof(GameData).GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance));
    }

    [Fact]
    public void FieldsAreDeclaredInSaveFileKeyOrder()
    {
        string[] names = DeclaredNames();
        // Only the two ends are spelled out here; the order between them is held by the group
        // borders and by the test that joins the groups.
        Assert.Equal(
            new[] { "totalArtifactsFound", "isInGallery", "totalCommonArtifacts", "totalRareArtifacts", "totalEpicArtifacts", "totalLegendaryArtifacts", "brick_found", "coolrock_found" },
            names.Take(8));
        Assert.Equal(
            new[] { "isLofiOn", "highlightCurrenct", "displaySkillTreeIcons", "showJoystick", "maxOreSpawn", "maxGemSpawn" },
            names.Skip(names.Length - 6));
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    // Every group's size and its first and last field, so a field slipping across a group border shows.
    public static TheoryData<int, string, int, string, string> GroupBorders => new()
    {
        { 0, "Artifacts", 43, "totalArtifactsFound", "artifactChances" },
        { 1, "SkillTree", 101, "totalSkillTreeUpgradesPurchased", "spawnSolarite_purchased" },
        { 2, null, 3, "spawnMolotoves", "spawnBigBomg" },
        { 3, "SkillTree", 515, "molotoveSpawnChance", "STU_AllExplosionCritChance_PurchaseCount" },
        { 4, "Worlds", 69, "levelSelected", "talentCardUpgraded" },
        { 5, "SetMiningSceen", 13, "timesPlayedWorld1", "timesPlayedSecretWord" },
        { 6, "LevelMechanics", 6, "level", "didUnlockMasteryPoints" },
        { 7, "TabScenes", 5, "isWorldsUnlocked", "isTheAnvilUnlocked" },
        { 8, "TheAnvil", 33, "totalPickaxesCrafted", "pickaxe22Price_solarite" },
        { 9, "OreGemsAndCoins", 48, "totalRuby", "totalPrismiteCoins" },
        { 10, "TheMarket", 43, "totalItemsUnlocked", "isInMiningSessionWithItems" },
        { 11, "TheMines", 20, "isBarMinePurchased", "xpMine_xpMinedUpgradePrice" },
        { 12, "Stats", 125, "totalTimePlayed", "totalOresMined" },
        { 13, "Tutorials", 9, "shouldTutotialBlocksAppear", "tutPlayed_artifacts" },
        { 14, "SetMiningSceen", 34, "goldCurrentHighscore", "xpGainedCurrentHighscore" },
        { 15, "TheEnding", 8, "theCoreLevel", "isInTheCoreScreen" },
        { 16, "SettingsOptions", 11, "viewGemsInSkillTree", "maxGemSpawn" },
    };

    /// <summary>
    /// The seventeen counts add up to 1086, the size of the record. SkillTree and SetMiningSceen
    /// each own two separate groups, and the group at index 2 has no owner, so an owner's fields
    /// need not stand together.
    /// </summary>
    [Theory]
    [MemberData(nameof(GroupBorders))]
    public void GroupHasItsOwnerSizeAndBorders(int index, string owner, int count, string first, string last)
    {
        SaveGroup group = SaveGroups.All[index];
        Assert.Equal(owner, group.Owner);
        Assert.Equal(count, group.Fields.Length);
        Assert.Equal(first, group.Fields[0]);
        Assert.Equal(last, group.Fields[^1]);
    }

    [Fact]
    public void EveryFieldIsInAGroupAndTheGroupsJoinedGiveTheDeclarationOrder()
    {
        Assert.Equal(17, SaveGroups.All.Length);
        // A field before the first mark would be in no group, saved by nobody and reset by nothing.
        Assert.True(Fields[0].IsDefined(typeof(SavedByAttribute)), Fields[0].Name + " is in no group");
        // Joining the groups in order must give the declared names exactly, which catches a field
        // left out, listed twice or moved, all in one comparison.
        Assert.Equal(DeclaredNames(), SaveGroups.All.SelectMany(g => g.Fields));
        // Each field needs its own entry in Reset, so the two arrays of a group must be equally
        // long.
        Assert.All(SaveGroups.All, g => Assert.Equal(g.Fields.Length, g.Reset.Length));
    }

    [Fact]
    public void EveryOwnerHasASharedFieldOfTheRecordsTypeForEachOfItsFields()
    {
        // A misspelt or mistyped shared field would otherwise show only when the game first saves.
        foreach (Type owner in SaveGroups.All.Select(g => g.OwnerType).Where(t => t != null).Distinct())
        {
            Assert.True(typeof(IDataPersistence).IsAssignableFrom(owner), owner.Name + " does not take part in saving");
            // Missing returns the fields that have no match in the owner, so an empty result means
            // each one was found. Groups without an owner type are filtered out above, and owners
            // of two groups are checked once.
            Assert.Empty(SaveFieldCopier.Missing(owner));
        }
    }

    [Fact]
    public void GroupsUseTheFourteenDefaultsMethodsInConstructorOrder()
    {
        string[] expected =
        {
            "ArtifactSaves", "SkillTreeSaves", "WorldsSaves", "LevelSaves", "TabScenesSaves", "TheAnvilSaves", "OresGemsCoinsSaves",
            "TheMarketSaves", "TheMinesSave", "StatsSaves", "TutorialSaves", "HighScoresSaves", "EndingSaves", "SettingsSaves",
        };
        // Several groups may name the same method, so seventeen groups come down to fourteen
        // names; Distinct keeps them in order of first appearance.
        Assert.Equal(expected, SaveGroups.All.Select(g => g.DefaultsMethod).Distinct());
        foreach (string name in expected)
        {
            // Asks for the overload without parameters, because the defaults test invokes these
            // methods with no arguments.
            MethodInfo method = typeof(GameData).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            Assert.NotNull(method);
        }
    }

    /// <summary>
    /// Totals for each owner over all its groups: SkillTree has 101 + 515 = 616 and SetMiningSceen
    /// 13 + 34 = 47. The column adds up to 1083.
    /// </summary>
    public static TheoryData<string, int> Participants => new()
    {
        { "Artifacts", 43 },
        { "SkillTree", 616 },
        { "Worlds", 69 },
        { "SetMiningSceen", 47 },
        { "LevelMechanics", 6 },
        { "TabScenes", 5 },
        { "TheAnvil", 33 },
        { "OreGemsAndCoins", 48 },
        { "TheMarket", 43 },
        { "TheMines", 20 },
        { "Stats", 125 },
        { "Tutorials", 9 },
        { "TheEnding", 8 },
        { "SettingsOptions", 11 },
    };

    [Theory]
    [MemberData(nameof(Participants))]
    public void ParticipantCopiesItsFieldsInDeclarationOrder(string owner, int count)
    {
        string[] fields = SaveGroups.FieldsOf(owner);
        Assert.Equal(count, fields.Length);
        string[] declared = DeclaredNames();
        // Turns names into places in the record. A name the record lacks becomes -1, which is
        // checked first so that it cannot pass as a low position.
        int[] positions = fields.Select(f => Array.IndexOf(declared, f)).ToArray();
        Assert.DoesNotContain(-1, positions);
        // Positions equal to their sorted copy are in rising order. Gaps are allowed, since an
        // owner's groups may lie apart.
        Assert.Equal(positions.OrderBy(p => p), positions);
    }

    [Fact]
    public void FourteenParticipantsShareTheRecordAndThreeBombSwitchesBelongToNobody()
    {
        string[] owners = SaveGroups.All.Select(g => g.Owner).Where(o => o != null).Distinct().ToArray();
        // Both sides are sorted because only membership matters here, not the order in which
        // owners first appear.
        Assert.Equal(Participants.Select(row => (string)row[0]).OrderBy(o => o), owners.OrderBy(o => o));
        // 1086 fields less the three without an owner.
        Assert.Equal(1083, owners.Sum(o => SaveGroups.FieldsOf(o).Length));

        Assert.Equal(new[] { "spawnMolotoves", "spawnDynamites", "spawnBigBomg" }, SaveGroups.FieldsOf(null));
        // This field lies between SkillTree's two groups, so collecting everything from that
        // owner's first field to its last would wrongly take it in.
        Assert.DoesNotContain("spawnBigBomg", SaveGroups.FieldsOf("SkillTree"));
        // An unknown owner gives an empty list and not an exception.
        Assert.Empty(SaveGroups.FieldsOf("NoSuchComponent"));
    }

    /// <summary>
    /// Element type and length of each array in the record. The pickaxe arrays have 22 entries,
    /// which matches the highest pickaxe index of 21 checked further down.
    /// </summary>
    public static TheoryData<string, Type, int> Arrays => new()
    {
        { "artifactChances", typeof(float), 36 },
        { "cardsChosen", typeof(bool), 22 },
        { "cardLevel", typeof(int), 22 },
        { "talentCardUpgraded", typeof(bool), 22 },
        { "pickaxeCrafted", typeof(bool), 22 },
        { "pickaxeTime", typeof(float), 22 },
        { "pickaxeDamage", typeof(float), 22 },
        { "pickaxeCritChance", typeof(float), 22 },
        { "pickaxeCritDamage", typeof(float), 22 },
        { "pickaxeCircleSize", typeof(float), 22 },
        { "pickaxeLevel", typeof(int), 22 },
        { "sharedBuffsEquipped", typeof(bool), 22 },
        { "isItemUnlocked", typeof(bool), 27 },
        { "itemLevel", typeof(int), 27 },
        { "inventoryItemCount", typeof(int), 27 },
        { "shopItemPrice", typeof(double), 27 },
        { "itemUpgradePrice", typeof(double), 27 },
        { "itemUsedTimes", typeof(int), 27 },
        { "corePrices", typeof(double), 32 },
        { "coreUpgradePurchased", typeof(int), 32 },
    };

    [Fact]
    public void NewRecordHasItsTwentyArraysAtTheirLengths()
    {
        var data = new GameData();
        // Ties the table to the record: a new array field breaks this count until it is added, and
        // cannot go unchecked.
        Assert.Equal(20, Fields.Count(f => f.FieldType.IsArray));
        foreach (object[] row in Arrays)
        {
            FieldInfo field = Field((string)row[0]);
            // Compares the exact array type, so a float array where a double array is expected
            // fails even if the numbers would fit.
            Assert.Equal(((Type)row[1]).MakeArrayType(), field.FieldType);
            Assert.Equal((int)row[2], ((Array)field.GetValue(data)).Length);
        }
    }

    [Fact]
    public void EveryRecordGetsItsOwnArrays()
    {
        // A shared default array would let one record's progress leak into the next new game.
        var first = new GameData();
        var second = new GameData();
        // Compares references, not contents: the arrays of two new records hold the same values
        // but must be separate objects.
        foreach (FieldInfo field in Fields.Where(f => f.FieldType.IsArray))
            Assert.NotSame(field.GetValue(first), field.GetValue(second));
    }

    // Expected values carry their C# type, so a field declared as the wrong type fails too.
    public static TheoryData<string, object> ScalarDefaults => new()
    {
        { "totalArtifactsFound", 0 },
        { "materialsTotalWorth", 1f },
        { "gemsTotalWorth", 1f },
        { "miningTimer", 15 },
        { "xpFromRock", 0.01f },
        { "meteoriteChunkChance", 1.198f },
        { "solariteSpawnChance", 0.3f },
        { "isGoldRocksSpawning", true },
        { "isSilverRocksSpawning", false },
        { "spawnBigBomg", false },
        { "molotoveFireTimer", 3f },
        { "snakeEyeOresPerSecond", 10 },
        { "STU_SpawnSlimesstone_IsPurchased", false },
        { "STU_SpawnSlimesstone_PurchaseCount", 0 },
        { "levelSelected", 1 },
        { "isBeamOfDesctructionChosen", false },
        { "isExansionChosen", false },
        { "totalWorldsUnlocked", 1 },
        { "expansionIncrease", 0.0044f },
        { "beamOfDescrutionChance", 4 },
        { "thorsHammerChance", 4f },
        { "isTalentCollectionRevealed", true },
        { "timesPlayedSecretWord", 0 },
        { "level", 1 },
        { "xpNeedForNextLvl", 0.25f },
        { "totalPickaxesCrafted", 1 },
        { "pickaxeNumberEquipped", 0 },
        { "pickaxe22Price_solarite", 2000d },
        { "totalPrismiteCoins", 0d },
        { "totalItemsUnlocked", 2 },
        { "coinsCraftingPecentage", 3 },
        { "mushroomGemMultiplierPerRock", 0.00005f },
        { "isAutoPurchasePurcased", false },
        { "coinMineTime", 36f },
        { "gemMine_speedUpgradePrice", 4d },
        { "mostOresGathered", 0d },
        { "bulletsShot", 0 },
        { "shouldTutotialBlocksAppear", true },
        { "rocksMinedCurrentHighscore", 0 },
        { "xpGainedCurrentHighscore", 0f },
        { "theCoreLevel", 1 },
        { "core_GemValueMultiplier", 0f },
        { "playTooltipAnim", true },
        { "highlightCurrenct", true },
        { "displayGemS", false },
        { "maxOreSpawn", 250 },
        { "maxGemSpawn", 75 },
    };

    [Theory]
    [MemberData(nameof(ScalarDefaults))]
    public void NewRecordHasStartingValue(string name, object expected)
    {
        Assert.Equal(expected, Field(name).GetValue(new GameData()));
    }

    /// <summary>
    /// Samples single elements, often the last one (index 35 of 36, 21 of 22, 31 of 32), so that a
    /// list of values shifted by one place is likely to show.
    /// </summary>
    public static TheoryData<string, int, object> ElementDefaults => new()
    {
        { "artifactChances", 1, 0.0011f },
        { "artifactChances", 23, 0.0000061f },
        { "artifactChances", 35, 0.000001f },
        { "cardLevel", 21, 1 },
        { "pickaxeCrafted", 0, true },
        { "pickaxeCrafted", 1, false },
        { "pickaxeTime", 0, 0.62f },
        { "pickaxeDamage", 21, 110f },
        { "pickaxeCritChance", 11, 4.35f },
        { "pickaxeCritDamage", 11, 1.9f },
        { "pickaxeCircleSize", 19, 2.06f },
        { "pickaxeLevel", 21, 1 },
        { "isItemUnlocked", 1, true },
        { "isItemUnlocked", 2, false },
        { "itemLevel", 26, 1 },
        { "shopItemPrice", 21, 11000000d },
        { "itemUpgradePrice", 26, 23000d },
        { "corePrices", 0, 68000000000d },
        { "corePrices", 16, 210000d },
        { "corePrices", 31, 12000d },
        { "coreUpgradePurchased", 31, 0 },
    };

    [Theory]
    [MemberData(nameof(ElementDefaults))]
    public void NewRecordHasStartingArrayElement(string name, int index, object expected)
    {
        // Indexing through Array returns the element boxed in its own type, so one test can serve
        // bool, int, float and double arrays.
        var array = (Array)Field(name).GetValue(new GameData());
        Assert.Equal(expected, array.GetValue(index));
    }

    /// <summary>
    /// The same fourteen names as in the order test above, each run here against a record of its
    /// own.
    /// </summary>
    public static TheoryData<string> DefaultsMethods => new()
    {
        "ArtifactSaves", "SkillTreeSaves", "WorldsSaves", "LevelSaves", "TabScenesSaves", "TheAnvilSaves", "OresGemsCoinsSaves",
        "TheMarketSaves", "TheMinesSave", "StatsSaves", "TutorialSaves", "HighScoresSaves", "EndingSaves", "SettingsSaves",
    };

    [Theory]
    [MemberData(nameof(DefaultsMethods))]
    public void DefaultsMethodRestoresItsGroupsAndTouchesNothingElse(string method)
    {
        // A played record: every field moved off its starting value.
        var played = new GameData();
        // Starting from changed values is what gives the test its force: on a fresh record, a
        // method that did nothing would look as if it had restored everything.
        Scramble(played);
        // Scrambling is deterministic, so this second record equals the first before the call and
        // serves as the picture of what must stay.
        var untouched = new GameData();
        Scramble(untouched);

        typeof(GameData).GetMethod(method).Invoke(played, null);

        // Collects the fields of all groups that name this method, since one method may serve more
        // than one group.
        var own = new HashSet<string>(SaveGroups.All.Where(g => g.DefaultsMethod == method).SelectMany(g => g.Fields));
        // With no fields of its own, the first comparison below would have nothing to compare and
        // would pass.
        Assert.NotEmpty(own);
        // The record's fields are split in two: the method's own must equal those of a new record,
        // and the rest must still hold their scrambled values.
        AssertSameValues(new GameData(), played, Fields.Where(f => own.Contains(f.Name)));
        AssertSameValues(untouched, played, Fields.Where(f => !own.Contains(f.Name)));
    }

    [Fact]
    public void IndexRangesNameIntFieldsWhoseStartingValuesLieInRange()
    {
        var data = new GameData();
        Assert.NotEmpty(SaveGroups.IndexRanges);
        // One range per field; two entries for the same name could contradict each other.
        Assert.Equal(SaveGroups.IndexRanges.Length, SaveGroups.IndexRanges.Select(r => r.field).Distinct().Count());
        foreach ((string field, int min, int max) in SaveGroups.IndexRanges)
        {
            // A range naming a field that does not exist fails inside Field, before its type and
            // limits are looked at.
            FieldInfo info = Field(field);
            Assert.Equal(typeof(int), info.FieldType);
            Assert.True(min <= max, field);
            // A new record must already satisfy its own limits: levelSelected, for instance,
            // starts at 1 and its range is 1 to 13.
            Assert.InRange((int)info.GetValue(data), min, max);
        }
    }

    [Fact]
    public void IndexRangesCoverTheSelectedWorldAndPickaxes()
    {
        // Worlds count from 1, unlike the pickaxe numbers below.
        Assert.Contains(("levelSelected", 1, 13), SaveGroups.IndexRanges);
        // The pickaxe numbers in the record are 0-based: pickaxe N is stored as N - 1.
        Assert.Contains(("pickaxeNumberEquipped", 0, 21), SaveGroups.IndexRanges);
        Assert.Contains(("pickaxeNumberSelected", 0, 21), SaveGroups.IndexRanges);
    }

    /// <summary>
    /// Moves each field, and each element of an array field, away from its present value, giving
    /// the same result for the same input.
    /// </summary>
    private static void Scramble(GameData data)
    {
        foreach (FieldInfo field in Fields)
        {
            object value = field.GetValue(data);
            if (value is Array array)
            {
                // Fills a new array of the same element type and length and assigns it to the
                // field, so the array that the record came with is not written to.
                var copy = Array.CreateInstance(array.GetType().GetElementType(), array.Length);
                for (int i = 0; i < array.Length; i++)
                    copy.SetValue(Moved(array.GetValue(i)), i);
                field.SetValue(data, copy);
            }
            else
            {
                field.SetValue(data, Moved(value));
            }
        }
    }

    /// <summary>
    /// Yields a value different from the starting one: numbers go up by 1000 and switches flip, so
    /// 0.62f becomes 1000.62f and true becomes false. A null or a type not listed throws, so a new
    /// kind of field needs its own line here.
    /// </summary>
    private static object Moved(object value) => value switch
    {
        int i => i + 1000,
        float f => f + 1000f,
        double d => d + 1000d,
        bool b => !b,
        _ => throw new InvalidOperationException("unexpected field type " + value?.GetType()),
    };

    /// <summary>
    /// Compares the given fields of two records and names the field, and for arrays the index, in
    /// the failure message.
    /// </summary>
    private static void AssertSameValues(GameData expected, GameData actual, IEnumerable<FieldInfo> fields)
    {
        foreach (FieldInfo field in fields)
        {
            object want = field.GetValue(expected);
            object got = field.GetValue(actual);
            // Arrays implement IList and must be compared element by element, because Equals on
            // two arrays only asks whether they are the same object.
            if (want is IList wantList)
            {
                var gotList = Assert.IsAssignableFrom<IList>(got);
                // The lengths are compared first, so the loop cannot read past the end of a
                // shorter array.
                Assert.True(wantList.Count == gotList.Count, field.Name + " has length " + gotList.Count);
                for (int i = 0; i < wantList.Count; i++)
                    Assert.True(Equals(wantList[i], gotList[i]), field.Name + "[" + i + "] is " + gotList[i] + ", expected " + wantList[i]);
            }
            else
            {
                // Equals on boxed values demands the same type and the exact value, with no
                // tolerance for float and double.
                Assert.True(Equals(want, got), field.Name + " is " + got + ", expected " + want);
            }
        }
    }
}
