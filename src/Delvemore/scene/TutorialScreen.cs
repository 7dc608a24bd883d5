using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The eight first-time tutorial frames over a darkening frame.</summary>
public sealed class TutorialScreen : IScreenBuilder
{
    public int Order => 80;

    static readonly string[] FrameNames =
    {
        "tutFrame_firstTimelaying", "tutFrame_worlds", "tutFrame_masteryPoints", "tutFrame_afterFirstSession",
        "tutFrame_pickaxes", "tutFrame_theMarket", "tutFrame_theMines", "tutFrame_artifacts",
    };

    static readonly string[] Titles = { "Welcome to Delvemore", "Worlds", "Mastery Point", "Rocks and Ores!", "The Anvil!", "The Market!", "The Mines!", "Artifacts!" };

    // The hover wording of the computer; a phone reads the touch wording instead.
    const string RocksAreMinedBy = "Hover hover rocks with your cursor. Rocks inside the circle will be mined.";
    const string RocksAreMinedByTouch = "Hover over rocks by moving the joystick, or tap the screen with your finger. Rocks inside the circle will be mined.";
    const string OnceYouProgress = "As you progress through the game, you can hover over the \u201Ci\u201D icon to read about the game\u2019s systems and mechanics at any time.";
    const string OnceYouProgressTouch = "As you progress through the game, you can press the \u201Ci\u201D icon to read about the game\u2019s systems and mechanics at any time.";
    const string CertainUpgrades = "Certain upgrades and multipliers always affect The Mines. You can view a list of affected upgrades and multipliers by hovering over the \u201Ci\u201D icon in the top-right corner.";
    const string CertainUpgradesTouch = "Certain upgrades and multipliers always affect The Mines. You can view a list of affected upgrades and multipliers by pressing the \u201Ci\u201D icon in the bottom-right corner.";

    static string[] Bodies(bool touch) => new[]
    {
        "Would you like tutorial blocks to appear as you progress through the game?",
        "Every world increases the maximum number of rocks that can spawn, rock HP, and the ORE and XP multipliers.\n\nEvery world except the first world introduces a unique environmental spawn. These environmental spawns deals damage to rocks.",
        "You will receive a Mastery Point every fifth level.\n\nMastery points can be spent leveling up your collected talent cards.\n\nThere is no limit to how many times a talent card can be leveled up.",
        (touch ? RocksAreMinedByTouch : RocksAreMinedBy) + "\n\nThere are 3 types of rocks than can spawn. Regular rocks, chunk rocks and full material rocks. Ores will be dropped from the mined rocks.\n\nOres will be crafted over to bars. 3 ores will craft 1 bar. If you have 1 or 2 extra ores, 1 more bar will be crafted. Example: 10 mined ores will craft 4 bars.",
        "Craft pickaxes with bars and level them up with gems. Each pickaxe also carries a buff of its own.",
        "Spend coins on items that boost your next mining session.",
        "There are 3 mines. There is a mine for BARS, GEMS and XP.\n\n" + (touch ? CertainUpgradesTouch : CertainUpgrades),
        "Artifacts are found inside rocks while mining. Each one grants a lasting bonus.",
    };

    const float FrameW = 740, FrameH = 680;

    Tutorials tutorials;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("canvas_tutorials", 90);
        var go = new GameObject("Tutorials");
        tutorials = go.AddComponent<Tutorials>();

        Image dark = Ui.Panel("tutorialBlackFrame", canvas.Transform, 0, 0, 1920, 1080, Color.Black.WithAlpha(0.6f), Art.White);
        dark.RaycastTarget = true;
        ClipPlayer fade = dark.GameObject.AddComponent<ClipPlayer>();
        fade.Add(new AnimationClip("DarkFadeIn").Track(ClipProperty.Alpha, Ease.Linear, (0f, 0f), (0.25f, 0.6f)));
        dark.GameObject.SetActive(false);
        tutorials.tutorialBlackFrame = dark.GameObject;

        bool touch = MobileScript.isMobile;
        string[] bodies = Bodies(touch);
        var frames = new GameObject[8];
        for (int i = 0; i < 8; i++)
        {
            int n = i + 1;
            Image f = Ui.Panel(FrameNames[i], canvas.Transform, 0, 0, FrameW, FrameH, Palette.PanelLight);
            f.RaycastTarget = true;
            ClipPlayer clip = f.GameObject.AddComponent<ClipPlayer>();
            clip.Add(new AnimationClip("Open").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.5f), (0.3f, 1f)));
            Ui.Text(FrameNames[i] + "Title", f.Transform, 0, 270, 680, 70, Titles[i], 48, Palette.Gold, TextAlign.Center, true);
            // The welcome frame asks its question above the switch and adds its note below it.
            Label body = i == 0
                ? Ui.Text(FrameNames[i] + "Body", f.Transform, 0, 160, 680, 100, bodies[i], 28, Palette.Text)
                : Ui.Text(FrameNames[i] + "Body", f.Transform, 0, 20, 680, 420, bodies[i], 27, Palette.Text);
            body.Wrap = true;
            if (i == 0)
                Ui.Text(FrameNames[i] + "Note", f.Transform, 0, -120, 680, 150, touch ? OnceYouProgressTouch : OnceYouProgress, 26, Palette.TextDim).Wrap = true;
            Ui.Button(FrameNames[i] + "Ok", f.Transform, 0, -262, 220, 80, "OK", Palette.ButtonGreen, () => tutorials.OkButton(n), 40);
            f.GameObject.SetActive(false);
            frames[i] = f.GameObject;
        }
        tutorials.tutFrame_firstTimelaying = frames[0]; tutorials.tutFrame_worlds = frames[1];
        tutorials.tutFrame_masteryPoints = frames[2]; tutorials.tutFrame_afterFirstSession = frames[3];
        tutorials.tutFrame_pickaxes = frames[4]; tutorials.tutFrame_theMarket = frames[5];
        tutorials.tutFrame_theMines = frames[6]; tutorials.tutFrame_artifacts = frames[7];

        // The tutorials switch (the settings screen will carry it; the welcome frame offers it meanwhile).
        Transform w = frames[0].Transform;
        Image box = Ui.Panel("tutorialToggle", w, -60, 40, 70, 70, Palette.Panel);
        box.GameObject.AddComponent<Button>().OnClick += () => tutorials.TutorialBlocksToggle();
        box.RaycastTarget = true;
        Image check = Ui.Picture("toggleCheckmark", box.Transform, 0, 0, 44, 44, Art.RoundedBox(44, 44, 8), Palette.ButtonGreen);
        Image cross = Ui.Picture("toggleCross", box.Transform, 0, 0, 44, 44, Art.RoundedBox(44, 44, 8), Palette.ButtonRed);
        cross.GameObject.SetActive(false);
        Label yesNo = Ui.Text("tutorialYESNO", w, 40, 40, 120, 60, "YES", 40, Palette.Text, TextAlign.Left, true);
        tutorials.toggleCheckmark = check.GameObject;
        tutorials.toggleCross = cross.GameObject;
        tutorials.toggleYesNo = yesNo;
    }

    public void Wire() { }
}
