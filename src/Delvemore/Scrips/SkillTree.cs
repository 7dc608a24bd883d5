using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The skill tree: the purchase state of its 243 nodes and most of the balance values the game's
/// mechanics read (ore kinds, chances, values, session timing, bombs, anomalies and bullets).
/// </summary>
public partial class SkillTree : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static SkillTree() => SaveFieldCopier.Load(typeof(SkillTree), new GameData());

    // Saved: this component's part of the save record.
    // Skill tree, balance and unlock values.
    public static int totalSkillTreeUpgradesPurchased;
    public static float materialsTotalWorth;
    public static float gemsTotalWorth;
    public static int miningTimer;
    public static int totalRocksToSpawn;
    public static float rockSpawnWhenMinedChance;
    public static float rockSpawnEveryXSecond;
    public static float xpFromRock;
    public static float doubleOreGemXpChance;
    public static int materialsFromChunkRocks;
    public static int materialsFromFullRocks;
    public static int totalMaterialRocksSpawning;
    public static int totalGemsSpawning;
    public static float destroyRandomRockTime;
    public static float instaMineChance;
    public static float minesSpeed;
    public static float mines2XChance;
    public static bool isFirstGemUnlocked;
    public static int keyPiecesPurchased;
    public static float smallCircleChance;
    public static int smallCircleCount;
    public static float goldChunkChance;
    public static float fullGoldRockChance;
    public static float silverChunkChance;
    public static float fullSilverRockChance;
    public static float copperChunkChance;
    public static float fullCopperRockChance;
    public static float sulfurChunkChance;
    public static float fullSulfurRockChance;
    public static float obsidianChunkChance;
    public static float fullObsidianRockChance;
    public static float titaniumChunkChance;
    public static float fullTitaniumRockChance;
    public static float realgarChunkChance;
    public static float fullRealgarRockChance;
    public static float rhodoniteChunkChance;
    public static float fullRhodoniteRockChance;
    public static float meteoriteChunkChance;
    public static float fullMeteoriteRockChance;
    public static float amberiteChunkChance;
    public static float fullAmberiteRockChance;
    public static float viridiumChunkChance;
    public static float fullViridiumRockChance;
    public static float mythrilChunkChance;
    public static float fullMythrilRockChance;
    public static float digititeChunkChance;
    public static float fullDigititeRockChance;
    public static float magisiteChunkChance;
    public static float fullMagisiteRockChance;
    public static float edeniteChunkChance;
    public static float fullEdeniteRockChance;
    public static float prismiteChunkChance;
    public static float fullPrismiteRockChance;
    public static float rubySpawnChance;
    public static float quartzSpawnChance;
    public static float amethystSpawnChance;
    public static float peridotSpawnChance;
    public static float spheneSpawnChance;
    public static float emeraldSpawnChance;
    public static float fireOpalSpawnChance;
    public static float diamondSpawnChance;
    public static float spinelSpawnChance;
    public static float slimestoneSpawnChance;
    public static float tanzaniteSpawnChance;
    public static float ammoliteSpawnChance;
    public static float redOpalSpawnChance;
    public static float alexandriteSpawnChance;
    public static float moonstoneSpawnChance;
    public static float solariteSpawnChance;
    public static bool isGoldRocksSpawning;
    public static bool isSilverRocksSpawning;
    public static bool isCopperRocksSpawning;
    public static bool isSulfurRocksSpawning;
    public static bool isObsidianRocksSpawning;
    public static bool isTitaniumRocksSpawning;
    public static bool isRealgarRocksSpawning;
    public static bool isRhodoniteRocksSpawning;
    public static bool isMeteoriteRocksSpawning;
    public static bool isAmberiteRocksSpawning;
    public static bool isViridiumRocksSpawning;
    public static bool isMythrilRocksSpawning;
    public static bool isDigititeRocksSpawning;
    public static bool isMagisiteRocksSpawning;
    public static bool isEdeniteRocksSpawning;
    public static bool isPrismiteRocksSpawning;
    public static bool spawnRuby_purchased;
    public static bool spawnQuartz_purchased;
    public static bool spawnAmethyst_purchased;
    public static bool spawnPeridot_purchased;
    public static bool spawnSphene_purchased;
    public static bool spawnEmerald_purchased;
    public static bool spawnFireOpal_purchased;
    public static bool spawnDiamond_purchased;
    public static bool spawnSpinel_purchased;
    public static bool spawnSlimestone_purchased;
    public static bool spawnTanzanite_purchased;
    public static bool spawnAmmolite_purchased;
    public static bool spawnRedOpal_purchased;
    public static bool spawnAlexandrite_purchased;
    public static bool spawnMoonstone_purchased;
    public static bool spawnSolarite_purchased;
    // Skill tree, bomb and anomaly values and the purchase state of every node.
    public static float molotoveSpawnChance;
    public static float molotoveFireTimer;
    public static float molotoveFireSize;
    public static float molotoveFireDamage;
    public static float molotoveExplosionSize;
    public static float molotoveExplosionDamage;
    public static float bigBombSpawnChance;
    public static float bigBombDamage;
    public static float bigBombExplosionSize;
    public static float dynamiteSpawnChance;
    public static float dynamiteDamage;
    public static bool isSnakeEyeSpawning;
    public static bool isFlameAnomalySpawning;
    public static bool isElectricityAnomalySpawning;
    public static bool isExplosionAnomalySpawning;
    public static bool isBulletSpawning;
    public static float electricityAnomalyChance;
    public static float electricityAnomalySize;
    public static float flameAnomalyChance;
    public static float flameAnomalySize;
    public static float flameAnomalyDamage;
    public static float flameAnomalyTimer;
    public static float explosionAnomalyChance;
    public static float explosionAnomalySize;
    public static float snakeEyeSpawnChance;
    public static float snakeEyeTimer;
    public static int snakeEyeOresPerSecond;
    public static float bulletChance;
    public static float bulletSize;

    // Not saved: the bomb switches follow their nodes' purchase flags whenever the unlock graph runs.
    public static bool spawnMolotoves;
    public static bool spawnDynamites;
    public static bool spawnBigBomg;

    // Not saved: bonuses gathered by the timed nodes during the current session; every screen swap zeroes them.
    public static float oreMultiplier15SecTotal;
    public static float oreMultiplier10SecTotal;
    public static float xpMultiplier10SecTotal;
    public static float circleSize10SecTotal;

    // Not saved: the phone's purchase confirmation.
    public static bool pressedPurchaseMobile;
    public static string upgradeNameMobile = "";

    // Not saved: constants written when the component is created (0 before).
    public static float add1SecPerSecChance1;
    public static float add2SecPerSecChance2;
    public static float allAnomalySpawnChance;
    public static float allProjectileCritChance;
    public static float allExplosionCritChance;
    public static float explosionAnomalySpawn2Chance;
    public static float explosionAnomalySpawn3Chance;
    public static float bigBombDoubleExplosionSizeChance;
    public static float snakeEyeGemSpawnChance;
    public static float oreMultiplier10SecAmount;
    public static float oreMultiplier15SecAmount;
    public static float xpMultiplier10SecAmount;
    public static float circleSize10SecAmount;
    public static float electricitiyAnomalySpawn2Chance;
    public static float bulletSpawn1_2_or3;

    // Scene references, bound when the scene is built.
    public AudioManager audioManager;
    public LocalizationScript locScript;
    public TheMines theMinesScript;
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public Achievements achScript;
    public TabScenes tabsScript;
    public Worlds worldsScript;

    /// <summary>Each node's object on the tree (its STU_&lt;stem&gt;_Upgrade), its button and its complete frame, by node index.</summary>
    public readonly GameObject[] upgradeObjects = new GameObject[SkillNodes.Count];
    public readonly Button[] upgradeButtons = new Button[SkillNodes.Count];
    public readonly GameObject[] yellowFrames = new GameObject[SkillNodes.Count];
    /// <summary>Each node's level on the tree, "count/cap".</summary>
    public readonly Label[] levelTexts = new Label[SkillNodes.Count];

    /// <summary>The tree's connecting lines by index, and the four lines before the key pieces.</summary>
    public GameObject[] lines = new GameObject[LineCount];
    public GameObject lastLine1, lastLine2, lastLine3, lastLine4;
    public const int LineCount = 270;

    /// <summary>The eight marks of the small-circle nodes (smallCircle1 .. smallCircle8) and the two mastery notices.</summary>
    public readonly GameObject[] smallCircles = new GameObject[8];
    public GameObject exclamationMark_mastery1, exclamationMark_mastery2;

    /// <summary>The node panel's price line, and the phone's panel with its backdrop and buttons.</summary>
    public Label skillTreePriceText;
    public GameObject skillTreeDark, skillTreeTooltip, tooltipPurchase, tooltipClose, barGemTooltip, barGemTooltipCloseBtn;
    public ClipPlayer skillTreeTooltipAnim;

    /// <summary>The counters that follow what is unlocked, by ore kind (2 silver .. 16 prismite) and gem kind (1 .. 16).</summary>
    public readonly GameObject[] oreUI = new GameObject[17], barUI = new GameObject[17], coinUI = new GameObject[17];
    public readonly GameObject[] gemUI = new GameObject[17], gemThisRoundUI = new GameObject[17];

    /// <summary>The falling particles of each metal (1 gold .. 16 prismite) behind the menu and the upgrade screen.</summary>
    public readonly FallingSpecks[] fallingParticles = new FallingSpecks[17];
    /// <summary>The canvas of the falling particles: they fall behind the menus and the upgrade screen, not over a session.</summary>
    public GameObject fallingParticlesCanvas;
    /// <summary>The two screens the particles decorate: the upgrade screen's particle layer and the main menu's background.
    /// The field hides both, whether its clock runs or not (its opening second, its results, the ending after the final session).</summary>
    public GameObject upgradeScreenParticles, mainMenuBackground;

    protected override void Awake()
    {
        SetAllUpgradesOff();
        foreach (GameObject l in new[] { lastLine1, lastLine2, lastLine3, lastLine4 }) l.SetActive(false);
        // Five indices of the list belong to no row and hold no line.
        foreach (GameObject l in lines) l?.SetActive(false);
        add1SecPerSecChance1 = 7f;
        add2SecPerSecChance2 = 4f;
        allAnomalySpawnChance = 15f;
        allProjectileCritChance = 15f;
        allExplosionCritChance = 10f;
        explosionAnomalySpawn2Chance = 10f;
        explosionAnomalySpawn3Chance = 5f;
        bigBombDoubleExplosionSizeChance = 6f;
        snakeEyeGemSpawnChance = 8f;
        oreMultiplier10SecAmount = 1.6f;
        oreMultiplier15SecAmount = 0.4f;
        xpMultiplier10SecAmount = 0.25f;
        circleSize10SecAmount = 0.05f;
        electricitiyAnomalySpawn2Chance = 15f;
        bulletSpawn1_2_or3 = 50f;
        SetMAXPurchaseCount();
        SkillTreeUpgradePrices();
        graph = SkillTreeGraph.Bind(this);
        StartCoroutine(Wait());
        CheckOresBarsCoinsAndGemsUIFrames();
    }

    /// <summary>Every node's cap from the node table.</summary>
    public void SetMAXPurchaseCount()
    {
        foreach (SkillNode n in SkillNodes.All) n.Max = n.Cap;
    }

    /// <summary>Every node's price from the node table.</summary>
    public void SkillTreeUpgradePrices()
    {
        foreach (SkillNode n in SkillNodes.All) n.Price = n.TablePrice;
    }

    public IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(0.1f);
        skillTreeDark.SetActive(false);
        tooltipPurchase.SetActive(false);
        tooltipClose.SetActive(false);
        if (MobileScript.isMobile) { if (skillTreeTooltipAnim != null) skillTreeTooltipAnim.Enabled = false; }
        else skillTreeTooltip.Transform.LocalScale = new Vector3(1.05f, 1.05f, 0);
    }

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(SkillTree), data);
        CheckUpgrades();
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(SkillTree), data);

    // ---- Purchase ----

    /// <summary>
    /// A node's button: buys one level of the node with that key. On a phone the first press opens the
    /// node's panel and its confirm button buys. Price, paying metal, cap and effect amount come from the
    /// node's own row; the node must be the one whose tooltip was shown last.
    /// </summary>
    public void PurchaseSkillTreeUpgrade(string upgradeName)
    {
        if (MobileScript.isMobile)
        {
            audioManager.Play("UIClick1");
            upgradeNameMobile = upgradeName;
            skillTreeDark.SetActive(true);
            skillTreeTooltip.SetActive(true);
            skillTreeTooltip.Transform.LocalPosition = new Vector3(0, 50, 0);
            skillTreeTooltip.Transform.LocalScale = new Vector3(1.69f, 1.69f, 0);
            CheckPosOfBnts();
            if (!pressedPurchaseMobile) return;
        }

        SkillNode node = SkillNodes.ByKey(upgradeName);
        if (node == null)
        {
            Log.Warning($"Skill tree: no node has the key \"{upgradeName}\"; nothing bought");
            return;
        }
        // The panel must show this node: what the player saw is what is bought.
        if (SkillNodes.ByTooltip(Tooltip.upgradeName, Tooltip.upgradeType) != node || node.IsMaxed)
        {
            ErrorSound();
            return;
        }
        double price = LocalizationScript.RoundPrice(node.Price);
        double balance = OreGemsAndCoins.BarTotal(node.Metal);
        if (!(balance >= price))
        {
            ErrorSound();
            return;
        }

        // The hand-over fields still say what was bought, for the panel and whoever reads them.
        LocalizationScript.currentHoverPrice = price;
        LocalizationScript.StoreEffectAmount(node.TooltipName, node.TooltipType);
        node.IsPurchased = true;
        node.PurchaseCount++;
        LocalizationScript.currentPurchaseCount = node.PurchaseCount;
        SkillTreeEffects.Apply(this, node);

        audioManager.Play("SkillTreePurchase");
        ReduceBars(node.Metal, price);
        CheckUpgrades();
        UpdateTooltipText();
        theMinesScript.UpdateChances();
        totalSkillTreeUpgradesPurchased++;
        for (int k = 1; k <= 16; k++) oreGemsAndCoinsScript.SetTotalBarsText(k);
        CheckFallingParticles(false, 463);
        achScript.CheckAch();
    }

    /// <summary>The phone panel's purchase button: buys the node the panel shows, and again at each press.</summary>
    public void PurchaseMobileBTN()
    {
        pressedPurchaseMobile = true;
        PurchaseSkillTreeUpgrade(upgradeNameMobile);
        CheckPosOfBnts();
    }

    /// <summary>The phone panel's close button.</summary>
    public void CloseTooltip()
    {
        if (MobileScript.isMobile) HighlightCurrency.ClearAll();
        audioManager.Play("UIClick1");
        skillTreeDark.SetActive(false);
        skillTreeTooltip.SetActive(false);
        tooltipPurchase.SetActive(false);
        tooltipClose.SetActive(false);
    }

    /// <summary>Takes a purchase's price from the paying metal's bars.</summary>
    public void ReduceBars(int metal, double price)
    {
        OreGemsAndCoins.BarTotal(metal) -= price;
    }

    public void ErrorSound() => audioManager.Play("Error");

    /// <summary>Rewrites the open panel after a purchase: the new count, the next level's values and amount.</summary>
    public void UpdateTooltipText()
    {
        locScript.SetSkillTreeTexts(Tooltip.upgradeName, Tooltip.upgradeType, LocalizationScript.currentHoverPrice,
            LocalizationScript.currentPurchaseCount, LocalizationScript.currentTotalPurchaseCount);
    }

    // The price line as last written, so it is rebuilt only when what it says changes.
    int shownMetal = -1;
    bool shownAffordable;
    double shownPrice = double.NaN;
    string shownLabel, shownText;

    /// <summary>The falling particles follow the screens they decorate, after whatever this frame swapped.</summary>
    protected override void LateUpdate()
    {
        bool menusShow = upgradeScreenParticles.ActiveInHierarchy || mainMenuBackground.ActiveInHierarchy;
        if (fallingParticlesCanvas.ActiveSelf != menusShow) fallingParticlesCanvas.SetActive(menusShow);
    }

    /// <summary>The panel's price line, green while the paying metal's bars cover the price, red otherwise.</summary>
    protected override void Update()
    {
        int metal = Tooltip.FirstPriceMetal();
        double price = LocalizationScript.currentSkillTreePrice;
        bool affordable = metal != 0 && OreGemsAndCoins.BarTotal(metal) >= price;
        string label = LocalizationScript.price;
        // The panel's texts rewrite the line uncoloured each time a node is shown, so the line is also
        // rebuilt whenever it no longer holds what was written here (a node of the same price and metal
        // shown next would otherwise keep the plain white price).
        if (metal == shownMetal && affordable == shownAffordable && price.Equals(shownPrice) && ReferenceEquals(label, shownLabel)
            && ReferenceEquals(skillTreePriceText.Text, shownText)) return;
        shownMetal = metal; shownAffordable = affordable; shownPrice = price; shownLabel = label;
        // With no paying metal known there is nothing to colour by.
        string tag = metal == 0 ? "" : affordable ? "<color=green>" : "<color=red>";
        shownText = skillTreePriceText.Text = label + " " + tag + FormatNumbers.FormatPoints(price);
    }

    // ---- Unlock graph ----

    SkillTreeGraph graph;

    /// <summary>
    /// Redraws the tree from the purchase state: every bought node shows its lines, children and extras,
    /// a node at its cap its yellow frame with its button off; then the counters, tabs and key locks follow.
    /// Only ever shows and sets, so running it again changes nothing.
    /// </summary>
    public void CheckUpgrades()
    {
        graph ??= SkillTreeGraph.Bind(this);
        foreach (SkillNode n in SkillNodes.All)
        {
            if (!n.IsPurchased) continue;
            levelTexts[n.Index].Text = n.PurchaseCount.ToString(Device.Culture) + "/" + n.Max.ToString(Device.Culture);
            graph.Reveal(this, n.Index);
            if (n.IsMaxed)
            {
                yellowFrames[n.Index].SetActive(true);
                upgradeButtons[n.Index].Interactable = false;
            }
        }
        CheckOresBarsCoinsAndGemsUIFrames();
        worldsScript.SetBarAndGemFrames();
        tabsScript.CheckTabsUnlocked();
        if (totalGemsSpawning >= 1) isFirstGemUnlocked = true;
        worldsScript.CheckFinalWorldKeys();
        if (MobileScript.isMobile) SetButtonActive();
    }

    /// <summary>
    /// Run once every participant has loaded: the tree's refresh also shows the unlocked tabs, whose
    /// flags are loaded after the tree's own, so it runs again when they all hold.
    /// </summary>
    public void RefreshAfterEveryLoad()
    {
        CheckUpgrades();
    }

    // ---- Tree screen ----

    /// <summary>Hides every node but the root.</summary>
    public void SetAllUpgradesOff()
    {
        for (int i = 1; i < SkillNodes.Count; i++) upgradeObjects[i].SetActive(false);
    }

    /// <summary>The rebuild after the icon setting changed: every node hidden, the root shown, the graph run again.</summary>
    public void SetInactiveUgrades()
    {
        foreach (GameObject go in upgradeObjects) go.SetActive(false);
        upgradeObjects[0].SetActive(true);
        CheckUpgrades();
    }

    /// <summary>Every node's button on again (a phone keeps complete nodes tappable).</summary>
    public void SetButtonActive()
    {
        foreach (Button b in upgradeButtons) b.Interactable = true;
    }

    /// <summary>Shows the ore, bar and coin counters of unlocked metals and the counters of unlocked gems, hides the rest.</summary>
    public void CheckOresBarsCoinsAndGemsUIFrames()
    {
        for (int k = 2; k <= 16; k++)
        {
            bool on = FieldKinds.OreSpawns(k);
            oreUI[k].SetActive(on);
            barUI[k].SetActive(on);
            coinUI[k].SetActive(on);
        }
        for (int k = 1; k <= 16; k++)
        {
            bool on = FieldKinds.GemSpawns(k);
            gemUI[k].SetActive(on);
            gemThisRoundUI[k].SetActive(on);
        }
    }

    /// <summary>Switches the unlocked metals' falling particles on at a drawing order, or all but gold's off.</summary>
    public void CheckFallingParticles(bool setAllOff, int orderInLayer)
    {
        if (setAllOff)
        {
            for (int k = 2; k <= 16; k++) fallingParticles[k].GameObject.SetActive(false);
            return;
        }
        fallingParticles[1].SortingOrder = orderInLayer;
        for (int k = 2; k <= 16; k++)
        {
            if (!FieldKinds.OreSpawns(k)) continue;
            fallingParticles[k].GameObject.SetActive(true);
            fallingParticles[k].SortingOrder = orderInLayer;
        }
    }

    /// <summary>The phone panel's buttons: buy and close side by side while the node can be bought, close alone at its cap.</summary>
    public void CheckPosOfBnts()
    {
        if (LocalizationScript.currentPurchaseCount < LocalizationScript.currentTotalPurchaseCount)
        {
            tooltipPurchase.SetActive(true);
            tooltipPurchase.Transform.LocalPosition = new Vector3(213, -211, 0);
            tooltipClose.SetActive(true);
            tooltipClose.Transform.LocalPosition = new Vector3(-213, -211, 0);
        }
        else
        {
            tooltipPurchase.SetActive(false);
            tooltipClose.SetActive(true);
            tooltipClose.Transform.LocalPosition = new Vector3(0, -211, 0);
        }
    }

    public void OpenBarGemTooltipMobile()
    {
        if (!MobileScript.isMobile) return;
        barGemTooltipCloseBtn.SetActive(true);
        audioManager.Play("UIClick1");
        skillTreeDark.SetActive(true);
        barGemTooltipCloseBtn.Transform.LocalPosition = new Vector3(0, -162, 0);
        barGemTooltip.Transform.LocalPosition = new Vector3(0, 83, 0);
        barGemTooltip.Transform.LocalScale = new Vector3(1.8f, 1.8f, 0);
        barGemTooltip.SetActive(true);
    }

    public void CloseBarGemTooltip()
    {
        if (!MobileScript.isMobile) return;
        barGemTooltipCloseBtn.SetActive(false);
        audioManager.Play("UIClick1");
        skillTreeDark.SetActive(false);
        barGemTooltip.SetActive(false);
    }

    /// <summary>The tree screen's own part of the full reset: only the root shows, nothing framed, lined or marked.</summary>
    public void ResetSkillTree()
    {
        spawnMolotoves = false;
        spawnDynamites = false;
        spawnBigBomg = false;
        foreach (GameObject f in yellowFrames) f.SetActive(false);
        foreach (SkillNode n in SkillNodes.All) levelTexts[n.Index].Text = "0/" + n.Max.ToString(Device.Culture);
        SetButtonActive();
        exclamationMark_mastery1.SetActive(false);
        exclamationMark_mastery2.SetActive(false);
        foreach (GameObject c in smallCircles) c.SetActive(false);
        // Five indices of the list belong to no row and hold no line.
        foreach (GameObject l in lines) l?.SetActive(false);
        foreach (GameObject l in new[] { lastLine1, lastLine2, lastLine3, lastLine4 }) l.SetActive(false);
        CheckOresBarsCoinsAndGemsUIFrames();
        foreach (GameObject go in upgradeObjects) go.SetActive(false);
        upgradeObjects[0].SetActive(true);
    }
}
