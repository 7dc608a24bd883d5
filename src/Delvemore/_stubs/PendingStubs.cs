// Temporary: replaced by the real components at merge
using Delvemore.Platform;

namespace Delvemore;

public class SetMiningSceen : Component
{
    public static bool isGoldenHourActive, isLessThan3, isInMiningSession;
    public static int totalOresOnScreen, totalGemsOnScreen;
    public static int timesPlayedWorld1, timesPlayedWorld2, timesPlayedWorld3, timesPlayedWorld4, timesPlayedWorld5, timesPlayedWorld6,
        timesPlayedWorld7, timesPlayedWorld8, timesPlayedWorld9, timesPlayedWorld10, timesPlayedWorld11, timesPlayedWorld12, timesPlayedSecretWord;
}

public class TabScenes : Component
{
    public static bool isInMines, isInWorlds, playSound;
    public void CheckTabsUnlocked() { }
}

public class SpawnProjectiles : Component
{
    public static bool isThorsHammerActive;
}
