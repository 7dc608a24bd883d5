/*
 * Exercises talent cards from the deal that follows a world purchase, through picking two and
 * levelling them up, to the texts that describe them. Most tests start a WorldsGame from a
 * prepared save, call the map's methods directly or click by object name, and then read the
 * results from the static fields of Worlds and LevelMechanics. Because that state is static,
 * values changed after loading are written to those classes and not to the save. Deals, card
 * flights and upgrades run over game time, so RunFor or Step must advance the host before their
 * results are read.
 */
using Delvemore.Platform;
using Delvemore.Scene;
using W = Delvemore.Worlds;

namespace Delvemore.Tests.EndGame;

public class TalentCardTests
{
    [Fact]
    public void ADealFromASaveWithFewOpenCardsShowsWhatIsLeftAndEnds()
    {
        // Five cards collected, yet only three left that may be dealt: the hand is three.
        using var g = new WorldsGame(d =>
        {
            // The world total counts world one too: three flags make a total of 4.
            d.isWorld2Unlocked = true; d.isWorld3Unlocked = true; d.isWorld4Unlocked = true; d.totalWorldsUnlocked = 4;
            d.totalTalentPoints = 8;
            // Marks cards 0 to 18, which leaves 19, 20 and 21 of the 22 cards. The collected total
            // below is deliberately lower, so the hand must be limited by the open cards
            // themselves.
            for (int i = 0; i < 19; i++) d.cardsChosen[i] = true;
            d.totalTalentCardsChosen = 5;
        });
        g.Map.PurchaseNewWorl(5);
        g.Host.RunFor(2f);
        Assert.Equal(3, g.CardsShown());
        for (int i = 0; i < 19; i++) Assert.False(g.Map.cards[i].ActiveSelf);
    }

    /// <summary>
    /// Seven of the 22 cards are gated on a fresh save, leaving 15 for five places. Five cards
    /// showing also proves there was no repeat, since dealing one twice would light the same object
    /// again. Twenty rounds make a lucky pass unlikely.
    /// </summary>
    [Fact]
    public void TheFirstDealKeepsGatedCardsOutAndNeverRepeatsOne()
    {
        using var g = new WorldsGame(d => { d.totalTalentPoints = 3; });
        for (int round = 0; round < 20; round++)
        {
            g.Map.StartCoroutine(g.Map.SetCards());
            // One step lets the started coroutine deal before the cards are counted.
            g.Host.Step();
            Assert.Equal(5, g.CardsShown());
            foreach (int gated in new[] { 1, 2, 3, 7, 14, 17, 21 }) Assert.False(g.Map.cards[gated].ActiveSelf);
        }
    }

    /// <summary>
    /// The size is not simply the number of cards left: 18 collected gives 4 and 20 gives 2, but 19
    /// gives 5. A plain subtraction from 22 would fail that row.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(17, 5)]
    [InlineData(18, 4)]
    [InlineData(19, 5)]
    [InlineData(20, 2)]
    [InlineData(22, 0)]
    public void HandSizesFollowTheCollection(int collected, int hand) => Assert.Equal(hand, W.HandSize(collected));

    /// <summary>
    /// Follows one choice from purchase to landing. The selection is tracked in two slots, and the
    /// choice stays open until both cards have reached the collection.
    /// </summary>
    [Fact]
    public void ChoosingTwoCardsFliesThemHomeAndOnlyThenLetsTheGameSave()
    {
        using var g = new WorldsGame(d => d.totalTalentPoints = 3, toUpgradeScreen: true);
        g.Map.PurchaseNewWorl(2);
        // The deal needs this time to finish; before it, there are no five active cards to
        // collect.
        g.Host.RunFor(1.8f);
        var dealt = new List<int>();
        for (int i = 0; i < 22; i++) if (g.Map.cards[i].ActiveSelf) dealt.Add(i);
        Assert.Equal(5, dealt.Count);

        // A third card replaces the older selection, a fourth the other one (the first is clicked, as a player does).
        Assert.True(g.Host.Click("talentCard" + dealt[0]));
        Assert.Equal(1, Delvemore.Worlds.cardsPicked);
        g.Map.SelectCard(dealt[1]);
        g.Map.SelectCard(dealt[2]);
        Assert.Equal((dealt[2], dealt[1]), (g.Map.card1CurrentlySelected, g.Map.card2CurrentlySelected));
        g.Map.SelectCard(dealt[3]);
        Assert.Equal((dealt[2], dealt[3]), (g.Map.card1CurrentlySelected, g.Map.card2CurrentlySelected));
        Assert.Equal("CHOOSE SELECTED", g.Map.chooseSelectedText.Text);

        // Deselecting one leaves the other in both slots; the count text comes back.
        g.Map.SelectCard(dealt[2]);
        Assert.Equal((dealt[3], dealt[3]), (g.Map.card1CurrentlySelected, g.Map.card2CurrentlySelected));
        Assert.Equal("1/2 talent cards chosen", g.Map.chooseSelectedText.Text);
        // With both slots holding dealt[3], the next pick goes into the second slot and the first
        // keeps its card.
        g.Map.SelectCard(dealt[4]);
        Assert.Equal((dealt[3], dealt[4]), (g.Map.card1CurrentlySelected, g.Map.card2CurrentlySelected));

        // SaveGame is called in the middle of the choice and must leave the file alone, which the
        // unchanged write time shows. A missing file returns the same fixed date both times, so
        // the check also holds if nothing has been saved yet.
        DateTime before = File.GetLastWriteTimeUtc(g.SavePath);
        SceneBuilder.Find<DataPersistenceManager>("DataPersistenceManager").SaveGame();
        Assert.Equal(before, File.GetLastWriteTimeUtc(g.SavePath));

        // The confirm button hides under the pointer: its hand cursor goes with it.
        Display.SetCursor(new Sprite("hand", 16, 16));
        g.Map.ChooseCardsBTN();
        Assert.Null(g.Host.Backend.Cursor);
        // The chosen flags are set as soon as the choice is confirmed, while the collected total
        // rises only as each card lands.
        Assert.True(W.cardsChosen[dealt[3]] && W.cardsChosen[dealt[4]]);
        // Each card waits 0.4 s and flies 0.5 s; the second starts 0.3 s later.
        g.Host.RunFor(1.0f);
        // At 1.0 s the first card has landed (0.4 + 0.5 = 0.9 s) and the second has not (0.3 + 0.9
        // = 1.2 s), so the total is 1 and the choice is still open. The next wait reaches 1.4 s,
        // past both.
        Assert.True(W.isInChooseCards);
        Assert.Equal(1, W.totalTalentCardsChosen);
        g.Host.RunFor(0.4f);
        Assert.False(W.isInChooseCards);
        Assert.Equal(2, W.totalTalentCardsChosen);
        Assert.True(g.Active("collectedCard" + dealt[3]));
        Assert.True(g.Active("collectedCard" + dealt[4]));
    }

    [Theory]
    // card, values after 0, 1, 2 ... levels
    [InlineData(0, new[] { 6f, 8f, 10f, 12f, 13f, 14f })]
    [InlineData(10, new[] { 6f, 8f, 10f, 11f, 12f })]
    [InlineData(7, new[] { 4f, 6f, 7f, 8f })]
    [InlineData(15, new[] { 5f, 7f, 9f, 11f, 12f })]
    [InlineData(8, new[] { 0.0044f, 0.0054f, 0.0062f, 0.0068f, 0.0073f, 0.0077f, 0.0079f, 0.0081f })]
    [InlineData(18, new[] { 1.5f, 1.85f, 2.2f })]
    public void CardLevelsStepAsTheTableSays(int card, float[] values)
    {
        using var g = new WorldsGame();
        for (int level = 0; level < values.Length; level++)
        {
            // The last arm stands for card 18, the only other card in the rows; a row for a new
            // card needs its own arm here.
            float v = card switch
            {
                0 => W.oreBeamChance, 10 => W.haloChance, 7 => W.gigaExplosionChance, 15 => W.critHitEffectChance,
                8 => W.expansionIncrease, _ => W.rockDoubleSizeChance,
            };
            Assert.Equal(values[level], v, 5);
            // The value is checked first, so values[0] is the level-zero figure. The step is then
            // worked out while cardLevel still holds the level being left, added, and only then is
            // the level raised. Card 0, for example, steps by 2 three times and then by 1.
            W.SetTalentCardIncreases();
            W.AddSteps(card);
            W.cardLevel[card] += 1;
        }
        Assert.Equal(4, W.rockDoubleSizeIncrease);
    }

    /// <summary>
    /// A chosen card starts at level 1. Without a point the upgrade only plays the error sound;
    /// with two points it reaches level 3, counting two upgrades but one unique card.
    /// </summary>
    [Fact]
    public void LevellingNeedsAMasteryPointAndCountsUniqueCardsOnce()
    {
        using var g = new WorldsGame(d => { d.cardsChosen[4] = true; d.isExplorerChosen = true; d.totalTalentCardsChosen = 1; d.totalMasteryPoints = 0; });
        g.Map.OpenUpgradeTalentCard(4);
        Assert.False(g.Map.upgradeCardButton.Interactable);
        int errors = g.Played("Error");
        g.Map.UpgradeTalentCard();
        Assert.Equal(0, LevelMechanics.totalMasteryPoints);
        Assert.Equal(1, W.cardLevel[4]);
        Assert.Equal(errors + 1, g.Played("Error"));
        Display.SetCursor(new Sprite("hand", 16, 16));
        g.Map.CloseUpgradeCard();
        Assert.Null(g.Host.Backend.Cursor);

        // Written straight to the static field, because the save has already been loaded.
        LevelMechanics.totalMasteryPoints = 2;
        for (int i = 0; i < 2; i++)
        {
            // The panel is opened again for each level, since a successful upgrade closes it by
            // itself; the wait at the end of the loop lets that finish.
            g.Map.OpenUpgradeTalentCard(4);
            Display.SetCursor(new Sprite("hand", 16, 16));
            g.Map.UpgradeTalentCard();
            Assert.Null(g.Host.Backend.Cursor);
            g.Host.RunFor(0.7f);
        }
        Assert.Equal(0, LevelMechanics.totalMasteryPoints);
        Assert.Equal(3, W.cardLevel[4]);
        Assert.Equal(2, W.totalTimesUpgradedTalentCard);
        Assert.Equal(1, W.totalUniqueTalentCardsUpgraded);
        // Two steps on the starting value: 0.192 + 2 * 0.0768 = 0.3456.
        Assert.Equal(0.192f + 0.0768f * 2, W.explorerMultiplier, 5);
        Assert.False(W.isInUpgradeTalentCard);
        Assert.True(g.Active("chosenRED4"));
    }

    /// <summary>
    /// 25 points become 15 and then 5. Five is below the price of ten, so the button goes dead and
    /// a further call changes nothing but the error count.
    /// </summary>
    [Fact]
    public void ConvertingTakesTenTalentPointsAtATime()
    {
        using var g = new WorldsGame(d => { d.isEndingCompleted = true; d.totalTalentPoints = 25; });
        g.Map.OpenConvertFrame();
        g.Map.ConvertToMasteryPoint();
        Assert.Equal((15, 1), (LevelMechanics.totalTalentPoints, LevelMechanics.totalMasteryPoints));
        Assert.True(g.Map.convertButton.Interactable);
        g.Map.ConvertToMasteryPoint();
        Assert.Equal((5, 2), (LevelMechanics.totalTalentPoints, LevelMechanics.totalMasteryPoints));
        Assert.False(g.Map.convertButton.Interactable);
        int errors = g.Played("Error");
        g.Map.ConvertToMasteryPoint();
        Assert.Equal(errors + 1, g.Played("Error"));
        Assert.Equal(5, LevelMechanics.totalTalentPoints);
        Display.SetCursor(new Sprite("hand", 16, 16));
        g.Map.CloseConvertFrame();
        Assert.Null(g.Host.Backend.Cursor);
        Assert.False(W.isInConvert);
    }

    /// <summary>
    /// The flag asks for the next level's figures. For card 4 that is 0.192 + 0.0768 = 0.2688,
    /// shown as 0.269, and the total is rounded from the full value: 3 * 0.2688 = 0.8064 gives
    /// 0.806, where multiplying the rounded figure would give 0.807.
    /// </summary>
    [Theory]
    [InlineData(4, false, "For every unlocked world, increase the ore value multiplier by 0.192X. (Current: 3 * 0.192 = 0.576X)")]
    [InlineData(4, true, "For every unlocked world, increase the ore value multiplier by 0.269X. (Current: 3 * 0.269 = 0.806X)")]
    [InlineData(8, true, "Every second the circle will increase in size by 0.54%. Resets on mining session end.")]
    [InlineData(12, false, "Every second, your pickase damage will increase by 0.5%. Resets on mining session end.")]
    [InlineData(17, false, "Every second, the ore value multiplier is increased by 0.0240X. Resets upon mining session end.")]
    [InlineData(1, true, "At the beginning of a mining session, you will use 2 items from the shop, free of cost. The item will stack if already used before the mining session.")]
    public void CardDescriptionsCarryTheLiveValues(int card, bool next, string text)
    {
        using var g = new WorldsGame(d => { d.isWorld2Unlocked = d.isWorld3Unlocked = true; d.totalWorldsUnlocked = 3; });
        W.SetTalentCardIncreases();
        Assert.Equal(text, LocalizationScript.TalentCardDescription(0, card, next));
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.SetTalentCardTexts(card, false);
        Assert.StartsWith(TextTables.Get("cards.name." + card) + " - Level 1", loc.talentCardTooltipName_text.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void OnlyEnglishNamesTheFreeItemsWithAWordThatFollowsTheCount(int language)
    {
        using var g = new WorldsGame(d => { d.isWorld2Unlocked = d.isWorld3Unlocked = true; d.totalWorldsUnlocked = 3; });
        W.onTheHouseItemCount = 1;
        string one = LocalizationScript.TalentCardDescription(language, 1, false);
        W.onTheHouseItemCount = 2;
        // Replace changes every 1 in the text, so this holds only while the count is the sole
        // place that digit appears in the description.
        Assert.Equal(one.Replace("1", "2"), LocalizationScript.TalentCardDescription(language, 1, false));
    }

    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "<size=14>", "")]
    [InlineData(2, "", "")]
    [InlineData(3, "<size=15>", "")]
    [InlineData(4, "<size=15>", "")]
    [InlineData(5, "<size=13>", "")]
    [InlineData(6, "<size=16>", "")]
    [InlineData(7, "<size=12>", "")]
    [InlineData(8, "<size=15>", "")]
    [InlineData(9, "<size=11>", "<size=19>")]
    [InlineData(10, "<size=11>", "")]
    [InlineData(11, "", "")]
    public void TheLongCardNamesShrinkWhereTheLanguageNeedsIt(int language, string tag9, string tag17)
    {
        foreach ((int card, string tag) in new[] { (9, tag9), (17, tag17) })
        {
            string name = TextTables.Get(language, "cards.name." + card);
            // An empty tag needs its own branch: every string starts with the empty string, so
            // StartsWith would pass even for a name that carries a size tag.
            if (tag == "") Assert.DoesNotContain("<size=", name);
            else Assert.StartsWith(tag, name);
        }
    }

    /// <summary>
    /// These languages must keep the English tab label inside the translated description.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void TheSharedBuffsCardNamesTheAnvilTabAsItIsLabelled(int language) =>
        Assert.Contains("The Anvil", TextTables.Get(language, "cards.desc.21"));

    [Fact]
    public void TheCardPanelTitleUsesTheSharedLevelWordOfTheLastTextPass()
    {
        using var g = new WorldsGame(d => { d.isWorld2Unlocked = d.isWorld3Unlocked = true; d.totalWorldsUnlocked = 3; });
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        string word = LocalizationScript.level;
        // The level word is a static shared by every test in the process, so it is put back even
        // when the assertion fails.
        try
        {
            LocalizationScript.level = "Lv.";
            loc.SetTalentCardTexts(4, true);
            Assert.Equal("Explorer - Lv. 1", loc.talentCardTooltipName_text.Text);
        }
        finally { LocalizationScript.level = word; }
    }
}
