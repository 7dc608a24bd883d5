/*
 * Checks what SetSkillTreeTexts writes to the node panel and what it stores on the way. One call
 * fills the name, description, count and price labels and also sets static amounts on
 * LocalizationScript, which the next purchase applies. Show makes that call and returns the name
 * and description, while the tests read the other labels and amounts afterwards. Descriptions are
 * built from SkillTree's current statics, so several tests set a static just before showing a
 * node.
 */
using Delvemore.Scene;
using Delvemore.Tests.Interface;

namespace Delvemore.Tests.SkillTreeNodes;

/// <summary>The node panel's texts and the effect amount each showing stores, in English and in Japanese.</summary>
public sealed class SkillTreeTextTests
{
    static LocalizationScript Loc => SceneBuilder.Find<LocalizationScript>("LocalizationScript");

    /// <summary>
    /// Takes count and cap before price, while SetSkillTreeTexts wants the price first; the default
    /// price of 10 serves the checks that do not look at it. The call is also made for its side
    /// effects alone, where a test reads only the stored amounts.
    /// </summary>
    static (string Name, string Desc) Show(string key, int type, int count, int cap, double price = 10)
    {
        Loc.SetSkillTreeTexts(key, type, price, count, cap);
        return (Loc.skillTreeName_text.Text, Loc.skillTreeDesc_text.Text);
    }

    /// <summary>
    /// Setting the number is not enough on its own; CheckLanguage has to run for the change to take
    /// effect. 5 selects Japanese.
    /// </summary>
    static void Language(int n)
    {
        Loc.languageNumber = n;
        Loc.CheckLanguage();
    }

    [Fact]
    public void RowsWriteTheirNameTheirValuesAndTheAmountTheNextPurchaseApplies()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();

        // Spacing round the arrow differs from row to row ("->", " -> ", " ->") and is compared
        // exactly, so it is part of each expected text.
        Assert.Equal(("More Rocks", "Total rocks spawned at session start:\n10->16"), Show("TreeUpgrade_MoreRocks_1", 1, 0, 5));
        Show("TreeUpgrade_MoreRocks_14", 1, 0, 5);
        Assert.Equal(7, LocalizationScript.rockSpawnIncrease);
        // At the cap (5 of 5) there is no next level, so the arrow and the second value are
        // dropped.
        Assert.Equal("Total rocks spawned at session start:\n10", Show("TreeUpgrade_MoreRocks_14", 1, 5, 5).Desc);

        Assert.Equal("Spawn 1 rock every:\n2.5s", Show("TreeUpgrade_SpawnRockEverySecond1", 3, 0, 1).Desc);
        // Before the purchase the row shows the interval it would give, 3 - 0.5 = 2.5. Once bought
        // it shows the current static, still 3 here because nothing was really purchased.
        Assert.Equal("Spawn 1 rock every:\n3s", Show("TreeUpgrade_SpawnRockEverySecond1", 3, 1, 1).Desc);

        // This worth is a factor shown as a percentage: 3 reads 300%, and adding 100 gives 103, or
        // 10300%.
        SkillTree.materialsTotalWorth = 3;
        Assert.Equal("Increase the value of ores:\n300%->10300%", Show("TreeUpgrade_OreValue9", 9, 0, 5).Desc);
        Assert.Equal(100f, LocalizationScript.materialsTotalWorthIncrease);

        Assert.Equal(("Key 3", "Receive key 3"), Show("TreeUpgrade_KeyPiece3", 8, 0, 1));
        Assert.Equal("Increase XP gained from mined rocks: \n1 -> 9", Show("TreeUpgrade_MoreXP2", 11, 0, 5).Desc);
        Assert.Equal("Chance for pickaxe hits to instantly mine rocks:\n0.00% ->0.75%", Show("TreeUpgrade_InstaMineRock1", 18, 0, 2).Desc);

        // This chance is already in percent, unlike the worth above. The text shows the total
        // after the purchase, 30 + 25 = 55, and not the increase.
        SkillTree.smallCircleChance = 30;
        Assert.Equal("Every second, 55% chance to spawn 4 small circles\nThe small circle moves around the big circle and lasts for 2 seconds.",
            Show("TreeUpgrade_SmallCircleAround3", 19, 0, 1).Desc);

        // The node shown as the fourth artifact finder agrees with what it adds: 8 %.
        Assert.Equal(("Artifact Finder", "Increase all artifact spawn chance by:\n 8% of their current chance"), Show("TreeUpgrade_ArtifactSpawnChance4", 20, 0, 1));
        Assert.Equal(0.08f, LocalizationScript.artifactIncreaseChance);

        // Type 36 serves both gem nodes; the key decides the wording and the amount, 7% for one
        // and 5% for the other.
        Assert.Equal("Increase the spawn chance of the first 6 gems by:\n7% of their current chance", Show("TreeUpgrade_GemsSpawnChance6gems", 36, 0, 1).Desc);
        Assert.Equal("Increase the chance of all gems by:\n5% of their current chance", Show("TreeUpgrade_GemsSpawnChance16gems", 36, 0, 1).Desc);
        Assert.Equal("Increase the full gold rock spawn chance:\n3.50% ->3.90%", Show("TreeUpgrade_FullGold", 37, 0, 3).Desc);
        Assert.Equal(0.4f, LocalizationScript.fullGoldRockChanceIncrease);
        Assert.Equal(("Silver Rocks", "Silver rocks will now spawn!"), Show("TreeUpgrade_UnlockSilver", 39, 0, 1));
        Assert.Equal("Pickaxe hits have a chance to spawn molotovs: 0.0% ->0.2%.\n<size=11>Molotoves explode, dealing 2X your pickaxe damage and leaves a fire that deals 1X your pickaxe damage every second.</size>",
            Show("TreeUpgrade_Molotove1", 82, 0, 3).Desc);
        // A fraction again: 0.3 reads 30%, and the next level adds 0.1.
        SkillTree.molotoveFireSize = 0.3f;
        Assert.Equal("Increase molotov fire size:\n30% -> 40%", Show("TreeUpgrade_MolotoveFireSize", 84, 0, 3).Desc);
        SkillTree.flameAnomalyTimer = 4;
        Assert.Equal(("Flame Duration", "Increase flame puddle duration:\n4s -> 5s"), Show("TreeUpgrade_Anomaly_FlamePuddleTime", 99, 0, 2));
        Assert.Equal("Every 10 seconds during a mining session, increase the circle size by 5%\nResets on mining session end", Show("TreeUpgrade_CircleSizeMultiplierPer10Seconds", 117, 0, 1).Desc);
        Assert.Equal("<3", Show("TreeUpgrade_LessThan3Sec", 120, 0, 1).Name);
    }

    [Fact]
    public void JapaneseRowsKeepTheirOwnFormAndTheEnglishOnlyNodeKeepsItsEnglish()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Language(5);

        SkillTree.rockSpawnWhenMinedChance = 10;
        // The two sides are formatted differently: the current chance is bare, while the next one,
        // 10 + 4, has two decimals.
        Assert.Equal(("採掘 = 出現", "岩を採掘したときに岩が出現する確率:\n10%->14.00%"), Show("TreeUpgrade_MineRockSpawnRock1", 2, 0, 3));
        Assert.Equal(4f, LocalizationScript.rockSpawnWhenMinedChanceIncrease);
        Assert.Equal(("鍵 2", "鍵 2 を受け取る"), Show("TreeUpgrade_KeyPiece2", 8, 0, 1));
        Assert.Equal("時間増加", Show("TreeUpgrade_MoreTime1", 13, 0, 3).Name);
        Assert.Equal(("Item = Time", "For each item used before a mining session, increase the timer by 0.2s"), Show("TreeUpgrade_ItemEqualsAddSecond", 121, 0, 1));
        // A row the rules gave in English only reads from the Japanese table like any other.
        Assert.Equal("自動出現", Show("TreeUpgrade_SpawnRockEverySecond1", 3, 0, 1).Name);
    }

    [Fact]
    public void TheTailLaysOutThePriceAndCountLinesAndTheWorldCoreOverridesThem()
    {
        using var game = new UiGame();
        game.ToUpgradeScreen();
        Show("TreeUpgrade_OreValue1", 9, 2, 5, 1500000);
        Assert.Equal("Purchased: 2/5", Loc.skillTreePurchased_text.Text);
        Assert.True(Loc.skillTreePrice_text.GameObject.ActiveSelf);
        // The count line sits at -92.6 while the price line is shown and moves up to -79 when the
        // price is hidden at the cap.
        Assert.Equal(-92.6f, Loc.skillTreePurchased_text.Transform.LocalPosition.Y);
        Assert.Equal(1500000, LocalizationScript.currentSkillTreePrice);

        // Type 7 has no row: name and description stay, the lines still follow.
        Show("TreeUpgrade_OreValue1", 9, 5, 5);
        string before = Loc.skillTreeName_text.Text;
        Show("TreeUpgrade_UnlockTheTown", 7, 1, 1);
        Assert.Equal(before, Loc.skillTreeName_text.Text);
        Assert.False(Loc.skillTreePrice_text.GameObject.ActiveSelf);
        Assert.Equal(-79f, Loc.skillTreePurchased_text.Transform.LocalPosition.Y);

        // This flag makes the panel ignore the node's own row. The price stays hidden though 3 is
        // far below the cap, and the cap prints as ∞.
        TheEnding.isInTheCoreScreen = true;
        Show("CoreUpgrade_Gold", 200, 3, 100000000, 5);
        Assert.Equal(("The Core Upgrade", "Improve THE CORE!"), (Loc.skillTreeName_text.Text, Loc.skillTreeDesc_text.Text));
        Assert.Equal("Purchased: 3/∞", Loc.skillTreePurchased_text.Text);
        Assert.False(Loc.skillTreePrice_text.GameObject.ActiveSelf);
    }
}
