using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Saving;

/// <summary>Saved numbers outside what play can produce load clamped and named; hostile ones still let a session run to its end.</summary>
public class SaveRangesTests
{
    const string Damaged = "damaged field(s) were repaired";

    static byte[] Good => SaveFolder.GoodSave(7);

    static string Array(int length, int at, string value, string rest) =>
        "[" + string.Join(",", Enumerable.Range(0, length).Select(i => i == at ? value : rest)) + "]";

    static string Numbers(GameData fresh, string field, int at, string value) =>
        "[" + string.Join(",", ((System.Array)typeof(GameData).GetField(field).GetValue(fresh)).Cast<object>().Select((x, i) => i == at ? value : Convert.ToString(x, System.Globalization.CultureInfo.InvariantCulture))) + "]";

    [Fact]
    public void ANewGameIsInsideEveryRange()
    {
        var repaired = new List<string>();
        SaveRanges.Repair(new GameData(), repaired);
        Assert.Empty(repaired);
    }

    [Fact]
    public void EveryMarketItemGrowsOneEffectValue()
    {
        // An item number copied onto a second field gives it another item's step and leaves an item's value unbounded by its own.
        int[] items = typeof(GameData).GetFields().Select(f => f.GetCustomAttribute<RangeAttribute>())
            .Where(r => r?.Kind == SaveRange.ItemValue).Select(r => r.Item).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, new GameData().itemLevel.Length), items);
    }

    [Fact]
    public void ValuesPlayCannotProduceLoadClampedAndEachIsNamedOnce()
    {
        var fresh = new GameData();
        using var folder = new SaveFolder();
        folder.Write(folder.SavePath, SaveFolder.Edited(Good,
            ("STU_MoreRock1_PurchaseCount", "-5"), ("STU_MoreRock2_PurchaseCount", "1000000"), ("STU_MoreRock3_PurchaseCount", "2147483647"),
            ("STU_MoreRock4_PurchaseCount", "99"), ("STU_MoreRock4_IsPurchased", "false"),
            ("totalSkillTreeUpgradesPurchased", "-1"), ("cardLevel", Array(22, 1, "1e9", "-1")), ("totalTalentCardsChosen", "1000"),
            ("pickaxeLevel", Array(22, 1, "1e9", "-5")), ("pickaxeCircleSize", Numbers(fresh, "pickaxeCircleSize", 0, "-3")),
            ("pickaxeTime", Numbers(fresh, "pickaxeTime", 0, "0")), ("pickaxeNumberEquipped", "4"),
            ("inventoryItemCount", Array(27, 0, "-5", "0")), ("theCoreLevel", "-1"), ("totalWorldsUnlocked", "50"),
            ("totalGoldBars", "-1e12"), ("level", "-5"), ("levelSelected", "13"),
            ("materialsFromChunkRocks", "1000000000"), ("materialsFromFullRocks", "1000000"), ("totalRocksToSpawn", "-100"),
            ("itemUsedTimes", Array(27, 3, "1000000000", "0"))));
        folder.Boot();

        var counts = new[] { SkillTree.STU_MoreRock1_PurchaseCount, SkillTree.STU_MoreRock2_PurchaseCount, SkillTree.STU_MoreRock3_PurchaseCount, SkillTree.STU_MoreRock4_PurchaseCount };
        Assert.Equal(new[] { 0, 5, 5, 5 }, counts);
        Assert.True(SkillTree.STU_MoreRock4_IsPurchased, "a node bought 5 times shows as bought");
        Assert.Equal(0, SkillTree.totalSkillTreeUpgradesPurchased);
        Assert.Equal(1, Worlds.cardLevel[0]);
        Assert.InRange(Worlds.cardLevel[1], 2, 1000);
        Assert.Equal(0, Worlds.totalTalentCardsChosen); // the count follows the chosen flags, and no card is chosen
        Assert.Equal(1, TheAnvil.pickaxeLevel[0]);
        Assert.InRange(TheAnvil.pickaxeLevel[1], 2, 10000);
        Assert.Equal(fresh.pickaxeCircleSize[0], TheAnvil.pickaxeCircleSize[0]);
        Assert.True(TheAnvil.pickaxeTime[0] > 0f);
        Assert.Equal(0, TheAnvil.pickaxeNumberEquipped); // pickaxe 5 was never crafted
        Assert.Equal(0, TheMarket.inventoryItemCount[0]);
        Assert.Equal(8, TheEnding.theCoreLevel); // 1 and the save's 7 core purchases
        Assert.Equal(1, Worlds.totalWorldsUnlocked);
        Assert.Equal(0, OreGemsAndCoins.totalGoldBars);
        Assert.Equal(1, LevelMechanics.level);
        Assert.Equal(1, Worlds.levelSelected); // the secret world is locked
        // The tree's three chunk and four full drop nodes add 1, 1, 2 and 1, 1, 1, 2 to the new game's 3 and 6.
        Assert.Equal(7, SkillTree.materialsFromChunkRocks);
        Assert.Equal(11, SkillTree.materialsFromFullRocks);
        Assert.Equal(fresh.totalRocksToSpawn, SkillTree.totalRocksToSpawn);
        Assert.InRange(TheMarket.itemUsedTimes[3], 1, 1000);

        string[] named =
        {
            "STU_MoreRock1_PurchaseCount", "STU_MoreRock2_PurchaseCount", "STU_MoreRock3_PurchaseCount", "STU_MoreRock4_PurchaseCount",
            "STU_MoreRock2_IsPurchased", "STU_MoreRock3_IsPurchased", "STU_MoreRock4_IsPurchased",
            "totalSkillTreeUpgradesPurchased", "cardLevel", "totalTalentCardsChosen", "pickaxeLevel", "pickaxeCircleSize", "pickaxeTime", "pickaxeNumberEquipped",
            "inventoryItemCount", "theCoreLevel", "totalWorldsUnlocked", "totalGoldBars", "level", "levelSelected",
            "materialsFromChunkRocks", "materialsFromFullRocks", "totalRocksToSpawn", "itemUsedTimes",
        };
        var warning = Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(Damaged, StringComparison.Ordinal));
        string list = warning.Message[(warning.Message.LastIndexOf(": ", StringComparison.Ordinal) + 2)..];
        string[] listed = list.Split(", ");
        Assert.Equal(listed.Length, listed.Distinct().Count());
        Assert.Equal(named.Order(), listed.Order());
    }

    [Fact]
    public void CountsThatSummariseFlagsFollowTheFlagsAtLoadAndAfterAReload()
    {
        using var folder = new SaveFolder();
        // The first map piece (an epic) found, two cards chosen, two gems and copper spawning, with every count still where it was.
        folder.Write(folder.SavePath, SaveFolder.Edited(Good, ("mappiece1_found", "true"),
            ("spawnRuby_purchased", "true"), ("spawnEmerald_purchased", "true"), ("isCopperRocksSpawning", "true"),
            ("cardsChosen", "[" + string.Join(",", Enumerable.Range(0, 22).Select(i => i is 3 or 9 ? "true" : "false")) + "]")));
        for (int boot = 0; boot < 2; boot++)
        {
            HeadlessHost host = folder.Boot();
            host.RunFor(1f);
            Assert.Equal(1, Artifacts.totalArtifactsFound);
            Assert.Equal(new[] { 0, 0, 1, 0 }, new[] { Artifacts.totalCommonArtifacts, Artifacts.totalRareArtifacts, Artifacts.totalEpicArtifacts, Artifacts.totalLegendaryArtifacts });
            Artifacts collection = SceneBuilder.Find<Artifacts>("Artifacts");
            Assert.StartsWith("1/8", collection.epicText.Text);
            Assert.StartsWith("0/12", collection.commonText.Text);
            Assert.True(collection.artifactShowcaseIcons[25].ActiveSelf, "the showcase leaves the map piece out");
            Assert.Equal(2, Worlds.totalTalentCardsChosen);
            // The drops draw the kinds below these counts: two gems and gold with copper.
            Assert.Equal((2, 2, true), (SkillTree.totalGemsSpawning, SkillTree.totalMaterialRocksSpawning, SkillTree.isFirstGemUnlocked));
            if (boot == 0) Assert.Contains(Log.Snapshot(), e => e.Message.Contains(Damaged, StringComparison.Ordinal) && e.Message.Contains("totalEpicArtifacts", StringComparison.Ordinal)
                && e.Message.Contains("totalTalentCardsChosen", StringComparison.Ordinal));
            else Assert.False(RepairLogged(), "the counts written at the quit agree with the flags");
            host.Quit();
            host.Step();
            GameData written = SaveJson.Read(File.ReadAllBytes(folder.SavePath));
            Assert.Equal((1, 2), (written.totalEpicArtifacts, written.totalTalentCardsChosen));
        }
    }

    static bool RepairLogged() => Log.Snapshot().Any(e => e.Message.Contains(Damaged, StringComparison.Ordinal));

    static void FillWallets()
    {
        for (int k = 1; k <= 16; k++) { OreGemsAndCoins.BarTotal(k) = 1e300; OreGemsAndCoins.GemTotal(k) = 1e300; }
        for (int k = 1; k <= 4; k++) OreGemsAndCoins.CoinTotal(k) = 1e300;
    }

    /// <summary>
    /// A late game bought to its ends through the components' own purchases (every node to its cap, the
    /// World Core bought out with buy-all, every pickaxe, item and mine levelled far, every card levelled with
    /// a high level's mastery points) and then played for a session saves a record that loads again with nothing to repair: a range that
    /// clamped what play reaches would take earned progress away at every launch.
    /// </summary>
    [Fact]
    public void ALateGameBoughtToItsEndsLoadsWithNothingRepaired()
    {
        const int level = 700;
        var game = new Delvemore.Tests.EndGame.WorldsGame(d =>
        {
            Delvemore.Tests.EndGame.WorldsGame.LateGame(d);
            // The ruby comes with its node, bought below: given beforehand as well, it would be counted twice.
            (d.spawnRuby_purchased, d.totalGemsSpawning) = (false, 0);
            // The level and its need as the level-ups leave them; the level's mastery points, unspent.
            d.level = level;
            d.xpNeedForNextLvl = new GameData().xpNeedForNextLvl;
            for (int l = 2; l <= level; l++) d.xpNeedForNextLvl = LevelMechanics.NeedAfter(d.xpNeedForNextLvl, l);
            d.totalMasteryPoints = 22 * 9;
            d.totalTalentPoints = 300;
            for (int e = 0; e < 22; e++) d.pickaxeCrafted[e] = true;
            d.totalPickaxesCrafted = 22;
            d.isBarMinePurchased = d.isGemMinePurchased = d.isCoinMinePurchased = d.isXpMinePurchased = true;
            foreach (var f in typeof(GameData).GetFields().Where(f => f.FieldType == typeof(bool) && f.Name.EndsWith("_found", StringComparison.Ordinal))) f.SetValue(d, true);
            d.totalArtifactsFound = 36;
            (d.totalCommonArtifacts, d.totalRareArtifacts, d.totalEpicArtifacts, d.totalLegendaryArtifacts) = (12, 10, 8, 6);
            // The World Core is bought after the ending; world 12's Play then starts a session, not the ending.
            d.isEndingCompleted = true;
        }, computer: true);
        using (game)
        {
            Assert.False(RepairLogged(), "the fixture's own save needed repairs");
            var tree = SceneBuilder.Find<SkillTree>("SkillTree");
            foreach (SkillNode n in SkillNodes.All)
            {
                // What the panel shows is what is bought.
                Tooltip.upgradeName = n.TooltipName;
                Tooltip.upgradeType = n.TooltipType;
                while (!n.IsMaxed)
                {
                    FillWallets();
                    int before = n.PurchaseCount;
                    tree.PurchaseSkillTreeUpgrade(n.Key);
                    Assert.True(n.PurchaseCount == before + 1, n.Key + " could not be bought");
                }
            }
            FillWallets();
            game.Ending.ButAllButton();

            var anvil = SceneBuilder.Find<TheAnvil>("TheAnvil");
            for (int e = 0; e < TheAnvil.Count; e++)
            {
                anvil.SelectPickaxe(e);
                anvil.EquipPickaxe();
                for (int i = 0; i < 150; i++) { FillWallets(); anvil.LevelUpPickaxe(); }
            }
            var market = SceneBuilder.Find<TheMarket>("TheMarket");
            for (int k = 0; k < TheMarket.Count; k++)
                for (int i = 0; i < 60; i++) { FillWallets(); market.UpgradeItem(k); }
            var mines = SceneBuilder.Find<TheMines>("TheMines");
            foreach (string key in new[] { "BarMineSpeed", "GemMineSpeed", "CoinMineSpeed", "XpMineSpeed", "BarMineCount", "GemMineCount", "CountMineCount", "XpMineCount" })
                for (int i = 0; i < 60; i++) { FillWallets(); mines.UpgradeMines(key); }
            for (int card = 0; card < 22; card++)
                for (int i = 0; i < 9; i++)
                {
                    game.Map.talentCardCurrentlyUpgrading = card;
                    Delvemore.Worlds.SetTalentCardIncreases();
                    game.Map.UpgradeTalentCard();
                }
            Assert.All(Delvemore.Worlds.cardLevel, c => Assert.Equal(10, c));
            Assert.True(TheEnding.theCoreLevel > 1000, "buy-all bought little of the World Core");
            // A session with all of it (once the cards' flights have landed): what it earns and levels stays in range too.
            game.Host.RunFor(2f);
            Assert.True(game.Host.Engine.Scene.FindActive("menu_play") != null, "the menu is not showing");
            PlayOneSession(game.Host, 4 * SettingsOptions.maxOreSpawn);
            Assert.DoesNotContain(Log.Snapshot(), e => e.Level == LogLevel.Error);
            game.Host.Quit();

            var repaired = new List<string>();
            SaveRanges.Repair(SaveJson.Read(File.ReadAllBytes(game.SavePath)), repaired);
            Assert.Empty(repaired);
        }
    }

    [Fact]
    public void AKeyWrittenMoreThanOnceKeepsItsLastValueAndIsNamedOnce()
    {
        using var folder = new SaveFolder();
        string text = Encoding.UTF8.GetString(SaveFolder.Edited(Good, ("level", "4")));
        text = text.Replace("\"level\": 4,", "\"level\": 300,\n  \"level\": 9,\n  \"level\": 4,", StringComparison.Ordinal);
        folder.Write(folder.SavePath, Encoding.UTF8.GetBytes(text));
        folder.Boot();

        Assert.Equal(4, LevelMechanics.level);
        var warning = Assert.Single(Log.Snapshot(), e => e.Message.Contains("more than once", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.EndsWith(": level", warning.Message, StringComparison.Ordinal);
    }

    public sealed record Hostile(string Name, Func<byte[]> Save)
    {
        public override string ToString() => Name;
    }

    /// <summary>Every number of the good save (single ones and array elements) replaced by one text.</summary>
    static byte[] EveryNumber(string value)
    {
        string text = Encoding.UTF8.GetString(Good);
        text = Regex.Replace(text, @"(?<=(:|\[|,)\s*)-?\d+(\.\d+)?([eE][+-]?\d+)?(?=\s*(,|\]|\r?\n))", value);
        return Encoding.UTF8.GetBytes(text);
    }

    public static TheoryData<Hostile> HostileSaves => new()
    {
        new Hostile("pick-up floods", () => SaveFolder.Edited(Good, ("materialsFromChunkRocks", "1000000000"), ("materialsFromFullRocks", "1000000"),
            ("goldChunkChance", "60"), ("fullGoldRockChance", "40"))),
        new Hostile("a huge circle", () => SaveFolder.Edited(Good, ("pickaxeCircleSize", Array(22, 0, "1e30", "1")))),
        new Hostile("a clock past the int range", () => SaveFolder.Edited(Good, ("itemUsedTimes", Array(27, 3, "1000000000", "0")), ("timePotionBonusSeconds", "1e30"))),
        new Hostile("a card count at the int's end", () => SaveFolder.Edited(Good, ("totalTalentCardsChosen", "2147483647"))),
        new Hostile("a negative rock count", () => SaveFolder.Edited(Good, ("totalRocksToSpawn", "-100"))),
        new Hostile("a passive mine's huge count", () => SaveFolder.Edited(Good, ("barsMinedCount", "1e30"), ("barMineTime", "0"), ("isBarMinePurchased", "true"))),
        new Hostile("every number 1e300", () => EveryNumber("1e300")),
        new Hostile("every number 1e30", () => EveryNumber("1e30")),
        new Hostile("every number -1", () => EveryNumber("-1")),
        new Hostile("every number 0", () => EveryNumber("0")),
        new Hostile("every number 2147483647", () => EveryNumber("2147483647")),
    };

    static GameObject Field => SceneBuilder.Find("miningField");

    static List<GameObject> RocksOnField()
    {
        var all = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Rock", all);
        return all.FindAll(go => go.ActiveInHierarchy && UnderField(go));
    }

    static bool UnderField(GameObject go)
    {
        for (Transform t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.gameObject == Field) return true;
        return false;
    }

    /// <summary>
    /// From the menu, one session played by sweeping the pointer over the rocks, and back to the upgrade
    /// screen; the pick-ups on the field never pass <paramref name="oresOnScreen"/> (beyond the cap, a
    /// late game's projectiles drop theirs on the field while the cap is set above 150).
    /// </summary>
    static void PlayOneSession(HeadlessHost host, int oresOnScreen)
    {
        Assert.True(host.Click("menu_play"));
        // A first Play goes straight into a session; later ones stop at the upgrade screen, whose wipe may take a while.
        host.RunUntil(() => SetMiningSceen.isInMiningSession || !Transitions.isInTransition && host.Engine.Scene.FindActive("startMiningBtn") != null, 5f);
        if (!SetMiningSceen.isInMiningSession && host.Engine.Scene.FindActive("startMiningBtn") != null) Assert.True(host.Click("startMiningBtn"));
        Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f), "the session never went live");
        Assert.True(host.RunUntil(() => RocksOnField().Count > 0, 5f), "no rock was dealt");

        // Sweep the pointer over the rocks for a while; a clock the potions stretched is ended with the session's end button.
        int next = 0;
        host.RunUntil(() =>
        {
            List<GameObject> rocks = RocksOnField();
            if (rocks.Count > 0)
            {
                Vector3 p = rocks[next++ / 10 % rocks.Count].Transform.Position;
                host.PointerAt(new Vector2(p.X, p.Y));
            }
            Assert.InRange(SetMiningSceen.totalOresOnScreen, 0, oresOnScreen);
            return !SetMiningSceen.isInMiningSession;
        }, 25f);
        Assert.True(SetMiningSceen.rocksMinedThisRound > 0, "no rock broke");
        var driver = SceneBuilder.Find<SetMiningSceen>("SetMiningScreen");
        if (SetMiningSceen.isInMiningSession) Assert.True(host.Click("endSessionBtn"), "the session's end button is not clickable");
        Assert.True(host.RunUntil(() => driver.UPGRADES_btn.ActiveInHierarchy, 15f), "the results never showed their buttons");
        Assert.True(host.Click("UPGRADES_btn"));
        Assert.True(host.RunUntil(() => !Transitions.isInTransition && !SetMiningSceen.isInMiningSession, 5f), "the way back never ended");
    }

    [Theory]
    [MemberData(nameof(HostileSaves))]
    public void AHostileSaveStillPlaysASessionToItsEndAndSavesValuesInRange(Hostile c)
    {
        using var folder = new SaveFolder();
        string text = Encoding.UTF8.GetString(c.Save());
        // The first-time tutorials would hold the menu: this save has seen them.
        text = Regex.Replace(text, "(\"tutPlayed_[A-Za-z]+\": )false", "${1}true");
        folder.Write(folder.SavePath, Encoding.UTF8.GetBytes(text));
        HeadlessHost host = folder.Boot();
        host.RunFor(1.7f);
        PlayOneSession(host, SettingsOptions.maxOreSpawn + 1);

        Assert.DoesNotContain(Log.Snapshot(), e => e.Level == LogLevel.Error);
        host.Quit();
        var repaired = new List<string>();
        SaveRanges.Repair(SaveJson.Read(File.ReadAllBytes(folder.SavePath)), repaired);
        // What a session adds keeps every value in range, but for counters a hostile save left at their end.
        Assert.All(repaired, n => Assert.True(SaveRanges.RuleOf(n).Why == SaveRanges.GrowingTotal, n + " left its range in play"));
    }
}
