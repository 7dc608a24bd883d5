using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The on-screen stick of the phone build: while held it steers the mining circle, faster the further
/// it is pushed. A square only keeps a press from dragging the circle to the finger.
/// </summary>
public sealed class JoyStickMecnanics : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Transform background, handle;
    public float maxRadius = 100f;
    public Vector2 inputVector;
    public GameObject circleObject;
    /// <summary>Field units per second at full deflection.</summary>
    public float moveSpeed = 5f;
    public bool isSquare;
    public static bool isDragging;
    /// <summary>Half the screen, in field units as drawn: the circle's centre stays on screen.</summary>
    const float HalfWidth = 960f, HalfHeight = 540f;
    Routine releaseRoutine;

    public Vector2 InputDirection => inputVector;

    // The stick follows the finger from the moment it lands.
    bool IDragHandler.DragsFromPress => true;

    public void OnPointerDown(PointerEventData e)
    {
        isDragging = true;
        if (!isSquare) OnDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (isSquare) return;
        if (releaseRoutine != null) { StopCoroutine(releaseRoutine); releaseRoutine = null; }
        if (background == null) return;
        Vector2 local = background.WorldMatrix.Inverse().Apply(e.Position);
        Vector2 v = local / maxRadius;
        float len = v.Length();
        if (len > 1f) v = len <= 0.00001f ? Vector2.Zero : v / len;
        inputVector = v;
        if (handle != null) handle.LocalPosition = new Vector3(v * maxRadius, 0f);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (releaseRoutine != null) StopCoroutine(releaseRoutine);
        releaseRoutine = StartCoroutine(SetDragging());
        if (!isSquare)
        {
            inputVector = Vector2.Zero;
            if (handle != null) handle.LocalPosition = Vector3.Zero;
        }
    }

    public IEnumerator SetDragging()
    {
        yield return Wait.Seconds(0.03f);
        isDragging = false;
        releaseRoutine = null;
    }

    protected override void Update()
    {
        if (circleObject == null || !isDragging || isSquare) return;
        float m = inputVector.Length();
        Vector2 d = m <= 0.00001f ? Vector2.Zero : inputVector / m;
        Vector2 step = d * (m * m * moveSpeed * FieldKinds.Unit * GameTime.deltaTime);
        Vector3 p = circleObject.Transform.Position;
        // Held over, the stick would carry the circle off the screen where the player cannot find it again.
        float x = Math.Clamp(p.X + step.X, -HalfWidth, HalfWidth);
        float y = Math.Clamp(p.Y + step.Y, -HalfHeight, HalfHeight);
        circleObject.Transform.Position = new Vector3(x, y, p.Z);
    }
}
