/*
 * Keeps one page object active at a time: Next and Previous wrap round at the ends and hand an
 * index to Show, which clamps it, switches the pages and writes the counter.
 */
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>Shows one page of the statistics rows at a time.</summary>
public sealed class StatsPager : Component
{
    public GameObject[] Pages = Array.Empty<GameObject>();
    public Label PageText;
    public int Current;

    protected override void Awake() => Show(Current);

    public void Next() => Show(Current + 1 >= Pages.Length ? 0 : Current + 1);

    public void Previous() => Show(Current - 1 < 0 ? Pages.Length - 1 : Current - 1);

    public void Show(int page)
    {
        // With no pages the clamp's upper bound would be -1, below its lower one, and Math.Clamp
        // would throw.
        if (Pages.Length == 0) return;
        Current = Math.Clamp(page, 0, Pages.Length - 1);
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == Current);
        if (PageText != null) PageText.Text = (Current + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + Pages.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
