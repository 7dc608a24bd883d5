/*
 * Lays out the settings frame, the reset confirmation, the launch warnings and the phone panels'
 * buttons, while the behaviour behind them sits in the SettingsOptions component. Build makes the
 * objects by name with no press actions on their buttons. Wire runs once all builders have built,
 * looks the objects up by name, fills the component's fields and attaches the handlers through
 * Bind. The names are the link between the two halves, so one changed in a Build method must
 * change in Wire too, and in the other builders that look it up. The options and ownTexts fields
 * carry state from Build to Wire.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The settings screen: the frame with the volumes, the language, the window (a computer's), the
/// pop-up caps and the options; the reset confirmation; the two launch warnings; and the phone's
/// backdrop and buttons for its tap panels. The labels the fixed-text pass writes carry its names.
/// </summary>
public sealed class SettingsScreen : IScreenBuilder
{
    // After the menu, the upgrade screen and the wallet, whose objects the settings switch.
    public int Order => 35;

    /// <summary>
    /// Set at the start of Build and read in Wire; stays null if the component is not found, in
    /// which case Wire does nothing.
    /// </summary>
    SettingsOptions options;
    /// <summary>
    /// Labels whose text comes from the text table, each with its key. Wire copies the list to
    /// SettingsOptions, so a label added after that point would not reach it.
    /// </summary>
    readonly List<(Label Label, string Key)> ownTexts = new();

    /// <summary>
    /// X positions on the 1600-wide sheet, measured from its centre. LeftLabel is the left edge of
    /// the labels, LeftControl the centre of the 380-wide controls, and RightBox the centre of the
    /// right column's check boxes.
    /// </summary>
    const float LeftLabel = -735, LeftControl = -215, RightBox = 90;

    public void Build()
    {
        // Found here rather than in Wire because SaveSystemScreen, with Order 0, makes this object
        // in its own Build, well before this builder's turn at 35.
        options = SceneBuilder.Find<SettingsOptions>("SettingsOptions");
        BuildFrame();
        BuildResetFrame();
        BuildWarnings();
        BuildPhonePanels();
    }

    /// <summary>
    /// Makes a label filled from the text table at once and remembers its key in ownTexts. Use it
    /// for texts that the fixed-text pass does not write; those go through Fixed.
    /// </summary>
    Label Own(string name, Transform parent, float x, float y, float w, float h, string key, float size, Color color, TextAlign align = TextAlign.Left, bool bold = false)
    {
        Label l = Ui.Text(name, parent, x, y, w, h, TextTables.Get(key), size, color, align, bold);
        // Labels take no pointer, so a press over one is left to whatever lies beneath it.
        l.RaycastTarget = false;
        ownTexts.Add((l, key));
        return l;
    }

    /// <summary>
    /// Makes a label that starts empty and is not recorded in ownTexts, so its text has to be
    /// written by other code that knows its name or holds a reference.
    /// </summary>
    static Label Fixed(string name, Transform parent, float x, float y, float w, float h, float size, Color color, TextAlign align = TextAlign.Left, bool bold = false)
    {
        Label l = Ui.Text(name, parent, x, y, w, h, "", size, color, align, bold);
        l.RaycastTarget = false;
        return l;
    }

    /// <summary>A button whose object carries the fixed-text pass's name; its caption is the text the pass writes.</summary>
    static Button Captioned(string name, Transform parent, float x, float y, float w, float h, Color color, float size = 36) =>
        Ui.Button(name, parent, x, y, w, h, "", color, null, size);

    /// <summary>An option: a box with its check mark and its label; pressing the box runs the option.</summary>
    static GameObject Option(string boxName, string labelName, Transform parent, float x, float y, float labelWidth, float size = 56)
    {
        // The check mark is named after the box with "Check" added, and Wire looks it up by that
        // name: "lofiBox" gives "lofiBoxCheck". Renaming a box breaks both its Bind call and its
        // check mark's look-up.
        Image box = Ui.Panel(boxName, parent, x, y, size, size, Palette.PanelLight);
        Button b = box.GameObject.AddComponent<Button>();
        b.TargetGraphic = box;
        Image mark = Ui.Panel(boxName + "Check", box.Transform, 0, 0, size * 0.62f, size * 0.62f, Palette.ButtonGreen);
        mark.RaycastTarget = false;
        // The label is a child of the box and starts 18 beyond its edge. With size 56 and width
        // 600 its centre is 28 + 18 + 300 = 346 from the box's centre, so it spans 46 to 646. A
        // null labelName leaves the label out.
        if (labelName != null) Fixed(labelName, box.Transform, size * 0.5f + 18 + labelWidth / 2, 0, labelWidth, size + 10, 30, Palette.Text);
        return mark.GameObject;
    }

    void BuildFrame()
    {
        // Over the statistics page and its button; under the credits, which open from here.
        GameObject canvas = Ui.Canvas("SettingsCanvas", 71);
        // PendingObjects makes an empty hidden object for this name, and for "settings" and
        // "resetFrame", only when none exists. A renamed frame would therefore be replaced by an
        // empty one, and Wire would find that without logging an error.
        Image frame = Ui.Backdrop("settingsFrame", canvas.Transform, Palette.Night.WithAlpha(0.75f));
        Image sheet = Ui.Panel("settingsSheet", frame.Transform, 0, 0, 1600, 940, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Transform p = sheet.Transform;
        Own("settingsTitle", p, 0, 410, 700, 70, "settings.title", 56, Palette.Gold, TextAlign.Center, true);
        Ui.Button("settingsClose", p, 740, 410, 84, 72, "X", Palette.ButtonRed, null, 40);

        // Left: sound, language, window, caps.
        Fixed("audioSliderLabel", p, LeftLabel + 200, 300, 400, 50, 32, Palette.Text);
        Track(Ui.Slider("audioSlider", p, LeftControl, 300, 380, 36, Palette.ButtonGreen), 380);
        Fixed("musicSliderLabel", p, LeftLabel + 200, 215, 400, 50, 32, Palette.Text);
        Track(Ui.Slider("musicSlider", p, LeftControl, 215, 380, 36, Palette.ButtonBlue), 380);
        Fixed("languageLabel", p, LeftLabel + 200, 125, 400, 50, 32, Palette.Text);
        // Its caption, "languageButtonText", is the language component's button label.
        Ui.Button("languageButton", p, LeftControl, 125, 380, 72, "", Palette.Button, null, 34);

        // Groups the resolution and fullscreen rows under one object, so that Wire can hide both
        // with a single call on a phone. It sits at the sheet's centre, so the rows inside use the
        // same coordinates as their neighbours.
        GameObject window = Ui.Node("settingsWindowRows", p, 0, 0, 10, 10);
        Fixed("resolution", window.Transform, LeftLabel + 200, 35, 400, 50, 32, Palette.Text);
        Image ddBox = Ui.Panel("resolutionDropdown", window.Transform, LeftControl, 35, 380, 64, Palette.PanelLight);
        Dropdown dd = ddBox.GameObject.AddComponent<Dropdown>();
        dd.CaptionText = Fixed("resolutionDropdownText", ddBox.Transform, 0, 0, 340, 56, 30, Palette.Text, TextAlign.Center, true);
        // The rows are not made here; BuildResolutionList reads the options when the list is
        // opened, so they can be filled in after Build.
        dd.BuildList = BuildResolutionList;
        // Half the 56-wide box is added to LeftLabel, which lines the box's left edge up with the
        // labels above.
        GameObject full = Option("fullscreenBox", "fullscreen", window.Transform, LeftLabel + 28, -50, 420);
        // Replaces the default name "fullscreenBoxCheck"; Wire looks for "fullScreenCheck".
        full.Name = "fullScreenCheck";

        Fixed("maxOreText", p, LeftLabel + 200, -135, 400, 46, 28, Palette.Text);
        Slider ore = Ui.Slider("maxOreSlider", p, LeftControl, -135, 380, 30, Palette.Gold);
        Track(ore, 380, 30);
        // Limits are set before Wire subscribes to the slider, so setting them cannot run
        // MaxOreSlider while SettingsOptions still lacks its references.
        ore.MinValue = 25; ore.MaxValue = 1000; ore.WholeNumbers = true;
        Fixed("maxGemText", p, LeftLabel + 200, -205, 400, 46, 28, Palette.Text);
        Slider gem = Ui.Slider("maxGemSlider", p, LeftControl, -205, 380, 30, Palette.Xp);
        Track(gem, 380, 30);
        gem.MinValue = 10; gem.MaxValue = 300; gem.WholeNumbers = true;
        Fixed("maxOreGemExpl", p, -400, -285, 700, 90, 22, Palette.TextDim).Wrap = true;

        // Right: the options.
        Option("viewGemsBox", "viewGemsInside", p, RightBox, 300, 600);
        Option("highlightBox", "highlightRequiredCurrency", p, RightBox, 220, 600);
        Option("skillTreeIconsBox", "displayStatsIcons", p, RightBox, 140, 600);
        Option("tooltipAnimBox", "tooltipAnim", p, RightBox, 60, 600);
        Option("lofiBox", "lofiText", p, RightBox, -20, 600);
        Option("joystickBox", "showJoystick", p, RightBox, -100, 600);
        Fixed("displayMultiplier", p, RightBox + 300, -180, 660, 50, 30, Palette.Text);
        // The three smaller options share one row, 220 apart. A label ends 24 + 18 + 120 = 162
        // from its box's centre, and the next box begins at 196.
        Option("oresBox", "oresSettings", p, RightBox, -255, 120, 48);
        Option("xpBox", "xpSettings", p, RightBox + 220, -255, 120, 48);
        Option("gemsBox", "gemsSettings", p, RightBox + 440, -255, 120, 48);

        // Along the bottom.
        Captioned("reset", p, -560, -395, 320, 84, Palette.ButtonRed);
        Button credits = TableLabels.Caption(Ui.Button("settingsCredits", p, -185, -395, 320, 84, "", Palette.PanelLight, null, 36), "settings.credits");
        // Child 0 of a button is its caption label. It is added to ownTexts by hand because Own
        // did not make it.
        ownTexts.Add((credits.Transform.GetChild(0).gameObject.GetComponent<Label>(), "settings.credits"));
        // Away from the main menu only: the way back to it.
        GameObject away = Ui.Node("settings", p, 0, 0, 10, 10);
        Button back = TableLabels.Caption(Ui.Button("settingsBackToMenu", away.Transform, 185, -395, 320, 84, "", Palette.PanelLight, null, 36), "settings.mainMenu");
        ownTexts.Add((back.Transform.GetChild(0).gameObject.GetComponent<Label>(), "settings.mainMenu"));
        Captioned("exit_settings", p, 560, -395, 320, 84, Palette.ButtonRed);
        // No address of the store, the video channel or the chat server is given to the game, so
        // their link buttons are left off; the diagnostic label stays empty.
        Fixed("testingTexts", p, 0, -460, 10, 10, 10, Palette.TextDim);
        // Hidden only now that its children exist. Wire can still reach them, since
        // SceneBuilder.Find also sees objects that are switched off.
        frame.GameObject.SetActive(false);
    }

    // The track drawn at the slider's own size, so its rounded ends are not stretched.
    static void Track(Slider s, int w, int h = 36) => s.GameObject.GetComponent<Image>().Sprite = Art.RoundedBox(w, h, h / 2 - 2);

    /// <summary>The drop-down's rows, made the first time it opens, in a column over the sheet.</summary>
    static void BuildResolutionList(Dropdown dd)
    {
        // ListRoot marks the list as made. Later openings reuse the same rows, so options changed
        // after the first opening do not appear in it.
        if (dd.ListRoot != null) return;
        // Parented to the sheet rather than to the drop-down's box, and created after the sheet's
        // other children.
        Transform sheet = SceneBuilder.Find("settingsSheet").Transform;
        Image list = Ui.Panel("resolutionDropdownList", sheet, LeftControl, -10, 400, dd.Options.Count * 46 + 20, Palette.Night.WithAlpha(0.97f));
        list.RaycastTarget = true;
        // Centre of the first row, with rows 46 apart. For five options it is 115 - 23 = 92,
        // giving rows at 92, 46, 0, -46 and -92 in a list 250 high, which leaves 10 spare at each
        // end.
        float top = (dd.Options.Count * 46) / 2f - 23;
        for (int i = 0; i < dd.Options.Count; i++)
        {
            // A copy for each pass: the lambda captures the variable, and the loop's own i would
            // have reached Options.Count by the time a row is pressed.
            int row = i;
            Button b = Ui.Button("resolutionRow" + i, list.Transform, 0, top - i * 46, 370, 42, dd.Options[i], Palette.PanelLight, () => dd.Choose(row), 26);
            dd.Rows.Add((Image)b.TargetGraphic);
        }
        // The window's own size stands out in the list.
        dd.RowColor = Palette.PanelLight;
        dd.MarkedRowColor = Palette.ButtonDark;
        // Set once the rows are complete, because the check at the top takes a non-null ListRoot
        // to mean a finished list.
        dd.ListRoot = list.GameObject;
        list.GameObject.SetActive(false);
    }

    void BuildResetFrame()
    {
        // Order 73 puts the confirmation over the settings canvas at 71.
        GameObject canvas = Ui.Canvas("ResetCanvas", 73);
        Image frame = Ui.Backdrop("resetFrame", canvas.Transform, Palette.Night.WithAlpha(0.7f));
        Image sheet = Ui.Panel("resetSheet", frame.Transform, 0, 0, 1060, 520, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Fixed("wouldYouLikeToReset", sheet.Transform, 0, 170, 960, 70, 44, Palette.Gold, TextAlign.Center, true);
        Fixed("thisISNot", sheet.Transform, 0, 40, 940, 150, 32, Palette.Text, TextAlign.Center).Wrap = true;
        // The spelling "reseyYesBtn" is the name Wire binds, so the two must stay the same.
        Captioned("reseyYesBtn", sheet.Transform, -210, -160, 320, 96, Palette.ButtonRed, 44);
        Captioned("resetNoBtn", sheet.Transform, 210, -160, 320, 96, Palette.ButtonGreen, 44);
        frame.GameObject.SetActive(false);
    }

    void BuildWarnings()
    {
        // Over everything but the wipe: the launch shows them before anything else can be pressed.
        GameObject canvas = Ui.Canvas("LaunchWarningsCanvas", 95);
        // Left switched on, unlike the second warning, so it is already showing when the scene has
        // been built.
        Warning(canvas.Transform, "epilepsyFrame", "warningText", "warningDescText", "warningOK");
        Warning(canvas.Transform, "steamDeckFrame", "steamDeck", "steamDeckDesc", "okSteamDeck").SetActive(false);
    }

    /// <summary>
    /// Makes one full-screen warning and returns its backdrop frame, so switching that off hides
    /// the sheet, texts and button with it. The title, description and button captions start empty.
    /// </summary>
    static GameObject Warning(Transform canvas, string frameName, string title, string desc, string ok)
    {
        Image frame = Ui.Backdrop(frameName, canvas, Palette.Night.WithAlpha(0.92f));
        Image sheet = Ui.Panel(frameName + "Sheet", frame.Transform, 0, 0, 1320, 720, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Fixed(title, sheet.Transform, 0, 275, 1200, 80, 50, Palette.Gold, TextAlign.Center, true);
        Fixed(desc, sheet.Transform, 0, 30, 1200, 380, 32, Palette.Text, TextAlign.Center).Wrap = true;
        Captioned(ok, sheet.Transform, 0, -270, 300, 96, Palette.ButtonGreen, 44);
        return frame.GameObject;
    }

    static void BuildPhonePanels()
    {
        // Just over the upgrade screen: the panels the tooltips fill draw over it on their own canvases.
        GameObject canvas = Ui.Canvas("MobilePanelsCanvas", 31);
        Image backdrop = Ui.Backdrop("mobileBackdrop", canvas.Transform, Palette.Night.WithAlpha(0.6f));
        backdrop.GameObject.SetActive(false);
        // The panels' own buttons sit over every panel they act on (a panel reaching down never covers them).
        Transform buttons = Ui.Canvas("MobilePanelButtonsCanvas", 46).Transform;
        Ui.Button("mobileCloseBtn", buttons, 0, -400, 300, 90, "", Palette.ButtonRed, null, 40).GameObject.SetActive(false);
        // This button and the level-up and upgrade ones get their buying actions from
        // PhoneConfirmScreen, not from Wire below.
        Ui.Button("mobilePurchaseBtn", buttons, 340, -400, 300, 90, "", Palette.ButtonGreen, null, 40).GameObject.SetActive(false);
        Button levelUp = Ui.Button("mobileLevelUpBtn", buttons, 340, -400, 300, 90, "", Palette.ButtonGreen, null, 40);
        // Gives the caption label a name of its own, so that a look-up for "mobileLevelUp" reaches
        // the text and "mobileLevelUpBtn" the button.
        levelUp.Transform.GetChild(0).gameObject.Name = "mobileLevelUp";
        levelUp.GameObject.SetActive(false);
        Ui.Button("mobileUpgradeBtn", buttons, 340, -400, 300, 90, "", Palette.ButtonGreen, null, 40).GameObject.SetActive(false);
    }

    public void Wire()
    {
        SettingsOptions o = options;
        // Without the component there is nothing to fill or call, so the buttons stay without
        // handlers too. The failed look-up in Build has already been logged.
        if (o == null) return;
        // Handed over as label and key pairs, so the component can write these texts again from
        // the table.
        o.ownTexts.AddRange(ownTexts);
        o.skillTreeScript = SceneBuilder.Find<SkillTree>("SkillTree");
        o.transitionScript = MiningFieldScreen.FindComponent<Transitions>();
        o.setMiningSceenScript = MiningFieldScreen.FindComponent<SetMiningSceen>();
        o.theAnvilScript = SceneBuilder.Find<TheAnvil>("TheAnvil");
        o.resolutionDropdown = SceneBuilder.Find<Dropdown>("resolutionDropdown");
        o.settingsFrame = SceneBuilder.Find("settingsFrame");
        o.settings = SceneBuilder.Find("settings");
        o.fullScreenCheckmark = SceneBuilder.Find("fullScreenCheck");
        o.epilepsyFrame = SceneBuilder.Find("epilepsyFrame");
        o.steamDeckFrame = SceneBuilder.Find("steamDeckFrame");
        o.steamDeckOkButton = SceneBuilder.Find<Button>("okSteamDeck");
        o.resetFrame = SceneBuilder.Find("resetFrame");
        o.creditsFrame = SceneBuilder.Find("creditsFrame");
        o.viewGemsCheckmark = SceneBuilder.Find("viewGemsBoxCheck");
        o.highlightCheckmark = SceneBuilder.Find("highlightBoxCheck");
        o.skillTreeIconsCheckmark = SceneBuilder.Find("skillTreeIconsBoxCheck");
        o.tooltipAnimCheckmark = SceneBuilder.Find("tooltipAnimBoxCheck");
        o.lofiCheckmark = SceneBuilder.Find("lofiBoxCheck");
        o.joystickCheckmark = SceneBuilder.Find("joystickBoxCheck");
        o.oresCheckmark = SceneBuilder.Find("oresBoxCheck");
        o.xpCheckmark = SceneBuilder.Find("xpBoxCheck");
        o.gemsCheckmark = SceneBuilder.Find("gemsBoxCheck");
        o.allGemsFrame = SceneBuilder.Find("allTotalGemsFrame");
        o.mainMenu = SceneBuilder.Find("mainMenyUI");
        o.oreMultiplierDisplay = SceneBuilder.Find("oreMultiplierText");
        o.xpMultiplierDisplay = SceneBuilder.Find("xpMultiplierText");
        o.gemMultiplierDisplay = SceneBuilder.Find("gemMultiplierText");
        o.maxOreSlider = SceneBuilder.Find<Slider>("maxOreSlider");
        o.maxGemSlider = SceneBuilder.Find<Slider>("maxGemSlider");
        o.maxOreText = SceneBuilder.Find<Label>("maxOreText");
        o.maxGemText = SceneBuilder.Find<Label>("maxGemText");
        o.joystick = SceneBuilder.Find("mobileJoyStick");
        o.logo = SceneBuilder.Find("menuTitle");
        o.testingTexts = SceneBuilder.Find<Label>("testingTexts");
        o.mobileBackdrop = SceneBuilder.Find("mobileBackdrop");
        o.closeButton = SceneBuilder.Find("mobileCloseBtn");
        o.purchaseButton = SceneBuilder.Find("mobilePurchaseBtn");
        o.levelUpButton = SceneBuilder.Find("mobileLevelUpBtn");
        o.upgradeButton = SceneBuilder.Find("mobileUpgradeBtn");

        // A computer's window: a phone's screen has no resolution or window mode to choose.
        if (MobileScript.isMobile) SceneBuilder.Find("settingsWindowRows").SetActive(false);
        else SceneBuilder.Find("joystickBox").SetActive(false);

        // The close button calls the same method as the two buttons that open the screen; the
        // credits buttons below likewise share OpenCredits.
        Bind("settingsClose", o.OpenSettings);
        Bind("mainMenuSettingsBtn", o.OpenSettings);
        Bind("menu_settings", o.OpenSettings);
        Bind("menu_credits", o.OpenCredits);
        Bind("creditsCloseButton", o.OpenCredits);
        Bind("settingsCredits", o.OpenCredits);
        Bind("settingsBackToMenu", () => { o.BackToMainMenu(); });
        Bind("exit_settings", o.ExitGame);
        Bind("reset", o.PressResetBtn);
        // Both answers go to one method, with true for yes and false for no.
        Bind("reseyYesBtn", () => o.ResetBTN(true));
        Bind("resetNoBtn", () => o.ResetBTN(false));
        Bind("warningOK", o.PressOkEpilepsy);
        Bind("okSteamDeck", o.PressOkSteamDEck);
        Bind("fullscreenBox", o.SetFullSCreen);
        Bind("viewGemsBox", o.ViewGemsInSkillTree);
        Bind("highlightBox", o.HighlightCurrencyToggle);
        Bind("skillTreeIconsBox", o.SkillTreeIconsToggle);
        Bind("tooltipAnimBox", o.TooltipAnimationToggle);
        Bind("lofiBox", o.LofiMusicToggle);
        Bind("joystickBox", o.ShowJoystickToggle);
        // The numbers follow the order of the boxes: 1 for ores, 2 for XP, 3 for gems.
        Bind("oresBox", () => o.DisplayMultiplier(1));
        Bind("xpBox", () => o.DisplayMultiplier(2));
        Bind("gemsBox", () => o.DisplayMultiplier(3));
        Bind("mobileCloseBtn", o.CloseOpenPanel);
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        Bind("languageButton", loc.ChooseLanguage);
        o.resolutionDropdown.OnValueChanged += o.SetResolution;
        // The new value is dropped because MaxOreSlider takes no argument. Subscribing comes after
        // o.maxOreSlider and o.maxOreText are assigned, so the handler cannot run without them.
        o.maxOreSlider.OnValueChanged += _ => o.MaxOreSlider();
        o.maxGemSlider.OnValueChanged += _ => o.MaxGemSlider();
    }

    /// <summary>
    /// Makes the action the button's sole handler at this point. A missing button is logged by Find
    /// and skipped, so the remaining bindings still run.
    /// </summary>
    static void Bind(string button, Action action)
    {
        Button b = SceneBuilder.Find<Button>(button);
        if (b == null) return;
        // Drops handlers added by builders wired earlier. ServicesSettingsScreen, at Order 33,
        // also adds ChooseLanguage to "languageButton", and without this line one press could run
        // it twice. Builders with a higher Order add theirs afterwards and keep them.
        b.RemoveAllListeners();
        b.OnClick += action;
    }
}
