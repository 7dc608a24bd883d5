using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>A small options panel with the two volume sliders and the language button, until the full settings screen takes them.</summary>
public sealed class ServicesSettingsScreen : IScreenBuilder
{
    public int Order => 33;

    public void Build()
    {
        // Over the menu and the counters, under the statistics page, which covers everything while open.
        GameObject canvas = Ui.Canvas("ServicesSettingsCanvas", 69);
        Transform root = canvas.Transform;
        // Under the statistics button, clear of the upgrade tabs and the info icon.
        Ui.Button("servicesSettingsButton", root, 752, 395, 130, 56, "♪", Palette.PanelLight, null, 34);

        Image panel = Ui.Panel("servicesSettingsPanel", root, 0, 0, 1920, 1080, Palette.Night.WithAlpha(0.7f), Art.White);
        panel.RaycastTarget = true;
        Image sheet = Ui.Panel("servicesSettingsSheet", panel.Transform, 0, 0, 820, 560, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Transform p = sheet.Transform;
        Ui.Text("servicesSettingsTitle", p, 0, 225, 500, 60, TextTables.Get("screens.servicesSettingsTitle"), 44, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Ui.Button("servicesSettingsClose", p, 360, 230, 72, 64, "X", Palette.ButtonRed, null, 36);

        Ui.Text("audioSliderLabel", p, -220, 130, 280, 50, TextTables.Get("screens.audioSliderLabel"), 32, Palette.Text, TextAlign.Left).RaycastTarget = false;
        Track(Ui.Slider("audioSlider", p, 140, 130, 380, 36, Palette.ButtonGreen));
        Ui.Text("musicSliderLabel", p, -220, 40, 280, 50, TextTables.Get("screens.musicSliderLabel"), 32, Palette.Text, TextAlign.Left).RaycastTarget = false;
        Track(Ui.Slider("musicSlider", p, 140, 40, 380, 36, Palette.ButtonBlue));

        Ui.Text("languageLabel", p, 0, -70, 600, 44, TextTables.Get("screens.languageLabel"), 30, Palette.TextDim, TextAlign.Center).RaycastTarget = false;
        // Its caption, "languageButtonText", is the language component's button label.
        Ui.Button("languageButton", p, 0, -150, 420, 96, "ENGLISH", Palette.Button, null, 46);
        panel.GameObject.SetActive(false);
    }

    // The track drawn at the slider's own size, so its rounded ends are not stretched.
    static void Track(Slider s) => s.GameObject.GetComponent<Image>().Sprite = Art.RoundedBox(380, 36, 16);

    public void Wire()
    {
        GameObject panel = SceneBuilder.Find("servicesSettingsPanel");
        SceneBuilder.Find<Button>("servicesSettingsButton").OnClick += () => panel.SetActive(!panel.ActiveSelf);
        SceneBuilder.Find<Button>("servicesSettingsClose").OnClick += () => panel.SetActive(false);
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        SceneBuilder.Find<Button>("languageButton").OnClick += loc.ChooseLanguage;
    }
}
