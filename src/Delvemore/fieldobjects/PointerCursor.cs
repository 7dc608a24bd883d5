using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The drawn cursor of a computer session: it sits on the pointer every frame while it is shown.</summary>
public sealed class PointerCursor : Component
{
    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        Vector2 p = Input.mousePosition;
        Transform.Position = new Vector3(p.X, p.Y, 0f);
    }
}
