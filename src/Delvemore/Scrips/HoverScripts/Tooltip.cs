using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Sits on every element of the upgrade and World Core screens that explains itself on hover (on a
/// phone, on tap): skill nodes, World Core upgrades, worlds, challenges, market items, mine upgrades,
/// artifacts, talent cards, ore and gem icons, the automation buttons, info buttons and the mines'
/// percentages. Entering fills and shows the panel of each kind flag set on the element, in a fixed
/// order; leaving hides them and ends the currency highlight. For a skill node entering is also the
/// first half of its purchase: it records the key, the text type and the paying metal, and has the
/// language component store the node's price and counts.
///
/// The kinds other than skill nodes and World Core upgrades plug in through the partial methods below
/// (one file each, beside this one); until a kind's file exists its steps do nothing.
/// </summary>
public partial class Tooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    // Shared: what the element entered last asks for. Never saved, never reset.
    public static string upgradeName = "";
    public static int upgradeType;
    public static bool goldPriceST, silverPriceST, copperPriceST, sulfurPriceST, obsidianPriceST, titaniumPriceST, realgarPriceST, rhodonitePriceST,
        meteoritePriceST, amberitePriceST, viridiumPriceST, mythrilPriceST, digititePriceST, magisitePriceST, edenitePriceST, prismitePriceST;
    public static Vector2 skillTreeToolTipPos, worldsTooltipPos, artifactTooltipPos, marketTooltipPos;

    // The element's kinds (scene data); any number may be set.
    public bool isSkillTreeTooltip, isCoreTooltip, isWorldsTooltip, isChallengesTooltip, isMarketTooltip, isTheMinesTooltip, isArtifactsTooltip,
        isTalentCardTooltip, isOreAndGemTooltip, isAutoUseAllAutoBuyTooltip, isInfoTooltip, isMinesPercentTooltip;

    /// <summary>The text type of a skill node or World Core upgrade.</summary>
    public int upgradeTypeSet;

    // Which metal's bars the skill node costs, in ore order (scene data; normally exactly one is set).
    public bool goldPrice, silverPrice, copperPrice, sulfurPrice, obsidianPrice, titaniumPrice, realgarPrice, rhodonitePrice,
        meteoritePrice, amberitePrice, viridiumPrice, mythrilPrice, digititePrice, magisitePrice, edenitePrice, prismitePrice;

    /// <summary>The skill panel's price icons by ore kind (index 1 gold to 16 prismite; 0 unused), and the icon of a metal not yet found.</summary>
    public GameObject[] priceIcons = new GameObject[17];
    public GameObject oreDarkIcon;

    /// <summary>The skill panel (also the World Core upgrades'), and the phone panels leaving looks at.</summary>
    public GameObject tooltip_SkillTree, skillTreeTooltip_Mobile, shopTooltip_mobile, theMinesTooltip_mobile;

    public LocalizationScript locScript;
    public HighlightCurrency highlightScript;
    public AudioManager audioManager;

    /// <summary>The skill panel's height above the element, by panel zoom (rewritten on every entering).</summary>
    public float scale1, scale2, scale3, scale4, scale5;

    /// <summary>
    /// Canvas units per unit of the panel offsets above: with it the skill panel (290 high) clears a node
    /// of the zoomed tree at every zoom the tree allows.
    /// </summary>
    public const float CanvasUnitsPerWorldUnit = 140f;

    // The World Core keys: ore names for upgrades 0 to 15, gem names for 16 to 31.
    static readonly string[] CoreNames =
    {
        "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite",
        "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel", "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite",
    };

    protected override void Awake()
    {
        if (highlightScript == null) Log.Error("Tooltip: no currency highlight was handed over");
        if (audioManager == null) Log.Error("Tooltip: no sound manager was handed over");
        if (isSkillTreeTooltip && !isCoreTooltip) FindFrames();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        upgradeType = upgradeTypeSet;
        float x = Transform.Position.X;
        if (isSkillTreeTooltip) EnterSkillNode(x);
        if (isWorldsTooltip) EnterWorlds(x);
        if (isChallengesTooltip) EnterChallenges(x);
        if (isMarketTooltip) EnterMarket(x);
        if (isTheMinesTooltip) EnterMinesUpgrade(x);
        if (isArtifactsTooltip) EnterArtifact(x);
        if (isTalentCardTooltip) EnterTalentCard(x);
        if (isOreAndGemTooltip) EnterOreAndGem(x);
        if (isAutoUseAllAutoBuyTooltip) EnterAutomation(x);
        if (isInfoTooltip) EnterInfo(x);
        if (isMinesPercentTooltip) EnterMinesPercent(x);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!MobileScript.isMobile)
        {
            if (isSkillTreeTooltip && tooltip_SkillTree != null) tooltip_SkillTree.SetActive(false);
            if (isWorldsTooltip) HideWorlds();
            if (isChallengesTooltip) HideChallenges();
            if (isMarketTooltip) HideMarket();
            if (isTheMinesTooltip) HideMinesUpgrade();
            if (isArtifactsTooltip) HideArtifact();
            if (isTalentCardTooltip) HideTalentCard();
            if (isOreAndGemTooltip) HideOreAndGem();
            if (isAutoUseAllAutoBuyTooltip) HideAutomation();
            if (isInfoTooltip) HideInfo();
            if (isMinesPercentTooltip) HideMinesPercent();
        }
        else if (!isAutoUseAllAutoBuyTooltip && !isMinesPercentTooltip && !isCoreTooltip && !isInfoTooltip && !isOreAndGemTooltip)
        {
            // On a phone an open panel keeps the highlight of what it offers.
            if (!TabScenes.isInSkillTree && !TabScenes.isInMarket && !TabScenes.isInMines) return;
            if (IsShown(skillTreeTooltip_Mobile) || IsShown(shopTooltip_mobile) || IsShown(theMinesTooltip_mobile)) return;
        }
        ClearHighlight(!TabScenes.isInAnvil);
    }

    /// <summary>Ends the currency highlight: the coins' and gems' always, the bars' when asked.</summary>
    static void ClearHighlight(bool bars)
    {
        if (bars) HighlightCurrency.Clear(0, 15);
        HighlightCurrency.Clear(16, 47);
    }

    static bool IsShown(GameObject go) => go != null && go.ActiveSelf;

    // The other kinds' steps, each in its own file beside this one.
    partial void EnterWorlds(float x);
    partial void EnterChallenges(float x);
    partial void EnterMarket(float x);
    partial void EnterMinesUpgrade(float x);
    partial void EnterArtifact(float x);
    partial void EnterTalentCard(float x);
    partial void EnterOreAndGem(float x);
    partial void EnterAutomation(float x);
    partial void EnterInfo(float x);
    partial void EnterMinesPercent(float x);
    partial void HideWorlds();
    partial void HideChallenges();
    partial void HideMarket();
    partial void HideMinesUpgrade();
    partial void HideArtifact();
    partial void HideTalentCard();
    partial void HideOreAndGem();
    partial void HideAutomation();
    partial void HideInfo();
    partial void HideMinesPercent();

    void EnterSkillNode(float x)
    {
        if (MobileScript.isMobile) SkillTree.pressedPurchaseMobile = false;
        if (!isCoreTooltip) SetPriceFlags();

        bool core = TheEnding.isInTheCoreScreen;
        scale1 = core ? 1.6f : 1.45f;
        scale2 = core ? 1.68f : 1.5f;
        scale3 = core ? 1.84f : 1.68f;
        scale4 = core ? 1.92f : 1.77f;
        scale5 = core ? 2.19f : 2.02f;
        float offset = HeightOffset(core ? ZoomAndDragForTheCore.scaleX : ZoomAndDrag.scaleX);

        Vector3 p = Transform.Position;
        if (!MobileScript.isMobile && tooltip_SkillTree != null)
            tooltip_SkillTree.Transform.Position = new Vector3(p.X, p.Y + offset * CanvasUnitsPerWorldUnit, 0);
        skillTreeToolTipPos = new Vector2(p.X, p.Y);
        upgradeName = GameObject.Name;

        SkillNode node = SkillNodes.ByTooltip(upgradeName, upgradeType);
        if (node != null)
            locScript.SetSkillTreeTexts(upgradeName, upgradeType, node.Price, node.PurchaseCount, node.Max);
        else if (CoreIndex(upgradeName, upgradeType) is int i)
        {
            highlightScript.PlayHoverCoroutine(i <= 15 ? i : i + 16);
            locScript.SetSkillTreeTexts(upgradeName, upgradeType, 5, TheEnding.coreUpgradePurchased[i], 100000000);
        }

        if (!isCoreTooltip) PlacePriceIcons();
        if (!MobileScript.isMobile && tooltip_SkillTree != null) tooltip_SkillTree.SetActive(true);
    }

    /// <summary>
    /// The price icons stand just left of the price and the dark-ore icon just right of it: the panel
    /// is narrowed to its description, so a fixed place would leave them outside a narrow panel.
    /// </summary>
    void PlacePriceIcons()
    {
        if (locScript == null || locScript.skillTreePrice_text == null) return;
        Label price = locScript.skillTreePrice_text;
        float half = price.PreferredSize.X / 2f + 26f;
        for (int k = 1; k <= 16; k++) MoveX(priceIcons[k], -half);
        MoveX(oreDarkIcon, half);
    }

    static void MoveX(GameObject icon, float x)
    {
        if (icon == null) return;
        Vector3 p = icon.Transform.LocalPosition;
        icon.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// The height offset for a panel zoom; from a zoom of 3 up it stays at the last row's height,
    /// so a strongly zoomed tree still puts the panel above its node.
    /// </summary>
    public float HeightOffset(float zoom) =>
        zoom < 0.75f ? scale1 : zoom < 1f ? scale2 : zoom < 1.8f ? scale3 : zoom < 2.5f ? scale4 : scale5;


    static int? CoreIndex(string name, int type)
    {
        if (name == null || !name.StartsWith("CoreUpgrade_", StringComparison.Ordinal)) return null;
        int i = Array.IndexOf(CoreNames, name.Substring("CoreUpgrade_".Length));
        return i >= 0 && type == 200 + i ? i : null;
    }

    void SetPriceFlags()
    {
        if (oreDarkIcon != null) oreDarkIcon.SetActive(false);
        for (int k = 1; k <= 16; k++)
        {
            if (priceIcons[k] != null) priceIcons[k].SetActive(false);
            PriceST(k) = false;
        }
        for (int k = 1; k <= 16; k++)
        {
            if (!PriceFlag(k)) continue;
            if (priceIcons[k] != null) priceIcons[k].SetActive(true);
            PriceST(k) = true;
        }
        for (int k = 2; k <= 16; k++)
            if (PriceST(k) && !FieldKinds.OreSpawns(k) && oreDarkIcon != null) oreDarkIcon.SetActive(true);
    }

    /// <summary>The shared price flag of ore kind 1 (gold) to 16 (prismite).</summary>
    public static ref bool PriceST(int kind)
    {
        switch (kind)
        {
            case 1: return ref goldPriceST; case 2: return ref silverPriceST; case 3: return ref copperPriceST; case 4: return ref sulfurPriceST;
            case 5: return ref obsidianPriceST; case 6: return ref titaniumPriceST; case 7: return ref realgarPriceST; case 8: return ref rhodonitePriceST;
            case 9: return ref meteoritePriceST; case 10: return ref amberitePriceST; case 11: return ref viridiumPriceST; case 12: return ref mythrilPriceST;
            case 13: return ref digititePriceST; case 14: return ref magisitePriceST; case 15: return ref edenitePriceST; case 16: return ref prismitePriceST;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>This element's price flag of ore kind 1 (gold) to 16 (prismite).</summary>
    public ref bool PriceFlag(int kind)
    {
        switch (kind)
        {
            case 1: return ref goldPrice; case 2: return ref silverPrice; case 3: return ref copperPrice; case 4: return ref sulfurPrice;
            case 5: return ref obsidianPrice; case 6: return ref titaniumPrice; case 7: return ref realgarPrice; case 8: return ref rhodonitePrice;
            case 9: return ref meteoritePrice; case 10: return ref amberitePrice; case 11: return ref viridiumPrice; case 12: return ref mythrilPrice;
            case 13: return ref digititePrice; case 14: return ref magisitePrice; case 15: return ref edenitePrice; case 16: return ref prismitePrice;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The first metal, in ore order, whose shared price flag is set; 0 when none is.</summary>
    public static int FirstPriceMetal()
    {
        for (int k = 1; k <= 16; k++) if (PriceST(k)) return k;
        return 0;
    }

    // A skill node's frames: found among its children when it is created.
    public GameObject yellowFrame, greenFrame, plussIcon, checkmarkIcon;
    Routine checkRoutine;

    public const string YellowFrameName = "MoreRocks1_YellowFrame", GreenFrameName = "MoreRocks1_GreenFrame",
        PlussIconPath = "plussCheckParent/plussIcon_rock1", CheckMarkPath = "plussCheckParent/checkMark_rock1";

    void FindFrames()
    {
        yellowFrame = Child(YellowFrameName);
        greenFrame = Child(GreenFrameName);
        plussIcon = Child(PlussIconPath);
        checkmarkIcon = Child(CheckMarkPath);
    }

    GameObject Child(string path)
    {
        Transform t = Transform.Find(path.Substring(path.LastIndexOf('/') + 1));
        if (t == null) Log.Error($"Tooltip: {Name} has no child named {path}");
        return t?.gameObject; // the miss is named just above
    }

    protected override void OnEnable()
    {
        if (!isSkillTreeTooltip || isCoreTooltip) return;
        if (checkRoutine != null) StopCoroutine(checkRoutine);
        checkRoutine = StartCoroutine(CheckGreenFrame());
    }

    protected override void OnDisable()
    {
        if (!isSkillTreeTooltip || isCoreTooltip) return;
        if (checkRoutine != null) StopCoroutine(checkRoutine);
        checkRoutine = null;
    }

    /// <summary>
    /// While the node shows: the green frame and plus icon when the paying metal's bars cover its price,
    /// the check mark (by the icon setting) once the node is complete, which also ends the routine.
    /// </summary>
    public IEnumerator CheckGreenFrame()
    {
        yield return Wait.Seconds(0.03f);
        if (yellowFrame.ActiveSelf)
        {
            checkmarkIcon.SetActive(SettingsOptions.displaySkillTreeIcons);
            greenFrame.SetActive(false);
            yield break;
        }
        checkmarkIcon.SetActive(false);
        SkillNode node = SkillNodes.ByTooltip(Name, upgradeTypeSet);
        double price = node == null ? 0 : node.Price;
        while (true)
        {
            if (yellowFrame.ActiveSelf)
            {
                checkmarkIcon.SetActive(SettingsOptions.displaySkillTreeIcons);
                plussIcon.SetActive(false);
                greenFrame.SetActive(false);
                yield break;
            }
            int metal = 0;
            for (int k = 1; k <= 16 && metal == 0; k++) if (PriceFlag(k)) metal = k;
            if (metal != 0)
            {
                bool affordable = price <= OreGemsAndCoins.BarTotal(metal);
                greenFrame.SetActive(affordable);
                if (SettingsOptions.displaySkillTreeIcons) plussIcon.SetActive(affordable);
            }
            if (!SettingsOptions.displaySkillTreeIcons) plussIcon.SetActive(false);
            yield return Wait.Seconds(0.1f);
        }
    }
}
