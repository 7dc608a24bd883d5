using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The phone/computer switch. The flags are set at launch before any component exists (from the
/// build's choice, the phone build unless --computer), and on a phone the component rearranges a
/// handful of interface elements when created.
/// </summary>
public sealed class MobileScript : Component
{
    public static bool isMobile;
    public static bool isIOS;
    public static bool isGooglePlay;

    /// <summary>The build's choice, set by the launcher before the scene is made.</summary>
    public static bool phoneBuild = true;

    public GameObject fullScreen, resolution, tooltipAnimation, languages, toggles, allIosGamesBTN, allGooglePlayBTN,
        showJoystickToggle, oresToggle, xpToggle, gemToggle, pickaxePriceTexts, pickaxeFrame, circle;
    public GridLayout shopGrid;
    public Transform gridRectTransform;
    public Transform[] purchaseItemBtns = Array.Empty<Transform>();
    public Transform[] levelUpBtns = Array.Empty<Transform>();
    public Transform[] iconFrameBtns = Array.Empty<Transform>();

    /// <summary>Called by the launcher before any component is created, so every reader sees the final flags.</summary>
    public static void ApplyBuildFlags()
    {
        isMobile = phoneBuild;
        isIOS = false;
        isGooglePlay = phoneBuild;
    }

    protected override void Awake()
    {
        ApplyBuildFlags();
        if (isMobile) ArrangeForPhone();
        Display.TargetFrameRate = 60;
        // Neither store's games button is built in this game, so each is set only where a scene has it.
        allIosGamesBTN?.SetActive(isIOS);
        allGooglePlayBTN?.SetActive(isGooglePlay);
    }

    void ArrangeForPhone()
    {
        int n = Math.Min(purchaseItemBtns.Length, Math.Min(levelUpBtns.Length, iconFrameBtns.Length));
        for (int i = 0; i < n; i++)
        {
            purchaseItemBtns[i].Size = new Vector2(245.1f, 197.7f);
            levelUpBtns[i].Size = new Vector2(245.1f, 197.7f);
            iconFrameBtns[i].Size = new Vector2(178.24f, 285.2f);
        }
        if (shopGrid != null)
        {
            shopGrid.CellSize = new Vector2(484.4f, 185f);
            shopGrid.Spacing = new Vector2(-1.4f, 40.2f);
        }
        if (gridRectTransform != null)
        {
            gridRectTransform.Size = new Vector2(635f, 6105f);
            gridRectTransform.LocalPosition = new Vector3(83.12f, -2448.15f, 0);
        }
        Place(circle, new Vector3(0, 0, 0), null);
        Place(pickaxePriceTexts, new Vector3(0, -110, 0), 1.7f);
        Place(pickaxeFrame, new Vector3(-51, 111, 0), 0.87f);
        Place(oresToggle, new Vector3(153, -213, 0), 0.7f);
        Place(xpToggle, new Vector3(250, -213, 0), 0.7f);
        Place(gemToggle, new Vector3(347, -213, 0), 0.7f);
        // Of the settings' computer-only rows and the joystick toggle the scene builds none yet: each is touched only when present.
        fullScreen?.SetActive(false);
        resolution?.SetActive(false);
        tooltipAnimation?.SetActive(false);
        Place(toggles, new Vector3(68, 87, 0), 1.33f);
        Place(languages, new Vector3(-204, 202, 0), null);
        showJoystickToggle?.SetActive(true);
    }

    static void Place(GameObject go, Vector3 position, float? scale)
    {
        if (go == null) return;
        go.Transform.LocalPosition = position;
        if (scale.HasValue) go.Transform.LocalScale = new Vector3(scale.Value, scale.Value, 0);
    }
}
