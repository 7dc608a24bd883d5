using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>A challenge entry: a click moves the one shared marker onto it, a little above its centre.</summary>
public class Challenges_Select : Component, IPointerClickHandler
{
    public GameObject selectedChallengeIcon;

    public void OnPointerClick(PointerEventData e)
    {
        if (selectedChallengeIcon == null)
        {
            Log.Error($"Challenge entry {GameObject.Name} has no marker to show");
            return;
        }
        selectedChallengeIcon.SetActive(true);
        selectedChallengeIcon.Transform.SetParent(Transform, true);
        Vector3 p = Transform.Position;
        selectedChallengeIcon.Transform.Position = new Vector3(p.X, p.Y + 0.22f * FieldKinds.Unit, 0f);
    }
}
