using System.Numerics;

namespace Delvemore.Platform;

/// <summary>Anything drawn: a colour, an order among its canvas or the field, and visibility.</summary>
public abstract class Renderer : Component
{
    public Color Color = Color.White;
    /// <summary>Within one canvas (or the field), lower orders draw first; ties keep hierarchy order.</summary>
    public int SortingOrder;
    /// <summary>Multiplied in by buttons for their pressed, hover and disabled looks.</summary>
    internal Color stateTint = Color.White;
    /// <summary>Whether pointer raycasts can hit this (widgets) — off for field sprites by default.</summary>
    public bool RaycastTarget;

    /// <summary>The colour's opacity alone, for fades that keep the colour.</summary>
    public float Alpha
    {
        get => Color.a;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The drawn rectangle in local units, before the world map (x, y bottom-left; w, h).</summary>
    public abstract void LocalRect(out float x, out float y, out float w, out float h);

    /// <summary>The product of the enclosing groups' alphas, and whether they all take the pointer,
    /// as found by the last draw-order walk (which runs before every draw and raycast).</summary>
    internal float groupAlpha = 1f;
    internal bool groupBlocksPointer = true;
    /// <summary>Whether this is a <see cref="Backdrop"/>'s picture, found in the drawing order without a search.</summary>
    internal bool isBackdrop;
    /// <summary>The clip of the enclosing masks, as found by the last draw-order walk.</summary>
    public ClipBox Clip { get; internal set; }

    /// <summary>The colour with every enclosing group's alpha and the state tint applied.</summary>
    public Color EffectiveColor
    {
        get
        {
            Color c = Color * stateTint;
            c.a *= groupAlpha;
            return c;
        }
    }

    public bool ContainsWorldPoint(Vector2 p)
    {
        Vector2 l = Transform.WorldMatrix.Inverse().Apply(p);
        LocalRect(out float x, out float y, out float w, out float h);
        return l.X >= x && l.X <= x + w && l.Y >= y && l.Y <= y + h;
    }

    public Vector2 WorldCenter
    {
        get
        {
            LocalRect(out float x, out float y, out float w, out float h);
            return Transform.WorldMatrix.Apply(new Vector2(x + w * 0.5f, y + h * 0.5f));
        }
    }
}

/// <summary>A sprite on the field, drawn at the sprite's own size times the object's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite Sprite;
    public bool FlipX, FlipY;

    public override void LocalRect(out float x, out float y, out float w, out float h)
    {
        Sprite s = Sprite;
        // A picture with no sprite yet takes no room.
        w = s?.Width ?? 0; h = s?.Height ?? 0;
        Vector2 pv = s?.Pivot ?? new Vector2(0.5f, 0.5f);
        x = -pv.X * w; y = -pv.Y * h;
    }
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A widget picture filling its rectangle, optionally partly filled (bars and timers).</summary>
public sealed class Image : Renderer
{
    public Sprite Sprite;
    public float FillAmount = 1f;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public bool Filled;
    public bool PreserveAspect;

    public Image() => RaycastTarget = true;

    public override void LocalRect(out float x, out float y, out float w, out float h)
    {
        Vector2 size = Transform.Size, pv = Transform.Pivot;
        w = size.X; h = size.Y;
        x = -pv.X * w; y = -pv.Y * h;
    }
}

/// <summary>Sorts its subtree's drawing among other canvases and the field (higher draws later).</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
    /// <summary>
    /// A canvas of buttons that float over every screen (statistics, the menu): drawn by its sort order
    /// as ever, but beneath the lowest <see cref="Backdrop"/> shown, even one on a lower canvas.
    /// </summary>
    public bool UnderBackdrops;
}

/// <summary>Fades a subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
}
