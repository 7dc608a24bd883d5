using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The anvil: crafted pickaxes, their levels and values, the equipped pickaxe and shared buffs, and
/// the equipped pickaxe's values for the coming session together with the pickaxe buffs' constants
/// and per-session counters.
/// </summary>
public class TheAnvil : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Pickaxes (arrays indexed by pickaxe number minus 1).
    public static int totalPickaxesCrafted = 1;
    public static int pickaxeNumberEquipped = 0;
    public static int pickaxeNumberSelected = 0;
    public static bool[] pickaxeCrafted = new bool[22]
    {
        true, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false,
    };
    public static float[] pickaxeTime = new float[22]
    {
        0.62f, 0.6f, 0.58f, 0.56f, 0.54f, 0.52f, 0.5f, 0.48f,
        0.46f, 0.44f, 0.42f, 0.4f, 0.38f, 0.36f, 0.34f, 0.32f,
        0.3f, 0.28f, 0.26f, 0.24f, 0.22f, 0.2f,
    };
    public static float[] pickaxeDamage = new float[22]
    {
        0.75f, 1.4f, 2.45f, 3.9f, 5.75f, 8f, 10.65f, 13.7f,
        17.15f, 21f, 25.25f, 29.9f, 34.95f, 40.4f, 46.25f, 52.5f,
        59.15f, 66.2f, 73.65f, 81.5f, 89.75f, 110f,
    };
    public static float[] pickaxeCritChance = new float[22]
    {
        1.05f, 1.35f, 1.65f, 1.95f, 2.25f, 2.55f, 2.85f, 3.15f,
        3.45f, 3.75f, 4.05f, 4.35f, 4.65f, 4.95f, 5.25f, 5.55f,
        5.85f, 6.15f, 6.45f, 6.75f, 7.05f, 7.35f,
    };
    public static float[] pickaxeCritDamage = new float[22]
    {
        1.25f, 1.31f, 1.37f, 1.43f, 1.49f, 1.55f, 1.61f, 1.67f,
        1.73f, 1.79f, 1.85f, 1.9f, 1.96f, 2.02f, 2.08f, 2.14f,
        2.2f, 2.26f, 2.32f, 2.38f, 2.44f, 2.5f,
    };
    public static float[] pickaxeCircleSize = new float[22]
    {
        0.44f, 0.49f, 0.54f, 0.6f, 0.66f, 0.72f, 0.8f, 0.87f,
        0.94f, 1.02f, 1.11f, 1.2f, 1.29f, 1.39f, 1.49f, 1.6f,
        1.7f, 1.81f, 1.92f, 2.06f, 2.19f, 2.34f,
    };
    public static int[] pickaxeLevel = new int[22]
    {
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1,
    };
    public static bool[] sharedBuffsEquipped = new bool[22]
    {
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false,
        false, false, false, false, false, false,
    };
    public static double pickaxe1Price_ruby = 2;
    public static double pickaxe2Price_ruby = 3;
    public static double pickaxe3Price_quartz = 5;
    public static double pickaxe4Price_quartz = 6;
    public static double pickaxe5Price_amethyst = 7;
    public static double pickaxe6Price_amethyst = 12;
    public static double pickaxe7Price_peridot = 13;
    public static double pickaxe8Price_peridot = 60;
    public static double pickaxe9Price_sphene = 85;
    public static double pickaxe10Price_sphene = 130;
    public static double pickaxe11Price_emerald = 200;
    public static double pickaxe12Price_emerald = 365;
    public static double pickaxe13Price_fireOpal = 400;
    public static double pickaxe14Price_diamond = 410;
    public static double pickaxe15Price_spinel = 500;
    public static double pickaxe16Price_slimestone = 700;
    public static double pickaxe17Price_tanzanite = 800;
    public static double pickaxe18Price_ammolite = 1000;
    public static double pickaxe19Price_redOpal = 1150;
    public static double pickaxe20Price_alexandrite = 1250;
    public static double pickaxe21Price_moonstone = 1500;
    public static double pickaxe22Price_solarite = 2000;

    // Not saved: the equipped pickaxe's values for the session (SetPickaxeDamage writes them).
    public static float currentPickaxeDamage;
    public static float currentCritChance;
    public static float currentCritDamage;
    public static float currentPickaxeTime;

    // Not saved: what the equipped pickaxe's next level changes (the level-up button previews it),
    // and the crafting animation's span, during which the settings stay shut.
    public static float pickaxeTimeDecrease, pickaxeDamageIncreaxe, pickaxeCritChanceIncrease, pickaxeCritDamageIncrease, pickaxeCircleSizeIncrease;
    public static bool isInCrafting;

    // Not saved: the pickaxe buffs' constants, written by the start-up routine at every launch (0 before it).
    public static int pickaxe1MinedOreDoubleMax;
    public static float pickaxe2DoubleChance;
    public static float pickaxe3RockSpawnTime;
    public static float pickaxe4Multiplier;
    public static int pickaxe5GemDoubleMax;
    public static float pickaxe6LightningTime;
    public static float pickaxe7ArtifactIncrease;
    public static int pickaxe8RocksMinedThreshold;
    public static float pickaxe8Multiplier;
    public static float pickaxe9BombChance;
    public static float pickaxe10ItemUseChance;
    public static float pickaxe11Multiplier;
    public static float pickaxe12AnomalyspawnChance;
    public static float pickaxe13MinesSpeed;
    public static float pickaxe14GemValue;
    public static int pickaxe15RocksMinedThreshold;
    public static float pickaxe15Multiplier;
    public static float pickaxe16Multiplier;
    public static float pickaxe17AnomalyAnoamalyDamageChance;
    public static float pickaxe18GemValue;
    public static float pickaxe19ItemUsedOreMultiplier;
    public static int pickaxe20RocksMinedThreshold;
    public static float pickaxe21Multiplier;
    public static float pickaxe22OreXpMultiplier;

    // Not saved: the buffs' running counters (the screen swap zeroes the per-session ones).
    public static int pickaxe1MinedOreDoubleCount;
    public static int pickaxe5GemDoubleCount;
    public static int pickaxe8RocksMined;
    public static bool pickaxe8ThresholdReached;
    public static int pickaxe15RocksMined;
    public static int pickaxe15TimesHitThreshold;
    public static int pickaxe20RocksMined;
    public static bool pickaxe20ThresholdReached;
    public static float pickaxe22OreMultiplierMAX;
    public static float pickaxe19MultiplierMAX;

    protected internal override void Awake()
    {
        StartCoroutine(StartUp());
    }

    IEnumerator StartUp()
    {
        // The save is loaded during this wait, so the values below see the loaded pickaxe.
        yield return Wait.Seconds(0.1f);
        WriteBuffConstants();
        SetCircleSize();
        SetPickaxeDamage();
        pickaxeNumberSelected = pickaxeNumberEquipped;
        SelectPickaxe(pickaxeNumberSelected);
        EquipPickaxe();
    }

    static void WriteBuffConstants()
    {
        pickaxe1MinedOreDoubleMax = 80;
        pickaxe2DoubleChance = 1.5f;
        pickaxe3RockSpawnTime = 1.6f;
        pickaxe4Multiplier = 0.2f;
        pickaxe5GemDoubleMax = 20;
        pickaxe6LightningTime = 3f;
        pickaxe7ArtifactIncrease = 0.05f;
        pickaxe8RocksMinedThreshold = 200;
        pickaxe8Multiplier = 1f;
        pickaxe9BombChance = 3f;
        pickaxe10ItemUseChance = 25f;
        pickaxe11Multiplier = 2.2f;
        pickaxe12AnomalyspawnChance = 5f;
        pickaxe13MinesSpeed = 0.1f;
        pickaxe14GemValue = 1f;
        pickaxe15RocksMinedThreshold = 100;
        pickaxe15Multiplier = 0.12f;
        pickaxe16Multiplier = 3.8f;
        pickaxe17AnomalyAnoamalyDamageChance = 4f;
        pickaxe18GemValue = 2f;
        pickaxe19ItemUsedOreMultiplier = 1.5f;
        pickaxe20RocksMinedThreshold = 7000;
        pickaxe21Multiplier = 35f;
        pickaxe22OreXpMultiplier = 0.0014f;
    }

    /// <summary>Whether pickaxe <paramref name="pickaxe"/> (1 to 22)'s buff applies: it is equipped, or its
    /// buff is shared. Every consumer of a buff asks this one test.</summary>
    public static bool PickaxeBuffActive(int pickaxe) =>
        pickaxeNumberEquipped == pickaxe - 1
        || (sharedBuffsEquipped != null && pickaxe >= 1 && pickaxe <= sharedBuffsEquipped.Length && sharedBuffsEquipped[pickaxe - 1]);

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheAnvil), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheAnvil), data);

    /// <summary>
    /// The equipped pickaxe's values for the session: its damage grown by Rising Power, the boxing
    /// glove, the damage potion and the damage mushroom; its critical chance by the knife and the
    /// chicken; its critical damage by the sword and the salmon; its swing time shortened by coffee.
    /// </summary>
    public void SetPickaxeDamage()
    {
        int p = Math.Clamp(pickaxeNumberEquipped, 0, pickaxeDamage.Length - 1);
        int[] uses = TheMarket.itemUsedTimes;
        float glove = Artifacts.boxingglove_found ? LocalizationScript.boxingGloveMultiplier : 0f;
        float potion = uses[0] > 0 ? TheMarket.damagePotionMultiplier * uses[0] : 0f;
        currentPickaxeDamage = pickaxeDamage[p] * (1f + Worlds.risingPowerIncreaseTotal + glove + potion + TheMarket.totalDamageMushroom);
        float knife = Artifacts.knife_found ? LocalizationScript.knifeMultiplier : 0f;
        float chicken = uses[4] > 0 ? TheMarket.chickenCritChanceMultiplier * uses[4] : 0f;
        currentCritChance = (1f + knife + chicken) * pickaxeCritChance[p];
        float sword = Artifacts.sword_found ? LocalizationScript.swordMultiplier : 0f;
        float salmon = uses[5] > 0 ? TheMarket.fishCritDamageMultiplier * uses[5] : 0f;
        currentCritDamage = (1f + sword + salmon) * pickaxeCritDamage[p];
        int coffee = uses[10];
        currentPickaxeTime = coffee > 0 ? pickaxeTime[p] / (1f + TheMarket.coffeePickaxeSpeedMultiplier * coffee) : pickaxeTime[p];
    }

    /// <summary>The equipped pickaxe's circle size before bonuses.</summary>
    public static float currectCircleSize;

    /// <summary>The mining circle, looked up by name the first time its size is set.</summary>
    public GameObject miningCircle;

    /// <summary>
    /// The mining circle's scale for the session: the equipped pickaxe's circle size, grown by the
    /// Expansion card, the ten-second circle node and the Crayons (a new draw each call), times the Cake.
    /// </summary>
    public void SetCircleSize()
    {
        int p = Math.Clamp(pickaxeNumberEquipped, 0, pickaxeCircleSize.Length - 1);
        currectCircleSize = pickaxeCircleSize[p];
        float crayons = 0f;
        int crayonUses = TheMarket.itemUsedTimes[9];
        if (crayonUses > 0) crayons = Random2.Range(-0.05f, TheMarket.crayonsCircleSizeMaxPercent) * Math.Min(crayonUses, 2);
        float cake = 0f;
        int cakeUses = TheMarket.itemUsedTimes[8];
        if (cakeUses > 0) cake = TheMarket.cakeCircleSizeMultiplier * Math.Min(cakeUses, 2);
        float scale = currectCircleSize * (1f + Worlds.expansionIncreaseTotal + SkillTree.circleSize10SecTotal + crayons) * (1f + cake);
        miningCircle ??= Scene.SceneBuilder.Find(CircleObjectName);
        if (miningCircle != null) miningCircle.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 0f);
    }

    public const string CircleObjectName = "circleObjectForMobile";

    /// <summary>
    /// Shows pickaxe <paramref name="pickaxeNumber"/> (0-based) on the anvil. The click sounds only for
    /// the player's own choice: not when a tab opening re-selects the shown pickaxe, not during start-up
    /// and not under a wipe.
    /// </summary>
    public void SelectPickaxe(int pickaxeNumber)
    {
        if (!TabScenes.dontPlayPickaxeSound && TabScenes.playSound && !Transitions.isInTransition)
            AudioManager.Instance?.Play("UIClick1");
        TabScenes.dontPlayPickaxeSound = false;
        pickaxeNumberSelected = Math.Clamp(pickaxeNumber, 0, pickaxeDamage.Length - 1);
    }

    /// <summary>Equips the pickaxe shown on the anvil.</summary>
    public void EquipPickaxe()
    {
        pickaxeNumberEquipped = pickaxeNumberSelected;
        SetPickaxeDamage();
    }

    /// <summary>The anvil's own part of the full reset.</summary>
    public void ResetTheAnvil()
    {
        Array.Clear(sharedBuffsEquipped);
        pickaxeNumberEquipped = 0;
        pickaxeNumberSelected = 0;
        SetCircleSize();
        SetPickaxeDamage();
    }
}
