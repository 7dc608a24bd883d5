using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Keeps another object shown whenever this one shows (or, with <see cref="While"/>, shown exactly
/// while that holds), whichever step showed this one. Used where the tab and wipe steps show a panel
/// but not what belongs with it:
/// - on a totals side panel, its grid of counters: the steps hide the coins grid on every wipe and
///   never show it again, which would leave the market's coins panel empty after the first session;
/// - on the World Core view, the gems side panel: half the core's nodes are paid in gems, and the
///   steps that enter the view (the switch, the wipe after the ending, the launch, the tab's own
///   opening, the return from a session) show the gems grid without its panel, or not at all;
/// - on the skill tree itself, the same gems panel while "View gems inside the Skill Tree" asks for
///   it, as the tab's own opening shows it: the switch back from the World Core left the panel over
///   the tree's right column with the setting off, and the wipe from the results brought the tree
///   back without it with the setting on.
/// Where the gems panel stands beside a phone's zoom slider is the slider's own rule
/// (<see cref="GemsPanelBesideTheSlider"/>).
/// </summary>
public sealed class ShowsAlong : Component
{
    public GameObject other;

    /// <summary>When set, the other object shows only while this holds, and is hidden otherwise.</summary>
    public Func<bool> While;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool on = While == null || While();
        if (other.ActiveSelf != on) other.SetActive(on);
    }
}
