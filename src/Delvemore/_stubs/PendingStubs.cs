// Temporary: replaced by the real components at merge
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// State sits in static fields, so code reads it through the class name without a component
/// reference, and creating another component resets nothing.
/// </summary>
public class SetMiningSceen : Component
{
    public static bool isGoldenHourActive, isLessThan3, isInMiningSession, isHalfMiningTime;
    /// <summary>
    /// Among these counts only totalRowAmount has an initialiser; it starts at 6 and the others at
    /// 0.
    /// </summary>
    public static int totalRocksOnScreen, totalOresOnScreen, totalGemsOnScreen, tileWaveNumber, totalRowAmount = 6, rocksMinedThisRound;
    public static float timeLeft;
    public static int timesPlayedWorld1, timesPlayedWorld2, timesPlayedWorld3, timesPlayedWorld4, timesPlayedWorld5, timesPlayedWorld6,
        timesPlayedWorld7, timesPlayedWorld8, timesPlayedWorld9, timesPlayedWorld10, timesPlayedWorld11, timesPlayedWorld12, timesPlayedSecretWord;
    public void SpawnRockCount(int count) { }
}

public class TabScenes : Component
{
    public static bool isInMines, isInWorlds, playSound, endingIsPlaying;
    public void CheckTabsUnlocked() { }
}

/// <summary>
/// AddRock needs an instance, while the on-screen counts are static and shared by all instances.
/// </summary>
public class SpawnProjectiles : Component
{
    public static bool isThorsHammerActive;
    public static int totalPickaxesOnScreen, molotovesOnScreen, dynamitesOnScreen, bigBombsOnScreen, totalCritEffectsOnscreen, brokenRocksOnScreen;
    public void AddRock(GameObject rock) { }
}
