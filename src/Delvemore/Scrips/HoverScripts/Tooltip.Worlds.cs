using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The worlds tab's hover panels: a world's figures and what buying it brings, and the challenges' fixed panel.</summary>
public partial class Tooltip
{
    /// <summary>The world an element explains, 1 to 13.</summary>
    public int worldNumberHover;
    public bool isChallLeft, isChallRight;
    public GameObject tooltip_Worlds, tooltip_Challenges;
    public Label worldsTooltipNameText, worldEnvironmentalSpawnText, rockHpText, maxRockText, oreMultiplierText, xpMultiplierText, worldsUnlocksText;
    public GameObject worldsTextsTooltipParent, worldsQuestiomark;
    /// <summary>The things buying each world makes available: 21 shop items, then the six new kinds.</summary>
    public Image[] shopItems = new Image[21];
    public Image amethystShopIcon, fireOpalShopIcon, moonstoneShopIcon, titaniumShopIcon, meteoriteShopIcon, digititeShopIcon;

    void HoverSound()
    {
        if (!MobileScript.isMobile) audioManager.Play("HoverUI");
    }

    /// <summary>White and opaque when unlocked, dark grey and half seen otherwise; shown either way.</summary>
    public static void SetImageColor(Image imageToSet, bool setUnlocked)
    {
        if (imageToSet == null) return;
        imageToSet.Color = setUnlocked ? Color.White : new Color(0.08627451f, 0.08627451f, 0.08627451f, 0.8352941f);
        if (!imageToSet.GameObject.ActiveSelf) imageToSet.GameObject.SetActive(true);
    }

    partial void EnterWorlds(float x)
    {
        HoverSound();
        foreach (Image i in shopItems) i.GameObject.SetActive(false);
        foreach (Image i in new[] { amethystShopIcon, fireOpalShopIcon, moonstoneShopIcon, titaniumShopIcon, meteoriteShopIcon, digititeShopIcon }) i.GameObject.SetActive(false);
        Vector3 p = Transform.Position;
        worldsTooltipPos = new Vector2(p.X, p.Y);
        int n = worldNumberHover;
        float u = CanvasUnitsPerWorldUnit;
        worldsUnlocksText.GameObject.SetActive(true);
        worldsTextsTooltipParent.Transform.LocalPosition = new Vector3(0f, 3.9f, 0f);

        string oreLabel = TextTables.Get("worlds.tooltip.oreMultiplier"), maxLabel = TextTables.Get("worlds.tooltip.maxRocks"),
            hpLabel = TextTables.Get("worlds.tooltip.rockHp"), baseLabel = TextTables.Get("worlds.tooltip.base"), xpLabel = TextTables.Get("worlds.tooltip.xpMultiplier");
        bool bought = n >= 1 && n <= 13 && (n == 1 || n == 13 || Worlds.IsBought(n));
        if (worldEnvironmentalSpawnText != null) worldEnvironmentalSpawnText.Text = n is >= 1 and <= 13 ? Environ(n) : "";
        if (worldsTooltipNameText != null)
            worldsTooltipNameText.Text = n == 13 ? (LocalizationScript.isJapanese ? "<size=32>" : "") + Worlds.SecretWorldWord + " - " + Worlds.WorldName(13)
                : n is >= 1 and <= 12 ? Worlds.WorldWord + " " + n + " - " + Worlds.WorldName(n) : "";
        foreach (Image img in UnlockImages(n)) SetImageColor(img, bought);
        float height = n == 1 ? 198f : n == 13 ? 247f : 336f;
        tooltip_Worlds.Transform.Size = new Vector2(583f, height);
        if (!MobileScript.isMobile) PlaceWorldsPanel(x, p.Y, (n == 1 ? 2f : 2.4f) * u, height);
        // The name and the environment line keep their distance from the panel's top edge as it shrinks.
        float drop = (336f - height) / 2f;
        SetY(worldsTooltipNameText, NameY - drop);
        SetY(worldEnvironmentalSpawnText, EnvironY - drop);
        if (n == 1 || n == 13)
        {
            // World 1 has no environment line: its four value lines sit right under the name, inside the short panel.
            worldsTextsTooltipParent.Transform.LocalPosition = new Vector3(0f, n == 1 ? -33f : -42f, 0f);
            worldsUnlocksText.GameObject.SetActive(false);
        }

        if (!bought)
        {
            if (worldsTooltipNameText != null) worldsTooltipNameText.Text = "???????????";
            worldsTextsTooltipParent.SetActive(false);
            worldsQuestiomark.SetActive(true);
            worldsUnlocksText.Text = Or(LocalizationScript.unlocks, "worlds.tooltip.unlocks");
        }
        else
        {
            float h = Worlds.RockHP(n) * (Artifacts.mappiece1_found ? 1f - LocalizationScript.map1healthReduction : 1f);
            var c = Device.Culture;
            if (rockHpText != null) rockHpText.Text = "-" + hpLabel + " " + FormatNumbers.General(h);
            if (maxRockText != null) maxRockText.Text = "-" + maxLabel + " " + Worlds.RockCap(n).ToString(c);
            if (oreMultiplierText != null) oreMultiplierText.Text = "-" + oreLabel + " " + Worlds.OreMultiplier(n).ToString("F1", c) + "X (" + baseLabel + ")";
            if (xpMultiplierText != null) xpMultiplierText.Text = "-" + xpLabel + " " + Worlds.XpMultiplier(n).ToString("F1", c) + "X (" + baseLabel + ")";
            worldsTextsTooltipParent.SetActive(true);
            worldsQuestiomark.SetActive(false);
            worldsUnlocksText.Text = Or(LocalizationScript.unlocked, "worlds.tooltip.unlocked");
        }
        if (!MobileScript.isMobile) tooltip_Worlds.SetActive(true);
    }

    /// <summary>Where the upgrade screen's tab bar begins: a world panel reaching above it would cover the tabs.</summary>
    public const float WorldsPanelTop = 428f;

    /// <summary>
    /// The panel stands its distance above the world; when that would carry it over the tab bar (the
    /// worlds high on the map) it stands the same distance below instead.
    /// </summary>
    void PlaceWorldsPanel(float x, float y, float distance, float height)
    {
        float centre = y + distance + height / 2f > WorldsPanelTop ? y - distance : y + distance;
        tooltip_Worlds.Transform.Position = new Vector3(x, centre, 0);
    }

    /// <summary>The name's and the environment line's heights in the full-size panel.</summary>
    public const float NameY = 130f, EnvironY = 92f;

    static void SetY(Label label, float y)
    {
        if (label == null) return;
        Vector3 at = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    static string Or(string shared, string key) => string.IsNullOrEmpty(shared) ? TextTables.Get(key) : shared;

    static string Environ(int n) => n switch
    {
        2 => LocalizationScript.world2Environ, 3 => LocalizationScript.world3Environ, 4 => LocalizationScript.world4Environ,
        5 => LocalizationScript.world5Environ, 6 => LocalizationScript.world6Environ, 7 => LocalizationScript.world7Environ,
        8 => LocalizationScript.world8Environ, 9 => LocalizationScript.world9Environ, 10 => LocalizationScript.world10Environ,
        11 => LocalizationScript.world11Environ, 12 => LocalizationScript.world12Environ, 13 => LocalizationScript.secretWorldEnviron,
        _ => "",
    } ?? "";

    /// <summary>What buying world <paramref name="n"/> makes available, in the panel's order.</summary>
    internal Image[] UnlockImages(int n) => n switch
    {
        2 => new[] { Item(0), Item(1) },
        3 => new[] { amethystShopIcon, Item(2), Item(3), Item(4) },
        4 => new[] { Item(5) },
        5 => new[] { Item(6), Item(7), titaniumShopIcon },
        6 => new[] { Item(8), Item(9), Item(10) },
        7 => new[] { Item(11), fireOpalShopIcon },
        8 => new[] { meteoriteShopIcon, Item(12), Item(13), Item(14) },
        9 => new[] { Item(15), Item(16), Item(17) },
        10 => new[] { digititeShopIcon, Item(18) },
        11 => new[] { Item(19), moonstoneShopIcon },
        12 => new[] { Item(20) },
        _ => System.Array.Empty<Image>(),
    };

    Image Item(int i) => shopItems[i];

    partial void HideWorlds() => tooltip_Worlds.SetActive(false);

    partial void EnterChallenges(float x)
    {
        float dx = isChallLeft ? 1f : isChallRight ? -1f : 0f;
        tooltip_Challenges.Transform.Position = new Vector3(x + dx * CanvasUnitsPerWorldUnit, Transform.Position.Y + 2.3f * CanvasUnitsPerWorldUnit, 0);
        if (!MobileScript.isMobile) tooltip_Challenges.SetActive(true);
    }

    partial void HideChallenges() => tooltip_Challenges.SetActive(false);
}
