using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The skill tree's zoomable panel. Its zoom and drag come with the interface helpers; what the
/// screen flow needs now is its reset to the default view.
/// </summary>
public sealed class ZoomAndDrag : Component
{
    public float defaultZoom = 1f;
    public float maxZoom = 1f;
    public float targetScale = 1f;
    /// <summary>The panel's content that is scaled and moved.</summary>
    public Transform content;

    /// <summary>Back to the default zoom and position: scale at the panel's maximum zoom, content at (0, -46).</summary>
    public void ResetZoom()
    {
        defaultZoom = 1f;
        targetScale = maxZoom;
        Transform.LocalScale = new Vector3(maxZoom, maxZoom, 0);
        if (content != null) content.LocalPosition = new Vector3(0, -46, 0);
    }
}
