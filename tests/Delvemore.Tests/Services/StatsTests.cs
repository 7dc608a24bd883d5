/*
 * Checks the statistics page: how each row turns a counter into text, what the page hides, how
 * play time is counted, and how counters travel through the save record. The counters and the
 * bonuses they depend on are static fields, so a test boots a game, whose first frame loads the
 * save, and only then assigns its values. It reads the results through Stats.ValueText or from the
 * labels after clicking the page open. The save tests also cover the wallet and the level, which
 * share the same GameData.
 */
using System.Globalization;
using Delvemore.Platform;

namespace Delvemore.Tests.Services;

public class StatsTests
{
    /// <summary>
    /// An unknown counter throws with its name, so a misspelt or removed row is easy to find in the
    /// test output.
    /// </summary>
    static Stats.Row Row(string counter)
    {
        foreach (Stats.Row r in Stats.Rows) if (r.Counter == counter) return r;
        throw new KeyNotFoundException(counter);
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. Hours run on past 24 instead of turning into days, and
    /// fractions are cut, so 59.99 stays at 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(3725d, "01:02:05")]
    [InlineData(360000d, "100:00:00")]
    [InlineData(59.99d, "00:00:59")]
    [InlineData(0d, "00:00:00")]
    public void ClockShowsHoursMinutesSeconds(double seconds, string text) => Assert.Equal(text, Stats.Clock(seconds));

    [Fact]
    public void RowsFormatTheirValuesAsThePageShowsThem()
    {
        using var game = new ServicesGame();
        TheAnvil.pickaxeNumberEquipped = 5;
        Worlds.currentXpMultiplier = 0.5f;
        Worlds.currentOreMultiplier = 0.5f;
        Stats.mostOresGathered = 2.5;
        Stats.longestMiningSession = 61.5f;
        Stats.mostXPReceived = 12.345;
        Stats.totalRocksMined = 2_500_000;
        Stats.totalExpansionCircleSizeIncrease = 0.125f;
        SkillTree.materialsTotalWorth = 0.2f;
        Worlds.moreSkillsMultiplierTotal = 0.12345f;
        Worlds.totalSharedBuffs = 4;
        // Several values sit on a rounding half, which goes up: 1 + 0.5 shows as 2X, 61.5 as 62s
        // and 12.5% as 13%. The most XP is shown times 100, so 12.345 becomes 1234.5 and then
        // 1235. Total gem value and XP from mined rocks are not set here and show their new-game
        // values.
        var cases = new (string counter, string text)[]
        {
            ("totalXPMultiplier", "2X"),
            ("totalOreValueMultiplier", "1.62X"), // 1 + 0.5 world + 0.12345 card
            ("mostOresGathered", "3"),
            ("longestMiningSession", "62s"),
            ("mostXPReceived", "1235"),
            ("totalRocksMined", "2.5m"),
            ("totalExpansionCircleSizeIncrease", "13%"),
            ("totalOreValue", "20%"),
            ("totalGemValue", "100%"),
            ("totalXPFromMinedRocks", "1"),
            ("moreSkillsMoreGainsOreValueMultiplier", "0.1235X"),
            ("totalSharedBuffsToSelect", "0"),
        };
        foreach (var (counter, text) in cases) Assert.Equal(text, Stats.ValueText(Row(counter)));
        // The 4 was stored all along; the row shows 0 until shared buffs are chosen.
        Worlds.isSharedBuffsChosen = true;
        Assert.Equal("4", Stats.ValueText(Row("totalSharedBuffsToSelect")));
        // Only the text is rounded to 2X; the counter itself keeps 1.5.
        Assert.Equal(1.5f, Stats.totalXPMultiplier);
    }

    [Fact]
    public void PageHidesLockedLabelsButStillWritesTheirValues()
    {
        using var game = new ServicesGame();
        game.Settle();
        Stats.rubyMined = 7;
        Stats.silverChunkMined = 3;
        game.Host.Click("statsButton");
        Assert.True(Stats.isInStatFrame);
        // A locked material hides its label, yet its value cell is still filled.
        Assert.Equal("????????????????", game.Text("rubyMinedText").Text);
        Assert.Equal("7", game.Text("rubyMinedText_stat").Text);
        Assert.Equal("????????????????", game.Text("silverChunkMinedText").Text);
        Assert.Equal("Gold chunk rocks:", game.Text("goldChunkMinedText").Text);
        Assert.Equal("Time played:", game.Text("totalTimePlayedLeft").Text);
        // The unlock is set while the page is open, and the label must be readable once the close
        // click is done, without opening the page again.
        SkillTree.spawnRuby_purchased = true;
        game.Host.Click("statsCloseButton");
        Assert.False(Stats.isInStatFrame);
        Assert.Equal("Rubys mined:", game.Text("rubyMinedText").Text);
        Assert.Equal(2, game.Played("UIClick1"));
        Assert.False(Delvemore.Scene.SceneBuilder.Find("statFrame").ActiveSelf);
    }

    [Fact]
    public void PlayClockCountsRealSecondsOnEveryScreen()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(3.05f);
        // Play time moves in whole seconds. The extra 0.05 s keeps the third second from depending
        // on a frame boundary.
        Assert.Equal(3f, Stats.totalTimePlayed);
        // One long stall still adds one second per step.
        game.Host.StepBy(10f);
        Assert.Equal(4f, Stats.totalTimePlayed);
    }

    [Fact]
    public void EverySavedFieldOfTheServicesIsDeclared()
    {
        Assert.Empty(SaveFieldCopier.Missing(typeof(Stats)));
        Assert.Empty(SaveFieldCopier.Missing(typeof(OreGemsAndCoins)));
        Assert.Empty(SaveFieldCopier.Missing(typeof(LevelMechanics)));
        Assert.Equal(125, SaveGroups.FieldsOf("Stats").Length);
        var counters = new HashSet<string>();
        foreach (Stats.Row r in Stats.Rows) counters.Add(r.Counter);
        // The comparison works both ways: a saved counter without a row fails, and so does a row
        // whose counter isn't saved. Adding a counter also means raising the 125 above.
        Assert.Equal(new HashSet<string>(SaveGroups.FieldsOf("Stats")), counters);
    }

    [Fact]
    public void CountersRoundTripThroughTheSaveRecordAndNeverRaisedOnesStayZero()
    {
        using var game = new ServicesGame();
        var data = new GameData();
        Stats.totalRocksMined = 42;
        // 1.5e40 is beyond the range of a float (about 3.4e38), so it survives only if the record
        // holds a double.
        Stats.totalOresMined = 1.5e40;
        OreGemsAndCoins.totalPrismiteCoins = 9;
        LevelMechanics.level = 7;
        game.Stats.SaveData(ref data);
        game.Wallet.SaveData(ref data);
        game.Level.SaveData(ref data);
        Assert.Equal(42, data.totalRocksMined);
        Assert.Equal(0f, data.totalOreValue);
        Assert.Equal(0, data.pickaxesCrafted);
        // These statics are moved away from the saved values so that only LoadData can bring them
        // back.
        Stats.totalRocksMined = 0;
        OreGemsAndCoins.totalPrismiteCoins = 0;
        LevelMechanics.level = 1;
        game.Stats.LoadData(data);
        game.Wallet.LoadData(data);
        game.Level.LoadData(data);
        Assert.Equal(42, Stats.totalRocksMined);
        Assert.Equal(1.5e40, Stats.totalOresMined);
        Assert.Equal(9d, OreGemsAndCoins.totalPrismiteCoins);
        Assert.Equal(7, LevelMechanics.level);
    }

    [Fact]
    public void EveryLabelHasItsEnglishText()
    {
        using var game = new ServicesGame();
        foreach (Stats.Row r in Stats.Rows)
        {
            string label = r.Label();
            Assert.False(string.IsNullOrEmpty(label), r.Counter);
            Assert.EndsWith(":", label);
        }
        // The two names are easy to swap: totalGemsGathered holds the "mined" text and
        // TotalGemsReceived the "gathered" one.
        Assert.Equal("Total gems mined:", LocalizationScript.totalGemsGathered);
        Assert.Equal("Total gems gathered:", LocalizationScript.TotalGemsReceived);
    }

    [Fact]
    public void WholeNumbersRoundHalvesAwayFromZeroInTheDeviceCulture()
    {
        using var game = new ServicesGame();
        // Set after the boot, because the ServicesGame constructor puts the invariant culture in
        // place; Dispose clears it again.
        Device.CultureOverride = CultureInfo.GetCultureInfo("fr-FR");
        Stats.mostGemsGathered = 0.5;
        Worlds.isExplorerChosen = true;
        // As a float, 1.005 is slightly below the half, so it shows as 1,00 and not 1,01. The 0.5
        // above is an exact half and becomes 1, where rounding to even would give 0.
        Worlds.explorerMultiplierTotal = 1.005f;
        Assert.Equal("1", Stats.ValueText(Row("mostGemsGathered")));
        Assert.Equal("1,00X", Stats.ValueText(Row("explorerOreValueMultiplier")));
    }
}
