using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Drags or wheels the world map sideways. The map is wider than the screen; the content stays
/// within its ends so that neither end of the map leaves the middle of the screen.
/// </summary>
public sealed class WorldsMapDrag : Component, IDragHandler, IScrollHandler
{
    public Transform content;
    /// <summary>How far the content may move, in the content's parent units.</summary>
    public float minX = -7400f, maxX = 7400f;
    /// <summary>Canvas units to content units (the inverse of the map's scale).</summary>
    public float unitsPerPixel = 5f;

    public void OnDrag(PointerEventData e) => Shift(e.Delta.X * unitsPerPixel);

    public void OnScroll(PointerEventData e, float delta) => Shift(delta * 600f);

    void Shift(float dx)
    {
        if (content == null) return;
        Vector3 p = content.LocalPosition;
        content.LocalPosition = new Vector3(Math.Clamp(p.X + dx, minX, maxX), p.Y, p.Z);
    }
}
