using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>Moves the mining circle: to the pointer on a computer, to the finger on a phone (unless the stick holds it).</summary>
public sealed class CircleFollow : Component
{
    /// <summary>The field is drawn in canvas units, so screen and field positions are the same here.</summary>
    public object mainCamera;
    /// <summary>The on-screen stick, shown on phones only while the settings ask for it.</summary>
    public GameObject joystick;

    protected override void Update()
    {
        if (joystick != null)
        {
            bool show = MobileScript.isMobile && SettingsOptions.showJoystick;
            if (joystick.ActiveSelf != show) joystick.SetActive(show);
        }
        if (!MobileScript.isMobile)
        {
            Vector2 p = Input.mousePosition;
            Transform.Position = new Vector3(p.X, p.Y, 1f);
            return;
        }
        if (JoyStickMecnanics.isDragging) return;
        if (Input.touchCount > 0)
        {
            Vector2 p = Input.GetTouch(0).position;
            Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        else if (Input.GetMouseButton(0))
        {
            Vector2 p = Input.mousePosition;
            Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
    }
}
