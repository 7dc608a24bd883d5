namespace Delvemore;

// The skill nodes' effect amounts: what buying the shown node once more adds (or takes away, or the share
// it raises chances by). The node texts write them whenever a node is shown; a purchase writes the bought
// node's own amount again just before applying it. Never saved; 0 at launch.
public partial class LocalizationScript
{
    public static int rockSpawnIncrease, miningTimerIncrease, materialsFromChunkRocksIncrease, materialsFromFullRocksIncrease,
        smallCircleChanceIncrease, smallCircleCountIncrease, snakeEyeOresPerSecondIncrease;

    public static float rockSpawnWhenMinedChanceIncrease, rockSpawnEveryXSecondDecrease, materialsTotalWorthIncrease, gemsTotalWorthIncrease,
        xpFromRockIncrease, doubleOreGemXpChanceIncrease, destroyRandomRockTimeDecrease, instaMineChanceIncrease, artifactIncreaseChance,
        mines2XChanceIncrease, minesSpeedIncrease, gemsIncreaseAllChance, oreIncreaseAllChance;

    public static float molotoveSpawnChanceIncrease, molotoveFireTimerIncrease, molotoveFireSizeIncrease, molotoveFireDamageIncrease,
        molotoveExplosionSizeIncrease, molotoveExplosionDamageIncrease, bigBombSpawnChanceIncrease, bigBombDamageIncrease,
        bigBombExplosionSizeIncrease, dynamiteSpawnChanceIncrease, dynamiteDamageIncrease;

    public static float electricityAnomalyChanceIncrease, electricityAnomalySizeIncrease, flameAnomalyChanceIncrease, flameAnomalySizeIncrease,
        flameAnomalyDamageIncrease, flameAnomalyTimerIncrease, explosionAnomalyChanceIncrease, explosionAnomalySizeIncrease,
        snakeEyeSpawnChanceIncrease, snakeEyeTimerIncrease, bulletChanceIncrease, bulletSizeIncrease;

    public static float goldChunkChanceIncrease, fullGoldRockChanceIncrease, silverChunkChanceIncrease, fullSilverRockChanceIncrease,
        copperChunkChanceIncrease, fullCopperRockChanceIncrease, sulfurChunkChanceIncrease, fullSulfurRockChanceIncrease,
        obsidianChunkChanceIncrease, fullObsidianRockChanceIncrease, titaniumChunkChanceIncrease, fullTitaniumRockChanceIncrease,
        realgarChunkChanceIncrease, fullRealgarRockChanceIncrease, rhodoniteChunkChanceIncrease, fullRhodoniteRockChanceIncrease,
        meteoriteChunkChanceIncrease, fullMeteoriteRockChanceIncrease, amberiteChunkChanceIncrease, fullAmberiteRockChanceIncrease,
        viridiumChunkChanceIncrease, fullViridiumRockChanceIncrease, mythrilChunkChanceIncrease, fullMythrilRockChanceIncrease,
        digititeChunkChanceIncrease, fullDigititeRockChanceIncrease, magisiteChunkChanceIncrease, fullMagisiteRockChanceIncrease,
        edeniteChunkChanceIncrease, fullEdeniteRockChanceIncrease, prismiteChunkChanceIncrease, fullPrismiteRockChanceIncrease;
}
