using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Squeezes and tilts a button while it is held, in real time: each press or release animates from
/// wherever the button stands, so a quick press and release never jumps.
/// </summary>
public sealed class ButtonPressDown : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float pressedScaleMultiplier = 0.9f;
    /// <summary>Degrees, counter-clockwise as the player sees it; an absolute rotation while pressed.</summary>
    public float pressedZRotation = 6f;
    public float animationDuration = 0.1f;
    public bool isNotRotateZ;
    public Transform rectTransform;
    public Vector3 originalScale;
    public float originalRotation;
    public Routine animationCoroutine;
    public bool isPressed;

    protected override void Awake()
    {
        rectTransform = Transform;
        originalScale = Transform.LocalScale;
        originalRotation = Transform.LocalRotation;
    }

    public void OnPointerDown(PointerEventData e)
    {
        isPressed = true;
        AnimateToPressed();
    }

    public void OnPointerUp(PointerEventData e)
    {
        isPressed = false;
        AnimateToOriginal();
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!isPressed) return;
        isPressed = false;
        AnimateToOriginal();
    }

    public void AnimateToPressed() => StartAnimation(originalScale * pressedScaleMultiplier, pressedZRotation);

    public void AnimateToOriginal() => StartAnimation(originalScale, originalRotation);

    public void StartAnimation(Vector3 targetScale, float targetRotation)
    {
        if (animationCoroutine != null) StopCoroutine(animationCoroutine);
        // Released or left while hidden: nothing can animate, so it comes back at rest.
        if (!GameObject.ActiveInHierarchy)
        {
            rectTransform.LocalScale = targetScale;
            if (!isNotRotateZ) rectTransform.LocalRotation = targetRotation;
            return;
        }
        animationCoroutine = StartCoroutine(AnimateTransform(targetScale, targetRotation));
    }

    IEnumerator AnimateTransform(Vector3 targetScale, float targetRotation)
    {
        Vector3 startScale = rectTransform.LocalScale;
        float startRotation = rectTransform.LocalRotation;
        float elapsed = 0f;
        while (elapsed < animationDuration)
        {
            elapsed += GameTime.unscaledDeltaTime;
            float f = Math.Clamp(elapsed / animationDuration, 0f, 1f);
            rectTransform.LocalScale = startScale + (targetScale - startScale) * f;
            if (!isNotRotateZ) rectTransform.LocalRotation = Nlerp(startRotation, targetRotation, f);
            yield return null;
        }
        rectTransform.LocalScale = targetScale;
        if (!isNotRotateZ) rectTransform.LocalRotation = targetRotation;
    }

    /// <summary>The normalised linear blend of two turns about the screen's normal (the short way round), in degrees.</summary>
    internal static float Nlerp(float fromDegrees, float toDegrees, float f)
    {
        Quaternion a = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fromDegrees * (MathF.PI / 180f));
        Quaternion b = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, toDegrees * (MathF.PI / 180f));
        if (Quaternion.Dot(a, b) < 0) b = -b;
        Quaternion q = Quaternion.Normalize(Quaternion.Lerp(a, b, f));
        return 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
    }
}
