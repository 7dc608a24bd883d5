/*
 * Switches the upgrade screen between seven tabs and starts a mining run from it. SelectTab is the
 * centre: it refreshes the locks, hides what the tabs share, clears the isIn flags, then turns on
 * the chosen tab's screen, background, marker and totals. Awake opens the skill tree this way, and
 * StartUp refreshes the locks again after a short wait. Much of the state is static, so TheAnvil
 * reads and changes some of it directly. DelvemoreBTN hands over to the transition, while
 * TransitionReset returns to the skill tree without going through SelectTab.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The upgrade screen's row of seven tabs: shows one tab's screen at a time, keeps which one is open,
/// greys out and names the locked ones, and owns the start-mining button with its final-world prompt.
/// </summary>
public class TabScenes : Component, IDataPersistence
{
    /// <summary>
    /// SelectTab clears all seven before it sets the opened tab's flag. TheAnvil's Update does its
    /// work only while isInAnvil is true, so a flag left standing keeps a hidden tab working.
    /// </summary>
    public static bool isInSkillTree, isInWorlds, isInAnvil, isInMarket, isInMines, isInArtifacts, isInChallenges;
    /// <summary>
    /// The open tab's number, its position in TabNames plus 1, with 0 for none. It is static and so
    /// outlives the component, which is why Awake sets it back.
    /// </summary>
    public static int currentScreen;
    public static bool isWorldsUnlocked;
    public static bool isTheTownUnlocked;
    public static bool isTheMarketUnlocked;
    public static bool isArtifactsUnlocked;
    public static bool isTheMineUnlocked;
    public static bool isTheAnvilUnlocked;
    /// <summary>
    /// Off until StartUp has waited 1.1 seconds in all, so the tab opened by Awake makes no click
    /// at launch. TheAnvil also turns it off for a moment while it rebuilds the shared buffs.
    /// </summary>
    public static bool playSound;
    /// <summary>
    /// Good for one call: it is set just before SelectPickaxe, which skips its click and clears the
    /// flag again.
    /// </summary>
    public static bool dontPlayPickaxeSound;
    /// <summary>
    /// True once the player has confirmed the final world's prompt; it lets DelvemoreBTN pass the
    /// prompt on its second call. Closing the prompt or a full reset clears it.
    /// </summary>
    public static bool endingIsPlaying;

    /// <summary>
    /// The order is binding: index plus 1 is the tab number that ScreenOf, BackgroundOf, Open and
    /// the switches in SelectTab use. Moving a name here without changing those would open the
    /// wrong screen.
    /// </summary>
    public static readonly string[] TabNames = { "SkillTree", "Worlds", "Anvil", "Market", "Mines", "Artifacts", "Challenges" };

    /// <summary>
    /// Awake already runs SelectTab, which calls worldsScript, oreGemScript and theMinesScript
    /// without a null check, so these must be assigned before Awake.
    /// </summary>
    public Worlds worldsScript;
    public OreGemsAndCoins oreGemScript;
    public Tutorials tutorialsScript;
    public TheAnvil theAnvilScript;
    public TheMarket theMarketScript;
    public TheEnding endingScript;
    public SetMiningSceen setMiningScreenScript;
    public Transitions transitionScript;
    public TheMines theMinesScript;

    public GameObject skillTreeScreen, worldsScreen, anvilSreen, marketScreen, minesScreen, artifactsScreen, challengesScreen;
    public GameObject skillTreeBG, worldsBG, anvilBG, marketBG, minesBG, artifactsBG, challengesBG;
    public GameObject skillTreeText, worldsText, anvilText, marketText, minesText, artifactsText, challengesText;
    public GameObject allTotalBarsFrame, allTotalCoinsFrame, allTotalGemsFrame, totalTalentPointFrame, masteryPointsFrame;
    /// <summary>
    /// The lists themselves, which the LayOut methods place and size for a tab. SelectTab shows and
    /// hides the allTotal frames above instead.
    /// </summary>
    public GameObject allBars, allGems, allCoins;
    /// <summary>
    /// One marker for the whole row, moved under the open tab's label rather than kept once per
    /// tab.
    /// </summary>
    public GameObject tabSelected;
    public Label worldsTabText, theMinesTabText, theAnilTabText, theMarketTabText, artifactsTabText, theTownTabText;
    public GameObject worldsTabLock, theMinesTabLock, theAnilTabLock, theMarketTabLock, artifactsTabLock, theTownTabLock;
    public Button worldsTabButton, theMinesTabButton, theAnilTabButton, theMarketTabButton, artifactsTabButton, theTownTabButton;
    public GameObject canvas_UpgradeScreen, canvas_Particles, theMineUpgradesFrame, worldsTextParent, equippedPickaxeFrame,
        challengesCompletedText, artifactToggle, talentCardCollection, levelUpText, sharedBuffsSmalFrame, xpSlider, infoIcon,
        exclamationMark_worldAfford, exclamationMark_mastery1, exclamationMark_mastery2, artifactExcl, skillTreeToggle,
        exclamationMark_worlsUnlocked,
        theCoreScreen, convertFrame, skillTreeSlider, coreSlider, endingPopUpFrame, endingAnimFrame, world8_bg;

    /// <summary>
    /// Reused by CheckMinePopUps at each tab change, so the search needs no new list each time.
    /// </summary>
    readonly List<GameObject> popUps = new(32);

    protected override void Awake()
    {
        SetOn(coreSlider, false);
        SetOn(skillTreeSlider, false);
        // No tab is open before the first selection, so the skill tree really opens.
        currentScreen = 0;
        // The sliders must be off before this call, because on a phone it turns one of them on
        // again.
        SelectTab("SkillTree");
        StartCoroutine(StartUp());
    }

    IEnumerator StartUp()
    {
        // TheAnvil waits the same 0.1 seconds for the save to load. The locks drawn by Awake may
        // still show a new game's values, so they are drawn again after it.
        yield return Wait.Seconds(0.1f);
        CheckTabsUnlocked();
        yield return Wait.Seconds(1f);
        playSound = true;
    }

    /// <summary>
    /// The copier gets the type and not this instance, so it is the class's static fields that can
    /// take part in the save.
    /// </summary>
    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(TabScenes), data);

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TabScenes), data);

    /// <summary>
    /// Any number outside 1 to 7 gives null, which SetOn accepts and ignores.
    /// </summary>
    GameObject ScreenOf(int tab) => tab switch
    {
        1 => skillTreeScreen, 2 => worldsScreen, 3 => anvilSreen, 4 => marketScreen, 5 => minesScreen,
        6 => artifactsScreen, 7 => challengesScreen, _ => null,
    };

    GameObject BackgroundOf(int tab) => tab switch
    {
        1 => skillTreeBG, 2 => worldsBG, 3 => anvilBG, 4 => marketBG, 5 => minesBG, 6 => artifactsBG, 7 => challengesBG, _ => null,
    };

    public void SelectTab(string tabName)
    {
        if (playSound) AudioManager.Instance.Play("UIClick1");
        // Done ahead of the early return below, so pressing the tab that is already open still
        // refreshes the locks.
        CheckTabsUnlocked();
        oreGemScript.LatestWordMultiplier();
        // IndexOf gives -1 for an unknown name, which makes the tab 0. "Mines" stands at index 4
        // and becomes tab 5.
        int tab = Array.IndexOf(TabNames, tabName) + 1;
        // Reopening the open tab would hide and rebuild everything and could ask for its tutorial
        // again. At the first call currentScreen is 0, so tab 1 gets through.
        if (tab > 0 && currentScreen == tab) return;

        // From here down the pieces that belong to particular tabs are hidden whatever was open
        // before. Each case below then turns on just what its own tab needs, so a new piece must
        // be added here as well as to its case.
        SetOn(convertFrame, false);
        worldsScript.CheckFinalWorldKeys();
        SetOn(skillTreeToggle, false); SetOn(theCoreScreen, false); SetOn(xpSlider, false); SetOn(talentCardCollection, false);
        SetOn(artifactToggle, false); SetOn(masteryPointsFrame, false); SetOn(challengesCompletedText, false);
        SetOn(equippedPickaxeFrame, false); SetOn(theMineUpgradesFrame, false); SetOn(worldsTextParent, false);
        SetOn(allTotalBarsFrame, false); SetOn(allTotalCoinsFrame, false); SetOn(totalTalentPointFrame, false); SetOn(allTotalGemsFrame, false);
        for (int t = 1; t <= 7; t++) SetOn(BackgroundOf(t), false);
        SetOn(skillTreeSlider, false); SetOn(coreSlider, false);

        isInSkillTree = isInWorlds = isInAnvil = isInMarket = isInMines = isInArtifacts = isInChallenges = false;
        // Runs before the screens are hidden: it returns just the pop-ups that are active in the
        // hierarchy, and one lying under a screen already switched off would be passed over and
        // stay out of the pool.
        CheckMinePopUps();
        for (int t = 1; t <= 7; t++) SetOn(ScreenOf(t), false);
        ClearCurrencyHovering();

        switch (tab)
        {
            case 1:
                if (MobileScript.isMobile)
                {
                    // The skill tree tab has two faces, the tree and the core, each with its own
                    // slider. The choice here matches the screen swap after Open(1).
                    GameObject slider = TheEnding.isInTheCoreScreen ? coreSlider : skillTreeSlider;
                    SetOn(slider, true);
                    if (slider != null)
                    {
                        bool done = TheEnding.isEndingCompleted;
                        // Once the ending is completed the slider is a little smaller and lower:
                        // scale 2 at y -63, against 2.13 at y -9 before it.
                        float s = done ? 2f : 2.13f;
                        slider.Transform.LocalScale = new Vector3(s, s, 0f);
                        slider.Transform.LocalPosition = new Vector3(886f, done ? -63f : -9f, 0f);
                    }
                }
                LayOutBars(); LayOutGems();
                Marker(skillTreeText);
                Open(1);
                // Open(1) has just shown the tree, so it is swapped for the core here.
                // currentScreen stays 1 and isInSkillTree stays true, so the core counts as the
                // skill tree tab.
                if (TheEnding.isInTheCoreScreen) { SetOn(skillTreeScreen, false); SetOn(theCoreScreen, true); }
                if (TheEnding.isEndingCompleted) SetOn(skillTreeToggle, true);
                break;
            case 2:
                // More than 9 means that 10 talent points are the least that bring up the convert
                // frame.
                if (TheEnding.isEndingCompleted && LevelMechanics.totalTalentPoints > 9) SetOn(convertFrame, true);
                SetOn(exclamationMark_worldAfford, false);
                SetOn(exclamationMark_mastery1, false);
                // The mark of the tab's arrival at level 2 has done its work once the tab is seen.
                SetOn(exclamationMark_worlsUnlocked, false);
                Marker(worldsText);
                Open(2);
                SetOn(worldsTextParent, true);
                if (Worlds.isWorld2Unlocked) SetOn(talentCardCollection, true);
                if (!Tutorials.tutPlayed_worlds)
                {
                    // With both tutorials unseen and, say, 1 mastery point, this flag goes up
                    // before either pop-up is asked for; tutorial 2 follows, and tutorial 3 in the
                    // same opening.
                    if (!Tutorials.tutPlayed_masteryPoints && LevelMechanics.totalMasteryPoints > 0) Tutorials.didBothWorldAndMasteryAppear = true;
                    ShowTutorial(2);
                }
                if (!Tutorials.tutPlayed_masteryPoints && LevelMechanics.totalMasteryPoints > 0) ShowTutorial(3);
                break;
            case 3:
                LayOutBars(); LayOutGems();
                Marker(anvilText);
                Open(3);
                SetOn(equippedPickaxeFrame, true);
                SetOn(sharedBuffsSmalFrame, Worlds.isSharedBuffsChosen);
                if (!Tutorials.tutPlayed_pickaxes) ShowTutorial(5);
                // Must come before SelectPickaxe. Otherwise opening the tab would sound twice,
                // once for the tab and once for the pickaxe it selects again.
                dontPlayPickaxeSound = true;
                theAnvilScript.SelectPickaxe(TheAnvil.pickaxeNumberSelected);
                break;
            case 4:
                LayOutCoins(); LayOutGems();
                Marker(marketText);
                Open(4);
                if (!Tutorials.tutPlayed_theMarket)
                {
                    ShowTutorial(6);
                    theMarketScript.SetAllExclOff();
                }
                break;
            case 5:
                if (TheMines.isXpMinePurchased) SetOn(xpSlider, true);
                // The steps of Open(5) are written out in this case: the flag is already up when
                // CheckMineUnlocked runs, while currentScreen and the screen follow later. A step
                // added to Open has to be added here too.
                isInMines = true;
                theMinesScript.CheckMineUnlocked();
                SetOn(theMineUpgradesFrame, true);
                Marker(minesText);
                currentScreen = 5;
                SetOn(minesScreen, true);
                SetOn(minesBG, true);
                if (!Tutorials.tutPlayed_theMines) ShowTutorial(7);
                break;
            case 6:
                SetOn(artifactExcl, false);
                Marker(artifactsText);
                Open(6);
                SetOn(artifactToggle, true);
                if (!Tutorials.tutPlayed_artifacts) ShowTutorial(8);
                break;
            case 7:
                // The marker sits where the challenges label sits, in the label's own row.
                if (tabSelected != null && challengesText != null)
                {
                    // Marker hangs the marker on the label itself at zero. Here the parent is the
                    // label's own parent, so the label's local position can be copied as it is.
                    tabSelected.Transform.SetParent(challengesText.Transform.Parent, false);
                    tabSelected.Transform.LocalScale = new Vector3(0.92f, 0.92f, 0.92f);
                    tabSelected.Transform.LocalPosition = challengesText.Transform.LocalPosition;
                }
                Open(7);
                SetOn(challengesCompletedText, true);
                break;
        }

        // currentScreen now holds the newly opened tab, and the totals hidden above come back to
        // suit it. Worlds shows talent points, and mastery points once unlocked; artifacts and
        // challenges have no case and show no totals.
        switch (currentScreen)
        {
            case 2:
                if (LevelMechanics.didUnlockMasteryPoints) SetOn(masteryPointsFrame, true);
                SetOn(totalTalentPointFrame, true);
                break;
            case 3: SetOn(allTotalGemsFrame, true); SetOn(allTotalBarsFrame, true); break;
            case 1:
            case 5:
                SetOn(allTotalBarsFrame, true);
                // Gems join the bars on the skill tree when the setting asks for them, and in the
                // core whatever the setting says.
                if (currentScreen == 1 && (SettingsOptions.viewGemsInSkillTree || TheEnding.isInTheCoreScreen)) SetOn(allTotalGemsFrame, true);
                break;
            case 4: SetOn(allTotalCoinsFrame, true); SetOn(allTotalGemsFrame, true); break;
        }
        // The mines add gems to the bars set above and leave levelUpText as it stands; on the
        // other tabs that text is hidden.
        if (currentScreen == 5) { SetOn(allTotalBarsFrame, true); SetOn(allTotalGemsFrame, true); }
        else SetOn(levelUpText, false);
        SetOn(infoIcon, true);
        theMinesScript.UpdateChances();
    }

    // The currency highlight's 48 hover flags, cleared whenever a tab opens.
    static void ClearCurrencyHovering()
    {
        // Sixteen bars, then sixteen coins, then sixteen gems. A new currency needs its flags
        // added here, or its highlight could outlast the tab it was hovered on.
        HighlightCurrency.hovering_goldBar = false;
        HighlightCurrency.hovering_silverBar = false;
        HighlightCurrency.hovering_copperBar = false;
        HighlightCurrency.hovering_sulfurBar = false;
        HighlightCurrency.hovering_obsidianBar = false;
        HighlightCurrency.hovering_titaniumBar = false;
        HighlightCurrency.hovering_realgarBar = false;
        HighlightCurrency.hovering_rhodoniteBar = false;
        HighlightCurrency.hovering_meteoriteBar = false;
        HighlightCurrency.hovering_amberiteBar = false;
        HighlightCurrency.hovering_viridiumBar = false;
        HighlightCurrency.hovering_mythrilBar = false;
        HighlightCurrency.hovering_digititeBar = false;
        HighlightCurrency.hovering_magisiteBar = false;
        HighlightCurrency.hovering_edeniteBar = false;
        HighlightCurrency.hovering_prismiteBar = false;
        HighlightCurrency.hovering_goldCoin = false;
        HighlightCurrency.hovering_silverCoin = false;
        HighlightCurrency.hovering_copperCoin = false;
        HighlightCurrency.hovering_sulfurCoin = false;
        HighlightCurrency.hovering_obsidianCoin = false;
        HighlightCurrency.hovering_titaniumCoin = false;
        HighlightCurrency.hovering_realgarCoin = false;
        HighlightCurrency.hovering_rhodoniteCoin = false;
        HighlightCurrency.hovering_meteoriteCoin = false;
        HighlightCurrency.hovering_amberiteCoin = false;
        HighlightCurrency.hovering_viridiumCoin = false;
        HighlightCurrency.hovering_mythrilCoin = false;
        HighlightCurrency.hovering_digititeCoin = false;
        HighlightCurrency.hovering_magisiteCoin = false;
        HighlightCurrency.hovering_edeniteCoin = false;
        HighlightCurrency.hovering_prismiteCoin = false;
        HighlightCurrency.hovering_ruby = false;
        HighlightCurrency.hovering_quartz = false;
        HighlightCurrency.hovering_amethyst = false;
        HighlightCurrency.hovering_peridot = false;
        HighlightCurrency.hovering_sphene = false;
        HighlightCurrency.hovering_emerald = false;
        HighlightCurrency.hovering_fireOpal = false;
        HighlightCurrency.hovering_diamond = false;
        HighlightCurrency.hovering_spinel = false;
        HighlightCurrency.hovering_slimestone = false;
        HighlightCurrency.hovering_tanzanite = false;
        HighlightCurrency.hovering_ammolite = false;
        HighlightCurrency.hovering_redOpal = false;
        HighlightCurrency.hovering_alexandrite = false;
        HighlightCurrency.hovering_moonstone = false;
        HighlightCurrency.hovering_solarite = false;
    }

    /// <summary>
    /// Turns one tab on and nothing off, so the caller must already have cleared the flags and
    /// hidden the other screens, as SelectTab does.
    /// </summary>
    void Open(int tab)
    {
        switch (tab)
        {
            case 1: isInSkillTree = true; break;
            case 2: isInWorlds = true; break;
            case 3: isInAnvil = true; break;
            case 4: isInMarket = true; break;
            case 5: isInMines = true; break;
            case 6: isInArtifacts = true; break;
            case 7: isInChallenges = true; break;
        }
        currentScreen = tab;
        SetOn(ScreenOf(tab), true);
        SetOn(BackgroundOf(tab), true);
    }

    void Marker(GameObject label)
    {
        if (tabSelected == null || label == null) return;
        // The parent is set first because scale and position are local to it. Zero then puts the
        // marker at the label's own origin, wherever the label sits in the row.
        tabSelected.Transform.SetParent(label.Transform, false);
        tabSelected.Transform.LocalScale = new Vector3(0.92f, 0.92f, 0.92f);
        tabSelected.Transform.LocalPosition = Vector3.Zero;
    }

    // A tutorial the tab would show; with tutorials switched off it counts as seen at once.
    void ShowTutorial(int n)
    {
        tutorialsScript.TutorialPopUp(n);
        // With tutorials switched on nothing is marked here, so the tutPlayed flag stays false
        // until Tutorials itself sets it.
        if (!Tutorials.shouldTutotialBlocksAppear) Tutorials.SetPlayed(n);
    }

    /// <summary>
    /// The skill tree and the anvil use the same bar list. A list without a GridLayout is still
    /// moved, but keeps its cell size.
    /// </summary>
    void LayOutBars()
    {
        if (allBars == null) return;
        allBars.Transform.LocalPosition = new Vector3(-940f, 342f, 0f);
        GridLayout g = allBars.GetComponent<GridLayout>();
        if (g != null) g.CellSize = new Vector2(352.9f, 75.2f);
    }

    /// <summary>
    /// Shared by the skill tree, the anvil and the market, and applied by TransitionReset too, so a
    /// changed number here moves the gems on all of them.
    /// </summary>
    void LayOutGems()
    {
        if (allGems == null) return;
        allGems.Transform.LocalPosition = new Vector3(-728.5f, 355.8f, 0f);
        allGems.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        GridLayout g = allGems.GetComponent<GridLayout>();
        if (g != null) g.CellSize = new Vector2(294.8f, 102f);
    }

    void LayOutCoins()
    {
        if (allCoins == null) return;
        allCoins.Transform.LocalPosition = new Vector3(-944f, 341f, 0f);
        allCoins.Transform.LocalScale = new Vector3(1.028f, 1.028f, 0f);
        GridLayout g = allCoins.GetComponent<GridLayout>();
        if (g != null) g.CellSize = new Vector2(352.9f, 75.2f);
    }

    /// <summary>
    /// The skill tree is left out, since it has no lock. Calling this is harmless at any time,
    /// because it just redraws the six tabs from the current progress.
    /// </summary>
    public void CheckTabsUnlocked()
    {
        // Worlds and artifacts read progress directly, level 2 and a first artifact found; the
        // other four tabs each have a saved-style flag of their own.
        SetTab(LevelMechanics.level > 1, worldsTabButton, worldsTabText, worldsTabLock, LocalizationScript.worlds);
        SetTab(isTheMineUnlocked, theMinesTabButton, theMinesTabText, theMinesTabLock, LocalizationScript.theMines);
        SetTab(isTheAnvilUnlocked, theAnilTabButton, theAnilTabText, theAnilTabLock, LocalizationScript.theAnvil);
        SetTab(isTheMarketUnlocked, theMarketTabButton, theMarketTabText, theMarketTabLock, LocalizationScript.theMarket);
        SetTab(Artifacts.totalArtifactsFound > 0, artifactsTabButton, artifactsTabText, artifactsTabLock, LocalizationScript.artifacts);
        SetTab(isTheTownUnlocked, theTownTabButton, theTownTabText, theTownTabLock, null);
    }

    /// <summary>
    /// Missing pieces are skipped one by one, so a tab without a button or label still gets the
    /// rest. A null text leaves the label's wording alone on unlocking.
    /// </summary>
    void SetTab(bool unlocked, Button button, Label label, GameObject lockIcon, string text)
    {
        if (unlocked)
        {
            if (button != null) button.Interactable = true;
            if (label != null && text != null) label.Text = text;
            SetOn(lockIcon, false);
            SetTextColorFromHex(label, "#FFFFFF");
        }
        else
        {
            if (button != null) button.Interactable = false;
            if (label != null) label.Text = "???????????";
            SetTextColorFromHex(label, "#ADADAD");
        }
    }

    /// <summary>
    /// Hands the bar and gem pop-ups that are still showing back to their pools, so none is left
    /// floating over the next tab. Inactive ones are skipped, which keeps a pop-up already put away
    /// from being returned twice.
    /// </summary>
    public void CheckMinePopUps()
    {
        ObjectPool pool = ObjectPool.instance;
        popUps.Clear();
        GameObject.FindGameObjectsWithTag("BarPopUp", popUps);
        for (int i = 0; i < popUps.Count; i++) if (popUps[i].ActiveInHierarchy) pool.ReturnBarPopUpToPool(popUps[i]);
        // Emptied between the two searches so that no bar pop-up can reach the gem pool. The last
        // Clear drops the references to objects the pool now holds.
        popUps.Clear();
        GameObject.FindGameObjectsWithTag("GemPopUp", popUps);
        for (int i = 0; i < popUps.Count; i++) if (popUps[i].ActiveInHierarchy) pool.ReturnGemMinePopUpToPool(popUps[i]);
        popUps.Clear();
    }

    /// <summary>The start-mining button.</summary>
    public void DelvemoreBTN()
    {
        // A press during a running transition is dropped, so one run cannot be started on top of
        // another.
        if (Transitions.isInTransition) return;
        if (Worlds.levelSelected != 8) SetOn(world8_bg, false);
        // World 12 takes two passes until the ending is completed. The first press shows the
        // prompt and returns; PressPlayEnding then sets endingIsPlaying and calls this again,
        // which skips the prompt, sets the music and starts the run.
        if (Worlds.levelSelected == 12 && !TheEnding.isEndingCompleted)
        {
            if (!endingIsPlaying)
            {
                AudioManager.Instance.Play("UIClick1");
                SetOn(endingPopUpFrame, true);
                SetOn(endingAnimFrame, true);
                endingAnimFrame.GetComponent<ClipPlayer>().Play("Open");
                return;
            }
            if (SettingsOptions.isLofiOn) setMiningScreenScript.SoundVolumeSet("MusicLofi", true, 1f, 0f, 1.5f, false);
            else setMiningScreenScript.SoundVolumeSet("Music", true, 0.55f, 0f, 1.5f, false);
        }
        // Both flags are set ahead of StartTransition so that it can already read them.
        Transitions.dontOpenSettings = true;
        Transitions.isUpgradeSceenTransition = true;
        transitionScript.StartTransition(true);
        // Marks the chosen world as loaded once StartTransition has returned, so whatever that
        // call does at once still sees the old flags. Number 13 is the secret level, and a number
        // outside 1 to 13 marks nothing.
        switch (Worlds.levelSelected)
        {
            case 1: Worlds.isLevel1Loaded = true; break;
            case 2: Worlds.isLevel2Loaded = true; break;
            case 3: Worlds.isLevel3Loaded = true; break;
            case 4: Worlds.isLevel4Loaded = true; break;
            case 5: Worlds.isLevel5Loaded = true; break;
            case 6: Worlds.isLevel6Loaded = true; break;
            case 7: Worlds.isLevel7Loaded = true; break;
            case 8: Worlds.isLevel8Loaded = true; break;
            case 9: Worlds.isLevel9Loaded = true; break;
            case 10: Worlds.isLevel10Loaded = true; break;
            case 11: Worlds.isLevel11Loaded = true; break;
            case 12: Worlds.isLevel12Loaded = true; break;
            case 13: Worlds.isLevelSecretLoaded = true; break;
        }
    }

    public void PressPlayEnding()
    {
        // Must be set before the call, or DelvemoreBTN would just open the prompt again. The click
        // is played here because that second pass plays none.
        endingIsPlaying = true;
        DelvemoreBTN();
        AudioManager.Instance.Play("UIClick1");
    }

    public void PressCloseEnding()
    {
        AudioManager.Instance.Play("UIClick1");
        Display.SetCursor(null);
        // Brings the prompt back at the next press on world 12. endingAnimFrame keeps its active
        // state, and its "Open" clip is played afresh then.
        endingIsPlaying = false;
        SetOn(endingPopUpFrame, false);
    }

    /// <summary>
    /// Sets the skill tree state by hand rather than through SelectTab, which would return early
    /// with the tree already open and could play a click. Both canvases are left off, so the caller
    /// has to show them again.
    /// </summary>
    public void TransitionReset()
    {
        SetOn(allCoins, false); SetOn(talentCardCollection, false); SetOn(masteryPointsFrame, false);
        SetOn(challengesCompletedText, false); SetOn(equippedPickaxeFrame, false); SetOn(theMineUpgradesFrame, false);
        SetOn(worldsTextParent, false); SetOn(artifactToggle, false); SetOn(canvas_UpgradeScreen, false); SetOn(canvas_Particles, false);
        SetOn(allTotalCoinsFrame, false); SetOn(totalTalentPointFrame, false); SetOn(allTotalGemsFrame, false);
        // Starts at 2 because tab 1 is switched on below.
        for (int t = 2; t <= 7; t++) { SetOn(ScreenOf(t), false); SetOn(BackgroundOf(t), false); }
        isInArtifacts = isInWorlds = isInAnvil = isInMarket = isInMines = false;
        isInSkillTree = true;
        // A later SelectTab("SkillTree") now returns early, so what this method leaves showing is
        // what the player will see.
        currentScreen = 1;
        SetOn(skillTreeScreen, true);
        SetOn(skillTreeBG, true);
        SetOn(allTotalBarsFrame, true);
        // The same swap as in SelectTab: in the core, the tree's screen gives way while the tab
        // number stays 1.
        if (TheEnding.isInTheCoreScreen) { SetOn(skillTreeScreen, false); SetOn(theCoreScreen, true); }
        Marker(skillTreeText);
        LayOutGems();
    }

    /// <summary>
    /// Expects the progress it reads to be reset already. TransitionReset shows the core again if
    /// TheEnding.isInTheCoreScreen is still true, and CheckTabsUnlocked draws the locks from
    /// whatever level, flags and artifact count it finds.
    /// </summary>
    public void ResetTabScenes()
    {
        endingIsPlaying = false;
        SetOn(theCoreScreen, false); SetOn(skillTreeToggle, false); SetOn(exclamationMark_worldAfford, false);
        SetOn(exclamationMark_mastery2, false); SetOn(exclamationMark_mastery1, false); SetOn(sharedBuffsSmalFrame, false);
        SetOn(artifactExcl, false);
        TransitionReset();
        CheckTabsUnlocked();
    }

    public static void SetTextColorFromHex(Label text, string hex)
    {
        // A null or unreadable colour is logged and the text keeps its old one. The label is
        // checked afterwards, so a bad colour is reported even when there is no label.
        if (hex == null || !Color.TryParseHex(hex, out Color c))
        {
            Log.Warning("Invalid hex color: " + hex);
            return;
        }
        if (text != null) text.Color = c;
    }

    static void SetOn(GameObject go, bool on)
    {
        // Compares the object's own switch, not whether it is visible, so a piece under a hidden
        // parent is still set correctly for when the parent returns. Null is ignored, and an
        // object already in the wanted state is not set again.
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
