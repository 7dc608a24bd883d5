/*
 * Covers the end of the game: the treasure chest of the final session, the ending it starts, and
 * the World Core upgrades that open afterwards. Breaking the chest raises TheEnding.playEnding,
 * the next step consumes that flag, and after about seven and a half seconds the ending counts as
 * completed and offers the button to the core. Tests of the later stages set the flag themselves
 * instead of playing the chest down. Purchases are checked through static prices, levels and
 * currencies, and screen tests click objects by name or position and see what is active.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.EndGame;

public class CoreAndEndingTests
{
    [Fact]
    public void ACorePurchaseRaisesTheOneNodesPriceBySeventeenPercentAndEveryValueByItsStep()
    {
        // The budget is the first price plus the second, 210,000 + about 245,700, and one ruby
        // more, so two purchases succeed and leave exactly 1. The long factor is the float 1.17
        // widened to double; the exact comparisons below would fail with a plain 1.17.
        using var g = new WorldsGame(d => { d.totalRuby = 210000 + 210000 * 1.1699999570846558 + 1; d.isEndingCompleted = true; });
        double p = 210000;
        g.Ending.UpgradeTheCore(16);
        p *= 1.1699999570846558;
        Assert.Equal(p, TheEnding.corePrices[16]);
        g.Ending.UpgradeTheCore(16);
        p *= 1.1699999570846558;
        Assert.Equal(p, TheEnding.corePrices[16]);
        // The neighbouring node keeps its price, since a purchase raises the price of the bought
        // node alone.
        Assert.Equal(175000d, TheEnding.corePrices[17]);
        // The core level starts at 1, so two purchases make it 3, while the node's own counter
        // starts at 0.
        Assert.Equal(3, TheEnding.theCoreLevel);
        Assert.Equal(2, TheEnding.coreUpgradePurchased[16]);
        Assert.Equal(1d + 2 * 2.2f, SkillTree.materialsTotalWorth, 4);
        Assert.Equal(0.4f, TheEnding.core_OreMultiplier, 5);
        Assert.Equal(1d, OreGemsAndCoins.totalRuby, 3);

        // One ruby short of the next price: refused with "Error", nothing changes.
        int errors = g.Played("Error");
        g.Ending.UpgradeTheCore(16);
        Assert.Equal(errors + 1, g.Played("Error"));
        Assert.Equal(3, TheEnding.theCoreLevel);
        g.Ending.UpgradeTheCore(32);
        Assert.Equal(errors + 2, g.Played("Error"));
    }

    [Fact]
    public void TheStatLabelsCompareNowWithOneMorePurchase()
    {
        using var g = new WorldsGame();
        g.Ending.SetCoreTexts();
        // One purchase adds 2.2 to a worth of 1, so 100% becomes 320%. This is the same step that
        // the purchase test sees applied twice.
        Assert.Equal("Ore value: <color=green>100% -> 320%", g.Ending.oreValueText.Text);
        Assert.Equal("Gem value:<color=green> 100% -> 102%", g.Ending.gemValueText.Text);
        Assert.Equal("XP from rocks:<color=green> 1 -> 11", g.Ending.xpFromRocksText.Text);
        Assert.Equal("Gem multiplier:<color=green> 0.000X -> 0.006X", g.Ending.gemValueMultiplierText.Text);
    }

    [Fact]
    public void TheToggleWritesTheTabNameWithTheLanguagesSizeTag()
    {
        using var g = new WorldsGame(d => d.isEndingCompleted = true, toUpgradeScreen: true);
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.languageNumber = 9; // Russian sizes its tab captions down
        // Setting the number alone does not reload the captions; this call applies the language
        // before the toggle writes one of them.
        loc.CheckLanguage();
        g.Ending.SkillTreeToggle();
        Assert.Equal(LocalizationScript.worldCore, g.Ending.skillTreeTabText.Text);
        Assert.StartsWith("<size=22>", g.Ending.skillTreeTabText.Text);
        g.Ending.SkillTreeToggle();
        Assert.Equal(LocalizationScript.skillTree, g.Ending.skillTreeTabText.Text);
        Assert.StartsWith("<size=22>", g.Ending.skillTreeTabText.Text);
    }

    [Fact]
    public void BuyAllGivesWhatSinglePurchasesWouldAndOneSound()
    {
        // The sum of the first node's next three prices: 68, 79.56 and about 93.09 billion. The 10
        // gold left over is far below a fourth price, so the bulk purchase has to stop at three.
        double gold = 68e9 + 68e9 * 1.17f + 68e9 * 1.17f * 1.17f;
        using var g = new WorldsGame(d => d.totalGoldBars = gold + 10);
        int errors = g.Played("Error");
        g.Ending.ButAllButton();
        Assert.Equal(3, TheEnding.coreUpgradePurchased[0]);
        Assert.Equal(4, TheEnding.theCoreLevel);
        // Running out of gold after some purchases is silent. The error sound belongs to a press
        // that buys nothing, as the second one below shows.
        Assert.Equal(errors, g.Played("Error"));
        Assert.False(g.Ending.isBuyingAll);
        Assert.Equal(FormatNumbers.FormatPoints(TheEnding.corePrices[0]), g.Ending.coreUpgradePrice_text[0].Text);
        // Nothing left to afford: one "Error".
        g.Ending.ButAllButton();
        Assert.Equal(errors + 1, g.Played("Error"));
    }

    [Fact]
    public void FourHundredSixteenPlainHitsBreakTheChestWithCracksOnTheHundredFortiethAndTwoHundredSeventyNinth()
    {
        // The chest has 52,000 hp and a plain hit takes 125, so 416 hits bring it to exactly 0.
        // The first crack shows at 34,500 hp, after 140 hits, and the second at 17,125, after 279.
        using var g = new WorldsGame();
        GameObject chestObject = SceneBuilder.Find("treasureChest");
        chestObject.SetActive(true);
        var chest = chestObject.GetComponent<TreasureChestMechanics>();
        SetMiningSceen.isInMiningSession = true;
        int firstCrack = 0, secondCrack = 0;
        g.Host.Engine.Random.Queue(0.5); // the hit sound's pitch, drawn once in this one moment
        for (int hit = 1; hit <= 416; hit++)
        {
            // A value is queued for each hit because each hit draws for a critical. Without it the
            // draw would not be fixed, and one critical would shift the hit counts.
            g.Host.Engine.Random.Queue(0.5); // no critical hit
            chest.Hit(6);
            if (firstCrack == 0 && chest.isCrack1) firstCrack = hit;
            if (secondCrack == 0 && chest.isCrack2) secondCrack = hit;
            if (hit < 416) Assert.False(chest.isChestBroken);
        }
        Assert.Equal((140, 279), (firstCrack, secondCrack));
        Assert.Equal(0f, chest.hp);
        Assert.True(chest.isChestBroken);
        Assert.True(TheEnding.playEnding);
        Assert.Equal(416, Stats.totalPickaxeHits);
        // A broken chest ignores further hits, so the pickaxe count stays at 416.
        chest.Hit(6);
        Assert.Equal(416, Stats.totalPickaxeHits);
        g.Host.RunFor(1f);
        Assert.False(chestObject.ActiveSelf);
    }

    [Fact]
    public void BombsHitTheChestOnlyInASessionAndACriticalSwingDealsThreeTimes()
    {
        using var g = new WorldsGame();
        GameObject chestObject = SceneBuilder.Find("treasureChest");
        chestObject.SetActive(true);
        var chest = chestObject.GetComponent<TreasureChestMechanics>();
        SetMiningSceen.isInMiningSession = false;
        // Outside a session a hit with 25 does nothing, while the hit with 7 below still lands.
        // The session check therefore depends on the kind of hit.
        chest.Hit(25);
        Assert.Equal(52000f, chest.hp);
        g.Host.Engine.Random.Queue(0.5, 0.01); // the hit sound's pitch, then a critical draw
        chest.Hit(7);
        // A plain hit's 125 tripled is 375, which leaves 51,625. The 250 of the later bomb then
        // leaves 51,375.
        Assert.Equal(52000f - 375f, chest.hp);
        Assert.Equal(1, Stats.totalPickaxeCrits);
        SetMiningSceen.isInMiningSession = true;
        chest.Hit(25);
        Assert.Equal(52000f - 375f - 250f, chest.hp);
    }

    [Fact]
    public void TheEndingIsCompletedOnlyAtItsLastStepAndLeadsToTheWorldCore()
    {
        // 443,045 seconds, which reads as 123:04:05. The check below leaves the seconds open
        // because play time keeps running during the ending.
        using var g = new WorldsGame(d => { d.totalTimePlayed = 123 * 3600 + 4 * 60 + 5; d.miningSessions = 40; });
        TheEnding.playEnding = true;
        g.Host.Step();
        // The flag is a one-time request: the first step that sees it starts the ending and clears
        // it.
        Assert.False(TheEnding.playEnding);
        // The two waits bracket the last step, which has to fall between about 7.4 and 7.7
        // seconds. Until then neither the completion flag nor the button may appear.
        g.Host.RunFor(7.4f);
        Assert.False(TheEnding.isEndingCompleted);
        Assert.False(g.Active("toTheWorldCoreButton"));
        g.Host.RunFor(0.3f);
        Assert.True(TheEnding.isEndingCompleted);
        Assert.True(g.Active("toTheWorldCoreButton"));
        Assert.StartsWith("Game completion time\n123:04:", g.Ending.gameCompletionTimeText.Text);
        Assert.Equal("Total mining sessions\n40", g.Ending.totalMiningSessionsText.Text);
        Assert.Contains("Achievement earned: ach_beatGame", Log.Snapshot().Select(e => e.Message));

        g.Ending.ToTheWorldCoreBTN();
        g.Host.RunFor(1.2f);
        Assert.True(TheEnding.isInTheCoreScreen);
        Assert.True(Transitions.isInCorePopUp);
        Assert.True(g.Active("endingPopUp"));
        Assert.False(g.Active("endingFrame"));
        // Puts a custom cursor in place first, so the null checked after closing the pop-up shows
        // that closing it restored the default.
        Display.SetCursor(new Sprite("hand", 16, 16));
        g.Ending.OkCorePopUp();
        Assert.Null(g.Host.Backend.Cursor);
        Assert.False(Transitions.isInCorePopUp);
        Assert.False(g.Active("endingPopUp"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuyAllTakesAClickAfterATabRoundTripAndTheGemsShowOnEveryEntry(bool computer)
    {
        using var g = new WorldsGame(d => { WorldsGame.LateGame(d); d.isEndingCompleted = true; }, toUpgradeScreen: true, computer: computer);
        GameObject gems = SceneBuilder.Find("allTotalGemsFrame");
        Assert.False(gems.ActiveInHierarchy);
        Assert.True(g.Host.Click("skillTreeToggle"));
        Assert.True(TheEnding.isInTheCoreScreen);
        Assert.True(gems.ActiveInHierarchy, "the first entry shows no gems");

        // Leaves the core for the worlds tab and comes back through the skill tree tab, a
        // different way in from the toggle used first.
        Assert.True(g.Host.Click("worldsText"));
        Assert.True(g.Host.Click("skillTreeText"));
        Assert.True(gems.ActiveInHierarchy);
        GameObject buyAll = SceneBuilder.Find("coreBuyAllButton");
        Vector2 centre = buyAll.GetComponent<Image>().WorldCenter;
        // Asks the UI what lies on top at the button's centre. The hit may be the button or
        // something inside it; anything else would swallow a player's click, which a click by name
        // might not reveal.
        GameObject hit = g.Host.Engine.Ui.Raycast(centre);
        Assert.True(WorldsGame.Within(hit, buyAll), "BUY ALL is covered by " + hit?.Name);
        int level = TheEnding.theCoreLevel;
        g.Host.ClickAt(centre);
        Assert.True(TheEnding.theCoreLevel > level + 10, "BUY ALL bought " + (TheEnding.theCoreLevel - level) + " levels");
    }

    [Fact]
    public void ThePhonesWorldCoreAfterTheEndingHasOneZoomSliderAndItsGems()
    {
        using var g = new WorldsGame(WorldsGame.LateGame, toUpgradeScreen: true);
        // The final session is started from the skill-tree tab, whose slider shows there.
        Assert.True(g.Host.Click("startMiningBtn"));
        Assert.True(g.Host.Click("playFinal"));
        g.Host.RunFor(4f);
        // Starts the ending without breaking the chest. The eight seconds that follow outlast the
        // ending, so the button to the core is there to click.
        TheEnding.playEnding = true;
        g.Host.RunFor(8f);
        Assert.True(g.Host.Click("toTheWorldCoreButton"));
        g.Host.RunFor(1.5f);
        Assert.True(TheEnding.isInTheCoreScreen);
        // Compares both sliders as a pair, since the skill tree's slider was showing when the
        // session began and must have given way to the core's.
        Assert.Equal((false, true), (SceneBuilder.Find("skillTreeSlider").ActiveInHierarchy, SceneBuilder.Find("coreSlider").ActiveInHierarchy));
        Assert.True(SceneBuilder.Find("allTotalGemsFrame").ActiveInHierarchy);
    }

    [Fact]
    public void TheMenusFallingSpecksStayOffTheFinalSessionsFieldAndItsEnding()
    {
        using var g = new WorldsGame(WorldsGame.LateGame, toUpgradeScreen: true);
        GameObject specks = SceneBuilder.Find("canvas_fallingParticles");
        GameObject upgrade = SceneBuilder.Find("canvas_upgradeScreen");
        // Without this check the test could pass merely because the specks never show at all.
        Assert.True(specks.ActiveInHierarchy, "the upgrade screen shows its specks");
        Assert.True(g.Host.Click("startMiningBtn"));
        Assert.True(g.Host.Click("playFinal"));
        // From the wipe's swap on, the field shows: its opening second, the run against the chest, the ending.
        var seen = new List<string>();
        // Steps frame by frame, because a look at the end alone would miss specks that flash up
        // briefly. Each sighting is stored with its part and time, so a failure lists when they
        // appeared.
        void Watch(float seconds, string part)
        {
            for (float t = 0; t < seconds; t += 1f / 60f)
            {
                g.Host.Step();
                // Frames where the upgrade screen is still active do not count, as the specks
                // belong there until the wipe has swapped the screens.
                if (!upgrade.ActiveSelf && specks.ActiveInHierarchy) seen.Add(part + " at " + t.ToString("0.00"));
            }
        }
        Watch(4f, "opening");
        Assert.True(SetMiningSceen.isInMiningSession);
        TheEnding.playEnding = true;
        Watch(8f, "ending");
        Assert.Empty(seen);
        Assert.True(g.Host.Click("toTheWorldCoreButton"));
        g.Host.RunFor(1.5f);
        Assert.True(specks.ActiveInHierarchy, "the World Core's upgrade screen shows its specks again");
    }
}
