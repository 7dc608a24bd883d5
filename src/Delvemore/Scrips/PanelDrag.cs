using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Pans a zoomable panel's content: a press anywhere on the panel (its nodes included) drags the
/// content with the pointer, at the panel's zoom, kept within <see cref="limit"/> of its home place
/// so the tree can never be lost off screen.
/// </summary>
public sealed class PanelDrag : Component, IDragHandler
{
    /// <summary>The zoomed object (whose scale converts the pointer's travel) and the content it moves.</summary>
    public Transform zoomed, content;
    /// <summary>How far, in the content's own units, it may leave its home place each way.</summary>
    public Vector2 limit = new(1400, 900);

    public void OnDrag(PointerEventData e)
    {
        if (content == null || zoomed == null || HoverIncreaseSize.isHoveringBtn) return;
        float s = MathF.Max(0.05f, zoomed.LocalScale.X);
        Vector3 p = content.LocalPosition + new Vector3(e.Delta / s, 0);
        Vector3 home = ZoomAndDrag.ContentHome;
        p.X = Math.Clamp(p.X, home.X - limit.X, home.X + limit.X);
        p.Y = Math.Clamp(p.Y, home.Y - limit.Y, home.Y + limit.Y);
        content.LocalPosition = p;
    }
}
