using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A clickable element's hover feel on a computer: the hover sound and the hand cursor while the
/// pointer rests on it. The end-session button also hands the cursor back to the session's own
/// cursor image when the pointer leaves it during a session.
/// </summary>
public sealed class HoverClickable : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Sprite hoverCursor;
    public bool isEndSessionBtn;
    /// <summary>The picture that stands in for the system cursor during a mining session.</summary>
    public GameObject normalCursor;
    public AudioManager audioManager;

    protected override void Awake()
    {
        GameObject am = Engine.Current.Scene.FindAny("AudioManager");
        audioManager = am?.GetComponent<AudioManager>(); // a miss is named on the next line
        if (audioManager == null) Log.Error($"{Name}: HoverClickable found no \"AudioManager\"");
        if (isEndSessionBtn && normalCursor == null) Log.Error($"{Name}: HoverClickable on the end-session button has no normalCursor");
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (MobileScript.isMobile) return;
        if (isEndSessionBtn && normalCursor != null) normalCursor.SetActive(false);
        audioManager.Play("HoverUI");
        Display.CursorVisible = true;
        Display.SetCursor(hoverCursor);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (MobileScript.isMobile) return;
        if (isEndSessionBtn)
        {
            Display.CursorVisible = false;
            normalCursor.SetActive(true);
            if (!SetMiningSceen.isInMiningSession)
            {
                Display.CursorVisible = true;
                normalCursor.SetActive(false);
            }
        }
        Display.SetCursor(null);
    }
}
