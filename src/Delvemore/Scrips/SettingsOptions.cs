using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The settings screen: the frame opened from any screen (its button or Escape), the window's
/// resolution and mode on a computer, the options saved with the game, the pop-up caps, the music
/// style, the progress reset with its confirmation, the credits, quitting, the two one-time launch
/// warnings, the main menu's play and back buttons, the menu's floating logo, and on a phone the
/// tap panels that stand in for hover tooltips.
/// </summary>
public class SettingsOptions : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static SettingsOptions() => SaveFieldCopier.Load(typeof(SettingsOptions), new GameData());

    // Saved: this component's part of the save record.
    // Settings that travel with the save.
    public static bool viewGemsInSkillTree;
    public static bool playTooltipAnim;
    public static bool displayOres;
    public static bool displayGemS;
    public static bool displayXP;
    public static bool isLofiOn;
    public static bool highlightCurrenct;
    public static bool displaySkillTreeIcons;
    public static bool showJoystick;
    public static int maxOreSpawn;
    public static int maxGemSpawn;

    // Not saved: which frame is open, and the intent flags a screen change reads in the middle of its wipe.
    public static bool isInSettings;
    /// <summary>The game opens on the main menu.</summary>
    public static bool isInMainMenu = true;
    public static bool isInResetFrame;
    public static bool isInCredits;
    public static bool pressPlayMainMenu;
    public static bool pressBackToMainMenu;
    public static bool pressedResetBTN;
    /// <summary>1 while the game runs in a window, 0 in full screen.</summary>
    public static int saveFullsScreen;
    public static int minesUpgradeNumber;

    /// <summary>The drop-down's rows, in this order.</summary>
    public static readonly Resolution[] ResolutionList =
    {
        new(800, 600), new(1024, 768), new(1280, 720), new(1280, 800), new(1280, 1024), new(1366, 768), new(1600, 900), new(1920, 1080),
        new(1920, 1200), new(2560, 1440), new(2560, 1600), new(2560, 1080), new(3440, 1440), new(3840, 1440), new(3840, 2160), new(3840, 2400),
    };

    public const string WarningKey = "warning", SteamDeckWarningKey = "steamDeckWarning", SaveIndexKey = "saveIndex",
        ScreenWidthKey = "ScreenWidth", ScreenHeightKey = "ScreenHeight", FullScreenKey = "SaveFullScreen";

    /// <summary>Seconds after launch before the drop-down takes effect (its first changes are the launch's own).</summary>
    public const float ResolutionGrace = 1.05f;

    // Per instance.
    public Resolution[] resolutions = ResolutionList;
    public int resolutionIndexSave;
    public bool triggerResolution;
    public int saveWidth, saveHeight;
    public int clickedEpilepsyOk = 1, clickedSteamDeckOk = 1;

    // Scene references.
    public SkillTree skillTreeScript;
    public Transitions transitionScript;
    public SetMiningSceen setMiningSceenScript;
    public TheAnvil theAnvilScript;
    public Dropdown resolutionDropdown;
    public GameObject settingsFrame, fullScreenCheckmark, epilepsyFrame, steamDeckFrame, resetFrame, creditsFrame;
    /// <summary>What only makes sense away from the main menu (the way back to it).</summary>
    public GameObject settings;
    public Button steamDeckOkButton;
    public GameObject viewGemsCheckmark, highlightCheckmark, skillTreeIconsCheckmark, tooltipAnimCheckmark, oresCheckmark, xpCheckmark, gemsCheckmark,
        joystickCheckmark, lofiCheckmark;
    public GameObject allGemsFrame, mainMenu;
    public GameObject oreMultiplierDisplay, xpMultiplierDisplay, gemMultiplierDisplay;
    public Slider maxOreSlider, maxGemSlider;
    public Label maxOreText, maxGemText;
    public GameObject joystick;
    public GameObject logo;
    /// <summary>A diagnostic label; it stays empty (no folder path of the player's is put on screen).</summary>
    public Label testingTexts;
    // The phone's tap panels, their dark backdrop and their buttons.
    public GameObject mobileBackdrop, infoPanel, worldsPanel, shopPanel, minesPercentPanel, artifactPanel, minesUpgradePanel;
    public GameObject closeButton, purchaseButton, levelUpButton, upgradeButton;

    /// <summary>The settings screen's own texts, by key, rewritten when the language changes.</summary>
    public readonly List<(Label Label, string Key)> ownTexts = new();
    int textsLanguage = -2;

    /// <summary>The floating logo's scale: this much of its kept scale, swaying by the range (the menu's title is drawn at scale 1).</summary>
    public float logoScaleBase = 1f, logoScaleRange = 0.2f / 8.1f;

    /// <summary>
    /// The outside links' addresses. None is given to the game, so each is empty and its button is
    /// left off the screen; an address put here must be a fixed https address.
    /// </summary>
    public static string steamAddress, youtubeAddress, discordAddress, iosGamesAddress, googlePlayGamesAddress;

    protected override void Awake()
    {
        isInMainMenu = true;
        string steamDeck = Device.GetEnv("SteamDeck");
        if (!string.IsNullOrEmpty(steamDeck))
        {
            bool seen = Prefs.HasKey(SteamDeckWarningKey);
            SetOn(steamDeckFrame, !seen);
            if (!seen && steamDeckOkButton != null) steamDeckOkButton.Interactable = false;
        }
        SetOn(epilepsyFrame, !Prefs.HasKey(WarningKey));
        triggerResolution = true;
        int stored = Prefs.GetInt(SaveIndexKey, -1);
        // A stored row outside the list (an older or edited file) is no row: the window size finds one instead.
        if (Prefs.HasKey(SaveIndexKey) && stored >= 0 && stored < resolutions.Length) resolutionIndexSave = stored;
        else FindResolutionIndex();
        saveFullsScreen = Prefs.HasKey(FullScreenKey) ? Prefs.GetInt(FullScreenKey) : 0;

        // A phone's screen is the game's: there is no window to arrange.
        if (MobileScript.isMobile)
        {
            StartCoroutine(Wait());
            return;
        }
        if (saveFullsScreen == 1)
        {
            Display.FullScreen = false;
            SetOn(fullScreenCheckmark, false);
        }
        else
        {
            Display.FullScreen = true;
            SetOn(fullScreenCheckmark, true);
        }
        if (Prefs.HasKey(ScreenWidthKey))
        {
            saveWidth = Prefs.GetInt(ScreenWidthKey);
            saveHeight = Prefs.GetInt(ScreenHeightKey);
            if (Fits(saveWidth, saveHeight)) Display.SetResolution(saveWidth, saveHeight, Display.FullScreen);
            else
            {
                // A size of 0 or beyond the monitor is not applied; the window takes the stored row, or
                // the largest row that fits, and the drop-down names that row.
                Log.Warning($"Settings: the stored window size {saveWidth} x {saveHeight} does not fit the screen; a listed size is used");
                int row = FittingRow(resolutionIndexSave);
                if (row >= 0)
                {
                    Resolution r = resolutions[row];
                    Display.SetResolution(r.Width, r.Height, Display.FullScreen);
                    resolutionIndexSave = row;
                    saveWidth = r.Width;
                    saveHeight = r.Height;
                }
            }
        }
        else Display.FullScreen = true;
        // The drop-down names the window's row: a stored row the screen cannot hold is never shown as chosen.
        int fitting = FittingRow(resolutionIndexSave);
        if (fitting >= 0) resolutionIndexSave = fitting;
        StartCoroutine(Wait());
    }

    static bool Fits(int w, int h)
    {
        Resolution m = Display.Monitor;
        return w > 0 && h > 0 && w <= m.Width && h <= m.Height;
    }

    /// <summary>
    /// The row a choice is applied as: the row itself when the monitor holds it, else the largest row
    /// that fits (a window bigger than the screen would put the settings out of reach); -1 when none fits.
    /// </summary>
    int FittingRow(int row)
    {
        if (row >= 0 && row < resolutions.Length && Fits(resolutions[row].Width, resolutions[row].Height)) return row;
        int best = -1;
        for (int i = 0; i < resolutions.Length; i++)
        {
            Resolution r = resolutions[i];
            if (Fits(r.Width, r.Height) && (best < 0 || (long)r.Width * r.Height >= (long)resolutions[best].Width * resolutions[best].Height)) best = i;
        }
        return best;
    }

    void FindResolutionIndex()
    {
        Resolution now = Display.Current;
        for (int i = 0; i < resolutions.Length; i++)
            if (resolutions[i] == now) resolutionIndexSave = i;
    }

    Resolution shownSize;

    /// <summary>
    /// The drop-down names the window's real size and its list marks that row: a full-screen window
    /// is its monitor's size whatever row is kept for the window, and a window takes its new size a
    /// frame or so after it is asked for. A size no row has is named all the same.
    /// </summary>
    void ShowWindowSize()
    {
        if (MobileScript.isMobile || triggerResolution) return;
        Resolution now = Display.Current;
        if (now == shownSize) return;
        shownSize = now;
        int row = Array.IndexOf(resolutions, now);
        if (row >= 0) resolutionDropdown.SetValueWithoutNotify(row);
        else resolutionDropdown.ShowUnlisted(RowLabel(now));
    }

    /// <summary>The drop-down's labels: width, " x ", height.</summary>
    public static string RowLabel(Resolution r) => r.Width + " x " + r.Height;

    protected override void Start()
    {
        resolutionDropdown.Options.Clear();
        int monitorRow = 0;
        Resolution monitor = Display.Monitor;
        for (int i = 0; i < resolutions.Length; i++)
        {
            resolutionDropdown.Options.Add(RowLabel(resolutions[i]));
            if (resolutions[i] == monitor) monitorRow = i;
        }
        resolutionDropdown.Value = monitorRow;
        resolutionDropdown.RefreshShownValue();
        resolutionDropdown.Value = resolutionIndexSave;
    }

    IEnumerator Wait()
    {
        if (logo != null) StartCoroutine(FloatingLogo(logo));
        yield return Platform.Wait.Seconds(0.05f);
        ApplyMusicStyle(isLofiOn);
        SetOn(lofiCheckmark, isLofiOn);
        yield return Platform.Wait.Seconds(0.1f);
        if (maxOreSlider != null) maxOreSlider.SetValueWithoutNotify(maxOreSpawn);
        if (maxGemSlider != null) maxGemSlider.SetValueWithoutNotify(maxGemSpawn);
        WriteCapTexts();
        skillTreeScript.CheckFallingParticles(false, 550);
        CheckToggles();
        yield return Platform.Wait.Seconds(0.9f);
        triggerResolution = false;
        if (testingTexts != null) testingTexts.Text = "";
        yield return Platform.Wait.Seconds(0.5f);
        if (steamDeckOkButton != null) steamDeckOkButton.Interactable = true;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OpenSettings();
        ShowWindowSize();
        int language = LocalizationScript.CurrentLanguageIndex();
        if (language != textsLanguage)
        {
            textsLanguage = language;
            foreach (var (label, key) in ownTexts) label.Text = TextTables.Get(key);
        }
    }

    static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    static void Play(string sound) => AudioManager.Instance.Play(sound);

    static void ToggleSound()
    {
        if (TabScenes.playSound) Play("Toggle");
    }

    // Warnings.

    public void PressOkEpilepsy()
    {
        Play("UIClick1");
        SetOn(epilepsyFrame, false);
        Prefs.SetInt(WarningKey, clickedEpilepsyOk);
    }

    public void PressOkSteamDEck()
    {
        Play("UIClick1");
        SetOn(steamDeckFrame, false);
        Prefs.SetInt(SteamDeckWarningKey, clickedSteamDeckOk);
    }

    // The frame.

    /// <summary>Nothing opens the settings over a wipe, a session, the statistics, another frame or a choice under way.</summary>
    public static bool SettingsBlocked =>
        Transitions.isInTransition || SetMiningSceen.isInMiningSession || Stats.isInStatFrame || isInResetFrame || Transitions.dontOpenSettings
        || isInCredits || TheAnvil.isInCrafting || Worlds.isInChooseCards || Transitions.isInCorePopUp || Worlds.isInUpgradeTalentCard || Worlds.isInConvert;

    public void OpenSettings()
    {
        if (SettingsBlocked) return;
        if (TabScenes.playSound) Play("UIClick1");
        Display.SetCursor(null);
        if (settingsFrame != null && settingsFrame.ActiveSelf)
        {
            settingsFrame.SetActive(false);
            isInSettings = false;
        }
        else
        {
            SetOn(settings, !isInMainMenu);
            SetOn(settingsFrame, true);
            isInSettings = true;
        }
    }

    public void PlayGame_MainMenu()
    {
        if (Transitions.isInTransition) return;
        Play("UIClick1");
        isInSettings = false;
        pressPlayMainMenu = true;
        transitionScript.StartTransition(true);
    }

    public void BackToMainMenu()
    {
        if (Transitions.isInTransition) return;
        isInMainMenu = true;
        Play("UIClick1");
        pressBackToMainMenu = true;
        transitionScript.StartTransition(true);
    }

    // Resolution and window mode.

    public void SetResolution(int resolutionIndex)
    {
        if (triggerResolution) return;
        if (resolutionIndex < 0 || resolutionIndex >= resolutions.Length)
        {
            Log.Warning($"Settings: no resolution row {resolutionIndex}");
            return;
        }
        int row = FittingRow(resolutionIndex);
        if (row != resolutionIndex)
        {
            Resolution m = Display.Monitor;
            Log.Info($"Settings: {RowLabel(resolutions[resolutionIndex])} does not fit the {RowLabel(m)} screen"
                + (row >= 0 ? $"; {RowLabel(resolutions[row])} is used" : "; the window stays as it is"));
            // The list keeps every row, but its label names the size the window really has.
            resolutionDropdown.SetValueWithoutNotify(row >= 0 ? row : resolutionIndexSave);
            if (row < 0) return;
        }
        Resolution r = resolutions[row];
        Display.SetResolution(r.Width, r.Height, Display.FullScreen);
        saveWidth = r.Width;
        saveHeight = r.Height;
        Prefs.SetInt(ScreenWidthKey, saveWidth);
        Prefs.SetInt(ScreenHeightKey, saveHeight);
        resolutionIndexSave = row;
        Prefs.SetInt(SaveIndexKey, resolutionIndexSave);
        // The caption names the chosen row until the window's size says otherwise.
        shownSize = default;
        ShowWindowSize();
    }

    public void SetFullSCreen()
    {
        ToggleSound();
        if (saveFullsScreen == 1)
        {
            SetOn(fullScreenCheckmark, true);
            Display.FullScreen = true;
            int r = Math.Clamp(resolutionIndexSave, 0, resolutions.Length - 1);
            // A different row first, then the chosen one, so the full-screen picture takes the chosen size anew.
            Resolution other = resolutions[r == 0 ? 1 : r - 1], chosen = resolutions[r];
            Display.SetResolution(other.Width, other.Height, true);
            Display.SetResolution(chosen.Width, chosen.Height, true);
            saveFullsScreen = 0;
            Prefs.SetInt(FullScreenKey, 0);
        }
        else
        {
            SetOn(fullScreenCheckmark, false);
            Display.FullScreen = false;
            saveFullsScreen = 1;
            Prefs.SetInt(FullScreenKey, 1);
        }
    }

    // Options: each takes its new state from its check mark, the opposite of what it shows.

    static bool Flip(GameObject checkmark, bool flag) => checkmark != null ? !checkmark.ActiveSelf : !flag;

    public void CheckToggles()
    {
        SetOn(viewGemsCheckmark, viewGemsInSkillTree);
        SetOn(highlightCheckmark, highlightCurrenct);
        SetOn(skillTreeIconsCheckmark, displaySkillTreeIcons);
        SetOn(tooltipAnimCheckmark, playTooltipAnim);
        SetOn(oresCheckmark, displayOres);
        SetOn(xpCheckmark, displayXP);
        SetOn(gemsCheckmark, displayGemS);
        SetOn(lofiCheckmark, isLofiOn);
        SetOn(allGemsFrame, viewGemsInSkillTree);
        SetOn(oreMultiplierDisplay, displayOres);
        SetOn(xpMultiplierDisplay, displayXP);
        SetOn(gemMultiplierDisplay, displayGemS);
        if (MobileScript.isMobile)
        {
            SetOn(joystick, showJoystick);
            SetOn(joystickCheckmark, showJoystick);
        }
    }

    public void ViewGemsInSkillTree()
    {
        ToggleSound();
        bool on = Flip(viewGemsCheckmark, viewGemsInSkillTree);
        SetOn(viewGemsCheckmark, on);
        viewGemsInSkillTree = on;
        if (TabScenes.isInSkillTree || isInMainMenu) SetOn(allGemsFrame, on);
    }

    public void HighlightCurrencyToggle()
    {
        ToggleSound();
        if (!Flip(highlightCheckmark, highlightCurrenct))
        {
            HighlightCurrency.ClearAll();
            SetOn(highlightCheckmark, false);
            highlightCurrenct = false;
            return;
        }
        SetOn(highlightCheckmark, true);
        highlightCurrenct = true;
        if (TabScenes.isInAnvil && theAnvilScript != null)
        {
            TabScenes.dontPlayPickaxeSound = true;
            theAnvilScript.SelectPickaxe(TheAnvil.pickaxeNumberSelected);
        }
    }

    public void SkillTreeIconsToggle()
    {
        ToggleSound();
        bool on = Flip(skillTreeIconsCheckmark, displaySkillTreeIcons);
        SetOn(skillTreeIconsCheckmark, on);
        displaySkillTreeIcons = on;
        RefreshTreeDisplay();
    }

    /// <summary>The tree rebuilds its nodes' display for the icon option.</summary>
    void RefreshTreeDisplay() => skillTreeScript.SetInactiveUgrades();

    public void TooltipAnimationToggle()
    {
        ToggleSound();
        bool on = Flip(tooltipAnimCheckmark, playTooltipAnim);
        SetOn(tooltipAnimCheckmark, on);
        playTooltipAnim = on;
    }

    public void DisplayMultiplier(int number)
    {
        Play("Toggle");
        switch (number)
        {
            case 1:
                displayOres = Flip(oresCheckmark, displayOres);
                SetOn(oresCheckmark, displayOres);
                SetOn(oreMultiplierDisplay, displayOres);
                break;
            case 2:
                displayXP = Flip(xpCheckmark, displayXP);
                SetOn(xpCheckmark, displayXP);
                SetOn(xpMultiplierDisplay, displayXP);
                break;
            case 3:
                displayGemS = Flip(gemsCheckmark, displayGemS);
                SetOn(gemsCheckmark, displayGemS);
                SetOn(gemMultiplierDisplay, displayGemS);
                break;
        }
    }

    public void ShowJoystickToggle()
    {
        ToggleSound();
        bool on = Flip(joystickCheckmark, showJoystick);
        SetOn(joystickCheckmark, on);
        SetOn(joystick, on);
        showJoystick = on;
    }

    public void LofiMusicToggle()
    {
        bool on = Flip(lofiCheckmark, isLofiOn);
        ApplyMusicStyle(on);
        SetOn(lofiCheckmark, on);
        isLofiOn = on;
    }

    void ApplyMusicStyle(bool lofi)
    {
        if (setMiningSceenScript == null) return;
        setMiningSceenScript.SoundVolumeSet("Music", true, 0f, lofi ? 0f : 0.55f, 0f, false);
        setMiningSceenScript.SoundVolumeSet("MusicLofi", true, 0f, lofi ? 1f : 0f, 0f, false);
    }

    // Caps.

    public void MaxOreSlider()
    {
        if (maxOreSlider == null) return;
        maxOreSpawn = (int)maxOreSlider.Value;
        WriteCapTexts();
    }

    public void MaxGemSlider()
    {
        if (maxGemSlider == null) return;
        maxGemSpawn = (int)maxGemSlider.Value;
        WriteCapTexts();
    }

    void WriteCapTexts()
    {
        if (maxOreText != null) maxOreText.Text = LocalizationScript.maxOreString + maxOreSpawn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (maxGemText != null) maxGemText.Text = LocalizationScript.maxGemString + maxGemSpawn.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Reset and credits.

    public void PressResetBtn()
    {
        Play("UIClick1");
        isInResetFrame = true;
        SetOn(resetFrame, true);
    }

    public void ResetBTN(bool resetYes)
    {
        Play("UIClick1");
        if (resetYes)
        {
            pressedResetBTN = true;
            transitionScript.StartTransition(true);
            return;
        }
        SetOn(resetFrame, false);
        isInResetFrame = false;
    }

    public void OpenCredits()
    {
        Play("UIClick1");
        if (creditsFrame != null && creditsFrame.ActiveSelf)
        {
            creditsFrame.SetActive(false);
            isInCredits = false;
        }
        else
        {
            SetOn(creditsFrame, true);
            isInCredits = true;
        }
    }

    public void ExitGame() => Engine.Current.RequestQuit();

    // Outside links: only a fixed https address, as one argument to the system's opener.

    static void OpenLink(string address, string what)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Warning($"Settings: the {what} link has no address");
            return;
        }
        Links.Open(address);
    }

    public void SteamLink() => OpenLink(steamAddress, "store");
    public void YoutubeLink() => OpenLink(youtubeAddress, "video channel");
    public void DiscordLink() => OpenLink(discordAddress, "chat server");
    public void AllIosGames() => OpenLink(iosGamesAddress, "iOS games");
    public void AllGooglePlayGames() => OpenLink(googlePlayGamesAddress, "Google Play games");
    public void OpenIosGame() => OpenLink(discordAddress, "chat server");
    public void OpenGooglePlayGame() => OpenLink(discordAddress, "chat server");

    // The phone's tap panels.

    // The panels are the tooltips' own, filled when the element is touched; found by name the first time.
    static GameObject Panel(ref GameObject panel, string name)
    {
        if (panel != null) return panel;
        panel = Engine.Current.Scene.FindAny(name);
        if (panel == null) Log.Error($"Settings: no tap panel named \"{name}\"");
        return panel;
    }

    GameObject openPanel;

    /// <summary>The close button: closes whichever tap panel is open.</summary>
    public void CloseOpenPanel()
    {
        if (openPanel == shopPanel) closeShop();
        else if (openPanel == minesUpgradePanel) CloseMinesUpgrade();
        else ClosePanel(openPanel, closeButton);
    }

    void OpenPanel(GameObject panel, float scale, Vector3 position, params GameObject[] buttons)
    {
        if (!MobileScript.isMobile) return;
        openPanel = panel;
        Play("UIClick1");
        if (panel != null)
        {
            panel.Transform.LocalScale = new Vector3(scale, scale, 0);
            panel.Transform.LocalPosition = position;
        }
        SetOn(mobileBackdrop, true);
        SetOn(panel, true);
        foreach (GameObject b in buttons) SetOn(b, true);
    }

    void ClosePanel(GameObject panel, params GameObject[] buttons)
    {
        Play("UIClick1");
        openPanel = null;
        SetOn(mobileBackdrop, false);
        SetOn(panel, false);
        foreach (GameObject b in buttons) SetOn(b, false);
    }

    static void Place(GameObject button, float scale, Vector3 position)
    {
        if (button == null) return;
        button.Transform.LocalScale = new Vector3(scale, scale, 0);
        button.Transform.LocalPosition = position;
    }

    public void OpenInfo()
    {
        if (MobileScript.isMobile) Place(closeButton, 1.074f, new Vector3(0, -317, 0));
        OpenPanel(Panel(ref infoPanel, "tooltip_Info"), 1.38f, new Vector3(0, 67, 0), closeButton);
    }

    public void CloseInfo() => ClosePanel(infoPanel, closeButton);
    public void OpenWords() => OpenPanel(Panel(ref worldsPanel, "tooltip_Worlds"), 1.38f, new Vector3(0, 67, 0), closeButton);
    public void CloseWorlds() => ClosePanel(worldsPanel, closeButton);
    public void OpenShop() => OpenPanel(Panel(ref shopPanel, "tooltip_Market"), 1.9f, new Vector3(0, 72, 0), closeButton, purchaseButton);
    public void OpenShop_LevelUp() => OpenPanel(Panel(ref shopPanel, "tooltip_Market"), 1.9f, new Vector3(0, 72, 0), closeButton, levelUpButton);

    public void closeShop()
    {
        MobileHighlight();
        ClosePanel(shopPanel, closeButton, purchaseButton, levelUpButton);
    }

    public void OpenMines_Percent()
    {
        if (MobileScript.isMobile) Place(closeButton, 1.4f, new Vector3(0, -204, 0));
        OpenPanel(Panel(ref minesPercentPanel, "tooltip_minesPercent"), 1.57f, new Vector3(0, 100, 0), closeButton);
    }

    public void CloseMines_Percent() => ClosePanel(minesPercentPanel, closeButton);
    public void OpenArtifact() => OpenPanel(Panel(ref artifactPanel, "tooltip_Artifacts"), 1.777f, new Vector3(0, 44, 0), closeButton);
    public void CloseArtfact() => ClosePanel(artifactPanel, closeButton);

    public void OpenMinesUpgrade(int upgradeNumber)
    {
        if (!MobileScript.isMobile) return;
        minesUpgradeNumber = upgradeNumber;
        OpenPanel(Panel(ref minesUpgradePanel, "tooltip_TheMines"), 1.73f, new Vector3(0, 36, 0), closeButton, upgradeButton);
    }

    public void CloseMinesUpgrade()
    {
        MobileHighlight();
        ClosePanel(minesUpgradePanel, closeButton, upgradeButton);
    }

    public void MobileHighlight()
    {
        if (MobileScript.isMobile) HighlightCurrency.ClearAll();
    }

    // Saving.

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(SettingsOptions), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(SettingsOptions), data);

    // The main menu's logo sways in scale, place and tilt, each on its own phase.

    IEnumerator FloatingLogo(GameObject target)
    {
        Transform t = target.Transform;
        Vector3 keptPos = t.LocalPosition;
        Vector3 keptScale = t.LocalScale;
        float keptRot = t.LocalRotation;
        float scalePhase = Engine.Current.Random.Range(0f, 6.2831855f);
        float posPhase = Engine.Current.Random.Range(0f, 6.2831855f);
        float rotPhase = Engine.Current.Random.Range(0f, 6.2831855f);
        while (true)
        {
            float time = GameTime.time;
            float s = logoScaleBase + logoScaleRange * Math.Clamp((MathF.Sin(time + scalePhase) + 1f) / 2f, 0f, 1f);
            t.LocalScale = new Vector3(keptScale.X * s, keptScale.Y * s, keptScale.Z * s);
            t.LocalPosition = keptPos + new Vector3(2f * MathF.Sin(time + posPhase), 2f * MathF.Cos(time + posPhase), 0);
            t.LocalRotation = keptRot + 1.2f * MathF.Sin(time + rotPhase);
            yield return null;
        }
    }
}
