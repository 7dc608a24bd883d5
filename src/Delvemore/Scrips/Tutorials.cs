/*
 * Shows numbered tutorial frames over a dark backdrop and remembers which have been dismissed.
 * TutorialPopUp opens a frame by its number, and OkButton closes it and sets its played flag
 * through SetPlayed. FrameOf, IsPlayed and SetPlayed share the numbering 1 to 8, so a new frame
 * needs a case in all three. The world and mastery frames (2 and 3) can also appear as a pair,
 * which didBothWorldAndMasteryAppear announces before the pop-up is asked for.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Eight explanation frames, each shown once over a darkened screen the first time the player reaches
/// what it explains; which ones were dismissed is saved, and a settings switch turns them all off.
/// </summary>
public class Tutorials : Component, IDataPersistence
{
    /// <summary>
    /// While false, TutorialPopUp returns at once and marks nothing as played, so a frame refused
    /// this way can still come up after the switch is turned on again.
    /// </summary>
    public static bool shouldTutotialBlocksAppear;
    public static bool tutPlayed_firstTimelaying, tutPlayed_worlds, tutPlayed_masteryPoints, tutPlayed_afterFirstSession,
        tutPlayed_pickaxes, tutPlayed_theMarket, tutPlayed_theMines, tutPlayed_artifacts;
    /// <summary>
    /// Must be set before TutorialPopUp runs, which reads it to place frames 2 and 3 side by side;
    /// OkButton clears it when the pair is done.
    /// </summary>
    public static bool didBothWorldAndMasteryAppear;

    public GameObject tutFrame_firstTimelaying, tutFrame_worlds, tutFrame_masteryPoints, tutFrame_afterFirstSession,
        tutFrame_pickaxes, tutFrame_theMarket, tutFrame_theMines, tutFrame_artifacts;
    public GameObject tutorialBlackFrame;
    public GameObject toggleCross, toggleCheckmark;
    public Label toggleYesNo;
    /// <summary>
    /// Counts OK clicks made while the world and mastery pair is up; single frames leave it alone.
    /// </summary>
    public int timesClicked;

    protected override void Awake() => StartCoroutine(StartUp());

    IEnumerator StartUp()
    {
        // The played flags and the switch are read only after this wait, so values loaded within
        // the first 0.1 seconds are the ones shown.
        yield return Wait.Seconds(0.1f);
        if (!tutPlayed_firstTimelaying) TutorialPopUp(1);
        SetOn(toggleCross, !shouldTutotialBlocksAppear);
        SetOn(toggleCheckmark, shouldTutotialBlocksAppear);
        if (toggleYesNo != null) toggleYesNo.Text = shouldTutotialBlocksAppear ? LocalizationScript.YES : LocalizationScript.NO;
    }

    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(Tutorials), data);

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Tutorials), data);

    public GameObject FrameOf(int n) => n switch
    {
        1 => tutFrame_firstTimelaying, 2 => tutFrame_worlds, 3 => tutFrame_masteryPoints, 4 => tutFrame_afterFirstSession,
        5 => tutFrame_pickaxes, 6 => tutFrame_theMarket, 7 => tutFrame_theMines, 8 => tutFrame_artifacts, _ => null,
    };

    /// <summary>
    /// An unknown number counts as already played, so a caller that asks first will not try to open
    /// a frame that FrameOf answers with null.
    /// </summary>
    public static bool IsPlayed(int n) => n switch
    {
        1 => tutPlayed_firstTimelaying, 2 => tutPlayed_worlds, 3 => tutPlayed_masteryPoints, 4 => tutPlayed_afterFirstSession,
        5 => tutPlayed_pickaxes, 6 => tutPlayed_theMarket, 7 => tutPlayed_theMines, 8 => tutPlayed_artifacts, _ => true,
    };

    public static void SetPlayed(int n)
    {
        switch (n)
        {
            case 1: tutPlayed_firstTimelaying = true; break;
            case 2: tutPlayed_worlds = true; break;
            case 3: tutPlayed_masteryPoints = true; break;
            case 4: tutPlayed_afterFirstSession = true; break;
            case 5: tutPlayed_pickaxes = true; break;
            case 6: tutPlayed_theMarket = true; break;
            case 7: tutPlayed_theMines = true; break;
            case 8: tutPlayed_artifacts = true; break;
        }
    }

    public void TutorialPopUp(int tutBlockToAppear)
    {
        // Only the switch is tested here, not IsPlayed, so the caller decides whether the frame is
        // still due, as StartUp does for frame 1.
        if (!shouldTutotialBlocksAppear) return;
        SetOn(tutorialBlackFrame, true);
        Play(tutorialBlackFrame, "DarkFadeIn");
        GameObject frame = FrameOf(tutBlockToAppear);
        SetOn(frame, true);
        Play(frame, "Open");
        // In the pair case both frames open whichever number was passed, at x -384 and 384;
        // otherwise both go back to the centre for their single showing.
        if (didBothWorldAndMasteryAppear)
        {
            Place(tutFrame_worlds, -384f);
            Place(tutFrame_masteryPoints, 384f);
            SetOn(tutFrame_worlds, true); Play(tutFrame_worlds, "Open");
            SetOn(tutFrame_masteryPoints, true); Play(tutFrame_masteryPoints, "Open");
        }
        else
        {
            Place(tutFrame_worlds, 0f);
            Place(tutFrame_masteryPoints, 0f);
        }
    }

    public void OkButton(int frameToSetInavtive)
    {
        Display.SetCursor(null);
        AudioManager.Instance.Play("UIClick1");
        if (didBothWorldAndMasteryAppear)
        {
            // The pair shares one backdrop: the first click sees 0 and leaves the screen dark for
            // the other frame, the second sees 1 and lifts it.
            int before = timesClicked;
            timesClicked++;
            if (before == 1)
            {
                SetOn(tutorialBlackFrame, false);
                didBothWorldAndMasteryAppear = false;
            }
        }
        else SetOn(tutorialBlackFrame, false);
        // Played is set on dismissal, not on opening, so a frame that was open but never confirmed
        // stays due.
        SetPlayed(frameToSetInavtive);
        SetOn(FrameOf(frameToSetInavtive), false);
    }

    public void TutorialBlocksToggle()
    {
        if (TabScenes.playSound) AudioManager.Instance.Play("Toggle");
        // The switch governs later pop-ups only; a frame already open stays until its OK button is
        // pressed.
        if (shouldTutotialBlocksAppear)
        {
            shouldTutotialBlocksAppear = false;
            SetOn(toggleCross, true);
            SetOn(toggleCheckmark, false);
            if (toggleYesNo != null) toggleYesNo.Text = LocalizationScript.NO;
        }
        else
        {
            shouldTutotialBlocksAppear = true;
            SetOn(toggleCross, false);
            SetOn(toggleCheckmark, true);
            if (toggleYesNo != null) toggleYesNo.Text = LocalizationScript.YES;
        }
    }

    static void Place(GameObject go, float x)
    {
        if (go != null) go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }

    static void Play(GameObject go, string clip)
    {
        go.GetComponent<ClipPlayer>().Play(clip);
    }

    static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
