using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On the skill tree itself (not the World Core), the gems side panel shows exactly when "View gems
/// inside the Skill Tree" asks for it, as the tab's own opening shows it. The other ways back to the
/// tree act on the gems grid and not on its panel: the switch back from the World Core left the panel
/// over the tree's right column with the setting off, and the wipe from the results brought the tree
/// back without it with the setting on. Lives on the tree's screen, so it speaks only while the tree shows.
/// </summary>
public sealed class TreeGemsPanel : Component
{
    public GameObject gemsPanel;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool on = SettingsOptions.viewGemsInSkillTree;
        if (gemsPanel.ActiveSelf != on) gemsPanel.SetActive(on);
    }
}
