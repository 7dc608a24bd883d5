using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On a totals side panel: its grid of counters shows whenever the panel does. The tab and wipe
/// steps hide the coins grid on every wipe and never show it again, which would leave the market's
/// coins panel empty for good after the first session; the panel's own showing decides instead.
/// </summary>
public sealed class GridFollowsPanel : Component
{
    public GameObject grid;

    protected internal override void OnEnable() => Show();

    protected internal override void LateUpdate() => Show();

    void Show()
    {
        if (grid != null && !grid.ActiveSelf) grid.SetActive(true);
    }
}
