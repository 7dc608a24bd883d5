using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The panels whose content pans and zooms clip it to their viewport: the skill tree and the World Core.
/// </summary>
public sealed class PanelMaskScreen : IScreenBuilder
{
    // After the zoom panels are made.
    public int Order => 37;

    public void Build()
    {
        foreach (string viewport in new[] { "skillTreeViewport", "coreTreeViewport" })
            SceneBuilder.Find(viewport).AddComponent<RectMask>();
    }

    public void Wire() { }
}
