using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The ending and the World Core: whether the ending was played, the core's level, prices and
/// purchase counts and the bonuses its upgrades give.
/// </summary>
public class TheEnding : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Ending and World Core (arrays indexed by core upgrade).
    public static int theCoreLevel = 1;
    public static float core_OreMultiplier = 0f;
    public static float core_xpMultiplier = 0f;
    public static float core_GemValueMultiplier = 0f;
    public static double[] corePrices = new double[32]
    {
        68000000000, 57000000000, 46000000000, 36000000000, 30000000000, 27000000000, 23000000000, 19000000000,
        17700000000, 14600000000, 12500000000, 11000000000, 8900000000, 7200000000, 5400000000, 3700000000,
        210000, 175000, 160000, 145000, 130000, 110000, 89000, 72000,
        56000, 36000, 22000, 20000, 18000, 16000, 14000, 12000,
    };
    public static int[] coreUpgradePurchased = new int[32]
    {
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
    };
    public static bool isEndingCompleted = false;
    public static bool isInTheCoreScreen = false;

    /// <summary>The to-the-core button's intent flag; the end of every wipe clears it.</summary>
    public static bool pressedToTheWorldCore;

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheEnding), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheEnding), data);

    /// <summary>The ending's own part of the full reset.</summary>
    public void ResetEnding()
    {
        isInTheCoreScreen = false;
        isEndingCompleted = false;
        theCoreLevel = 1;
        core_OreMultiplier = 0f;
        core_xpMultiplier = 0f;
        core_GemValueMultiplier = 0f;
        Array.Clear(coreUpgradePurchased);
    }

    /// <summary>The World Core pop-up's OK button: the core screen takes input again.</summary>
    public void OkCorePopUp()
    {
        Transitions.isInCorePopUp = false;
    }

    /// <summary>Rewrites the World Core's texts in the current language (the core screen comes later).</summary>
    public void SetCoreTexts()
    {
    }
}
