using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On the World Core view: the gems side panel shows whenever the view does. Half the core's nodes
/// are paid in gems, and the steps that enter the view (the switch, the wipe after the ending, the
/// launch, the tab's own opening, the return from a session) show the gems grid without its panel,
/// or not at all; the view's own showing decides instead. Where it stands beside a phone's zoom slider
/// is the slider's own rule (<see cref="GemsPanelBesideTheSlider"/>).
/// </summary>
public sealed class GemsPanelOnTheCore : Component
{
    public GameObject gemsPanel;

    protected internal override void OnEnable() => Show();

    protected internal override void LateUpdate() => Show();

    void Show()
    {
        if (!gemsPanel.ActiveSelf) gemsPanel.SetActive(true);
    }
}
