using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The main menu: background, title, Play, Settings, Credits and Exit, and the settings button shown elsewhere.</summary>
public sealed class MainMenuScreen : IScreenBuilder
{
    public int Order => 10;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("MainMenuCanvas", BackdropLayers.Menu);
        Transform root = canvas.Transform;

        Image bg = Ui.Panel("mainMenuBackground", root, 0, 0, 1920, 1080, Color.White, Art.Gradient("menu", Palette.Dusk, Palette.Night));
        bg.RaycastTarget = true; // the menu covers everything behind it
        // Its own canvas under the menu's buttons: the falling specks drift between the two.
        bg.GameObject.AddComponent<Canvas>().SortOrder = BackdropLayers.MenuBackdrop;
        Transform b = bg.Transform;
        // A ridge of rocks along the bottom, so the menu says what the game is about.
        for (int i = 0; i < 14; i++)
        {
            float x = -900 + i * 140 + (i % 3) * 17;
            float s = 150 + (i * 37 % 60);
            Color ore = Palette.Ores[1 + (i * 5) % 16];
            Ui.Picture("menuRock" + i, b, x, -470 + (i % 2) * 24, s, s, Art.Rock(100 + i, 128, Palette.Rock, Palette.RockLight, Palette.RockDark));
            Ui.Picture("menuOre" + i, b, x + 10, -470 + (i % 2) * 24 + 6, s * 0.3f, s * 0.3f, Art.Nugget(ore, 48));
        }
        for (int i = 0; i < 18; i++)
        {
            float x = -880 + (i * 263 % 1760), y = 120 + (i * 149 % 380);
            Ui.Picture("menuSpark" + i, b, x, y, 10 + i % 3 * 4, 10 + i % 3 * 4, Art.Disc(16), Palette.Gold.WithAlpha(0.35f + (i % 4) * 0.1f));
        }

        GameObject ui = Ui.Node("mainMenyUI", root, 0, 0, 1920, 1080);
        ui.AddComponent<MainMenuScript>();
        Transform u = ui.Transform;
        Label title = Ui.Text("menuTitle", u, 0, 300, 1400, 220, TextTables.Get("screens.menuTitle"), 170, Palette.Gold, TextAlign.Center, true);
        title.RaycastTarget = false;
        Ui.Picture("menuPickaxe", u, 560, 330, 160, 160, Art.Get("menuPick", MenuPickaxe));

        // Play carries two texts: the continue-mining call (the results frame's button says the same) and,
        // under it, the menu's own play word. The face rule picks the call out by its name.
        Button playBtn = Ui.Button("menu_play", u, 0, 60, 520, 150, "", Palette.Button, null, 60);
        Transform call = playBtn.GameObject.Transform.GetChild(0);
        call.gameObject.Name = "delvemore_manuMenu";
        call.LocalPosition = new Vector3(0, 20, 0);
        call.Size = new Vector2(496, 84);
        Ui.Text("menu_playText", playBtn.Transform, 0, -44, 496, 44, "", 32, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        Ui.Button("menu_settings", u, 0, -100, 440, 100, "", Palette.PanelLight, null, 44);
        Ui.Button("menu_credits", u, 0, -225, 440, 100, "", Palette.PanelLight, null, 44);
        Ui.Button("menu_exitGame", u, 0, -350, 440, 100, "", Palette.ButtonRed, null, 44);

        // The settings button of the other screens; hidden on the main menu. It floats over every screen
        // but under any backdrop shown, as the statistics button does.
        GameObject floating = Ui.Canvas("MenuButtonCanvas", BackdropLayers.Menu);
        floating.Transform.SetParent(root, false);
        floating.GetComponent<Canvas>().UnderBackdrops = true;
        Button settingsBtn = Ui.Button("mainMenuSettingsBtn", floating.Transform, 880, 470, 110, 90, "", Palette.PanelLight, null, 56);
        Ui.Picture("mainMenuSettingsIcon", settingsBtn.Transform, 0, 0, 64, 64, Art.Get("menuIcon", MenuIcon));
        settingsBtn.GameObject.SetActive(false);
    }

    public void Wire()
    {
        Button play = SceneBuilder.Find<Button>("menu_play");
        if (play != null) play.OnClick += PressPlay;

        // Settings and Credits are the settings screen's (it binds them).
        Button exit = SceneBuilder.Find<Button>("menu_exitGame");
        if (exit != null) exit.OnClick += PressExit;
    }

    // Exit closes the game as closing its window does: every component gets its quit hook, so the save is written.
    static void PressExit()
    {
        if (Transitions.isInTransition) return;
        Engine.Current.RequestQuit();
    }

    // Play: the wipe's swap uncovers the upgrade screen, or the first session until its tutorial is seen.
    static void PressPlay()
    {
        if (Transitions.isInTransition) return;
        AudioManager.Instance.Play("UIClick1");
        SettingsOptions.isInSettings = false;
        SettingsOptions.pressPlayMainMenu = true;
        MiningFieldScreen.FindComponent<Transitions>().StartTransition(true);
    }

    static Sprite MenuIcon()
    {
        var s = new Sprite("menuIcon", 64, 64);
        for (int i = 0; i < 3; i++) s.RoundedRect(Palette.Text, 8, 12 + i * 16, 48, 8, 4);
        return s;
    }

    static Sprite MenuPickaxe()
    {
        var s = new Sprite("menuPick", 128, 128);
        s.Line(Color.Rgb(130, 86, 50), 28, 110, 92, 30, 12);
        s.Polygon(Color.Rgb(150, 160, 176), new Vector2(50, 14), new Vector2(122, 50), new Vector2(112, 60), new Vector2(84, 38), new Vector2(60, 30));
        s.Polygon(Color.Rgb(200, 208, 220), new Vector2(56, 18), new Vector2(116, 48), new Vector2(110, 52), new Vector2(80, 32));
        return s;
    }
}
