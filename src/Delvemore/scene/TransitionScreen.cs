/*
 * Puts a hidden full-screen blocker and a hidden disc on a canvas at sort order 1000, and gives
 * both to a Transitions component that holds the references a screen change works with. Build
 * makes these objects and keeps the component in a field; Wire then fills in the scripts and
 * objects that other screens make. Build must therefore run first on the same instance, and Wire
 * only once the objects it looks up exist.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The wiping circle and the full-screen blocker, on the highest canvas.</summary>
public sealed class TransitionScreen : IScreenBuilder
{
    public int Order => 90;

    Transitions transitions;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("canvas_transition", 1000);
        Image block = Ui.Panel("transitionBlock", canvas.Transform, 0, 0, 1920, 1080, Color.Clear, Art.White);
        block.GameObject.AddComponent<InputBlocker>();
        // The panel's colour is clear, so it covers the screen without being seen and can still be
        // hit by the pointer.
        block.RaycastTarget = true;
        block.GameObject.SetActive(false);
        // 100 units across: at scale 26 it covers the whole screen, corners included.
        Image circle = Ui.Picture("circleObject", canvas.Transform, 0, 0, 100, 100, Art.Disc(256), Color.Rgb(30, 22, 44));
        // Scaled by 26 the disc is 2600 units wide, against a diagonal of about 2203 for the 1920
        // × 1080 canvas.
        circle.GameObject.SetActive(false);

        // The component sits on an object of its own, not on the circle or the block, so hiding
        // either of those leaves it active.
        var t = new GameObject("Transitions");
        transitions = t.AddComponent<Transitions>();
        transitions.circleObject = circle.GameObject;
        transitions.transitionBlock = block.GameObject;
    }

    public void Wire()
    {
        Transitions t = transitions;
        // Scripts are looked up by type alone; the objects further down are looked up by name.
        t.setMiningSceenScript = MiningFieldScreen.FindComponent<SetMiningSceen>();
        t.tabScenesScript = MiningFieldScreen.FindComponent<TabScenes>();
        t.skillTreeScript = MiningFieldScreen.FindComponent<SkillTree>();
        t.resetScript = MiningFieldScreen.FindComponent<ResetVariables>();
        // One lookup fills both fields, so they refer to the same component.
        t.theAnvilSCript = t.anvilScript = MiningFieldScreen.FindComponent<TheAnvil>();
        t.theMarketScript = MiningFieldScreen.FindComponent<TheMarket>();
        t.minesScript = MiningFieldScreen.FindComponent<TheMines>();
        t.artifactScript = MiningFieldScreen.FindComponent<Artifacts>();
        t.levelScript = MiningFieldScreen.FindComponent<LevelMechanics>();
        t.oreGemsAndCoinsScript = MiningFieldScreen.FindComponent<OreGemsAndCoins>();
        t.zoomScript = MiningFieldScreen.FindComponent<ZoomAndDrag>();
        t.endingScript = MiningFieldScreen.FindComponent<TheEnding>();
        t.worldsScript = MiningFieldScreen.FindComponent<Worlds>();

        // Each string must match, letter for letter, the name its object was created with, odd
        // spellings included; renaming an object means changing it here too.
        t.mainMenuBackground = SceneBuilder.Find("mainMenuBackground");
        t.mainMenyUI = SceneBuilder.Find("mainMenyUI");
        t.mainMenuSettingsBtn = SceneBuilder.Find("mainMenuSettingsBtn");
        t.settings = SceneBuilder.Find("settings");
        t.canvas_upgradeScreen = t.upgradeScreen = SceneBuilder.Find("canvas_upgradeScreen");
        t.canvas_particlesUpgradeSreen = t.particlesUpgradeScreen = SceneBuilder.Find("canvas_particlesUpgradeSreen");
        t.xpSlider = SceneBuilder.Find("xpSlider");
        t.skillTreeSlider = SceneBuilder.Find("skillTreeSlider");
        t.coreSlider = SceneBuilder.Find("coreSlider");
        t.allGems = SceneBuilder.Find("allGems");
        t.allCoins = SceneBuilder.Find("allCoins");
        t.resetFrame = SceneBuilder.Find("resetFrame");
        t.settingsFrame = SceneBuilder.Find("settingsFrame");
        t.goldOreFrame = SceneBuilder.Find("goldOreFrame");
        t.allOresFrame = SceneBuilder.Find("allOresFrame");
        t.allGemsFrame = SceneBuilder.Find("allGemsFrame");
        t.levelSlider = SceneBuilder.Find("levelSlider");
        t.timer = SceneBuilder.Find("timer");
        t.itemsTopRight = SceneBuilder.Find("itemsTopRight");
        t.endSessionBtn = SceneBuilder.Find("endSessionBtn");
        t.multipliersTexts = SceneBuilder.Find("multipliersTexts");
        t.itemsUsedFrame = SceneBuilder.Find("itemsUsedFrame");
        t.goldTiles = SceneBuilder.Find("goldTiles");
        t.artifactFoundPopUp = SceneBuilder.Find("artifactFoundPopUp");
        t.artifactStuckParent = SceneBuilder.Find("ArtifactStuckPrent");
        t.artifactStuckParentParent = SceneBuilder.Find("artifactStuckParentParent");
        t.endingFrame = SceneBuilder.Find("endingFrame");
        t.treasureChest = SceneBuilder.Find("treasureChest");
        // The field and the object differ in name here: this is the same skillTreeToggle that the
        // tab script is given.
        t.endingToggle = SceneBuilder.Find("skillTreeToggle");
        t.endingGoldTiles = SceneBuilder.Find("endingGoldTiles");
        t.skillTreeScreen = SceneBuilder.Find("skillTreeScreen");
        t.worldCoreScreen = SceneBuilder.Find("theCoreScreen");
        t.endingPopUp = SceneBuilder.Find("endingPopUp");
        t.endingPopUpFrame = SceneBuilder.Find("endingPopUpFrame");
        t.endingAnim = SceneBuilder.Find("endingAnim");
        t.coreTreeAnim = SceneBuilder.Find("coreTreeAnim");
    }
}
