using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The World Core panel's zoom: the twin of the skill tree's <see cref="ZoomAndDrag"/>, with its own
/// shared target and current zoom, running while the World Core screen is shown and its pop-up is not.
/// </summary>
public class ZoomAndDragForTheCore : Component
{
    public float minZoom = 0.4f, maxZoom = 1f;
    public float zoomSpeed = 5f;
    public float dragThreshold = 10f;
    public bool isDragging;
    public Vector3 mouseDownPosition;
    public GameObject skillTreeTooltip;
    public string skillTreeTooltipName = "tooltip_SkillTree";
    public GameObject contentFrame;
    public Slider zoomSliderMobile;

    /// <summary>The phone's zoom when the World Core view first shows.</summary>
    public const float MobileStartZoom = 1.6f;

    public static Vector3 targetScale;
    /// <summary>The World Core panel's current zoom, which the skill tooltip's height follows there.</summary>
    public static float scaleX;

    protected override void Awake()
    {
        targetScale = new Vector3(maxZoom, maxZoom, maxZoom);
        dragThreshold = 100f;
        Home();
        StartCoroutine(Wait());
    }

    void Home()
    {
        if (contentFrame != null) contentFrame.Transform.LocalPosition = ZoomAndDrag.ContentHome;
        Transform.LocalScale = new Vector3(maxZoom, maxZoom, 0);
    }

    IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(0.2f);
        if (zoomSliderMobile == null) yield break;
        if (MobileScript.isMobile)
        {
            zoomSliderMobile.Value = MobileStartZoom;
            zoomSliderMobile.GameObject.SetActive(true);
        }
        else zoomSliderMobile.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!TheEnding.isInTheCoreScreen || SettingsOptions.isInSettings || Stats.isInStatFrame || SettingsOptions.isInMainMenu
            || SetMiningSceen.isInMiningSession || Transitions.isInTransition || Transitions.dontOpenSettings || Transitions.isInCorePopUp) return;
        scaleX = Transform.LocalScale.X;
        PanelZoom.Step(this, ref targetScale, ref isDragging, ref mouseDownPosition, dragThreshold, minZoom, maxZoom, zoomSpeed, zoomSliderMobile,
            ref skillTreeTooltip, skillTreeTooltipName);
    }

    /// <summary>Back to the starting view. Nothing in the game calls it: the core keeps its view through a reset.</summary>
    public void ResetZoom()
    {
        targetScale = new Vector3(maxZoom, maxZoom, maxZoom);
        Home();
    }
}
