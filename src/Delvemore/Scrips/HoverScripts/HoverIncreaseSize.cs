using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Enlarges a button while the pointer rests on it (real time, from wherever it stands), tells the
/// zoomable panels to leave the pointer alone meanwhile, and on a mine's purchase button lights
/// the price's currency.
/// </summary>
public sealed class HoverIncreaseSize : Component, IPointerEnterHandler, IPointerExitHandler
{
    public float scaleMultiplier = 1.2f;
    public float scaleDuration = 0.2f;
    public bool isHoveringSkillTreeUI;
    public bool isMinesPurchase;
    /// <summary>0 the bar mine (gold bars), 1 the gem mine (rubies), anything else no highlight.</summary>
    public int minesNumber;
    public HighlightCurrency highlightScript;
    public Vector3 originalScale;
    public Routine scaleCoroutine;

    /// <summary>The pointer rests on an enlarging button outside the skill-tree panel.</summary>
    public static bool isHoveringBtn;

    protected override void Awake()
    {
        originalScale = Transform.LocalScale;
        highlightScript ??= HighlightLookup.Find(Name);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (MobileScript.isMobile) return;
        if (!isHoveringSkillTreeUI) isHoveringBtn = true;
        if (isMinesPurchase && highlightScript != null)
        {
            if (minesNumber == 0) highlightScript.PlayHoverCoroutine(0);
            else if (minesNumber == 1) highlightScript.PlayHoverCoroutine(32);
        }
        StartScale(originalScale * scaleMultiplier);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (MobileScript.isMobile) return;
        if (isMinesPurchase)
        {
            HighlightCurrency.hovering_goldBar = false;
            HighlightCurrency.hovering_ruby = false;
        }
        isHoveringBtn = false;
        StartScale(originalScale);
    }

    public void StartScale(Vector3 targetScale)
    {
        if (scaleCoroutine != null) StopCoroutine(scaleCoroutine);
        // Left while hidden (a purchase hid the button under the pointer): nothing can animate, so it
        // comes back at its resting size.
        if (!GameObject.ActiveInHierarchy)
        {
            Transform.LocalScale = targetScale;
            return;
        }
        scaleCoroutine = StartCoroutine(ScaleToSize(targetScale));
    }

    IEnumerator ScaleToSize(Vector3 targetScale)
    {
        Vector3 start = Transform.LocalScale;
        float elapsed = 0f;
        while (elapsed < scaleDuration)
        {
            elapsed += GameTime.unscaledDeltaTime;
            Transform.LocalScale = start + (targetScale - start) * Math.Clamp(elapsed / scaleDuration, 0f, 1f);
            yield return null;
        }
        Transform.LocalScale = targetScale;
    }
}

/// <summary>The one currency highlight, found by its scene name for elements the scene did not hand it to.</summary>
internal static class HighlightLookup
{
    public static HighlightCurrency Find(string asker)
    {
        // A miss is named on the next line.
        HighlightCurrency h = Engine.Current.Scene.FindAny("HighlightCurrency")?.GetComponent<HighlightCurrency>();
        if (h == null) Log.Error($"{asker}: no \"HighlightCurrency\" in the scene");
        return h;
    }
}
