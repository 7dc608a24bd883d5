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
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static TheAnvil() => SaveFieldCopier.Load(typeof(TheAnvil), new GameData());

    // Saved: this component's part of the save record.
    // Pickaxes (arrays indexed by pickaxe number minus 1).
    public static int totalPickaxesCrafted;
    public static int pickaxeNumberEquipped;
    public static int pickaxeNumberSelected;
    public static bool[] pickaxeCrafted;
    public static float[] pickaxeTime;
    public static float[] pickaxeDamage;
    public static float[] pickaxeCritChance;
    public static float[] pickaxeCritDamage;
    public static float[] pickaxeCircleSize;
    public static int[] pickaxeLevel;
    public static bool[] sharedBuffsEquipped;
    public static double pickaxe1Price_ruby;
    public static double pickaxe2Price_ruby;
    public static double pickaxe3Price_quartz;
    public static double pickaxe4Price_quartz;
    public static double pickaxe5Price_amethyst;
    public static double pickaxe6Price_amethyst;
    public static double pickaxe7Price_peridot;
    public static double pickaxe8Price_peridot;
    public static double pickaxe9Price_sphene;
    public static double pickaxe10Price_sphene;
    public static double pickaxe11Price_emerald;
    public static double pickaxe12Price_emerald;
    public static double pickaxe13Price_fireOpal;
    public static double pickaxe14Price_diamond;
    public static double pickaxe15Price_spinel;
    public static double pickaxe16Price_slimestone;
    public static double pickaxe17Price_tanzanite;
    public static double pickaxe18Price_ammolite;
    public static double pickaxe19Price_redOpal;
    public static double pickaxe20Price_alexandrite;
    public static double pickaxe21Price_moonstone;
    public static double pickaxe22Price_solarite;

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

    // Not saved: the order in which shared buffs were switched on, oldest first.
    public static Queue<int> sharedBuffOrder = new();

    /// <summary>A level-up has left the equipped pickaxe at level 10 or more.</summary>
    public static bool pickaxeLevel10;
    /// <summary>The equipped pickaxe's own stats, the reference the selected one is compared with.</summary>
    public static float currentPickaxeTime2, currentPickaxeDamage2, currentCritChance2, currentCritDamage2, currectCircleSize2;

    /// <summary>Bars paid for each pickaxe (index 1..21): up to three prices, each in bars of one metal.</summary>
    public static readonly (int ore, double price)[][] CraftPrices =
    {
        Array.Empty<(int, double)>(),
        new[] { (2, 35d) },
        new[] { (3, 65d), (1, 335d) },
        new[] { (3, 500d), (2, 900d), (1, 4000d) },
        new[] { (4, 1400d), (1, 14000d) },
        new[] { (5, 6500d) },
        new[] { (5, 11000d), (4, 22000d), (1, 55000d) },
        new[] { (6, 50000d) },
        new[] { (7, 80000d), (1, 1000000d) },
        new[] { (6, 1100000d), (3, 2200000d) },
        new[] { (8, 870000d) },
        // Paid in amberite bars, although its price is named after meteorite.
        new[] { (10, 1750000d) },
        new[] { (8, 12000000d), (2, 41000000d) },
        new[] { (9, 7500000d) },
        new[] { (11, 5000000d), (1, 175000000d) },
        new[] { (1, 1000000000d) },
        new[] { (12, 55000000d), (10, 75000000d), (7, 95000000d) },
        new[] { (13, 141000000d) },
        new[] { (14, 450000000d), (11, 900000000d) },
        new[] { (5, 7900000000d), (6, 4800000000d), (13, 1500000000d) },
        new[] { (15, 2000000000d) },
        new[] { (16, 5000000000d) },
    };

    /// <summary>The gem each pickaxe is levelled with, by pickaxe index.</summary>
    public static readonly int[] UpgradeGem = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 };

    // What one level adds, by pickaxe index (time is shortened by the current time over 105 - index).
    internal static readonly float[] DamageStep =
    {
        0.0552f, 0.0893f, 0.1233f, 0.1573f, 0.1913f, 0.2253f, 0.2593f, 0.2933f, 0.3273f, 0.3613f, 0.3953f,
        0.4293f, 0.4633f, 0.4973f, 0.5313f, 0.5653f, 0.5993f, 0.6333f, 0.6673f, 0.7013f, 0.7353f, 0.765f,
    };
    internal static readonly float[] CircleStep =
    {
        0.003f, 0.0035f, 0.0035f, 0.0035f, 0.0035f, 0.004f, 0.004f, 0.004f, 0.004f, 0.0045f, 0.0045f,
        0.0045f, 0.0045f, 0.005f, 0.005f, 0.005f, 0.005f, 0.0055f, 0.0055f, 0.006f, 0.006f, 0.0065f,
    };
    internal static readonly float[] CritDamageStep =
    {
        0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f, 0.09f, 0.10f, 0.11f, 0.12f, 0.13f,
        0.14f, 0.15f, 0.16f, 0.17f, 0.18f, 0.19f, 0.20f, 0.21f, 0.22f, 0.23f, 0.24f,
    };
    internal static readonly float[] CritChanceStep =
    {
        0.02f, 0.023f, 0.026f, 0.029f, 0.032f, 0.035f, 0.038f, 0.041f, 0.044f, 0.047f, 0.050f,
        0.053f, 0.056f, 0.059f, 0.062f, 0.065f, 0.068f, 0.071f, 0.074f, 0.077f, 0.080f, 0.083f,
    };

    public const int Count = 22;

    static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1), White = new(1, 1, 1, 1);
    static readonly Color UncraftedButton = new(0, 0, 0, 145f / 255f);

    // Scene references (the anvil screen's builder sets them).
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public OverlappingSounds overlappingScript;
    public LocalizationScript locScript;
    public HighlightCurrency highlightScript;
    public Achievements achScript;
    public Image[] pickaxeButtons = new Image[Count];
    public Image[] pickaxeBtnIcon = new Image[Count];
    public Image[] pickaxeShowcase = new Image[Count];
    public GameObject[] pickaxeEquippedIcon = new GameObject[Count];
    public GameObject[] greenCanAffordFrame = new GameObject[Count - 1];
    public GameObject[] sharedBuffIcons = new GameObject[Count];
    public Label[] upgradePriceTexts = new Label[Count];
    public GameObject selectedBorder, equippedBorder, equipButton, craftButton;
    public Label pickaxeMineTime_text1, pickaxeDamage_text1, pickaxeCritChance_text1, pickaxeCritDamage_text1, pickaxeCircleSize_text1;
    public Label pickaxeMineTime_text2, pickaxeDamage_text2, pickaxeCritChance_text2, pickaxeCritDamage_text2, pickaxeCircleSize_text2;
    public Label pickaxeNameDisplayText, pickaxeNameEquippedText, pickaxeLevelText, pickaxeLevelText2;
    public Label pickaxePrice1Text, pickaxePrice2Text, pickaxePrice3Text;
    public Image price1Image, price2Image, price3Image;
    public GameObject pickaxePrice1DarkIcon, pickaxePrice2DarkIcon, pickaxePrice3DarkIcon;
    public Sprite[] barSprites = new Sprite[17];
    public Sprite[] pickaxeSprites = new Sprite[Count];
    public Image equippedPickaxePicture;
    public GameObject pickaxeCraftingParent;
    public GameObject[] pickaxeCraftIcon = new GameObject[Count];
    public GameObject craftPickaxeDark;
    public ParticleEmitter craftingParticle, upgradeParticle;
    public GameObject pickaxeContent, equippedPickaxesParent, sharedBuffsSmallFrame, sharedBuffButtonCheckmark;

    /// <summary>The crafting prices of each pickaxe as last shown (index 1..21, up to three slots).</summary>
    public readonly double[][] pickaxePrices = new double[Count][];
    /// <summary>The bar kind of each shown price.</summary>
    public readonly int[][] pickaxePriceOres = new int[Count][];

    Routine wobble;
    GameObject storedCraftPicture;

    protected override void Awake()
    {
        for (int i = 0; i < Count; i++) { pickaxePrices[i] = new double[3]; pickaxePriceOres[i] = new int[3]; }
        StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        foreach (GameObject f in greenCanAffordFrame) SetOn(f, false);
        for (int i = 0; i < Count; i++) SetPickaxePrices(i);
        // The save is loaded during this wait, so what follows sees the loaded pickaxes.
        yield return Platform.Wait.Seconds(0.1f);
        if (MobileScript.isMobile)
        {
            foreach (GameObject b in new[] { equipButton, craftButton })
            {
                if (b == null) continue;
                b.Transform.LocalScale = new System.Numerics.Vector3(1.317f, 1.317f, 1f);
                b.Transform.LocalPosition = new System.Numerics.Vector3(0f, 20f, 0f);
            }
        }
        // The queue is rebuilt in index order; above the capacity the lowest indices drop out.
        for (int i = 0; i < Count; i++)
        {
            SetOn(sharedBuffIcons[i], false);
            if (!sharedBuffsEquipped[i]) continue;
            SetOn(sharedBuffIcons[i], true);
            pickaxeNumberSelected = i;
            bool quiet = TabScenes.playSound;
            TabScenes.playSound = false;
            SharedBuffsEquipped();
            SharedBuffsEquipped();
            TabScenes.playSound = quiet;
        }
        WriteBuffConstants();
        for (int i = 0; i < Count; i++) SetUpgradePriceText(i);
        SetLevelUpPickaxeStats();
        SetCircleSize();
        SetPickaxeDamage();
        pickaxeNumberSelected = pickaxeNumberEquipped;
        SelectPickaxe(pickaxeNumberSelected);
        EquipPickaxe();
        for (int i = 0; i < Count; i++)
            if (pickaxeCrafted[i]) PaintSlot(i, true);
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

    static void SetOn(GameObject go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    static string Level(int level) => LocalizationScript.level + " " + level.ToString(Device.Culture);

    /// <summary>The name text of pickaxe index 0..21, empty for any other index.</summary>
    public static string PickaxeName(int index) => index switch
    {
        0 => LocalizationScript.pickaxe1Name, 1 => LocalizationScript.pickaxe2Name, 2 => LocalizationScript.pickaxe3Name,
        3 => LocalizationScript.pickaxe4Name, 4 => LocalizationScript.pickaxe5Name, 5 => LocalizationScript.pickaxe6Name,
        6 => LocalizationScript.pickaxe7Name, 7 => LocalizationScript.pickaxe8Name, 8 => LocalizationScript.pickaxe9Name,
        9 => LocalizationScript.pickaxe10Name, 10 => LocalizationScript.pickaxe11Name, 11 => LocalizationScript.pickaxe12Name,
        12 => LocalizationScript.pickaxe13Name, 13 => LocalizationScript.pickaxe14Name, 14 => LocalizationScript.pickaxe15Name,
        15 => LocalizationScript.pickaxe16Name, 16 => LocalizationScript.pickaxe17Name, 17 => LocalizationScript.pickaxe18Name,
        18 => LocalizationScript.pickaxe19Name, 19 => LocalizationScript.pickaxe20Name, 20 => LocalizationScript.pickaxe21Name,
        21 => LocalizationScript.pickaxe22Name, _ => "",
    };

    /// <summary>The gem price of the next level of pickaxe index 0..21.</summary>
    public static ref double UpgradePrice(int index)
    {
        switch (index)
        {
            case 0: return ref pickaxe1Price_ruby;
            case 1: return ref pickaxe2Price_ruby;
            case 2: return ref pickaxe3Price_quartz;
            case 3: return ref pickaxe4Price_quartz;
            case 4: return ref pickaxe5Price_amethyst;
            case 5: return ref pickaxe6Price_amethyst;
            case 6: return ref pickaxe7Price_peridot;
            case 7: return ref pickaxe8Price_peridot;
            case 8: return ref pickaxe9Price_sphene;
            case 9: return ref pickaxe10Price_sphene;
            case 10: return ref pickaxe11Price_emerald;
            case 11: return ref pickaxe12Price_emerald;
            case 12: return ref pickaxe13Price_fireOpal;
            case 13: return ref pickaxe14Price_diamond;
            case 14: return ref pickaxe15Price_spinel;
            case 15: return ref pickaxe16Price_slimestone;
            case 16: return ref pickaxe17Price_tanzanite;
            case 17: return ref pickaxe18Price_ammolite;
            case 18: return ref pickaxe19Price_redOpal;
            case 19: return ref pickaxe20Price_alexandrite;
            case 20: return ref pickaxe21Price_moonstone;
            default: return ref pickaxe22Price_solarite;
        }
    }

    /// <summary>Half up to a whole number, as every shop price is rounded.</summary>
    public static double RoundHalfUp(double price)
    {
        double f = price % 1;
        return f >= 0.5 ? price + (1 - f) : price - f;
    }

    static bool Valid(int index) => index >= 0 && index < Count;

    /// <summary>
    /// Shows pickaxe <paramref name="pickaxeNumber"/> (0-based) on the anvil. The click sounds only for
    /// the player's own choice: not when a tab opening re-selects the shown pickaxe, not during start-up
    /// and not under a wipe.
    /// </summary>
    public void SelectPickaxe(int pickaxeNumber)
    {
        if (!TabScenes.dontPlayPickaxeSound && TabScenes.playSound && !Transitions.isInTransition)
            AudioManager.Instance.Play("UIClick1");
        TabScenes.dontPlayPickaxeSound = false;
        int s = Math.Clamp(pickaxeNumber, 0, Count - 1);
        pickaxeNumberSelected = s;
        if (pickaxeLevelText2 != null) pickaxeLevelText2.Text = Level(pickaxeLevel[s]);
        if (selectedBorder != null && pickaxeButtons[s] != null)
        {
            selectedBorder.Transform.SetParent(pickaxeButtons[s].Transform, false);
            selectedBorder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            selectedBorder.Transform.LocalScale = new System.Numerics.Vector3(1.02f, 1.02f, 1f);
        }
        foreach (Image img in pickaxeShowcase) if (img != null) img.GameObject.SetActive(false);
        SetOn(sharedBuffsSmallFrame, Worlds.isSharedBuffsChosen && pickaxeCrafted[s]);
        SetOn(sharedBuffButtonCheckmark, sharedBuffsEquipped[s]);
        if (pickaxeShowcase[s] != null) pickaxeShowcase[s].GameObject.SetActive(true);
        HighlightCurrency.ClearAll();
        if (pickaxeCrafted[s])
        {
            SetPriceLabelsOn(false);
            SetOn(craftButton, false);
            SetOn(equipButton, true);
            SetNameText(s);
            SetPickaxeStatsText();
            locScript.PickaxeBuffText(s, false, false);
        }
        else
        {
            SetPickaxePrices(s);
            locScript.PickaxeBuffText(s, false, true);
            if (pickaxeNameDisplayText != null) pickaxeNameDisplayText.Text = "????????";
            SetOn(equipButton, false);
            SetOn(craftButton, true);
            SetSelectedStats("?????", "?????", "?????", "?????", "?????");
        }
        if (s == pickaxeNumberEquipped)
        {
            if (pickaxeShowcase[s] != null) pickaxeShowcase[s].Color = White;
            SetOn(craftButton, false);
            SetOn(equipButton, false);
        }
        ComparePickaxeStats(pickaxeTime[s], pickaxeDamage[s], pickaxeCritChance[s], pickaxeCritDamage[s], pickaxeCircleSize[s]);
    }

    void SetPriceLabelsOn(bool on)
    {
        if (pickaxePrice1Text != null) pickaxePrice1Text.GameObject.SetActive(on);
        if (pickaxePrice2Text != null) pickaxePrice2Text.GameObject.SetActive(on);
        if (pickaxePrice3Text != null) pickaxePrice3Text.GameObject.SetActive(on);
    }

    Label PriceLabel(int slot) => slot == 0 ? pickaxePrice1Text : slot == 1 ? pickaxePrice2Text : pickaxePrice3Text;
    Image PriceImage(int slot) => slot == 0 ? price1Image : slot == 1 ? price2Image : price3Image;
    GameObject PriceCover(int slot) => slot == 0 ? pickaxePrice1DarkIcon : slot == 1 ? pickaxePrice2DarkIcon : pickaxePrice3DarkIcon;

    /// <summary>Writes and shows the crafting prices of pickaxe index 1..21; any other index only clears them.</summary>
    public void SetPickaxePrices(int pickaxe)
    {
        SetPriceLabelsOn(false);
        for (int slot = 0; slot < 3; slot++) SetOn(PriceCover(slot), false);
        if (pickaxe < 1 || pickaxe >= Count) return;
        (int ore, double price)[] row = CraftPrices[pickaxe];
        for (int slot = 0; slot < row.Length; slot++)
        {
            (int ore, double price) = row[slot];
            pickaxePrices[pickaxe][slot] = price;
            pickaxePriceOres[pickaxe][slot] = ore;
            highlightScript.PlayHoverCoroutine(ore - 1);
            Image img = PriceImage(slot);
            if (img != null) img.Sprite = barSprites[ore];
            Label label = PriceLabel(slot);
            if (label != null)
            {
                label.GameObject.SetActive(true);
                label.Text = FormatNumbers.FormatPoints(price);
            }
            SetOn(PriceCover(slot), !FieldKinds.OreSpawns(ore));
        }
    }

    bool Affordable(int pickaxe)
    {
        (int ore, double price)[] row = CraftPrices[pickaxe];
        for (int slot = 0; slot < row.Length; slot++)
            if (!(row[slot].price <= OreGemsAndCoins.BarTotal(row[slot].ore))) return false;
        return true;
    }

    /// <summary>
    /// Crafts the selected pickaxe when every one of its prices is met: all or nothing, the first unmet
    /// price plays "Error". An owned pickaxe, or a craft while the last one is still being made, is refused.
    /// </summary>
    public void CraftButton()
    {
        int s = pickaxeNumberSelected;
        if (s < 1 || s >= Count) return;
        if (pickaxeCrafted[s] || isInCrafting) { ErrorSound(); return; }
        if (!Affordable(s)) { ErrorSound(); return; }
        foreach ((int ore, double price) in CraftPrices[s]) OreGemsAndCoins.BarTotal(ore) -= price;
        HighlightCurrency.ClearAll();
        for (int k = 1; k <= 16; k++) oreGemsAndCoinsScript.SetTotalBarsText(k);
        SetPriceLabelsOn(false);
        StartCoroutine(CraftPickaxeAnim(s));
        totalPickaxesCrafted++;
        pickaxeCrafted[s] = true;
        SetNameText(s);
        locScript.PickaxeBuffText(s, false, false);
        PaintSlot(s, true);
        SetOn(craftButton, false);
        SetOn(equipButton, true);
        achScript.CheckAch();
        isInCrafting = true;
    }

    /// <summary>The crafting show; the pickaxe crafted is the one equipped at its end, whatever is selected by then.</summary>
    public IEnumerator CraftPickaxeAnim(int crafted)
    {
        SetOn(pickaxeCraftingParent, false);
        foreach (GameObject g in pickaxeCraftIcon) SetOn(g, false);
        storedCraftPicture = pickaxeCraftIcon[crafted];
        SetOn(pickaxeCraftingParent, true);
        SetOn(craftPickaxeDark, true);
        craftPickaxeDark.GetComponent<ClipPlayer>().Play("DarkFadeIn");
        if (storedCraftPicture != null)
        {
            storedCraftPicture.SetActive(true);
            storedCraftPicture.GetComponent<ClipPlayer>().Play("Default");
        }
        craftingParticle.Burst(craftingParticle.BurstCount);
        StartCoroutine(CraftSound());
        yield return Platform.Wait.Seconds(1.38f);
        craftPickaxeDark.GetComponent<ClipPlayer>().Play("DarkFadeOut");
        yield return Platform.Wait.Seconds(0.167f);
        SetOn(storedCraftPicture, false);
        SetOn(pickaxeCraftingParent, false);
        Equip(crafted);
        SetOn(craftPickaxeDark, false);
        isInCrafting = false;
    }

    IEnumerator CraftSound()
    {
        AudioManager.Instance.Play("SkillTreePurchase");
        AudioManager.Instance.Play("PickaxeCrafted");
        for (int i = 0; i < 9; i++)
        {
            yield return Platform.Wait.Seconds(0.1f);
            overlappingScript.PlaySwooshSound();
        }
    }

    public void ErrorSound() => AudioManager.Instance.Play("Error");

    public void SetNameText(int pickaxeNumber)
    {
        if (Valid(pickaxeNumber) && pickaxeNameDisplayText != null) pickaxeNameDisplayText.Text = PickaxeName(pickaxeNumber);
    }

    static string Seconds(float t) => t.ToString("F2", Device.Culture) + "s";
    static string Two(float v) => v.ToString("F2", Device.Culture);
    static string Percent(float v) => v.ToString("F2", Device.Culture) + "%";
    static string Factor(float v) => (v * 100f).ToString("F0", Device.Culture) + "%";

    void SetSelectedStats(string time, string damage, string chance, string critDamage, string circle)
    {
        if (pickaxeMineTime_text1 != null) pickaxeMineTime_text1.Text = time;
        if (pickaxeDamage_text1 != null) pickaxeDamage_text1.Text = damage;
        if (pickaxeCritChance_text1 != null) pickaxeCritChance_text1.Text = chance;
        if (pickaxeCritDamage_text1 != null) pickaxeCritDamage_text1.Text = critDamage;
        if (pickaxeCircleSize_text1 != null) pickaxeCircleSize_text1.Text = circle;
    }

    /// <summary>Writes the selected and the equipped pickaxe's five stats.</summary>
    public void SetPickaxeStatsText()
    {
        int s = pickaxeNumberSelected, e = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
        SetSelectedStats(Seconds(pickaxeTime[s]), Two(pickaxeDamage[s]), Percent(pickaxeCritChance[s]), Factor(pickaxeCritDamage[s]), Two(pickaxeCircleSize[s]));
        if (pickaxeMineTime_text2 != null) pickaxeMineTime_text2.Text = Seconds(pickaxeTime[e]);
        if (pickaxeDamage_text2 != null) pickaxeDamage_text2.Text = Two(pickaxeDamage[e]);
        if (pickaxeCritChance_text2 != null) pickaxeCritChance_text2.Text = Percent(pickaxeCritChance[e]);
        if (pickaxeCritDamage_text2 != null) pickaxeCritDamage_text2.Text = Factor(pickaxeCritDamage[e]);
        if (pickaxeCircleSize_text2 != null) pickaxeCircleSize_text2.Text = Two(pickaxeCircleSize[e]);
    }

    static void Tint(Label l, bool better)
    {
        if (l != null) l.Color = better ? Green : Red;
    }

    /// <summary>Colours the selected pickaxe's stats against the equipped one's: green where better, red otherwise.</summary>
    public void ComparePickaxeStats(float time, float damage, float critChance, float critDamage, float circleSize)
    {
        SetCircleSize();
        SetPickaxeDamage();
        Label[] labels = { pickaxeMineTime_text1, pickaxeDamage_text1, pickaxeCritChance_text1, pickaxeCritDamage_text1, pickaxeCircleSize_text1 };
        if (pickaxeNumberSelected == pickaxeNumberEquipped)
        {
            foreach (Label l in labels) if (l != null) l.Color = White;
        }
        else
        {
            Tint(pickaxeMineTime_text1, time < currentPickaxeTime2);
            Tint(pickaxeDamage_text1, damage > currentPickaxeDamage2);
            Tint(pickaxeCritChance_text1, critChance > currentCritChance2);
            Tint(pickaxeCritDamage_text1, critDamage > currentCritDamage2);
            Tint(pickaxeCircleSize_text1, circleSize > currectCircleSize2);
        }
        if (!pickaxeCrafted[pickaxeNumberSelected])
        {
            SetSelectedStats("?????", "?????", "?????", "?????", "?????");
            foreach (Label l in labels) if (l != null) l.Color = White;
        }
    }

    /// <summary>Black when <paramref name="setDark"/>, white otherwise, at the given alpha (0..255).</summary>
    public static void SetDarkColor(Image imageToSetColor, bool setDark, int alphaAmount)
    {
        if (imageToSetColor == null) return;
        float a = Math.Clamp(alphaAmount, 0, 255) / 255f;
        imageToSetColor.Color = setDark ? new Color(0, 0, 0, a) : new Color(1, 1, 1, a);
    }

    // A crafted slot: black button, the pickaxe in its colours; an uncrafted one: a dimmed button and a silhouette.
    void PaintSlot(int i, bool crafted)
    {
        SetDarkColor(pickaxeButtons[i], true, crafted ? 255 : 145);
        SetDarkColor(pickaxeBtnIcon[i], !crafted, 255);
        SetDarkColor(pickaxeShowcase[i], !crafted, 255);
    }

    protected override void Update()
    {
        if (!TabScenes.isInAnvil) return;
        int s = pickaxeNumberSelected;
        for (int k = 1; k < Count; k++)
            SetOn(greenCanAffordFrame[k - 1], !pickaxeCrafted[k] && Affordable(k) && k != s);
        if (s >= 1 && s < Count && !pickaxeCrafted[s])
        {
            (int ore, double price)[] row = CraftPrices[s];
            for (int slot = 0; slot < row.Length; slot++)
            {
                Label l = PriceLabel(slot);
                if (l != null) l.Color = row[slot].price <= OreGemsAndCoins.BarTotal(row[slot].ore) ? Green : Red;
            }
        }
        int e = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
        Label up = upgradePriceTexts[e];
        if (up != null) up.Color = OreGemsAndCoins.GemTotal(UpgradeGem[e]) >= UpgradePrice(e) ? Green : Red;
    }

    /// <summary>Equips the pickaxe shown on the anvil; the language refresh only rewrites the texts.</summary>
    public void EquipPickaxe()
    {
        Equip(LocalizationScript.dontPlaySound ? pickaxeNumberEquipped : pickaxeNumberSelected);
    }

    void Equip(int index)
    {
        pickaxeNumberEquipped = Math.Clamp(index, 0, Count - 1);
        int e = pickaxeNumberEquipped;
        if (pickaxeNameEquippedText != null) pickaxeNameEquippedText.Text = PickaxeName(e);
        if (equippedPickaxePicture != null) equippedPickaxePicture.Sprite = pickaxeSprites[e];
        locScript.PickaxeBuffText(e, true, false);
        SetOnCorrectPriceText(e);
        SetPickaxeStatsText();
        if (equippedBorder != null && pickaxeButtons[e] != null)
        {
            equippedBorder.Transform.SetParent(pickaxeButtons[e].Transform, false);
            equippedBorder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        SetOn(equipButton, false);
        SetOn(craftButton, false);
        for (int i = 0; i < Count; i++) SetOn(pickaxeEquippedIcon[i], i == e);
        SetLevelUpPickaxeStats();
        SetLevelText();
        if (TabScenes.playSound && !LocalizationScript.dontPlaySound && !Transitions.isInTransition)
            AudioManager.Instance.Play("EquipPickaxe");
        ComparePickaxeStats(pickaxeTime[e], pickaxeDamage[e], pickaxeCritChance[e], pickaxeCritDamage[e], pickaxeCircleSize[e]);
    }

    /// <summary>Levels the equipped pickaxe with its gem, whatever slot is selected.</summary>
    public void LevelUpPickaxe()
    {
        int e = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
        int gem = UpgradeGem[e];
        ref double price = ref UpgradePrice(e);
        if (OreGemsAndCoins.GemTotal(gem) < price) { ErrorSound(); return; }
        OreGemsAndCoins.GemTotal(gem) -= price;
        price = RoundHalfUp(price * (double)1.36f);
        overlappingScript.PlayLevelUpSund();
        for (int k = 1; k <= 16; k++) oreGemsAndCoinsScript.SetTotalGemsText(k);
        SetUpgradePriceText(e);
        int levels = Artifacts.gemring_found && Random2.Range(0f, 100f) < LocalizationScript.gemRingChance ? 2 : 1;
        for (int i = 0; i < levels; i++)
        {
            Stats.timesUpgradedPickaxes++;
            pickaxeTime[e] -= pickaxeTimeDecrease;
            pickaxeDamage[e] += pickaxeDamageIncreaxe;
            pickaxeCritChance[e] += pickaxeCritChanceIncrease;
            pickaxeCritDamage[e] += pickaxeCritDamageIncrease;
            pickaxeCircleSize[e] += pickaxeCircleSizeIncrease;
            SetPickaxeStatsText();
            SetLevelUpPickaxeStats();
            pickaxeLevel[e]++;
        }
        if (pickaxeLevel[e] >= 10) pickaxeLevel10 = true;
        pickaxeLevelText.GameObject.GetComponent<ClipPlayer>().Play("LevelUp");
        if (e == pickaxeNumberSelected && pickaxeLevelText2 != null) pickaxeLevelText2.Text = Level(pickaxeLevel[e]);
        SetLevelText();
        upgradeParticle.Burst(upgradeParticle.BurstCount);
        if (wobble != null) StopCoroutine(wobble);
        wobble = StartCoroutine(PickaxeFrameAnim());
        achScript.CheckAch();
        int s = pickaxeNumberSelected;
        ComparePickaxeStats(pickaxeTime[s], pickaxeDamage[s], pickaxeCritChance[s], pickaxeCritDamage[s], pickaxeCircleSize[s]);
    }

    /// <summary>What the next level of the equipped pickaxe adds (its swing time is cut by a share of the current time).</summary>
    public static void SetLevelUpPickaxeStats()
    {
        int n = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
        pickaxeDamageIncreaxe = DamageStep[n];
        pickaxeCritChanceIncrease = CritChanceStep[n];
        pickaxeCritDamageIncrease = CritDamageStep[n];
        pickaxeCircleSizeIncrease = CircleStep[n];
        pickaxeTimeDecrease = pickaxeTime[n] / (105 - n);
    }

    public void SetUpgradePriceText(int pickaxe)
    {
        if (Valid(pickaxe) && upgradePriceTexts[pickaxe] != null) upgradePriceTexts[pickaxe].Text = FormatNumbers.FormatPoints(UpgradePrice(pickaxe));
    }

    public void SetOnCorrectPriceText(int pickaxe)
    {
        for (int i = 0; i < Count; i++)
            if (upgradePriceTexts[i] != null) upgradePriceTexts[i].Transform.Parent.gameObject.SetActive(i == pickaxe);
    }

    public void SetLevelText()
    {
        if (pickaxeLevelText != null) pickaxeLevelText.Text = Level(pickaxeLevel[Math.Clamp(pickaxeNumberEquipped, 0, Count - 1)]);
    }

    /// <summary>The equipped pickaxe's frame swells and tilts a little, then settles.</summary>
    IEnumerator PickaxeFrameAnim() => Tilt(equippedPickaxesParent.Transform, () => wobble = null);

    /// <summary>
    /// The level-up tilt the anvil and the market share: up to a drawn size (1.02..1.1) and angle
    /// (3 to 9 degrees either way) in 0.12 s, back in 0.12 s, then exactly at rest.
    /// </summary>
    public static IEnumerator Tilt(Transform t, Action done)
    {
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalRotation = 0f;
        float s = Random2.Range(1.02f, 1.1f);
        float angle = Random2.Range(0f, 1f) < 0.5f ? Random2.Range(-9f, -3f) : Random2.Range(3f, 9f);
        for (int phase = 0; phase < 2; phase++)
        {
            float time = 0f;
            while (time < 0.12f)
            {
                time += GameTime.deltaTime;
                float k = Math.Clamp(time / 0.12f, 0f, 1f);
                if (phase == 1) k = 1f - k;
                float sc = 1f + (s - 1f) * k;
                t.LocalScale = new System.Numerics.Vector3(sc, sc, sc);
                t.LocalRotation = angle * k;
                yield return null;
            }
        }
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalRotation = 0f;
        // The market's all-items pass tilts every icon with no callback.
        done?.Invoke();
    }

    /// <summary>
    /// The equipped pickaxe's values for the session: its damage grown by Rising Power, the boxing
    /// glove, the damage potion and the damage mushroom; its critical chance by the knife and the
    /// chicken; its critical damage by the sword and the salmon; its swing time shortened by coffee.
    /// </summary>
    public void SetPickaxeDamage()
    {
        int p = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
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
        currentPickaxeTime2 = pickaxeTime[p];
        currentPickaxeDamage2 = pickaxeDamage[p];
        currentCritChance2 = pickaxeCritChance[p];
        currentCritDamage2 = pickaxeCritDamage[p];
        currectCircleSize2 = pickaxeCircleSize[p];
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
        int p = Math.Clamp(pickaxeNumberEquipped, 0, Count - 1);
        currectCircleSize = pickaxeCircleSize[p];
        float crayons = 0f;
        int crayonUses = TheMarket.itemUsedTimes[9];
        if (crayonUses > 0) crayons = Random2.Range(-0.05f, TheMarket.crayonsCircleSizeMaxPercent) * Math.Min(crayonUses, 2);
        float cake = 0f;
        int cakeUses = TheMarket.itemUsedTimes[8];
        if (cakeUses > 0) cake = TheMarket.cakeCircleSizeMultiplier * Math.Min(cakeUses, 2);
        float scale = currectCircleSize * (1f + Worlds.expansionIncreaseTotal + SkillTree.circleSize10SecTotal + crayons) * (1f + cake);
        if (miningCircle != null) miningCircle.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 0f);
    }

    public const string CircleObjectName = "circleObjectForMobile";

    /// <summary>Shares the selected pickaxe's buff, or stops sharing it; past the capacity the oldest share drops.</summary>
    public void SharedBuffsEquipped()
    {
        if (TabScenes.playSound) AudioManager.Instance.Play("UIClick1");
        int i = Math.Clamp(pickaxeNumberSelected, 0, Count - 1);
        int capacity = Math.Clamp(Worlds.totalSharedBuffs, 0, Count);
        if (Worlds.totalSharedBuffs <= 0) { SetSharedBuff(i, false); return; }
        if (!sharedBuffsEquipped[i])
        {
            while (sharedBuffOrder.Count >= capacity)
            {
                int oldest = sharedBuffOrder.Dequeue();
                if (sharedBuffsEquipped[oldest]) { SetSharedBuff(oldest, false); break; }
            }
            SetSharedBuff(i, true);
            sharedBuffOrder.Enqueue(i);
        }
        else
        {
            SetSharedBuff(i, false);
            RemoveFromOrder(i);
        }
    }

    public void SetSharedBuff(int idx, bool on)
    {
        if (!Valid(idx)) return;
        sharedBuffsEquipped[idx] = on;
        if (idx < sharedBuffIcons.Length) SetOn(sharedBuffIcons[idx], on);
        if (idx == pickaxeNumberSelected) SetOn(sharedBuffButtonCheckmark, on);
    }

    public static void RemoveFromOrder(int idx)
    {
        if (sharedBuffOrder.Count == 0) return;
        int n = sharedBuffOrder.Count;
        for (int k = 0; k < n; k++)
        {
            int v = sharedBuffOrder.Dequeue();
            if (v != idx) sharedBuffOrder.Enqueue(v);
        }
    }

    /// <summary>The anvil's own part of the full reset.</summary>
    public void ResetTheAnvil()
    {
        Array.Clear(sharedBuffsEquipped);
        pickaxeNumberEquipped = 0;
        SelectPickaxe(0);
        SetOn(equipButton, false);
        SetOn(craftButton, false);
        foreach (GameObject g in sharedBuffIcons) SetOn(g, false);
        for (int i = 0; i < Count; i++) SetUpgradePriceText(i);
        SetLevelUpPickaxeStats();
        SetCircleSize();
        SetPickaxeDamage();
        EquipPickaxe();
        for (int i = 0; i < Count; i++) PaintSlot(i, false);
        PaintSlot(0, true);
    }
}
