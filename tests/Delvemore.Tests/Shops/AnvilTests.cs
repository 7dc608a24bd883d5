/*
 * Exercises the anvil's rules for levelling, crafting, equipping and sharing buffs. A test opens a
 * ShopGame, writes balances straight into the static totals, then acts through named buttons or by
 * calling the Anvil component, and reads the result from static fields, label texts and the count
 * of "Error" sounds. Arrays such as pickaxeCrafted are indexed from 0 while buttons and
 * PickaxeBuffActive count from 1, so pickaxe 4 is slot 3.
 */
namespace Delvemore.Tests.Shops;

public class AnvilTests
{
    [Fact]
    public void LevellingPickaxeOneRaisesItsRubyPriceByTheFactorRoundedHalfUp()
    {
        using var game = new ShopGame("Anvil");
        OreGemsAndCoins.GemTotal(1) = 1000;
        var paid = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            // The price is read before the click, so the list holds what each of the nine
            // level-ups cost, starting with the opening price of 2.
            paid.Add(TheAnvil.pickaxe1Price_ruby);
            game.Click("levelUpPickaxeButton");
        }
        Assert.Equal(new double[] { 2, 3, 4, 5, 7, 10, 14, 19, 26 }, paid);
        // The nine prices add up to 90: 2 + 3 + 4 + 5 + 7 + 10 + 14 + 19 + 26. Nine steps from
        // level 1 end at level 10, which also raises the pickaxeLevel10 flag.
        Assert.Equal(1000 - 90, OreGemsAndCoins.GemTotal(1));
        Assert.Equal(10, TheAnvil.pickaxeLevel[0]);
        Assert.True(TheAnvil.pickaxeLevel10);
        Assert.Equal("Level 10", game.Text("pickaxeLevelText").Text);
    }

    [Fact]
    public void ALevelUpWithoutTheGemsChangesNothingAndAnEqualTotalIsEnough()
    {
        using var game = new ShopGame("Anvil");
        // 1.5 lies below the first price of 2, so the refusal must leave the damage alone; the
        // later total of exactly 2 is accepted and falls to 0.
        OreGemsAndCoins.GemTotal(1) = 1.5;
        float damage = TheAnvil.pickaxeDamage[0];
        game.Anvil.LevelUpPickaxe();
        Assert.Equal(1, game.Played("Error"));
        Assert.Equal(damage, TheAnvil.pickaxeDamage[0]);
        OreGemsAndCoins.GemTotal(1) = 2;
        game.Anvil.LevelUpPickaxe();
        Assert.Equal(0, OreGemsAndCoins.GemTotal(1));
        Assert.Equal(damage + 0.0552f, TheAnvil.pickaxeDamage[0]);
        // One level takes 1/105 of the 0.62 second mining time off, about 0.0059 seconds.
        Assert.Equal(0.62f - 0.62f / 105, TheAnvil.pickaxeTime[0]);
    }

    [Fact]
    public void CraftingIsAllOrNothing()
    {
        using var game = new ShopGame("Anvil");
        // Pickaxe 4: 500 copper, 900 silver and 4,000 gold; the gold falls one short.
        OreGemsAndCoins.BarTotal(3) = 500;
        OreGemsAndCoins.BarTotal(2) = 900;
        OreGemsAndCoins.BarTotal(1) = 3999;
        game.Click("pickaxeButton4");
        game.Click("craftButton");
        Assert.Equal(1, game.Played("Error"));
        // Copper and silver are covered in full, so a craft that charged bar by bar before finding
        // the gold short would show up here.
        Assert.Equal((500d, 900d, 3999d), (OreGemsAndCoins.BarTotal(3), OreGemsAndCoins.BarTotal(2), OreGemsAndCoins.BarTotal(1)));
        Assert.False(TheAnvil.pickaxeCrafted[3]);
        // The count begins at 1 because the starting pickaxe is included.
        Assert.Equal(1, TheAnvil.totalPickaxesCrafted);
    }

    [Fact]
    public void ACraftedPickaxeIsEquippedWhenTheShowEndsWhateverIsSelectedThen()
    {
        using var game = new ShopGame("Anvil");
        // Pickaxe 12 is paid in amberite bars, though its price is named after meteorite.
        OreGemsAndCoins.BarTotal(10) = 1750000;
        // The 5 meteorite bars are a marker: they must still be there after the craft, while the
        // amberite total goes to 0.
        OreGemsAndCoins.BarTotal(9) = 5;
        // Slot 2 is marked as crafted directly, which leaves totalPickaxesCrafted at 1; the craft
        // below then brings it to 2.
        TheAnvil.pickaxeCrafted[2] = true;
        game.Anvil.SelectPickaxe(11);
        Assert.Equal("1.75m", game.Text("pickaxePrice1Text").Text);
        game.Click("craftButton");
        Assert.Equal((0d, 5d), (OreGemsAndCoins.BarTotal(10), OreGemsAndCoins.BarTotal(9)));
        Assert.Equal(2, TheAnvil.totalPickaxesCrafted);
        Assert.True(TheAnvil.isInCrafting);
        // A second craft of the same pickaxe is refused and counts nothing.
        game.Anvil.CraftButton();
        Assert.Equal(2, TheAnvil.totalPickaxesCrafted);
        // The player picks another slot while the show runs.
        game.Anvil.SelectPickaxe(2);
        game.Host.RunFor(1.6f);
        Assert.False(TheAnvil.isInCrafting);
        // Slot 11 is equipped although slot 2 is selected by now, so the end of the show must go
        // by the crafted pickaxe and not by the current selection.
        Assert.Equal(11, TheAnvil.pickaxeNumberEquipped);
        Assert.Equal(TheAnvil.pickaxeDamage[11], TheAnvil.currentPickaxeDamage);
        Assert.Equal("Starfall", game.Text("pickaxeNameEquippedText").Text);
    }

    [Fact]
    public void TheSelectedPanelShowsWhatTheSlotAllows()
    {
        using var game = new ShopGame("Anvil");
        game.Anvil.SelectPickaxe(5);
        Assert.Equal("????????????", game.Text("pickaxeBuffText1").Text);
        Assert.Equal("?????", game.Text("pickaxeDamage_text1").Text);
        Assert.True(game.Active("craftButton"));
        Assert.False(game.Active("equipButton"));
        // Slot 0 is owned from the start and in use, so there is nothing to craft or equip and
        // both buttons are hidden.
        game.Anvil.SelectPickaxe(0);
        Assert.False(game.Active("craftButton"));
        Assert.False(game.Active("equipButton"));
        Assert.Equal("0.62s", game.Text("pickaxeMineTime_text1").Text);
        Assert.Equal("125%", game.Text("pickaxeCritDamage_text1").Text);
    }

    /// <summary>
    /// Indexes run from 0 to 21; 22 is one past the last pickaxe and must give an empty sentence,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Every 80 mined ores will be worth 2x.")]
    [InlineData(6, "All artifacts increase their spawn chance by 5% of their current chance.")]
    [InlineData(7, "If more than 200 rocks are mined during a mining session, increase the XP multiplier by 1x.")]
    [InlineData(12, "The Mines have their speed increased by 10%.")]
    [InlineData(14, "For every 100 mined rocks during a mining session, increase the ore value multiplier by 0.12X.")]
    [InlineData(17, "+200% gem value.")]
    [InlineData(21, "Every mined rock increases the ore and XP multiplier by 0.0014x.")]
    [InlineData(22, "")]
    public void BuffSentencesCarryTheAnvilsConstants(int pickaxe, string english)
    {
        using var game = new ShopGame();
        Assert.Equal(english, LocalizationScript.PickaxeBuffSentence(pickaxe));
    }

    [Fact]
    public void SharedBuffsKeepTheNewestUpToTheCapacity()
    {
        using var game = new ShopGame("Anvil");
        Worlds.totalSharedBuffs = 2;
        // SharedBuffsEquipped takes no argument and acts on the selected slot, so the selection is
        // set first.
        void Toggle(int i) { TheAnvil.pickaxeNumberSelected = i; game.Anvil.SharedBuffsEquipped(); }
        Toggle(3); Toggle(5); Toggle(7);
        Assert.Equal(new[] { 5, 7 }, On());
        Toggle(5); Toggle(9);
        Assert.Equal(new[] { 7, 9 }, On());
        // Slot 9 answers as pickaxe 10, and pickaxe 1 counts with no shared slot switched on for
        // it; slot 5 was switched off, so pickaxe 6 does not.
        Assert.True(TheAnvil.PickaxeBuffActive(10) && TheAnvil.PickaxeBuffActive(1) && !TheAnvil.PickaxeBuffActive(6));
        // With a capacity of 0 nothing can be switched on, yet slot 7 can still be switched off;
        // slot 9 stays on because lowering the capacity removes nothing by itself.
        Worlds.totalSharedBuffs = 0;
        Toggle(2);
        Toggle(7);
        Assert.Equal(new[] { 9 }, On());
    }

    /// <summary>
    /// Lists the switched-on slots in rising order, so the expected arrays show which buffs are on
    /// but not the order in which they were chosen.
    /// </summary>
    static int[] On()
    {
        var on = new List<int>();
        for (int i = 0; i < 22; i++) if (TheAnvil.sharedBuffsEquipped[i]) on.Add(i);
        return on.ToArray();
    }
}
