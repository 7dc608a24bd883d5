/*
 * Checks the two-step purchase of the phone build: tapping a shop button opens a panel and spends
 * nothing, and the panel's confirm button then buys. One game is carried through a market
 * purchase, an item upgrade and a mine upgrade, closing the panel between the market steps, so
 * later totals depend on the earlier ones.
 */
namespace Delvemore.Tests.Shops;

public class PhoneConfirmTests
{
    [Fact]
    public void OnAPhoneAShopTapOpensItsPanelAndOnlyTheConfirmButtonBuys()
    {
        using var game = new ShopGame("Market", computer: false);
        Assert.True(MobileScript.isMobile);
        OreGemsAndCoins.CoinTotal(1) = 10;
        OreGemsAndCoins.GemTotal(1) = 3;

        game.Click("buyItemButton0");
        Assert.Equal((0, 10d), (TheMarket.inventoryItemCount[0], OreGemsAndCoins.CoinTotal(1)));
        Assert.True(game.Active("mobilePurchaseBtn"));
        game.Click("mobilePurchaseBtn");
        Assert.Equal((1, 6d), (TheMarket.inventoryItemCount[0], OreGemsAndCoins.CoinTotal(1)));
        game.Click("mobileCloseBtn");

        game.Click("upgradeItemButton0");
        Assert.Equal(1, TheMarket.itemLevel[0]);
        Assert.True(game.Active("mobileLevelUpBtn"));
        game.Click("mobileLevelUpBtn");
        Assert.Equal((2, 0d), (TheMarket.itemLevel[0], OreGemsAndCoins.GemTotal(1)));
        game.Click("mobileCloseBtn");

        // The coin mine's upgrades are confirmed like the other mines'.
        game.Tabs.SelectTab("Mines");
        // 50 buys the coin mine and 115 its first speed upgrade, which is why the total ends at
        // exactly zero.
        OreGemsAndCoins.CoinTotal(1) = 50 + 115;
        game.Mines.PurchaseMines("CoinMine");
        game.Host.Step();
        game.Click("CoinMine_speedBtn");
        Assert.Equal(115d, TheMines.coinMine_speedUpgradePrice);
        Assert.True(game.Active("mobileUpgradeBtn"));
        game.Click("mobileUpgradeBtn");
        Assert.Equal(115 * (double)1.45f, TheMines.coinMine_speedUpgradePrice);
        Assert.Equal(0d, OreGemsAndCoins.CoinTotal(1));
    }
}
