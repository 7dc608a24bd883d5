using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Keeps another object shown whenever this one shows, whichever step showed this one. Used where the
/// tab and wipe steps show a panel but not what belongs with it:
/// - on a totals side panel, its grid of counters: the steps hide the coins grid on every wipe and
///   never show it again, which would leave the market's coins panel empty after the first session;
/// - on the World Core view, the gems side panel: half the core's nodes are paid in gems, and the
///   steps that enter the view (the switch, the wipe after the ending, the launch, the tab's own
///   opening, the return from a session) show the gems grid without its panel, or not at all.
/// Where the gems panel stands beside a phone's zoom slider is the slider's own rule
/// (<see cref="GemsPanelBesideTheSlider"/>).
/// </summary>
public sealed class ShowsAlong : Component
{
    public GameObject other;

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    void Show()
    {
        if (!other.ActiveSelf) other.SetActive(true);
    }
}
