using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The skill tree's zoomable panel (an instance with <see cref="isSkillTree"/> set) and the worlds
/// panel's drag watcher (an instance without it). The wheel sets a target zoom that the panel eases
/// towards, a phone's slider sets the zoom directly, and a press that travels far enough counts as a
/// drag, which hides the panel's open tooltip. Panning the content is <see cref="PanelDrag"/>'s.
/// </summary>
public class ZoomAndDrag : Component
{
    public bool isSkillTree;
    public float minZoom = 0.4f, maxZoom = 1f;
    public float zoomSpeed = 5f;
    /// <summary>Pointer travel (canvas units, which are screen pixels at 1920 × 1080) after which a press is a drag.</summary>
    public float dragThreshold = 10f;
    public float dragThreshold2;
    public bool isDragging;
    public Vector3 mouseDownPosition;
    public GameObject skillTreeTooltip, worldsTooltip;
    /// <summary>Names of the two tooltip panels, found on the first drag when the scene did not hand them over.</summary>
    public string skillTreeTooltipName = "tooltip_SkillTree", worldsTooltipName = "tooltip_Worlds";
    public GameObject contentFrame;
    public Slider zoomSliderMobile;

    public static Vector3 targetScale;
    /// <summary>The skill-tree panel's current zoom, which the skill tooltip's height follows.</summary>
    public static float scaleX;

    internal static readonly Vector3 ContentHome = new(0, -46, 0);

    protected override void Awake()
    {
        dragThreshold2 = 1000f;
        StartCoroutine(Wait());
        if (!isSkillTree) return;
        Home(maxZoom);
    }

    void Home(float zoom)
    {
        targetScale = new Vector3(zoom, zoom, zoom);
        dragThreshold = 100f;
        if (contentFrame != null) contentFrame.Transform.LocalPosition = ContentHome;
        Transform.LocalScale = new Vector3(zoom, zoom, 0);
    }

    IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(0.2f);
        if (MobileScript.isMobile)
        {
            if (!isSkillTree) yield break;
            maxZoom = 1.85f;
            Home(maxZoom);
            if (zoomSliderMobile != null)
            {
                zoomSliderMobile.Value = 1.85f;
                zoomSliderMobile.GameObject.SetActive(true);
            }
        }
        else if (zoomSliderMobile != null) zoomSliderMobile.GameObject.SetActive(false);
    }

    static bool Blocked => SettingsOptions.isInSettings || Stats.isInStatFrame || SettingsOptions.isInMainMenu || SetMiningSceen.isInMiningSession
        || Transitions.isInTransition || Transitions.dontOpenSettings;

    protected override void Update()
    {
        if (TabScenes.isInSkillTree && !Blocked)
        {
            scaleX = Transform.LocalScale.X;
            PanelZoom.Step(this, ref targetScale, ref isDragging, ref mouseDownPosition, dragThreshold, minZoom, maxZoom, zoomSpeed, zoomSliderMobile,
                ref skillTreeTooltip, skillTreeTooltipName);
            return;
        }
        if (!TabScenes.isInWorlds) return;
        Vector2 p = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            mouseDownPosition = new Vector3(p, 0);
            isDragging = false;
        }
        if (Input.GetMouseButton(0))
        {
            if (isDragging) PanelZoom.Hide(ref worldsTooltip, worldsTooltipName);
            else if (Vector2.Distance(p, new Vector2(mouseDownPosition.X, mouseDownPosition.Y)) > dragThreshold2)
            {
                isDragging = true;
                PanelZoom.Hide(ref worldsTooltip, worldsTooltipName);
            }
        }
        if (Input.GetMouseButtonUp(0)) isDragging = false;
    }

    /// <summary>Back to the starting view: the largest zoom, the content at its home place.</summary>
    public void ResetZoom() => Home(maxZoom);
}

/// <summary>The zooming steps both zoomable panels share; each class keeps its own shared target.</summary>
internal static class PanelZoom
{
    public static void Step(Component panel, ref Vector3 targetScale, ref bool isDragging, ref Vector3 mouseDownPosition, float dragThreshold,
        float minZoom, float maxZoom, float zoomSpeed, Slider slider, ref GameObject tooltip, string tooltipName)
    {
        if (HoverIncreaseSize.isHoveringBtn) return;
        Vector2 p = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            mouseDownPosition = new Vector3(p, 0);
            isDragging = false;
        }
        if (Input.GetMouseButton(0))
        {
            if (!isDragging && Vector2.Distance(p, new Vector2(mouseDownPosition.X, mouseDownPosition.Y)) > dragThreshold) isDragging = true;
            if (!MobileScript.isMobile && isDragging) Hide(ref tooltip, tooltipName);
        }
        if (Input.GetMouseButtonUp(0)) isDragging = false;

        Transform t = panel.Transform;
        if (MobileScript.isMobile)
        {
            float v = slider != null ? slider.Value : t.LocalScale.X;
            t.LocalScale = new Vector3(v, v, v);
            return;
        }
        float w = Input.mouseScrollDelta;
        if (MathF.Abs(w) > 0.01f)
        {
            targetScale *= 1f + 0.1f * w;
            targetScale = new Vector3(Math.Clamp(targetScale.X, minZoom, maxZoom), Math.Clamp(targetScale.Y, minZoom, maxZoom), 1f);
        }
        float k = Math.Clamp(GameTime.deltaTime * zoomSpeed, 0f, 1f);
        t.LocalScale += (targetScale - t.LocalScale) * k;
    }

    /// <summary>Hides a tooltip panel; one the scene never handed over is found by name once, and a missing one is reported once.</summary>
    public static void Hide(ref GameObject tooltip, string name)
    {
        if (tooltip == null && name != null)
        {
            tooltip = Engine.Current.Scene.FindAny(name);
            if (tooltip == null)
            {
                if (Reported.Add(name)) Log.Error($"Panel zoom: no tooltip panel named \"{name}\" to hide on a drag");
                return;
            }
        }
        tooltip.SetActive(false);
    }

    static readonly HashSet<string> Reported = new();
}
