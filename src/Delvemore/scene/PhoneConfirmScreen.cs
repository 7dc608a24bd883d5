using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The phone's two-step purchases in the shops: on a phone a tap on a market or mine price only records
/// what it concerns and opens the settings screen's tap panel with that panel's confirm button; the
/// confirm button then buys. On a computer the same buttons buy at once and the panels stay shut.
/// </summary>
public sealed class PhoneConfirmScreen : IScreenBuilder
{
    // After the market, the mines and the settings screen have made their objects.
    public int Order => 38;

    // The confirm numbers of the mine upgrades: the first six are the phone pop-up's own, the coin
    // mine's two come after them.
    static readonly (string button, int number)[] MineUpgrades =
    {
        ("BarMine_SpeedBTN", 1), ("BarMine_BarsMinedBTN", 2), ("XPMine_speedBTN", 3), ("XPMine_xpMinedBTN", 4),
        ("GemMine_speedBtn", 5), ("GemMine_gemsMinedBTN", 6), ("CoinMine_speedBtn", 7), ("CoinMine_coinsMinedBTN", 8),
    };

    public void Build() { }

    public void Wire()
    {
        SettingsOptions settings = SceneBuilder.Find<SettingsOptions>("SettingsOptions");
        TheMarket market = SceneBuilder.Find<TheMarket>("TheMarket");
        TheMines mines = SceneBuilder.Find<TheMines>("TheMines");
        if (settings == null || market == null || mines == null) return;

        for (int k = 0; k < TheMarket.Count; k++)
        {
            Button buy = SceneBuilder.Find<Button>("buyItemButton" + k);
            if (buy != null) buy.OnClick += settings.OpenShop;
            Button up = SceneBuilder.Find<Button>("upgradeItemButton" + k);
            if (up != null) up.OnClick += settings.OpenShop_LevelUp;
        }
        foreach ((string name, int number) in MineUpgrades)
        {
            Button b = SceneBuilder.Find<Button>(name);
            if (b != null) b.OnClick += () => settings.OpenMinesUpgrade(number);
        }

        Button confirmBuy = SceneBuilder.Find<Button>("mobilePurchaseBtn");
        if (confirmBuy != null) confirmBuy.OnClick += market.PurchaseItem_Mobile;
        Button confirmLevel = SceneBuilder.Find<Button>("mobileLevelUpBtn");
        if (confirmLevel != null) confirmLevel.OnClick += market.UpgradeItem_Mobile;
        Button confirmMine = SceneBuilder.Find<Button>("mobileUpgradeBtn");
        if (confirmMine != null) confirmMine.OnClick += () => mines.PurchaseMobileMines(SettingsOptions.minesUpgradeNumber);
    }
}
