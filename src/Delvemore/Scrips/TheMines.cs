using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The four passive mines: which are bought, their levels, timers and prices.
/// </summary>
public class TheMines : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Passive mines.
    public static bool isBarMinePurchased = false;
    public static bool isGemMinePurchased = false;
    public static bool isCoinMinePurchased = false;
    public static bool isXpMinePurchased = false;
    public static float barMineTime = 20f;
    public static float gemMineTime = 35f;
    public static float coinMineTime = 36f;
    public static float xpMineTime = 20f;
    public static int barsMinedCount = 2;
    public static int gemsMinedCount = 1;
    public static int coinsMinedCount = 1;
    public static int xpMinedCount = 2;
    public static double barMine_speedUpgradePrice = 300;
    public static double barMine_barsMinedUpgradePrice = 500;
    public static double gemMine_speedUpgradePrice = 4;
    public static double gemMine_gemsMinedUpgradePrice = 10;
    public static double coinMine_speedUpgradePrice = 115;
    public static double coinMine_coinsMinedUpgradePrice = 250;
    public static double xpMine_speedUpgradePrice = 100;
    public static double xpMine_xpMinedUpgradePrice = 200;

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheMines), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheMines), data);

    /// <summary>Lays out the mines' totals for the open tab (the mines screen comes later).</summary>
    public void CheckMineUnlocked()
    {
    }

    /// <summary>Shows the mines' per-metal chances (the mines screen comes later).</summary>
    public void UpdateChances()
    {
    }

    /// <summary>The mines' own part of the full reset: a new game's mines.</summary>
    public void ResetTheMines()
    {
        SaveFieldCopier.Load(typeof(TheMines), new GameData());
    }
}
