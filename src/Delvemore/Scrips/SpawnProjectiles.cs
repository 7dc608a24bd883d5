using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The field's hazard and projectile scheduler. For now it holds the shared counters that the session
/// driver, the screen swap and the field's objects keep; the spawning loops build on them.
/// </summary>
public class SpawnProjectiles : Component
{
    public static int totalCactusSpawned;
    public static int totalPoisonMushroom;
    public static int totalDarkClouds;
    public static int totalEels;
    public static int barrelCount, mushroomCount, moneyBagsCount, iceBlocksCount, fireworkboxCount, glitchyRockCount;
    public static int bigBombsOnScreen, molotovesOnScreen, dynamitesOnScreen, brokenRocksOnScreen, totalPickaxesOnScreen, totalCritEffectsOnscreen;
    public static bool isBeamofDestructionActive, isThorsHammerActive;

    /// <summary>Every rock object ever made; hidden pooled rocks stay in it. The scheduler picks targets from it.</summary>
    public static readonly List<GameObject> rockArray = new();

    /// <summary>Each rock registers itself once when it is created.</summary>
    public static void AddRock(GameObject rock)
    {
        if (rock != null && !rockArray.Contains(rock)) rockArray.Add(rock);
    }
}
