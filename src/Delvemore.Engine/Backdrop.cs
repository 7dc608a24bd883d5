namespace Delvemore.Platform;

/// <summary>
/// The dark picture under a modal layer (a dealt hand, a tutorial, a page, a phone panel): whatever
/// lies beneath it is dimmed by it and takes no pointer, so nothing beneath it is hovered, pressed or
/// changes the cursor. Beneath it lies what draws before it, and also the widgets of canvases marked
/// <see cref="Canvas.UnderBackdrops"/>: the buttons that float over every screen would by their
/// canvas alone draw over a modal layer that sits lower, bright and pressable on top of its dark.
/// The lowest backdrop shown is the one they go beneath; one higher up covers them anyway.
/// Shown while its object is switched on and its picture enabled.
/// </summary>
public sealed class Backdrop : Component
{
    Image image;

    /// <summary>The dark picture itself (this object's image).</summary>
    public Image Image => image ??= GetComponent<Image>() ?? GameObject.AddComponent<Image>();

    internal bool Shown => Image.Enabled && GameObject.ActiveInHierarchy;

    protected internal override void Awake() => Image.RaycastTarget = true;

    protected internal override void OnEnable()
    {
        Image.isBackdrop = true;
        GameObject.scene.backdrops.Add(this);
    }

    protected internal override void OnDisable()
    {
        Image.isBackdrop = false;
        GameObject.scene.backdrops.Remove(this);
    }
}
