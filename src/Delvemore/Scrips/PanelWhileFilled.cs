using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A panel's own picture shows only while something inside it shows. The session's multiplier panel
/// holds the three multiplier texts, each switched by its own setting and all off in a new game: an
/// empty dark box over the field would say nothing.
/// </summary>
public sealed class PanelWhileFilled : Component
{
    Image picture;

    protected override void Awake() => picture = GetComponent<Image>();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool filled = false;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount && !filled; i++) filled = t.GetChild(i).gameObject.ActiveSelf;
        if (picture.Enabled != filled) picture.Enabled = filled;
    }
}
