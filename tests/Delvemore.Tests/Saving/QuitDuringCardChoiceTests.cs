using System.Numerics;
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;
using Delvemore.Tests.EndGame;

namespace Delvemore.Tests.Saving;

/// <summary>
/// A quit while the talent cards of a world just bought are chosen still saves: the session played
/// before the purchase is never lost, and the save holds either the world with both its cards or
/// the world not bought with its talent points back.
/// </summary>
public class QuitDuringCardChoiceTests
{
    public enum Moment { BeforeTheDeal, OneCardSelected, BothSelected, ConfirmedFlying, FirstCardLanded }

    static Worlds Map => SceneBuilder.Find<Worlds>("Worlds");

    /// <summary>A session in world 1 with the pointer held over the field, to the results and back to the upgrade screen.</summary>
    static void PlaySession(HeadlessHost host)
    {
        Assert.True(host.Click("menu_play"));
        Assert.True(host.RunUntil(() => SetMiningSceen.isInMiningSession, 8f), "the session never went live");
        host.PointerAt(new Vector2(0f, -150f));
        host.PointerDown();
        float t = 0f;
        Assert.True(host.RunUntil(() =>
        {
            t += host.StepSeconds;
            host.PointerAt(new Vector2(300f * MathF.Sin(t * 1.3f), -150f + 200f * MathF.Cos(t * 0.9f)));
            return !SetMiningSceen.isInMiningSession;
        }, 60f), "the clock never ran out");
        host.PointerUp();
        var driver = SceneBuilder.Find<SetMiningSceen>("SetMiningScreen");
        Assert.True(host.RunUntil(() => driver.UPGRADES_btn.ActiveInHierarchy, 10f), "the results never showed their buttons");
        if (host.Engine.Scene.FindActive("tutFrame_afterFirstSessionOk") != null) Assert.True(host.Click("tutFrame_afterFirstSessionOk"));
        Assert.True(host.Click("UPGRADES_btn"));
        host.RunFor(1.3f);
    }

    static int Dealt(out List<int> dealt)
    {
        dealt = new List<int>();
        for (int i = 0; i < 22; i++) if (Map.cardSet[i]) dealt.Add(i);
        return dealt.Count;
    }

    static int Collected(GameData d)
    {
        int n = 0;
        foreach (bool c in d.cardsChosen) if (c) n++;
        return n;
    }

    [Theory]
    [InlineData(Moment.BeforeTheDeal)]
    [InlineData(Moment.OneCardSelected)]
    [InlineData(Moment.BothSelected)]
    [InlineData(Moment.ConfirmedFlying)]
    [InlineData(Moment.FirstCardLanded)]
    public void TheHaulBeforeTheWorldPurchaseIsSavedWithTheWorldWholeOrNotBought(Moment moment)
    {
        using var g = new WorldsGame(d => { d.level = 2; d.totalTalentPoints = 1; });
        PlaySession(g.Host);
        double bars = OreGemsAndCoins.totalGoldBars;
        int sessions = Stats.miningSessions, rocks = Stats.totalRocksMined, level = LevelMechanics.level;
        float xp = LevelMechanics.currentXP;
        int points = LevelMechanics.totalTalentPoints + Worlds.Price(2);
        Assert.True(bars > 0, "the session gathered nothing");
        // Enough talent points for world 2, however many levels the session gave.
        LevelMechanics.totalTalentPoints = points;

        Assert.True(g.Host.Click("worldsText"));
        g.Host.RunFor(0.5f);
        // The worlds tab greets its first visit with a tutorial; dismiss it as a player would.
        if (g.Host.Engine.Scene.FindActive("tutFrame_worldsOk") != null) Assert.True(g.Host.Click("tutFrame_worldsOk"));
        Assert.True(g.Host.Click("world2PurchaseBTN"));
        Assert.True(Worlds.isWorld2Unlocked);
        Assert.True(Worlds.isInChooseCards);
        List<int> dealt = null;
        if (moment != Moment.BeforeTheDeal)
        {
            g.Host.RunFor(1.8f);
            Assert.Equal(5, Dealt(out dealt));
            Map.SelectCard(dealt[1]);
            if (moment != Moment.OneCardSelected) Map.SelectCard(dealt[3]);
            if (moment is Moment.ConfirmedFlying or Moment.FirstCardLanded) Assert.True(g.Host.Click("chooseSelectedBTN"));
            if (moment == Moment.FirstCardLanded) Assert.True(g.Host.RunUntil(() => Worlds.totalTalentCardsChosen == 1, 2f));
        }
        // What the mines bring in meanwhile (bars, a level's talent point) is kept as well.
        OreGemsAndCoins.totalGoldBars += 7;
        LevelMechanics.totalTalentPoints += 1;
        g.Host.Quit();

        GameData saved = SaveJson.Read(File.ReadAllBytes(g.SavePath));
        Assert.Equal(bars + 7, saved.totalGoldBars);
        Assert.Equal((sessions, rocks, level, xp), (saved.miningSessions, saved.totalRocksMined, saved.level, saved.currentXP));
        bool confirmed = moment is Moment.ConfirmedFlying or Moment.FirstCardLanded;
        Assert.Equal(confirmed, saved.isWorld2Unlocked);
        Assert.Equal(confirmed ? 2 : 1, saved.totalWorldsUnlocked);
        Assert.Equal((confirmed ? points - Worlds.Price(2) : points) + 1, saved.totalTalentPoints);
        Assert.Equal(confirmed ? 2 : 0, saved.totalTalentCardsChosen);
        Assert.Equal(saved.totalTalentCardsChosen, Collected(saved));
        if (confirmed) Assert.True(saved.cardsChosen[dealt[1]] && saved.cardsChosen[dealt[3]]);
        if (!confirmed) Assert.Equal(1, saved.levelSelected);
        Assert.True(Log.Contains(confirmed ? "both are saved as collected" : "the save has the world not bought and its talent points back"));

        // Launched again, the game plays on from there: the collection holds the confirmed cards and
        // world 3 is on offer, or world 2 is on offer again and its purchase deals a new hand.
        var again = new HeadlessHost(seed: 9);
        GameBoot.Boot(again.Engine, new GameOptions { DataDir = Path.GetDirectoryName(g.SavePath) });
        again.RunFor(1.7f);
        Assert.Equal(bars + 7, OreGemsAndCoins.totalGoldBars);
        Assert.True(again.Click("menu_play"));
        again.RunFor(1.2f);
        Assert.True(again.Click("worldsText"));
        again.RunFor(0.5f);
        if (confirmed)
        {
            Assert.True(SceneBuilder.Find("collectedCard" + dealt[1]).ActiveSelf && SceneBuilder.Find("collectedCard" + dealt[3]).ActiveSelf);
            Assert.True(SceneBuilder.Find("world3PurchaseBTN").ActiveInHierarchy);
            return;
        }
        Assert.True(again.Click("world2PurchaseBTN"));
        Assert.Equal(points + 1 - Worlds.Price(2), LevelMechanics.totalTalentPoints);
        again.RunFor(1.8f);
        Assert.Equal(5, Dealt(out dealt));
        Map.SelectCard(dealt[0]);
        Map.SelectCard(dealt[2]);
        Assert.True(again.Click("chooseSelectedBTN"));
        Assert.True(again.RunUntil(() => !Worlds.isInChooseCards, 3f));
        Assert.Equal(2, Worlds.totalTalentCardsChosen);
        again.Quit();
        saved = SaveJson.Read(File.ReadAllBytes(g.SavePath));
        Assert.True(saved.isWorld2Unlocked && saved.cardsChosen[dealt[0]] && saved.cardsChosen[dealt[2]]);
        Assert.Equal(2, Collected(saved));
    }

    [Fact]
    public void WithEveryCardCollectedAQuitDuringThePurchaseHoldKeepsTheWorld()
    {
        using var g = new WorldsGame(d =>
        {
            d.totalTalentPoints = 3;
            for (int i = 0; i < 22; i++) d.cardsChosen[i] = true;
            d.totalTalentCardsChosen = 22;
        });
        g.Map.PurchaseNewWorl(2);
        Assert.True(Worlds.isInChooseCards);
        g.Host.Quit();
        GameData saved = SaveJson.Read(File.ReadAllBytes(g.SavePath));
        Assert.True(saved.isWorld2Unlocked);
        Assert.Equal(3 - Worlds.Price(2), saved.totalTalentPoints);
        Assert.Equal(22, saved.totalTalentCardsChosen);
    }
}
