using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// Objects the game's code already refers to by name whose screens are still to come (the settings
/// screen, the skill tree's slider and toggle, the World Core, the ending, the artifact pop-up, the
/// mines' pop-ups). Each is made empty and hidden, so every look-up finds its object, and only when
/// no other builder made one of that name: the screen that builds the real object replaces it
/// without touching this list. Builds last for that reason.
/// </summary>
public sealed class PendingObjects : IScreenBuilder
{
    public int Order => int.MaxValue;

    /// <summary>Made hidden: each is switched on by its own screen when that screen shows it.</summary>
    static readonly string[] Hidden =
    {
        // Settings screen and its frames.
        "settings", "resetFrame", "settingsFrame",
        // Skill tree and World Core screens.
        "skillTreeSlider", "skillTreeToggle", "coreSlider", "theCoreScreen", "worldCoreScreen", "coreTreeAnim",
        // Worlds tab.
        "world8_bg", "convertFrame",
        // Anvil tab.
        "sharedBuffsSmalFrame",
        // Artifacts: the collection's mark and the found pop-up.
        "artifactExcl", "artifactFoundPopUp", "artifactStuckParent", "artifactStuckParentParent",
        // The ending.
        "endingFrame", "treasureChest", "endingToggle", "endingGoldTiles", "endingPopUp", "endingAnim",
    };

    /// <summary>
    /// Made switched on: plain holders that draw nothing themselves and are found with the look-up
    /// that sees only switched-on objects (rocks find the artifact holder when they are made; the
    /// pools put the mines' pop-ups in their holder).
    /// </summary>
    static readonly string[] Holders = { "ArtifactStuckPrent", "theMineParent" };

    public void Build()
    {
        var root = new GameObject("pendingObjects");
        foreach (string name in Hidden)
            if (!SceneBuilder.Exists(name)) new GameObject(name, root.Transform).SetActive(false);
        foreach (string name in Holders)
            if (!SceneBuilder.Exists(name)) new GameObject(name, root.Transform);
    }

    public void Wire()
    {
    }
}
