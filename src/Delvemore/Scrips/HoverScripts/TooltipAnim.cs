using Delvemore.Platform;

namespace Delvemore;

/// <summary>A hover panel's pop-in when it opens on a computer, unless the player has switched tooltip animations off.</summary>
public sealed class TooltipAnim : Component
{
    public const string PopIn = "tooltipPopIn";

    public ClipPlayer anim;

    protected override void Awake()
    {
        anim = GetComponent<ClipPlayer>() ?? GameObject.AddComponent<ClipPlayer>();
        // The panel's default clip: a quick swell from a little under its size, settling at it.
        if (!anim.Has(PopIn))
            anim.Add(new AnimationClip(PopIn) { RealTime = true }.Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.82f), (0.16f, 1f)));
    }

    protected override void OnEnable()
    {
        if (!SettingsOptions.playTooltipAnim || MobileScript.isMobile) return;
        Transform.LocalRotation = 0f;
        anim.Play(PopIn);
    }
}
