using Delvemore.Platform;

namespace Delvemore;

/// <summary>Shows the selected world's backdrop decoration (clouds, planets, meteors) and hides the others.</summary>
public sealed class WorldDecoration : Component
{
    /// <summary>By world number 1..13; a world without decoration has none.</summary>
    public readonly GameObject[] groups = new GameObject[14];
    int shown = -1;

    protected override void Update()
    {
        int w = Worlds.levelSelected;
        if (w == shown) return;
        shown = w;
        for (int i = 1; i < groups.Length; i++)
            if (groups[i] != null && i != w) groups[i].SetActive(false);
        if (w >= 1 && w < groups.Length && groups[w] != null) groups[w].SetActive(true);
    }
}
