using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Lifts an element a little while the pointer rests on it (game time). A challenge entry's child
/// lifts its entry (its target, or its parent) instead of itself.
/// </summary>
public sealed class HoverMoveUp : Component, IPointerEnterHandler, IPointerExitHandler
{
    public float liftHeight = 0.2f;
    public float moveDuration = 0.2f;
    public bool useLocalSpace = true;
    public bool isChallengeChild;
    public Transform target;
    public Vector3 originalPos;
    public Routine moveCoroutine;

    Transform Moved => isChallengeChild && target != null ? target : Transform;

    Vector3 Read(Transform t) => useLocalSpace ? t.LocalPosition : t.Position;

    void Write(Transform t, Vector3 p)
    {
        if (useLocalSpace) t.LocalPosition = p;
        else t.Position = p;
    }

    protected override void Awake()
    {
        if (isChallengeChild && target == null)
        {
            target = Transform.Parent;
            if (target == null)
            {
                Enabled = false;
                return;
            }
        }
        originalPos = Read(Moved);
    }

    protected override void OnEnable() => originalPos = Read(Moved);

    public void OnPointerEnter(PointerEventData e) => StartMove(originalPos + Vector3.UnitY * liftHeight);

    public void OnPointerExit(PointerEventData e) => StartMove(originalPos);

    public void StartMove(Vector3 destination)
    {
        if (moveCoroutine != null) StopCoroutine(moveCoroutine);
        // Left while hidden: nothing can animate, and being shown again takes the resting place from
        // where it stands, so it must not stand lifted.
        if (!GameObject.ActiveInHierarchy)
        {
            Write(Moved, destination);
            moveCoroutine = null;
            return;
        }
        moveCoroutine = StartCoroutine(MoveToPosition(destination));
    }

    IEnumerator MoveToPosition(Vector3 destination)
    {
        Transform t = Moved;
        Vector3 start = Read(t);
        float elapsed = 0f;
        while (elapsed < moveDuration)
        {
            float f = Math.Clamp(elapsed / moveDuration, 0f, 1f);
            Write(t, start + (destination - start) * f);
            elapsed += GameTime.deltaTime;
            yield return null;
        }
        Write(t, destination);
        moveCoroutine = null;
    }
}
