/*
 * Carries the game from one screen to another behind a growing and shrinking circle, choosing the
 * destination from static intent flags. A caller sets its flag and calls StartTransition;
 * Wipe(true) closes the circle, runs Swap and starts Wipe(false), which opens it again. The flags
 * stay set through both halves, because Swap and the end of the uncover both read them, and that
 * end then clears them. Launch is the exception: Awake and Wait lead straight to Wipe(false),
 * without a swap. The numbered steps in Swap are ordered, since later ones override what earlier
 * ones showed or hid.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The circle wipe through which every screen change goes: the circle covers the screen, the screens
/// are swapped in one step while it is closed (with the per-session resets), and it uncovers the new
/// screen. Input is blocked for the whole wipe.
/// </summary>
public class Transitions : Component
{
    /// <summary>
    /// The intent flags, set before StartTransition is called. Check isInTransition before setting
    /// one: a flag set during a wipe does not start another, but that wipe may act on it and clears
    /// it at its end.
    /// </summary>
    public static bool isUpgradeSceenTransition;
    public static bool isMiningSessionTransition_upgrades;
    public static bool isMiningSessionTransition_zvr;
    public static bool dontOpenSettings;
    public static bool isInTransition;
    public static bool isInCorePopUp;

    /// <summary>How many waves the ends of wipes have started (a count for checks).</summary>
    public static int wavesStarted;

    /// <summary>
    /// True from Awake until the launch uncover ends, so that uncover skips the steps meant for a
    /// real screen change.
    /// </summary>
    public bool startTransition;
    public GameObject circleObject, transitionBlock;

    /// <summary>
    /// Swap calls these scripts without a null check, so those its path uses must be assigned or it
    /// stops partway. The GameObjects below go through SetOn or a null check and may be left empty.
    /// </summary>
    public SetMiningSceen setMiningSceenScript;
    public TabScenes tabScenesScript;
    public SkillTree skillTreeScript;
    public ResetVariables resetScript;
    /// <summary>
    /// Two references of one type, and both are needed: anvilScript recalculates circle size and
    /// pickaxe damage in Swap, while theAnvilSCript is used by the full progress reset.
    /// </summary>
    public TheAnvil theAnvilSCript, anvilScript;
    public TheMarket theMarketScript;
    public TheMines minesScript;
    public Artifacts artifactScript;
    public LevelMechanics levelScript;
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public ZoomAndDrag zoomScript;
    public TheEnding endingScript;
    public Worlds worldsScript;

    public GameObject mainMenuBackground, mainMenyUI, mainMenuSettingsBtn, settings;
    public GameObject upgradeScreen, particlesUpgradeScreen, canvas_upgradeScreen, canvas_particlesUpgradeSreen;
    public GameObject xpSlider, skillTreeSlider, coreSlider, allGems, allCoins;
    public GameObject resetFrame, settingsFrame;
    public GameObject goldOreFrame, allOresFrame, allGemsFrame, levelSlider, timer, itemsTopRight, endSessionBtn, multipliersTexts, itemsUsedFrame, goldTiles;
    public GameObject artifactFoundPopUp, artifactStuckParent, artifactStuckParentParent;
    public GameObject endingFrame, treasureChest, endingToggle, endingGoldTiles, skillTreeScreen, worldCoreScreen, endingPopUp, endingPopUpFrame, endingAnim, coreTreeAnim;

    /// <summary>
    /// Seconds for one half. A full wipe takes about 1.05 seconds: 0.35 closing, 0.35 held closed
    /// before the swap, 0.35 opening.
    /// </summary>
    const float scaleDuration = 0.35f;
    // Whether the wipe now running leads into a mining session (decided at its swap).
    bool wipeIntoSession;
    /// <summary>
    /// Handle of the pending wave start, kept so that the next Swap can cancel it if the player
    /// leaves before it fires.
    /// </summary>
    Routine waves;

    protected override void Awake()
    {
        startTransition = true;
        SetOn(mainMenuSettingsBtn, false);
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Holds the circle at 26, the scale from which Wipe(false) starts, so the uncover begins
    /// without a jump.
    /// </summary>
    IEnumerator Wait()
    {
        SetOn(circleObject, true);
        if (circleObject != null) circleObject.Transform.LocalScale = new Vector3(26f, 26f, 0f);
        // The launch circle hides the menu as a wipe does, so it takes the input as a wipe does: a
        // button pressed unseen under it would start a second wipe over the launch uncover.
        SetOn(transitionBlock, true);
        // Platform has to be written out, because plain Wait here means this class's own method.
        yield return Platform.Wait.Seconds(1.2f);
        StartCoroutine(Wipe(false));
    }

    /// <summary>Starts a wipe; the caller has set its intent flag. Ignored while a wipe runs.</summary>
    public void StartTransition(bool scaleUp)
    {
        if (isInTransition) return;
        // Set before the coroutine starts, so a second call in the same frame is already turned
        // away.
        isInTransition = true;
        StartCoroutine(Wipe(true));
    }

    IEnumerator Wipe(bool scaleUp)
    {
        // Needed here as well, because the launch uncover arrives without passing through
        // StartTransition. Between the two halves the flag simply stays true.
        isInTransition = true;
        AudioManager.Instance.Play("Transition");
        SetMiningSceen.totalRocksOnScreen = 0;
        // Happens at the start of both halves, since the flag is cleared only when the uncover
        // ends.
        if (isUpgradeSceenTransition) setMiningSceenScript.SetTheLevel();
        SetOn(circleObject, true);
        SetOn(transitionBlock, true);

        float from = scaleUp ? 0f : 26f, to = scaleUp ? 26f : 0f;
        float elapsed = 0f;
        SetCircle(from);
        while (elapsed < scaleDuration)
        {
            yield return null;
            elapsed += GameTime.deltaTime;
            // Linear in time and capped at 1, so a long last frame cannot overshoot. At 0.175
            // seconds the share is 0.5 and the scale is 13 in either direction; at 0.4 seconds the
            // share would be 1.14 but counts as 1.
            SetCircle(from + (to - from) * Math.Min(1f, elapsed / scaleDuration));
        }
        SetCircle(to);

        if (scaleUp)
        {
            yield return Platform.Wait.Seconds(0.35f);
            // Swap has no yield, so the whole change happens within one step while the circle is
            // at 26. The uncover must start after it, or the old screen would show through.
            Swap();
            StartCoroutine(Wipe(false));
            yield break;
        }

        if (!startTransition)
        {
            if (wipeIntoSession && (waves == null || waves.IsDone))
            {
                wavesStarted++;
                waves = StartCoroutine(Waves());
            }
            // Set only after the uncover, so that Swap still sees false during the first Play and
            // sends it straight into a session. Later presses of Play go to the upgrade screen.
            if (!Tutorials.tutPlayed_afterFirstSession && !Tutorials.shouldTutotialBlocksAppear) Tutorials.tutPlayed_afterFirstSession = true;
            if (isMiningSessionTransition_upgrades)
            {
                dontOpenSettings = false;
                TheMarket.isInMiningSessionWithItems = false;
            }
        }
        // Must come before pressedToTheWorldCore is cleared below.
        if (TheEnding.pressedToTheWorldCore) dontOpenSettings = false;
        // The intents are dropped only now, when both halves have read them. One left set would
        // make the next wipe repeat its screen change.
        isUpgradeSceenTransition = false;
        isMiningSessionTransition_upgrades = false;
        isMiningSessionTransition_zvr = false;
        SettingsOptions.pressPlayMainMenu = false;
        SettingsOptions.pressBackToMainMenu = false;
        SettingsOptions.pressedResetBTN = false;
        TheEnding.pressedToTheWorldCore = false;
        SetOn(transitionBlock, false);
        SetOn(circleObject, false);
        startTransition = false;
        isInTransition = false;
        SettingsOptions.isInResetFrame = false;
        wipeIntoSession = false;
    }

    void SetCircle(float s)
    {
        if (circleObject != null) circleObject.Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>
    /// Waits half a second after the uncover before the waves begin. Swap stops this routine if
    /// another wipe closes first.
    /// </summary>
    IEnumerator Waves()
    {
        yield return Platform.Wait.Seconds(0.5f);
        setMiningSceenScript.StartWaveAnim();
    }

    /// <summary>
    /// Started inside Swap, so its wait runs alongside the uncover and the text bounces at about
    /// the time the circle has gone.
    /// </summary>
    IEnumerator ShortDelay()
    {
        yield return Platform.Wait.Seconds(0.35f);
        setMiningSceenScript.SetStartMiningTextWithBounce();
    }

    /// <summary>The swap while the circle is closed: per-session resets, then the screens the intent asks for.</summary>
    void Swap()
    {
        // Decided here for the end of the uncover, which starts waves only when the wipe leads
        // into a session. Play with tutPlayed_afterFirstSession already true leads to the upgrade
        // screen, so it gives false and no waves.
        bool firstPlayIntoSession = SettingsOptions.pressPlayMainMenu && !Tutorials.tutPlayed_afterFirstSession;
        wipeIntoSession = isUpgradeSceenTransition || isMiningSessionTransition_zvr || firstPlayIntoSession;

        // Whatever the last screen left running of a session stops here; a wipe into a session starts afresh.
        if (waves != null) { StopCoroutine(waves); waves = null; }
        setMiningSceenScript.StopSession();

        // 1. Per-session resets.
        setMiningSceenScript.ReturnObjectsToPool();
        oreGemsAndCoinsScript.ResetOresAndGemsThisRound();
        Worlds.expansionIncreaseTotal = 0; Worlds.steadyGainsMultiplierTotal = 0; Worlds.risingPowerIncreaseTotal = 0;
        SkillTree.xpMultiplier10SecTotal = 0; SkillTree.circleSize10SecTotal = 0;
        SkillTree.oreMultiplier10SecTotal = 0; SkillTree.oreMultiplier15SecTotal = 0;
        SetMiningSceen.totalOresOnScreen = 0;
        SetMiningSceen.totalGemsOnScreen = 0;
        OreGemsAndCoins.totalHaloMultiplier = 0;
        Artifacts.oneArtifactSpawned = false; Artifacts.oneArtifactMined = false; Artifacts.setArtifactFrame = false;
        SetMiningSceen.ClearArtifactSpawnedFlags();
        OreGemsAndCoins.mostOresMined = 0; OreGemsAndCoins.mostGemsMined = 0;
        SetOn(artifactFoundPopUp, false);
        if (artifactStuckParent != null && artifactStuckParentParent != null)
        {
            artifactStuckParent.Transform.SetParent(artifactStuckParentParent.Transform, true);
            // Set after the reparenting, because a local position is measured from the current
            // parent.
            artifactStuckParent.Transform.LocalPosition = new Vector3(-1167f, 659f, 0f);
        }

        // 2. Upgrade screen into a session.
        if (isUpgradeSceenTransition)
        {
            tabScenesScript.CheckMinePopUps();
            TheMarket.isInMiningSessionWithItems = true;
            SetOn(xpSlider, true);
            setMiningSceenScript.ReturnObjectsToPool();
            tabScenesScript.TransitionReset();
            FreeItems();
        }

        // 3. Results to the upgrade screen.
        if (isMiningSessionTransition_upgrades)
        {
            if (TheEnding.isEndingCompleted) SetOn(endingToggle, true);
            ShowTheTabsSlider();
            TheAnvil.pickaxe19MultiplierMAX = 0;
            theMarketScript.ResetBetweenTransitions();
            SetOn(particlesUpgradeScreen, true);
            SetOn(upgradeScreen, true);
        }

        // 4. Results into the next session.
        if (isMiningSessionTransition_zvr)
        {
            TheMarket.isInMiningSessionWithItems = true;
            theMarketScript.ResetBetweenTransitions();
            TheMarket.timeAddedWhenUseItems = 0;
            TheAnvil.pickaxe19MultiplierMAX = 0;
            // Runs before FreeItems, whose last act is to size the used-items frame, so the frame
            // is sized after both ways of using items.
            if (TheMarket.isAutoUseItems) theMarketScript.UseAllAvialableItems();
            FreeItems();
        }

        // 5. The main menu's Play.
        if (SettingsOptions.pressPlayMainMenu)
        {
            if (!Tutorials.tutPlayed_afterFirstSession)
            {
                // The first Play skips the upgrade screen: its canvases go off, and the level is
                // chosen before SetTheLevel is called.
                Worlds.levelSelected = 1;
                SetOn(canvas_particlesUpgradeSreen, false);
                SetOn(canvas_upgradeScreen, false);
                setMiningSceenScript.SetTheLevel();
                Worlds.isLevel1Loaded = true;
            }
            else
            {
                // Play leads to the upgrade screen, even when the menu was reached from a session screen.
                SetOn(canvas_particlesUpgradeSreen, true);
                SetOn(canvas_upgradeScreen, true);
            }
            SetOn(mainMenuSettingsBtn, true);
            SetOn(mainMenuBackground, false);
            SetOn(mainMenyUI, false);
            skillTreeScript.CheckFallingParticles(false, 463);
        }

        // 6. Back to the main menu.
        if (SettingsOptions.pressBackToMainMenu) ShowMainMenu();

        // 7. Every wipe.
        anvilScript.SetCircleSize();
        anvilScript.SetPickaxeDamage();
        worldsScript.SetTalentsMultipliers();
        worldsScript.SetOreAndXPMultiplier();
        SpawnProjectiles.isBeamofDestructionActive = false;
        SpawnProjectiles.isThorsHammerActive = false;
        TheMarket.totalGunpowderIncrease = 0; TheMarket.totalAnomalyBottleIncrease = 0; TheMarket.totalOreMushroom = 0;
        TheMarket.totalGemMushroom = 0; TheMarket.totalXpMushroom = 0; TheMarket.totalDamageMushroom = 0;
        TheAnvil.pickaxe8ThresholdReached = false; TheAnvil.pickaxe20ThresholdReached = false;
        TheAnvil.pickaxe8RocksMined = 0; TheAnvil.pickaxe22OreMultiplierMAX = 0; TheAnvil.pickaxe20RocksMined = 0;
        TheAnvil.pickaxe15RocksMined = 0; TheAnvil.pickaxe15TimesHitThreshold = 0;
        SpawnProjectiles.bigBombsOnScreen = 0; SpawnProjectiles.molotovesOnScreen = 0; SpawnProjectiles.dynamitesOnScreen = 0;
        SpawnProjectiles.brokenRocksOnScreen = 0; SpawnProjectiles.totalPickaxesOnScreen = 0; SpawnProjectiles.totalCritEffectsOnscreen = 0;
        setMiningSceenScript.SetTimerBeginning();
        levelScript.ResetBetweenTransitions();
        minesScript.CheckMineUnlocked();

        // 8. The gems and coins panels.
        if (SettingsOptions.viewGemsInSkillTree && isMiningSessionTransition_upgrades && allGems != null)
        {
            // Step 8 shows the gems only on the way from results to the upgrade screen with the
            // option on, and otherwise hides them. Steps 10 and 11 and the check after step 12 may
            // show them again, so they must stay below it.
            SetOn(allGems, true);
            allGems.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            allGems.Transform.LocalPosition = new Vector3(-728.5f, 355.8f, 0f);
        }
        else SetOn(allGems, false);
        if (TabScenes.currentScreen != 4 && TabScenes.currentScreen != 5) SetOn(allCoins, false);

        // 9. The full progress reset.
        if (SettingsOptions.pressedResetBTN)
        {
            SettingsOptions.isInSettings = false;
            SetOn(resetFrame, false);
            SetOn(settingsFrame, false);
            resetScript.ResetBalanceVariables();
            resetScript.ResetNonBalanceVariables();
            setMiningSceenScript.ReturnObjectsToPool();
            tabScenesScript.ResetTabScenes();
            skillTreeScript.ResetSkillTree();
            worldsScript.WorldsReset();
            theAnvilSCript.ResetTheAnvil();
            theMarketScript.ResetTheMarket();
            minesScript.ResetTheMines();
            artifactScript.ResetArtifacts();
            levelScript.ResetLevel();
            oreGemsAndCoinsScript.ResetOresGemsCoins();
            zoomScript.ResetZoom();
            endingScript.ResetEnding();
            ShowMainMenu();
            // Comes after ShowMainMenu, which makes the same call with false, so that true is the
            // last word after a reset.
            skillTreeScript.CheckFallingParticles(true, 550);
            SetOn(canvas_particlesUpgradeSreen, true);
            SetOn(canvas_upgradeScreen, true);
        }

        // 10. To the World Core.
        if (TheEnding.pressedToTheWorldCore)
        {
            isInCorePopUp = true;
            SetOn(endingFrame, false); SetOn(treasureChest, false); SetOn(skillTreeScreen, false);
            SetOn(endingAnim, false); SetOn(endingPopUpFrame, false);
            SetOn(endingToggle, true); SetOn(worldCoreScreen, true); SetOn(endingPopUp, true); SetOn(coreTreeAnim, true);
            SetMiningSceen.isInMiningSession = false;
            // Must be set before ShowTheTabsSlider, which reads it to pick the core slider over
            // the tree's.
            TheEnding.isInTheCoreScreen = true;
            // Cleared before step 12, which therefore takes its ordinary branch and puts the
            // treasure chest away.
            TabScenes.endingIsPlaying = false;
            // The tree's slider stayed on from before the final session: the core's takes its place.
            ShowTheTabsSlider();
            theMarketScript.ResetBetweenTransitions();
            SetOn(particlesUpgradeScreen, true);
            SetOn(upgradeScreen, true);
            ShowGemsPanel();
        }

        // 11. Main-menu bookkeeping.
        if (SettingsOptions.pressPlayMainMenu)
        {
            SettingsOptions.isInMainMenu = false;
            if (TabScenes.isInMines) SetOn(allGems, true);
        }

        // 12. The session display.
        if (TabScenes.endingIsPlaying)
        {
            StartCoroutine(ShortDelay());
            SetOn(endingFrame, false);
            SetOn(treasureChest, true);
            SetSessionDisplay(false);
            SetOn(endingGoldTiles, true);
            SetOn(goldTiles, false);
        }
        else
        {
            SetOn(treasureChest, false);
            SetSessionDisplay(true);
            SetOn(endingGoldTiles, false);
            SetOn(goldTiles, Worlds.levelSelected == 12);
        }
        if (SettingsOptions.pressPlayMainMenu && TabScenes.isInSkillTree && SettingsOptions.viewGemsInSkillTree) ShowGemsPanel();

        // 13.
        oreGemsAndCoinsScript.DisplayCurrentMultiplier();
    }

    /// <summary>
    /// Shared by the way back to the menu and the full reset.
    /// </summary>
    void ShowMainMenu()
    {
        SetOn(mainMenuSettingsBtn, false);
        SetOn(mainMenuBackground, true);
        SetOn(mainMenyUI, true);
        // The settings the way back was pressed in go with the screen they were opened over: the
        // menu comes back with its own buttons free.
        SetOn(settings, false);
        SetOn(settingsFrame, false);
        SettingsOptions.isInSettings = false;
        SettingsOptions.isInMainMenu = true;
        skillTreeScript.CheckFallingParticles(false, 550);
    }

    /// <summary>On a phone, the one zoom slider of the skill-tree tab's current view.</summary>
    void ShowTheTabsSlider()
    {
        if (!MobileScript.isMobile) return;
        SetOn(coreSlider, false);
        SetOn(skillTreeSlider, false);
        // Both sliders were switched off first, so just one is left on.
        SetOn(TheEnding.isInTheCoreScreen ? coreSlider : skillTreeSlider, true);
    }

    void ShowGemsPanel()
    {
        if (allGems == null) return;
        SetOn(allGems, true);
        GridLayout grid = allGems.GetComponent<GridLayout>();
        if (grid != null) grid.CellSize = new Vector2(294.8f, 102f);
        allGems.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        allGems.Transform.LocalPosition = new Vector3(-728.5f, 355.8f, 0f);
    }

    void SetSessionDisplay(bool on)
    {
        SetOn(goldOreFrame, on); SetOn(allOresFrame, on); SetOn(allGemsFrame, on); SetOn(levelSlider, on);
        SetOn(timer, on); SetOn(itemsTopRight, on); SetOn(endSessionBtn, on); SetOn(multipliersTexts, on);
    }

    // The free items of the On The House card and of pickaxe 10, then the used-items frame.
    void FreeItems()
    {
        if (Worlds.isOnTheHouseChosen) theMarketScript.OnTheHouseUseItems(Worlds.onTheHouseItemCount);
        bool pick10 = TheAnvil.PickaxeBuffActive(10);
        // The chance is a percentage: at 25, a roll of 24.9 uses one item and 25 does not. Without
        // the pickaxe buff no roll is made.
        if (pick10 && Random2.Range(0f, 100f) < TheAnvil.pickaxe10ItemUseChance) theMarketScript.OnTheHouseUseItems(1);
        SetItemUsedFrame();
    }

    /// <summary>
    /// Counts the kinds of item used, not the uses: counts of 3, 0 and 1 give 2. The normal size
    /// and place are set first, which undoes an earlier shrink; only more than 22 kinds on level 11
    /// or 12 shrinks the frame, so 22 still keeps the normal size.
    /// </summary>
    public void SetItemUsedFrame()
    {
        if (itemsUsedFrame == null) return;
        itemsUsedFrame.Transform.LocalScale = new Vector3(0.6034f, 0.6034f, 0f);
        itemsUsedFrame.Transform.LocalPosition = new Vector3(762.3f, 351.1f, 0f);
        int used = 0;
        if (TheMarket.itemUsedTimes != null)
            for (int i = 0; i < TheMarket.itemUsedTimes.Length; i++) if (TheMarket.itemUsedTimes[i] > 0) used++;
        if (used > 22)
        {
            if (Worlds.levelSelected == 11)
            {
                itemsUsedFrame.Transform.LocalScale = new Vector3(0.5459f, 0.5459f, 0f);
                itemsUsedFrame.Transform.LocalPosition = new Vector3(768.4f, 360.4f, 0f);
            }
            else if (Worlds.levelSelected == 12)
            {
                itemsUsedFrame.Transform.LocalScale = new Vector3(0.536f, 0.536f, 0f);
                itemsUsedFrame.Transform.LocalPosition = new Vector3(770.8f, 360.4f, 0f);
            }
        }
    }

    /// <summary>
    /// Skips missing objects, and those already in the wanted state, so repeated calls during a
    /// swap cause no needless SetActive.
    /// </summary>
    static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
