using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On a zoom slider (a phone's, at the screen's right edge): while the slider shows, the gems side panel
/// steps left so that its right edge is clear of it, and back to its home place when the slider hides.
/// Both the tree's and the World Core's slider carry one; the panel's home is the scene's own place, so
/// the two never take each other's stepped place for it while one hands over to the other.
/// </summary>
public sealed class GemsPanelBesideTheSlider : Component
{
    public GameObject gemsPanel;
    /// <summary>The panel's centre while the slider shows.</summary>
    public float besideX = 680f;
    /// <summary>The panel's centre where the scene places it.</summary>
    public float homeX;

    protected override void OnEnable() => Place(besideX);

    protected override void LateUpdate() => Place(besideX);

    protected override void OnDisable() => Place(homeX);

    void Place(float x)
    {
        Vector3 p = gemsPanel.Transform.LocalPosition;
        if (p.X != x) gemsPanel.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
