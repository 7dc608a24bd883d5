/*
 * Builds eight tutorial panels, all hidden, over one hidden dark backdrop, and hands them to a
 * Tutorials component. Names, titles and sentences come from three parallel arrays read at the
 * same index, and each panel's button reports that index plus one to OkButton. The first panel is
 * laid out differently, because it also carries the switch for the tutorials.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The eight first-time tutorial frames over a darkening frame.</summary>
public sealed class TutorialScreen : IScreenBuilder
{
    public int Order => 80;

    /// <summary>
    /// The order is shared with Titles, Sentences and the field assignments at the end of Build, so
    /// moving one entry alone would pair a frame with another's text or field. A ninth frame would
    /// also need both literal 8s in Build raised.
    /// </summary>
    static readonly string[] FrameNames =
    {
        "tutFrame_firstTimelaying", "tutFrame_worlds", "tutFrame_masteryPoints", "tutFrame_afterFirstSession",
        "tutFrame_pickaxes", "tutFrame_theMarket", "tutFrame_theMines", "tutFrame_artifacts",
    };

    // Each frame's title and sentences, named as the language component's widgets: the fixed-text
    // pass writes them (in the build's wording) and the frames only place them.
    static readonly string[] Titles = { "halloAndWelcome", "WORLDS", "masteryPointsTut", "rocksAndOres", "pickaxes", "theMarketTut", "theMinesTut", "artifactsTut" };

    /// <summary>
    /// The welcome row is read by fixed index and needs its two entries. The other rows are laid
    /// out in a loop at y 150, 15 and -120; a fourth sentence would land at -255, on top of the
    /// button at -262.
    /// </summary>
    static readonly string[][] Sentences =
    {
        new[] { "wouldYouLikeTutorials", "onceYouProgress" },
        new[] { "hereYouCan", "eachWorldIncreases", "everyWolrdExcept" },
        new[] { "youWillReceive", "masteryPointsCan", "thereIsNoLomitTo" },
        new[] { "rocksAreMinedBy", "thereAreThreeTypes", "oresWillBeCrafted" },
        new[] { "hereYouCanCraft", "useGemsToLEvel", "eachPickAxealso" },
        new[] { "hereYouCanPurchase", "aSmallPercentage", "itemsCanAlsoBe" },
        new[] { "onceYouPurchchase", "thereAre3Mines", "cartainUpgrades" },
        new[] { "artifactsHaveA", "everyCollectedArtifact", "artifactsHave4" },
    };

    const float FrameW = 740, FrameH = 680;

    Tutorials tutorials;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("canvas_tutorials", 90);
        var go = new GameObject("Tutorials");
        tutorials = go.AddComponent<Tutorials>();

        Image dark = Ui.Backdrop("tutorialBlackFrame", canvas.Transform, Color.Black.WithAlpha(0.6f));
        ClipPlayer fade = dark.GameObject.AddComponent<ClipPlayer>();
        // The last key equals the backdrop's own alpha of 0.6, so the fade ends on its resting
        // colour; change the two together.
        fade.Add(new AnimationClip("DarkFadeIn").Track(ClipProperty.Alpha, Ease.Linear, (0f, 0f), (0.25f, 0.6f)));
        dark.GameObject.SetActive(false);
        tutorials.tutorialBlackFrame = dark.GameObject;

        var frames = new GameObject[8];
        for (int i = 0; i < 8; i++)
        {
            // Copied for the click handler: a for loop has a single i shared by its lambdas, so a
            // handler using i + 1 would send 9 from every button once the loop is over. With n the
            // first sends 1 and the last 8.
            int n = i + 1;
            Image f = Ui.Panel(FrameNames[i], canvas.Transform, 0, 0, FrameW, FrameH, Palette.PanelLight);
            f.RaycastTarget = true;
            ClipPlayer clip = f.GameObject.AddComponent<ClipPlayer>();
            // OutBack overshoots, so the panel grows slightly past full size before settling at 1.
            clip.Add(new AnimationClip("Open").Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.5f), (0.3f, 1f)));
            Ui.Text(Titles[i], f.Transform, 0, 270, 680, 70, "", 48, Palette.Gold, TextAlign.Center, true);
            string[] lines = Sentences[i];
            if (i == 0)
            {
                // The welcome frame asks its question above the switch and adds its note below it.
                Ui.Text(lines[0], f.Transform, 0, 160, 680, 100, "", 28, Palette.Text).Wrap = true;
                Ui.Text(lines[1], f.Transform, 0, -120, 680, 150, "", 26, Palette.TextDim).Wrap = true;
            }
            else
                for (int k = 0; k < lines.Length; k++)
                    Ui.Text(lines[k], f.Transform, 0, 150 - k * 135, 680, 125, "", 27, Palette.Text).Wrap = true;
            Ui.Button(FrameNames[i] + "Ok", f.Transform, 0, -262, 220, 80, "", Palette.ButtonGreen, () => tutorials.OkButton(n), 40);
            f.GameObject.SetActive(false);
            frames[i] = f.GameObject;
        }
        tutorials.tutFrame_firstTimelaying = frames[0]; tutorials.tutFrame_worlds = frames[1];
        tutorials.tutFrame_masteryPoints = frames[2]; tutorials.tutFrame_afterFirstSession = frames[3];
        tutorials.tutFrame_pickaxes = frames[4]; tutorials.tutFrame_theMarket = frames[5];
        tutorials.tutFrame_theMines = frames[6]; tutorials.tutFrame_artifacts = frames[7];

        // The tutorials switch (the settings screen will carry it; the welcome frame offers it meanwhile).
        Transform w = frames[0].Transform;
        // The box spans y 5 to 75, in the gap between the question, which ends at 110, and the
        // note, which starts at -45.
        Image box = Ui.Panel("tutorialToggle", w, -60, 40, 70, 70, Palette.Panel);
        box.GameObject.AddComponent<Button>().OnClick += () => tutorials.TutorialBlocksToggle();
        box.RaycastTarget = true;
        Image check = Ui.Picture("toggleCheckmark", box.Transform, 0, 0, 44, 44, Art.RoundedBox(44, 44, 8), Palette.ButtonGreen);
        Image cross = Ui.Picture("toggleCross", box.Transform, 0, 0, 44, 44, Art.RoundedBox(44, 44, 8), Palette.ButtonRed);
        // Check and cross have the same size and place, so only one should show; the switch starts
        // on the check, with its label still empty.
        cross.GameObject.SetActive(false);
        Label yesNo = Ui.Text("tutorialYESNO", w, 40, 40, 120, 60, "", 40, Palette.Text, TextAlign.Left, true);
        tutorials.toggleCheckmark = check.GameObject;
        tutorials.toggleCross = cross.GameObject;
        tutorials.toggleYesNo = yesNo;
    }

    /// <summary>
    /// Nothing is left to look up: Build made all the objects and has already passed them on.
    /// </summary>
    public void Wire() { }
}
