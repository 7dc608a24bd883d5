using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The info button's panel (three lines on how the open tab works, opened by hovering the upgrade
/// screen's "infoIcon"; on a phone its tap opens the panel with the close button) and the challenges
/// tab's entries, which explain themselves with the challenges' panel and take the selection marker.
/// </summary>
public sealed class HoverPanelsScreen : IScreenBuilder
{
    // After the upgrade screen (the info button, the tabs' screens) and the worlds tab (the challenges' panel).
    public int Order => 38;

    const int ChallengeEntries = 3;

    static readonly string[] KeptInside =
    {
        "tooltip_Info", "tooltip_Challenges", "tooltip_oreAndGem", "tooltip_TheMines", "tooltip_minesPercent", "tooltipAutoUSe", "tooltip_talentCards",
    };

    Tooltip infoTip;
    readonly List<Tooltip> challengeTips = new();

    public void Build()
    {
        BuildInfoPanel();
        BuildChallenges();
    }

    void BuildInfoPanel()
    {
        GameObject canvas = Ui.Canvas("canvas_infoTooltip", 45);
        Image panel = Ui.Panel("tooltip_Info", canvas.Transform, 0, 0, 620, 540, Palette.Tooltip, Art.RoundedBox(620, 540, 24));
        panel.RaycastTarget = false;
        Label Line(string name)
        {
            Label l = Ui.Text(name, panel.Transform, 0, 0, 580, 160, "", 24, Palette.Text);
            l.TagBaseSize = SizeTagBases.InfoText;
            return l;
        }
        Label t1 = Line("infoText1"), t2 = Line("infoText2"), t3 = Line("infoText3");
        panel.GameObject.SetActive(false);

        GameObject icon = SceneBuilder.Find("infoIcon");
        infoTip = icon.AddComponent<Tooltip>();
        infoTip.isInfoTooltip = true;
        infoTip.tooltip_Info = panel.GameObject;
        infoTip.infoText1 = t1;
        infoTip.infoText2 = t2;
        infoTip.infoText3 = t3;
    }

    void BuildChallenges()
    {
        Transform screen = SceneBuilder.Find("challengesScreen").Transform;
        GameObject marker = Ui.Picture("selectedChallengeIcon", screen, 0, 0, 60, 60, MarkerSprite(), Palette.Gold).GameObject;
        marker.SetActive(false);
        for (int i = 0; i < ChallengeEntries; i++)
        {
            float x = (i - (ChallengeEntries - 1) / 2f) * 420f;
            Image entry = Ui.Panel("challengeEntry" + (i + 1), screen, x, -180, 300, 300, Palette.PanelLight, Art.RoundedBox(300, 300, 30));
            entry.RaycastTarget = true;
            Ui.Text("challengeEntry" + (i + 1) + "Mark", entry.Transform, 0, 30, 200, 140, "?", 120, Palette.TextDim, TextAlign.Center, true).RaycastTarget = false;
            Ui.Picture("challengeEntry" + (i + 1) + "Lock", entry.Transform, 0, -90, 45, 54, UpgradeScreen.LockSprite());
            entry.GameObject.AddComponent<Challenges_Select>().selectedChallengeIcon = marker;
            entry.GameObject.AddComponent<HoverMoveUp>().liftHeight = 14f;
            Tooltip tip = entry.GameObject.AddComponent<Tooltip>();
            tip.isChallengesTooltip = true;
            // The outer entries open their panel toward the middle.
            tip.isChallLeft = i == 0;
            tip.isChallRight = i == ChallengeEntries - 1;
            challengeTips.Add(tip);
        }
    }

    /// <summary>A small downward arrow that sits over the chosen entry.</summary>
    static Sprite MarkerSprite() => Art.Get("challengeMarker", () =>
    {
        var s = new Sprite("challengeMarker", 48, 48);
        s.Polygon(Color.White, new Vector2(6, 10), new Vector2(42, 10), new Vector2(24, 40));
        return s;
    });

    public void Wire()
    {
        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        infoTip.locScript = loc;
        SettingsOptions settings = SceneBuilder.Find<SettingsOptions>("SettingsOptions");
        // On a phone no panel opens by hovering: the tap opens it, its texts already written by the touch.
        SceneBuilder.Find<Button>("infoIcon").OnClick += () =>
        {
            if (MobileScript.isMobile) settings.OpenInfo();
        };
        // The worlds, the artifacts and the mines' shares open their tap panels on a phone.
        var tips = new List<Tooltip>();
        Engine.Current.Scene.FindComponents(tips, true);
        foreach (Tooltip t in tips)
        {
            Action open = t.isWorldsTooltip ? settings.OpenWords : t.isArtifactsTooltip ? settings.OpenArtifact : t.isMinesPercentTooltip ? settings.OpenMines_Percent : null;
            if (open != null) t.GameObject.AddComponent<TapPanelButton>().open = open;
        }
        // The panels without placement rules of their own are kept inside the screen's edges.
        foreach (string name in KeptInside)
        {
            GameObject panel = SceneBuilder.Find(name);
            if (panel != null && panel.GetComponent<CheckToolTipOffScreen>() == null) panel.AddComponent<CheckToolTipOffScreen>();
        }
        GameObject challenges = SceneBuilder.Find("tooltip_Challenges");
        foreach (Tooltip tip in challengeTips)
        {
            tip.locScript = loc;
            tip.tooltip_Challenges = challenges;
        }
    }
}
