using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The buttons that stay over every screen (the statistics button, the menu button) sit on canvases above
/// the upgrade screen's panels, so a panel's backdrop that dims the whole screen would leave them bright and
/// pressable over it. While any such backdrop shows, each of them gets a cover of the backdrop's colour in
/// its own shape, on a canvas just above them: dimmed like the rest of the screen, and a press there lands
/// on the cover, as it would on the backdrop. Lives on its always-shown canvas, so it keeps watching while
/// the covers are hidden.
/// </summary>
public sealed class ChromeCover : Component
{
    public readonly List<Image> backdrops = new();
    /// <summary>Each button's own picture and the cover drawn over it.</summary>
    public readonly List<(Image Button, Image Cover)> covers = new();

    protected override void LateUpdate()
    {
        Image shown = null;
        foreach (Image b in backdrops)
            if (b.GameObject.ActiveInHierarchy) { shown = b; break; }
        foreach (var (button, cover) in covers)
        {
            bool on = shown != null && button.GameObject.ActiveInHierarchy;
            if (on)
            {
                cover.Color = shown.Color;
                cover.Transform.Position = button.Transform.Position;
                cover.Transform.LocalScale = button.Transform.LocalScale;
                cover.Transform.Size = button.Transform.Size;
            }
            if (cover.GameObject.ActiveSelf != on) cover.GameObject.SetActive(on);
        }
    }
}
