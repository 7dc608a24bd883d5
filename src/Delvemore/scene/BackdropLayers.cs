namespace Delvemore.Scene;

/// <summary>
/// Canvas orders of the two screens the falling specks decorate. Each screen keeps its backdrop on a
/// canvas of its own just below the rest of it, so the specks can drift between the two: over the
/// backdrop, under every panel, label and button of the screen (and under anything drawn above it).
/// </summary>
public static class BackdropLayers
{
    public const int UpgradeBackdrop = 28, UpgradeSpecks = 29, Upgrade = 30;
    public const int MenuBackdrop = 50, MenuSpecks = 51, Menu = 52;

    /// <summary>The drawing order the tree gives the specks for the main menu; a lower one is the upgrade screen's.</summary>
    const int MenuDrawingOrder = 550;

    /// <summary>The canvas the specks draw in for the drawing order the tree gives them.</summary>
    public static int SpecksFor(int drawingOrder) => drawingOrder >= MenuDrawingOrder ? MenuSpecks : UpgradeSpecks;
}
