using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// On a phone, the tap on an element that explains itself by hovering on a computer opens the settings'
/// tap panel of its kind, filled by the element's own touch. It answers the tap itself, so an element
/// whose own button is switched off (a world not bought yet) still explains itself; on a computer the
/// panels' open operations do nothing.
/// </summary>
public sealed class TapPanelButton : Component, IPointerClickHandler
{
    /// <summary>Set by the scene with the element's panel; the element carries this button only then.</summary>
    public Action open;

    public void OnPointerClick(PointerEventData e) => open();
}
