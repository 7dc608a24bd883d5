using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On the World Core view: the gems side panel shows whenever the view does. Half the core's nodes
/// are paid in gems, and the steps that enter the view (the switch, the wipe after the ending, the
/// launch, the tab's own opening, the return from a session) show the gems grid without its panel,
/// or not at all; the view's own showing decides instead. On a phone the panel steps left of the
/// zoom slider at the screen's right edge while the view shows, and back when it closes.
/// </summary>
public sealed class GemsPanelOnTheCore : Component
{
    public GameObject gemsPanel;
    /// <summary>The panel's centre on a phone while the view shows: its right edge clear of the slider.</summary>
    public float phoneX = 680f;
    float homeX = float.NaN;

    protected internal override void OnEnable() => Show();

    protected internal override void LateUpdate() => Show();

    protected internal override void OnDisable()
    {
        if (float.IsNaN(homeX)) return;
        Vector3 p = gemsPanel.Transform.LocalPosition;
        gemsPanel.Transform.LocalPosition = new Vector3(homeX, p.Y, p.Z);
        homeX = float.NaN;
    }

    void Show()
    {
        if (!gemsPanel.ActiveSelf) gemsPanel.SetActive(true);
        if (!MobileScript.isMobile) return;
        Vector3 p = gemsPanel.Transform.LocalPosition;
        if (float.IsNaN(homeX)) homeX = p.X;
        if (p.X != phoneX) gemsPanel.Transform.LocalPosition = new Vector3(phoneX, p.Y, p.Z);
    }
}
