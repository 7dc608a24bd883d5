using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Keeps a hover panel on the screen. The skill panel is widened to its description's width every
/// frame; a moment after any panel opens, its corners are tested every frame and a panel that
/// leaves the screen is put back beside the element that opened it (the position the tooltip
/// recorded), by fixed shifts. Its frame stays hidden until it has been placed.
/// </summary>
public sealed class CheckToolTipOffScreen : Component
{
    public enum Kind { None, SkillTree, Worlds, Artifact, Market }

    /// <summary>Canvas units per world unit: the shifts and heights below are world units of a 10-unit-high screen.</summary>
    public const float U = Tooltip.CanvasUnitsPerWorldUnit;

    public Transform rectTransform, parentRectTransform;
    /// <summary>The visible frame: the child "frame_anim", or the panel itself when it has none.</summary>
    public GameObject tooltipAnimFrame;
    public Transform tooltipRectTransform;
    public Label upgradeDescText;
    /// <summary>Width added to the description's own width (canvas units).</summary>
    public int offsetAdd = 60;
    /// <summary>Sideways shifts by width bucket (world units); the first is also the world and artifact panels' default.</summary>
    public float offSetLeftRight1 = 2.6f, offSetLeftRight2 = 3.0f, offSetLeftRight3 = 3.5f, offSetLeftRight4 = 3.9f, offSetLeftRight5 = 4.4f, offSetLeftRight6 = 4.9f;
    public bool isSkillTreeTooltip, isWorldsTooltip, isArtifactTooltip, isMarketTooltip;
    public bool checkCorners;
    /// <summary>The frame's width before the latest fit (the buckets read the previous fit's width).</summary>
    public float skillTreeWidth;

    // Hides the frame when the panel is its own frame.
    CanvasGroup group;

    public Kind PanelKind => isSkillTreeTooltip ? Kind.SkillTree : isWorldsTooltip ? Kind.Worlds : isArtifactTooltip ? Kind.Artifact : isMarketTooltip ? Kind.Market : Kind.None;

    protected override void Awake()
    {
        rectTransform = Transform;
        parentRectTransform = Transform.Parent;
        Transform frame = Transform.Find("frame_anim");
        if (frame != null)
        {
            tooltipAnimFrame = frame.gameObject;
            tooltipRectTransform = frame;
            // Only the skill tree's panel has a description line to keep inside the screen.
            if (isSkillTreeTooltip) upgradeDescText ??= frame.Find("Desctext")?.gameObject.GetComponent<Label>();
        }
        else
        {
            tooltipAnimFrame = GameObject;
            tooltipRectTransform = Transform;
            group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        }
        if (isSkillTreeTooltip && upgradeDescText == null) Log.Error($"{Name}: the skill panel has no description text to fit");
    }

    protected override void OnEnable()
    {
        checkCorners = false;
        StartCoroutine(PlayToolTipAnimSkillTree());
        ShowFrame(false);
        if (MobileScript.isMobile)
        {
            if (isSkillTreeTooltip) FitWidth();
            ShowFrame(true);
        }
    }

    void ShowFrame(bool on)
    {
        if (group != null) group.Alpha = on ? 1f : 0f;
        else tooltipAnimFrame.SetActive(on);
    }

    public IEnumerator PlayToolTipAnimSkillTree()
    {
        yield return Wait.Seconds(0.01f);
        checkCorners = true;
        yield return Wait.Seconds(0.01f);
        ShowFrame(true);
    }

    protected override void Update()
    {
        if (isSkillTreeTooltip) FitWidth();
        if (checkCorners) CheckOffScreenEdges();
    }

    void FitWidth()
    {
        if (upgradeDescText == null) return;
        skillTreeWidth = tooltipRectTransform.Size.X;
        float w = upgradeDescText.PreferredSize.X;
        Resize(upgradeDescText.Transform, w);
        Resize(rectTransform, w + offsetAdd);
        Resize(tooltipRectTransform, w + offsetAdd);
    }

    static void Resize(Transform t, float width)
    {
        if (t.Size.X != width) t.Size = new Vector2(width, t.Size.Y);
    }

    /// <summary>The corner test and the move back beside the element.</summary>
    public void CheckOffScreenEdges()
    {
        if (PanelKind != Kind.None)
        {
            Corners(rectTransform, out bool right, out bool left, out bool top);
            Vector2 b = PanelKind switch
            {
                Kind.SkillTree => Tooltip.skillTreeToolTipPos,
                Kind.Worlds => Tooltip.worldsTooltipPos,
                Kind.Artifact => Tooltip.artifactTooltipPos,
                Kind.Market => Tooltip.marketTooltipPos,
                _ => Vector2.Zero,
            };
            Vector2? to = Placement(PanelKind, right, left, top, b, skillTreeWidth, Shifts, Artifacts.isInGallery);
            if (to is Vector2 p)
            {
                // Our map's islands sit where the fixed height of the sideways rule would cover the island
                // pointed at: the world panel moves sideways only and keeps its height above the island.
                if (PanelKind == Kind.Worlds) p.Y = rectTransform.Position.Y;
                rectTransform.Position = new Vector3(p, 0);
            }
        }
        // Whatever the rules made of it (a panel without rules of its own, or one whose rule shifts it
        // too little or only sideways), the panel ends just inside the screen.
        Vector2 shift = ShiftInside(rectTransform);
        if (shift != Vector2.Zero) rectTransform.Position += new Vector3(shift, 0);
    }

    float[] shifts;
    float[] Shifts
    {
        get
        {
            shifts ??= new float[6];
            shifts[0] = offSetLeftRight1; shifts[1] = offSetLeftRight2; shifts[2] = offSetLeftRight3;
            shifts[3] = offSetLeftRight4; shifts[4] = offSetLeftRight5; shifts[5] = offSetLeftRight6;
            return shifts;
        }
    }

    /// <summary>Which screen edges a rectangle's corners pass: x beyond 1 or below 0, y beyond 1, in viewport terms (0 to 1 across the screen).</summary>
    public static void Corners(Transform t, out bool right, out bool left, out bool top)
    {
        right = left = top = false;
        Affine m = t.WorldMatrix;
        Vector2 size = t.Size, pv = t.Pivot;
        for (int i = 0; i < 4; i++)
        {
            float lx = (i == 1 || i == 2 ? 1f : 0f) * size.X - pv.X * size.X;
            float ly = (i >= 2 ? 1f : 0f) * size.Y - pv.Y * size.Y;
            Vector2 w = m.Apply(new Vector2(lx, ly));
            float vx = (w.X + 960f) / 1920f, vy = (w.Y + 540f) / 1080f;
            if (vx > 1f) right = true;
            if (vx < 0f) left = true;
            if (vy > 1f) top = true;
        }
    }

    /// <summary>
    /// The shift (canvas units) that brings a rectangle's corners inside the screen; a rectangle taller
    /// or wider than the screen keeps its top or left edge on it.
    /// </summary>
    public static Vector2 ShiftInside(Transform t)
    {
        Affine m = t.WorldMatrix;
        Vector2 size = t.Size, pv = t.Pivot;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector2 w = m.Apply(new Vector2(((i & 1) - pv.X) * size.X, ((i >> 1) - pv.Y) * size.Y));
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        float dx = min.X < -960f ? -960f - min.X : max.X > 960f ? 960f - max.X : 0f;
        float dy = max.Y > 540f ? 540f - max.Y : min.Y < -540f ? -540f - min.Y : 0f;
        return new Vector2(dx, dy);
    }

    /// <summary>
    /// Where a panel that leaves the screen goes, in canvas units, or null when it stays: by its
    /// kind, the edges it passes, the recorded element position <paramref name="b"/> (canvas units)
    /// and, for the skill panel, the frame's width (its bucket picks the shift).
    /// </summary>
    public static Vector2? Placement(Kind kind, bool right, bool left, bool top, Vector2 b, float width, float[] shifts, bool inGallery)
    {
        switch (kind)
        {
            case Kind.SkillTree:
            {
                float d = U * (width > 950 ? shifts[5] : width > 850 ? shifts[4] : width > 750 ? shifts[3] : width > 650 ? shifts[2]
                    : width > 550 ? shifts[1] : width > 0 ? shifts[0] : 0f);
                float down = b.Y - 1.7f * U;
                if (top && right) return new Vector2(b.X - d, down);
                if (top && left) return new Vector2(b.X + d, down);
                if (top) return new Vector2(b.X, down);
                if (left) return new Vector2(b.X + d, b.Y);
                if (right) return new Vector2(b.X - d, b.Y);
                return null;
            }
            case Kind.Worlds:
            {
                float x = b.X / U;
                if (left)
                {
                    float d = x < -10 ? 4.6f : x < -9 ? 3.8f : x < -8 ? 2.9f : x < -7 ? 2f : x < -6 ? 1.2f : x < -5 ? 0.5f : shifts[0];
                    return new Vector2(b.X + d * U, 1.16f * U);
                }
                if (right)
                {
                    float d = x > 10 ? 4.6f : x > 9 ? 3.8f : x > 8 ? 2.9f : x > 7 ? 2f : x > 6 ? 1.2f : x > 5 ? 0.5f : shifts[0];
                    return new Vector2(b.X - d * U, 1.16f * U);
                }
                return null;
            }
            case Kind.Artifact:
            {
                float x = b.X / U, h = (inGallery ? 2.85f : 0.65f) * U;
                if (left)
                {
                    float d = x < -9 ? 3.6f : x < -8 ? 3f : x < -7 ? 2.2f : x < -6 ? 1.2f : x < -5 ? 0.6f : shifts[0];
                    return new Vector2(b.X + d * U, h);
                }
                if (right)
                {
                    float d = x > 9 ? 3.6f : x > 8 ? 3f : x > 7 ? 2.2f : x > 6 ? 1.2f : x > 5 ? 0.6f : shifts[0];
                    return new Vector2(b.X - d * U, h);
                }
                return null;
            }
            case Kind.Market:
                return top ? new Vector2(b.X, b.Y - 1.5f * U) : null;
            default:
                return null;
        }
    }
}
